using System.Numerics;

namespace Tavorine.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame; the position is in screen pixels of the canvas viewport (origin bottom-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition);
