/*
 * Measures long titles with the program's fonts on every dialog ribbon in the scene, shown or not.
 * For each "Cabecera" it takes the title text of the same card, lays the title out with that
 * text's settings and compares the width with the ribbon less its folds.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Editor;

public sealed class DialogTitleTests : IDisposable
{
    private readonly EditorFixture f = new();
    private readonly FontSet fonts = FontSet.FromProgramFolder();

    public void Dispose()
    {
        fonts.Dispose();
        f.Dispose();
    }

    /// <summary>The pink band of the ribbon picture leaves its folds, 40 units at each end, outside.</summary>
    private const float Folds = 80;

    [Theory]
    [InlineData("PURCHASE COMPLETED")]
    [InlineData("SOMETHING WENT WRONG")]
    [InlineData("NOT PERMISSION FOR THIS")]
    public void A_long_title_shrinks_onto_one_line_inside_the_ribbon_band_of_every_dialog(string title)
    {
        var ribbons = f.Runtime.ScreenRoot.SelfAndDescendants().Where(o => o.Name == "Cabecera").ToList();
        // Without this, a renamed ribbon would leave the loop empty and the test would pass
        // unchecked.
        Assert.NotEmpty(ribbons);
        foreach (var ribbon in ribbons)
        {
            var card = ribbon.Parent!;
            // A title sits either below "texto1" or directly on "Titulo"; hidden texts count
            // because the dialogs are closed.
            var text = card.FindChild("texto1")?.GetComponentInChildren<Text>(includeHidden: true) ?? card.FindChild("Titulo")?.GetComponent<Text>();
            Assert.True(text != null, $"no title on the ribbon of {card.Parent}");
            var request = new TextLayoutRequest(title, text.FontSize, text.Bold, text.Wrap, text.ShrinkToFit, text.SceneObject.Size.X, text.SceneObject.Size.Y);
            var layout = TextLayout.Compute(fonts, request);
            Assert.Single(layout.Lines);
            // A ribbon 600 wide, for example, leaves 520 for the title.
            Assert.True(layout.Width <= ribbon.Size.X - Folds, $"\"{title}\" is {layout.Width} wide on the {ribbon.Size.X} ribbon of {card.Parent}");
        }
    }
}
