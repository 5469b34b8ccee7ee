using System.Globalization;
using Tavorine.Art;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Blinks the eyes on "ojos" every few seconds, at a slightly random interval: for one tick of the movements'
/// clock, a tenth of a second, the part shows the closed-eye picture of the same item in place of both eye
/// layers. The eyes' own pictures are what the game reads and stores; they are put back on opening unless
/// someone changed them meanwhile.
/// </summary>
public sealed class EyeBlink : CycleAnimation
{
    public const float MinInterval = 2.2f;
    public const float MaxInterval = 5.8f;

    /// <summary>Just under one tick, so the eyes open on the tick after they shut.</summary>
    public const float ClosedSeconds = 0.9f / TickRate;

    /// <summary>Draws the waits between blinks; each character gets its own.</summary>
    public Random random = new();

    private float nextBlinkAt = float.NaN;
    private float openAt;
    private Image? eyes;
    private Image? irises;
    private Sprite? openPicture;
    private Sprite? closedPicture;

    /// <summary>True while the eyes are shut.</summary>
    public bool Closed => closedPicture != null;

    /// <summary>The wait before the next blink, drawn between <see cref="MinInterval"/> and <see cref="MaxInterval"/>.</summary>
    public float NextInterval() => MinInterval + (float)random.NextDouble() * (MaxInterval - MinInterval);

    protected override void Start()
    {
        eyes = GetComponent<Image>();
        irises = SceneObject.FindChild(SceneObject.Name + "_0")?.GetComponent<Image>();
    }

    protected override bool Move()
    {
        float now = Clock;
        if (float.IsNaN(nextBlinkAt)) nextBlinkAt = now + MinInterval / 2 + (float)random.NextDouble() * MaxInterval;
        if (Closed) return now >= openAt && Open();
        if (now < nextBlinkAt) return false;
        openAt = now + ClosedSeconds;
        nextBlinkAt = now + NextInterval();
        return Shut();
    }

    public override bool Rest() => Closed && Open();

    private bool Shut()
    {
        // Closed eyes still being drawn would show the eye whites alone: the blink waits for them.
        if (eyes == null || ClosedPictureOf(eyes) is not { } closed || !closed.Picture.IsMade) return false;
        openPicture = eyes.Sprite;
        closedPicture = closed;
        eyes.Sprite = closed;
        if (irises != null) irises.Enabled = false;
        return true;
    }

    private bool Open()
    {
        if (eyes != null && eyes.Sprite == closedPicture) eyes.Sprite = openPicture;
        if (irises != null) irises.Enabled = true;
        openPicture = closedPicture = null;
        return true;
    }

    /// <summary>The closed picture of the item the eyes show ("ojos_13" → its closed eyes); none for no eyes.</summary>
    private Sprite? ClosedPictureOf(Image image)
    {
        string item = ControlJuego.WornItem(SceneObject, SceneObject.Name);
        int cut = item.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(item[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
        return Resources.Load(CharacterPictures.ClosedEyes(item[..cut], index));
    }
}
