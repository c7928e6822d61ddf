using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The flyers' synthesised calls and wing sounds, made once and shared by every member of a kind.</summary>
public static class FlyerSounds
{
    private static readonly Dictionary<string, AudioClip> Clips = new();
    private static readonly object ClipLock = new();

    /// <summary>A harsh, falling shriek with a rasp under it.</summary>
    public static AudioClip PteroScream() => Get("PteroScream", () => SoundSynth.Mix(
        "PteroScream",
        SoundSynth.Tone("PteroScreamA", 1.0f, 1150f, 520f, 0.35f, Waveform.Sawtooth, 0.02f, 0.35f),
        SoundSynth.Tone("PteroScreamB", 1.0f, 1730f, 760f, 0.15f, Waveform.Square, 0.03f, 0.35f),
        SoundSynth.Noise("PteroScreamC", 1.0f, 0.6f, 0.12f, 0.02f, 0.4f, 31)));

    /// <summary>Slow, heavy wing beats: low thumps a little over a second apart, looped.</summary>
    public static AudioClip BigWings() => Get("BigWings", () => Beats("BigWings", 2, 1.3f, 0.08f, 0.45f, 41));

    /// <summary>A flamingo's nasal honk, twice.</summary>
    public static AudioClip FlamingoHonk() => Get("FlamingoHonk", () => SoundSynth.Mix(
        "FlamingoHonk",
        SoundSynth.Tone("FlamingoHonkA", 0.28f, 520f, 470f, 0.3f, Waveform.Square, 0.01f, 0.08f),
        Delayed("FlamingoHonkB", SoundSynth.Tone("FlamingoHonkB0", 0.25f, 560f, 480f, 0.28f, Waveform.Square, 0.01f, 0.08f), 0.36f)));

    /// <summary>Quick wing beats of a middling bird, looped.</summary>
    public static AudioClip BirdWings() => Get("BirdWings", () => Beats("BirdWings", 4, 0.6f, 0.25f, 0.3f, 43));

    /// <summary>The bees' steady buzz, looped.</summary>
    public static AudioClip BeeBuzz() => Get("BeeBuzz", () => Buzz("BeeBuzz", 232f, 0.18f));

    /// <summary>The giant insects' deep drone, looped.</summary>
    public static AudioClip InsectDrone() => Get("InsectDrone", () => Buzz("InsectDrone", 96f, 0.24f));

    /// <summary>A mallard's quack: a short nasal drop.</summary>
    public static AudioClip Quack() => Get("Quack", () => SoundSynth.Mix(
        "Quack",
        SoundSynth.Tone("QuackA", 0.22f, 420f, 260f, 0.35f, Waveform.Square, 0.005f, 0.08f),
        SoundSynth.Noise("QuackB", 0.22f, 0.35f, 0.08f, 0.005f, 0.08f, 47)));

    /// <summary>An insect's angry rise, for the alarm and the sting.</summary>
    public static AudioClip InsectAlarm(float pitch) => Get("InsectAlarm" + pitch, () =>
        SoundSynth.Tone("InsectAlarm" + pitch, 0.5f, 180f * pitch, 320f * pitch, 0.3f, Waveform.Sawtooth, 0.02f, 0.15f));

    /// <summary>An insect's death: the buzz dropping away.</summary>
    public static AudioClip InsectDie(float pitch) => Get("InsectDie" + pitch, () =>
        SoundSynth.Tone("InsectDie" + pitch, 0.7f, 260f * pitch, 60f * pitch, 0.3f, Waveform.Sawtooth, 0.01f, 0.3f));

    private static AudioClip Buzz(string name, float hz, float volume) => SoundSynth.Mix(
        name,
        SoundSynth.Tone(name + "A", 1f, hz, hz, volume, Waveform.Sawtooth, 0f, 0f),
        SoundSynth.Tone(name + "B", 1f, hz * 1.5f, hz * 1.5f, volume * 0.3f, Waveform.Square, 0f, 0f),
        SoundSynth.Noise(name + "C", 1f, 0.4f, volume * 0.2f, 0f, 0f, 51));

    // Soft noise thumps evenly spread over the clip's length, so it loops without a seam.
    private static AudioClip Beats(string name, int beats, float seconds, float brightness, float volume, int seed)
    {
        var parts = new AudioClip[beats + 1];
        parts[0] = SoundSynth.Tone(name + "Pad", seconds, 1f, 1f, 0f);
        for (var i = 0; i < beats; i++)
        {
            var beat = SoundSynth.Noise(name + "Beat" + i, 0.16f, brightness, volume, 0.01f, 0.12f, seed + i);
            parts[i + 1] = Delayed(name + "Beat" + i + "At", beat, i * seconds / beats);
        }

        return SoundSynth.Mix(name, parts);
    }

    private static AudioClip Delayed(string name, AudioClip clip, float seconds)
    {
        var lead = (int)(seconds * clip.SampleRate);
        var samples = new float[lead + clip.Samples.Length];
        Array.Copy(clip.Samples, 0, samples, lead, clip.Samples.Length);
        return new AudioClip(name, samples, clip.SampleRate);
    }

    private static AudioClip Get(string name, Func<AudioClip> make)
    {
        lock (ClipLock)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                clip = make();
                Clips[name] = clip;
            }

            return clip;
        }
    }
}
