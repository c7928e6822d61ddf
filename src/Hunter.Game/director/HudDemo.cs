using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Presses through one HUD screen for screenshots when HUNTER_HUD_DEMO names it: "map" (the pause scroll
/// and big map), "award" (a 10 XP kill), "loss" (a camp-build loss), "death" (the blood overlay, then the
/// continue panel), "continue" (straight to the continue panel), "sponsor" (the continue panel's
/// video) or "scope" (the jeep rifle's scope and its controls, laid over the view on foot). Does
/// nothing otherwise. Starts a second after the hunt is up, so the world has settled.
/// </summary>
public sealed class HudDemo : Component
{
    public const string Variable = "HUNTER_HUD_DEMO";
    public const int StartFrame = 60;
    public const float DemoKillXP = 10f;

    public string Scene = string.Empty;
    public MainLoop? OurMainLoop;

    private int _huntFrame;
    private bool _started;
    private bool _sponsorAsked;

    protected override void Awake()
    {
        Scene = (System.Environment.GetEnvironmentVariable(Variable) ?? string.Empty).Trim().ToLowerInvariant();
        if (Scene.Length == 0)
        {
            Enabled = false;
            return;
        }

        if (Scene is not ("map" or "award" or "loss" or "death" or "continue" or "sponsor" or "scope"))
        {
            World.Log.Warn(Variable + "='" + Scene + "' names no HUD screen (map, award, loss, death, continue, sponsor, scope); nothing is shown.");
            Enabled = false;
        }
    }

    protected override void Update()
    {
        var main = OurMainLoop;
        if (main == null || main.InMenu)
        {
            return;
        }

        _huntFrame++;
        if (!_started && _huntFrame >= StartFrame)
        {
            _started = true;
            Begin(main);
        }

        // The video is offered only once the continue panel is up.
        if (_started && Scene == "sponsor" && !_sponsorAsked && main.ContinueObj != null && main.ContinueObj.ActiveInHierarchy)
        {
            _sponsorAsked = true;
            main.PlayDieAd();
        }
    }

    private void Begin(MainLoop main)
    {
        switch (Scene)
        {
            case "map":
                main.OurNGUIMessages?.PauseClicked();
                break;
            case "award":
                main.AwardCalc += DemoKillXP;
                main.ShotSomething();
                break;
            case "loss":
                main.AwayTweenerBegin();
                break;
            case "death":
                main.HealthMinus(main.HealthBarNo + 1);
                break;
            case "scope":
                if (main.OurNGUIMessages is { } hud)
                {
                    hud.ScopeObj?.SetActive(true);
                    hud.RifleControlsObj?.SetActive(true);
                    hud.ZoomSliderObj?.SetActive(true);
                    hud.ZoomOutButtonObj?.SetActive(true);
                    hud.WeaponButtonsObj?.SetActive(false);
                }

                break;
            case "continue":
            case "sponsor":
                main.HealthMinus(main.HealthBarNo + 1);
                main.BloodSlashGUIObj?.SetActive(false);
                main.BloodSplashGUIObj?.SetActive(false);
                main.BloodFinished();
                break;
        }
    }
}
