/*
 * Checks how the hunt loads the map areas in the background and switches them on and off by their
 * distance from the ranger. Hunt builds a fixture with a scene registered for each area, the test
 * starts the hunt and moves the ranger, and stepping frames lets the director test one area at a
 * time. ActiveAreas takes a snapshot of the result for comparison. A change of distance shows only
 * once the area's turn has come, so tests step up to a full round of 90 frames before asserting.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Streaming;

public class MapAreaStreamingTests
{
    // Far above every area: all of them are out of reach.
    private static readonly Vector3 FarAway = new(0f, 5000f, 0f);

    /// <summary>
    /// The areas are registered before the test's own sceneData runs, so that callback can adjust a
    /// complete setup. Passing editions replaces the Korvath default and does not add to it.
    /// </summary>
    private static HuntFixture Hunt(bool tutorialDone = true, Action<EditionFlags>? editions = null, Action<MainLoop>? sceneData = null) =>
        new(
            withMenu: false,
            editions: editions ?? (flags => flags.KorvathGame = true),
            savedInts: tutorialDone ? HuntFixture.TutorialDone() : null,
            sceneData: mainLoop =>
            {
                for (var area = 1; area <= SceneNames.MapAreaCount; area++)
                {
                    mainLoop.World.Scenes.Register(SceneNames.MapArea(area), MapAreaScenes.BuilderFor(area));
                }

                sceneData?.Invoke(mainLoop);
            });

    /// <summary>
    /// Areas count from 1, so slot 0 is unused and stays false. An area that has no object counts
    /// as inactive.
    /// </summary>
    private static bool[] ActiveAreas(MainLoop mainLoop)
    {
        var active = new bool[MainLoop.MapAreaSlots];
        for (var area = 1; area < MainLoop.MapAreaSlots; area++)
        {
            active[area] = mainLoop.MapAreaObj[area] is { ActiveSelf: true };
        }

        return active;
    }

    [Fact]
    public void Every_area_is_requested_once_in_the_background_and_found_at_hunt_start()
    {
        var hunt = Hunt();
        var requested = hunt.World.Scenes.RequestedInOrder.Where(name => name.StartsWith(SceneNames.MapAreaPrefix, StringComparison.Ordinal)).ToList();

        // The tutorial island comes with the boot, so the director leaves those four alone.
        Assert.Equal(SceneNames.MapAreaCount - 4, requested.Count);
        Assert.Equal(requested.Count, requested.Distinct().Count());
        Assert.DoesNotContain("Map16", requested);
        Assert.All(hunt.MainLoop.MapAreaLoaded[1..], Assert.True);
        Assert.True(hunt.MainLoop.asyncMap[1]!.IsDone);

        hunt.StartHunt();
        Assert.NotNull(hunt.MainLoop.MapAreaObj[1]);
        Assert.Null(hunt.MainLoop.MapAreaObj[16]);
    }

    [Fact]
    public void One_area_is_tested_every_third_frame_and_each_comes_round_every_ninety()
    {
        var hunt = Hunt();
        hunt.StartHunt();
        var mainLoop = hunt.MainLoop;
        mainLoop.Ranger!.Position = FarAway;

        // Holds the frame of each area's last test, with 0 for none yet. The 200 frames cover two
        // rounds of 90, so the gap between two tests of the same area is really compared.
        var lastTested = new int[MainLoop.MapAreaSlots];
        var before = ActiveAreas(mainLoop);
        var previousTest = mainLoop.MapAreaTest;
        var previousFrame = -1;
        for (var frame = 0; frame < 200; frame++)
        {
            hunt.Host.Step();
            var tested = mainLoop.MapAreaTest;
            var now = ActiveAreas(mainLoop);
            for (var area = 1; area < MainLoop.MapAreaSlots; area++)
            {
                // An area changes only on the frame of its own test.
                Assert.True(now[area] == before[area] || area == tested && tested != previousTest, $"area {area} changed on frame {frame} out of turn");
            }

            if (tested != previousTest)
            {
                // Steps through the areas and wraps. A round of 90 frames at 3 per area means 30
                // areas, so 29 is followed by 30 and 30 by 1 (30 % 30 + 1); a start at 0 also goes
                // to 1.
                Assert.Equal(previousTest % (MainLoop.MapAreaSlots - 1) + 1, tested);
                if (previousFrame >= 0)
                {
                    Assert.Equal(3, frame - previousFrame);
                }

                if (lastTested[tested] > 0)
                {
                    Assert.Equal(90, frame - lastTested[tested]);
                }

                lastTested[tested] = frame;
                previousFrame = frame;
            }

            previousTest = tested;
            before = now;
        }

        Assert.All(ActiveAreas(mainLoop)[1..], Assert.False);
    }

    /// <summary>
    /// Places the ranger 250 above area 7, between the two reaches. At 290 the area stays on and at
    /// 200 it goes off, and the shorter reach needs both flags: driving alone or the rifle camera
    /// alone keeps 290.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Raising_the_jeep_rifle_shrinks_the_reach_from_290_to_200(bool canJeepDrive, bool inJeepRifleCam, bool stillActive)
    {
        var hunt = Hunt();
        hunt.StartHunt();
        var mainLoop = hunt.MainLoop;
        mainLoop.Ranger!.Position = mainLoop.MapArea[7]!.Position + new Vector3(0f, 250f, 0f);
        mainLoop.OurShooterGameCamera!.CanJeepDrive = canJeepDrive;
        mainLoop.OurShooterGameCamera.InJeepRifleCam = inJeepRifleCam;

        // A full round, so area 7 has had its turn wherever the cycle stood.
        hunt.Host.StepFrames(90);

        Assert.Equal(stillActive, mainLoop.MapAreaObj[7]!.ActiveSelf);
        Assert.Equal(stillActive ? 290 : 200, mainLoop.MapAreaCheckDistance);
    }

    [Fact]
    public void With_a_single_area_it_alone_is_tested_every_third_frame()
    {
        // MapAreaMax is an exclusive bound: 2 leaves area 1 as the only one tested. Area 2
        // therefore stays active at the end although the ranger is far from it.
        var hunt = Hunt(sceneData: mainLoop => mainLoop.MapAreaMax = 2);
        hunt.StartHunt();
        var mainLoop = hunt.MainLoop;
        mainLoop.Ranger!.Position = FarAway;
        var wait = mainLoop.MapAreaTestWait;
        var tested = mainLoop.MapAreaTest == 1;

        for (var frame = 0; frame < 9; frame++)
        {
            hunt.Host.Step();
            // Repeats the director's counter beside it: 0, 1, 2 and back to 0. A test falls on the
            // frame where it returns to 0, and from then on MapAreaTest stays at 1.
            wait = wait + 1 >= 3 ? 0 : wait + 1;
            tested |= wait == 0;
            Assert.Equal(wait, mainLoop.MapAreaTestWait);
            Assert.Equal(tested ? 1 : 0, mainLoop.MapAreaTest);
        }

        Assert.False(mainLoop.MapAreaObj[1]!.ActiveSelf);
        Assert.True(hunt.World.Find(SceneNames.MapArea(2)) is { ActiveSelf: true });
    }

    [Fact]
    public void The_tutorial_hunt_changes_no_area()
    {
        var hunt = Hunt(tutorialDone: false);
        hunt.StartHunt();
        Assert.True(hunt.MainLoop.Tutorial);
        // Looks the areas up by hand so that there are objects which could be switched off. The
        // 120 frames are more than a round, so the tutorial is what keeps them unchanged.
        hunt.MainLoop.FindMapObjects();
        var before = ActiveAreas(hunt.MainLoop);
        hunt.MainLoop.Ranger!.Position = FarAway;

        hunt.Host.StepFrames(120);

        Assert.Equal(before, ActiveAreas(hunt.MainLoop));
        Assert.Equal(0, hunt.MainLoop.MapAreaTest);
    }

    [Theory]
    [InlineData(Edition.DravikOstrel)]
    [InlineData(Edition.Ostrel4x4)]
    public void The_compact_map_has_no_areas(Edition edition)
    {
        var hunt = Hunt(editions: flags =>
        {
            flags.DravikOstrelGame = edition == Edition.DravikOstrel;
            flags.Ostrel4x4Game = edition == Edition.Ostrel4x4;
        });
        hunt.StartHunt();
        // Asks for the loading outright, so the missing requests show that the compact editions
        // refuse it, not that nobody called.
        hunt.MainLoop.LoadInitalMaps();

        hunt.Host.StepFrames(30);

        Assert.DoesNotContain(hunt.World.Scenes.RequestedInOrder, name => name.StartsWith(SceneNames.MapAreaPrefix, StringComparison.Ordinal));
        Assert.Equal(0, hunt.MainLoop.MapAreaTest);
        Assert.All(hunt.MainLoop.MapAreaObj, Assert.Null);
    }
}
