/*
 * Checks how AppPaths chooses the data, config and pictures folders from an argument, environment
 * variables and defaults under the home folder. The Resolve helper passes in a lookup over a small
 * dictionary and a temporary home, so the real environment and user folders do not affect the
 * results.
 */
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

public sealed class AppPathsTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("tavorine-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// Variables that are not listed look up as null, which stands for unset. Listing the same name
    /// twice throws in ToDictionary.
    /// </summary>
    private AppPaths Resolve(string? argument, params (string Name, string Value)[] variables)
    {
        var env = variables.ToDictionary(v => v.Name, v => v.Value);
        return AppPaths.Resolve(argument, name => env.GetValueOrDefault(name), home);
    }

    private string Home(params string[] parts) => Path.Combine([home, .. parts]);

    [Fact]
    public void WithNothingSetEverythingIsUnderTheHomeFolder()
    {
        var p = Resolve(null);
        Assert.Equal(Home(".local", "share", "tavorine"), p.DataFolder);
        Assert.Equal(Home(".config", "tavorine"), p.ConfigFolder);
        Assert.Equal(Home("Pictures"), p.PicturesFolder);
        Assert.Equal(Home(".local", "share", "tavorine", "tavorine.db"), p.StoreFile);
        Assert.Equal(Home(".config", "tavorine", "settings.json"), p.SettingsFile);
    }

    [Fact]
    public void TheDataFolderIsTheArgumentThenTheAppsVariableThenXdgDataHome()
    {
        // The argument and the app's own variable are used as given, while XDG_DATA_HOME gets a
        // tavorine subfolder: /xdg/data becomes /xdg/data/tavorine.
        var all = new[] { ("TAVORINE_DATA_DIR", "/srv/tavorine-var"), ("XDG_DATA_HOME", "/xdg/data") };
        Assert.Equal("/opt/from-arg", Resolve("/opt/from-arg", all).DataFolder);
        Assert.Equal("/srv/tavorine-var", Resolve(null, all).DataFolder);
        Assert.Equal("/xdg/data/tavorine", Resolve(null, all[1]).DataFolder);
        // A relative argument is accepted and made absolute against the current directory, unlike
        // a relative XDG variable, which is ignored.
        Assert.Equal(Path.GetFullPath("relative-data"), Resolve("relative-data").DataFolder);
    }

    [Theory]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("XDG_CONFIG_HOME")]
    [InlineData("XDG_PICTURES_DIR")]
    public void RelativeOrEmptyXdgVariablesAreIgnored(string variable)
    {
        foreach (var value in new[] { "relative/path", "", "  " })
        {
            var p = Resolve(null, (variable, value));
            // Compares two separately resolved results, so AppPaths must have value equality for
            // this to pass.
            Assert.Equal(Resolve(null), p);
        }
    }

    [Fact]
    public void TheConfigAndPicturesFoldersFollowTheXdgVariables()
    {
        var p = Resolve(null, ("XDG_CONFIG_HOME", "/xdg/config"), ("XDG_PICTURES_DIR", "/media/photos"));
        Assert.Equal("/xdg/config/tavorine", p.ConfigFolder);
        Assert.Equal("/media/photos", p.PicturesFolder);
    }

    [Fact]
    public void ThePicturesFolderComesFromTheUsersDirsFileWhenTheVariableIsNotSet()
    {
        Directory.CreateDirectory(Home(".config"));
        // The lookup supplies no HOME, so $HOME in this file has to expand to the home folder
        // passed to Resolve. The comment and the desktop entry must be skipped on the way to the
        // pictures line.
        File.WriteAllText(Home(".config", "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(Home("Bilder"), Resolve(null).PicturesFolder);
    }

    [Fact]
    public void AnIsolatedSetKeepsEverythingInOneFolder()
    {
        var p = AppPaths.Isolated(home);
        Assert.All(new[] { p.DataFolder, p.ConfigFolder, p.PicturesFolder }, f => Assert.StartsWith(home, f));
    }
}
