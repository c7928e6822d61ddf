using System.Collections;

namespace Hunter.Platform;

/// <summary>
/// Base of every behaviour. Each hook below says when the world calls it; in short: <see cref="OnAddedToWorld"/>
/// on joining, <see cref="Awake"/> once, <see cref="OnEnable"/> on each activation, <see cref="Start"/> before the
/// first frame call, then each frame <see cref="FixedUpdate"/> (0..n physics steps), <see cref="Update"/> and
/// <see cref="LateUpdate"/>; <see cref="OnDisable"/> on each deactivation, <see cref="OnDestroy"/> and
/// <see cref="OnRemovedFromWorld"/> at the end. Within one phase components are called in the order they were
/// added to the world. Only types that override a frame hook are put on that hook's list.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;
    public string Name => GameObject.Name;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool PendingBatch;

    // Where this component stands in the start order (its registration), and whether it is on a start list.
    internal long StartOrder;
    internal bool StartQueued;
    public bool IsDestroyed { get; internal set; }

    /// <summary>An enabled component on an active object takes part in frames and messages.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject != null)
            {
                _gameObject.World.OnComponentEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject != null && _gameObject.ActiveInHierarchy && Awoken;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void ResetForClone()
    {
        _gameObject = null;
        Awoken = false;
        Started = false;
        EnableCalled = false;
        PendingBatch = false;
        StartQueued = false;
        IsDestroyed = false;
    }

    internal bool IsAttached => _gameObject != null;

    /// <summary>
    /// Once, when the component first becomes live on an active object. For a scene load, every Awake of the
    /// load runs after the builder returns and before any OnEnable of the load, so Awake may look up objects
    /// of the same load but not rely on their Awake having run. Added outside a load, it runs at once if the
    /// object is active, otherwise when the object first comes on. Never runs for a component destroyed first.
    /// </summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>
    /// Each time the component becomes active and enabled (its object active in the hierarchy and
    /// <see cref="Enabled"/> true), after Awake; queues <see cref="Start"/> if it has not run yet.
    /// </summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>
    /// Each time the component stops being active and enabled (object switched off, <see cref="Enabled"/>
    /// false, or destroyed while on). The component's timed sequences end here and do not resume.
    /// </summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>
    /// Once, before the component's first frame call, in the order components were added; runs at the start
    /// of the next frame phase after OnEnable (before the physics steps, before Update or before LateUpdate).
    /// A component switched off before its Start gets it after its next OnEnable. A component added by
    /// another's Start starts in the next pass.
    /// </summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>
    /// Once a frame, after the frame's physics steps and before timed sequences, finished scene loads,
    /// animation sampling and <see cref="LateUpdate"/>. Only started, active and enabled components are
    /// called; one added during the phase is first called in a later phase, and objects or components
    /// destroyed during it go when the phase ends.
    /// </summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>
    /// Once a frame after every Update, the timed sequences and the animation sampling: cameras and
    /// followers read final poses here. Same rules for additions and destruction as <see cref="Update"/>.
    /// </summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// Once per physics step, before that step's physics (60 Hz; 0..n steps a frame as time requires, exactly
    /// two per 1/30 s frame in the headless host), before the frame's Update. Same rules for additions and
    /// destruction as <see cref="Update"/>.
    /// </summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>
    /// When a collider of this object, or of the body this object carries, starts touching another collider,
    /// once per pair of colliders (the ground and a mesh count as one collider however many cells or triangles
    /// touch). Called after the physics step that made the contact, never from inside the solver, on active and
    /// enabled components of the collider's object and of its body's object; triggers and layers set to ignore
    /// each other never touch. The argument is reused for the next message: read it now, keep nothing of it.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>
    /// Once when the component or its object is destroyed, only if it had woken; after OnDisable (if it was
    /// on) and before <see cref="OnRemovedFromWorld"/>. A destroy asked during a frame phase is deferred to
    /// the phase's end.
    /// </summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// At once when the component is added to an object of the world (also inside a load or on a switched-off
    /// object), before Awake; drawables and registries register themselves here.
    /// </summary>
    protected internal virtual void OnAddedToWorld()
    {
    }

    /// <summary>
    /// Called on a copy made by Instantiate, after its fields are copied and before it wakes. The copy's
    /// collections are already its own; a component whose fields hold other per-instance state (playing
    /// states, caches bound to the template's objects) makes that state fresh here.
    /// </summary>
    protected internal virtual void OnInstantiated(Component template)
    {
    }

    /// <summary>
    /// Once when the component is destroyed, after OnDestroy, whether or not it ever woke: the counterpart of
    /// <see cref="OnAddedToWorld"/>. The component is already marked destroyed and leaves the frame lists at
    /// the end of the phase.
    /// </summary>
    protected internal virtual void OnRemovedFromWorld()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public void SendMessage(string message) => GameObject.SendMessage(message);

    public void SendMessage(string message, MessageArg argument) => GameObject.SendMessage(message, argument);

    public void BroadcastMessage(string message) => GameObject.BroadcastMessage(message);

    public void BroadcastMessage(string message, MessageArg argument) => GameObject.BroadcastMessage(message, argument);

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null)
        {
            World.Coroutines.Stop(coroutine);
        }
    }

    public void StopAllCoroutines() => World.Coroutines.StopAll(this);
}
