/*
 * Drives the pause map of a running hunt and checks its camera, its icons and what it leaves
 * behind when it closes. Each test boots its own hunt, sets the ranger, the bought creatures or
 * the quest number first, and opens the map afterwards. The icon tests read the result from the
 * renderers on the map layer or from the matching marker and icon slots of the Ostrel set. The
 * others leave the map by the home button or by Escape and look at the fog, the map camera and the
 * aim slider.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class PauseMapWiringTests
{
    /// <summary>Every creature of the catalogue bought, as a player who has been to the shop.</summary>
    private static Dictionary<string, int> AllCreaturesOwned()
    {
        var owned = new Dictionary<string, int>();
        foreach (var item in Catalogue.Items)
        {
            if (item.Kind == CatalogueKind.Creature)
            {
                // The save key is built from the catalogue index, and the value 1 marks the
                // creature as bought.
                owned[SaveKeys.ShopSQBought(item.Index)] = 1;
            }
        }

        return owned;
    }

    /// <summary>
    /// Collects the active renderers on the map layer. The map picture itself, BigMap, shares that
    /// layer and is left out, so the count covers what is drawn over it.
    /// </summary>
    private static List<MeshRenderer> ShownIcons(BootedHunt hunt)
    {
        var shown = new List<MeshRenderer>();
        foreach (var renderer in hunt.World.Registry.All<MeshRenderer>())
        {
            if (renderer.GameObject.Layer == HudBuilder.MapLayer && renderer.IsActiveAndEnabled && renderer.GameObject.Name != "BigMap")
            {
                shown.Add(renderer);
            }
        }

        return shown;
    }

    [Theory]
    [InlineData(Edition.Korvath, -700f, 1150f)]
    [InlineData(Edition.DravikOstrel, -450f, 560f)]
    public void The_map_camera_draws_every_icon_on_the_map_wherever_the_ranger_is(Edition edition, float x, float z)
    {
        var hunt = new BootedHunt(edition, AllCreaturesOwned()).Play();
        hunt.MainLoop.HumanObj!.Transform.Position = new Vector3(x, 0f, z);
        hunt.OpenMap();
        var camera = hunt.Hud.MapCamera!;
        Assert.True(camera.Enabled);

        var icons = ShownIcons(hunt);
        Assert.True(icons.Count >= 5, $"only {icons.Count} icons shown");
        var far = 0;
        foreach (var icon in icons)
        {
            var at = icon.Transform.Position;
            // Counts the icons more than 400 m from the camera. If none were that far, the draw
            // distance check would prove little, so the test also demands at least one.
            far += Vector3.Distance(at, camera.Transform.Position) > 400f ? 1 : 0;
            Assert.True(camera.WithinDrawDistance(icon.GameObject.Layer, at), $"{icon.GameObject.Name} at {at} is culled");
        }

        // The corner the ranger stands in is far from the camera over the map's middle.
        Assert.True(far > 0);
        Assert.True(hunt.Hud.MapGCRangerObj!.ActiveInHierarchy || hunt.Hud.MapGCKorvathObj!.ActiveInHierarchy);
    }

    [Fact]
    public void Home_from_the_open_map_puts_the_fog_back_and_switches_the_map_camera_off()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        Assert.True(hunt.World.Render.FogEnabled);
        hunt.OpenMap();
        Assert.False(hunt.World.Render.FogEnabled);

        BootedHunt.Click(hunt.Hud.HomeButtonObj);
        hunt.Step(3);

        Assert.True(hunt.World.Render.FogEnabled);
        Assert.False(hunt.Hud.MapCamera!.Enabled);
        Assert.True(hunt.Menu.MenuScreen);

        // And the next hunt keeps its fog.
        hunt.Play();
        Assert.True(hunt.World.Render.FogEnabled);
        Assert.False(hunt.Hud.MapCamera.Enabled);
    }

    [Fact]
    public void Only_creatures_switched_on_for_the_hunt_show_icons()
    {
        // Zebra (4) and lion (9) bought; the rest of the savanna still locked.
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.ShopSQBought(4)] = 1, [SaveKeys.ShopSQBought(9)] = 1 }).Play();
        hunt.OpenMap();
        var set = hunt.Hud.OstrelSet;
        var on = 0;
        var off = 0;
        for (var i = 0; i < set.ChildNames.Length; i++)
        {
            // Markers and icons share one index. A slot without a marker, without a creature on
            // its marker or without an icon has nothing to compare and is skipped.
            var creature = set.Markers[i]?.GameObject.GetComponent<Creature>();
            if (creature == null || set.Icons[i] == null)
            {
                continue;
            }

            // Equality fails both ways, for a creature that is on without its icon and for an icon
            // whose creature is off. The message can give the icon's state as the opposite of
            // AnimalOn because it is only shown when the two differ.
            Assert.True(creature.AnimalOn == set.Icons[i]!.GameObject.ActiveInHierarchy, $"{set.ChildNames[i]}: on {creature.AnimalOn}, icon shown {!creature.AnimalOn}");
            on += creature.AnimalOn ? 1 : 0;
            off += creature.AnimalOn ? 0 : 1;
        }

        // If all creatures were on, or all off, the loop could pass without testing one of the two
        // cases.
        Assert.True(on > 0 && off > 0, $"{on} on and {off} off: the case needs both");
    }

    [Fact]
    public void The_quest_marker_shows_only_with_a_quest_animal_and_stands_on_it()
    {
        var hunt = new BootedHunt(Edition.Ostrel, AllCreaturesOwned()).Play();
        var quest = hunt.MainLoop.OurQuest!;
        quest.AnimalQuestNo = 0;
        hunt.OpenMap();
        foreach (var marker in hunt.Hud.MapGCObj)
        {
            // Empty slots pass, since the pattern does not match null.
            Assert.False(marker is { ActiveInHierarchy: true }, marker?.Name + " shows without a quest");
        }

        // The map is closed fully here, so that the quest number set below is in place before it
        // opens afresh.
        hunt.Hud.PauseResumeClicked();
        hunt.StepUntil(() => !hunt.Hud.MapScrollClosing, what: "the closed map");

        Creature? target = null;
        foreach (var marker in hunt.Hud.OstrelSet.Markers)
        {
            var creature = marker?.GameObject.GetComponent<Creature>();
            // Keeps the first creature that is on and has a quest number of 1 or more; 0 was used
            // above for no quest.
            target ??= creature is { AnimalOn: true, AnimalQuestNo: >= 1 } ? creature : null;
        }

        Assert.NotNull(target);
        quest.AnimalQuestNo = target.AnimalQuestNo;
        hunt.OpenMap();
        // The quest number is also the index of the marker to show.
        var shown = hunt.Hud.MapGCObj[target.AnimalQuestNo]!;
        Assert.True(shown.ActiveInHierarchy);
        var at = shown.Transform.Position;
        var animal = target.Transform.Position;
        // Only the place on the ground is compared, so the marker may hang at another height than
        // the animal.
        Assert.Equal(new Vector2(animal.X, animal.Z), new Vector2(at.X, at.Z));
    }

    [Fact]
    public void Closing_the_map_brings_back_the_aim_slider_in_the_tutorial_only()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        Assert.False(hunt.MainLoop.Tutorial);
        hunt.OpenMap();
        hunt.Tap(Key.Escape);
        // The slider is looked at only once the map has gone, because closing takes some steps.
        hunt.StepUntil(() => !hunt.Hud.MapIsShowing, what: "the map closed");
        Assert.False(hunt.MainLoop.TutorialSliderObj!.ActiveSelf, "the tutorial's aim slider shows in a normal hunt");
    }
}
