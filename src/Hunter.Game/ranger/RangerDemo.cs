using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_DEMO names one ("walk", "run", "sneak",
/// "aim", "fire", "reload", "crossbow", "bow", "wall", "hill"); does nothing otherwise. A "-side" ending
/// ("run-side", "sneak-side") watches from a camera at the ranger's right, to show the stride in profile.
/// </summary>
public sealed class RangerDemo : Component
{
    public const string Variable = "HUNTER_DEMO";

    public string Scene = string.Empty;

    public const string SideEnding = "-side";

    /// <summary>The shack the "wall" scene backs the ranger up to.</summary>
    public const string WallObjectName = "Shack0";

    private const float WallGap = 1.4f;

    private readonly List<Collider> _nearby = new();
    private int _frame;
    private bool _side;
    private Transform? _sideView;
    private PlatformCharacterController? _platform;
    private AIHumanCharacterController? _ranger;
    private WeaponStateController? _weapon;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _side = Scene.EndsWith(SideEnding, StringComparison.Ordinal);
        if (_side)
        {
            Scene = Scene[..^SideEnding.Length];
        }

        _platform = GetComponent<PlatformCharacterController>();
        _ranger = GetComponent<AIHumanCharacterController>();
        _weapon = GetComponent<WeaponStateController>();
        if (Scene.Length == 0)
        {
            Enabled = false;
            return;
        }

        if (_side)
        {
            var view = World.CreateObject("RangerDemoSideView");
            var camera = view.AddComponent<Camera>();
            camera.Depth = 50f;
            camera.FieldOfView = 50f;
            _sideView = view.Transform;
        }
    }

    protected override void LateUpdate()
    {
        if (_sideView == null)
        {
            return;
        }

        var right = Transform.Right;
        right.Y = 0f;
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        var look = Transform.Position + new Vector3(0f, 0.8f, 0f);
        _sideView.Position = look + right * 4f + new Vector3(0f, 0.2f, 0f);
        _sideView.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.X, -right.Z));
    }

    protected override void Update()
    {
        if (_platform == null || _ranger == null || _weapon == null || _ranger.OurSceneController is { GamePaused: true })
        {
            return;
        }

        _frame++;
        var camera = _ranger.OurShooterGameCamera;
        switch (Scene)
        {
            case "walk":
                _platform.ScriptedStick = new Vector2(0f, 0.75f);
                break;
            case "run":
                _weapon.lastFireTime = -10f;
                _platform.ScriptedStick = new Vector2(_side ? 0f : 0.2f, 1f);
                break;
            case "sneak":
                _platform.SneakPressed = true;
                _platform.ScriptedStick = new Vector2(0f, 1f);
                break;
            case "wall":
                if (_frame == 2)
                {
                    BackUpToWall(camera);
                }

                break;
            case "hill":
                if (_frame == 2)
                {
                    BackUpToHill(camera);
                }

                if (camera != null)
                {
                    camera.angleV = -15f;
                }

                break;
            case "aim":
                if (camera != null)
                {
                    camera.angleH += 0.6f;
                    camera.angleV = -8f;
                }

                break;
            case "fire":
                if (camera != null)
                {
                    camera.angleH += 0.3f;
                }

                if (_frame % 12 == 0)
                {
                    _weapon.Fire();
                }

                break;
            case "reload":
                // The last round of the clip: the empty gun loads the next clip by itself.
                if (_frame == 40)
                {
                    _weapon.bullets = 1;
                    _weapon.Fire();
                }

                break;
            case "crossbow":
                _ranger.PistolCrossbowUnlocked = true;
                if (_frame == 5)
                {
                    World.Prefs.SetInt(Director.SaveKeys.CrossbowArrowsNo, 5);
                    _ranger.CrossbowButtonObj?.SetActive(true);
                    _ranger.UsePistolCrossbow();
                }

                if (_frame > 40 && _frame % 40 == 0)
                {
                    _weapon.CrossbowFire();
                }

                break;
            case "bow":
                if (_frame == 5)
                {
                    _ranger.UseCompoundBow();
                }

                if (camera != null)
                {
                    camera.angleV = -6f;
                }

                if (_frame > 10 && _frame % 25 == 0)
                {
                    _ranger.ArrowReleasePressed();
                }

                break;
        }
    }

    // The ranger stands with his back a step from a shack's wall, looking away from it: the camera behind
    // him has to come in close instead of standing inside the shack. The side is one with nothing else
    // (a tent, a fence) in the step between him and the wall, so only the wall decides the camera's reach.
    private void BackUpToWall(ShooterGameCamera? camera)
    {
        var wall = World.Find(WallObjectName);
        var box = wall?.GetComponent<BoxCollider>();
        if (wall == null || box == null)
        {
            World.Log.Warn($"The \"wall\" scene found no {WallObjectName} with a box collider; the ranger stays where he is.");
            return;
        }

        var rotation = wall.Transform.Rotation;
        var half = box.Size * wall.Transform.LossyScale / 2f;
        Vector3? chosen = null;
        var away = Vector3.UnitZ;
        for (var side = 0; side < 4 && chosen == null; side++)
        {
            var local = side switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
            var reach = side < 2 ? half.Z : half.X;
            away = Vector3.Transform(local, rotation);
            away.Y = 0f;
            away = Vector3.Normalize(away);
            var at = wall.Transform.Position + away * (reach + WallGap);
            if (OnlyTheWallNear(at, wall, WallGap))
            {
                chosen = at;
            }
        }

        if (chosen == null)
        {
            World.Log.Warn($"Every side of {WallObjectName} has something in front of it; the ranger stays where he is.");
            return;
        }

        Place(chosen.Value, away, camera);
    }

    // Of a ring of spots round the ranger, the one where the ground climbs most in the three metres
    // behind him; he faces downhill, so the camera behind him is pushed into the slope.
    private void BackUpToHill(ShooterGameCamera? camera)
    {
        var start = Transform.Position;
        var bestRise = 0f;
        Vector3? chosen = null;
        var downhill = Vector3.UnitZ;
        for (var ring = 1; ring <= 6; ring++)
        {
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.Tau / 16f;
                var spot = start + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (ring * 15f);
                if (!Ground(spot, out var ground))
                {
                    continue;
                }

                for (var facing = 0; facing < 8; facing++)
                {
                    var yaw = facing * MathF.Tau / 8f;
                    var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
                    if (Ground(ground - forward * 3f, out var behind) && behind.Y - ground.Y > bestRise && OnlyTheWallNear(ground, null, 0.8f))
                    {
                        bestRise = behind.Y - ground.Y;
                        chosen = ground;
                        downhill = forward;
                    }
                }
            }
        }

        if (chosen == null)
        {
            World.Log.Warn("The \"hill\" scene found no slope near the ranger; he stays where he is.");
            return;
        }

        Place(chosen.Value, downhill, camera);
    }

    private bool Ground(Vector3 at, out Vector3 ground)
    {
        var found = World.Physics.Raycast(at + new Vector3(0f, 300f, 0f), -Vector3.UnitY, 600f, out var hit, global::Hunter.Game.World.WorldLayers.GroundMask);
        ground = found ? hit.Point : at;
        return found && hit.Collider is TerrainCollider;
    }

    private bool OnlyTheWallNear(Vector3 at, GameObject? wall, float radius)
    {
        _nearby.Clear();
        World.Physics.OverlapSphere(at + new Vector3(0f, 1f, 0f), radius, _nearby, RangerLayers.AimMask);
        for (var i = 0; i < _nearby.Count; i++)
        {
            var collider = _nearby[i];
            if (collider is not TerrainCollider && collider.GameObject != wall && collider.GameObject.GetComponentInParent<AIHumanCharacterController>() == null)
            {
                return false;
            }
        }

        return true;
    }

    private void Place(Vector3 at, Vector3 forward, ShooterGameCamera? camera)
    {
        Transform.SetPositionAndRotation(at + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z)));
        if (_ranger?.OurCharacterMotor != null)
        {
            _ranger.OurCharacterMotor.velocity = Vector3.Zero;
        }

        camera?.Restart();
    }
}
