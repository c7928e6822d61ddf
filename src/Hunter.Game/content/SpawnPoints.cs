using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The scene controller's spawn-point tables, laid on the map's dry, gentle land (or along its shores
/// where a table wants water nearby). Every table is as long as the largest index any reader takes from
/// it. Placement uses its own seeded generator and a bounded number of tries per point, so the same seed
/// gives the same points and the build never stalls, whatever the terrain.
/// </summary>
public static class SpawnPoints
{
    // The shared table in index order: each region's range, then the brontosaurus plains and the shore.
    public const int OstrelSpawnMin = 0;
    public const int OstrelSpawnMax = 90;
    public const int DravikSpawnMin = 90;
    public const int DravikSpawnMax = 180;
    public const int BrimlowSpawnMin = 180;
    public const int BrimlowSpawnMax = 270;

    /// <summary>The brontosaurus draws from 270 up to this, a range fixed in its own code.</summary>
    public const int BrontosaurusSpawnMax = 293;

    public const int CrocSpawnMin = 293;
    public const int CrocSpawnMax = 310;
    public const int HumanSpawnMax = 310;

    /// <summary>Zombies draw from their minimum up to 270, a bound fixed in their own code.</summary>
    public const int ZombieOstrelSpawnMin = 0;
    public const int ZombieOstrelSpawnMax = 270;

    public const int DravikOstrelSpawnMax = SceneController.CompactSpawnCount;
    public const int HiveSpawnMax = 8;
    public const int HiveBeesPerHive = 3;
    public const int SafeAreaMax = 6;
    public const int BranchSpawnMax = 24;
    public const int MonkeyCount = 6;
    public const int MeerkatSpawnMax = 16;
    public const int MeerkatCount = 8;
    public const int FlamingoSpawnMax = SceneController.CompactFlamingoCount;
    public const int CanyonSpawnMax = 20;
    public const int CanyonSvannahMax = 20;

    /// <summary>Monkeys sit this high above the ground, in the crowns.</summary>
    public const float BranchHeight = 4f;

    /// <summary>Land counts as dry this far above the water line.</summary>
    public const float DryMargin = 1.5f;

    private const int TriesPerPoint = 24;
    private const float SlopeProbe = 2f;
    private const float SlopeLimit = 2.5f;
    private const float ShoreProbe = 12f;
    private const float ShoreScanStep = 8f;

    /// <summary>A part of the map, in fractions of its half size, -1 west/south to 1 east/north.</summary>
    public readonly record struct Region(float West, float South, float East, float North);

    /// <summary>A patch of the open map in metres, where one animal set's herds are laid.</summary>
    public readonly record struct HuntingGround(Vector2 Centre, float Radius);

    // The open map's three hunting grounds. Creatures are placed 45 to 150 m from the ranger at a hunt's
    // start and 110 to 260 m later, each from fifteen draws of their set's points, and the ranger starts
    // on one of those points: points spread over the whole 2 km map rarely fall in that ring, so herds
    // stood a kilometre off for whole hunts. Each set's points lie in a disc of 125 m, which keeps the
    // ring well filled wherever in the ground the ranger stands, and inside the reach (142 to 253 m
    // from the ground's marker) within which the combined edition brings a set's strays back. Each
    // ground lies in its set's country with a camp on its rim, so the supplies are a short walk away.
    public static readonly HuntingGround OstrelGround = new(new Vector2(430f, 150f), 125f);
    public static readonly HuntingGround DravikGround = new(new Vector2(700f, 760f), 125f);
    public static readonly HuntingGround BrimlowGround = new(new Vector2(-380f, 560f), 125f);

    /// <summary>The woodland edition's ground, on the central plain by the home camp.</summary>
    public static readonly HuntingGround HelvaneGround = new(new Vector2(330f, 260f), 125f);

    /// <summary>
    /// The one ground of an edition that hunts a single animal set, or null for the combined edition
    /// (and the jeep editions), whose sets keep a ground each. A single set draws from the whole shared
    /// table and flees to any of its points, so its herds must not be split over three grounds.
    /// </summary>
    public static HuntingGround? SingleGround(IEditionSource? edition) => edition switch
    {
        { BrimlowGame: true } => BrimlowGround,
        { OstrelGame: true } => OstrelGround,
        { Dravik2Game: true } => DravikGround,
        { HelvaneGame: true } => HelvaneGround,
        _ => null,
    };

    /// <summary>Shore points lie within this of a hunting ground's rim, so the crocodiles live where the hunting is.</summary>
    public const float ShoreReach = 60f;

    public static readonly Region OstrelRegion = new(0.15f, -0.85f, 0.9f, 0.2f);
    public static readonly Region DravikRegion = new(0.15f, 0.25f, 0.9f, 0.9f);
    public static readonly Region BrimlowRegion = new(-0.9f, 0.2f, -0.15f, 0.9f);
    public static readonly Region PlainsRegion = new(-0.45f, -0.45f, 0.45f, 0.45f);
    public static readonly Region WholeMap = new(-0.92f, -0.92f, 0.92f, 0.92f);
    public static readonly Region CompactRegion = new(-0.3f, -0.3f, 0.3f, 0.3f);

    private enum Ground
    {
        Dry,
        Shore,
    }

    /// <summary>
    /// The jeep editions' own respawn points, from <paramref name="first"/> on, on dry land across the whole
    /// compact map (the middle of the open map elsewhere, where no edition reads them). A generator of their own
    /// leaves every other table where it was.
    /// </summary>
    public static void LayJeepSpawns(SceneBuilder scene, GameObject parent, Transform?[] table, int first)
    {
        var maker = new PointMaker(scene, parent, null, 0x7E3F11);
        var points = maker.Table("JeepSpawn", table.Length - first, maker.IsCompact ? WholeMap : CompactRegion, Ground.Dry);
        Array.Copy(points, 0, table, first, points.Length);
    }

    /// <summary>Makes every table's points under one root and hands them to the scene controller.</summary>
    public static GameObject Build(SceneBuilder scene, SceneController controller)
    {
        var root = scene.CreateObject("SpawnPoints");
        var single = SingleGround(scene.World.FindWithTag(LoadMainLoop.Tag)?.GetComponent<LoadMainLoop>());
        var maker = new PointMaker(scene, root, single);

        var ostrel = maker.Table("OstrelSpawn", Math.Max(OstrelSpawnMax, SceneController.CompactSpawnCount), OstrelRegion, single ?? OstrelGround);
        var dravik = maker.Table("DravikSpawn", Math.Max(DravikSpawnMax, SceneController.CompactSpawnCount), DravikRegion, single ?? DravikGround);
        var brimlow = maker.Table("BrimlowSpawn", BrimlowSpawnMax, BrimlowRegion, single ?? BrimlowGround);
        var croc = maker.Table("CrocSpawn", CrocSpawnMax, WholeMap, Ground.Shore);

        // The shared table reuses the region tables' points, so a region's range and its own table agree.
        var human = new Transform?[HumanSpawnMax];
        Array.Copy(ostrel, 0, human, OstrelSpawnMin, OstrelSpawnMax - OstrelSpawnMin);
        Array.Copy(dravik, 0, human, DravikSpawnMin, DravikSpawnMax - DravikSpawnMin);
        Array.Copy(brimlow, 0, human, BrimlowSpawnMin, BrimlowSpawnMax - BrimlowSpawnMin);
        // The brontosaurus grazes in the dinosaurs' ground; its points are in the table the ranger starts from.
        var plains = maker.Table("BrontosaurusSpawn", BrontosaurusSpawnMax - BrimlowSpawnMax, PlainsRegion, single ?? DravikGround);
        Array.Copy(plains, 0, human, BrimlowSpawnMax, plains.Length);
        Array.Copy(croc, CrocSpawnMin, human, CrocSpawnMin, CrocSpawnMax - CrocSpawnMin);

        controller.HumanSpawnMax = HumanSpawnMax;
        controller.HumanSpawnTransform = human;
        controller.SpawnOccupied = new bool[human.Length];
        controller.OstrelSpawnMin = OstrelSpawnMin;
        controller.OstrelSpawnMax = OstrelSpawnMax;
        controller.OstrelLocalSpawnMax = ostrel.Length;
        controller.OstrelSpawnTransform = ostrel;
        controller.DravikSpawnMin = DravikSpawnMin;
        controller.DravikSpawnMax = DravikSpawnMax;
        controller.DravikLocalSpawnMax = dravik.Length;
        controller.DravikSpawnTransform = dravik;
        controller.BrimlowSpawnMin = BrimlowSpawnMin;
        controller.BrimlowSpawnMax = BrimlowSpawnMax;
        controller.BrimlowLocalSpawnMax = brimlow.Length;
        controller.BrimlowSpawnTransform = brimlow;
        controller.CrocSpawnMin = CrocSpawnMin;
        controller.CrocSpawnMax = CrocSpawnMax;
        controller.CrocSpawnTransform = croc;
        controller.ZombieOstrelSpawnMin = ZombieOstrelSpawnMin;
        controller.ZombieOstrelSpawnMax = ZombieOstrelSpawnMax;
        controller.ZombieOstrelSpawnTransform = human[..ZombieOstrelSpawnMax];
        controller.BrontosaurusTransform = plains;
        controller.OstrelBrontosaurusTransform = maker.Table("OstrelBrontosaurus", plains.Length, OstrelRegion, single ?? OstrelGround);

        var compactRegion = maker.IsCompact ? WholeMap : CompactRegion;
        var compact = maker.Table("Ostrel4x4Spawn", SceneController.CompactSpawnCount, compactRegion, Ground.Dry);
        controller.Ostrel4x4SpawnTransform = compact;
        controller.DravikOstrelSpawnMax = DravikOstrelSpawnMax;
        controller.DravikOstrelSpawnTransform = compact[..DravikOstrelSpawnMax];

        controller.HiveSpawnMax = HiveSpawnMax;
        controller.HiveSpawnTransform = maker.Table("HiveSpawn", HiveSpawnMax, OstrelRegion, Ground.Dry);
        controller.HiveUsed = new bool[HiveSpawnMax];
        controller.HivesTransform = maker.Table("Hive", HiveSpawnMax, OstrelRegion, Ground.Dry);
        controller.HiveBeeSpawnMax = HiveSpawnMax * HiveBeesPerHive;
        controller.HivesBeeTransform = maker.Table("HiveBee", HiveSpawnMax * HiveBeesPerHive, OstrelRegion, Ground.Dry);

        controller.SafeAreaMax = SafeAreaMax;
        controller.SafeAreaTransform = maker.Table("SafeArea", SafeAreaMax, PlainsRegion, Ground.Dry);
        controller.SafeAreaSize = new float[SafeAreaMax];
        Array.Fill(controller.SafeAreaSize, 25f);

        controller.BranchSpawnMax = BranchSpawnMax;
        controller.BranchSpawnTransform = maker.Table("BranchSpawn", BranchSpawnMax, OstrelRegion, Ground.Dry, BranchHeight);
        controller.MonkeyTransform = maker.Table("Monkey", MonkeyCount, OstrelRegion, Ground.Dry, BranchHeight);
        controller.MonkeyPrevBranchNo = new int[MonkeyCount];
        controller.MeerkatSpawnMax = MeerkatSpawnMax;
        controller.MeerkatSpawnTransform = maker.Table("MeerkatMound", MeerkatSpawnMax, OstrelRegion, Ground.Dry);
        controller.MeerkatTransform = maker.Table("Meerkat", MeerkatCount, OstrelRegion, Ground.Dry);
        controller.MeerkatPrevMoundNo = new int[MeerkatCount];

        controller.FlamingoSpawnMax = FlamingoSpawnMax;
        controller.FlamingoSpawnTransform = maker.Table("FlamingoSpawn", FlamingoSpawnMax, WholeMap, Ground.Shore);
        controller.Flamingo4x4OstrelSpawnTransform = maker.Table("Flamingo4x4Spawn", SceneController.CompactFlamingoCount, compactRegion, Ground.Shore);
        controller.FlamingoDest = maker.Marker("FlamingoDest", controller.FlamingoSpawnTransform[0]);

        controller.CanyonSpawnMax = CanyonSpawnMax;
        controller.CanyonSpawnTransform = maker.Table("CanyonSpawn", CanyonSpawnMax, BrimlowRegion, Ground.Dry);
        controller.CanyonSpawnUsed = new bool[CanyonSpawnMax];
        controller.CanyonSvannahMax = CanyonSvannahMax;
        controller.CanyonSvannahTransform = maker.Table("CanyonSvannah", CanyonSvannahMax, OstrelRegion, Ground.Dry);
        CanyonBuilder.LayHerdPoints(scene.World, controller.CanyonSpawnTransform, controller.CanyonSvannahTransform);

        controller.MallardSpawnTransform = maker.Marker("MallardSpawn", dravik[0]);
        controller.MallardFlyDestTransform = maker.Marker("MallardFlyDest", dravik[1]);
        controller.InsectorsaurusSpawnTransform = maker.Marker("InsectorsaurusSpawn", dravik[2]);
        controller.InsectorsaurusFlyDestTransform = maker.Marker("InsectorsaurusFlyDest", dravik[3]);
        controller.BeeSpawnTransform = maker.Marker("BeeSpawn", ostrel[0]);
        controller.BeeFlyDestTransform = maker.Marker("BeeFlyDest", ostrel[1]);
        controller.RaptorSpawnTransform = maker.Marker("RaptorSpawn", dravik[4]);
        controller.VelociraptorSpawnTransform = maker.Marker("VelociraptorSpawn", dravik[5]);
        return root;
    }

    /// <summary>Is the ground here dry, walkable and gentle enough to stand on?</summary>
    public static bool IsDryLand(WorldGround? ground, float x, float z)
    {
        if (ground?.Field is not { } field)
        {
            return true;
        }

        var y = field.SampleHeight(x, z);
        if (y < ground.WaterLevel + DryMargin || ground.Layout.IsOcean(x, z)
            || ground.LandGrid is { } grid && !grid.IsWalkable(new Vector3(x, y, z)))
        {
            return false;
        }

        var steepest = MathF.Max(
            MathF.Abs(field.SampleHeight(x + SlopeProbe, z) - field.SampleHeight(x - SlopeProbe, z)),
            MathF.Abs(field.SampleHeight(x, z + SlopeProbe) - field.SampleHeight(x, z - SlopeProbe)));
        return steepest < SlopeLimit;
    }

    private static bool IsShore(WorldGround? ground, float x, float z)
    {
        if (ground?.Field is not { } field || !IsDryLand(ground, x, z))
        {
            return false;
        }

        var water = ground.WaterLevel;
        return field.SampleHeight(x + ShoreProbe, z) < water
            || field.SampleHeight(x - ShoreProbe, z) < water
            || field.SampleHeight(x, z + ShoreProbe) < water
            || field.SampleHeight(x, z - ShoreProbe) < water;
    }

    private static readonly HuntingGround[] CombinedGrounds = { OstrelGround, DravikGround, BrimlowGround };

    private static bool Near(HuntingGround ground, Vector2 spot) => Vector2.Distance(spot, ground.Centre) < ground.Radius + ShoreReach;

    private sealed class PointMaker
    {
        private readonly SceneBuilder _scene;
        private readonly GameObject _root;
        private readonly HeightField? _field;
        private readonly WorldGround? _ground;
        private readonly GameRandom _random;
        private readonly Vector2 _centre;
        private readonly float _half;
        private List<Vector2>? _shore;

        private readonly HuntingGround? _single;

        // Every spot of the compact map is near the hunting; on the open map, the rims of the grounds in use.
        private bool NearHunting(Vector2 spot)
        {
            if (IsCompact)
            {
                return true;
            }

            if (_single is { } single)
            {
                return Near(single, spot);
            }

            foreach (var ground in CombinedGrounds)
            {
                if (Near(ground, spot))
                {
                    return true;
                }
            }

            return false;
        }

        public PointMaker(SceneBuilder scene, GameObject root, HuntingGround? single, int seedSalt = 0x5B0A27)
        {
            _single = single;
            _scene = scene;
            _root = root;
            _ground = WorldTerrain.GroundOf(scene.World);
            _field = _ground?.Field;
            // Its own generator, so the points do not shift when other builders draw more or fewer numbers.
            _random = new GameRandom(SceneSeed.MapSeed ^ seedSalt);
            if (_field != null)
            {
                _half = _field.Size / 2f;
                _centre = new Vector2(_field.Origin.X + _half, _field.Origin.Z + _half);
            }
            else
            {
                _half = MapLayout.Open.Size / 2f;
                _centre = MapLayout.Open.Centre;
            }

            IsCompact = _ground?.IsCompact ?? false;
        }

        /// <summary>The world is the compact map: the compact tables then spread over all of it.</summary>
        public bool IsCompact { get; }

        public Transform?[] Table(string name, int count, Region region, Ground ground, float raise = 0f)
        {
            var group = _scene.CreateObject(name, _root);
            var table = new Transform?[count];
            for (var i = 0; i < count; i++)
            {
                var point = _scene.CreateObject(name + i.ToString(CultureInfo.InvariantCulture), group);
                point.Transform.Position = Place(region, ground) + new Vector3(0f, raise, 0f);
                point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _random.Range(0f, MathF.Tau));
                table[i] = point.Transform;
            }

            return table;
        }

        /// <summary>A table in a hunting ground on the open map; on the compact map, in its region as before.</summary>
        public Transform?[] Table(string name, int count, Region region, HuntingGround hunting)
        {
            if (IsCompact || _field == null)
            {
                return Table(name, count, region, Ground.Dry);
            }

            var group = _scene.CreateObject(name, _root);
            var table = new Transform?[count];
            for (var i = 0; i < count; i++)
            {
                var point = _scene.CreateObject(name + i.ToString(CultureInfo.InvariantCulture), group);
                point.Transform.Position = PlaceIn(hunting);
                point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _random.Range(0f, MathF.Tau));
                table[i] = point.Transform;
            }

            return table;
        }

        public Transform Marker(string name, Transform? at)
        {
            var marker = _scene.CreateObject(name, _root);
            if (at != null)
            {
                marker.Transform.SetPositionAndRotation(at.Position, at.Rotation);
            }

            return marker.Transform;
        }

        // The last try stands when none fits, so a map without such ground still gets its points.
        private Vector3 Place(Region region, Ground ground)
        {
            if (ground == Ground.Shore)
            {
                var shore = Shore();
                if (shore.Count > 0)
                {
                    var spot = shore[_random.Range(0, shore.Count)];
                    return new Vector3(spot.X, _field?.SampleHeight(spot.X, spot.Y) ?? 0f, spot.Y);
                }

                // A ground without water nearby keeps its shore kinds on its own dry land.
                if (!IsCompact && _field != null && _single is { } single)
                {
                    return PlaceIn(single);
                }
            }

            var x = 0f;
            var z = 0f;
            for (var attempt = 0; attempt < TriesPerPoint; attempt++)
            {
                x = _centre.X + _random.Range(region.West, region.East) * _half;
                z = _centre.Y + _random.Range(region.South, region.North) * _half;
                if (IsDryLand(_ground, x, z))
                {
                    break;
                }
            }

            var y = _field?.SampleHeight(x, z) ?? 0f;
            return new Vector3(x, MathF.Max(y, _ground?.WaterLevel ?? 0f), z);
        }

        // Evenly over the disc's area (the root of the draw spreads the points out from the middle).
        private Vector3 PlaceIn(HuntingGround hunting)
        {
            var spot = hunting.Centre;
            for (var attempt = 0; attempt < TriesPerPoint; attempt++)
            {
                var distance = hunting.Radius * MathF.Sqrt(_random.Range(0f, 1f));
                var angle = _random.Range(0f, MathF.Tau);
                spot = hunting.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                if (IsDryLand(_ground, spot.X, spot.Y))
                {
                    break;
                }
            }

            var y = _field?.SampleHeight(spot.X, spot.Y) ?? 0f;
            return new Vector3(spot.X, MathF.Max(y, _ground?.WaterLevel ?? 0f), spot.Y);
        }

        // Shores are a thin strip, so they are found once by a coarse scan rather than by random tries.
        private List<Vector2> Shore()
        {
            if (_shore != null)
            {
                return _shore;
            }

            _shore = new List<Vector2>();
            if (_field == null)
            {
                return _shore;
            }

            var steps = (int)(2f * _half * WholeMap.East / ShoreScanStep);
            var start = _centre - new Vector2(_half * WholeMap.East);
            for (var i = 0; i <= steps; i++)
            {
                for (var j = 0; j <= steps; j++)
                {
                    var spot = start + new Vector2(i, j) * ShoreScanStep;
                    if (IsShore(_ground, spot.X, spot.Y) && NearHunting(spot))
                    {
                        _shore.Add(spot);
                    }
                }
            }

            return _shore;
        }
    }
}
