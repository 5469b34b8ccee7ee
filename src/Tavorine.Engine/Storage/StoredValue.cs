using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Storage;

/// <summary>One value as the store keeps it: an integer or a text, each of its own kind.</summary>
public readonly record struct StoredValue(bool IsText, int Integer, string Text)
{
    public static StoredValue Of(int value) => new(false, value, "");

    public static StoredValue Of(string value) => new(true, 0, value);

    /// <summary>The integer; a text kept under <paramref name="key"/> answers the default with a warning, never converted.</summary>
    public int AsInt(string key, int defaultValue)
    {
        if (!IsText) return Integer;
        Log.Warning($"Store key \"{key}\" holds a text, not an integer; answering {defaultValue}.");
        return defaultValue;
    }

    /// <summary>The text; an integer kept under <paramref name="key"/> answers the default with a warning, never converted.</summary>
    public string AsText(string key, string defaultValue)
    {
        if (IsText) return Text;
        Log.Warning($"Store key \"{key}\" holds an integer, not a text; answering the default.");
        return defaultValue;
    }
}
