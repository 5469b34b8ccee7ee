using Tavorine.Economy.Rewards;

namespace Tavorine.Editor;

// The chest and the rewards live in ChestRewards; the controller forwards the chest operations the layouts and the timer call.
public sealed partial class ControlJuego
{
    private ChestRewards? rewards;

    /// <summary>The daily chest, the free item, what a video pays, and the reward panel.</summary>
    public ChestRewards Rewards => rewards ??= new ChestRewards(this);

    public void activarCofre(string nombreItem) => Rewards.activarCofre(nombreItem);

    public void activarPanelConfirmacion() => Rewards.activarPanelConfirmacion();

    public void acticarcofreD() => Rewards.acticarcofreD();
}
