/*
 * Checks how awards, losses, damage and the continue video change the XP and health bars, the
 * Sungas, the labels and the saved values. Hunt starts a normal hunt from chosen saved amounts, a
 * test then triggers a change on the director or ranger, and PlayOut steps frames until the
 * overlay has switched itself off. XP is read after PlayOut, because it is credited or taken when
 * the animation ends, while health is read straight after the blow. The video tests install a
 * ScriptedAdService before the death, so the outcome is known.
 */
using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Health;

public class AwardAndHealthTests
{
    /// <summary>
    /// XP is seeded under both of its keys. The cast cuts the fraction, so 99.5 is saved as 99 in
    /// the whole-number key and as 99.5 in the fractional one.
    /// </summary>
    private static HuntFixture Hunt(float xp = 0f, int sungas = 0, int health = 100)
    {
        var hunt = new HuntFixture(
            savedInts: HuntFixture.TutorialDone((SaveKeys.SungaAmount, sungas), (SaveKeys.XPBarNoAmount, (int)xp), (SaveKeys.HealthBarNoAmount, health)),
            savedFloats: new Dictionary<string, float> { [SaveKeys.XPBarFloatNo] = xp });
        hunt.StartHunt();
        return hunt;
    }

    // Runs frames until the award animation has played out and reported its end.
    private static void PlayOut(HuntFixture hunt, GameObject animation)
    {
        // The limit of 200 frames turns an animation that does not end into a failed assertion
        // instead of an endless loop. An object that is already off passes at once, so the caller
        // must have started the animation first.
        for (var i = 0; i < 200 && animation.ActiveSelf; i++)
        {
            hunt.Host.Step();
        }

        Assert.False(animation.ActiveSelf);
    }

    /// <summary>
    /// First row: 99.5 + 3 + 1 = 103.5, a Sunga takes 100 and the remaining 3.5 is cut to 3. Last
    /// row: 0 + 229 + 1 = 230 pays only one Sunga and leaves 130, so the bar can stand above 100
    /// after an award.
    /// </summary>
    [Theory]
    [InlineData(99.5f, 3f, 3, 1, "3%")]
    [InlineData(0f, 10f, 11, 0, "11%")]
    [InlineData(0f, 229f, 130, 1, "130%")]
    public void The_award_animation_credits_the_pending_XP_plus_one_and_pays_a_Sunga_at_100(float xp, float pending, int bar, int sungasPaid, string label)
    {
        var hunt = Hunt(xp, sungas: 4);
        var main = hunt.MainLoop;

        // The pending XP is added before ShotSomething, which starts the animation that credits
        // it.
        main.AwardCalc += pending;
        main.ShotSomething();
        PlayOut(hunt, main.SungaAwardTweenGUIObj!);

        Assert.Equal(bar, main.XPBarNo);
        // The fractional bar holds the same whole number, so the half left over in the first row
        // is dropped and not carried to the next award.
        Assert.Equal(bar, main.XPBarFloatNo);
        Assert.Equal(0f, main.AwardCalc);
        Assert.Equal(4 + sungasPaid, main.SungaAmount);
        Assert.Equal(label, main.XPPercentLabel!.Text);
        Assert.Equal((4 + sungasPaid).ToString(System.Globalization.CultureInfo.InvariantCulture), main.XPSungaLabel!.Text);
        // The bar's X scale is the XP number itself, with no cap at 100.
        Assert.Equal(bar, main.XPBarTransform!.LocalScale.X);

        // What the labels say is what was flushed to disk.
        Assert.Equal(bar, hunt.SavedInt(SaveKeys.XPBarNoAmount));
        Assert.Equal(bar, hunt.SavedFloat(SaveKeys.XPBarFloatNo));
        Assert.Equal(4 + sungasPaid, hunt.SavedInt(SaveKeys.SungaAmount));
    }

    [Fact]
    public void A_bar_left_at_130_pays_the_next_Sunga_with_the_next_award()
    {
        var hunt = Hunt(130f);
        var main = hunt.MainLoop;

        main.AwardCalc += 2f;
        main.ShotSomething();
        PlayOut(hunt, main.SungaAwardTweenGUIObj!);

        // 130 + 2 + 1 = 133, which pays one Sunga and leaves 33.
        Assert.Equal(33, main.XPBarNo);
        Assert.Equal(1, main.SungaAmount);
    }

    [Fact]
    public void Gains_during_the_animation_are_credited_together_once()
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;

        main.AwardCalc += 10f;
        main.ShotSomething();
        hunt.Host.Step();
        main.AwardCalc += 5f;
        main.ShotSomething();
        // 10 + 5 + 1 = 16: the extra point comes once for the animation, not once for each shot.
        Assert.Equal("+16XP", main.AwardLabel!.Text);
        PlayOut(hunt, main.SungaAwardTweenGUIObj!);
        for (var i = 0; i < 10; i++)
        {
            // Ten more frames give a second credit time to show up before the bar is read.
            hunt.Host.Step();
        }

