namespace Hunter.Game.Autoplay;

/// <summary>What the autoplay bot's hunts came to, counted from what the world showed after each step.</summary>
public sealed class AutoplayCounts
{
    /// <summary>Rounds that left the gun (a bullet gone from the clip after the bot pulled the trigger).</summary>
    public int Shots;

    /// <summary>Times a creature took a hit.</summary>
    public int Hits;

    /// <summary>Creatures that began to die.</summary>
    public int Kills;

    /// <summary>Times the ranger died.</summary>
    public int Deaths;

    /// <summary>Supplies and scrolls collected by walking over them.</summary>
    public int Pickups;

    /// <summary>Hunts started from the menu's Play button.</summary>
    public int Hunts;

    /// <summary>Times the pause map was opened.</summary>
    public int MapsOpened;

    /// <summary>Times an item was used from the item panel.</summary>
    public int ItemsUsed;

    /// <summary>Continues taken after a death (the rest went home).</summary>
    public int Continues;
}
