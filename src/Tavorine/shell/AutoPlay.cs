using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens;

namespace Tavorine.Shell;

/// <summary>For automated runs: presses the start screen's play button once the logo has gone, then removes itself.</summary>
public sealed class AutoPlay : Component
{
    public static void AddTo(Runtime runtime)
    {
        var holder = new SceneObject(nameof(AutoPlay), runtime.SurvivingRoot);
        holder.AddComponent<AutoPlay>();
    }

    protected override void Update()
    {
        if (Runtime.Current.Screens.CurrentName != StartScreen.ScreenName) return;
        if (introScript.Instance is not { fjoin: false }) return;
        SceneObject.Find(StartScreen.PlayButtonName)?.GetComponent<Button>()?.Press();
        SceneObject.Destroy(SceneObject);
    }
}
