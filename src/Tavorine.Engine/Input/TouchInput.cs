using System.Numerics;

namespace Tavorine.Engine.Input;

/// <summary>
/// Touches of the current frame. The backend reports where each finger (the mouse is finger 0) is down;
/// the phases follow from one frame to the next.
/// </summary>
public sealed class TouchInput
{
    private readonly Dictionary<int, Vector2> down = new();
    private List<Touch> touches = new();
    private readonly Dictionary<int, Vector2> reported = new();

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public KeyboardFrame Keyboard { get; private set; } = new();

    /// <summary>Mouse wheel movement this frame (positive: away from the user) and where the pointer is.</summary>
    public float Wheel { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Reports a finger as down at a screen position for this frame.</summary>
    public void SetFingerDown(int fingerId, Vector2 screenPosition)
    {
        reported[fingerId] = screenPosition;
        if (fingerId == 0) PointerPosition = screenPosition;
    }

    public void SetPointer(Vector2 screenPosition) => PointerPosition = screenPosition;
    public void AddWheel(float delta) => Wheel += delta;
    public void SetKeyboard(KeyboardFrame frame) => Keyboard = frame;

    /// <summary>Turns this frame's reports into touches with phases. Called by the engine at the start of a frame.</summary>
    internal void BeginFrame()
    {
        var next = new List<Touch>();
        foreach (var (id, pos) in reported)
        {
            if (down.TryGetValue(id, out var before))
                next.Add(new Touch(id, pos, pos == before ? TouchPhase.Stationary : TouchPhase.Moved, pos - before));
            else
                next.Add(new Touch(id, pos, TouchPhase.Began, Vector2.Zero));
        }
        foreach (var (id, pos) in down)
            if (!reported.ContainsKey(id)) next.Add(new Touch(id, pos, TouchPhase.Ended, Vector2.Zero));

        down.Clear();
        foreach (var (id, pos) in reported) down[id] = pos;
        next.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
        touches = next;
    }

    internal void EndFrame()
    {
        reported.Clear();
        Wheel = 0;
        Keyboard = new KeyboardFrame();
    }
}
