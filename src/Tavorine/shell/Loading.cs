using System.Collections;
using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Shell;

/// <summary>
/// The loading screen's routine: loads <see cref="sceneToLoad"/> in the background with its activation held
/// back, shows the progress as a percentage and a filling bar, and lets the screen open once it is built.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The loader reports at most this much while activation is held back.</summary>
    private const float BuiltProgress = 0.9f;

    public string sceneToLoad = "";
    public Text? percentText;
    public Image? progressImage;

    protected override void Start() => StartCoroutine(LoadScene());

    private IEnumerator LoadScene()
    {
        var operation = Runtime.Current.Screens.LoadAsync(sceneToLoad);
        operation.AllowSceneActivation = false;
        while (operation.Progress < BuiltProgress)
        {
            float p = operation.Progress;
            Show(ProgressLabel(p), p);
            yield return null;
        }
        Show(ProgressLabel(1f), 1f);
        operation.AllowSceneActivation = true;
    }

    private void Show(string label, float fill)
    {
        if (percentText != null) percentText.Content = label;
        if (progressImage != null) progressImage.FillAmount = fill;
    }

    /// <summary>
    /// The percentage label of a progress value: the whole percents reached, written the language's way (72.5% reads "72%" in English).
    /// The value is a single-precision number, so it is read to the seven digits such a number holds before the
    /// fraction is dropped: 0.29 reads 29%, not the 28% of its exact binary value.
    /// </summary>
    public static string ProgressLabel(float p)
    {
        double percent = Math.Round(Math.Clamp(p, 0f, 1f) * 100.0, 5);
        return Texts.Format("loading.percent", Texts.Number((int)Math.Floor(percent)));
    }
}
