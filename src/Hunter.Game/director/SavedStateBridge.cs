using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Brings the saved values into the hunt (repairing those out of range), builds the menu's share text, and sets up the creatures and items the player owns.</summary>
internal sealed class SavedStateBridge
{
    private readonly MainLoop _loop;

    internal SavedStateBridge(MainLoop loop) => _loop = loop;

    /// <summary>Brings the saved values into the hunt, repairing those out of range.</summary>
    internal void PrefsUpdate()
    {
        // 1: the interface in the saved language.
        _loop.OurGameControlScripts?.ChangeLanguage();

        // 2: the menu's share text, then the next one saved.
        _loop.MenuTweetNo = _loop.Prefs.GetInt(SaveKeys.MenuTweetNo);
        GetMenuTweet();
        _loop.MenuTweetNo = MainLoop.NextTweetNo(_loop.MenuTweetNo);
        _loop.Prefs.SetInt(SaveKeys.MenuTweetNo, _loop.MenuTweetNo);

        // 3: the control choices.
        _loop.GyroOn = _loop.Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        if (_loop.OurShooterGameCamera != null)
        {
            _loop.OurShooterGameCamera.InvertYOn = _loop.Prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        }

        // 4: the money.
        _loop.SungaAmount = _loop.Prefs.GetInt(SaveKeys.SungaAmount);
        MainLoop.SetLabel(_loop.XPSungaLabel, _loop.SungaAmount);

        // 5: the XP bar and level.
        _loop.XPBarNo = _loop.Prefs.GetInt(SaveKeys.XPBarNoAmount);
        if (_loop.XPBarNo < 0)
        {
            _loop.XPBarNo = 0;
            _loop.Prefs.SetInt(SaveKeys.XPBarNoAmount, 0);
        }

        MainLoop.SetBarScale(_loop.XPBarTransform, _loop.XPBarNo);
        _loop.XPBarFloatNo = _loop.Prefs.GetFloat(SaveKeys.XPBarFloatNo);

        // A value that is not a number would stick the bar for good; the whole-number bar shown is the best guess.
        if (float.IsNaN(_loop.XPBarFloatNo))
        {
            _loop.XPBarFloatNo = _loop.XPBarNo;
            _loop.Prefs.SetFloat(SaveKeys.XPBarFloatNo, _loop.XPBarFloatNo);
        }

        if (_loop.XPBarFloatNo < 0f)
        {
            _loop.XPBarFloatNo = 0f;
            _loop.Prefs.SetFloat(SaveKeys.XPBarFloatNo, 0f);
        }

        MainLoop.SetPercentLabel(_loop.XPPercentLabel, _loop.XPBarNo);

        // 6: health, refilled when empty.
        _loop.HealthBarNo = _loop.Prefs.GetInt(SaveKeys.HealthBarNoAmount);
        if (_loop.HealthBarNo <= 0)
        {
            _loop.HealthBarNo = MainLoop.HealthWhenEmpty;
            _loop.Prefs.SetInt(SaveKeys.HealthBarNoAmount, _loop.HealthBarNo);
        }

        MainLoop.SetPercentLabel(_loop.HealthPercentLabel, _loop.HealthBarNo);
        MainLoop.SetBarScale(_loop.HealthBarTransform, _loop.HealthBarNo);

        // 7: medikits.
        _loop.MediKitsNo = _loop.Prefs.GetInt(SaveKeys.MediKitsNo);
        MainLoop.SetLabel(_loop.MediKitsLabel, _loop.MediKitsNo);

        // 8: fuel cans and the fuel level.
        _loop.GasCansNo = _loop.Prefs.GetInt(SaveKeys.GasCansNo);
        _loop.GasLevelNo = _loop.Prefs.GetInt(SaveKeys.GasLevelNo);
        if (_loop.GasCansNo == 0)
        {
            _loop.GasCansNo = 1;
            _loop.GasLevelNo = MainLoop.GasLevelFull;
        }

        _loop.Prefs.SetInt(SaveKeys.GasCansNo, _loop.GasCansNo);
        _loop.Prefs.SetInt(SaveKeys.GasLevelNo, _loop.GasLevelNo);
        MainLoop.SetLabel(_loop.GasCansLabel, _loop.GasCansNo);
        MainLoop.SetPercentLabel(_loop.GasLevelLabel, _loop.GasLevelNo);

        // 9: gun clips.
        _loop.GunClipsNo = _loop.Prefs.GetInt(SaveKeys.GunClipsNo);
        if (_loop.OurWeaponStateController != null)
        {
            _loop.OurWeaponStateController.GunClipsNo = _loop.GunClipsNo;
        }

        if (_loop.GunClipsNo == 0)
        {
            _loop.GunClipsNo = MainLoop.ClipsWhenEmpty;
            if (_loop.OurWeaponStateController != null)
            {
                _loop.OurWeaponStateController.GunClipsNo = MainLoop.ClipsWhenEmpty;
                _loop.OurWeaponStateController.bullets = MainLoop.RoundsPerClip;
            }

            _loop.Prefs.SetInt(SaveKeys.GunClipsNo, MainLoop.ClipsWhenEmpty);
            _loop.Prefs.SetInt(SaveKeys.Bullets, MainLoop.RoundsPerClip);
        }

        // 10: the rounds in the clip.
        var rounds = _loop.OurWeaponStateController?.bullets ?? 0;
        for (var i = 1; i < _loop.GunClipBullets.Length; i++)
        {
            _loop.GunClipBullets[i]?.SetActive(false);
        }

        for (var i = 1; i <= rounds && i < _loop.GunClipBullets.Length; i++)
        {
            _loop.GunClipBullets[i]?.SetActive(true);
        }

        MainLoop.SetLabel(_loop.GunClipsLabel, _loop.GunClipsNo);

        // 11: aim sensitivity, then one flush.
        _loop.OurShooterGameCamera?.AimSensitivityUpdate();
        _loop.Prefs.Save();
    }

