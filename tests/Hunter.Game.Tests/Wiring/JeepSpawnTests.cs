/*
 * Boots each jeep edition into a running hunt and checks the ranger's table of respawn points on
 * the compact map. One pass over the forty entries tests each point for dry ground and for repeats
 * while it grows a bounding box, and the sides of that box then show how far the points spread.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Wiring;

public class JeepSpawnTests
{
    [Theory]
    [InlineData(Edition.DravikOstrel)]
    [InlineData(Edition.Ostrel4x4)]
    public void The_jeep_editions_respawn_at_forty_dry_points_spread_over_the_whole_compact_map(Edition edition)
    {
        var hunt = new BootedHunt(edition).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var ground = WorldTerrain.GroundOf(hunt.World)!;
        Assert.True(ground.IsCompact);
        Assert.Equal(40, ranger.HumanSpawnMax);

        var seen = new HashSet<(int, int)>();
        // The box starts inside out, so the first point replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 40; i++)
        {
            var point = ranger.HumanSpawnTransform[i];
            Assert.NotNull(point);
            // Both tables must hold the very same object at an index, not an equal copy.
            Assert.Same(ranger.OstrelJeepSpawnTransform[i], point);
            var at = point!.Position;
            Assert.True(SpawnPoints.IsDryLand(ground, at.X, at.Z), $"point {i} at {at} is not on dry land");
            Assert.True(at.Y > ground.WaterLevel + 1f, $"point {i} at {at} stands in water");
            // Add returns false for a pair already in the set. Rounding to whole metres makes near
            // neighbours count as repeats: 9.8 and 10.2 both become 10.
            Assert.True(seen.Add(((int)MathF.Round(at.X), (int)MathF.Round(at.Z))), $"point {i} repeats another");
            min = Vector2.Min(min, new Vector2(at.X, at.Z));
            max = Vector2.Max(max, new Vector2(at.X, at.Z));
        }

        // Across the map, not round one camp: more than 600 m of the 1,344 m map in both directions (the coast takes the rest).
        var span = max - min;
        Assert.True(span.X > 600f && span.Y > 600f, $"the points span only {span}");
    }
}
