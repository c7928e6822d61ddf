/*
 * Assembles the hunt's interface from code: it creates the canvas, bars, buttons, joysticks,
 * scope, death overlays, pause scroll and the meshes of the big map. Build is the entry point and
 * runs the private builders in turn; they share no state of their own, but store what they create
 * on MainLoop and NGUIMessages, which show, hide and animate it later. MainLoop's references to
 * the cameras, vehicles and character must therefore be filled in before Build is called. Creation
 * order matters too, since later siblings are drawn over earlier ones. Much of what is made here
 * starts inactive and waits for its owner to switch it on.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The in-game interface: health and XP bars, Sungas, clip and bullets, joysticks and buttons, radar,
/// award and loss animations, the death overlays and continue panel, and the pause scroll with the big
/// map and its orthographic camera. Laid out on the 1920x1080 reference; corners stay in the corners.
/// </summary>
public static class HudBuilder
{
    /// <summary>The layer only the map camera sees: the big map and its icons.</summary>
    public const int MapLayer = 30;

    /// <summary>
    /// These four names go to the AnimationClip constructors below, and Notifier copies clip.Name
    /// into AnimationEnded, so the player and the listener of a clip have to use the same constant.
    /// </summary>
    public const string AwardClip = GameClips.AwardTween;
    public const string AwayClip = GameClips.AwayTween;
    public const string BloodSlashClip = GameClips.BloodSlash;
    public const string BloodSplashClip = GameClips.BloodSplash;

    /// <summary>
    /// Side of one square height sample, in world units. Halving it makes four times as many
    /// samples: ground 1024 wide gives 64 by 64 cells at 16, but 128 by 128 at 8.
    /// </summary>
    private const float MapCellSize = 16f;
    /// <summary>
    /// Claws times dots is the number of images and animated bones in the slash: 3 times 48 is 144.
    /// BuildDeath's thickness formula also takes 8 off per claw, so a higher count needs that
    /// formula checked.
    /// </summary>
    private const int SlashClaws = 3;
    /// <summary>
    /// Rounds are numbered from 1 to this value, and the camera's RifleBulletObj array is filled
    /// with the same numbers, leaving slot 0 alone.
    /// </summary>
    private const int RifleRounds = 3;
    /// <summary>
    /// Radius of the clear window in reference units: its 1000 diameter fits inside the 1080
    /// reference height with 40 to spare above and below.
    /// </summary>
    private const float ScopeRadius = 500f;
    /// <summary>
    /// Dots per claw mark. The step along a claw divides by this value minus one, so it must be at
    /// least 2.
    /// </summary>
    private const int SlashDots = 48;

    // Map icons are sized against the ground the map shows, so they read the same on every edition.
    private const float IconShareOfMap = 0.055f;

    /// <summary>
    /// Half-transparent backing shared by the status panels and several buttons, so changing it
    /// restyles them together.
    /// </summary>
    private static readonly Color4 Panel = new(0.05f, 0.07f, 0.06f, 0.55f);
    private static readonly Color4 Parchment = new(0.87f, 0.78f, 0.57f);
    private static readonly Color4 ParchmentDark = new(0.62f, 0.47f, 0.28f);
    private static readonly Color4 Wood = new(0.36f, 0.22f, 0.11f);
    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);
    private static readonly Color4 HealthRed = new(0.86f, 0.16f, 0.13f);
    private static readonly Color4 XPBlue = new(0.3f, 0.65f, 1f);
    private static readonly Color4 SungaGold = new(1f, 0.8f, 0.2f);
    private static readonly Color4 Blood = new(0.55f, 0.02f, 0.02f);

    /// <summary>Above the hunt's interface (10) and the ranger's weapon buttons (11).</summary>
    public const int ScrollSortOrder = 12;

    /// <summary>
    /// Fills the scene for one hunt. MainLoop and NGUIMessages are linked both ways before any
    /// builder runs, because the builders write to both objects and hook clicks to their methods.
    /// </summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var canvasObj = scene.CreateObject("CanvasGUI");
        canvasObj.AddComponent<Canvas>().SortOrder = 10;
        mainLoop.CanvasGUIObj = canvasObj;
        var hud = canvasObj.AddComponent<NGUIMessages>();
        mainLoop.OurNGUIMessages = hud;
        hud.OurMainLoop = mainLoop;
        // These references are copied once, at build time. A camera, vehicle or controller that
        // MainLoop receives later does not reach the hud by itself, and one that is null now is
        // copied as null.
        hud.OurSceneController = mainLoop.OurSceneController;
        hud.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        hud.OurQuest = mainLoop.OurQuest;
        hud.QuestScrollObj = mainLoop.QuestObj;
        hud.OurCarMain = mainLoop.OurCarMain;
        hud.OurAIHumanCharController = mainLoop.OurAIHumanCharController;
        hud.OurWeaponStateController = mainLoop.OurWeaponStateController;
        hud.GameCamera = mainLoop.GameCamera;

        // The scope's mask goes first, so every other part of the interface is drawn over it.
        BuildScope(scene, mainLoop, hud, canvasObj);
        BuildStatus(scene, mainLoop, canvasObj);
        BuildControls(scene, mainLoop, hud, canvasObj);
        BuildRideControls(scene, mainLoop, hud, canvasObj);
        BuildAnimations(scene, mainLoop, canvasObj);
        BuildDeath(scene, mainLoop, canvasObj);
        BuildScroll(scene, mainLoop, hud, canvasObj);
        BuildMap(scene, mainLoop, hud);
        BuildPlaceholders(scene, mainLoop, canvasObj);

        // The sounds are generated in code by SoundSynth, not loaded from files, and hang under
        // one object so that they belong to the hud's canvas. The two hit and XP sounds go to
        // MainLoop, the two interface sounds to the hud.
        var sounds = scene.CreateObject("HudSounds", canvasObj);
        mainLoop.XPLoadedSound = Sound(scene, sounds, SoundSynth.Tone("XPLoaded", 0.35f, 660f, 1320f, 0.35f));
        mainLoop.HumanHitSound = Sound(scene, sounds, SoundSynth.Noise("HumanHit", 0.25f, 0.3f, 0.5f));
        hud.ButtonSound = Sound(scene, sounds, SoundSynth.Tone("HudButton", 0.08f, 900f, 700f, 0.3f));
        hud.ScrollSound = Sound(scene, sounds, SoundSynth.Noise("ScrollRoll", 0.4f, 0.2f, 0.3f));
    }

    // Top left: health, XP and Sungas; top right: pause, radar, medikits and gas.
    private static void BuildStatus(SceneBuilder scene, MainLoop mainLoop, GameObject canvas)
    {
        // Offsets place an element's centre relative to its anchor, with y growing downwards. This
        // panel, 440 by 70 at (250, 60), therefore covers x 30 to 470 and y 25 to 95, and the XP
        // panel 80 lower starts at y 105, leaving a gap of 10.
        var health = Image(scene, canvas, "HealthAll", UiAnchor.TopLeft, new Vector2(250, 60), new Vector2(440, 70), Panel, roundness: 0.4f);
        // Display panels give up raycasts so that they do not take presses meant for the game or
        // for controls beneath them.
        health.RaycastTarget = false;
        mainLoop.HealthAllObj = health.GameObject;
        Image(scene, health.GameObject, "HealthIcon", UiAnchor.Left, new Vector2(38, 0), new Vector2(46, 46), HealthRed, "plus");
        // The director gets the transform of the bar's holder, not of the coloured fill; Bar
        // explains the split.
        mainLoop.HealthBarTransform = Bar(scene, health.GameObject, "HealthBar", HealthRed);
        mainLoop.HealthPercentLabel = Label(scene, health.GameObject, "HealthPercent", UiAnchor.Right, new Vector2(-52, 0), 34f, Color4.White);

        var xp = Image(scene, canvas, "XPBar", UiAnchor.TopLeft, new Vector2(250, 140), new Vector2(440, 70), Panel, roundness: 0.4f);
        xp.RaycastTarget = false;
        mainLoop.XPBarObj = xp.GameObject;
        Label(scene, xp.GameObject, "XPTitle", UiAnchor.Left, new Vector2(38, 0), 28f, XPBlue).Text = "XP";
        mainLoop.XPBarTransform = Bar(scene, xp.GameObject, "XPBarFill", XPBlue);
        mainLoop.XPPercentLabel = Label(scene, xp.GameObject, "XPPercent", UiAnchor.Right, new Vector2(-52, 0), 34f, Color4.White);

        var sunga = Image(scene, canvas, "Sungas", UiAnchor.TopLeft, new Vector2(130, 218), new Vector2(200, 62), Panel, roundness: 0.5f);
        sunga.RaycastTarget = false;
        Image(scene, sunga.GameObject, "SungaCoin", UiAnchor.Left, new Vector2(36, 0), new Vector2(44, 44), SungaGold, "circle");
        mainLoop.XPSungaLabel = Label(scene, sunga.GameObject, "SungaAmount", UiAnchor.Center, new Vector2(26, 0), 38f, SungaGold);

        var pause = Button(scene, canvas, "PauseButton", UiAnchor.TopRight, new Vector2(-75, 70), new Vector2(96, 96), Panel);
        // The hud is looked up when the button is pressed, not when it is built, and a missing hud
        // makes the press do nothing.
        pause.OnClick = () => mainLoop.OurNGUIMessages?.PauseClicked();
        Image(scene, pause.GameObject, "PauseBarLeft", UiAnchor.Center, new Vector2(-14, 0), new Vector2(16, 48), Color4.White).RaycastTarget = false;
        Image(scene, pause.GameObject, "PauseBarRight", UiAnchor.Center, new Vector2(14, 0), new Vector2(16, 48), Color4.White).RaycastTarget = false;
        mainLoop.PauseButtonObj = pause.GameObject;
        pause.GameObject.SetActive(false);

        // Below the row of top-right buttons, left of the counters' column, so neither covers the dial.
        var radar = Image(scene, canvas, "RadarDial", UiAnchor.TopRight, new Vector2(-280, 240), new Vector2(220, 220), new Color4(0.1f, 0.25f, 0.12f, 0.6f), "circle");
        radar.RaycastTarget = false;
        Image(scene, radar.GameObject, "RadarRing", UiAnchor.Center, Vector2.Zero, new Vector2(220, 220), new Color4(0.7f, 0.9f, 0.7f, 0.8f), "ring").RaycastTarget = false;
        Image(scene, radar.GameObject, "RadarInnerRing", UiAnchor.Center, Vector2.Zero, new Vector2(110, 110), new Color4(0.7f, 0.9f, 0.7f, 0.35f), "ring").RaycastTarget = false;
        Image(scene, radar.GameObject, "RadarRanger", UiAnchor.Center, Vector2.Zero, new Vector2(26, 26), Color4.White, "triangle").RaycastTarget = false;
        // The mark sits 95 above the dial's centre, inside its 110 radius. HudRadar gets the label
        // itself, so it can act on the letter without touching the dial's other parts.
        var north = Label(scene, radar.GameObject, "RadarNorthMark", UiAnchor.Center, new Vector2(0, -95), 30f, SungaGold);
        north.Text = "N";
        // The Label helper gives a box 600 wide, far larger than the 220 dial, so it is cut down
        // to the size of one letter.
        north.Size = new Vector2(40, 40);
        var radarTurn = radar.GameObject.AddComponent<HudRadar>();
        radarTurn.NorthMark = north;
        // Without a game camera this stays null, so HudRadar has to cope with having no view to
        // follow.
        radarTurn.ViewTransform = mainLoop.GameCamera?.Transform;

        var medikits = Image(scene, canvas, "MediKitsAmount", UiAnchor.TopRight, new Vector2(-95, 190), new Vector2(130, 56), Panel, roundness: 0.5f);
        medikits.RaycastTarget = false;
        mainLoop.MediKitsAmountObj = medikits.GameObject;
        Image(scene, medikits.GameObject, "MediKitIcon", UiAnchor.Left, new Vector2(30, 0), new Vector2(36, 36), new Color4(0.95f, 0.95f, 0.95f), "plus").RaycastTarget = false;
        mainLoop.MediKitsLabel = Label(scene, medikits.GameObject, "MediKits", UiAnchor.Center, new Vector2(22, 0), 32f, Color4.White);

        var gas = Image(scene, canvas, "Gas", UiAnchor.TopRight, new Vector2(-95, 260), new Vector2(130, 56), Panel, roundness: 0.5f);
        gas.RaycastTarget = false;
        Image(scene, gas.GameObject, "GasIcon", UiAnchor.Left, new Vector2(22, 0), new Vector2(28, 34), new Color4(0.9f, 0.25f, 0.15f), "icon-fuel").RaycastTarget = false;
        mainLoop.GasCansLabel = Label(scene, gas.GameObject, "GasCans", UiAnchor.Left, new Vector2(50, 0), 28f, new Color4(1f, 0.7f, 0.3f));
        mainLoop.GasLevelLabel = Label(scene, gas.GameObject, "GasLevel", UiAnchor.Right, new Vector2(-34, 0), 26f, Color4.White);
    }

    private static void BuildControls(SceneBuilder scene, MainLoop mainLoop, NGUIMessages hud, GameObject canvas)
    {
        // The base circle keeps its raycast setting while the ring and the knob drawn over it have
        // theirs turned off, so a touch on the knob reaches the base instead of stopping at the
        // knob.
        var left = Image(scene, canvas, "LeftJoystick", UiAnchor.BottomLeft, new Vector2(220, -210), new Vector2(280, 280), new Color4(1f, 1f, 1f, 0.18f), "circle");
        Image(scene, left.GameObject, "LeftJoystickRing", UiAnchor.Center, Vector2.Zero, new Vector2(280, 280), new Color4(1f, 1f, 1f, 0.5f), "ring").RaycastTarget = false;
        Image(scene, left.GameObject, "LeftJoystickKnob", UiAnchor.Center, Vector2.Zero, new Vector2(110, 110), new Color4(1f, 1f, 1f, 0.45f), "circle").RaycastTarget = false;
        mainLoop.LeftJoystickObj = left.GameObject;

        // Smaller and further from its corner than the left stick, because the fire button takes
        // the corner: the stick ends at 400 from the right edge, and the button's left side is at
        // 305.
        var right = Image(scene, canvas, "RightJoystick", UiAnchor.BottomRight, new Vector2(-520, -190), new Vector2(240, 240), new Color4(1f, 1f, 1f, 0.12f), "circle");
        Image(scene, right.GameObject, "RightJoystickRing", UiAnchor.Center, Vector2.Zero, new Vector2(240, 240), new Color4(1f, 1f, 1f, 0.4f), "ring").RaycastTarget = false;
        Image(scene, right.GameObject, "RightJoystickKnob", UiAnchor.Center, Vector2.Zero, new Vector2(90, 90), new Color4(1f, 1f, 1f, 0.35f), "circle").RaycastTarget = false;
        mainLoop.RightJoystickObj = right.GameObject;

        var fire = Button(scene, canvas, "FireButton", UiAnchor.BottomRight, new Vector2(-200, -200), new Vector2(210, 210), new Color4(0.8f, 0.15f, 0.1f, 0.75f), "circle");
        Label(scene, fire.GameObject, "FireLabel", UiAnchor.Center, Vector2.Zero, 44f, Color4.White).Localize(TextKeys.Fire, fitWidth: 180f);
        mainLoop.FireButtonObj = fire.GameObject;

        // Reload and swap share a plain parent, so the hud shows or hides the pair with a single
        // switch on WeaponButtonsObj.
        var weapons = scene.CreateObject("WeaponButtons", canvas);
        var reload = Button(scene, weapons, "ReloadButton", UiAnchor.BottomRight, new Vector2(-390, -420), new Vector2(120, 120), Panel, "circle");
        Label(scene, reload.GameObject, "ReloadLabel", UiAnchor.Center, Vector2.Zero, 28f, Color4.White).Localize(TextKeys.Reload, fitWidth: 108f);
        var swap = Button(scene, weapons, "WeaponSwapButton", UiAnchor.BottomRight, new Vector2(-200, -470), new Vector2(120, 120), Panel, "circle");
        Label(scene, swap.GameObject, "WeaponSwapLabel", UiAnchor.Center, Vector2.Zero, 28f, Color4.White).Localize(TextKeys.WeaponSwap, fitWidth: 108f);
        hud.WeaponButtonsObj = weapons;

        var aim = Image(scene, canvas, "AimTarget", UiAnchor.Center, Vector2.Zero, new Vector2(54, 54), new Color4(1f, 1f, 1f, 0.85f), "plus");
        aim.RaycastTarget = false;
        hud.AimTargetObj = aim.GameObject;
        hud.LeftJoystickObj = left.GameObject;
        hud.RightJoystickObj = right.GameObject;

        var clips = Image(scene, canvas, "ClipCounter", UiAnchor.BottomRight, new Vector2(-200, -350), new Vector2(230, 60), Panel, roundness: 0.5f);
        clips.RaycastTarget = false;
        mainLoop.ClipCounterObj = clips.GameObject;
        Image(scene, clips.GameObject, "ClipIcon", UiAnchor.Left, new Vector2(26, 0), new Vector2(22, 40), new Color4(0.75f, 0.7f, 0.55f), roundness: 0.2f).RaycastTarget = false;
        mainLoop.GunClipsLabel = Label(scene, clips.GameObject, "GunClips", UiAnchor.Left, new Vector2(66, 0), 30f, Color4.White);
        // Narrowed from the helper's 600 to 50, which puts the number's box at x 41 to 91 of the
        // panel and leaves the space from 104 onwards to the bullets.
        mainLoop.GunClipsLabel.Size = new Vector2(50, 40);
        // Bullets count from 1 and slot 0 is left as it was, so the index equals the bullet's
        // number. The array's length decides how many are drawn.
        for (var i = 1; i < mainLoop.GunClipBullets.Length; i++)
        {
            // Bullet 1 is centred at x 109 and each next one 17 further, which leaves 7 between
            // bars 10 wide. Seven bullets end at 216 inside the 230 panel; an eighth would reach
            // 233, so a larger clip needs a wider panel or a smaller step.
            var bullet = Image(scene, clips.GameObject, "GunClipBullet" + i, UiAnchor.Left, new Vector2(92 + i * 17, 0), new Vector2(10, 36), SungaGold, roundness: 0.4f);
            bullet.RaycastTarget = false;
            bullet.GameObject.SetActive(false);
            mainLoop.GunClipBullets[i] = bullet.GameObject;
        }

        // Not on the desktop: tilt aiming, the sensitivity slider and the vehicles' own buttons have their owners.
        foreach (var obj in new[] { left.GameObject, right.GameObject, fire.GameObject })
        {
            obj.SetActive(false);
        }
    }

    // What the ranger presses while riding or with the jeep's rifle up. The vehicles answer these by
    // message, so a button whose vehicle is not in this hunt simply does nothing.
    private static void BuildRideControls(SceneBuilder scene, MainLoop mainLoop, NGUIMessages hud, GameObject canvas)
    {
        // The jeep's driving component names the receiver when there is one; otherwise the whole
        // jeep object takes the messages. If both are missing the receiver is null.
        var jeep = mainLoop.OurCarMain?.GameObject ?? mainLoop.JeepAllObj;
        // The four walk buttons lie on top of one another, and on the weapon swap button, which
        // has the same offset. This works as long as whoever shows them shows one at a time.
        var walkAt = new Vector2(-200, -470);
        var walkColour = new Color4(0.2f, 0.4f, 0.25f, 0.8f);
        hud.JeepWalkButtonObj = RideButton(scene, canvas, "JeepWalkButton", walkAt, 130f, walkColour, TextKeys.Walk, jeep, "JeepExitSetup");
        hud.BikeWalkButtonObj = RideButton(scene, canvas, "BikeWalkButton", walkAt, 130f, walkColour, TextKeys.Walk, mainLoop.OurBikeMain?.GameObject, "BikeExitSetup");
        hud.HorseWalkButtonObj = RideButton(scene, canvas, "HorseWalkButton", walkAt, 130f, walkColour, TextKeys.Walk, mainLoop.HorseObj, "HorseExitSetup");
        hud.BoatWalkButtonObj = RideButton(scene, canvas, "BoatWalkButton", walkAt, 130f, walkColour, TextKeys.Walk, mainLoop.OurRiverBoatMain?.GameObject, "BoatExitSetup");

        var zoomButtons = scene.CreateObject("JeepZoomButtons", canvas);
        // The button itself is not kept, because the hud switches its parent group. It stands
        // where the reload button stands on foot, and the button that lowers the rifle uses the
        // same spot.
        RideButton(scene, zoomButtons, "ZoomButton", new Vector2(-390, -420), 130f, Panel, TextKeys.Rifle, jeep, "JeepPickRiffleSetup");
        hud.JeepZoomButtonsObj = zoomButtons;

        hud.ZoomOutButtonObj = RideButton(scene, canvas, "ZoomOutButton", new Vector2(-390, -420), 130f, Panel, TextKeys.LowerRifle, jeep, "JeepLayRiffleSetup");

        var rifle = scene.CreateObject("RifleControls", canvas);
        // Same place, size and colour as the fire button used on foot, but the press goes to the
        // jeep as a message, so the two must not be shown together.
        RideButton(scene, rifle, "RifleFireButton", new Vector2(-200, -200), 210f, new Color4(0.8f, 0.15f, 0.1f, 0.75f), TextKeys.Fire, jeep, "FireButtonClicked");
        // Left of the fire button, not on the clip counter: the rifle's rounds and the handgun's clips are two counts.
        var rounds = Image(scene, rifle, "RifleRounds", UiAnchor.BottomRight, new Vector2(-430, -110), new Vector2(170, 60), Panel, roundness: 0.5f);
        rounds.RaycastTarget = false;
        var camera = mainLoop.OurShooterGameCamera;
        for (var i = 1; i <= RifleRounds; i++)
        {
            // Three rounds are centred at -50, 0 and 50, which keeps them even about the middle of
            // the 170 wide panel. They are not hidden one by one here, so they appear with the
            // rifle's controls.
            var round = Image(scene, rounds.GameObject, "RifleRound" + i, UiAnchor.Center, new Vector2(-50 + (i - 1) * 50, 0), new Vector2(16, 44), SungaGold, roundness: 0.4f);
            round.RaycastTarget = false;
            // A round is handed to the camera when the camera exists, its array reaches that index
            // and the slot is still empty. An object already in the slot wins, and the round drawn
            // here is then not linked to the camera.
            if (camera != null && i < camera.RifleBulletObj.Length && camera.RifleBulletObj[i] == null)
            {
                camera.RifleBulletObj[i] = round.GameObject;
            }
        }

        hud.RifleControlsObj = rifle;

        // The scope's zoom, on the left, clear of the fire button, the rounds and the gas panel; the jeep
        // reads the knob's height as its zoom value.
        var slider = Image(scene, canvas, "ZoomSlider", UiAnchor.Left, new Vector2(90, -20), new Vector2(60, 400), Panel, roundness: 0.5f);
        slider.RaycastTarget = false;
        Image(scene, slider.GameObject, "ZoomSliderTrack", UiAnchor.Center, Vector2.Zero, new Vector2(10, 320), new Color4(1f, 1f, 1f, 0.5f), roundness: 0.5f).RaycastTarget = false;
        // The track is 320 tall in a bar of 400, so 40 is left at each end. The knob's offset of
        // -40 from the bottom puts it exactly on the track's lower end as its starting position.
        Image(scene, slider.GameObject, "ZoomSliderKnob", UiAnchor.Bottom, new Vector2(0, -40), new Vector2(52, 52), Color4.White, "circle").RaycastTarget = false;
        Label(scene, slider.GameObject, "ZoomSliderPlus", UiAnchor.Top, new Vector2(0, -30), 40f, Color4.White).Text = "+";
        hud.ZoomSliderObj = slider.GameObject;

        // Go and stop sit in one group so they appear together. At 120 wide and 140 apart they
        // leave a gap of 20.
        var brake = scene.CreateObject("BrakeGoButtons", canvas);
        RideButton(scene, brake, "BrakeGoButton", new Vector2(-560, -120), 120f, new Color4(0.2f, 0.5f, 0.2f, 0.8f), TextKeys.Go, jeep, "BrakeGo");
        RideButton(scene, brake, "BrakeStopButton", new Vector2(-700, -120), 120f, new Color4(0.6f, 0.15f, 0.1f, 0.8f), TextKeys.Stop, jeep, "BrakeStop");
        hud.BrakeGoButtonsObj = brake;

        var steering = scene.CreateObject("SteeringButtons", canvas);
        SteerButton(scene, steering, "SteerLeftButton", new Vector2(140, -200), "<");
        SteerButton(scene, steering, "SteerRightButton", new Vector2(340, -200), ">");
        hud.SteeringButtonsObj = steering;

        // Hidden last, once the buttons are built and stored on the hud. Entries that are groups
        // hide their children with them, so a child needs no switch of its own when its group is
        // shown.
        foreach (var obj in new[] { hud.JeepWalkButtonObj, hud.BikeWalkButtonObj, hud.HorseWalkButtonObj, hud.BoatWalkButtonObj, zoomButtons, hud.ZoomOutButtonObj, rifle, slider.GameObject, brake, steering })
        {
            obj.SetActive(false);
        }
    }

    // The rifle's scope: a round window with a cross, the rest of the view blacked out. The wide and
    // the boxed masks are the director's to choose by the screen's shape at every hunt start.
    private static void BuildScope(SceneBuilder scene, MainLoop mainLoop, NGUIMessages hud, GameObject canvas)
    {
        // One parent holds the cross and both sets of masks, so the hud raises or lowers the
        // entire scope through a single object.
        var scope = scene.CreateObject("Scope", canvas);
        hud.ScopeObj = scope;
        var black = Color4.Black;
        Image(scene, scope, "ScopeCrossH", UiAnchor.Center, Vector2.Zero, new Vector2(ScopeRadius * 2f, 4), black).RaycastTarget = false;
        Image(scene, scope, "ScopeCrossV", UiAnchor.Center, Vector2.Zero, new Vector2(4, ScopeRadius * 2f), black).RaycastTarget = false;
        // The index is both the array slot and the part number given to ScopeMask, so both arrays
        // need at least four slots. The boxed window is 15 percent smaller, a radius of 425
        // against 500.
        for (var i = 0; i < 4; i++)
        {
            mainLoop.DefaultScopeObj[i] = ScopeMask(scene, scope, "DefaultScope" + i, i, ScopeRadius);
            mainLoop.BoxScopeObj[i] = ScopeMask(scene, scope, "BoxScope" + i, i, ScopeRadius * 0.85f);
            // The default masks stay active inside the hidden scope, so they are what shows if
            // nothing chooses between the sets.
            mainLoop.BoxScopeObj[i]!.SetActive(false);
        }

        scope.SetActive(false);
    }

    // Parts 0 and 1 black out the sides; 2 and 3 are rings that fill the corners round the window.
    private static GameObject ScopeMask(SceneBuilder scene, GameObject scope, string name, int part, float radius)
    {
        // Twice the reference width and three times its height, 3840 by 3240 on a 1920x1080
        // reference, so that the slabs still reach the edges on screens of other shapes.
        var far = UiElement.ReferenceWidth * 2f;
        var tall = UiElement.ReferenceHeight * 3f;
        // For radius 500 the left slab is centred at -2420 and ends at -500. The divisors assume a
        // ring whose hole is three quarters of its outer width: part 2 is 1333 wide with a hole of
        // 1000, and part 3 is 1778 wide with a hole of 1333, starting where part 2 stops. The
        // corner at (500, 540) is 736 from the centre, past part 2's outer radius of 667 but
        // within part 3's 889, so both rings are needed.
        var image = part switch
        {
            0 => Image(scene, scope, name, UiAnchor.Center, new Vector2(-radius - far / 2f, 0), new Vector2(far, tall), Color4.Black),
            1 => Image(scene, scope, name, UiAnchor.Center, new Vector2(radius + far / 2f, 0), new Vector2(far, tall), Color4.Black),
            2 => Image(scene, scope, name, UiAnchor.Center, Vector2.Zero, new Vector2(radius * 2f / 0.75f, radius * 2f / 0.75f), Color4.Black, "ring"),
            _ => Image(scene, scope, name, UiAnchor.Center, Vector2.Zero, new Vector2(radius * 2f / 0.5625f, radius * 2f / 0.5625f), Color4.Black, "ring"),
        };
        image.RaycastTarget = false;
        return image.GameObject;
    }

    /// <summary>
    /// Builds a round button whose click goes through a ButtonMessage to the receiver. The message
    /// is a method name held as a plain string, so renaming a handler on a vehicle compiles without
    /// complaint and leaves its button silent; search for the name here when doing so.
    /// </summary>
    private static GameObject RideButton(SceneBuilder scene, GameObject parent, string name, Vector2 offset, float size, Color4 colour, string textKey, GameObject? receiver, string message)
    {
        var button = Button(scene, parent, name, UiAnchor.BottomRight, offset, new Vector2(size, size), colour, "circle");
        var sends = button.GameObject.AddComponent<ButtonMessage>();
        sends.Receiver = receiver;
        sends.Message = message;
        button.OnClick = sends.Send;
        // Buttons over 150 wide get the larger lettering, so the 210 fire button uses 44 and the
        // 120 and 130 buttons use 30. The text is fitted to 86 percent of the circle, about 112 on
        // a button of 130.
        Label(scene, button.GameObject, name + "Label", UiAnchor.Center, Vector2.Zero, size > 150f ? 44f : 30f, Color4.White).Localize(textKey, fitWidth: size * 0.86f);
        return button.GameObject;
    }

    // The steering is held, not clicked: the jeep reads which of the two is down.
    private static void SteerButton(SceneBuilder scene, GameObject parent, string name, Vector2 offset, string mark)
    {
        var button = Button(scene, parent, name, UiAnchor.BottomLeft, offset, new Vector2(160, 160), Panel, "circle");
        Label(scene, button.GameObject, name + "Mark", UiAnchor.Center, Vector2.Zero, 80f, Color4.White).Text = mark;
    }

    /// <summary>
    /// Builds the award and loss pop-ups. Each is a see-through holder of 10 by 10 with the picture
    /// and label as children, so switching the holder switches the whole pop-up and the clip can
    /// scale the picture without scaling the text.
    /// </summary>
    private static void BuildAnimations(SceneBuilder scene, MainLoop mainLoop, GameObject canvas)
    {
        var mainLoopObj = mainLoop.GameObject;
        var award = Image(scene, canvas, "SungaAwardTween", UiAnchor.Center, new Vector2(0, -270), new Vector2(10, 10), Color4.White.WithAlpha(0f));
        award.RaycastTarget = false;
        Image(scene, award.GameObject, "AwardStar", UiAnchor.Center, Vector2.Zero, new Vector2(150, 150), SungaGold, "star").RaycastTarget = false;
        Image(scene, award.GameObject, "AwardLabelBack", UiAnchor.Center, new Vector2(0, 140), new Vector2(230, 76), Panel, roundness: 0.5f).RaycastTarget = false;
        mainLoop.AwardLabel = Label(scene, award.GameObject, "AwardLabel", UiAnchor.Center, new Vector2(0, 140), 54f, SungaGold);
        mainLoop.AwardLabel.Text = "+XP";
        var awardClip = new AnimationClip(AwardClip, 1.2f);
        // The bone name must equal the child's object name or the star will not move. It swells
        // from 0.2 to 1.25 in 0.35 seconds, settles at 1 by 0.6 and shrinks to 0.6 at 1.2, which
        // is also the clip's length.
        awardClip.Bone("AwardStar").Scale(0f, new Vector3(0.2f)).Scale(0.35f, new Vector3(1.25f)).Scale(0.6f, Vector3.One).Scale(1.2f, new Vector3(0.6f));
        // The method name comes from nameof, so renaming it on MainLoop is caught by the compiler,
        // unlike the vehicles' messages.
        Notifier(award.GameObject, awardClip, mainLoopObj, nameof(MainLoop.AwardTweenerFinished));
        mainLoop.SungaAwardTweenGUIObj = award.GameObject;

        var away = Image(scene, canvas, "SungaAwayTween", UiAnchor.Center, new Vector2(0, -270), new Vector2(10, 10), Color4.White.WithAlpha(0f));
        away.RaycastTarget = false;
        // A minus bar: the shapes are drawn only with positive sizes, so nothing here is flipped.
        Image(scene, away.GameObject, "AwayMinus", UiAnchor.Center, Vector2.Zero, new Vector2(150, 40), new Color4(0.9f, 0.2f, 0.15f), roundness: 0.5f).RaycastTarget = false;
        Image(scene, away.GameObject, "SungaAwayLabelBack", UiAnchor.Center, new Vector2(0, 120), new Vector2(230, 76), Panel, roundness: 0.5f).RaycastTarget = false;
        mainLoop.SungaAwayLabel = Label(scene, away.GameObject, "SungaAwayLabel", UiAnchor.Center, new Vector2(0, 120), 54f, new Color4(1f, 0.3f, 0.25f));
        mainLoop.SungaAwayLabel.Text = "-1XP";
        var awayClip = new AnimationClip(AwayClip, 1.2f);
        // Scales along x alone, so the bar stretches and shrinks in length but keeps its thickness
        // of 40.
        awayClip.Bone("AwayMinus").Scale(0f, new Vector3(0.2f, 1f, 1f)).Scale(0.4f, new Vector3(1.15f, 1f, 1f)).Scale(1.2f, new Vector3(0.7f, 1f, 1f));
        Notifier(away.GameObject, awayClip, mainLoopObj, nameof(MainLoop.AwayTweenerFinished));
        mainLoop.SungaAwayTweenGUIObj = away.GameObject;

        // Hidden after the clips are attached. As the clips do not start by themselves, showing a
        // pop-up is not enough: its owner also has to play the clip.
        award.GameObject.SetActive(false);
        away.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the way from death to the next choice: a blood overlay plays its clip, AnimationEnded
    /// reports to BloodFinished, and the continue panel made here offers its buttons. The black
    /// VideoBlank is created last in this group and so covers the rest of it.
    /// </summary>
    private static void BuildDeath(SceneBuilder scene, MainLoop mainLoop, GameObject canvas)
    {
        var mainLoopObj = mainLoop.GameObject;
        // Three times the reference each way, so a centred overlay still fills screens wider or
        // taller than the reference.
        var full = new Vector2(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f);

        var slash = Image(scene, canvas, "BloodSlash", UiAnchor.Center, Vector2.Zero, full, Blood.WithAlpha(0.45f));
        var slashClip = new AnimationClip(BloodSlashClip, 1.6f);

        // Three claw marks torn diagonally across the view, each drawn from its top end to its tail.
        for (var claw = 0; claw < SlashClaws; claw++)
        {
            // Each claw starts 260 further right and 40 lower than the one before, and all run 760
            // right and 760 down: claw 0 goes from (-620, -420) to (140, 340), claw 2 from (-100,
            // -340) to (660, 420).
            var from = new Vector2(-620 + claw * 260, -420 + claw * 40);
            var to = new Vector2(from.X + 760, from.Y + 760);
            var start = claw * 0.12f;
            for (var dot = 0; dot < SlashDots; dot++)
            {
                // Runs from exactly 0 on the first dot to exactly 1 on the last, so the ends land
                // on the two points. The cast matters: integer division would give 0 for all dots
                // but the last.
                var along = dot / (float)(SlashDots - 1);
                var name = "Slash" + claw + "_" + dot;
                // Half a sine wave swells the stroke and tapers its tail: claw 0 is about 42 wide
                // at the top, 80 a little before the middle and 21 at the end. Dots lie about 23
                // apart, so the thick part reads as solid. Claw 2 loses 16 and still ends near 5;
                // a fourth claw would drop below zero, and shapes need positive sizes.
                var thickness = 70f * MathF.Sin(MathF.PI * (0.15f + along * 0.8f)) + 10f - claw * 8f;
                Image(scene, slash.GameObject, name, UiAnchor.Center, Vector2.Lerp(from, to, along), new Vector2(thickness, thickness), Blood, "circle").RaycastTarget = false;
                // Dots appear in order along the claw, over 0.3 seconds. The last dot of claw 2
                // starts at 0.24 plus 0.3, which is 0.54, and is full at 0.58, leaving about a
                // second of the clip to hold the finished slash.
                var shows = start + along * 0.3f;
                // The second zero key holds the dot hidden until its moment; without it the dot
                // would grow slowly from the start of the clip. The first dot of claw 0 has both
                // zero keys at time 0, with the same value.
                slashClip.Bone(name).Scale(0f, Vector3.Zero).Scale(shows, Vector3.Zero).Scale(shows + 0.04f, Vector3.One).Scale(1.6f, Vector3.One);
            }
        }

        Notifier(slash.GameObject, slashClip, mainLoopObj, nameof(MainLoop.BloodFinished));
        mainLoop.BloodSlashGUIObj = slash.GameObject;

        // The splash of a jeep death leads to the same continue panel as the slash.
        var splash = Image(scene, canvas, "BloodSplash", UiAnchor.Center, Vector2.Zero, full, Blood.WithAlpha(0.5f));
        var splashClip = new AnimationClip(BloodSplashClip, 1.6f);
        var drops = new[] { new Vector2(-420, -150), new Vector2(300, -260), new Vector2(120, 200), new Vector2(-200, 280), new Vector2(560, 120) };
        // Later drops are smaller and land later: drop 0 is 260 wide and full at 0.2 seconds, drop
        // 4 is 160 wide and full at 0.4. After landing they spread slowly to 1.1 until the clip
        // ends.
        for (var i = 0; i < drops.Length; i++)
        {
            var name = "Splash" + i;
            Image(scene, splash.GameObject, name, UiAnchor.Center, drops[i], new Vector2(260 - i * 25, 260 - i * 25), Blood, "circle").RaycastTarget = false;
            splashClip.Bone(name).Scale(0f, new Vector3(0.1f)).Scale(0.2f + i * 0.05f, Vector3.One).Scale(1.6f, new Vector3(1.1f));
        }

        Notifier(splash.GameObject, splashClip, mainLoopObj, nameof(MainLoop.BloodFinished));
        mainLoop.BloodSplashGUIObj = splash.GameObject;
        // The character controller shares the same two overlay objects with MainLoop, so a change
        // made through either is seen by both. Without a controller the overlays are still built
        // and MainLoop alone holds them.
        if (mainLoop.OurAIHumanCharController != null)
        {
            mainLoop.OurAIHumanCharController.BloodSlashGUIObj = slash.GameObject;
            mainLoop.OurAIHumanCharController.BloodSplashGUIObj = splash.GameObject;
        }

        var dim = Image(scene, canvas, "Continue", UiAnchor.Center, Vector2.Zero, full, new Color4(0f, 0f, 0f, 0.55f));
        mainLoop.ContinueObj = dim.GameObject;
        var card = Image(scene, dim.GameObject, "ContinueCard", UiAnchor.Center, Vector2.Zero, new Vector2(900, 520), Parchment, roundness: 0.08f);
        Label(scene, card.GameObject, "ContinueTitle", UiAnchor.Top, new Vector2(0, 90), 70f, new Color4(0.6f, 0.08f, 0.05f)).Localize(TextKeys.DiedNextTime, fitWidth: 840f);
        Label(scene, card.GameObject, "ContinueText", UiAnchor.Top, new Vector2(0, 175), 36f, Ink).Localize(TextKeys.ContinueQuestion, fitWidth: 840f);

        // This button and the plain one below have the same place and size, so one of the two is
        // to be shown at a time. Both get their own switch for that on MainLoop.
        var withAd = Button(scene, card.GameObject, "ContinueAd", UiAnchor.Center, new Vector2(0, 50), new Vector2(620, 100), new Color4(0.2f, 0.5f, 0.2f), roundness: 0.3f);
        withAd.OnClick = mainLoop.PlayDieAd;
        Label(scene, withAd.GameObject, "ContinueAdLabel", UiAnchor.Center, Vector2.Zero, 38f, Color4.White).Localize(TextKeys.WatchAd, fitWidth: 590f);
        mainLoop.ContinueAdObj = withAd.GameObject;

        var plain = Button(scene, card.GameObject, "ContinueDie", UiAnchor.Center, new Vector2(0, 50), new Vector2(620, 100), ParchmentDark, roundness: 0.3f);
        plain.OnClick = mainLoop.GameToMenu;
        Label(scene, plain.GameObject, "ContinueDieLabel", UiAnchor.Center, Vector2.Zero, 38f, Color4.White).Localize(TextKeys.BackToCamp, fitWidth: 590f);
        mainLoop.ContinueDieObj = plain.GameObject;

        var home = Button(scene, card.GameObject, "ContinueHome", UiAnchor.Bottom, new Vector2(0, -70), new Vector2(300, 76), Wood, roundness: 0.3f);
        home.OnClick = mainLoop.GameFadeOut;
        Label(scene, home.GameObject, "ContinueHomeLabel", UiAnchor.Center, Vector2.Zero, 32f, Parchment).Localize(TextKeys.Menu, fitWidth: 280f);

        var blank = Image(scene, canvas, "VideoBlank", UiAnchor.Center, Vector2.Zero, full, Color4.Black);
        mainLoop.VideoBlankObj = blank.GameObject;

        // The two choice buttons are switched off separately from their panel, so opening the
        // panel shows the title, question and menu button, but neither choice until one is
        // activated.
        foreach (var obj in new[] { slash.GameObject, splash.GameObject, dim.GameObject, withAd.GameObject, plain.GameObject, blank.GameObject })
        {
            obj.SetActive(false);
        }
    }

    // The parchment is four strips round a clear window, so the map camera's view shows through the middle.
    private static void BuildScroll(SceneBuilder scene, MainLoop mainLoop, NGUIMessages hud, GameObject hudCanvas)
    {
        // A layer of its own above the rest of the interface, so controls other builders add later stay under it.
        var canvas = scene.CreateObject("ScrollLayer", hudCanvas);
        canvas.AddComponent<Canvas>().SortOrder = ScrollSortOrder;
        // The game behind the open scroll is dimmed, and its controls cannot be pressed through it.
        var backdrop = Image(scene, canvas, "ScrollBackdrop", UiAnchor.Center, Vector2.Zero, new Vector2(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f), new Color4(0f, 0f, 0f, 0.5f));
        hud.ScrollBackdropObj = backdrop.GameObject;
        backdrop.GameObject.SetActive(false);
        // The root is invisible and exists to carry the strips, the legend, the rods and the
        // animation. The hud and MainLoop both keep this same object, so either can switch it.
        var scroll = Image(scene, canvas, "ScrollQuest", UiAnchor.Center, new Vector2(0, 20), new Vector2(1500, 900), Color4.White.WithAlpha(0f));
        hud.ScrollObj = scroll.GameObject;
        mainLoop.ScrollMapObj = scroll.GameObject;
        // With the top strip 90 high, the bottom 130 and the sides 70 wide, a 1500 by 900 scroll
        // leaves an opening of 1360 by 680 whose centre is 20 above the scroll's middle.
        // PauseMapLegend's window offset and size have to be kept in step with these numbers.
        var top = Image(scene, scroll.GameObject, "ScrollTop", UiAnchor.Top, new Vector2(0, 45), new Vector2(1500, 90), Parchment);
        Label(scene, top.GameObject, "ScrollTitle", UiAnchor.Center, Vector2.Zero, 50f, Ink).Localize(TextKeys.HuntingGrounds, fitWidth: 1000f);
        OptionsBuilder.HuntOptionsButton(scene, top.GameObject, mainLoop, new Vector2(-200, 0));
        var bottom = Image(scene, scroll.GameObject, "ScrollBottom", UiAnchor.Bottom, new Vector2(0, -65), new Vector2(1500, 130), Parchment);
        Image(scene, scroll.GameObject, "ScrollLeft", UiAnchor.Left, new Vector2(35, 0), new Vector2(70, 900), Parchment);
        Image(scene, scroll.GameObject, "ScrollRight", UiAnchor.Right, new Vector2(-35, 0), new Vector2(70, 900), Parchment);
        Image(scene, scroll.GameObject, "ScrollRodTop", UiAnchor.Top, new Vector2(0, 0), new Vector2(1620, 44), Wood, roundness: 0.5f);
        Image(scene, scroll.GameObject, "ScrollRodBottom", UiAnchor.Bottom, new Vector2(0, 0), new Vector2(1620, 44), Wood, roundness: 0.5f);
        // Draws nothing; it marks the rectangle of the map on screen for the hud. Its raycast is
        // off so that an invisible element does not take presses.
        var window = Image(scene, scroll.GameObject, "MapWindow", UiAnchor.Center, PauseMapLegend.WindowOffset, PauseMapLegend.WindowSize, Color4.White.WithAlpha(0f));
        window.RaycastTarget = false;
        hud.MapWindow = window;
        PauseMapLegend.Build(scene, scroll.GameObject);

        // Three buttons 300 wide stand at -380, 0 and 380, which leaves 80 between them. Resume
        // stays active, so the scroll can be closed even while quest and home are hidden.
        var resume = Button(scene, bottom.GameObject, "ResumeButton", UiAnchor.Center, new Vector2(-380, 0), new Vector2(300, 80), new Color4(0.2f, 0.45f, 0.2f), roundness: 0.3f);
        resume.OnClick = hud.PauseResumeClicked;
        Label(scene, resume.GameObject, "ResumeLabel", UiAnchor.Center, Vector2.Zero, 36f, Color4.White).Localize(TextKeys.Resume, fitWidth: 280f);
        var quest = Button(scene, bottom.GameObject, "QuestButton", UiAnchor.Center, new Vector2(0, 0), new Vector2(300, 80), ParchmentDark, roundness: 0.3f);
        quest.OnClick = hud.QuestClicked;
        Label(scene, quest.GameObject, "QuestLabel", UiAnchor.Center, Vector2.Zero, 36f, Color4.White).Localize(TextKeys.Quest, fitWidth: 280f);
        hud.QuestButtonObj = quest.GameObject;
        var home = Button(scene, bottom.GameObject, "HomeButton", UiAnchor.Center, new Vector2(380, 0), new Vector2(300, 80), Wood, roundness: 0.3f);
        home.OnClick = hud.HomeClicked;
        Label(scene, home.GameObject, "HomeLabel", UiAnchor.Center, Vector2.Zero, 36f, Parchment).Localize(TextKeys.Home, fitWidth: 280f);
        hud.HomeButtonObj = home.GameObject;
        mainLoop.HomeButtonObj = home.GameObject;
        quest.GameObject.SetActive(false);
        home.GameObject.SetActive(false);

        var animation = scroll.GameObject.AddComponent<Animation>();
        // Opening and closing are started by name by the hud, so nothing may play merely because
        // the scroll becomes active.
        animation.PlayAutomatically = false;
        var open = new AnimationClip(NGUIMessages.ScrollOpenClip, 0.9f);
        var close = new AnimationClip(NGUIMessages.ScrollCloseClip, 0.6f);
        // The end times repeat the clip lengths above. Change both together, or the roll will stop
        // early or be cut short.
        Roll(open, 0f, 0.9f, rolledUp: true);
        Roll(close, 0f, 0.6f, rolledUp: false);
        animation.AddClip(open);
        animation.AddClip(close);
        hud.ScrollAnimation = animation;
        scroll.GameObject.SetActive(false);
    }

    // The scroll and its side strips grow from a thin roll to full height (or back).
    private static void Roll(AnimationClip clip, float start, float end, bool rolledUp)
    {
        // Height alone changes: at 0.06 a side strip of 900 shrinks to 54, close to the 44
        // thickness of the wooden rods.
        var thin = new Vector3(1f, 0.06f, 1f);
        foreach (var bone in new[] { string.Empty, "ScrollLeft", "ScrollRight" })
        {
            clip.Bone(bone).Scale(start, rolledUp ? thin : Vector3.One).Scale(end, rolledUp ? Vector3.One : thin);
        }
    }

    /// <summary>
    /// Prepares the map's camera, ground mesh and icons. They are real objects in the world, kept
    /// apart from the hunt by MapLayer, so each object added to the map needs that layer to be seen
    /// by this camera and ignored by the game's.
    /// </summary>
    private static void BuildMap(SceneBuilder scene, MainLoop mainLoop, NGUIMessages hud)
    {
        var world = scene.World;
        if (mainLoop.GameCamera != null)
        {
            // Takes this one layer out of the game camera's mask and keeps its others; otherwise
            // the map would lie across the hunting ground in the player's view.
            mainLoop.GameCamera.CullingMask = Layers.Without(mainLoop.GameCamera.CullingMask, MapLayer);
        }

        var camera = mainLoop.ScrollMapCamera;
        if (camera != null)
        {
            var (centre, halfSize) = MapExtent(scene.World);
            // Hangs 120 above the middle of the ground and is turned 90 degrees to look straight
            // down. The map meshes lie at heights of 0 and -0.5, well inside the far plane of 400.
            camera.Transform.Position = new Vector3(centre.X, 120f, centre.Y);
            camera.Transform.Rotation = Transform.FromEuler(new Vector3(90f, 0f, 0f));
            camera.Orthographic = true;
            // Five percent over half the ground's width leaves a narrow border of sea: ground 1000
            // wide gives 525 instead of 500.
            camera.OrthographicSize = halfSize * 1.05f;
            camera.CullingMask = Layers.Mask(MapLayer);
            camera.ClearToSky = false;
            camera.Depth = 5f;
            camera.FarClipPlane = 400f;
            // Stays off until the scroll needs it, so the map costs no drawing during the hunt.
            camera.Enabled = false;
        }

        // A scene without a map camera leaves this null, while the mesh and icons below are still
        // built.
        hud.MapCamera = camera;

        var map = scene.CreateObject("BigMap");
        map.Layer = MapLayer;
        var renderer = map.AddComponent<MeshRenderer>();
        renderer.Mesh = MapMesh(world);
        // Unlit, so the map keeps its colours whatever the hunt's light. The material is white
        // because the colours are given to the mesh quad by quad.
        renderer.Material = new Material("BigMap", Color4.White) { Unlit = true };
        map.SetActive(false);
        hud.BigMapObj = map;
        mainLoop.BigMapObj = map;

        // Parent of the map's icons. It is hidden at the end of this method, and showing it brings
        // back those children whose own switch is on.
        var icons = scene.CreateObject("MapObjects");
        icons.Layer = MapLayer;
        hud.MapObjectsObj = icons;
        mainLoop.ScrollMapItemsObj = icons;

        // Ground 1000 wide has a half size of 500 and so an icon size of 27.5; the factors below
        // then make the ranger 49.5 wide and a creature 27.5.
        var iconSize = MapExtent(world).HalfSize * IconShareOfMap;
        var rangerMarker = mainLoop.Ranger;
        // The four character slots all follow the same ranger transform, so whichever pointer the
        // hud shows sits in the right place.
        hud.MapRangerTransform = rangerMarker;
        hud.MapKorvathTransform = rangerMarker;
        hud.MapBrimlowTransform = rangerMarker;
        hud.MapHelvaneTransform = rangerMarker;
        var rangerColour = PauseMapLegend.RangerColour;
        hud.MapGCRangerObj = Icon(scene, icons, iconSize, "MapGCRanger", rangerColour, 1.8f, pointer: true);
        hud.MapGCKorvathObj = Icon(scene, icons, iconSize, "MapGCKorvath", rangerColour, 1.8f, pointer: true);
        hud.MapGCBrimlowObj = Icon(scene, icons, iconSize, "MapGCBrimlow", rangerColour, 1.8f, pointer: true);
        hud.MapGCHelvaneObj = Icon(scene, icons, iconSize, "MapGCHelvane", rangerColour, 1.8f, pointer: true);

        var vehicles = PauseMapLegend.VehicleColour;
        // A vehicle that is not in this hunt gives a null transform, but its icon is built anyway,
        // so a null transform here does not mean a missing icon object.
        hud.MapJeepTransform = mainLoop.JeepAllObj?.Transform;
        hud.MapBikeTransform = mainLoop.OurBikeMain?.Transform;
        hud.MapBoatTransform = mainLoop.OurRiverBoatMain?.Transform;
        hud.MapHorseTransform = mainLoop.HorseObj?.Transform;
        hud.MapGCJeepObj = Icon(scene, icons, iconSize, "MapGCJeep", vehicles, 1.3f);
        hud.MapGCBoatObj = Icon(scene, icons, iconSize, "MapGCBoat", vehicles, 1.3f);
        hud.MapGCAircraftObj = Icon(scene, icons, iconSize, "MapGCAircraft", vehicles, 1.3f);
        hud.MapGCBikeObj = Icon(scene, icons, iconSize, "MapGCBike", vehicles, 1.1f);
        hud.MapGCHorseObj = Icon(scene, icons, iconSize, "MapGCHorse", new Color4(0.55f, 0.35f, 0.15f), 1.1f);

        var quest = PauseMapLegend.QuestColour;
        // Quest marks are numbered from 1 like their object names, and slot 0 is left as it was.
        for (var i = 1; i < hud.MapGCObj.Length; i++)
        {
            hud.MapGCObj[i] = Icon(scene, icons, iconSize, "MapGCQuest" + i, quest, 1.6f);
        }

        AnimalIcons(scene, icons, iconSize, hud.OstrelSet, "Ostrel", PauseMapLegend.CreatureColours[0]);
        AnimalIcons(scene, icons, iconSize, hud.BrimlowSet, "Brimlow", PauseMapLegend.CreatureColours[1]);
        AnimalIcons(scene, icons, iconSize, hud.DravikSet, "Dravik", PauseMapLegend.CreatureColours[2]);
        AnimalIcons(scene, icons, iconSize, hud.HelvaneSet, "Helvane", PauseMapLegend.CreatureColours[3]);
        PauseMapLegend.AddCamps(scene, icons, MapLayer, iconSize);
        OutbreakSettlement.AddMapMark(scene, icons, MapLayer, iconSize);

        // The forest's bear and wolf wear the ice age's bear and wolf icons.
        hud.HelvaneSet.Icons[0] = hud.BrimlowSet.Icons[0];
        hud.HelvaneSet.Icons[1] = hud.BrimlowSet.Icons[1];
        icons.SetActive(false);
    }

    /// <summary>
    /// Gives one creature set its own group, so the set can be switched as a whole. Icon i belongs
    /// to ChildNames[i], so the two arrays must keep the same order and Icons must be at least as
    /// long; an empty list of names leaves an empty group.
    /// </summary>
    private static void AnimalIcons(SceneBuilder scene, GameObject icons, float iconSize, MapAnimalSet set, string setName, Color4 colour)
    {
        var group = scene.CreateObject("MapGC" + setName + "Animals", icons);
        group.Layer = MapLayer;
        set.IconsObj = group;
        for (var i = 0; i < set.ChildNames.Length; i++)
        {
            set.Icons[i] = Icon(scene, group, iconSize, "MapGC" + set.ChildNames[i], colour, 1f).Transform;
        }
    }

    /// <summary>
    /// Builds a flat icon lying on the ground plane, centred on its object's origin so that moving
    /// the object moves the mark. It sets MapLayer itself instead of relying on the parent's layer.
    /// </summary>
    private static GameObject Icon(SceneBuilder scene, GameObject parent, float iconSize, string name, Color4 colour, float scale, bool pointer = false)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Layer = MapLayer;
        var half = iconSize * scale / 2f;
        var builder = new MeshBuilder();
        var below = new Vector3(0f, -1f, 0f);
        if (pointer)
        {
            // A triangle with its tip towards +z, so turning the object shows a heading. At an
            // icon size of 27.5 and scale 1.8, half is 24.75 and the tip reaches about 32, longer
            // than the base is deep, which makes the front plain.
            builder.AddTriangle(new Vector3(0f, 0f, half * 1.3f), new Vector3(half, 0f, -half), new Vector3(-half, 0f, -half), colour, below);
        }
        else
        {
            // A diamond with its corners at half the size on each axis; it looks the same after a
            // quarter turn, which suits marks without a heading.
            builder.AddQuad(new Vector3(0f, 0f, half), new Vector3(half, 0f, 0f), new Vector3(0f, 0f, -half), new Vector3(-half, 0f, 0f), colour, below);
        }

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White) { Unlit = true };
        return obj;
    }

    // The big map is the hunting ground seen from above, coloured by height, with sea round it.
    /// <summary>The middle of the edition's ground and half its width, which the big map shows.</summary>
    private static (Vector2 Centre, float HalfSize) MapExtent(World world)
    {
        // Origin is the ground's low corner, so half the size is added on both axes: origin (-500,
        // -500) with size 1000 gives centre (0, 0) and half 500. The ground is treated as square,
        // and the centre's Y holds the world's z.
        var layout = WorldTerrain.Ensure(world).Layout;
        var half = layout.Size / 2f;
        return (layout.Origin + new Vector2(half, half), half);
    }

    /// <summary>
    /// Makes a single mesh of one large sea quad with coloured rectangles of ground on top. It
    /// samples and merges once, at build time, so later changes to the ground do not reach the map.
    /// </summary>
    private static Mesh MapMesh(World world)
    {
        var (centre, halfSize) = MapExtent(world);
        var waterLevel = WorldTerrain.Ensure(world).WaterLevel;
        var builder = new MeshBuilder();
        var below = new Vector3(0f, -1f, 0f);
        var sea = new Color4(0.24f, 0.42f, 0.55f);
        // The sea reaches three half-widths from the centre, so a view wider than it is tall still
        // shows water beside the ground and not an empty edge.
        var edge = halfSize * 3f;
        var (cx0, cz0) = (centre.X, centre.Y);
        // Lies half a unit under the ground's cells at height 0, so the two never share a plane
        // and the cells win where they overlap.
        builder.AddQuad(new Vector3(cx0 - edge, -0.5f, cz0 + edge), new Vector3(cx0 + edge, -0.5f, cz0 + edge), new Vector3(cx0 + edge, -0.5f, cz0 - edge), new Vector3(cx0 - edge, -0.5f, cz0 - edge), sea, new Vector3(0f, -2f, 0f));
        // One height sample per cell, then same-coloured cells merged: a few hundred quads to draw, not thousands.
        var cells = (int)(halfSize * 2f / MapCellSize);
        var shades = new int[cells * cells];
        for (var cz = 0; cz < cells; cz++)
        {
            for (var cx = 0; cx < cells; cx++)
            {
                // The half cell moves the sample to the middle of the cell: with the low corner at
                // -500, the first cell is read at -492.
                var height = StaticProps.GroundHeight(world, centre.X - halfSize + (cx + 0.5f) * MapCellSize, centre.Y - halfSize + (cz + 0.5f) * MapCellSize);
                // Stored row by row, with z as the row and x as the column. The rectangles below
                // are read back the same way, so swapping one without the other would turn the map
                // on its side.
                shades[cz * cells + cx] = MapShade(height, waterLevel);
            }
        }

        foreach (var rect in MapCellRects.Merge(shades, cells, cells))
        {
            // Turns cell counts back into world units. From a low corner of -500, a rectangle at
            // column 2 that is 3 columns wide runs from x -468 to -420.
            var x0 = centre.X - halfSize + rect.Column * MapCellSize;
            var z0 = centre.Y - halfSize + rect.Row * MapCellSize;
            var x1 = x0 + rect.Columns * MapCellSize;
            var z1 = z0 + rect.Rows * MapCellSize;
            builder.AddQuad(new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1), new Vector3(x1, 0f, z0), new Vector3(x0, 0f, z0), MapShades[rect.Colour], below);
        }

        return builder.ToMesh("BigMap");
    }

    // Heights are measured from the water line, so the map reads the same on every edition's ground.
    private static readonly Color4[] MapShades =
    {
        new(0.3f, 0.5f, 0.65f),
        new(0.55f, 0.66f, 0.35f),
        new(0.45f, 0.58f, 0.3f),
        new(0.52f, 0.45f, 0.3f),
        new(0.68f, 0.64f, 0.58f),
    };

    /// <summary>
    /// Returns an index into MapShades, so a new band needs a colour at the matching place there.
    /// Each limit belongs to the band above it: with water at 10, a height of 9.9 gives 0, 10 gives
    /// 1, 13 gives 2, 24 gives 3 and 38 gives 4.
    /// </summary>
    private static int MapShade(float height, float waterLevel) => (height - waterLevel) switch
    {
        < 0f => 0,
        < 3f => 1,
        < 14f => 2,
        < 28f => 3,
        _ => 4,
    };

    // Objects the director only shows and hides; their owners dress them.
    private static void BuildPlaceholders(SceneBuilder scene, MainLoop mainLoop, GameObject canvas)
    {
        // The long fade comes from FadeBuilder and is not given this canvas, unlike the empty
        // objects below it, which are hidden children of the hud.
        mainLoop.FadeLongObj = FadeBuilder.ScreenFade(scene, "FadeLong", FadeOnEnable.FadeClearGameBegin, null).GameObject;
        mainLoop.ZipLineTouchObj = Hidden(scene, "ZipLineTouch", canvas);
        mainLoop.RifleTouchObj = Hidden(scene, "RifleTouch", canvas);
        mainLoop.ScreenTouchObj = Hidden(scene, "ScreenTouch", canvas);
        mainLoop.PistolCrossbowItemObj = Hidden(scene, "PistolCrossbowItem", canvas);
        mainLoop.SocialBonusObj = Hidden(scene, "SocialBonus", canvas);
    }

    /// <summary>
    /// Pairs a clip with a listener on the same object. AnimationEnded is told which clip to watch,
    /// by name, and which method to call on the target, so one object can report its end without
    /// knowing MainLoop's type.
    /// </summary>
    private static void Notifier(GameObject obj, AnimationClip clip, GameObject target, string message)
    {
        var animation = obj.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        var notifier = obj.AddComponent<AnimationEnded>();
        notifier.OurAnimation = animation;
        notifier.AnimationName = clip.Name;
        notifier.Function = target;
        notifier.FunctionName = message;
    }

    /// <summary>
    /// Builds a dark back and a coloured fill of the same size and place. The back is a child of
    /// the panel, not of the holder, so it stays put when the returned holder changes; HudBar on
    /// the holder is given the fill to work with.
    /// </summary>
    private static Transform Bar(SceneBuilder scene, GameObject parent, string name, Color4 colour)
    {
        Image(scene, parent, name + "Back", UiAnchor.Center, new Vector2(-10, 0), new Vector2(230, 22), new Color4(0f, 0f, 0f, 0.5f), roundness: 0.5f).RaycastTarget = false;
        var holder = scene.CreateObject(name, parent);
        var fill = Image(scene, holder, name + "Fill", UiAnchor.Center, new Vector2(-10, 0), new Vector2(230, 22), colour, roundness: 0.5f);
        fill.RaycastTarget = false;
        var bar = holder.AddComponent<HudBar>();
        bar.Fill = fill;
        return holder.Transform;
    }

    /// <summary>
    /// Because it is a member of this class, this shorter version is the one an unqualified Label
    /// call finds, ahead of the imported one. The UiKit prefix is therefore needed to reach the
    /// full version. The box is 600 wide and 1.4 times the font's height, so a font of 50 gets 70.
    /// </summary>
    private static UiLabel Label(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, float fontSize, Color4 colour) =>
        UiKit.Label(scene, parent, name, anchor, offset, new Vector2(600, fontSize * 1.4f), fontSize, colour);

    /// <summary>
    /// Gives the director a real object to switch on and off, so these fields are not null even
    /// though nothing is drawn yet.
    /// </summary>
    private static GameObject Hidden(SceneBuilder scene, string name, GameObject parent)
    {
        var obj = scene.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}
