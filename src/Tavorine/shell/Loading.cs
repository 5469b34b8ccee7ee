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
        Show("100%", 1f);
        operation.AllowSceneActivation = true;
    }

    private void Show(string label, float fill)
    {
        if (percentText != null) percentText.Content = label;
        if (progressImage != null) progressImage.FillAmount = fill;
    }

    /// <summary>
    /// The percentage label of a progress value: p × 100 in the general number format followed by "%", cut to
    /// its first three characters when it is five or more long (72.5% shows as "72."). The value is a
    /// single-precision number and is printed with the seven digits such a number holds, so 0.45 reads 45%
    /// rather than the 45.000004% of its exact binary value.
    /// </summary>
    public static string ProgressLabel(float p)
    {
        string text = string.Format(CultureInfo.InvariantCulture, "{0:G7}%", p * 100f);
        return text.Length >= 5 ? text[..3] : text;
    }
}
