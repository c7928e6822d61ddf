using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// A mine's blast: a white flash and a fireball that swell quickly, then slow and fade out, after which
/// the copy removes itself once its boom has died away too. Each copy fades its own materials, so two
/// blasts at once never share an alpha.
/// </summary>
public sealed class MineBlastEffect : Component
{
    public int LifeFrames = 48;

    /// <summary>Frames the invisible copy stays after the fade, so its sound is not cut off.</summary>
    public int LingerFrames = 90;
    public float StartScale = 0.3f;
    public float EndScale = 2.6f;
    public MeshRenderer? Flash;
    public MeshRenderer? Fireball;
    public MeshRenderer? Smoke;

    private int _age;
    private Material? _flash;
    private Material? _fireball;
    private Material? _smoke;
    private Color4 _flashColour;
    private Color4 _fireballColour;
    private Color4 _smokeColour;

    protected override void Start()
    {
        _flash = OwnCopy(Flash, out _flashColour);
        _fireball = OwnCopy(Fireball, out _fireballColour);
        _smoke = OwnCopy(Smoke, out _smokeColour);
        Transform.LocalScale = new Vector3(StartScale);
    }

    protected override void Update()
    {
        _age++;
        if (_age > LifeFrames)
        {
            if (_age >= LifeFrames + LingerFrames)
            {
                World.Destroy(GameObject);
            }

            return;
        }

        var t = Math.Clamp(_age / (float)Math.Max(1, LifeFrames), 0f, 1f);

        // Fast at first, then drifting: the square root eases the swell out.
        var scale = StartScale + (EndScale - StartScale) * MathF.Sqrt(t);
        Transform.LocalScale = new Vector3(scale);
        Fade(_flash, _flashColour, Math.Max(0f, 1f - t * 4f));
        Fade(_fireball, _fireballColour, Math.Max(0f, 1f - t * 1.6f));
        Fade(_smoke, _smokeColour, t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.7f);
    }

    private static Material? OwnCopy(MeshRenderer? renderer, out Color4 colour)
    {
        colour = Color4.White;
        if (renderer?.Material == null)
        {
            return null;
        }

        var copy = renderer.Material.Copy();
        renderer.Material = copy;
        colour = copy.Color;
        return copy;
    }

    private static void Fade(Material? material, Color4 colour, float share)
    {
        if (material != null)
        {
            material.Color = colour.WithAlpha(colour.A * share);
        }
    }
}

/// <summary>The gas cloud's slow churn: it turns and breathes while the gas is on.</summary>
public sealed class GasCloudDrift : Component
{
    public float TurnDegreesPerSecond = 12f;
    public float BreathSeconds = 3f;
    public float BreathShare = 0.08f;

    private float _time;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * TurnDegreesPerSecond * MathF.PI / 180f);
        Transform.Rotation = turn;
        var breath = 1f + BreathShare * MathF.Sin(_time * 2f * MathF.PI / BreathSeconds);
        Transform.LocalScale = new Vector3(breath, 1f + (breath - 1f) * 0.5f, breath);
    }
}
