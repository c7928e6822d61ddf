using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Plays clips at its object. Its state and clip timing advance with each frame in every host, so
/// <see cref="IsPlaying"/> and <see cref="Time"/> mean the same with or without a sound device;
/// the window host only listens to what it says.
/// </summary>
public sealed class AudioSource : Component
{
    private const int MaxOneShots = 16;

    private readonly List<OneShot> _oneShots = new(4);
    private bool _playing;
    private float _time;
    private float _volume = 1f;
    private long _nextOneShotSerial;

    public AudioClip? Clip;

    public float Pitch = 1f;

    public bool Loop;

    /// <summary>Starts the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake;

    /// <summary>0 plays flat at any distance, 1 fades fully with the distance to the listener.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>Beyond this distance a spatial sound is silent.</summary>
    public float MaxDistance = 500f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The clip or a one-shot is sounding.</summary>
    public bool IsPlaying => _playing || _oneShots.Count > 0;

    /// <summary>The clip started with <see cref="Play"/> is sounding (one-shots aside).</summary>
    public bool IsClipPlaying => _playing;

    /// <summary>Seconds into the clip started with <see cref="Play"/>.</summary>
    public new float Time
    {
        get => _time;
        set
        {
            var length = Clip?.Length ?? 0f;
            _time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            SeekCount++;
        }
    }

    /// <summary>Bumped by every <see cref="Play"/>, so a host restarts its voice even when the clip is the same.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Bumped by every <see cref="Stop"/>.</summary>
    public int StopCount { get; private set; }

    /// <summary>Bumped when <see cref="Time"/> is set from outside.</summary>
    public int SeekCount { get; private set; }

    /// <summary>The sounding one-shots, oldest first; hosts start the ones they have not seen by serial.</summary>
    public IReadOnlyList<OneShot> OneShots => _oneShots;

    public readonly record struct OneShot(AudioClip Clip, float VolumeScale, float Elapsed, long Serial);

    public void Play()
    {
        if (Clip == null || Clip.Length <= 0f || !IsActiveAndEnabled)
        {
            _playing = false;
            return;
        }

        _playing = true;
        _time = 0f;
        PlayCount++;
    }

    /// <summary>Plays a clip once over whatever already sounds; the main clip and its time are untouched.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || clip.Length <= 0f || !IsActiveAndEnabled)
        {
            return;
        }

        if (_oneShots.Count >= MaxOneShots)
        {
            // A source hammered every frame keeps its newest sounds, not an ever-growing pile.
            _oneShots.RemoveAt(0);
        }

        _oneShots.Add(new OneShot(clip, Math.Clamp(volumeScale, 0f, 1f), 0f, ++_nextOneShotSerial));
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        if (!_playing && _oneShots.Count == 0)
        {
            return;
        }

        _playing = false;
        _time = 0f;
        _oneShots.Clear();
        StopCount++;
    }

    /// <summary>Volume factor for a listener at this distance: full inside MinDistance, falling as MinDistance/d, silent past MaxDistance.</summary>
    public float DistanceGain(float distance)
    {
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend <= 0f)
        {
            return 1f;
        }

        var min = Math.Max(0.01f, MinDistance);
        float gain;
        if (distance >= MaxDistance)
        {
            gain = 0f;
        }
        else
        {
            gain = distance <= min ? 1f : min / distance;
        }

        return 1f + (gain - 1f) * blend;
    }

    public float DistanceGain(Vector3 listener) => DistanceGain(Vector3.Distance(listener, Transform.Position));

    /// <summary>Never pans a sound wholly into one ear: a sound to one side is still heard faintly in the other.</summary>
    public const float MaxBalance = 0.8f;

    /// <summary>
    /// Where the sound sits between the ears: -1 wholly left, 0 ahead or behind, 1 wholly right, by the
    /// side of the listener it comes from and by how spatial it is. A sound at the listener sits centred.
    /// </summary>
    public float StereoBalance(Vector3 listener, Vector3 listenerRight)
    {
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        var toSource = Transform.Position - listener;
        var distance = toSource.Length();
        if (blend <= 0f || distance < 0.25f || !float.IsFinite(distance))
        {
            return 0f;
        }

        var right = listenerRight.LengthSquared() > 1e-8f ? Vector3.Normalize(listenerRight) : Vector3.UnitX;
        var side = Math.Clamp(Vector3.Dot(toSource / distance, right), -1f, 1f);

        // Close by, the sound fills both ears more: full width only from two minimum distances away.
        var width = Math.Clamp(distance / (2f * Math.Max(0.01f, MinDistance)), 0f, 1f);
        return side * MaxBalance * blend * width;
    }

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update() => Advance(World.Time.UnscaledDeltaTime);

    /// <summary>Moves the clip and the one-shots on by real seconds at their pitch; finished sounds end, loops wrap.</summary>
    internal void Advance(float seconds)
    {
        if (World.Audio.Paused || seconds <= 0f)
        {
            return;
        }

        var rate = MathF.Abs(Pitch);
        if (_playing && Clip != null)
        {
            var length = Clip.Length;
            _time += seconds * rate;
            if (_time >= length)
            {
                if (Loop && length > 0f)
                {
                    _time %= length;
                }
                else
                {
                    _playing = false;
                    _time = 0f;
                }
            }
        }

        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            var elapsed = shot.Elapsed + seconds * rate;
            if (elapsed < shot.Clip.Length)
            {
                _oneShots[kept++] = shot with { Elapsed = elapsed };
            }
        }

        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }
}
