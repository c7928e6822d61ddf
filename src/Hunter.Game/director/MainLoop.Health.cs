using System.Collections;
using System.Globalization;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Health, the XP bar and death: the danger scan that shows the health display, every XP gain and loss
/// through its animation, and the continue panel with its rewarded-video route.
/// </summary>
public sealed partial class MainLoop
{
    public const int HealthScanCycle = 60;
    public const int HealthHideFrame = 125;
    public const int HealthAppearCountMax = 150;
    public const int XPPerSunga = 100;
    public const float AwardBonus = 1f;
    public const float BuildLossXP = 5f;
    public const float ZombieLossXP = 1f;
    public const float ContinueVideoXP = 5f;
    public const float ContinueSuccessDelay = 0.5f;
    public const float ContinueFailedDelay = 0.25f;

    // Where in the 60-frame scan each danger group is looked at.
    public const int CrocScanNo = 1;
    public const int PteroScanNo = 3;
    public const int BeeScanNo = 5;
    public const int PlesScanNo = 9;
    public const int InsScanNo = 15;
    public const int VelScanNo = 20;
    public const int MalScanNo = 27;
    public const int DunkleScanNo = 35;
    public const int ScarbScanNo = 45;

    // ---- Danger flags: true while that creature is too far away to be a danger ----
    public bool PlesIsTooFar = true;
    public bool CrocIsTooFar = true;
    public bool PteroEagleTooFar = true;
    public bool[] BeeIsTooFar = NewFlags(5);
    public bool[] InsIsTooFar = NewFlags(3);
    public bool[] VelIsTooFar = NewFlags(5);
    public bool[] DunkleIsTooFar = NewFlags(5);
    public bool[] MalIsTooFar = NewFlags(4);
    public bool[] ScarbIsTooFar = NewFlags(12);

    // ---- Health display cycle ----
    public int HealthCheckNo;
    public bool HealthCheckedYes;
    public int HealthAppearCount;

    public UiLabel? SungaAwayLabel;

    /// <summary>Shows what the running award will credit: the pending XP plus the bonus.</summary>
    public UiLabel? AwardLabel;
    public AudioSource? XPLoadedSound;
    public AudioSource? HumanHitSound;

    /// <summary>The creatures' "HealthMinus" message: the saved health is the truth, lowered and never below 0.</summary>
    public void HealthMinus(int damage)
    {
        HealthBarNo = Prefs.GetInt(SaveKeys.HealthBarNoAmount);
        if (HumanHitSound != null && !HumanHitSound.IsPlaying)
        {
            HumanHitSound.Play();
        }

        HealthBarNo = Math.Max(0, HealthBarNo - damage);
        Prefs.SetInt(SaveKeys.HealthBarNoAmount, HealthBarNo);
        SetPercentLabel(HealthPercentLabel, HealthBarNo);
        SetBarScale(HealthBarTransform, HealthBarNo);

        // A ranger already lying dead is not killed again: a second death would replay the blood
        // overlay and build the continue panel twice.
        var ranger = OurAIHumanCharController;
        if (HealthBarNo <= 0 && ranger != null && !ranger.RangerDead)
        {
            ranger.OnDie();
        }

        Prefs.Save();
    }

    /// <summary>Shows the health display while a dangerous creature is near; hides it 125 frames after the last one.</summary>
    public void HealthCheck()
    {
        if (OurSceneController != null && OurSceneController.GamePaused)
        {
            HealthAllObj?.SetActive(false);
            return;
        }

        HealthCheckedYes = false;
        HealthCheckNo = HealthCheckNo >= HealthScanCycle ? 1 : HealthCheckNo + 1;
        HealthCheckedYes = HealthCheckNo switch
        {
            CrocScanNo => !CrocIsTooFar,
            PteroScanNo => !PteroEagleTooFar,
            BeeScanNo => AnyNear(BeeIsTooFar),
            PlesScanNo => !PlesIsTooFar,
            InsScanNo => AnyNear(InsIsTooFar),
            VelScanNo => AnyNear(VelIsTooFar),
            MalScanNo => AnyNear(MalIsTooFar),
            DunkleScanNo => AnyNear(DunkleIsTooFar),
            ScarbScanNo => AnyNear(ScarbIsTooFar),
            _ => false,
        };

        if (HealthCheckedYes)
        {
            ShowHealthDisplay();
        }
        else if (HealthAppearCount < HealthAppearCountMax)
        {
            HealthAppearCount++;
            if (HealthAppearCount == HealthHideFrame)
            {
                HealthAllObj?.SetActive(false);
            }
        }
    }

    /// <summary>The item view and a medikit show the health for a while.</summary>
    public void HealthTempShow() => ShowHealthDisplay();

    /// <summary>Every XP source calls this after adding to <see cref="AwardCalc"/>; gains during the animation add up.</summary>
    public void ShotSomething()
    {
        if (AwardLabel != null)
        {
            AwardLabel.Text = XpLabelTexts.Award(AwardCalc + AwardBonus);
        }

        SungaAwardTweenGUIObj?.SetActive(true);
    }

    /// <summary>The award animation has ended: the pending XP plus one goes onto the bar.</summary>
    public void AwardTweenerFinished()
    {
        SungaAwardTweenGUIObj?.SetActive(false);
        AwardCalc += AwardBonus;
        XPLoadedSound?.Play();
        AddXP(AwardCalc);
        AwardCalc = 0f;
        SetLabel(XPSungaLabel, SungaAmount);
        StoreXP();
    }

