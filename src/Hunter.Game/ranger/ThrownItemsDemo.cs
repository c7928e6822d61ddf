using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_THROW_DEMO names one: "gas" (the ranger throws
/// the gas canister ahead; its cloud and countdown stand there) or "mine" (he throws a mine, it lies
/// beeping, then he steps up to it and stays until it goes off) or "panel" (the item panel open with the
/// mines picked by their number key). Does nothing otherwise.
/// </summary>
public sealed class ThrownItemsDemo : Component
{
    public const string Variable = "HUNTER_THROW_DEMO";
    public const int ThrowFrame = 10;

    /// <summary>Frames after the throw when the ranger walks up to his mine, once it has landed.</summary>
    public const int StepUpFrames = 70;

    public string Scene = string.Empty;

    private MainLoop? _mainLoop;
    private int _frame;
    private bool _steppedUp;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _mainLoop = GetComponent<MainLoop>();
        if (Scene != "gas" && Scene != "mine" && Scene != "panel")
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var director = _mainLoop;
        var ranger = director?.OurAIHumanCharController;
        if (director == null || ranger == null || director.InMenu || director.OurSceneController is { GamePaused: true } || ranger.RangerDead)
        {
            return;
        }

        _frame++;
        if (_frame == ThrowFrame)
        {
            Throw(ranger);
        }

        if (Scene == "mine" && !_steppedUp && _frame > ThrowFrame + StepUpFrames)
        {
            var mine = ranger.ProxMineTransform[1];
            if (mine != null && mine.GameObject.ActiveSelf)
            {
                _steppedUp = true;

                // Beside it, not on it, turned so the camera behind him sees the mine past his shoulder.
                var away = ranger.Transform.Position - mine.Position;
                away.Y = 0f;
                away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : -Vector3.UnitZ;
                var side = Vector3.Cross(Vector3.UnitY, away);
                var at = mine.Position + away * 1.6f + side * 0.8f;
                ranger.Transform.Position = new Vector3(at.X, ranger.Transform.Position.Y, at.Z);
            }
        }
    }

    private void Throw(AIHumanCharacterController ranger)
    {
        if (Scene == "panel")
        {
            ranger.MinesUnlocked = true;
            ranger.GasCanisterUnlocked = true;
            ranger.PortalUnlocked = true;
            ranger.OurWeaponStateController?.HolsterGun();
            ranger.ItemVeiwSetUp();
            ranger.GetComponent<RangerDesktopControls>()?.Pick(RangerDesktopControls.MinesPick);
            return;
        }

        if (Scene == "gas")
        {
            ranger.GasCanisterUnlocked = true;
            ranger.ItemVeiwSetUp();
            ranger.UseGasCanister();
            return;
        }

        ranger.MinesUnlocked = true;
        if (World.Prefs.GetInt(SaveKeys.ProxMineCount) <= 0)
        {
            World.Prefs.SetInt(SaveKeys.ProxMineCount, 3);
        }

        ranger.ItemVeiwSetUp();
        ranger.UseProxMine();
    }
}
