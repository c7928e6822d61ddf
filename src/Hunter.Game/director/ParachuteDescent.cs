using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Lowers a supply drop under its canopy at a steady rate with a slow sway until the crate touches the
/// ground or water; the canopy then slumps over beside it. Each showing of the drop starts a new descent.
/// </summary>
public sealed class ParachuteDescent : Component
{
    public float SinkSpeed = 4f;
    public float SwayDegrees = 6f;
    public float SwaySeconds = 3f;
    public int GroundMask = Layers.AllLayers;
    public Transform? Canopy;
    public SceneController? OurSceneController;
    public bool Landed;

    private Vector3 _canopyPosition;
    private Vector3 _canopyScale = Vector3.One;
    private bool _canopyRecorded;
    private float _swayTime;

    protected override void OnEnable()
    {
        Landed = false;
        _swayTime = 0f;
        if (Canopy == null)
        {
            return;
        }

        if (!_canopyRecorded)
        {
            _canopyRecorded = true;
            _canopyPosition = Canopy.LocalPosition;
            _canopyScale = Canopy.LocalScale;
        }

        Canopy.LocalPosition = _canopyPosition;
        Canopy.LocalScale = _canopyScale;
        Canopy.LocalRotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (Landed || (OurSceneController != null && OurSceneController.GamePaused))
        {
            return;
        }

        var step = SinkSpeed * Time.DeltaTime;
        var at = Transform.Position;
        if (World.Physics.Raycast(at + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY, step + 0.05f, out var hit, GroundMask))
        {
            Land(hit.Point);
            return;
        }

        _swayTime += Time.DeltaTime;
        var sway = MathF.Sin(_swayTime * MathF.Tau / MathF.Max(0.1f, SwaySeconds)) * SwayDegrees;
        Transform.SetPositionAndRotation(at - new Vector3(0f, step, 0f), Transform.FromEuler(new Vector3(0f, _swayTime * 4f, sway)));
    }

    private void Land(Vector3 ground)
    {
        Landed = true;
        Transform.SetPositionAndRotation(ground, Transform.FromEuler(new Vector3(0f, Transform.EulerAngles.Y, 0f)));
        if (Canopy != null)
        {
            // The cloth falls to one side of the crate and lies flat.
            Canopy.LocalPosition = new Vector3(2.2f, 0.15f, 0.5f);
            Canopy.LocalScale = new Vector3(_canopyScale.X, _canopyScale.Y * 0.08f, _canopyScale.Z);
            Canopy.LocalRotation = Transform.FromEuler(new Vector3(0f, 0f, 8f));
        }
    }
}
