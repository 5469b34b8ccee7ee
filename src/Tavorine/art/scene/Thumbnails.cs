using SkiaSharp;
using Tavorine.Art.Interface;

namespace Tavorine.Art.Scene;

/// <summary>Square tiles of large scene pictures: a centred crop in the rounded option-face card.</summary>
internal static class Thumbnails
{
    /// <summary>
    /// Draws <paramref name="draw"/> (a picture of <paramref name="width"/> × <paramref name="height"/>) scaled to
    /// cover the card of a <paramref name="size"/> tile, centred on the fraction <paramref name="focusY"/> of its height.
    /// </summary>
    public static void Framed(SKCanvas canvas, int size, Action<SKCanvas> draw, float width, float height, float focusY)
    {
        var ink = new Ink(canvas, 4);
        var card = OptionFace.Card();
        var box = card.Bounds;
        ink.Shadow(card, 5, 4, 0.2f);
        float scale = Math.Max(box.Width / width, box.Height / height);
        float top = Math.Clamp(height * focusY - box.Height / scale / 2, 0, height - box.Height / scale);
        ink.Inside(card, () =>
        {
            canvas.Save();
            canvas.Translate(box.Left - (width * scale - box.Width) / 2, box.Top - top * scale);
            canvas.Scale(scale);
            draw(canvas);
            canvas.Restore();
        });
        ink.Stroke(Shapes.RoundRect(box.Left + 8, box.Top + 8, box.Width - 16, box.Height - 16, OptionFace.Radius - 8), 4, Pastel.White.Alpha(0.85f));
        ink.Stroke(card, 4, Pastel.Plum);
    }
}
