using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

// The random character and the reset to the default character.
public sealed partial class ControlJuego
{
    private const string KeptByRandom = "bolsa_manos_animal_letras_extra_fondo_base_comida_texto_fondo_manoI_manoD_nariz_cuernos_alas";
    private static readonly string[] MaybeWorn = ["gorro", "colitas", "lentes", "sueter", "cabelloAtras"];

    /// <summary>What a random outfit wears; the other garments of the outfit stay blank.</summary>
    private static readonly string[] DressOnly = ["vestido"];
    private static readonly string[] TrousersAndShirt = ["pantalon", "camiseta"];
    private static readonly string[] ShortsAndShirt = ["shorts", "camiseta"];
    private static readonly string[] Garments = ["vestido", "pantalon", "shorts", "camiseta"];

    /// <summary>The source of the random character's choices (tests set a seeded one).</summary>
    public Random RandomSource { get; set; } = Random.Shared;

    /// <summary>Under the random question: the note that undo brings the character back, and the colours switch.</summary>
    public const string DiceChoices = "OpcionesDado";

    /// <summary>Asks first, then resets ("rest") or dresses the character at random (anything else).</summary>
    public void RestRandomPersonaje(string tipo)
    {
        Ask(Texts.Get("dialog.sure"), Texts.Get("dialog.cannotUndo"), askName: false, () => restrandom(tipo));
        if (panelConfirmar != null) EncontrarObjetoInactivo.EncontrarObjeto(panelConfirmar, DiceChoices)?.SetActive(tipo != "rest");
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
        foreach (var (category, item) in DefaultCharacter.Items) ponerItem(category, item);
        personaje.Elementos = new();
        foreach (var category in categorias.Where(pInicial.ContainsKey))
        {
            var part = moverCapa.Instance?.obtenerItem(category);
            if (part == null) continue;
            part.LocalPosition = pInicial[category];
            PaintPart(part, ColorRgba.White);
            if (!IsSingle(category)) PaintPart(part.FindChild(category + "_0"), ColorRgba.White);
        }
        personaje.Name = personaje.Edad = personaje.Gustos = personaje.Disgustos = personaje.Resumen = null;
        PaintPart(moverCapa.Instance?.obtenerItem("base"), ColorRgba.White);
        PaintPart(PlainHand(), ColorRgba.White);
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
        var colours = new DiceColours(RandomSource, AppSettings.ColourChoices.Current.NaturalDice);
        var outfit = RandomSource.Next(1, 100) <= 50 ? DressOnly : RandomSource.Next(1, 100) <= 50 ? TrousersAndShirt : ShortsAndShirt;
        var wears = MaybeWorn.ToDictionary(c => c, _ => RandomSource.Next(1, 100) <= 50);
        var hair = colours.Hair();
        foreach (var category in categorias.Where(c => !InList(KeptByRandom, c)))
        {
            bool worn = wears.GetValueOrDefault(category, true) && (!Garments.Contains(category) || outfit.Contains(category));
            int index = RandomSource.Next(0, category == "cuerpo" ? 4 : 18);
            if (colours.LeavesOff(category)) worn = false;
            ponerItem(category, worn ? $"{category}_{index}" : BlankName);
            var part = moverCapa.Instance?.obtenerItem(category);
            if (ColourTargets.HairGroup.Contains(category)) PaintPart(part, hair);
            else
            {
                PaintPart(part, colours.Own(category));
                if (!IsSingle(category)) PaintPart(part?.FindChild(category + "_0"), colours.Front(category));
            }
        }
        var skin = colours.Skin();
        PaintPart(moverCapa.Instance?.obtenerItem("base"), skin);
        PaintPart(PlainHand(), skin);
    }

    /// <summary>The editor character's first hand image (item tiles are named "manos_0" too).</summary>
    private static SceneObject? PlainHand() => moverCapa.Instance?.obtenerItem("manos")?.FindChild("manos_0");

    private static void PaintPart(SceneObject? o, ColorRgba colour)
    {
        var img = ImageOf(o);
        if (img != null) img.Color = colour;
    }
}
