/*
 * Checks the scratch card opened from the menu and the privacy buttons of the options, on a booted
 * game. TestMouse is hooked into the host's feed and hands queued events over at the next poll;
 * Card joins a boot, that mouse and the opened card, so a stroke is written as a series of Do
 * calls, one step each. The allocation test sets the input state directly instead. The privacy
 * tests start from a saved consent value, 0 for agreed or 5 for refused.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

/// <summary>Events the test hands in, played through the same feed as the player's mouse.</summary>
internal sealed class TestMouse : IInputSource
{
    private readonly List<InputEvent> _pending = new();

    public void Add(InputEvent inputEvent) => _pending.Add(inputEvent);

    /// <summary>
    /// Hands over what was added since the last poll, in order, then forgets it; without the Clear
    /// the same press would come back in every frame. The step is not looked at.
    /// </summary>
    public void Poll(int step, InputQueue queue)
    {
        foreach (var inputEvent in _pending)
        {
            queue.Add(inputEvent);
        }

        _pending.Clear();
    }
}

public class ScratchCardTests
{
    private sealed class Card
    {
        /// <summary>
        /// The mouse joins the feed before the first step, or the click on the card's button would
        /// go nowhere. The cover is looked up two frames later, when the card is open.
        /// </summary>
        public Card()
        {
            Menu = new BootedHunt(Edition.Ostrel);
            Menu.Host.Feed.Add(Mouse);
            Mouse.Add(InputEvent.ClickWidget(0, MenuExtrasBuilder.ScratchCardButtonName));
            Menu.Step(2);
            Scratch = Menu.World.Find(MenuExtrasBuilder.ScratchCoverName)!.GetComponent<ScracthPicture>()!;
        }

        public BootedHunt Menu { get; }

        public TestMouse Mouse { get; } = new();

        public ScracthPicture Scratch { get; }

        public PixelTexture Cover => Scratch.deform!;

        /// <summary>
        /// Events of one call fall in the same frame; whatever must be seen in separate frames,
        /// such as a press and the sweep after it, needs separate calls.
        /// </summary>
        public void Do(params InputEvent[] events)
        {
            foreach (var inputEvent in events)
            {
                Mouse.Add(inputEvent);
            }

            Menu.Step();
        }

        public int ClearedIn(int row) => Enumerable.Range(0, 24).Count(x => Cover.GetPixel(x, row).A == 0f);
    }

    // The cover is 720x480 at the layout's centre, 10 up: x from 600 to 1320, y from 290 to 770;
    // 24x16 pixels of 30 each. The headless window is 1280x720, two thirds of the layout.
    [Fact]
    public void The_menus_card_opens_with_a_fresh_cover_and_a_mouse_stroke_with_the_button_held_clears_the_pixels_it_crosses()
    {
        var card = new Card();
        var menu = card.Menu.Menu.GetComponent<ScratchCardMenu>()!;
        Assert.True(menu.IsOpen);
        Assert.Equal(24 * 16, card.Cover.CountOpaque());
        Assert.Equal(1f, card.Scratch.CoverLeft);

        // Hovering scratches nothing; a point off the cover neither.
        card.Do(InputEvent.PointerAt(0, new Vector2(605, 300)), InputEvent.MouseMove(0, new Vector2(470, 0)));
        // Pressed at x 300, left of the cover's edge at 600; the button then stays down until the
        // ButtonUp further on.
        card.Do(InputEvent.PointerAt(0, new Vector2(300, 300)), InputEvent.ButtonDown(0, MouseButton.Left));
        card.Do(InputEvent.MouseMove(0, new Vector2(0, 5)));
        Assert.Equal(24 * 16, card.Cover.CountOpaque());

        // Pressed at the top-left pixel, swept across the top row in one frame: the whole row goes.
        card.Do(InputEvent.PointerAt(0, new Vector2(605, 300)));
        Assert.Equal(1, card.ClearedIn(0));
        // PointerAt takes layout units but MouseMove window pixels: 470 is 705 in the layout, so
        // the pointer goes from 605 to 1310, from column 0 to column 23 ((1310 - 600) / 30 =
        // 23.7). The pixels between must be filled in, as no frame has the pointer on them.
        card.Do(InputEvent.MouseMove(0, new Vector2(470, 0)));
        Assert.Equal(24, card.ClearedIn(0));
        Assert.Equal(0, card.ClearedIn(1));
        Assert.Equal(1f - (24f / 384f), card.Scratch.CoverLeft, 4);

        // Let go, the pointer may cross the cover freely.
        card.Do(InputEvent.ButtonUp(0, MouseButton.Left));
        // Ends 60 layout units lower, at y 360, which is row 2 ((360 - 290) / 30 = 2.3): the row
        // checked next.
        card.Do(InputEvent.MouseMove(0, new Vector2(-470, 40)));
        Assert.Equal(0, card.ClearedIn(2));

        // Esc closes the card, and only the card: the quit question stays away.
        card.Do(InputEvent.KeyDown(0, Key.Escape), InputEvent.KeyUp(0, Key.Escape));
        Assert.False(menu.IsOpen);
        Assert.False(card.Menu.Menu.QuitConfirmObj!.ActiveSelf);
    }

    [Fact]
    public void A_cover_rubbed_down_to_its_last_5_percent_falls_away_and_the_card_opened_again_is_new()
    {
        var card = new Card();
        var coverObj = card.Scratch.GameObject;
        card.Do(InputEvent.PointerAt(0, new Vector2(605, 300)), InputEvent.ButtonDown(0, MouseButton.Left));
        var across = 470f;
        // Each pass clears a row, steps down 20 window pixels, which is 30 in the layout or one
        // cover pixel, and turns round. The button stays held, so the step after the fifteenth row
        // also clears a pixel of row 15: 15 * 24 + 1 = 361 of 384. Should the cover fall early,
        // the loop stops and the next assertion fails.
        for (var row = 0; row < 15 && coverObj.ActiveSelf; row++)
        {
            card.Do(InputEvent.MouseMove(0, new Vector2(across, 0)));
            card.Do(InputEvent.MouseMove(0, new Vector2(0, 20)));
            across = -across;
        }

        // Fifteen rows and the first pixel of the last: 23 of 384 left, 6 %.
        Assert.True(coverObj.ActiveSelf);
        Assert.Equal(23, card.Cover.CountOpaque());

        // Three more pixels of the last row: 20 left, still over 5 %.
        card.Do(InputEvent.MouseMove(0, new Vector2(Math.Sign(across) * 60f, 0)));
        // After fifteen turns across is negative and the pointer is at the right edge, so its sign
        // points back over the cover. 60 window pixels are three cover pixels, and 20 / 384 is 5.2
        // %.
        Assert.True(coverObj.ActiveSelf);
        Assert.Equal(20, card.Cover.CountOpaque());

        // One more: 19 of 384 is under 5 %, and the rest of the cover goes at once.
        card.Do(InputEvent.MouseMove(0, new Vector2(Math.Sign(across) * 20f, 0)));
        Assert.False(coverObj.ActiveSelf);
        Assert.Equal(0.05f, card.Scratch.treshhold);

        // The button is let go first: the pointer still rests where the cover will be, and a held
        // button would scratch the new one.
        card.Do(InputEvent.ButtonUp(0, MouseButton.Left), InputEvent.ClickWidget(0, "ScratchCardCloseButton"));
        Assert.False(card.Menu.Menu.GetComponent<ScratchCardMenu>()!.IsOpen);
        card.Do(InputEvent.ClickWidget(0, MenuExtrasBuilder.ScratchCardButtonName));
        Assert.True(coverObj.ActiveSelf);
        Assert.Equal(384, card.Cover.CountOpaque());
        Assert.Equal(0, card.Scratch.Scratched);
    }
}

[Collection(AllocationChecks.Name)]
public class ScratchCardFrameCostTests
{
    [Fact]
    public void Rubbing_the_card_allocates_nothing_per_frame()
    {
        var menu = new BootedHunt(Edition.Ostrel);
        var card = menu.Menu.GetComponent<ScratchCardMenu>()!;
        var scratch = card.OurScracthPicture!;
        // Set directly, since Card.Do builds an array for its events on each call and that would
        // be counted.
        var input = menu.World.Input;
        // The lowest of three rounds counts: a one-off allocation can spoil one round, but a cost
        // paid in each frame shows in all of them.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            card.ScratchCardClicked();
            input.SetMouseButton(MouseButton.Left, true);
            input.MousePosition = new Vector2(403f, 200f);
            menu.Step(2);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 30; frame++)
            {
                // Swings between columns 23 and 0 while sinking 15 layout units a frame. The last
                // y is 490, or 735 in the layout, still row 14, so the bottom row keeps its 24
                // pixels, 6.25 % of the cover, and the cover stays up during the count.
                input.MousePosition = new Vector2(frame % 2 == 0 ? 875f : 403f, 200f + (frame * 10f));
                menu.Step();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            input.SetMouseButton(MouseButton.Left, false);
        }

        // Guards the zero below: frames in which nothing was scratched would prove nothing.
        Assert.True(scratch.Scratched > 100);
        Assert.Equal(0L, least);
    }
}

public class PrivacyButtonTests
{
    [Theory]
    [InlineData(0, true, 750f)]
    [InlineData(5, false, 850f)]
    public void At_launch_the_saved_answer_picks_the_privacy_button_the_consent_flag_and_the_row_height(int saved, bool agreed, float rowHeight)
    {
        var menu = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.GameAdsConsent] = saved });
        var ads = menu.Menu.OurAdsManager!;
        Assert.Equal(agreed, ads.OurConsent);
        Assert.Equal(agreed, ads.PrivacyButtonMoreInfobj!.ActiveSelf);
        Assert.Equal(!agreed, ads.PrivacyButtonSettingsObj!.ActiveSelf);
        Assert.Equal(rowHeight, ads.PrivacyButtonLayoutElement);
    }

    [Fact]
    public void After_a_refusal_the_options_privacy_settings_button_asks_again_and_agreeing_swaps_it_for_more_information()
    {
        var menu = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.GameAdsConsent] = 5 });
        var mouse = new TestMouse();
        menu.Host.Feed.Add(mouse);
        var ads = menu.Menu.OurAdsManager!;
        mouse.Add(InputEvent.ClickWidget(0, "MoreButton"));
        menu.Step(5);
        mouse.Add(InputEvent.ClickWidget(0, MenuExtrasBuilder.PrivacySettingsButtonName));
        menu.Step(2);
        Assert.True(menu.Menu.PrivacyNoticeObj!.ActiveInHierarchy);

        mouse.Add(InputEvent.ClickWidget(0, "PrivacyAgreeButton"));
        menu.Step(2);
        Assert.False(menu.Menu.PrivacyNoticeObj.ActiveSelf);
        Assert.Equal(0, menu.World.Prefs.GetInt(SaveKeys.GameAdsConsent));
        Assert.True(ads.OurConsent);
        Assert.False(ads.PrivacyButtonSettingsObj!.ActiveSelf);
        Assert.True(ads.PrivacyButtonMoreInfobj!.ActiveInHierarchy);
        Assert.Equal(750f, ads.PrivacyButtonLayoutElement);

        mouse.Add(InputEvent.ClickWidget(0, MenuExtrasBuilder.PrivacyMoreInfoButtonName));
        menu.Step(2);
        var opened = Assert.IsType<RecordingUrlOpener>(menu.World.UrlOpener);
        // Single also shows that the prompt and the agreement before it opened no page of their
        // own.
        var address = Assert.Single(opened.Opened);
        Assert.StartsWith("https://", address, StringComparison.Ordinal);
        Assert.Contains("privacy", address, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_options_opened_over_a_hunt_ask_the_privacy_question_again_on_top_of_them()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.GameAdsConsent] = 5 }).Play();
        OptionsMenu.OpenOverHunt(hunt.MainLoop);
        hunt.Step(5);
        BootedHunt.Click(hunt.Menu.OurAdsManager!.PrivacyButtonSettingsObj);
        hunt.Step(2);
        var prompt = hunt.Menu.PrivacyNoticeObj!;
        Assert.True(prompt.ActiveInHierarchy);
        BootedHunt.Click(hunt.World.Find("PrivacyRefuseButton"));
        hunt.Step(2);
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.GameAdsConsent));
        // Active in the hierarchy, not just by itself, means the options under the prompt are
        // still open over the hunt.
        Assert.True(hunt.Menu.OurAdsManager.PrivacyButtonSettingsObj!.ActiveInHierarchy);
    }

    [Fact]
    public void The_privacy_buttons_and_the_card_have_a_text_in_each_of_the_nine_languages()
    {
        foreach (var key in new[] { CardAndPrivacyLabels.PrivacySettings, CardAndPrivacyLabels.MoreInformation, CardAndPrivacyLabels.ScratchCard, CardAndPrivacyLabels.ScratchHint, CardAndPrivacyLabels.ScratchPrize })
        {
            var texts = Enumerable.Range(0, 9).Select(language => Localization.Text(key, language)).ToList();
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            Assert.Equal(9, texts.Count);
            // Catches a lookup that hands back the key instead of a text; the first language alone
            // is compared.
            Assert.NotEqual(key, texts[0]);
        }
    }
}
