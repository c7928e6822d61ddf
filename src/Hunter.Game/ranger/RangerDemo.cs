/*
 * Drives the ranger from a script chosen by an environment variable, so a scene can be captured
 * without a player. Awake reads the name, looks up the components beside it, and switches this
 * component off when no name is left. Update then counts unpaused frames and, by scene name, feeds
 * the stick, turns the game camera or fires weapons, with one-off steps tied to exact frame
 * numbers. LateUpdate only serves the profile view, placing the extra camera from the ranger's
 * current position and heading.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_DEMO names one ("walk", "run", "sneak",
/// "aim", "fire", "reload", "crossbow", "bow", "wall"); does nothing otherwise. A "-side" ending
/// ("run-side", "sneak-side") watches from a camera at the ranger's right, to show the stride in profile.
/// </summary>
public sealed class RangerDemo : Component
{
    public const string Variable = "HUNTER_DEMO";

    /// <summary>
    /// Holds the name without its side ending once Awake has run. Matching is case-sensitive, and a
    /// name with no case in Update drives nothing.
    /// </summary>
    public string Scene = string.Empty;

    public const string SideEnding = "-side";

    /// <summary>The shack the "wall" scene backs the ranger up to.</summary>
    public const string WallObjectName = "Shack0";

    /// <summary>
    /// Counts Update calls that pass the guard, so the first scripted frame is 1 and a pause delays
    /// the later steps instead of skipping them.
    /// </summary>
    private int _frame;
    private bool _side;
    /// <summary>
    /// Null except in a side scene; LateUpdate uses that as its switch.
    /// </summary>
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
            // "run-side" becomes "run" with _side set. A bare "-side" leaves an empty name, so the
            // check below disables the component before a camera is made.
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
        // A right vector with almost no horizontal part cannot be normalised usefully, since a
        // zero length would give NaN, so world X stands in.
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        var look = Transform.Position + new Vector3(0f, 0.8f, 0f);
        _sideView.Position = look + right * 4f + new Vector3(0f, 0.2f, 0f);
        // Yaw only, turning +Z toward minus right, back at the ranger. With right = (1, 0, 0) the
        // camera stands 4 units along X and faces -X, level, 1 unit above his origin.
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
                // The slight sideways push is dropped in profile, so the stick points straight
                // ahead.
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
            case "aim":
                if (camera != null)
                {
                    // A step per frame, not per second: a full turn takes 600 frames whatever the
                    // frame rate. The pitch is pinned instead of accumulated.
                    camera.angleH += 0.6f;
                    camera.angleV = -8f;
                }

                break;
            case "fire":
                if (camera != null)
                {
                    camera.angleH += 0.3f;
                }

                // Fires on frames 12, 24, 36 and so on.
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

                // The first shot comes on frame 80, because 40 itself is excluded, then every 40
                // frames.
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

                // Releases on frames 25, 50, 75 and so on, well after the bow is chosen on frame
                // 5.
                if (_frame > 10 && _frame % 25 == 0)
                {
                    _ranger.ArrowReleasePressed();
                }

                break;
        }
    }

    // The ranger stands with his back a step from a shack's wall, looking away from it: the camera behind
    // him has to come in close instead of standing inside the shack.
    private void BackUpToWall(ShooterGameCamera? camera)
    {
        var wall = World.Find(WallObjectName);
        if (wall == null)
        {
            World.Log.Warn($"The \"wall\" scene found no {WallObjectName}; the ranger stays where he is.");
            return;
        }

        var forward = wall.Transform.Forward;
        forward.Y = 0f;
        // Flattened so a tilted shack still gives a level heading; one facing straight up or down
        // falls back to +Z.
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = wall.Transform.Position + forward * 3.9f;
        // Uses the shack's own heading, so he faces away from it, 3.9 units out from its origin
        // and 0.1 above it.
        Transform.SetPositionAndRotation(at + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z)));
        if (_ranger?.OurCharacterMotor != null)
        {
            // Clears the speed he had before the jump so it does not carry on from the new spot.
            _ranger.OurCharacterMotor.velocity = Vector3.Zero;
        }

        // Must follow the move: Restart takes its yaw from the ranger's aim transform and makes
        // the pivot height snap to him instead of easing over from the old place.
        camera?.Restart();
    }
}
