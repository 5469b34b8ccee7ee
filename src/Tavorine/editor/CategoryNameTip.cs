using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Editor;

/// <summary>
/// Says what a category button is: while the pointer rests on one, or the keyboard's focus ring is on it, a small
/// label with the category's name shows just above it.
/// </summary>
public sealed class CategoryNameTip : Component
{
    public const string TipName = "CategoryName";

    private SceneObject? tip;
    private Text? label;

    /// <summary>Adds the tip to a bar of category buttons ("Btn" + category) inside <paramref name="host"/>.</summary>
    public static void AddTo(SceneObject host, SceneObject bar)
    {
        var names = bar.AddComponent<CategoryNameTip>();
        names.tip = Ui.Sliced(host, TipName, InterfacePictures.InputField, 0, 0, 320, 72, Theme.Ink, touchable: false).SceneObject;
        names.label = Ui.Label(names.tip, "Text", "", 0, 2, 300, 60, Theme.SmallSize, Theme.White, bold: true);
        names.tip.SetActive(false);
    }

    protected override void Update()
    {
        var rt = Runtime.Current;
        var over = rt.Interface.Navigation.Focused ?? Hovered(rt);
        var button = over == null ? null : CategoryButton(over);
        string? category = button?.Name["Btn".Length..];
        string? name = category != null && CategoryNames.Knows(category) ? CategoryNames.Shown(category) : null;
        if (tip == null || label == null) return;
        if (name == null)
        {
            if (tip.ActiveSelf) tip.SetActive(false);
            return;
        }
        label.Content = name;
        var at = button!.WorldPosition;
        float half = tip.Size.X / 2;
        float x = Math.Clamp(at.X, -Canvas.Width / 2 + half + 8, Canvas.Width / 2 - half - 8);
        tip.WorldPosition = new Vector3(x, at.Y + button.Size.Y / 2 + tip.Size.Y / 2 + 24, 0);
        if (!tip.ActiveSelf) tip.SetActive(true);
    }

    private static SceneObject? Hovered(Runtime rt) =>
        rt.Interface.HitTest(rt, rt.Camera.ScreenToWorld(rt.Input.PointerPosition));

    /// <summary>The category button of this bar that <paramref name="o"/> is or lies in, if any.</summary>
    private SceneObject? CategoryButton(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Name.StartsWith("Btn", StringComparison.Ordinal) && IsInBar(p)) return p;
        return null;
    }

    private bool IsInBar(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == SceneObject) return true;
        return false;
    }
}
