/*
 * Turns the dips of a height field into flat water in two parts, lake and sea, that share one
 * water level. Build first sorts the map's square tiles into one grid of kinds, and both later
 * passes read only that grid, so the boxes rays hit and the surface the player sees cover the same
 * tiles. AddColliders puts its boxes straight on the lake and sea objects, while AddMeshes hangs
 * chunk objects under them that take over their parent's layer and tag. The ground's height field
 * must be in place before Build is called.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The water of a map: wherever the ground dips under the water level, a flat surface in tiles (fog is
/// worked out per vertex, so one huge quad would fog wrongly) cut into chunks the window can cull, tagged
/// "Ocean" at sea and "Water" in lakes and rivers, with thin boxes on top for rays to hit.
/// </summary>
public static class WaterSurfaces
{
    public const string ObjectName = "WaterSurfaces";

    public const float TileSize = 8f;

    private const int TilesPerChunk = 8;
    private const float ColliderDepth = 0.5f;

    private static readonly Color4 LakeColor = new(0.22f, 0.45f, 0.62f, 0.78f);
    private static readonly Color4 SeaColor = new(0.14f, 0.34f, 0.55f, 0.85f);

    public static GameObject Build(World world, WorldGround ground, GameObject parent)
    {
        var root = world.CreateObject(ObjectName, parent);
        var field = ground.Field!;
        var layout = ground.Layout;
        var level = layout.WaterLevel;
        // Rounds up so the far edge is covered: a field 100 units wide gives 13 tiles, the last
        // reaching 4 units past it.
        var tiles = (int)MathF.Ceiling(field.Size / TileSize);
        // Row by row, tz * tiles + tx: 0 is dry, 1 lake or river, 2 sea. AddMeshes counts k over
        // the same numbers.
        var kind = new sbyte[tiles * tiles];
        for (var tz = 0; tz < tiles; tz++)
        {
            for (var tx = 0; tx < tiles; tx++)
            {
                var x0 = field.Origin.X + tx * TileSize;
                var z0 = field.Origin.Z + tz * TileSize;
                // Sea or lake is decided once, at the tile's centre, so a tile is never split
                // between the two.
                kind[tz * tiles + tx] = IsWet(field, x0, z0, level)
                    ? (sbyte)(layout.IsOcean(x0 + TileSize / 2f, z0 + TileSize / 2f) ? 2 : 1)
                    : (sbyte)0;
            }
        }

        var lakes = world.CreateObject("LakeSurface", root);
        lakes.Tag = GameTags.Water;
        lakes.Layer = WorldLayers.Water;
        var sea = world.CreateObject("OceanSurface", root);
        sea.Tag = GameTags.Ocean;
        sea.Layer = WorldLayers.Water;

        AddColliders(lakes, sea, kind, tiles, field.Origin, level);
        AddMeshes(world, lakes, sea, kind, tiles, field.Origin, level);
        return root;
    }

    /// <summary>
    /// Tests the four corners and the centre, and one point under the level is enough. The flat
    /// tile therefore runs on into the bank and the ground hides its edge; a dip that misses all
    /// five points gets no water.
    /// </summary>
    private static bool IsWet(HeightField field, float x0, float z0, float level)
    {
        var half = TileSize / 2f;
        return field.SampleHeight(x0, z0) < level || field.SampleHeight(x0 + TileSize, z0) < level
            || field.SampleHeight(x0, z0 + TileSize) < level || field.SampleHeight(x0 + TileSize, z0 + TileSize) < level
            || field.SampleHeight(x0 + half, z0 + half) < level;
    }

    /// <summary>One box per run of wet tiles along a row: a few hundred boxes, not one per tile.</summary>
    private static void AddColliders(GameObject lakes, GameObject sea, sbyte[] kind, int tiles, Vector3 origin, float level)
    {
        for (var tz = 0; tz < tiles; tz++)
        {
            var tx = 0;
            while (tx < tiles)
            {
                var k = kind[tz * tiles + tx];
                if (k == 0)
                {
                    tx++;
                    continue;
                }

                // Tiles 3 to 5 of one kind give start 3 and tx 6 after the loop: a box 24 long,
                // centred 36 from the origin. A change from lake to sea ends the run too.
                var start = tx;
                while (tx < tiles && kind[tz * tiles + tx] == k)
                {
                    tx++;
                }

                var box = (k == 2 ? sea : lakes).AddComponent<BoxCollider>();
                var length = (tx - start) * TileSize;
                box.Size = new Vector3(length, ColliderDepth, TileSize);
                // Lowered by half its depth, so the top face lies exactly at the water level.
                box.Center = new Vector3(origin.X + start * TileSize + length / 2f, level - ColliderDepth / 2f, origin.Z + (tz + 0.5f) * TileSize);
            }
        }
    }

    private static void AddMeshes(World world, GameObject lakes, GameObject sea, sbyte[] kind, int tiles, Vector3 origin, float level)
    {
        // Division rounded up: 13 tiles make 2 chunks, and the Math.Min bounds below cut the
        // second to 5 tiles.
        var chunks = (tiles + TilesPerChunk - 1) / TilesPerChunk;
        var builder = new MeshBuilder();
        for (var k = 1; k <= 2; k++)
        {
            var parent = k == 2 ? sea : lakes;
            for (var cz = 0; cz < chunks; cz++)
            {
                for (var cx = 0; cx < chunks; cx++)
                {
                    // One builder serves all chunks; without this, each would repeat the quads of
                    // those before it.
                    builder.Clear();
                    for (var tz = cz * TilesPerChunk; tz < Math.Min(tiles, (cz + 1) * TilesPerChunk); tz++)
                    {
                        for (var tx = cx * TilesPerChunk; tx < Math.Min(tiles, (cx + 1) * TilesPerChunk); tx++)
                        {
                            if (kind[tz * tiles + tx] != k)
                            {
                                continue;
                            }

                            var x0 = origin.X + tx * TileSize;
                            var z0 = origin.Z + tz * TileSize;
                            var a = new Vector3(x0, level, z0);
                            var b = new Vector3(x0 + TileSize, level, z0);
                            var c = new Vector3(x0 + TileSize, level, z0 + TileSize);
                            var d = new Vector3(x0, level, z0 + TileSize);
                            builder.AddQuad(a, b, c, d, Color4.White, a + new Vector3(TileSize / 2f, -1f, TileSize / 2f));
                        }
                    }

                    var surface = StaticProps.Spawn(world, parent.Name + "Chunk", builder, parent, parent.Layer);
                    // Chunks without a tile of this kind come here too, so a missing object,
                    // renderer or material is skipped.
                    if (surface?.GetComponent<MeshRenderer>() is { Material: { } material } renderer)
                    {
                        material.Color = k == 2 ? SeaColor : LakeColor;
                        material.Transparent = true;
                        renderer.CastShadows = false;
                        surface.Tag = parent.Tag;
                        surface.AddComponent<Hunter.Game.Creatures.DinosaurWaterMovement>().waterSurface = renderer;
                    }
                }
            }
        }
    }
}
