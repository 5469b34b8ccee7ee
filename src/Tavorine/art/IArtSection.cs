using Tavorine.Engine.Pictures;

namespace Tavorine.Art;

/// <summary>
/// One area of the built-in art pack (character parts, interface, scene pictures). Each section answers
/// only the resource paths it owns and null / 0 for the rest; <see cref="ArtPack"/> asks them in turn.
/// Drawing must be deterministic: the same path always gives the same pixels.
/// </summary>
public interface IArtSection
{
    Picture? Draw(string path);
    int Count(string path);
    Picture? DrawAt(string path, int index);

    /// <summary>Whether the picture at the path (the list, when <paramref name="index"/> is not negative) has a fabric a dye recolours.</summary>
    bool Dyes(string path, int index) => false;

    /// <summary>
    /// The name of the picture at the path when it may be drawn behind the window (a worn part's layer, which the
    /// window shows once drawn), or null when it is drawn the moment it is asked for. A name is answered only for
    /// a picture the section does draw.
    /// </summary>
    string? DrawnLaterAs(string path) => null;

    /// <summary>Whether the picture at the path can be drawn sharper for a view that enlarges it (see <see cref="DrawSharper"/>).</summary>
    bool Sharpens(string path) => false;

    /// <summary>
    /// The picture at the path (or the fabric at its fabric path) drawn at <paramref name="factor"/> times its own
    /// pixel density, in a frame as many times larger; null when the section draws it only at its own.
    /// </summary>
    Picture? DrawSharper(string path, float factor) => null;
}
