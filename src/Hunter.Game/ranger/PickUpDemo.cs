using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_PICKUP_DEMO names one: "camp" (the ranger
/// stands a few steps from a building with pick-ups lying in front of it) or "items" (the item panel
/// opens with every item). Does nothing otherwise.
/// </summary>
public sealed class PickUpDemo : Component
{
    public const string Variable = "HUNTER_PICKUP_DEMO";

    public string Scene = string.Empty;

    private const float StandOff = 4.5f;

    private AIHumanCharacterController? _ranger;
    private int _frame;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _ranger = GetComponent<AIHumanCharacterController>();
        if (Scene.Length == 0 || _ranger == null)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var ranger = _ranger;
        if (ranger == null || ranger.OurSceneController is { GamePaused: true })
        {
            return;
        }

        _frame++;
        if (Scene == "camp" && _frame == 2)
        {
            StandBeforePickUp(ranger);
        }

        if (Scene == "items" && _frame == 30)
        {
            // Every item on show, as for a ranger who has bought them all.
            ranger.GasCanisterUnlocked = ranger.MinesUnlocked = ranger.PortalUnlocked = true;
            ranger.ItemVeiwSetUp();
        }
    }

    // The first fuel can lying in a camp, seen over the ranger's shoulder from a few steps away.
    private void StandBeforePickUp(AIHumanCharacterController ranger)
    {
        var slots = ranger.GasCanPickUps;
        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null)
            {
                continue;
            }

            var facing = marker.Forward;
            facing.Y = 0f;
            facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ;
            var at = marker.Position + facing * StandOff;
            Transform.SetPositionAndRotation(at + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-facing.X, -facing.Z)));
            if (ranger.OurCharacterMotor != null)
            {
                ranger.OurCharacterMotor.velocity = Vector3.Zero;
            }

            ranger.OurShooterGameCamera?.Restart();
            return;
        }

        World.Log.Warn("The \"camp\" scene found no fuel can lying; the ranger stays where he is.");
    }
}
