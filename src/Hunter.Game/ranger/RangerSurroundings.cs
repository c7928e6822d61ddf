using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// What the ranger's surroundings show around him on foot: the wading splash (a ray down from his hips every
/// 31 frames finds water) and, in the snow editions, the snowfall near the snow area. The controller owns
/// one and runs <see cref="Upkeep"/> where its own frame work stood.
/// </summary>
public sealed class RangerSurroundings
{
    public const float SnowRadius = 115f;

    private readonly AIHumanCharacterController _ranger;

    public RangerSurroundings(AIHumanCharacterController ranger) => _ranger = ranger;

    public int WaterCheckCount;
    public int AnimalWaterNo;
    public Transform? WaterCheckTransform;
    public GameObject? WaterSplash;
    public AudioSource? WaterSplashAudio;
    public GameObject? SnowObj;
    public Transform? SnowAreaTransform;

    private bool SnowEdition => _ranger.MainLoop is { } director && (director.KorvathGame || director.BrimlowGame);

    /// <summary>The snow first, then the splash, once a frame on foot outside the tutorial.</summary>
    public void Upkeep()
    {
        SnowZone();
        WaterSplashCheck();
    }

    private void SnowZone()
    {
        if (!SnowEdition || SnowObj == null || SnowAreaTransform == null)
        {
            return;
        }

        var near = Vector3.Distance(_ranger.Transform.Position, SnowAreaTransform.Position) < SnowRadius;
        if (near != SnowObj.ActiveSelf)
        {
            SnowObj.SetActive(near);
        }
    }

    private void WaterSplashCheck()
    {
        if (!WaterProbe.Due(ref WaterCheckCount, AnimalWaterNo))
        {
            return;
        }

        if (WaterCheckTransform == null || WaterSplash == null)
        {
            return;
        }

        var probe = WaterCheckTransform.Position;
        if (!_ranger.World.Physics.Raycast(probe, -Vector3.UnitY, 10f, out var hit, Layers.AllLayers))
        {
            return;
        }

        if (!hit.CompareTag(GameTags.Water))
        {
            WaterSplash.SetActive(false);
            return;
        }

        var speed = _ranger.OurCharacterController?.Velocity.Length() ?? 0f;
        if (WaterSplashAudio != null)
        {
            WaterSplashAudio.Volume = speed < 0.5f ? 0.05f : 0.15f;
        }

        WaterSplash.SetActive(true);
        var at = WaterSplash.Transform.Position;
        WaterSplash.Transform.Position = new Vector3(at.X, probe.Y - hit.Distance + 0.03f, at.Z);
    }
}
