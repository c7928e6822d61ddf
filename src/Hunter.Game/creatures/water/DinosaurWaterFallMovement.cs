using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A waterfall's splash at its foot shows only while the ranger (or his jeep) is near enough to see it.</summary>
public sealed class DinosaurWaterFallMovement : Component
{
    public const float SplashDistance = 42f;

    public Transform? JeepRangerTransform;
    public Transform? WaterFallTransform;
    public GameObject? WaterFallSplashing;

    protected override void Start() =>
        JeepRangerTransform ??= World.FindWithTag(Tags.AreaParts)?.GetComponent<Hunter.Game.Menu.GameControlScripts>()?.RangerTransform;

    protected override void Update()
    {
        if (WaterFallSplashing == null || JeepRangerTransform == null || WaterFallTransform == null)
        {
            return;
        }

        var near = Vector3.Distance(JeepRangerTransform.Position, WaterFallTransform.Position) < SplashDistance;
        if (WaterFallSplashing.ActiveSelf != near)
        {
            WaterFallSplashing.SetActive(near);
        }
    }
}
