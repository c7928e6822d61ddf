namespace Hunter.Game.Ranger;

/// <summary>
/// The treasure chest: one a hunt, its rewards rising out of it and paid as direct gains.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    private void TreasureChestReset()
    {
    }

    private void TreasureChestCheck()
    {
    }
}
