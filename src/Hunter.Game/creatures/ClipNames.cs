namespace Hunter.Game.Creatures;

/// <summary>Clip names the creature bodies carry and the controllers play.</summary>
public static class ClipNames
{
    public const string Locomotion = "locomotion";
    public const string Attack = "Attack";
    public const string Die = "Die";
    public const string RunDie = "RunDie";
    public const string Hurt = "Hurt";
    public const string Hide = "Hide";
    public const string OutHide = "OutHide";
    public const string RunLeap = "RunLeap";
    public const string SlowSwim = "SlowSwim";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Up = "Up";
    public const string Down = "Down";

    /// <summary>Message an animation sends at each foot strike.</summary>
    public const string OnFootStrike = "OnFootStrike";
}
