using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Shell;

/// <summary>
/// An on/off sound button: each press swaps its picture between <see cref="spOn"/> and <see cref="spOff"/>
/// and mutes or unmutes a sound. The button named "btn_Click" switches the editor's click sound (on
/// "ControlJuego"); any other switches the music (on "introController").
/// </summary>
public sealed class CambiarImgBtn : Component
{
    public const string ClickButtonName = "btn_Click";
    public const string ClickSoundObject = "ControlJuego";

    public Sprite? spOn;
    public Sprite? spOff;

    /// <summary>
    /// The picture shows the sound's present state whenever the button appears: the music's mute outlives the
    /// screen the button was on, and a picture left at "on" over muted music would make the next press do nothing.
    /// </summary>
    protected override void OnShown()
    {
        if (Source() is { } source && GetComponent<Image>() is { } image)
            image.Sprite = source.Mute ? spOff : spOn;
    }

    public void CambiarImagen()
    {
        var image = GetComponent<Image>() ?? throw new InvalidOperationException($"\"{Name}\" has no image to switch");
        var next = image.Sprite?.Name == spOn?.Name ? spOff : spOn;
        var source = Source();
        if (source == null)
        {
            Log.Warning($"\"{Name}\": no sound source on \"{SourceObjectName}\" to switch.");
            return;
        }
        source.Mute = next?.Name != spOn?.Name;
        image.Sprite = next;
    }

    private string SourceObjectName => Name == ClickButtonName ? ClickSoundObject : introScript.ObjectName;

    private AudioSource? Source() => SceneObject.Find(SourceObjectName)?.GetComponent<AudioSource>();
}
