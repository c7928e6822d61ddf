using System.Numerics;

namespace Hunter.Game.Content;

/// <summary>
/// The open map, 2 km a side: a central plain with the home camp, savanna to the east, snowy hills in the
/// north-west, jungle in the north-east, a forest belt across the middle, lakes, a river running south to
/// the sea, and the tutorial island off the south coast. Thirty numbered areas cut it up for streaming.
/// </summary>
public sealed class OpenMapLayout : MapLayout
{
    /// <summary>The tutorial island's areas; the boot loads them with the world.</summary>
    public static readonly int[] TutorialIslandAreas = { 16, 17, 19, 20 };

    /// <summary>The area the menu looks into.</summary>
    public const int MenuArea = 30;

    public static readonly Vector2 IslandCentre = new(-420f, -650f);

    public const float IslandRadius = 150f;

    /// <summary>A clear spot on the island's north side, facing the mainland, for the tutorial's start.</summary>
    public static readonly Vector2 TutorialStart = IslandCentre + new Vector2(0f, 60f);

    public static readonly Vector2 HomeCamp = new(300f, 120f);

    /// <summary>The savanna of the Ostrel animals.</summary>
    public static readonly MapRegion OstrelRegion = new(new Vector2(640f, 180f), 300f);

    /// <summary>The snow country of the Brimlow animals; the snowfall shows within 115 of its centre.</summary>
    public static readonly MapRegion BrimlowRegion = new(new Vector2(-450f, 850f), 320f);

    /// <summary>The jungle of the Dravik animals.</summary>
    public static readonly MapRegion DravikRegion = new(new Vector2(660f, 900f), 300f);

    /// <summary>Lakes: centre and radius of each basin.</summary>
    public static readonly (Vector2 Centre, float Radius)[] Lakes =
    {
        (new Vector2(-150f, 150f), 110f),
        (new Vector2(820f, 560f), 75f),
        (new Vector2(-480f, 600f), 70f),
        (new Vector2(420f, 900f), 85f),
    };

    /// <summary>The river from the big lake to the sea.</summary>
    public static readonly Vector2[] River =
    {
        new(-150f, 150f), new(-190f, 20f), new(-250f, -120f), new(-300f, -260f), new(-340f, -420f), new(-350f, -500f),
    };

    /// <summary>Where the ocean's surface begins, south of this line.</summary>
    public const float OceanNorthEdge = -340f;

    private static readonly CampSpot[] CampSpots =
    {
        new("HomeCamp", HomeCamp, 26f, true),
        new("LakeCamp", new Vector2(-330f, 420f), 22f, true),
        new("SavannaCamp", new Vector2(760f, 640f), 22f, true),
        new("ForestCamp", new Vector2(40f, 820f), 22f, true),
        new("IslandCamp", new Vector2(-400f, -630f), 18f, false),
    };

    private static readonly QuotedPoint[] Quoted =
    {
        new("Trail bike start", new Vector3(375.9831f, 1.624f, 38.125f), 1.624f),
        new("Supply drops, first corner", new Vector3(30f, 0f, 0f)),
        new("Supply drops, far corner", new Vector3(499f, 0f, 449f)),
    };

    private static readonly Vector2[] AreaCentres = BuildAreaCentres();

    private CampSite[]? _camps;

    public override MapKind Kind => MapKind.Open;

    public override int SamplesPerSide => 513;

    public override float Spacing => 4f;

    public override Vector2 Origin => new(-768f, -800f);

    public override float WaterLevel => 0f;

    public override IReadOnlyList<CampSite> Camps => _camps ??= Settle(CampSpots);

    /// <summary>The menu's camera: at the home camp, looking over the supply tent.</summary>
    public Vector3 MenuViewPosition => new(HomeCamp.X - 16f, Camps[0].Height + 2.2f, HomeCamp.Y - 24f);

    public Vector3 MenuViewTarget => new(HomeCamp.X, Camps[0].Height + 1f, HomeCamp.Y);

    public override IReadOnlyList<QuotedPoint> QuotedPoints => Quoted;

