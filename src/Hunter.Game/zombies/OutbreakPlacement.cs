/*
 * Draws random points from a spawn table for new characters and wanderers, and puts bodies on
 * them. SpawnSearch and WanderDestination share one scheme: draw an index, test the distance, and
 * settle for the last draw if none fits. Both return null when there is no table, so callers must
 * handle having no point. PlaceBody accepts that null and then leaves the body where it is.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>Where a character starts and where it wanders: draws from its settlement's or the scene's spawn table.</summary>
internal sealed class OutbreakPlacement
{
    private readonly AIZombieController _c;

    internal OutbreakPlacement(AIZombieController controller) => _c = controller;

    /// <summary>Up to 15 further draws, then the last stands; rejected while nearer than min or farther than max from the ranger.</summary>
    internal Vector3? SpawnSearch(int min, int max, float nearest, float farthest)
    {
        var table = SpawnTable;
        if (table == null || table.Length == 0)
        {
            return null;
        }

        // A range set wider than the table is cut to its length, so draws aren't wasted past its
        // end.
        max = Math.Min(max, table.Length);
        // Without a ranger the distances are measured from the world origin.
        var ranger = _c.RangerTransform?.Position ?? Vector3.Zero;
        Transform? point = null;
        for (var draw = 0; draw <= AIZombieController.SpawnRedraws; draw++)
        {
            point = Pick(table, _c.World.Random.Range(min, max));
            // An empty entry uses up a draw. If it comes up on the last one, the result is null
            // even when earlier draws found points.
            if (point == null)
            {
                continue;
            }

            var distance = Vector3.Distance(point.Position, ranger);
            if (distance >= nearest && distance <= farthest)
            {
                break;
            }
        }

        // The point may lie outside the asked distances when no draw met them.
        return point?.Position;
    }

    /// <summary>A wander destination at least 10 from where the character stands.</summary>
    internal Vector3? WanderDestination(Vector3 from)
    {
        var table = SpawnTable;
        if (table == null || table.Length == 0)
        {
            return null;
        }

        var max = Math.Min(_c.SpawnMax, table.Length);
        Transform? point = null;
        for (var draw = 0; draw <= AIZombieController.SpawnRedraws; draw++)
        {
            point = Pick(table, _c.World.Random.Range(_c.SpawnMin, max));
            if (point != null && Vector3.Distance(point.Position, from) >= 10f)
            {
                break;
            }
        }

        return point?.Position;
    }

    /// <summary>
    /// The area's table wins whenever it is not null. An area table with no entries does not fall
    /// back to the scene's; the callers return null for it.
    /// </summary>
    private Transform?[]? SpawnTable => _c.OurOutbreakArea?.HumanSpawnTransform ?? _c.OurSceneController?.HumanSpawnTransform;

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// covers both ends.
    /// </summary>
    private static Transform? Pick(Transform?[] table, int index) => (uint)index < (uint)table.Length ? table[index] : null;

    internal void PlaceBody(OutbreakBody body, Vector3? at)
    {
        if (at is not { } point || body.Transform == null)
        {
            return;
        }

        var raised = point + new Vector3(0f, 0.1f, 0f);
        // An enabled agent holds a position of its own, so it is moved by Warp; writing the
        // transform alone would leave the two apart.
        if (body.Agent is { Enabled: true } agent)
        {
            agent.Warp(raised);
        }
        else
        {
            body.Transform.Position = raised;
        }
    }

    internal void RandomHeading(OutbreakBody body)
    {
        if (body.Transform == null)
        {
            return;
        }

        var euler = body.Transform.EulerAngles;
        // Pitch is kept, roll is dropped and the turn is added to the present yaw: 300 plus a draw
        // of 90 gives 390, the same heading as 30.
        body.Transform.Rotation = Transform.FromEuler(new Vector3(euler.X, euler.Y + _c.World.Random.Range(0f, 360f), 0f));
    }
}
