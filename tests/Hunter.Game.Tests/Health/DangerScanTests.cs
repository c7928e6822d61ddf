/*
 * Checks when the hunt's health display comes on and goes off. The tests write the main loop's
 * "too far" flags directly instead of moving creatures, step the host, and read whether the
 * display object is active. Each test starts from Hunt(), which returns a running hunt whose
 * opening health display has already gone, so a display seen later comes from the test's own
 * action.
 */
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;

namespace Hunter.Game.Tests.Health;

public class DangerScanTests
{
    private static HuntFixture Hunt()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();

        // Let the display of the hunt start run out first.
        for (var i = 0; i < MainLoop.HealthAppearCountMax + 1; i++)
        {
            hunt.Host.Step();
        }

        return hunt;
    }

    public static TheoryData<string> Flags => new() { "Croc", "Ptero", "Bee", "Ples", "Ins", "Vel", "Mal", "Dunkle", "Scarb" };

    /// <summary>
    /// The main loop stores distance the other way round, so near = true writes false. For a kind
    /// with an array of flags a single element is set, which shows that one creature is enough. A
    /// name without a case of its own falls to the Scarb flag, so a name added to Flags needs a
    /// case here too.
    /// </summary>
    private static void SetNear(MainLoop main, string flag, bool near)
    {
        switch (flag)
        {
            case "Croc": main.CrocIsTooFar = !near; break;
            case "Ptero": main.PteroEagleTooFar = !near; break;
            case "Ples": main.PlesIsTooFar = !near; break;
            case "Bee": main.BeeIsTooFar[4] = !near; break;
            case "Ins": main.InsIsTooFar[2] = !near; break;
            case "Vel": main.VelIsTooFar[0] = !near; break;
            case "Mal": main.MalIsTooFar[3] = !near; break;
            case "Dunkle": main.DunkleIsTooFar[1] = !near; break;
            default: main.ScarbIsTooFar[11] = !near; break;
        }
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_creature_near_shows_the_health_within_60_frames_which_hides_exactly_125_frames_after_it_leaves(string flag)
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        var display = main.HealthAllObj!;
        Assert.False(display.ActiveSelf);

        SetNear(main, flag, true);
        var frames = 0;
        // The limit of 61 lets a late display be told from a timely one: coming on at step 61 it
        // ends the loop but fails the range below.
        while (!display.ActiveSelf && frames < 61)
        {
            hunt.Host.Step();
            frames++;
        }

        Assert.True(display.ActiveSelf);
        Assert.InRange(frames, 1, 60);

        SetNear(main, flag, false);
        // Counts from the frame the flag is set back: with a hide time of 125, the display must
        // stand for 124 steps and be gone after the next.
        for (var i = 0; i < MainLoop.HealthHideFrame - 1; i++)
        {
            hunt.Host.Step();
            Assert.True(display.ActiveSelf);
        }

        hunt.Host.Step();
        Assert.False(display.ActiveSelf);
    }

    [Fact]
    public void While_paused_the_health_display_is_hidden_every_frame()
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        main.CrocIsTooFar = false;
        main.OurSceneController!.GamePaused = true;
        // 70 frames is longer than the 60 within which a near creature brings the display on, so
        // at least one such moment falls inside the pause.
        for (var i = 0; i < 70; i++)
        {
            hunt.Host.Step();
            Assert.False(main.HealthAllObj!.ActiveSelf);
        }
    }

    [Fact]
    public void Health_shown_by_a_medikit_hides_the_counter_when_medikits_are_unlimited()
    {
        var hunt = Hunt();
        var main = hunt.MainLoop;
        main.AnimalsUnlocked[Hunter.Game.Content.CatalogueIndex.MediKits] = true;
        main.HealthTempShow();
        // Read without a step: the call itself must switch the display on.
        Assert.True(main.HealthAllObj!.ActiveSelf);
        Assert.False(main.MediKitsAmountObj!.ActiveSelf);
    }
}
