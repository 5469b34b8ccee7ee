using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Shell;

/// <summary>
/// A busy indicator: its picture turns in steps like a spinner and its text grows a row of dots while shown.
/// Other parts of the game switch it off by hiding <see cref="animImg"/> of <see cref="me"/>.
/// </summary>
public sealed class loadingAnim : Component
{
    private const float StepSeconds = 0.1f;
    private const int Steps = 8;
    private const int MaxDots = 3;

    public static loadingAnim? me { get => Ambient.Get<loadingAnim>(); set => Ambient.Set(value); }

    /// <summary>The indicator picture.</summary>
    public SceneObject? animImg;

    /// <summary>The text shown beside it; its dots count up and start over.</summary>
    public Text? texto;

    public bool activar;

    /// <summary>The text with no dot, one dot and so on up to <see cref="MaxDots"/>, made once.</summary>
    private string[] labels = [];
    private float elapsed;

    protected override void Awake()
    {
        me = this;
        activar = false;
        if (texto == null) return;
        string baseText = texto.Content.TrimEnd('.');
        labels = Enumerable.Range(0, MaxDots + 1).Select(dots => baseText + new string('.', dots)).ToArray();
    }

    protected override void Update()
    {
        elapsed += Runtime.Current.Time.DeltaTime;
        int step = (int)(elapsed / StepSeconds);
        if (animImg is { ActiveSelf: true })
            animImg.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(step % Steps) * MathF.Tau / Steps);
        if (texto != null && labels.Length > 0) texto.Content = labels[step / 3 % labels.Length];
    }
}
