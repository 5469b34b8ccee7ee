/*
 * Maps each quad's corners to pixels on the CPU and hands them to rlgl, and prepares tints for the
 * premultiplied blend mode, which the caller must have switched on.
 */
using Raylib_cs;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Raylib;

/// <summary>Draws textured pieces through a <see cref="PixelTransform"/> with a premultiplied tint.</summary>
internal static class QuadRenderer
{
    public static void Draw(uint textureId, PixelTransform transform, UvQuad q, Color premultipliedTint)
    {
        var topLeft = transform.Apply(q.Left, q.Top);
        var bottomLeft = transform.Apply(q.Left, q.Bottom);
        var bottomRight = transform.Apply(q.Right, q.Bottom);
        var topRight = transform.Apply(q.Right, q.Top);

        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(premultipliedTint.R, premultipliedTint.G, premultipliedTint.B, premultipliedTint.A);
        Rlgl.Normal3f(0, 0, 1);
        // The corners run counter-clockwise on screen; a mirroring transform reverses that, so
        // backface culling must be off, as SceneRenderer sets it.
        Rlgl.TexCoord2f(q.U0, q.V0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(q.U0, q.V1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(q.U1, q.V1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(q.U1, q.V0); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A colour with an extra opacity, premultiplied, as the premultiplied blend mode expects.</summary>
    public static Color Premultiplied(ColorRgba color, float alpha)
    {
        // Colour alpha 0.5 at opacity 0.5 gives 0.25, so a full red channel becomes 64 and alpha
        // 64.
        float a = Math.Clamp(color.A * alpha, 0, 1);
        return new Color(Byte(color.R * a), Byte(color.G * a), Byte(color.B * a), Byte(a));
    }

    /// <summary>
    /// Clamping before the cast makes a channel above 1 saturate at 255 instead of wrapping round.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
