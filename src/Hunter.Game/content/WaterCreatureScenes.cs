/*
 * Places the water creatures and waterfalls in the world and wires their controllers.
 * BuildSwimmers scatters lake points, then makes every animal of the Swimmers table with
 * BuildSwimmer, sharing those points and one seeded random source, so the order of draws decides
 * the result. BuildCoast works on the open map alone: it puts the octopus at points found by
 * CoastPoints and builds two waterfalls. Bodies, splashes and spray are left inactive while the
 * objects holding their controllers stay active, so the controllers can show them when needed.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>One swimming kind: body, numbers, and the tuning its scene data gives it.</summary>
public sealed record SwimmerKind(
    string Name,
    WaterShape Shape,
    int ShopNo,
    int Count,
    int FirstUniqueNo,
    float Xp,
    int Damage,
    float AttackDistance,
    float KillDistance,
    float SlowSpeed,
    float FastSpeed);

/// <summary>
/// The water creatures' share of the world: the swimmers of the jungle lake with their lake points (in
/// the Dravik animal set), and the octopus under the coast and the waterfalls (with the open map's water).
/// </summary>
public static class WaterCreatureScenes
{
    /// <summary>Lake points: the normal range, the jeep editions' 40 to 70, and the plesiosaur's 0 to 23.</summary>
    public const int LakePointCount = 70;
    /// <summary>
    /// Also the sea snakes' shop number, so one purchase covers both kinds.
    /// </summary>
    public const int DunkleosteusShopNo = 61;
    public const int PlesiosaurShopNo = 43;
    /// <summary>
    /// Upper end of the spawn range given to all swimmers in BuildSwimmer; the lake points from
    /// here on are built but lie outside that range.
    /// </summary>
    public const int NormalSpawnMax = 40;

    /// <summary>A point with this much water over it counts as deep.</summary>
    public const float DeepWater = 3f;

    /// <summary>
    /// Each kind owns the numbers from FirstUniqueNo up to four times its Count: the snakes hold
    /// 410 to 421. When adding a kind or raising a Count, check that these blocks don't overlap
    /// each other or another creature's numbers.
    /// </summary>
    public static readonly SwimmerKind[] Swimmers =
    {
        new("Dunkleosteus", WaterShape.ArmouredFish, DunkleosteusShopNo, 5, ADunkleFishCharacterController.FirstDunkleNo, 6f, 30, 6f, 3f, 1.5f, 3f),
        new("Plesiosaur", WaterShape.Plesiosaur, PlesiosaurShopNo, 1, ADunkleFishCharacterController.PlesiosaurNo, 8f, 40, 7f, 3.5f, 1.2f, 2.5f),
        // The sea snakes come with the armoured fish the player buys.
        new("WaterSnake", WaterShape.WaterSnake, DunkleosteusShopNo, 3, 410, 3f, 20, 4f, 2f, 1f, 2f),
    };

    // ================= Swimmers =================

    /// <summary>
    /// The numbers the swimmers carry (a crowd of four of each kind included); their danger flags are
    /// keyed to them, so no other creature may take one.
    /// </summary>
    public static bool IsSwimmerNumber(int n)
    {
        foreach (var kind in Swimmers)
        {
            // The factor 4 is the largest crowd BuildSwimmers allows, and the two must stay equal.
            // For the snakes 421 passes and 422 doesn't.
            if (n >= kind.FirstUniqueNo && n < kind.FirstUniqueNo + kind.Count * 4)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every swimmer of the lake; a crowd of more than one multiplies each kind, for measuring.</summary>
    public static void BuildSwimmers(SceneBuilder scene, GameObject set, GameObject? blood, GameObject? blast, int crowd = 1)
    {
        // The terrain must exist before any points are chosen, since depth and swimmable water are
        // read from it.
        var ground = WorldTerrain.Ensure(scene.World);
        // Seeded from the map seed, so the same map gets the same lake points each time. An extra
        // draw anywhere in this chain shifts all that follows.
        var random = new GameRandom(SceneSeed.MapSeed ^ 0x5A1F0C);
        var (points, deep) = LakePoints(scene, set, ground, random);
        foreach (var kind in Swimmers)
        {
            // A crowd of 0 or less still gives the normal count, and anything above 4 is held to
            // 4, which keeps instance numbers inside the reserved block.
            for (var i = 0; i < kind.Count * Math.Clamp(crowd, 1, 4); i++)
            {
                BuildSwimmer(scene, set, kind, i, points, deep, blood, blast, random);
            }
        }
    }

    /// <summary>The lake the swimmers live in: the jungle's lake on the open map, the island's lake on the compact one.</summary>
    public static (Vector2 Centre, float Radius) HomeLake(WorldGround ground) =>
        ground.IsCompact ? CompactMapLayout.Lake : OpenMapLayout.Lakes[3];

    /// <summary>
    /// Returns two arrays with matching indexes: a marker at the water surface, and whether the
    /// ground there is deep. The low indexes are searched for in deep water, and spawn ranges
    /// elsewhere rely on that order.
    /// </summary>
    private static (Transform?[] Points, bool[] Deep) LakePoints(SceneBuilder scene, GameObject set, WorldGround ground, GameRandom random)
    {
        var holder = scene.CreateObject("LakePoints", set);
        var (centre, radius) = HomeLake(ground);
        var level = ground.WaterLevel;
        var points = new Transform?[LakePointCount];
        var deep = new bool[LakePointCount];
        for (var i = 0; i < LakePointCount; i++)
        {
            // The plesiosaur's points lie in the deep middle, where its long body has room.
            var wantDeep = i < ADunkleFishCharacterController.PlesiosaurSpawnMax;
            // Fallback when all 60 attempts fail: the point lands on the lake's centre, so no
            // entry is left null.
            var spot = centre;
            for (var attempt = 0; attempt < 60; attempt++)
            {
                var angle = random.Range(0f, MathF.PI * 2f);
                // The square root spreads points evenly over the area; a plain fraction would
                // crowd them in the middle. A draw of 0.25 gives half the radius, times 0.85 to
                // stay off the shore.
                var distance = radius * MathF.Sqrt(random.Range(0f, 1f)) * 0.85f;
                var candidate = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                var at = new Vector3(candidate.X, level, candidate.Y);
                // Reads as "not swimmable, or ocean". Without a swim grid the first test is
                // skipped, but the ocean test still applies.
                if (ground.SwimGrid is { } grid && !grid.IsWalkable(at) || ground.Layout.IsOcean(candidate.X, candidate.Y))
                {
                    continue;
                }

                // Insists on depth for the first 40 attempts only. After that any swimmable spot
                // will do, so a shallow lake still fills its points.
                if (wantDeep && ground.HeightAt(candidate.X, candidate.Y) > level - DeepWater && attempt < 40)
                {
                    continue;
                }

                spot = candidate;
                break;
            }

            var marker = scene.CreateObject("LakePoint" + i, holder);
            marker.Transform.Position = new Vector3(spot.X, level, spot.Y);
            points[i] = marker.Transform;
            // Measured at the final spot rather than copied from wantDeep, because the search may
            // have settled for shallow water or for the centre. A Vector2's Y is the world's Z
            // here.
            deep[i] = ground.HeightAt(spot.X, spot.Y) < level - DeepWater;
        }

        return (points, deep);
    }

    /// <summary>
    /// Builds one animal as a code object that carries the agent and controller, with the visible
    /// body as a child. The points array needs at least one entry; a null first entry starts the
    /// animal at the world's origin.
    /// </summary>
    public static ADunkleFishCharacterController BuildSwimmer(SceneBuilder scene, GameObject set, SwimmerKind kind, int instance, Transform?[] points, bool[] deep, GameObject? blood, GameObject? blast, GameRandom random)
    {
        var name = kind.Name + " " + instance;
        var code = scene.CreateObject(name, set);
        code.Transform.Position = points[0]?.Position ?? Vector3.Zero;
        var agent = code.AddComponent<NavAgent>();
        // Keeps path finding to water, so the animal can't follow a player ashore.
        agent.AreaMask = NavArea.Water;
        agent.Acceleration = 6f;
        agent.AngularSpeed = kind.Shape == WaterShape.Plesiosaur ? 70f : 120f;
        agent.StoppingDistance = 0.5f;
        agent.Speed = kind.SlowSpeed;
        // The plesiosaur keeps its body under and its neck above the water.
        agent.BaseOffset = kind.Shape == WaterShape.Plesiosaur ? -0.8f : -0.2f;

        // The body starts out with the opaque material; both are handed to WireBody further down.
        var (opaque, fade) = CreatureWiring.Materials(name);
        var body = WaterCreatureBodies.Build(scene, name, kind.Shape, code, opaque);
        // Under the hips rather than the code object, so the hit box leaves the water with the
        // body during a leap.
        var col = scene.CreateObject(name + "Col", body.Hips.GameObject);
        col.AddComponent<BoxCollider>().Size = WaterCreatureBodies.HitBox(kind.Shape);
        var rigidBody = col.AddComponent<RigidBody>();
        // The rig moves this body, so physics must neither push it nor let it fall.
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;

        // Parented to the set, not the animal, so a splash stays where it was placed while the
        // swimmer moves on.
        var splash = scene.CreateObject(name + "Splash", set);
        var ring = new MeshBuilder();
        ring.AddFadingDisc(new Vector3(0f, 0.02f, 0f), 2.6f, 14, new Color4(1f, 1f, 1f, 0.9f), new Color4(0.8f, 0.9f, 1f, 0.1f));
        ring.AddBox(new Vector3(0f, 0f, 0f), new Vector3(1.2f, 0.7f, 1.2f), new Color4(0.95f, 0.98f, 1f, 0.85f));
        var splashRenderer = splash.AddComponent<MeshRenderer>();
        splashRenderer.Mesh = ring.ToMesh(name + "Splash");
        splashRenderer.Material = new Material(name + "Splash", Color4.White) { Transparent = true };
        splashRenderer.CastShadows = false;
        splash.SetActive(false);

        // Both markers hang on the code object, so they travel and turn with the agent but ignore
        // the leap animation: one 2 above it, the other 4 ahead.
        var splashMarker = scene.CreateObject(name + "SplashProbe", code);
        splashMarker.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var attackMarker = scene.CreateObject(name + "AttackTarget", code);
        attackMarker.Transform.LocalPosition = new Vector3(0f, 0f, 4f);

        var sound = body.Root.AddComponent<AudioSource>();
        sound.Clip = kind.Shape == WaterShape.Plesiosaur ? WaterSounds.PlesiosaurLeap() : WaterSounds.Leap();
        sound.Volume = 0.8f;

        var ai = code.AddComponent<ADunkleFishCharacterController>();
        ai.AnimalOn = false;
        // Instance 2 of the snakes becomes 412. IsSwimmerNumber has to recognise whatever this
        // yields.
        ai.AnimalUniqueNo = kind.FirstUniqueNo + instance;
        ai.AnimalNo = kind.ShopNo;
        ai.AnimalShopNo = kind.ShopNo;
        ai.AnimalWaterNo = random.Range(0, 12);
        ai.Plesiosaur = kind.Shape == WaterShape.Plesiosaur;
        ai.Snake = kind.Shape == WaterShape.WaterSnake;
        ai.XpAddValue = kind.Xp;
        ai.AnimalAttackDamage = kind.Damage;
        ai.AnimalAttackDistance = kind.AttackDistance;
        ai.AnimalKillDistance = kind.KillDistance;
        ai.AnimalSwimSlowSpeed = kind.SlowSpeed;
        ai.AnimalSwimFastSpeed = kind.FastSpeed;
        // All swimmers share this one array of points, while the depth flags below are cloned, so
        // a change one animal makes to its flags doesn't reach the others.
        ai.AnimalSpawnTransfom = points;
        ai.SpawnInLake = (bool[])deep.Clone();
        ai.SpawnOldOstrelInLake = (bool[])deep.Clone();
        // Snakes begin after the points reserved for the deep middle; the other kinds may use the
        // range from 0.
        ai.SpawnMin = ai.Snake ? ADunkleFishCharacterController.PlesiosaurSpawnMax : 0;
        ai.SpawnMax = NormalSpawnMax;
        ai.AnimalCodeObj = code;
        ai.AnimalTransform = code.Transform;
        CreatureWiring.WireBody(ai, body.Root, body.Animation, body.Renderers, col, rigidBody, opaque, fade, blood);
        ai.AnimalColObj = col;
        ai.MineExposion = blast;
        ai.AnimalAgent = agent;
        ai.WaterSplash = splash;
        ai.SplashTransform = splashMarker.Transform;
        ai.AnimalAttackTransform = attackMarker.Transform;
        ai.AnimalWaterMask = Layers.Mask(WorldLayers.Water, WorldLayers.Terrain);
        ai.DieSound = sound;
        // Hides the body alone. It comes last, after the collider, sound and renderers beneath it
        // have been wired.
        body.Root.SetActive(false);
        return ai;
    }

    // ================= The coast: octopus and waterfalls =================

    public const float OctopusKillRadius = 2.2f;
    /// <summary>
    /// Becomes the octopus's single attack distance, whereas OctopusKillRadius is set for each
    /// tentacle point.
    /// </summary>
    public const float OctopusFirstRadius = 30f;

    /// <summary>The octopus under the south coast and a waterfall at two lakes, on the open map.</summary>
    public static void BuildCoast(SceneBuilder scene, GameObject parent)
    {
        // The compact map, or ground without a height field, gets neither octopus nor waterfalls.
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.IsCompact || ground.Field == null)
        {
            return;
        }

        BuildOctopus(scene, ground);
        // Lakes[3] is also the swimmers' home on the open map. The last argument is the bearing
        // from the lake's centre, in degrees.
        BuildWaterFall(scene, parent, ground, OpenMapLayout.Lakes[3], 200f);
        BuildWaterFall(scene, parent, ground, OpenMapLayout.Lakes[0], 110f);
    }

    /// <summary>Emergence points a little way out to sea, spread along the coast from west to east.</summary>
    public static Vector3[] CoastPoints(WorldGround ground, int count)
    {
        var layout = ground.Layout;
        var level = ground.WaterLevel;
        var points = new Vector3[count];
        var west = layout.Origin.X + 120f;
        var east = layout.Max.X - 120f;
        for (var i = 0; i < count; i++)
        {
            // Spreads the points from west to east, both ends included. With five points they fall
            // at quarters of the way; Math.Max avoids dividing by zero for a single point, which
            // then sits at the west end.
            var x = west + (east - west) * i / Math.Max(1, count - 1);
            var z = OpenMapLayout.OceanNorthEdge + 60f;
            // Starts on the landward side and steps south by 4 until the spot is ocean more than 2
            // deep. The first condition ends the search near the map's southern edge, where the
            // last position is taken as it is; the result then goes 6 further out.
            while (z > layout.Origin.Y + 20f && !(layout.IsOcean(x, z) && ground.HeightAt(x, z) < level - 2f))
            {
                z -= 4f;
            }

            points[i] = new Vector3(x, level, z - 6f);
        }

        return points;
    }

    /// <summary>
    /// The controller sits on the root, and the octopus and its ripple are separate children, so
    /// each can be shown or hidden without stopping the controller or the other.
    /// </summary>
    private static AOctopusCharacterController BuildOctopus(SceneBuilder scene, WorldGround ground)
    {
        var root = scene.CreateObject("OctopusAI");
        root.AddComponent<AnimalParentAI>();
        var markers = scene.CreateObject("OctopusSpawnPoints", root);
        var spots = CoastPoints(ground, AOctopusCharacterController.EmergencePointCount);
        // One entry for each coast point, in the same west to east order.
        var table = new Transform?[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var marker = scene.CreateObject("OctopusSpawn" + i, markers);
            // Facing the land, where the ranger comes from.
            marker.Transform.SetPositionAndRotation(spots[i], Transform.FromEuler(Vector3.Zero));
            table[i] = marker.Transform;
        }

        var octopus = scene.CreateObject("Octopus", root);
        var material = new Material("Octopus", Color4.White);
        var body = WaterCreatureBodies.BuildOctopus(scene, octopus, material);
        var ripple = scene.CreateObject("OctopusRipple", root);
        var disc = new MeshBuilder();
        disc.AddFadingDisc(Vector3.Zero, 6f, 18, new Color4(1f, 1f, 1f, 0.75f), new Color4(0.8f, 0.9f, 1f, 0.05f));
        var rippleRenderer = ripple.AddComponent<MeshRenderer>();
        rippleRenderer.Mesh = disc.ToMesh("OctopusRipple");
        rippleRenderer.Material = new Material("OctopusRipple", Color4.White) { Transparent = true };
        rippleRenderer.CastShadows = false;
        ripple.SetActive(false);

        var woosh = octopus.AddComponent<AudioSource>();
        woosh.Clip = WaterSounds.OctopusWoosh();
        var thunp = octopus.AddComponent<AudioSource>();
        thunp.Clip = WaterSounds.OctopusThunp();

        var ai = root.AddComponent<AOctopusCharacterController>();
        ai.OctopusSpawnTransfom = table;
        // Entry 1 takes arm 0, entry 2 arm 1 and so on. The arm index stays below TentacleCount,
        // so OctopusArms must be no smaller or this reads past the end of Tips.
        for (var i = 0; i < AOctopusCharacterController.TentacleCount; i++)
        {
            // Point 0 is never read; it takes the last arm so every arm has its marker.
            ai.OctopusCollideTransfom[i] = body.Tips[(i + AOctopusCharacterController.TentacleCount - 1) % AOctopusCharacterController.TentacleCount];
            ai.OctopusCollideDistance[i] = OctopusKillRadius;
        }

        ai.OctopusAttackDistance = OctopusFirstRadius;
        ai.OctopusObj = octopus;
        ai.OctopusTrans = octopus.Transform;
        ai.OctopusAnimation = body.Animation;
        ai.OctopusWaterSplashMove = ripple;
        ai.OctopusSplashMoveTransform = ripple.Transform;
        ai.OctopusWooshSound = woosh;
        ai.OctopusThunpSound = thunp;
        octopus.SetActive(false);
        return ai;
    }

    /// <summary>A rock face on a lake's shore with a sheet of water falling from its top into the lake.</summary>
    public static DinosaurWaterFallMovement BuildWaterFall(SceneBuilder scene, GameObject parent, WorldGround ground, (Vector2 Centre, float Radius) lake, float bearingDegrees)
    {
        const float height = 14f;
        var level = ground.WaterLevel;
        var bearing = bearingDegrees * MathF.PI / 180f;
        // Bearing 0 points along +Z and 90 along +X. At 200 degrees this is about (-0.34, -0.94),
        // south and slightly west of the centre.
        var outward = new Vector2(MathF.Sin(bearing), MathF.Cos(bearing));
        // Three distances lie on one line from the lake's centre: the foot at 0.72 of the radius,
        // the lip 2.5 beyond it and the cliff 7 beyond it. For a radius of 50 that is 36, 38.5 and
        // 43.
        var foot = lake.Centre + outward * lake.Radius * 0.72f;
        var cliff = lake.Centre + outward * (lake.Radius * 0.72f + 7f);
        var root = scene.CreateObject("WaterFall", parent);
        root.Transform.Position = new Vector3(foot.X, level, foot.Y);

        var rock = new MeshBuilder();
        var stone = new Color4(0.45f, 0.43f, 0.4f);
        // Seeding from the bearing keeps a waterfall's rocks the same on each build. Two falls
        // with the same whole-degree bearing would draw the same numbers.
        var rockRandom = new GameRandom(SceneSeed.MapSeed ^ (int)bearingDegrees);
        // Starts 2 below the lower of ground and water, so no gap shows under the rock on uneven
        // shore.
        var baseY = Math.Min(ground.HeightAt(cliff.X, cliff.Y), level) - 2f;
        for (var i = 0; i < 6; i++)
        {
            // Six rocks climb in equal steps towards the water level plus height, shrinking and
            // shifting sideways by -3, 0 and 3. With water at 0 and a base of -2 the step is about
            // 2.67 and the last rock sits at 11.33.
            var y = baseY + i * (height - baseY + level) / 6f;
            var side = new Vector2(-outward.Y, outward.X) * ((i % 3) - 1) * 3f;
            rock.AddRock(new Vector3(cliff.X + side.X, y, cliff.Y + side.Y), 7.5f - i * 0.6f, rockRandom, stone);
        }

        StaticProps.Spawn(scene.World, "WaterFallRock", rock, root, WorldLayers.Scenery);
        // Blocks the ground round the cliff; the radius equals the distance from foot to cliff, so
        // the blocked circle just touches the foot.
        ground.BlockCircle(new Vector3(cliff.X, level, cliff.Y), 7f);

        // The sheet: a slab of falling water from the lip of the rock to the lake, streaked with foam.
        var lip = lake.Centre + outward * (lake.Radius * 0.72f + 2.5f);
        var sheet = new MeshBuilder();
        var water = new Color4(0.45f, 0.7f, 0.9f, 0.9f);
        var foam = new Color4(1f, 1f, 1f, 0.9f);
        var across = new Vector2(-outward.Y, outward.X);
        // Seven strips as wide as their spacing, 1.1, so they join into one sheet centred on strip
        // 3. The 0.5 added to the height makes up for starting 0.5 under water; strips 1 and 4 are
        // foam.
        for (var i = 0; i < 7; i++)
        {
            var offset = across * (i - 3) * 1.1f;
            var at = new Vector3(lip.X + offset.X, level - 0.5f, lip.Y + offset.Y);
            sheet.AddBox(at, new Vector3(1.1f, height + 0.5f - (i % 3) * 0.8f, 1.1f), i % 3 == 1 ? foam : water);
        }

        var sheetObj = StaticProps.Spawn(scene.World, "WaterFallSheet", sheet, root, WorldLayers.Water);
        // Spawn may give no object, or one without a renderer or material; the fall then stands
        // without a moving sheet. The renderer stops being static before the movement component
        // receives it.
        if (sheetObj?.GetComponent<MeshRenderer>() is { Material: { } sheetMaterial } sheetRenderer)
        {
            sheetMaterial.Transparent = true;
            sheetRenderer.CastShadows = false;
            sheetRenderer.IsStatic = false;
            sheetObj.AddComponent<DinosaurWaterMovement>().waterSurface = sheetRenderer;
        }

        // Holds spray and roar together under the lip, so switching this one object turns both on
        // or off.
        var splashing = scene.CreateObject("WaterFallSplashing", root);
        splashing.Transform.Position = new Vector3(lip.X, level, lip.Y);
        var spray = new MeshBuilder();
        spray.AddFadingDisc(new Vector3(0f, 0.05f, 0f), 7f, 16, new Color4(1f, 1f, 1f, 0.9f), new Color4(0.85f, 0.92f, 1f, 0.1f));
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.PI * 2f / 7f;
            spray.AddBox(new Vector3(MathF.Cos(angle) * 1.8f, 0f, MathF.Sin(angle) * 1.8f), new Vector3(1.4f, 1.2f + (i % 3) * 0.5f, 1.4f), foam);
        }

        var sprayRenderer = splashing.AddComponent<MeshRenderer>();
        sprayRenderer.Mesh = spray.ToMesh("WaterFallSpray");
        sprayRenderer.Material = new Material("WaterFallSpray", Color4.White) { Transparent = true };
        sprayRenderer.CastShadows = false;
        var roar = splashing.AddComponent<AudioSource>();
        roar.Clip = WaterSounds.WaterFall();
        roar.Loop = true;
        roar.Volume = 0.4f;
        roar.PlayOnAwake = true;
        splashing.SetActive(false);

        // Sits on the root, which stays active, and gets the inactive splashing object to control.
        var fall = root.AddComponent<DinosaurWaterFallMovement>();
        fall.WaterFallTransform = splashing.Transform;
        fall.WaterFallSplashing = splashing;
        return fall;
    }
}
