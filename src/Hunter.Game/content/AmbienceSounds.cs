using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The ambience's clips: beds that loop without a seam, and the calls heard now and then.</summary>
public sealed record AmbienceClips(
    AudioClip Wind,
    AudioClip Birds,
    AudioClip Insects,
    AudioClip Crickets,
    AudioClip Lake,
    AudioClip Surf,
    AudioClip[] BirdCalls,
    AudioClip[] OwlHoots);

/// <summary>
/// Synthesised sounds of the land: wind, birdsong and insects by day, crickets and owls at night, water
/// lapping at lake shores and surf on the sea, and the ranger's footsteps on each kind of ground. Made once
/// a process and shared; seeded, so they sound the same every run.
/// </summary>
public static class AmbienceSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    // A loop's tail is faded into its head over this long, so the bed has no click where it wraps.
    private const float SeamSeconds = 0.4f;

    private static readonly object Lock = new();
    private static AmbienceClips? _clips;
    private static Dictionary<GroundKind, AudioClip?[]>? _footsteps;

    public static AmbienceClips Clips()
    {
        lock (Lock)
        {
            return _clips ??= Make();
        }
    }

    /// <summary>Two footsteps for each kind of ground, drawn between as the ranger walks.</summary>
    public static AudioClip?[] Footsteps(GroundKind ground)
    {
        lock (Lock)
        {
            _footsteps ??= new Dictionary<GroundKind, AudioClip?[]>
            {
                [GroundKind.Grass] = new AudioClip?[]
                {
                    SoundSynth.Noise("Step0", 0.12f, 0.25f, 0.25f, 0.002f, 0.1f, 3),
                    SoundSynth.Noise("Step1", 0.12f, 0.3f, 0.25f, 0.002f, 0.1f, 4),
                },
                [GroundKind.Snow] = new AudioClip?[] { Crunch("SnowStep0", 31), Crunch("SnowStep1", 32) },
                [GroundKind.Sand] = new AudioClip?[]
                {
                    SoundSynth.Noise("SandStep0", 0.1f, 0.5f, 0.16f, 0.004f, 0.08f, 41),
                    SoundSynth.Noise("SandStep1", 0.09f, 0.55f, 0.15f, 0.004f, 0.07f, 42),
                },
                [GroundKind.Water] = new AudioClip?[] { Splash("WadeStep0", 51), Splash("WadeStep1", 52) },
            };
            return _footsteps[ground];
        }
    }

    private static AmbienceClips Make() => new(
        Wind(),
        Birds(),
        Insects(),
        Crickets(),
        Water("LakeBed", 5f, 0.09f, 0.7f, 61),
        Water("SurfBed", 8f, 0.16f, 4f, 62),
        new[] { BirdCall("BirdCall0", 3100f, 71), BirdCall("BirdCall1", 2400f, 72), BirdCall("BirdCall2", 3700f, 73) },
        new[] { Hoot("OwlHoot0", 390f), Hoot("OwlHoot1", 340f) });

    // Low rumbling noise that swells and falls in gusts.
    private static AudioClip Wind()
    {
        var seconds = 6f;
        var samples = new float[(int)((seconds + SeamSeconds) * Rate)];
        var random = new Random(21);
        var low = 0f;
        var lower = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += (white - low) * 0.04f;
            lower += (low - lower) * 0.2f;
            var gust = 0.55f + 0.3f * MathF.Sin(t * MathF.Tau / 3f) + 0.15f * MathF.Sin(t * MathF.Tau / 1.5f + 1f);
            samples[i] = lower * 2.6f * gust;
        }

        return Loop("WindBed", samples, seconds);
    }

    // Little sweeping chirps in runs of two to five, scattered over the loop at several distances.
    private static AudioClip Birds()
    {
        var seconds = 9f;
        var samples = new float[(int)((seconds + SeamSeconds) * Rate)];
        var random = new Random(22);
        var at = 0.2f;
        while (at < seconds)
        {
            var notes = random.Next(2, 6);
            var pitch = 2200f + (float)random.NextDouble() * 1800f;
            var loudness = 0.06f + (float)random.NextDouble() * 0.1f;
            for (var n = 0; n < notes; n++)
            {
                var length = 0.06f + (float)random.NextDouble() * 0.1f;
                AddSweep(samples, at, length, pitch, pitch * (1.1f + (float)random.NextDouble() * 0.3f), loudness, 28f);
                at += length + 0.03f + (float)random.NextDouble() * 0.06f;
            }

            at += 0.4f + (float)random.NextDouble() * 1.3f;
        }

        return Loop("BirdsBed", samples, seconds);
    }

    // A thin buzz of many wings: a low sawtooth hum flickering in loudness over bright hiss.
    private static AudioClip Insects()
    {
        var seconds = 4f;
        var samples = new float[(int)((seconds + SeamSeconds) * Rate)];
        var random = new Random(23);
        var hiss = 0f;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (230f + 6f * MathF.Sin(t * 3f)) / Rate;
            phase -= Math.Floor(phase);
            var saw = 2f * (float)phase - 1f;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            hiss += (white - hiss) * 0.85f;
            var flutter = 0.6f + 0.4f * MathF.Sin(t * MathF.Tau * 31f);
            samples[i] = saw * 0.12f * flutter + hiss * 0.05f;
        }

        return Loop("InsectsBed", samples, seconds);
    }

    // Two crickets, each trilling three quick pulses at its own pitch and pace.
    private static AudioClip Crickets()
    {
        var seconds = 5f;
        var samples = new float[(int)((seconds + SeamSeconds) * Rate)];
        AddCricket(samples, seconds, 4600f, 0.47f, 0f, 0.3f);
        AddCricket(samples, seconds, 4100f, 0.61f, 0.2f, 0.2f);
        return Loop("CricketsBed", samples, seconds);
    }

    private static void AddCricket(float[] samples, float seconds, float hz, float every, float start, float loudness)
    {
        for (var at = start; at < seconds + SeamSeconds; at += every)
        {
            for (var pulse = 0; pulse < 3; pulse++)
            {
                AddSweep(samples, at + pulse * 0.045f, 0.025f, hz, hz, loudness, 0f);
            }
        }
    }

    // Water as filtered noise, its loudness rising and falling with each lap or swell.
    private static AudioClip Water(string name, float seconds, float brightness, float swellSeconds, int seed)
    {
        var samples = new float[(int)((seconds + SeamSeconds) * Rate)];
        var random = new Random(seed);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            filtered += (white - filtered) * brightness;
            var swell = MathF.Sin(t * MathF.PI / swellSeconds);
            samples[i] = filtered * (0.25f + 0.75f * swell * swell) * 1.4f;
        }

        return Loop(name, samples, seconds);
    }

    private static AudioClip BirdCall(string name, float hz, int seed)
    {
        var samples = new float[(int)(0.9f * Rate)];
        var random = new Random(seed);
        var at = 0f;
        for (var n = 0; n < 6; n++)
        {
            var length = 0.05f + (float)random.NextDouble() * 0.05f;
            AddSweep(samples, at, length, hz * (1f + n * 0.04f), hz * 1.25f, 0.35f, 40f);
            at += length + 0.04f;
        }

        return new AudioClip(name, samples, Rate);
    }

    // "Hoo ... hoo-hoo": soft, low and round.
    private static AudioClip Hoot(string name, float hz)
    {
        var samples = new float[(int)(1.6f * Rate)];
        AddSweep(samples, 0f, 0.45f, hz, hz * 0.94f, 0.45f, 0f, 0.08f);
        AddSweep(samples, 0.75f, 0.22f, hz * 0.97f, hz * 0.93f, 0.35f, 0f, 0.05f);
        AddSweep(samples, 1.05f, 0.4f, hz * 0.97f, hz * 0.9f, 0.4f, 0f, 0.08f);
        return new AudioClip(name, samples, Rate);
    }

    private static AudioClip Crunch(string name, int seed)
    {
        var seconds = 0.17f;
        var samples = new float[(int)(seconds * Rate)];
        var random = new Random(seed);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            filtered += (white - filtered) * 0.6f;

            // Packed snow gives under the boot in little cracks, not as one thud.
            var grain = random.NextDouble() < 0.3 ? 1f : 0.25f;
            samples[i] = filtered * grain * 0.35f * SoundSynth.Envelope(t, seconds, 0.01f, 0.12f);
        }

        return new AudioClip(name, samples, Rate);
    }

    private static AudioClip Splash(string name, int seed) => SoundSynth.Mix(
        name,
        SoundSynth.Noise(name + "Spray", 0.26f, 0.35f, 0.3f, 0.005f, 0.22f, seed),
        SoundSynth.Tone(name + "Slosh", 0.2f, 130f, 60f, 0.15f, Waveform.Sine, 0.01f, 0.15f));

    // Adds a sine sweep with an optional warble (Hz of vibrato) and a soft start and end.
    private static void AddSweep(float[] samples, float start, float length, float fromHz, float toHz, float loudness, float warbleHz, float soft = 0.01f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            if (first + i < 0)
            {
                continue;
            }

            var t = i / (float)Rate;
            var progress = i / (float)Math.Max(1, count - 1);
            var hz = fromHz + (toHz - fromHz) * progress;
            if (warbleHz > 0f)
            {
                hz *= 1f + 0.04f * MathF.Sin(t * MathF.Tau * warbleHz);
            }

            phase += hz / Rate;
            phase -= Math.Floor(phase);
            samples[first + i] += MathF.Sin((float)phase * MathF.Tau) * loudness * SoundSynth.Envelope(t, length, soft, soft * 2f);
        }
    }

    // Folds the extra tail over the head with a crossfade, so the loop wraps without a seam.
    private static AudioClip Loop(string name, float[] withTail, float seconds)
    {
        var length = (int)(seconds * Rate);
        var seam = Math.Min(withTail.Length - length, length);
        var samples = new float[length];
        Array.Copy(withTail, samples, length);
        for (var i = 0; i < seam; i++)
        {
            var fade = i / (float)seam;
            samples[i] = samples[i] * fade + withTail[length + i] * (1f - fade);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }

        return new AudioClip(name, samples, Rate);
    }
}
