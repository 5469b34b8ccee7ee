/*
 * Checks which palette pixel the picker reads for a given handle position. One test swaps in a
 * picture whose colours spell out their own column and row, so the sampled colour tells exactly
 * which pixel was read. The others use the palettes as laid out, move the handle by a share of the
 * width and check the hue or the grey found there.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class PaletteSamplingTests : IDisposable
{
    /// <summary>
    /// The palette is 400 units wide on screen, so each texture column covers 2 units.
    /// </summary>
    private const int TextureWidth = 200;
    private const int TextureHeight = 8;
    private const float PaletteWidth = 400;

    private readonly TempStoreFolder folder = new();
    private readonly ColourFixture fx;

    public PaletteSamplingTests() => fx = new ColourFixture(folder.StoreFile);

    public void Dispose()
    {
        fx.Dispose();
        folder.Dispose();
    }

    /// <summary>A palette whose pixel at (column, row from the bottom) is (column, row, 7) in bytes.</summary>
    private static Sprite CoordinatePalette()
    {
        // Four bytes to a pixel, rows stored from the top. The width of 200 lets a column number
        // fit into one byte.
        var rgba = new byte[TextureWidth * TextureHeight * 4];
        for (int top = 0; top < TextureHeight; top++)
            for (int column = 0; column < TextureWidth; column++)
            {
                int at = (top * TextureWidth + column) * 4;
                rgba[at] = (byte)column;
                // The row is counted from the bottom, so the top row of the 8 gets 7 and the last
                // one 0.
                rgba[at + 1] = (byte)(TextureHeight - 1 - top);
                rgba[at + 2] = 7;
                rgba[at + 3] = 255;
            }
        return new Sprite(new Picture("coordinates", TextureWidth, TextureHeight, rgba));
    }

    /// <summary>
    /// The column is the handle's x scaled to the texture and cut to a whole number: 250.5 ×
    /// 200/400 = 125.25 gives 125. The row is the palette's y cut towards zero plus 1, so 2.9 gives
    /// 3, -0.5 gives 1 and -1.5 gives 0. Both are held inside the texture: 400 would be column 200
    /// and becomes 199, and y 40 ends at row 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 1)]
    [InlineData(3.9f, 0f, 1, 1)]
    [InlineData(4f, 0f, 2, 1)]
    [InlineData(250.5f, 2.9f, 125, 3)]
    [InlineData(399.9f, 5f, 199, 6)]
    [InlineData(400f, 0f, 199, 1)]
    [InlineData(-3f, 0f, 0, 1)]
    [InlineData(10f, -0.5f, 5, 1)]
    [InlineData(10f, -1.5f, 5, 0)]
    [InlineData(10f, 40f, 5, 7)]
    public void PixelIsAtHandleColumnAndPaletteRowInsideTheTexture(float handleX, float paletteY, int column, int row)
    {
        // Both palettes must follow the same rule, each with its own handle.
        foreach (bool isDark in new[] { false, true })
        {
            var palette = isDark ? fx.Picker.colorPalleteDark! : fx.Picker.colorPallete!;
            var handle = isDark ? fx.Picker.colorPickerDark! : fx.Picker.colorPicker!;
            palette.Sprite = CoordinatePalette();
            palette.SceneObject.Size = new Vector2(PaletteWidth, 64);
            palette.SceneObject.LocalPosition = new Vector3(0, paletteY, 0);
            handle.SceneObject.LocalPosition = new Vector3(handleX, 0, 0);

            var sampled = fx.Picker.changeColorDarker(isDark);

            Assert.Equal(ColorRgba.FromBytes(column, row, 7), sampled);
            // The sampled colour is returned and also kept in the picker's field.
            Assert.Equal(sampled, fx.Picker.color);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(0.999f)]
    public void TheLaidOutColourPaletteGivesTheHueUnderItsHandle(float share)
    {
        fx.Picker.colorPallete!.SceneObject.GetComponent<PaletteHandle>()!.MoveTo(share);

        var (hue, saturation, value) = ColourMath.RgbToHsv(fx.Picker.changeColorDarker(false));

        // Hue 1 is the same red as hue 0, so this plain comparison only suits shares below 1.
        Assert.Equal(share, hue, 0.01f);
        Assert.Equal(1f, saturation, 0.01f);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void TheLaidOutDarkPaletteGoesFromWhiteToBlack(float share)
    {
        fx.Picker.colorPalleteDark!.SceneObject.GetComponent<PaletteHandle>()!.MoveTo(share);

        var sampled = fx.Picker.changeColorDarker(true);

        // Brightness falls evenly along the palette: a share of 0.3 gives 0.7.
        Assert.Equal(1f - share, sampled.R, 0.01f);
        Assert.Equal(sampled.R, sampled.G);
        Assert.Equal(sampled.R, sampled.B);
    }
}
