using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Input;

namespace Tavorine.Tests.Editor;

/// <summary>A scripted tap by name presses what a user would tap, even where a worn part's picture bears the same name.</summary>
public sealed class ScriptedTapTests : IDisposable
{
    private readonly EditorFixture f = new();

    public ScriptedTapTests() => f.Runtime.Camera.ViewportPixels = new Vector2(540, 960);

    public void Dispose() => f.Dispose();

    /// <summary>Item 0 of a two-picture part: its tile and the character's own layer-0 picture share the name.</summary>
    [Theory]
    [InlineData("pantalon")]
    [InlineData("camiseta")]
    [InlineData("vestido")]
    public void A_tap_on_item_zeros_tile_by_name_puts_that_item_on(string category)
    {
        string tile = category + "_0";
        f.OpenCategory(category);
        Assert.NotNull(f.Part(category).FindChild(tile));
        Assert.NotEqual(tile, ControlJuego.WornItem(f.Part(category), category));

        var script = new ScriptedInput([(0f, tile)], []);
        for (int frame = 0; script.HasPending || frame < 2; frame++)
        {
            script.Apply(f.Runtime, frame / 60f);
            f.Runtime.Frame();
        }

        Assert.Equal(tile, ControlJuego.WornItem(f.Part(category), category));
    }
}
