using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;

namespace Tavorine.Screens;

/// <summary>The main screen: the character editor and the scene of characters.</summary>
public sealed class EditorScreen : ScreenLayout
{
    public const string ScreenName = "Editor";

    public override string Name => ScreenName;

    public override IEnumerable<float> Build(SceneObject root)
    {
        yield return 1f;
    }
}
