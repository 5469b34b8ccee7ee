using Tavorine.Economy.Unlocks;
using Tavorine.Records;

namespace Tavorine.Editor;

// The unlock state lives in UnlockState; the controller shows its lists as its fields and forwards the unlock operations.
public sealed partial class ControlJuego
{
    private UnlockState? unlocks;

    /// <summary>What the user has unlocked: the catalogue's unlocked and locked entries, the packs.</summary>
    public UnlockState Unlocks => unlocks ??= new UnlockState(this);

    /// <summary>The catalogue entries the user may wear.</summary>
    public List<ItemIndividual> itemsCompra { get => Unlocks.Unlocked; set => Unlocks.Unlocked = value; }

    /// <summary>The catalogue entries still locked.</summary>
    public List<ItemIndividual> itemNoComprados { get => Unlocks.Locked; set => Unlocks.Locked = value; }

    /// <summary>The packs, as stored.</summary>
    public List<Paquete> paquetes { get => Unlocks.Packs; set => Unlocks.Packs = value; }

    public void comprarItemIndividual(ItemIndividual item) => Unlocks.comprarItemIndividual(item);

    public void comprar(string id) => Unlocks.comprar(id);

    /// <summary>Unlocks the pack with that id and its items; false (and the user told) when the store could not keep it.</summary>
    public void UnlockPack(string id, Action? whenKept = null) => Unlocks.UnlockPack(id, whenKept);
}
