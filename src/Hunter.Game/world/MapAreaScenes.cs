/*
 * Lays out the numbered map areas and fills them with props. BuilderFor wraps Build for one area
 * number; Build takes the spot from Centre, puts a root there at ground height and merges up to
 * ten props into one mesh below it. The terrain has to exist first: without it GroundHeight gives
 * 0, which is under the limit of water level plus 1, so an area would get its root but no props.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The numbered map areas of the open map: a root per area at its centre with a few rocks and bushes.</summary>
public static class MapAreaScenes
{
    private const int Columns = 6;
    private const float CellSize = 170f;

    private static readonly Color4 AreaRock = new(0.50f, 0.48f, 0.44f);
    private static readonly Color4 Bush = new(0.22f, 0.42f, 0.18f);

    /// <summary>Where an area lies: the areas tile the map six to a row, area 1 in the south-west.</summary>
    public static Vector2 Centre(int area)
    {
        // A number out of range lands on the nearest valid area, so 0 counts as area 1. Column 0
        // gives x = (0 - 2.5) * 170 = -425 and column 5 gives +425, which centres the grid on the
        // origin.
        var index = Math.Clamp(area, 1, SceneNames.MapAreaCount) - 1;
        var column = index % Columns;
        var row = index / Columns;
        // Rounds up, so a partly filled last row still counts when the rows are centred.
        var rows = (SceneNames.MapAreaCount + Columns - 1) / Columns;
        return new Vector2((column - (Columns - 1) / 2f) * CellSize, (row - (rows - 1) / 2f) * CellSize);
    }

    public static SceneBuild BuilderFor(int area) => scene => Build(scene, area);

    public static GameObject Build(SceneBuilder scene, int area)
    {
        var centre = Centre(area);
        var root = scene.CreateObject(SceneNames.MapArea(area));
        var groundY = StaticProps.GroundHeight(scene.World, centre.X, centre.Y);
        root.Transform.Position = new Vector3(centre.X, groundY, centre.Y);

        var random = SceneSeed.For(scene);
        var builder = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            // At most 68 m from the centre, inside the 85 m half-cell, so props start within their
            // own area.
            var offset = random.InsideUnitCircle * (CellSize * 0.4f);
            var x = centre.X + offset.X;
            var z = centre.Y + offset.Y;
            var y = StaticProps.GroundHeight(scene.World, x, z);
            if (y < WorldTerrain.WaterLevel + 1f)
            {
                continue;
            }

            // The mesh hangs under the root, so its points must be relative to it.
            var local = new Vector3(x, y, z) - root.Transform.Position;
            if (i % 2 == 0)
            {
                builder.AddRock(local, random.Range(0.6f, 1.8f), random, AreaRock);
            }
            else
            {
                builder.AddColumn(local - new Vector3(0, 0.2f, 0), 1.1f, 0f, 1.6f, 5, Bush, random.Range(0f, 1f));
            }
        }

        StaticProps.Spawn(scene, "AreaProps", builder, root);
        return root;
    }
}
