using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The promoted-title strip of the shop: one of our other titles at a time, never this edition's own.</summary>
public sealed class TryMe : Component
{
    public const int DefaultSlots = 30;

    public GameObject? TryMeObj;
    public Animation? TryMeAnimation;

    /// <summary>The title shown on the strip.</summary>
    public UiLabel? TryMeSprite;

    /// <summary>One title per promoted slot.</summary>
    public string[] TryMeReplaceSprite = new string[DefaultSlots];

    public int TryMeNo;
    public int IsMeNo = -1;
    public MenuMainLoop? OurMenuMainLoop;

    private bool _started;

    /// <summary>The slot of an edition, so the strip never promotes the game it is shown in.</summary>
    public static int OwnSlot(MenuMainLoop? menu) => menu switch
    {
        { KorvathGame: true } => 2,
        { BrimlowGame: true } => 4,
        { Dravik2Game: true } => 6,
        { OstrelGame: true } => 7,
        { HelvaneGame: true } => 9,
        { DravikOstrelGame: true } => 10,
        { Ostrel4x4Game: true } => 12,
        _ => -1,
    };

    protected override void OnEnable()
    {
        if (_started)
        {
            TryMeSlideIn();
        }
    }

    protected override void Start()
    {
        _started = true;
        TryMeNo = World.Prefs.GetInt(SaveKeys.TryMeNo);
        IsMeNo = OwnSlot(OurMenuMainLoop);
        TryMeNext();
    }

    public void TryMeSlideIn()
    {
        TryMeNext();
        TryMeAnimation?.Play("TryMeSlideIn");
    }

    public void TryMeSlideOut() => TryMeAnimation?.Play("TryMeSlideOut");

    public void TryMeNext()
    {
        TryMeObj?.SetActive(true);
        TryMeNo = Advance(TryMeNo, TryMeReplaceSprite.Length, IsMeNo);

        // Slots without a title of ours are passed over, so the strip never shows an empty name.
        for (var tries = 0; tries < TryMeReplaceSprite.Length && string.IsNullOrEmpty(TryMeReplaceSprite[TryMeNo]); tries++)
        {
            TryMeNo = Advance(TryMeNo, TryMeReplaceSprite.Length, IsMeNo);
        }

        World.Prefs.SetInt(SaveKeys.TryMeNo, TryMeNo);
        World.Prefs.Save();
        if (TryMeSprite != null && TryMeNo < TryMeReplaceSprite.Length)
        {
            TryMeSprite.Text = TryMeReplaceSprite[TryMeNo] ?? string.Empty;
        }
    }

    /// <summary>Store pages come from configuration, and this build has none: the strip only advertises.</summary>
    public void TryMeClicked()
    {
    }

    /// <summary>
    /// The next slot after <paramref name="current"/>, wrapping after the last and skipping the own slot.
    /// A saved slot outside the strip (a damaged save) starts again from slot 0.
    /// </summary>
    public static int Advance(int current, int slots, int ownSlot)
    {
        if (slots <= 0)
        {
            return 0;
        }

        var next = (uint)current < (uint)slots ? current + 1 : 0;
        if (next >= slots)
        {
            next = 0;
        }

        if (next == ownSlot)
        {
            next = next + 1 >= slots ? 0 : next + 1;
        }

        return next;
    }
}
