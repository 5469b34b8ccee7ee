using Tavorine.Engine.Audio;

namespace Tavorine.Shell;

/// <summary>
/// The game's sounds, synthesized by our own code the first time each is asked for (mono, 44.1 kHz, the same
/// samples on every run).
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<SoundClip> music = new(() => Clip("music", LoopingTune.Render()));
    private static readonly Lazy<SoundClip> click = new(() => Clip("click", SoundEffects.Click()));
    private static readonly Lazy<SoundClip> reward = new(() => Clip("reward", SoundEffects.Reward()));

    /// <summary>The background music, about 21 seconds that loop seamlessly.</summary>
    public static SoundClip Music => music.Value;

    /// <summary>The soft click of buttons.</summary>
    public static SoundClip Click => click.Value;

    /// <summary>The sparkly chime of a reward.</summary>
    public static SoundClip Reward => reward.Value;

    private static SoundClip Clip(string name, float[] samples) => new(name, samples, ToneVoices.SampleRate);
}
