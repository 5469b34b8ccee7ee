/*
 * Checks the exit codes of ImageCheck.Run: 0 for a picture with enough drawn on it, 1 for one that
 * is blank or nearly so, and 2 for a path that cannot be checked. The tests put their pictures in
 * a temporary folder, drawn with Skia or, for the huge one, assembled byte by byte. With code 2
 * the reason goes to the third argument and begins with the path.
 */
using SkiaSharp;
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class ImageCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Png(string name, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 300));
        draw(surface.Canvas);
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    [Fact]
    public void ADrawnScreenPasses()
    {
        string path = Png("drawn.png", c =>
        {
            // The circle covers about 25,400 of the 60,000 pixels, some 42%, and its gradient
            // gives many colours.
            c.Clear(new SKColor(250, 230, 240));
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(200, 300), [SKColors.HotPink, SKColors.MediumPurple, SKColors.SkyBlue], SKShaderTileMode.Clamp) };
            c.DrawCircle(100, 150, 90, paint);
        });
        Assert.Equal(0, ImageCheck.Run(path, TextWriter.Null));
    }

    /// <summary>
    /// Pink fails like black and white do, so the test is for sameness and not for a particular
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(255, 200, 220)]
    public void AOneColourScreenFails(byte r, byte g, byte b)
    {
        string path = Png("blank.png", c => c.Clear(new SKColor(r, g, b)));
        Assert.Equal(1, ImageCheck.Run(path, TextWriter.Null));
    }

    [Fact]
    public void AScreenWithOnlyATinySpotFails()
    {
        string path = Png("spot.png", c =>
        {
            c.Clear(SKColors.Black);
            // The spot has a gradient too, but covers only about 200 of 60,000 pixels, or 0.3%.
            // Having several colours is therefore not enough to pass.
            using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(10, 10), 8, [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp) };
            c.DrawCircle(10, 10, 8, paint);
        });
        Assert.Equal(1, ImageCheck.Run(path, TextWriter.Null));
    }

    /// <summary>A PNG whose header claims the size; its pixel data is a few zero bytes.</summary>
    private string PngHeaderOnly(string name, uint width, uint height)
    {
        // A PNG chunk is the length of the data alone, the type, the data, and a checksum over
        // type and data. Reverse gives the big-endian order PNG needs, which assumes a
        // little-endian machine.
        static byte[] Chunk(string type, byte[] data)
        {
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            var length = BitConverter.GetBytes((uint)data.Length).Reverse();
            var crc = BitConverter.GetBytes(Crc32(body)).Reverse();
            return length.Concat(body).Concat(crc).ToArray();
        }
        // The standard CRC-32 worked bit by bit. It has to be right, or a decoder may reject the
        // header before its size is considered.
        static uint Crc32(byte[] bytes)
        {
            uint crc = 0xFFFFFFFF;
            foreach (byte b in bytes)
            {
                crc ^= b;
                for (int bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
            return ~crc;
        }
        static byte[] BigEndian(uint v) => BitConverter.GetBytes(v).Reverse().ToArray();
        // After the two sizes come 8 bits per channel, colour type 6 (RGBA), and zeros for
        // compression, filter and interlacing. A width of 30,000 is written as 00 00 75 30.
        byte[] header = [.. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0];
        var pixels = new MemoryStream();
        // The zlib stream must be closed before pixels is read, because its last bytes are written
        // only then.
        using (var zlib = new System.IO.Compression.ZLibStream(pixels, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(new byte[64]);
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, .. Chunk("IHDR", header), .. Chunk("IDAT", pixels.ToArray()), .. Chunk("IEND", [])];
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, png);
        return path;
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("missing")]
    [InlineData("a folder")]
    [InlineData("empty")]
    [InlineData("huge")]
    public void WhatCannotBeCheckedIsSaidAndExitsWithTwo(string kind)
    {
        string path = Path.Combine(folder, "notes.png");
        switch (kind)
        {
            case "not a picture": File.WriteAllText(path, "not a picture"); break;
            case "missing": path = Path.Combine(folder, "absent.png"); break;
            case "a folder": path = folder; break;
            case "empty": File.WriteAllBytes(path, []); break;
            // It claims 900 million pixels but holds 64 zero bytes, so the size in the message can
            // come only from the header.
            case "huge": path = PngHeaderOnly("huge.png", 30_000, 30_000); break;
        }
        var said = new StringWriter();
        Assert.Equal(2, ImageCheck.Run(path, TextWriter.Null, said));
        Assert.StartsWith(path, said.ToString());
        if (kind == "huge") Assert.Contains("30000 x 30000 pixels", said.ToString());
    }
}
