using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Screens.Editor;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class RandomAndResetTests : IDisposable
{
    private readonly EditorFixture f = new();
    public void Dispose() => f.Dispose();

    // The stand-in pictures give double parts a second layer for even indices.
    private static readonly string[] Worn =
        ["ojos_0_13", "cejas_0_0", "cabelloFrente_0_31", "orejas_0_18", "orejas_1_18", "manos_0_0", "manos_1_0", "cachetes_0_3", "nariz_0_8", "boca_0_3"];
    private static readonly string[] sourceArray = new[] { "alas", "cuernos", "nariz", "manos", "manos_0", "manos_1" };
    private static readonly string[] sourceArray0 = new[] { "cabelloFrente", "cabelloAtras", "colitas", "cejas", "cola" };

    [Fact]
    public void Reset_gives_the_default_character_white_at_its_initial_places_without_biography()
    {
        f.Control.Azar = new Random(3);
        f.Control.generadorRandom();
        f.Part("gorro").LocalPosition += new Vector3(0, 30, 0);
        f.Control.Personaje.Name = "Mika";
        f.Control.Personaje.Gustos = "tea";
        var hands1 = ColourOf(f.Find("manos_1"));

        f.Control.reestablecerPersonaje();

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
        var untouched = sourceArray.ToDictionary(n => n, n => SpriteOf(f.Find(n)));
        f.Control.Azar = new Random(seed);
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
        f.Control.Azar = new Random(seed);
        f.Control.generadorRandom();
        bool Wears(string c) => SpriteOf(f.Part(c).FindChild(c + "_0")) != "mascara";

        Assert.True(Wears("zapatos") && Wears("mediasCortas"));
        if (Wears("vestido")) Assert.False(Wears("pantalon") || Wears("shorts") || Wears("camiseta"));
        else Assert.True(Wears("camiseta") && (Wears("pantalon") ^ Wears("shorts")));
    }

    [Fact]
    public void Random_characters_use_free_items_within_their_ranges()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            f.Control.Azar = new Random(seed);
            f.Control.generadorRandom();
            var body = SpriteOf(f.Part("cuerpo"))!;
            Assert.True(body == "mascara" || int.Parse(body.Split('_')[^1], CultureInfo.InvariantCulture) <= 3, body);
            var eyes = SpriteOf(f.Part("ojos").FindChild("ojos_0"))!;
            Assert.InRange(int.Parse(eyes.Split('_')[^1], CultureInfo.InvariantCulture), 0, 17);
        }
    }
}
