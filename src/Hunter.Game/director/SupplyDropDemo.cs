using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_DROP_DEMO names one: "fall" (a drop sinks in
/// front of the ranger), "burst" (it lands and is shot open) or "die" (the ranger is killed and falls as a
/// rag doll). Does nothing otherwise.
/// </summary>
public sealed class SupplyDropDemo : Component
{
    public const string Variable = "HUNTER_DROP_DEMO";

    public string Scene = string.Empty;

    private MainLoop? _mainLoop;
    private int _frame;
    private bool _burst;
    private int _collapsedFrames;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _mainLoop = GetComponent<MainLoop>();
        if (Scene.Length == 0)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var director = _mainLoop;
        if (director == null || director.InMenu || director.Ranger == null || director.OurSceneController is { GamePaused: true })
        {
            return;
        }

        _frame++;
        var ranger = director.Ranger;
        if ((Scene == "fall" || Scene == "burst") && _frame == 5)
        {
            director.ParachuteCount = director.ParachuteCountMax;
            director.ParachuteUpdate();
            // Off to the side, so the ranger standing in the middle of the picture does not hide it.
            var ahead = ranger.Position + ranger.Forward * 12f + ranger.Right * 4f;
            var height = Scene == "fall" ? 9f : 3f;
            if (director.ParachuteTransform != null)
            {
                director.ParachuteTransform.Position = ahead + new Vector3(0f, height, 0f);
            }
        }

        var descent = director.ParachuteObj?.GetComponent<ParachuteDescent>();
        if (descent != null && descent.Collapsed)
        {
            _collapsedFrames++;
        }

        // The crate lies a moment with its canopy down and cords slack before the shot opens it.
        if (Scene == "burst" && !_burst && _collapsedFrames > 60)
        {
            _burst = true;
            director.GameObject.SendMessage(MessageNames.ParachuteExplode);
        }

        if (Scene == "die" && _frame == 30)
        {
            director.HealthMinus(1000);
        }
    }
}
