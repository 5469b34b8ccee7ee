/*
 * Tests how exact colours enter and leave the colour panel: hex text, the hex field, the row of
 * recent colours and the eyedropper. HexColourTextTests calls the parser and formatter alone.
 * ExactColourTests drives a whole headless panel through ColourFixture, typing as a user would and
 * then reading the character's part images, the field and the data manager. Its eyedropper test
 * needs only a byte array and a world point.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class HexColourTextTests
{
    /// <summary>
    /// Case, surrounding spaces and the leading # do not matter. In the three-digit form each digit
    /// is doubled, so 36C reads as 33 66 CC.
    /// </summary>
    [Theory]
    [InlineData("#3366CC", 0x33, 0x66, 0xCC)]
    [InlineData("3366cc", 0x33, 0x66, 0xCC)]
    [InlineData("  #ff0000 ", 0xFF, 0x00, 0x00)]
    [InlineData("#36C", 0x33, 0x66, 0xCC)]
    [InlineData("#000000", 0, 0, 0)]
    public void A_typed_colour_is_read_in_any_of_the_usual_spellings(string text, int r, int g, int b)
    {
        Assert.True(ColorRgba.TryParseHex(text, out var colour));
        Assert.Equal(ColorRgba.FromBytes(r, g, b), colour);
    }

    /// <summary>
    /// Counting characters is not enough to refuse these: "#-12345" and "# 12345" both have six
    /// after the #, but a sign or an inner space is no hex digit. Eight digits are refused as well,
    /// so no alpha can be typed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#-12345")]
    [InlineData("# 12345")]
    [InlineData("#3366CC80")]
    [InlineData(null)]
    public void A_text_that_is_no_colour_is_refused(string? text) => Assert.False(ColorRgba.TryParseHex(text, out _));

    [Fact]
    public void Every_stored_channel_value_comes_back_through_its_hex_text()
    {
        for (int v = 0; v < 256; v++)
        {
            // The three channels get different values, for example 10, 245 and 5 for v = 10, so a
            // swapped channel would show.
            var colour = ColorRgba.FromBytes(v, 255 - v, v / 2);
            Assert.True(ColorRgba.TryParseHex(colour.ToHex(), out var back));
            Assert.Equal(colour, back);
        }
    }
}

public sealed class ExactColourTests : IDisposable
{
    private static readonly ColorRgba Blue = ColorRgba.FromBytes(0x33, 0x66, 0xCC);

    private readonly TempStoreFolder folder = new();
    private readonly ColourFixture fx;

    /// <summary>
    /// "boca" is a double part, so its two layers are separate images: layer 0 is "boca_0" and
    /// layer 1 is "boca".
    /// </summary>
    public ExactColourTests() => fx = new ColourFixture(folder.StoreFile, openCategory: "boca");

    public void Dispose()
    {
        // The fixture goes first because it holds the store file open inside the folder.
        fx.Dispose();
        folder.Dispose();
    }

    private TextInput Hex => fx.Find("inputHex").GetComponent<TextInput>()!;

    /// <summary>
    /// The tap comes first so that the field has the focus when the keys arrive. The text and Enter
    /// travel in one keyboard frame, and two frames run before the caller looks at the result.
    /// </summary>
    private void TypeHex(string text)
    {
        fx.Engine.Tap("inputHex");
        var frame = new KeyboardFrame { Typed = text };
        frame.Pressed.Add(Key.Enter);
        fx.Engine.Runtime.Input.SetKeyboard(frame);
        fx.Engine.Frame(2);
    }

    [Theory]
    [InlineData(0, "boca_0")]
    [InlineData(1, "boca")]
    public void A_typed_colour_paints_the_selected_layer_and_the_field_shows_it_back(int layer, string painted)
    {
        fx.SelectLayer(layer);

        TypeHex("#3366cc");

        Assert.Equal(Blue, fx.PartImage(painted).Color);
        Assert.Equal(ColorRgba.White, fx.PartImage(layer == 0 ? "boca" : "boca_0").Color);
        // The text went in as lower case; the field shows the painted colour in its own upper-case
        // form.
        Assert.Equal("#3366CC", Hex.Value);
    }

    [Fact]
    public void The_field_follows_the_layer_it_would_paint()
    {
        // The image is coloured directly, so the field can only learn the colour by reading the
        // part on the selected layer.
        fx.PartImage("boca").Color = Blue;
        fx.SelectLayer(0);
        fx.Engine.Frame();
        Assert.Equal("#FFFFFF", Hex.Value);

        fx.SelectLayer(1);
        fx.Engine.Frame();
        Assert.Equal("#3366CC", Hex.Value);
    }

    [Fact]
    public void A_text_that_is_no_colour_paints_nothing_and_says_how_to_write_one()
    {
        TypeHex("blue");

        Assert.All(ColourFixture.PartImages, name => Assert.Equal(ColorRgba.White, fx.PartImage(name).Color));
        Assert.Equal(HexColourField.BadColourText, fx.Find("HexWarning").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Recent_colours_keep_the_last_eight_painted_newest_first_without_repeats_and_survive_a_restart()
    {
        // Nine reds, from 20 to 180 in steps of 20, are one more than the list holds, so
        // colours[0] drops out. Typing colours[4] again moves it to the front instead of adding it
        // twice, which leaves the other seven in their order.
        var colours = Enumerable.Range(1, 9).Select(i => ColorRgba.FromBytes(i * 20, 0, 0)).ToList();
        foreach (var c in colours) TypeHex(c.ToHex());
        TypeHex(colours[4].ToHex());

        var expected = new[] { colours[4], colours[8], colours[7], colours[6], colours[5], colours[3], colours[2], colours[1] };
        Assert.Equal(expected, RecentColours.Instance!.Colours);
        // The stored list must match the one in memory, since a restart has only the stored one to
        // read.
        Assert.Equal(expected.Select(c => c.ToRecord()), ManejadorDatos.Instance.ReadRecentColours());

        fx.PartImage("boca_0").Color = ColorRgba.White;
        // Recent1 is the second entry, counted from 0, hence colours[8]. Tapping it paints and
        // also moves it to the front.
        fx.Engine.Tap("Recent1");
        Assert.Equal(colours[8], fx.PartImage("boca_0").Color);
        Assert.Equal(colours[8], RecentColours.Instance.Colours[0]);
    }

    [Fact]
    public void The_eyedropper_reads_the_pixel_under_the_tap()
    {
        const int w = 108, h = 192;
        var screen = new byte[w * h * 4];
        int x = 81, y = 48;
        screen[(y * w + x) * 4] = 0x33;
        screen[(y * w + x) * 4 + 1] = 0x66;
        screen[(y * w + x) * 4 + 2] = 0xCC;
        // The picture is a tenth of the 1080 by 1920 canvas, and its rows run down while world y
        // runs up. Pixel (81, 48) has its middle at 815 - 540 = 275 and 960 - 485 = 475.
        var world = new Vector2((x + 0.5f) * 10 - 540, 960 - (y + 0.5f) * 10);

        Assert.Equal(Blue, Eyedropper.PixelAt(screen, w, h, world));
        // The right edge lies at 540, so 541 is just outside and gives null instead of a pixel
        // from the next row.
        Assert.Null(Eyedropper.PixelAt(screen, w, h, new Vector2(541, 0)));
    }
}
