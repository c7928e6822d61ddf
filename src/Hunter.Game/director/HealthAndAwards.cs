using System.Collections;
using System.Globalization;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The ranger's health, the XP and money awards and losses, and the continue offered when the ranger dies.</summary>
internal sealed class HealthAndAwards
{
    private readonly MainLoop _loop;

    internal HealthAndAwards(MainLoop loop) => _loop = loop;

    /// <summary>The creatures' "HealthMinus" message: the saved health is the truth, lowered and never below 0.</summary>
    internal void HealthMinus(int damage)
    {
        _loop.HealthBarNo = _loop.Prefs.GetInt(SaveKeys.HealthBarNoAmount);
        if (_loop.HumanHitSound != null && !_loop.HumanHitSound.IsPlaying)
        {
            _loop.HumanHitSound.Play();
        }

        _loop.HealthBarNo = Math.Max(0, _loop.HealthBarNo - damage);
        _loop.Prefs.SetInt(SaveKeys.HealthBarNoAmount, _loop.HealthBarNo);
        MainLoop.SetPercentLabel(_loop.HealthPercentLabel, _loop.HealthBarNo);
        MainLoop.SetBarScale(_loop.HealthBarTransform, _loop.HealthBarNo);

        // A ranger already lying dead is not killed again: a second death would replay the blood
        // overlay and build the continue panel twice.
        var ranger = _loop.OurAIHumanCharController;
        if (_loop.HealthBarNo <= 0 && ranger != null && !ranger.RangerDead)
        {
            ranger.OnDie();
        }

        _loop.Prefs.Save();
    }

    /// <summary>Shows the health display while a dangerous creature is near; hides it 125 frames after the last one.</summary>
    internal void HealthCheck()
    {
        if (_loop.OurSceneController != null && _loop.OurSceneController.GamePaused)
        {
            _loop.HealthAllObj?.SetActive(false);
            return;
        }

        _loop.HealthCheckedYes = false;
        _loop.HealthCheckNo = _loop.HealthCheckNo >= MainLoop.HealthScanCycle ? 1 : _loop.HealthCheckNo + 1;
        _loop.HealthCheckedYes = _loop.HealthCheckNo switch
        {
            MainLoop.CrocScanNo => !_loop.CrocIsTooFar,
            MainLoop.PteroScanNo => !_loop.PteroEagleTooFar,
            MainLoop.BeeScanNo => AnyNear(_loop.BeeIsTooFar),
            MainLoop.PlesScanNo => !_loop.PlesIsTooFar,
            MainLoop.InsScanNo => AnyNear(_loop.InsIsTooFar),
            MainLoop.VelScanNo => AnyNear(_loop.VelIsTooFar),
            MainLoop.MalScanNo => AnyNear(_loop.MalIsTooFar),
            MainLoop.DunkleScanNo => AnyNear(_loop.DunkleIsTooFar),
            MainLoop.ScarbScanNo => AnyNear(_loop.ScarbIsTooFar),
            _ => false,
        };

        if (_loop.HealthCheckedYes)
        {
            ShowHealthDisplay();
        }
        else if (_loop.HealthAppearCount < MainLoop.HealthAppearCountMax)
        {
            _loop.HealthAppearCount++;
            if (_loop.HealthAppearCount == MainLoop.HealthHideFrame)
            {
                _loop.HealthAllObj?.SetActive(false);
            }
        }
    }

    /// <summary>Every XP source calls this after adding to <see cref="MainLoop.AwardCalc"/>; gains during the animation add up.</summary>
    internal void ShotSomething()
    {
        if (_loop.AwardLabel != null)
        {
            _loop.AwardLabel.Text = XpLabelTexts.Award(_loop.AwardCalc + MainLoop.AwardBonus);
        }

        _loop.SungaAwardTweenGUIObj?.SetActive(true);
    }

    /// <summary>The award animation has ended: the pending XP plus one goes onto the bar.</summary>
    internal void AwardTweenerFinished()
    {
        _loop.SungaAwardTweenGUIObj?.SetActive(false);
        _loop.AwardCalc += MainLoop.AwardBonus;
        _loop.XPLoadedSound?.Play();
        AddXP(_loop.AwardCalc);
        _loop.AwardCalc = 0f;
        MainLoop.SetLabel(_loop.XPSungaLabel, _loop.SungaAmount);
        StoreXP();
    }

    /// <summary>The loss animation has ended: the pending loss (at least 1) comes off the bar; Sungas stay.</summary>
    internal void AwayTweenerFinished()
    {
        _loop.SungaAwayTweenGUIObj?.SetActive(false);
        if (_loop.AwardMinusCalc == 0f)
        {
            _loop.AwardMinusCalc = 1f;
        }

        _loop.XPBarFloatNo -= _loop.AwardMinusCalc;
        _loop.XPBarNo = (int)MathF.Floor(_loop.XPBarFloatNo);
        if (_loop.XPBarNo <= 0)
        {
            _loop.XPBarNo = 0;
            _loop.XPBarFloatNo = 0f;
        }

        StoreXP();
        _loop.AwardMinusCalc = 0f;
    }

