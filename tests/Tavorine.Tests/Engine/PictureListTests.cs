/*
 * Checks how picture lists from several providers are merged index by index, and that prefetched
 * lists are reused. Each test starts a fresh runtime, adds Lists providers in order of precedence
 * and loads a whole list. A picture's name holds its provider's hash code and its index, so the
 * result shows who supplied it and for which place.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Engine;

public class PictureListTests
{
    /// <summary>Answers lists of <paramref name="count"/> pictures, except the indices it leaves out; counts what it makes.</summary>
    private sealed class Lists(int count, params int[] missing) : IPictureProvider
    {
        public int Made;
        public Picture? Load(string path) => null;
        public int Count(string path) => count;
        public Picture? LoadAt(string path, int index)
        {
            if (missing.Contains(index)) return null;
            // Counted atomically, because prefetching may ask for pictures from several threads at
            // once.
            Interlocked.Increment(ref Made);
            return new Picture($"{GetHashCode()}:{index}", 1, 1, [1, 2, 3, 255]);
        }
    }

    [Fact]
    public void A_missing_index_keeps_every_later_picture_at_its_index()
    {
        var rt = Runtime.Start();
        rt.Pictures.AddProvider(new Lists(4, 1));
        var all = rt.Pictures.LoadAll("Sprites/x/x");
        Assert.Equal(4, all.Length);
        Assert.Equal("", all[1].Name);
        // Index 1 is missing, yet the last picture still carries 3: the gap is filled and later
        // pictures don't move up.
        Assert.EndsWith(":3", all[3].Name);
    }

    [Fact]
    public void Earlier_providers_win_and_longer_lists_add_pictures()
    {
        var rt = Runtime.Start();
        // Reports six pictures but has only 4 and 5, so places 0 to 3 fall through to the second
        // provider, although this one was added first.
        var user = new Lists(6, 0, 1, 2, 3);
        var builtIn = new Lists(4);
        rt.Pictures.AddProvider(user);
        rt.Pictures.AddProvider(builtIn);
        var all = rt.Pictures.LoadAll("Sprites/x/x");
        Assert.Equal(6, all.Length);
        Assert.StartsWith($"{builtIn.GetHashCode()}:", all[0].Name);
        Assert.StartsWith($"{user.GetHashCode()}:", all[5].Name);
    }

    [Fact]
    public async Task Prefetched_lists_are_not_made_again_when_loaded()
    {
        var rt = Runtime.Start();
        var art = new Lists(5);
        rt.Pictures.AddProvider(art);
        await rt.Pictures.PrefetchLists(["Sprites/a/a", "Sprites/b/b"]);
        // Two lists of five pictures each; the count must still be 10 after the loading below.
        Assert.Equal(10, art.Made);
        var all = rt.Pictures.LoadAll("Sprites/a/a");
        Assert.Equal(10, art.Made);
        Assert.EndsWith(":4", all[4].Name);
    }
}
