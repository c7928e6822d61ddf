using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The hooks the pick-ups and the ranger's death fill in: camp fire, gas canister and mines, treasure
/// chest, message bottle and bones, the item panel and night vision. Each is called where its turn comes.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public bool Zombie1Dead;
    public bool Zombie2Dead;
    public bool Zombie3Dead;
    public int BonesMaxNo = 4;
    public bool GasThrow;
    public bool MineThrow;
    public int[] MineExplodeCount = new int[4];

    /// <summary>Lays out the pick-ups of the hunt.</summary>
    public void SceneSetUp()
    {
    }

    public void ItemVeiwSetUp()
    {
        ItemsView = true;
        ItemViewObj?.SetActive(true);
    }

    public void ItemVeiwClose()
    {
        ItemsView = false;
        ItemViewObj?.SetActive(false);
    }

    public void NightVisionOff() => NightVisonOn = false;

    /// <summary>The blood overlays whose end opens the director's continue panel.</summary>
    public GameObject? BloodSlashGUIObj;
    public GameObject? BloodSplashGUIObj;

    /// <summary>Death on foot, mounted or in the boat: the slash overlay starts the death screen.</summary>
    public void OnDie() => Die(BloodSlashGUIObj);

    /// <summary>Death at the jeep's wheel: the splash overlay instead.</summary>
    public void JeepDie() => Die(BloodSplashGUIObj);

    private void Die(GameObject? overlay)
    {
        ItemVeiwClose();
        overlay?.SetActive(true);
        if (OurSceneController != null)
        {
            OurSceneController.RangerDead = true;
        }

        RangerDead = true;
    }

    public void TurnMineOff(int mine)
    {
        if ((uint)mine < (uint)MineExplodeCount.Length)
        {
            MineExplodeCount[mine] = 0;
        }
    }

    public void BottleTweetReset()
    {
    }

    private void HideMessageBottle()
    {
    }

    private void TreasureChestReset()
    {
    }

    private void BottleDailyCheck()
    {
        var prefs = World.Prefs;
        prefs.SetString(Director.SaveKeys.BottleDate, World.Clock.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));
        prefs.Save();
    }

    private void ZombiesAndBonesReset()
    {
        Zombie1Dead = Zombie2Dead = Zombie3Dead = false;
        BonesMaxNo = 4;
    }

    private void GasCanisterReset() => GasThrow = false;

    private void MinesReset()
    {
        MineThrow = false;
        Array.Clear(MineExplodeCount);
    }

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

    private void ThrownItemsUpdate()
    {
    }

    private void TreasureChestCheck()
    {
    }

    private void GasCountdownUpdate()
    {
    }

    private void PickUpCheck()
    {
    }

    private void BonesUpdate()
    {
    }
}
