using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// Lets a water surface drift: its texture slides a little and back over ten seconds, and the water
/// brightens with it, so lakes and sea never look like still glass.
/// </summary>
public sealed class DinosaurWaterMovement : Component
{
    public const float DriftMax = 0.05f;
    public const float DriftRate = 0.2f;

    // How much lighter the water is at the top of its drift than at rest.
    private const float Shimmer = 2.4f;

    public MeshRenderer? waterSurface;

    private Color4 _restColor;
    private bool _haveRest;

    /// <summary>The drift at a moment of game time: up from 0 to 0.05 in 5 s, back down in the next 5 s.</summary>
    public static float DriftAt(float seconds) => DriftMax * PingPong(seconds * DriftRate, 1f);

    public static float PingPong(float t, float length)
    {
        var cycle = t - MathF.Floor(t / (length * 2f)) * length * 2f;
        return length - MathF.Abs(cycle - length);
    }

    protected override void Update()
    {
        var material = waterSurface?.Material;
        if (material == null)
        {
            return;
        }

        if (!_haveRest)
        {
            _restColor = material.Color;
            _haveRest = true;
        }

        var v = DriftAt(Time.TimeSinceStart);
        material.TextureOffset = new Vector2(v, v);
        var lift = 1f + v * Shimmer;
        material.Color = new Color4(MathF.Min(1f, _restColor.R * lift), MathF.Min(1f, _restColor.G * lift), MathF.Min(1f, _restColor.B * lift), _restColor.A);
    }
}
