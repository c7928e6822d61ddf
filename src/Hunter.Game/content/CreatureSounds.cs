using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>One creature's voice: the clips its sound component plays.</summary>
public sealed record CreatureVoice(AudioClip CallOut, AudioClip Roar, AudioClip Die, AudioClip Tail);

/// <summary>
/// Synthesised calls, roars, death cries and footsteps. Voices depend on size and temper only, so kinds
/// that sound alike share clips and a hunt holds a handful of them.
/// </summary>
public static class CreatureSounds
{
    private static readonly Dictionary<(int Size, CreatureTemper Temper), CreatureVoice> Voices = new();
    private static readonly object VoiceLock = new();
    private static AudioClip[]? _footsteps;

    public static CreatureVoice VoiceOf(CreatureKind kind)
    {
        // Size classes: small, middling, large, huge; a bigger body speaks lower.
        var length = kind.Body.Length;
        var size = length < 1.2f ? 0 : length < 2.6f ? 1 : length < 5f ? 2 : 3;
        lock (VoiceLock)
        {
            if (!Voices.TryGetValue((size, kind.Temper), out var voice))
            {
                voice = MakeVoice(size, kind.Temper);
                Voices[(size, kind.Temper)] = voice;
            }

            return voice;
        }
    }

    /// <summary>The shared footstep table: four soft thuds of different colour.</summary>
    public static AudioClip[] Footsteps()
    {
        lock (VoiceLock)
        {
            _footsteps ??= new[]
            {
                SoundSynth.Noise("Footstep0", 0.12f, 0.08f, 0.6f, 0.002f, 0.1f, 11),
                SoundSynth.Noise("Footstep1", 0.1f, 0.12f, 0.55f, 0.002f, 0.08f, 12),
                SoundSynth.Noise("Footstep2", 0.14f, 0.06f, 0.65f, 0.002f, 0.12f, 13),
                SoundSynth.Noise("Footstep3", 0.11f, 0.1f, 0.5f, 0.002f, 0.09f, 14),
            };
            return _footsteps;
        }
    }

    private static CreatureVoice MakeVoice(int size, CreatureTemper temper)
    {
        var pitch = size switch
        {
            0 => 1.8f,
            1 => 1f,
            2 => 0.55f,
            _ => 0.3f,
        };
        var name = "Voice" + size + temper;
        var callOut = temper == CreatureTemper.Grazer
            ? SoundSynth.Mix(name + "Call", SoundSynth.Tone(name + "CallA", 0.45f, 420f * pitch, 300f * pitch, 0.35f, Waveform.Triangle, 0.02f, 0.15f), SoundSynth.Noise(name + "CallB", 0.45f, 0.3f, 0.08f))
            : SoundSynth.Mix(name + "Call", SoundSynth.Tone(name + "CallA", 0.6f, 220f * pitch, 160f * pitch, 0.4f, Waveform.Sawtooth, 0.03f, 0.2f), SoundSynth.Noise(name + "CallB", 0.6f, 0.15f, 0.15f));
        var roar = SoundSynth.Mix(
            name + "Roar",
            SoundSynth.Tone(name + "RoarA", 1.1f, 140f * pitch, 70f * pitch, 0.45f, Waveform.Sawtooth, 0.08f, 0.4f),
            SoundSynth.Tone(name + "RoarB", 1.1f, 93f * pitch, 60f * pitch, 0.3f, Waveform.Square, 0.1f, 0.4f),
            SoundSynth.Noise(name + "RoarC", 1.1f, 0.2f, 0.25f, 0.05f, 0.5f, size + 3));
        var die = SoundSynth.Mix(
            name + "Die",
            SoundSynth.Tone(name + "DieA", 0.8f, 330f * pitch, 90f * pitch, 0.4f, Waveform.Triangle, 0.01f, 0.35f),
            SoundSynth.Noise(name + "DieB", 0.5f, 0.25f, 0.12f, 0.005f, 0.3f, size + 7));
        var tail = SoundSynth.Noise(name + "Tail", 0.35f, 0.05f, 0.7f, 0.005f, 0.25f, size + 17);
        return new CreatureVoice(callOut, roar, die, tail);
    }

    private static AudioClip[]? _burrowerSounds;

    /// <summary>
    /// The burrowers' sounds: the worm's deep digging rumble (looped), the crack of earth as it bursts
    /// out, and the dry skitter of a scarab swarm (looped).
    /// </summary>
    public static (AudioClip Quake, AudioClip Burst, AudioClip Skitter) Burrowers()
    {
        lock (VoiceLock)
        {
            _burrowerSounds ??= new[]
            {
                SoundSynth.Mix(
                    "WormQuake",
                    SoundSynth.Noise("WormQuakeA", 2f, 0.015f, 0.9f, 0.3f, 0.3f, 41),
                    SoundSynth.Tone("WormQuakeB", 2f, 38f, 31f, 0.25f, Waveform.Triangle, 0.3f, 0.3f),
                    SoundSynth.Noise("WormQuakeC", 2f, 0.08f, 0.12f, 0.5f, 0.5f, 42)),
                SoundSynth.Mix(
                    "WormBurst",
                    SoundSynth.Noise("WormBurstA", 0.9f, 0.2f, 0.8f, 0.005f, 0.7f, 43),
                    SoundSynth.Tone("WormBurstB", 0.9f, 90f, 40f, 0.4f, Waveform.Sawtooth, 0.02f, 0.6f)),
                Skitter(),
            };
            return (_burrowerSounds[0], _burrowerSounds[1], _burrowerSounds[2]);
        }
    }

    // Many tiny clicks of hard legs: short bright ticks at uneven spacing over a faint rustle.
    private static AudioClip Skitter()
    {
        const int rate = AudioClip.DefaultSampleRate;
        const float seconds = 1.5f;
        var samples = new float[(int)(seconds * rate)];
        var random = new Random(44);
        var at = 0;
        while (at < samples.Length)
        {
            var length = rate / 400;
            for (var i = 0; i < length && at + i < samples.Length; i++)
            {
                var decay = 1f - i / (float)length;
                samples[at + i] += (float)(random.NextDouble() * 2.0 - 1.0) * 0.5f * decay * decay;
            }

            at += rate / 90 + random.Next(rate / 60);
        }

        var rustle = SoundSynth.Noise("ScarabRustle", seconds, 0.6f, 0.06f, 0.05f, 0.05f, 45);
        var rustleSamples = rustle.Samples;
        for (var i = 0; i < samples.Length && i < rustleSamples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i] + rustleSamples[i], -1f, 1f);
        }

        return new AudioClip("ScarabSkitter", samples, rate);
    }
}
