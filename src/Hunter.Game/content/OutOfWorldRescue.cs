using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Puts back on land whatever ends up under the ground, beyond the map's walls or at a position that is not
/// a number: the ranger every frame, and the physics bodies a few a frame in turn, so the cost stays flat.
/// A body that fell through the world would otherwise fall for ever, and every area around it switch off.
/// It also keeps the ranger on foot out of the deep sea: the shore is the map's edge where there is one,
/// and the walls only where hills run to the end of the ground.
/// </summary>
public sealed class OutOfWorldRescue : Component
{
    /// <summary>How far under the ground something may be before it counts as fallen through.</summary>
    public const float BelowGround = 6f;

    /// <summary>The height above the land a rescued thing is set down at.</summary>
    public const float DropHeight = 1.5f;

    /// <summary>The deepest sea the ranger wades into on foot; his head stays above it.</summary>
    public const float WadeDepth = 1.2f;

    private const int BodiesPerFrame = 16;
    private const float SearchStep = 12f;
    private const int SearchRings = 60;

    public WorldGround? Ground;

    private CharacterController? _ranger;
    private int _nextBody;
    private int _rangerLookup;
    private Vector3 _lastAshore;
    private bool _hasAshore;

    /// <summary>Things put back since the world began.</summary>
    public int Rescues { get; private set; }

    // After every Update, so a step the ranger took this frame is seen the same frame.
    protected override void LateUpdate()
    {
        if (Ground?.Field == null)
        {
            return;
        }

        if (_ranger == null && _rangerLookup-- <= 0)
        {
            // The ranger comes with a later scene; look again now and then, not every frame.
            _ranger = World.FindComponent<CharacterController>(includeInactive: true);
            _rangerLookup = 30;
        }

        if (_ranger is { IsActiveAndEnabled: true } ranger && IsLost(ranger.Transform.Position))
        {
            var motor = ranger.GetComponent<CharacterMotor>();
            if (motor != null)
            {
                motor.velocity = Vector3.Zero;
            }

            ranger.Transform.Position = LandNear(ranger.Transform.Position);
            _hasAshore = false;
            Rescued(ranger.GameObject);
        }
        else if (_ranger is { IsActiveAndEnabled: true } walker)
        {
            KeepAshore(walker.Transform);
        }

        var physics = World.Physics;
        for (var i = 0; i < BodiesPerFrame && physics.BodyCount > 0; i++)
        {
            _nextBody = (_nextBody + 1) % physics.BodyCount;
            var body = physics.BodyAt(_nextBody);
            if (body.IsKinematic || !body.IsActiveAndEnabled || !IsLost(body.Position))
            {
                continue;
            }

            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MovePosition(LandNear(body.Position));
            Rescued(body.GameObject);
        }
    }

    /// <summary>Sea deeper than wading depth at a point (lakes and rivers are not the sea).</summary>
    public bool IsDeepSea(float x, float z)
    {
        var ground = Ground!;
        return ground.Layout.IsOcean(x, z) && ground.WaterLevel - ground.HeightAt(x, z) > WadeDepth;
    }

    // A step into the deep sea is taken back: the ranger stays where he last stood ashore or in the shallows.
    private void KeepAshore(Transform ranger)
    {
        var position = ranger.Position;
        if (!IsDeepSea(position.X, position.Z))
        {
            _lastAshore = position;
            _hasAshore = true;
            return;
        }

        if (position.Y > Ground!.WaterLevel)
        {
            // Above the sea, not in it: coming down under a parachute, say. Where he lands decides.
            return;
        }

        if (!_hasAshore)
        {
            // Set down in the sea (a start mark off the coast): the nearest land is the way out.
            ranger.Position = LandNear(position);
            return;
        }

        var back = _lastAshore;
        back.Y = Math.Max(position.Y, Ground!.HeightAt(back.X, back.Z));
        ranger.Position = back;
    }

    /// <summary>Under the ground, outside the walls, or not a position at all.</summary>
    public bool IsLost(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            return true;
        }

        var (min, max) = MapBorder.Inside(Ground!.Layout);
        if (position.X < min.X || position.Z < min.Y || position.X > max.X || position.Z > max.Y)
        {
            return true;
        }

        return position.Y < Ground.HeightAt(position.X, position.Z) - BelowGround;
    }

    /// <summary>
    /// The nearest dry ground to a point, searched in growing rings inside the walls, set down a little
    /// above it; the first camp when no land is near (far out at sea).
    /// </summary>
    public Vector3 LandNear(Vector3 position)
    {
        var ground = Ground!;
        var (min, max) = MapBorder.Inside(ground.Layout);
        var start = float.IsFinite(position.X) && float.IsFinite(position.Z)
            ? new Vector2(Math.Clamp(position.X, min.X + SearchStep, max.X - SearchStep), Math.Clamp(position.Z, min.Y + SearchStep, max.Y - SearchStep))
            : ground.Layout.Camps[0].Centre;
        for (var ring = 0; ring <= SearchRings; ring++)
        {
            var radius = ring * SearchStep;
            var points = ring == 0 ? 1 : 8 * ring;
            for (var k = 0; k < points; k++)
            {
                var angle = k * MathF.Tau / points;
                var x = start.X + MathF.Cos(angle) * radius;
                var z = start.Y + MathF.Sin(angle) * radius;
                if (x < min.X || z < min.Y || x > max.X || z > max.Y)
                {
                    continue;
                }

                var height = ground.HeightAt(x, z);
                if (height > ground.WaterLevel + 0.5f)
                {
                    return new Vector3(x, height + DropHeight, z);
                }
            }
        }

        var camp = ground.Layout.Camps[0];
        return new Vector3(camp.Centre.X, ground.HeightAt(camp.Centre.X, camp.Centre.Y) + DropHeight, camp.Centre.Y);
    }

    private void Rescued(GameObject thing)
    {
        Rescues++;
        World.Log.Info($"'{thing.Name}' was below the world or past its edge and was put back on land.");
    }
}
