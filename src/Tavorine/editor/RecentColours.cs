using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// The colour panel's row of the colours painted last, newest first, kept between runs. A colour painted again
/// moves to the front instead of taking a second place; a tap on one paints with it as a swatch does.
/// </summary>
public sealed class RecentColours : Component
{
    public const int Count = 8;

    public static RecentColours? Instance { get => Ambient.Get<RecentColours>(); private set => Ambient.Set(value); }

    /// <summary>The row's swatches, newest first; the ones without a colour yet are hidden.</summary>
    public List<Image> swatches = [];

    private readonly List<ColorRgba> colours = [];

    public IReadOnlyList<ColorRgba> Colours => colours;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        try
        {
            colours.AddRange(ManejadorDatos.Instance.ReadRecentColours().Take(Count).Select(c => c.ToRgba()));
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the recent colours could not be read and start empty: {e.Message}");
        }
        Show();
    }

    /// <summary>Puts <paramref name="colour"/> (opaque, in 256 steps a channel) at the front of the row and stores the row.</summary>
    public void Use(ColorRgba colour)
    {
        colour = ColourMath.Quantise(colour with { A = 1 });
        colours.Remove(colour);
        colours.Insert(0, colour);
        if (colours.Count > Count) colours.RemoveRange(Count, colours.Count - Count);
        ManejadorDatos.Instance.StoreRecentColours(colours.Select(c => c.ToRecord()).ToList());
        Show();
    }

    /// <summary>Paints the open category's selected layer with the recent colour at <paramref name="index"/>.</summary>
    public void Apply(int index)
    {
        if (index >= colours.Count || ControlJuego.OpenedCategory() is not { } category) return;
        var colour = colours[index];
        ColourTargets.PaintSelectedLayer(category, colour);
        Use(colour);
    }

    private void Show()
    {
        for (int i = 0; i < swatches.Count; i++)
        {
            swatches[i].SceneObject.SetActive(i < colours.Count);
            if (i < colours.Count) swatches[i].Color = colours[i];
        }
    }
}
