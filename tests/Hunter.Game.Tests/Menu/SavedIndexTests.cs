/*
 * Checks that saved index numbers outside their range do no harm, first on TryMe.Advance alone and
 * then in a booted game whose save holds several such numbers.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;

namespace Hunter.Game.Tests.Menu;

public class SavedIndexTests
{
    /// <summary>
    /// Worked rows: 28 of 30 goes to 29, but that is the own slot, so it wraps to 0. From 29 with
    /// own slot 0 it wraps and skips to 1. 99 restarts at 0, or at 1 if 0 is its own.
    /// </summary>
    [Theory]
    // Current slot, slots, this edition's own slot, next slot.
    [InlineData(1, 30, 2, 3)]
    [InlineData(5, 30, 2, 6)]
    [InlineData(29, 30, 2, 0)]
    [InlineData(28, 30, 29, 0)]
    [InlineData(29, 30, 0, 1)]
    [InlineData(30, 30, 2, 0)]
    [InlineData(99, 30, 2, 0)]
    [InlineData(-4, 30, 2, 0)]
    [InlineData(99, 30, 0, 1)]
    public void The_promoted_title_advances_wraps_skips_its_own_slot_and_a_slot_outside_the_strip_starts_at_0(int current, int slots, int own, int next)
    {
        Assert.Equal(next, TryMe.Advance(current, slots, own));
    }

    [Fact]
    public void Saved_indices_outside_their_range_show_the_first_and_the_language_stays_stored()
    {
        var game = new MenuWorld(Edition.Korvath, saved: p =>
        {
            MenuFlowTests.Answered(p);
            p.SetInt(SaveKeys.TutorialNo, 5);
            p.SetInt(SaveKeys.LanguageNo, 12);
            p.SetInt(SaveKeys.TryMeNo, 99);
            p.SetInt(SaveKeys.MenuTweetNo, 40);
        });

        // The strip wrapped to the start and went on to a slot holding one of our titles, never this edition's own (2).
        var tryMe = game.World.FindComponent<TryMe>(includeInactive: true)!;
        Assert.InRange(tryMe.TryMeNo, 0, 29);
        Assert.NotEqual(2, tryMe.TryMeNo);
        Assert.NotEqual(string.Empty, tryMe.TryMeSprite!.Text);
        Assert.Equal(tryMe.TryMeNo, game.Prefs.GetInt(SaveKeys.TryMeNo));

        game.PlayAndWait();
        // The hunt uses language 0 while 12 stays saved; the tweet number 40 is replaced by 0.
        Assert.Equal(0, game.Menu.GameScript!.LanguageNo);
        Assert.Equal(12, game.Prefs.GetInt(SaveKeys.LanguageNo));
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.MenuTweetNo));
    }
}
