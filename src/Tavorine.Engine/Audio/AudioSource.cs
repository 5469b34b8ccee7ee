/*
 * Plays a clip through the current runtime's audio device and keeps the returned voice, through
 * which later volume, mute and stop calls reach that playback. Clip and Loop are read only in
 * Play, so changing them leaves a running sound alone.
 */
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Audio;

/// <summary>Plays one clip at a time. Muting keeps it playing silently, so unmuting resumes the sound.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private bool mute;
    private float volume = 1f;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); ApplyVolume(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        // Without this the old voice would play on with nothing here able to stop it.
        voice?.Stop();
        voice = Clip == null ? null : Runtime.Current.Audio.Play(Clip, Loop, mute ? 0 : volume);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    private void ApplyVolume()
    {
        if (voice != null) voice.Volume = mute ? 0 : volume;
    }

    protected override void OnDestroy() => Stop();
}
