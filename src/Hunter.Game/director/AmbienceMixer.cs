using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The sound of the land around the ranger while he hunts: a bed of wind always, birdsong and insects by
/// day, crickets at night, lapping near lakes and surf near the sea, each faded in and out by the hour and
/// the place; now and then a bird call by day or an owl at night from somewhere around him, heard from its
/// side. Its draws come from a generator of its own, so what it plays never changes the hunt.
/// </summary>
public sealed class AmbienceMixer : Component
{
    /// <summary>How fast a bed follows its target loudness: a full fade takes about two seconds.</summary>
    public const float FadePerSecond = 0.5f;

    /// <summary>Lake water is heard within this many metres of it, the sea's surf within the second.</summary>
    public const float LakeHearing = 45f;
    public const float SeaHearing = 85f;

    private const int WaterProbeEvery = 10;
    private static readonly float[] ProbeRadii = { 0f, 8f, 16f, 28f, 45f, 65f, 85f };
    private const int ProbeDirections = 12;

    public MainLoop? Director;
    public DayNightCycle? DayNight;
    public WorldGround? Ground;
    public Transform? Listener;

    public AudioSource? WindSource;
    public AudioSource? BirdsSource;
    public AudioSource? InsectsSource;
    public AudioSource? CricketsSource;
    public AudioSource? LakeSource;
    public AudioSource? SurfSource;

    /// <summary>Where the occasional call comes from: moved round the ranger before each one.</summary>
    public AudioSource? CallSource;
    public AudioClip[] BirdCalls = Array.Empty<AudioClip>();
    public AudioClip[] OwlHoots = Array.Empty<AudioClip>();

    private readonly GameRandom _random = new(0x5EA5);
    private int _framesToCall = 150;

    /// <summary>Metres to the nearest lake or river water and to the sea, as last probed; infinity when none is near.</summary>
    public float LakeDistance { get; private set; } = float.PositiveInfinity;
    public float SeaDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>How many calls have been started, for tests and the report.</summary>
    public int CallsPlayed { get; private set; }

    protected override void Start()
    {
        foreach (var source in Beds())
        {
            if (source != null)
            {
                source.Loop = true;
                source.Volume = 0f;
            }
        }
    }

    protected override void Update()
    {
        var hunting = Director is { InMenu: false } && Listener != null && DayNight != null;
        if (hunting && Time.FrameCount % WaterProbeEvery == 0)
        {
            ProbeWater(Listener!.Position);
        }

        var hour = DayNight?.TimeOfDay ?? 12f;
        var flavour = Ground != null && Listener != null ? Ground.FlavourAt(Listener.Position.X, Listener.Position.Z) : WorldFlavour.Temperate;
        var height = Listener != null && Ground != null ? Listener.Position.Y - Ground.WaterLevel : 0f;
        var targets = hunting ? Targets(hour, flavour, height, LakeDistance, SeaDistance) : default;
        var step = FadePerSecond * Time.DeltaTime;
        Follow(WindSource, targets.Wind, step);
        Follow(BirdsSource, targets.Birds, step);
        Follow(InsectsSource, targets.Insects, step);
        Follow(CricketsSource, targets.Crickets, step);
        Follow(LakeSource, targets.Lake, step);
        Follow(SurfSource, targets.Surf, step);
        if (hunting)
        {
            MaybeCall(hour);
        }
    }

