using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The canyon run: a straight gorge between two walls of red rock on open savanna ground, a trigger across
/// its mouth that sets the canyon herd running as the jeep drives in, another across its far end that sends
/// the herd away, and the herd's points: start points in the gorge and savannah points just past its end.
/// </summary>
public static class CanyonBuilder
{
    private static readonly Color4 Rock = new(0.62f, 0.33f, 0.2f);
    private static readonly Color4 RockDark = new(0.5f, 0.26f, 0.16f);

    public const float Length = 140f;
    public const float HalfWidth = 13f;
    public const float WallHeight = 9f;

    /// <summary>The savannah points lie within this of a spot this far past the gorge's end.</summary>
    public const float SavannahReach = 45f;
    public const float SavannahAhead = 70f;

    /// <summary>The gorge: its mouth, its direction and the ground's height along it.</summary>
    public readonly record struct Route(Vector2 Mouth, Vector2 Direction)
    {
        public Vector2 End => Mouth + Direction * Length;

        public Vector2 Right => new(Direction.Y, -Direction.X);

        public Vector2 SavannahCentre => End + Direction * SavannahAhead;
    }

    private static readonly Dictionary<MapLayout, Route?> Routes = new();

    /// <summary>The gorge of this map: the first straight run of flat, dry ground near its preferred spot.</summary>
    public static Route? RouteFor(WorldGround ground)
    {
        lock (Routes)
        {
            if (!Routes.TryGetValue(ground.Layout, out var route))
            {
                route = Search(ground);
                Routes[ground.Layout] = route;
            }

            return route;
        }
    }

    private static Route? Search(WorldGround ground)
    {
        var layout = ground.Layout;
        var preferred = layout.Kind == MapKind.Open ? new Vector2(500f, 230f) : layout.Centre + new Vector2(layout.Size * 0.2f, 0f);
        for (var radius = 0f; radius <= 500f; radius += 10f)
        {
            var around = radius == 0f ? 1 : (int)(radius * MathF.Tau / 10f);
            for (var i = 0; i < around; i++)
            {
                var angle = i * MathF.Tau / around;
                var mouth = preferred + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
                for (var turn = 0; turn < 8; turn++)
                {
                    var heading = turn * MathF.Tau / 8f;
                    var route = new Route(mouth, new Vector2(MathF.Sin(heading), MathF.Cos(heading)));
                    if (Fits(ground, route))
                    {
                        return route;
                    }
                }
            }
        }

        return null;
    }

    // Flat, dry ground for the gorge and the savannah past it, clear of the camps.
    private static bool Fits(WorldGround ground, Route route)
    {
        var layout = ground.Layout;
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var s = -20f; s <= Length + SavannahAhead + SavannahReach; s += 5f)
        {
            for (var side = -1; side <= 1; side++)
            {
                var p = route.Mouth + route.Direction * s + route.Right * (side * (HalfWidth + 4f));
                if (!layout.Contains(p.X, p.Y) || NearCamp(layout, p))
                {
                    return false;
                }

                var h = ground.HeightAt(p.X, p.Y);
                if (h < layout.WaterLevel + 1.5f)
                {
                    return false;
                }

                low = Math.Min(low, h);
                high = Math.Max(high, h);
            }
        }

