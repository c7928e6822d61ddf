using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Turns the left stick into the motor's desired movement, relative to the camera, with sneaking.</summary>
public sealed class PlatformCharacterController : Component
{
    public const string SneakButton = "Sneak";


    public CharacterMotor? motor;
    public LegAnimator? legs;
    public float walkMultiplier = 0.5f;

    /// <summary>Metres per second a sneak never exceeds, with the gun out or put away.</summary>
    public float sneakSpeed = 1.2f;

    /// <summary>The ranger crouches this frame.</summary>
    public bool Sneaking { get; private set; }
    public bool defaultIsWalk;
    public Transform? CameraTransform;
    public Vector2 position;
    public Vector3 directionVector;
    public SceneController? OurSceneController;
    public CharacterMotor? StoppingMotor;

    /// <summary>The on-screen sneak button is held.</summary>
    public bool SneakPressed;

    /// <summary>A stick position that stands in for the player's (scripted scenes); null reads the input.</summary>
    public Vector2? ScriptedStick;

    protected override void OnEnable()
    {
        motor ??= GetComponent<CharacterMotor>();
        legs ??= GetComponent<LegAnimator>();
    }

    protected override void Update()
    {
        var scene = OurSceneController;
        var input = World.Input;
        if (scene != null && (!scene.RangerCanRun || scene.GamePaused))
        {
            directionVector = Vector3.Zero;
            Sneaking = false;
            var stop = StoppingMotor ?? motor;
            if (stop != null)
            {
                stop.velocity = Vector3.Zero;
                stop.velocityChange = Vector3.Zero;
            }
        }
        else
        {
            position = ScriptedStick ?? new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
            var sneak = input.IsDown(GameAction.Sneak) || SneakPressed;
            Sneaking = sneak != defaultIsWalk;
            directionVector = DesiredDirection(position, CameraTransform?.Rotation ?? Quaternion.Identity, Transform.Rotation, Sneaking ? SneakScale(motor, walkMultiplier, sneakSpeed) : 1f);
        }

        if (legs != null)
        {
            legs.crouching = Sneaking;
        }

        if (motor != null)
        {
            motor.desiredMovementDirection = directionVector;
        }
    }

    /// <summary>The push scale while sneaking: the walk share of the cap, but never faster than the sneak speed.</summary>
    public static float SneakScale(CharacterMotor? motor, float walkMultiplier, float sneakSpeed)
    {
        var cap = motor?.maxForwardSpeed ?? 0f;
        return cap <= 0f ? walkMultiplier : Math.Min(walkMultiplier, sneakSpeed / cap);
    }

    /// <summary>
    /// The stick's push as a direction in the ranger's frame on the ground: length squared (half a push
    /// gives a quarter of the speed), turned by the camera's heading, scaled for sneaking.
    /// </summary>
    public static Vector3 DesiredDirection(Vector2 stick, Quaternion camera, Quaternion ranger, float scale)
    {
        var v = new Vector3(stick.X, stick.Y, 0f);
        var length = v.Length();
        if (length > 1f)
        {
            v /= length;
            length = 1f;
        }

        if (length <= 0f)
        {
            return Vector3.Zero;
        }

        v *= length;
        v = Vector3.Transform(v, camera);
        var cameraBack = -Vector3.Transform(Vector3.UnitZ, camera);
        var rangerUp = Vector3.Transform(Vector3.UnitY, ranger);
        v = Vector3.Transform(v, GunAimer.FromToRotation(cameraBack, rangerUp));
        v = Vector3.Transform(v, Quaternion.Inverse(ranger));
        return v * scale;
    }
}
