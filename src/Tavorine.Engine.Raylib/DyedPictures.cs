using System.Runtime.CompilerServices;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Image = Tavorine.Engine.UI.Image;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// What an image shows when its colour dyes its picture: one dyed picture per image, made again only when the
/// picture or the colour changes; the one it replaces gives up its texture. An image whose colour is white, or
/// whose picture has no fabric, shows its picture multiplied by its colour as before.
/// </summary>
internal sealed class DyedPictures(PictureTextures textures)
{
    private sealed class Shown(Picture designed, ColorRgba dye, Picture dyed)
    {
        public Picture Designed { get; } = designed;
        public ColorRgba Dye { get; } = dye;
        public Picture Dyed { get; } = dyed;
    }

    private readonly ConditionalWeakTable<Image, Shown> shown = new();

    /// <summary>The picture to draw for the image and the colour to multiply it by.</summary>
    public (Picture Picture, ColorRgba Tint) For(Image image, Picture picture)
    {
        var colour = image.Color;
        if (picture.Fabric == null || Dye.ShowsDesign(colour))
        {
            Forget(image);
            return (picture, colour);
        }
        var opaque = colour with { A = 1f };
        if (!shown.TryGetValue(image, out var known) || !ReferenceEquals(known.Designed, picture) || known.Dye != opaque)
        {
            Forget(image);
            known = new Shown(picture, opaque, Dye.Dyed(picture, opaque));
            shown.Add(image, known);
        }
        return (known.Dyed, ColorRgba.White with { A = colour.A });
    }

    private void Forget(Image image)
    {
        if (!shown.TryGetValue(image, out var known)) return;
        shown.Remove(image);
        textures.Release(known.Dyed);
    }
}
