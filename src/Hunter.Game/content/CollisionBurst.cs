using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// A puff of dust and grit where a vehicle strikes the ground or a rock: small clods flung up and out that fall,
/// tumble and shrink away. Bursts are asked for ahead (<see cref="ScheduleBurst"/>) and thrown when their time
/// comes; the copy switches itself off once the last clod is gone, ready to be taken again. Each copy throws
/// at most <see cref="MaxParticles"/> clods at once, a hard landing asking for hundreds would only hide the jeep.
/// </summary>
public sealed class CollisionBurst : Component
{
    /// <summary>Clods drawn by one copy at most.</summary>
    public const int MaxParticles = 16;

    /// <summary>Bursts one copy can hold waiting.</summary>
    public const int MaxPendingBursts = 4;

    public const float LifeSeconds = 1.1f;

    /// <summary>The object under which the switched-off template waits.</summary>
    public const string HolderName = "CollisionBursts";

    private const float Gravity = 9.81f;

    /// <summary>Thrown bursts only while on, as a particle system only emits while its emission is enabled.</summary>
    public bool EmissionEnabled;

    private Transform[] _clods = [];
    private Vector3[] _velocity = [];
    private float[] _age = [];
    private float[] _size = [];
    private readonly float[] _pendingAt = new float[MaxPendingBursts];
    private readonly int[] _pendingCount = new int[MaxPendingBursts];
    private int _pending;
    private float _clock;

    /// <summary>Clods in the air now.</summary>
    public int LiveParticles { get; private set; }

    /// <summary>Particles asked for by every burst thrown since the copy was last taken, before the cap.</summary>
    public int ParticlesAskedFor { get; private set; }

    /// <summary>Bursts thrown since the copy was last taken.</summary>
    public int BurstsThrown { get; private set; }

    /// <summary>Bursts still waiting for their time.</summary>
    public int PendingBursts => _pending;

    /// <summary>Nothing in the air and nothing waiting: the copy can be taken again.</summary>
    public bool Spent => LiveParticles == 0 && _pending == 0;

    /// <summary>Starts the copy afresh, as a copy just made would be.</summary>
    public void Restart()
    {
        _pending = 0;
        _clock = 0f;
        ParticlesAskedFor = 0;
        BurstsThrown = 0;
        EnsureClods();
        for (var i = 0; i < _clods.Length; i++)
        {
            _age[i] = LifeSeconds;
            _clods[i].LocalScale = Vector3.Zero;
        }

        LiveParticles = 0;
    }

    /// <summary>A burst of this many particles, <paramref name="afterSeconds"/> from now; past the holding room it is dropped.</summary>
    public void ScheduleBurst(float afterSeconds, int count)
    {
        if (_pending >= MaxPendingBursts || count <= 0)
        {
            return;
        }

        _pendingAt[_pending] = _clock + Math.Max(0f, afterSeconds);
        _pendingCount[_pending] = count;
        _pending++;
    }

    protected override void Awake() => EnsureClods();

    protected override void OnInstantiated(Component template)
    {
        _clods = [];
        _pending = 0;
    }

    protected override void Update()
    {
        // A burst asked for "now" goes this frame; the clock runs from it, so one at 0.5 s goes 15 frames later.
        var dt = Time.DeltaTime;
        for (var i = 0; i < _pending; i++)
        {
            if (_clock + 1e-4f < _pendingAt[i])
            {
                continue;
            }

            var count = _pendingCount[i];
            _pending--;
            _pendingAt[i] = _pendingAt[_pending];
            _pendingCount[i] = _pendingCount[_pending];
            i--;
            if (EmissionEnabled)
            {
                Throw(count);
            }
        }

        var live = 0;
        for (var i = 0; i < _clods.Length; i++)
        {
            if (_age[i] >= LifeSeconds)
            {
                continue;
            }

            _age[i] += dt;
            var clod = _clods[i];
            if (_age[i] >= LifeSeconds)
            {
                clod.LocalScale = Vector3.Zero;
                continue;
            }

            live++;
            _velocity[i].Y -= Gravity * dt;
            _velocity[i] *= 1f - Math.Min(1f, 1.5f * dt);
            var position = clod.LocalPosition + _velocity[i] * dt;

            // Grit settles on the ground rather than sinking into it.
            if (position.Y < 0f)
            {
                position.Y = 0f;
                _velocity[i] = new Vector3(_velocity[i].X * 0.4f, 0f, _velocity[i].Z * 0.4f);
            }

            clod.LocalPosition = position;
            var left = 1f - (_age[i] / LifeSeconds);
            clod.LocalScale = new Vector3(_size[i] * left);
            clod.LocalRotation = Quaternion.CreateFromYawPitchRoll(_age[i] * 7f + i, _age[i] * 5f, 0f);
        }

        _clock += dt;
        LiveParticles = live;
        if (Spent)
        {
            GameObject.SetActive(false);
        }
    }

    private void Throw(int count)
    {
        BurstsThrown++;
        ParticlesAskedFor += count;
        var random = World.Random;
        var thrown = 0;
        for (var i = 0; i < _clods.Length && thrown < count; i++)
        {
            if (_age[i] < LifeSeconds)
            {
                continue;
            }

            var flat = random.InsideUnitCircle;
            _velocity[i] = new Vector3(flat.X * 5f, random.Range(2.5f, 6f), flat.Y * 5f);
            _age[i] = random.Range(0f, 0.25f);
            _size[i] = random.Range(0.08f, 0.24f);
            _clods[i].LocalPosition = new Vector3(flat.X * 0.4f, 0.05f, flat.Y * 0.4f);
            _clods[i].LocalScale = new Vector3(_size[i]);
            thrown++;
            LiveParticles++;
        }
    }

    private void EnsureClods()
    {
        if (_clods.Length > 0)
        {
            return;
        }

        var children = GameObject.Children;
        _clods = new Transform[children.Count];
        _velocity = new Vector3[children.Count];
        _age = new float[children.Count];
        _size = new float[children.Count];
        for (var i = 0; i < children.Count; i++)
        {
            _clods[i] = children[i].Transform;
            _age[i] = LifeSeconds;
        }
    }

    /// <summary>
    /// The effect template: <see cref="MaxParticles"/> unit clods, half dust and half darker grit, kept switched off
    /// under a holder; jeep and bike share it.
    /// </summary>
    public static GameObject Template(SceneBuilder scene)
    {
        var holder = scene.World.Find(HolderName);
        if (holder != null && holder.Children.Count > 0)
        {
            return holder.Children[0];
        }

        holder ??= scene.CreateObject(HolderName);
        var template = scene.CreateObject("CollisionBurst", holder);
        var dust = new MeshBuilder();
        dust.AddBox(new Vector3(0f, -0.5f, 0f), Vector3.One, Color4.White);
        var mesh = dust.ToMesh("CollisionBurstClod");
        var dustMaterial = new Material("CollisionBurstDust", new Color4(0.72f, 0.63f, 0.46f));
        var gritMaterial = new Material("CollisionBurstGrit", new Color4(0.38f, 0.33f, 0.26f));
        for (var i = 0; i < MaxParticles; i++)
        {
            var clod = scene.CreateObject("Clod", template);
            clod.Transform.LocalScale = Vector3.Zero;
            var renderer = clod.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = i % 2 == 0 ? dustMaterial : gritMaterial;
            renderer.CastShadows = false;
        }

        template.AddComponent<CollisionBurst>();
        template.SetActive(false);
        return template;
    }
}
