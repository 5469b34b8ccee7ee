using System.Runtime.CompilerServices;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Image = Tavorine.Engine.UI.Image;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// What an image shows when its colour dyes its picture: one dyed picture per image, made again only when the
/// picture or the colour changes. Until the new one has its texture (it is made on a worker), the image goes on
/// showing what it showed before in the same item, so a colour dragged across the picker never blinks; then the
/// replaced one gives up its texture. An image whose colour is white, or whose picture has no fabric, shows its
/// picture multiplied by its colour as before.
/// </summary>
internal sealed class DyedPictures(PictureTextures textures)
{
    private sealed class Shown(Picture designed, ColorRgba dye, Picture dyed, Picture? standby)
    {
        public Picture Designed { get; } = designed;
        public ColorRgba Dye { get; } = dye;
        public Picture Dyed { get; } = dyed;
        /// <summary>What to draw while <see cref="Dyed"/> has no texture yet: the last dye or the design.</summary>
        public Picture? Standby { get; set; } = standby;
    }

    private readonly ConditionalWeakTable<Image, Shown> shown = new();

    /// <summary>
    /// The picture to draw for the image, the colour to multiply it by, and what to draw instead while that
    /// picture has no texture yet (null for none).
    /// </summary>
    public (Picture Picture, ColorRgba Tint, Picture? Standby) For(Image image, Picture picture)
    {
        var colour = image.Color;
        if (picture.Fabric == null || Dye.ShowsDesign(colour))
        {
            Forget(image);
            return (picture, colour, null);
        }
        var opaque = colour with { A = 1f };
        shown.TryGetValue(image, out var known);
        if (known == null || !ReferenceEquals(known.Designed, picture) || known.Dye != opaque)
        {
            var standby = known != null && ReferenceEquals(known.Designed, picture) ? Ready(known) : null;
            standby ??= textures.Holds(picture) ? picture : null;
            if (known != null) Retire(known, keep: standby);
            known = new Shown(picture, opaque, Dye.Dyed(picture, opaque), standby);
            shown.AddOrUpdate(image, known);
        }
        return (known.Dyed, ColorRgba.White with { A = colour.A }, known.Standby);
    }

    /// <summary>The image's dyed picture is on screen: what stood in for it can go.</summary>
    public void Drawn(Image image)
    {
        if (!shown.TryGetValue(image, out var known) || known.Standby is not { } standby) return;
        known.Standby = null;
        if (!ReferenceEquals(standby, known.Designed)) textures.Release(standby);
    }

    /// <summary>The picture of an earlier dye of the same item that has its texture, if any.</summary>
    private Picture? Ready(Shown known) =>
        textures.Holds(known.Dyed) ? known.Dyed : known.Standby is { } standby && textures.Holds(standby) ? standby : null;

    private void Forget(Image image)
    {
        if (!shown.TryGetValue(image, out var known)) return;
        shown.Remove(image);
        Retire(known, keep: null);
    }

    /// <summary>Gives up the textures of the dyed pictures of an entry, but for <paramref name="keep"/>; designed pictures are the library's.</summary>
    private void Retire(Shown known, Picture? keep)
    {
        foreach (var picture in new[] { known.Dyed, known.Standby })
            if (picture != null && !ReferenceEquals(picture, keep) && !ReferenceEquals(picture, known.Designed)) textures.Release(picture);
    }
}
