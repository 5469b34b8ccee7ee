/*
 * Turns a category name into its button picture through a name-to-index table and two picture
 * arrays, one per button state. Awake settles which instance is kept and Start then fills both
 * arrays, so a lookup made before Start finds them empty and gives null. The table's numbers are
 * positions in the loaded arrays, so the order of the pictures in both folders and the table must
 * change together.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Editor;

/// <summary>The category buttons' pictures, normal and selected; one instance survives screen loads.</summary>
public sealed class botonSeleccion : Component
{
    public static botonSeleccion? Instance { get => Ambient.Get<botonSeleccion>(); private set => Ambient.Set(value); }

    public Sprite[] botonesSeleccionados = [];
    public Sprite[] botonesNormales = [];

    /// <summary>
    /// Names may share a picture: "texto", "otros" and "letras" give 38, "animal" and "load" give
    /// 41.
    /// </summary>
    private static readonly Dictionary<string, int> Indices = new()
    {
        ["camiseta"] = 1,
        ["cuernos"] = 2,
        ["cejas"] = 3,
        ["cachetes"] = 4,
        ["boca"] = 5,
        ["ojos"] = 6,
        ["orejas"] = 7,
        ["colitas"] = 8,
        ["cabelloAtras"] = 9,
        ["cabelloFrente"] = 10,
        ["gorro"] = 11,
        ["collar"] = 12,
        ["shorts"] = 13,
        ["pantalon"] = 14,
        ["sueter"] = 15,
        ["vestido"] = 16,
        ["mediasCortas"] = 17,
        ["zapatos"] = 18,
        ["aretes"] = 19,
        ["lentes"] = 20,
        ["nariz"] = 21,
        ["cuerpo"] = 22,
        ["manos"] = 23,
        ["alas"] = 24,
        ["cola"] = 25,
        ["sellos"] = 29,
        ["regalo"] = 32,
        ["daily"] = 33,
        ["concurso"] = 34,
        ["extra"] = 35,
        ["fondo"] = 36,
        ["piso"] = 37,
        ["texto"] = 38,
        ["otros"] = 38,
        ["letras"] = 38,
        ["comida"] = 39,
        ["muebles"] = 40,
        ["animal"] = 41,
        ["load"] = 41,
    };

    protected override void Awake()
    {
        // An earlier instance wins only while its object is live; otherwise this one takes its
        // place.
        if (Instance != null && Instance != this && Instance.SceneObject.IsLive)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        // A duplicate that lost in Awake must not load the pictures.
        if (Instance != this) return;
        botonesSeleccionados = Resources.LoadAll("Sprites/botones/categoriaSeleccion");
        botonesNormales = Resources.LoadAll("Sprites/botones/categorias");
    }

    public Sprite? devolverBotonSeleccionado(string categoria, bool seleccionado)
    {
        var set = seleccionado ? botonesSeleccionados : botonesNormales;
        int i = categoriaR(categoria);
        // With 40 pictures loaded, "muebles" (40) gives null, while an unknown name gets picture
        // 0.
        return i < set.Length ? set[i] : null;
    }

    public int categoriaR(string categoria) => CategoryIndex(categoria);

    /// <summary>The picture index of a category's button; 0 for any other name.</summary>
    public static int CategoryIndex(string category) => Indices.GetValueOrDefault(category, 0);
}
