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
    private readonly Dictionary<string, (int Count, Func<int, Picture> Draw)> lists = new();

    public SceneArt()
    {
        single[ScenePictures.Blank] = () => new Picture(ScenePictures.Blank, BlankSize, BlankSize, new byte[BlankSize * BlankSize * 4]);
        for (int i = 0; i < Backgrounds.Count; i++)
        {
            int index = i;
            single[ScenePictures.Background(i)] = () => Backgrounds.Draw(index);
        }
        lists[ScenePictures.BackgroundTiles] = (Backgrounds.Count, Backgrounds.Tile);
        single[ScenePictures.LayoutBackground] = () => Backgrounds.Draw(1, ScenePictures.LayoutBackground);
        for (int i = 0; i < Floors.Count; i++)
        {
            int index = i;
            single[ScenePictures.Floor(i)] = () => Floors.Draw(index);
        }
        lists[ScenePictures.FloorTiles] = (Floors.Count, Floors.Tile);

        AddItems(new ItemSet("extra", ExtraItems.Free));
        AddItems(new ItemSet("extraCompra", ExtraItems.Unlockable));
        AddItems(new ItemSet("muebles", FurnitureItems.Free));
        AddItems(new ItemSet("comida", FoodItems.Free));
        AddItems(new ItemSet("animal", Animals.Free));
        AddItems(new ItemSet("animalCompra", Animals.Unlockable));

        var labels = new ItemSet(ScenePictures.Labels, LabelFrames.All, i => $"texto_{i}");
        for (int i = 0; i < labels.Count; i++)
        {
            int index = i;
            single[ScenePictures.LabelFrame(i)] = () => labels.Item(index);
        }
        lists[ScenePictures.Tiles(ScenePictures.Labels)] = (labels.Count, labels.Tile);
    }

    private void AddItems(ItemSet set)
    {
        for (int i = 0; i < set.Count; i++)
        {
            int index = i;
            single[ScenePictures.Item(set.Prefix, i)] = () => set.Item(index);
        }
        lists[ScenePictures.Tiles(set.Prefix)] = (set.Count, set.Tile);
    }

    /// <summary>Every single-picture path this section draws.</summary>
    public IEnumerable<string> Paths => single.Keys;

    public Picture? Draw(string path) => single.TryGetValue(path, out var draw) ? draw() : null;

    public int Count(string path) => lists.TryGetValue(path, out var list) ? list.Count : 0;

    public Picture? DrawAt(string path, int index) =>
        lists.TryGetValue(path, out var list) && index >= 0 && index < list.Count ? list.Draw(index) : null;
}
