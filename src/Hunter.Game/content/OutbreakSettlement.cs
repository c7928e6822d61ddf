using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The abandoned settlement east of the savanna where the outbreak lives: a few broken shacks, a burnt-out
/// car and a yard, with the points the survivors and zombies start from and wander to. Only the editions
/// that hunt the savanna animals on the open map have it; it lies well beyond the reach of a hunt's
/// start, so a player finds it on the map and goes there.
/// </summary>
public static class OutbreakSettlement
{
    public const string Name = "OutbreakSettlement";

    /// <summary>Characters living there: every registry slot.</summary>
    public const int Slots = SceneCharacters.CharacterSlots;

    public const float Radius = 45f;

    // Survivors start in the yard among the ruins; zombies come in from the ring round it.
    public const int YardPoints = 24;
    public const int RingPoints = 24;
    public const int ZombiesFrom = 16;

    /// <summary>Candidate middles, best first: savanna plain, far from every hunting ground's start.</summary>
    private static readonly Vector2[] Candidates =
    {
        new(820f, 60f), new(780f, -40f), new(860f, 160f), new(740f, 40f), new(900f, 0f), new(700f, -100f),
    };

    private static readonly Color4 Planks = new(0.44f, 0.33f, 0.22f);
    private static readonly Color4 GreyPlanks = new(0.42f, 0.4f, 0.36f);
    private static readonly Color4 Charred = new(0.1f, 0.09f, 0.08f);
    private static readonly Color4 Rust = new(0.42f, 0.2f, 0.1f);
    private static readonly Color4 Soot = new(0.2f, 0.18f, 0.17f);
    private static readonly Color4 Tin = new(0.45f, 0.45f, 0.42f);
    private static readonly Color4 Dirt = new(0.36f, 0.3f, 0.22f);

    /// <summary>The shacks, as offsets from the middle and their footprints (x by z).</summary>
    private static readonly (Vector2 At, Vector2 Size)[] Shacks =
    {
        (new Vector2(-14f, 9f), new Vector2(5f, 4f)),
        (new Vector2(11f, 14f), new Vector2(4f, 5f)),
        (new Vector2(16f, -8f), new Vector2(5f, 4.5f)),
        (new Vector2(-10f, -15f), new Vector2(4.5f, 4f)),
    };

    private static readonly Vector2 CarAt = new(-2f, 2f);

    /// <summary>Does this world's edition hold the outbreak area? The savanna editions on the open map do.</summary>
    public static bool HoldsOutbreak(World world)
    {
        var edition = world.FindWithTag(LoadMainLoop.Tag)?.GetComponent<IEditionSource>();
        return edition is { OstrelGame: true } or { KorvathGame: true } && !WorldTerrain.Ensure(world).IsCompact;
    }

    /// <summary>The settlement's middle on this ground: the first candidate whose whole yard is dry, gentle land.</summary>
    public static Vector2 Site(WorldGround ground)
    {
        foreach (var candidate in Candidates)
        {
            if (DryShare(ground, candidate) >= 0.95f)
            {
                return candidate;
            }
        }

        return Candidates[0];
    }

    private static float DryShare(WorldGround ground, Vector2 centre)
    {
        int dry = 0, all = 0;
        for (var x = -Radius; x <= Radius; x += 7.5f)
        {
            for (var z = -Radius; z <= Radius; z += 7.5f)
            {
                if (x * x + z * z > Radius * Radius)
                {
                    continue;
                }

                all++;
                if (SpawnPoints.IsDryLand(ground, centre.X + x, centre.Y + z))
                {
                    dry++;
                }
            }
        }

        return all == 0 ? 0f : dry / (float)all;
    }

