/*
 * Walks a patch of the map in 8 m steps and decides for each step whether a tree, a rock, a bush
 * or nothing goes there. Fill draws a jittered point and a roll, drops points that are off limits
 * or too low, asks Character for the densities of the place, and lets the roll choose. Shapes
 * collect in a ChunkedScenery and become objects only at the end, while big rocks also add a
 * collider and block the land grid at once. SpawnClearings looks up other objects by name, so
 * those must be built before Fill runs if their points are to stay free.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Puts trees, bushes and rocks over a patch of the map: one candidate per 8 m square, kept or not by the
/// ground (dry, not too steep, clear of camps, marks and spawn points) and by the character of the place.
/// Rocks big enough to stop a walker get colliders and are blocked on the land grid.
/// </summary>
internal static class SceneryScatter
{
    public const float Step = 8f;

    /// <summary>
    /// Nothing grows this near a spawn point: the ranger starts there with the camera a few metres behind
    /// him, and a crown between the two would fill the screen.
    /// </summary>
    public const float SpawnClearing = 8f;

    /// <summary>Rocks this big and up stop walkers and rays.</summary>
    public const float SolidRockRadius = 1f;

    /// <summary>
    /// The ground must have its Field and Detail, which are used without a null check. Points that
    /// owns refuses are left empty, and the result counts the trees, rocks and bushes placed. The
    /// same generator state and inputs give the same scenery.
    /// </summary>
    public static int Fill(World world, WorldGround ground, GameObject parent, Vector2 min, Vector2 max, Func<float, float, bool> owns, GameRandom random)
    {
        var field = ground.Field!;
        var layout = ground.Layout;
        var props = new ChunkedScenery();
        GameObject? rockColliders = null;
        var placed = 0;
        var clearings = SpawnClearings(world, min, max);
        for (var z = min.Y; z < max.Y; z += Step)
        {
            for (var x = min.X; x < max.X; x += Step)
            {
                // Offset within the step so that the props do not stand in rows. The three draws
                // are made before any test, so a point rejected below still uses its share of the
                // generator.
                var px = x + random.Range(0f, Step);
                var pz = z + random.Range(0f, Step);
                var roll = random.Value;
                if (!layout.Contains(px, pz) || !owns(px, pz) || NearPad(layout, px, pz) || InClearing(clearings, px, pz))
                {
                    continue;
                }

                var height = field.SampleHeight(px, pz);
                // Leaves a bare margin of 1 m in height above the water level.
                if (height < layout.WaterLevel + 1.0f)
                {
                    continue;
                }

                // 0 on flat ground and rising to 1 on a vertical face; the limit of 0.3 used below
                // is reached at about 45 degrees.
                var slope = 1f - field.SampleNormal(px, pz).Y;
                var place = Character(ground, px, pz, height);
                var treeChance = slope > 0.3f ? 0f : place.TreeDensity;
                // Rocks favour slopes: 0.015 on the flat, 0.075 at a slope of 0.1, and no more
                // than 0.215 from a slope of a third upwards.
                var rockChance = 0.015f + Math.Clamp(slope * 0.6f, 0f, 0.2f);
                var bushChance = slope > 0.3f ? 0f : place.BushDensity;
                // Sunk by 0.15 m so the foot of a trunk does not show a gap on uneven ground.
                var foot = new Vector3(px, height - 0.15f, pz);
                // One roll is compared with stacked bands. With chances of 0.2 for a tree, 0.075
                // for a rock and 0.05 for a bush, a roll below 0.2 gives a tree, 0.25 a rock, 0.3
                // a bush and 0.4 nothing.
                if (roll < treeChance)
                {
                    SceneryKit.AddPlant(props.At(px, pz), place.Tree, foot, random);
                }
                else if (roll < treeChance + rockChance)
                {
                    var radius = random.Range(0.5f, 2.2f);
                    var centre = new Vector3(px, height, pz);
                    props.At(px, pz).AddRock(centre, radius, random, place.Rock);
                    if (radius >= SolidRockRadius)
                    {
                        // Made with the first big rock, so a patch without one gets no empty
                        // group.
                        rockColliders ??= SolidGroup(world, "RockColliders", parent);
                        var sphere = rockColliders.AddComponent<SphereCollider>();
                        sphere.Center = centre;
                        // Collider and blocked circle are both a little smaller than the rock: a
                        // radius of 2 gives 1.7 and 1.8.
                        sphere.Radius = radius * 0.85f;
                        ground.BlockCircle(centre, radius * 0.9f);
                    }
                }
                else if (roll < treeChance + rockChance + bushChance)
                {
                    SceneryKit.AddPlant(props.At(px, pz), PlantKind.Bush, foot, random);
                }
                else
                {
                    continue;
                }

                placed++;
            }
        }

        // Nothing gathered in the builders is in the world until this call.
        props.Spawn(world, "Scenery", parent);
        return placed;
    }

    /// <summary>An object at the world's origin carrying many static colliders of solid scenery.</summary>
    public static GameObject SolidGroup(World world, string name, GameObject parent)
    {
        var group = world.CreateObject(name, parent);
        group.Layer = WorldLayers.Scenery;
        group.Tag = GameTags.Scenery;
        // Set in world space after parenting, which cancels the parent's offset. Fill writes world
        // positions as collider centres, and they fit only while the group stays at the origin.
        group.Transform.Position = Vector3.Zero;
        ShotEffectsBuilder.MarkShootable(group);
        return group;
    }

    // The spawn points of the patch and its margin; none when the hunt's scene controller is not built.
    private static List<Vector2> SpawnClearings(World world, Vector2 min, Vector2 max)
    {
        var clearings = new List<Vector2>();
        var controller = world.Find(Director.ObjectNames.SceneController)?.GetComponent<Director.SceneController>();
        // Returns before the zip line and the canyon are looked up, so without the controller
        // their marks clear nothing either.
        if (controller == null)
        {
            return clearings;
        }

        AddClearings(clearings, controller.HumanSpawnTransform, min, max);
        AddClearings(clearings, controller.Ostrel4x4SpawnTransform, min, max);
        var ranger = world.Find(Director.ObjectNames.HumanAI)?.GetComponent<Ranger.AIHumanCharacterController>();
        if (ranger != null)
        {
            AddClearings(clearings, ranger.OstrelJeepSpawnTransform, min, max);
        }

        // No tree under the zip line's cable, where the ranger slides and drops.
        var zip = world.Find(ZipLineBuilder.ObjectName)?.GetComponent<Vehicles.AIZipLineController>();
        if (zip != null)
        {
            AddClearings(clearings, zip.ClearingMarks, min, max);
        }

        var canyon = world.Find(CanyonBuilder.EntryName)?.GetComponent<Vehicles.CanyonRun>();
        if (canyon != null)
        {
            AddClearings(clearings, canyon.ClearingMarks, min, max);
        }

        return clearings;
    }

    private static void AddClearings(List<Vector2> clearings, Transform?[] points, Vector2 min, Vector2 max)
    {
        foreach (var point in points)
        {
            if (point == null)
            {
                continue;
            }

            var at = new Vector2(point.Position.X, point.Position.Z);
            // The patch is widened by the clearing's radius, because a point just outside still
            // clears ground inside: one 5 m beyond the edge reaches 3 m in.
            if (at.X > min.X - SpawnClearing && at.X < max.X + SpawnClearing && at.Y > min.Y - SpawnClearing && at.Y < max.Y + SpawnClearing)
            {
                clearings.Add(at);
            }
        }
    }

    private static bool InClearing(List<Vector2> clearings, float x, float z)
    {
        for (var i = 0; i < clearings.Count; i++)
        {
            // Compares squares to spare a root for each candidate; a point at exactly 8 m is
            // allowed.
            if (Vector2.DistanceSquared(clearings[i], new Vector2(x, z)) < SpawnClearing * SpawnClearing)
            {
                return true;
            }
        }

        return false;
    }

    private static bool NearPad(MapLayout layout, float x, float z)
    {
        var pads = layout.Pads;
        for (var i = 0; i < pads.Count; i++)
        {
            // A pad of radius 12 keeps scenery 20 m from its centre.
            var keep = pads[i].Radius + 8f;
            if (Vector2.DistanceSquared(pads[i].Centre, new Vector2(x, z)) < keep * keep)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The densities are chances for one candidate, not counts per area: 0.2 means a tree in about
    /// one step of five on gentle ground.
    /// </summary>
    private readonly record struct Place(PlantKind Tree, float TreeDensity, float BushDensity, Color4 Rock);

    /// <summary>
    /// The first match wins: compact maps, then the island, snow, jungle, savanna, and last the
    /// mixed woods. Only gentle noise and region weights are read, no random draws, so a point gets
    /// the same character each time.
    /// </summary>
    private static Place Character(WorldGround ground, float x, float z, float height)
    {
        var detail = ground.Detail!;
        var patch = detail.Sample(x / 70f, z / 70f, 3);
        if (ground.IsCompact)
        {
            // Turns the noise into 0 to 1, so tree chances run from 0.02 to 0.14 on the savanna
            // and from 0.03 to 0.48 elsewhere.
            var woods = MapLayout.SmoothStep(0.05f, 0.35f, patch);
            return ground.Flavour == WorldFlavour.Savanna
                ? new Place(PlantKind.Acacia, 0.02f + 0.12f * woods, 0.04f, SceneryKit.RedStone)
                : new Place(patch > 0.5f ? PlantKind.Fern : PlantKind.Broadleaf, 0.03f + 0.45f * woods, 0.07f, SceneryKit.Stone);
        }

        var flavour = ground.Flavour;
        if (Vector2.Distance(new Vector2(x, z), OpenMapLayout.IslandCentre) < OpenMapLayout.IslandRadius + 40f)
        {
            return new Place(PlantKind.Broadleaf, 0.12f, 0.08f, SceneryKit.Stone);
        }

        // A map of that flavour counts as fully snowy or savanna; otherwise the region's weight
        // decides, and the place changes character where it passes one half.
        var snow = flavour == WorldFlavour.Snow ? 1f : OpenMapLayout.BrimlowRegion.Weight(x, z, 60f);
        var savanna = flavour == WorldFlavour.Savanna ? 1f : OpenMapLayout.OstrelRegion.Weight(x, z, 60f);
        var jungle = flavour == WorldFlavour.Temperate ? OpenMapLayout.DravikRegion.Weight(x, z, 60f) : 0f;
        // A band of woods along z = 610, full within 110 m of that line and gone at 190 m. On the
        // line itself, noise of 0 gives 0.6 and so a density of 0.48.
        var belt = (1f - MapLayout.SmoothStep(110f, 190f, MathF.Abs(z - 610f))) * (0.6f + 0.4f * patch);
        // Away from the belt, high noise still makes woods, up to 0.6; taking the larger value
        // keeps the two from adding up where they overlap.
        var forest = Math.Max(belt, MapLayout.SmoothStep(0.35f, 0.6f, patch) * 0.6f);
        var density = 0.03f + 0.75f * forest;
        if (snow > 0.5f)
        {
            return new Place(height > 12f || patch > 0f ? PlantKind.SnowPine : PlantKind.Pine, 0.08f + density * 0.7f, 0.02f, SceneryKit.SnowStone);
        }

        if (jungle > 0.5f)
        {
            return new Place(patch > -0.2f ? PlantKind.Fern : PlantKind.Broadleaf, 0.25f + density * 0.5f, 0.12f, SceneryKit.Stone);
        }

        if (savanna > 0.5f)
        {
            return new Place(PlantKind.Acacia, 0.025f + 0.08f * forest, 0.03f, SceneryKit.RedStone);
        }

        var kind = height > 18f || patch > 0.3f ? PlantKind.Pine : PlantKind.Broadleaf;
        return new Place(kind, density, 0.05f, SceneryKit.Stone);
    }
}
