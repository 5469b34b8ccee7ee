/*
 * Runs a GifEncoder into memory and returns the finished file's bytes, so tests can parse or
 * compare whole GIFs. One overload builds the encoder from plain settings and hands over to the
 * other, which keeps the order Start, AddFrame, Finish.
 */
using Tavorine.Export;

namespace Tavorine.Tests.Export;

internal static class EncodeHelper
{
    /// <summary>Encodes the pictures as one GIF in memory.</summary>
    public static byte[] Encode(IEnumerable<TestPicture> pictures, int repeat = 0, int quality = 15, int delayMs = 67)
    {
        var encoder = new GifEncoder(repeat, quality);
        encoder.SetDelay(delayMs);
        return Encode(encoder, pictures.Select(p => p.ToFrame()));
    }

    public static byte[] Encode(GifEncoder encoder, IEnumerable<GifFrame> frames)
    {
        using var stream = new MemoryStream();
        encoder.Start(stream);
        foreach (var frame in frames) encoder.AddFrame(frame);
        encoder.Finish();
        // Taken only after Finish, which writes the closing byte.
        return stream.ToArray();
    }

    /// <summary>The city-block distance between two RGB colours.</summary>
    public static int Distance((byte R, byte G, byte B) a, byte[] rgb, int offset) =>
        Math.Abs(a.R - rgb[offset]) + Math.Abs(a.G - rgb[offset + 1]) + Math.Abs(a.B - rgb[offset + 2]);
}
