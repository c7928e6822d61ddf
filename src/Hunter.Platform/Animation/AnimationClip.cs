using System.Numerics;

namespace Hunter.Platform;

public enum WrapMode
{
    /// <summary>Plays once and stops.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the last frame and keeps playing.</summary>
    ClampForever,
}

/// <summary>Keyframes of one bone: position, rotation and scale, each optional.</summary>
public sealed class BoneCurve
{
    public BoneCurve(string bone) => Bone = bone;

    /// <summary>Name of the child object the curve moves; empty for the animated object itself.</summary>
    public string Bone { get; }

    public List<(float Time, Vector3 Value)> Positions { get; } = new();

    public List<(float Time, Quaternion Value)> Rotations { get; } = new();

    public List<(float Time, Vector3 Value)> Scales { get; } = new();

    public BoneCurve Position(float time, Vector3 value)
    {
        Insert(Positions, time, value);
        return this;
    }

    /// <summary>A rotation key from Euler degrees (pitch, yaw, roll).</summary>
    public BoneCurve Rotation(float time, Vector3 eulerDegrees) => Rotation(time, Transform.FromEuler(eulerDegrees));

    public BoneCurve Rotation(float time, Quaternion value)
    {
        Insert(Rotations, time, value);
        return this;
    }

    public BoneCurve Scale(float time, Vector3 value)
    {
        Insert(Scales, time, value);
        return this;
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > time)
        {
            index--;
        }

        keys.Insert(index, (time, value));
    }

    internal static Vector3 Sample(List<(float Time, Vector3 Value)> keys, float time)
    {
        if (keys.Count == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                var span = t1 - t0;
                return span <= 0 ? v1 : Vector3.Lerp(v0, v1, (time - t0) / span);
            }
        }

        return keys[^1].Value;
    }

    internal static Quaternion Sample(List<(float Time, Quaternion Value)> keys, float time)
    {
        if (keys.Count == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                var span = t1 - t0;
                return span <= 0 ? v1 : Quaternion.Slerp(v0, v1, (time - t0) / span);
            }
        }

        return keys[^1].Value;
    }
}

/// <summary>An event fired when a clip's time passes a mark: a message sent to the animated object.</summary>
public readonly record struct AnimationEvent(float Time, string Message, MessageArg Argument);

/// <summary>A named animation authored in code: bone curves, a length, a wrap mode and events.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = Math.Max(1e-4f, length);
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public List<BoneCurve> Curves { get; } = new();

    public List<AnimationEvent> Events { get; } = new();

    /// <summary>The curve of a bone, made on first use.</summary>
    public BoneCurve Bone(string bone)
    {
        foreach (var curve in Curves)
        {
            if (curve.Bone == bone)
            {
                return curve;
            }
        }

        var made = new BoneCurve(bone);
        Curves.Add(made);
        return made;
    }

    public AnimationClip AddEvent(float time, string message, MessageArg argument = default)
    {
        Events.Add(new AnimationEvent(time, message, argument));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
