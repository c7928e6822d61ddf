using Hunter.Platform;

namespace Hunter.Game.Ranger;

public sealed class GunAimer : Component
{
    public RaycastHit RayHitSomething;
}
