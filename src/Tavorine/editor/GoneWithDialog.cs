using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>A part of a dialog that one question shows: it is hidden again when the dialog closes.</summary>
public sealed class GoneWithDialog : Component
{
    protected override void OnHidden() => SceneObject.SetActive(false);
}
