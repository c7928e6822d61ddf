using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Lets a column of flakes round the ranger drift down and start again from the top: one mesh moved per
/// frame, so snowfall costs one draw.
/// </summary>
public sealed class SnowFall : Component
{
    public const int FlakeCount = 400;
    public const float Radius = 14f;
    public const float Height = 10f;

    /// <summary>Metres a second the flakes fall.</summary>
    public float FallSpeed = 1.4f;

    private float _drop;

    protected override void Update()
    {
        _drop = (_drop + FallSpeed * Time.DeltaTime) % Height;
        Transform.LocalPosition = new Vector3(0f, -Height * 0.5f - _drop, 0f);
    }
}
