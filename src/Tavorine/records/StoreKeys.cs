namespace Tavorine.Records;

/// <summary>The fixed keys of the key-value store. Every other key is the name of a saved character.</summary>
public static class StoreKeys
{
    public const string Coins = "Monedas";

    /// <summary>Where the window was and how large, when it last closed (WindowPlacement's text).</summary>
    public const string WindowPlacement = "windowPlacement";
    public const string ItemCatalogue = "itemsCompra";
    public const string Packs = "oPaquetes";
    public const string ChestOpened = "Chest_Controller";
    public const string DailyItemTaken = "Tiempo_EsperaDiario";
    public const string AdWaitStarted = "Tiempo_Espera";
    public const string AdsWatched = "anuncios__disponibles";
    public const string CharacterNames = "personajes";
    public const string SaveCount = "numero_PersonajesC";
    public const string PhotoCounter = "fotosPersonajes";
    public const string SceneNames = "personajesString_escena";
    public const string ScenePositions = "personajesVector3_escena";
    public const string SceneBackground = "fondo_escena";
    public const string SceneFloor = "PISO_escena_";
    public const string Decorations = "drags_escena";
    public const string SavedColours = "Colores_addded_new";
    public const string MayAskForReview = "pedir_Rate";
    public const string TutorialSeen = "tutorial_visto";

    /// <summary>The character being edited, kept between runs; "_" is refused in names, so no character can take it.</summary>
    public const string Draft = "_borrador_editor";

    /// <summary>Where the user was when the app last closed: 1 in the scene of characters, 0 in the editor.</summary>
    public const string LeftInScene = "_en_escena_al_salir";

    /// <summary>The colours painted last, newest first (the colour panel's recent row).</summary>
    public const string RecentColours = "_recent_colours";

    /// <summary>The faces the user kept as their own expression presets.</summary>
    public const string FacePresets = "_face_presets";

    /// <summary>The sizes and flips of the scene's pieces ("c:Mika=1.2|0", "d:3=0.8|1").</summary>
    public const string SceneLooks = "_scene_looks";

    private static readonly HashSet<string> All = new(StringComparer.Ordinal)
    {
        Coins, ItemCatalogue, Packs, ChestOpened, DailyItemTaken, AdWaitStarted, AdsWatched, CharacterNames,
        SaveCount, PhotoCounter, SceneNames, ScenePositions, SceneBackground, SceneFloor, Decorations,
        SavedColours, MayAskForReview, TutorialSeen, Draft, LeftInScene, RecentColours, FacePresets, SceneLooks,
    };

    /// <summary>True for a fixed key, which a character name must not be (saving would replace that setting).</summary>
    public static bool IsReserved(string name) => All.Contains(name);
}