    /// <summary>Reference point of an area (1 to 30): the middle of the ground it holds.</summary>
    public static Vector2 AreaCentre(int area) => AreaCentres[Math.Clamp(area, 1, SceneNames.MapAreaCount)];

    /// <summary>The area whose reference point is nearest: every point of the map belongs to exactly one.</summary>
    public static int AreaAt(float x, float z)
    {
        var best = 1;
        var bestDistance = float.MaxValue;
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            var d = Vector2.DistanceSquared(AreaCentres[area], new Vector2(x, z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = area;
            }
        }

        return best;
    }

    public override bool IsOcean(float x, float z) => z < OceanNorthEdge;

    protected override float Shape(float x, float z, ValueNoise noise)
    {
        var hills = Hills(noise, x, z, 7f, 320f, 4);
        var height = 6.5f + hills;

        // The north climbs into high ground, and a rim on three sides hides the end of the world.
        height += SmoothStep(650f, 1150f, z) * 24f * (0.7f + 0.3f * noise.Sample(x / 200f, z / 200f, 4));
        var half = Size / 2f;
        var edge = Math.Max(MathF.Abs(x - Centre.X) / half, (z - Centre.Y) / half);
        height += SmoothStep(0.86f, 1f, edge) * 30f;
        height += 16f * Bump(Distance(x, z, BrimlowRegion.Centre), 60f, 330f);

        // The plain round the home camp, where the supplies come down.
        var plain = Bump(Distance(x, z, new Vector2(265f, 225f)), 230f, 430f);
        height = Lerp(height, 4.5f + hills * 0.15f, plain * 0.85f);

        // No puddles in the hollows: standing water is only where the design puts it.
        height = Math.Max(height, 2.2f);

        foreach (var (centre, radius) in Lakes)
        {
            var basin = Bump(Distance(x, z, centre), radius * 0.55f, radius * 1.2f);
            height = Lerp(height, -4.5f, basin);
        }

        var channel = Bump(DistanceToPath(x, z, River), 6f, 20f);
        height = Lerp(height, -2.2f, channel);

        var coast = -430f + 30f * MathF.Sin(x / 170f) + 18f * MathF.Sin(x / 61f + 1.3f);
        height = Lerp(-9f, height, SmoothStep(coast - 70f, coast + 50f, z));

        var fromIsland = Distance(x, z, IslandCentre);
        var island = Bump(fromIsland, 120f, 190f);
        var islandHeight = 2.5f + 9f * Bump(fromIsland, 0f, 130f) + hills * 0.3f;
        return Lerp(height, islandHeight, island);
    }

    /// <summary>Six areas along the coast, four rows of five inland, and the island's four round its middle.</summary>
    private static Vector2[] BuildAreaCentres()
    {
        var mainland = new List<Vector2>();
        for (var column = 0; column < 6; column++)
        {
            mainland.Add(new Vector2(-597f + column * 341.3f, -255f));
        }

        for (var row = 1; row < 5; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                mainland.Add(new Vector2(-563f + column * 409.6f, -255f + row * 330f));
            }
        }

        var centres = new Vector2[SceneNames.MapAreaCount + 1];
        var menu = 0;
        for (var i = 1; i < mainland.Count; i++)
        {
            if (Vector2.Distance(mainland[i], HomeCamp) < Vector2.Distance(mainland[menu], HomeCamp))
            {
                menu = i;
            }
        }

        centres[MenuArea] = mainland[menu];
        mainland.RemoveAt(menu);
        centres[16] = IslandCentre + new Vector2(-70f, 70f);
        centres[17] = IslandCentre + new Vector2(70f, 70f);
        centres[19] = IslandCentre + new Vector2(-70f, -70f);
        centres[20] = IslandCentre + new Vector2(70f, -70f);
        var next = 0;
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            if (area != MenuArea && Array.IndexOf(TutorialIslandAreas, area) < 0)
            {
                centres[area] = mainland[next++];
            }
        }

        return centres;
    }
}
