using System.Numerics;

namespace Hunter.Game.Content;

/// <summary>
/// The compact map of the jeep editions: an island about 900 m across in the sea the radar's frame tiles
/// show, low and open for driving, with six camps, a lake in the south-west and a few hills.
/// </summary>
public sealed class CompactMapLayout : MapLayout
{
    /// <summary>The middle of the island, the middle of the radar's main tile.</summary>
    public static readonly Vector2 IslandCentre = new(156f, -52f);

    /// <summary>Half the island's width; the coast wanders a little outside it.</summary>
    public const float IslandHalfSize = 430f;

    public static readonly (Vector2 Centre, float Radius) Lake = (new Vector2(-60f, -250f), 60f);

    /// <summary>The radar's five map tiles (position and scale): the island and the sea round it.</summary>
    public static readonly (Vector3 Position, Vector3 Scale)[] RadarTiles =
    {
        (new Vector3(156.5844f, -300f, -51.85475f), new Vector3(90.67646f, 0f, 90f)),
        (new Vector3(156.5783f, -300f, -523.5039f), new Vector3(133.3477f, 0f, 40.90676f)),
        (new Vector3(-391.6429f, -300f, -51.86177f), new Vector3(23.49808f, 0f, 92.72198f)),
        (new Vector3(712.3717f, -300f, -51.86177f), new Vector3(22.06145f, 0f, 92.72198f)),
        (new Vector3(156.5912f, -300f, 425.2344f), new Vector3(92.72198f, 0f, 40.90676f)),
    };

    public static readonly Vector3 ScrollMapCameraPosition = new(155f, 167.0121f, -35f);

    public const float ScrollMapCameraSize = 650f;

    private static readonly CampSpot[] CampSpots =
    {
        new("HomeCamp", new Vector2(-40f, 60f), 32f, false),
        new("EastCamp", new Vector2(300f, -260f), 32f, false),
        new("LakeCamp", new Vector2(-200f, -330f), 32f, false),
        new("RidgeCamp", new Vector2(430f, 250f), 32f, false),
        new("WestCamp", new Vector2(-210f, 250f), 32f, false),
        new("NorthCamp", new Vector2(160f, 280f), 32f, false),
    };

    private static readonly QuotedPoint[] Quoted =
    {
        new("Trail bike start", new Vector3(416.7496f, -2.646f, 22.30028f), -2.646f),
        new("Horse stand", new Vector3(136.653f, -1.568f, -48.574f), -1.568f),
        new("Supply drops, first corner", new Vector3(-140f, 0f, -25f)),
        new("Supply drops, far corner", new Vector3(109f, 0f, 44f)),
    };

    private CampSite[]? _camps;

    public override MapKind Kind => MapKind.Compact;

    public override int SamplesPerSide => 337;

    public override float Spacing => 4f;

    /// <summary>From the radar's west tile to its east one, and from its south tile to its north one.</summary>
    public override Vector2 Origin => new(-512f, -736f);

    public override float WaterLevel => -5f;

    public override IReadOnlyList<CampSite> Camps => _camps ??= Settle(CampSpots);

    public override IReadOnlyList<QuotedPoint> QuotedPoints => Quoted;

    /// <summary>0 in the island's middle, 1 on its nominal coast, more out at sea.</summary>
    public static float FromMiddle(float x, float z)
    {
        var dx = MathF.Abs(x - IslandCentre.X) / IslandHalfSize;
        var dz = MathF.Abs(z - IslandCentre.Y) / IslandHalfSize;
        return MathF.Pow(dx * dx * dx * dx + dz * dz * dz * dz, 0.25f);
    }

    public override bool IsOcean(float x, float z) => FromMiddle(x, z) > 0.88f;

    protected override float Shape(float x, float z, ValueNoise noise)
    {
        var height = -2.5f + Hills(noise, x, z, 2f, 180f, 3) + 10f * MathF.Max(0f, noise.Sample(x / 260f, z / 260f, 4) - 0.15f);
        height = Math.Max(height, -4.2f);
        var lake = Bump(Distance(x, z, Lake.Centre), Lake.Radius * 0.55f, Lake.Radius * 1.2f);
        height = Lerp(height, -9.5f, lake);
        var wobble = 0.04f * noise.Sample(x / 90f, z / 90f, 5);
        var land = 1f - SmoothStep(0.9f, 1.05f, FromMiddle(x, z) + wobble);
        return Lerp(-13f, height, land);
    }
}

