using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// A small particle effect drawn as one mesh: a fixed pool of particles, each a soft round blob (a disc
/// whose colour fades out to its rim) turned to face the camera, rebuilt in place every frame and drawn
/// far to near so the blobs blend. A burst (dust, blood, spray) throws all its particles at once and
/// goes when the last has faded; a stream (a fire's smoke) keeps reborn particles rising for ever.
/// A frame drawn between two steps shows every particle between where the steps left it, so smoke and
/// sprays move smoothly at any drawing rate. Nothing is allocated once it is running.
/// </summary>
public sealed class ParticlePuff : Component, IDrawPoseAdjuster
{
    /// <summary>The most particles one effect holds.</summary>
    public const int MostParticles = 64;

    /// <summary>Corners round each blob's rim.</summary>
    public const int RimCorners = 6;

    private const int VerticesPerParticle = RimCorners + 1;
    private const int IndicesPerParticle = RimCorners * 3;
    private const float PreRollStep = 1f / 30f;

    public int Count = 16;

    /// <summary>Seconds one particle lives; each gets between 70 % and 100 % of it.</summary>
    public float Life = 1f;

    /// <summary>A stream keeps particles reborn at the foot; a burst throws them all once.</summary>
    public bool Stream;

    /// <summary>A burst's object goes when its last particle has faded.</summary>
    public bool RemoveWhenDone = true;

    /// <summary>Metres a second sideways and upward at birth.</summary>
    public float Spread = 0.6f;

    public float Rise = 0.8f;

    /// <summary>Metres a second squared downward (drops of blood and water fall, smoke does not).</summary>
    public float Gravity;

    /// <summary>Share of its speed a particle loses each second.</summary>
    public float Drag = 1f;

    /// <summary>Metres round the middle a particle can be born.</summary>
    public float BirthRadius = 0.1f;

    /// <summary>Blob radius at birth and at death, in metres.</summary>
    public float StartSize = 0.15f;

    public float EndSize = 0.5f;

    /// <summary>Colour at birth and at death; the alpha fades from one to the other, and in over the first tenth of a life.</summary>
    public Color4 StartColour = new(1f, 1f, 1f, 0.5f);

    public Color4 EndColour = new(1f, 1f, 1f, 0f);

    /// <summary>Sideways sway of a stream's particles in metres, so a column of smoke wavers.</summary>
    public float Sway;

    public int Seed = 1;

    /// <summary>The name of the effect's mesh; copies of a template keep the template's.</summary>
    public string MeshName = "Particles";

    private Vector3[] _position = Array.Empty<Vector3>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private float[] _age = Array.Empty<float>();
    private float[] _life = Array.Empty<float>();
    private float[] _depth = Array.Empty<float>();
    private int[] _order = Array.Empty<int>();

    // Where the last step found each particle and how old it was, for frames drawn between steps.
    private Vector3[] _positionBefore = Array.Empty<Vector3>();
    private float[] _ageBefore = Array.Empty<float>();
    private float _clockBefore;
    private int _steppedAt = -1;
    private Mesh? _mesh;
    private GameRandom? _random;
    private float _clock;

    /// <summary>Particles alive now, for tests and the run report.</summary>
    public int Alive { get; private set; }

    public Mesh? Mesh => _mesh;

    protected override void OnInstantiated(Component template)
    {
        // A copy must not share the template's pools or mesh.
        _position = Array.Empty<Vector3>();
        _velocity = Array.Empty<Vector3>();
        _age = Array.Empty<float>();
        _life = Array.Empty<float>();
        _depth = Array.Empty<float>();
        _order = Array.Empty<int>();
        _positionBefore = Array.Empty<Vector3>();
        _ageBefore = Array.Empty<float>();
        _mesh = null;
        _random = null;
    }

    protected override void OnDisable() => World.Render.Motion.Remove(this);

    protected override void OnEnable()
    {
        World.Render.Motion.Add(this);
        _steppedAt = -1;
        Prepare();
        _clock = 0f;
        _random!.Reseed(Seed);
        for (var i = 0; i < _position.Length; i++)
        {
            Birth(i);
            // A stream starts already flowing, its particles spread over one life and as far on their way;
            // a burst starts together.
            if (Stream)
            {
                var age = _life[i] * i / _position.Length;
                for (var t = 0f; t < age; t += PreRollStep)
                {
                    Move(i, PreRollStep);
                }

                _age[i] = age;
            }
        }

        Rebuild(1f);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Array.Copy(_position, _positionBefore, _position.Length);
        Array.Copy(_age, _ageBefore, _age.Length);
        _clockBefore = _clock;
        _steppedAt = Time.FrameCount;
        _clock += dt;
        var alive = 0;
        for (var i = 0; i < _position.Length; i++)
        {
            if (_age[i] >= _life[i])
            {
                continue;
            }

            _age[i] += dt;
            Move(i, dt);
            if (_age[i] >= _life[i] && Stream)
            {
                // Reborn at the foot the moment it fades at the top, so a stream never thins; drawn
                // from its birth, not swept down from where it faded.
                Birth(i);
                _positionBefore[i] = _position[i];
                _ageBefore[i] = 0f;
            }

            if (_age[i] < _life[i])
            {
                alive++;
            }
        }

        Alive = alive;
        if (alive == 0 && !Stream && RemoveWhenDone)
        {
            World.Destroy(GameObject);
            return;
        }

        Rebuild(1f);
    }

    /// <summary>A frame drawn between two steps: the particles between where the last two steps left them.</summary>
    public void AdjustDrawPose(MotionBlend blend)
    {
        if (_steppedAt == blend.Step && _mesh != null && IsActiveAndEnabled)
        {
            Rebuild(blend.Alpha);
        }
    }