    /// <summary>
    /// The end of either death overlay (the slash on foot, the splash in the jeep): the XP loss plays and
    /// the continue panel comes up, with the video option only when a video is ready.
    /// </summary>
    internal void BloodFinished()
    {
        _loop.BloodSplashGUIObj?.SetActive(false);
        _loop.BloodSlashGUIObj?.SetActive(false);
        _loop.SungaAwayTweenGUIObj?.SetActive(true);
        _loop.ContinueAdObj?.SetActive(false);
        _loop.ContinueDieObj?.SetActive(true);
        _loop.ContinueObj?.SetActive(true);
        var ads = _loop.CurrentAdsManager;
        if (ads == null)
        {
            return;
        }

        ads.ISPlayRewardedAdReady();
        if (ads.RewardedVideoAvailable)
        {
            _loop.ContinueAdObj?.SetActive(true);
            _loop.ContinueDieObj?.SetActive(false);
        }
    }

    /// <summary>The continue panel's video button; nothing happens without a ready video.</summary>
    internal void PlayDieAd()
    {
        var ads = _loop.CurrentAdsManager;
        if (ads == null)
        {
            return;
        }

        ads.ISPlayRewardedAdReady();
        if (ads.RewardedVideoAvailable)
        {
            ads.ShowRewardedVideo();
        }
    }

    internal IEnumerator ContinueAfterVideo()
    {
        yield return new WaitForSeconds(MainLoop.ContinueSuccessDelay);
        _loop.XPLoadedSound?.Play();
        AddXP(MainLoop.ContinueVideoXP);
        MainLoop.SetLabel(_loop.XPSungaLabel, _loop.SungaAmount);
        StoreXP();
        _loop.World.Audio.Paused = false;
        _loop.VideoBlankObj?.SetActive(false);
        _loop.ResetStuff();
        _loop.OurMenuMainLoop?.UpgradesRewardReset();

        // The body was hidden by the reset; the new hunt shows it again where the edition has one.
        _loop.VarInit();
    }

    internal IEnumerator RecoverAfterFailedVideo()
    {
        yield return new WaitForSeconds(MainLoop.ContinueFailedDelay);
        _loop.VideoBlankObj?.SetActive(false);
        _loop.World.Audio.Paused = false;
    }

    /// <summary>Adds XP to the bar; a bar that reaches 100 pays one Sunga, drops 100 and its fraction.</summary>
    internal void AddXP(float amount)
    {
        _loop.XPBarFloatNo += amount;
        _loop.XPBarNo = (int)MathF.Floor(_loop.XPBarFloatNo);
        if (_loop.XPBarNo < MainLoop.XPPerSunga)
        {
            return;
        }

        _loop.XPBarNo -= MainLoop.XPPerSunga;
        _loop.XPBarFloatNo = _loop.XPBarNo;
        _loop.SungaAmount = _loop.Prefs.GetInt(SaveKeys.SungaAmount) + 1;
        _loop.Prefs.SetInt(SaveKeys.SungaAmount, _loop.SungaAmount);
    }

    internal void StoreXP()
    {
        _loop.Prefs.SetInt(SaveKeys.XPBarNoAmount, _loop.XPBarNo);
        _loop.Prefs.SetFloat(SaveKeys.XPBarFloatNo, _loop.XPBarFloatNo);
        MainLoop.SetPercentLabel(_loop.XPPercentLabel, _loop.XPBarNo);
        MainLoop.SetBarScale(_loop.XPBarTransform, _loop.XPBarNo);
        _loop.Prefs.Save();
    }

    internal void BeginLoss(float loss)
    {
        if (_loop.AwardMinusCalc == 0f)
        {
            _loop.AwardMinusCalc = loss;
        }

        if (_loop.SungaAwayLabel != null)
        {
            _loop.SungaAwayLabel.Text = XpLabelTexts.Loss(_loop.AwardMinusCalc);
        }

        _loop.SungaAwayTweenGUIObj?.SetActive(true);
    }

    internal void ShowHealthDisplay()
    {
        _loop.HealthAllObj?.SetActive(true);
        if (_loop.AnimalsUnlocked[CatalogueIndex.MediKits])
        {
            _loop.MediKitsAmountObj?.SetActive(false);
        }

        _loop.HealthAppearCount = 0;
    }

    internal static bool AnyNear(bool[] tooFar)
    {
        foreach (var far in tooFar)
        {
            if (!far)
            {
                return true;
            }
        }

        return false;
    }
}
