using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Sets up the message bottle or the treasure chest in front of the ranger for screenshots when
/// HUNTER_BOTTLE_DEMO names one: "bottle" (the bottle lies ahead, then the ranger reaches it and its note
/// opens), "shore" (the ranger looks at the bottle where it washed up on the map) or "chest" (a chest
/// opens with all four rewards rising). Does nothing otherwise.
/// </summary>
public sealed class BottleDemo : Component
{
    public const string Variable = "HUNTER_BOTTLE_DEMO";

    /// <summary>Hunt frames the bottle lies in view before the ranger reaches it.</summary>
    public const int BottleReachedFrame = 90;

    /// <summary>Hunt frame the chest opens on.</summary>
    public const int ChestOpensFrame = 40;

    public string Scene = string.Empty;
    public AIHumanCharacterController? OurAIHumanCharController;

    private int _frame;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        if (Scene.Length == 0)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var ranger = OurAIHumanCharController;
        var director = ranger?.MainLoop;
        if (ranger == null || director == null || director.InMenu || ranger.RangerDead)
        {
            return;
        }

        if (ranger.OurSceneController is { GamePaused: true } && !ranger.BottleOut)
        {
            return;
        }

        _frame++;
        var at = ranger.Transform;
        if (Scene == "bottle")
        {
            if (_frame == 5)
            {
                ranger.BottleRespawn();
                Place(ranger.BottleObj, at.Position + at.Forward * 4f + at.Right * 0.8f, at);
                PlaceIcon(ranger);
            }
            else if (_frame == BottleReachedFrame)
            {
                Place(ranger.BottleObj, at.Position + at.Forward * 1.5f, at);
                PlaceIcon(ranger);
            }
        }
        else if (Scene == "shore" && _frame == 5 && ranger.BottleObj != null)
        {
            ranger.BottleRespawn();
            var bottle = ranger.BottleObj.Transform;
            var look = bottle.Forward;
            var stand = bottle.Position - look * 5f - bottle.Right * 1.5f;
            stand.Y = Hunter.Game.World.StaticProps.GroundHeight(World, stand.X, stand.Z);
            ranger.Transform.Position = stand;
            ranger.Transform.Rotation = bottle.Rotation;
            if (ranger.OurShooterGameCamera != null)
            {
                ranger.OurShooterGameCamera.angleH = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
                ranger.OurShooterGameCamera.Restart();
                ranger.OurShooterGameCamera.angleV = 20f;
            }
        }
        else if (Scene == "chest" && ranger.TreasureChestObj != null)
        {
            if (_frame == 5)
            {
                // Ahead and a little aside, so the ranger in the middle of the picture does not hide it.
                Place(ranger.TreasureChestObj, at.Position + at.Forward * 4.5f + at.Right * 1.6f, at);
                ranger.TreasureChestObj.Transform.Rotation = at.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
            }
            else if (_frame == ChestOpensFrame)
            {
                ranger.OpenTreasureChest(AIHumanCharacterController.ChestRewardCount);
            }
        }
    }

    private void Place(GameObject? obj, Vector3 position, Transform facing)
    {
        if (obj == null)
        {
            return;
        }

        var ground = Hunter.Game.World.StaticProps.GroundHeight(World, position.X, position.Z);
        obj.Transform.SetPositionAndRotation(new Vector3(position.X, ground, position.Z), facing.Rotation);
    }

    private static void PlaceIcon(AIHumanCharacterController ranger)
    {
        if (ranger.BottleIconObj != null && ranger.BottleObj != null)
        {
            ranger.BottleIconObj.Transform.Position = ranger.BottleObj.Transform.Position + new Vector3(0f, AIHumanCharacterController.BottleIconHeight, 0f);
        }
    }
}
