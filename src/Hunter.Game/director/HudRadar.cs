using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The radar's north mark: turns around the dial as the view turns, so it always points north.</summary>
public sealed class HudRadar : Component
{
    public Transform? ViewTransform;
    public UiElement? NorthMark;
    public float Radius = 95f;

    protected override void LateUpdate()
    {
        if (ViewTransform == null || NorthMark == null)
        {
            return;
        }

        var yaw = ViewTransform.EulerAngles.Y * (MathF.PI / 180f);
        NorthMark.Offset = new Vector2(-MathF.Sin(yaw) * Radius, -MathF.Cos(yaw) * Radius);
    }
}
