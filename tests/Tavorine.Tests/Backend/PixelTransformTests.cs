/*
 * Checks how an object's world matrix becomes viewport pixels: the canvas has its origin in the
 * centre with y up, the viewport has its origin at the top left with y down. Each test poses an
 * object, alone or under a parent, and reads the transform built from its world matrix, mostly
 * through Map.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Raylib;

namespace Tavorine.Tests.Backend;

public class PixelTransformTests
{
    private const int W = 540, H = 960;

    private static Vector2 Map(SceneObject o, float x, float y) => PixelTransform.From(o.WorldMatrix, W, H).Apply(x, y);

    [Fact]
    public void Canvas_corners_map_to_viewport_corners_with_y_down()
    {
        var o = new SceneObject("o");
        Assert.Equal(new Vector2(0, 0), Map(o, -Canvas.Width / 2, Canvas.Height / 2));
        Assert.Equal(new Vector2(W, H), Map(o, Canvas.Width / 2, -Canvas.Height / 2));
        Assert.Equal(new Vector2(W / 2f, H / 2f), Map(o, 0, 0));
    }

    [Fact]
    public void Mirror_half_turn_about_y_swaps_left_and_right()
    {
        var parent = new SceneObject("p") { LocalPosition = new Vector3(100, 0, 0) };
        // With w at 0 this is exactly a half turn, so local x becomes -x without the rounding an
        // angle of pi brings.
        var o = new SceneObject("o", parent) { LocalRotation = new Quaternion(0, -1, 0, 0) };
        var left = Map(o, -50, 0);
        var right = Map(o, 50, 0);
        Assert.True(left.X > right.X);
        // The points -50 and 50 land at canvas x 150 and 50, so their mean stays on the parent's
        // 100.
        Assert.Equal(W / 2f + 100 * W / Canvas.Width, (left.X + right.X) / 2, 3);
        Assert.True(PixelTransform.From(o.WorldMatrix, W, H).IsAxisAligned);
    }

    [Fact]
    public void Quarter_turn_about_z_turns_right_into_up()
    {
        var o = new SceneObject("o") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) };
        var p = Map(o, 100, 0);
        Assert.Equal(W / 2f, p.X, 3);
        Assert.True(p.Y < H / 2f);   // up on the canvas is towards the top row
        Assert.False(PixelTransform.From(o.WorldMatrix, W, H).IsAxisAligned);
    }

    [Fact]
    public void Scaled_parent_scales_the_text_pixel_size()
    {
        var parent = new SceneObject("p") { LocalScale = new Vector3(2, 2, 1) };
        var o = new SceneObject("o", parent);
        Assert.Equal(2 * H / Canvas.Height, PixelTransform.From(o.WorldMatrix, W, H).VerticalScale, 4);
    }
}