    /// <summary>The loudness each bed fades toward, by the hour (0..24), the land, the height above the water and the water near.</summary>
    public static AmbienceLevels Targets(float hour, WorldFlavour flavour, float heightAboveWater, float lakeDistance, float seaDistance)
    {
        var day = SmoothStep(5.5f, 7f, hour) * (1f - SmoothStep(18.5f, 20f, hour));
        var midday = SmoothStep(9f, 11f, hour) * (1f - SmoothStep(17f, 19f, hour));
        var snow = flavour == WorldFlavour.Snow;
        var savanna = flavour == WorldFlavour.Savanna;
        var sea = Nearness(seaDistance, SeaHearing);
        var lake = Nearness(lakeDistance, LakeHearing);
        var exposed = Math.Clamp(heightAboveWater / 80f, 0f, 1f);
        return new AmbienceLevels(
            Wind: (snow ? 0.26f : 0.16f) + 0.12f * exposed,
            Birds: 0.32f * day * (snow ? 0.4f : 1f) * (1f - 0.6f * sea),
            Insects: 0.12f * midday * (snow ? 0f : savanna ? 1.5f : 1f),
            Crickets: 0.28f * (1f - day) * (snow ? 0.2f : 1f),
            Lake: 0.45f * lake,
            Surf: 0.6f * sea);
    }

    private static float Nearness(float distance, float hearing)
    {
        if (!(distance < hearing))
        {
            return 0f;
        }

        var near = 1f - Math.Max(0f, distance) / hearing;
        return near * near;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static void Follow(AudioSource? source, float target, float step)
    {
        if (source == null)
        {
            return;
        }

        var volume = source.Volume;
        volume += Math.Clamp(target - volume, -step, step);
        source.Volume = volume;
        if (volume > 0f && !source.IsClipPlaying)
        {
            source.Play();
        }
        else if (volume <= 0f && source.IsClipPlaying)
        {
            source.Stop();
        }
    }

    // Rings of ground samples round the listener: the nearest point under the water level, lake or sea.
    private void ProbeWater(Vector3 at)
    {
        var ground = Ground;
        if (ground?.Field == null)
        {
            return;
        }

        var lake = float.PositiveInfinity;
        var sea = float.PositiveInfinity;
        var level = ground.WaterLevel;
        for (var r = 0; r < ProbeRadii.Length; r++)
        {
            var radius = ProbeRadii[r];
            var directions = radius == 0f ? 1 : ProbeDirections;
            for (var d = 0; d < directions; d++)
            {
                var angle = d * MathF.Tau / ProbeDirections;
                var x = at.X + MathF.Sin(angle) * radius;
                var z = at.Z + MathF.Cos(angle) * radius;
                if (ground.HeightAt(x, z) >= level)
                {
                    continue;
                }

                if (ground.Layout.IsOcean(x, z))
                {
                    sea = Math.Min(sea, radius);
                }
                else
                {
                    lake = Math.Min(lake, radius);
                }
            }

            if (lake < float.PositiveInfinity && sea < float.PositiveInfinity)
            {
                break;
            }
        }

        LakeDistance = lake;
        SeaDistance = sea;
    }

    private void MaybeCall(float hour)
    {
        if (--_framesToCall > 0 || CallSource == null || Listener == null)
        {
            return;
        }

        var night = hour < 5.5f || hour >= 20f;
        var calls = night ? OwlHoots : BirdCalls;
        var snow = Ground?.Flavour == WorldFlavour.Snow;
        _framesToCall = night ? _random.Range(540, 1200) : _random.Range(180, 420);
        if (calls.Length == 0 || (snow && !night && _random.Range(0, 2) == 0))
        {
            return;
        }

        // Somewhere round the ranger, off the ground a little (a bough, a bush).
        var angle = _random.Range(0f, MathF.Tau);
        var distance = night ? _random.Range(30f, 55f) : _random.Range(14f, 38f);
        var listener = Listener.Position;
        var position = new Vector3(listener.X + MathF.Sin(angle) * distance, listener.Y + 4f, listener.Z + MathF.Cos(angle) * distance);
        CallSource.Transform.Position = position;
        CallSource.PlayOneShot(calls[_random.Range(0, calls.Length)], night ? 0.55f : 0.45f);
        CallsPlayed++;
    }

    private AudioSource?[] Beds() => new[] { WindSource, BirdsSource, InsectsSource, CricketsSource, LakeSource, SurfSource };
}

/// <summary>Loudness (0..1) of each of the ambience's beds.</summary>
public readonly record struct AmbienceLevels(float Wind, float Birds, float Insects, float Crickets, float Lake, float Surf);
