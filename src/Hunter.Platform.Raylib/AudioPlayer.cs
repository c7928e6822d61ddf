/*
 * Mirrors the state of the world's audio sources onto raylib voices. The constructor opens the
 * device, and each Sync applies master volume and pause, then has Follow compare every source's
 * counters with those its SourceVoice saw last; a difference is what starts or stops a sound.
 * ClipVoices loads a clip once, on first use, and lends out aliases of it, so they must all be
 * released before the clip is unloaded. Sweep drops voices whose source is gone, and Dispose
 * releases sources first, then clips, then the device.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Makes the world's sound sources audible. The sources keep their own state and timing; this follows
/// them: a new Play restarts the source's voice, new one-shots start on a small pool of voices per clip,
/// Stop silences both, and volume falls off with the distance to the first camera. Without a sound
/// device everything here does nothing and the game runs silently.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>
    /// The pool belongs to the clip and is shared by all sources: a fifth one-shot takes over the
    /// voice of the first.
    /// </summary>
    private const int OneShotVoicesPerClip = 4;

    /// <summary>
    /// Keyed by identity, not by equality. Entries stay until Dispose, including those for clips
    /// that could not be loaded.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipVoices> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, SourceVoice> _sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _stale = new();
    private readonly bool _ready;
    private bool _paused;
    /// <summary>
    /// Outside the clamped range of 0 to 1, so the first Sync always sends the volume.
    /// </summary>
    private float _masterVolume = -1f;
    /// <summary>
    /// Counts Syncs that found a device; Sweep compares it with LastSeenFrame.
    /// </summary>
    private int _frame;

    public AudioPlayer(GameLog log)
    {
        // Without a device the libraries would each print their own lines; the warning below says it once.
        SoundLibraryQuiet.Install();
        RaylibApi.SetTraceLogLevel(TraceLogLevel.None);
        RaylibApi.InitAudioDevice();
        // Raised again so that later raylib warnings still reach the console.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = RaylibApi.IsAudioDeviceReady();
        if (!_ready)
        {
            log.Warn("No sound device could be opened; the game runs silently.");
        }
    }

    public void Sync(World world)
    {
        if (!_ready)
        {
            return;
        }

        _frame++;
        var settings = world.Audio;
        var master = Math.Clamp(settings.MasterVolume, 0f, 1f);
        if (master != _masterVolume)
        {
            _masterVolume = master;
            RaylibApi.SetMasterVolume(master);
        }

        // Acts only on a change, so voices are paused or resumed once.
        if (settings.Paused != _paused)
        {
            _paused = settings.Paused;
            foreach (var voice in _sources.Values)
            {
                voice.SetPaused(_paused);
            }
        }

        if (_paused)
        {
            // Counters are not read during a pause. A source that was told to play meanwhile still
            // differs from its voice afterwards and is started by the first Sync after the pause,
            // if it is still playing then.
            return;
        }

        var listener = Listener(world);
        var sources = world.Registry.All<AudioSource>();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_sources.TryGetValue(source, out var voice))
            {
                voice = new SourceVoice(source);
                _sources.Add(source, voice);
            }

            // Marks the voice as belonging to a registered source; one without this frame's number
            // is stale to Sweep.
            voice.LastSeenFrame = _frame;
            Follow(source, voice, listener);
        }

        // A destroyed source has left the registry; silence what it left sounding at once.
        if (_sources.Count > sources.Count)
        {
            // After the loop each registered source has an entry, so a larger dictionary can only
            // mean leftovers. This spares the search on ordinary frames.
            Sweep();
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        foreach (var voice in _sources.Values)
        {
            // Must come before the clips are unloaded: the main voices are aliases that use the
            // clips' sample data.
            voice.Release();
        }

        foreach (var clip in _clips.Values)
        {
            clip.Unload();
        }

        _sources.Clear();
        _clips.Clear();
        RaylibApi.CloseAudioDevice();
    }

    /// <summary>
    /// The first active camera is the ear. With none the result is null, and Follow then plays
    /// everything at its plain volume, centred.
    /// </summary>
    private static (Vector3 Position, Vector3 Right)? Listener(World world)
    {
        var cameras = world.Registry.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsActiveAndEnabled)
            {
                var transform = cameras[i].Transform;
                return (transform.Position, transform.Right);
            }
        }

        return null;
    }

    // This library's pan runs from 1 (left ear) through 0.5 (centre) to 0 (right ear).
    private static float LibraryPan(float balance) => 0.5f - 0.5f * Math.Clamp(balance, -1f, 1f);

    private void Follow(AudioSource source, SourceVoice voice, (Vector3 Position, Vector3 Right)? listener)
    {
        // Stop is handled before Play, so a source stopped and started again between two Syncs
        // loses its old sound and gets the new one.
        if (source.StopCount != voice.StopCount)
        {
            voice.StopCount = source.StopCount;
            voice.StopAll();
        }

        var heard = listener.HasValue && !source.IsDestroyed;
        var gain = source.Volume * (heard ? source.DistanceGain(listener!.Value.Position) : 1f);
        // A balance of -1 becomes 1, 0 becomes 0.5 and 1 becomes 0.
        var pan = LibraryPan(heard ? source.StereoBalance(listener!.Value.Position, listener.Value.Right) : 0f);
        // The sign is dropped, so -1.5 plays forward at 1.5, and 0 becomes 0.05.
        var pitch = Math.Clamp(MathF.Abs(source.Pitch), 0.05f, 8f);

        var clip = source.Clip;
        if (source.PlayCount != voice.PlayCount || source.SeekCount != voice.SeekCount)
        {
            // Noted even if nothing can start, so a clip without a usable sound is not tried again
            // each frame. Several Plays between two Syncs make one restart.
            voice.PlayCount = source.PlayCount;
            voice.SeekCount = source.SeekCount;
            if (source.IsClipPlaying && clip != null && Voices(clip) is { } voices)
            {
                voice.StartMain(voices, clip);
            }
        }

        if (voice.HasMain)
        {
            // The source's own timing decides when a sound is over. A clip swapped without a new
            // Play also ends the old voice.
            if (!source.IsClipPlaying || !ReferenceEquals(voice.MainClip, clip))
            {
                voice.StopMain();
            }
            else
            {
                voice.UpdateMain(gain, pitch, pan, source.Loop);
            }
        }

        var shots = source.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            // The list can still hold shots from earlier frames; the serial keeps each from
            // sounding twice. This needs serials in rising order, as a lower one after a higher
            // would be skipped.
            if (shot.Serial <= voice.LastOneShotSerial)
            {
                continue;
            }

            voice.LastOneShotSerial = shot.Serial;
            if (Voices(shot.Clip) is { } voices)
            {
                var sound = voices.NextOneShot();
                // Volume, pitch and pan are set once at the start; unlike the main voice, a
                // one-shot does not follow a moving source.
                RaylibApi.SetSoundVolume(sound, gain * shot.VolumeScale);
                RaylibApi.SetSoundPitch(sound, pitch);
                RaylibApi.SetSoundPan(sound, pan);
                RaylibApi.PlaySound(sound);
                voice.NoteOneShot(sound);
            }
        }
    }

    /// <summary>
    /// A clip that failed to load is remembered too and gives null from then on, without another
    /// attempt.
    /// </summary>
    private ClipVoices? Voices(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var voices))
        {
            return voices.Valid ? voices : null;
        }

        voices = new ClipVoices(clip);
        _clips.Add(clip, voices);
        return voices.Valid ? voices : null;
    }

    private void Sweep()
    {
        // Stale sources are collected first and removed afterwards, so the dictionary is not
        // changed while it is being walked.
        _stale.Clear();
        foreach (var (source, voice) in _sources)
        {
            if (source.IsDestroyed || voice.LastSeenFrame != _frame)
            {
                _stale.Add(source);
            }
        }

        foreach (var source in _stale)
        {
            // Releasing comes first: once the entry is gone, nothing could reach its alias to
            // unload it.
            _sources[source].Release();
            _sources.Remove(source);
        }
    }

    /// <summary>A clip's sound data on the device, and a few aliases of it so one-shots can overlap.</summary>
    private sealed class ClipVoices
    {
        private readonly Sound[] _oneShots = new Sound[OneShotVoicesPerClip];
        private int _next;

        public ClipVoices(AudioClip clip)
        {
            // An empty clip leaves Valid false, which Voices turns into null.
            if (clip.Samples.Length == 0)
            {
                return;
            }

            fixed (float* samples = clip.Samples)
            {
                // One channel of 32-bit floats, so the array length is also the number of frames:
                // 44100 samples at a rate of 44100 last one second.
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                // The device keeps its own converted copy; the clip's array stays the game's.
                Base = RaylibApi.LoadSoundFromWave(wave);
            }

            Valid = RaylibApi.IsSoundValid(Base);
            if (!Valid)
            {
                return;
            }

            for (var i = 0; i < _oneShots.Length; i++)
            {
                // An alias shares the base's sample data but has its own volume, pitch, pan and
                // position.
                _oneShots[i] = RaylibApi.LoadSoundAlias(Base);
            }
        }

        public Sound Base { get; }

        public bool Valid { get; }

        /// <summary>
        /// The caller owns this alias and must unload it before Unload runs; ReleaseMain does so.
        /// </summary>
        public Sound NewAlias() => RaylibApi.LoadSoundAlias(Base);

        /// <summary>The next voice round the pool; when all sound, the oldest is cut short.</summary>
        public Sound NextOneShot()
        {
            var sound = _oneShots[_next];
            // Goes round the pool: 0, 1, 2, 3, then 0 again, without asking whether the voice is
            // still sounding.
            _next = (_next + 1) % _oneShots.Length;
            return sound;
        }

        public void Unload()
        {
            if (!Valid)
            {
                return;
            }

            // Aliases go before the base, because unloading the base frees the data they play
            // from.
            foreach (var alias in _oneShots)
            {
                RaylibApi.UnloadSoundAlias(alias);
            }

            RaylibApi.UnloadSound(Base);
        }
    }

    /// <summary>What one source has playing on the device.</summary>
    private sealed class SourceVoice
    {
        private const int TrackedOneShots = 8;

        /// <summary>
        /// Borrowed from the clips' pools, so these are stopped here but not unloaded. Only the
        /// first _oneShotCount entries count.
        /// </summary>
        private readonly Sound[] _oneShots = new Sound[TrackedOneShots];
        private int _oneShotCount;
        private Sound _main;
        private float _gain = -1f;
        private float _pan = -1f;
        private float _pitch = -1f;

        public SourceVoice(AudioSource source)
        {
            // One behind on purpose: the first Follow then sees a difference and starts a source
            // that was already playing when it was first met.
            PlayCount = source.PlayCount - 1;
            SeekCount = source.SeekCount;
            StopCount = source.StopCount;
            LastOneShotSerial = 0;
        }

        public int PlayCount { get; set; }

        public int SeekCount { get; set; }

        public int StopCount { get; set; }

        public long LastOneShotSerial { get; set; }

        public int LastSeenFrame { get; set; }

        public bool HasMain { get; private set; }

        public AudioClip? MainClip { get; private set; }

        public void StartMain(ClipVoices voices, AudioClip clip)
        {
            // Frees the previous alias, so a source holds one main voice at most.
            ReleaseMain();
            _main = voices.NewAlias();
            HasMain = true;
            MainClip = clip;
            // A new alias has default settings. Forgetting the old values makes the UpdateMain
            // that follows in the same Sync send all three again.
            _gain = -1f;
            _pitch = -1f;
            _pan = -1f;
            RaylibApi.PlaySound(_main);
        }

        public void UpdateMain(float gain, float pitch, float pan, bool loop)
        {
            // Each value goes to the device only when it has changed since the last call.
            if (pan != _pan)
            {
                _pan = pan;
                RaylibApi.SetSoundPan(_main, pan);
            }

            if (gain != _gain)
            {
                _gain = gain;
                RaylibApi.SetSoundVolume(_main, gain);
            }

            if (pitch != _pitch)
            {
                _pitch = pitch;
                RaylibApi.SetSoundPitch(_main, pitch);
            }

            // Looping is done by hand: a voice found finished is started again, so the repeat
            // comes with the next Sync. Without loop it stays silent.
            if (loop && !RaylibApi.IsSoundPlaying(_main))
            {
                RaylibApi.PlaySound(_main);
            }
        }

        public void StopMain()
        {
            ReleaseMain();
        }

        public void NoteOneShot(Sound sound)
        {
            if (_oneShotCount < _oneShots.Length)
            {
                _oneShots[_oneShotCount++] = sound;
            }
            else
            {
                // When full, the oldest is forgotten, not stopped: with shots 1 to 8 held, a ninth
                // leaves 2 to 9.
                Array.Copy(_oneShots, 1, _oneShots, 0, _oneShots.Length - 1);
                _oneShots[^1] = sound;
            }
        }

        public void StopAll()
        {
            ReleaseMain();
            for (var i = 0; i < _oneShotCount; i++)
            {
                RaylibApi.StopSound(_oneShots[i]);
            }

            _oneShotCount = 0;
        }

        public void SetPaused(bool paused)
        {
            // Runs one step past the one-shots, and that last step stands for the main voice. With
            // two shots, 0 and 1 are the shots and 2 is the main voice, skipped if there is none.
            for (var i = 0; i <= _oneShotCount; i++)
            {
                var hasSound = i < _oneShotCount || HasMain;
                if (!hasSound)
                {
                    continue;
                }

                var sound = i < _oneShotCount ? _oneShots[i] : _main;
                if (paused)
                {
                    RaylibApi.PauseSound(sound);
                }
                else
                {
                    RaylibApi.ResumeSound(sound);
                }
            }
        }

        public void Release() => StopAll();

        private void ReleaseMain()
        {
            // Makes a repeated call harmless; without it the same alias would be unloaded twice.
            if (!HasMain)
            {
                return;
            }

            RaylibApi.StopSound(_main);
            RaylibApi.UnloadSoundAlias(_main);
            HasMain = false;
            MainClip = null;
        }
    }
}
