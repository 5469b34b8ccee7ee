namespace Tavorine.Engine.UI;

/// <summary>
/// The blinking of a text field's caret: on for half a second, off for half a second, and steadily on again
/// whenever the text or the caret moves, so a typing user always sees where the next letter goes.
/// </summary>
public sealed class CaretBlink
{
    public const float HalfPeriodSeconds = 0.5f;

    private (TextInput? Input, string Value, int Caret) seen;
    private float steadySince;

    /// <summary>Whether the caret of <paramref name="input"/> shows at <paramref name="now"/> seconds of game time.</summary>
    public bool Visible(TextInput input, float now)
    {
        var state = (input, input.Value, input.Caret);
        if (state != seen)
        {
            seen = state;
            steadySince = now;
        }
        return (now - steadySince) % (2 * HalfPeriodSeconds) < HalfPeriodSeconds;
    }
}
