namespace Tavorine.Art.Characters;

/// <summary>The outline family of an eye opening.</summary>
internal enum EyeOpening
{
    Round,
    Almond,
    Droopy,
    Sharp,
    Sleepy,
    /// <summary>Closed happy arcs (^ ^): no iris.</summary>
    Happy,
    /// <summary>Closed resting lashes (‿ ‿): no iris.</summary>
    Closed,
    /// <summary>Squeezed shut (&gt; &lt;): no iris.</summary>
    Squeezed,
    /// <summary>Right eye open, left one winking.</summary>
    Wink,
}

internal enum Pupil
{
    Round,
    Slit,
    Heart,
    Star,
    Spiral,
    Cross,
    Ring,
    Glow,
    Tiny,
    Button,
}

/// <summary>
/// One eye design: opening family and size, lashes, pupil and highlights, plus the monster options (dark
/// sclera, veins, several eyes, one big eye).
/// </summary>
internal sealed record EyeStyle(
    EyeOpening Opening,
    float Width = 100,
    float Height = 118,
    float Tilt = 0,
    int Lashes = 1,
    bool LowerLash = true,
    bool Crease = false,
    Pupil Pupil = Pupil.Round,
    float IrisScale = 1f,
    int Highlights = 2,
    bool Sparkle = false,
    bool DarkSclera = false,
    bool Veins = false,
    int Count = 1,
    bool Cyclops = false,
    bool Mismatched = false,
    float Spacing = 0)
{
    public bool IsClosed => Opening is EyeOpening.Happy or EyeOpening.Closed or EyeOpening.Squeezed;
}
