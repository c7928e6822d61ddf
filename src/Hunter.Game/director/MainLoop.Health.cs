using System.Collections;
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
    public void HealthMinus(int damage) => _health.HealthMinus(damage);

    /// <summary>Shows the health display while a dangerous creature is near; hides it 125 frames after the last one.</summary>
    public void HealthCheck() => _health.HealthCheck();

    /// <summary>The item view and a medikit show the health for a while.</summary>
    public void HealthTempShow() => ShowHealthDisplay();

    /// <summary>Every XP source calls this after adding to <see cref="AwardCalc"/>; gains during the animation add up.</summary>
    public void ShotSomething() => _health.ShotSomething();

    /// <summary>The award animation has ended: the pending XP plus one goes onto the bar.</summary>
    public void AwardTweenerFinished() => _health.AwardTweenerFinished();

    /// <summary>A camp build or a jeep fault costs 5 XP (unless a loss is already pending).</summary>
    public void AwayTweenerBegin() => BeginLoss(BuildLossXP);

    /// <summary>A survivor lost to the zombies costs 1 XP (unless a loss is already pending).</summary>
    public void AwayZombieTweenerBegin() => BeginLoss(ZombieLossXP);

    /// <summary>The loss animation has ended: the pending loss (at least 1) comes off the bar; Sungas stay.</summary>
    public void AwayTweenerFinished() => _health.AwayTweenerFinished();

    /// <summary>
    /// The end of either death overlay (the slash on foot, the splash in the jeep): the XP loss plays and
    /// the continue panel comes up, with the video option only when a video is ready.
    /// </summary>
    public void BloodFinished() => _health.BloodFinished();

    /// <summary>The continue panel's video button; nothing happens without a ready video.</summary>
    public void PlayDieAd() => _health.PlayDieAd();

    /// <summary>The continue video was watched to the end: a small XP gift, then a fresh hunt.</summary>
    public void DieVideoSuccuess() => StartCoroutine(ContinueAfterVideo());

    /// <summary>The continue video failed or was closed early: sound back, the panel stays.</summary>
    public void DieVideoFailed() => StartCoroutine(RecoverAfterFailedVideo());

    /// <summary>Silences the game while a video plays.</summary>
    public void PauseVideoListener() => World.Audio.Paused = true;

    internal Services.OurAdsManager? CurrentAdsManager => OurAdsManager ?? OurMenuMainLoop?.OurAdsManager;

    private IEnumerator ContinueAfterVideo() => _health.ContinueAfterVideo();

    private IEnumerator RecoverAfterFailedVideo() => _health.RecoverAfterFailedVideo();

    private void BeginLoss(float loss) => _health.BeginLoss(loss);

    private void ShowHealthDisplay() => _health.ShowHealthDisplay();
}
