/*
 * Checks what the start of a hunt does to saved values, edition flags, scopes, the portal and the
 * day cycle. HuntFixture puts the given saved values in its in-memory backend before the scenes
 * load; a test then starts the hunt and reads live state from MainLoop, or flushed values through
 * SavedInt and SavedFloat. TutorialDone supplies the saves of a player past the tutorial, and
 * leaving it out makes a fresh install. Screen size and post texts are set after construction but
 * before the start, which reads them.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Director;

public class HuntStartTests
{
    [Fact]
    public void A_fresh_install_starts_with_the_tutorial_and_saves_the_starting_supplies()
    {
        var hunt = new HuntFixture();

        hunt.StartHunt();

        var director = hunt.MainLoop;
        Assert.True(director.Tutorial);
        Assert.False(director.InMenu);
        Assert.False(director.OurSceneController!.GamePaused);
        // SavedInt throws for a key that was never flushed, so these lines prove the supplies
        // reached the backend and not just the live store.
        Assert.Equal(15, hunt.SavedInt(SaveKeys.HealthBarNoAmount));
        Assert.Equal(1, hunt.SavedInt(SaveKeys.GasCansNo));
        Assert.Equal(100, hunt.SavedInt(SaveKeys.GasLevelNo));
        Assert.Equal(3, hunt.SavedInt(SaveKeys.GunClipsNo));
        Assert.Equal(7, hunt.SavedInt(SaveKeys.Bullets));
        Assert.Equal(1, hunt.SavedInt(SaveKeys.MenuTweetNo));
        Assert.Equal("15%", director.HealthPercentLabel!.Text);

        // The gun shows its seven loaded rounds; the tutorial hides the creatures and runs the guide.
        for (var i = 1; i <= 7; i++)
        {
            // The rounds are counted from slot 1, matching the seven bullets saved above.
            Assert.True(director.GunClipBullets[i]!.ActiveSelf);
        }

        Assert.False(director.AnimalsObj!.ActiveSelf);
        Assert.Equal(1, director.OurStarBurstController!.SetUpCount);
        Assert.False(hunt.Menu!.MenuViewObj!.ActiveSelf);
        Assert.True(director.GameCamera!.Enabled);
    }

    /// <summary>
    /// Each row gives the key and value stored, the key read back and the value expected. The two
    /// keys differ where one repair touches another value: zero gas cans become one can with a
    /// level of 100, and zero clips become three with seven bullets. Two cans need no repair, so
    /// the level that was not stored reads 0. The post number moves on by one, 3 to 4, and returns
    /// to 0 from 14 or beyond.
    /// </summary>
    public static TheoryData<string, int, string, int> IntRepairs => new()
    {
        { SaveKeys.HealthBarNoAmount, 0, SaveKeys.HealthBarNoAmount, 15 },
        { SaveKeys.HealthBarNoAmount, -5, SaveKeys.HealthBarNoAmount, 15 },
        { SaveKeys.HealthBarNoAmount, 40, SaveKeys.HealthBarNoAmount, 40 },
        { SaveKeys.XPBarNoAmount, -3, SaveKeys.XPBarNoAmount, 0 },
        { SaveKeys.XPBarNoAmount, 42, SaveKeys.XPBarNoAmount, 42 },
        { SaveKeys.GasCansNo, 0, SaveKeys.GasCansNo, 1 },
        { SaveKeys.GasCansNo, 0, SaveKeys.GasLevelNo, 100 },
        { SaveKeys.GasCansNo, 2, SaveKeys.GasLevelNo, 0 },
        { SaveKeys.GunClipsNo, 0, SaveKeys.GunClipsNo, 3 },
        { SaveKeys.GunClipsNo, 0, SaveKeys.Bullets, 7 },
        { SaveKeys.GunClipsNo, 5, SaveKeys.GunClipsNo, 5 },
        { SaveKeys.MenuTweetNo, 3, SaveKeys.MenuTweetNo, 4 },
        { SaveKeys.MenuTweetNo, 14, SaveKeys.MenuTweetNo, 0 },
        { SaveKeys.MenuTweetNo, 40, SaveKeys.MenuTweetNo, 0 },
    };

    [Theory]
    [MemberData(nameof(IntRepairs))]
    public void Saved_values_out_of_range_are_repaired_and_flushed_at_hunt_start(string key, int stored, string readBack, int expected)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((key, stored)));

        hunt.StartHunt();

        Assert.Equal(expected, hunt.SavedInt(readBack));
    }

    [Fact]
    public void A_negative_fractional_xp_bar_is_stored_as_zero()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone(), savedFloats: new Dictionary<string, float> { [SaveKeys.XPBarFloatNo] = -2.5f });

        hunt.StartHunt();

        Assert.Equal(0f, hunt.SavedFloat(SaveKeys.XPBarFloatNo));
        // The repair must reach the live field as well as the flushed value, or the bar and the
        // save would disagree.
        Assert.Equal(0f, hunt.MainLoop.XPBarFloatNo);
    }

    [Theory]
    [InlineData(0, 3, "en3")]
    [InlineData(2, 3, "ja3")]
    [InlineData(12, 3, "en3")]
    [InlineData(-1, 3, "en3")]
    public void The_post_text_follows_the_saved_language_and_an_unknown_language_reads_english(int language, int tweetNo, string expected)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, language), (SaveKeys.MenuTweetNo, tweetNo)));
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        // The ranger exists once the scenes are loaded, so his texts are filled in here, ahead of
        // the start that picks one.
        ranger.PostMessages0String[tweetNo] = "en3";
        ranger.PostMessages2String[tweetNo] = "ja3";
        // Emptied first, so that the expected text can come from nowhere but the start of the
        // hunt.
        hunt.MainLoop.TweetMessageString = string.Empty;

        hunt.StartHunt();

        Assert.Equal(expected, hunt.MainLoop.TweetMessageString);
        // Falling back to English changes the text alone; an unknown number such as 12 or -1 stays
        // in the prefs as it was.
        Assert.Equal(language, hunt.Menu!.World.Prefs.GetInt(SaveKeys.LanguageNo));
    }

    /// <summary>
    /// The limit itself counts as wide: 1700 / 1000 is 1.7 and shows the default scopes, while 1600
    /// / 1000 is 1.6 and shows the box scopes.
    /// </summary>
    [Theory]
    [InlineData(1700, 1000, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1600, 1000, false)]
    [InlineData(1024, 768, false)]
    public void Wide_screens_from_an_aspect_of_exactly_1_7_show_the_default_scopes(int width, int height, bool defaultScopes)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.World.Device.ScreenWidth = width;
        hunt.World.Device.ScreenHeight = height;

        hunt.MainLoop.VarInit();

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(defaultScopes, hunt.MainLoop.DefaultScopeObj[i]!.ActiveSelf);
            Assert.Equal(!defaultScopes, hunt.MainLoop.BoxScopeObj[i]!.ActiveSelf);
        }
    }

    [Fact]
    public void The_first_hunt_does_not_restart_an_owned_portal_but_the_set_up_activates_it()
    {
        var owned = HuntFixture.TutorialDone((SaveKeys.ShopSQBought(CatalogueIndex.PortalMirror), 2));
        var hunt = new HuntFixture(editions: e => e.KorvathGame = true, savedInts: owned);
        var portal = hunt.MainLoop.OurAIPortalMirror!;

        hunt.StartHunt();

        // The portal is already active after the first start, yet its restart count stays 0; going
        // to the menu and starting again raises it to 1.
        Assert.Equal(0, portal.RestartCount);
        Assert.True(portal.PortalActivate);
        Assert.True(hunt.MainLoop.OurAIHumanCharController!.PortalUnlocked);

        hunt.MainLoop.GameToMenu();
        hunt.StartHunt();

        Assert.Equal(1, portal.RestartCount);
    }

    [Fact]
    public void The_hunt_scene_on_its_own_keeps_the_edition_of_its_scene_data()
    {
        // With neither a boot object nor a menu, the flag set on MainLoop after the scene loads
        // has nothing to replace it.
        var hunt = new HuntFixture(withMenu: false, sceneData: d => d.HelvaneGame = true);

        Assert.True(hunt.MainLoop.HelvaneGame);
        Assert.False(hunt.MainLoop.KorvathGame);
    }

    [Fact]
    public void The_boot_loaders_flags_replace_the_scene_data_and_the_world_follows_the_edition()
    {
        var hunt = new HuntFixture(editions: e => e.Ostrel4x4Game = true);

        Assert.True(hunt.MainLoop.Ostrel4x4Game);
        Assert.True(hunt.MainLoop.Is4x4Edition);
        // This edition has no portal object at all, so code that looks it up must accept null.
        Assert.Null(hunt.World.Find(ObjectNames.PortalMirror));
        Assert.True(hunt.MainLoop.OurSceneController!.GamePaused);
        Assert.True(hunt.MainLoop.InMenu);
    }

    [Fact]
    public void The_menu_hour_is_set_at_creation_and_the_cycle_waits_for_the_hunt()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        var cycle = hunt.MainLoop.OurDayNightCycle!;

        Assert.Equal(14, cycle.Hour);
        // The hour is already set while the cycle is disabled, so the time of day stands still
        // behind the menu until the hunt enables it.
        Assert.False(cycle.Enabled);
        Assert.True(hunt.MainLoop.OurGameControlScripts!.InMenu);

        hunt.StartHunt();

        Assert.True(cycle.Enabled);
        Assert.False(hunt.MainLoop.OurGameControlScripts.InMenu);
    }
}
