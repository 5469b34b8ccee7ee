/*
 * Writes a list, signs it, damages it as the case says, and checks that DiscardIfDamaged deletes
 * it unless it is still as signed. xUnit makes a new instance for each case, so each works in its
 * own temporary folder, which Dispose removes.
 */
using Tavorine.Shell;

namespace Tavorine.Tests.Shell;

/// <summary>The runtime aborts the process on some damaged lists, so only a list that is as it was written is kept.</summary>
public sealed class StartupCompilationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-jit-").FullName;
    private string List => Path.Combine(folder, StartupCompilation.ListName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, bool> Lists => new()
    {
        { "as written", true },
        { "one byte changed", false },
        { "cut short", false },
        { "never fingerprinted", false },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Only_a_list_that_is_as_it_was_written_is_kept(string state, bool kept)
    {
        byte[] written = Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(List, written);
        // Signing comes before the damage, so the fingerprint is that of the intact bytes.
        if (state != "never fingerprinted") StartupCompilation.Sign(List);
        // Flips a single bit and keeps the length at 4096, so comparing sizes would not notice it.
        if (state == "one byte changed") { written[2000] ^= 0x10; File.WriteAllBytes(List, written); }
        if (state == "cut short") File.WriteAllBytes(List, written[..1000]);

        StartupCompilation.DiscardIfDamaged(List);

        Assert.Equal(kept, File.Exists(List));
    }

    /// <summary>
    /// Passes as long as a missing file causes no exception.
    /// </summary>
    [Fact]
    public void A_first_start_has_no_list_to_check() => StartupCompilation.DiscardIfDamaged(List);
}
