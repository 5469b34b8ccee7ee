using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

// The random character and the reset to the default character.
public sealed partial class ControlJuego
{
    private const string IntactasAlAzar = "bolsa_manos_animal_letras_extra_fondo_base_comida_texto_fondo_manoI_manoD_nariz_cuernos_alas";
    private static readonly string[] ConPosibilidad = ["gorro", "colitas", "lentes", "sueter", "cabelloAtras"];

    /// <summary>What a random outfit wears; the other garments of the outfit stay blank.</summary>
    private static readonly string[] Vestido = ["vestido"];
    private static readonly string[] PantalonYCamiseta = ["pantalon", "camiseta"];
    private static readonly string[] ShortsYCamiseta = ["shorts", "camiseta"];
    private static readonly string[] Prendas = ["vestido", "pantalon", "shorts", "camiseta"];

    /// <summary>The source of the random character's choices (tests set a seeded one).</summary>
    public Random Azar { get; set; } = Random.Shared;

    /// <summary>Under the random question: the note that undo brings the character back, and the colours switch.</summary>
    public const string OpcionesDado = "OpcionesDado";

    /// <summary>Asks first, then resets ("rest") or dresses the character at random (anything else).</summary>
    public void RestRandomPersonaje(string tipo)
    {
        Preguntar("ARE YOU SURE?", "this action can not be undone.", pedirNombre: false, () => restrandom(tipo));
        if (panelConfirmar != null) EncontrarObjetoInactivo.EncontrarObjeto(panelConfirmar, OpcionesDado)?.SetActive(tipo != "rest");
    }

    public void restrandom(string tipo)
    {
        panelConfirmar?.SetActive(false);
        if (tipo == "rest") reestablecerPersonaje();
        else generadorRandom();
    }

    /// <summary>Puts back the default character: its items, white colours, initial positions, default order, no biography.</summary>
    public void reestablecerPersonaje()
    {
        moverCapa.Instance?.ReestablecerCapas();
        sonidoClick();
        foreach (var (categoria, item) in DefaultCharacter.Items) ponerItem(categoria, item);
        personaje.Elementos = new();
        foreach (var categoria in categorias.Where(pInicial.ContainsKey))
        {
            var part = moverCapa.Instance?.obtenerItem(categoria);
            if (part == null) continue;
            part.LocalPosition = pInicial[categoria];
            Pintar(part, ColorRgba.White);
            if (!EsSimple(categoria)) Pintar(part.FindChild(categoria + "_0"), ColorRgba.White);
        }
        personaje.Name = personaje.Edad = personaje.Gustos = personaje.Disgustos = personaje.Resumen = null;
        Pintar(moverCapa.Instance?.obtenerItem("base"), ColorRgba.White);
        Pintar(ManoSimple(), ColorRgba.White);
        RemoveDecorations();
    }

    /// <summary>Shows the decorations' container with no decorations in it; the stored ones stay stored.</summary>
    internal void RemoveDecorations()
    {
        if (ObjetosDrag == null) return;
        ObjetosDrag.SetActive(true);
        foreach (var child in ObjetosDrag.Children.ToArray()) HideAndDestroy(child);
    }

    /// <summary>
    /// Dresses the character in random free items with random colours (natural or any, as the settings say). It
    /// wears either a dress, or trousers or shorts with a top, so that garments never clash.
    /// </summary>
    public void generadorRandom()
    {
        sonidoClick();
        var colores = new DiceColours(Azar, AppSettings.ColourChoices.Current.NaturalDice);
        var atuendo = Azar.Next(1, 100) <= 50 ? Vestido : Azar.Next(1, 100) <= 50 ? PantalonYCamiseta : ShortsYCamiseta;
        var lleva = ConPosibilidad.ToDictionary(c => c, _ => Azar.Next(1, 100) <= 50);
        var cabello = colores.Hair();
        foreach (var categoria in categorias.Where(c => !EnLista(IntactasAlAzar, c)))
        {
            bool puesto = lleva.GetValueOrDefault(categoria, true) && (!Prendas.Contains(categoria) || atuendo.Contains(categoria));
            int indice = Azar.Next(0, categoria == "cuerpo" ? 4 : 18);
            if (colores.LeavesOff(categoria)) puesto = false;
            ponerItem(categoria, puesto ? $"{categoria}_{indice}" : Mascara);
            var part = moverCapa.Instance?.obtenerItem(categoria);
            if (ColourTargets.HairGroup.Contains(categoria)) Pintar(part, cabello);
            else
            {
                Pintar(part, colores.Own(categoria));
                if (!EsSimple(categoria)) Pintar(part?.FindChild(categoria + "_0"), colores.Front(categoria));
            }
        }
        var piel = colores.Skin();
        Pintar(moverCapa.Instance?.obtenerItem("base"), piel);
        Pintar(ManoSimple(), piel);
    }

    /// <summary>The editor character's first hand image (item tiles are named "manos_0" too).</summary>
    private static SceneObject? ManoSimple() => moverCapa.Instance?.obtenerItem("manos")?.FindChild("manos_0");

    private static void Pintar(SceneObject? o, ColorRgba colour)
    {
        var img = ImagenDe(o);
        if (img != null) img.Color = colour;
    }
}
