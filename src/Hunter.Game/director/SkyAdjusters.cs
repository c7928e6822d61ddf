using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Degrees between a position seen from the world's origin and straight up; 0 for the origin itself.</summary>
internal static class SkyAngles
{
    public static float FromUp(Vector3 position)
    {
        var length = position.Length();
        if (length < 1e-6f || !float.IsFinite(length))
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(position / length, Vector3.UnitY), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}

/// <summary>Grows a sky body (sun, moon) as it nears the horizon, as the eye sees it: small high up, large low down.</summary>
public sealed class SizeInspector : Component
{
    public float minSize = 10f;
    public float maxSize = 20f;

    public static float ScaleFor(Vector3 position, float min, float max)
    {
        if (position.LengthSquared() < 1e-12f)
        {
            return min;
        }

        var a = SkyAngles.FromUp(position);
        return a < 45f ? min : a > 90f ? max : min + ((a - 45f) / 45f * (max - min));
    }

    protected override void Update()
    {
        var s = ScaleFor(Transform.Position, minSize, maxSize);
        Transform.LocalScale = new Vector3(s, s, s);
    }
}

/// <summary>The glow round the sun at dawn and dusk: seen only while the sun is within a band above the horizon.</summary>
public sealed class SunriseGlowInspector : Component
{
    public float degreeAboveHorizon = 30f;
    public MeshRenderer? GlowRenderer;

    /// <summary>The glow's opacity for a sun that far from straight up.</summary>
    public static float AlphaFor(float angleFromUp, float degreesAboveHorizon)
    {
        if (degreesAboveHorizon == 0f)
        {
            return 0f;
        }

        var f = (90f - angleFromUp - degreesAboveHorizon) / (0f - degreesAboveHorizon);
        return f < 0f ? 0f : MathF.Min(f, 1f) * 0.25f;
    }

    protected override void Update()
    {
        var a = SkyAngles.FromUp(Transform.Position);
        var parent = Transform.Parent;
        var toParent = (parent?.Position ?? Vector3.Zero) - Transform.Position;
        if (toParent.LengthSquared() > 1e-8f)
        {
            var up = MathF.Abs(Vector3.Dot(Vector3.Normalize(toParent), Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(toParent), up) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }

        if (GlowRenderer?.Material != null)
        {
            GlowRenderer.Material.Color = new Color4(0.5f, 0.5f, 0.5f, AlphaFor(a, degreeAboveHorizon));
        }
    }
}

/// <summary>
/// The sky camera draws without the world's fog and with white ambient light, and leaves both as it
/// found them for the cameras after it.
/// </summary>
public sealed class SkyCameraInspector : Component, ICameraRenderHook
{
    private bool _savedFog;
    private Color4 _savedAmbient;
    private bool _saved;

    public void OnPreRender()
    {
        var render = World.Render;
        _saved = true;
        _savedFog = render.FogEnabled;
        _savedAmbient = render.AmbientColor;
        render.FogEnabled = false;
        render.AmbientColor = Color4.White;
    }

    public void OnPostRender()
    {
        // Nothing remembered (switched on between the two calls): restoring would switch the fog off for good.
        if (!_saved)
        {
            return;
        }

        _saved = false;
        World.Render.FogEnabled = _savedFog;
        World.Render.AmbientColor = _savedAmbient;
    }
}

/// <summary>Brings back a group of objects kept off (felled trees and the like) when told.</summary>
public sealed class DeleteMe : Component
{
    public GameObject? DestoryObjects;

    public void TreeUpdate() => DestoryObjects?.SetActive(true);
}
