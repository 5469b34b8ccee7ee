/*
 * Checks how the mixer combines a colour palette, a dark palette and the saturation slider into
 * the preview colour. The constructor builds the fixture on a temporary store and taps the add
 * button, so each test starts with the mixer opened. The mixing tests give both palettes one-pixel
 * pictures and compare the preview with bytes worked out by hand, while the drag test uses the
 * palettes as laid out and moves a finger over them.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class ColourMixingTests : IDisposable
{
    private readonly TempStoreFolder folder = new();
    private readonly ColourFixture fx;

    public ColourMixingTests()
    {
        fx = new ColourFixture(folder.StoreFile);
        fx.Engine.Tap("btnAgregarColor");
        fx.Engine.Advance(0.5f);
    }

    public void Dispose()
    {
        // The fixture closes the store first, because its file lies in the folder disposed next.
        fx.Dispose();
        folder.Dispose();
    }

    private ColorPickerV Picker => fx.Picker;

    /// <summary>Colour pixel, dark pixel, slider, and the preview in bytes, worked out by hand.</summary>
    public static TheoryData<int[], int, float, int[]> Mixes => new()
    {
        // (255,128,64) × 128/255 = (128, 64.25, 32.1) → (128,64,32): hue 20°, saturation 0.75, value 128/255.
        { [255, 128, 64], 128, 0.5f, [128, 85, 64] },
        { [255, 128, 64], 128, 0f, [128, 128, 128] },
        { [255, 128, 64], 128, 1f, [128, 43, 0] },
        { [255, 128, 64], 0, 0.5f, [0, 0, 0] },
        // Pure blue with white: value 1, saturation 0.5 puts red and green on 127.5, which goes to 128.
        { [0, 0, 255], 255, 0.5f, [128, 128, 255] },
    };

    /// <summary>
    /// With a single pixel in each palette, the position of the handles has no influence on the
    /// colour read.
    /// </summary>
    private void SetPalettes(int[] colour, int dark)
    {
        Picker.colorPallete!.Sprite = ColourFixture.Plain(ColorRgba.FromBytes(colour[0], colour[1], colour[2]));
        Picker.colorPalleteDark!.Sprite = ColourFixture.Plain(ColorRgba.FromBytes(dark, dark, dark));
    }

    private int[] PreviewBytes()
    {
        var c = Picker.colorShow!.Color;
        Assert.Equal(1f, c.A);
        // The preview must already stand on whole byte steps, so turning it into bytes below hides
        // no difference.
        Assert.Equal(ColourMath.Quantise(c), c);
        return [ColourFixture.Byte(c.R), ColourFixture.Byte(c.G), ColourFixture.Byte(c.B)];
    }

    /// <summary>
    /// The slider replaces the mixed colour's saturation. In the first row, hue 20° and value 128
    /// stay; saturation 0.5 puts blue at 64 and green a third of the way up from there, 64 + 64/3 =
    /// 85.3, so 85.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mixes))]
    public void MovingEitherHandleMixesBothPalettesWithTheSlidersSaturation(int[] colour, int dark, float slider, int[] expected)
    {
        SetPalettes(colour, dark);
        Picker.slider_sat!.Value = slider;

        Picker.changeColor(false);
        Assert.Equal(expected, PreviewBytes());

        // Clearing the preview makes sure that the second call fills it, and not a colour left by
        // the first.
        Picker.colorShow!.Color = ColorRgba.Clear;
        Picker.changeColor(true);
        Assert.Equal(expected, PreviewBytes());
    }

    [Theory]
    [MemberData(nameof(Mixes))]
    public void MovingTheSliderShowsTheSameMix(int[] colour, int dark, float slider, int[] expected)
    {
        SetPalettes(colour, dark);
        // No row uses 0.37, so setting the slider below is always a real change; the preview is
        // cleared after this line so that only that change can fill it.
        Picker.slider_sat!.Value = 0.37f;
        Picker.colorShow!.Color = ColorRgba.Clear;

        Picker.slider_sat.Value = slider;

        Assert.Equal(expected, PreviewBytes());
    }

    [Theory]
    [InlineData(0f, 0.25f, 0.25f)]
    [InlineData(0f, 0.75f, 0.75f)]
    [InlineData(0.6f, 0.9f, 0.9f)]
    [InlineData(0.5f, 1.4f, 1f)]
    [InlineData(0.3f, -0.4f, 0f)]
    public void DraggingOnAPaletteMovesItsHandleAlongItAndMixes(float from, float to, float expectedShare)
    {
        var palette = Picker.colorPallete!.SceneObject;
        var handle = Picker.colorPicker!.SceneObject;
        float width = palette.Size.X;

        // Nine finger positions lead from start to end. From 0.5 to 1.4 each step is 0.1125, and
        // the last ones lie beyond the palette, where the handle must stop at 1.
        for (int step = 0; step <= 8; step++)
        {
            fx.Engine.FingerDown(0, ColourFixture.PointIn(palette, from + (to - from) * step / 8f, 0.5f));
            fx.Engine.Frame();
        }
        fx.Engine.Frame();

        Assert.Equal(expectedShare * width, handle.LocalPosition.X, 0.5f);
        var (hue, _, _) = ColourMath.RgbToHsv(Picker.colorShow!.Color);
        float apart = Math.Abs(expectedShare - hue);
        // Hue is a circle: at share 1 the red reads as hue 0, which is 1 apart by subtraction but
        // 0 the other way round.
        Assert.True(Math.Min(apart, 1 - apart) < 0.01f, $"hue {hue} for the handle at {expectedShare} of the palette");
    }

    [Fact]
    public void TheSliderStartsAtAHalf()
    {
        Assert.Equal(0.5f, Picker.slider_sat!.Value);
    }
}
