/*
 * Carries the optional argument of a message as a tagged value, so that numbers and vectors travel
 * without an allocation. Implicit conversions let a sender pass an int, float, bool, Vector3 or
 * string directly, and the As properties convert when the value is read. MessageBus picks the
 * property by the handler's parameter type, so sender and handler need not agree: a mismatch reads
 * as zero, false or null and does not throw.
 */
using System.Numerics;

namespace Hunter.Platform;

public enum MessageArgKind
{
    /// <summary>
    /// Must keep the value zero, because a default MessageArg, which MessageArg.None returns, reads
    /// as this kind.
    /// </summary>
    None,
    Int,
    Float,
    Bool,
    Vector,
    Object,
}

/// <summary>The optional single argument of a named message, carried without boxing.</summary>
public readonly struct MessageArg
{
    private readonly int _int;
    private readonly float _float;
    private readonly Vector3 _vector;
    private readonly object? _object;

    private MessageArg(MessageArgKind kind, int intValue, float floatValue, Vector3 vector, object? obj)
    {
        Kind = kind;
        _int = intValue;
        _float = floatValue;
        _vector = vector;
        _object = obj;
    }

    public static MessageArg None => default;

    public MessageArgKind Kind { get; }

    /// <summary>
    /// A float is cut toward zero (2.9 reads as 2, -2.9 as -2) and a bool reads as 1 or 0.
    /// </summary>
    public int AsInt => Kind switch
    {
        MessageArgKind.Float => (int)_float,
        _ => _int,
    };

    public float AsFloat => Kind switch
    {
        MessageArgKind.Int or MessageArgKind.Bool => _int,
        _ => _float,
    };

    public bool AsBool => Kind switch
    {
        MessageArgKind.Float => _float != 0f,
        _ => _int != 0,
    };

    public Vector3 AsVector3 => _vector;

    public object? AsObject => _object;

    public string? AsString => _object as string;

    /// <summary>
    /// A method, since C# allows no user-defined conversion from object. A boxed int passed here
    /// keeps the Object kind, so AsInt reads 0.
    /// </summary>
    public static MessageArg FromObject(object? value) => new(MessageArgKind.Object, 0, 0f, default, value);

    public static implicit operator MessageArg(int value) => new(MessageArgKind.Int, value, 0f, default, null);

    public static implicit operator MessageArg(float value) => new(MessageArgKind.Float, 0, value, default, null);

    public static implicit operator MessageArg(bool value) => new(MessageArgKind.Bool, value ? 1 : 0, 0f, default, null);

    public static implicit operator MessageArg(Vector3 value) => new(MessageArgKind.Vector, 0, 0f, value, null);

    public static implicit operator MessageArg(string value) => new(MessageArgKind.Object, 0, 0f, default, value);

    public override string ToString() => Kind switch
    {
        MessageArgKind.None => "none",
        MessageArgKind.Int => _int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        MessageArgKind.Float => _float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        MessageArgKind.Bool => _int != 0 ? "true" : "false",
        MessageArgKind.Vector => _vector.ToString(),
        _ => _object?.ToString() ?? "null",
    };
}
