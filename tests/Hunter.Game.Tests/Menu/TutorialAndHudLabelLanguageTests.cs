/*
 * Each test boots a HuntFixture with a language number already among the saved ints, starts a hunt
 * and reads the texts of labels found by object name. TutorialIn saves no finished tutorial, which
 * puts the hunt on the tutorial path, while HuntFixture.TutorialDone gives an ordinary hunt with
 * weapon choosers, map legend and quest scroll. The language has to be saved before StartHunt,
 * since one test shows that a number saved afterwards leaves the running hunt's texts alone. The
 * last test needs no hunt and checks the table behind TutorialLabels directly.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Director;
using Hunter.Platform;
using static Hunter.Game.Tests.Menu.UiLookup;

namespace Hunter.Game.Tests.Menu;

/// <summary>
/// The tutorial's bubbles and slider, the weapon choosers, the map legend and the quest scrolls follow the
/// chosen language as the other hunt labels do: the saved language at a hunt's start, a language picked
/// later at the next start.
/// </summary>
public class TutorialAndHudLabelLanguageTests
{
    // A returning player who has not finished the tutorial: the hunt starts on the tutorial island.
    private static HuntFixture TutorialIn(int languageNo) => new(savedInts: new Dictionary<string, int>
    {
        [SaveKeys.HavePlayedBefore] = 5,
        [SaveKeys.LanguageNo] = languageNo,
    });

    /// <summary>
    /// The rows sample five of the nine language numbers. The slider's figure stays 10 in each row,
    /// so just the words around it may change.
    /// </summary>
    [Theory]
    [InlineData(0, "Practice moving: follow the stars with W A S D and look round with the mouse.", "Aim speed 10", "Skip tutorial", "A hit! Click to go on")]
    [InlineData(1, "练习移动：用 W A S D 跟着星星走，用鼠标环顾四周。", "瞄准速度 10", "跳过教程", "命中！点击继续")]
    [InlineData(2, "移動の練習：W A S D で星を追いかけ、マウスで周りを見回そう。", "照準の速さ 10", "チュートリアルをスキップ", "命中！クリックして続ける")]
    [InlineData(5, "Übe das Laufen: Folge den Sternen mit W A S D und sieh dich mit der Maus um.", "Zielgeschwindigkeit 10", "Tutorial überspringen", "Treffer! Klick zum Weitermachen")]
    [InlineData(8, "Учимся ходить: идите за звёздами клавишами W A S D и осматривайтесь мышью.", "Скорость прицела 10", "Пропустить обучение", "Попадание! Нажмите, чтобы продолжить")]
    public void The_tutorial_speaks_the_saved_language(int languageNo, string moving, string aimSpeed, string skip, string hit)
    {
        var hunt = TutorialIn(languageNo);
        hunt.StartHunt();
        Assert.True(hunt.MainLoop.Tutorial);
        var guide = hunt.MainLoop.OurStarBurstController!;
        // The guide is told to speak at once, so the test need not play the tutorial up to this
        // bubble. The step after it gives the world a frame to take the change in.
        guide.SpeechMoving();
        hunt.Host.Step();

        // SpeechTyping is indexed by the enum's number. OriginalText already holds the whole
        // sentence after a single frame, so the check doesn't depend on how many letters have been
        // typed.
        Assert.Equal(moving, guide.SpeechTyping[(int)TutorialSpeech.Moving]!.OriginalText[0]);
        Assert.Equal(aimSpeed, hunt.MainLoop.TutorialSliderObj!.GetComponent<TutorialSensitivitySlider>()!.ValueLabel!.Text);
        Assert.Equal(skip, LabelNamed(hunt, "TutorialSkipLabel").Text);
        Assert.Equal(hit, LabelNamed(hunt, "TutorialArrowViewText").Text);
    }

    /// <summary>
    /// The expected values are openings of the hints, compared with StartsWith, so the end of a
    /// hint can be reworded without breaking a row.
    /// </summary>
    [Theory]
    [InlineData(0, "Practice moving", "Shoot the three bottles at the range")]
    [InlineData(2, "移動の練習", "射撃場の3本のボトル")]
    [InlineData(5, "Übe das Laufen", "Schieß mit der linken Maustaste")]
    [InlineData(7, "Practica el movimiento", "Dispara a las tres botellas")]
    public void The_hint_bubble_types_its_hints_in_the_saved_language(int languageNo, string first, string second)
    {
        var hunt = TutorialIn(languageNo);
        hunt.StartHunt();
        var bubble = hunt.MainLoop.TutorialTeasersObj!;
        var text = bubble.FindChild("TutorialTeaserText")!.GetComponent<UiLabel>()!;

        // Typed at 0.03 s a letter: a hint is all there within 4 s.
        hunt.Host.StepFrames(120);
        Assert.StartsWith(first, text.Text);
        // The click brings up the second hint, which is typed from its first letter again and so
        // needs its own 120 frames. At 4 s for 120 frames and 0.03 s a letter, about 133 letters
        // fit in.
        bubble.GetComponent<UiButton>()!.Click();
        hunt.Host.StepFrames(120);
        Assert.StartsWith(second, text.Text);
    }

    [Fact]
    public void A_language_saved_during_the_tutorial_waits_for_the_next_hunt()
    {
        var hunt = TutorialIn(4);
        hunt.StartHunt();
        var guide = hunt.MainLoop.OurStarBurstController!;
        // The save comes after StartHunt and before the handgun bubble is spoken. A guide that
        // looked the language up for each bubble would now answer in language 6, and the French
        // sentence below would fail.
        hunt.World.Prefs.SetInt(SaveKeys.LanguageNo, 6);

        guide.SpeechSelectHandgun();
        hunt.Host.Step();

        Assert.Equal("Dégainez le pistolet avec 1.", guide.SpeechTyping[(int)TutorialSpeech.SelectHandgun]!.OriginalText[0]);
    }

    [Theory]
    [InlineData(0, "Handgun", "Crossbow", "Bow", "Legend", "Creatures", "Build now", "Reward")]
    [InlineData(1, "手枪", "弩", "弓", "图例", "动物", "立即建造", "奖励")]
    [InlineData(3, "Pistola", "Besta", "Arco", "Legenda", "Animais", "Construir agora", "Recompensa")]
    [InlineData(4, "Pistolet", "Arbalète", "Arc", "Légende", "Animaux", "Construire", "Récompense")]
    [InlineData(6, "Pistola", "Balestra", "Arco", "Legenda", "Animali", "Costruisci ora", "Ricompensa")]
    [InlineData(7, "Pistola", "Ballesta", "Arco", "Leyenda", "Animales", "Construir ya", "Recompensa")]
    [InlineData(8, "Пистолет", "Арбалет", "Лук", "Обозначения", "Звери", "Построить", "Награда")]
    public void The_hunt_pictures_and_scrolls_speak_the_saved_language(int languageNo, string handgun, string crossbow, string bow, string legend, string creatures, string buildNow, string reward)
    {
        // The tutorial counts as done here, so the hunt is an ordinary one. The language goes in
        // as one more saved int beside those that TutorialDone supplies.
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.LanguageNo, languageNo)));
        hunt.StartHunt();

        // LabelNamed throws with the missing name when no such label exists, so a renamed object
        // fails differently from a wrong translation.
        Assert.Equal(handgun, LabelNamed(hunt, "RangerPistolButtonLabel").Text);
        Assert.Equal(crossbow, LabelNamed(hunt, "RangerCrossbowButtonLabel").Text);
        Assert.Equal(bow, LabelNamed(hunt, "RangerBowButtonLabel").Text);
        Assert.Equal(legend, LabelNamed(hunt, "MapLegendTitle").Text);
        Assert.Equal(creatures, LabelNamed(hunt, "MapLegendLabel2").Text);
        Assert.Equal(buildNow, LabelNamed(hunt, "BuildNowLabel").Text);
        Assert.Equal(reward, LabelNamed(hunt, "QuestRewardCaption").Text);
    }

    [Fact]
    public void Every_bubble_of_the_guide_has_its_own_text_in_each_language()
    {
        var speeches = Enum.GetValues<TutorialSpeech>();
        // The fixed count makes a new speech fail here until the number of distinct texts expected
        // below is raised with it.
        Assert.Equal(15, speeches.Length);
        for (var languageNo = 0; languageNo < 9; languageNo++)
        {
            var texts = speeches.Select(s => TutorialLabels.Text(s, languageNo)).ToList();
            // Has is asked for each key because comparing texts alone would not name the speech
            // whose entry is missing.
            Assert.All(speeches, s => Assert.True(Localization.Has(TutorialLabels.Key(s)), $"No texts for {s}."));
            Assert.Equal(15, texts.Distinct().Count());
            if (languageNo > 0)
            {
                // Language 0 is the yardstick and is left out, as it would be compared with
                // itself. For the others, a text equal to language 0's means that a translation is
                // missing or was copied over.
                Assert.All(speeches, s => Assert.NotEqual(TutorialLabels.Text(s, 0), TutorialLabels.Text(s, languageNo)));
            }
        }
    }
}
