/*
 * Throws a set of clods up and lets them fall under a simple hand-made gravity. Awake records
 * where each clod rests, OnEnable puts them back there with fresh speeds, and Update moves them
 * while the component runs. Clods must therefore be filled before Awake, which sizes both arrays
 * from it.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Clods of earth thrown up and falling back each time the burst is shown; built once, replayed by showing it.</summary>
public sealed class EarthBurst : Component
{
    public const float Gravity = 9.8f;

    public Transform?[] Clods = Array.Empty<Transform?>();
    public float Speed = 6f;

    private Vector3[] _velocity = Array.Empty<Vector3>();
    private Vector3[] _rest = Array.Empty<Vector3>();

    protected override void Awake()
    {
        _velocity = new Vector3[Clods.Length];
        _rest = new Vector3[Clods.Length];
        for (var i = 0; i < Clods.Length; i++)
        {
            _rest[i] = Clods[i]?.LocalPosition ?? Vector3.Zero;
        }
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < Clods.Length && i < _rest.Length; i++)
        {
            if (Clods[i] is not { } clod)
            {
                continue;
            }

            clod.LocalPosition = _rest[i];
            var angle = i * 2.399f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // The index varies the throw without randomness, so each replay is the same. At Speed
            // 6, clod 0 gets 2.1 outward and 4.8 up, clod 3 gets 3.9 and 6.24.
            _velocity[i] = outward * (Speed * (0.35f + 0.1f * (i % 4))) + new Vector3(0f, Speed * (0.8f + 0.08f * (i % 5)), 0f);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < Clods.Length && i < _velocity.Length; i++)
        {
            if (Clods[i] is not { } clod)
            {
                continue;
            }

            var p = clod.LocalPosition;
            // Only a falling clod is stopped, so one resting below -0.2 can still rise.
            if (p.Y < -0.2f && _velocity[i].Y < 0f)
            {
                continue;
            }

            _velocity[i].Y -= Gravity * dt;
            clod.LocalPosition = p + _velocity[i] * dt;
        }
    }
}