    /// <summary>A camp build or a jeep fault costs 5 XP (unless a loss is already pending).</summary>
    public void AwayTweenerBegin() => BeginLoss(BuildLossXP);

    /// <summary>A survivor lost to the zombies costs 1 XP (unless a loss is already pending).</summary>
    public void AwayZombieTweenerBegin() => BeginLoss(ZombieLossXP);

    /// <summary>The loss animation has ended: the pending loss (at least 1) comes off the bar; Sungas stay.</summary>
    public void AwayTweenerFinished()
    {
        SungaAwayTweenGUIObj?.SetActive(false);
        if (AwardMinusCalc == 0f)
        {
            AwardMinusCalc = 1f;
        }

        XPBarFloatNo -= AwardMinusCalc;
        XPBarNo = (int)MathF.Floor(XPBarFloatNo);
        if (XPBarNo <= 0)
        {
            XPBarNo = 0;
            XPBarFloatNo = 0f;
        }

        StoreXP();
        AwardMinusCalc = 0f;
    }

    /// <summary>
    /// The end of either death overlay (the slash on foot, the splash in the jeep): the XP loss plays and
    /// the continue panel comes up, with the video option only when a video is ready.
    /// </summary>
    public void BloodFinished()
    {
        BloodSplashGUIObj?.SetActive(false);
        BloodSlashGUIObj?.SetActive(false);
        SungaAwayTweenGUIObj?.SetActive(true);
        ContinueAdObj?.SetActive(false);
        ContinueDieObj?.SetActive(true);
        ContinueObj?.SetActive(true);
        var ads = CurrentAdsManager;
        if (ads == null)
        {
            return;
        }

        ads.ISPlayRewardedAdReady();
        if (ads.RewardedVideoAvailable)
        {
            ContinueAdObj?.SetActive(true);
            ContinueDieObj?.SetActive(false);
        }
    }

    /// <summary>The continue panel's video button; nothing happens without a ready video.</summary>
    public void PlayDieAd()
    {
        var ads = CurrentAdsManager;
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

    /// <summary>The continue video was watched to the end: a small XP gift, then a fresh hunt.</summary>
    public void DieVideoSuccuess() => StartCoroutine(ContinueAfterVideo());

    /// <summary>The continue video failed or was closed early: sound back, the panel stays.</summary>
    public void DieVideoFailed() => StartCoroutine(RecoverAfterFailedVideo());

    /// <summary>Silences the game while a video plays.</summary>
    public void PauseVideoListener() => World.Audio.Paused = true;

    private Services.OurAdsManager? CurrentAdsManager => OurAdsManager ?? OurMenuMainLoop?.OurAdsManager;

    private IEnumerator ContinueAfterVideo()
    {
        yield return new WaitForSeconds(ContinueSuccessDelay);
        XPLoadedSound?.Play();
        AddXP(ContinueVideoXP);
        SetLabel(XPSungaLabel, SungaAmount);
        StoreXP();
        World.Audio.Paused = false;
        VideoBlankObj?.SetActive(false);
        ResetStuff();
        OurMenuMainLoop?.UpgradesRewardReset();

        // The body was hidden by the reset; the new hunt shows it again where the edition has one.
        VarInit();
    }

    private IEnumerator RecoverAfterFailedVideo()
    {
        yield return new WaitForSeconds(ContinueFailedDelay);
        VideoBlankObj?.SetActive(false);
        World.Audio.Paused = false;
    }

    /// <summary>Adds XP to the bar; a bar that reaches 100 pays one Sunga, drops 100 and its fraction.</summary>
    private void AddXP(float amount)
    {
        XPBarFloatNo += amount;
        XPBarNo = (int)MathF.Floor(XPBarFloatNo);
        if (XPBarNo < XPPerSunga)
        {
            return;
        }

        XPBarNo -= XPPerSunga;
        XPBarFloatNo = XPBarNo;
        SungaAmount = Prefs.GetInt(SaveKeys.SungaAmount) + 1;
        Prefs.SetInt(SaveKeys.SungaAmount, SungaAmount);
    }

    private void StoreXP()
    {
        Prefs.SetInt(SaveKeys.XPBarNoAmount, XPBarNo);
        Prefs.SetFloat(SaveKeys.XPBarFloatNo, XPBarFloatNo);
        SetPercentLabel(XPPercentLabel, XPBarNo);
        SetBarScale(XPBarTransform, XPBarNo);
        Prefs.Save();
    }

    private void BeginLoss(float loss)
    {
        if (AwardMinusCalc == 0f)
        {
            AwardMinusCalc = loss;
        }

        if (SungaAwayLabel != null)
        {
            SungaAwayLabel.Text = XpLabelTexts.Loss(AwardMinusCalc);
        }

        SungaAwayTweenGUIObj?.SetActive(true);
    }

    private void ShowHealthDisplay()
    {
        HealthAllObj?.SetActive(true);
        if (AnimalsUnlocked[CatalogueIndex.MediKits])
        {
            MediKitsAmountObj?.SetActive(false);
        }

        HealthAppearCount = 0;
    }

    private static bool AnyNear(bool[] tooFar)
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
