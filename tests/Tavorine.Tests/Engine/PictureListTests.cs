using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Engine;

public class PictureListTests
{
    /// <summary>Answers lists of four pictures, except the indices it leaves out; a second instance can add more.</summary>
    private sealed class Lists(int count, params int[] missing) : IPictureProvider
    {
        public Picture? Load(string path) => null;
        public int Count(string path) => count;
        public Picture? LoadAt(string path, int index) =>
            missing.Contains(index) ? null : new Picture($"{GetHashCode()}:{index}", 1, 1, [1, 2, 3, 255]);
    }

    [Fact]
    public void A_missing_index_keeps_every_later_picture_at_its_index()
    {
        var rt = Runtime.Start();
        rt.Pictures.AddProvider(new Lists(4, 1));
        var all = rt.Pictures.LoadAll("Sprites/x/x");
        Assert.Equal(4, all.Length);
        Assert.Equal("", all[1].Name);
        Assert.EndsWith(":3", all[3].Name);
    }

    [Fact]
    public void Earlier_providers_win_and_longer_lists_add_pictures()
    {
        var rt = Runtime.Start();
        var user = new Lists(6, 0, 1, 2, 3);
        var builtIn = new Lists(4);
        rt.Pictures.AddProvider(user);
        rt.Pictures.AddProvider(builtIn);
        var all = rt.Pictures.LoadAll("Sprites/x/x");
        Assert.Equal(6, all.Length);
        Assert.StartsWith($"{builtIn.GetHashCode()}:", all[0].Name);
        Assert.StartsWith($"{user.GetHashCode()}:", all[5].Name);
    }
}
