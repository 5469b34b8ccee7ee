using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>The pool of item tiles: made in advance inside the tile list and reused for every panel.</summary>
public sealed class ObjetPooler : Component
{
    public static ObjetPooler? current { get => Ambient.Get<ObjetPooler>(); set => Ambient.Set(value); }

    public Template? pooledObject;
    public int pooledAmount = 50;
    public bool willGrow = true;
    public SceneObject? parent;
    public Sprite? basicImg;
    public List<SceneObject> pooledObjects = new();

    /// <summary>
    /// The categories whose panels the pool serves. After the first tiles it makes, a few more a frame until it
    /// holds as many as the largest of those panels shows, so that no panel makes tiles while it opens.
    /// </summary>
    public string[] categorias = [];

    private const int TilesMadeAheadPerFrame = 4;
    private int categoriesCounted, tilesAhead;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Start()
    {
        if (pooledObject == null || parent == null) return;
        for (int i = 0; i < pooledAmount; i++) pooledObjects.Add(MakeTile(hidden: true));
    }

    protected override void Update()
    {
        if (pooledObject == null || parent == null || ControlJuego.Instance is not { } control) return;
        if (categoriesCounted < categorias.Length)
        {
            tilesAhead = Math.Max(tilesAhead, control.PanelTiles(categorias[categoriesCounted++]));
            return;
        }
        for (int i = 0; i < TilesMadeAheadPerFrame && pooledObjects.Count < tilesAhead; i++) pooledObjects.Add(MakeTile(hidden: true));
    }

    private SceneObject MakeTile(bool hidden)
    {
        var tile = pooledObject!.Instantiate(parent!);
        if (hidden) tile.SetActive(false);
        return tile;
    }

    /// <summary>Names the tile list after the theme, scrolls it back to the top and hides every tile.</summary>
    public void setParentName(string newTheme)
    {
        if (parent == null) return;
        parent.Name = ControlJuego.TileListPrefix + newTheme;
        var scroll = parent.GetComponentInParent<ScrollList>();
        if (scroll != null) scroll.NormalizedPosition = new System.Numerics.Vector2(0, 1);
        foreach (var tile in pooledObjects) tile.SetActive(false);
    }

    /// <summary>The first hidden tile, shown with the basic picture; a new tile when all are in use and the pool may grow.</summary>
    public SceneObject? getPooledObject(string newTheme)
    {
        var tile = pooledObjects.FirstOrDefault(t => !t.ActiveInHierarchy);
        if (tile == null)
        {
            if (!willGrow || pooledObject == null || parent == null) return null;
            tile = MakeTile(hidden: false);
            pooledObjects.Add(tile);
        }
        tile.SetActive(true);
        var img = tile.GetComponent<Image>();
        if (img != null) img.Sprite = basicImg;
        return tile;
    }
}
