using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>Whole-frame portraits of the kept character art at white, and the pixels where two of them differ: what the fit tests compare.</summary>
internal static class FitPortraits
{
    /// <summary>Pixels inside <paramref name="where"/> that differ between two pictures of the frame.</summary>
    public static int Changed(uint[] one, uint[] other, FrameMask where)
    {
        int n = 0;
        for (int y = 0; y < CharacterFrame.Height; y++)
            for (int x = 0; x < CharacterFrame.Width; x++)
                if (where[x, y] && one[y * CharacterFrame.Width + x] != other[y * CharacterFrame.Width + x]) n++;
        return n;
    }

    public enum Bare { None, Camisole, Bloomers, Both }

    public static uint[] Of(params ItemRef[] items) => Of(Bare.None, items);

    /// <summary>The base body (without the underwear that <paramref name="bare"/> takes off) wearing <paramref name="items"/>, composed in the default layer order, as pixels.</summary>
    public static uint[] Of(Bare bare, params ItemRef[] items)
    {
        var look = new CharacterLook();
        var off = SKColors.Transparent;
        look.Wear(new ItemRef("base", false, 0), bare switch
        {
            Bare.Camisole => [SKColors.White, off, SKColors.White],
            Bare.Bloomers => [SKColors.White, SKColors.White, off],
            Bare.Both => [SKColors.White, off, off],
            _ => [SKColors.White],
        });
        foreach (var item in items) look.Wear(item, SKColors.White, SKColors.White, SKColors.White);
        using var surface = PartCanvas.NewSurface(CharacterFrame.Width, CharacterFrame.Height);
        surface.Canvas.Clear(SKColors.Transparent);
        CharacterPortrait.Draw(surface.Canvas, KeptArt.Characters, look);
        using var pixmap = surface.PeekPixels();
        return pixmap.GetPixelSpan<uint>().ToArray();
    }
}
