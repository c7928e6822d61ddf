/*
 * Builds camp tents, shacks, mounds and fences as scene objects with colliders, and marks the
 * ground they stand on as blocked. Tents, Shacks and Mounds all pass through Place, which makes a
 * group and one child for each placement. Their meshes are modelled on first use, kept in static
 * fields and shared by later calls. Fence works differently: FenceRun adds posts and rails for
 * each straight run to one common mesh builder and makes that run's collider at once, and the
 * finished mesh is spawned after the last run.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Camp buildings as objects of their own (the director places and the pick-ups hide them one by one):
/// tents, shacks, pick-and-shovel tents and shacks, mounds, and the open map's fences tagged "Wall".
/// Each kind shares one mesh; each building has a box collider and blocks its ground for walkers.
/// </summary>
public static class CampBuilder
{
    private static readonly Color4 Canvas = new(0.64f, 0.57f, 0.40f);
    private static readonly Color4 BlueCanvas = new(0.34f, 0.44f, 0.52f);
    private static readonly Color4 Planks = new(0.50f, 0.36f, 0.22f);
    private static readonly Color4 Roof = new(0.32f, 0.24f, 0.18f);
    private static readonly Color4 Opening = new(0.12f, 0.10f, 0.08f);
    private static readonly Color4 Steel = new(0.55f, 0.56f, 0.58f);
    private static readonly Color4 Earth = new(0.42f, 0.32f, 0.20f);
    private static readonly Color4 Rail = new(0.44f, 0.32f, 0.20f);

    /// <summary>
    /// Used for both the mesh and the box collider, so changing it reshapes the two together. The
    /// block radius passed to Place is a separate number and has to be adjusted by hand.
    /// </summary>
    private static readonly Vector3 TentSize = new(3f, 2.2f, 4f);
    /// <summary>
    /// X and Z are the walls' footprint and Y is the height of the ridge; the walls themselves stop
    /// at 2.6.
    /// </summary>
    private static readonly Vector3 ShackSize = new(4f, 3.8f, 5f);

    /// <summary>
    /// A mesh stays here once built and is drawn by every building of its kind, so altering it in
    /// place would change them all.
    /// </summary>
    private static Mesh? _tent;
    private static Mesh? _shack;
    private static Mesh? _pickShovelTent;
    private static Mesh? _pickShovelShack;
    private static Mesh? _mound;

    public static Mesh TentMesh => _tent ??= BuildTent("Tent", Canvas, false);

    public static Mesh ShackMesh => _shack ??= BuildShack("Shack", false);

    public static Mesh PickShovelTentMesh => _pickShovelTent ??= BuildTent("PickShovelTent", BlueCanvas, true);

    public static Mesh PickShovelShackMesh => _pickShovelShack ??= BuildShack("PickShovelShack", true);

    public static Mesh MoundMesh => _mound ??= BuildMound();

    /// <summary>Tents under a group named "Tents", each "Tent" and its number.</summary>
    public static GameObject Tents(World world, GameObject parent, WorldGround ground, IReadOnlyList<Placement> placements, string group = "Tents", string item = "Tent") =>
        Place(world, parent, ground, group, item, placements, item == "Tent" ? TentMesh : PickShovelTentMesh, TentSize, GameTags.Scenery, WorldLayers.Scenery, 2.6f);

    /// <summary>Shacks: their walls are walls, so riders and drivers do not step off onto them.</summary>
    public static GameObject Shacks(World world, GameObject parent, WorldGround ground, IReadOnlyList<Placement> placements, string group = "Shacks", string item = "Shack") =>
        Place(world, parent, ground, group, item, placements, item == "Shack" ? ShackMesh : PickShovelShackMesh, ShackSize, GameTags.Wall, WorldLayers.Walls, 3.4f);

    public static GameObject Mounds(World world, GameObject parent, WorldGround ground, IReadOnlyList<Placement> placements) =>
        Place(world, parent, ground, "Mounds", "Mound", placements, MoundMesh, new Vector3(3f, 0.9f, 3f), GameTags.Scenery, WorldLayers.Scenery, 1.4f);

    /// <summary>A rail fence round a camp with a gap facing south, one "Wall" collider per side.</summary>
    public static void Fence(World world, GameObject walls, WorldGround ground, CampSite camp)
    {
        // The fence is a square set one unit inside the camp's radius: a radius of 20 gives
        // corners 19 from the centre and sides 38 long.
        var half = camp.Radius - 1f;
        // All four sides use this one height, so the fence expects level ground under the camp.
        var y = camp.Height;
        var c = camp.Centre;
        // Listed in order round the square, so each corner and the next form a side and the last
        // joins back to the first. Side 0, at the lowest Z, is the one with the gate.
        var corners = new[]
        {
            new Vector3(c.X - half, y, c.Y - half), new Vector3(c.X + half, y, c.Y - half),
            new Vector3(c.X + half, y, c.Y + half), new Vector3(c.X - half, y, c.Y + half),
        };
        var builder = new MeshBuilder();
        // Measured from the middle to each side, so the opening is 10 wide. A side of 38 leaves
        // two runs of 14; the camp's radius must be above 6 for the runs to have any length.
        const float gap = 5f;
        for (var side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            if (side == 0)
            {
                // The gate: the south side is two runs either side of the middle.
                var middle = (from + to) / 2f;
                var along = Vector3.Normalize(to - from);
                FenceRun(world, walls, ground, builder, from, middle - along * gap);
                FenceRun(world, walls, ground, builder, middle + along * gap, to);
            }
            else
            {
                FenceRun(world, walls, ground, builder, from, to);
            }
        }

        StaticProps.Spawn(world, camp.Name + "Fence", builder, walls, WorldLayers.Walls);
    }

    private static void FenceRun(World world, GameObject walls, WorldGround ground, MeshBuilder builder, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // The two ends must differ, since the direction is found by dividing by the length.
        var along = (to - from) / length;
        // This counts the spans, and the loop places one post more. A run of 14 gives 5 spans and
        // 6 posts, 2.8 apart, so no span is longer than 3.
        var posts = Math.Max(1, (int)MathF.Ceiling(length / 3f));
        for (var i = 0; i <= posts; i++)
        {
            // Boxes stand on the given point, so a post 1.6 tall sunk by 0.2 ends 1.4 above the
            // ground, level with the top of the collider.
            builder.AddBox(from + along * (length * i / posts) - new Vector3(0, 0.2f, 0), new Vector3(0.2f, 1.6f, 0.2f), Rail);
        }

        // Rails and collider are sized along one axis and not rotated, so a run has to follow X or
        // Z; a slanting one would not match its posts.
        var alongX = MathF.Abs(along.X) > 0.5f;
        var railSize = alongX ? new Vector3(length, 0.12f, 0.08f) : new Vector3(0.08f, 0.12f, length);
        var middle = (from + to) / 2f;
        builder.AddBox(middle + new Vector3(0, 0.55f, 0), railSize, Rail);
        builder.AddBox(middle + new Vector3(0, 1.1f, 0), railSize, Rail);

        ShotEffectsBuilder.MarkShootable(walls);
        var wall = world.CreateObject("Wall", walls);
        wall.Tag = GameTags.Wall;
        wall.Layer = WorldLayers.Walls;
        wall.Transform.Position = middle;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = alongX ? new Vector3(length, 1.4f, 0.3f) : new Vector3(0.3f, 1.4f, length);
        box.Center = new Vector3(0, 0.7f, 0);
        // Every cell the fence crosses, so no walker slips between two posts' cells.
        var steps = (int)MathF.Ceiling(length);
        for (var i = 0; i <= steps; i++)
        {
            // Steps are at most one unit long, so neighbouring circles of radius 0.5 touch or
            // overlap: a run of 14 gets 15 circles, one unit apart.
            ground.BlockCircle(from + along * (length * i / steps), 0.5f);
        }
    }

    /// <summary>
    /// Returns the group even when there are no placements, in which case it has no children. For
    /// Tents and Shacks the item name also chooses the mesh: any name but the default gives the
    /// pick-and-shovel kind.
    /// </summary>
    private static GameObject Place(
        World world, GameObject parent, WorldGround ground, string groupName, string itemName,
        IReadOnlyList<Placement> placements, Mesh mesh, Vector3 size, string tag, int layer, float blockRadius)
    {
        var group = world.CreateObject(groupName, parent);
        group.Transform.Position = Vector3.Zero;
        ShotEffectsBuilder.MarkShootable(group);
        // One material serves the whole group, so recolouring it changes every building in that
        // group.
        var material = new Material(itemName, Color4.White);
        for (var i = 0; i < placements.Count; i++)
        {
            var placement = placements[i];
            var building = world.CreateObject(itemName + i.ToString(System.Globalization.CultureInfo.InvariantCulture), group);
            building.Tag = tag;
            building.Layer = layer;
            building.Transform.Position = placement.Position;
            building.Transform.Rotation = placement.Rotation;
            var renderer = building.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.IsStatic = true;
            var box = building.AddComponent<BoxCollider>();
            box.Size = size;
            // The meshes have their origin on the ground, so the box is raised by half its height:
            // 1.1 for a tent 2.2 tall.
            box.Center = new Vector3(0, size.Y / 2f, 0);
            // A circle blocks the same ground however the building is turned. Half the diagonal of
            // a 3 by 4 tent is 2.5, inside its 2.6; for a 4 by 5 shack it is about 3.2, inside
            // 3.4.
            ground.BlockCircle(placement.Position, blockRadius);
        }

        return group;
    }

    private static Mesh BuildTent(string name, Color4 canvas, bool tools)
    {
        var b = new MeshBuilder();
        var h = TentSize / 2f;
        // A point within the tent, passed with every face. Opposite faces list their corners in
        // the same order, so this point, not the winding, tells which way each should look.
        var inside = new Vector3(0, 0.7f, 0);
        var ridgeBack = new Vector3(0, TentSize.Y, -h.Z);
        var ridgeFront = new Vector3(0, TentSize.Y, h.Z);
        var shade = SceneryKit.Tint(canvas, 0.85f);
        b.AddQuad(new Vector3(-h.X, 0, -h.Z), new Vector3(-h.X, 0, h.Z), ridgeFront, ridgeBack, canvas, inside);
        b.AddQuad(new Vector3(h.X, 0, -h.Z), new Vector3(h.X, 0, h.Z), ridgeFront, ridgeBack, shade, inside);
        b.AddTriangle(new Vector3(-h.X, 0, -h.Z), new Vector3(h.X, 0, -h.Z), ridgeBack, shade, inside);
        b.AddTriangle(new Vector3(-h.X, 0, h.Z), new Vector3(h.X, 0, h.Z), ridgeFront, canvas, inside);
        // The dark opening stands 0.02 in front of the cloth; in the same plane the two would
        // flicker.
        b.AddTriangle(new Vector3(-0.6f, 0, h.Z + 0.02f), new Vector3(0.6f, 0, h.Z + 0.02f), new Vector3(0, 1.5f, h.Z + 0.02f), Opening, inside);
        if (tools)
        {
            AddTools(b, new Vector3(h.X + 0.4f, 0, h.Z - 0.5f));
        }

        return b.ToMesh(name);
    }

    private static Mesh BuildShack(string name, bool tools)
    {
        var b = new MeshBuilder();
        var wall = new Vector3(ShackSize.X, 2.6f, ShackSize.Z);
        b.AddBox(Vector3.Zero, wall, Planks);
        // The roof reaches 0.3 past the walls on each side, so its half-widths are 2.3 and 2.8
        // against the walls' 2 and 2.5.
        var h = wall / 2f + new Vector3(0.3f, 0, 0.3f);
        var eave = wall.Y;
        var inside = new Vector3(0, eave, 0);
        var ridgeBack = new Vector3(0, ShackSize.Y, -h.Z);
        var ridgeFront = new Vector3(0, ShackSize.Y, h.Z);
        b.AddQuad(new Vector3(-h.X, eave, -h.Z), new Vector3(-h.X, eave, h.Z), ridgeFront, ridgeBack, Roof, inside);
        b.AddQuad(new Vector3(h.X, eave, -h.Z), new Vector3(h.X, eave, h.Z), ridgeFront, ridgeBack, SceneryKit.Tint(Roof, 0.85f), inside);
        // The gables use the walls' half-sizes, not the roof's, so they stand flush with the
        // planks; the ridge point is pulled back from 2.8 to 2.5 to match.
        b.AddTriangle(new Vector3(-wall.X / 2f, eave, -wall.Z / 2f), new Vector3(wall.X / 2f, eave, -wall.Z / 2f), ridgeBack with { Z = -wall.Z / 2f }, Planks, inside);
        b.AddTriangle(new Vector3(-wall.X / 2f, eave, wall.Z / 2f), new Vector3(wall.X / 2f, eave, wall.Z / 2f), ridgeFront with { Z = wall.Z / 2f }, Planks, inside);
        var door = wall.Z / 2f + 0.02f;
        // The door is 1 wide and 2 tall, set 0.02 off the wall to keep the surfaces apart. The
        // floor's centre serves as its inside point.
        b.AddQuad(new Vector3(-0.5f, 0, door), new Vector3(0.5f, 0, door), new Vector3(0.5f, 2f, door), new Vector3(-0.5f, 2f, door), Opening, Vector3.Zero);
        if (tools)
        {
            AddTools(b, new Vector3(wall.X / 2f + 0.4f, 0, wall.Z / 2f - 0.6f));
        }

        return b.ToMesh(name);
    }

    /// <summary>A pick and a shovel leaning on the wall.</summary>
    private static void AddTools(MeshBuilder b, Vector3 at)
    {
        b.AddBox(at, new Vector3(0.08f, 1.3f, 0.08f), Planks);
        // The pick's head starts at 1.25 and its handle ends at 1.3, so they overlap and no gap
        // shows.
        b.AddBox(at + new Vector3(0, 1.25f, 0), new Vector3(0.08f, 0.1f, 0.7f), Steel);
        b.AddBox(at + new Vector3(0, 0, 0.5f), new Vector3(0.08f, 1.2f, 0.08f), Planks);
        // The blade shares the shovel handle's foot and is thinner but wider, so it shows on both
        // sides of the handle.
        b.AddBox(at + new Vector3(0, 0, 0.5f), new Vector3(0.05f, 0.35f, 0.25f), Steel);
    }

    private static Mesh BuildMound()
    {
        var b = new MeshBuilder();
        // The lower part rises from -0.1 to 0.5 and narrows from 1.6 to 0.9. The upper part starts
        // at that height and radius and closes to a point at 0.9, the height of the mound's
        // collider, so the numbers must change together.
        b.AddColumn(new Vector3(0, -0.1f, 0), 1.6f, 0.9f, 0.6f, 7, Earth);
        b.AddColumn(new Vector3(0, 0.5f, 0), 0.9f, 0f, 0.4f, 7, SceneryKit.Tint(Earth, 0.9f));
        return b.ToMesh("Mound");
    }
}
