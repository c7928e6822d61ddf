using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// Where a ground creature appears: its range of the scene's spawn points, the first spawn of a hunt,
/// later spawns, the spawn just out of sight, the pack's marker, the wait after a hopeless search and
/// the move of a creature left too far behind.
/// </summary>
/// <remarks>The creature owns one; its fields stay on the creature, where the rest of the hunt reads them.</remarks>
internal sealed class CreatureSpawner
{
    private readonly AICharacterController _c;

    internal CreatureSpawner(AICharacterController creature) => _c = creature;

    /// <summary>The index range this creature draws its spawn points and destinations from.</summary>
    internal void SetSpawnRange()
    {
        var scene = _c.OurSceneController;
        var humanMax = scene?.HumanSpawnMax ?? 0;
        if (_c.Brontosaurus)
        {
            _c.SpawnMin = _c.OldOstrel ? 0 : 270;
            _c.SpawnMax = _c.OldOstrel ? humanMax : 293;
        }
        else if (_c.KorvathGame && scene != null)
        {
            _c.SpawnMin = 0;
            _c.SpawnMax = humanMax;
            if (_c.Ostrel)
            {
                _c.SpawnMin = scene.OstrelSpawnMin;
                _c.SpawnMax = scene.OstrelSpawnMax;
            }

            if (_c.Dravik)
            {
                _c.SpawnMin = scene.DravikSpawnMin;
                _c.SpawnMax = scene.DravikSpawnMax;
            }

            if (_c.Brimlow)
            {
                _c.SpawnMin = scene.BrimlowSpawnMin;
                _c.SpawnMax = scene.BrimlowSpawnMax;
            }
        }
        else
        {
            _c.SpawnMin = 0;
            _c.SpawnMax = humanMax;
        }

        if (_c.Sarcosuchus && scene != null)
        {
            _c.SpawnMin = scene.CrocSpawnMin;
            _c.SpawnMax = scene.CrocSpawnMax;
        }
    }

    /// <summary>
    /// A delayed spawn waits its frames and then searches again; true while a spawn is pending, which
    /// includes the frame of the retry.
    /// </summary>
    internal bool WaitingToSpawn()
    {
        if (!_c.SpawnDelay && !_c.SpawnGameDelay)
        {
            return false;
        }

        _c.SpawnDelayCount++;
        if (_c.SpawnDelayCount < AICharacterController.SpawnRetryFrames)
        {
            return true;
        }

        if (_c.SpawnDelay)
        {
            _c.SpawnDelay = false;
            NewSpawn();
        }

        if (_c.SpawnGameDelay)
        {
            _c.SpawnGameDelay = false;
            GameSpawn();
        }

        return true;
    }

