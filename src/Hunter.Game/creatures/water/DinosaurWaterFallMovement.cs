using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A waterfall's splash at its foot shows only while the ranger (or his jeep) is near enough to see it.</summary>
public sealed class DinosaurWaterFallMovement : Component
{
    public const float SplashDistance = 42f;

    /// <summary>The ranger; while he drives, the jeep he sits in stands for him.</summary>
    public Transform? JeepRangerTransform;
    public Transform? WaterFallTransform;
    public GameObject? WaterFallSplashing;
    public CarMain? OurCarMain;

    protected override void Start()
    {
        var holder = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        JeepRangerTransform ??= holder?.RangerTransform;
        OurCarMain ??= holder?.OurMainLoop?.OurCarMain;
    }

    protected override void Update()
    {
        var follow = OurCarMain is { Mounted: true, JeepTransform: { } jeep } ? jeep : JeepRangerTransform;
        if (WaterFallSplashing == null || follow == null || WaterFallTransform == null)
        {
            return;
        }

        var near = Vector3.Distance(follow.Position, WaterFallTransform.Position) < SplashDistance;
        if (WaterFallSplashing.ActiveSelf != near)
        {
            WaterFallSplashing.SetActive(near);
        }
    }
}
