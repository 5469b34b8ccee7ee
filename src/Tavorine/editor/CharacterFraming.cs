using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Scales and raises the editor character inside the zoomed holder, in its own way for each zoom: the two zooms
/// are far apart, and the body zoom must show the whole character while the face zoom shows the whole head. While
/// the zoom glides, the framing glides along with it. For the slot picture the character can stand in a portrait
/// pose instead, whatever the zoom.
/// </summary>
public sealed class CharacterFraming : Component
{
    /// <summary>The character's scale and height inside the holder, in holder units.</summary>
    public readonly record struct Pose(float Scale, float Y)
    {
        public Pose Towards(Pose to, float t) => new(Scale + (to.Scale - Scale) * t, Y + (to.Y - Y) * t);
    }

    public Pose body;
    public Pose face;
    public Pose portrait;

    private float zoom = ZoomPersonaje.BodyScale.X;
    private bool inPortrait;

    /// <summary>Frames the character for the zoom shown now (the holder's zoom times the glide's own scale).</summary>
    public void Follow(float shownZoom)
    {
        zoom = shownZoom;
        float t = (shownZoom - ZoomPersonaje.BodyScale.X) / (ZoomPersonaje.FaceScale.X - ZoomPersonaje.BodyScale.X);
        Apply(inPortrait ? portrait : body.Towards(face, Math.Clamp(t, 0, 1)));
    }

    /// <summary>Puts the character in the portrait pose (or back in the zoom's own), from this frame on.</summary>
    public void HoldPortrait(bool on)
    {
        inPortrait = on;
        Follow(zoom);
    }

    private void Apply(Pose pose)
    {
        SceneObject.LocalScale = new Vector3(pose.Scale, pose.Scale, 1);
        SceneObject.LocalPosition = new Vector3(0, pose.Y, 0);
    }
}