    private void Move(int i, float dt)
    {
        _velocity[i] = _velocity[i] * Math.Max(0f, 1f - Drag * dt) + new Vector3(0f, -Gravity * dt, 0f);
        _position[i] += _velocity[i] * dt;
    }

    private void Prepare()
    {
        var count = Math.Clamp(Count, 1, MostParticles);
        if (_position.Length == count && _mesh != null)
        {
            return;
        }

        _position = new Vector3[count];
        _velocity = new Vector3[count];
        _age = new float[count];
        _life = new float[count];
        _depth = new float[count];
        _order = new int[count];
        _positionBefore = new Vector3[count];
        _ageBefore = new float[count];
        _random ??= new GameRandom(Seed);
        _mesh = new Mesh(MeshName)
        {
            Vertices = new Vector3[count * VerticesPerParticle],
            Normals = new Vector3[count * VerticesPerParticle],
            Colors = new Color4[count * VerticesPerParticle],
            Indices = new int[count * IndicesPerParticle],
        };
        var renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        renderer.Material ??= new Material(MeshName, Color4.White) { Unlit = true, Transparent = true };
        renderer.CastShadows = false;
    }

    private void Birth(int i)
    {
        var random = _random!;
        var angle = random.Range(0f, MathF.Tau);
        var out1 = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        _position[i] = out1 * random.Range(0f, BirthRadius);
        _velocity[i] = out1 * (Spread * random.Range(0.3f, 1f)) + new Vector3(0f, Rise * random.Range(0.6f, 1.2f), 0f);
        _life[i] = Life * random.Range(0.7f, 1f);
        _age[i] = 0f;
    }

    // Where a particle is drawn: between the last two steps at 0 < alpha < 1, where the last left it at 1.
    private Vector3 DrawnPosition(int i, float alpha) => alpha >= 1f ? _position[i] : Vector3.Lerp(_positionBefore[i], _position[i], alpha);

    private float DrawnAge(int i, float alpha) => alpha >= 1f ? _age[i] : _ageBefore[i] + (_age[i] - _ageBefore[i]) * alpha;

    // The blobs, far to near from the camera, each a fan round its middle facing the eye.
    private void Rebuild(float alpha)
    {
        var mesh = _mesh!;
        var (right, up, eye) = CameraAxes();
        var count = _position.Length;
        var clock = alpha >= 1f ? _clock : _clockBefore + (_clock - _clockBefore) * alpha;
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
            _depth[i] = Vector3.DistanceSquared(DrawnPosition(i, alpha), eye);
        }

        // Insertion sort: a few dozen particles, nearly in order from the frame before.
        for (var i = 1; i < count; i++)
        {
            var k = _order[i];
            var d = _depth[k];
            var j = i - 1;
            while (j >= 0 && _depth[_order[j]] < d)
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = k;
        }

        var facing = -Vector3.Cross(right, up);
        for (var slot = 0; slot < count; slot++)
        {
            var i = _order[slot];
            var v = slot * VerticesPerParticle;
            var n = slot * IndicesPerParticle;
            var age = DrawnAge(i, alpha);
            var t = _life[i] > 0f ? Math.Clamp(age / _life[i], 0f, 1f) : 1f;
            var dead = age >= _life[i];
            var colour = Color4.Lerp(StartColour, EndColour, t);
            var fadeIn = Math.Min(1f, t * 10f);
            colour = colour.WithAlpha(dead ? 0f : colour.A * fadeIn);
            var radius = dead ? 0f : StartSize + (EndSize - StartSize) * t;
            var centre = DrawnPosition(i, alpha);
            if (Sway != 0f)
            {
                centre += right * (MathF.Sin(clock * 0.9f + i * 1.7f) * Sway * t);
            }

            mesh.Vertices[v] = centre;
            mesh.Colors[v] = colour;
            mesh.Normals[v] = facing;
            var rim = colour.WithAlpha(0f);
            for (var c = 0; c < RimCorners; c++)
            {
                var a = c * MathF.Tau / RimCorners;
                mesh.Vertices[v + 1 + c] = centre + (right * MathF.Cos(a) + up * MathF.Sin(a)) * radius;
                mesh.Colors[v + 1 + c] = rim;
                mesh.Normals[v + 1 + c] = facing;
                mesh.Indices[n + c * 3] = v;
                mesh.Indices[n + c * 3 + 1] = v + 1 + (c + 1) % RimCorners;
                mesh.Indices[n + c * 3 + 2] = v + 1 + c;
            }
        }

        mesh.Commit();
    }

    // The drawing camera's right and up and its eye, in this object's own space.
    private (Vector3 Right, Vector3 Up, Vector3 Eye) CameraAxes()
    {
        Camera? best = null;
        var cameras = World.Registry.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled && (best == null || camera.Depth < best.Depth))
            {
                best = camera;
            }
        }

        var inverse = Quaternion.Inverse(Transform.Rotation);
        if (best == null)
        {
            return (Vector3.UnitX, Vector3.UnitY, new Vector3(0f, 0f, -10f));
        }

        // The camera as the frame being drawn shows it (its stepped pose outside a drawn frame).
        var view = best.Transform.DrawRotation;
        var right = Vector3.Transform(Vector3.Transform(Vector3.UnitX, view), inverse);
        var up = Vector3.Transform(Vector3.Transform(Vector3.UnitY, view), inverse);
        var eye = Vector3.Transform(best.Transform.DrawPosition - Transform.Position, inverse);
        return (right, up, eye);
    }
}
