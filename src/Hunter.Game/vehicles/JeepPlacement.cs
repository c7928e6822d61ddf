using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>Where the jeep may be set down: a spot clear of camps and walls, settled on the ground.</summary>
/// <remarks>The jeep owns one; its boarding and the director ask it where the jeep may stand.</remarks>
public sealed class JeepPlacement
{
    private readonly CarMain _car;

    public JeepPlacement(CarMain car) => _car = car;

    private readonly List<Collider> _overlaps = new(16);

    /// <summary>
    /// The nearest point to <paramref name="at"/> where the jeep stands clear of tents, shacks, mounds and
    /// walls: a ranger may start in the middle of a camp, but the jeep cannot be dropped into its mound.
    /// Searched outwards along the facing and round about, 3 m a step; the point itself when all is full.
    /// </summary>
    public Vector3 FreeSpotNear(Vector3 at, Quaternion rotation)
    {
        var mask = Layers.Mask(WorldLayers.Walls, WorldLayers.Scenery) | Layers.Mask(Layers.Default);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        _car.World.Physics.SyncTransforms();
        for (var ring = 0; ring <= 10; ring++)
        {
            for (var turn = 0; turn < (ring == 0 ? 1 : 8); turn++)
            {
                var direction = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 4f));
                var spot = at + direction * (ring * 3f);
                var ground = StaticProps.GroundHeight(_car.World, spot.X, spot.Z);
                var centre = new Vector3(spot.X, ground + 1.2f, spot.Z);
                if (!Blocked(centre, mask))
                {
                    return spot;
                }
            }
        }

        return at;
    }

    internal bool Blocked(Vector3 centre, int mask)
    {
        _car.World.Physics.OverlapSphere(centre, 2.4f, _overlaps, mask);
        for (var i = 0; i < _overlaps.Count; i++)
        {
            // The jeep's own parts and the ranger do not count.
            var root = _overlaps[i].GameObject.Root;
            if (root != _car.GameObject.Root && _overlaps[i].GameObject.Layer != Ranger.RangerLayers.Ranger)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the jeep on its wheels on the ground under a point, at rest.</summary>
    public void PlaceOnGround(Vector3 at, Quaternion rotation)
    {
        if (_car.JeepTransform == null)
        {
            return;
        }

        var yaw = Hunter.Platform.Transform.ToEuler(rotation).Y;
        var upright = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        var ground = StaticProps.GroundHeight(_car.World, at.X, at.Z);
        var position = new Vector3(at.X, ground + 1.1f, at.Z);
        if (_car.Vehicle != null)
        {
            _car.Vehicle.Place(position, upright);
        }
        else
        {
            _car.JeepTransform.SetPositionAndRotation(position, upright);
        }
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
