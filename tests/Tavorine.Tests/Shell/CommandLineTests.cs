/*
 * Checks how CommandLine.Parse turns arguments into options. Timed options hold entries separated
 * by semicolons, each a time in seconds, an equals sign and a value, and the tests fix how each
 * kind is split, trimmed and ordered. Bad input must throw a FormatException that names the
 * option.
 */
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class CommandLineTests
{
    [Fact]
    public void OptionsAreReadWithTheirValues()
    {
        var o = CommandLine.Parse(["--data-dir", "/tmp/d", "--start-screen", "Editor", "--auto-play", "--silent",
            "--shots", "2.5=/tmp/a.png; 0.5=/tmp/b.png", "--screenshot", "/tmp/c.png", "--after", "4", "--quit-after", "6"]);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("Editor", o.StartScreen);
        Assert.True(o.AutoPlay);
        Assert.True(o.Silent);
        // Shots come back sorted by time, although the argument lists 2.5 before 0.5.
        Assert.Equal([(0.5, "/tmp/b.png"), (2.5, "/tmp/a.png")], o.Shots);
        Assert.Equal(("/tmp/c.png", 4.0), (o.ScreenshotPath, o.ScreenshotAfterSeconds));
        Assert.Equal(6.0, o.QuitAfterSeconds);
    }

    [Fact]
    public void TapsAndTypingKeepEverythingAfterTheFirstEqualsSign()
    {
        var o = CommandLine.Parse(["--tap", "4=btnFoto ; 2=Menu", "--type", "3=a=b c;5 = word ;6={Enter}"]);
        // Taps keep the order in which they were written, 4 before 2, and spaces around the object
        // name are dropped.
        Assert.Equal([(4.0, "btnFoto"), (2.0, "Menu")], o.Taps);
        // Typed text keeps its spaces, since they are part of what is typed: "5 = word " gives the
        // time 5 and the text " word ". Splitting at the first equals sign leaves "a=b c" whole.
        Assert.Equal([(3.0, "a=b c"), (5.0, " word "), (6.0, "{Enter}")], o.Typing);
    }

    [Fact]
    public void DragsNameTheObjectUpToTheLastArrowAndADistance()
    {
        var o = CommandLine.Parse(["--drag", "7=Mei>330,-10.5; 9=a>b>0,2"]);
        // The last arrow separates name from distance, so "a>b>0,2" names the object a>b and moves
        // it by (0, 2).
        Assert.Equal([(7.0, "Mei", new System.Numerics.Vector2(330, -10.5f)), (9.0, "a>b", new System.Numerics.Vector2(0, 2))], o.Drags);
    }

    [Fact]
    public void NoArgumentsMeanTheStartScreenAndNoAutomation()
    {
        var o = CommandLine.Parse([]);
        Assert.Equal("Start", o.StartScreen);
        Assert.False(o.AutoPlay);
        Assert.Empty(o.Shots);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.QuitAfterSeconds);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--shots", "3")]
    [InlineData("--shots", "=x.png")]
    [InlineData("--shots", "1=")]
    [InlineData("--tap", "Menu")]
    [InlineData("--drag", "1=Mei")]
    [InlineData("--drag", "1=Mei>3")]
    [InlineData("--drag", "1=>3,4")]
    [InlineData("--drag", "1=Mei>x,4")]
    [InlineData("--type", "x=hello")]
    [InlineData("--fullscreen")]
    public void ABadOptionIsReportedWithItsName(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        // The first argument is the option itself, so the message must name the option even when
        // its value is what was wrong.
        Assert.Contains(args[0], e.Message);
    }
}
