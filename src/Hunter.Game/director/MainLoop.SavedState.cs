using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The saved values brought into the hunt (repaired when out of range), the menu's share text, and the creatures and items the player owns.</summary>
public sealed partial class MainLoop
{
    /// <summary>Brings the saved values into the hunt, repairing those out of range.</summary>
    public void PrefsUpdate()
    {
        // 1: the interface in the saved language.
        OurGameControlScripts?.ChangeLanguage();

        // 2: the menu's share text, then the next one saved.
        MenuTweetNo = Prefs.GetInt(SaveKeys.MenuTweetNo);
        GetMenuTweet();
        MenuTweetNo = NextTweetNo(MenuTweetNo);
        Prefs.SetInt(SaveKeys.MenuTweetNo, MenuTweetNo);

        // 3: the control choices.
        GyroOn = Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.InvertYOn = Prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        }

        // 4: the money.
        SungaAmount = Prefs.GetInt(SaveKeys.SungaAmount);
        SetLabel(XPSungaLabel, SungaAmount);

        // 5: the XP bar and level.
        XPBarNo = Prefs.GetInt(SaveKeys.XPBarNoAmount);
        if (XPBarNo < 0)
        {
            XPBarNo = 0;
            Prefs.SetInt(SaveKeys.XPBarNoAmount, 0);
        }

        SetBarScale(XPBarTransform, XPBarNo);
        XPBarFloatNo = Prefs.GetFloat(SaveKeys.XPBarFloatNo);

        // A value that is not a number would stick the bar for good; the whole-number bar shown is the best guess.
        if (float.IsNaN(XPBarFloatNo))
        {
            XPBarFloatNo = XPBarNo;
            Prefs.SetFloat(SaveKeys.XPBarFloatNo, XPBarFloatNo);
        }

        if (XPBarFloatNo < 0f)
        {
            XPBarFloatNo = 0f;
            Prefs.SetFloat(SaveKeys.XPBarFloatNo, 0f);
        }

        SetPercentLabel(XPPercentLabel, XPBarNo);

        // 6: health, refilled when empty.
        HealthBarNo = Prefs.GetInt(SaveKeys.HealthBarNoAmount);
        if (HealthBarNo <= 0)
        {
            HealthBarNo = HealthWhenEmpty;
            Prefs.SetInt(SaveKeys.HealthBarNoAmount, HealthBarNo);
        }

        SetPercentLabel(HealthPercentLabel, HealthBarNo);
        SetBarScale(HealthBarTransform, HealthBarNo);

        // 7: medikits.
        MediKitsNo = Prefs.GetInt(SaveKeys.MediKitsNo);
        SetLabel(MediKitsLabel, MediKitsNo);

        // 8: fuel cans and the fuel level.
        GasCansNo = Prefs.GetInt(SaveKeys.GasCansNo);
        GasLevelNo = Prefs.GetInt(SaveKeys.GasLevelNo);
        if (GasCansNo == 0)
        {
            GasCansNo = 1;
            GasLevelNo = GasLevelFull;
        }

        Prefs.SetInt(SaveKeys.GasCansNo, GasCansNo);
        Prefs.SetInt(SaveKeys.GasLevelNo, GasLevelNo);
        SetLabel(GasCansLabel, GasCansNo);
        SetPercentLabel(GasLevelLabel, GasLevelNo);

