using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Shakes its object about the place it stood when first enabled: a slow wide sway and a quick small tremble,
/// each a smooth drift in x and y, so the view trembles without jumping.
/// </summary>
public sealed class CameraShake : Component
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;

    private const int ShakeSeed = 0x5A4E;

    private Vector3 _initialPosition;
    private SmoothNoise? _bigX;
    private SmoothNoise? _bigY;
    private SmoothNoise? _smallX;
    private SmoothNoise? _smallY;

    /// <summary>The resting place the shake is measured from (local to the parent, so a shaken camera may ride on a rig).</summary>
    public Vector3 InitialPosition => _initialPosition;

    protected override void OnEnable()
    {
        if (_bigX != null)
        {
            return;
        }

        _initialPosition = Transform.LocalPosition;
        // Its own numbers: a drifting view must not change what the hunt draws next.
        var random = new GameRandom(World.Random.Seed ^ ShakeSeed);
        _bigX = new SmoothNoise(random, bigSpeed);
        _bigY = new SmoothNoise(random, bigSpeed);
        _smallX = new SmoothNoise(random, smallSpeed);
        _smallY = new SmoothNoise(random, smallSpeed);
    }

    // A copy starts its own drift from its own place.
    protected override void OnInstantiated(Component template)
    {
        _bigX = _bigY = _smallX = _smallY = null;
    }

    protected override void Update()
    {
        if (_bigX == null || _bigY == null || _smallX == null || _smallY == null)
        {
            return;
        }

        var delta = World.Time.DeltaTime;
        var x = _bigX.Next(delta) * bigRadius + _smallX.Next(delta) * smallRadius;
        var y = _bigY.Next(delta) * bigRadius + _smallY.Next(delta) * smallRadius;
        Transform.LocalPosition = _initialPosition + new Vector3(x, y, 0f);
    }

    /// <summary>A value in [-1, 1] that drifts smoothly between random points, reaching a new point every 1/speed seconds.</summary>
    private sealed class SmoothNoise
    {
        private const int Points = 32;
        private readonly float[] _points = new float[Points];
        private readonly float _speed;
        private float _position;

        public SmoothNoise(GameRandom random, float speed)
        {
            for (var i = 0; i < Points; i++)
            {
                _points[i] = random.Range(-1f, 1f);
            }

            _speed = float.IsFinite(speed) ? MathF.Max(0f, speed) : 0f;
            _position = random.Range(0f, Points);
        }

        public float Next(float deltaSeconds)
        {
            if (float.IsFinite(deltaSeconds) && deltaSeconds > 0f)
            {
                _position = (_position + deltaSeconds * _speed) % Points;
            }

            var index = (int)_position;
            var t = _position - index;
            t = t * t * (3f - 2f * t);
            var from = _points[index % Points];
            var to = _points[(index + 1) % Points];
            return from + (to - from) * t;
        }
    }
}
