using System.Collections;

namespace Hunter.Platform;

/// <summary>
/// Base of every behaviour. The world calls, in order: Awake once, OnEnable on each activation,
/// Start before the first frame, then Update, LateUpdate each frame and FixedUpdate each physics step.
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

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the component joins the world, before Awake; drawables register themselves here.</summary>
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

    /// <summary>Called once when the component is destroyed, after OnDestroy.</summary>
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