        // 9: gun clips.
        GunClipsNo = Prefs.GetInt(SaveKeys.GunClipsNo);
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.GunClipsNo = GunClipsNo;
        }

        if (GunClipsNo == 0)
        {
            GunClipsNo = ClipsWhenEmpty;
            if (OurWeaponStateController != null)
            {
                OurWeaponStateController.GunClipsNo = ClipsWhenEmpty;
                OurWeaponStateController.bullets = RoundsPerClip;
            }

            Prefs.SetInt(SaveKeys.GunClipsNo, ClipsWhenEmpty);
            Prefs.SetInt(SaveKeys.Bullets, RoundsPerClip);
        }

        // 10: the rounds in the clip.
        var rounds = OurWeaponStateController?.bullets ?? 0;
        for (var i = 1; i < GunClipBullets.Length; i++)
        {
            GunClipBullets[i]?.SetActive(false);
        }

        for (var i = 1; i <= rounds && i < GunClipBullets.Length; i++)
        {
            GunClipBullets[i]?.SetActive(true);
        }

        SetLabel(GunClipsLabel, GunClipsNo);

        // 11: aim sensitivity, then one flush.
        OurShooterGameCamera?.AimSensitivityUpdate();
        Prefs.Save();
    }

    /// <summary>Chooses the post text of the saved language at <see cref="MenuTweetNo"/>.</summary>
    public void GetMenuTweet()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        // A language number from a damaged save shows the English texts, as every other text does.
        var texts = Localization.SavedLanguage(Prefs) switch
        {
            0 => ranger.PostMessages0String,
            1 => ranger.PostMessages1String,
            2 => ranger.PostMessages2String,
            3 => ranger.PostMessages3String,
            4 => ranger.PostMessages4String,
            5 => ranger.PostMessages5String,
            6 => ranger.PostMessages6String,
            7 => ranger.PostMessages7String,
            8 => ranger.PostMessages8String,

            // A language number outside the nine (a damaged save) shows English and is left stored as it is.
            _ => ranger.PostMessages0String,
        };

        // A stored index from a damaged save must not reach past the texts.
        if (texts != null && (uint)MenuTweetNo < (uint)texts.Length)
        {
            TweetMessageString = texts[MenuTweetNo];
        }
    }

    /// <summary>Switches on what the player owns in this edition, at each hunt start outside the tutorial.</summary>
    public void AnimalsSetUp()
    {
        // 1: the owned creatures from the shop's purchases.
        AnimalsAliveNo = 0;
        var count = Math.Min(ShopListLength, AnimalsUnlocked.Length);
        for (var i = 0; i < count; i++)
        {
            AnimalsUnlocked[i] = false;
            if (Prefs.GetInt(SaveKeys.ShopSQBought(i)) <= 0)
            {
                continue;
            }

            UnlockIfListed(i, Dravik2Game, IsDravik);
            UnlockIfListed(i, DravikOstrelGame, IsDravik);
            UnlockIfListed(i, OstrelGame, IsOstrel);
            UnlockIfListed(i, Ostrel4x4Game, IsOstrel);
            UnlockIfListed(i, BrimlowGame, IsBrimlow);
            UnlockIfListed(i, HelvaneGame, IsHelvane);
            UnlockIfListed(i, KorvathGame, IsKorvath);
        }

        // 2: the edition's own creatures.
        AnimalsUnlocked[CatalogueIndex.Crocodile] = !BrimlowGame;
        AnimalsUnlocked[CatalogueIndex.GiantOctopus] = !(OstrelGame || HelvaneGame || DravikOstrelGame || Ostrel4x4Game);

        // 3: the unlocks applied.
        ApplyUnlocks();

        // 4: the flying creatures sent to new places.
        var scene = OurSceneController;
        if (scene != null)
        {
            scene.InsectorsaurusDeadCount = 0;
            scene.NewInsectorsaurusSpawn();
            scene.NewInsectorsaurusDest();
            scene.MallardDeadCount = 0;
            scene.NewMallardSpawn();
            scene.NewMallardDest();
            scene.BeeDeadCount = 0;
            scene.NewBeeSpawn();
            scene.NewBeeDest();
            scene.RaptorDeadCount = 0;
            scene.NewSpawn();
            scene.VelociraptorDeadCount = 0;
            scene.NewVelociraptorSpawn();
        }

        // 5: every far-away flag set again.
        PlesIsTooFar = true;
        CrocIsTooFar = true;
        PteroEagleTooFar = true;
        Array.Fill(BeeIsTooFar, true);
        Array.Fill(InsIsTooFar, true);
        Array.Fill(VelIsTooFar, true);
        Array.Fill(DunkleIsTooFar, true);
        Array.Fill(MalIsTooFar, true);
        Array.Fill(ScarbIsTooFar, true);
    }

    private void UnlockIfListed(int item, bool editionFlag, bool[] editionList)
    {
        if (!editionFlag || item >= editionList.Length || !editionList[item])
        {
            return;
        }

        AnimalsUnlocked[item] = true;
        AnimalsAliveNo++;
        var questAnimal = item < AnimalsQuestUnlocked.Length ? AnimalsQuestUnlocked[item] : 0;
        if (OurQuest != null && (uint)questAnimal < (uint)OurQuest.AnimalQuestOn.Length)
        {
            OurQuest.AnimalQuestOn[questAnimal] = true;
        }
    }

    private void ApplyUnlocks()
    {
        // The crossbow comes from ownership alone, whatever the edition's list says.
        if (Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
        {
            AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
        }

        var ranger = OurAIHumanCharController;
        var hud = OurNGUIMessages;

        // The jeep editions are hunted from the jeep: there it is free and always owned.
        var jeep = AnimalsUnlocked[CatalogueIndex.Jeep] || Is4x4Edition;
        if (OurCarMain != null)
        {
            OurCarMain.JeepOn = jeep;
        }

        var bike = AnimalsUnlocked[CatalogueIndex.TrailBike];
        if (OurBikeMain != null)
        {
            OurBikeMain.BikeOn = bike;
        }

        var boat = AnimalsUnlocked[CatalogueIndex.RiverBoat] && !Is4x4Edition;
        if (OurRiverBoatMain != null)
        {
            OurRiverBoatMain.BoatOn = boat;
        }

        if (hud != null)
        {
            hud.MapJeepOn = jeep;
            hud.MapBikeOn = bike;
            hud.MapHorseOn = AnimalsUnlocked[CatalogueIndex.Horse];
            hud.MapBoatOn = boat;
        }

        // The portal is activated here without a restart; the next hunt start restarts it.
        if (HasPortalEdition)
        {
            var portal = AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (OurAIPortalMirror != null)
            {
                OurAIPortalMirror.PortalActivate = portal;
            }

            if (ranger != null)
            {
                ranger.PortalUnlocked = portal;
            }
        }

        if (OurQuest != null)
        {
            OurQuest.BuildIBaughtPickAxe = AnimalsUnlocked[CatalogueIndex.PickAxe];
        }

        var unlimitedClips = AnimalsUnlocked[CatalogueIndex.UnlimitedClips];
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.UnlimitedClips = unlimitedClips;
        }

        ClipCounterObj?.SetActive(!unlimitedClips);

        var unlimitedGas = AnimalsUnlocked[CatalogueIndex.UnlimitedGas];
        if (OurCarMain != null)
        {
            OurCarMain.UnlimtedGas = unlimitedGas;
        }

        if (OurBikeMain != null)
        {
            OurBikeMain.UnlimtedGas = unlimitedGas;
        }

        if (ranger != null)
        {
            ranger.MediKitsUnlocked = AnimalsUnlocked[CatalogueIndex.MediKits];
            ranger.ZipLineUnlocked = AnimalsUnlocked[CatalogueIndex.ZipLine] && IsOpenMapEdition;
            ranger.GasCanisterUnlocked = AnimalsUnlocked[CatalogueIndex.GasCanister];
            var mines = AnimalsUnlocked[CatalogueIndex.ProximityMines];
            if (mines && !ranger.MinesUnlocked)
            {
                Prefs.SetInt(SaveKeys.ProxMineCount, StartingProxMines);
            }

            ranger.MinesUnlocked = mines;
            ranger.PistolCrossbowUnlocked = AnimalsUnlocked[CatalogueIndex.PistolCrossbow];
            ranger.UnlimitedLogsUnlocked = AnimalsUnlocked[CatalogueIndex.UnlimitedLogs];
            ranger.NightVisonUnlocked = AnimalsUnlocked[CatalogueIndex.NightVision];
        }

        StarBurstTrackerUnlocked = AnimalsUnlocked[CatalogueIndex.StarBurstTracker];
        TrackerButtonObj?.SetActive(StarBurstTrackerUnlocked);
        TrackerObj?.SetActive(false);
    }
}
