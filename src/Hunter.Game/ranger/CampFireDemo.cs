using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_CAMP_DEMO names one: "fire" (21:00, a fire
/// lit ahead of the ranger and fed to three logs) or "nightvision" (the same, seen through the goggles).
/// Does nothing otherwise.
/// </summary>
public sealed class CampFireDemo : Component
{
    public const string Variable = "HUNTER_CAMP_DEMO";
    public const int DemoHour = 21;

    /// <summary>Ahead and a little to the side, so the ranger standing in the middle does not hide it.</summary>
    public static readonly Vector3 DemoDropOffset = new(1.4f, 3f, 4.5f);

    public string Scene = string.Empty;

    private MainLoop? _mainLoop;
    private int _frame;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _mainLoop = GetComponent<MainLoop>();
        if (Scene != "fire" && Scene != "nightvision")
        {
            if (Scene.Length > 0)
            {
                World.Log.Warn(Variable + "='" + Scene + "' names no camp scene (fire, nightvision); nothing is shown.");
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
}
