using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Shell;

/// <summary>
/// An on/off sound button: each press switches a sound off (mutes it) or on, and shows <see cref="spOn"/> or
/// <see cref="spOff"/>. The button named "btn_Click" switches the editor's click sound (on "ControlJuego"); any
/// other switches the music (on "introController"), whose on/off state the start screen's switch shares.
/// </summary>
public sealed class CambiarImgBtn : Component
{
    public const string ClickButtonName = "btn_Click";
    public const string ClickSoundObject = "ControlJuego";

    public Sprite? spOn;
    public Sprite? spOff;

    /// <summary>
    /// The picture shows the sound's present state whenever the button appears: the music may have been switched
    /// on another screen since, and a picture left at "on" over silent music would make the next press do nothing.
    /// </summary>
    protected override void OnShown()
    {
        if (Source() is { } source && GetComponent<Image>() is { } image)
            image.Sprite = IsOn(source) ? spOn : spOff;
    }

    /// <summary>Switches the sound to the other state than it is in now, and shows that state.</summary>
    public void CambiarImagen()
    {
        var image = GetComponent<Image>() ?? throw new InvalidOperationException($"\"{Name}\" has no image to switch");
        var source = Source();
        if (source == null)
        {
            Log.Warning($"\"{Name}\": no sound source on \"{SourceObjectName}\" to switch.");
            return;
        }
        bool on = !IsOn(source);
        if (!on) source.Mute = true;
        else if (IsMusic) MusicSwitch.TurnOn(source);
        else source.Mute = false;
        image.Sprite = on ? spOn : spOff;
    }

    private bool IsMusic => Name != ClickButtonName;

    private bool IsOn(AudioSource source) => IsMusic ? MusicSwitch.IsOn(source) : !source.Mute;

    private string SourceObjectName => IsMusic ? introScript.ObjectName : ClickSoundObject;

    private AudioSource? Source() => SceneObject.Find(SourceObjectName)?.GetComponent<AudioSource>();
}
