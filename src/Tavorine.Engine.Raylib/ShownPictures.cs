using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Image = Tavorine.Engine.UI.Image;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// What each image shows of its picture, frame by frame.
/// <list type="bullet">
/// <item>A colour on a picture with a fabric dyes it: one dyed picture per image, made again only when the picture
/// or the colour changes (its pixels are made on a worker, as any big picture's are). White, or a picture without a
/// fabric, shows the picture multiplied by the colour.</item>
/// <item>An image given another picture or another dye goes on showing what it showed before until the new picture
/// is drawn (see <see cref="Picture.Later"/>) and has its texture: never a blank or half-made part. The images
/// changed in one frame (the twenty parts of a random character) change together, in the first frame all of them
/// are ready; when that takes longer than <see cref="MostWait"/>, each then shows as soon as it is ready.</item>
/// <item>A picture that can be drawn sharper (<see cref="Picture.Sharper"/>) and that the view shows enlarged (the
/// face view's face parts) is drawn again at the density the view shows it at, on a worker; the image shows that
/// copy once it is ready, and the copy is dropped the first frame that draws the picture not enlarged.</item>
/// <item>A dyed picture or a sharper copy that is no longer shown gives up its texture; designed pictures are the
/// library's.</item>
/// </list>
/// A complete frame (a picture of the screen, a drawing of one object) shows every image's own picture, waiting
/// for whatever is still being drawn, and leaves what the window shows as it was.
/// </summary>
internal sealed class ShownPictures(PictureTextures textures)
{
    public static readonly TimeSpan MostWait = TimeSpan.FromSeconds(1);

    /// <summary>Shown at more than this fraction of its size, a picture that can be is drawn sharper.</summary>
    public const float SharpenAbove = 1.05f;

    /// <summary>
    /// Sharper copies are drawn at densities in these steps (a view resized a little keeps its copies), fine enough
    /// that a copy is shown at nine tenths of its size or more (drawn as it is, with no smaller level), up to the last.
    /// </summary>
    private const float DensityStep = 0.125f, MostDensity = 4f;

    /// <summary>What to draw for an image: the texture, the picture whose box places it, the colour to multiply it by.</summary>
    public readonly record struct Drawing(Texture2D Texture, Picture Picture, ColorRgba Tint);

    private sealed class State
    {
        /// <summary>The image's dyed picture, and the designed picture and dye it was made from.</summary>
        public Picture? Dyed, DyedFrom;
        public ColorRgba Dye;

        /// <summary>
        /// What the image drew last: the picture (null: nothing yet), the colour it multiplied it by, the designed
        /// picture and the image's colour it came from.
        /// </summary>
        public Picture? Shown, ShownFrom;
        public ColorRgba ShownTint, ShownColour;
        public bool HasShown;

        /// <summary>Set while the image waits to show its new picture.</summary>
        public Wave? Wave;
    }

    /// <summary>The images given new pictures in one frame: they change together.</summary>
    private sealed class Wave(TimeSpan began)
    {
        public TimeSpan Began { get; } = began;
        /// <summary>Whether some image of the wave was not ready in the frame before (true for a new wave).</summary>
        public bool WaitedBefore { get; set; } = true;
        public bool WaitsNow { get; set; }
    }

    /// <summary>A sharper copy of a designed picture at a density, and when a view last showed the picture enlarged.</summary>
    private sealed class SharperCopy(float density, Picture copy, TimeSpan wanted)
    {
        public float Density { get; } = density;
        public Picture Copy { get; } = copy;
        public TimeSpan LastWanted { get; set; } = wanted;
    }

    /// <summary>
    /// How long a copy outlives the last frame that drew or surveyed its picture enlarged (an image inside a cached
    /// drawing, or in an area no frame redraws, is not seen every frame).
    /// </summary>
    private static readonly TimeSpan KeptUnseen = TimeSpan.FromSeconds(10);

    private readonly ConditionalWeakTable<Image, State> states = new();
    private readonly Dictionary<Picture, SharperCopy> sharper = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly HashSet<Wave> seen = new(ReferenceEqualityComparer.Instance);
    private Wave? frameWave;
    private bool complete, staleNow;

    /// <summary>How many times an image was drawn with what it showed before, or with nothing, while its picture was made.</summary>
    public long Stale { get; private set; }

    /// <summary>True when some image of the frame being drawn (or the last one) showed an old picture: the next frame must be drawn.</summary>
    public bool HasWaiting => staleNow;

