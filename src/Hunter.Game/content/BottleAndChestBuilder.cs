/*
 * Builds the message bottle, the treasure chest and the note's parchment once, and hands them to
 * the ranger through its Bottle and Chest members. Build first fills four tables of spawn points,
 * with SpotFinder choosing the places, then makes the objects and their sounds and animations, and
 * last sets the texts. One seeded generator serves the four tables in turn, so their order is part
 * of the result. Bottle, icon, chest, rewards and parchment are left switched off. Objects and
 * animation clips are tied together by name, so a renamed object needs its clip renamed with it.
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
/// The daily message bottle (green glass, cork and a rolled note) with its floating icon, the parchment
/// the note is read on with its reward ladder and share and close buttons, the treasure chest with its
/// lid and the four rewards inside, and the spawn points of both: bottles wash up on shores and lie by
/// the camps, chests stand near the camps and out in the open.
/// </summary>
public static class BottleAndChestBuilder
{
    /// <summary>
    /// Half transparent, so the rolled note shows through; it is applied by the glass's own
    /// material and not by the mesh colours.
    /// </summary>
    private static readonly Color4 Glass = new(0.55f, 0.85f, 0.6f, 0.5f);
    private static readonly Color4 Cork = new(0.62f, 0.45f, 0.26f);
    private static readonly Color4 Note = new(0.93f, 0.87f, 0.68f);
    private static readonly Color4 NoteRibbon = new(0.7f, 0.12f, 0.1f);
    private static readonly Color4 IconGold = new(1f, 0.82f, 0.2f);
    private static readonly Color4 IconInk = new(0.35f, 0.2f, 0.05f);
    private static readonly Color4 ChestWood = new(0.52f, 0.32f, 0.15f);
    private static readonly Color4 ChestInside = new(0.25f, 0.15f, 0.07f);
    private static readonly Color4 ChestIron = new(0.22f, 0.22f, 0.24f);
    private static readonly Color4 ChestGold = new(0.9f, 0.72f, 0.25f);
    private static readonly Color4 BoltShaft = new(0.45f, 0.3f, 0.15f);
    private static readonly Color4 BoltFletch = new(0.85f, 0.55f, 0.1f);

    // The interface matches the pause scroll's parchment and wood.
    private static readonly Color4 Parchment = new(0.87f, 0.78f, 0.57f);
    private static readonly Color4 ParchmentDark = new(0.62f, 0.47f, 0.28f);
    private static readonly Color4 Wood = new(0.36f, 0.22f, 0.11f);
    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);
    private static readonly Color4 ShareGreen = new(0.2f, 0.45f, 0.2f);
    private static readonly Color4 TodayGold = new(0.95f, 0.75f, 0.25f);

    /// <summary>
    /// The chest's measures are shared by its walls, lid, hinge and collider, so a change here
    /// keeps these together. The iron bands and the rewards stand at fixed x positions and do not
    /// follow the width.
    /// </summary>
    private const float ChestWidth = 0.9f;
    private const float ChestHeight = 0.5f;
    private const float ChestDepth = 0.6f;
    private const float ChestWall = 0.05f;
    /// <summary>
    /// Also the height of the bottle's axis once it lies on its side, so that the glass just
    /// touches the ground.
    /// </summary>
    private const float BottleRadius = 0.085f;

    /// <summary>Spread of the rewards across the chest, in the order they are paid.</summary>
    private static readonly float[] RewardX = { -0.3f, -0.1f, 0.1f, 0.3f };

    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var root = scene.CreateObject("BottleAndChest");
        var finder = new SpotFinder(scene.World);
        // The 4x4 tables are for the compact part of the map. Where the world is itself compact,
        // that part is the whole of it, so the full region is used.
        var compact = finder.IsCompact ? SpawnPoints.WholeMap : SpawnPoints.CompactRegion;
        // The four tables draw from the same finder. Swapping them, or changing a count, moves the
        // points of the tables that come after.
        ranger.Bottle.BottleSpawnTransform = Table(scene, root, "BottleSpawn", RangerMessageBottle.BottleSpawnCount, i => finder.Bottle(i, SpawnPoints.WholeMap));
        ranger.Bottle.Bottle4x4SpawnTransform = Table(scene, root, "Bottle4x4Spawn", RangerMessageBottle.BottleSpawnCount, i => finder.Bottle(i, compact));
        ranger.Chest.TreasureChestSpawnTransform = Table(scene, root, "TreasureChestSpawn", RangerTreasureChest.ChestSpawnCount, i => finder.Chest(i, SpawnPoints.WholeMap));
        ranger.Chest.TreasureChest4x4SpawnTransform = Table(scene, root, "TreasureChest4x4Spawn", RangerTreasureChest.ChestSpawnCount, i => finder.Chest(i, compact));

        var material = new Material("BottleAndChest", Color4.White);
        BuildBottle(scene, root, ranger, material);
        BuildChest(scene, root, ranger, material);
        BuildMessageScroll(scene, mainLoop, ranger);
        SetTexts(mainLoop, ranger);

        // The watch component sits on the root, which stays active while the bottle and the chest
        // under it are switched off.
        root.AddComponent<MessageBottleWatch>().OurAIHumanCharController = ranger;
    }

    // The notes double as the share texts of every language, and English as the menu's default.
    private static void SetTexts(MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        // The number in the field's name is the language index passed to ForLanguage, 0 to 8; the
        // two have to stay in step.
        ranger.PostMessages0String = BottleMessages.ForLanguage(0);
        ranger.PostMessages1String = BottleMessages.ForLanguage(1);
        ranger.PostMessages2String = BottleMessages.ForLanguage(2);
        ranger.PostMessages3String = BottleMessages.ForLanguage(3);
        ranger.PostMessages4String = BottleMessages.ForLanguage(4);
        ranger.PostMessages5String = BottleMessages.ForLanguage(5);
        ranger.PostMessages6String = BottleMessages.ForLanguage(6);
        ranger.PostMessages7String = BottleMessages.ForLanguage(7);
        ranger.PostMessages8String = BottleMessages.ForLanguage(8);
        // The sharing host is optional: without one only the ranger's own texts are set.
        if (mainLoop.OurAndroidFacebookHost != null)
        {
            mainLoop.OurAndroidFacebookHost.PostMessagesString = BottleMessages.ForLanguage(0);
        }
    }

    /// <summary>
    /// Calls place once for each index in rising order and makes a named, turned point from the
    /// answer. The order matters, as place draws random numbers. The yaw is in radians, unlike the
    /// degrees given to FromEuler elsewhere.
    /// </summary>
    private static Transform?[] Table(SceneBuilder scene, GameObject root, string name, int count, Func<int, (Vector3 At, float Yaw)> place)
    {
        var group = scene.CreateObject(name, root);
        var table = new Transform?[count];
        for (var i = 0; i < count; i++)
        {
            var (at, yaw) = place(i);
            var point = scene.CreateObject(name + i.ToString(CultureInfo.InvariantCulture), group);
            point.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            table[i] = point.Transform;
        }

        return table;
    }

    private static void BuildBottle(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger, Material material)
    {
        var bottle = scene.CreateObject("MessageBottle", root);

        // Built upright, then laid on its side as it washed up.
        var body = scene.CreateObject("MessageBottleBody", bottle);
        // The quarter turn about z lays the bottle's height along -x. It is 0.38 long, so it
        // reaches from 0.15 to -0.23, roughly centred on the parent that is moved to the spawn
        // point.
        body.Transform.LocalPosition = new Vector3(0.15f, BottleRadius, 0f);
        body.Transform.LocalRotation = Transform.FromEuler(new Vector3(0f, 0f, 90f));

        // Note, ribbon and cork are opaque and so get a mesh apart from the glass, which needs a
        // transparent material. The ribbon is 0.003 wider than the note to show round it, and the
        // cork starts 0.01 below the neck's rim at 0.38.
        var inside = new MeshBuilder();
        inside.AddColumn(new Vector3(0f, 0.03f, 0f), 0.045f, 0.045f, 0.17f, 8, Note);
        inside.AddColumn(new Vector3(0f, 0.1f, 0f), 0.048f, 0.048f, 0.03f, 8, NoteRibbon);
        inside.AddColumn(new Vector3(0f, 0.37f, 0f), 0.031f, 0.036f, 0.055f, 8, Cork);
        Renderer(scene, body, "MessageBottleNote", inside.ToMesh("MessageBottleNote"), material);

        var glass = new MeshBuilder();
        // Body, shoulder and neck are stacked, each starting where the last one ends: 0 to 0.22,
        // to 0.29, to 0.38. The mesh is white so that the material alone gives the tint.
        glass.AddColumn(Vector3.Zero, BottleRadius, BottleRadius, 0.22f, 12, Color4.White);
        glass.AddColumn(new Vector3(0f, 0.22f, 0f), BottleRadius, 0.03f, 0.07f, 12, Color4.White);
        glass.AddColumn(new Vector3(0f, 0.29f, 0f), 0.03f, 0.03f, 0.09f, 12, Color4.White);
        var glassMaterial = new Material("BottleGlass", Glass) { Transparent = true };
        Renderer(scene, body, "MessageBottleGlass", glass.ToMesh("MessageBottleGlass"), glassMaterial);
        bottle.SetActive(false);
        ranger.Bottle.BottleObj = bottle;

        // A gold diamond with a rolled-note mark, always lit so it reads from afar.
        var icon = scene.CreateObject("MessageBottleIcon", root);
        // Only this child is tilted by 45 degrees, which turns the square into a diamond; the mark
        // hangs on the icon itself and stays level. The icon is a child of the root, so it is
        // shown and placed apart from the bottle.
        var face = scene.CreateObject("MessageBottleIconFace", icon);
        face.Transform.LocalRotation = Transform.FromEuler(new Vector3(0f, 0f, 45f));
        var diamond = new MeshBuilder();
        // Starts 0.09 down, half its height, so that the tilt turns it about its middle.
        diamond.AddBox(new Vector3(0f, -0.09f, 0f), new Vector3(0.18f, 0.18f, 0.015f), IconGold);
        Renderer(scene, face, "MessageBottleIconDiamond", diamond.ToMesh("MessageBottleIconDiamond"), new Material("BottleIcon", Color4.White) { Unlit = true });
        var mark = new MeshBuilder();
        // Its front face lies at z 0.015, ahead of the diamond's at 0.0075, so the mark shows from
        // the +z side and is buried in the diamond on the other.
        mark.AddBox(new Vector3(0f, -0.025f, 0.01f), new Vector3(0.1f, 0.05f, 0.01f), IconInk);
        Renderer(scene, icon, "MessageBottleIconMark", mark.ToMesh("MessageBottleIconMark"), new Material("BottleIconMark", Color4.White) { Unlit = true });
        icon.SetActive(false);
        ranger.Bottle.BottleIconObj = icon;
    }

    private static void BuildChest(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger, Material material)
    {
        var chest = scene.CreateObject("TreasureChest", root);
        const float halfW = ChestWidth / 2f;
        const float halfD = ChestDepth / 2f;
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, new Vector3(ChestWidth, ChestWall, ChestDepth), ChestInside);
        // The chest's origin is the middle of its underside. The walls are pulled in by half their
        // thickness, so their outer faces meet the chest's full width and depth.
        box.AddBox(new Vector3(0f, 0f, halfD - ChestWall / 2f), new Vector3(ChestWidth, ChestHeight, ChestWall), ChestWood);
        box.AddBox(new Vector3(0f, 0f, -halfD + ChestWall / 2f), new Vector3(ChestWidth, ChestHeight, ChestWall), ChestWood);
        box.AddBox(new Vector3(halfW - ChestWall / 2f, 0f, 0f), new Vector3(ChestWall, ChestHeight, ChestDepth), ChestWood);
        box.AddBox(new Vector3(-halfW + ChestWall / 2f, 0f, 0f), new Vector3(ChestWall, ChestHeight, ChestDepth), ChestWood);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            // Slightly larger than the wood in height and depth, so the iron stands 0.01 proud of
            // front and back instead of sharing their surface.
            box.AddBox(new Vector3(x, 0f, 0f), new Vector3(0.06f, ChestHeight + 0.01f, ChestDepth + 0.02f), ChestIron);
        }

        box.AddBox(new Vector3(0f, 0f, 0f), new Vector3(ChestWidth + 0.02f, 0.06f, ChestDepth + 0.02f), ChestIron);
        box.AddBox(new Vector3(0f, 0.3f, halfD + 0.005f), new Vector3(0.12f, 0.14f, 0.02f), ChestGold);
        Renderer(scene, chest, "TreasureChestBox", box.ToMesh("TreasureChestBox"), material);
        var collider = chest.AddComponent<BoxCollider>();
        collider.Size = new Vector3(ChestWidth, ChestHeight, ChestDepth);
        // The box is lifted by half its height because the origin is at the bottom. It covers the
        // body up to the rim and leaves out the lid.
        collider.Center = new Vector3(0f, ChestHeight / 2f, 0f);

        // The lid turns on its hinge along the back edge.
        var lid = scene.CreateObject("ChestLid", chest);
        // The lid's origin is the hinge, and its boxes are pushed forward by half the depth.
        // Turning the object therefore swings the lid about the back edge and not about its
        // middle.
        lid.Transform.LocalPosition = new Vector3(0f, ChestHeight, -halfD);
        var lidMesh = new MeshBuilder();
        lidMesh.AddBox(new Vector3(0f, 0f, halfD), new Vector3(ChestWidth + 0.02f, 0.12f, ChestDepth + 0.02f), ChestWood);
        lidMesh.AddBox(new Vector3(0f, 0.12f, halfD), new Vector3(ChestWidth, 0.08f, ChestDepth - 0.12f), ChestWood);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            lidMesh.AddBox(new Vector3(x, 0f, halfD), new Vector3(0.06f, 0.21f, ChestDepth + 0.04f), ChestIron);
        }

        // The clasp hangs 0.08 below the seam, down to 0.42 on the chest, and so laps over the top
        // of the lock plate, which ends at 0.44.
        lidMesh.AddBox(new Vector3(0f, -0.08f, ChestDepth + 0.015f), new Vector3(0.1f, 0.16f, 0.02f), ChestGold);
        Renderer(scene, lid, "TreasureChestLid", lidMesh.ToMesh("TreasureChestLid"), material);

        var animation = chest.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var closed = new AnimationClip(RangerTreasureChest.ChestClosedClip, 0.1f);
        // Two equal keys hold the lid shut, so playing this clip sets a chest that was opened
        // before back to closed.
        closed.Bone("ChestLid").Rotation(0f, Vector3.Zero).Rotation(0.1f, Vector3.Zero);
        var open = new AnimationClip(RangerTreasureChest.ChestOpenClip, 1.2f);
        // A negative turn about x lifts the front edge. The lid reaches 40 degrees in the first
        // 0.4 seconds and 105 at 1.2, leaning back past upright. The bone's name has to match the
        // lid object's.
        open.Bone("ChestLid").Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(-40f, 0f, 0f)).Rotation(1.2f, new Vector3(-105f, 0f, 0f));
        animation.AddClip(closed);
        animation.AddClip(open);
        ranger.Chest.TreasureChestAnimation = animation;

        // A creaking hinge over a dull knock of the lid.
        var creak = SoundSynth.Mix(
            "TreasureChestOpen",
            SoundSynth.Tone("ChestHinge", 0.7f, 180f, 120f, 0.25f, Waveform.Square, 0.05f, 0.2f),
            SoundSynth.Noise("ChestKnock", 0.25f, 0.15f, 0.4f));
        // Hung on the root and not on the chest, so the sound's object does not depend on the
        // chest being active.
        var sound = scene.CreateObject("TreasureChestSound", root).AddComponent<AudioSource>();
        sound.Clip = creak;
        ranger.Chest.TreasureChestOpenSound = sound;

        // Meshes, names and RewardX are read with the same index, in the order of paying, so a new
        // reward needs an entry in the three of them. ChestRewardCount may not exceed their length
        // of four.
        var meshes = new[] { PickUpBuilder.GunClipMesh(), PickUpBuilder.GasCanMesh(), PickUpBuilder.MediKitMesh(), BoltsMesh() };
        var names = new[] { "ChestGunClip", "ChestGasCan", "ChestMediKit", "ChestBolts" };
        for (var i = 0; i < RangerTreasureChest.ChestRewardCount; i++)
        {
            var reward = scene.CreateObject(names[i], chest);
            reward.Transform.LocalPosition = new Vector3(RewardX[i], 0f, 0f);
            // Shrunk to fit inside: the bolts are 0.48 tall, so they stand 0.29 high, under the
            // rim at 0.5.
            reward.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            Renderer(scene, reward, names[i] + "Body", meshes[i], material);
            // Rewards are switched off one by one under the chest, so showing one takes both an
            // active chest and an active reward.
            reward.SetActive(false);
            ranger.Chest.TreasureChestRewardsObj[i] = reward;
        }

        chest.SetActive(false);
        ranger.Chest.TreasureChestObj = chest;
    }

    // A bundle of three crossbow bolts standing on their tails.
    private static Mesh BoltsMesh()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.05, 0 and 0.05. The fletching is 0.045 wide, so neighbouring bolts do not
            // touch.
            var x = (i - 1) * 0.05f;
            b.AddBox(new Vector3(x, 0f, 0f), new Vector3(0.025f, 0.42f, 0.025f), BoltShaft);
            b.AddBox(new Vector3(x, 0.02f, 0f), new Vector3(0.045f, 0.08f, 0.005f), BoltFletch);
            b.AddColumn(new Vector3(x, 0.42f, 0f), 0.02f, 0.002f, 0.06f, 4, ChestIron);
        }

        // The tie is 0.16 wide and so reaches just past the outer shafts, whose edges are at
        // 0.0625 to either side.
        b.AddBox(new Vector3(0f, 0.2f, 0f), new Vector3(0.16f, 0.03f, 0.04f), NoteRibbon);
        return b.ToMesh("ChestBolts");
    }

    // The parchment unrolls like the pause scroll; the note, the reward ladder and the buttons appear on it
    // once it is open.
    private static void BuildMessageScroll(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var canvas = mainLoop.CanvasGUIObj;
        // Without a canvas there is no parchment, and the ranger's scroll, label and panel members
        // are left as they were.
        if (canvas == null)
        {
            return;
        }

        var scroll = scene.CreateObject("BottleScroll", canvas);
        // Three times the reference size, so the dimming still reaches the edges on screens of
        // other proportions. It hangs on the scroll and not on the sheet, so it is not squashed
        // while the parchment unrolls.
        Image(scene, scroll, "BottleScrollBackdrop", UiAnchor.Center, Vector2.Zero, new Vector2(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f), new Color4(0f, 0f, 0f, 0.5f));
        var sheet = Image(scene, scroll, "BottleParchment", UiAnchor.Center, new Vector2(0, 10), new Vector2(1240, 760), Parchment).GameObject;
        Image(scene, sheet, "BottleRodTop", UiAnchor.Top, Vector2.Zero, new Vector2(1340, 44), Wood, roundness: 0.5f);
        Image(scene, sheet, "BottleRodBottom", UiAnchor.Bottom, Vector2.Zero, new Vector2(1340, 44), Wood, roundness: 0.5f);

        // Holds what is written on the sheet in one object, so it can be kept hidden during the
        // unrolling, when it would be squashed along with the sheet, and shown in one step.
        var panel = scene.CreateObject("BottleMessagePanel", sheet);
        Label(scene, panel, "BottleTitle", UiAnchor.Top, new Vector2(0, 85), new Vector2(1000, 70), 52f, Ink).Localize(TextKeys.BottleTitle, fitWidth: 1000f);
        Image(scene, panel, "BottleTitleRule", UiAnchor.Top, new Vector2(0, 130), new Vector2(760, 4), ParchmentDark);
        var message = Label(scene, panel, "BottleMessage", UiAnchor.Top, new Vector2(0, 240), new Vector2(1120, 160), 37f, Ink);
        message.Wrap = true;
        // The label is handed over without a text, which the ranger's bottle code can then fill
        // in.
        ranger.Bottle.TweetMessageLabel = message;

        Label(scene, panel, "BottleRewardsTitle", UiAnchor.Center, new Vector2(0, 55), new Vector2(900, 44), 32f, Ink).Localize(TextKeys.BottleRewards, fitWidth: 1100f);
        for (var i = 0; i < RangerMessageBottle.DayRewardLabelCount; i++)
        {
            // Cards stand 210 apart and are 190 wide, leaving gaps of 20. The third is centred:
            // index 0 lies at -420, 2 at 0 and 4 at 420, so the row is even for five cards.
            var x = (i - 2) * 210f;
            var today = i == 0;
            var card = Image(scene, panel, "DayReward" + i.ToString(CultureInfo.InvariantCulture), UiAnchor.Center, new Vector2(x, 160), new Vector2(190, 120), today ? TodayGold : ParchmentDark, roundness: 0.25f);
            var day = Label(scene, card.GameObject, "DayRewardDay", UiAnchor.Top, new Vector2(0, 26), new Vector2(180, 36), 26f, today ? Ink : Parchment);
            // The first card says today and takes no number; the next ones count on from it, so
            // index 1 reads as day 2.
            day.Localize(today ? TextKeys.Today : TextKeys.DayNumber, argument: today ? null : (i + 1).ToString(CultureInfo.InvariantCulture), fitWidth: 170f);
            ranger.Bottle.DayRewardLabels[i] = Label(scene, card.GameObject, "DayRewardValue", UiAnchor.Center, new Vector2(0, 16), new Vector2(180, 50), today ? 40f : 34f, today ? Ink : Color4.White);
        }

        // Offsets count downward, so a negative y lifts a button up from the bottom edge.
        var share = Button(scene, panel, "BottleShareButton", UiAnchor.Bottom, new Vector2(-190, -95), new Vector2(320, 86), ShareGreen, roundness: 0.3f);
        // Both handlers are taken from ranger.Bottle as it is now, so that object has to exist
        // already and should not be replaced later.
        share.OnClick = ranger.Bottle.TwiiterCompleteTask;
        Label(scene, share.GameObject, "BottleShareLabel", UiAnchor.Center, Vector2.Zero, new Vector2(300, 50), 36f, Color4.White).Localize(TextKeys.Share, fitWidth: 280f);
        var close = Button(scene, panel, "BottleCloseButton", UiAnchor.Bottom, new Vector2(190, -95), new Vector2(320, 86), Wood, roundness: 0.3f);
        close.OnClick = ranger.Bottle.TweetCloseClicked;
        Label(scene, close.GameObject, "BottleCloseLabel", UiAnchor.Center, Vector2.Zero, new Vector2(300, 50), 36f, Parchment).Localize(TextKeys.Close, fitWidth: 280f);

        var animation = scroll.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var unroll = new AnimationClip(NGUIMessages.ScrollOpenClip, 0.9f);
        var rollUp = new AnimationClip(NGUIMessages.ScrollCloseClip, 0.6f);
        // A strip and not zero height: 0.06 of 760 is about 46 units, so the rolled-up sheet can
        // still be seen.
        var thin = new Vector3(1f, 0.06f, 1f);
        // The clips scale the object named BottleParchment, and with it the rods and the panel.
        // Rolling up runs the same two sizes the other way, in 0.6 seconds instead of 0.9.
        unroll.Bone("BottleParchment").Scale(0f, thin).Scale(0.9f, Vector3.One);
        rollUp.Bone("BottleParchment").Scale(0f, Vector3.One).Scale(0.6f, thin);
        animation.AddClip(unroll);
        animation.AddClip(rollUp);

        // Panel and scroll are switched off separately, so activating the scroll for the unroll
        // clip does not yet show the writing.
        panel.SetActive(false);
        scroll.SetActive(false);
        ranger.Bottle.TweetScrollObj = scroll;
        ranger.Bottle.TweetScrollAnimation = animation;
        ranger.Bottle.TweetMessagePanelObj = panel;
    }

    /// <summary>
    /// Puts the mesh on a new child instead of on obj itself, so one object can carry several
    /// meshes with different materials, as the bottle does with its note and its glass.
    /// </summary>
    private static void Renderer(SceneBuilder scene, GameObject obj, string name, Mesh mesh, Material material)
    {
        var holder = scene.CreateObject(name, obj);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// Finds the spots: dry, gentle land (never in the sea) by the camps, along the shores, or out in the
    /// open. Its own seeded generator keeps the points still when other builders draw more or fewer numbers.
    /// </summary>
    private sealed class SpotFinder
    {
        /// <summary>
        /// Limit on the random draws in a search, so that a map with hardly any dry land cannot
        /// keep it running.
        /// </summary>
        private const int Tries = 30;
        /// <summary>
        /// How far from a dry point water may lie for that point to count as shore.
        /// </summary>
        private const float ShoreProbe = 10f;
        private const float ShoreScanStep = 12f;

        private readonly WorldGround? _ground;
        private readonly HeightField? _field;
        private readonly GameRandom _random;
        private readonly Vector2 _centre;
        /// <summary>
        /// Half the map's side. Regions are given as shares of it, so this turns them into
        /// distances from the centre.
        /// </summary>
        private readonly float _half;
        private readonly IReadOnlyList<CampSite> _camps;
        private readonly Dictionary<SpawnPoints.Region, List<Vector2>> _shores = new();

        public SpotFinder(World world)
        {
            _ground = WorldTerrain.GroundOf(world);
            _field = _ground?.Field;
            // Seeded from the map's seed, so the same map gives the same points; the constant sets
            // this sequence apart from one started with the bare seed.
            _random = new GameRandom(SceneSeed.MapSeed ^ 0x0B0771E);
            // A world without ground falls back to the open layout and counts as not compact. The
            // height field is then missing too, which Ground and Shore allow for.
            var layout = _ground?.Layout ?? MapLayout.Open;
            _camps = layout.Camps;
            _half = layout.Size / 2f;
            _centre = layout.Centre;
            IsCompact = _ground?.IsCompact ?? false;
        }

        public bool IsCompact { get; }

        /// <summary>Every other bottle washes up on a shore; the rest lie along the ways into the camps.</summary>
        public (Vector3, float) Bottle(int index, SpawnPoints.Region region)
        {
            // Even indices go to a shore. If the region has none, the code falls through to the
            // camps, so each index still gets a point.
            if (index % 2 == 0)
            {
                var shore = Shore(region);
                if (shore.Count > 0)
                {
                    // Spots are drawn without being struck off, so two bottles may share one.
                    var spot = shore[_random.Range(0, shore.Count)];
                    return (Ground(spot), Yaw());
                }
            }

            return (NearCamp(region, 4f, 18f), Yaw());
        }

        /// <summary>Two chests in three stand by a camp, the others out in the open.</summary>
        public (Vector3, float) Chest(int index, SpawnPoints.Region region) =>
            (index % 3 == 2 ? Open(region) : NearCamp(region, 6f, 30f), Yaw());

        private float Yaw() => _random.Range(0f, MathF.Tau);

        // A camp hemmed in by its fence or the sea gives way to another camp, and at last to open land.
        private Vector3 NearCamp(SpawnPoints.Region region, float nearest, float farthest)
        {
            // Counting first gives the range for the random pick. If no camp's centre lies in the
            // region the loop below is skipped and the point goes to open land.
            var inside = 0;
            for (var i = 0; i < _camps.Count; i++)
            {
                inside += Within(region, _camps[i].Centre) ? 1 : 0;
            }

            for (var attempt = 0; inside > 0 && attempt < Tries; attempt++)
            {
                var camp = NthCampWithin(region, _random.Range(0, inside));
                var angle = _random.Range(0f, MathF.Tau);
                // Measured from the edge of the camp and not from its centre: with a radius of 20
                // and a range of 4 to 18 the spot lies 24 to 38 from the middle.
                var distance = camp.Radius + _random.Range(nearest, farthest);
                var spot = camp.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                if (SpawnPoints.IsDryLand(_ground, spot.X, spot.Y))
                {
                    return Ground(spot);
                }
            }

            return Open(region);
        }

        /// <summary>
        /// Counts only camps in the region: n drops when Within holds, as the second test is not
        /// run otherwise. With n = 1 and camps inside, outside, inside, the first lowers n to 0,
        /// the second is passed over and the third is returned.
        /// </summary>
        private CampSite NthCampWithin(SpawnPoints.Region region, int n)
        {
            for (var i = 0; i < _camps.Count; i++)
            {
                if (Within(region, _camps[i].Centre) && n-- == 0)
                {
                    return _camps[i];
                }
            }

            // Not reached as long as n is below the count that NearCamp made with the same test.
            return _camps[0];
        }

        // The last try stands when none fits, so a map without such ground still gets its points.
        private Vector3 Open(SpawnPoints.Region region)
        {
            var spot = _centre;
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                // A region's bounds are shares of the half size: on a map with half 400, a draw of
                // 0.5 lands 200 from the centre.
                spot = new Vector2(
                    _centre.X + _random.Range(region.West, region.East) * _half,
                    _centre.Y + _random.Range(region.South, region.North) * _half);
                if (SpawnPoints.IsDryLand(_ground, spot.X, spot.Y))
                {
                    break;
                }
            }

            return Ground(spot);
        }

        private bool Within(SpawnPoints.Region region, Vector2 spot)
        {
            // Undoes the scaling used in Open. With the centre at 100 and half 400, a spot at 300
            // gives 0.5. The bounds themselves count as inside.
            var x = (spot.X - _centre.X) / _half;
            var z = (spot.Y - _centre.Y) / _half;
            return x >= region.West && x <= region.East && z >= region.South && z <= region.North;
        }

        private Vector3 Ground(Vector2 spot)
        {
            // Height is 0 when there is no field. Taking the higher of ground and water puts a
            // spot over the sea, which Open may return after its last try, on the surface and not
            // on the bed.
            var y = _field?.SampleHeight(spot.X, spot.Y) ?? 0f;
            return new Vector3(spot.X, MathF.Max(y, _ground?.WaterLevel ?? y), spot.Y);
        }

        // Shores are a thin strip, so they are found once per region by a coarse scan.
        private List<Vector2> Shore(SpawnPoints.Region region)
        {
            if (_shores.TryGetValue(region, out var found))
            {
                return found;
            }

            found = new List<Vector2>();
            // Stored before it is filled, so an empty result is remembered too and the scan is not
            // repeated for a region without shores.
            _shores[region] = found;
            if (_field == null || _ground == null)
            {
                return found;
            }

            var water = _ground.WaterLevel;
            // The scan draws no random numbers, so it leaves the sequence of points alone. A side
            // of 1200 gives 101 steps, over 10,000 points in all, which is why the list is kept.
            for (var x = region.West * _half; x <= region.East * _half; x += ShoreScanStep)
            {
                for (var z = region.South * _half; z <= region.North * _half; z += ShoreScanStep)
                {
                    var sx = _centre.X + x;
                    var sz = _centre.Y + z;
                    if (!SpawnPoints.IsDryLand(_ground, sx, sz))
                    {
                        continue;
                    }

                    // A dry point is shore if the ground 10 away along x or z, in at least one of
                    // the four directions, is below the water level.
                    if (_field.SampleHeight(sx + ShoreProbe, sz) < water || _field.SampleHeight(sx - ShoreProbe, sz) < water
                        || _field.SampleHeight(sx, sz + ShoreProbe) < water || _field.SampleHeight(sx, sz - ShoreProbe) < water)
                    {
                        found.Add(new Vector2(sx, sz));
                    }
                }
            }

            return found;
        }
    }
}
