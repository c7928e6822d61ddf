using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// The ground the creatures stand on: the spawn-point table with its three area ranges, the herd giants'
/// and the crocodilians' ranges, the packs' markers, the area centres and a walkable grid, each made
/// only when the hunt scene brought none, so a scene that has them keeps its own.
/// </summary>
public static class CreatureSpawnPoints
{
    public const int PointsPerArea = 90;
    public const int BrontosaurusFirst = 270;
    public const int BrontosaurusEnd = 293;
    public const int CrocPoints = 20;

    /// <summary>Area centres, by area: savanna, dinosaurs, ice age. Each lies well inside its radius of the map centre.</summary>
    public static readonly Vector2 OstrelCentre = new(120f, 150f);
    public static readonly Vector2 DravikCentre = new(-170f, 90f);
    public static readonly Vector2 BrimlowCentre = new(40f, -190f);

    private const float OstrelSpread = 130f;
    private const float DravikSpread = 150f;
    private const float BrimlowSpread = 130f;
    private const float NavCellSize = 4f;
    private const float NavMaxSlope = 38f;

    /// <summary>Gives the scene controller and the director what the creatures need, where they lack it.</summary>
    public static void Build(SceneBuilder scene, SceneController sceneController, MainLoop mainLoop)
    {
        var world = scene.World;
        var field = WorldTerrain.FieldOf(world);
        if (field != null && world.Navigation.Grids.Count == 0)
        {
            world.Navigation.Add(new NavGrid(field, NavArea.Land, NavCellSize, NavMaxSlope, WorldTerrain.WaterLevel));
        }

        var holder = scene.CreateObject("CreatureSpawnPoints");
        var random = new GameRandom(SceneSeed.Mix(world.Random.Seed, "CreatureSpawnPoints"));
        if (sceneController.HumanSpawnTransform.Length == 0)
        {
            var points = new Transform?[BrontosaurusEnd + CrocPoints];
            var next = 0;
            next = Scatter(scene, holder, random, points, next, OstrelCentre, OstrelSpread, PointsPerArea);
            next = Scatter(scene, holder, random, points, next, DravikCentre, DravikSpread, PointsPerArea);
            next = Scatter(scene, holder, random, points, next, BrimlowCentre, BrimlowSpread, BrontosaurusFirst - next);
            next = Scatter(scene, holder, random, points, next, DravikCentre, DravikSpread, BrontosaurusEnd - next);
            var shore = WorldTerrain.LakeCentre;
            Scatter(scene, holder, random, points, next, shore, WorldTerrain.LakeRadius + 25f, CrocPoints);

            sceneController.HumanSpawnTransform = points;
            sceneController.HumanSpawnMax = BrontosaurusFirst;
            sceneController.SpawnOccupied = new bool[points.Length];
            sceneController.OstrelSpawnMin = 0;
            sceneController.OstrelSpawnMax = PointsPerArea;
            sceneController.DravikSpawnMin = PointsPerArea;
            sceneController.DravikSpawnMax = 2 * PointsPerArea;
            sceneController.BrimlowSpawnMin = 2 * PointsPerArea;
            sceneController.BrimlowSpawnMax = BrontosaurusFirst;
            sceneController.CrocSpawnMin = BrontosaurusEnd;
            sceneController.CrocSpawnMax = BrontosaurusEnd + CrocPoints;
        }

        sceneController.RaptorSpawnTransform ??= Marker(scene, holder, "RaptorSpawn", world, DravikCentre + new Vector2(40f, -30f));
        sceneController.VelociraptorSpawnTransform ??= Marker(scene, holder, "VelociraptorSpawn", world, DravikCentre + new Vector2(-50f, 40f));
        mainLoop.OstrelAreaTransform ??= Marker(scene, holder, "OstrelArea", world, OstrelCentre);
        mainLoop.DravikAreaTransform ??= Marker(scene, holder, "DravikArea", world, DravikCentre);
        mainLoop.BrimlowAreaTransform ??= Marker(scene, holder, "BrimlowArea", world, BrimlowCentre);
    }

    // Points round a centre on walkable, dry ground; a point that finds none in a few tries stands anyway.
    private static int Scatter(SceneBuilder scene, GameObject holder, GameRandom random, Transform?[] points, int first, Vector2 centre, float spread, int count)
    {
        var world = scene.World;
        var field = WorldTerrain.FieldOf(world);
        var half = field != null ? field.Size / 2f - 8f : WorldTerrain.HalfSize - 8f;
        for (var i = 0; i < count && first + i < points.Length; i++)
        {
            var spot = centre;
            for (var attempt = 0; attempt < 12; attempt++)
            {
                var offset = random.InsideUnitCircle * spread;
                spot = new Vector2(Math.Clamp(centre.X + offset.X, -half, half), Math.Clamp(centre.Y + offset.Y, -half, half));
                if (IsGoodGround(world, spot))
                {
                    break;
                }
            }

            points[first + i] = Marker(scene, holder, "SpawnPoint" + (first + i), world, spot);
        }

        return Math.Min(points.Length, first + count);
    }

    private static bool IsGoodGround(Hunter.Platform.World world, Vector2 spot)
    {
        var position = new Vector3(spot.X, StaticProps.GroundHeight(world, spot.X, spot.Y), spot.Y);
        var grid = world.Navigation.GridFor(position, NavArea.Land);
        return grid != null ? grid.IsWalkable(position) : position.Y > WorldTerrain.WaterLevel + 0.3f;
    }

    private static Transform Marker(SceneBuilder scene, GameObject holder, string name, Hunter.Platform.World world, Vector2 spot)
    {
        var marker = scene.CreateObject(name, holder);
        marker.Transform.Position = new Vector3(spot.X, StaticProps.GroundHeight(world, spot.X, spot.Y), spot.Y);
        return marker.Transform;
    }
}

/// <summary>The creatures' share of the hunt scene: the footstep table on the animal group, spawn ground and effect templates.</summary>
public static class CreatureScene
{
    public static void Build(SceneBuilder scene, MainLoop mainLoop, SceneController sceneController)
    {
        var animals = mainLoop.AnimalsObj;
        if (animals != null)
        {
            if (animals.Tag == "Untagged")
            {
                animals.Tag = CreatureTags.AnimalParent;
            }

            animals.AddComponent<AnimalsController>().AnimalFootsteps = CreatureSounds.Footsteps();
        }

        CreatureSpawnPoints.Build(scene, sceneController, mainLoop);
    }
}
