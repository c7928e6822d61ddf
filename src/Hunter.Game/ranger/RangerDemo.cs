using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Plays a short scripted scene for screenshots when HUNTER_DEMO names one ("walk", "run", "sneak",
/// "aim", "fire", "reload", "crossbow", "bow"); does nothing otherwise.
/// </summary>
public sealed class RangerDemo : Component
{
    public const string Variable = "HUNTER_DEMO";

    public string Scene = string.Empty;

    private int _frame;
    private PlatformCharacterController? _platform;
    private AIHumanCharacterController? _ranger;
    private WeaponStateController? _weapon;

    protected override void Awake()
    {
        Scene = System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty;
        _platform = GetComponent<PlatformCharacterController>();
        _ranger = GetComponent<AIHumanCharacterController>();
        _weapon = GetComponent<WeaponStateController>();
        if (Scene.Length == 0)
        {
            Enabled = false;
        }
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
                _platform.ScriptedStick = new Vector2(0.2f, 1f);
                break;
            case "sneak":
                _platform.SneakPressed = true;
                _platform.ScriptedStick = new Vector2(0f, 1f);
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
                if (_frame == 20)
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
}
