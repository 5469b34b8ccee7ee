using Tavorine.Engine.Audio;

namespace Tavorine.Shell;

/// <summary>
/// The one on/off state of the background music that both music switches show and set: the start screen's
/// switch stops the music, the settings' switch mutes it, and either way it is off; turning it on unmutes it and
/// starts it when it was stopped.
/// </summary>
public static class MusicSwitch
{
    public static bool IsOn(AudioSource music) => music.IsPlaying && !music.Mute;

    public static void TurnOn(AudioSource music)
    {
        music.Mute = false;
        if (!music.IsPlaying) music.Play();
    }
}