        Assert.Equal(16, main.XPBarNo);
    }

    /// <summary>
    /// The rows work out as 12.5 - 5 = 7.5, cut to 7; 12.5 - 1 = 11.5, cut to 11; and 3 - 5 = -2,
    /// held at 0. The label shows the full loss even when the bar has less to give.
    /// </summary>
    [Theory]
    [InlineData(false, 12.5f, "-5XP", 7)]
    [InlineData(true, 12.5f, "-1XP", 11)]
    [InlineData(false, 3f, "-5XP", 0)]
    public void Losses_come_off_the_bar_but_never_below_zero_and_never_take_Sungas(bool zombie, float xp, string label, int bar)
    {
        var hunt = Hunt(xp, sungas: 2);
        var main = hunt.MainLoop;

        if (zombie)
        {
            main.AwayZombieTweenerBegin();
        }
        else
        {
            main.AwayTweenerBegin();
        }

        // Read before any frame runs, so the call that begins the loss must set the text itself.
        Assert.Equal(label, main.SungaAwayLabel!.Text);
        PlayOut(hunt, main.SungaAwayTweenGUIObj!);

        Assert.Equal(bar, main.XPBarNo);
        Assert.Equal(0f, main.AwardMinusCalc);
        Assert.Equal(2, main.SungaAmount);
        Assert.Equal(bar, hunt.SavedInt(SaveKeys.XPBarNoAmount));
    }

    [Fact]
    public void Damage_beyond_the_health_left_leaves_zero_kills_once_and_the_next_hunt_starts_at_15()
    {
        var hunt = Hunt(health: 15);
        var main = hunt.MainLoop;
        var ranger = main.OurAIHumanCharController!;

        // The blow goes by message name, so the name and the int argument must match a handler on
        // this object. No frame is stepped before the checks, so the whole death is handled within
        // the call.
        hunt.MainLoop.GameObject.SendMessage(MessageNames.HealthMinus, 40);

        // 15 - 40 would be -25; the bar stops at 0.
        Assert.Equal(0, main.HealthBarNo);
        Assert.Equal("0%", main.HealthPercentLabel!.Text);
        Assert.Equal(0f, main.HealthBarTransform!.LocalScale.X);
        Assert.True(ranger.RangerDead);
        Assert.True(main.OurSceneController!.RangerDead);
        Assert.True(main.BloodSlashGUIObj!.ActiveSelf);
        Assert.Equal(0, hunt.SavedInt(SaveKeys.HealthBarNoAmount));

        // The slash's end builds the continue panel; a second blow to the dead ranger does not restart it.
        PlayOut(hunt, main.BloodSlashGUIObj);
        main.HealthMinus(10);
        Assert.False(main.BloodSlashGUIObj.ActiveSelf);
        Assert.True(main.ContinueObj!.ActiveSelf);

        // Health was flushed as 0, and a hunt that starts with 0 saved is given 15.
        main.GameToMenu();
        hunt.StartHunt();
        Assert.Equal(15, main.HealthBarNo);
        Assert.Equal("15%", main.HealthPercentLabel.Text);
        Assert.False(main.ContinueObj.ActiveSelf);
    }

    /// <summary>
    /// The flag sets two things at once: how the ranger dies, and whether a rewarded video is
    /// loaded. The jeep row expects the splash overlay and the video panel, the row on foot the
    /// slash overlay and the panel without a video.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_death_overlays_lead_to_the_continue_panel_with_the_video_only_when_one_is_ready(bool inJeep)
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        var ads = hunt.Menu!.OurAdsManager!;
        var scripted = new ScriptedAdService { LoadedKinds = inJeep ? AdKind.RewardedVideo : AdKind.None };
        ads.UseService(scripted);

        if (inJeep)
        {
            main.OurAIHumanCharController!.JeepDie();
        }
        else
        {
            main.OurAIHumanCharController!.OnDie();
        }

        PlayOut(hunt, inJeep ? main.BloodSplashGUIObj! : main.BloodSlashGUIObj!);

        Assert.True(main.ContinueObj!.ActiveSelf);
        Assert.Equal(inJeep, main.ContinueAdObj!.ActiveSelf);
        Assert.Equal(!inJeep, main.ContinueDieObj!.ActiveSelf);
        // The death also starts the XP loss overlay, which is still playing when the panel
        // appears.
        Assert.True(main.SungaAwayTweenGUIObj!.ActiveSelf);
    }

    [Fact]
    public void A_watched_continue_video_gives_5_XP_and_a_new_hunt_a_closed_one_keeps_the_panel()
    {
        var hunt = Hunt(97f, health: 20);
        var main = hunt.MainLoop;
        var scripted = new ScriptedAdService { LoadedKinds = AdKind.RewardedVideo, NextRewardedOutcome = RewardedVideoOutcome.ClosedEarly };
        hunt.Menu!.OurAdsManager!.UseService(scripted);
        // Damage equal to the health left brings it to exactly 0, which is enough to kill.
        main.HealthMinus(20);
        PlayOut(hunt, main.BloodSlashGUIObj!);
        // The loss has to play out before the video, so that the bar has settled at 97 - 1 = 96
        // and the reward can be checked on its own.
        PlayOut(hunt, main.SungaAwayTweenGUIObj!);
        Assert.Equal(96, main.XPBarNo);

        main.PlayDieAd();
        Assert.True(hunt.World.Audio.Paused);
        for (var i = 0; i < 10; i++)
        {
            hunt.Host.Step();
        }

        // A video closed early must still resume the sound and remove the blank screen, while the
        // panel stays so that PlayDieAd can be called again.
        Assert.False(hunt.World.Audio.Paused);
        Assert.True(main.ContinueObj!.ActiveSelf);
        Assert.False(main.VideoBlankObj!.ActiveSelf);

        scripted.NextRewardedOutcome = RewardedVideoOutcome.WatchedToEnd;
        main.PlayDieAd();
        for (var i = 0; i < 20; i++)
        {
            hunt.Host.Step();
        }

        // 96 + 5 = 101 pays one Sunga and leaves 1 on the bar.
        Assert.Equal(1, main.XPBarNo);
        Assert.Equal(1, main.SungaAmount);
        // The new hunt begins from the 0 health of the death, so the start gives the usual 15.
        Assert.Equal(15, main.HealthBarNo);
        Assert.False(main.ContinueObj.ActiveSelf);
        Assert.False(main.OurAIHumanCharController!.RangerDead);
        Assert.False(hunt.World.Audio.Paused);
    }
}
