namespace Hunter.Game.Creatures;

/// <summary>Tags the creatures look for on the objects they touch. The names are those of <see cref="GameTags"/>.</summary>
public static class CreatureTags
{
    /// <summary>The animal group carries the shared footstep table under this tag.</summary>
    public const string AnimalParent = GameTags.AnimalParent;

    public const string Water = GameTags.Water;
    public const string Head = GameTags.Head;
}