    /// <summary>Builds the ruins and the points, and hands the area to the outbreak; nothing in other editions.</summary>
    public static OutbreakArea? Build(SceneBuilder scene, Outbreak outbreak)
    {
        var world = scene.World;
        if (!HoldsOutbreak(world))
        {
            return null;
        }

        var ground = WorldTerrain.Ensure(world);
        var site = Site(ground);
        var root = scene.CreateObject(Name);
        var centre = new Vector3(site.X, ground.HeightAt(site.X, site.Y), site.Y);
        root.Transform.Position = centre;

        BuildRuins(world, root, ground, site);

        var area = root.AddComponent<OutbreakArea>();
        area.Centre = centre;
        area.Radius = Radius;
        area.Slots = Slots;
        area.HumanSpawnTransform = LayPoints(world, root, ground, site);
        area.HumanSpawnMax = YardPoints;
        area.OstrelSpawnMin = 0;
        area.OstrelSpawnMax = YardPoints + RingPoints;
        area.ZombieOstrelSpawnMin = ZombiesFrom;
        area.ZombieOstrelSpawnMax = YardPoints + RingPoints;
        outbreak.Area = area;
        return area;
    }

    private static Transform?[] LayPoints(World world, GameObject root, WorldGround ground, Vector2 site)
    {
        var points = world.CreateObject("OutbreakSpawnPoints", root);
        var table = new Transform?[YardPoints + RingPoints];
        for (var i = 0; i < table.Length; i++)
        {
            var yard = i < YardPoints;
            var n = yard ? i : i - YardPoints;
            var count = yard ? YardPoints : RingPoints;
            // Spread round the middle by the golden angle, the yard from 5 to 27 m, the ring from 32 to 44 m.
            var angle = n * 2.39996f + (yard ? 0f : 0.7f);
            var distance = yard ? 5f + 22f * (n + 0.5f) / count : 32f + 12f * ((n * 7) % count) / count;
            var spot = Walkable(ground, site, angle, distance);
            var point = world.CreateObject("OutbreakSpawn" + i.ToString(CultureInfo.InvariantCulture), points);
            point.Transform.Position = new Vector3(spot.X, ground.HeightAt(spot.X, spot.Y), spot.Y);
            table[i] = point.Transform;
        }

        return table;
    }

    // Turns about the middle in small steps until the spot is dry, walkable and clear of the ruins.
    private static Vector2 Walkable(WorldGround ground, Vector2 site, float angle, float distance)
    {
        var first = Vector2.Zero;
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var a = angle + attempt * 0.31f;
            var spot = site + new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance;
            if (attempt == 0)
            {
                first = spot;
            }

            // Dry land is walkable land as well, and the ruins are blocked on the grid before the points are laid.
            if (SpawnPoints.IsDryLand(ground, spot.X, spot.Y) && ClearOfRuins(site, spot))
            {
                return spot;
            }
        }

