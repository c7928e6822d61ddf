/*
 * Builds one animal set as a tree of scene objects: a root, a group carrying the set's tag, and
 * the creatures below it with bodies, hit boxes, sounds and controllers. Build turns the tag into
 * a CreatureSet, walks the kind table for matching rows and hands each instance to BuildCreature,
 * while flyers, swimmers and burrowers are left to builders of their own. The Ostrel set also gets
 * meerkats, lemurs, a canyon herd and a python. Controllers are filled by WireCommon, with
 * WireWalker adding what the roaming kinds share. Unique numbers are worked out from the whole
 * table whichever set is being built, so sets built separately agree on them.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The animal-set scenes: a root per set, under it the tagged group the map looks its animals up in,
/// and in that group every ground creature of the set, each named as the map expects. The scene's
/// root hangs itself under the shared animal group, so the hunt's broadcasts reach every creature.
/// </summary>
public static class AnimalSetScenes
{
    /// <summary>
    /// Each tag is used three ways: as the name and tag of the set's group, as the prefix of its
    /// effects object, and in SetOf to choose which rows of the kind table are built.
    /// </summary>
    public const string OstrelAnimalsTag = "OstrelAnimals";
    public const string BrimlowAnimalsTag = "BrimlowAnimals";
    public const string DravikAnimalsTag = "DravikAnimals";
    public const string HelvaneAnimalsTag = "HelvaneAnimals";

    /// <summary>Pause numbers no creature may carry: the menu's and the everyone-pause.</summary>
    public static readonly int[] ReservedUniqueNumbers = { MessageNames.PauseForMenu, MessageNames.PauseEveryone };

    /// <summary>
    /// Nothing is built here: the tag is captured, and the work happens when the returned delegate
    /// is called with a scene.
    /// </summary>
    public static SceneBuild BuilderFor(string setTag) => scene => Build(scene, setTag);

    public static GameObject Build(SceneBuilder scene, string setTag) => Build(scene, setTag, 1);

    /// <summary>Builds the set with every kind's instance count multiplied, for measuring crowds.</summary>
    public static GameObject Build(SceneBuilder scene, string setTag, int crowd)
    {
        var root = scene.CreateObject(scene.Name);
        root.AddComponent<AnimalParentAI>();
        var set = scene.CreateObject(setTag, root);
        set.Tag = setTag;
        var effects = scene.CreateObject(setTag + "Effects", root);
        // The holder is switched off so that the effect templates under it stay out of sight,
        // while the blood template's own flag is turned on below and does not depend on the
        // holder's.
        effects.SetActive(false);
        var blood = EffectPuffs.BloodTemplate(scene.World, effects, "Blood", new Color4(0.5f, 0.02f, 0.02f, 0.95f));
        blood.AddComponent<CreatureEffect>().GrowthPerFrame = 0f;
        blood.SetActive(true);
        // A mine set off by a creature bursts as the ranger's own mines do; a set built without the hunt
        // scene keeps a simple flash of its own.
        var rangerBlast = scene.World.Find(ObjectNames.HumanAI)?.GetComponent<AIHumanCharacterController>()?.MineExposion;
        // The ranger's blast is found only if the hunt scene's object is in the world by now, so
        // the order in which scenes are built decides which blast is used. The fallback is made
        // only when that search gives null.
        var blast = rangerBlast ?? Effect(scene, effects, "MineBlast", new Color4(1f, 0.55f, 0.1f), 1.2f, 24);

        var setKind = SetOf(setTag);
        // Numbers are computed for the whole table and not just this set's rows, because the index
        // k below runs over the table and must line up with them.
        var uniqueNumbers = UniqueNumbers();
        var questNumbers = HunterScene.QuestAnimalNumbers();
        // One random source is passed through the whole loop and each creature draws once from it,
        // so adding, removing or reordering kinds changes the water numbers of those built later.
        var random = SceneSeed.For(scene);
        for (var k = 0; k < CreatureKinds.All.Length; k++)
        {
            var kind = CreatureKinds.All[k];
            if (kind.Set != setKind)
            {
                continue;
            }

            // A crowd of zero or less counts as one. UniqueNumbers reserves four times Count for
            // each kind, so numbers stay apart up to a crowd of four: Count 3 with crowd 2 makes
            // six creatures on first to first + 5, inside a block of twelve.
            for (var i = 0; i < kind.Count * Math.Max(1, crowd); i++)
            {
                // Velociraptors cycle through five fixed numbers, so a sixth one (i = 5) carries
                // the same number as the first. Other kinds count up from the start of their own
                // block.
                var unique = kind.Velociraptor ? AICharacterController.VelociraptorFirstUniqueNo + i % 5 : uniqueNumbers[k] + i;
                BuildCreature(scene, set, kind, i, unique, questNumbers, blood, blast, random);
            }
        }

        // The crowd factor is not passed on here, nor does it touch the meerkats, lemurs and
        // canyon herd below; apart from the table's kinds, only the swimmers receive it.
        FlyerScenes.Build(scene, set, setKind, blood);
        if (setKind == CreatureSet.Ostrel)
        {
            // The extra Ostrel animals are numbered from just past the last table row's block, in
            // one unbroken run: meerkats take first to first + 3, lemurs first + 4 to first + 6,
            // and the canyon herd first + 7 to first + 11. Changing a count shifts the groups
            // after it.
            var first = uniqueNumbers[^1] + CreatureKinds.All[^1].Count * 4;
            for (var i = 0; i < MeerkatCount; i++)
            {
                BuildStillTarget(scene, set, Meerkat, i, first + i, blood, meerkat: true);
            }

            for (var i = 0; i < LemurCount; i++)
            {
                BuildStillTarget(scene, set, Lemur, i, first + MeerkatCount + i, blood, meerkat: false);
            }

            for (var i = 0; i < CanyonHerdCount; i++)
            {
                BuildCanyonRunner(scene, set, i, first + MeerkatCount + LemurCount + i, blood, blast);
            }

            BuildPython(scene, set);
        }

        if (setKind == CreatureSet.Dravik)
        {
            WaterCreatureScenes.BuildSwimmers(scene, set, blood, blast, crowd);
            BurrowerBuilder.Build(scene, set, blood);
        }

        return root;
    }

    /// <summary>
    /// Also the Count of the Meerkat kind and the offset at which the lemurs' unique numbers begin,
    /// so the three cannot drift apart.
    /// </summary>
    public const int MeerkatCount = 4;

    public const float PythonLength = 5.5f;
    /// <summary>
    /// Measures the span along X only. With the ends set 12 to either side along Z, the straight
    /// line from lair to marker is the root of 60² + 24², about 64.6.
    /// </summary>
    public const float PythonPathLength = 60f;

    /// <summary>
    /// The savanna's python: a long low body that slides once from its lair to its marker across the
    /// open ground west of the savanna's middle, where a ranger crossing the plain meets it.
    /// </summary>
    public static AIPythonCharacterController BuildPython(SceneBuilder scene, GameObject set)
    {
        var field = WorldTerrain.FieldOf(scene.World);
        // Half the terrain's side length; a world without a terrain field is treated as 1024
        // across, so the python can still be placed.
        var half = field != null ? field.Size / 2f : 512f;
        var centre = CreatureSpawnPoints.Centre(SpawnPoints.OstrelRegion, half);
        var lair = centre + new Vector2(-PythonPathLength / 2f, 12f);
        var end = centre + new Vector2(PythonPathLength / 2f, -12f);
        var code = scene.CreateObject("Python", set);
        code.Transform.Position = OnGround(scene, lair);
        var agent = code.AddComponent<NavAgent>();
        agent.Speed = 1.2f;
        agent.AngularSpeed = 60f;
        var renderer = code.AddComponent<MeshRenderer>();
        renderer.Mesh = PythonBody.Mesh();
        renderer.Material = new Material("Python", Color4.White);

        var destination = scene.CreateObject("PythonDestination", set);
        destination.Transform.Position = OnGround(scene, end);
        // The python goes through neither WireCommon nor WireWalker: it gets no unique number, hit
        // box or blood here, only its agent and the marker it heads for.
        var ai = code.AddComponent<AIPythonCharacterController>();
        ai.SnakeDestination = destination.Transform;
        ai.AnimalAgent = agent;
        return ai;
    }

    /// <summary>
    /// The spot is a ground plan position: its Y is the world's Z, and the height is read from the
    /// ground at that place.
    /// </summary>
    private static Vector3 OnGround(SceneBuilder scene, Vector2 spot) =>
        new(spot.X, StaticProps.GroundHeight(scene.World, spot.X, spot.Y), spot.Y);

    public const int CanyonHerdCount = 5;

    /// <summary>The wildebeest herd that stampedes out of the canyon; it is the wildebeest of the shop.</summary>
    public static readonly CreatureKind CanyonWildebeest = CreatureKinds.All[Array.FindIndex(CreatureKinds.All, k => k.Name == "Wildebeast")] with { Name = "CanyonWildebeest 0", Count = CanyonHerdCount };

    /// <summary>One runner of the canyon herd, hidden until the jeep enters the canyon.</summary>
    public static AICanyonCharacterController BuildCanyonRunner(SceneBuilder scene, GameObject set, int slot, int unique, GameObject? blood, GameObject? blast)
    {
        var kind = CanyonWildebeest;
        var name = kind.InstanceName(slot);
        var code = scene.CreateObject(name, set);
        var agent = code.AddComponent<NavAgent>();
        // The runner starts with its agent disabled as well as its body hidden, so both must be
        // switched on before it can be seen to run.
        agent.Enabled = false;
        agent.AngularSpeed = 160f;
        var (opaque, fade) = CreatureWiring.Materials(name);
        var body = CreatureBodies.Build(scene, name, kind.Body, code, opaque);
        CreatureBodies.AddGaitClips(body, kind.Body);
        var col = scene.CreateObject(name + "Col", body.Root);
        col.Transform.LocalPosition = new Vector3(0f, kind.Body.LegLength + kind.Body.Depth / 2f, 0f);
        col.AddComponent<BoxCollider>().Size = CreatureBodies.HitBoxSize(kind.Body);
        var rigidBody = col.AddComponent<RigidBody>();
        // Kinematic and free of gravity, the hit box goes where the body carries it instead of
        // being pulled away by physics.
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        var voice = CreatureSounds.VoiceOf(kind);
        var call = Source(scene, body.Head.GameObject, name + "Call");
        call.Clip = voice.CallOut;
        var gallop = Source(scene, body.Root, name + "Gallop");
        gallop.Clip = CreatureSounds.Footsteps()[0];
        gallop.Loop = true;

        var ai = code.AddComponent<AICanyonCharacterController>();
        WireCommon(ai, kind, unique, body.Root, body, col, rigidBody, opaque, fade, blood);
        ai.AnimalShopNo = kind.ShopNo;
        // The shop number indexes the quest table directly here, without the range check
        // BuildCreature makes, so the wildebeest's ShopNo must lie inside that table.
        ai.AnimalQuestNo = HunterScene.QuestAnimalNumbers()[kind.ShopNo];
        // The type number is asked of the table's own row, not of the renamed copy, so the herd
        // counts as the same type as the ordinary wildebeest. The name must match the table's
        // spelling exactly: FindIndex gives -1 when nothing matches, and indexing with that
        // throws.
        ai.AnimalTypeNo = CreatureKinds.KindNo(CreatureKinds.All[Array.FindIndex(CreatureKinds.All, k => k.Name == "Wildebeast")]);
        ai.AnimalRunSpeed = kind.RunSpeed + 1.5f;
        ai.AnimalWalkSpeed = kind.WalkSpeed;
        ai.MineExposion = blast;
        ai.AnimalAgent = agent;
        ai.AnimalSound = call;
        ai.AnimalGallopSound = gallop;
        body.Root.SetActive(false);
        return ai;
    }
    public const int LemurCount = 3;

    /// <summary>The savanna's pop-up meerkats, catalogue item 69.</summary>
    public static readonly CreatureKind Meerkat = new("Meerkat", CreatureSet.Ostrel, 69, MeerkatCount, CreatureTemper.Grazer,
        new BodyPlan(BodyShape.Quadruped, 0.3f, 0.22f, 0.12f, 0.2f, 0.2f, 0.12f, 0.2f, new Color4(0.78f, 0.66f, 0.48f), new Color4(0.9f, 0.82f, 0.65f), new Color4(0.2f, 0.15f, 0.1f), BodyFeature.Stripes))
    { HitPoints = 1f, Xp = 3f };

    /// <summary>The savanna's lemurs on their branches, catalogue item 51.</summary>
    public static readonly CreatureKind Lemur = new("Lemur", CreatureSet.Ostrel, 51, LemurCount, CreatureTemper.Grazer,
        new BodyPlan(BodyShape.Quadruped, 0.45f, 0.25f, 0.25f, 0.15f, 0.1f, 0.15f, 0.7f, new Color4(0.6f, 0.6f, 0.62f), new Color4(0.9f, 0.9f, 0.9f), new Color4(0.1f, 0.1f, 0.1f), BodyFeature.Stripes))
    { HitPoints = 1f, Xp = 4f };

    /// <summary>A meerkat (or a lemur on its branch) of the given slot in the scene controller's tables.</summary>
    public static Component BuildStillTarget(SceneBuilder scene, GameObject set, CreatureKind kind, int slot, int unique, GameObject? blood, bool meerkat)
    {
        var name = kind.InstanceName(slot);
        var code = scene.CreateObject(name, set);
        var (opaque, fade) = CreatureWiring.Materials(name);
        var body = CreatureBodies.Build(scene, name, kind.Body, code, opaque);
        CreatureBodies.AddStillClips(body, kind.Body);
        var col = scene.CreateObject(name + "Col", body.Root);
        col.Transform.LocalPosition = new Vector3(0f, kind.Body.LegLength + kind.Body.Depth / 2f, 0f);
        // The hit box is half as large again in each direction as the body's usual one, which
        // gives these tiny targets about 3.4 times the volume to hit.
        col.AddComponent<BoxCollider>().Size = CreatureBodies.HitBoxSize(kind.Body) * 1.5f;
        var rigidBody = col.AddComponent<RigidBody>();
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        var sound = Source(scene, body.Root, name + "Voice");
        sound.Clip = CreatureSounds.VoiceOf(kind).CallOut;
        var questNumbers = HunterScene.QuestAnimalNumbers();
        var questNo = questNumbers[kind.ShopNo];
        PerchedTargetController ai;
        // The flag picks the controller and the type number, while the kind picks the body, voice
        // and hit points. Nothing checks that the two agree, so the caller must pass a matching
        // pair.
        if (meerkat)
        {
            var meerkatAi = code.AddComponent<AIMeerkatCharacterController>();
            meerkatAi.MeerkatNo = slot;
            meerkatAi.MeerkatSound = sound;
            ai = meerkatAi;
        }
        else
        {
            var monkeyAi = code.AddComponent<AIMonkeyCharacterController>();
            monkeyAi.MonkeyNo = slot;
            monkeyAi.MonkeySound = sound;
            ai = monkeyAi;
        }

        WireCommon(ai, kind, unique, body.Root, body, col, rigidBody, opaque, fade, blood);
        ai.AnimalShopNo = kind.ShopNo;
        ai.AnimalQuestNo = questNo;
        // These numbers are made from the table's length instead of being asked of KindNo: with 20
        // kinds in the table, meerkats would be 21 and lemurs 22.
        ai.AnimalTypeNo = CreatureKinds.All.Length + (meerkat ? 1 : 2);
        ai.AnimalBodyObj = body.Torso;
        ai.AnimalColObj = col;
        body.Root.SetActive(false);
        return ai;
    }

    /// <summary>
    /// First unique number of each kind, in table order, skipping the velociraptors' 50 to 54 and the two
    /// pause numbers, so the whole world's numbers never collide whichever sets load.
    /// </summary>
    public static int[] UniqueNumbers()
    {
        // Blocks are handed out in table order starting at 1, so inserting a kind or changing a
        // Count moves the numbers of the kinds after it. A caller must index the result with the
        // same k it uses for the table.
        var first = new int[CreatureKinds.All.Length];
        var next = 1;
        for (var k = 0; k < CreatureKinds.All.Length; k++)
        {
            var kind = CreatureKinds.All[k];
            if (kind.Velociraptor)
            {
                first[k] = AICharacterController.VelociraptorFirstUniqueNo;
                continue;
            }

            // Leave room for a crowd of four of each kind.
            var span = kind.Count * 4;
            // The whole block has to be free, so its start slides up one at a time. If next is 48
            // and span is 8, then 48 to 55 touches the velociraptors' 50 to 54, and the start
            // moves on to 55 at the earliest.
            while (Collides(next, span))
            {
                next++;
            }

            first[k] = next;
            next += span;
        }

        return first;
    }

    /// <summary>
    /// Tests the numbers from first up to, but not including, first + span, and one taken number
    /// rejects the block. An empty span never collides.
    /// </summary>
    private static bool Collides(int first, int span)
    {
        for (var n = first; n < first + span; n++)
        {
            if (n is >= AICharacterController.VelociraptorFirstUniqueNo and < AICharacterController.VelociraptorFirstUniqueNo + 5
                || Array.IndexOf(ReservedUniqueNumbers, n) >= 0
                || WaterCreatureScenes.IsSwimmerNumber(n)
                || FlyerScenes.HoldsNumber(n))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A tag that is none of the three named here gives the Ostrel set without an error, and that
    /// is also how the Ostrel tag itself is matched.
    /// </summary>
    private static CreatureSet SetOf(string setTag) => setTag switch
    {
        BrimlowAnimalsTag => CreatureSet.Brimlow,
        DravikAnimalsTag => CreatureSet.Dravik,
        HelvaneAnimalsTag => CreatureSet.Helvane,
        _ => CreatureSet.Ostrel,
    };

    /// <summary>One creature of a kind under the given group, with its body, colliders, sounds and scene data; a herd kind's controller is not returned.</summary>
    public static AICharacterController? BuildCreature(SceneBuilder scene, GameObject set, CreatureKind kind, int instance, int unique, GameObject? blood = null, GameObject? blast = null) =>
        BuildCreature(scene, set, kind, instance, unique, HunterScene.QuestAnimalNumbers(), blood, blast, SceneSeed.For(scene));

    /// <summary>
    /// Quest numbers and the random source come from the caller, so that a whole set shares them;
    /// the public overload fetches both for each call. A null result means a herd kind was built,
    /// not that building failed.
    /// </summary>
    private static AICharacterController? BuildCreature(SceneBuilder scene, GameObject set, CreatureKind kind, int instance, int unique, int[] questNumbers, GameObject? blood, GameObject? blast, GameRandom random)
    {
        var name = kind.InstanceName(instance);
        var code = scene.CreateObject(name, set);
        var agent = code.AddComponent<NavAgent>();
        // One and a half times the run speed, but no less than 6: a run speed of 3 would give 4.5
        // and is raised to 6, while 10 gives 15. Bodies longer than 5 turn at less than half the
        // rate of the others.
        agent.Acceleration = Math.Max(6f, kind.RunSpeed * 1.5f);
        agent.AngularSpeed = kind.Body.Length > 5f ? 90f : 200f;
        agent.StoppingDistance = 0.3f;
        agent.Speed = kind.WalkSpeed;
        if (kind.Sarcosuchus)
        {
            // It walks into the lake and swims it.
            agent.AreaMask = NavArea.Shore;
        }

        var (opaque, fade) = CreatureWiring.Materials(name);
        var body = CreatureBodies.Build(scene, name, kind.Body, code, opaque);
        var bodyObj = body.Root;

        var hitBox = CreatureBodies.HitBoxSize(kind.Body);
        var col = scene.CreateObject(name + "Col", bodyObj);
        // Centred on the trunk's height and moved forward by 0.3 of the head's length, so the box
        // reaches towards the head.
        col.Transform.LocalPosition = new Vector3(0f, kind.Body.LegLength + kind.Body.Depth / 2f, kind.Body.HeadLength * 0.3f);
        col.AddComponent<BoxCollider>().Size = hitBox;
        var rigidBody = col.AddComponent<RigidBody>();
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        if (kind.Temper == CreatureTemper.Armoured)
        {
            // Only armoured kinds get a separate head box, told apart by its tag. It hangs under
            // the trunk's box, so its offset is measured from that box's centre and not from the
            // ground.
            var headCol = scene.CreateObject(name + "HeadCol", col);
            headCol.Tag = GameTags.Head;
            headCol.Transform.LocalPosition = new Vector3(0f, 0f, kind.Body.Length / 2f + kind.Body.HeadLength * 0.4f);
            headCol.AddComponent<BoxCollider>().Size = new Vector3(kind.Body.Depth * 0.6f, kind.Body.Depth * 0.6f, kind.Body.HeadLength * 1.1f);
        }

        var shadow = Blob(scene, bodyObj, name + "Shadow", kind.Body, 1f, 0.35f);
        var shadowReal = Blob(scene, bodyObj, name + "ShadowReal", kind.Body, 1.15f, 0.5f);
        // The ripple and the attack marker hang on the code object, while the shadows hang on the
        // body, so hiding the body hides the shadows but leaves these two alone.
        var ripple = Blob(scene, code, name + "Ripple", kind.Body, 1.4f, 0.25f, new Color4(0.8f, 0.9f, 1f));
        ripple.SetActive(false);

        var attackMarker = scene.CreateObject(name + "AttackTarget", code);
        // Two units beyond the nose: a body of length 4 with a head of length 1 puts the marker at
        // 2 + 1 + 2 = 5 ahead.
        attackMarker.Transform.LocalPosition = new Vector3(0f, 0f, kind.Body.Length / 2f + kind.Body.HeadLength + 2f);

        var sfx = bodyObj.AddComponent<AnimalSFXController>();
        sfx.HeadAudioSource = Source(scene, body.Head.GameObject, name + "HeadAudio");
        sfx.FootAudioSource = Source(scene, bodyObj, name + "FootAudio");
        sfx.Agent = agent;
        var voice = CreatureSounds.VoiceOf(kind);
        sfx.CallOut = voice.CallOut;
        sfx.Roar = voice.Roar;
        sfx.Die = voice.Die;
        sfx.Tail = voice.Tail;
        sfx.PushOver = voice.Die;

        var headLook = bodyObj.AddComponent<HeadLookController>();
        headLook.HeadBone = body.Head;
        // Herd kinds branch off only now because their controller takes the shadows, marker,
        // sounds and head look made above. Only the body is switched off; the code object with its
        // controller and agent stays on.
        if (kind.Herd)
        {
            BuildHerdController(code, kind, unique, body, opaque, fade, col, rigidBody, shadow, shadowReal, ripple, attackMarker, blood, agent, headLook, sfx, random);
            bodyObj.SetActive(false);
            return null;
        }

        var ai = code.AddComponent<AICharacterController>();
        WireCommon(ai, kind, unique, bodyObj, body, col, rigidBody, opaque, fade, blood);
        ai.AnimalNo = CreatureKinds.KindNo(kind);
        // Off until the hunt's "Restart" turns the owned kinds on: built where their group stands, they
        // would otherwise roam about the menu's view before the first hunt.
        ai.AnimalOn = false;
        ai.AnimalShopNo = kind.ShopNo;
        // The cast to uint tests both ends at once, since a negative shop number becomes a huge
        // one and fails the comparison. A kind outside the quest table gets quest number 0.
        ai.AnimalQuestNo = (uint)kind.ShopNo < (uint)questNumbers.Length ? questNumbers[kind.ShopNo] : 0;
        ai.AnimalWaterNo = random.Range(0, 12);
        ai.TrackMe = kind.TrackMe;
        ai.Sarcosuchus = kind.Sarcosuchus;
        ai.Crocodile = kind.Crocodile;
        ai.Brontosaurus = kind.Brontosaurus;
        ai.Raptor = kind.Raptor;
        ai.Velociraptor = kind.Velociraptor;
        // There is a flag for three of the four sets; a Helvane creature is the one with all three
        // false.
        ai.Ostrel = kind.Set == CreatureSet.Ostrel;
        ai.Dravik = kind.Set == CreatureSet.Dravik;
        ai.Brimlow = kind.Set == CreatureSet.Brimlow;

        // Temper decides most of the behaviour below. A grazer cannot kill, fears ranger and jeep,
        // and calls out; a predator can kill, fears neither, and roars. An armoured kind with a
        // club tail can kill and hide and fears only the jeep, and it neither calls nor roars.
        var temper = kind.Temper;
        ai.AnimalCanKill = temper != CreatureTemper.Grazer;
        ai.AnimalCanHurt = kind.CanHurt;
        ai.AnimalCanHide = temper == CreatureTemper.Armoured;
        var clubTail = kind.Body.Features.HasFlag(BodyFeature.ClubTail);
        ai.AnimalHasTail = clubTail;
        ai.AnimalRushAttack = kind.RushAttack;
        ai.AnimalJumpAttack = kind.JumpAttack;
        ai.AnimalCanRunLeap = kind.RunLeap;
        ai.AnimalDetectsMoveOnly = kind.DetectsMoveOnly;
        // An armoured kind with a club tail stands and swings it; one without only shelters and runs.
        ai.AnimalScaredOfRanger = temper == CreatureTemper.Grazer || (temper == CreatureTemper.Armoured && !clubTail);
        ai.AnimalScaredOfRangerJeep = temper != CreatureTemper.Predator;
        ai.AnimalCanRunDie = temper != CreatureTemper.Armoured && kind.Body.Shape != BodyShape.Crocodilian;
        ai.SfxCanCallOut = temper == CreatureTemper.Grazer;
        ai.SfxCanRoar = temper is CreatureTemper.Predator or CreatureTemper.Defender;

        WireWalker(ai, kind, code, shadow, shadowReal, ripple, agent);
        // Swimming is faster than running for a kind: a run speed of 5 gives 8 in water.
        ai.AnimalSwimSpeed = kind.RunSpeed * 1.6f;
        ai.AnimalAttackDistance = kind.AttackDistance;
        ai.AnimalKillDistance = kind.KillDistance;
        ai.AnimalAttackDamage = kind.Damage;
        ai.AnimalAttackMidSlow = 0.5f;
        ai.AnimalAttackEndStop = 1.0f;
        ai.AnimalEndurance = kind.Endurance;
        ai.AnimalRecovery = kind.Recovery;
        ai.LocomotionStride = body.Stride;

        ai.AnimalBodyObj = body.Torso;
        // The fading and hiding code gets the full list of renderers through WireCommon; this
        // field takes just the first, so a body must have at least one.
        ai.AnimalRenderer = body.Renderers[0];
        ai.AnimalColObj = col;
        ai.AnimalTailColTrans = body.TailTip;
        ai.AnimalWaterMask = Layers.AllLayers;
        ai.AnimalSplashStandTransform = ripple.Transform;
        ai.AnimalAttackTransform = attackMarker.Transform;
        ai.AnimalCrocWaterDetectTrans = body.Head;
        ai.MineExposion = blast;
        ai.OurHeadLookController = headLook;
        ai.OurAnimalSFXController = sfx;

        // Off until the hunt's "Restart" decides; the body shows when the ranger comes into range.
        bodyObj.SetActive(false);
        return ai;
    }

    /// <summary>
    /// Fills the herd controller from objects BuildCreature has already made. Its wiring is
    /// narrower than a walker's: the mine blast, tail, swim speed, endurance and quest number are
    /// not set here.
    /// </summary>
    private static void BuildHerdController(GameObject code, CreatureKind kind, int unique, CreatureBody body, Material opaque, Material fade, GameObject col, RigidBody rigidBody,
        GameObject shadow, GameObject shadowReal, GameObject ripple, GameObject attackMarker, GameObject? blood, NavAgent agent, HeadLookController headLook, AnimalSFXController sfx, GameRandom random)
    {
        var herd = code.AddComponent<AIBrontosaurusController>();
        WireCommon(herd, kind, unique, body.Root, body, col, rigidBody, opaque, fade, blood);
        // A herd controller's AnimalNo holds the shop number, with the kind number in
        // AnimalTypeNo. For AICharacterController it is AnimalNo that holds the kind number, so
        // the two fields must not be compared across controllers.
        herd.AnimalNo = kind.ShopNo;
        herd.AnimalOn = false;
        herd.AnimalTypeNo = CreatureKinds.KindNo(kind);
        herd.AnimalWaterNo = random.Range(0, 12);
        herd.Brontosaurus = kind.Brontosaurus;
        herd.Ostrel = kind.Set == CreatureSet.Ostrel;
        herd.Dravik = kind.Set == CreatureSet.Dravik;
        herd.Brimlow = kind.Set == CreatureSet.Brimlow;
        herd.AnimalCanKill = kind.Temper != CreatureTemper.Grazer;
        herd.AnimalCanHurt = kind.CanHurt;
        herd.AnimalRushAttack = kind.RushAttack;
        herd.AnimalDetectsMoveOnly = kind.DetectsMoveOnly;
        herd.AnimalScaredOfRanger = kind.Temper == CreatureTemper.Grazer;
        herd.AnimalScaredOfRangerJeep = kind.Temper != CreatureTemper.Predator;
        herd.AnimalCanRunDie = true;
        herd.SfxCanCallOut = kind.Temper == CreatureTemper.Grazer;
        // Any herd that is not a grazer roars, whereas an armoured kind on the ordinary controller
        // stays silent.
        herd.SfxCanRoar = kind.Temper != CreatureTemper.Grazer;
        WireWalker(herd, kind, code, shadow, shadowReal, ripple, agent);
        herd.AnimalAttackDistance = kind.AttackDistance;
        herd.AnimalKillDistance = kind.KillDistance;
        herd.AnimalAttackDamage = kind.Damage;
        herd.AnimalAttackEndStop = 1.0f;
        herd.LocomotionStride = body.Stride;
        herd.AnimalBodyObj = body.Torso;
        herd.AnimalColObj = col;
        herd.AnimalAttackTransform = attackMarker.Transform;
        herd.OurHeadLookController = headLook;
        herd.OurAnimalSFXController = sfx;
    }

    // What both walking controllers take the same way: their paces and notice distances, code object, shadows, ripple and agent.
    private static void WireWalker(GroundCreature ai, CreatureKind kind, GameObject code, GameObject shadow, GameObject shadowReal, GameObject ripple, NavAgent agent)
    {
        ai.AnimalWalkSpeed = kind.WalkSpeed;
        ai.AnimalRunSpeed = kind.RunSpeed;
        // Despite the field names, these are the distances at which the ranger is noticed; the
        // reach of a strike is AnimalAttackDistance, set by the callers.
        ai.RangerAttackDistanceMin = kind.AlertMin;
        ai.RangerAttackDistanceMax = kind.AlertMax;
        ai.AnimalCodeObj = code;
        ai.AnimalTransform = code.Transform;
        ai.AnimalShadowObj = shadow;
        ai.AnimalShadowRealObj = shadowReal;
        ai.AnimalWaterSplashStanding = ripple;
        ai.AnimalAgent = agent;
    }

    // What every kind's controller takes the same way from its kind and its body.
    private static void WireCommon(Creature ai, CreatureKind kind, int unique, GameObject bodyObj, CreatureBody body, GameObject col, RigidBody rigidBody, Material opaque, Material fade, GameObject? blood)
    {
        // Must be unique in the world apart from the velociraptors' shared five, because pause
        // messages are addressed by number and two of the numbers are reserved for them.
        ai.AnimalUniqueNo = unique;
        ai.AnimalHitCountDie = kind.HitPoints;
        ai.XpAddValue = kind.Xp;
        CreatureWiring.WireBody(ai, bodyObj, body.Animation, body.Renderers, col, rigidBody, opaque, fade, blood);
    }

    private static GameObject Effect(SceneBuilder scene, GameObject parent, string name, Color4 color, float size, int frames)
    {
        var effect = scene.CreateObject(name, parent);
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -size / 2f, 0f), new Vector3(size, size, size), color);
        var renderer = effect.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White);
        renderer.CastShadows = false;
        var life = effect.AddComponent<CreatureEffect>();
        life.LifeFrames = frames;
        // Growth is a twentieth of the starting size per frame: the mine flash of size 1.2 gets
        // 0.06, which over its 24 frames adds up to 1.44.
        life.GrowthPerFrame = size * 0.05f;
        return effect;
    }

    private static GameObject Blob(SceneBuilder scene, GameObject parent, string name, BodyPlan plan, float scale, float alpha, Color4? tint = null)
    {
        var blob = scene.CreateObject(name, parent);
        var builder = new MeshBuilder();
        var width = CreatureBodies.BodyWidth(plan) * 1.3f * scale;
        // A very thin ten-sided disc, raised 0.03 to keep it clear of the ground's surface.
        builder.AddColumn(new Vector3(0f, 0.03f, 0f), width, width, 0.01f, 10, tint ?? new Color4(0.05f, 0.05f, 0.05f));
        // Stretches the disc along the body to cover trunk and head, and never shrinks it. With
        // width 1, length 4 and head 1 the stretch is 5 / 2 = 2.5. A larger scale raises the width
        // and so lowers the stretch, making the blob broader but not longer until the floor of 1
        // is reached. The 0.1 guards against dividing by zero.
        blob.Transform.LocalScale = new Vector3(1f, 1f, Math.Max(1f, (plan.Length + plan.HeadLength) / Math.Max(0.1f, width * 2f)));
        var renderer = blob.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White.WithAlpha(alpha)) { Transparent = true };
        renderer.CastShadows = false;
        blob.SetActive(false);
        return blob;
    }

    private static AudioSource Source(SceneBuilder scene, GameObject parent, string name)
    {
        // Each sound has an object of its own under the given parent, so it is heard from wherever
        // that part of the body moves. The clip is left for the caller to set.
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 120f;
        return source;
    }
}
