/*
 * Sends the ranger to the map area farthest from home until the home area is switched off, then
 * leaves for the menu through the open map and checks that the home area is on again.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Wiring;

public class MenuReturnTests
{
    [Fact]
    public void The_menu_brings_its_home_area_back_after_a_hunt_that_ended_far_from_it()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var home = MapAreaScenes.Centre(30);
        var farthest = 1;
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            if (Vector2.Distance(MapAreaScenes.Centre(area), home) > Vector2.Distance(MapAreaScenes.Centre(farthest), home))
            {
                farthest = area;
            }
        }

        var there = MapAreaScenes.Centre(farthest);
        Assert.True(Vector2.Distance(there, home) > 600f);
        hunt.MainLoop.HumanObj!.Transform.Position = new Vector3(there.X, 20f, there.Y);
        // Without this wait the home area might never have gone off, and the checks at the end
        // would pass with nothing brought back.
        hunt.StepUntil(() => hunt.MainLoop.MapAreaObj[30] is { ActiveSelf: false }, limit: 200, what: "the home area switched off");

        hunt.OpenMap();
        BootedHunt.Click(hunt.Hud.HomeButtonObj);
        hunt.Step();

        Assert.True(hunt.Menu.MenuScreen);
        Assert.True(hunt.MainLoop.MapAreaObj[30]!.ActiveSelf);
        // Thirty more steps catch an area that comes on with the menu and is then switched off
        // again.
        hunt.Step(30);
        Assert.True(hunt.MainLoop.MapAreaObj[30]!.ActiveSelf);
    }
}
