using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The two landscapes: the large open map streamed area by area, and the compact map of the jeep editions.</summary>
public enum MapKind
{
    Open,
    Compact,
}

/// <summary>How an edition dresses its ground and scenery.</summary>
public enum WorldFlavour
{
    Temperate,
    Snow,
    Savanna,
}

/// <summary>A disc of ground held at one height: camp sites and quoted start marks stand on it whatever the seed.</summary>
public readonly record struct GroundPad(Vector2 Centre, float Height, float Radius);

/// <summary>A position and Euler angles in degrees, as placement tables keep them.</summary>
public readonly record struct Placement(Vector3 Position, Vector3 EulerDegrees)
{
    public Quaternion Rotation => Transform.FromEuler(EulerDegrees);
}

/// <summary>A camp: a flat clearing with its tents and shacks, and (on the open map) a fence tagged "Wall".</summary>
public sealed record CampSite(string Name, Vector2 Centre, float Radius, float Height, bool Fenced);

/// <summary>A circle of the map with a character of its own (savanna, snow, jungle).</summary>
public readonly record struct MapRegion(Vector2 Centre, float Radius)
{
    public float Weight(float x, float z, float fade) =>
        1f - MapLayout.SmoothStep(Radius - fade, Radius + fade, Vector2.Distance(new Vector2(x, z), Centre));
}

/// <summary>
/// A landscape's fixed design: extent, water level, the shape of its ground, camps and marks. The shape
/// uses a noise of its own fixed seed, so every quoted coordinate and camp table fits every world; the
/// world's seed adds small detail on top and chooses where the scenery stands.
/// </summary>
public abstract class MapLayout
{
    private const int ShapeNoiseSeed = 0x0A11CE;

    private readonly ValueNoise _shape = new(new GameRandom(ShapeNoiseSeed));
    private GroundPad[]? _pads;

    public static OpenMapLayout Open { get; } = new();

    public static CompactMapLayout Compact { get; } = new();

    public static MapLayout For(MapKind kind) => kind == MapKind.Compact ? Compact : Open;

    public abstract MapKind Kind { get; }

    public abstract int SamplesPerSide { get; }

    public abstract float Spacing { get; }

    /// <summary>The south-west corner of the height field.</summary>
    public abstract Vector2 Origin { get; }

    /// <summary>The surface of every lake, river and sea of the map.</summary>
    public abstract float WaterLevel { get; }

    public abstract IReadOnlyList<CampSite> Camps { get; }

    /// <summary>Points the game quotes by coordinate (start marks, drop ranges), each with its ground height where known.</summary>
    public abstract IReadOnlyList<QuotedPoint> QuotedPoints { get; }

    public float Size => (SamplesPerSide - 1) * Spacing;

    public Vector2 Max => Origin + new Vector2(Size, Size);

    public Vector2 Centre => Origin + new Vector2(Size / 2f, Size / 2f);

    /// <summary>The flattened discs, from camps and from start marks with a quoted height.</summary>
    public IReadOnlyList<GroundPad> Pads => _pads ??= BuildPads();

    public bool Contains(float x, float z) => x >= Origin.X && z >= Origin.Y && x <= Max.X && z <= Max.Y;

    /// <summary>Open water here is the sea ("Ocean") rather than a lake or river ("Water").</summary>
    public abstract bool IsOcean(float x, float z);

    /// <summary>Ground height of the design, before the seed's detail and the pads.</summary>
    public float ShapeHeight(float x, float z) => Shape(x, z, _shape);

    /// <summary>Ground height with the seed's detail, held flat on the pads.</summary>
    public float GroundHeight(float x, float z, ValueNoise detail)
    {
        var height = Shape(x, z, _shape);
        var flat = 0f;
        var padHeight = 0f;
        var pads = Pads;
        for (var i = 0; i < pads.Count; i++)
        {
            var pad = pads[i];
            var dx = x - pad.Centre.X;
            var dz = z - pad.Centre.Y;
            var reach = pad.Radius * 1.8f + 6f;
            if (dx * dx + dz * dz > reach * reach)
            {
                continue;
            }

            var weight = 1f - SmoothStep(pad.Radius, reach, MathF.Sqrt(dx * dx + dz * dz));
            if (weight > flat)
            {
                flat = weight;
                padHeight = pad.Height;
            }
        }

        var rough = detail.Sample(x / 23f, z / 23f, 6) * 0.6f + detail.Sample(x / 9f, z / 9f, 7) * 0.2f;
        height += rough * (1f - flat);
        return height + (padHeight - height) * flat;
    }

    protected abstract float Shape(float x, float z, ValueNoise noise);

    /// <summary>Camps sit at the height the design gives their middle, never in the water.</summary>
    protected CampSite[] Settle(CampSpot[] spots)
    {
        var camps = new CampSite[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = spots[i];
            var height = Math.Max(ShapeHeight(spot.Centre.X, spot.Centre.Y), WaterLevel + 1.5f);
            camps[i] = new CampSite(spot.Name, spot.Centre, spot.Radius, height, spot.Fenced);
        }

        return camps;
    }

    protected virtual IEnumerable<GroundPad> ExtraPads() => Array.Empty<GroundPad>();

    private GroundPad[] BuildPads()
    {
        var pads = new List<GroundPad>();
        foreach (var camp in Camps)
        {
            pads.Add(new GroundPad(camp.Centre, camp.Height, camp.Radius));
        }

        foreach (var point in QuotedPoints)
        {
            if (point.Height is { } height)
            {
                pads.Add(new GroundPad(new Vector2(point.Position.X, point.Position.Z), height, 8f));
            }
        }

        pads.AddRange(ExtraPads());
        return pads.ToArray();
    }

    /// <summary>Rolling noise of a few octaves, each half the wavelength and a little under half the height of the last.</summary>
    protected static float Hills(ValueNoise noise, float x, float z, float amplitude, float wavelength, int octaves, int firstLayer = 0)
    {
        var sum = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += amplitude * noise.Sample(x / wavelength, z / wavelength, firstLayer + octave);
            amplitude *= 0.45f;
            wavelength *= 0.5f;
        }

        return sum;
    }

    protected static float Lerp(float a, float b, float t) => a + (b - a) * t;

    protected static float Distance(float x, float z, Vector2 point) => Vector2.Distance(new Vector2(x, z), point);

    /// <summary>1 inside <paramref name="inner"/>, easing to 0 at <paramref name="outer"/>.</summary>
    protected static float Bump(float distance, float inner, float outer) => 1f - SmoothStep(inner, outer, distance);

    /// <summary>Distance from a point to a polyline.</summary>
    protected static float DistanceToPath(float x, float z, Vector2[] path)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i];
            var ab = path[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }

        return MathF.Sqrt(best);
    }

    internal static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>Where a camp goes, before the ground tells its height.</summary>
public readonly record struct CampSpot(string Name, Vector2 Centre, float Radius, bool Fenced);

/// <summary>A coordinate the game's other parts use; a range is quoted by its two corners.</summary>
public readonly record struct QuotedPoint(string What, Vector3 Position, float? Height = null);
