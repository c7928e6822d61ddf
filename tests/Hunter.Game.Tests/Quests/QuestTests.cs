/*
 * Tests quest and camp-building rules on a booted hunt. A test builds a save with Owned, boots and
 * plays a BootedHunt, takes the quest object from its main loop, then drives it with console
 * commands, key taps or direct calls and reads back labels, counters and saved prefs. KillOne and
 * WalkToSite bring the world to a known state and return only once it is reached. Build time comes
 * from the hunt's clock and not from frames, so a test first advances the clock and then steps
 * enough frames for the site scan to notice.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Quests;

public class QuestTests
{
    /// <summary>
    /// Shop index of the tool that building depends on. Owned marks it bought, and the test for a
    /// missing pick axe sets this one entry back to 0.
    /// </summary>
    private const int PickAxe = 37;

    /// <summary>
    /// Makes a fresh save on each call, so a test may change its entries without touching
    /// another's. Creatures and the pick axe are bought; xp is the banked amount, and its default
    /// of 0 is too little for a site that costs 10.
    /// </summary>
    private static Dictionary<string, int> Owned(int xp = 0)
    {
        var owned = new Dictionary<string, int>();
        foreach (var item in Catalogue.Items)
        {
            if (item.Kind == CatalogueKind.Creature)
            {
                owned[SaveKeys.ShopSQBought(item.Index)] = 1;
            }
        }

        owned[SaveKeys.ShopSQBought(PickAxe)] = 1;
        owned[SaveKeys.XPBarNoAmount] = xp;
        return owned;
    }

    /// <summary>
    /// Execute returns null when a command succeeds, so anything else fails the test here. KillOne
    /// relies on the same rule but treats a refusal as a reason to wait.
    /// </summary>
    private static void Console(BootedHunt hunt, string line) => Assert.Null(ConsoleCommands.Execute(hunt.World, line));

    // A kind may have fewer creatures than the quest asks for; the dead ones come back after a while.
    private static void KillOne(BootedHunt hunt, string kind)
    {
        // The wait is bounded: 200 tries with 30 steps after each refusal make 6000 steps before
        // the test fails instead of hanging.
        for (var tries = 0; tries < 200; tries++)
        {
            if (ConsoleCommands.Execute(hunt.World, "kill " + kind) == null)
            {
                // The callers read the quest's counter straight after this returns, so the kill is
                // given two steps to reach it.
                hunt.Step(2);
                return;
            }

            hunt.Step(30);
        }

        Assert.Fail("no live " + kind + " came back");
    }

    // ---- The elapsed-time rule ----

    public static TheoryData<string, string, long> ElapsedCases => new()
    {
        { "20260314100000", "2026-03-14 10:00:05", 5 },
        // Across a minute, an hour, midnight and a month end one real second is one second, not 41, 4041 or 764041.
        { "20260314100059", "2026-03-14 10:01:00", 1 },
        { "20260314105959", "2026-03-14 11:00:00", 1 },
        { "20260314235959", "2026-03-15 00:00:00", 1 },
        { "20260331235959", "2026-04-01 00:00:00", 1 },
        { "20261231235930", "2027-01-01 00:01:00", 90 },
        // A start ahead of the clock (set back since) counts nothing.
        { "20260314100010", "2026-03-14 10:00:00", 0 },
    };

    /// <summary>
    /// Each row is a saved stamp, a present time and the seconds expected between them. From
    /// 23:59:30 on New Year's Eve to 00:01:00 there are 30 seconds in the old year and 60 in the
    /// new, hence 90.
    /// </summary>
    [Theory]
    [MemberData(nameof(ElapsedCases))]
    public void Elapsed_build_time_is_the_real_whole_seconds_between_the_saved_start_and_now(string stamp, string now, long seconds)
    {
        Assert.True(BuildClock.TryParse(stamp, out var start));
        Assert.Equal(seconds, BuildClock.ElapsedSeconds(start, DateTime.Parse(now, CultureInfo.InvariantCulture)));
        // Stamping the parsed start must give back the same fourteen digits, so saving and loading
        // a start cannot shift it.
        Assert.Equal(stamp, BuildClock.Stamp(start));
    }

    /// <summary>
    /// 3909 seconds split into 3600 for the hour, 300 for five minutes and 9 left over. Parts are
    /// not padded with zeros, and a negative remainder reads as zero, not as a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0L, "0hr 0m 0secs")]
    [InlineData(3909L, "1hr 5m 9secs")]
    [InlineData(59L, "0hr 0m 59secs")]
    [InlineData(-4L, "0hr 0m 0secs")]
    public void The_countdown_reads_hours_minutes_and_seconds(long left, string text) => Assert.Equal(text, BuildClock.Countdown(left));

    // ---- Kill and find quests on the booted world ----

    [Fact]
    public void A_kill_quest_is_finished_by_kills_of_its_kind_pays_its_award_and_the_found_scroll_starts_the_next()
    {
        // Random draws pick the kind, the number of kills and the award, so the test reads them
        // from the quest and checks ranges where no fixed value can be expected.
        var hunt = new BootedHunt(Edition.Ostrel, Owned()).Play();
        var quest = hunt.MainLoop.OurQuest!;
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        Assert.InRange(quest.AnimalQuestNo, 1, 35);
        Assert.True(quest.AnimalQuestOn[quest.AnimalQuestNo], "the target is a kind this hunt holds");
        Assert.InRange(quest.AnimalQuestKillNo, 1, 5);
        Assert.Equal("Quest : Kill", quest.AnimalQuestTitleLabel!.Text);
        Assert.Equal("0/" + quest.AnimalQuestKillNo + " " + quest.AnimalName(quest.AnimalQuestNo), quest.AnimalNameLabel!.Text);
        Assert.Equal(quest.AnimalQuestAwardAmount + " XP", quest.AnimalQuestRewardLabel!.Text);
        // The scroll takes some frames to open, so its panel is checked only after the quest
        // reports it as showing.
        hunt.StepUntil(() => quest.AnimalQuestShowing, what: "the open quest scroll");
        Assert.True(quest.QuestScrollPanelObj!.ActiveInHierarchy);

        // The pause map's marker stands on the target kind.
        Assert.NotNull(hunt.Hud.MapGCObj[quest.AnimalQuestNo]);

        // A kill of another kind does not count.
        var target = quest.AnimalName(quest.AnimalQuestNo);
        // QuestAnimalNumbers turns a catalogue index into the quest's own numbering. The last
        // condition keeps to kinds this hunt holds; without it KillOne could wait for a creature
        // that never appears.
        var other = Catalogue.Items.First(i => i.Kind == CatalogueKind.Creature && i.Name != target && quest.AnimalQuestOn[HunterScene.QuestAnimalNumbers()[i.Index]]);
        KillOne(hunt, other.Name);
        Assert.Equal(0, quest.AnimalQuestCurrentKillNo);

        // Both are read before the killing starts, since the finished quest changes its labels and
        // the next one draws new numbers.
        var award = quest.AnimalQuestAwardAmount;
        var kills = quest.AnimalQuestKillNo;
        // Stops one kill short, because the last kill switches the quest to its find stage and
        // needs other assertions. With a quest for a single kill the loop does not run.
        for (var k = 1; k < kills; k++)
        {
            KillOne(hunt, target);
            Assert.Equal(k, quest.AnimalQuestCurrentKillNo);
            Assert.Equal(k + "/" + kills + " " + target, quest.AnimalNameLabel.Text);
        }

        // Taken just before the last kill so the award can be measured from here. The check below
        // asks for at least that much, which leaves room for other XP paid during the same steps.
        var pending = hunt.MainLoop.AwardCalc;
        KillOne(hunt, target);
        Assert.True(quest.AnimalQuestDone);
        Assert.Equal("Quest : Find", quest.AnimalQuestTitleLabel.Text);
        Assert.Equal("New Quest Scroll", quest.AnimalNameLabel.Text);
        Assert.Equal("2 XP", quest.AnimalQuestRewardLabel.Text);
        Assert.True(hunt.MainLoop.AwardCalc >= pending + award, $"pending {hunt.MainLoop.AwardCalc}, award {award}");

        // A fourth kill after the quest is done counts nothing more.
        KillOne(hunt, target);
        Assert.Equal(kills, quest.AnimalQuestCurrentKillNo);

        // The scrolls lie in the camps; walking onto one pays 2 XP and draws the next kill quest.
        var scrolls = ranger.QuestScrollPickUps;
        Assert.True(scrolls.Active.Count(a => a) >= 1);
        var questsBefore = quest.NewQuestCount;
        var xpBefore = hunt.MainLoop.AwardCalc;
        // The count above guarantees an active scroll, so this index cannot be -1 when it is used
        // to look up the position.
        var at = Array.FindIndex(scrolls.Active, a => a);
        // The ranger is set down on the scroll rather than walked there; the steps that follow let
        // the pick-up check see the new position.
        hunt.MainLoop.HumanObj!.Transform.Position = scrolls.Trans[at]!.Position;
        hunt.Step(3);
        Assert.Equal(questsBefore + 1, quest.NewQuestCount);
        Assert.False(quest.AnimalQuestDone);
        Assert.Equal(0, quest.AnimalQuestCurrentKillNo);
        Assert.Equal("Quest : Kill", quest.AnimalQuestTitleLabel.Text);
        // Taking one scroll clears the others as well, so a single find cannot start several
        // quests.
        Assert.DoesNotContain(true, scrolls.Active);
        Assert.True(hunt.MainLoop.AwardCalc >= xpBefore + 2 || hunt.MainLoop.AwardCalc == 0f);
    }

    /// <summary>
    /// Pairs a saved language number with the kill title it must give. The row for 12 expects the
    /// same text as row 0, the title already standing when the number matches no language.
    /// </summary>
    public static TheoryData<int, string> TitleCases => new()
    {
        { 0, "Quest : Kill" }, { 1, "靶子 : 杀" }, { 2, "クエスト : 殺します" }, { 3, "Busca : Matar" }, { 4, "Quête : Tuer" },
        { 5, "Suche : Töten" }, { 6, "Bersaglio Uccidere" }, { 7, "Búsqueda : Matar" }, { 8, "искомый предмет: Убийство" },
        // A number outside the nine leaves the title as it stood.
        { 12, "Quest : Kill" },
    };

    [Theory]
    [MemberData(nameof(TitleCases))]
    public void The_kill_title_is_in_the_saved_language(int language, string title)
    {
        // The language goes into the save before the hunt boots, because the title is written
        // while the quest is being set up.
        var saved = Owned();
        saved[SaveKeys.LanguageNo] = language;
        var hunt = new BootedHunt(Edition.Ostrel, saved).Play();
        Assert.Equal(title, hunt.MainLoop.OurQuest!.AnimalQuestTitleLabel!.Text);
    }

    /// <summary>
    /// The title and the scroll's name are checked separately: row 4 has both translated, while
    /// rows 8 and 1 have a translated title over the English name.
    /// </summary>
    [Theory]
    [InlineData(4, "Quête : Trouver", "Nouvelle Quête Scroll")]
    [InlineData(8, "искомый предмет: найти", "New Quest Scroll")]
    [InlineData(1, "靶子 : 定位", "New Quest Scroll")]
    public void The_find_title_and_name_are_in_the_saved_language(int language, string title, string name)
    {
        var saved = Owned();
        saved[SaveKeys.LanguageNo] = language;
        var hunt = new BootedHunt(Edition.Ostrel, saved).Play();
        var quest = hunt.MainLoop.OurQuest!;
        // Puts the quest one kill short and names the target as the last kind killed, so a single
        // QuestCheck counts it and reaches the find stage. For a quest of 3 the counter goes from
        // 2 to 3 with no creature involved.
        quest.AnimalKilledNo = quest.AnimalQuestNo;
        quest.AnimalQuestCurrentKillNo = quest.AnimalQuestKillNo - 1;
        quest.QuestCheck();
        Assert.Equal(title, quest.AnimalQuestTitleLabel!.Text);
        Assert.Equal(name, quest.AnimalNameLabel!.Text);
    }

    /// <summary>
    /// 1 and 35 are the two ends of the quest numbering, where a draw that is off by one would
    /// show; 7 lies between them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(35)]
    public void With_one_kind_enabled_every_quest_targets_it(int only)
    {
        var hunt = new BootedHunt(Edition.Ostrel, Owned()).Play();
        var quest = hunt.MainLoop.OurQuest!;
        // Clearing turns all kinds off, so the one switched on next is the only valid result of a
        // draw.
        Array.Clear(quest.AnimalQuestOn);
        quest.AnimalQuestOn[only] = true;
        // The draw is random, so one hit could be luck; forty in a row make a wrong draw very
        // likely to show.
        for (var i = 0; i < 40; i++)
        {
            quest.NewQuest();
            Assert.Equal(only, quest.AnimalQuestNo);
        }

        // With none enabled the quest still names a kind from 1 to 35.
        Array.Clear(quest.AnimalQuestOn);
        for (var i = 0; i < 40; i++)
        {
            // The draw is called directly here. With nothing enabled it must still end and return
            // a usable number, or a hunt without matching kinds would hang or index outside its
            // tables.
            Assert.InRange(quest.DrawQuestAnimal(hunt.World.Random), 1, 35);
        }
    }

    // ---- Camp building ----

    private static void WalkToSite(BootedHunt hunt)
    {
        // The teleport puts the ranger at the site, but the scroll opens only in the frames after
        // it.
        Console(hunt, "teleport site");
        var quest = hunt.MainLoop.OurQuest!;
        // All three conditions must hold together: the quest is active, the opening has ended and
        // the build scroll is visible. Callers can then read its labels or press B at once.
        hunt.StepUntil(() => quest.QuestActive && !quest.QuestScrollOpening && quest.BuildScrollObj!.ActiveInHierarchy, what: "the open build scroll");
    }

    /// <summary>
    /// Follows one build through two launches: start and payment, a check before the time is up,
    /// then a second hunt that knows of the first only through the saved flag and stamp.
    /// </summary>
    [Fact]
    public void A_build_started_at_its_site_is_paid_saved_and_done_after_a_relaunch_once_its_real_time_has_passed()
    {
        // Thirty seconds before midnight, so that a one-minute build has to be timed across a
        // change of date.
        var start = new DateTime(2026, 3, 14, 23, 59, 30);
        var hunt = new BootedHunt(Edition.Ostrel, Owned(xp: 50), now: start).Play();
        var quest = hunt.MainLoop.OurQuest!;
        Assert.True(quest.BuildMax > 0);
        WalkToSite(hunt);
        Assert.Equal(0, quest.BuildItemNo);
        Assert.Equal("Fire Ring", quest.BuildNameSmallLabel!.Text);
        Assert.Equal("0hr 1m 0secs", quest.BuildTimeLabel!.Text);
        Assert.Equal("-10 XP", quest.BuildCostLabel!.Text);
        Assert.True(quest.BuildPricePartsObj!.ActiveInHierarchy);

        // The mouse is captured for aiming while hunting; B is the build scroll's Build now.
        hunt.Tap(Key.B);
        // Starting the build sets the flag in memory, saves the start stamp and the saved flag,
        // and books the cost of 10 as an amount to subtract. The stamp equals the start time
        // because the clock has not been advanced yet.
        Assert.True(quest.Quest_Build_In_Porgress[0]);
        Assert.Equal("20260314235930", hunt.World.Prefs.GetString(SaveKeys.QuestDateTime(0)));
        // In the prefs 5 stands for a running build and 0 for none; the relaunch below checks the
        // change from one to the other.
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.QuestBuildInProgress(0)));
        Assert.Equal(10f, hunt.MainLoop.AwardMinusCalc);
        Assert.True(quest.BuildProgressPartsObj!.ActiveInHierarchy);

        // 40 real seconds later, across midnight, the fire ring still has 20 to go, as its label says.
        hunt.Clock.Advance(TimeSpan.FromSeconds(40));
        // The number of steps grows with the number of sites, enough for the scan to come round to
        // site 0 after the clock has moved. The fire ring needs 60 seconds and 40 have passed, so
        // 20 remain.
        hunt.Step(quest.BuildMax + 2);
        Assert.False(quest.Quest_Build_Built[0]);
        Assert.Equal("0hr 0m 20secs", quest.BuildProgressLabel!.Text);

        // The game quits; it is launched again a minute and a half after the start.
        var saved = new Dictionary<string, int>(Owned(xp: 40))
        {
            [SaveKeys.QuestBuildInProgress(0)] = hunt.World.Prefs.GetInt(SaveKeys.QuestBuildInProgress(0)),
        };
        // The stamp is text and travels apart from the integer save. Flag and stamp must both be
        // carried over: the flag says that site 0 is being built, the stamp says since when.
        var strings = new Dictionary<string, string> { [SaveKeys.QuestDateTime(0)] = hunt.World.Prefs.GetString(SaveKeys.QuestDateTime(0)) };
        // Ninety seconds after the start is past the 60 the ring needs, so the new hunt must
        // finish it although it never ran while the time went by.
        var again = new BootedHunt(Edition.Ostrel, saved, savedStrings: strings, now: start.AddSeconds(90)).Play();
        var relaunched = again.MainLoop.OurQuest!;
        again.Step(relaunched.BuildMax + 2);
        Assert.True(relaunched.Quest_Build_Built[0]);
        Assert.False(relaunched.Quest_Build_In_Porgress[0]);
        // Finishing swaps the two saved flags. If the running flag stayed at 5, the next launch
        // would find the site both built and in progress.
        Assert.Equal(5, again.World.Prefs.GetInt(SaveKeys.QuestBuildBuilt(0)));
        Assert.Equal(0, again.World.Prefs.GetInt(SaveKeys.QuestBuildInProgress(0)));
        // The finished object takes the place of the unbuilt one, and the site's pick axe marker
        // goes with it.
        Assert.True(relaunched.BuildItemOn[0]!.ActiveInHierarchy);
        Assert.False(relaunched.BuildItemOff[0]!.ActiveInHierarchy);
        Assert.False(relaunched.BuildIPickAxeObj[0]!.ActiveInHierarchy);
    }

    /// <summary>
    /// Covers the two refusals separately: first too little XP with the tool owned, then plenty of
    /// XP without the tool.
    /// </summary>
    [Fact]
    public void Without_the_xp_or_the_pick_axe_nothing_is_built()
    {
        // 9 XP is one short of the fire ring's 10, the closest amount that must still be refused.
        var poor = new BootedHunt(Edition.Ostrel, Owned(xp: 9)).Play();
        WalkToSite(poor);
        // The button and the B key are both tried, so neither way of ordering gets past the price.
        BootedHunt.Click(poor.World.Find("BuildNowButton"));
        poor.Tap(Key.B);
        Assert.False(poor.MainLoop.OurQuest!.Quest_Build_In_Porgress[0]);

        var saved = Owned(xp: 500);
        // Overwrites the 1 that Owned put there, leaving the 500 XP as the proof that money is not
        // what stops this build.
        saved[SaveKeys.ShopSQBought(PickAxe)] = 0;
        var noAxe = new BootedHunt(Edition.Ostrel, saved).Play();
        WalkToSite(noAxe);
        var quest = noAxe.MainLoop.OurQuest!;
        Assert.True(quest.BuildPickAxeHintObj!.ActiveInHierarchy);
        Assert.False(quest.BuildPricePartsObj!.ActiveInHierarchy);
        Assert.True(quest.BuildChainObj[0]!.ActiveInHierarchy);
        // Called directly because the price parts are hidden: the refusal has to sit in the method
        // itself, not only in what the scroll shows.
        quest.QuestBuildNow();
        Assert.False(quest.Quest_Build_In_Porgress[0]);
    }

    /// <summary>
    /// The stored texts are an empty one, a word, fourteen digits with month 13 and hour 25, and a
    /// stamp that is one digit short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("20261340250000")]
    [InlineData("2026031410000")]
    public void An_unreadable_start_restarts_that_builds_clock_and_never_throws(string stored)
    {
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        var saved = Owned();
        // Marks site 0 as being built, so that the scan has a reason to read the bad stamp.
        saved[SaveKeys.QuestBuildInProgress(0)] = 5;
        var hunt = new BootedHunt(Edition.Ostrel, saved, savedStrings: new Dictionary<string, string> { [SaveKeys.QuestDateTime(0)] = stored }, now: now).Play();
        var quest = hunt.MainLoop.OurQuest!;
        hunt.Step(quest.BuildMax + 2);
        Assert.False(quest.Quest_Build_Built[0]);
        // The unreadable text has been replaced by the present time in the normal format, so later
        // scans and launches have a valid start to count from.
        Assert.Equal("20260314100000", hunt.World.Prefs.GetString(SaveKeys.QuestDateTime(0)));

        // Sixty seconds from the restarted clock is the ring's whole build time, so reaching the
        // limit exactly is enough to finish.
        hunt.Clock.Advance(TimeSpan.FromSeconds(60));
        hunt.Step(quest.BuildMax + 2);
        Assert.True(quest.Quest_Build_Built[0]);
    }

    /// <summary>
    /// Fills in all the sites to push the built count to its largest, then sets counts by hand to
    /// try the scroll tables at and beyond that size.
    /// </summary>
    [Fact]
    public void With_every_site_built_the_built_count_and_the_scrolls_it_lays_stay_within_their_tables()
    {
        var saved = Owned();
        for (var i = 0; i < 70; i++)
        {
            saved[SaveKeys.QuestBuildBuilt(i)] = 5;
        }

        var hunt = new BootedHunt(Edition.Ostrel, saved).Play();
        var quest = hunt.MainLoop.OurQuest!;
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        // The range covers sites 28 to 46, and only those below BuildMax count. With a BuildMax of
        // 40 that would be 28 to 39, twelve sites, and an expected count of 13 with the one added
        // below.
        var inRange = Enumerable.Range(28, 19).Count(i => i < quest.BuildMax);
        Assert.Equal(1 + inRange, ranger.HowManyBuilt);

        // However many are built, the tables' last entry is the most that is laid out.
        foreach (var howMany in new[] { 19, 20, 21, 70 })
        {
            ranger.HowManyBuilt = howMany;
            ranger.QuestNewScrolls();
            Assert.Equal(5, ranger.QuestScrollPickUps.Active.Count(a => a));
            // Nothing is asserted on this call; it has to run without throwing while the count is
            // that high.
            ranger.PickUpCheck();
        }

        for (var i = 0; i < quest.BuildMax; i++)
        {
            Assert.True(quest.BuildItemOn[i]!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void No_build_sites_at_all_leaves_the_scan_idle()
    {
        var hunt = new BootedHunt(Edition.Ostrel, Owned()).Play();
        var quest = hunt.MainLoop.OurQuest!;
        // Set after the boot, so the hunt has been set up normally and only the scan meets the
        // empty list.
        quest.BuildMax = 0;
        quest.Quest_Time_Wait = 3;
        quest.NewQuest();
        hunt.Step(10);
        Assert.Equal(0, quest.BuildsInProgress());
        Assert.False(quest.QuestActive);
    }

    /// <summary>
    /// Goes through a failed share before a successful one: agreeing pauses the hunt and shows the
    /// wait panel, an error brings back the choice, and a completed share pays and resumes.
    /// </summary>
    [Fact]
    public void The_sharing_bonus_pays_the_bonus_and_the_reward_and_lets_the_hunt_go_on()
    {
        var hunt = new BootedHunt(Edition.Ostrel, Owned()).Play();
        var quest = hunt.MainLoop.OurQuest!;
        quest.FacebookBonusObj!.SetActive(true);
        quest.FacebookYesClickedUpdate();
        Assert.True(hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.True(quest.FacebookWaitObj!.ActiveSelf);
        quest.FacebookError();
        Assert.True(quest.FacebookDecideObj!.ActiveSelf);
        // Read after the error and right before the share, so the difference is what the share
        // alone pays.
        var before = hunt.MainLoop.AwardCalc;
        quest.FacebookShared();
        Assert.False(hunt.MainLoop.OurSceneController.GamePaused);
        Assert.False(quest.FacebookBonusObj.ActiveSelf);
        // The payment is a fixed 10 plus the reward of the kill quest now running, which is drawn
        // at random and so read from the quest.
        Assert.Equal(before + 10 + quest.AnimalQuestAwardAmount, hunt.MainLoop.AwardCalc);
    }
}
