using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// A HUD bar the director drives by scaling: the object's x scale is the value (0 to 100), and the fill
/// image below it shows that share of its length from the left.
/// </summary>
public sealed class HudBar : Component
{
    public UiImage? Fill;
    public float FullValue = 100f;

    protected override void LateUpdate()
    {
        if (Fill != null)
        {
            Fill.FillAmount = Math.Clamp(Transform.LocalScale.X / FullValue, 0f, 1f);
        }
    }
}
