using System.Collections;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Export;
using Tavorine.Shell;

namespace Tavorine.Scene;

/// <summary>
/// The clean animation of the scene: what the scene shows behind the interface (its background, floor, the placed
/// characters with their idle motion, the decorations and labels), the whole canvas, saved as "scene-animated"
/// files. Each step is told in the notice strip, the scene's status line.
/// </summary>
public sealed class SceneAnimation : Component
{
    public const string FileStem = "scene";

    /// <summary>The objects drawn, back to front; hidden ones are left out of each frame.</summary>
    public SceneObject[] shown = [];

    private bool recording;

    /// <summary>The status line's last message.</summary>
    public string Status { get; private set; } = "";

    public void Record()
    {
        if (!recording) StartCoroutine(Make());
    }

    private IEnumerator Make()
    {
        recording = true;
        try
        {
            yield return CleanAnimation.Make(Frame, FileStem, Texts.Get("scene.recording"), Show);
        }
        finally
        {
            recording = false;
        }
    }

    private Picture? Frame(IObjectRenderer renderer)
    {
        var size = new Vector2(Canvas.Width, Canvas.Height);
        return renderer.RenderTogether(shown, Vector2.Zero, size, CleanAnimation.PixelHeight(size));
    }

    private void Show(string text)
    {
        Status = text;
        Runtime.Current.SurvivingRoot.FindChild(NoticeStrip.ObjectName)?.GetComponent<NoticeStrip>()?.Show(text);
    }
}
