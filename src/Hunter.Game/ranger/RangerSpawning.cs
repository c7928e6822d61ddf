using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's spawn table for the edition and his placement at a spawn point: a drawn point of the scene's
/// table, the tutorial start, or in the jeep editions the jeep at one of their 40 points. The controller owns
/// one; the hunt start calls <see cref="Respawn"/> where it always stood, so the draw falls as before.
/// </summary>
public sealed class RangerSpawning
{
    private readonly AIHumanCharacterController _ranger;

    public RangerSpawning(AIHumanCharacterController ranger) => _ranger = ranger;

    public int HumanSpawnMax;
    public Transform?[] HumanSpawnTransform = new Transform?[170];
    public Transform?[] OstrelJeepSpawnTransform = new Transform?[AIHumanCharacterController.JeepSpawnCount];
    public int SpawnNo;
    public Transform? TutorialSpawnTransform;

    /// <summary>The jeep editions spawn at their own 40 points; the others at the scene controller's.</summary>
    public void TableForEdition()
    {
        if (_ranger.Is4x4)
        {
            HumanSpawnMax = AIHumanCharacterController.JeepSpawnCount;
            for (var i = 0; i < AIHumanCharacterController.JeepSpawnCount && i < HumanSpawnTransform.Length; i++)
            {
                HumanSpawnTransform[i] = OstrelJeepSpawnTransform[i];
            }
        }
        else if (_ranger.OurSceneController != null)
        {
            HumanSpawnMax = _ranger.OurSceneController.HumanSpawnMax;
        }
    }

    /// <summary>Draws a spawn point (never point 0) and places the ranger, or in the jeep editions the jeep.</summary>
    public void Respawn()
    {
        var scene = _ranger.OurSceneController;
        if (scene != null)
        {
            // Clear by the scene controller's own count: in the jeep editions it holds 130 points, not 40.
            var count = Math.Min(scene.HumanSpawnMax, scene.SpawnOccupied.Length);
            Array.Clear(scene.SpawnOccupied, 0, Math.Max(0, count));
        }

        SpawnNo = HumanSpawnMax <= 1 ? 1 : _ranger.World.Random.Range(1, HumanSpawnMax);
        var fromSceneTable = !_ranger.Is4x4;
        if (fromSceneTable && scene != null && (uint)SpawnNo < (uint)scene.SpawnOccupied.Length)
        {
            scene.SpawnOccupied[SpawnNo] = true;
        }

        if (_ranger.TutorialRunning)
        {
            _ranger.OurShooterGameCamera?.Restart();
            PlaceAt(TutorialSpawnTransform, true);
            return;
        }

        if (_ranger.Is4x4)
        {
            var point = (uint)SpawnNo < (uint)HumanSpawnTransform.Length ? HumanSpawnTransform[SpawnNo] : null;
            if (point != null && _ranger.JeepObj != null)
            {
                _ranger.JeepObj.Transform.SetPositionAndRotation(point.Position, point.Rotation);
                _ranger.Transform.Position = _ranger.JeepObj.Transform.Position;
            }

            return;
        }

        var spawn = scene != null && (uint)SpawnNo < (uint)scene.HumanSpawnTransform.Length ? scene.HumanSpawnTransform[SpawnNo] : null;
        PlaceAt(spawn, false);
        _ranger.OurShooterGameCamera?.Restart();
    }

    /// <summary>The camera restarts and the ranger stands at the tutorial start, facing its way.</summary>
    public void TutorialSpawn()
    {
        _ranger.OurShooterGameCamera?.Restart();
        PlaceAt(TutorialSpawnTransform, true);
    }

    private void PlaceAt(Transform? point, bool withRotation)
    {
        if (point == null)
        {
            return;
        }

        if (withRotation)
        {
            _ranger.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        }
        else
        {
            _ranger.Transform.Position = point.Position;
        }

        if (_ranger.OurCharacterMotor != null)
        {
            _ranger.OurCharacterMotor.velocity = Vector3.Zero;
        }
    }
}
