namespace Hunter.Game.Creatures;

/// <summary>What creatures ask of the ranger by message, so a ranger without that work yet is no error.</summary>
public static class RangerMessages
{
    public const string OnDie = "OnDie";
    public const string BoneReward = "BoneReward";
}
