using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>What reading a character file or code gave: the character, or why nothing was read; and what was left out.</summary>
public sealed record CharacterImport(Personaje? Personaje, string? Error, IReadOnlyList<string> LeftOut)
{
    public static CharacterImport Refused(string error) => new(null, error, []);

    /// <summary>One line for the user: the refusal, or what was left out of an accepted character.</summary>
    public string Message => Error ?? (LeftOut.Count == 0
        ? Texts.Get("import.ready")
        : Texts.Format("import.leftOut", string.Join(Texts.Get("list.separator"), LeftOut.Take(6)) + (LeftOut.Count > 6 ? Texts.Get("list.separator") + "…" : "")));
}
