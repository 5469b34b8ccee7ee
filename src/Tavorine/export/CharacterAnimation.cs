using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

/// <summary>
/// The clean animation of the character alone, without the interface or the scene: the living character (its
/// blinks, breath and sway), transparent around it.
/// </summary>
public static class CharacterAnimation
{
    /// <summary>Draws one frame of the character object, its whole area <see cref="CleanAnimation.PixelWidth"/> wide.</summary>
    public static Func<IObjectRenderer, Picture?> Frames(SceneObject character)
    {
        var (centre, size) = CharacterPicture.Area(character);
        if (size.X <= 0 || size.Y <= 0) return _ => null;
        int height = CleanAnimation.PixelHeight(size);
        return renderer => renderer.Render(character, centre, size, height);
    }
}
