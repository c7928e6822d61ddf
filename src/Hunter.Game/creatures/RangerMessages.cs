namespace Hunter.Game.Creatures;

/// <summary>What creatures ask of the ranger by message, so a ranger without that work yet is no error. The names are those of <see cref="MessageNames"/>.</summary>
public static class RangerMessages
{
    public const string OnDie = MessageNames.OnDie;
    public const string BoneReward = MessageNames.BoneReward;
}
