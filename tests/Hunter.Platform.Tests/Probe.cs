namespace Hunter.Platform.Tests;

/// <summary>Writes every call the world makes on it into a shared journal, as "label.Call".</summary>
public class Probe : Component
{
    public List<string> Journal = new();

    public string Label = "probe";

    /// <summary>Set to watch the journal grow without counting frame calls.</summary>
    public bool QuietFrames;

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void Update()
    {
        if (!QuietFrames)
        {
            Journal.Add(Label + ".Update");
        }
    }

    protected internal override void LateUpdate()
    {
        if (!QuietFrames)
        {
            Journal.Add(Label + ".LateUpdate");
        }
    }

    protected internal override void FixedUpdate()
    {
        if (!QuietFrames)
        {
            Journal.Add(Label + ".FixedUpdate");
        }
    }

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    public void Ping() => Journal.Add(Label + ".Ping");

    public static Probe On(GameObject gameObject, List<string> journal, string? label = null)
    {
        var probe = new Probe { Journal = journal, Label = label ?? gameObject.Name };
        gameObject.AddComponent(probe);
        return probe;
    }
}
