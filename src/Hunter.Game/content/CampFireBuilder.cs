/*
 * Creates the objects of the camp fire feature up front and wires them into ranger.CampFire, with
 * the three night buttons also given to ranger.Items. Build is the way in: it fills the ranger's
 * tables and drop point, then calls BuildFire and BuildLogs, adds the sounds, and adds the goggles
 * and the interface if a camera and a canvas exist. The fire, the goggles effect, the buttons and
 * the log panel are left switched off. CampFireLook animates the fire through the references
 * BuildFire hands it. Shapes come from the mesh helpers at the end and sounds from SoundSynth
 * clips mixed here.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;
using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The camp fire and the night: the fire (a ring of stones, a pile of logs, flickering flames, a warm
/// glow on the ground, rising smoke, a crackle), its drop point in front of the ranger, the two logs to
/// collect with their floating icons and the saw sound, the fog tables, the goggles' effect on the game
/// camera, and the interface: the night buttons and the day's log panel.
/// </summary>
public static class CampFireBuilder
{
    /// <summary>Fog start and end by logs on the fire; entry 0 is the night without one, as the map's own fog.</summary>
    public static readonly float[] CampLightStart = { WorldTerrain.FogStart, 20f, 24f, 28f, 32f, 36f };

    /// <summary>
    /// Read with the same index as CampLightStart, so both tables must keep one length: three logs
    /// give fog from 28 to 110.
    /// </summary>
    public static readonly float[] CampLightEnd = { WorldTerrain.FogEnd, 90f, 100f, 110f, 120f, 130f };

    /// <summary>Where the fire is dropped from, in the ranger's own frame: ahead of him and above the ground.</summary>
    public static readonly Vector3 DropPointOffset = new(0f, 3f, 2.5f);

    /// <summary>
    /// CampFireLook shows one pile log more than the logs on the fire, so six pieces cover the five
    /// log entries of the fog tables.
    /// </summary>
    private const int PileLogCount = 6;
    private const int StoneCount = 10;
    /// <summary>
    /// Measured from the log's own origin; the icon reaches 0.42 below its centre, so its lower tip
    /// hangs at 1.98.
    /// </summary>
    private const float IconHeight = 2.4f;

    private static readonly Color4 Stone = new(0.58f, 0.55f, 0.5f);
    private static readonly Color4 Bark = new(0.48f, 0.3f, 0.16f);
    private static readonly Color4 CutWood = new(0.78f, 0.62f, 0.38f);
    private static readonly Color4 Ember = new(0.95f, 0.35f, 0.05f);
    /// <summary>
    /// Both flame colours have an alpha below one, which only shows because the flame material is
    /// marked Transparent.
    /// </summary>
    private static readonly Color4 FlameOuter = new(1f, 0.45f, 0.08f, 0.85f);
    private static readonly Color4 FlameInner = new(1f, 0.85f, 0.3f, 0.9f);
    private static readonly Color4 GlowOuter = new(1f, 0.5f, 0.15f, 0.32f);
    /// <summary>
    /// Only the hue counts here: it tints the rim of the inner glow disc, where the alpha is
    /// replaced by zero.
    /// </summary>
    private static readonly Color4 GlowMiddle = new(1f, 0.55f, 0.18f, 0.14f);
    private static readonly Color4 GlowInner = new(1f, 0.62f, 0.25f, 0.35f);
    private static readonly Color4 IconGold = new(1f, 0.78f, 0.2f);

    // The interface's own look (see the HUD): dark translucent panels, white text.
    private static readonly Color4 Panel = new(0.05f, 0.07f, 0.06f, 0.55f);
    private static readonly Color4 FireOrange = new(0.85f, 0.42f, 0.1f, 0.85f);
    private static readonly Color4 Wood = new(0.45f, 0.28f, 0.13f, 0.85f);
    /// <summary>
    /// The off and on faces of the goggles button, handed to the ranger in BuildButtons.
    /// </summary>
    private static readonly Color4 GoggleGreen = new(0.15f, 0.5f, 0.22f, 0.85f);
    private static readonly Color4 GoggleLit = new(0.35f, 0.95f, 0.35f, 0.95f);
    private static readonly Color4 LogTan = new(0.9f, 0.7f, 0.45f);

    /// <summary>
    /// The camera, canvas and day cycle are read from mainLoop as they stand at this call, so they
    /// must be set before it. Without a camera the goggles are left out, and without a canvas the
    /// interface is; the fire, logs and sounds are built regardless.
    /// </summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var root = scene.CreateObject("CampFireAndLogs");
        // Cloned so that a change made through the ranger's tables can't alter the shared static
        // ones.
        ranger.CampFire.CampLightStart = (float[])CampLightStart.Clone();
        ranger.CampFire.CampLightEnd = (float[])CampLightEnd.Clone();
        ranger.CampFire.GroundLayerMask = WorldLayers.GroundMask;
        ranger.CampFire.OurDayNightCycle = mainLoop.OurDayNightCycle;

        // A child of the ranger, so the point follows him as he walks and turns.
        var drop = scene.CreateObject("CampFireDropPoint", ranger.GameObject);
        drop.Transform.LocalPosition = DropPointOffset;
        ranger.CampFire.CampFireDropTransform = drop.Transform;

        BuildFire(scene, root, ranger);
        BuildLogs(scene, root, ranger);

        // Hung under the root and not under the fire, because the fire object starts switched off.
        var sounds = scene.CreateObject("CampFireSounds", root);
        ranger.CampFire.LogSawSound = Sound(scene, sounds, Saw());
        ranger.CampFire.CampFireLightSound = Sound(scene, sounds, SoundSynth.Noise("CampFireLight", 0.6f, 0.5f, 0.35f, 0.01f, 0.5f, seed: 7));

        var cameraObj = mainLoop.GameCamera?.GameObject;
        if (cameraObj != null)
        {
            // Off until the goggles go on; added switched off so nothing is made before it is needed.
            var goggles = new NightVisionEffect { Enabled = false, RandomValue = 0.37f };
            cameraObj.AddComponent(goggles);
            ranger.CampFire.OurNightVisionEffect = goggles;
        }

        var canvas = mainLoop.CanvasGUIObj;
        if (canvas != null)
        {
            BuildButtons(scene, canvas, ranger);
            BuildLogPanel(scene, canvas, ranger);
        }
    }

    /// <summary>
    /// Fills CampFireLook piece by piece while the fire object is still on, and switches the object
    /// off at the end. Crackle is set near the end, which is why CampFireLook checks it for null
    /// before playing.
    /// </summary>
    private static void BuildFire(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger)
    {
        var fire = scene.CreateObject("CampFire", root);
        ranger.CampFire.CampFireObj = fire;
        var look = fire.AddComponent<CampFireLook>();
        look.Ranger = ranger;

        var stones = new MeshBuilder();
        // A fixed seed gives the same stones on each build.
        var random = new GameRandom(11);
        for (var i = 0; i < StoneCount; i++)
        {
            // Stones stand 36 degrees apart on a circle of radius 0.62, starting on +x; stone 5
            // lands at x = -0.62.
            var angle = MathF.Tau * i / StoneCount;
            stones.AddRock(new Vector3(MathF.Cos(angle) * 0.62f, 0.06f, MathF.Sin(angle) * 0.62f), 0.16f, random, Stone);
        }

        // A dark, flat bed inside the ring, raised by 0.005 to keep it off the ground plane.
        stones.AddColumn(new Vector3(0f, 0.005f, 0f), 0.5f, 0.45f, 0.03f, 10, new Color4(0.12f, 0.09f, 0.07f));
        Renderer(scene.CreateObject("CampFireStones", fire), stones.ToMesh("CampFireStones"), new Material("CampFireStones", Color4.White));

        // The pile: logs leaning into a cone, one more shown per log burnt.
        var logMesh = LogMesh("CampFirePileLog", 0.075f, 0.75f);
        // The pile logs share one mesh and one material but are separate objects, so CampFireLook
        // can show them one at a time.
        var logMaterial = new Material("CampFireLog", Color4.White);
        look.PileLogs = new GameObject?[PileLogCount];
        for (var i = 0; i < PileLogCount; i++)
        {
            var log = scene.CreateObject("CampFirePileLog" + Number(i), fire);
            var heading = MathF.Tau * i / PileLogCount;
            // The foot stands 0.42 out along the heading. The product below applies its right-hand
            // factor first: the log leans by 0.65 radians, then turns to its heading. A length of
            // 0.75 then reaches 0.75 * sin 0.65, about 0.45, back inward, so the tops meet near
            // the centre at a height of about 0.65.
            log.Transform.LocalPosition = new Vector3(MathF.Sin(heading) * 0.42f, 0.05f, MathF.Cos(heading) * 0.42f);
            // Stood up toward the centre: lean back about the axis across the log's heading.
            log.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.65f);
            Renderer(log, logMesh, logMaterial);
            look.PileLogs[i] = log;
        }

        var embers = new MeshBuilder();
        embers.AddColumn(new Vector3(0f, 0.02f, 0f), 0.32f, 0.18f, 0.08f, 8, Ember);
        // Unlit, so the embers keep their full colour at night.
        var emberMaterial = new Material("CampFireEmbers", Color4.White) { Unlit = true };
        Renderer(scene.CreateObject("CampFireEmbers", fire), embers.ToMesh("CampFireEmbers"), emberMaterial);

        // The index matters: CampFireLook shifts each flame's wave by 1.7 times its index, so the
        // three don't move together.
        var flames = new Transform?[3];
        var outer = FlameMesh("CampFireFlameOuter", 0.34f, 1.1f, FlameOuter);
        var inner = FlameMesh("CampFireFlameInner", 0.2f, 0.75f, FlameInner);
        var flameMaterial = new Material("CampFireFlame", Color4.White) { Unlit = true, Transparent = true };
        flames[0] = Renderer(scene.CreateObject("CampFireFlame0", fire), outer, flameMaterial).Transform;
        flames[1] = Renderer(scene.CreateObject("CampFireFlame1", fire), inner, flameMaterial).Transform;
        // A second, smaller tongue beside the main pair; it reuses the inner mesh.
        var side = scene.CreateObject("CampFireFlame2", fire);
        side.Transform.LocalPosition = new Vector3(0.12f, 0f, -0.08f);
        flames[2] = Renderer(side, inner, flameMaterial).Transform;
        // Lifts the feet to 0.08, just under the embers' top at 0.10. Adding to the position keeps
        // the third flame's sideways offset, and CampFireLook changes only the scale, so the lift
        // lasts.
        foreach (var flame in flames)
        {
            flame!.LocalPosition += new Vector3(0f, 0.08f, 0f);
        }

        look.Flames = flames;

        // No lamps in this world: a warm, see-through disc on the ground reads as the fire's light.
        var glow = new MeshBuilder();
        glow.AddFadingDisc(Vector3.Zero, 3.6f, 32, GlowOuter, GlowOuter.WithAlpha(0f));
        // The inner disc lies 0.01 above the outer one so the two don't fight for the same depth.
        // CampFireLook scales the glow in x and z only, which keeps that gap.
        glow.AddFadingDisc(new Vector3(0f, 0.01f, 0f), 1.8f, 24, GlowInner, GlowMiddle.WithAlpha(0f));
        var glowObj = scene.CreateObject("CampFireGlow", fire);
        glowObj.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        Renderer(glowObj, glow.ToMesh("CampFireGlow"), new Material("CampFireGlow", Color4.White) { Unlit = true, Transparent = true }).CastShadows = false;
        look.Glow = glowObj.Transform;

        EffectPuffs.Smoke(scene, fire, new Vector3(0f, 0.9f, 0f));

        var crackle = fire.AddComponent<AudioSource>();
        crackle.Clip = Crackle();
        crackle.Loop = true;
        // Fully positional, so the crackle comes from the fire's place in the world.
        crackle.SpatialBlend = 1f;
        crackle.MaxDistance = 40f;
        look.Crackle = crackle;
        // Must come after the wiring above: the next switch-on runs CampFireLook.OnEnable, which
        // starts the crackle.
        fire.SetActive(false);
    }

    /// <summary>
    /// Makes one log bundle with its icon for each slot and stores them under the same index in the
    /// three ranger arrays, which must hold at least CollectLogCount entries.
    /// </summary>
    private static void BuildLogs(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger)
    {
        var logMesh = new MeshBuilder();
        // Two logs lie side by side at z 0 and 0.26; the third sits on top at z 0.13, halfway
        // between them.
        AddLyingLog(logMesh, new Vector3(-0.1f, 0.12f, 0f), 0.12f, 1.3f);
        AddLyingLog(logMesh, new Vector3(0.15f, 0.12f, 0.26f), 0.1f, 1.1f);
        AddLyingLog(logMesh, new Vector3(0.02f, 0.32f, 0.13f), 0.1f, 1.2f);
        var mesh = logMesh.ToMesh("CollectLog");
        var material = new Material("CollectLog", Color4.White);

        // A flat diamond, 0.84 tall and 0.6 wide, centred on its origin so it turns about its
        // middle.
        var icon = new MeshBuilder();
        var top = new Vector3(0f, 0.42f, 0f);
        var bottom = new Vector3(0f, -0.42f, 0f);
        var left = new Vector3(-0.3f, 0f, 0f);
        var right = new Vector3(0.3f, 0f, 0f);
        // Both faces, so the icon shows however it has been turned.
        icon.AddQuad(top, right, bottom, left, IconGold, new Vector3(0f, 0f, -1f));
        icon.AddQuad(top, right, bottom, left, IconGold, new Vector3(0f, 0f, 1f));
        var iconMesh = icon.ToMesh("CollectLogIcon");
        var iconMaterial = new Material("CollectLogIcon", Color4.White) { Unlit = true };

        for (var i = 0; i < RangerCampFire.CollectLogCount; i++)
        {
            var log = scene.CreateObject("CollectLog" + Number(i), root);
            Renderer(log, mesh, material);
            // A child of its log, so it moves and hides with it; its transform is stored
            // separately so it can be turned alone.
            var iconObj = scene.CreateObject("CollectLogIcon" + Number(i), log);
            iconObj.Transform.LocalPosition = new Vector3(0f, IconHeight, 0f);
            Renderer(iconObj, iconMesh, iconMaterial).CastShadows = false;
            ranger.CampFire.CollectLogObj[i] = log;
            ranger.CampFire.CollectLogTransform[i] = log.Transform;
            ranger.CampFire.LogIconTrans[i] = iconObj.Transform;
        }
    }

    /// <summary>
    /// The add-fire and add-log buttons take the same spot, so no more than one of them should be
    /// on at a time. The handlers are bound to the CampFire object the ranger holds now; giving him
    /// another one later would leave the buttons calling the old.
    /// </summary>
    private static void BuildButtons(SceneBuilder scene, GameObject canvas, AIHumanCharacterController ranger)
    {
        var group = scene.CreateObject("CampFireButtons", canvas);
        ranger.CampFire.CampFireButtonObj = group;

        var fireAt = new Vector2(-200, -620);
        var size = new Vector2(124, 124);
        var addFire = Button(scene, group, "AddFireButton", fireAt, size, FireOrange, "circle", ranger.CampFire.BuildCampFire);
        Image(scene, addFire, "AddFireFlame", UiAnchor.Center, new Vector2(0, -10), new Vector2(54, 60), new Color4(1f, 0.85f, 0.3f), "triangle");
        Label(scene, addFire, "AddFireLabel", UiAnchor.Bottom, new Vector2(0, -22), 26f, Color4.White).Localize(TextKeys.CampFire, fitWidth: 110f);

        var addLog = Button(scene, group, "AddLogButton", fireAt, size, Wood, "circle", ranger.CampFire.AddLogCampFire);
        Label(scene, addLog, "AddLogTitle", UiAnchor.Top, new Vector2(0, 26), 24f, Color4.White).Localize(TextKeys.AddLog, fitWidth: 110f);
        // The burn and count labels get no text here; whoever holds the ranger's label arrays has
        // to fill them.
        var burn = Label(scene, addLog, "AddLogBurn", UiAnchor.Center, new Vector2(0, 2), 36f, new Color4(1f, 0.8f, 0.35f));
        var logsLeft = Label(scene, addLog, "AddLogCount", UiAnchor.Bottom, new Vector2(0, -24), 24f, LogTan);
        ranger.CampFire.CampBurnLabels[0] = burn;
        // Slot 1 is the count on this button; BuildLogPanel puts the day panel's count in slot 0.
        ranger.CampFire.CampLogsLabels[1] = logsLeft;

        // Sits 140 to the left of the shared spot, which leaves a gap of 16 between faces 124
        // wide.
        var goggles = Button(scene, group, "NightVisionButton", new Vector2(-340, -620), size, GoggleGreen, "circle", ranger.CampFire.NightVisionToggle);
        Image(scene, goggles, "NightVisionLensLeft", UiAnchor.Center, new Vector2(-20, -8), new Vector2(34, 34), new Color4(0.6f, 1f, 0.6f), "ring");
        Image(scene, goggles, "NightVisionLensRight", UiAnchor.Center, new Vector2(20, -8), new Vector2(34, 34), new Color4(0.6f, 1f, 0.6f), "ring");
        Label(scene, goggles, "NightVisionLabel", UiAnchor.Bottom, new Vector2(0, -22), 22f, Color4.White).Localize(TextKeys.NightVision, fitWidth: 110f);

        // The night buttons are the item row's: the item panel hides them while it is open.
        ranger.CampFire.AddFireButtonObj = addFire;
        ranger.Items.ItemCampFireButtonObj = addFire;
        ranger.CampFire.AddLogButtonObj = addLog;
        ranger.Items.ItemAddLogButtonObj = addLog;
        ranger.CampFire.NightVisionButtonObj = goggles;
        ranger.Items.NightGogglesButtonObj = goggles;
        ranger.CampFire.NightVisionFace = goggles.GetComponent<UiImage>();
        // Must match the colour the button was built with, or its face would change on the first
        // return to off.
        ranger.CampFire.NightVisionFaceOff = GoggleGreen;
        ranger.CampFire.NightVisionFaceOn = GoggleLit;
        // Each button is off as well as the group, so switching the group on shows nothing until a
        // button is switched on too.
        addFire.SetActive(false);
        addLog.SetActive(false);
        goggles.SetActive(false);
        group.SetActive(false);
    }

    // By day, under the fuel panel in the counters' column: the logs gathered so far.
    private static void BuildLogPanel(SceneBuilder scene, GameObject canvas, AIHumanCharacterController ranger)
    {
        var panel = scene.CreateObject("LogPanel", canvas);
        var face = panel.AddComponent<UiImage>();
        face.Anchor = UiAnchor.TopRight;
        face.Offset = new Vector2(-95, 330);
        face.Size = new Vector2(130, 56);
        face.Color = Panel;
        face.Roundness = 0.5f;
        // Display only: the panel must not catch clicks meant for what lies behind it.
        face.RaycastTarget = false;
        Image(scene, panel, "LogPanelIconLog", UiAnchor.Left, new Vector2(32, 0), new Vector2(44, 40), LogTan, "icon-logs");
        var count = Label(scene, panel, "LogPanelCount", UiAnchor.Center, new Vector2(24, 0), 32f, Color4.White);
        // Replaces the helper's width of 120, which would nearly fill the 130 wide panel and run
        // over the icon.
        count.Size = new Vector2(70, 44);
        ranger.CampFire.CampLogsLabels[0] = count;
        ranger.CampFire.LogPanelObj = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The foot is at the origin and the log grows along +y, so BuildFire can lean it about its
    /// foot. The thin pale disc on top is the cut end: for radius 0.075 the bark narrows to about
    /// 0.064 and the disc starts at 0.06, inside it.
    /// </summary>
    private static Mesh LogMesh(string name, float radius, float length)
    {
        var b = new MeshBuilder();
        b.AddColumn(Vector3.Zero, radius, radius * 0.85f, length, 7, Bark);
        b.AddColumn(new Vector3(0f, length, 0f), radius * 0.8f, radius * 0.75f, 0.01f, 7, CutWood);
        return b.ToMesh(name);
    }

    // A log lying along x: a column built upright and laid over, face by face.
    private static void AddLyingLog(MeshBuilder b, Vector3 centre, float radius, float length)
    {
        const int sides = 7;
        var half = length / 2f;
        // Each step adds one strip of bark and one wedge of each end cap. On the last step a1 is a
        // full turn, which closes the log.
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(0f, MathF.Cos(a0) * radius, MathF.Sin(a0) * radius);
            var p1 = new Vector3(0f, MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
            var axisPoint = centre;
            b.AddQuad(centre + p0 - new Vector3(half, 0f, 0f), centre + p1 - new Vector3(half, 0f, 0f), centre + p1 + new Vector3(half, 0f, 0f), centre + p0 + new Vector3(half, 0f, 0f), Bark, axisPoint);
            // The wedges fan out from the middle of each end, half a length from the centre: a log
            // of 1.3 centred at x -0.1 runs from -0.75 to 0.55.
            b.AddTriangle(centre - new Vector3(half, 0f, 0f), centre + p0 - new Vector3(half, 0f, 0f), centre + p1 - new Vector3(half, 0f, 0f), CutWood, centre);
            b.AddTriangle(centre + new Vector3(half, 0f, 0f), centre + p0 + new Vector3(half, 0f, 0f), centre + p1 + new Vector3(half, 0f, 0f), CutWood, centre);
        }
    }

    /// <summary>
    /// The lower 35 percent narrows to 0.7 of the radius and the rest runs to a point; a height of
    /// 1.1 splits into 0.385 and 0.715. The foot is at the origin, so CampFireLook's vertical
    /// scaling stretches the flame upward from it.
    /// </summary>
    private static Mesh FlameMesh(string name, float radius, float height, Color4 colour)
    {
        var b = new MeshBuilder();
        b.AddColumn(Vector3.Zero, radius, radius * 0.7f, height * 0.35f, 7, colour);
        b.AddColumn(new Vector3(0f, height * 0.35f, 0f), radius * 0.7f, 0f, height * 0.65f, 7, colour, 0.4f);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Returns the renderer so callers can go on to its Transform or turn its shadows off.
    /// </summary>
    private static MeshRenderer Renderer(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    // A bow saw's strokes: two rasping pulls, bright noise in and out.
    private static AudioClip Saw() => SoundSynth.Mix(
        "LogSaw",
        SoundSynth.Noise("LogSawPull", 0.28f, 0.7f, 0.35f, 0.05f, 0.1f, seed: 3),
        Delayed("LogSawPush", SoundSynth.Noise("LogSawPush", 0.28f, 0.55f, 0.3f, 0.05f, 0.1f, seed: 4), 0.34f));

    // Low rumble under sparse pops; the clip loops, so its pops are placed not to bunch at the seam.
    private static AudioClip Crackle()
    {
        var rumble = SoundSynth.Noise("CampFireRumble", 2f, 0.04f, 0.25f, 0.2f, 0.2f, seed: 9);
        var pops = new AudioClip[7];
        var random = new GameRandom(21);
        for (var i = 0; i < pops.Length; i++)
        {
            // A seed of its own for each pop, so the seven don't sound alike.
            var pop = SoundSynth.Noise("CampFirePop", 0.04f, 0.9f, 0.45f, 0.001f, 0.03f, seed: 30 + i);
            // Starts are 0.26 s apart plus up to 0.08 s of jitter, so neighbours stay at least
            // 0.18 s apart. The first falls at 0.1 to 0.18 s and the last at 1.66 to 1.74 s, which
            // leaves room before the two-second loop ends.
            pops[i] = Delayed("CampFirePop", pop, 0.1f + i * 0.26f + random.Range(0f, 0.08f));
        }

        var all = new AudioClip[pops.Length + 1];
        all[0] = rumble;
        Array.Copy(pops, 0, all, 1, pops.Length);
        return SoundSynth.Mix("CampFireCrackle", all);
    }

    /// <summary>
    /// Puts silence in front of a copy of the samples and leaves the source clip as it was. Half a
    /// second at 44100 samples a second adds 22050 zeros. The delay must not be negative, since the
    /// lead is also the copy's start index.
    /// </summary>
    private static AudioClip Delayed(string name, AudioClip clip, float seconds)
    {
        var lead = (int)(seconds * clip.SampleRate);
        var samples = new float[lead + clip.Samples.Length];
        Array.Copy(clip.Samples, 0, samples, lead, clip.Samples.Length);
        return new AudioClip(name, samples, clip.SampleRate);
    }

    /// <summary>
    /// Fixes the anchor to the bottom right and attaches the click action. Being a member of this
    /// class, it is chosen over the UiKit method of the same name, so that one has to be called by
    /// its full name; Image and Label work the same way.
    /// </summary>
    private static GameObject Button(SceneBuilder scene, GameObject parent, string name, Vector2 offset, Vector2 size, Color4 colour, string sprite, Action onClick)
    {
        var button = UiKit.Button(scene, parent, name, UiAnchor.BottomRight, offset, size, colour, sprite);
        button.OnClick = onClick;
        return button.GameObject;
    }

    /// <summary>
    /// Decoration doesn't catch the pointer, so a click on a picture still reaches the button
    /// beneath.
    /// </summary>
    private static void Image(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Vector2 size, Color4 colour, string sprite) =>
        UiKit.Image(scene, parent, name, anchor, offset, size, colour, sprite).RaycastTarget = false;

    /// <summary>
    /// The box height follows the font: size 26 gives 36.4.
    /// </summary>
    private static UiLabel Label(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, float fontSize, Color4 colour) =>
        UiKit.Label(scene, parent, name, anchor, offset, new Vector2(120, fontSize * 1.4f), fontSize, colour);

    /// <summary>
    /// Invariant digits keep object names the same whatever the system's language.
    /// </summary>
    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
