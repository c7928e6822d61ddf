/*
 * Fits out the portal that the main loop already holds: Build copies the references it works with,
 * then makes its mirror, its arrival points and its countdown, and stores each on the portal for
 * later use. With no portal, nothing is made. The mirror, the view object and the countdown are
 * left inactive, so the portal's own code has to switch them on. Arrival points come from scanning
 * the terrain on a grid and keeping the spots that pass the height, camp and slope tests. Lengths
 * of the portal's arrays limit how much is copied or placed.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The portal mirror: a tall oval of gold with a glowing sky-blue face, thrown from the ranger's hand;
/// its destination points spread over the dry ground of the whole map, the map area markers it loads
/// around them, the destination view and the closing countdown.
/// </summary>
public static class PortalBuilder
{
    private static readonly Color4 Gold = new(0.85f, 0.68f, 0.2f);
    private static readonly Color4 Glow = new(0.55f, 0.85f, 1f, 0.85f);

    /// <summary>
    /// Both the collider and the oval are sized from these two, with the middle at half the height,
    /// so the mirror's foot sits at local y = 0 and its top at 2.1.
    /// </summary>
    public const float Width = 1.3f;
    public const float Height = 2.1f;

    /// <summary>Destination points lie this far apart, on a grid over the map.</summary>
    public const float DestinationSpacing = 160f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var portal = mainLoop.OurAIPortalMirror;
        if (portal == null)
        {
            return;
        }

        // Ranger and camera may be null; the lookups below then pass null on instead of throwing.
        var ranger = mainLoop.OurAIHumanCharController;
        var camera = mainLoop.OurShooterGameCamera;
        portal.OurMainLoop = mainLoop;
        portal.OurAIHumanCharController = ranger;
        portal.OurShooterGameCamera = camera;
        portal.OurWeaponStateController = mainLoop.OurWeaponStateController;
        portal.OurSceneController = mainLoop.OurSceneController;
        portal.HumanObj = mainLoop.HumanObj;
        portal.HumanTransform = mainLoop.HumanObj?.Transform;
        portal.HumanAnimation = mainLoop.HumanObj?.GetComponent<Animation>();
        portal.throwAnimation = portal.HumanAnimation;
        portal.spine = mainLoop.HumanObj?.FindChild(RangerRig.Spine)?.Transform;
        portal.GameCamera = mainLoop.GameCamera;
        portal.GameCameraTransform = camera?.Transform;
        // Falls back to the ranger's own transform when there is no throwing hand.
        portal.PortalThrowStartTransform = ranger?.ThrowHandTransform ?? mainLoop.HumanObj?.Transform;
        portal.PortalFocusTransform = mainLoop.HumanObj?.Transform;
        portal.aimTarget = camera?.aimTarget;
        // The count is cut to the portal's own slots, as the copy below is: 12 areas against 10
        // slots give 10, so a loop up to MapAreaMax stays inside the array.
        portal.MapAreaMax = Math.Min(mainLoop.MapAreaMax, portal.MapArea.Length);
        Array.Copy(mainLoop.MapArea, portal.MapArea, Math.Min(mainLoop.MapArea.Length, portal.MapArea.Length));

        BuildMirror(scene, portal);
        BuildDestinations(scene, portal);
        BuildHud(scene, portal, mainLoop);
    }

    private static void BuildMirror(SceneBuilder scene, AIPortalMirror portal)
    {
        var mirror = scene.CreateObject("PortalMirrorGlass", portal.GameObject);
        mirror.Layer = Layers.IgnoreRaycast;
        var box = mirror.AddComponent<BoxCollider>();
        box.Size = new Vector3(Width, Height, 0.16f);
        box.Center = new Vector3(0f, Height / 2f, 0f);
        var body = mirror.AddComponent<RigidBody>();
        body.Mass = 1f;
        body.Drag = 0.5f;
        body.AngularDrag = 4f;
        body.Friction = 0.9f;
        // While kinematic the body stays where it is put; the mass, drag and friction above matter
        // once the flag is cleared.
        body.IsKinematic = true;

        var frame = new MeshBuilder();
        const int sides = 20;
        var centre = new Vector3(0f, Height / 2f, 0f);
        for (var i = 0; i < sides; i++)
        {
            // Angles run from the top, with sine for x and cosine for y: step 0 is at (0, 2.1) and
            // step 5, at 90 degrees, at (0.65, 1.05).
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var outer0 = centre + new Vector3(MathF.Sin(a0) * Width / 2f, MathF.Cos(a0) * Height / 2f, 0f);
            var outer1 = centre + new Vector3(MathF.Sin(a1) * Width / 2f, MathF.Cos(a1) * Height / 2f, 0f);
            var inner0 = centre + (outer0 - centre) * 0.85f;
            var inner1 = centre + (outer1 - centre) * 0.85f;
            for (var side = -1; side <= 1; side += 2)
            {
                // Draws the ring once on each side, 0.06 off the middle plane. The last argument
                // of AddQuad is a point on the far side of that plane: z = -0.24 for the quad at
                // +0.06.
                var z = new Vector3(0f, 0f, side * 0.06f);
                frame.AddQuad(outer0 + z, outer1 + z, inner1 + z, inner0 + z, Gold, centre - z * 4f);
            }
        }

        frame.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.1f, 0.3f), Gold);
        var frameRenderer = mirror.AddComponent<MeshRenderer>();
        frameRenderer.Mesh = frame.ToMesh("PortalFrame");
        frameRenderer.Material = new Material("PortalFrame", Color4.White);

        var glass = scene.CreateObject("PortalMirrorFace", mirror);
        var face = new MeshBuilder();
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            // 0.425 is half of the 0.85 used for the frame's inner edge, so the glass ends exactly
            // at the rim: 1.3 * 0.425 = 0.65 * 0.85 = 0.5525. Change both together.
            var p0 = centre + new Vector3(MathF.Sin(a0) * Width * 0.425f, MathF.Cos(a0) * Height * 0.425f, 0f);
            var p1 = centre + new Vector3(MathF.Sin(a1) * Width * 0.425f, MathF.Cos(a1) * Height * 0.425f, 0f);
            face.AddTriangle(centre, p0, p1, Glow, centre + new Vector3(0f, 0f, -1f));
            face.AddTriangle(centre, p0, p1, Glow, centre + new Vector3(0f, 0f, 1f));
        }

        var glassRenderer = glass.AddComponent<MeshRenderer>();
        glassRenderer.Mesh = face.ToMesh("PortalFace");
        glassRenderer.Material = new Material("PortalFace", Color4.White) { Unlit = true, Transparent = true };
        glassRenderer.CastShadows = false;

        // The face is a child of the mirror, so this one switch hides frame and glass together.
        mirror.SetActive(false);
        portal.PortalMirrorObj = mirror;
        portal.PortalMirrorTransform = mirror.Transform;
        portal.PortalRigidBody = body;

        var view = scene.CreateObject("PortalDestinationView", portal.GameObject);
        view.SetActive(false);
        portal.PortalCameraObj = view;
        portal.PortalCameraTransform = view.Transform;
    }

    /// <summary>A grid of points over the whole map's dry ground, clear of the water, the rim and the camps.</summary>
    private static void BuildDestinations(SceneBuilder scene, AIPortalMirror portal)
    {
        var ground = WorldTerrain.Ensure(scene.World);
        var layout = ground.Layout;
        var root = scene.CreateObject("PortalDestinations", portal.GameObject);
        var count = 0;
        // Leaves 12% of the map free at each edge. With Size 1000 and Max one Size beyond Origin,
        // x runs from 120 to 880, which gives 5 points a row at 160 apart. The Y of these vectors
        // is world z.
        var min = layout.Origin + new Vector2(layout.Size * 0.12f, layout.Size * 0.12f);
        var max = layout.Max - new Vector2(layout.Size * 0.12f, layout.Size * 0.12f);
        // Fills row by row from the lowest z and stops when the slots run out, so a short array
        // covers only the first rows.
        for (var z = min.Y; z <= max.Y && count < portal.HumanSpawnTransform.Length; z += DestinationSpacing)
        {
            for (var x = min.X; x <= max.X && count < portal.HumanSpawnTransform.Length; x += DestinationSpacing)
            {
                var h = ground.HeightAt(x, z);
                if (h < layout.WaterLevel + 1.5f || NearCamp(layout, x, z) || Steep(ground, x, z))
                {
                    continue;
                }

                var point = scene.CreateObject("PortalDestination" + count, root).Transform;
                point.Position = new Vector3(x, h, z);
                // Turns each point 47 degrees further than the last, wrapping at 360: point 8 gets
                // 376 - 360 = 16.
                point.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, count * 47f % 360f, 0f));
                // Counts up only after storing, so name, heading and slot share one number and
                // skipped spots leave no gaps.
                portal.HumanSpawnTransform[count++] = point;
            }
        }

        portal.HumanSpawnMax = count;
    }

    private static bool Steep(WorldGround ground, float x, float z)
    {
        var h = ground.HeightAt(x, z);
        // Compares the height 3 units along +x and +z; a change above 1.5 either way, a slope of
        // about 27 degrees, rules the spot out.
        return MathF.Abs(ground.HeightAt(x + 3f, z) - h) > 1.5f || MathF.Abs(ground.HeightAt(x, z + 3f) - h) > 1.5f;
    }

    private static bool NearCamp(MapLayout layout, float x, float z)
    {
        foreach (var camp in layout.Camps)
        {
            // Keeps 10 units clear beyond the camp's radius; a point exactly on that line is
            // accepted.
            if (Vector2.Distance(camp.Centre, new Vector2(x, z)) < camp.Radius + 10f)
            {
                return true;
            }
        }

        return false;
    }

    private static void BuildHud(SceneBuilder scene, AIPortalMirror portal, MainLoop mainLoop)
    {
        var canvas = mainLoop.CanvasGUIObj;
        // Without a canvas the portal's counter fields stay as they were.
        if (canvas == null)
        {
            return;
        }

        var counter = UiKit.Image(scene, canvas, "PortalCounter", UiAnchor.Top, new Vector2(0, 350), new Vector2(110, 110), new Color4(0.2f, 0.35f, 0.55f, 0.6f), "circle");
        counter.RaycastTarget = false;
        portal.EnterCounterLabel = UiKit.Label(scene, counter.GameObject, "PortalCount", UiAnchor.Center, Vector2.Zero, new Vector2(110, 110), 64f, Color4.White);
        counter.GameObject.SetActive(false);
        portal.EnterCounterObj = counter.GameObject;
    }
}
