namespace Tavorine.Engine.Pictures;

/// <summary>
/// A source of pictures by resource path ("Sprites/boca/boca_0_5"). Providers are asked in order;
/// the first that answers wins. A provider answers null / 0 for paths it does not hold.
/// </summary>
public interface IPictureProvider
{
    /// <summary>The single picture at <paramref name="path"/>, or null.</summary>
    Picture? Load(string path);

    /// <summary>How many pictures "all pictures at <paramref name="path"/>" holds here, in index order.</summary>
    int Count(string path);

    /// <summary>Picture number <paramref name="index"/> of "all pictures at <paramref name="path"/>", or null.</summary>
    Picture? LoadAt(string path, int index);
}
