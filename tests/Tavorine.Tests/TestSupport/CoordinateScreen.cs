using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.TestSupport;

/// <summary>
/// A screen whose every pixel tells where it is: red and green hold the low bytes of x and of y (counted from the
/// bottom edge, as the picture maths counts), blue holds their high nibbles. Crops can then be checked exactly.
/// </summary>
public sealed class CoordinateScreen(int width, int height) : IScreenReader
{
    private Picture? picture;

    public (int Width, int Height) Size => (width, height);

    /// <summary>How many frames asked to be drawn at the reference size.</summary>
    public int ReferenceRequests { get; private set; }

    /// <summary>How many times the screen was read.</summary>
    public int Reads { get; private set; }

    public void RequestReferenceSize() => ReferenceRequests++;

    /// <summary>Run at every read, to look at what the screen shows at that moment.</summary>
    public Action? Reading { get; set; }

    public Picture ReadScreen()
    {
        Reads++;
        Reading?.Invoke();
        return picture ??= Make();
    }

    private Picture Make()
    {
        var rgba = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                int i = (row * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = Encode(x, y);
            }
        }
        return new Picture("screen", width, height, rgba);
    }

    public static (byte, byte, byte, byte) Encode(int x, int y) =>
        ((byte)(x & 0xFF), (byte)(y & 0xFF), (byte)((x >> 8) | ((y >> 8) << 4)), 255);

    /// <summary>The screen coordinates a pixel of this screen came from.</summary>
    public static (int X, int Y) Decode(byte r, byte g, byte b) => (r | ((b & 0x0F) << 8), g | ((b >> 4) << 8));
}
