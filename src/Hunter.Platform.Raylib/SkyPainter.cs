using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// What the sky holds over its gradient: a warm band along the horizon at dawn and dusk, the sun with a
/// soft halo and a few soft clouds by day, the moon and stars by night. Everything sits at fixed
/// directions in the sky, projected like the world, so it turns with the view; a few dozen flat shapes
/// a frame, laid out once, nothing allocated while drawing.
/// </summary>
internal static class SkyPainter
{
    private const int StarCount = 160;
    private const int CloudCount = 12;
    private const int PuffsPerCloud = 5;
    private const int HaloRings = 10;

    private static readonly Vector3[] Stars = new Vector3[StarCount];
    private static readonly float[] StarBrightness = new float[StarCount];
    private static readonly Vector3[] CloudPuffs = new Vector3[CloudCount * PuffsPerCloud];
    private static readonly float[] PuffSizes = new float[CloudCount * PuffsPerCloud];

    static SkyPainter()
    {
        // A fixed scatter, the same sky every night: a small hash, no random source needed.
        for (var i = 0; i < StarCount; i++)
        {
            var azimuth = Hash(i, 1) * MathF.Tau;
            var elevation = MathF.Asin(0.08f + 0.92f * Hash(i, 2));
            Stars[i] = Direction(azimuth, elevation);
            StarBrightness[i] = 0.35f + 0.65f * Hash(i, 3);
        }

        for (var c = 0; c < CloudCount; c++)
        {
            var azimuth = c * MathF.Tau / CloudCount + Hash(c, 4) * 0.4f;
            var elevation = 0.10f + 0.22f * Hash(c, 5);
            for (var p = 0; p < PuffsPerCloud; p++)
            {
                var along = (p - (PuffsPerCloud - 1) / 2f) * 0.045f;
                var lift = (Hash(c * 7 + p, 6) - 0.3f) * 0.03f;
                CloudPuffs[c * PuffsPerCloud + p] = Direction(azimuth + along, elevation + lift);
                PuffSizes[c * PuffsPerCloud + p] = 0.8f + 0.5f * Hash(c * 7 + p, 7) - MathF.Abs(along) * 6f;
            }
        }
    }

    public static void Draw(RenderSettings render, Vector3 eye, Matrix4x4 viewProjection, float farClip, int x, int top, int width, int height, int horizonY)
    {
        var far = Math.Max(1f, farClip * 0.8f);
        var sun = render.SunInSky;
        var daylight = Math.Clamp(render.Daylight, 0f, 1f);
        var unit = height / 720f;

        // Dawn and dusk: the sun near the horizon (or just below it) warms the lowest third of the sky.
        var twilight = DayNightCycle.DuskAt(sun.Y);
        if (twilight > 0.01f && horizonY > top)
        {
            var bandTop = Math.Max(top, horizonY - height / 3);
            var warm = new Color(255, 140, 70, (int)(150 * twilight));
            RaylibApi.DrawRectangleGradientV(x, bandTop, width, horizonY - bandTop, new Color(255, 140, 70, 0), warm);
        }

        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginScissorMode(x, top, width, Math.Max(1, horizonY - top));
        if (daylight < 0.99f)
        {
            var night = 1f - daylight;
            for (var i = 0; i < StarCount; i++)
            {
                if (Place(eye + Stars[i] * far, viewProjection, x, top, width, height, out var at))
                {
                    var alpha = (int)(255 * night * StarBrightness[i]);
                    var size = StarBrightness[i] > 0.85f ? 2f * unit : 1.2f * unit;
                    RaylibApi.DrawRectangleV(at, new Vector2(size, size), new Color(255, 250, 235, alpha));
                }
            }

            // The moon keeps to the far side of the sky from the sun's path, low enough to be seen ahead.
            var moon = render.MoonInSky;
            if (moon.Y > -0.05f && Place(eye + moon * far, viewProjection, x, top, width, height, out var moonAt))
            {
                var alpha = night;
                var radius = 15f * unit;
                // A soft halo: rings that grow fainter outward, so the glow has no edge of its own.
                for (var ring = HaloRings; ring >= 1; ring--)
                {
                    var spread = 1f + ring * 0.28f;
                    RaylibApi.DrawCircleV(moonAt, radius * spread, new Color(190, 205, 255, (int)(8 * alpha)));
                }

                RaylibApi.DrawCircleV(moonAt, radius, new Color(242, 240, 226, (int)(255 * alpha)));
                // Darker seas on the face.
                RaylibApi.DrawCircleV(moonAt + new Vector2(-4f, -3f) * unit, 4.5f * unit, new Color(200, 200, 192, (int)(210 * alpha)));
                RaylibApi.DrawCircleV(moonAt + new Vector2(5f, 4f) * unit, 3f * unit, new Color(206, 206, 198, (int)(210 * alpha)));
                RaylibApi.DrawCircleV(moonAt + new Vector2(2f, -6f) * unit, 2f * unit, new Color(212, 212, 204, (int)(200 * alpha)));
            }
        }

        if (daylight > 0.01f)
        {
            if (sun.Y > -0.05f && Place(eye + sun * far, viewProjection, x, top, width, height, out var sunAt))
            {
                var warmth = twilight;
                var core = new Color(255, (int)(250 - 60 * warmth), (int)(225 - 120 * warmth), (int)(255 * daylight));
                RaylibApi.DrawCircleV(sunAt, 70f * unit, new Color(255, 240, 200, (int)(28 * daylight)));
                RaylibApi.DrawCircleV(sunAt, 42f * unit, new Color(255, 240, 200, (int)(50 * daylight)));
                RaylibApi.DrawCircleV(sunAt, 22f * unit, core);
            }

            // Soft clouds: overlapping puffs of a nearly solid white, so the overlaps do not show as rings, tinted by the low sun.
            // Nearly opaque until the last of the light, so overlapping puffs never show as rings; dimmer and
            // pinker as the light goes, as clouds are at dusk.
            var lit = 0.35f + 0.65f * daylight;
            var tint = new Color(
                (int)(255 * lit),
                (int)((255 - 50 * twilight) * lit),
                (int)((255 - 75 * twilight) * lit),
                (int)(225 * Math.Clamp(daylight * 8f, 0f, 1f)));
            for (var i = 0; i < CloudPuffs.Length; i++)
            {
                if (Place(eye + CloudPuffs[i] * far, viewProjection, x, top, width, height, out var at))
                {
                    var radius = 34f * unit * PuffSizes[i];
                    RaylibApi.DrawCircleV(at, radius, tint);
                    RaylibApi.DrawCircleV(at + new Vector2(0f, radius * 0.25f), radius * 0.7f, tint);
                }
            }
        }

        Rlgl.DrawRenderBatchActive();
        RaylibApi.EndScissorMode();
    }

    private static bool Place(Vector3 point, Matrix4x4 viewProjection, int x, int top, int width, int height, out Vector2 at)
    {
        var (ndc, inFront) = ViewMath.Project(point, viewProjection);
        at = new Vector2(x + (ndc.X + 1f) * 0.5f * width, top + (1f - ndc.Y) * 0.5f * height);
        return inFront && ndc.X is > -1.3f and < 1.3f && ndc.Y is > -1.3f and < 1.3f;
    }

    private static Vector3 Direction(float azimuth, float elevation) =>
        new(MathF.Cos(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Sin(azimuth) * MathF.Cos(elevation));

    private static float Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
