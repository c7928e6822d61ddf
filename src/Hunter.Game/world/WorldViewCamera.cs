using System.Globalization;
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// A developer's view of the map, for screenshots and frame-rate checks before the hunt has a camera of its
/// own: the environment variable HUNTER_WORLD_VIEW = "x,z,yaw[,hour[,all[,spin]]]" puts a camera 1.8 m
/// above the ground at (x, z) facing yaw degrees, sets the hour, loads every area when "all" is 1, and
/// turns the view by spin degrees a second. It lifts the frame-rate cap, to show what a frame costs.
/// </summary>
public sealed class WorldViewCamera : Component
{
    public const string VariableName = "HUNTER_WORLD_VIEW";

    public Vector2 At;
    public float Yaw;
    public int Hour = WorldTerrain.StartHour;
    public bool LoadAllAreas;
    public float Spin;

    /// <summary>Parses the variable's text; null when it is absent or malformed.</summary>
    public static WorldViewRequest? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var parts = text.Split(',');
        var numbers = new float[6];
        numbers[3] = WorldTerrain.StartHour;
        for (var i = 0; i < parts.Length && i < numbers.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return parts.Length < 3 ? null : new WorldViewRequest(new Vector2(numbers[0], numbers[1]), numbers[2], (int)numbers[3], numbers[4] >= 1f, numbers[5]);
    }

    internal static void CreateIfAsked(Hunter.Platform.World world, WorldGround ground)
    {
        var text = Environment.GetEnvironmentVariable(VariableName);
        var request = Parse(text);
        if (request is not { } asked)
        {
            if (!string.IsNullOrWhiteSpace(text))
            {
                world.Log.Warn($"{VariableName} should read \"x,z,yaw[,hour[,all[,spin]]]\", not '{text}'; no view camera.");
            }

            return;
        }

        var view = world.CreateObject("WorldViewCamera");
        var camera = view.AddComponent<Camera>();
        camera.Depth = 100f;
        camera.FarClipPlane = 100f;
        camera.FieldOfView = 60f;
        var viewer = view.AddComponent<WorldViewCamera>();
        viewer.At = asked.At;
        viewer.Yaw = asked.Yaw;
        viewer.Hour = asked.Hour;
        viewer.LoadAllAreas = asked.LoadAllAreas && !ground.IsCompact;
        viewer.Spin = asked.Spin;
        viewer.Place(ground);
    }

    protected override void Start()
    {
        if (LoadAllAreas)
        {
            for (var area = 1; area <= SceneNames.MapAreaCount; area++)
            {
                var name = SceneNames.MapArea(area);
                if (!World.Scenes.IsLoaded(name) && World.Scenes.Contains(name))
                {
                    World.Scenes.Load(name);
                }
            }
        }
    }

    protected override void Update()
    {
        if (Spin != 0f)
        {
            Yaw += Spin * Time.DeltaTime;
            var ground = WorldTerrain.GroundOf(World);
            if (ground != null)
            {
                Place(ground);
            }
        }
    }

    // After the director's frame: hold the hour asked for and be the only camera drawn, uncapped, so a
    // screenshot shows this view and a frame-rate check measures what one view of the world costs.
    protected override void LateUpdate()
    {
        World.Device.TargetFrameRate = -1;
        var cycle = World.FindComponent<DayNightCycle>();
        if (cycle != null && (cycle.Hour != Hour || cycle.DayLengthSeconds != 0f))
        {
            cycle.DayLengthSeconds = 0f;
            cycle.SetTime(0f, Hour);
        }

        var cameras = World.Registry.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].GameObject != GameObject)
            {
                cameras[i].Enabled = false;
            }
        }
    }

    private void Place(WorldGround ground)
    {
        var height = Math.Max(ground.HeightAt(At.X, At.Y), ground.WaterLevel) + 1.8f;
        Transform.Position = new Vector3(At.X, height, At.Y);
        Transform.Rotation = Transform.FromEuler(new Vector3(6f, Yaw, 0f));
    }
}

public readonly record struct WorldViewRequest(Vector2 At, float Yaw, int Hour, bool LoadAllAreas, float Spin);
