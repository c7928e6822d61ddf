/*
 * Tests the daily bottle: whether one is laid out, which reward step and note it carries, and what
 * opening, sharing or closing the note does. Hunt prepares the clock and the saved state before it
 * starts the hunt, since the daily check runs during that start. ReachBottle then moves the ranger
 * to the bottle and steps until the note is open, and Step runs the frames in which it closes.
 * PauseProbe records the pause messages that reach the animals.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

public class BottleTests
{
    /// <summary>
    /// Used as a limit while a note opens and as a fixed wait while it closes, so it must not be
    /// less than the frames either takes.
    /// </summary>
    private const int FramesToRoll = 60;

    /// <summary>A hunt started on <paramref name="today"/> after an earlier run saved the bottle state.</summary>
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt(string today, string? bottleDate, int level = 0, int message = 0, int language = 0)
    {
        // A null date stands for a first run: the flag is saved as 0 and no date text is written.
        // An empty date is a different case, with the flag set and a text that cannot be read.
        var saved = HuntFixture.TutorialDone(
            (SaveKeys.StoredDate, bottleDate == null ? 0 : AIHumanCharacterController.StoredDateSet),
            (SaveKeys.DayRwardLevelNo, level),
            (SaveKeys.TweetMessageNo, message),
            (SaveKeys.LanguageNo, language));
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: saved);
        ((FixedClock)hunt.World.Clock).Now = Day(today);
        if (bottleDate != null)
        {
            hunt.World.Prefs.SetString(SaveKeys.BottleDate, bottleDate);
        }

        // Has to come after the clock and the date text are set; a hunt started earlier would do
        // its daily check against other values.
        hunt.StartHunt();
        return (hunt, hunt.MainLoop.OurAIHumanCharController!);
    }

    /// <summary>
    /// Nine hours are added so that the present time is not midnight, while the check must still
    /// compare whole calendar days.
    /// </summary>
    private static DateTime Day(string yyyyMMdd) =>
        DateTime.ParseExact(yyyyMMdd, AIHumanCharacterController.BottleDateFormat, System.Globalization.CultureInfo.InvariantCulture).AddHours(9);

    /// <summary>
    /// The columns are today, the saved date, the saved ladder step and note, then whether a bottle
    /// is out and the step and note expected after the start. A step of 9 is cut to 5, note 14
    /// wraps to 0, and a negative note number also becomes 0.
    /// </summary>
    [Theory]
    // first run: the ladder starts
    [InlineData("20260314", null, 3, 4, true, 0, 4)]
    // same day: no bottle, nothing moves
    [InlineData("20260314", "20260314", 3, 4, false, 3, 4)]
    // the next calendar day keeps the ladder and offers the next note, also across a month's and a year's end
    [InlineData("20260314", "20260313", 3, 4, true, 3, 5)]
    [InlineData("20260201", "20260131", 3, 4, true, 3, 5)]
    [InlineData("20260301", "20260228", 2, 0, true, 2, 1)]
    [InlineData("20260101", "20251231", 3, 4, true, 3, 5)]
    // the ladder is capped and the notes wrap after the fifteenth
    [InlineData("20260314", "20260313", 9, 14, true, 5, 0)]
    [InlineData("20260314", "20260313", 1, -7, true, 1, 0)]
    // a skipped day, a clock set back and an unreadable stamp all reset the ladder
    [InlineData("20260314", "20260311", 3, 4, true, 0, 4)]
    [InlineData("20260314", "20260315", 3, 4, true, 0, 4)]
    [InlineData("20260314", "banana", 3, 4, true, 0, 4)]
    [InlineData("20260314", "", 3, 4, true, 0, 4)]
    [InlineData("20260314", "20261340", 3, 4, true, 0, 4)]
    public void The_daily_check_keeps_resets_or_skips_the_ladder_by_calendar_day(
        string today, string? stored, int storedLevel, int storedMessage, bool bottleOut, int level, int message)
    {
        var (hunt, ranger) = Hunt(today, stored, storedLevel, storedMessage);
        var prefs = hunt.World.Prefs;

        Assert.Equal(bottleOut, ranger.BottleObj!.ActiveSelf);
        Assert.Equal(bottleOut, ranger.BottleIconObj!.ActiveSelf);
        Assert.Equal(level, prefs.GetInt(SaveKeys.DayRwardLevelNo));
        Assert.Equal(message, prefs.GetInt(SaveKeys.TweetMessageNo));
        // The flag and today's date are saved in all cases, even after an unreadable stamp, so the
        // next launch has a valid day to compare with.
        Assert.Equal(AIHumanCharacterController.StoredDateSet, prefs.GetInt(SaveKeys.StoredDate));
        Assert.Equal(today, prefs.GetString(SaveKeys.BottleDate));
        if (bottleOut)
        {
            // The note shown is the saved one, also on a day that resets the ladder.
            Assert.Equal(level, ranger.DayRwardLevelNo);
            Assert.Equal(message, ranger.TweetMessageNo);
        }

        // When the check moves the note on, the sharing host must receive the new number too, or
        // it would post a different note from the one on the scroll.
        if (message != storedMessage)
        {
            Assert.Equal(message, ranger.TweetMessageNo);
            Assert.Equal(message, hunt.MainLoop.OurAndroidFacebookHost!.TweetMessageNo);
        }
    }

    [Fact]
    public void The_reward_labels_show_today_and_the_next_steps_of_the_ladder()
    {
        // The saved day is yesterday, so the ladder stays at step 2 and the labels start from
        // there.
        var (_, ranger) = Hunt("20260314", "20260313", level: 2);

        // The upper bound is exclusive: with a table entry of 10 the highest reward would be 9.
        Assert.InRange(ranger.TodaysRewardValue, ranger.DayRewardMin[2], ranger.DayRewardMax[2] - 1);
        Assert.Equal("XP " + ranger.TodaysRewardValue, ranger.DayRewardLabels[0]!.Text);
        // Label 0 shows the amount drawn for today; label i shows the range of step i + 2, so
        // label 1 reads step 3.
        for (var i = 1; i < AIHumanCharacterController.DayRewardLabelCount; i++)
        {
            Assert.Equal($"{ranger.DayRewardMin[i + 2]}-{ranger.DayRewardMax[i + 2]}", ranger.DayRewardLabels[i]!.Text);
        }
    }

    [Fact]
    public void Reaching_the_bottle_pauses_the_hunt_and_sharing_pays_the_day_and_climbs_the_ladder()
    {
        var (hunt, ranger) = Hunt("20260314", "20260313", level: 4, message: 2);
        // Added before the bottle is reached, so that it is in place when the pause message goes
        // out to the animals.
        var probe = hunt.MainLoop.AnimalsObj!.AddComponent<PauseProbe>();
        var award = hunt.MainLoop.AwardCalc;

        ReachBottle(hunt, ranger);
        Assert.True(hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.True(hunt.MainLoop.OurShooterGameCamera!.GamePaused);
        Assert.Equal(MessageNames.PauseEveryone, probe.PausedWith);
        Assert.False(ranger.LeftJoystickObj!.ActiveSelf);
        // Note 2 was saved yesterday, so today's is 3. Only the beginning is compared, as the
        // edition's tag follows the space.
        Assert.StartsWith(ranger.PostMessages0String[3] + " ", ranger.TweetMessageLabel!.Text);

        // Enter is held for a single frame to ask for the share. The task's completion is then
        // reported by hand, and the payment is expected only after that call.
        hunt.World.Input.SetKey(Key.Enter, true);
        hunt.Host.Step();
        hunt.World.Input.SetKey(Key.Enter, false);
        ranger.TwiiterCompleteTask();
        Assert.Equal(award + ranger.TodaysRewardValue, hunt.MainLoop.AwardCalc);
        // The hunt began at step 4, so one share saves step 5 for the next day.
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.DayRwardLevelNo));
        Assert.False(ranger.BottleObj!.ActiveSelf);

        // The award is paid at once, but the hunt stays paused until the scroll has rolled shut,
        // so the release is checked only after these frames.
        Step(hunt, FramesToRoll);
        Assert.False(ranger.TweetScrollObj!.ActiveSelf);
        Assert.False(hunt.MainLoop.OurSceneController.GamePaused);
        Assert.False(hunt.MainLoop.OurShooterGameCamera.GamePaused);
        Assert.True(probe.UnPaused);
        Assert.True(ranger.LeftJoystickObj.ActiveSelf);
        Assert.False(ranger.BottleOut);
    }

    [Fact]
    public void Closing_the_note_leaves_the_bottle_to_be_opened_again_after_walking_away()
    {
        var (hunt, ranger) = Hunt("20260314", null);
        var award = hunt.MainLoop.AwardCalc;
        ReachBottle(hunt, ranger);

        // Escape closes the note and does not open the pause map behind it.
        hunt.World.Input.SetKey(Key.Escape, true);
        // The key is down for just this frame; held longer, it could also act on the pause map
        // once the note is gone.
        hunt.Host.Step();
        hunt.World.Input.SetKey(Key.Escape, false);
        Assert.True(ranger.TweetScrollClose);
        Step(hunt, FramesToRoll);
        Assert.False(hunt.MainLoop.OurNGUIMessages!.MapScrollOpening || hunt.MainLoop.OurNGUIMessages.MapIsShowing);
        Assert.False(hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.True(ranger.BottleObj!.ActiveSelf);
        Assert.False(ranger.TweetScrollObj!.ActiveSelf);
        // Closing without sharing pays nothing and leaves the ladder at its first step, so the
        // day's reward can still be earned.
        Assert.Equal(award, hunt.MainLoop.AwardCalc);
        Assert.Equal(0, hunt.World.Prefs.GetInt(SaveKeys.DayRwardLevelNo));

        // Still standing by it: the note stays shut until the ranger has walked off and come back.
        Step(hunt, 5);
        Assert.False(ranger.TweetScrollObj.ActiveSelf);
        // Three units is far enough to count as having left, and the two frames let the ranger's
        // check see it before the return.
        ranger.Transform.Position = ranger.BottleObj.Transform.Position + new Vector3(3f, 0f, 0f);
        Step(hunt, 2);
        ReachBottle(hunt, ranger);
        Assert.True(hunt.MainLoop.OurSceneController.GamePaused);
    }

    /// <summary>
    /// 0 and 8 are the ends of the valid language numbers, 2 lies between them and 9 is the first
    /// one past the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_note_is_read_in_the_saved_language_and_signed_by_the_edition(int language)
    {
        var (hunt, ranger) = Hunt("20260314", "20260313", message: 6, language: language);
        // A marker text that no note contains, so the comparison below fails if the label is never
        // written.
        ranger.TweetMessageLabel!.Text = "left alone";

        ReachBottle(hunt, ranger);

        // A number past the nine languages (a damaged save) reads the English note.
        var shown = language is >= 0 and <= 8 ? language : 0;
        // Index 7 and not 6, because the saved date is yesterday and the start moves on to the
        // next note.
        var expected = ranger.PostMessagesFor(shown)![7] + " " + BottleMessages.EditionTag(hunt.MainLoop);
        Assert.Equal(expected, ranger.TweetMessageLabel.Text);
    }

    [Fact]
    public void Every_language_has_fifteen_different_notes()
    {
        for (var language = 0; language < BottleMessages.LanguageCount; language++)
        {
            var texts = BottleMessages.ForLanguage(language);
            Assert.Equal(AIHumanCharacterController.PostMessageCount, texts.Length);
            // A set drops duplicates, so equal counts mean that no note appears twice within a
            // language.
            Assert.Equal(texts.Length, new HashSet<string>(texts).Count);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        }
    }

    // Walks the ranger onto the bottle and runs frames until the note has unrolled.
    private static void ReachBottle(HuntFixture hunt, AIHumanCharacterController ranger)
    {
        // Half a unit from the bottle is within reach without standing exactly on it.
        ranger.Transform.Position = ranger.BottleObj!.Transform.Position + new Vector3(0.5f, 0f, 0f);
        for (var i = 0; i < FramesToRoll && !ranger.TweetMessagePanelObj!.ActiveSelf; i++)
        {
            hunt.Host.Step();
        }

        Assert.True(ranger.TweetMessagePanelObj!.ActiveSelf, "the note never opened");
    }

    private static void Step(HuntFixture hunt, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            hunt.Host.Step();
        }
    }

    /// <summary>
    /// Attached to the animals' object to record what the hunt sends there. Nothing in the test
    /// calls MakePause or UnPause; the hunt, which cannot know this private type, reaches them by
    /// name, so renaming either would leave the probe empty.
    /// </summary>
    private sealed class PauseProbe : Component
    {
        public int PausedWith { get; private set; }

        public bool UnPaused { get; private set; }

        public void MakePause(int number) => PausedWith = number;

        public void UnPause() => UnPaused = true;
    }
}
