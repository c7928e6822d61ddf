using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The console's "view" camera, made when the command asks for it and gone when "view off" closes it:
/// beside a followed object (the ranger's stride in profile), or standing on the ground at a map point,
/// turning by a spin, as the only camera drawn and with the frame cap lifted, so a look at the map also
/// shows what one view of it costs.
/// </summary>
public sealed class ConsoleViewCamera : Component
{
    public const string ObjectName = "ConsoleViewCamera";

    /// <summary>Metres to the followed object's right, and eye height above its feet.</summary>
    public const float SideDistance = 4f;

    public const float EyeHeight = 1.8f;

    /// <summary>Followed from beside; null for a ground camera at <see cref="At"/>.</summary>
    public Transform? Follow;

    public Vector2 At;
    public float Yaw;

    /// <summary>Degrees a second the ground camera turns by.</summary>
    public float Spin;

    private readonly List<Camera> _switchedOff = new();
    private Camera? _camera;
    private int _frameRateBefore;

    public void Open()
    {
        _camera = GameObject.AddComponent<Camera>();
        if (Follow != null)
        {
            _camera.Depth = 50f;
            _camera.FieldOfView = 50f;
            LateUpdate();
            return;
        }

        _camera.Depth = 100f;
        _camera.FarClipPlane = 100f;
        _camera.FieldOfView = 60f;
        _frameRateBefore = World.Device.TargetFrameRate;
        World.Device.TargetFrameRate = -1;
        PlaceOnGround();
    }

    /// <summary>Gives the view back to the cameras it switched off and goes.</summary>
    public void Close()
    {
        foreach (var camera in _switchedOff)
        {
            if (!camera.IsDestroyed)
            {
                camera.Enabled = true;
            }
        }

        _switchedOff.Clear();
        if (Follow == null && _camera != null)
        {
            World.Device.TargetFrameRate = _frameRateBefore;
        }

        World.Destroy(GameObject);
    }

    protected override void LateUpdate()
    {
        if (Follow != null)
        {
            var right = Follow.Right;
            right.Y = 0f;
            right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
            var look = Follow.Position + new Vector3(0f, 0.8f, 0f);
            Transform.Position = look + right * SideDistance + new Vector3(0f, 0.2f, 0f);
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.X, -right.Z));
            return;
        }

        if (Spin != 0f)
        {
            Yaw += Spin * Time.DeltaTime;
            PlaceOnGround();
        }

        // After every other camera's frame, so a camera the hunt switches on again stays off.
        var cameras = World.Registry.All<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera != _camera && camera.Enabled)
            {
                camera.Enabled = false;
                if (!_switchedOff.Contains(camera))
                {
                    _switchedOff.Add(camera);
                }
            }
        }
    }

    private void PlaceOnGround()
    {
        var ground = WorldTerrain.GroundOf(World);
        var height = ground == null ? 0f : Math.Max(ground.HeightAt(At.X, At.Y), ground.WaterLevel);
        Transform.Position = new Vector3(At.X, height + EyeHeight, At.Y);
        Transform.Rotation = Transform.FromEuler(new Vector3(6f, Yaw, 0f));
    }
}