/// <summary>
/// Where the compact map's camp buildings stand: 24 mounds, 13 tents, 7 shacks, 12 pick-and-shovel tents
/// and 6 pick-and-shovel shacks, spread over its six camps, each a position and Euler angles in degrees.
/// </summary>
public static class CompactCampSites
{
    public const int MoundCount = 24;
    public const int TentCount = 13;
    public const int ShackCount = 7;
    public const int PickShovelTentCount = 12;
    public const int PickShovelShackCount = 6;

    /// <summary>Tents per camp, in camp order; the home camp has three.</summary>
    private static readonly int[] TentsPerCamp = { 3, 2, 2, 2, 2, 2 };
    private static readonly int[] ShacksPerCamp = { 2, 1, 1, 1, 1, 1 };

    public static IReadOnlyList<Placement> Mounds { get; } = Ring(MoundCount, 4, 27f, 0.8f, MathF.PI / 2f);

    public static IReadOnlyList<Placement> Tents { get; } = Ring(TentsPerCamp, 12f, 0.4f, 1.1f);

    public static IReadOnlyList<Placement> Shacks { get; } = Ring(ShacksPerCamp, 17f, 2.9f, 1.4f);

    public static IReadOnlyList<Placement> PickShovelTents { get; } = Ring(PickShovelTentCount, 2, 21f, 4.3f, 0.75f);

    public static IReadOnlyList<Placement> PickShovelShacks { get; } = Ring(PickShovelShackCount, 1, 8f, 5.6f, 0f);

    private static Placement[] Ring(int count, int perCamp, float radius, float firstAngle, float step)
    {
        var counts = new int[MapLayout.Compact.Camps.Count];
        Array.Fill(counts, perCamp);
        var placements = Ring(counts, radius, firstAngle, step);
        return placements.Length == count ? placements : throw new InvalidOperationException("Camp tables do not add up.");
    }

    private static Placement[] Ring(int[] perCamp, float radius, float firstAngle, float step) =>
        CampPlacements.Ring(MapLayout.Compact.Camps, perCamp, radius, firstAngle, step);
}

/// <summary>The open map's camp buildings: 13 tents and 7 shacks over its five camps; tent 2 is the ranger's supply tent by the menu's view.</summary>
public static class OpenCampSites
{
    private static readonly int[] TentsPerCamp = { 4, 3, 3, 2, 1 };
    private static readonly int[] ShacksPerCamp = { 2, 2, 1, 1, 1 };

    public static IReadOnlyList<Placement> Tents { get; } = CampPlacements.Ring(MapLayout.Open.Camps, TentsPerCamp, 12f, 0.4f, 1.1f);

    // The second shack of the home and lake camps stands on their east side: one step less round the ring
    // it stood right behind the home camp's gate, where the way in and out ran into its corner.
    public static IReadOnlyList<Placement> Shacks { get; } = CampPlacements.Ring(MapLayout.Open.Camps, ShacksPerCamp, 17f, 3.6f, 2.6f);
}

public static class CampPlacements
{
    /// <summary>Buildings on a ring round each camp's middle, their doors (forward, +z) facing it.</summary>
    public static Placement[] Ring(IReadOnlyList<CampSite> camps, int[] perCamp, float radius, float firstAngle, float step)
    {
        var placements = new List<Placement>();
        for (var c = 0; c < camps.Count && c < perCamp.Length; c++)
        {
            var camp = camps[c];
            for (var k = 0; k < perCamp[c]; k++)
            {
                var angle = firstAngle + k * step + c * 0.37f;
                var x = camp.Centre.X + MathF.Cos(angle) * radius;
                var z = camp.Centre.Y + MathF.Sin(angle) * radius;
                var yaw = MathF.Atan2(camp.Centre.X - x, camp.Centre.Y - z) * 180f / MathF.PI;
                placements.Add(new Placement(new Vector3(x, camp.Height, z), new Vector3(0f, yaw, 0f)));
            }
        }

        return placements.ToArray();
    }
}