    /// <summary>Chooses the post text of the saved language at <see cref="MainLoop.MenuTweetNo"/>.</summary>
    internal void GetMenuTweet()
    {
        var ranger = _loop.OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        // A language number from a damaged save shows the English texts, as every other text does.
        var texts = Localization.SavedLanguage(_loop.Prefs) switch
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
        if (texts != null && (uint)_loop.MenuTweetNo < (uint)texts.Length)
        {
            _loop.TweetMessageString = texts[_loop.MenuTweetNo];
        }
    }

    /// <summary>Switches on what the player owns in this edition, at each hunt start outside the tutorial.</summary>
    internal void AnimalsSetUp()
    {
        // 1: the owned creatures from the shop's purchases.
        _loop.AnimalsAliveNo = 0;
        var count = Math.Min(MainLoop.ShopListLength, _loop.AnimalsUnlocked.Length);
        for (var i = 0; i < count; i++)
        {
            _loop.AnimalsUnlocked[i] = false;
            if (_loop.Prefs.GetInt(SaveKeys.ShopSQBought(i)) <= 0)
            {
                continue;
            }

            UnlockIfListed(i, _loop.Dravik2Game, _loop.IsDravik);
            UnlockIfListed(i, _loop.DravikOstrelGame, _loop.IsDravik);
            UnlockIfListed(i, _loop.OstrelGame, _loop.IsOstrel);
            UnlockIfListed(i, _loop.Ostrel4x4Game, _loop.IsOstrel);
            UnlockIfListed(i, _loop.BrimlowGame, _loop.IsBrimlow);
            UnlockIfListed(i, _loop.HelvaneGame, _loop.IsHelvane);
            UnlockIfListed(i, _loop.KorvathGame, _loop.IsKorvath);
        }

        // 2: the edition's own creatures.
        _loop.AnimalsUnlocked[CatalogueIndex.Crocodile] = !_loop.BrimlowGame;
        _loop.AnimalsUnlocked[CatalogueIndex.GiantOctopus] = !(_loop.OstrelGame || _loop.HelvaneGame || _loop.DravikOstrelGame || _loop.Ostrel4x4Game);

        // 3: the unlocks applied.
        ApplyUnlocks();

        // 4: the flying creatures sent to new places.
        var scene = _loop.OurSceneController;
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
        _loop.PlesIsTooFar = true;
        _loop.CrocIsTooFar = true;
        _loop.PteroEagleTooFar = true;
        Array.Fill(_loop.BeeIsTooFar, true);
        Array.Fill(_loop.InsIsTooFar, true);
        Array.Fill(_loop.VelIsTooFar, true);
        Array.Fill(_loop.DunkleIsTooFar, true);
        Array.Fill(_loop.MalIsTooFar, true);
        Array.Fill(_loop.ScarbIsTooFar, true);
    }

