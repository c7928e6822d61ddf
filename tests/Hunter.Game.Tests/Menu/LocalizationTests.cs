/*
 * Checks that texts appear in the right language at the right time, and that the text tables are
 * complete. The screen tests boot a HuntFixture with saved preferences, click real buttons and
 * read labels by object name; a click is followed by a host step before its effect on the screen
 * is read. They hold to one rule: menu labels follow a newly picked language at once, while hunt
 * labels keep the language their hunt started with until StartHunt runs again. The table tests go
 * through Localization, the key classes and the catalogue, using language numbers 0 to 8 as
 * indexes.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;
using static Hunter.Game.Tests.Menu.UiLookup;

namespace Hunter.Game.Tests.Menu;

public class LocalizationTests
{
    // The menu's Options button: the options screen, where the language list is, comes on.
    private static void OpenOptions(HuntFixture hunt)
    {
        // The check at the end makes a failure to open show up here and not later, as a wrong text
        // in the calling test.
        ButtonNamed(hunt, "MoreButton").Click();
        hunt.Host.Step();
        Assert.True(ButtonNamed(hunt, "LanguageCaption").IsShown);
    }

    // The player opens the language list and clicks an entry, as the window's pointer would.
    private static void PickLanguage(HuntFixture hunt, int languageNo)
    {
        // The options screen must already be open, through OpenOptions or
        // OptionsMenu.OpenOverHunt. The first click opens the list, and the step between lets the
        // entries come on before one is clicked.
        Assert.True(ButtonNamed(hunt, "LanguageCaption").IsShown);
        ButtonNamed(hunt, "LanguageCaption").Click();
        hunt.Host.Step();
        ButtonNamed(hunt, "LanguageEntry" + languageNo).Click();
        hunt.Host.Step();
    }

    /// <summary>
    /// The row's number is the saved language, and its position must match the order of
    /// Localization.LanguageNames. Rows 0 and 4 share "Options", so there the other words tell
    /// English from French.
    /// </summary>
    [Theory]
    [InlineData(0, "Play", "Resume", "English", "Options")]
    [InlineData(1, "开始", "继续", "中文", "选项")]
    [InlineData(2, "プレイ", "再開", "日本語", "オプション")]
    [InlineData(3, "Jogar", "Continuar", "Português", "Opções")]
    [InlineData(4, "Jouer", "Reprendre", "Français", "Options")]
    [InlineData(5, "Spielen", "Weiter", "Deutsch", "Optionen")]
    [InlineData(6, "Gioca", "Riprendi", "Italiano", "Opzioni")]
    [InlineData(7, "Jugar", "Reanudar", "Español", "Opciones")]
    [InlineData(8, "Играть", "Продолжить", "Русский", "Настройки")]
    public void A_saved_language_shows_in_the_menu_and_in_the_hunt(int languageNo, string play, string resume, string languageName, string options)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, languageNo)));

        Assert.Equal(play, LabelNamed(hunt, "PlayButtonLabel").Text);
        OpenOptions(hunt);
        Assert.Equal(languageName, LabelNamed(hunt, "LanguageCaptionLabel").Text);
        Assert.Equal(options, LabelNamed(hunt, "OptionsTitle").Text);

        hunt.StartHunt();

        Assert.Equal(resume, LabelNamed(hunt, "ResumeLabel").Text);
        Assert.Equal(languageNo, hunt.MainLoop.OurGameControlScripts!.LanguageNo);
    }

    /// <summary>
    /// English has no row because the hunt starts in it, so picking it would change nothing to look
    /// at.
    /// </summary>
    [Theory]
    [InlineData(1, "开始", "继续", "选项")]
    [InlineData(2, "プレイ", "再開", "オプション")]
    [InlineData(3, "Jogar", "Continuar", "Opções")]
    [InlineData(4, "Jouer", "Reprendre", "Options")]
    [InlineData(5, "Spielen", "Weiter", "Optionen")]
    [InlineData(6, "Gioca", "Riprendi", "Opzioni")]
    [InlineData(7, "Jugar", "Reanudar", "Opciones")]
    [InlineData(8, "Играть", "Продолжить", "Настройки")]
    public void A_language_picked_in_the_menu_changes_the_menu_at_once_and_the_hunt_at_its_next_start(int languageNo, string play, string resume, string options)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        // A hunt is played first so that its labels already hold English when the language
        // changes; the "Resume" check below can then show that they were left alone.
        hunt.StartHunt();
        hunt.MainLoop.GameToMenu();
        hunt.Host.Step();
        OpenOptions(hunt);

        PickLanguage(hunt, languageNo);

        Assert.Equal(play, LabelNamed(hunt, "PlayButtonLabel").Text);
        Assert.Equal(options, LabelNamed(hunt, "OptionsTitle").Text);
        Assert.Equal(languageNo, hunt.SavedInt(SaveKeys.LanguageNo));
        Assert.Equal("Resume", LabelNamed(hunt, "ResumeLabel").Text);

        ButtonNamed(hunt, "CloseButton").Click();
        hunt.Host.Step();
        // The menu may take some frames to return after the options close. The wait ends at 30
        // steps, and the assert after it reports a button that never came.
        for (var i = 0; i < 30 && !ButtonNamed(hunt, "PlayButton").IsShown; i++)
        {
            hunt.Host.Step();
        }

        Assert.True(ButtonNamed(hunt, "PlayButton").IsShown);
        hunt.StartHunt();

        Assert.Equal(resume, LabelNamed(hunt, "ResumeLabel").Text);
    }

    [Fact]
    public void A_language_picked_over_a_paused_hunt_waits_for_the_next_hunt()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        // The pause scroll's Options button.
        OptionsMenu.OpenOverHunt(hunt.MainLoop);
        hunt.Host.Step();

        PickLanguage(hunt, 5);

        // The menu's label changes even though the menu is behind a running hunt, while the two
        // hunt labels stay in English.
        Assert.Equal("Spielen", LabelNamed(hunt, "PlayButtonLabel").Text);
        Assert.Equal("Resume", LabelNamed(hunt, "ResumeLabel").Text);
        Assert.Equal("FIRE", LabelNamed(hunt, "FireLabel").Text);

        hunt.MainLoop.GameToMenu();
        hunt.Host.Step();
        hunt.StartHunt();

        Assert.Equal("Weiter", LabelNamed(hunt, "ResumeLabel").Text);
        Assert.Equal("FEUER", LabelNamed(hunt, "FireLabel").Text);
    }

    [Fact]
    public void A_hunt_panel_first_shown_after_a_mid_hunt_change_keeps_the_language_its_hunt_began_with()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, 4)));
        hunt.StartHunt();
        OptionsMenu.OpenOverHunt(hunt.MainLoop);
        hunt.Host.Step();
        PickLanguage(hunt, 8);
        ButtonNamed(hunt, "CloseButton").Click();
        hunt.Host.Step();

        // The continue card has been hidden since the scene was built.
        hunt.MainLoop.ContinueObj!.SetActive(true);
        // The card was hidden when the language changed from French to Russian, so a label that
        // looked up the current choice on first being shown would come out in Russian here.
        hunt.Host.Step();

        Assert.Equal("Vous avez été tué", LabelNamed(hunt, "ContinueTitle").Text);
    }

    /// <summary>
    /// 9 is the first number past the last language, 8, and -1 lies below the first.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_saved_language_outside_the_nine_shows_english_and_stays_stored(int stored)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, stored)));

        Assert.Equal("Play", LabelNamed(hunt, "PlayButtonLabel").Text);
        OpenOptions(hunt);
        Assert.Equal("English", LabelNamed(hunt, "LanguageCaptionLabel").Text);

        hunt.StartHunt();

        Assert.Equal("Resume", LabelNamed(hunt, "ResumeLabel").Text);
        Assert.Equal(0, hunt.MainLoop.OurGameControlScripts!.No);
        // Falling back to English must not write 0 over the stored number, so it is read back both
        // from the running world and through the fixture.
        Assert.Equal(stored, hunt.World.Prefs.GetInt(SaveKeys.LanguageNo));
        Assert.Equal(stored, hunt.SavedInt(SaveKeys.LanguageNo));
    }

    [Fact]
    public void A_type_writer_text_asking_again_gets_the_hunt_language_of_its_number()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, 4)));
        hunt.StartHunt();
        var watch = LabelNamed(hunt, "ContinueAdLabel");
        var title = LabelNamed(hunt, "ContinueTitle");
        // The marker shows which labels a call rewrites: number 19 leaves the first alone, 20
        // changes only that one of the two, and 21 changes the title.
        watch.Text = "stale";
        title.Text = "stale";
        var holder = hunt.MainLoop.OurGameControlScripts!;

        holder.UpdateMe(19);
        Assert.Equal("stale", watch.Text);
        holder.UpdateMe(20);
        Assert.Equal("Regarder le sponsor et continuer", watch.Text);
        Assert.Equal("stale", title.Text);
        holder.UpdateMe(21);
        Assert.Equal("Vous avez été tué", title.Text);
    }

    [Fact]
    public void Every_label_built_with_a_text_key_finds_its_text()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();

        var labels = hunt.World.Registry.All<LocalizedLabel>();
        // Without this, an empty registry would let the check below pass with nothing looked at.
        Assert.NotEmpty(labels);
        var unknown = labels.Where(l => !Localization.Has(l.Key)).Select(l => l.Name + ": " + l.Key).ToList();
        Assert.Empty(unknown);
    }

    [Theory]
    [InlineData(typeof(TextKeys))]
    [InlineData(typeof(MenuLabels))]
    [InlineData(typeof(OptionsText))]
    [InlineData(typeof(TutorialLabels))]
    [InlineData(typeof(QuestLabels))]
    [InlineData(typeof(HudLookLabels))]
    public void Every_text_key_a_screen_names_has_its_texts(Type keys)
    {
        // Reads the public string constants of the class by reflection, so a new constant is
        // covered without touching the test. IsLiteral keeps const fields only; a static readonly
        // key would be passed over. The two exempt keys are matched by value, not by field name.
        var missing = keys.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(key => key != MenuLabels.Title && key != MenuLabels.GameName && !Localization.Has(key))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void No_translation_has_to_shrink_below_three_fifths_of_its_size_to_fit_its_button()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone());
        var labels = hunt.World.Registry.All<LocalizedLabel>();
        var cramped = new List<string>();
        for (var languageNo = 0; languageNo < 9; languageNo++)
        {
            // Labels with no fit width are left out, as they have no width to shrink to.
            foreach (var label in labels.Where(l => l.FitWidth > 0f))
            {
                // The same label goes through all nine languages in turn, so a size shrunk for one
                // and carried over to the next would also be caught. With a base size of 40,
                // anything under 24 counts as cramped, and 24 itself passes.
                label.Apply(languageNo);
                if (label.Label!.FontSize < label.BaseFontSize * 0.6f)
                {
                    cramped.Add($"{label.Name} in language {languageNo}: \"{label.Label.Text}\"");
                }
            }
        }

        Assert.Empty(cramped);
    }

    /// <summary>
    /// Gives one test case per key, so a failure names the text at fault and the others still run.
    /// </summary>
    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var key in Localization.All.Keys)
        {
            keys.Add(key);
        }

        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_text_is_written_in_each_of_the_nine_languages_in_its_script(string key)
    {
        var text = Localization.All[key];
        var placeholder = text.English.Contains("{0}", StringComparison.Ordinal);
        for (var languageNo = 0; languageNo < 9; languageNo++)
        {
            var written = text[languageNo];
            Assert.False(string.IsNullOrWhiteSpace(written), $"'{key}' has no text in language {languageNo}.");
            // The {0} mark must be in all nine texts or in none: a translation that lost it would
            // have no place for the inserted value.
            Assert.Equal(placeholder, written.Contains("{0}", StringComparison.Ordinal));
            Assert.True(written.Trim() == written, $"'{key}' in language {languageNo} has spaces at an end.");
        }

        // Chinese and Japanese in their own characters, Russian in Cyrillic, the others in Latin letters:
        // a text copied in untranslated fails here. A mark with no letters ("-") is the same everywhere.
        if (!text.English.Any(char.IsLetter))
        {
            return;
        }

        // One character of the script is enough, so a name or abbreviation in Latin letters may
        // stand inside these texts. Japanese passes on kana or on Chinese characters alone.
        Assert.Contains(text.Chinese, c => c is >= '\u4E00' and <= '\u9FFF');
        Assert.Contains(text.Japanese, c => c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF');
        Assert.Contains(text.Russian, c => c is >= '\u0400' and <= '\u04FF');
        foreach (var latin in new[] { text.English, text.Portuguese, text.French, text.German, text.Italian, text.Spanish })
        {
            // Here a single Cyrillic, kana or Chinese character fails the text. In these patterns
            // "and" binds tighter than "or", so each pair of bounds forms one range.
            Assert.DoesNotContain(latin, c => c is >= '\u0400' and <= '\u04FF' or >= '\u3040' and <= '\u9FFF');
        }
    }

    [Fact]
    public void Every_shop_item_has_its_catalogue_name_in_english_and_a_name_in_each_language()
    {
        // Pins the number of items, so adding or removing one means coming back to this test.
        Assert.Equal(73, Catalogue.Count);
        for (var i = 0; i < Catalogue.Count; i++)
        {
            var key = Localization.ShopItemKey(i);
            Assert.True(Localization.Has(key), $"No names for shop item {i}.");
            // Names are tied to items by index alone, so an item inserted in the catalogue but not
            // in the texts would fail from that index on.
            Assert.Equal(Catalogue.Items[i].Name, Localization.Text(key, 0));
        }
    }

    [Fact]
    public void The_shop_and_its_buy_dialog_name_the_item_in_the_chosen_language()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, 5), (SaveKeys.SungaAmount, 100)));
        var tile = hunt.Menu!.ShopItemsObj[9]!;
        // The tile is read straight after boot, with no step; the dialog gets its name only when
        // an item is clicked.
        Assert.Equal("Löwe", tile.FindChild("Name")!.GetComponent<UiLabel>()!.Text);

        hunt.Menu.ShopBuyItemClicked(9);
        hunt.Host.Step();

        Assert.Equal("Löwe", hunt.Menu.ShopBuyNameLabel!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void A_name_too_long_for_its_tile_is_drawn_smaller_rather_than_broken_mid_word(int languageNo, bool smaller)
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, languageNo)));

        // "Pistol Crossbow" breaks at its space; "Pistolenarmbrust" is one word wider than the tile.
        var name = hunt.Menu!.ShopItemsObj[49]!.FindChild("Name")!.GetComponent<UiLabel>()!;

        // False means the name stays at 30 or more, true that it was shrunk. With the next check,
        // the German name must end between 20 and 30, smaller but still readable.
        Assert.Equal(smaller, name.FontSize < 30f);
        Assert.True(name.FontSize > 20f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void A_wrapping_sentence_keeps_its_size_in_every_script(int languageNo)
    {
        // Chinese and Japanese have no spaces, yet break between any two characters. A first launch asks
        // about privacy in a paragraph that wraps.
        var hunt = new HuntFixture(savedInts: new Dictionary<string, int> { [SaveKeys.LanguageNo] = languageNo });

        var text = LabelNamed(hunt, "PrivacyText");

        Assert.True(text.IsShown);
        Assert.True(text.Wrap);
        Assert.Equal(Localization.Text(MenuLabels.PrivacyText, languageNo), text.Text);
        // An exact size, not a lower limit: a sentence that wraps must not be shrunk at all.
        Assert.Equal(42f, text.FontSize);
    }

    [Fact]
    public void The_drop_down_lists_the_nine_languages_each_in_its_own_name()
    {
        // Order matters as much as spelling, since a name's position is the language number that
        // gets saved.
        Assert.Equal(
            new[] { "English", "中文", "日本語", "Português", "Français", "Deutsch", "Italiano", "Español", "Русский" },
            Localization.LanguageNames);
        Assert.Equal(9, BottleMessages.LanguageCount);
    }
}
