/*
 * Checks the editor's dice and reset on a live character: a test gives the control a seeded
 * Random, calls generadorRandom, then reads sprites and colours off the shown parts. A seed fixes
 * the whole sequence of numbers, so the draw-for-draw test can run a second Random with the same
 * seed and predict the outcome. The static name lists say which parts are rolled, left alone or
 * share the hair colour, and a change to the dice's categories or order of draws has to be
 * mirrored in them. The last test covers the question panel for a roll and a reset.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Screens.Editor;
using Tavorine.Shell;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class RandomAndResetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// character; rolls within one case do land on the same character.
    /// </summary>
    private readonly EditorFixture f = new();
    public void Dispose() => f.Dispose();

    // The stand-in pictures give double parts a second layer for even indices.
    private static readonly string[] Worn =
        ["ojos_0_13", "cejas_0_0", "cabelloFrente_0_31", "orejas_0_18", "orejas_1_18", "manos_0_0", "manos_1_0", "cachetes_0_3", "nariz_0_8", "boca_0_3"];
    /// <summary>
    /// Parts whose sprite must survive a roll unchanged; none of them is in Rolled. Their colour
    /// may still change, as manos_0 takes the skin colour.
    /// </summary>
    private static readonly string[] sourceArray = new[] { "alas", "cuernos", "nariz", "manos", "manos_0", "manos_1" };
    /// <summary>
    /// Parts that share the one hair colour. In the replay they use up an index draw but no colour
    /// draw of their own.
    /// </summary>
    private static readonly string[] sourceArray0 = new[] { "cabelloFrente", "cabelloAtras", "colitas", "cejas", "cola" };

    [Fact]
    public void Reset_gives_the_default_character_white_at_its_initial_places_without_biography()
    {
        f.Control.RandomSource = new Random(3);
        f.Control.generadorRandom();
        f.Part("gorro").LocalPosition += new Vector3(0, 30, 0);
        f.Control.Personaje.Name = "Mika";
        f.Control.Personaje.Gustos = "tea";
        // Read after the roll and before the reset, because the reset must leave this colour alone
        // while it turns manos_0 white.
        var hands1 = ColourOf(f.Find("manos_1"));

        f.Control.reestablecerPersonaje();

        // Starts from the parent of one part to reach all its siblings and their layers, then
        // drops the base, the underwear and blank sprites. What is left must match Worn name for
        // name, duplicates included; both sides are sorted, so drawing order doesn't matter.
        var shown = f.Part("cola").Parent!.Children
            .SelectMany(p => p.SelfAndDescendants())
            .Where(o => o.Name is not ("base" or UnderwearCover.Camisole or UnderwearCover.Bloomers))
            .Select(o => SpriteOf(o))
            .Where(n => n != "mascara")
            .ToList();
        Assert.Equal(Worn.OrderBy(n => n), shown.OrderBy(n => n));
        Assert.Equal(ControlJuego.pInicial["gorro"], f.Part("gorro").LocalPosition);
        foreach (var name in new[] { "gorro", "gorro_0", "base", "manos_0", "ojos", "manos" })
            Assert.Equal(ColorRgba.White, ColourOf(f.Find(name)));
        Assert.Equal(hands1, ColourOf(f.Find("manos_1")));
        Assert.Null(f.Control.Personaje.Name);
        Assert.Null(f.Control.Personaje.Gustos);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void A_random_character_keeps_the_untouched_parts_and_shares_hair_and_skin_colours(int seed)
    {
        // The sprites have to be read before the roll, or the comparison would hold the result
        // against itself.
        var untouched = sourceArray.ToDictionary(n => n, n => SpriteOf(f.Find(n)));
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();

        Assert.All(untouched, kv => Assert.Equal(kv.Value, SpriteOf(f.Find(kv.Key))));
        var hair = sourceArray0.Select(n => ColourOf(f.Part(n))).Distinct();
        Assert.Single(hair);
        Assert.Equal(ColourOf(f.Part("base")), ColourOf(f.Find("manos_0")));
        Assert.Equal(1f, ColourOf(f.Part("base")).A);
        Assert.Equal(ColorRgba.White, ColourOf(f.Part(UnderwearCover.Holder).FindChild(UnderwearCover.Camisole)!));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    [InlineData(99)]
    public void A_random_character_wears_a_dress_or_a_top_with_trousers_or_shorts_and_always_shoes_and_socks(int seed)
    {
        f.Platform.Services.Settings.Colours.NaturalDice = false;
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();
        // A garment counts as worn when its "_0" child shows something other than the blank
        // sprite; the part's own sprite is not looked at.
        bool Wears(string c) => SpriteOf(f.Part(c).FindChild(c + "_0")) != "mascara";

        Assert.True(Wears("zapatos") && Wears("mediasCortas"));
        // A dress excludes the other three garments. Without one, the exclusive or demands exactly
        // one of trousers and shorts, so both together fail just as neither does.
        if (Wears("vestido")) Assert.False(Wears("pantalon") || Wears("shorts") || Wears("camiseta"));
        else Assert.True(Wears("camiseta") && (Wears("pantalon") ^ Wears("shorts")));
    }

    [Fact]
    public void Random_characters_use_free_items_within_their_ranges()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            f.Control.RandomSource = new Random(seed);
            f.Control.generadorRandom();
            var body = SpriteOf(f.Part("cuerpo"))!;
            // The item number is the text after the last underscore, so "cuerpo_0_3" gives 3. A
            // blank body is allowed and must be tested first, since "mascara" has no number to
            // parse.
            Assert.True(body == "mascara" || int.Parse(body.Split('_')[^1], CultureInfo.InvariantCulture) <= 3, body);
            // There is no blank case here: eyes without a numbered sprite would make the parse
            // throw, so this also demands that the character has eyes.
            var eyes = SpriteOf(f.Part("ojos").FindChild("ojos_0"))!;
            Assert.InRange(int.Parse(eyes.Split('_')[^1], CultureInfo.InvariantCulture), 0, 17);
        }
    }

    /// <summary>The category list in its order, without the categories the dice leave untouched.</summary>
    private static readonly string[] Rolled =
    [
        "cuerpo", "boca", "ojos", "cejas", "cachetes", "orejas", "cabelloFrente", "cabelloAtras", "colitas", "camiseta",
        "gorro", "lentes", "aretes", "collar", "zapatos", "mediasCortas", "shorts", "cola", "pantalon", "sueter", "vestido", "sellos",
    ];

    /// <summary>
    /// Parts whose picture sits on the part itself instead of on a "_0" child. Those outside the
    /// hair group take one colour draw in the replay, where a part with a child takes two.
    /// </summary>
    private static readonly string[] Singles = ["cuerpo", "cejas", "cachetes", "cabelloFrente", "cabelloAtras", "colitas"];

    /// <summary>With any colours, every colour is the draw the rule says, in the rule's order, from the same random source.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(77)]
    public void Any_colours_follow_the_dice_rule_draw_for_draw(int seed)
    {
        f.Platform.Services.Settings.Colours.NaturalDice = false;
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();

        // Must make the same calls in the same order as the dice. One draw too many or too few
        // shifts all later values, so a failure far down the list can come from an earlier
        // mismatch.
        var replay = new Random(seed);
        // The upper bound of Next is exclusive, so a channel runs from 0 to 254/255 and never
        // reaches 1. Arguments are evaluated left to right, which fixes the order red, green,
        // blue.
        ColorRgba Any() => new(replay.Next(0, 255) / 255f, replay.Next(0, 255) / 255f, replay.Next(0, 255) / 255f, 1f);
        // The second draw happens only when the first is above 50, so the number of draws depends
        // on the seed. The results are dropped here, but they have to be used up to stay in step,
        // as do the five after them.
        if (replay.Next(1, 100) > 50) replay.Next(1, 100);
        for (int i = 0; i < 5; i++) replay.Next(1, 100);
        var hair = Any();
        foreach (var category in Rolled)
        {
            // An index is drawn even for a part that ends up blank, which is why the check below
            // accepts "mascara" with any index. Draws per category differ: cola takes 1, cuerpo 1
            // + 3 = 4, ojos 1 + 3 + 3 = 7.
            int index = replay.Next(0, category == "cuerpo" ? 4 : 18);
            var part = f.Part(category);
            var shown = SpriteOf(Singles.Contains(category) ? part : part.FindChild(category + "_0"));
            Assert.True(shown == "mascara" || shown == $"{category}_0_{index}", $"{category} shows {shown}, drawn {index}");
            if (sourceArray0.Contains(category))
            {
                Assert.Equal(hair, ColourOf(part));
                continue;
            }
            // The part's own colour is drawn before its child's; swapping these two checks would
            // swap the expected colours.
            Assert.Equal(Any(), ColourOf(part));
            if (!Singles.Contains(category)) Assert.Equal(Any(), ColourOf(part.FindChild(category + "_0")!));
        }
        // The skin is the last colour drawn, after all categories, although the hair came before
        // them.
        var skin = Any();
        Assert.Equal(skin, ColourOf(f.Part("base")));
        Assert.Equal(skin, ColourOf(f.Find("manos_0")));
    }

    [Fact]
    public void Natural_colours_come_from_their_palettes_and_the_clothes_from_one_set_per_roll()
    {
        // Counts, for each part that may be left off, the rolls in which it was blank.
        var leftOff = DiceColours.OftenLeftOff.ToDictionary(c => c, _ => 0);
        const int rolls = 40;
        for (int seed = 0; seed < rolls; seed++)
        {
            f.Control.RandomSource = new Random(seed);
            f.Control.generadorRandom();

            var skin = ColourOf(f.Part("base"));
            Assert.Contains(skin, DiceColours.SkinTones);
            Assert.Equal(skin, ColourOf(f.Find("manos_0")));
            Assert.Contains(ColourOf(f.Part("cabelloFrente")), DiceColours.HairColours);
            Assert.Single(sourceArray0.Select(n => ColourOf(f.Part(n))).Distinct());
            Assert.Contains(ColourOf(f.Part("ojos").FindChild("ojos_0")!), DiceColours.EyeColours);
            foreach (var drawn in new[] { "boca", "cachetes", "sellos", "ojos" })
                Assert.Equal(ColorRgba.White, ColourOf(f.Part(drawn)));

            // Collects the colours of the dyeable parts that the dice roll, taking both layers
            // where a part has a child. Names outside Rolled are skipped because a roll doesn't
            // colour them from a set.
            var clothes = Tavorine.Art.CharacterPictures.DyeableParts.Split('_').Where(Rolled.Contains)
                .SelectMany(c => Singles.Contains(c) ? [f.Part(c)] : new[] { f.Part(c), f.Part(c).FindChild(c + "_0")! })
                .Select(ColourOf).ToList();
            // One single set has to hold all the colours; clothes mixed from two sets fail even if
            // each colour is in some set.
            Assert.Contains(DiceColours.OutfitSets, set => clothes.All(set.Contains));

            foreach (var part in DiceColours.OftenLeftOff)
                if (SpriteOf(f.Part(part).FindChild(part + "_0")) == "mascara") leftOff[part]++;
        }
        // Over 40 rolls a part must be missing at least once and worn at least once, so the count
        // lies between 1 and 39.
        Assert.All(leftOff, kv => Assert.InRange(kv.Value, 1, rolls - 1));
    }

    [Fact]
    public void The_random_question_keeps_its_texts_says_undo_brings_the_character_back_and_offers_the_colours_switch()
    {
        f.Control.RestRandomPersonaje("random");
        f.Runtime.Frame();
        Assert.Equal("ARE YOU SURE?", f.Find("texto1").GetComponentInChildren<Text>()!.Content);
        Assert.Equal("this action can not be undone.", f.Find("texto2").GetComponentInChildren<Text>()!.Content);
        Assert.Contains("Undo", f.Find("NotaDeshacer").GetComponent<Text>()!.Content, StringComparison.Ordinal);

        // The switch is pressed while the question is still open, and the setting must change at
        // once, without the roll being confirmed.
        f.Press("btnColoresNaturales");
        Assert.False(f.Platform.Services.Settings.Colours.NaturalDice);
        f.Press("btnCancelar");
        f.Engine.FramesUntil(() => !f.Control.panelConfirmar!.ActiveSelf, 5);
        // Another question on the same panel must not show the dice choices left over from the
        // random one.
        f.Control.Ask("DELETE?", "", askName: false, () => { });
        f.Runtime.Frame();
        Assert.False(EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelConfirmar!, ControlJuego.DiceChoices)!.ActiveSelf);

        f.Control.RestRandomPersonaje("rest");
        f.Runtime.Frame();
        // The panel must be open here, or hidden choices would prove nothing about the reset
        // question.
        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        Assert.False(EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelConfirmar, ControlJuego.DiceChoices)!.ActiveSelf);
    }
}
