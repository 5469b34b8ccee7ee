using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// The saved colours a new user starts with: natural skin tones, hair colours and pastels. They are stored like
/// any kept colour, so the user may delete them.
/// </summary>
public static class StartingSwatches
{
    /// <summary>In the order the row shows them, left to right.</summary>
    private static readonly (byte R, byte G, byte B)[] Shown =
    [
        (255, 226, 204), (243, 198, 165), (224, 172, 130), (196, 136, 96), (141, 88, 58), (94, 60, 42),
        (44, 36, 44), (108, 70, 46), (200, 150, 86), (246, 222, 150), (184, 70, 50), (206, 208, 220),
        (255, 184, 208), (196, 176, 242), (168, 214, 244), (174, 230, 200), (255, 238, 164),
    ];

    /// <summary>The list to store: the row shows the newest colour first, so the list runs right to left.</summary>
    public static List<Color> Stored() =>
        Shown.Reverse().Select(c => ColorRgba.FromBytes(c.R, c.G, c.B).ToRecord()).ToList();
}
