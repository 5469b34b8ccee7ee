using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// What a tile shows faintly behind an item that is small or pale on its own, so it reads in place: the face
/// behind a nose, cheeks or a sticker, the body behind its marks.
/// </summary>
internal static class TileBackdrops
{
    private static readonly SKColor PaleSkin = new(250, 236, 228);
    private static readonly SKColor PaleInk = new(214, 190, 186);

    public static void Face(SKCanvas c)
    {
        using var head = BodyShape.Head();
        Part(c, head);
    }

    public static void Body(SKCanvas c)
    {
        using var trunk = BodyShape.Trunk();
        using var head = BodyShape.Head();
        using var arm = BodyShape.Arm();
        using var arms = WithMirror(arm);
        foreach (var part in new[] { arms, trunk, head }) Part(c, part);
    }

    private static void Part(SKCanvas c, SKPath part)
    {
        Brush.Fill(c, part, PaleSkin);
        Brush.Line(c, part, Lines.Detail, PaleInk);
    }
}