        return first;
    }

    private static bool ClearOfRuins(Vector2 site, Vector2 spot)
    {
        foreach (var (at, size) in Shacks)
        {
            if (Vector2.Distance(site + at, spot) < MathF.Max(size.X, size.Y) * 0.5f + 2.5f)
            {
                return false;
            }
        }

        return Vector2.Distance(site + CarAt, spot) >= 4.5f;
    }

    // ================= The ruins =================

    private static void BuildRuins(World world, GameObject root, WorldGround ground, Vector2 site)
    {
        var mesh = new MeshBuilder();
        var walls = world.CreateObject("OutbreakRuinWalls", root);
        ShotEffectsBuilder.MarkShootable(walls);
        var random = new GameRandom(0x0B5E7);
        for (var i = 0; i < Shacks.Length; i++)
        {
            var (at, size) = Shacks[i];
            var foot = Foot(ground, site + at);
            BrokenShack(mesh, foot, size, i, random);
            Solid(world, walls, ground, "OutbreakShack" + i.ToString(CultureInfo.InvariantCulture), foot, new Vector3(size.X, 2.4f, size.Y));
        }

        var car = Foot(ground, site + CarAt);
        BurntCar(mesh, car);
        Solid(world, walls, ground, "OutbreakCar", car, new Vector3(1.9f, 1.4f, 4.2f));

        // Litter in the yard: planks, crates and barrels left where people dropped them.
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 2.1f;
            var spot = site + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (6f + (i * 5 % 17));
            if (!ClearOfRuins(site, spot))
            {
                continue;
            }

            var p = Foot(ground, spot);
            switch (i % 3)
            {
                case 0:
                    mesh.AddBox(p, new Vector3(i % 2 == 0 ? 2.2f : 0.25f, 0.06f, i % 2 == 0 ? 0.25f : 2.2f), Planks);
                    break;
                case 1:
                    mesh.AddBox(p, new Vector3(0.7f, 0.6f, 0.7f), GreyPlanks);
                    break;
                default:
                    mesh.AddColumn(p, 0.3f, 0.3f, 0.85f, 8, Rust);
                    break;
            }
        }

        StaticProps.Spawn(world, "OutbreakRuins", mesh, root, WorldLayers.Scenery);
    }

    private static Vector3 Foot(WorldGround ground, Vector2 at) => new(at.X, ground.HeightAt(at.X, at.Y), at.Y);

    // A shack with one wall fallen, another half gone, and its roof caved in on one side.
    private static void BrokenShack(MeshBuilder m, Vector3 foot, Vector2 size, int variant, GameRandom random)
    {
        // Built facing north, then turned about: the broken front faces the plain a player comes in from.
        const float height = 2.5f;
        const float thick = 0.18f;
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        var wood = variant % 2 == 0 ? Planks : GreyPlanks;
        // The floor, scorched.
        m.AddBox(South(foot, 0f, 0f, 0f), new Vector3(size.X + 0.4f, 0.08f, size.Y + 0.4f), Dirt);
        // Back wall whole, with a window hole made of two pieces.
        m.AddBox(South(foot, 0f, 0f, -hz), new Vector3(size.X, height, thick), wood);
        m.AddBox(South(foot, 0f, 1.2f, -hz + 0.01f), new Vector3(0.9f, 0.7f, thick + 0.02f), Charred);
        // One side whole, the other broken off at different heights.
        m.AddBox(South(foot, -hx, 0f, 0f), new Vector3(thick, height, size.Y), wood);
        m.AddBox(South(foot, hx, 0f, -hz / 2f), new Vector3(thick, height * 0.55f, size.Y / 2f), wood);
        m.AddBox(South(foot, hx, 0f, hz / 2f), new Vector3(thick, height * 0.25f, size.Y / 2f), Charred);
        // The front: the door jambs stand, the wall between them lies flat on the ground.
        m.AddBox(South(foot, -hx + 0.5f, 0f, hz), new Vector3(1f, height, thick), wood);
        m.AddBox(South(foot, hx - 0.4f, 0f, hz), new Vector3(0.8f, height * 0.7f, thick), wood);
        m.AddBox(South(foot, 0.3f, 0f, hz + 1.4f), new Vector3(size.X - 1.4f, thick, 2.2f), wood);
        // The roof: a tin sheet hung from the back wall, its front end fallen to the floor.
        var low = 0.3f + 0.2f * (variant % 2);
        var tilt = variant % 2 == 0 ? 1f : -1f;
        m.AddQuad(
            South(foot, -hx - 0.2f, height + 0.05f, -hz - 0.2f),
            South(foot, hx + 0.2f, height + 0.05f, -hz - 0.2f),
            South(foot, hx * tilt + 0.2f * tilt, low + 0.9f, hz * 0.4f),
            South(foot, -hx * tilt - 0.2f * tilt, low, hz * 0.6f),
            Tin,
            South(foot, 0f, 0.1f, 0f));
        m.AddQuad(
            South(foot, -hx * tilt - 0.2f * tilt, low - 0.02f, hz * 0.6f),
            South(foot, hx * tilt + 0.2f * tilt, low + 0.88f, hz * 0.4f),
            South(foot, hx + 0.2f, height + 0.03f, -hz - 0.2f),
            South(foot, -hx - 0.2f, height + 0.03f, -hz - 0.2f),
            Rust,
            South(foot, 0f, 3f, 0f));
        // Soot streaks over the charred end.
        m.AddBox(South(foot, hx + 0.02f, height * 0.25f, hz / 2f), new Vector3(0.04f, 0.5f + random.Range(0f, 0.4f), 1.2f), Soot);
    }

    private static Vector3 South(Vector3 foot, float x, float y, float z) => foot + new Vector3(-x, y, -z);

    // A car burnt to its shell: sooty body, caved cabin without glass, wheels gone to rims.
    private static void BurntCar(MeshBuilder m, Vector3 foot)
    {
        var wheelY = 0.02f;
        foreach (var (x, z) in new[] { (-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f) })
        {
            m.AddBox(foot + new Vector3(x, wheelY, z), new Vector3(0.22f, 0.5f, 0.55f), Charred);
        }

        m.AddBox(foot + new Vector3(0f, 0.35f, 0f), new Vector3(1.8f, 0.55f, 4.1f), Rust);
        m.AddBox(foot + new Vector3(0f, 0.9f, 1.55f), new Vector3(1.7f, 0.08f, 1.1f), Soot);
        m.AddBox(foot + new Vector3(0f, 0.9f, -1.65f), new Vector3(1.7f, 0.1f, 0.9f), Charred);
        // The cabin: four pillars and a roof sagging in the middle.
        foreach (var (x, z) in new[] { (-0.78f, 0.75f), (0.78f, 0.75f), (-0.78f, -1.1f), (0.78f, -1.1f) })
        {
            m.AddBox(foot + new Vector3(x, 0.9f, z), new Vector3(0.1f, 0.62f, 0.1f), Soot);
        }

        m.AddBox(foot + new Vector3(0f, 1.48f, -0.2f), new Vector3(1.66f, 0.07f, 1.9f), Rust);
        m.AddBox(foot + new Vector3(0f, 0.9f, -0.2f), new Vector3(1.5f, 0.35f, 1.7f), Charred);
        // Scorch mark on the ground round it.
        m.AddBox(foot + new Vector3(0f, -0.02f, 0f), new Vector3(3.6f, 0.04f, 5.6f), Soot);
    }

    private static void Solid(World world, GameObject parent, WorldGround ground, string name, Vector3 foot, Vector3 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.Tag = GameTags.Wall;
        obj.Layer = WorldLayers.Walls;
        obj.Transform.Position = foot;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        ground.BlockCircle(foot, MathF.Max(size.X, size.Z) * 0.5f + 0.6f);
    }

    // ================= The pause map =================

    public static readonly Color4 MapColour = new(0.95f, 0.93f, 0.85f);
    private const float MapIconHeight = 10.6f;

    /// <summary>A mark on the pause map at the settlement, in the editions that have it.</summary>
    public static void AddMapMark(SceneBuilder scene, GameObject icons, int mapLayer, float iconSize)
    {
        if (!HoldsOutbreak(scene.World))
        {
            return;
        }

        var site = Site(WorldTerrain.Ensure(scene.World));
        var builder = new MeshBuilder();
        // A bone-white disc in a blood-red ring: round where the camps are square, and bright on the green land.
        builder.AddColumn(new Vector3(0f, -0.02f, 0f), iconSize * 1.6f, iconSize * 1.6f, 0.01f, 16, new Color4(0.6f, 0.05f, 0.05f));
        builder.AddColumn(Vector3.Zero, iconSize * 1.15f, iconSize * 1.15f, 0.01f, 16, MapColour);
        var obj = scene.CreateObject("MapOutbreak", icons);
        obj.Layer = mapLayer;
        obj.Transform.Position = new Vector3(site.X, MapIconHeight, site.Y);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("MapOutbreak");
        renderer.Material = new Material("MapOutbreak", Color4.White) { Unlit = true };
    }
}
