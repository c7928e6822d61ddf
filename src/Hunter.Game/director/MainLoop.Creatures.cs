using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>What the creatures read from and write to the director besides health and awards (MainLoop.Health.cs).</summary>
public sealed partial class MainLoop
{
    /// <summary>Set while a shot has already been claimed by something that is not a creature.</summary>
    public bool BulletHitSomething;

    /// <summary>Centre markers of the three animal areas of the combined edition; too-far moves test them.</summary>
    public Transform? OstrelAreaTransform;
    public Transform? DravikAreaTransform;
    public Transform? BrimlowAreaTransform;
}
