/*
 * Checks which map, look and icebergs a booted edition gets, and separately how the text of the
 * view variable is parsed into a camera request. The world test reads the result from the terrain,
 * the scene objects and the render settings.
 */
using Hunter.Game.Director;
using Hunter.Game.World;

namespace Hunter.Game.Tests.World;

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
        // The icebergs are looked up by name, and in the other editions the object must not be
        // there at all.
        Assert.Equal(icebergs, world.Find(BundleScenes.IceBergsName) != null);
        Assert.Equal(70f, world.Render.FogEndDistance);
        Assert.Single(AllCycles(world));
    }

    private static List<Hunter.Platform.DayNightCycle> AllCycles(Hunter.Platform.World world)
    {
        var cycles = new List<Hunter.Platform.DayNightCycle>();
        foreach (var root in world.Roots)
        {
            // Each call adds to the same list, and inactive cycles are included, so a second one
            // that is switched off would still fail the test.
            root.GetComponentsInChildren(cycles, includeInactive: true);
        }

        return cycles;
    }

    /// <summary>
    /// Three fields are enough: the first row names no hour and gets 14, with the switch off. The
    /// second row gives 22 as its fourth field, and its leading space does no harm.
    /// </summary>
    [Theory]
    [InlineData("10,20,90", 10f, 20f, 90f, 14, false)]
    [InlineData(" -5.5,7,0,22,1,15", -5.5f, 7f, 0f, 22, true)]
    public void The_view_variable_reads_position_yaw_hour_and_the_all_areas_switch(string text, float x, float z, float yaw, int hour, bool all)
    {
        var request = WorldViewCamera.Parse(text)!.Value;
        Assert.Equal(new System.Numerics.Vector2(x, z), request.At);
        Assert.Equal(yaw, request.Yaw);
        Assert.Equal(hour, request.Hour);
        Assert.Equal(all, request.LoadAllAreas);
    }

    /// <summary>
    /// Missing text, too few fields and a word in place of a number all give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("10,20")]
    [InlineData("ten,20,30")]
    public void A_malformed_view_variable_asks_for_nothing(string? text) => Assert.Null(WorldViewCamera.Parse(text));
}
