namespace Hunter.Platform;

/// <summary>The shape of a tone's waveform.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}

/// <summary>
/// Makes clips in code: tones with a frequency sweep, noise bursts, and attack/decay envelopes,
/// so every sound the game needs exists without sound files. Seeded noise sounds the same every run.
/// </summary>
public static class SoundSynth
{
    /// <summary>A tone sweeping linearly from one frequency to another, with a short attack and a decay to silence.</summary>
    public static AudioClip Tone(
        string name,
        float seconds,
        float startHz,
        float endHz,
        float volume = 0.5f,
        Waveform waveform = Waveform.Sine,
        float attackSeconds = 0.01f,
        float releaseSeconds = 0.05f,
        int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var progress = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            var hz = startHz + (endHz - startHz) * progress;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            samples[i] = Wave(waveform, (float)phase) * volume * Envelope(t, seconds, attackSeconds, releaseSeconds);
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>White noise through a one-pole low-pass (0 dull, 1 bright), shaped by the envelope: shots, thuds, splashes.</summary>
    public static AudioClip Noise(
        string name,
        float seconds,
        float brightness = 0.5f,
        float volume = 0.5f,
        float attackSeconds = 0.002f,
        float releaseSeconds = 0.2f,
        int seed = 1,
        int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        var random = new Random(seed);
        var smoothing = Math.Clamp(brightness, 0.01f, 1f);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            filtered += (white - filtered) * smoothing;
            samples[i] = filtered * volume * Envelope(i / (float)sampleRate, seconds, attackSeconds, releaseSeconds);
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>Adds clips sample by sample (the longest sets the length), clamped to -1..1; all must share one rate.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var rate = clips.Length > 0 ? clips[0].SampleRate : AudioClip.DefaultSampleRate;
        var length = 0;
        foreach (var clip in clips)
        {
            if (clip.SampleRate != rate)
            {
                throw new ArgumentException($"Clip '{clip.Name}' is at {clip.SampleRate} Hz, the mix at {rate} Hz.", nameof(clips));
            }

            length = Math.Max(length, clip.Samples.Length);
        }

        var samples = new float[length];
        foreach (var clip in clips)
        {
            for (var i = 0; i < clip.Samples.Length; i++)
            {
                samples[i] += clip.Samples[i];
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }

        return new AudioClip(name, samples, rate);
    }

    /// <summary>Gain at time t of a sound of the given length: linear rise over the attack, linear fall over the release.</summary>
    public static float Envelope(float t, float seconds, float attackSeconds, float releaseSeconds)
    {
        if (t < 0f || t > seconds)
        {
            return 0f;
        }

        var gain = 1f;
        if (attackSeconds > 0f && t < attackSeconds)
        {
            gain = t / attackSeconds;
        }

        var remaining = seconds - t;
        if (releaseSeconds > 0f && remaining < releaseSeconds)
        {
            gain = Math.Min(gain, remaining / releaseSeconds);
        }

        return gain;
    }

    private static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Sawtooth => 2f * phase - 1f,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    private static int SampleCount(float seconds, int sampleRate)
    {
        if (!(seconds > 0f) || sampleRate <= 0)
        {
            return 0;
        }

        return (int)Math.Min(int.MaxValue / 2, Math.Ceiling(seconds * sampleRate));
    }
}
