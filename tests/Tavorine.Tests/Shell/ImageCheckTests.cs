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
            c.Clear(new SKColor(250, 230, 240));
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(200, 300), [SKColors.HotPink, SKColors.MediumPurple, SKColors.SkyBlue], SKShaderTileMode.Clamp) };
            c.DrawCircle(100, 150, 90, paint);
        });
        Assert.Equal(0, ImageCheck.Run(path));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(255, 200, 220)]
    public void AOneColourScreenFails(byte r, byte g, byte b)
    {
        string path = Png("blank.png", c => c.Clear(new SKColor(r, g, b)));
        Assert.Equal(1, ImageCheck.Run(path));
    }

    [Fact]
    public void AScreenWithOnlyATinySpotFails()
    {
        string path = Png("spot.png", c =>
        {
            c.Clear(SKColors.Black);
            using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(10, 10), 8, [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp) };
            c.DrawCircle(10, 10, 8, paint);
        });
        Assert.Equal(1, ImageCheck.Run(path));
    }

    [Fact]
    public void AFileThatIsNotAPictureFails()
    {
        string path = Path.Combine(folder, "notes.png");
        File.WriteAllText(path, "not a picture");
        Assert.Equal(1, ImageCheck.Run(path));
        Assert.Equal(1, ImageCheck.Run(Path.Combine(folder, "absent.png")));
    }
}
