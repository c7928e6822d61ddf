/*
 * Assembles the supply drop's objects once, while a scene is built, and leaves references to them
 * in MainLoop. Build first sets the collision rules, then makes the sinking drop, the burst crate
 * and the supplies, which share one white material and take their colours from the mesh vertices.
 * An object MainLoop already holds is reused and fitted out; otherwise a new one is made. The
 * drop, the burst crate and the supplies end inactive, so they stay out of sight until other code
 * switches them on. The ranger's links come last and are skipped when the scene has no ranger.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The supply drop: a crate under a canopy that sinks from the sky, the crate of twelve loose boards that
/// bursts in its place when it is shot, and the four supplies (gun clip, fuel can, medikit, crossbow bolts)
/// as small bodies. Also hands the ranger his rag doll and the partners his death speaks to.
/// </summary>
public static class SupplyDropBuilder
{
    /// <summary>Boards and supplies: they land on the ground but not on each other, and rays pass through them.</summary>
    public const int DebrisLayer = 14;

    /// <summary>
    /// The closed crate and the loose boards both use this, so the two match when one replaces the
    /// other. The board width of 0.48 and the dark bands' 1.04 are literals that suit a size of 1
    /// and must change along with it.
    /// </summary>
    public const float CrateSize = 1f;

    private static readonly Color4 Planks = new(0.55f, 0.40f, 0.22f);
    private static readonly Color4 DarkPlanks = new(0.36f, 0.25f, 0.13f);
    private static readonly Color4 Cloth = new(0.85f, 0.45f, 0.12f);
    private static readonly Color4 ClothStripe = new(0.95f, 0.92f, 0.85f);
    private static readonly Color4 Cord = new(0.2f, 0.2f, 0.18f);
    private static readonly Color4 Steel = new(0.2f, 0.22f, 0.25f);
    private static readonly Color4 FuelRed = new(0.75f, 0.1f, 0.08f);
    private static readonly Color4 White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color4 Bolt = new(0.45f, 0.3f, 0.15f);

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        // The boards start packed together with the supplies among them; if they collided, they
        // would shove one another apart as soon as physics took hold.
        scene.World.Physics.IgnoreLayerCollision(DebrisLayer, DebrisLayer);
        // The thrown gas canister is put on the debris layer too, so this also lets it pass
        // through the ranger who throws it.
        scene.World.Physics.IgnoreLayerCollision(DebrisLayer, RangerLayers.Ranger);
        var material = new Material("SupplyDrop", Color4.White);
        BuildDrop(scene, mainLoop, material);
        BuildBurstCrate(scene, mainLoop, material);
        BuildSupplies(scene, mainLoop, material);

        var ranger = mainLoop.OurAIHumanCharController;
        if (ranger != null)
        {
            // A link that is already set is kept; only an empty one is filled.
            ranger.OurRiverBoatMain ??= mainLoop.OurRiverBoatMain;
            if (ranger.OurRagdollInstantiator != null)
            {
                RangerRagdollBuilder.Build(scene, ranger.OurRagdollInstantiator);
            }
        }
    }

    /// <summary>
    /// The drop's origin is the centre of the crate's base, with the canopy's lower rim 6 units
    /// above it. Everything made here is a child of the drop, so moving that one transform moves
    /// the whole.
    /// </summary>
    private static void BuildDrop(SceneBuilder scene, MainLoop mainLoop, Material material)
    {
        var drop = mainLoop.ParachuteObj ?? Hidden(scene, "Parachute");
        mainLoop.ParachuteObj = drop;
        mainLoop.ParachuteTransform = drop.Transform;

        var canopy = scene.CreateObject("ParachuteCanopy", drop);
        canopy.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var cloth = new MeshBuilder();
        // Three stacked rings, each starting at the height and radius where the one below ends: 0
        // to 0.7, 0.7 to 1.3 and 1.3 to 1.65 high, narrowing 3.2, 2.6, 1.3, 0.2. Change one and
        // its neighbour must follow, or a gap or step shows.
        cloth.AddColumn(new Vector3(0f, 0f, 0f), 3.2f, 2.6f, 0.7f, 12, Cloth);
        cloth.AddColumn(new Vector3(0f, 0.7f, 0f), 2.6f, 1.3f, 0.6f, 12, ClothStripe);
        cloth.AddColumn(new Vector3(0f, 1.3f, 0f), 1.3f, 0.2f, 0.35f, 12, Cloth);
        RideKit.Renderer(canopy, cloth, "ParachuteCanopy", material);
        mainLoop.ParachuteLayer1Obj = canopy;

        var crate = scene.CreateObject("ParachuteCrate", drop);
        crate.Tag = GameTags.ParachuteBox;
        var closed = new MeshBuilder();
        closed.AddBox(Vector3.Zero, new Vector3(CrateSize, CrateSize, CrateSize), Planks);
        // The bands are 1.04 wide on a crate of 1, so they stand 0.02 proud on each side and their
        // faces do not coincide with the planks.
        closed.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.04f, 0.08f, 1.04f), DarkPlanks);
        closed.AddBox(new Vector3(0f, 0.7f, 0f), new Vector3(1.04f, 0.08f, 1.04f), DarkPlanks);
        RideKit.Renderer(crate, closed, "ParachuteCrate", material);
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(CrateSize, CrateSize, CrateSize);
        // AddBox builds upward from the base it is given, while a collider is placed by its
        // centre, hence the lift of half a crate.
        box.Center = new Vector3(0f, CrateSize / 2f, 0f);
        mainLoop.ParachuteLayer2Obj = crate;

        // Marks the middle of the closed crate. The burst crate's boards are laid out around their
        // own centre, so this is the point at which the two crates coincide.
        var start = scene.CreateObject("ParachuteBoxStart", drop);
        start.Transform.LocalPosition = new Vector3(0f, CrateSize / 2f, 0f);
        mainLoop.ParachuteBoxStartTrans = start.Transform;

        var descent = drop.AddComponent<ParachuteDescent>();
        descent.Canopy = canopy.Transform;
        // Must follow the creation of the descent, whose Cords array and SlackCords are filled in
        // there.
        BuildCords(scene, crate, descent, material);
        descent.OurSceneController = mainLoop.OurSceneController;
        descent.GroundMask = WorldLayers.StandMask;
        drop.SetActive(false);
    }

    // Four taut cords the descent stretches from the lid to the canopy's rim, and their slack copy lying
    // on the ground between the crate and the fallen canopy. Both hang on the crate, so they go with it.
    private static void BuildCords(SceneBuilder scene, GameObject crate, ParachuteDescent descent, Material material)
    {
        // One unit long and pointing up Y, so a cord's Y scale is its length in units. One mesh
        // therefore serves all the taut cords.
        var strand = new MeshBuilder();
        AddStrand(strand, Vector3.Zero, Vector3.UnitY, 0.025f, Cord);
        var strandMesh = strand.ToMesh("ParachuteCord");
        for (var i = 0; i < descent.Cords.Length; i++)
        {
            var cord = scene.CreateObject("ParachuteCord" + i, crate);
            var renderer = cord.AddComponent<MeshRenderer>();
            renderer.Mesh = strandMesh;
            renderer.Material = material;
            renderer.CastShadows = false;
            descent.Cords[i] = cord.Transform;
        }

        var slack = scene.CreateObject("ParachuteSlackCords", crate);
        var mesh = new MeshBuilder();
        var canopyTurn = Transform.FromEuler(ParachuteDescent.CollapsedCanopyTurn);
        for (var i = 0; i < ParachuteDescent.CrateTiePoints.Length; i++)
        {
            var tie = ParachuteDescent.CrateTiePoints[i];
            // The rim point is flattened to a tenth of its height and 0.85 of its depth, then
            // turned, then moved. The scaling has to come first because it runs along the canopy's
            // own axes. There must be at least as many rim points as tie points.
            var rim = ParachuteDescent.CollapsedCanopyPosition + Vector3.Transform(ParachuteDescent.CanopyRimPoints[i] * new Vector3(1f, 0.1f, 0.85f), canopyTurn);

            // Over the lid's edge, down the crate's side, then a loose wavy run along the grass to the cloth.
            var side = new Vector3(tie.X * 1.25f, 0.55f, tie.Z * 1.25f);
            var foot = new Vector3(tie.X * 1.6f, 0.03f, tie.Z * 1.6f);
            var end = new Vector3(rim.X, 0.05f, rim.Z);
            AddStrand(mesh, tie, side, 0.025f, Cord);
            AddStrand(mesh, side, foot, 0.025f, Cord);
            var previous = foot;
            // A level direction at right angles to the run, along which the waves swing. The foot
            // and the end must lie apart on the ground, or there is no direction to normalise.
            var across = Vector3.Normalize(Vector3.Cross(end - foot, Vector3.UnitY));
            const int bends = 5;
            for (var b = 1; b <= bends; b++)
            {
                var t = b / (float)bends;
                // The last bend gets no wave, so the cord arrives at its end point. Adding i
                // shifts each cord's phase by one radian so that they do not run in step. For cord
                // 0 at the first bend, t is 0.2 and the swing is sin(1.257) * 0.18, about 0.17.
                var wave = b == bends ? 0f : MathF.Sin(t * MathF.PI * 2f + i) * 0.18f;
                var point = Vector3.Lerp(foot, end, t) + across * wave;
                // Overrides the slight rise from 0.03 to 0.05 that Lerp gives, keeping the run
                // flat just above the ground.
                point.Y = 0.03f;
                AddStrand(mesh, previous, point, 0.025f, Cord);
                previous = point;
            }
        }

        var slackRenderer = slack.AddComponent<MeshRenderer>();
        slackRenderer.Mesh = mesh.ToMesh("ParachuteSlackCords");
        slackRenderer.Material = material;
        slackRenderer.CastShadows = false;
        descent.SlackCords = slack;
        slack.SetActive(false);
    }

    /// <summary>A thin square-sided strand from one point to another.</summary>
    private static void AddStrand(MeshBuilder mesh, Vector3 from, Vector3 to, float width, Color4 colour)
    {
        var along = to - from;
        // Ends closer than 0.0001 give no usable direction; normalising would yield NaN corners,
        // so nothing is drawn.
        if (along.LengthSquared() < 1e-8f)
        {
            return;
        }

        along = Vector3.Normalize(along);
        // The cross product vanishes when both vectors are parallel, so a nearly upright strand is
        // crossed with X instead of Y.
        var helper = MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(along, helper)) * (width / 2f);
        var v = Vector3.Normalize(Vector3.Cross(along, u)) * (width / 2f);
        var inside = (from + to) / 2f;
        // Corners at half the width along both u and v, listed in order round the square so that
        // neighbours share a side. Only the four sides are drawn; the ends stay open.
        Span<Vector3> ring = stackalloc Vector3[] { u + v, u - v, -u - v, -u + v };
        for (var k = 0; k < 4; k++)
        {
            var a = ring[k];
            var b = ring[(k + 1) % 4];
            mesh.AddQuad(from + a, from + b, to + b, to + a, colour, inside);
        }
    }

    /// <summary>
    /// Boards are numbered face * 2 + strip, 0 to 11, and the same number indexes both parts arrays
    /// in MainLoop, which need room for twelve.
    /// </summary>
    private static void BuildBurstCrate(SceneBuilder scene, MainLoop mainLoop, Material material)
    {
        var crate = mainLoop.ParachuteBoxObj ?? Hidden(scene, "ParachuteBox");
        crate.Tag = GameTags.ParachuteBox;
        mainLoop.ParachuteBoxObj = crate;
        mainLoop.ParachuteBoxTransform = crate.Transform;

        // Made without a parent, so it does not move with the crate.
        var burst = scene.CreateObject("ParachuteBurstPoint");
        mainLoop.ParachuteStartTrans = burst.Transform;

        // Two boards a face: four walls, the lid and the floor, each board in a holder at its place in the crate.
        var board = 0;
        const float half = CrateSize / 2f;
        const float thick = 0.06f;
        for (var face = 0; face < 6; face++)
        {
            for (var strip = 0; strip < 2; strip++)
            {
                // Centres the two boards on the halves of a face. At 0.48 wide they span -0.49 to
                // -0.01 and 0.01 to 0.49, leaving a narrow slit between them.
                var offset = (strip == 0 ? -0.25f : 0.25f) * CrateSize;
                // Places are measured from the crate's centre. A wall sits at 0.5 - 0.03 = 0.47,
                // which brings its outer side flush with the crate. Lid and floor are cut to 1 -
                // 0.12 = 0.88 in Z to fit between the front and back walls.
                var (place, size) = face switch
                {
                    0 => (new Vector3(offset, 0f, half - thick / 2f), new Vector3(0.48f, CrateSize, thick)),
                    1 => (new Vector3(offset, 0f, -half + thick / 2f), new Vector3(0.48f, CrateSize, thick)),
                    2 => (new Vector3(half - thick / 2f, 0f, offset), new Vector3(thick, CrateSize, 0.48f)),
                    3 => (new Vector3(-half + thick / 2f, 0f, offset), new Vector3(thick, CrateSize, 0.48f)),
                    4 => (new Vector3(offset, half - thick / 2f, 0f), new Vector3(0.48f, thick, CrateSize - 2f * thick)),
                    _ => (new Vector3(offset, -half + thick / 2f, 0f), new Vector3(0.48f, thick, CrateSize - 2f * thick)),
                };

                var holder = scene.CreateObject("BoardPlace" + board, crate);
                // The holder keeps the rest position while physics moves the board below it, so a
                // board at local zero is back in its place.
                holder.Transform.LocalPosition = place;
                var plank = scene.CreateObject("Board" + board, holder);
                plank.Layer = DebrisLayer;
                var mesh = new MeshBuilder();
                // Lowered by half its height so that the board surrounds its origin, where the
                // collider also sits. The factor 0.98 leaves hairline gaps between boards.
                mesh.AddBox(new Vector3(0f, -size.Y / 2f, 0f), size * 0.98f, board % 3 == 0 ? DarkPlanks : Planks);
                RideKit.Renderer(plank, mesh, "Board" + board, material);
                var body = LoosePiece(plank, size * 0.98f, 0.8f, 0.8f, 0.5f);
                mainLoop.ParachuteBoxPartsTransform[board] = plank.Transform;
                mainLoop.ParachuteBoxPartsRigidBody[board] = body;
                board++;
            }
        }

        crate.SetActive(false);
    }

    /// <summary>A box the physics throws about: the crate's boards, the supplies in it, the ranger's bones.</summary>
    internal static RigidBody LoosePiece(GameObject piece, Vector3 size, float mass, float friction, float angularDrag)
    {
        // Center is not set here, so the caller's mesh has to surround the piece's origin. Layer
        // and active state are also left to the caller.
        var collider = piece.AddComponent<BoxCollider>();
        collider.Size = size;
        var body = piece.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Friction = friction;
        body.AngularDrag = angularDrag;
        return body;
    }

    private static void BuildSupplies(SceneBuilder scene, MainLoop mainLoop, Material material)
    {
        // The index doubles as the SupplyKind value and as the slot in the three reward arrays, so
        // the enum's order must match those arrays.
        for (var i = 0; i < MainLoop.SupplyCount; i++)
        {
            var supply = mainLoop.ParachuteRewardsObj[i] ?? Hidden(scene, "ParachuteReward" + i);
            mainLoop.ParachuteRewardsObj[i] = supply;
            supply.Layer = DebrisLayer;
            var mesh = new MeshBuilder();
            // Measures the main box only, and becomes the collider. The clip's tip, the can's cap
            // and the medikit's cross stick out beyond it. Main boxes are lowered by half their
            // height to centre them on the origin.
            Vector3 size;
            switch ((SupplyKind)i)
            {
                case SupplyKind.GunClip:
                    size = new Vector3(0.12f, 0.3f, 0.2f);
                    mesh.AddBox(new Vector3(0f, -0.15f, 0f), size, Steel);
                    mesh.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(0.08f, 0.04f, 0.12f), Planks);
                    break;
                case SupplyKind.GasCan:
                    size = new Vector3(0.3f, 0.4f, 0.18f);
                    mesh.AddBox(new Vector3(0f, -0.2f, 0f), size, FuelRed);
                    mesh.AddColumn(new Vector3(0.08f, 0.2f, 0f), 0.04f, 0.03f, 0.08f, 6, Steel);
                    break;
                case SupplyKind.MediKit:
                    size = new Vector3(0.36f, 0.22f, 0.26f);
                    mesh.AddBox(new Vector3(0f, -0.11f, 0f), size, White);
                    mesh.AddBox(new Vector3(0f, 0.11f, 0f), new Vector3(0.2f, 0.01f, 0.06f), FuelRed);
                    mesh.AddBox(new Vector3(0f, 0.11f, 0f), new Vector3(0.06f, 0.01f, 0.2f), FuelRed);
                    break;
                default:
                    size = new Vector3(0.16f, 0.1f, 0.5f);
                    mesh.AddBox(new Vector3(0f, -0.05f, 0f), size, Bolt);
                    break;
            }

            RideKit.Renderer(supply, mesh, "Supply" + i, material);
            var body = LoosePiece(supply, size, 1f, 0.8f, 0.5f);
            mainLoop.ParachuteRewardsTransform[i] = supply.Transform;
            mainLoop.ParachuteRewardsRigidBody[i] = body;
            supply.SetActive(false);
        }
    }

    /// <summary>
    /// Switched off at once, so an object MainLoop did not supply stays unseen while it is being
    /// fitted out.
    /// </summary>
    private static GameObject Hidden(SceneBuilder scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
