/*
 * Checks two pieces of window start-up logic without opening a window. The first is whether a
 * saved window place still fits the screens present now, and how it survives as text; the second
 * is which system and processor pairs come with the window library. The placement rules live in
 * the Cases table, one row per rule, and a single theory runs them through OnScreens. A null
 * result there means that the saved place is dropped.
 */
using System.Runtime.InteropServices;
using Tavorine.Engine.Raylib;
using Screen = Tavorine.Engine.Raylib.WindowPlacement.Screen;

namespace Tavorine.Tests.Backend;

public sealed class WindowPlacementTests
{
    private static readonly Screen Laptop = new(0, 0, 1920, 1080);
    private static readonly Screen LeftOfIt = new(-2560, 0, 2560, 1440);

    /// <summary>
    /// Sizes are window units and screens are coordinates, joined by the scale. Shrinking keeps the
    /// shape and rounds down: 900 by 1600 on a height of 1080 gives 900 * 1080 / 1600 = 607.5, so
    /// 607. Moving in from the right gives 1920 - 540 = 1380. At scale 2 a window of 540 by 960
    /// covers 1080 by 1920, which from (700, 60) still ends inside 2560 by 2048. On 1280 by 1024
    /// only 512 units fit in height, yet the result stops at 360 by 640.
    /// </summary>
    public static TheoryData<string, WindowPlacement, Screen[], float, WindowPlacement?> Cases => new()
    {
        { "on the screen: kept as it was", new(100, 50, 540, 960, false), [Laptop], 1, new(100, 50, 540, 960, false) },
        { "full screen is kept with its windowed place", new(100, 50, 540, 960, true), [Laptop], 1, new(100, 50, 540, 960, true) },
        { "on a second screen left of the first", new(-2000, 100, 540, 960, false), [Laptop, LeftOfIt], 1, new(-2000, 100, 540, 960, false) },
        { "on a screen since unplugged: opened afresh", new(-2000, 100, 540, 960, false), [Laptop], 1, null },
        { "below every screen: opened afresh", new(100, 1200, 540, 960, false), [Laptop], 1, null },
        { "taller than the screen now: shrunk and moved up inside it", new(100, 300, 900, 1600, false), [Laptop], 1, new(100, 0, 607, 1080, false) },
        { "standing out on the right: moved inside", new(1500, 10, 540, 960, false), [Laptop], 1, new(1380, 10, 540, 960, false) },
        { "a scaled screen counts two coordinates a unit", new(700, 60, 540, 960, false), [new(0, 0, 2560, 2048)], 2, new(700, 60, 540, 960, false) },
        { "shrunk on a scaled screen, never below the minimum", new(0, 0, 540, 960, false), [new(0, 0, 1280, 1024)], 2, new(0, 0, 360, 640, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASavedPlacementIsCheckedAgainstTheScreensThereAreNow(string why, WindowPlacement saved, Screen[] screens, float scale, WindowPlacement? expected) =>
        Assert.True(expected == saved.OnScreens(screens, scale), $"{why}: got {saved.OnScreens(screens, scale)}");

    [Fact]
    public void APlacementReadsBackFromItsTextAndDamagedTextReadsAsNone()
    {
        // A negative x is an ordinary value here, since a screen left of the first has negative
        // coordinates.
        var placement = new WindowPlacement(-1920, 24, 540, 960, true);
        Assert.Equal(placement, WindowPlacement.Parse(placement.ToText()));
        // Besides missing text these cover too few fields, letters, a negative width, a last field
        // of 2, a sixth field and a fraction. Each must give null rather than throw.
        foreach (var damaged in new[] { null, "", "1,2,3", "a,b,c,d,e", "0,0,-5,10,0", "0,0,10,10,2", "0,0,10,10,0,7", "1.5,0,10,10,0" })
            Assert.Null(WindowPlacement.Parse(damaged));
    }

    [Fact]
    public void TheWindowLibraryShipsForX64LinuxAndWindowsAndBothMacsOnly()
    {
        Assert.True(WindowSystem.IsShipped(OSPlatform.Linux, Architecture.X64));
        Assert.True(WindowSystem.IsShipped(OSPlatform.OSX, Architecture.Arm64));
        Assert.True(WindowSystem.IsShipped(OSPlatform.OSX, Architecture.X64));
        Assert.True(WindowSystem.IsShipped(OSPlatform.Windows, Architecture.X64));
        Assert.False(WindowSystem.IsShipped(OSPlatform.Linux, Architecture.Arm64));
        Assert.False(WindowSystem.IsShipped(OSPlatform.Windows, Architecture.Arm64));
        // The message has to name the processor, as that is the reason for the refusal.
        Assert.Contains("Arm64", WindowSystem.UnsupportedProcessor("Linux 6.1", Architecture.Arm64));
    }
}
