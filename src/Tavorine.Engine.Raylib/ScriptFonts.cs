using SkiaSharp;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// The system fonts preferred for scripts the interface font does not cover well, by family name and language,
/// looked up through the system's font matching (fontconfig on Linux). The first family installed wins; without
/// any, the system's best match for the language is taken.
/// </summary>
internal static class ScriptFonts
{
    private sealed record Script(string Language, int[] Ranges, string[] Families);

    private static readonly Script[] Scripts =
    [
        new("ar", [0x0600, 0x08FF, 0xFB50, 0xFDFF, 0xFE70, 0xFEFF], ["Noto Sans Arabic", "Noto Naskh Arabic"]),
        new("he", [0x0590, 0x05FF, 0xFB1D, 0xFB4F], ["Noto Sans Hebrew"]),
        new("hi", [0x0900, 0x097F, 0xA8E0, 0xA8FF], ["Noto Sans Devanagari"]),
        new("th", [0x0E00, 0x0E7F], ["Noto Sans Thai", "Noto Sans Thai Looped"]),
        new("ko", [0x1100, 0x11FF, 0x3130, 0x318F, 0xAC00, 0xD7AF],
            ["Noto Sans CJK KR", "Noto Sans KR", "NanumSquareRound", "NanumGothic", "UnDotum"]),
        new("und-Zsye", [0x1F000, 0x1FAFF, 0xFE0F, 0xFE0F, 0x1F3FB, 0x1F3FF, 0xE0020, 0xE007F], ["Noto Color Emoji"]),
    ];

    private static readonly Dictionary<(Script, bool), SKTypeface?> Found = new();
    private static readonly Lock Gate = new();

    /// <summary>The preferred face for the code point's script, or null when it has none or none is installed.</summary>
    public static SKTypeface? For(int codePoint, bool bold)
    {
        var script = Array.Find(Scripts, s => Covers(s, codePoint));
        if (script == null) return null;
        lock (Gate)
        {
            if (!Found.TryGetValue((script, bold), out var face))
                Found[(script, bold)] = face = Find(script, bold, codePoint);
            return face != null && face.ContainsGlyph(codePoint) ? face : null;
        }
    }

    private static bool Covers(Script s, int codePoint)
    {
        for (int i = 0; i < s.Ranges.Length; i += 2)
            if (codePoint >= s.Ranges[i] && codePoint <= s.Ranges[i + 1]) return true;
        return false;
    }

    private static SKTypeface? Find(Script script, bool bold, int codePoint)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (var family in script.Families)
        {
            var face = SKFontManager.Default.MatchFamily(family, style);
            if (face != null && face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase) && face.ContainsGlyph(codePoint)) return face;
            face?.Dispose();
        }
        return SKFontManager.Default.MatchCharacter(null, style, [script.Language], codePoint);
    }
}
