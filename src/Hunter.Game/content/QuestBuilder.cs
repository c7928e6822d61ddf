/*
 * Fills the Quest object that the main loop holds with its tables, screen panels and build sites.
 * Build copies the award ranges and animal names, then makes the three panels and the sounds if
 * there is a canvas, and places the sites in the world whether or not there is one. Each part is
 * stored in a field of the quest, and the buttons call back into the quest's methods. Panels start
 * hidden, so the quest decides when they show. A site is one index shared by all the quest's build
 * arrays, and SiteItems, BuiltMesh and the ring in BuildSites have to agree on the order of the
 * items.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The quest's scene data and parts: the award ranges and the quest animals' names, the quest scroll at the
/// top of the screen, the build scroll at the bottom, the sharing panel, and the build sites on a ring in
/// every camp, each with its built look, its staked-out plot, a pick-axe marker and a chain.
/// </summary>
public static class QuestBuilder
{
    /// <summary>XP for a kill quest of 1 to 5 kills: from the minimum up to, not including, the maximum.</summary>
    private static readonly int[] AwardMin = { 0, 10, 20, 30, 45, 60 };
    /// <summary>
    /// Read together with AwardMin at the same index, the number of kills: index 3 pairs 30 with
    /// 45, so whole awards run from 30 to 44. Keep both arrays the same length; index 0 is there so
    /// that the kill count can be used without subtracting one.
    /// </summary>
    private static readonly int[] AwardMax = { 0, 16, 30, 45, 65, 90 };

    /// <summary>
    /// Equal to the number of SiteItems, so a full ring offers each item once. A larger value would
    /// repeat items from the start of the list, a smaller one would leave the last ones out.
    /// </summary>
    public const int SitesPerCamp = 6;
    /// <summary>
    /// With six sites on the ring, neighbours stand as far apart as the radius, 7.5, which leaves
    /// room between plots 2.6 across. More sites or a smaller radius bring them closer.
    /// </summary>
    public const float SiteRingRadius = 7.5f;
    public const int SharingBonus = 10;

    /// <summary>What a camp's sites offer, in ring order: name, build time in seconds, price in XP, big name.</summary>
    public static readonly (string Name, int Seconds, int Cost, bool Big)[] SiteItems =
    {
        ("Fire Ring", 60, 10, false),
        ("Wood Pile", 180, 15, false),
        ("Water Barrel", 300, 20, false),
        ("Lookout Post", 900, 40, true),
        ("Meat Rack", 1800, 60, false),
        ("Hunting Hide", 3600, 100, true),
    };

    private static readonly Color4 Parchment = new(0.87f, 0.78f, 0.57f);
    private static readonly Color4 Wood = new(0.36f, 0.22f, 0.11f);
    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);
    /// <summary>
    /// A text colour, not the price: the XP price is the Cost member of a SiteItems entry. Used for
    /// the price, the progress text and the shop hint.
    /// </summary>
    private static readonly Color4 Cost = new(0.6f, 0.08f, 0.05f);
    private static readonly Color4 Green = new(0.2f, 0.45f, 0.2f);
    private static readonly Color4 Planks = new(0.50f, 0.36f, 0.22f);
    private static readonly Color4 DarkPlanks = new(0.34f, 0.24f, 0.14f);
    private static readonly Color4 Stake = new(0.62f, 0.5f, 0.32f);
    private static readonly Color4 Rope = new(0.85f, 0.8f, 0.6f);
    private static readonly Color4 Stone = new(0.5f, 0.5f, 0.48f);
    private static readonly Color4 Steel = new(0.62f, 0.63f, 0.66f);
    private static readonly Color4 Water = new(0.25f, 0.42f, 0.6f);

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var quest = mainLoop.OurQuest;
        if (quest == null)
        {
            return;
        }

        quest.OurMainLoop = mainLoop;
        // Copies the values, so the quest can change its own arrays without touching the static
        // ones. Array.Copy throws if the quest's arrays have fewer than six slots.
        Array.Copy(AwardMin, quest.AnimalQuestAwardMin, AwardMin.Length);
        Array.Copy(AwardMax, quest.AnimalQuestAwardMAx, AwardMax.Length);
        var numbers = HunterScene.QuestAnimalNumbers();
        foreach (var item in Catalogue.Items)
        {
            // Turns a catalogue index into a quest number, with 0 meaning that the item gets no
            // quest name. An item past the end of the table counts as 0, and a number too large
            // for the name array is skipped. If two items share a number, the later name stays.
            var n = item.Index < numbers.Length ? numbers[item.Index] : 0;
            if (n > 0 && n < quest.Animal_Quest_Name_Str.Length)
            {
                quest.Animal_Quest_Name_Str[n] = item.Name;
            }
        }

        quest.BonusRewardAmount = SharingBonus;
        var canvas = mainLoop.CanvasGUIObj;
        if (canvas != null)
        {
            var layer = scene.CreateObject("QuestLayer", canvas);
            // One step below the HUD's scroll order, to keep a fixed order between the two
            // canvases.
            layer.AddComponent<Canvas>().SortOrder = HudBuilder.ScrollSortOrder - 1;
            BuildQuestScroll(scene, quest, layer);
            BuildBuildScroll(scene, quest, layer);
            BuildSharingPanel(scene, quest, layer);
            // The sounds hang on their own object beside the panels, so hiding a panel does not
            // switch them off with it.
            var sounds = scene.CreateObject("QuestSounds", layer);
            quest.FanfareSound = UiKit.Sound(scene, sounds, SoundSynth.Tone("QuestFanfare", 0.5f, 520f, 1040f, 0.35f));
            quest.ScrollSound = UiKit.Sound(scene, sounds, SoundSynth.Noise("QuestScroll", 0.35f, 0.2f, 0.3f));
            quest.BuildSound = UiKit.Sound(scene, sounds, SoundSynth.Noise("QuestBuild", 0.5f, 0.5f, 0.4f));
        }

        // Stands outside the canvas check because the sites are world objects and need no screen.
        BuildSites(scene, quest);
    }

    private static void BuildQuestScroll(SceneBuilder scene, Quest quest, GameObject layer)
    {
        // The whole scroll is one button, so a click anywhere on it calls QuestClose. It is laid
        // out at its shown position, read from the quest.
        var panel = UiKit.Button(scene, layer, "QuestScrollPanel", UiAnchor.Top, new Vector2(0, quest.ScrollPanelShownY), new Vector2(780, 230), Parchment, roundness: 0.15f);
        panel.OnClick = quest.QuestClose;
        quest.QuestScrollPanelObj = panel.GameObject;
        quest.QuestScrollPanel = panel;
        // The rods are decoration, wider than the panel (860 against 780); they are no raycast
        // targets, so they take no clicks away from the scroll.
        UiKit.Image(scene, panel.GameObject, "QuestRodTop", UiAnchor.Top, Vector2.Zero, new Vector2(860, 30), Wood, roundness: 0.5f).RaycastTarget = false;
        UiKit.Image(scene, panel.GameObject, "QuestRodBottom", UiAnchor.Bottom, Vector2.Zero, new Vector2(860, 30), Wood, roundness: 0.5f).RaycastTarget = false;
        quest.AnimalQuestTitleLabel = UiKit.Label(scene, panel.GameObject, "QuestTitle", UiAnchor.Top, new Vector2(0, 55), new Vector2(740, 56), 46f, Ink);

        // A saved language outside the nine leaves the titles as they are, so they start in English.
        quest.AnimalQuestTitleLabel.Text = QuestTitles.KillTitle(0)!;
        quest.AnimalNameLabel = UiKit.Label(scene, panel.GameObject, "QuestAnimalName", UiAnchor.Center, new Vector2(0, 5), new Vector2(740, 50), 40f, Ink);
        // The caption is localised here once, while the reward label on the same line, to its
        // right, is left for the quest to fill.
        UiKit.Label(scene, panel.GameObject, "QuestRewardCaption", UiAnchor.Bottom, new Vector2(-90, -50), new Vector2(200, 40), 30f, Ink).LocalizeToFit(QuestLabels.Reward, TextScope.Hunt);
        quest.AnimalQuestRewardLabel = UiKit.Label(scene, panel.GameObject, "QuestReward", UiAnchor.Bottom, new Vector2(70, -50), new Vector2(200, 44), 36f, Green);
        panel.GameObject.SetActive(false);
    }

    private static void BuildBuildScroll(SceneBuilder scene, Quest quest, GameObject layer)
    {
        // A plain image, unlike the quest scroll: the panel itself has no click action, only its
        // build button does.
        var panel = UiKit.Image(scene, layer, "BuildScrollPanel", UiAnchor.Bottom, new Vector2(0, quest.BuildPanelShownY), new Vector2(720, 250), Parchment, roundness: 0.15f);
        quest.BuildScrollObj = panel.GameObject;
        quest.BuildScrollPanel = panel;
        UiKit.Image(scene, panel.GameObject, "BuildRodTop", UiAnchor.Top, Vector2.Zero, new Vector2(800, 28), Wood, roundness: 0.5f).RaycastTarget = false;
        UiKit.Image(scene, panel.GameObject, "BuildRodBottom", UiAnchor.Bottom, Vector2.Zero, new Vector2(800, 28), Wood, roundness: 0.5f).RaycastTarget = false;
        // Both name labels lie on the same spot and differ only in height and font size, so
        // showing text in both would print one name over the other.
        quest.BuildNameBigLabel = UiKit.Label(scene, panel.GameObject, "BuildNameBig", UiAnchor.Top, new Vector2(0, 58), new Vector2(680, 56), 48f, Ink);
        quest.BuildNameSmallLabel = UiKit.Label(scene, panel.GameObject, "BuildNameSmall", UiAnchor.Top, new Vector2(0, 58), new Vector2(680, 44), 38f, Ink);

        // Price, progress and pick-axe hint each get a parent object of their own, because they
        // share the same area of the panel and have to be switched as whole groups.
        var price = scene.CreateObject("BuildPriceParts", panel.GameObject);
        quest.BuildPricePartsObj = price;
        Clock(scene, price, new Vector2(-290, 10));
        quest.BuildTimeLabel = UiKit.Label(scene, price, "BuildTime", UiAnchor.Center, new Vector2(-140, 10), new Vector2(220, 40), 30f, Ink);
        UiKit.Image(scene, price, "BuildSunga", UiAnchor.Center, new Vector2(40, 10), new Vector2(36, 36), new Color4(1f, 0.8f, 0.2f), "circle").RaycastTarget = false;
        quest.BuildCostLabel = UiKit.Label(scene, price, "BuildCost", UiAnchor.Center, new Vector2(140, 10), new Vector2(160, 40), 32f, Cost);
        var buildNow = UiKit.Button(scene, price, "BuildNowButton", UiAnchor.Bottom, new Vector2(0, -55), new Vector2(260, 62), Green, roundness: 0.3f);
        buildNow.OnClick = quest.QuestBuildNow;
        UiKit.Label(scene, buildNow.GameObject, "BuildNowLabel", UiAnchor.Center, Vector2.Zero, new Vector2(240, 50), 32f, Color4.White).LocalizeToFit(QuestLabels.BuildNow, TextScope.Hunt);

        var progress = scene.CreateObject("BuildProgressParts", panel.GameObject);
        quest.BuildProgressPartsObj = progress;
        Clock(scene, progress, new Vector2(-200, 20));
        UiKit.Label(scene, progress, "BuildingCaption", UiAnchor.Center, new Vector2(40, -8), new Vector2(360, 40), 30f, Ink).LocalizeToFit(QuestLabels.Building, TextScope.Hunt);
        quest.BuildProgressLabel = UiKit.Label(scene, progress, "BuildProgress", UiAnchor.Center, new Vector2(40, 40), new Vector2(360, 46), 38f, Cost);

        var hint = scene.CreateObject("BuildPickAxeHint", panel.GameObject);
        quest.BuildPickAxeHintObj = hint;
        PickAxeIcon(scene, hint, new Vector2(-280, 25));
        UiKit.Label(scene, hint, "NeedPickAxe", UiAnchor.Center, new Vector2(40, 5), new Vector2(560, 40), 30f, Ink).LocalizeToFit(QuestLabels.NeedPickAxe, TextScope.Hunt);
        UiKit.Label(scene, hint, "PickAxeInShop", UiAnchor.Center, new Vector2(40, 50), new Vector2(560, 40), 30f, Cost).LocalizeToFit(QuestLabels.PickAxeInShop, TextScope.Hunt);
        // All three groups start off as well as the panel, so showing the panel alone gives an
        // empty scroll; one group has to be switched on with it.
        price.SetActive(false);
        progress.SetActive(false);
        hint.SetActive(false);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a ring with two hands. The hands are children of the face, so "at" places the whole
    /// clock. Screen y grows downward: the upright hand covers y -18 to 2 and the level one x -1 to
    /// 15, which reads as three o'clock.
    /// </summary>
    private static void Clock(SceneBuilder scene, GameObject parent, Vector2 at)
    {
        var face = UiKit.Image(scene, parent, "BuildClock", UiAnchor.Center, at, new Vector2(54, 54), Ink, "ring");
        face.RaycastTarget = false;
        UiKit.Image(scene, face.GameObject, "BuildClockHand", UiAnchor.Center, new Vector2(0, -8), new Vector2(5, 20), Ink).RaycastTarget = false;
        UiKit.Image(scene, face.GameObject, "BuildClockHand2", UiAnchor.Center, new Vector2(7, 0), new Vector2(16, 5), Ink).RaycastTarget = false;
    }

    /// <summary>
    /// The handle covers y -30 to 50 around "at" and the head lies at -28, across its upper end.
    /// Both parts are placed straight on the parent, so the offset is added to each.
    /// </summary>
    private static void PickAxeIcon(SceneBuilder scene, GameObject parent, Vector2 at)
    {
        UiKit.Image(scene, parent, "PickAxeHandle", UiAnchor.Center, at + new Vector2(0, 10), new Vector2(10, 80), Planks).RaycastTarget = false;
        UiKit.Image(scene, parent, "PickAxeHead", UiAnchor.Center, at + new Vector2(0, -28), new Vector2(76, 14), Steel, roundness: 0.5f).RaycastTarget = false;
    }

    private static void BuildSharingPanel(SceneBuilder scene, Quest quest, GameObject layer)
    {
        var panel = UiKit.Image(scene, layer, "SharingBonusPanel", UiAnchor.Center, Vector2.Zero, new Vector2(700, 300), Parchment, roundness: 0.15f);
        quest.FacebookBonusObj = panel.GameObject;
        // Holds the question and its two buttons, so that they can be hidden together while the
        // waiting text, a child of the panel itself, stays visible.
        var decide = scene.CreateObject("SharingDecide", panel.GameObject);
        quest.FacebookDecideObj = decide;
        UiKit.Label(scene, decide, "SharingTitle", UiAnchor.Top, new Vector2(0, 70), new Vector2(660, 50), 36f, Ink).LocalizeToFit(QuestLabels.ShareTitle, TextScope.Hunt);
        var yes = UiKit.Button(scene, decide, "SharingYes", UiAnchor.Bottom, new Vector2(-150, -70), new Vector2(240, 70), Green, roundness: 0.3f);
        // Tells the quest about the click first and starts the share second. Without a main loop
        // or a share host the second call is skipped, and only the quest's state changes.
        yes.OnClick = () =>
        {
            quest.FacebookYesClickedUpdate();
            quest.OurMainLoop?.OurAndroidFacebookHost?.BeginDesktopShare();
        };
        UiKit.Label(scene, yes.GameObject, "SharingYesLabel", UiAnchor.Center, Vector2.Zero, new Vector2(220, 50), 32f, Color4.White).LocalizeToFit(QuestLabels.ShareYes, TextScope.Hunt);
        var no = UiKit.Button(scene, decide, "SharingNo", UiAnchor.Bottom, new Vector2(150, -70), new Vector2(240, 70), Wood, roundness: 0.3f);
        no.OnClick = quest.FacebookNoClicked;
        UiKit.Label(scene, no.GameObject, "SharingNoLabel", UiAnchor.Center, Vector2.Zero, new Vector2(220, 50), 32f, Parchment).LocalizeToFit(QuestLabels.ShareNo, TextScope.Hunt);
        var wait = UiKit.Label(scene, panel.GameObject, "SharingWait", UiAnchor.Center, Vector2.Zero, new Vector2(600, 50), 36f, Ink);
        wait.LocalizeToFit(QuestLabels.ShareWait, TextScope.Hunt);
        quest.FacebookWaitObj = wait.GameObject;
        // Only the waiting text and the panel are switched off; the question group stays on, so
        // opening the panel shows the question first.
        wait.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
    }

    // A ring of sites round every camp's middle, inside the tents' ring, numbered camp by camp.
    private static void BuildSites(SceneBuilder scene, Quest quest)
    {
        var world = scene.World;
        var camps = WorldTerrain.Ensure(world).Layout.Camps;
        var root = scene.CreateObject("BuildSites");
        // Each mesh is built once and shared by all the sites; only the objects and materials are
        // made per site.
        var plot = PlotMesh();
        var pickAxe = PickAxeMesh();
        var chain = ChainMesh();
        var looks = new Mesh[SiteItems.Length];
        for (var k = 0; k < looks.Length; k++)
        {
            looks[k] = BuiltMesh(k);
        }

        // Runs on across camps and is the index into every build array below, while k restarts at
        // each camp.
        var site = 0;
        for (var c = 0; c < camps.Count; c++)
        {
            var camp = camps[c];
            // Stops at six sites a camp or when the quest's slots are used up, whichever comes
            // first. With enough slots, camp 2 and k = 1 give site 13; once the slots are full,
            // later camps get none.
            for (var k = 0; k < SitesPerCamp && site < Quest.BuildSlots; k++, site++)
            {
                // Steps 60 degrees a site, and turns each camp's ring half a radian further so
                // that camps do not look alike. For c = 1 and k = 2 the angle is 2.09 + 0.25 + 0.5
                // = 2.84 radians, which puts the site about 7.2 towards -x and 2.2 towards +z from
                // the centre.
                var angle = k * MathF.Tau / SitesPerCamp + 0.25f + c * 0.5f;
                var x = camp.Centre.X + MathF.Cos(angle) * SiteRingRadius;
                var z = camp.Centre.Y + MathF.Sin(angle) * SiteRingRadius;
                var at = new Vector3(x, StaticProps.GroundHeight(world, x, z), z);
                var item = SiteItems[k % SiteItems.Length];
                var name = "BuildSite" + site.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var obj = world.CreateObject(name, root);
                obj.Transform.Position = at;
                // Turns the site's local +z towards the middle of the camp: a site 7.5 to the -x
                // side has differences (7.5, 0), so the yaw is 90 degrees and +z becomes world +x.
                obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(camp.Centre.X - x, camp.Centre.Y - z), 0f, 0f);
                quest.BuildTransform[site] = obj.Transform;
                quest.Quest_Build_Name_Str[site] = item.Name;
                quest.Quest_Build_Time_Int[site] = item.Seconds;
                // Derived from the same seconds as the number above, so text and number start out
                // equal.
                quest.Quest_Build_Time_Str[site] = BuildClock.Countdown(item.Seconds);
                quest.Quest_Build_Cost_Int[site] = item.Cost;
                quest.Quest_Name_Big[site] = item.Big;
                quest.BuildSiteOffered[site] = true;
                quest.Quest_Build_Available[site] = true;
                quest.BuildItemIsOff[site] = true;
                // The four looks stand on the same spot as children of the site, so changing its
                // state means switching objects, not moving them. The finished look is hidden
                // below, which leaves the plot, pick-axe and chain active.
                quest.BuildItemOn[site] = Look(world, obj, name + "Built", looks[k % looks.Length], Vector3.Zero);
                quest.BuildItemOff[site] = Look(world, obj, name + "Plot", plot, Vector3.Zero);
                quest.BuildIPickAxeObj[site] = Look(world, obj, name + "PickAxe", pickAxe, new Vector3(0f, 0f, 0f));
                quest.BuildChainObj[site] = Look(world, obj, name + "Chain", chain, Vector3.Zero);
                quest.BuildItemOn[site]!.SetActive(false);
            }
        }

        // Counts the sites really placed, which may be fewer than the slots; entries from here on
        // were not filled by this method.
        quest.BuildMax = site;
        quest.BuildItemsOn = true;
    }

    /// <summary>
    /// Adds something to see and nothing to bump into: no collider is attached here. The white
    /// material leaves the colouring to the mesh, and each call makes a new material named after
    /// the mesh.
    /// </summary>
    private static GameObject Look(World world, GameObject parent, string name, Mesh mesh, Vector3 offset)
    {
        var look = world.CreateObject(name, parent);
        look.Transform.LocalPosition = offset;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(mesh.Name, Color4.White);
        return look;
    }

    // Four stakes with a rope between them and a stack of planks waiting.
    private static Mesh PlotMesh()
    {
        var b = new MeshBuilder();
        // Half the side of the plot, so the stakes stand 2.6 apart. The ropes use it too and stay
        // tied to the stakes if it changes.
        const float h = 1.3f;
        for (var i = 0; i < 4; i++)
        {
            // The four values of i give each corner once: odd or even picks the x side, the first
            // or second pair the z side.
            var sx = i % 2 == 0 ? -h : h;
            var sz = i < 2 ? -h : h;
            b.AddBox(new Vector3(sx, 0f, sz), new Vector3(0.08f, 0.6f, 0.08f), Stake);
        }

        b.AddBox(new Vector3(0f, 0.5f, -h), new Vector3(2f * h, 0.03f, 0.03f), Rope);
        b.AddBox(new Vector3(0f, 0.5f, h), new Vector3(2f * h, 0.03f, 0.03f), Rope);
        b.AddBox(new Vector3(-h, 0.5f, 0f), new Vector3(0.03f, 0.03f, 2f * h), Rope);
        b.AddBox(new Vector3(h, 0.5f, 0f), new Vector3(0.03f, 0.03f, 2f * h), Rope);
        for (var i = 0; i < 3; i++)
        {
            // Each plank lies 0.1 higher, its own thickness, and 0.1 further along z, so the stack
            // rests without gaps and looks roughly piled.
            b.AddBox(new Vector3(0.3f, i * 0.1f, 0.1f * i), new Vector3(1.6f, 0.1f, 0.25f), i % 2 == 0 ? Planks : DarkPlanks);
        }

        return b.ToMesh("BuildPlot");
    }

    // A pick-axe standing upright over the plot, easy to spot from a distance.
    private static Mesh PickAxeMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-0.6f, 0f, 0f), new Vector3(0.07f, 1.4f, 0.07f), Planks);
        // Starts 0.05 below the top of the 1.4 handle, so head and handle overlap instead of just
        // touching.
        b.AddBox(new Vector3(-0.6f, 1.35f, 0f), new Vector3(0.7f, 0.1f, 0.08f), Steel);
        return b.ToMesh("BuildPickAxe");
    }

    // Links across the plot's front, shown while building is locked.
    private static Mesh ChainMesh()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 9; i++)
        {
            // Nine links from x = -1.2 to 1.2. Each is 0.18 long on a step of 0.3, which leaves
            // gaps of 0.12, and every second one is turned on its side to read as a chain. They
            // hang at z = -1.32, just outside the rope at -1.3, on the side away from the camp's
            // middle.
            var x = -1.2f + i * 0.3f;
            b.AddBox(new Vector3(x, 0.42f, -1.32f), i % 2 == 0 ? new Vector3(0.18f, 0.08f, 0.04f) : new Vector3(0.18f, 0.04f, 0.08f), Steel);
        }

        return b.ToMesh("BuildChain");
    }

    /// <summary>
    /// The kind is an index into SiteItems, so the cases must follow that list: 0 is the fire ring
    /// and 5, the hide, falls to the default. An item added to the list without its own case would
    /// also look like the hide.
    /// </summary>
    private static Mesh BuiltMesh(int kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case 0:
                for (var i = 0; i < 10; i++)
                {
                    var a = i * MathF.Tau / 10f;
                    // Ten stones, 36 degrees apart. The seed depends only on i, so the stones
                    // differ from each other but the same seeds are used on each build.
                    b.AddRock(new Vector3(MathF.Cos(a) * 0.9f, 0.1f, MathF.Sin(a) * 0.9f), 0.22f, new GameRandom(i + 11), Stone);
                }

                b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(1f, 0.12f, 0.14f), DarkPlanks);
                b.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.14f, 0.12f, 1f), Planks);
                break;
            case 1:
                for (var row = 0; row < 4; row++)
                {
                    // Rows of 4, 3, 2 and 1 logs, ten in all. Each row is shifted by 0.2, half the
                    // 0.4 spacing, so its logs lie over the gaps below; the single top log ends up
                    // at x = 0.
                    for (var i = 0; i < 4 - row; i++)
                    {
                        b.AddColumn(new Vector3(-0.6f + i * 0.4f + row * 0.2f, row * 0.35f, -0.8f), 0.17f, 0.17f, 1.6f, 8, i % 2 == 0 ? Planks : DarkPlanks, MathF.PI / 2f);
                    }
                }

                break;
            case 2:
                b.AddColumn(Vector3.Zero, 0.55f, 0.5f, 1.2f, 12, DarkPlanks);
                b.AddColumn(new Vector3(0f, 1.2f, 0f), 0.5f, 0.5f, 0.02f, 12, Water);
                // The hoops have to be wider than the tapering barrel to show: at height 0.3 its
                // radius is about 0.54 against 0.57, at 0.9 about 0.51 against 0.53.
                b.AddColumn(new Vector3(0f, 0.3f, 0f), 0.57f, 0.57f, 0.06f, 12, Steel);
                b.AddColumn(new Vector3(0f, 0.9f, 0f), 0.53f, 0.53f, 0.06f, 12, Steel);
                break;
            case 3:
                for (var i = 0; i < 4; i++)
                {
                    var sx = i % 2 == 0 ? -0.9f : 0.9f;
                    var sz = i < 2 ? -0.9f : 0.9f;
                    b.AddBox(new Vector3(sx, 0f, sz), new Vector3(0.16f, 4f, 0.16f), DarkPlanks);
                }

                b.AddBox(new Vector3(0f, 3.4f, 0f), new Vector3(2.3f, 0.15f, 2.3f), Planks);
                // Rails close three sides and start at 3.55, the top of the floor. The +z side
                // stays open for the pole at z = 1.1, which reaches up to the floor at 3.4;
                // BuildSites turns that side towards the camp's middle.
                b.AddBox(new Vector3(0f, 3.55f, -1.1f), new Vector3(2.3f, 0.7f, 0.08f), Planks);
                b.AddBox(new Vector3(-1.1f, 3.55f, 0f), new Vector3(0.08f, 0.7f, 2.3f), Planks);
                b.AddBox(new Vector3(1.1f, 3.55f, 0f), new Vector3(0.08f, 0.7f, 2.3f), Planks);
                b.AddBox(new Vector3(0f, 4.6f, 0f), new Vector3(2.6f, 0.12f, 2.6f), DarkPlanks);
                b.AddBox(new Vector3(0.9f, 0f, 1.1f), new Vector3(0.1f, 3.4f, 0.1f), Stake);
                break;
            case 4:
                b.AddBox(new Vector3(-1f, 0f, 0f), new Vector3(0.12f, 1.9f, 0.12f), DarkPlanks);
                b.AddBox(new Vector3(1f, 0f, 0f), new Vector3(0.12f, 1.9f, 0.12f), DarkPlanks);
                b.AddBox(new Vector3(0f, 1.8f, 0f), new Vector3(2.2f, 0.1f, 0.1f), Planks);
                for (var i = 0; i < 4; i++)
                {
                    // Four strips at x = -0.6, -0.2, 0.2 and 0.6, centred between the posts and
                    // hanging below the bar at 1.8.
                    b.AddBox(new Vector3(-0.6f + i * 0.4f, 1.25f, 0f), new Vector3(0.16f, 0.5f, 0.08f), new Color4(0.55f, 0.15f, 0.12f));
                }

                break;
            default:
                b.AddBox(Vector3.Zero, new Vector3(2.4f, 0.1f, 2.4f), DarkPlanks);
                // Two slopes meet in a ridge at height 1.6 along z, and the triangle closes the -z
                // end. The +z end stays open, facing the camp's middle once the site is turned.
                b.AddQuad(new Vector3(-1.2f, 0f, -1.2f), new Vector3(-1.2f, 0f, 1.2f), new Vector3(0f, 1.6f, 1.2f), new Vector3(0f, 1.6f, -1.2f), new Color4(0.36f, 0.42f, 0.22f), new Vector3(0f, 0.5f, 0f));
                b.AddQuad(new Vector3(1.2f, 0f, -1.2f), new Vector3(1.2f, 0f, 1.2f), new Vector3(0f, 1.6f, 1.2f), new Vector3(0f, 1.6f, -1.2f), new Color4(0.3f, 0.36f, 0.18f), new Vector3(0f, 0.5f, 0f));
                b.AddTriangle(new Vector3(-1.2f, 0f, -1.2f), new Vector3(1.2f, 0f, -1.2f), new Vector3(0f, 1.6f, -1.2f), new Color4(0.3f, 0.36f, 0.18f), new Vector3(0f, 0.5f, 0f));
                break;
        }

        return b.ToMesh("BuildItem" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
