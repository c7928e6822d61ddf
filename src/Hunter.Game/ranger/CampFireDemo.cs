using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_CAMP_DEMO names one: "fire" (21:00, a fire
/// lit ahead of the ranger and fed to three logs), "nightvision" (the same, seen through the goggles) or
/// "logs" (10:00, a log to gather lying just ahead). Does nothing otherwise.
/// </summary>
public sealed class CampFireDemo : Component
{
    public const string Variable = "HUNTER_CAMP_DEMO";
    public const int DemoHour = 21;
    public const int LogsHour = 10;
    private const string LogsScene = "logs";

    /// <summary>Ahead and a little to the side, so the ranger standing in the middle does not hide it.</summary>
    public static readonly Vector3 DemoDropOffset = new(1.4f, 3f, 4.5f);

    public string Scene = string.Empty;

    private MainLoop? _mainLoop;
    private int _frame;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _mainLoop = GetComponent<MainLoop>();
        if (Scene != "fire" && Scene != "nightvision" && Scene != LogsScene)
        {
            if (Scene.Length > 0)
            {
                World.Log.Warn(Variable + "='" + Scene + "' names no camp scene (fire, nightvision, logs); nothing is shown.");
            }

            Enabled = false;
        }
    }

    protected override void Update()
    {
        var director = _mainLoop;
        var ranger = director?.OurAIHumanCharController;
        if (director == null || ranger == null || director.InMenu || director.OurSceneController is { GamePaused: true })
        {
            return;
        }

        _frame++;
        if (Scene == LogsScene)
        {
            LogsUpdate(director, ranger);
            return;
        }

        if (_frame == 5)
        {
            director.OurDayNightCycle?.SetTime(0f, DemoHour);
            ranger.NightVisonUnlocked = true;
            World.Prefs.SetInt(SaveKeys.CampLogsNo, Math.Max(World.Prefs.GetInt(SaveKeys.CampLogsNo), 4));
        }

        if (_frame == 10)
        {
            var drop = ranger.CampFireDropTransform;
            var keep = drop?.LocalPosition ?? Vector3.Zero;
            if (drop != null)
            {
                drop.LocalPosition = DemoDropOffset;
            }

            ranger.BuildCampFire();
            ranger.AddLogCampFire();
            ranger.AddLogCampFire();
            if (drop != null)
            {
                drop.LocalPosition = keep;
            }
        }

        if (_frame == 20 && Scene == "nightvision" && !ranger.NightVisonOn)
        {
            ranger.NightVisionToggle();
        }
    }

    private void LogsUpdate(MainLoop director, AIHumanCharacterController ranger)
    {
        if (_frame != 5)
        {
            return;
        }

        director.OurDayNightCycle?.SetTime(0f, LogsHour);
        var log = ranger.CollectLogTransform[0];
        if (log != null)
        {
            var at = ranger.Transform.Position + ranger.Transform.Forward * 7f + ranger.Transform.Right * 2f;
            var ground = World.Physics.Raycast(at + new Vector3(0f, 20f, 0f), -Vector3.UnitY, 40f, out var hit, Hunter.Game.World.WorldLayers.GroundMask);
            log.Position = ground ? hit.Point : at;
        }
    }
}
