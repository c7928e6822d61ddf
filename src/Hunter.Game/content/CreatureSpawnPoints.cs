using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The markers the creatures need besides the spawn tables: the packs' spawn markers and the centres of
/// the three animal areas, each made only when the hunt scene brought none.
/// </summary>
public static class CreatureSpawnPoints
{
    public static void Build(SceneBuilder scene, SceneController sceneController, MainLoop mainLoop)
    {
        var holder = scene.CreateObject("CreatureMarkers");
        var field = WorldTerrain.FieldOf(scene.World);
        var half = field != null ? field.Size / 2f : 512f;
        var origin = field != null ? new Vector2(field.Origin.X, field.Origin.Z) + new Vector2(half) : Vector2.Zero;
        var compact = WorldTerrain.GroundOf(scene.World)?.IsCompact ?? true;
        // On the open map the markers stand in the middle of the grounds the sets' points are laid in.
        var dravik = compact ? origin + Centre(SpawnPoints.DravikRegion, half) : SpawnPoints.DravikGround.Centre;
        var ostrel = compact ? origin + Centre(SpawnPoints.OstrelRegion, half) : SpawnPoints.OstrelGround.Centre;
        var brimlow = compact ? origin + Centre(SpawnPoints.BrimlowRegion, half) : SpawnPoints.BrimlowGround.Centre;
        sceneController.RaptorSpawnTransform ??= Marker(scene, holder, "RaptorSpawn", dravik + new Vector2(30f, -20f));
        sceneController.VelociraptorSpawnTransform ??= Marker(scene, holder, "VelociraptorSpawn", dravik + new Vector2(-40f, 30f));
        mainLoop.OstrelAreaTransform ??= Marker(scene, holder, "OstrelArea", ostrel);
        mainLoop.DravikAreaTransform ??= Marker(scene, holder, "DravikArea", dravik);
        mainLoop.BrimlowAreaTransform ??= Marker(scene, holder, "BrimlowArea", brimlow);
    }

    /// <summary>The middle of a region of the map, in metres from the map's middle.</summary>
    public static Vector2 Centre(SpawnPoints.Region region, float halfSize) =>
        new((region.West + region.East) / 2f * halfSize, (region.South + region.North) / 2f * halfSize);

    private static Transform Marker(SceneBuilder scene, GameObject holder, string name, Vector2 spot)
    {
        var marker = scene.CreateObject(name, holder);
        marker.Transform.Position = new Vector3(spot.X, StaticProps.GroundHeight(scene.World, spot.X, spot.Y), spot.Y);
        return marker.Transform;
    }
}

/// <summary>The creatures' share of the hunt scene: the footstep table on the animal group and their markers.</summary>
public static class CreatureScene
{
    public static void Build(SceneBuilder scene, MainLoop mainLoop, SceneController sceneController)
    {
        var animals = mainLoop.AnimalsObj;
        if (animals != null)
        {
            if (animals.Tag == "Untagged")
            {
                animals.Tag = GameTags.AnimalParent;
            }

            animals.AddComponent<AnimalsController>().AnimalFootsteps = CreatureSounds.Footsteps();
        }

        CreatureSpawnPoints.Build(scene, sceneController, mainLoop);
    }
}
