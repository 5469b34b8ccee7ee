using Raylib_cs;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// One playback of a clip. Without a sound (a clip that could not load) it keeps only its logical state and ends
/// after the clip's length, as the silent device does.
/// </summary>
internal sealed class RaylibVoice(Sound? alias, bool loop, float length) : IAudioVoice
{
    private readonly float silentEnd = Runtime.Current.Time.Time + length;
    private bool stopped;
    private bool finished;
    private bool freed;

    public bool IsPlaying => !stopped && !finished && (loop || Sounding);

    private bool Sounding => alias is { } s ? RL.IsSoundPlaying(s) : Runtime.Current.Time.Time < silentEnd;

    public float Volume
    {
        set { if (alias is { } s && !freed) RL.SetSoundVolume(s, Math.Clamp(value, 0, 1)); }
    }

    public void Start()
    {
        if (alias is { } s) RL.PlaySound(s);
    }

    public void Stop()
    {
        stopped = true;
        if (alias is { } s && !freed) RL.StopSound(s);
    }

    /// <summary>Keeps a looping voice going; false once the voice is over and can be freed.</summary>
    public bool Step()
    {
        if (stopped || finished) return false;
        if (Sounding) return true;
        if (!loop) { finished = true; return false; }
        if (alias is { } s) RL.PlaySound(s);
        return true;
    }

    public void Free()
    {
        if (freed) return;
        freed = true;
        if (alias is { } s)
        {
            RL.StopSound(s);
            RL.UnloadSoundAlias(s);
        }
    }
}