    /// <summary>First spawn of a hunt: 45 to 150 from the ranger, on a free point.</summary>
    internal void NewSpawn()
    {
        _c.InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out var index, out var distance))
            {
                return;
            }

            if (distance >= _c.AnimalFirstSpawnMinDistance && distance <= _c.AnimalFirstSpawnMaxDistance)
            {
                var occupied = _c.OurSceneController!.SpawnOccupied;
                if ((uint)index < (uint)occupied.Length)
                {
                    if (occupied[index])
                    {
                        break;
                    }

                    occupied[index] = true;
                }

                LowerAfterPlacement();
                return;
            }

            _c.InfiniteLoopCount++;
            if (_c.InfiniteLoopCount >= AICharacterController.SpawnFailMax)
            {
                break;
            }
        }

        _c.SpawnDelay = true;
        _c.SpawnDelayCount = 0;
    }

    /// <summary>Every later spawn: 110 to 260 from the ranger.</summary>
    internal void GameSpawn()
    {
        _c.InfiniteLoopCount = 0;
        while (true)
        {
            if (!DrawSpawnPoint(out _, out var distance))
            {
                return;
            }

            if (distance >= AICharacterController.GameSpawnMin && distance <= AICharacterController.GameSpawnMax)
            {
                LowerAfterPlacement();
                return;
            }

            _c.InfiniteLoopCount++;
            if (_c.InfiniteLoopCount >= AICharacterController.SpawnFailMax)
            {
                _c.SpawnGameDelay = true;
                _c.SpawnDelayCount = 0;
                return;
            }
        }
    }

    /// <summary>Just beyond render range, never on top of the ranger.</summary>
    internal void TooFarSpawn()
    {
        _c.InfiniteLoopCount = 0;
        while (DrawSpawnPoint(out _, out var distance))
        {
            if (distance >= _c.AnimalInRangeDistance && distance <= _c.AnimalTooFarDistance)
            {
                break;
            }

            _c.InfiniteLoopCount++;
            if (_c.InfiniteLoopCount >= AICharacterController.SpawnFailMax)
            {
                break;
            }
        }

        if (_c.RangerTransform != null && Vector3.Distance(_c.Self.Position, _c.RangerTransform.Position) < AICharacterController.TooFarNearLimit)
        {
            var first = SpawnPoint(_c.SpawnMin);
            if (first != null)
            {
                _c.MoveTo(first.Position);
            }
        }

        LowerAfterPlacement();
    }

    /// <summary>To the pack's marker, spread a little so the pack does not stand in one spot.</summary>
    internal void RaptorTooFarSpawn()
    {
        var scene = _c.OurSceneController;
        var marker = _c.Velociraptor ? scene?.VelociraptorSpawnTransform : scene?.RaptorSpawnTransform;
        if (marker != null)
        {
            var shift = new Vector3(_c.World.Random.Range(-0.5f, 0.5f), 0f, _c.World.Random.Range(-0.5f, 0.5f));
            _c.MoveTo(marker.Position + shift);
        }

        RandomHeading();
        _c.AnimalWaterSplashStanding?.SetActive(false);
        _c.Self.Position -= new Vector3(0f, _c.AnimalSpawnHeight, 0f);
    }

    /// <summary>
    /// Out of range and farther than its too-far distance for long enough (95 frames on foot, 120 while
    /// the ranger drives), a creature is placed again nearer; the brontosaurus and the quest target stay.
    /// </summary>
    internal void TooFarStep()
    {
        if (_c.RangerDistance <= _c.AnimalTooFarDistance || _c.Brontosaurus || _c.IsQuestTarget)
        {
            return;
        }

        _c.TooFarCount++;
        _c.SpawnDistance = _c.OurAIHumanCharController is { RangerInJeep: true } ? 120f : 95f;
        if (_c.TooFarCount < _c.SpawnDistance)
        {
            return;
        }

        _c.TooFarCount = 0;
        if (_c.OstrelGame || _c.BrimlowGame || _c.Dravik2Game || _c.HelvaneGame)
        {
            GameSpawn();
            return;
        }

        if (_c.RangerTransform == null)
        {
            return;
        }

        // In the other editions only while the ranger is inside the creature's own area.
        var (centre, radius) = _c.Ostrel ? (_c.OstrelAreaTransform, AICharacterController.OstrelAreaRadius)
            : _c.Dravik ? (_c.DravikAreaTransform, AICharacterController.DravikAreaRadius)
            : _c.Brimlow ? (_c.BrimlowAreaTransform, AICharacterController.BrimlowAreaRadius)
            : (null, 0f);
        if (centre == null)
        {
            return;
        }

        _c.RangerInAreaDistance = Vector3.Distance(centre.Position, _c.RangerTransform.Position);
        if (_c.RangerInAreaDistance < radius)
        {
            GameSpawn();
        }
    }

    internal bool HasSpawnPoints()
    {
        var table = _c.OurSceneController?.HumanSpawnTransform;
        return table != null && _c.SpawnMin < _c.SpawnMax && _c.SpawnMin >= 0 && _c.SpawnMin < table.Length;
    }

    internal void RandomHeading()
    {
        var self = _c.Self;
        var euler = self.EulerAngles;
        self.Rotation = Transform.FromEuler(new Vector3(euler.X, euler.Y + _c.World.Random.Range(0f, 360f), 0f));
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

        index = _c.World.Random.Range(_c.SpawnMin, _c.SpawnMax);
        var point = SpawnPoint(index);
        if (point != null)
        {
            _c.MoveTo(point.Position);
        }

        distance = _c.RangerTransform != null ? Vector3.Distance(_c.Self.Position, _c.RangerTransform.Position) : 0f;
        return true;
    }

    private Transform? SpawnPoint(int index)
    {
        var table = _c.OurSceneController?.HumanSpawnTransform;
        return table != null && (uint)index < (uint)table.Length ? table[index] : null;
    }

    private void LowerAfterPlacement()
    {
        _c.Self.Position -= new Vector3(0f, _c.AnimalSpawnHeight, 0f);
        if (_c.Sarcosuchus && _c.AnimalAgent != null)
        {
            _c.AnimalAgent.BaseOffset = 0.5f;
        }
    }
}