    /// <summary>Starts a frame; a <paramref name="completeFrame"/> shows every image's own picture, whatever it takes.</summary>
    public void BeginFrame(bool completeFrame)
    {
        complete = completeFrame;
        frameWave = null;
        // A complete drawing (a picture of the screen, of one object) waits for nothing and changes nothing.
        if (!completeFrame) staleNow = false;
    }

    public void EndFrame()
    {
        foreach (var wave in seen)
        {
            wave.WaitedBefore = wave.WaitsNow;
            wave.WaitsNow = false;
        }
        seen.Clear();
        foreach (var (designed, copy) in sharper)
            if (clock.Elapsed - copy.LastWanted > KeptUnseen) Drop(designed, copy);
    }

    private void Drop(Picture designed, SharperCopy copy)
    {
        sharper.Remove(designed);
        textures.Release(copy.Copy);
    }

    /// <summary>
    /// What stands for a designed picture shown at <paramref name="scale"/> of its size: its sharper copy at the
    /// density the view shows it at, once drawn (a complete frame waits for it); else the picture itself, and
    /// <paramref name="coming"/> says whether a copy is on its way.
    /// </summary>
    private Picture Sharpest(Picture designed, float scale, out bool coming)
    {
        coming = false;
        if (designed.Sharper is not { } draw) return designed;
        sharper.TryGetValue(designed, out var copy);
        if (scale <= SharpenAbove)
        {
            // The view no longer enlarges it (the face view closed); a drawing of one object at another size says nothing.
            if (copy != null && !complete) Drop(designed, copy);
            return designed;
        }
        float density = Math.Min(MostDensity, MathF.Ceiling(scale / DensityStep) * DensityStep);
        if (copy == null || copy.Density != density)
        {
            if (copy != null) Drop(designed, copy);
            sharper[designed] = copy = new SharperCopy(density, draw(density), clock.Elapsed);
        }
        copy.LastWanted = clock.Elapsed;
        if (complete || copy.Copy.IsMade) return copy.Copy;
        coming = true;
        return designed;
    }

    /// <summary>The fraction of its size a picture is shown at: its frame stretched over the image's rectangle.</summary>
    public static float ShownScale(Image image, Picture picture, Vector2 size, PixelTransform transform)
    {
        if (image.DrawMode == ImageDrawMode.Sliced || picture.FrameWidth <= 0 || picture.FrameHeight <= 0) return 1f;
        return Math.Max(transform.HorizontalScale * size.X / picture.FrameWidth, transform.VerticalScale * size.Y / picture.FrameHeight);
    }

    /// <summary>
    /// What to draw for <paramref name="image"/>, which is given <paramref name="designed"/>; null draws nothing
    /// this frame. <paramref name="scaleOf"/> tells the fraction of its size a picture is shown at.
    /// </summary>
    public Drawing? For(Image image, Picture designed, long frame, Func<Picture, float> scaleOf)
    {
        var state = states.GetOrCreateValue(image);
        var colour = image.Color;
        if (!complete && !designed.IsMade) return Waiting(state, colour, frame, scaleOf, ready: false);
        var source = Sharpest(designed, scaleOf(designed), out bool sharperComing);
        if (sharperComing) NotFinished();
        if (complete) return Whole(state, source, colour, frame, scaleOf);
        var (picture, tint) = Dyed(state, source, colour);
        bool same = ReferenceEquals(picture, state.Shown);
        // An image seen for the first time while others change (a hat a random character puts on, the tiles of a
        // panel opening) appears with them; alone (the first frame), at once.
        bool alone = !state.HasShown && state.Wave == null && frameWave == null;
        if (alone || (same && state.Wave == null))
        {
            var texture = textures.For(picture, frame, scaleOf(picture));
            if (texture != null || textures.ShowsNothing(picture)) Show(state, picture, designed, tint, colour);
            return texture is { } t ? new Drawing(t, picture, tint) : null;
        }
        var next = textures.For(picture, frame, scaleOf(picture), canWait: !same);
        bool ready = next != null || textures.ShowsNothing(picture);
        var wave = Join(state);
        if (!ready || (wave.WaitedBefore && clock.Elapsed - wave.Began < MostWait))
            return Waiting(state, colour, frame, scaleOf, ready);
        Show(state, picture, designed, tint, colour);
        return next is { } n ? new Drawing(n, picture, tint) : null;
    }