        return high - low < 4f;
    }

    private static bool NearCamp(MapLayout layout, Vector2 at)
    {
        foreach (var camp in layout.Camps)
        {
            if (Vector2.Distance(camp.Centre, at) < camp.Radius + 25f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves the herd's start points into the gorge's middle stretch and its savannah points onto the ground
    /// just past its end, so a run stays within the canyon and the few hundred metres after it.
    /// </summary>
    public static void LayHerdPoints(World world, Transform?[] starts, Transform?[] savannah)
    {
        var ground = WorldTerrain.Ensure(world);
        if (RouteFor(ground) is not { } route)
        {
            return;
        }

        for (var i = 0; i < starts.Length; i++)
        {
            // Two files down the gorge, from a third of the way in to two thirds.
            var along = Length * (0.35f + 0.3f * (i / 2) / Math.Max(1, (starts.Length - 1) / 2));
            var across = (i % 2 == 0 ? -1f : 1f) * HalfWidth * 0.4f;
            Put(ground, starts[i], route.Mouth + route.Direction * along + route.Right * across);
        }

        for (var i = 0; i < savannah.Length; i++)
        {
            // A sunflower spread: even cover of the disc, the same every run.
            var r = SavannahReach * MathF.Sqrt((i + 0.5f) / savannah.Length);
            var a = i * 2.39996323f;
            Put(ground, savannah[i], route.SavannahCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    private static void Put(WorldGround ground, Transform? point, Vector2 at)
    {
        if (point != null)
        {
            point.Position = new Vector3(at.X, ground.HeightAt(at.X, at.Y), at.Y);
        }
    }

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var ground = WorldTerrain.Ensure(scene.World);
        if (RouteFor(ground) is not { } route)
        {
            return;
        }

        var root = scene.CreateObject("Canyon");
        BuildWalls(scene, ground, root, route);
        var entry = Trigger(scene, ground, root, EntryName, route, 6f);
        var run = entry.AddComponent<CanyonRun>();
        run.AnimalsObj = mainLoop.AnimalsObj;
        var exit = Trigger(scene, ground, root, "CanyonRunOffTrigger", route, Length + 4f);
        exit.AddComponent<CanyonRunOff>().AnimalsObj = mainLoop.AnimalsObj;

        // The jeep's body is what the two volumes look for.
        var jeep = mainLoop.OurCarMain?.JeepTransform?.GameObject;
        if (jeep != null)
        {
            jeep.Tag = GameTags.JeepCanyon;
        }

        var marks = new List<Transform?>();
        for (var s = 0f; s <= Length + SavannahAhead; s += 12f)
        {
            var mark = scene.CreateObject("CanyonClearing", root).Transform;
            var p = route.Mouth + route.Direction * s;
            mark.Position = new Vector3(p.X, 0f, p.Y);
            marks.Add(mark);
        }

        run.ClearingMarks = marks.ToArray();
    }

    public const string EntryName = "CanyonRunTrigger";

    private static GameObject Trigger(SceneBuilder scene, WorldGround ground, GameObject root, string name, Route route, float along)
    {
        var at = route.Mouth + route.Direction * along;
        var trigger = scene.CreateObject(name, root);
        trigger.Layer = Layers.IgnoreRaycast;
        trigger.Transform.SetPositionAndRotation(
            new Vector3(at.X, ground.HeightAt(at.X, at.Y) + 2f, at.Y),
            Hunter.Platform.Transform.FromEuler(new Vector3(0f, MathF.Atan2(route.Direction.X, route.Direction.Y) * 180f / MathF.PI, 0f)));
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(HalfWidth * 2f, 5f, 3f);
        box.IsTrigger = true;
        return trigger;
    }

    // Two walls of stacked rock slabs, a little ragged, taller toward the gorge's middle.
    private static void BuildWalls(SceneBuilder scene, WorldGround ground, GameObject root, Route route)
    {
        var random = new GameRandom(0xCA77);
        var yaw = MathF.Atan2(route.Direction.X, route.Direction.Y) * 180f / MathF.PI;
        var rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        var material = new Material("CanyonRock", Color4.White);
        for (var side = -1; side <= 1; side += 2)
        {
            var wall = scene.CreateObject(side < 0 ? "CanyonWallLeft" : "CanyonWallRight", root);
            wall.Layer = WorldLayers.Walls;
            wall.Tag = GameTags.Wall;
            for (var s = 0f; s < Length; s += 10f)
            {
                var p = route.Mouth + route.Direction * (s + 5f) + route.Right * (side * (HalfWidth + 2f));
                var h = ground.HeightAt(p.X, p.Y);
                var middle = 1f - MathF.Abs((s + 5f) / Length - 0.5f) * 0.8f;
                var height = WallHeight * middle + random.Range(-1f, 1.5f);
                var slab = scene.CreateObject("CanyonSlab", wall);
                slab.Layer = WorldLayers.Walls;
                slab.Tag = GameTags.Wall;
                slab.Transform.SetPositionAndRotation(new Vector3(p.X, h - 1f, p.Y), rotation);
                var box = slab.AddComponent<BoxCollider>();
                box.Size = new Vector3(4f, height + 1f, 10.5f);
                box.Center = new Vector3(0f, (height + 1f) / 2f, 0f);
                var mesh = new MeshBuilder();
                mesh.AddBox(Vector3.Zero, new Vector3(4f + random.Range(0f, 1f), height + 1f, 10.5f), (int)s % 20 == 0 ? Rock : RockDark);
                mesh.AddRock(new Vector3(-side * 1.5f, height * 0.3f, random.Range(-3f, 3f)), 1.6f, random, RockDark);
                mesh.AddRock(new Vector3(0f, height + 0.8f, random.Range(-3f, 3f)), 1.8f, random, Rock);
                var renderer = slab.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh.ToMesh("CanyonSlab");
                renderer.Material = material;
            }
        }
    }
}
