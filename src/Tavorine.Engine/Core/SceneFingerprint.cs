using System.Numerics;
using System.Runtime.CompilerServices;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Core;

/// <summary>
/// A 64-bit digest of everything a frame of the live world draws: the shown objects in drawing order with their
/// placement, opacity and clipping, and the state of their pictures and texts. Two frames with the same digest
/// look the same, so the window can skip drawing a frame whose digest did not change. It follows the drawing
/// rules (hidden and fully transparent subtrees and disabled components draw nothing), so changes nobody can
/// see do not count.
/// </summary>
public static class SceneFingerprint
{
    private const ulong Seed = 14695981039346656037UL;

    /// <summary>The digest of the world as drawn now; <paramref name="caretShown"/> says whether the focused field's caret is on.</summary>
    public static ulong Of(Runtime runtime, bool caretShown)
    {
        ulong h = Seed;
        h = Add(h, runtime.ScreenRoot, 1f);
        h = Add(h, runtime.SurvivingRoot, 1f);
        h = Mix(h, Identity(runtime.Interface.Focused));
        return Mix(h, caretShown ? 1UL : 0UL);
    }

    /// <summary>
    /// The digest of what an object draws in its own units: its pictures and texts and its subtree, leaving out
    /// where the object itself stands and how opaque it is.
    /// </summary>
    public static ulong OfContents(SceneObject obj)
    {
        ulong h = Add(Seed, obj.Size.X, obj.Size.Y, obj.ClipsChildren ? 1 : 0, 0);
        return AddContents(h, obj, 1f, out _);
    }

    /// <summary>Adds a shown object and its subtree; a subtree that draws nothing (only blank pictures) adds nothing.</summary>
    private static ulong Add(ulong h, SceneObject obj, float parentAlpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return h;
        float alpha = parentAlpha * obj.Alpha;
        if (alpha <= 0) return h;
        ulong own = Mix(Seed, Identity(obj));
        // The parts of the placement that drawing uses (the pose drawn on top included).
        var m = obj.LocalMatrix;
        own = Add(own, m.M11, m.M12, m.M21, m.M22);
        own = Add(own, m.M41, m.M42, obj.Size.X, obj.Size.Y);
        own = Add(own, alpha, obj.ClipsChildren ? 1 : 0, 0, 0);
        own = AddContents(own, obj, alpha, out bool draws);
        return draws ? Mix(h, own) : h;
    }

    private static ulong AddContents(ulong h, SceneObject obj, float alpha, out bool draws)
    {
        h = AddOwn(h, obj, out draws);
        foreach (var child in obj.Children)
        {
            ulong before = h;
            h = Add(h, child, alpha);
            draws |= h != before;
        }
        return Mix(h, 0xC1);
    }

    /// <summary>
    /// The digest of what an object draws itself (its enabled pictures and texts, not its children), or zero when
    /// it draws nothing.
    /// </summary>
    public static ulong OfOwnDrawing(SceneObject obj)
    {
        ulong h = AddOwn(Seed, obj, out bool draws);
        return draws ? h : 0;
    }

    /// <summary>The digest of where and how opaque something is drawn: its world matrix's plane part, size and opacity.</summary>
    public static ulong OfPlacement(Matrix4x4 world, Vector2 size, float alpha)
    {
        ulong h = Add(Seed, world.M11, world.M12, world.M21, world.M22);
        h = Add(h, world.M41, world.M42, size.X, size.Y);
        return Mix(h, (ulong)(uint)BitConverter.SingleToInt32Bits(alpha));
    }

    private static ulong AddOwn(ulong h, SceneObject obj, out bool draws)
    {
        draws = false;
        foreach (var component in obj.Components)
        {
            if (!component.Enabled) continue;
            if (component is Image image && image.Sprite?.Picture.IsBlank != true)
            {
                h = Add(h, image);
                draws = true;
            }
            else if (component is Text text)
            {
                h = Add(h, text);
                draws = true;
            }
        }
        return h;
    }

    private static ulong Add(ulong h, Image image)
    {
        h = Mix(h, Identity(image.Sprite?.Picture));
        h = Add(h, image.Color);
        h = Add(h, image.FillAmount, (float)image.Fill, (float)image.DrawMode, image.SliceScale);
        return Mix(h, image.PreserveAspect ? 1UL : 0UL);
    }

    private static ulong Add(ulong h, Text text)
    {
        h = Mix(h, (ulong)(uint)string.GetHashCode(text.Content ?? "", StringComparison.Ordinal));
        h = Add(h, text.Color);
        h = Add(h, text.Outline);
        h = Add(h, text.ShownFontSize, (float)text.Align, (float)text.VerticalAlign,
                (text.Bold ? 1 : 0) + (text.Wrap ? 2 : 0) + (text.ShrinkToFit ? 4 : 0));
        return h;
    }

    private static ulong Add(ulong h, ColorRgba c) => Add(h, c.R, c.G, c.B, c.A);

    private static ulong Add(ulong h, float a, float b, float c, float d)
    {
        h = Mix(h, (ulong)(uint)BitConverter.SingleToInt32Bits(a) | (ulong)(uint)BitConverter.SingleToInt32Bits(b) << 32);
        return Mix(h, (ulong)(uint)BitConverter.SingleToInt32Bits(c) | (ulong)(uint)BitConverter.SingleToInt32Bits(d) << 32);
    }

    private static ulong Identity(object? o) => o == null ? 0 : (ulong)(uint)RuntimeHelpers.GetHashCode(o) | 1UL << 40;

    /// <summary>One step of a multiply-and-rotate hash: cheap, and every input bit reaches every output bit.</summary>
    public static ulong Mix(ulong h, ulong value)
    {
        h ^= value * 0x9E3779B97F4A7C15UL;
        h = BitOperations.RotateLeft(h, 27) * 0x94D049BB133111EBUL;
        return h ^ (h >> 31);
    }
}