    /// <summary>The picture itself in a complete drawing: the image's own dyed picture when it has it, else one made for this drawing alone.</summary>
    private Drawing? Whole(State state, Picture source, ColorRgba colour, long frame, Func<Picture, float> scaleOf)
    {
        bool dyes = source.Fabric != null && !Dye.ShowsDesign(colour);
        bool kept = dyes && ReferenceEquals(state.DyedFrom, source) && state.Dye == (colour with { A = 1f });
        var picture = !dyes ? source : kept ? state.Dyed! : Dye.Dyed(source, colour with { A = 1f });
        var tint = dyes ? ColorRgba.White with { A = colour.A } : colour;
        var texture = textures.For(picture, frame, scaleOf(picture));
        if (dyes && !kept) textures.Release(picture);
        return texture is { } t ? new Drawing(t, picture, tint) : null;
    }

    /// <summary>
    /// Notes, before a frame is drawn, an image whose picture or colour changed: it joins the frame's change, so
    /// that a new colour on a part (a random character's skin) shows with the new pictures of the other parts.
    /// </summary>
    private void Notice(State? state, Image image, Picture designed)
    {
        if (!complete && state is { HasShown: true, Wave: null } && (!ReferenceEquals(designed, state.ShownFrom) || (image.Color with { A = 1f }) != (state.ShownColour with { A = 1f })))
            Join(state);
    }

    /// <summary>
    /// The pieces an image can draw this frame, for the areas a frame redraws: its picture's, and while it waits,
    /// those of what it still shows (only those while its picture is being drawn: its box is not known yet).
    /// Surveying a frame this way also notes the images that changed (see <see cref="Notice"/>) and the sharper
    /// copies the view still enlarges, wherever it redraws.
    /// </summary>
    public IEnumerable<UvQuad> Pieces(Image image, Vector2 size, PixelTransform transform)
    {
        if (image.Sprite?.Picture is not { } picture) return ImageGeometry.Pieces(image, size);
        if (picture.IsMade && sharper.TryGetValue(picture, out var copy) && ShownScale(image, picture, size, transform) > SharpenAbove)
            copy.LastWanted = clock.Elapsed;
        states.TryGetValue(image, out var state);
        Notice(state, image, picture);
        var shown = state?.Shown is { } old ? ImageGeometry.Pieces(image, old, size) : [];
        if (!picture.IsMade) return shown;
        var own = ImageGeometry.Pieces(image, picture, size);
        bool settled = state?.Shown == null || (state.Wave == null && ReferenceEquals(state.ShownFrom, picture));
        return settled ? own : own.Concat(shown);
    }

    /// <summary>Draws what the image showed before while its new picture is not ready.</summary>
    private Drawing? Waiting(State state, ColorRgba colour, long frame, Func<Picture, float> scaleOf, bool ready)
    {
        NotFinished();
        var wave = Join(state);
        if (!ready) wave.WaitsNow = true;
        if (state.Shown is not { } shown || textures.For(shown, frame, scaleOf(shown)) is not { } texture) return null;
        return new Drawing(texture, shown, state.ShownTint with { A = colour.A });
    }

    /// <summary>The image is not drawn as it will be: it must be drawn again in the next frame.</summary>
    private void NotFinished()
    {
        Stale++;
        staleNow = true;
    }

    private Wave Join(State state)
    {
        var wave = state.Wave ??= frameWave ??= new Wave(clock.Elapsed);
        seen.Add(wave);
        return wave;
    }

    private void Show(State state, Picture picture, Picture designed, ColorRgba tint, ColorRgba colour)
    {
        if (state.Shown is { } old && !ReferenceEquals(old, picture) && !ReferenceEquals(old, state.ShownFrom) && !ReferenceEquals(old, state.Dyed))
            textures.Release(old);
        (state.Shown, state.ShownFrom, state.ShownTint, state.ShownColour, state.HasShown, state.Wave) = (picture, designed, tint, colour, true, null);
    }

    /// <summary>The picture to draw for a designed one in a colour, and the colour to multiply it by.</summary>
    private (Picture Picture, ColorRgba Tint) Dyed(State state, Picture designed, ColorRgba colour)
    {
        if (designed.Fabric == null || Dye.ShowsDesign(colour))
        {
            Forget(state);
            return (designed, colour);
        }
        var opaque = colour with { A = 1f };
        if (state.Dyed == null || !ReferenceEquals(state.DyedFrom, designed) || state.Dye != opaque)
        {
            Forget(state);
            (state.Dyed, state.DyedFrom, state.Dye) = (Dye.Dyed(designed, opaque), designed, opaque);
        }
        return (state.Dyed, ColorRgba.White with { A = colour.A });
    }

    /// <summary>Drops the image's dyed picture; its texture goes unless the image still shows it.</summary>
    private void Forget(State state)
    {
        if (state.Dyed is { } dyed && !ReferenceEquals(dyed, state.Shown)) textures.Release(dyed);
        (state.Dyed, state.DyedFrom) = (null, null);
    }
}
