using System.Numerics;

namespace Tavorine.Editor;

/// <summary>
/// Now and then the irises ("pupila", the eyes' layer-0 image) glance a little to one side, hold there a moment
/// and come back. Eyes move in quick jumps, so a glance is two steps, each drawn once. Only the drawn pose
/// moves; the part's position stays.
/// </summary>
public sealed class PupilGlance : CycleAnimation
{
    public const float MinInterval = 4f;
    public const float MaxInterval = 9f;
    private const float Reach = 7f;

    public Random random = new();

    private float glanceAt = float.NaN;
    private float holdSeconds;
    private Vector2 direction;
    private Vector2 shown;

    protected override bool Move()
    {
        float now = Clock;
        if (float.IsNaN(glanceAt)) PlanNext(now + (float)random.NextDouble() * MaxInterval);
        if (now >= glanceAt + holdSeconds)
        {
            PlanNext(now + MinInterval + (float)random.NextDouble() * (MaxInterval - MinInterval));
            return Show(Vector2.Zero);
        }
        return Show(now >= glanceAt ? direction : Vector2.Zero);
    }

    public override bool Rest() => Show(Vector2.Zero);

    private void PlanNext(float at)
    {
        glanceAt = at;
        holdSeconds = 0.5f + (float)random.NextDouble() * 0.8f;
        float side = random.Next(2) == 0 ? -1 : 1;
        direction = new Vector2(side * Reach, (float)(random.NextDouble() - 0.5) * Reach * 0.6f);
    }

    private bool Show(Vector2 offset)
    {
        if (offset == shown) return false;
        shown = offset;
        SceneObject.Pose = Matrix4x4.CreateTranslation(offset.X, offset.Y, 0);
        return true;
    }
}
