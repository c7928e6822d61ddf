namespace Hunter.Game.Vehicles;

/// <summary>How the horse's legs move: standing, the four gaits forward, and stepping back.</summary>
public enum HorseGait
{
    Stand,
    Walk,
    Trot,
    Gallop,
    Back,
}

/// <summary>
/// The horse's gaits: the share of full stick each allows the rider, the speeds that tell them apart, and
/// the leg cycle that draws them. Legs are numbered left fore, right fore, left hind, right hind. Each leg
/// is on the ground for the first <see cref="Duty"/> of its own cycle, which starts at its offset: the walk
/// sets the four feet down one by one (left hind, left fore, right hind, right fore), the trot moves the
/// diagonal pairs together, and the gallop strikes hind, hind, fore, fore and then has all four feet off
/// the ground while the body flies.
/// </summary>
public static class HorseGaits
{
    public const int LeftFore = 0;
    public const int RightFore = 1;
    public const int LeftHind = 2;
    public const int RightHind = 3;

    /// <summary>Full stick's speed, metres per second; every gait is a share of it.</summary>
    public const float FullSpeed = 10f;

    private static readonly float[] WalkOffsets = { 0.25f, 0.75f, 0f, 0.5f };
    private static readonly float[] TrotOffsets = { 0f, 0.5f, 0.5f, 0f };
    private static readonly float[] GallopOffsets = { 0.25f, 0.35f, 0f, 0.1f };

    /// <summary>The share of full stick the chosen gait lets the rider have.</summary>
    public static float Cap(HorseGait gait) => gait switch
    {
        HorseGait.Walk => 0.25f,
        HorseGait.Trot => 0.5f,
        _ => 1f,
    };

    /// <summary>The gait the legs show at a speed along the horse's heading (negative backs up).</summary>
    public static HorseGait OfSpeed(float speed) => speed switch
    {
        < -0.2f => HorseGait.Back,
        < 0.2f => HorseGait.Stand,
        < 3.75f => HorseGait.Walk,
        < 7.5f => HorseGait.Trot,
        _ => HorseGait.Gallop,
    };

    /// <summary>The next faster gait the rider can pick, and the next slower.</summary>
    public static HorseGait Up(HorseGait gait) => gait switch
    {
        HorseGait.Walk => HorseGait.Trot,
        _ => HorseGait.Gallop,
    };

    public static HorseGait Down(HorseGait gait) => gait switch
    {
        HorseGait.Gallop => HorseGait.Trot,
        _ => HorseGait.Walk,
    };

    /// <summary>Strides per second.</summary>
    public static float StrideRate(HorseGait gait) => gait switch
    {
        HorseGait.Walk => 0.9f,
        HorseGait.Trot => 1.4f,
        HorseGait.Gallop => 2f,
        HorseGait.Back => 0.8f,
        _ => 0f,
    };

    /// <summary>The share of its cycle a foot stays on the ground.</summary>
    public static float Duty(HorseGait gait) => gait switch
    {
        HorseGait.Trot => 0.45f,
        HorseGait.Gallop => 0.3f,
        _ => 0.65f,
    };

    public static float Offset(HorseGait gait, int leg) => gait switch
    {
        HorseGait.Trot => TrotOffsets[leg],
        HorseGait.Gallop => GallopOffsets[leg],
        HorseGait.Stand => 0f,
        _ => WalkOffsets[leg],
    };

    /// <summary>Where a leg is in its own cycle (0 to 1) when the stride is at <paramref name="phase"/>.</summary>
    public static float LegPhase(HorseGait gait, int leg, float phase)
    {
        var t = phase - Offset(gait, leg);
        return t - MathF.Floor(t);
    }

    public static bool FootDown(HorseGait gait, int leg, float phase) =>
        gait == HorseGait.Stand || LegPhase(gait, leg, phase) < Duty(gait);

    /// <summary>Radians the leg swings from straight down (forward positive), and how far the knee folds (0 to 1).</summary>
    public static float Swing(HorseGait gait, int leg, float phase, out float fold)
    {
        fold = 0f;
        if (gait == HorseGait.Stand)
        {
            return 0f;
        }

        var reach = gait switch
        {
            HorseGait.Trot => 0.45f,
            HorseGait.Gallop => 0.7f,
            _ => 0.35f,
        };
        var t = LegPhase(gait, leg, phase);
        var duty = Duty(gait);
        float angle;
        if (t < duty)
        {
            // On the ground: the foot stays put while the body passes over it.
            angle = reach * (1f - 2f * t / duty);
        }
        else
        {
            // In the air: the leg swings forward with the knee folded.
            var s = (t - duty) / (1f - duty);
            angle = -reach * MathF.Cos(MathF.PI * s);
            fold = MathF.Sin(MathF.PI * s);
        }

        return gait == HorseGait.Back ? -angle : angle;
    }

    /// <summary>How far the body rises over its standing height: the trot's bounce, the gallop's flight.</summary>
    public static float BodyLift(HorseGait gait, float phase)
    {
        switch (gait)
        {
            case HorseGait.Trot:
                return 0.05f * MathF.Abs(MathF.Sin(2f * MathF.PI * phase));
            case HorseGait.Gallop:
                {
                    var flight = 1f - Duty(gait) - GallopOffsets[RightFore];
                    var start = 1f - flight;
                    return phase >= start ? 0.16f * MathF.Sin(MathF.PI * (phase - start) / flight) : 0f;
                }

            default:
                return 0f;
        }
    }
}
