using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Scene;

/// <summary>
/// The scene section of the art pack: backgrounds and floors with their tiles, the decorations of "extra",
/// "muebles", "comida", "animal" and their unlockable sets, the text label frames, and the blank picture.
/// </summary>
public sealed class SceneArt : IArtSection
{
    private const int BlankSize = 4;

    private readonly Dictionary<string, Func<Picture>> single = new();
    private readonly PictureLists lists = new();

    public SceneArt()
    {
        single[ScenePictures.Blank] = () => new Picture(ScenePictures.Blank, BlankSize, BlankSize, new byte[BlankSize * BlankSize * 4]);
        AddSingles(Backgrounds.Count, ScenePictures.Background, Backgrounds.Draw);
        lists[ScenePictures.BackgroundTiles] = (Backgrounds.Count, Backgrounds.Tile);
        single[ScenePictures.LayoutBackground] = () => Backgrounds.Draw(1, ScenePictures.LayoutBackground);
        AddSingles(Floors.Count, ScenePictures.Floor, Floors.Draw);
        lists[ScenePictures.FloorTiles] = (Floors.Count, Floors.Tile);

        AddItems(new ItemSet("extra", ExtraItems.Free));
        AddItems(new ItemSet("extraCompra", ExtraItems.Unlockable));
        AddItems(new ItemSet("muebles", FurnitureItems.Free));
        AddItems(new ItemSet("comida", FoodItems.Free));
        AddItems(new ItemSet("animal", Animals.Free));
        AddItems(new ItemSet("animalCompra", Animals.Unlockable));

        var labels = new ItemSet(ScenePictures.Labels, LabelFrames.All, i => $"texto_{i}");
        AddSingles(labels.Count, ScenePictures.LabelFrame, labels.Item);
        lists[ScenePictures.Tiles(ScenePictures.Labels)] = (labels.Count, labels.Tile);
    }

    private void AddItems(ItemSet set)
    {
        AddSingles(set.Count, i => ScenePictures.Item(set.Prefix, i), set.Item);
        lists[ScenePictures.Tiles(set.Prefix)] = (set.Count, set.Tile);
    }

    /// <summary>Registers picture i of <paramref name="draw"/> at <paramref name="path"/>(i) for every i below <paramref name="count"/>.</summary>
    private void AddSingles(int count, Func<int, string> path, Func<int, Picture> draw)
    {
        for (int i = 0; i < count; i++)
        {
            int index = i;
            single[path(i)] = () => draw(index);
        }
    }

    /// <summary>Every single-picture path this section draws.</summary>
    public IEnumerable<string> Paths => single.Keys;

    public Picture? Draw(string path) => single.TryGetValue(path, out var draw) ? draw() : null;

    public int Count(string path) => lists.Count(path);

    public Picture? DrawAt(string path, int index) => lists.DrawAt(path, index);
}
