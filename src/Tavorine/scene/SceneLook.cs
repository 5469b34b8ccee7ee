using System.Globalization;
using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Scene;

/// <summary>
/// How a piece of the scene shows beyond its place: its size, from 0.3 to 2 times its own, and whether it is
/// flipped left to right. Its own scale is what it had before it was first given a look.
/// </summary>
public sealed class SceneLook : Component
{
    public const float MinScale = 0.3f;
    public const float MaxScale = 2f;

    public float factor = 1f;
    public bool flipped;
    private Vector3? own;

    public static SceneLook Of(SceneObject piece) => piece.GetComponent<SceneLook>() ?? piece.AddComponent<SceneLook>();

    public (float Factor, bool Flipped) Look => (factor, flipped);

    public void Set(float newFactor, bool newFlipped)
    {
        var scale = own ??= SceneObject.LocalScale with { X = MathF.Abs(SceneObject.LocalScale.X) };
        factor = Math.Clamp(float.IsFinite(newFactor) ? newFactor : 1f, MinScale, MaxScale);
        flipped = newFlipped;
        SceneObject.LocalScale = new Vector3(scale.X * factor * (flipped ? -1 : 1), scale.Y * factor, scale.Z);
    }

    /// <summary>"1.25|1": the factor and 1 for flipped, as the scene's looks are stored.</summary>
    public string Stored => string.Create(CultureInfo.InvariantCulture, $"{factor:0.###}|{(flipped ? 1 : 0)}");

    /// <summary>A stored look read back; null when the text is not one.</summary>
    public static (float Factor, bool Flipped)? Parse(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f)
            || parts[1] is not ("0" or "1"))
            return null;
        return (Math.Clamp(f, MinScale, MaxScale), parts[1] == "1");
    }
}
