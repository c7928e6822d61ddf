using System.Numerics;

namespace Hunter.Platform;

/// <summary>One point where two colliders touch: where, and the push direction onto the receiving side.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// What a component hears in <see cref="Component.OnCollisionEnter"/> when its collider (or a collider of its body)
/// starts touching another. The physics fills one reused instance per message, so a handler reads it at once and
/// keeps no reference to it; the points it carries are copies and stay valid only for the call.
/// </summary>
public sealed class Collision
{
    /// <summary>The most points one message carries; more (a body across many ground cells) are dropped.</summary>
    public const int MaxContacts = 16;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    /// <summary>The receiver's own collider of the pair.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The touched collider's body, or null for scenery and the ground.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>How fast the two closed on each other just before they met (the touched side's speed subtracted), m/s.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public float RelativeSpeed => RelativeVelocity.Length();

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(Collider self, Collider other, Vector3 relativeVelocity, List<ContactPoint> points, int first, int count, bool flip)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = flip ? -relativeVelocity : relativeVelocity;
        count = Math.Min(count, MaxContacts);
        for (var i = 0; i < count; i++)
        {
            var p = points[first + i];
            _contacts[i] = flip ? new ContactPoint(p.Point, -p.Normal) : p;
        }

        ContactCount = count;
    }
}
