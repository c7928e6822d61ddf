using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Random rain showers: a dry spell draws now and then whether a shower starts; a shower rises to a
/// drawn strength, holds for a while and dies away, step by step, driving the rain effect's intensity.
/// No rain falls while it snows.
/// </summary>
public sealed class Rain : Component
{
    public bool RainAvailable = true;
    public bool Raining;
    public bool RainMiddle;
    public bool RainReverse;
    public float RainRate;
    public float RainRaiseRate;
    public float RainHighLimit;
    public float RainLowerRate;
    public int RainCount;
    public int RainCountMax;
    public int RainStartCount;
    public int RainStartRnd;
    public int RainMiddleRnd;
    public GameObject? SnowObj;
    public RainScript? OurRainScript;

    /// <summary>The rain falls round what the player sees through: the hunt's camera, else the ranger.</summary>
    public MainLoop? OurMainLoop;
    public Transform? FollowFallback;

    // The weather draws from a source of its own, seeded from the world's: a shower changes nothing
    // else a seeded run draws, so a run plays the same hunt with or without the rain.
    private GameRandom? _random;

    private GameRandom Random => _random ??= new GameRandom(unchecked((World.Random.Seed * 7919) + 101));

    protected override void Awake() => SetUp();

    /// <summary>Draws the next dry spell's rhythm and the next shower's shape.</summary>
    public void SetUp()
    {
        RainCount = 0;
        RainReverse = false;
        var random = Random;
        RainStartCount = random.Range(30, 300);
        RainCountMax = random.Range(3, 100);
        RainRaiseRate = random.Range(0.01f, 0.05f);
        RainHighLimit = random.Range(0.3f, 1f);
        RainLowerRate = random.Range(0.01f, 0.05f);
    }

    /// <summary>Starts a shower now, as the dry spell's lucky draw does.</summary>
    public void StartShower()
    {
        SetUp();
        Raining = true;
        RainMiddle = false;
    }

    /// <summary>A shower held at one strength until the hold's draw ends it.</summary>
    public void HoldAt(float strength)
    {
        SetUp();
        Raining = true;
        RainMiddle = true;
        RainRate = Math.Clamp(strength, 0f, 1f);
        Drive();
    }

    /// <summary>Ends any shower at once: dry, intensity 0.</summary>
    public void StopShower()
    {
        Raining = false;
        RainMiddle = false;
        RainReverse = false;
        RainRate = 0f;
        RainCount = 0;
        Drive();
    }

    protected override void Update()
    {
        // The menu looks over the same land through its own camera: no rain is heard or drawn there.
        if (OurRainScript != null)
        {
            OurRainScript.Muted = OurMainLoop is { InMenu: true };
        }

        var follow = OurMainLoop?.GameCamera?.Transform ?? FollowFallback;
        if (follow != null)
        {
            Transform.Position = follow.Position;
        }

        if (!RainAvailable)
        {
            return;
        }

        if (!Raining)
        {
            if (SnowObj is { ActiveInHierarchy: true })
            {
                return;
            }

            RainCount++;
            if (RainCount >= RainStartCount)
            {
                RainCount = 0;
                RainStartRnd = Random.Range(0, 400);
                if (RainStartRnd == 50)
                {
                    StartShower();
                }
            }

            return;
        }

        RainCount++;
        if (RainCount < RainCountMax)
        {
            return;
        }

        RainCount = 0;
        if (RainReverse)
        {
            RainRate -= RainLowerRate;
            if (RainRate <= 0f)
            {
                RainRate = 0f;
                Raining = false;
                RainReverse = false;
                RainCount = 0;
            }

            Drive();
        }
        else if (RainMiddle)
        {
            RainMiddleRnd = Random.Range(0, 50);
            if (RainMiddleRnd == 5)
            {
                RainMiddle = false;
                RainReverse = true;
            }
        }
        else
        {
            RainRate = MathF.Min(RainRate + RainRaiseRate, 1f);
            Drive();
            if (RainRate >= RainHighLimit)
            {
                RainMiddle = true;
            }
        }
    }

    private void Drive()
    {
        if (OurRainScript != null)
        {
            OurRainScript.RainIntensity = RainRate;
        }
    }
}
