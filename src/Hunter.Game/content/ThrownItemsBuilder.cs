/*
 * Makes the throwable items once, during scene setup, and stores them in the ranger's ThrownItems,
 * through which other code reaches them. Build sets up the hand point first, because the held
 * canister hangs on it, then makes the canister, cloud, countdown, mines and blast. Only after
 * that can the scene controller be given the canister and mine transforms. The loose props hang
 * under one root and start inactive, while the blast is a template under an inactive parent.
 * Shapes come from MeshBuilder, and the private Renderer helper turns them into drawn objects.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The thrown field items: the gas canister (a loose body and the copy held in the ranger's right hand),
/// the gas cloud and the countdown of lit numbers above it, three proximity mines with their beeps, the
/// mine blast with its boom, and the marker that shows which item the number keys picked.
/// </summary>
public static class ThrownItemsBuilder
{
    /// <summary>The throw clip's layer: above the legs, mixed from the spine up, so he can lob while walking.</summary>
    public const int ThrowLayer = 5;

    private static readonly Color4 CanisterGreen = new(0.36f, 0.45f, 0.18f);
    private static readonly Color4 CanisterBand = new(0.95f, 0.80f, 0.10f);
    private static readonly Color4 Valve = new(0.20f, 0.20f, 0.22f);
    /// <summary>
    /// The alpha of 0.22 belongs to the cloud's material; the puffs themselves are white, so this
    /// colour alone tints them.
    /// </summary>
    private static readonly Color4 GasGreen = new(0.62f, 0.88f, 0.32f, 0.22f);
    private static readonly Color4 MineBody = new(0.22f, 0.26f, 0.16f);
    private static readonly Color4 MineRim = new(0.12f, 0.12f, 0.12f);
    private static readonly Color4 MineLight = new(1f, 0.12f, 0.08f);
    private static readonly Color4 DigitAmber = new(1f, 0.78f, 0.15f);
    private static readonly Color4 PlateDark = new(0.05f, 0.05f, 0.05f, 0.55f);

    // Seven segments, a to g: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly string[] DigitSegments = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd" };

    /// <summary>
    /// Width and height run between the centre lines of the segments. With a thickness of 0.17 a
    /// full digit covers 0.97 by 1.57, which has to fit the plate of 1.5 by 2.1.
    /// </summary>
    private const float DigitWidth = 0.8f;
    private const float DigitHeight = 1.4f;
    private const float SegmentThickness = 0.17f;

    /// <summary>
    /// Expects the ranger's rig and ThrownItems to exist already. The main loop's camera and scene
    /// controller may be missing.
    /// </summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var root = scene.CreateObject("ThrownItems");
        var templates = scene.CreateObject("ThrownItemTemplates", root);
        // The parent is inactive, so the blast template can stay active itself and yet neither
        // show nor sound.
        templates.SetActive(false);

        var human = ranger.GameObject;
        // Without a right hand in the rig, the throw point falls back to the ranger's own
        // transform.
        var hand = human.FindChild(RangerRig.RightHand)?.Transform ?? human.Transform;
        var handPoint = scene.CreateObject("ThrowHandPoint", hand.GameObject);
        handPoint.Transform.LocalPosition = new Vector3(0f, -0.22f, 0f);
        ranger.ThrownItems.ThrowHandTransform = handPoint.Transform;
        // With no shooter camera, both this and the counter's facing transform are null.
        ranger.ThrownItems.ThrowAimTransform = mainLoop.OurShooterGameCamera?.aimTarget;
        ranger.ThrownItems.CounterFacingTransform = mainLoop.OurShooterGameCamera?.Transform;
        ranger.ThrownItems.ThrowAnimation = human.GetComponent<Animation>();
        ThrowClipLayer(ranger.ThrownItems.ThrowAnimation, human);

        BuildGasCanister(scene, root, ranger, handPoint);
        BuildCountdown(scene, root, ranger);
        BuildMines(scene, root, ranger);
        // The blast is kept as a template to copy from, unlike the canister and mines, which are
        // the objects actually used.
        ranger.ThrownItems.MineExposion = BuildBlast(scene, templates);

        var sceneController = mainLoop.OurSceneController;
        if (sceneController != null)
        {
            sceneController.GasCanisterTrans = ranger.ThrownItems.GasCanisterTrans;
            // Mine slots count from 1, so slot 0 is left alone here. The second bound stops the
            // copy when the controller's array is shorter than the ranger's.
            for (var slot = 1; slot < RangerThrownItems.MineSlotCount && slot < sceneController.ProxMineTrans.Length; slot++)
            {
                sceneController.ProxMineTrans[slot] = ranger.ThrownItems.ProxMineTransform[slot];
            }
        }

        BuildPickMarker(scene, ranger);
    }

    /// <summary>
    /// Does nothing when the ranger has no animation component or no throw clip.
    /// </summary>
    private static void ThrowClipLayer(Animation? animation, GameObject human)
    {
        var state = animation?[RangerClips.KorvathThrow];
        if (state == null)
        {
            return;
        }

        state.Layer = ThrowLayer;
        state.WrapMode = WrapMode.Once;
        state.BlendMode = AnimationBlendMode.Blend;
        var spine = human.FindChild(RangerRig.Spine);
        if (spine != null)
        {
            // Limits the clip to the spine and the bones below it in the hierarchy, leaving the
            // legs to the walk. If no spine is found, the clip plays on the whole body.
            state.AddMixingTransform(spine.Transform);
        }
    }

    private static void BuildGasCanister(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger, GameObject handPoint)
    {
        var material = new Material("GasCanister", Color4.White);
        // One builder and one material serve both the loose canister and the held copy, so the two
        // look alike when one is swapped for the other.
        var mesh = CanisterMesh();

        var canister = scene.CreateObject("GasCanister", root);
        // Uses the layer rules set in SupplyDropBuilder.Build: no collision with the ranger, the
        // crate's boards or the supplies.
        canister.Layer = SupplyDropBuilder.DebrisLayer;
        Renderer(canister, mesh, material);
        var collider = canister.AddComponent<CapsuleCollider>();
        collider.Radius = 0.12f;
        collider.Height = 0.46f;
        // Half the height of 0.46, so the capsule's foot rests at the object's origin, like the
        // mesh. The valve reaches 0.49 and pokes out a little at the top.
        collider.Center = new Vector3(0f, 0.23f, 0f);
        var body = canister.AddComponent<RigidBody>();
        body.Mass = 0.5f;
        body.Friction = 0.9f;
        body.Drag = 0.1f;
        body.AngularDrag = 1.5f;
        // Physics leaves the canister where it is put until other code clears this flag for a
        // throw.
        body.IsKinematic = true;
        canister.SetActive(false);
        ranger.ThrownItems.GasCanisterObj = canister;
        ranger.ThrownItems.GasCanisterTrans = canister.Transform;
        ranger.ThrownItems.GasCanisterRigidbody = body;

        // Held upright in the fist, valve up.
        var held = scene.CreateObject("GasCanisterInHand", handPoint);
        held.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        Renderer(held, mesh, material);
        held.SetActive(false);
        ranger.ThrownItems.GasCanisterHandObj = held;

        // Soft round puffs hugging the ground, out to about the reach at which the gas takes creatures.
        var cloud = scene.CreateObject("GasCloud", root);
        var puffs = new MeshBuilder();
        // A fixed seed gives the same cloud on each build. Adding, removing or reordering the
        // draws below reshapes the puffs that follow.
        var random = new GameRandom(7);
        for (var i = 0; i < 14; i++)
        {
            // Seven steps make a full circle, so puffs 0 to 6 form the outer ring and 7 to 13 go
            // round again as the inner one. The jitter of up to 0.6 stays below the step of about
            // 0.9, so puffs keep their order.
            var angle = i * MathF.PI * 2f / 7f + random.Range(0f, 0.6f);
            var reach = i < 7 ? random.Range(2.4f, 3.6f) : random.Range(0.6f, 1.8f);
            var radius = i < 7 ? random.Range(1.1f, 1.6f) : random.Range(1.5f, 2.1f);
            // Outer puffs dip into the ground: a radius of 1.2 puts the centre at 0.66 with a
            // half-height of 0.84, so the bottom is at -0.18. Inner puffs are raised by 0.5 to
            // heap up the middle.
            var centre = new Vector3(MathF.Cos(angle) * reach, radius * 0.55f + (i < 7 ? 0f : 0.5f), MathF.Sin(angle) * reach);
            Sphere(puffs, centre, new Vector3(radius, radius * 0.7f, radius), Color4.White);
        }

        var cloudRenderer = Renderer(cloud, puffs, new Material("GasCloud", GasGreen) { Transparent = true, Unlit = true });
        cloudRenderer.CastShadows = false;
        cloud.AddComponent<GasCloudDrift>();
        cloud.SetActive(false);
        ranger.ThrownItems.GasCloudObj = cloud;
    }

    /// <summary>A low, smooth-shaded-looking ball of rings; radii per axis squash it into a puff.</summary>
    private static void Sphere(MeshBuilder b, Vector3 centre, Vector3 radii, Color4 colour)
    {
        const int rings = 6;
        const int sides = 10;
        for (var ring = 0; ring < rings; ring++)
        {
            // Latitudes climb from -90 to 90 degrees in six bands of 30, so ring 0 starts at the
            // bottom pole and the last ring ends at the top one.
            var lat0 = MathF.PI * ring / rings - MathF.PI / 2f;
            var lat1 = MathF.PI * (ring + 1) / rings - MathF.PI / 2f;
            for (var side = 0; side < sides; side++)
            {
                var lon0 = MathF.PI * 2f * side / sides;
                var lon1 = MathF.PI * 2f * (side + 1) / sides;
                var a = Point(centre, radii, lat0, lon0);
                var bb = Point(centre, radii, lat0, lon1);
                var c = Point(centre, radii, lat1, lon1);
                var d = Point(centre, radii, lat1, lon0);
                // In the lowest band a and bb are both the pole, so this triangle would have no
                // area. The check below does the same for c and d at the top. That leaves 10 + 4 *
                // 20 + 10 = 100 triangles a ball.
                if (ring > 0)
                {
                    b.AddTriangle(a, bb, c, colour, centre);
                }

                if (ring < rings - 1)
                {
                    b.AddTriangle(a, c, d, colour, centre);
                }
            }
        }
    }

    /// <summary>
    /// Turns two angles in radians into a point on the ball, scaling each axis by its own radius.
    /// </summary>
    private static Vector3 Point(Vector3 centre, Vector3 radii, float latitude, float longitude) =>
        centre + new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude) * radii.X, MathF.Sin(latitude) * radii.Y, MathF.Cos(latitude) * MathF.Sin(longitude) * radii.Z);

    private static MeshBuilder CanisterMesh()
    {
        var b = new MeshBuilder();
        // Parts are stacked by height: the body to 0.40, the shoulder to 0.44, the valve to 0.49.
        // The band is 0.005 wider than the body so that it shows outside it.
        b.AddColumn(Vector3.Zero, 0.12f, 0.12f, 0.40f, 10, CanisterGreen);
        b.AddColumn(new Vector3(0f, 0.16f, 0f), 0.125f, 0.125f, 0.06f, 10, CanisterBand);
        b.AddColumn(new Vector3(0f, 0.40f, 0f), 0.12f, 0.05f, 0.04f, 10, CanisterGreen);
        b.AddColumn(new Vector3(0f, 0.44f, 0f), 0.03f, 0.03f, 0.05f, 6, Valve);
        b.AddBox(new Vector3(0.04f, 0.465f, 0f), new Vector3(0.1f, 0.02f, 0.03f), Valve);
        return b;
    }

    // Lit numbers on a dark plate, one child per number, drawn on the side that faces +Z (toward the camera).
    private static void BuildCountdown(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger)
    {
        var counter = scene.CreateObject("GasCountdown", root);
        var plate = scene.CreateObject("GasCountdownPlate", counter);
        var plateMesh = new MeshBuilder();
        // The plate fills -0.08 to -0.04 in Z and the digits -0.03 to 0.03, so it stays just
        // behind them. Its base at -1.05 centres the height of 2.1.
        plateMesh.AddBox(new Vector3(0f, -1.05f, -0.06f), new Vector3(1.5f, 2.1f, 0.04f), Color4.White);
        Renderer(plate, plateMesh, new Material("GasCountdownPlate", PlateDark) { Transparent = true, Unlit = true }).CastShadows = false;

        var digitMaterial = new Material("GasCountdownDigit", Color4.White) { Unlit = true };
        // One child per array entry. The array may be no longer than DigitSegments, which has
        // patterns for 0 to 5.
        for (var number = 0; number < ranger.ThrownItems.SpinCountNosTexture.Length; number++)
        {
            var digit = scene.CreateObject("GasCount" + number.ToString(CultureInfo.InvariantCulture), counter);
            Renderer(digit, DigitMesh(number), digitMaterial).CastShadows = false;
            // Only the starting number is on, so the counter already reads correctly when it is
            // first switched on.
            digit.SetActive(number == RangerThrownItems.GasCountStart);
            ranger.ThrownItems.SpinCountNosTexture[number] = digit;
        }

        counter.SetActive(false);
        ranger.ThrownItems.EnterCounterObj = counter;
    }

    /// <summary>
    /// The number indexes DigitSegments and must be 0 to 5. For 1 the pattern "bc" gives two
    /// uprights at x = -0.4, centred at 0.35 and -0.35 and each 0.7 tall, which together form one
    /// stroke.
    /// </summary>
    private static MeshBuilder DigitMesh(int number)
    {
        var b = new MeshBuilder();
        const float w = DigitWidth / 2f;
        const float h = DigitHeight / 2f;
        const float t = SegmentThickness;
        var across = new Vector3(DigitWidth, t, 0.06f);
        var upright = new Vector3(t, h, 0.06f);

        // Seen from +Z the viewer's right is local −X.
        foreach (var segment in DigitSegments[number])
        {
            var (centre, size) = segment switch
            {
                'a' => (new Vector3(0f, h, 0f), across),
                'd' => (new Vector3(0f, -h, 0f), across),
                'g' => (Vector3.Zero, across),
                'b' => (new Vector3(-w, h / 2f, 0f), upright),
                'c' => (new Vector3(-w, -h / 2f, 0f), upright),
                'e' => (new Vector3(w, -h / 2f, 0f), upright),
                _ => (new Vector3(w, h / 2f, 0f), upright),
            };
            // The table gives segment centres, but AddBox wants the middle of the base, so each is
            // lowered by half its height.
            b.AddBox(centre - new Vector3(0f, size.Y / 2f, 0f), size, DigitAmber);
        }

        return b;
    }

    private static void BuildMines(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger)
    {
        var material = new Material("ProxMine", Color4.White);
        var mesh = new MeshBuilder();
        // The body is 0.08 high; the button stands on it up to 0.12 and the light on that up to
        // 0.15. The rim overlaps the body as a slightly wider band.
        mesh.AddColumn(Vector3.Zero, 0.26f, 0.22f, 0.08f, 12, MineBody);
        mesh.AddColumn(new Vector3(0f, 0.02f, 0f), 0.28f, 0.28f, 0.03f, 12, MineRim);
        mesh.AddColumn(new Vector3(0f, 0.08f, 0f), 0.08f, 0.06f, 0.04f, 8, MineRim);
        mesh.AddColumn(new Vector3(0f, 0.12f, 0f), 0.035f, 0.02f, 0.03f, 6, MineLight);
        // The second tone has zero volume and serves only to stretch the mix to 0.9, so the
        // looping clip gives a beep of 0.07 and then silence.
        var beep = SoundSynth.Mix(
            "MineBeep",
            SoundSynth.Tone("MineBeepTone", 0.07f, 1800f, 1800f, 0.35f, Waveform.Square, 0.003f, 0.02f),
            SoundSynth.Tone("MineBeepGap", 0.9f, 1f, 1f, 0f));

        // Slots start at 1 and index the four mine arrays alike; entry 0 is not filled here.
        for (var slot = 1; slot < RangerThrownItems.MineSlotCount; slot++)
        {
            var number = slot.ToString(CultureInfo.InvariantCulture);
            var mine = scene.CreateObject("ProxMine" + number, root);
            mine.Tag = MineTag(slot);
            Renderer(mine, mesh, material);
            var collider = mine.AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.5f, 0.12f, 0.5f);
            // Half the collider's height, so its underside is level with the mine's base and the
            // mine lies flat on the ground.
            collider.Center = new Vector3(0f, 0.06f, 0f);
            var body = mine.AddComponent<RigidBody>();
            body.Mass = 0.5f;
            body.Friction = 1f;
            body.AngularDrag = 2f;
            body.IsKinematic = true;

            // The beep sits on a child, so it travels with its mine and is switched on and off
            // with it.
            var sound = scene.CreateObject("ProxMineBeep" + number, mine).AddComponent<AudioSource>();
            sound.Clip = beep;
            sound.Loop = true;
            sound.SpatialBlend = 1f;
            sound.MinDistance = 2f;
            sound.MaxDistance = 40f;
            mine.SetActive(false);

            ranger.ThrownItems.ProxMineObj[slot] = mine;
            ranger.ThrownItems.ProxMineTransform[slot] = mine.Transform;
            ranger.ThrownItems.ProxMineRigidbody[slot] = body;
            ranger.ThrownItems.ProxMinesSound[slot] = sound;
        }
    }

    /// <summary>
    /// Any slot other than 1 or 2 gets the third tag, so raising the slot count needs a new tag and
    /// case here.
    /// </summary>
    private static string MineTag(int slot) => slot switch
    {
        1 => GameTags.ProxMine1,
        2 => GameTags.ProxMine2,
        _ => GameTags.ProxMine3,
    };

    // The template stays under a hidden parent; each blast is a copy that fades and removes itself.
    private static GameObject BuildBlast(SceneBuilder scene, GameObject templates)
    {
        var blast = scene.CreateObject("MineExplosion", templates);
        var effect = blast.AddComponent<MineBlastEffect>();

        var flash = new MeshBuilder();
        // The flash has white vertices and takes its tint from the material. The fireball and
        // smoke do the reverse: coloured vertices under a white material that adds only the alpha.
        Sphere(flash, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f), Color4.White);
        effect.Flash = Renderer(scene.CreateObject("MineFlash", blast), flash, new Material("MineFlash", new Color4(1f, 0.97f, 0.8f, 0.9f)) { Transparent = true, Unlit = true });

        var fire = new MeshBuilder();
        Sphere(fire, new Vector3(0f, 0.35f, 0f), new Vector3(0.7f), new Color4(1f, 0.55f, 0.1f));
        Sphere(fire, new Vector3(0.25f, 0.55f, 0.1f), new Vector3(0.5f), new Color4(1f, 0.8f, 0.2f));
        Sphere(fire, new Vector3(-0.2f, 0.5f, -0.15f), new Vector3(0.45f), new Color4(0.95f, 0.3f, 0.05f));
        effect.Fireball = Renderer(scene.CreateObject("MineFireball", blast), fire, new Material("MineFireball", new Color4(1f, 1f, 1f, 0.95f)) { Transparent = true, Unlit = true });

        var smoke = new MeshBuilder();
        Sphere(smoke, new Vector3(0f, 0.9f, 0f), new Vector3(0.9f, 0.7f, 0.9f), new Color4(0.25f, 0.23f, 0.2f));
        // Unlike the flash and fireball, the smoke is not unlit, so scene light shades it.
        effect.Smoke = Renderer(scene.CreateObject("MineSmoke", blast), smoke, new Material("MineSmoke", new Color4(1f, 1f, 1f, 0.6f)) { Transparent = true });
        foreach (var renderer in new[] { effect.Flash, effect.Fireball, effect.Smoke })
        {
            renderer.CastShadows = false;
        }

        var boom = blast.AddComponent<AudioSource>();
        // A burst of noise for the crack is laid over a sine that falls from 90 to 35 for the
        // thump.
        boom.Clip = SoundSynth.Mix(
            "MineExplosion",
            SoundSynth.Noise("MineExplosionCrack", 1.4f, 0.5f, 0.9f, 0.001f, 1.1f, 5),
            SoundSynth.Tone("MineExplosionThump", 0.6f, 90f, 35f, 0.8f, Waveform.Sine, 0.002f, 0.4f));
        // Each copy sounds by itself when it comes alive outside the inactive template parent, so
        // no code has to start it.
        boom.PlayOnAwake = true;
        boom.SpatialBlend = 1f;
        boom.MinDistance = 6f;
        boom.MaxDistance = 250f;
        return blast;
    }

    // A bar over the item the number keys picked; the desktop controls move it.
    private static void BuildPickMarker(SceneBuilder scene, AIHumanCharacterController ranger)
    {
        var panel = ranger.ItemViewObj;
        var controls = ranger.GetComponent<RangerDesktopControls>();
        // The marker needs both a panel to sit on and controls to move it; lacking either, none is
        // made.
        if (panel == null || controls == null)
        {
            return;
        }

        var marker = scene.CreateObject("ItemPickMarker", panel);
        var bar = marker.AddComponent<UiImage>();
        bar.Anchor = UiAnchor.Center;
        bar.Size = new Vector2(110, 12);
        bar.Color = new Color4(1f, 0.78f, 0.15f, 0.95f);
        bar.Sprite = "square";
        bar.Roundness = 0.5f;
        // Keeps the bar from catching pointer clicks meant for the item beneath it.
        bar.RaycastTarget = false;
        marker.SetActive(false);
        controls.PickMarker = bar;
    }

    /// <summary>
    /// Each call makes its own mesh, named after the object, so one builder can be passed in again
    /// for several objects. The renderer is returned so that callers can turn shadows off or keep
    /// it.
    /// </summary>
    private static MeshRenderer Renderer(GameObject obj, MeshBuilder mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(obj.Name);
        renderer.Material = material;
        return renderer;
    }
}
