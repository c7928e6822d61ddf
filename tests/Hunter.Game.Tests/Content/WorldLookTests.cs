/*
 * Boots one world per edition and compares its map kind, flavour, icebergs, fog distance and
 * day-night cycle with what that edition should have. Each case needs a fresh world, since the
 * edition is chosen at boot.
 */
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class WorldLookTests
{
    [Theory]
    [InlineData(Edition.Korvath, MapKind.Open, WorldFlavour.Temperate, false)]
    [InlineData(Edition.Brimlow, MapKind.Open, WorldFlavour.Snow, true)]
    [InlineData(Edition.Ostrel, MapKind.Open, WorldFlavour.Savanna, false)]
    [InlineData(Edition.Ostrel4x4, MapKind.Compact, WorldFlavour.Savanna, false)]
    public void Each_edition_gets_its_map_and_look_and_only_the_ice_age_shows_icebergs(Edition edition, MapKind map, WorldFlavour flavour, bool icebergs)
    {
        var world = BootedWorlds.Boot(edition);
        var ground = WorldTerrain.GroundOf(world)!;

        Assert.Equal(map, ground.Layout.Kind);
        Assert.Equal(flavour, ground.Flavour);
        Assert.Equal(icebergs, world.Find(BundleScenes.IceBergsName) != null);
        Assert.Equal(70f, world.Render.FogEndDistance);
        Assert.Single(AllCycles(world));
    }

    /// <summary>
    /// Gathers cycles from each root into one list, inactive objects included, so a second cycle
    /// that is merely switched off still breaks the check for exactly one.
    /// </summary>
    private static List<Hunter.Platform.DayNightCycle> AllCycles(World world)
    {
        var cycles = new List<Hunter.Platform.DayNightCycle>();
        foreach (var root in world.Roots)
        {
            root.GetComponentsInChildren(cycles, includeInactive: true);
        }

        return cycles;
    }
}
