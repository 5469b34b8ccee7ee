using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// The strip of expressions over the face view: a tap puts on a face's eyes, brows, mouth and cheeks at once
/// (one undo step; the parts keep their colours), and "+" keeps the face shown as one of the user's own, kept
/// between runs.
/// </summary>
public sealed class ExpressionStrip : Component
{
    public const int MaxOwnFaces = 12;

    /// <summary>The strip, shown only while the editor shows the face.</summary>
    public SceneObject? strip;

    /// <summary>The button that keeps the face shown.</summary>
    public SceneObject? keepButton;

    /// <summary>Makes the button of a face in the strip (the layout decides its look and place).</summary>
    public Func<FacePreset, SceneObject>? makeButton;

    private readonly List<FacePreset> own = [];

    public IReadOnlyList<FacePreset> OwnFaces => own;

    protected override void Start()
    {
        foreach (var face in FacePreset.BuiltIn) makeButton?.Invoke(face);
        try
        {
            var stored = ManejadorDatos.Instance.OwnFaceList();
            for (int i = 0; i < stored.Count && own.Count < MaxOwnFaces; i++)
                if (FacePreset.FromStored(OwnName(own.Count), stored[i]) is { } face) Add(face);
                else Log.Warning($"a kept face \"{stored[i]}\" is not one and is left out");
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the kept faces could not be read: {e.Message}");
        }
        ShowSaveButton();
    }

    protected override void Update()
    {
        bool show = ZoomPersonaje.Instance?.InFaceView == true && !ControlJuego.SceneModeOn;
        if (strip != null && strip.ActiveSelf != show) strip.SetActive(show);
    }

    /// <summary>Puts the face's parts on the character being edited.</summary>
    public static void Apply(FacePreset face)
    {
        if (ControlJuego.Instance is not { } control) return;
        foreach (var (part, item) in face.Items) control.ponerItem(part, item);
    }

    /// <summary>Keeps the face the character shows now as the user's next own face.</summary>
    public void KeepCurrent()
    {
        if (own.Count >= MaxOwnFaces || moverCapa.Instance is not { } layers) return;
        var items = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in FacePreset.Parts)
            items[part] = layers.obtenerItem(part) is { } o ? ControlJuego.WornItem(o, part) : ControlJuego.BlankName;
        Add(new FacePreset(OwnName(own.Count), items));
        ManejadorDatos.Instance.SaveOwnFaces(own.Select(f => f.Stored).ToList());
        ShowSaveButton();
    }

    private void Add(FacePreset face)
    {
        own.Add(face);
        makeButton?.Invoke(face);
    }

    private static string OwnName(int index) => FacePreset.OwnNamePrefix + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowSaveButton()
    {
        if (keepButton == null) return;
        keepButton.SetActive(own.Count < MaxOwnFaces);
        keepButton.SetAsLastSibling();
    }
}
