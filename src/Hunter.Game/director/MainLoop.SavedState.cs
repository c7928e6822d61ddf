namespace Hunter.Game.Director;

/// <summary>The saved values brought into the hunt (repaired when out of range), the menu's share text, and the creatures and items the player owns.</summary>
public sealed partial class MainLoop
{
    /// <summary>Brings the saved values into the hunt, repairing those out of range.</summary>
    public void PrefsUpdate() => _savedState.PrefsUpdate();

    /// <summary>Chooses the post text of the saved language at <see cref="MenuTweetNo"/>.</summary>
    public void GetMenuTweet() => _savedState.GetMenuTweet();

    /// <summary>Switches on what the player owns in this edition, at each hunt start outside the tutorial.</summary>
    public void AnimalsSetUp() => _savedState.AnimalsSetUp();
}
