/*
 * Forwards to the current Runtime's picture library, which caches what it loads and puts off
 * unloading until the end of the frame.
 */
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Pictures;

/// <summary>The game's way to pictures by resource path.</summary>
public static class Resources
{
    public static Sprite? Load(string path) => Runtime.Current.Pictures.Load(path);
    public static Sprite[] LoadAll(string path) => Runtime.Current.Pictures.LoadAll(path);
    public static int Count(string path) => Runtime.Current.Pictures.Count(path);
    public static void UnloadUnusedAssets() => Runtime.Current.Pictures.UnloadUnused();
}
