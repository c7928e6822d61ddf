namespace Hunter.Game.Ranger;

/// <summary>
/// The camp fire with its collectable logs and the fog it keeps back at night, and night vision.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public void NightVisionOff() => NightVisonOn = false;

    private void CampFireLogsPlace()
    {
    }

    private void CampFireAndNightVisionHide()
    {
        NightVisonOn = false;
    }

    private void LogPanelAndItemsShow()
    {
    }

    private void CampFireUpdate()
    {
    }
}
