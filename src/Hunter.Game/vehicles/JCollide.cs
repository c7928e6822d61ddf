using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// Dust and grit where the watched collider strikes something: for each contact point of a collision start
/// that involves <see cref="handleMe"/>, a copy of <see cref="EffectObj"/> at the point, upright, emitting two
/// bursts, at once and half a second later, each of (relative speed squared x 10 / contact points) particles.
/// Nothing while the ranger is dead. Copies are kept and taken again once spent (at most <see cref="PoolSize"/>;
/// when all are busy the one taken longest ago starts over), so a bumpy drive allocates nothing once warm.
/// </summary>
public sealed class JCollide : Component
{
    public const int PoolSize = 12;

    public const float SecondBurstSeconds = 0.5f;

    /// <summary>The particle effect to copy; switched off itself, it carries a <see cref="CollisionBurst"/>.</summary>
    public GameObject? EffectObj;

    public Collider? handleMe;

    public SceneController? OurSceneController;

    private readonly CollisionBurst?[] _pool = new CollisionBurst?[PoolSize];
    private int _next;

    /// <summary>Particles per burst asked for by the last collision that made bursts; a diagnostic.</summary>
    public int LastParticlesPerBurst { get; private set; }

    /// <summary>Contact points of the last collision that made bursts.</summary>
    public int LastContactCount { get; private set; }

    /// <summary>Collisions that made bursts since the hunt began.</summary>
    public int BurstCollisions { get; private set; }

    /// <summary>The copies made so far, for checks and the report.</summary>
    public CollisionBurst? PooledCopy(int index) => (uint)index < PoolSize ? _pool[index] : null;

    protected override void OnInstantiated(Component template)
    {
        Array.Clear(_pool);
        _next = 0;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (OurSceneController == null || OurSceneController.RangerDead || EffectObj == null || handleMe == null)
        {
            return;
        }

        if (collision.ThisCollider != handleMe && collision.Collider != handleMe)
        {
            return;
        }

        var points = collision.ContactCount;
        if (points == 0)
        {
            return;
        }

        var speed = collision.RelativeSpeed;
        var perBurst = (int)(speed * speed * 10f / points);
        LastParticlesPerBurst = perBurst;
        LastContactCount = points;
        BurstCollisions++;
        for (var i = 0; i < points; i++)
        {
            var burst = Take(collision.GetContact(i).Point);
            if (burst == null)
            {
                continue;
            }

            burst.EmissionEnabled = true;
            burst.ScheduleBurst(0f, perBurst);
            burst.ScheduleBurst(SecondBurstSeconds, perBurst);
        }
    }

    private CollisionBurst? Take(Vector3 point)
    {
        var slot = -1;
        for (var i = 0; i < PoolSize; i++)
        {
            var index = (_next + i) % PoolSize;
            var copy = _pool[index];
            if (copy == null || copy.IsDestroyed || !copy.GameObject.ActiveSelf)
            {
                slot = index;
                break;
            }
        }

        // All busy: the oldest starts over where it is needed now.
        slot = slot < 0 ? _next : slot;
        _next = (slot + 1) % PoolSize;
        var burst = _pool[slot];
        if (burst == null || burst.IsDestroyed)
        {
            var obj = World.Instantiate(EffectObj!, point, Quaternion.Identity);
            burst = obj.GetComponent<CollisionBurst>();
            if (burst == null)
            {
                World.Destroy(obj);
                return null;
            }

            _pool[slot] = burst;
        }

        var target = burst.GameObject;
        target.Transform.SetPositionAndRotation(point, Quaternion.Identity);
        target.SetActive(true);
        burst.Restart();
        return burst;
    }
}
