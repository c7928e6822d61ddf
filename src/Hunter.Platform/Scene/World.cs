/*
 * Runs a game world of objects and components frame by frame. A component enters through
 * OnComponentAdded, which puts it on its per-frame call lists and then wakes and enables it at
 * once or, inside a batch, together with the others when the outermost batch ends; enabling it
 * queues its Start. Step drives each frame in a fixed order, with a pass of waiting starts before
 * the fixed steps, before the updates and before the late updates. While _phaseDepth is above
 * zero, Destroy only queues its target; ApplyDeferred destroys and compacts once the outermost
 * phase has ended, so the lists being walked by index do not shrink.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Values read once by the World constructor. A null Clock or Prefs is replaced there by a default,
/// while a null LogSink is handed on to GameLog as it is.
/// </summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    public IClock? Clock { get; init; }

    public PrefStore? Prefs { get; init; }

    public ILogSink? LogSink { get; init; }
}

/// <summary>
/// One running game world: its objects, clock, random source, saved state, scenes, physics and settings.
/// A host calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Caps the catch-up work after a slow frame: with a fixed step of 0.02 s, one frame simulates
    /// at most 0.16 s.
    /// </summary>
    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>
    /// Kept in the order objects became roots; the Find methods walk it from the front, so this
    /// order decides which match wins.
    /// </summary>
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// This list and the next two hold components from registration until they are destroyed,
    /// whether enabled or not. RunPhase skips the ones that may not run, so switching a component
    /// on or off never edits the lists.
    /// </summary>
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    // Components that came live and still wait for their Start, in registration order. Components on
    // switched-off objects are not here: they join when their OnEnable runs, so a pass never rescans them.
    private readonly List<Component> _pendingStart = new();
    /// <summary>
    /// The starts being run now, moved out of _pendingStart so that newly queued ones can gather
    /// there during the pass.
    /// </summary>
    private readonly List<Component> _startPass = new();
    /// <summary>
    /// Position of the running start pass in _startPass, or -1 between passes; QueueStart reads it
    /// to tell whether a pass is under way.
    /// </summary>
    private int _startPassIndex = -1;
    /// <summary>
    /// Highest StartOrder handed out when the current pass began; a component registered later
    /// exceeds it and waits for the next pass.
    /// </summary>
    private long _startPassLimit;
    private long _nextStartOrder;
    private readonly List<Component> _buildBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// A stack because a scene builder may load another scene; the innermost name labels new
    /// objects.
    /// </summary>
    private readonly Stack<string> _buildingScenes = new();
    private int _phaseDepth;
    private int _batchDepth;
    private int _nextObjectId;
    private bool _listsNeedCompaction;

    /// <summary>
    /// Coroutines, Scenes and Physics are handed this world while it is still being filled, so
    /// their constructors cannot rely on services assigned further down. UrlOpener and Registry
    /// have initialisers and already exist by then.
    /// </summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = new GameLog(options.LogSink);
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Clock = options.Clock ?? new SystemClock();
        Prefs = options.Prefs ?? new PrefStore(new MemoryPrefBackend());
        Messages = new MessageBus();
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneRegistry(this);
        Device = new DeviceSettings();
        Render = new RenderSettings();
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Audio = new AudioSettings();
        Navigation = new NavigationService();
    }

    public GameLog Log { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public IClock Clock { get; }
    public PrefStore Prefs { get; }
    public MessageBus Messages { get; }
    public CoroutineRunner Coroutines { get; }
    public SceneRegistry Scenes { get; }
    public DeviceSettings Device { get; }

    /// <summary>Opens web addresses; a recorder that opens nothing unless the window host gives the browser's.</summary>
    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>The publisher's configuration of the outside services, as text, set before the boot; empty when there is none.</summary>
    public string ServiceConfiguration { get; set; } = string.Empty;
    public RenderSettings Render { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public AudioSettings Audio { get; }
    public NavigationService Navigation { get; }

    /// <summary>Cameras, renderers, canvases and sound sources register here as they are added.</summary>
    public ComponentRegistry Registry { get; } = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Components currently taking Update calls; a diagnostic.</summary>
    public int UpdaterCount => _updaters.Count;

    /// <summary>Components live and waiting for their first frame; a diagnostic.</summary>
    public int StartsWaiting => _pendingStart.Count;

    internal int NextObjectId() => ++_nextObjectId;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var gameObject = new GameObject(this, name);
        // Outside a scene build the stack is empty and the object belongs to no scene.
        gameObject.SceneName = _buildingScenes.Count > 0 ? _buildingScenes.Peek() : null;
        gameObject.InitialiseAsRoot(parent);
        gameObject.SetActiveInHierarchyQuietly(parent == null || parent.ActiveInHierarchy);
        return gameObject;
    }

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    /// <summary>First active object with the tag, in creation order of the hierarchy.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTagged(root, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so a reused list must be emptied first.
    /// </summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var root in _roots)
        {
            CollectTagged(root, tag, results);
        }
    }

    /// <summary>The first active object with the name anywhere in the world.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindNamed(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on any object, active or not when asked.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Depth first, a parent before its children. An inactive node ends the search of its whole
    /// branch, so nothing beneath it is found.
    /// </summary>
    private static GameObject? FindTagged(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.CompareTag(tag))
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindTagged(child, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(GameObject node, string tag, List<GameObject> results)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.CompareTag(tag))
        {
            results.Add(node);
        }

        foreach (var child in node.Children)
        {
            CollectTagged(child, tag, results);
        }
    }

    private static GameObject? FindNamed(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindNamed(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Copies a template with its children and components at a pose, under a parent.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        return ObjectCloner.Clone(this, template, parent, (position, rotation));
    }

    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        return ObjectCloner.Clone(this, template, parent, null);
    }

    /// <summary>Destroys the object and its children; during a frame phase it happens when the phase ends.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        if (_phaseDepth > 0)
        {
            // Asking twice for the same object in one phase queues it once.
            if (!_destroyQueue.Contains(gameObject))
            {
                _destroyQueue.Add(gameObject);
            }

            return;
        }

        DestroyNow(gameObject);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (_phaseDepth > 0)
        {
            // Duplicates are allowed here; ApplyDeferred skips a component that an earlier entry
            // has already destroyed. Until then IsDestroyed stays false.
            _componentDestroyQueue.Add(component);
            return;
        }

        DestroyComponentNow(component);
    }

    private void DestroyNow(GameObject gameObject)
    {
        // Checked again because a queued object may have gone with its parent: if parent and child
        // are both queued, in that order, the child is already marked when its turn comes.
        if (gameObject.IsDestroyed)
        {
            return;
        }

        gameObject.SetActive(false);
        // Marking walks the children, and detaching waits until the whole branch is marked.
        MarkDestroyed(gameObject);
        gameObject.DetachForDestroy();
    }

    private void MarkDestroyed(GameObject gameObject)
    {
        // Set before the components are retired, so an OnDestroy that calls Destroy on its own
        // object returns at once.
        gameObject.IsDestroyed = true;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            RetireComponent(components[i]);
        }

        foreach (var child in gameObject.Children)
        {
            MarkDestroyed(child);
        }
    }

    private void DestroyComponentNow(Component component)
    {
        // Leaving live comes first, so OnDisable and the end of the component's coroutines precede
        // its OnDestroy.
        OnComponentLeftLive(component);
        RetireComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    private void RetireComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // A component that never woke, such as one whose object was never active, gets no
        // OnDestroy.
        if (component.Awoken)
        {
            component.OnDestroy();
        }

        component.IsDestroyed = true;
        component.OnRemovedFromWorld();
        // The call lists may be in use by a running phase, so the component stays in them until
        // ApplyDeferred removes it.
        _listsNeedCompaction = true;
    }

    internal void BeginBuild(string sceneName)
    {
        _buildingScenes.Push(sceneName);
        BeginBatch();
    }

    internal void EndBuild()
    {
        // The name is popped before the batch wakes, so an object created by an Awake takes the
        // enclosing scene's name, or none.
        _buildingScenes.Pop();
        EndBatch();
    }

    /// <summary>Components added until the matching <see cref="EndBatch"/> wake together, once all of them are in place.</summary>
    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        _batchDepth--;
        // Only the outermost batch wakes its components; those of a scene loaded inside another
        // scene's builder wait for the outer build to end.
        if (_batchDepth > 0)
        {
            return;
        }

        // Every creation call of the load first, then the activations, as the scene data expects.
        var batch = _buildBatch.ToArray();
        // Copied and emptied before any callback, so an Awake may add components or open a batch
        // of its own without disturbing this walk.
        _buildBatch.Clear();
        foreach (var component in batch)
        {
            // Cleared on all of them before the first Awake, because OnComponentBecameLive ignores
            // pending components and an Awake may switch on another object of the batch.
            component.PendingBatch = false;
        }

        foreach (var component in batch)
        {
            // Tested for each component at its turn, since an earlier Awake may have destroyed it,
            // switched its object off or already woken it.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy && !component.Awoken)
            {
                // Set before the call, so an Awake that toggles its own object is not entered a
                // second time.
                component.Awoken = true;
                component.Awake();
            }
        }

        foreach (var component in batch)
        {
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy && component.Awoken && component.Enabled && !component.EnableCalled)
            {
                component.EnableCalled = true;
                component.OnEnable();
                QueueStart(component);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        // Registration assigns StartOrder, which QueueStart needs, so it must come before the
        // component can go live.
        RegisterFrameCalls(component);
        component.OnAddedToWorld();
        if (_batchDepth > 0)
        {
            component.PendingBatch = true;
            _buildBatch.Add(component);
            return;
        }

        OnComponentBecameLive(component);
    }

    /// <summary>
    /// May be called repeatedly: Awoken limits Awake to once in a lifetime, and EnableCalled limits
    /// OnEnable to once per spell of activity.
    /// </summary>
    internal void OnComponentBecameLive(Component component)
    {
        // A component on a switched-off object wakes when the object first comes on.
        if (component.PendingBatch || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (!component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
        }

        // The object's state is read again because Awake may have switched it off or destroyed the
        // component.
        if (component.Enabled && !component.EnableCalled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
        {
            component.EnableCalled = true;
            component.OnEnable();
            QueueStart(component);
        }
    }

    internal void OnComponentLeftLive(Component component)
    {
        // EnableCalled pairs each OnDisable with an earlier OnEnable; a component that was never
        // enabled gets neither.
        if (component.EnableCalled)
        {
            component.EnableCalled = false;
            component.OnDisable();
        }

        // Timed sequences end with their object's activity, never to resume.
        Coroutines.StopAll(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // A change made before the component has woken needs no action here, because going live or
        // ending the batch reads Enabled itself.
        if (component.PendingBatch || !component.Awoken || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled && !component.EnableCalled)
        {
            component.EnableCalled = true;
            component.OnEnable();
            QueueStart(component);
        }
        else if (!component.Enabled && component.EnableCalled)
        {
            component.EnableCalled = false;
            component.OnDisable();
        }
    }

    private void RegisterFrameCalls(Component component)
    {
        var calls = FrameCallTable.For(component.GetType());
        if (calls.HasUpdate)
        {
            _updaters.Add(component);
        }

        if (calls.HasLateUpdate)
        {
            _lateUpdaters.Add(component);
        }

        if (calls.HasFixedUpdate)
        {
            _fixedUpdaters.Add(component);
        }

        // Numbered even when the type has no frame calls, since Start order depends on it.
        component.StartOrder = ++_nextStartOrder;
    }

    /// <summary>
    /// Puts a component that just came live on the start list, keeping registration order. During a start
    /// pass, one the pass has not yet reached joins the pass, as it would on a scan of every component.
    /// </summary>
    private void QueueStart(Component component)
    {
        // Start runs once in a lifetime, so enabling a started component again does not queue it.
        if (component.Started || component.StartQueued || component.IsDestroyed)
        {
            return;
        }

        component.StartQueued = true;
        // With the pass at order 5 and a limit of 9, a Start that enables component 7 adds it to
        // this pass; component 3 has been passed and component 10 is too new, so both go to
        // _pendingStart.
        if (_startPassIndex >= 0
            && component.StartOrder <= _startPassLimit
            && component.StartOrder > _startPass[_startPassIndex].StartOrder)
        {
            InsertByStartOrder(_startPass, component, _startPassIndex + 1);
            return;
        }

        InsertByStartOrder(_pendingStart, component, 0);
    }

    /// <summary>
    /// Searches from the end: adding 7 to 2, 5, 9 steps over 9 and inserts at index 2. The lowest
    /// index keeps the insertion behind the entry being started, so the pass index stays valid.
    /// </summary>
    private static void InsertByStartOrder(List<Component> list, Component component, int lowest)
    {
        var index = list.Count;
        while (index > lowest && list[index - 1].StartOrder > component.StartOrder)
        {
            index--;
        }

        list.Insert(index, component);
    }

    /// <summary>Runs one frame: physics steps, starts, updates, timed sequences, finished loads, late updates.</summary>
    public void Step(float deltaSeconds)
    {
        Time.BeginFrame(deltaSeconds);
        RunStarts();

        Time.FixedAccumulator += Time.DeltaTime;
        var steps = 0;
        var fixedDelta = (double)Time.FixedDeltaTime;
        // The tolerance absorbs rounding: with a step of 0.02, an accumulator of 0.01999995 still
        // runs a step and carries -0.00000005 into the next frame.
        while (Time.FixedAccumulator >= fixedDelta - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= fixedDelta;
            steps++;
            Time.AdvanceFixed();
            RunPhase(_fixedUpdaters, Phase.Fixed);
            // Physics follows each fixed pass, so it works on what FixedUpdate set for that same
            // step.
            Physics.Step(Time.FixedDeltaTime);
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            // A long hitch: drop the backlog rather than spiral.
            Time.FixedAccumulator = 0;
        }

        // Components that came live during the fixed steps start here and so get their first
        // Update in this frame.
        RunStarts();
        RunPhase(_updaters, Phase.Update);

        // Held across all three calls, so an object destroyed by a coroutine, a scene build or an
        // animation lasts until they have finished.
        _phaseDepth++;
        Coroutines.Tick();
        Scenes.CompletePendingLoads();
        AdvanceAnimations();
        _phaseDepth--;
        ApplyDeferred();

        // A scene built just above gets its starts now, so its components take part in this
        // frame's late updates but see their first Update next frame.
        RunStarts();
        RunPhase(_lateUpdaters, Phase.Late);
        Input.EndFrame();
    }

    /// <summary>The physics steps the last frame ran: exactly two per frame at 30 fps.</summary>
    public int FixedStepsPerFrameAt(float deltaSeconds) => (int)Math.Round(deltaSeconds / Time.FixedDeltaTime);

    private void AdvanceAnimations()
    {
        var animations = Registry.All<Animation>();
        // The count is taken once, so an animation registered during the walk first advances next
        // frame.
        var count = animations.Count;
        for (var i = 0; i < count; i++)
        {
            var animation = animations[i];
            if (animation.IsActiveAndEnabled)
            {
                animation.Advance(Time.DeltaTime);
            }
        }
    }

    private enum Phase
    {
        Update,
        Late,
        Fixed,
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        _phaseDepth++;
        _startPass.AddRange(_pendingStart);
        _pendingStart.Clear();

        // Components registered by a Start run on the next pass.
        _startPassLimit = _nextStartOrder;
        // The count is read on each turn because QueueStart may insert into the pass while a Start
        // runs.
        for (_startPassIndex = 0; _startPassIndex < _startPass.Count; _startPassIndex++)
        {
            var component = _startPass[_startPassIndex];
            // Cleared before the checks, so a component skipped here can be queued again by a
            // later OnEnable.
            component.StartQueued = false;
            if (component.IsDestroyed || component.Started || !component.IsActiveAndEnabled)
            {
                // One switched off before its first frame comes back with its next OnEnable.
                continue;
            }

            component.Started = true;
            component.Start();
        }

        // Reset before ApplyDeferred, whose callbacks may enable components; those must join
        // _pendingStart, not the finished pass.
        _startPassIndex = -1;
        _startPass.Clear();
        _phaseDepth--;
        ApplyDeferred();
    }

    private void RunPhase(List<Component> list, Phase phase)
    {
        _phaseDepth++;
        // Components added during the phase land beyond this count and are not visited.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            // An enabled component whose Start has not run yet is passed over, so Start precedes
            // its first frame call.
            if (!component.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (phase)
            {
                case Phase.Update:
                    component.Update();
                    break;
                case Phase.Late:
                    component.LateUpdate();
                    break;
                default:
                    component.FixedUpdate();
                    break;
            }
        }

        _phaseDepth--;
        ApplyDeferred();
    }

    private void ApplyDeferred()
    {
        // Nested phases leave the work to the outermost one, whose lists nobody is walking any
        // more.
        if (_phaseDepth > 0)
        {
            return;
        }

        if (_destroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                DestroyNow(_destroyQueue[i]);
            }

            _destroyQueue.Clear();
        }

        if (_componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++)
            {
                // Objects were destroyed first, so a component queued on one of them is already
                // retired and is skipped.
                if (!_componentDestroyQueue[i].IsDestroyed)
                {
                    DestroyComponentNow(_componentDestroyQueue[i]);
                }
            }

            _componentDestroyQueue.Clear();
        }

        if (_listsNeedCompaction)
        {
            // One sweep serves however many components were retired since the last one.
            _listsNeedCompaction = false;
            _updaters.RemoveAll(static c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
            _pendingStart.RemoveAll(static c => c.IsDestroyed);
        }
    }
}
