using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>Synthesised sounds of the water creatures: the leap's splash and bite, the octopus's swish and slap, the falls' roar.</summary>
public static class WaterSounds
{
    private static readonly Lazy<AudioClip> LeapClip = new(() => SoundSynth.Mix(
        "SwimmerLeap",
        SoundSynth.Noise("SwimmerLeapSpray", 0.9f, 0.45f, 0.5f, 0.005f, 0.6f, 41),
        SoundSynth.Tone("SwimmerLeapSnap", 0.25f, 180f, 60f, 0.35f, Waveform.Square, 0.002f, 0.15f)));

    /// <summary>A burst of spray with a snap of jaws under it; the same clip marks the death thrash.</summary>
    public static AudioClip Leap() => LeapClip.Value;

    private static readonly Lazy<AudioClip> PlesiosaurLeapClip = new(() => SoundSynth.Mix(
        "PlesiosaurLeap",
        SoundSynth.Noise("PlesiosaurSpray", 1.0f, 0.4f, 0.45f, 0.005f, 0.7f, 43),
        SoundSynth.Tone("PlesiosaurCall", 1.2f, 260f, 120f, 0.35f, Waveform.Sawtooth, 0.08f, 0.5f)));

    /// <summary>The plesiosaur's long hoarse call over its splash.</summary>
    public static AudioClip PlesiosaurLeap() => PlesiosaurLeapClip.Value;

    private static readonly Lazy<AudioClip> OctopusWooshClip = new(() => SoundSynth.Noise("OctopusWoosh", 0.6f, 0.25f, 0.55f, 0.25f, 0.3f, 47));

    /// <summary>A tentacle swishing through the air.</summary>
    public static AudioClip OctopusWoosh() => OctopusWooshClip.Value;

    private static readonly Lazy<AudioClip> OctopusThunpClip = new(() => SoundSynth.Mix(
        "OctopusThunp",
        SoundSynth.Tone("OctopusThunpLow", 0.35f, 90f, 40f, 0.6f, Waveform.Sine, 0.002f, 0.3f),
        SoundSynth.Noise("OctopusThunpSpray", 0.5f, 0.5f, 0.4f, 0.002f, 0.4f, 53)));

    /// <summary>A tentacle slapping the water.</summary>
    public static AudioClip OctopusThunp() => OctopusThunpClip.Value;

    private static readonly Lazy<AudioClip> WaterFallClip = new(() => SoundSynth.Noise("WaterFall", 2f, 0.3f, 0.35f, 0.01f, 0.01f, 59));

    /// <summary>The steady rush of falling water, made to loop.</summary>
    public static AudioClip WaterFall() => WaterFallClip.Value;
}
