using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The game's two pieces of music, composed here as note lists and rendered once per run into looping
/// clips: the menu's theme (a warm A-minor round of pad, bass and plucked melody) and the hunt's theme
/// (a low, sparse D-minor drone with a heartbeat drum and a breathy flute, quiet under the world's own
/// sounds). Notes that ring past the end wrap round to the start, so the loop has no seam.
/// </summary>
public static class MusicThemes
{
    public const string MenuThemeName = "MusicTheme";
    public const string HuntThemeName = "HuntTheme";

    private const int Rate = AudioClip.DefaultSampleRate;

    private static readonly Lazy<AudioClip> Menu = new(ComposeMenuTheme);
    private static readonly Lazy<AudioClip> Hunt = new(ComposeHuntTheme);

    /// <summary>The clips never change once made, so every world of a run shares one copy.</summary>
    public static AudioClip MenuTheme => Menu.Value;

    public static AudioClip HuntTheme => Hunt.Value;

    private enum Voice
    {
        Pad,
        Bass,
        Pluck,
        Flute,
        Drum,
    }

    private static AudioClip ComposeMenuTheme()
    {
        const float beat = 60f / 80f;
        const int bars = 8;
        var samples = new float[(int)(bars * 4 * beat * Rate)];

        // Am F C G | Am F G E: the last bar's major E leads back into the first bar's A minor.
        int[][] chords =
        {
            new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 },
            new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 56, 59, 64 },
        };
        int[] roots = { 45, 41, 48, 43, 45, 41, 43, 40 };
        for (var bar = 0; bar < bars; bar++)
        {
            var start = bar * 4 * beat;
            foreach (var note in chords[bar])
            {
                Note(samples, start, 4 * beat + 0.6f, note, 0.11f, Voice.Pad);
            }

            Note(samples, start, 1.8f * beat, roots[bar], 0.32f, Voice.Bass);
            Note(samples, start + 2 * beat, 1.8f * beat, roots[bar], 0.26f, Voice.Bass);
        }

        // (beat, note, length in beats): a tune that climbs the pentatonic scale and settles on A.
        (float Beat, int Note, float Length)[] tune =
        {
            (0, 69, 1), (1, 72, 1), (2, 76, 1.5f), (3.5f, 74, 0.5f),
            (4, 72, 1), (5, 69, 1), (6, 67, 2),
            (8, 67, 1), (9, 72, 1), (10, 76, 1), (11, 79, 1),
            (12, 76, 1.5f), (13.5f, 74, 0.5f), (14, 74, 2),
            (16, 69, 1), (17, 72, 1), (18, 76, 1.5f), (19.5f, 81, 0.5f),
            (20, 79, 1), (21, 76, 1), (22, 72, 2),
            (24, 74, 1), (25, 76, 1), (26, 74, 1), (27, 71, 1),
            (28, 68, 2), (30, 71, 1), (31, 64, 1),
        };
        foreach (var (at, note, length) in tune)
        {
            Note(samples, at * beat, length * beat + 0.4f, note, 0.22f, Voice.Pluck);
        }

        Normalise(samples, 0.6f);
        return new AudioClip(MenuThemeName, samples, Rate);
    }

    private static AudioClip ComposeHuntTheme()
    {
        const float beat = 60f / 64f;
        const int bars = 8;
        var samples = new float[(int)(bars * 4 * beat * Rate)];

        // Dm Bb C Dm | Dm Gm Bb A: a drone that darkens and turns back.
        int[][] chords =
        {
            new[] { 50, 57, 62 }, new[] { 46, 53, 58 }, new[] { 48, 55, 60 }, new[] { 50, 57, 62 },
            new[] { 50, 57, 62 }, new[] { 43, 50, 55 }, new[] { 46, 53, 58 }, new[] { 45, 52, 61 },
        };
        for (var bar = 0; bar < bars; bar++)
        {
            var start = bar * 4 * beat;
            foreach (var note in chords[bar])
            {
                Note(samples, start, 4 * beat + 1f, note, 0.09f, Voice.Pad);
            }

            Note(samples, start, 3.5f * beat, chords[bar][0] - 12, 0.2f, Voice.Bass);

            // A heartbeat: a strong and a soft hit on the first beat, one soft hit on the third.
            Note(samples, start, 0.4f, 36, 0.5f, Voice.Drum);
            Note(samples, start + 0.28f * beat, 0.4f, 36, 0.3f, Voice.Drum);
            Note(samples, start + 2 * beat, 0.4f, 36, 0.28f, Voice.Drum);
        }

        (float Beat, int Note, float Length)[] flute =
        {
            (4, 74, 2), (6, 72, 1), (7, 69, 1),
            (12, 69, 3),
            (20, 77, 1.5f), (21.5f, 76, 0.5f), (22, 74, 2),
            (28, 73, 2), (30, 76, 2),
        };
        foreach (var (at, note, length) in flute)
        {
            Note(samples, at * beat, length * beat, note, 0.12f, Voice.Flute);
        }

        Normalise(samples, 0.45f);
        return new AudioClip(HuntThemeName, samples, Rate);
    }

    /// <summary>Adds one note, wrapping what rings past the end round to the start of the loop.</summary>
    private static void Note(float[] samples, float startSeconds, float seconds, int midiNote, float volume, Voice voice)
    {
        var hz = 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
        var first = (int)(startSeconds * Rate);
        var count = (int)(seconds * Rate);
        var step = hz / Rate;
        var phase = 0f;
        var detuned = 0f;
        // Exponential decays kept as running products: one multiply a sample instead of an exponent.
        var (decayRate, brightRate) = voice switch
        {
            Voice.Bass => (1.6f, 0f),
            Voice.Pluck => (2.4f, 6f),
            Voice.Drum => (9f, 18f),
            _ => (0f, 0f),
        };
        var decayFactor = MathF.Exp(-decayRate / Rate);
        var brightFactor = MathF.Exp(-brightRate / Rate);
        var decay = 1f;
        var bright = 1f;
        var (attack, release) = voice switch
        {
            Voice.Pad => (0.7f, 0.9f),
            Voice.Bass => (0.015f, 0.2f),
            Voice.Pluck => (0.004f, 0.15f),
            Voice.Flute => (0.18f, 0.35f),
            _ => (0.002f, 0.05f),
        };
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            float value;
            switch (voice)
            {
                case Voice.Pad:
                    phase = Wrap(phase + step);
                    detuned = Wrap(detuned + step * 1.004f);
                    value = (Sine(phase) + 0.25f * Sine(phase * 2f) + 0.8f * Sine(detuned)) * 0.55f;
                    break;
                case Voice.Bass:
                    phase = Wrap(phase + step);
                    value = (Sine(phase) + 0.3f * Sine(phase * 2f)) * decay;
                    break;
                case Voice.Pluck:
                    phase = Wrap(phase + step);
                    value = (Sine(phase) + bright * (0.5f * Sine(phase * 2f) + 0.25f * Sine(phase * 3f))) * decay;
                    break;
                case Voice.Flute:
                    var vibrato = 1f + 0.004f * Sine(Wrap(5f * t)) * Math.Min(1f, t * 2f);
                    phase = Wrap(phase + step * vibrato);
                    value = Sine(phase) + 0.12f * Sine(phase * 2f);
                    break;
                default:
                    // A soft low drum: a sine falling from 95 Hz to 42 Hz with a fast decay.
                    phase = Wrap(phase + (42f + 53f * bright) / Rate);
                    value = Sine(phase) * decay;
                    break;
            }

            decay *= decayFactor;
            bright *= brightFactor;
            samples[(first + i) % samples.Length] += value * volume * SoundSynth.Envelope(t, seconds, attack, release);
        }
    }

    private const int SineSize = 4096;

    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var table = new float[SineSize];
        for (var i = 0; i < SineSize; i++)
        {
            table[i] = MathF.Sin(i * MathF.Tau / SineSize);
        }

        return table;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // By table: phases up to a few turns (harmonics) wrap through the mask.
    private static float Sine(float phase) => SineTable[(int)(phase * SineSize) & (SineSize - 1)];

    private static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
