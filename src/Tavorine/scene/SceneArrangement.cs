using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Records;

namespace Tavorine.Scene;

/// <summary>
/// Arranging the scene's pieces beyond their places: the piece last picked up can be brought to the front or
/// sent to the back of its kind (characters, decorations and labels), made bigger or smaller and flipped, each
/// one undoable step. The drawing order is kept in the order of the stored lists; sizes and flips are kept
/// under a key of their own, characters by name and decorations by their place in the stored list, so a store
/// written before them loads as it always did.
/// </summary>
public static class SceneArrangement
{
    /// <summary>How much bigger or smaller a step makes a piece.</summary>
    public const float Step = 1.2f;

    private sealed class Chosen
    {
        public SceneObject? Piece;
    }

    /// <summary>The piece the arranging buttons act on: the last one picked up, while it is still in the scene.</summary>
    public static SceneObject? Selected
    {
        get => Ambient.Shared<Chosen>().Piece is { IsLive: true, IsDestroyed: false } piece ? piece : null;
        set => Ambient.Shared<Chosen>().Piece = value;
    }

    /// <summary>How far apart, in the scene's units, new pieces stand when the scene chooses their place.</summary>
    public const float CharacterSpacing = 260f;

    /// <summary>
    /// Where a new piece stands: its usual place <paramref name="preferred"/>, or the nearest place beside it,
    /// stepping out left and right in turn and staying on the screen, that stands clear of every piece already there; the usual place
    /// again when the row is full.
    /// </summary>
    public static System.Numerics.Vector3 FreeSpot(IEnumerable<System.Numerics.Vector3> taken, System.Numerics.Vector3 preferred = default)
    {
        var others = taken.ToList();
        for (int step = 0; step <= 4; step++)
            foreach (int side in step == 0 ? [0] : new[] { -1, 1 })
            {
                var spot = preferred + new System.Numerics.Vector3(side * step * CharacterSpacing, 0, 0);
                if (MathF.Abs(spot.X) > Canvas.Width / 2 - CharacterSpacing / 2) continue;
                if (others.All(o => MathF.Abs(o.X - spot.X) >= CharacterSpacing * 0.75f || MathF.Abs(o.Y - spot.Y) >= CharacterSpacing)) return spot;
            }
        return preferred;
    }

    public static void BringToFront() => Reorder(last: true);

    public static void SendToBack() => Reorder(last: false);

    public static void Flip() => ChangeLook(look => (look.Factor, !look.Flipped), flips: true);

    public static void Bigger() => ChangeLook(look => (look.Factor * Step, look.Flipped), flips: false);

    public static void Smaller() => ChangeLook(look => (look.Factor / Step, look.Flipped), flips: false);

    private static void Reorder(bool last)
    {
        if (Selected is not { Parent: { } parent } piece) return;
        int before = piece.GetSiblingIndex();
        int after = last ? parent.Children.Count - 1 : 0;
        if (before == after) return;
        piece.SetSiblingIndex(after);
        SceneHistory.Instance?.Record(new SceneOrderChanged(piece, before, piece.GetSiblingIndex()));
        Store();
    }

    private static void ChangeLook(Func<(float Factor, bool Flipped), (float, bool)> change, bool flips)
    {
        // A label's text would read backwards.
        if (Selected is not { } piece || (flips && IsLabel(piece))) return;
        var look = SceneLook.Of(piece);
        var before = look.Look;
        var (factor, flipped) = change(before);
        look.Set(factor, flipped);
        if (look.Look == before) return;
        SceneHistory.Instance?.Record(new SceneLookChanged(piece, before, look.Look));
        Store();
    }

    private static bool IsLabel(SceneObject piece) => piece.Name.Contains(SceneOfCharacters.LabelName, StringComparison.Ordinal);

    /// <summary>The placed characters, back to front.</summary>
    private static IEnumerable<SceneObject> Characters() =>
        ControlBotones.Instance?.personajes?.Children.Where(c => c.IsLive && !c.IsDestroyed) ?? [];

    /// <summary>The decorations and labels, back to front: the order their list is stored in.</summary>
    private static IEnumerable<SceneObject> Decorations() =>
        ControlJuego.Instance?.ObjetosDrag?.Children.Where(c => c.IsLive && !c.IsDestroyed && c.Tag == SceneOfCharacters.DecorationTag) ?? [];

    /// <summary>Stores the drawing order (in the scene's own lists) and every size and flip.</summary>
    public static void Store()
    {
        if (ControlJuego.Instance is not { manager: { } data } control) return;
        try
        {
            if (control.personajeslista.PersonajesLista is { } map)
            {
                var ordered = Characters().Select(c => c.Name).Where(map.ContainsKey).ToList();
                if (!ordered.SequenceEqual(map.Keys.Where(ordered.Contains)))
                {
                    var entries = ordered.Select(n => (n, map[n])).Concat(map.Where(e => !ordered.Contains(e.Key)).Select(e => (e.Key, e.Value))).ToList();
                    map.Clear();
                    foreach (var (name, at) in entries) map.Add(name, at);
                    data.guardarPersonajes(control.personajeslista);
                }
            }
            if (Decorations().FirstOrDefault() is { } any) control.ActualizarEscenaPersonajes(any.Name, "guardar");
            data.SaveSceneLooks(Looks().ToList());
        }
        catch (Exception e) when (e is StoredValueException or Tavorine.Engine.Storage.StoreUnavailableException)
        {
            Log.Warning($"the scene's arrangement could not be stored: {e.Message}");
        }
    }

    private static IEnumerable<string> Looks()
    {
        foreach (var c in Characters())
            if (c.GetComponent<SceneLook>() is { } look) yield return $"c:{c.Name}={look.Stored}";
        int i = 0;
        foreach (var d in Decorations())
        {
            if (d.GetComponent<SceneLook>() is { } look) yield return $"d:{i}={look.Stored}";
            i++;
        }
    }

    /// <summary>Gives the pieces of a scene just put together from the store their stored sizes and flips.</summary>
    public static void Restore()
    {
        List<string> stored;
        try
        {
            stored = ManejadorDatos.Instance.SceneLookList();
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the scene's sizes and flips could not be read and are left as they are: {e.Message}");
            return;
        }
        var decorations = Decorations().ToList();
        foreach (var entry in stored)
        {
            int eq = entry.LastIndexOf('=');
            if (eq < 2 || SceneLook.Parse(entry[(eq + 1)..]) is not { } look) continue;
            string key = entry[2..eq];
            var piece = entry[0] switch
            {
                'c' => ControlBotones.CharacterInScene(key),
                'd' when int.TryParse(key, out int i) && i >= 0 && i < decorations.Count => decorations[i],
                _ => null,
            };
            if (piece != null) SceneLook.Of(piece).Set(look.Factor, look.Flipped);
        }
    }
}
