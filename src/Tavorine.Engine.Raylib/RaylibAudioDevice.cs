using Raylib_cs;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Plays clips on the machine's audio output. Each clip becomes one sound, made once from its samples; each
/// playback is an alias of it with its own volume. Looping voices are restarted when they finish, which
/// <see cref="Update"/> checks every frame.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<SoundClip, Sound?> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> voices = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the default output; null (and a log line) when the machine has none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        try
        {
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("no audio device; sound stays silent");
        }
        catch (Exception e) { Log.Warning($"no audio device ({e.Message}); sound stays silent"); }
        return null;
    }

    public IAudioVoice Play(SoundClip clip, bool loop, float volume)
    {
        var voice = new RaylibVoice(SoundFor(clip) is { } sound ? RL.LoadSoundAlias(sound) : null, loop, clip.Length);
        voice.Volume = volume;
        voice.Start();
        voices.Add(voice);
        return voice;
    }

    /// <summary>Restarts finished looping voices and frees those that are done.</summary>
    public void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Step()) continue;
            voices[i].Free();
            voices.RemoveAt(i);
        }
    }

    private unsafe Sound? SoundFor(SoundClip clip)
    {
        if (sounds.TryGetValue(clip, out var cached)) return cached;
        Sound? sound = null;
        if (clip.Samples.Length > 0 && clip.SampleRate > 0)
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length, // frames: one sample each, mono
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                var loaded = RL.LoadSoundFromWave(wave);
                if (loaded.FrameCount > 0) sound = loaded;
            }
        }
        if (sound == null) Log.Warning($"sound \"{clip.Name}\" could not be loaded; it plays silently");
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var voice in voices) voice.Free();
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (sound is { } s) RL.UnloadSound(s);
        sounds.Clear();
        RL.CloseAudioDevice();
    }
}
