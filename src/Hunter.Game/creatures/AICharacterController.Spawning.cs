/*
 * Places the creature by drawing points from the scene's spawn table until one lies at the wanted
 * distance from the ranger. A draw moves the body before its distance is judged, so a rejected
 * draw leaves it standing on that point. The drawing loops share InfiniteLoopCount, reset it on
 * entry and give up after SpawnFailMax tries; the first and later spawns then raise a delay flag,
 * while the out-of-sight spawn settles for what it has. Lowering by AnimalSpawnHeight is relative,
 * so it must follow the last move and happen once per placement.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Where the creature appears: the first spawn of a hunt, later spawns, the spawn just out of sight, and the pack's marker.</summary>
public sealed partial class AICharacterController
{
    /// <summary>First spawn of a hunt: 45 to 150 from the ranger, on a free point.</summary>
    public void NewSpawn()
    {
        InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out var index, out var distance))
            {
                return;
            }

            if (distance >= AnimalFirstSpawnMinDistance && distance <= AnimalFirstSpawnMaxDistance)
            {
                // A point is claimed here so that no other first spawn takes it; an index beyond
                // this array is accepted without a claim.
                var occupied = OurSceneController!.SpawnOccupied;
                if ((uint)index < (uint)occupied.Length)
                {
                    // A taken point ends the search at once and goes to the delay, however many
                    // tries are left.
                    if (occupied[index])
                    {
                        break;
                    }

                    occupied[index] = true;
                }

                LowerAfterPlacement();
                return;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                break;
            }
        }

        // The body still stands on the last drawn point, not lowered.
        SpawnDelay = true;
        SpawnDelayCount = 0;
    }

    /// <summary>Every later spawn: 110 to 260 from the ranger.</summary>
    public void GameSpawn()
    {
        InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out _, out var distance))
            {
                return;
            }

            if (distance >= GameSpawnMin && distance <= GameSpawnMax)
            {
                LowerAfterPlacement();
                return;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                SpawnGameDelay = true;
                SpawnDelayCount = 0;
                return;
            }
        }
    }

    /// <summary>Just beyond render range, never on top of the ranger.</summary>
    public void TooFarSpawn()
    {
        InfiniteLoopCount = 0;
        while (DrawSpawnPoint(out _, out var distance))
        {
            if (distance >= AnimalInRangeDistance && distance <= AnimalTooFarDistance)
            {
                break;
            }

            InfiniteLoopCount++;
            if (InfiniteLoopCount >= SpawnFailMax)
            {
                break;
            }
        }

        // Fifteen failed draws can leave the creature beside the ranger; the first point of the
        // range is then taken without measuring it.
        if (RangerTransform != null && Vector3.Distance(Self.Position, RangerTransform.Position) < TooFarNearLimit)
        {
            var first = SpawnPoint(SpawnMin);
            if (first != null)
            {
                MoveTo(first.Position);
            }
        }

        LowerAfterPlacement();
    }

    /// <summary>To the pack's marker, spread a little so the pack does not stand in one spot.</summary>
    public void RaptorTooFarSpawn()
    {
        var marker = Velociraptor ? OurSceneController?.VelociraptorSpawnTransform : OurSceneController?.RaptorSpawnTransform;
        if (marker != null)
        {
            var shift = new Vector3(World.Random.Range(-0.5f, 0.5f), 0f, World.Random.Range(-0.5f, 0.5f));
            MoveTo(marker.Position + shift);
        }

        RandomHeading();
        AnimalWaterSplashStanding?.SetActive(false);
        Self.Position -= new Vector3(0f, AnimalSpawnHeight, 0f);
    }

    // Draws one point of the range and stands the creature on it; false when the table has none.
    private bool DrawSpawnPoint(out int index, out float distance)
    {
        index = -1;
        distance = 0f;
        if (!HasSpawnPoints())
        {
            return false;
        }

        index = World.Random.Range(SpawnMin, SpawnMax);
        // SpawnMax is not checked against the table, so an index past its end gives null: the body
        // stays put and the distance is measured from there.
        var point = SpawnPoint(index);
        if (point != null)
        {
            MoveTo(point.Position);
        }

        // Without a ranger the distance reads 0, which fails a minimum such as 45 or 110 and runs
        // the search to its limit.
        distance = RangerTransform != null ? Vector3.Distance(Self.Position, RangerTransform.Position) : 0f;
        return true;
    }

    private bool HasSpawnPoints()
    {
        var table = OurSceneController?.HumanSpawnTransform;
        return table != null && SpawnMin < SpawnMax && SpawnMin >= 0 && SpawnMin < table.Length;
    }

    private Transform? SpawnPoint(int index)
    {
        var table = OurSceneController?.HumanSpawnTransform;
        // The cast turns a negative index into a huge one, so a single comparison covers both
        // ends.
        return table != null && (uint)index < (uint)table.Length ? table[index] : null;
    }

    private void MoveTo(Vector3 position)
    {
        AnimalAgent?.ResetPath();
        Self.Position = position;
        // Comparisons with NaN are false, so GoTo cannot mistake the next goal for the old one and
        // plans a new path from here.
        _lastDestination = new Vector3(float.NaN);
    }

    private void LowerAfterPlacement()
    {
        Self.Position -= new Vector3(0f, AnimalSpawnHeight, 0f);
        if (Sarcosuchus && AnimalAgent != null)
        {
            AnimalAgent.BaseOffset = 0.5f;
        }
    }

    private void RandomHeading()
    {
        var euler = Self.EulerAngles;
        // Pitch is kept, roll is cleared, and only the turn about the vertical is random.
        Self.Rotation = Transform.FromEuler(new Vector3(euler.X, euler.Y + World.Random.Range(0f, 360f), 0f));
    }
}
