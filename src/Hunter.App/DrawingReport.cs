using System.Text.Json.Nodes;
using Hunter.Platform;
using Hunter.Platform.Raylib;

namespace Hunter.App;

/// <summary>
/// The report's drawing figures, for hosts that draw: frames drawn and steps run per second of wall clock,
/// and the drawing work of a frame without the cap's wait, all after the boot. Headless runs draw nothing
/// and leave them out.
/// </summary>
public static class DrawingReport
{
    public static JsonObject With(JsonObject timing, IGameHost host)
    {
        var drawing = host switch
        {
            RaylibHost window => window.Drawing,
            PacedHost paced => paced.Drawing,
            _ => null,
        };
        if (drawing == null)
        {
            return timing;
        }

        var (p50, p99, max) = FrameStats.Percentiles(drawing.DrawWorkMs);
        timing["drawnFps"] = Math.Round(drawing.DrawnFps, 1);
        timing["stepsPerSecond"] = Math.Round(drawing.StepsPerSecond, 2);
        timing["drawWorkMs"] = new JsonObject
        {
            ["p50"] = Math.Round(p50, 3),
            ["p99"] = Math.Round(p99, 3),
            ["max"] = Math.Round(max, 3),
        };
        if (drawing.ReferenceMs.Count > 0)
        {
            var (refP50, refP99, refMax) = FrameStats.Percentiles(drawing.ReferenceMs);
            timing["rawReference"] = new JsonObject
            {
                ["triangles"] = drawing.ReferenceTriangles,
                ["drawWorkMs"] = new JsonObject { ["p50"] = Math.Round(refP50, 3), ["p99"] = Math.Round(refP99, 3), ["max"] = Math.Round(refMax, 3) },
                ["gameOverRawP50"] = Math.Round(FrameStats.Percentiles(drawing.GameOverReference).P50, 3),
            };
        }

        return timing;
    }
}
