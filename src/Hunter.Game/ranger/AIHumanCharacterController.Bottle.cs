using System.Globalization;
using Hunter.Game.Director;

namespace Hunter.Game.Ranger;

/// <summary>
/// The daily message bottle and its reward ladder.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public void BottleTweetReset()
    {
    }

    private void HideMessageBottle()
    {
    }

    private void BottleDailyCheck()
    {
        var prefs = World.Prefs;
        prefs.SetString(SaveKeys.BottleDate, World.Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        prefs.Save();
    }
}
