/*
 * Builds the tutorial scene from one start pose and hands the results to the objects that run it.
 * Build works out the pose, passes the main loop's references to the guide, then calls one helper
 * per group of props. The helpers return nothing to Build; they store what they make in the
 * guide's fields and arrays, and some also in the gun aimer or the ranger. Things that appear
 * later are created complete and left inactive, so running the tutorial is a matter of activating
 * them. Speech bubbles and the arrow view are made only when there is a canvas.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Zombies;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The tutorial's places and props around the ranger's tutorial start: the shooting range straight ahead
/// (a table with three bottles, crates, and the archery targets that come out later), the supply tent to
/// the left with its ten supplies laid in a row, three tutorial zombies by the targets, the glowing star
/// burst that runs ahead, the guide's speech bubbles and the arrow view's return button.
/// </summary>
public static class TutorialIslandBuilder
{
    /// <summary>From the tutorial start, facing its way: the range, the point to shoot from, the tent.</summary>
    public static readonly Vector3 RangeOffset = new(0f, 0f, 16f);
    /// <summary>
    /// The row of supplies in BuildSupplies runs toward this point and repeats its 13.5 as a
    /// literal, so moving the tent means changing that line too.
    /// </summary>
    public static readonly Vector3 TentOffset = new(-20f, 0f, 13.5f);
    // A step right of the line the ranger walks in on: over his shoulder no bottle hides behind his head.
    public static readonly Vector3 BottlesOffset = new(1f, 0f, 19f);
    /// <summary>
    /// Seven units beyond the bottle table. The zombie posts in BuildZombies are separate literals
    /// chosen around this row, so they do not follow if it moves.
    /// </summary>
    public static readonly Vector3 TargetsOffset = new(0f, 0f, 26f);

    /// <summary>Height of the bottles' middles above the ground: about the ranger's aim line.</summary>
    public const float BottleHeight = 1.45f;
    /// <summary>
    /// With three bottles this puts them at -1.2, 0 and 1.2, inside the table's half width of 2.1.
    /// A wider spacing needs a wider table.
    /// </summary>
    public const float BottleSpacing = 1.2f;

    private static readonly Color4 Glass = new(0.35f, 0.75f, 0.4f);
    private static readonly Color4 TableWood = new(0.55f, 0.38f, 0.2f);
    private static readonly Color4 CrateWood = new(0.62f, 0.45f, 0.25f);
    private static readonly Color4 Canvas = new(0.82f, 0.76f, 0.58f);
    private static readonly Color4 TargetStraw = new(0.85f, 0.75f, 0.45f);
    private static readonly Color4 TargetRed = new(0.8f, 0.15f, 0.12f);
    private static readonly Color4 TargetWhite = new(0.95f, 0.95f, 0.92f);
    private static readonly Color4 StarGold = new(1f, 0.85f, 0.3f);
    private static readonly Color4 GasRed = new(0.8f, 0.18f, 0.12f);
    private static readonly Color4 ClipGrey = new(0.3f, 0.3f, 0.33f);
    private static readonly Color4 MediWhite = new(0.95f, 0.95f, 0.95f);
    private static readonly Color4 MediCross = new(0.85f, 0.1f, 0.1f);
    private static readonly Color4 ScrollPaper = new(0.93f, 0.86f, 0.64f);
    private static readonly Color4 ZombieSkin = new(0.45f, 0.58f, 0.38f);
    private static readonly Color4 ZombieShirt = new(0.35f, 0.3f, 0.4f);
    private static readonly Color4 ZombieTrousers = new(0.25f, 0.22f, 0.2f);
    private static readonly Color4 Parchment = new(0.95f, 0.89f, 0.72f, 0.95f);
    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);

    /// <summary>
    /// Meant to be called once per scene: a second call would create a second set of props and
    /// point the guide at the new one. The guide's arrays must already exist, since the helpers
    /// fill them by index and do not allocate them.
    /// </summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop, StarBurstController guide, GameObject content)
    {
        var ranger = mainLoop.OurAIHumanCharController;
        var start = ranger?.TutorialSpawnTransform;
        // Without a ranger or a tutorial spawn, the set is laid around the world origin,
        // unrotated, instead of failing.
        var origin = start?.Position ?? Vector3.Zero;
        var facing = start?.Rotation ?? Quaternion.Identity;
        var world = scene.World;
        Vector3 At(Vector3 offset)
        {
            // Offsets are in the start's own frame, with Z ahead and X to the side. For a start at
            // X 100, Z 50 turned a quarter turn about Y, the range offset (0, 0, 16) lands at X
            // 116, Z 50.
            var p = origin + Vector3.Transform(offset, facing);
            // The height comes from the ground at the final spot, so the Y of the start and of the
            // offset have no effect on the result.
            return new Vector3(p.X, StaticProps.GroundHeight(world, p.X, p.Z), p.Z);
        }

        guide.OurMainLoop = mainLoop;
        guide.OurAIHumanCharController = ranger;
        guide.OurTutorialManWeaponState = mainLoop.OurWeaponStateController;
        guide.OurGunAimer = ranger?.OurGunAimer;
        // The main loop's human object comes first; the ranger's own transform is used only when
        // that is missing.
        guide.HumanTransform = mainLoop.HumanObj?.Transform ?? ranger?.Transform;
        // Unlike the plain assignments above, this keeps the arrow the guide already holds when
        // the ranger is missing or has none.
        guide.ArrowObj = ranger?.ArrowObj ?? guide.ArrowObj;

        // One white material serves all the solid props, because their colours are given box by
        // box to the mesh builders. Changing it changes every one of them.
        var material = new Material("TutorialProps", Color4.White);
        // These two are empty objects without a mesh: they only give the guide a position and a
        // facing.
        guide.TargetsShootTransform = Point(scene, content, "TutorialTargetsShoot", At(RangeOffset), facing);
        guide.TentPickUpsTransform = Point(scene, content, "TutorialTentPickUps", At(TentOffset), facing);

        BuildBottles(scene, content, guide, ranger?.OurGunAimer, At(BottlesOffset), facing, material);
        // The crates share the table's origin, so both stand at the one ground height sampled
        // there.
        BuildBoxes(scene, content, guide, At(BottlesOffset), facing, material);
        BuildTent(scene, content, At(TentOffset), facing, material);
        // Supplies and zombies receive the At function itself rather than a finished point, so
        // each one is set on the ground under its own spot. The row is over 14 units long, and a
        // single height would leave parts of it floating or buried on a slope.
        BuildSupplies(scene, content, guide, At, facing, material);
        BuildArchery(scene, content, guide, At(TargetsOffset), facing, material);
        BuildZombies(scene, guide, ranger, At, facing, material);
        BuildStarBurst(scene, content, guide);
        BuildSounds(scene, content, guide);

        var canvas = mainLoop.CanvasGUIObj;
        // Without a canvas the props are still complete, but the guide's speech entries are left
        // as they were.
        if (canvas != null)
        {
            BuildSpeeches(scene, canvas, mainLoop, guide);
            if (ranger != null)
            {
                BuildArrowView(scene, canvas, ranger);
            }
        }
    }

    private static Transform Point(SceneBuilder scene, GameObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var point = scene.CreateObject(name, parent).Transform;
        point.SetPositionAndRotation(position, rotation);
        return point;
    }

    /// <summary>
    /// The pose is set through SetPositionAndRotation after parenting; callers that want a pose
    /// relative to the parent set the local values afterwards. The builder is only read into a mesh
    /// here, so one builder can serve several props. No collider is added: a prop that must be hit
    /// gets its own from the caller.
    /// </summary>
    private static GameObject Prop(SceneBuilder scene, GameObject parent, string name, MeshBuilder mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
        return obj;
    }

    /// <summary>
    /// Bottles are numbered from 1, and that number is also the index in the guide's and the
    /// aimer's arrays, so slot 0 is not filled here. Each bottle is paired with a hidden set of
    /// shards at the same place.
    /// </summary>
    private static void BuildBottles(SceneBuilder scene, GameObject content, StarBurstController guide, GunAimer? aimer, Vector3 range, Quaternion facing, Material material)
    {
        var stands = scene.CreateObject("TutorialBottleStands", content);
        guide.AllBottlesObj = stands;
        var table = new MeshBuilder();
        // Boxes grow upward from their position, so the legs end at 1.2 where the top begins, and
        // the top ends at 1.28. The bottles' bases are at 1.45 - 0.2 = 1.25, within the top's
        // thickness, so no gap shows under them.
        table.AddBox(new Vector3(0f, BottleHeight - 0.25f, 0f), new Vector3(4.2f, 0.08f, 0.8f), TableWood);
        foreach (var x in new[] { -1.9f, 1.9f })
        {
            table.AddBox(new Vector3(x, 0f, 0f), new Vector3(0.1f, BottleHeight - 0.25f, 0.7f), TableWood);
        }

        Prop(scene, stands, "TutorialBottleTable", table, material, range, facing);

        var glass = new MeshBuilder();
        // The three columns are stacked end to end around the bottle's middle: body from -0.2 to
        // 0.06, shoulder to 0.14, neck to 0.24. Changing one height means moving the columns above
        // it.
        glass.AddColumn(new Vector3(0f, -0.2f, 0f), 0.1f, 0.1f, 0.26f, 10, Glass);
        glass.AddColumn(new Vector3(0f, 0.06f, 0f), 0.1f, 0.035f, 0.08f, 10, Glass);
        glass.AddColumn(new Vector3(0f, 0.14f, 0f), 0.035f, 0.035f, 0.1f, 10, Glass);
        var shard = new MeshBuilder();
        shard.AddBox(Vector3.Zero, new Vector3(0.05f, 0.03f, 0.04f), Glass);
        for (var i = 1; i <= StarBurstController.BottleCount; i++)
        {
            // Subtracting 2 centres exactly three bottles: i = 1, 2, 3 gives -1.2, 0, 1.2 along
            // the table. A fourth would stand at 2.4, past the table's end, and would share the
            // third one's tag below.
            var place = range + Vector3.Transform(new Vector3((i - 2) * BottleSpacing, BottleHeight, 0f), facing);
            var bottle = Prop(scene, stands, "TutorialBottle" + i, glass, material, place, facing);
            bottle.Tag = i switch { 1 => GameTags.Bottle1, 2 => GameTags.Bottle2, _ => GameTags.Bottle3 };

            // A little larger than the glass, so a fair shot at the bottle breaks it.
            var hitBox = bottle.AddComponent<BoxCollider>();
            hitBox.Size = new Vector3(0.3f, 0.5f, 0.3f);
            guide.BottleObj[i] = bottle;

            var smash = scene.CreateObject("TutorialBottleSmash" + i, stands);
            smash.Transform.SetPositionAndRotation(place, facing);
            var bodies = new RigidBody?[StarBurstController.ShardCount];
            for (var s = 0; s < StarBurstController.ShardCount; s++)
            {
                // Each shard rests at its own pivot, so the shards never start inside one another.
                var angle = s * MathF.Tau / StarBurstController.ShardCount;
                var pivot = scene.CreateObject("TutorialShardPivot" + s, smash);
                // The shards form a ring of radius 0.09, just inside the glass radius of 0.1, on
                // five levels from -0.15 to 0.13. Shard 7, for example, is on level 7 % 5 = 2, at
                // height -0.01.
                pivot.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.09f, -0.15f + s % 5 * 0.07f, MathF.Sin(angle) * 0.09f);
                // The pivot's world position is read here, so its local position must be set
                // first; otherwise the shards would all start at the bottle's middle.
                var piece = Prop(scene, pivot, "TutorialShard" + i + "_" + s, shard, material, pivot.Transform.Position, facing);
                // Flying glass must not stop the next shot at the bottle beyond it.
                piece.Layer = Layers.IgnoreRaycast;
                piece.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.03f, 0.04f);
                var body = piece.AddComponent<RigidBody>();
                body.Mass = 0.6f;
                guide.BottleShardTransform[i][s] = piece.Transform;
                guide.BottleShardRigidBody[i][s] = body;
                // The guide and the aimer share these same bodies: this array goes to the aimer,
                // while the guide holds each one beside its transform.
                bodies[s] = body;
            }

            smash.SetActive(false);
            guide.BottleSmashObj[i] = smash;
            // With no aimer the bottles still stand and the guide still knows them; only the
            // aimer's own lists are skipped.
            if (aimer != null)
            {
                aimer.Bottle[i] = bottle;
                aimer.BottleSmash[i] = smash;
                aimer.BottleSmashBodies[i] = bodies;
            }
        }
    }

    /// <summary>
    /// The crates flank the table, which reaches 2.1 to each side: the left pair ends at -2.6 and
    /// the right one starts at 2.65. The small crate's base of 0.8 is the height of the one beneath
    /// it.
    /// </summary>
    private static void BuildBoxes(SceneBuilder scene, GameObject content, StarBurstController guide, Vector3 range, Quaternion facing, Material material)
    {
        var boxes = scene.CreateObject("TutorialBoxes", content);
        guide.AllBoxesObj = boxes;
        var crates = new MeshBuilder();
        crates.AddBox(new Vector3(-3f, 0f, 0.4f), new Vector3(0.8f, 0.8f, 0.8f), CrateWood);
        crates.AddBox(new Vector3(-3f, 0.8f, 0.4f), new Vector3(0.6f, 0.6f, 0.6f), CrateWood);
        crates.AddBox(new Vector3(3.1f, 0f, 0.2f), new Vector3(0.9f, 0.7f, 0.9f), CrateWood);
        Prop(scene, boxes, "TutorialCrates", crates, material, range, facing);
    }

    private static void BuildTent(SceneBuilder scene, GameObject content, Vector3 tent, Quaternion facing, Material material)
    {
        var mesh = new MeshBuilder();
        // The floor is a square 3.2 wide, and the ridge runs along Z at 2.4. Two slopes and a back
        // triangle are added but no front one, so the end at positive Z is open. The pole is as
        // tall as the ridge.
        var a = new Vector3(-1.6f, 0f, -1.6f);
        var b = new Vector3(1.6f, 0f, -1.6f);
        var c = new Vector3(1.6f, 0f, 1.6f);
        var d = new Vector3(-1.6f, 0f, 1.6f);
        var ridgeBack = new Vector3(0f, 2.4f, -1.6f);
        var ridgeFront = new Vector3(0f, 2.4f, 1.6f);
        var inside = new Vector3(0f, 1f, 0f);
        mesh.AddQuad(a, ridgeBack, ridgeFront, d, Canvas, inside);
        mesh.AddQuad(b, c, ridgeFront, ridgeBack, Canvas, inside);
        mesh.AddTriangle(a, b, ridgeBack, Canvas, inside);
        mesh.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.08f, 2.4f, 0.08f), TableWood);
        Prop(scene, content, "TutorialTent", mesh, material, tent, facing);
    }

    private static void BuildSupplies(SceneBuilder scene, GameObject content, StarBurstController guide, Func<Vector3, Vector3> at, Quaternion facing, Material material)
    {
        var supplies = scene.CreateObject("TutorialSupplies", content);
        var gas = new MeshBuilder();
        gas.AddBox(Vector3.Zero, new Vector3(0.3f, 0.4f, 0.18f), GasRed);
        gas.AddColumn(new Vector3(0.08f, 0.4f, 0f), 0.04f, 0.04f, 0.08f, 6, ClipGrey);
        var clips = new MeshBuilder();
        clips.AddBox(Vector3.Zero, new Vector3(0.35f, 0.18f, 0.25f), ClipGrey);
        var medi = new MeshBuilder();
        medi.AddBox(Vector3.Zero, new Vector3(0.4f, 0.25f, 0.3f), MediWhite);
        medi.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, 0.01f, 0.07f), MediCross);
        medi.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.07f, 0.01f, 0.25f), MediCross);
        var scroll = new MeshBuilder();
        scroll.AddColumn(new Vector3(0f, 0.05f, 0f), 0.06f, 0.06f, 0.35f, 8, ScrollPaper);

        // A row from the shooting point to the tent: walking along it picks every one up.
        var next = 0;
        // Each call takes the next place in the row, so the order of the calls below is the order
        // on the ground: gas, clips, medi kit, scrolls. Adding a supply in the middle shifts
        // everything after it toward the tent.
        GameObject Lay(string name, MeshBuilder mesh)
        {
            // The first supply lies at X -2.5 and the tenth at -2.5 - 9 * 1.6 = -16.9, which is
            // 1.5 short of the tent's near edge at -18.4. One more would lie almost on that edge.
            var place = at(new Vector3(-2.5f - next * 1.6f, 0f, 13.5f));
            next++;
            var supply = Prop(scene, supplies, name, mesh, material, place, facing);
            // Each supply is hidden by itself while the parent stays active, so they can be shown
            // one at a time or in groups.
            supply.SetActive(false);
            return supply;
        }

        for (var i = 0; i < 3; i++)
        {
            guide.PickUpGasObj[i] = Lay("TutorialGas" + i, gas);
        }

        for (var i = 0; i < 3; i++)
        {
            guide.PickUpGunClipsObj[i] = Lay("TutorialGunClips" + i, clips);
        }

        guide.PickUpMediObj[0] = Lay("TutorialMediKit", medi);
        for (var i = 0; i < 3; i++)
        {
            guide.PickUpScrollsObj[i] = Lay("TutorialScroll" + i, scroll);
        }
    }

    private static void BuildArchery(SceneBuilder scene, GameObject content, StarBurstController guide, Vector3 targets, Quaternion facing, Material material)
    {
        var range = scene.CreateObject("TutorialArcheryRange", content);
        guide.AllArcheryObj = range;
        var board = new MeshBuilder();
        // The board is modelled lying flat with its face up. The white and red discs each begin
        // where the one below ends, at 0.2 and 0.21, so no two painted faces share a plane and
        // flicker.
        board.AddColumn(new Vector3(0f, 0f, -0.1f), 0.8f, 0.8f, 0.2f, 16, TargetStraw);
        board.AddColumn(new Vector3(0f, 0.2f, -0.1f), 0.55f, 0.55f, 0.01f, 16, TargetWhite);
        board.AddColumn(new Vector3(0f, 0.21f, -0.1f), 0.3f, 0.3f, 0.01f, 16, TargetRed);
        var legs = new MeshBuilder();
        legs.AddBox(new Vector3(-0.5f, 0f, 0.2f), new Vector3(0.08f, 1.2f, 0.08f), TableWood);
        legs.AddBox(new Vector3(0.5f, 0f, 0.2f), new Vector3(0.08f, 1.2f, 0.08f), TableWood);

        // The board faces the shooter: its disc is stood up on edge toward the tutorial start.
        var upright = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        for (var i = 0; i < 3; i++)
        {
            var foot = targets + Vector3.Transform(new Vector3((i - 1) * 2.5f, 0f, 0f), facing);
            Prop(scene, range, "TutorialTargetLegs" + i, legs, material, foot, facing);
            // The tilt in the rotation is applied before the facing, turning the board's upward
            // face back toward the shooter. The legs keep the plain facing, which is why they are
            // a separate prop.
            var target = Prop(scene, range, "TutorialArcheryTarget" + i, board, material, foot + new Vector3(0f, 1.4f, 0f), upright);
            target.Tag = GameTags.ArcheryTarget;
            // The size is in the board's own lying frame: 1.6 is the disc's diameter, and 0.5 is
            // the depth along the line of fire, more than the board's 0.2 thickness.
            target.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.5f, 1.6f);
        }

        // Hiding the parent hides all three targets together, so a single activation brings the
        // whole range out.
        range.SetActive(false);
    }

    /// <summary>
    /// Two zombies stand outside the target row and 2 units nearer than it, the third 3 units
    /// behind its middle. The ranger may be null and is passed on as it is.
    /// </summary>
    private static void BuildZombies(SceneBuilder scene, StarBurstController guide, AIHumanCharacterController? ranger, Func<Vector3, Vector3> at, Quaternion facing, Material material)
    {
        // Root objects of their own: a shot tells the root of what it hit, and each zombie must hear its own.
        var posts = new[] { new Vector3(-4.5f, 0f, 24f), new Vector3(4.5f, 0f, 24f), new Vector3(0f, 0f, 29f) };
        // A half turn about the vertical makes them face the tutorial start.
        var turnBack = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        for (var i = 0; i < posts.Length; i++)
        {
            var root = scene.CreateObject("TutorialZombie" + (i + 1));
            root.Transform.SetPositionAndRotation(at(posts[i]), turnBack);
            var zombie = root.AddComponent<TutorialZombie>();
            zombie.Number = i + 1;
            zombie.Ranger = ranger;
            zombie.Body = ZombieBody(scene, root, material);
            // The hit box is a child of the root, not of the animated body, so neither the walk
            // nor the fall moves it. Centred at 0.9 and 1.8 tall, it covers the figure from the
            // feet up.
            var hit = scene.CreateObject("TutorialZombieCollider" + (i + 1), root);
            hit.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
            hit.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.45f);
            zombie.ColliderObj = hit;
            // Numbers and object names count from 1 but this array counts from 0: zombie 1 is in
            // slot 0.
            guide.Zombies[i] = zombie;
            root.SetActive(false);
        }
    }

    // A hunched body with its arms held out in front: read as a zombie from afar by the arms and the green.
    private static Animation ZombieBody(SceneBuilder scene, GameObject root, Material material)
    {
        // The chain is Body, FallPivot, Hips, then Chest and the two legs. The clips below find
        // their bones by these names, so a renamed object must be renamed in its clip as well.
        var body = scene.CreateObject("Body", root);

        // The fall tips the whole figure over at its feet, so it ends lying on the ground.
        var pivot = scene.CreateObject("FallPivot", body);
        var hips = scene.CreateObject("Hips", pivot);
        hips.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var torso = new MeshBuilder();
        torso.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.45f, 0.65f, 0.25f), ZombieShirt);
        torso.AddBox(new Vector3(0f, 0.7f, 0.08f), new Vector3(0.26f, 0.28f, 0.26f), ZombieSkin);
        torso.AddBox(new Vector3(-0.3f, 0.5f, 0.3f), new Vector3(0.12f, 0.12f, 0.6f), ZombieSkin);
        torso.AddBox(new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0.12f, 0.12f, 0.6f), ZombieSkin);
        var chest = Prop(scene, hips, "Chest", torso, material, Vector3.Zero, Quaternion.Identity);
        chest.Transform.LocalPosition = Vector3.Zero;
        chest.Transform.LocalRotation = Transform.FromEuler(new Vector3(15f, 0f, 0f));
        var leg = new MeshBuilder();
        // The leg hangs down from its origin, so it swings from the hip. Its length of 0.9 equals
        // the height of the hips, which puts the feet on the ground.
        leg.AddBox(new Vector3(0f, -0.9f, 0f), new Vector3(0.16f, 0.9f, 0.18f), ZombieTrousers);
        var left = Prop(scene, hips, "LegL", leg, material, Vector3.Zero, Quaternion.Identity);
        left.Transform.LocalPosition = new Vector3(-0.12f, 0f, 0f);
        var right = Prop(scene, hips, "LegR", leg, material, Vector3.Zero, Quaternion.Identity);
        right.Transform.LocalPosition = new Vector3(0.12f, 0f, 0f);

        var walk = new AnimationClip(TutorialZombie.WalkClip, 1.4f, WrapMode.Loop);
        // The legs use the same keys with opposite signs, so one goes forward as the other goes
        // back. In each track the key at 1.4 repeats the one at 0, or the loop would jump.
        walk.Bone("LegL").Rotation(0f, new Vector3(20f, 0f, 0f)).Rotation(0.7f, new Vector3(-20f, 0f, 0f)).Rotation(1.4f, new Vector3(20f, 0f, 0f));
        walk.Bone("LegR").Rotation(0f, new Vector3(-20f, 0f, 0f)).Rotation(0.7f, new Vector3(20f, 0f, 0f)).Rotation(1.4f, new Vector3(-20f, 0f, 0f));
        // Every key keeps the 15 degree forward lean of the rest pose; only the sideways sway
        // changes.
        walk.Bone("Chest").Rotation(0f, new Vector3(15f, 0f, -6f)).Rotation(0.7f, new Vector3(15f, 0f, 6f)).Rotation(1.4f, new Vector3(15f, 0f, -6f));
        var die = new AnimationClip(TutorialZombie.DieClip, 1.1f, WrapMode.ClampForever);
        // The turn runs against the chest's forward lean, so the zombie falls on its back. It
        // reaches flat at 0.8, eases up to 86 degrees, and the clip then holds that last pose.
        die.Bone("FallPivot").Rotation(0f, Vector3.Zero).Rotation(0.8f, new Vector3(-90f, 0f, 0f)).Rotation(1.1f, new Vector3(-86f, 0f, 0f));
        // The torso is 0.25 deep around the pivot's line, so half of it would sink into the ground
        // when lying down; the lift of 0.15 makes up for that.
        die.Bone("FallPivot").Position(0f, Vector3.Zero).Position(1.1f, new Vector3(0f, 0.15f, 0f));
        var animation = body.AddComponent<Animation>();
        animation.AddClip(walk);
        animation.AddClip(die);
        animation.DefaultClip = TutorialZombie.WalkClip;
        return animation;
    }

    private static void BuildStarBurst(SceneBuilder scene, GameObject content, StarBurstController guide)
    {
        var star = scene.CreateObject("TutorialStarBurst", content);
        var rays = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Steps of 45 degrees are enough for eight points, since each flat ray spans the full
            // width from -ray to ray.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 4f);
            var ray = Vector3.Transform(new Vector3(0.9f, 0f, 0.12f), turn);
            var side = Vector3.Transform(new Vector3(0f, 0f, 0.12f), turn);
            rays.AddTriangle(-ray, ray, side, StarGold, new Vector3(0f, 1f, 0f));
            rays.AddTriangle(new Vector3(0f, -0.9f, 0f), new Vector3(0f, 0.9f, 0f), side, StarGold, Vector3.Zero);

            // Rays in the upright plane too, so the burst reads as a star from every side.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f + MathF.PI / 8f);
            var upright = Vector3.Transform(new Vector3(0.7f, 0f, 0f), tilt);
            rays.AddTriangle(-upright, upright, new Vector3(0f, 0f, 0.1f), StarGold, Vector3.Zero);
        }

        var look = Prop(scene, star, "TutorialStarBurstRays", rays, new Material("TutorialStarBurst", Color4.White) { Unlit = true }, Vector3.Zero, Quaternion.Identity);
        look.Transform.LocalPosition = Vector3.Zero;
        look.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        // The guide gets the visible rays and the moving object separately, so the look can be
        // turned or scaled without touching the agent's own transform.
        guide.StarBurstLookTransform = look.Transform;
        var agent = star.AddComponent<NavAgent>();
        agent.Speed = 9f;
        // At this rate the burst reaches its full speed of 9 in 0.3 seconds.
        agent.Acceleration = 30f;
        // Above the ranger's hat: the burst starts at him and runs straight ahead, in line with the camera.
        agent.BaseOffset = 2.6f;
        agent.UpdateRotation = false;
        guide.StarBurstObj = star;
        guide.StarBurstTransform = star.Transform;
        guide.StarBurstAgent = agent;
        star.SetActive(false);
    }

    private static void BuildSounds(SceneBuilder scene, GameObject content, StarBurstController guide)
    {
        guide.GasCanSfx = Sound(scene, content, SoundSynth.Tone("TutorialGasCan", 0.18f, 300f, 520f, 0.4f, Waveform.Triangle));
        guide.GunClipSfx = Sound(scene, content, SoundSynth.Noise("TutorialGunClip", 0.08f, 0.5f, 0.6f));
        guide.MediKitSfx = Sound(scene, content, SoundSynth.Tone("TutorialMediKit", 0.25f, 660f, 990f, 0.35f, Waveform.Sine));
    }

    private static void BuildSpeeches(SceneBuilder scene, GameObject canvas, MainLoop mainLoop, StarBurstController guide)
    {
        var tick = SoundSynth.Tone("SpeechTick", 0.02f, 1800f, 1600f, 0.08f, Waveform.Square);
        // The enum value is the index into the guide's two speech arrays, so a new speech also
        // needs room there. All bubbles share one place on the screen and are meant to be shown
        // one at a time.
        foreach (var speech in Enum.GetValues<TutorialSpeech>())
        {
            var bubble = Button(scene, canvas, "Speech" + speech, UiAnchor.Top, new Vector2(0, 200), new Vector2(1100, 110), Parchment, roundness: 0.35f);
            var text = Label(scene, bubble.GameObject, "Speech" + speech + "Text", UiAnchor.Center, Vector2.Zero, new Vector2(1040, 96), 36f, Ink);
            text.Wrap = true;
            var typing = bubble.GameObject.AddComponent<TypeWritterTextEffect>();
            typing.TextOuput = text;
            typing.OriginalText = new[] { TutorialLabels.Text(speech, 0) };
            typing.TypeSound = Sound(scene, bubble.GameObject, tick);
            guide.SpeechObj[(int)speech] = bubble.GameObject;
            guide.SpeechTyping[(int)speech] = typing;
            // A click on the last speech ends the tutorial; on any other it goes to that bubble's
            // own typing effect.
            bubble.OnClick = speech == TutorialSpeech.Complete ? mainLoop.TutorialEnd : typing.SkipToNextText;
            bubble.GameObject.SetActive(false);
        }
    }

    private static void BuildArrowView(SceneBuilder scene, GameObject canvas, AIHumanCharacterController ranger)
    {
        var view = Button(scene, canvas, "TutorialArrowView", UiAnchor.Bottom, new Vector2(0, -160), new Vector2(700, 90), Parchment, roundness: 0.35f);
        Label(scene, view.GameObject, "TutorialArrowViewText", UiAnchor.Center, Vector2.Zero, new Vector2(660, 70), 34f, Ink).LocalizeToFit(TutorialLabels.ArrowHit, TextScope.Hunt);
        view.GameObject.AddComponent<TutorialArrowView>().Ranger = ranger;
        // The ranger keeps the reference because the view starts hidden and has to be activated
        // from elsewhere.
        ranger.TouchScreenArcheryObj = view.GameObject;
        view.GameObject.SetActive(false);
    }
}
