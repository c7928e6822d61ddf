using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// A plain Raylib scene drawn off screen after every game frame, with as many triangles as the game's frame
/// drew (in tiles of 8,192), through Raylib's own shader and nothing of ours. Timed in the same run as the
/// game's drawing, the two meet the same machine load, so their ratio says what our drawing costs over
/// Raylib's. Turned on by HUNTER_RAW_REFERENCE=1.
/// </summary>
internal sealed class RawReferenceScene : IDisposable
{
    public const string Variable = "HUNTER_RAW_REFERENCE";

    private const int TileTriangles = 2 * 64 * 64;
    private const int MaxTiles = 64;

    private readonly Model _tile;
    private readonly OffscreenPicture _picture = new();

    public RawReferenceScene()
    {
        _tile = RaylibApi.LoadModelFromMesh(RaylibApi.GenMeshPlane(20f, 20f, 64, 64));
    }

    public static bool Wanted => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Triangles drawn by the last <see cref="Draw"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws the reference scene off screen and waits for it; returns its drawing time in milliseconds.</summary>
    public double Draw(int triangles, int width, int height)
    {
        if (!_picture.Ensure(width, height))
        {
            return 0;
        }

        var tiles = Math.Clamp((triangles + TileTriangles - 1) / TileTriangles, 1, MaxTiles);
        Triangles = tiles * TileTriangles;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _picture.BeginDrawing(Color.SkyBlue);
        var camera = new Camera3D(new Vector3(0f, 25f, -40f), new Vector3(0f, 0f, 40f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        RaylibApi.BeginMode3D(camera);
        for (var i = 0; i < tiles; i++)
        {
            // Rows of tiles receding from the camera, like ground out to the fog.
            var at = new Vector3((i % 8 - 3.5f) * 20f, 0f, i / 8 * 20f);
            RaylibApi.DrawModel(_tile, at, 1f, i % 2 == 0 ? Color.DarkGreen : Color.Green);
        }

        RaylibApi.EndMode3D();
        _picture.End();
        NativeGl.Finish();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        RaylibApi.UnloadModel(_tile);
        _picture.Dispose();
    }
}
