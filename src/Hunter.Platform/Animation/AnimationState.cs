namespace Hunter.Platform;

public enum AnimationBlendMode
{
    /// <summary>Replaces the pose below by the state's weight.</summary>
    Blend,
    /// <summary>Adds the change from the clip's first frame on top of the pose below.</summary>
    Additive,
}

/// <summary>The playing state of one clip on one animation component.</summary>
public sealed class AnimationState
{
    internal readonly HashSet<string>? MixingBones;
    private HashSet<string>? _mixing;

    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; may run past the length for looping clips.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Playback rate: 1 normal, 0 pauses, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public float Weight { get; set; }

    public bool Enabled { get; set; }

    public int Layer { get; set; }

    public WrapMode WrapMode { get; set; }

    public AnimationBlendMode BlendMode { get; set; } = AnimationBlendMode.Blend;

    internal float FadeTarget = -1f;
    internal float FadeSpeed;
    internal bool StopWhenFaded;
    internal float LastEventTime;

    /// <summary>A state with the same settings and place in its clip, for a copy of the object it plays on.</summary>
    internal AnimationState CopyForInstance()
    {
        var copy = (AnimationState)MemberwiseClone();
        copy._mixing = _mixing == null ? null : new HashSet<string>(_mixing, StringComparer.Ordinal);
        return copy;
    }

    /// <summary>Limits the state to a bone and (when recursive) everything under it, for upper-body layers.</summary>
    public void AddMixingTransform(Transform bone, bool recursive = true)
    {
        _mixing ??= new HashSet<string>(StringComparer.Ordinal);
        AddBone(bone.GameObject, recursive);
    }

    private void AddBone(GameObject bone, bool recursive)
    {
        _mixing!.Add(bone.Name);
        if (!recursive)
        {
            return;
        }

        foreach (var child in bone.Children)
        {
            AddBone(child, true);
        }
    }

    internal bool Affects(string bone) => _mixing == null || _mixing.Contains(bone);

    /// <summary>The clip time to sample, after wrapping.</summary>
    internal float WrappedTime()
    {
        var length = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                var t = Time % length;
                return t < 0 ? t + length : t;
            case WrapMode.PingPong:
                var p = Math.Abs(Time) % (2f * length);
                return p > length ? 2f * length - p : p;
            default:
                return Math.Clamp(Time, 0f, length);
        }
    }
}
