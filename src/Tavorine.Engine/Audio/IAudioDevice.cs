namespace Tavorine.Engine.Audio;

/// <summary>Plays clips on the machine's audio output. The backend provides one when a device exists.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; the answer controls that one playback.</summary>
    IAudioVoice Play(SoundClip clip, bool loop, float volume);
}

public interface IAudioVoice
{
    bool IsPlaying { get; }
    float Volume { set; }
    void Stop();
}

/// <summary>No audio output: voices keep their logical state and end after the clip's length.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IAudioVoice Play(SoundClip clip, bool loop, float volume) => new SilentVoice(clip, loop);

    private sealed class SilentVoice(SoundClip clip, bool loop) : IAudioVoice
    {
        private readonly float endsAt = Core.Runtime.Current.Time.Time + clip.Length;
        private bool stopped;
        public bool IsPlaying => !stopped && (loop || Core.Runtime.Current.Time.Time < endsAt);
        public float Volume { set { } }
        public void Stop() => stopped = true;
    }
}