    internal void UnlockIfListed(int item, bool editionFlag, bool[] editionList)
    {
        if (!editionFlag || item >= editionList.Length || !editionList[item])
        {
            return;
        }

        _loop.AnimalsUnlocked[item] = true;
        _loop.AnimalsAliveNo++;
        var questAnimal = item < _loop.AnimalsQuestUnlocked.Length ? _loop.AnimalsQuestUnlocked[item] : 0;
        if (_loop.OurQuest != null && (uint)questAnimal < (uint)_loop.OurQuest.AnimalQuestOn.Length)
        {
            _loop.OurQuest.AnimalQuestOn[questAnimal] = true;
        }
    }

    internal void ApplyUnlocks()
    {
        // The crossbow comes from ownership alone, whatever the edition's list says.
        if (_loop.Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
        {
            _loop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
        }

        var ranger = _loop.OurAIHumanCharController;
        var hud = _loop.OurNGUIMessages;

        // The jeep editions are hunted from the jeep: there it is free and always owned.
        var jeep = _loop.AnimalsUnlocked[CatalogueIndex.Jeep] || _loop.Is4x4Edition;
        if (_loop.OurCarMain != null)
        {
            _loop.OurCarMain.JeepOn = jeep;
        }

        var bike = _loop.AnimalsUnlocked[CatalogueIndex.TrailBike];
        if (_loop.OurBikeMain != null)
        {
            _loop.OurBikeMain.BikeOn = bike;
        }

        var boat = _loop.AnimalsUnlocked[CatalogueIndex.RiverBoat] && !_loop.Is4x4Edition;
        if (_loop.OurRiverBoatMain != null)
        {
            _loop.OurRiverBoatMain.BoatOn = boat;
        }

        if (hud != null)
        {
            hud.MapJeepOn = jeep;
            hud.MapBikeOn = bike;
            hud.MapHorseOn = _loop.AnimalsUnlocked[CatalogueIndex.Horse];
            hud.MapBoatOn = boat;
        }

        // The portal is activated here without a restart; the next hunt start restarts it.
        if (_loop.HasPortalEdition)
        {
            var portal = _loop.AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (_loop.OurAIPortalMirror != null)
            {
                _loop.OurAIPortalMirror.PortalActivate = portal;
            }

            if (ranger != null)
            {
                ranger.PortalUnlocked = portal;
            }
        }

        if (_loop.OurQuest != null)
        {
            _loop.OurQuest.BuildIBaughtPickAxe = _loop.AnimalsUnlocked[CatalogueIndex.PickAxe];
        }

        var unlimitedClips = _loop.AnimalsUnlocked[CatalogueIndex.UnlimitedClips];
        if (_loop.OurWeaponStateController != null)
        {
            _loop.OurWeaponStateController.UnlimitedClips = unlimitedClips;
        }

        _loop.ClipCounterObj?.SetActive(!unlimitedClips);

        var unlimitedGas = _loop.AnimalsUnlocked[CatalogueIndex.UnlimitedGas];
        if (_loop.OurCarMain != null)
        {
            _loop.OurCarMain.UnlimtedGas = unlimitedGas;
        }

        if (_loop.OurBikeMain != null)
        {
            _loop.OurBikeMain.UnlimtedGas = unlimitedGas;
        }

        if (ranger != null)
        {
            ranger.MediKitsUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.MediKits];
            ranger.ZipLineUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.ZipLine] && _loop.IsOpenMapEdition;
            ranger.GasCanisterUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.GasCanister];
            var mines = _loop.AnimalsUnlocked[CatalogueIndex.ProximityMines];
            if (mines && !ranger.MinesUnlocked)
            {
                _loop.Prefs.SetInt(SaveKeys.ProxMineCount, MainLoop.StartingProxMines);
            }

            ranger.MinesUnlocked = mines;
            ranger.PistolCrossbowUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.PistolCrossbow];
            ranger.UnlimitedLogsUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.UnlimitedLogs];
            ranger.NightVisonUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.NightVision];
        }

        _loop.StarBurstTrackerUnlocked = _loop.AnimalsUnlocked[CatalogueIndex.StarBurstTracker];
        _loop.TrackerButtonObj?.SetActive(_loop.StarBurstTrackerUnlocked);
        _loop.TrackerObj?.SetActive(false);
    }
}
