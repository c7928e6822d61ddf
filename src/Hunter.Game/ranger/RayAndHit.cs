using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>A shot's ray with what it hit: the argument of "OnHit". One instance per aimer, refilled per shot.</summary>
public sealed class RayAndHit
{
    public Vector3 Origin;
    public Vector3 Direction;
    public RaycastHit Hit;
}
