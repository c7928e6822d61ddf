using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The thrown field items: the gas canister with its countdown and the proximity mines with their beeps.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public bool GasThrow;
    public bool MineThrow;
    public int[] MineExplodeCount = new int[4];

    // Until the throw is built, using an item only closes the panel, so no stock is spent on a throw
    // that never happens.
    public void UseGasCanister()
    {
        if (Usable(ItemsView, GasCanisterItemObj))
        {
            ItemVeiwClose();
        }
    }

    public void UseProxMine()
    {
        if (Usable(ItemsView, ProxMineItemObj))
        {
            ItemVeiwClose();
        }
    }

    public void TurnMineOff(int mine)
    {
        if ((uint)mine < (uint)MineExplodeCount.Length)
        {
            MineExplodeCount[mine] = 0;
        }
    }

    private void GasCanisterReset() => GasThrow = false;

    private void MinesReset()
    {
        MineThrow = false;
        Array.Clear(MineExplodeCount);
    }

    private void ThrownItemsUpdate()
    {
    }

    private void GasCountdownUpdate()
    {
    }
}
