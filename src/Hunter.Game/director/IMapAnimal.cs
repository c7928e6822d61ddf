namespace Hunter.Game.Director;

/// <summary>What the big map asks of an animal it tracks: whether it is out in this hunt, and its quest number.</summary>
public interface IMapAnimal
{
    /// <summary>Switched on for this hunt; a kind the player has not unlocked stays off and off the map.</summary>
    bool ShowsOnMap { get; }

    /// <summary>Quest animal number, 1 to 35, or 0 for none.</summary>
    int QuestNumber { get; }
}
