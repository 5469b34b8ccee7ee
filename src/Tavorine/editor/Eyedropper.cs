using System.Collections;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The colour panel's eyedropper: after its button, the next tap anywhere on the screen picks the colour drawn
/// there (the character, the scene, a background) and paints the open part's selected layer with it, as a
/// swatch does. Escape or the button again leaves without picking. The component sits on the clear full-screen
/// layer that takes the picking tap; its hint hides before the screen is read, so it is never picked.
/// </summary>
public sealed class Eyedropper : Component, IPressHandler
{
    public static string HintText => Texts.Get("colour.eyedropperHint");

    /// <summary>The hint over the layer.</summary>
    public SceneObject? notice;

    private bool reading;

    public bool Picking => SceneObject.ActiveSelf;

    public void Toggle()
    {
        SceneObject.SetActive(!Picking);
        if (Picking) SceneObject.SetAsLastSibling();
    }

    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e, bool cancelled) { }

    public void OnClick(PointerEvent e)
    {
        if (reading) return;
        StartCoroutine(Pick(e.Position));
    }

    private IEnumerator Pick(Vector2 world)
    {
        reading = true;
        notice?.SetActive(false);
        try
        {
            yield return PickAt(world);
        }
        finally
        {
            reading = false;
            notice?.SetActive(true);
            SceneObject.SetActive(false);
        }
    }

    private static IEnumerator PickAt(Vector2 world)
    {
        var rt = Runtime.Current;
        if (rt.ScreenReader is not { } reader) yield break;
        reader.RequestReferenceSize();
        rt.RequestRedraw();
        yield return WaitForEndOfFrame.Instance;
        var screen = reader.ReadScreen();
        if (PixelAt(screen.Rgba, screen.Width, screen.Height, world) is not { } colour)
        {
            Log.Warning($"the eyedropper's tap at {world} lies outside the drawn screen");
            yield break;
        }
        if (ControlJuego.OpenedCategory() is not { } category) yield break;
        ColourTargets.PaintSelectedLayer(category, colour);
        RecentColours.Instance?.Use(colour);
    }

    /// <summary>The opaque colour of the canvas point <paramref name="world"/> in a picture of the whole canvas, top row first.</summary>
    public static ColorRgba? PixelAt(byte[] rgba, int width, int height, Vector2 world)
    {
        int x = (int)MathF.Floor((world.X / Canvas.Width + 0.5f) * width);
        int y = (int)MathF.Floor((0.5f - world.Y / Canvas.Height) * height);
        if (x < 0 || y < 0 || x >= width || y >= height) return null;
        int i = (y * width + x) * 4;
        return ColorRgba.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2]);
    }
}
