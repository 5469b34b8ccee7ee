namespace Tavorine.Records;

/// <summary>
/// Whether a stored or imported position can be shown: a position that is not a number, infinite or far off the
/// canvas would put its object where no one sees it, so it is damaged and the object goes to its initial place.
/// </summary>
public static class UsablePosition
{
    /// <summary>The farthest from the centre (in canvas units, about five canvases) a position is taken as meant.</summary>
    public const float Limit = 10_000f;

    public static bool Is(float x, float y) => Within(x) && Within(y);

    public static bool Is(Vector3 p) => Is(p.x, p.y) && Within(p.z);

    private static bool Within(float v) => float.IsFinite(v) && Math.Abs(v) <= Limit;
}
