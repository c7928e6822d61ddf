using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>
/// A place of the map that holds an outbreak: where it lies, how many characters live there, and its own
/// spawn-point table with the ranges the characters draw from. The ranges keep the savanna edition's
/// names, as the characters' own ranges do: survivors start on <c>[0, HumanSpawnMax)</c>, zombies on
/// <c>[ZombieOstrelSpawnMin, ZombieOstrelSpawnMax)</c>, and both wander over <c>[OstrelSpawnMin, OstrelSpawnMax)</c>.
/// </summary>
public sealed class OutbreakArea : Component
{
    /// <summary>Ground height at the middle of the settlement.</summary>
    public Vector3 Centre;

    /// <summary>The ruins and the yard the characters roam, from the middle.</summary>
    public float Radius = 45f;

    /// <summary>Characters that live here (at most the registry's 23 slots).</summary>
    public int Slots;

    public Transform?[] HumanSpawnTransform = Array.Empty<Transform?>();
    public int HumanSpawnMax;
    public int OstrelSpawnMin;
    public int OstrelSpawnMax;
    public int ZombieOstrelSpawnMin;
    public int ZombieOstrelSpawnMax;

    /// <summary>The outbreak wakes when the ranger comes this much nearer than the characters' view range and the settlement's own radius.</summary>
    public float WakeMargin = 20f;
}
