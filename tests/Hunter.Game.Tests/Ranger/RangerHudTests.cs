/*
 * Checks where the crossbow's bolt count is drawn once the weapon is in use. The test starts a
 * hunt with five bolts saved, switches to the pistol crossbow and lets 60 frames pass, then
 * compares screen rectangles: the label must line up with the clip counter and cover no other
 * shown element. Overlap supplies the shared area for that last comparison.
 */
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

public class RangerHudTests
{
    [Fact]
    public void The_bolt_count_sits_beside_the_clip_counter_over_nothing_else_shown()
    {
        var hunt = new HuntFixture(savedInts: HuntFixture.TutorialDone((SaveKeys.CrossbowArrowsNo, 5)));
        hunt.StartHunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        ranger.PistolCrossbowUnlocked = true;
        ranger.CrossbowButtonObj?.SetActive(true);
        ranger.UsePistolCrossbow();
        for (var i = 0; i < 60; i++)
        {
            hunt.Host.Step();
        }

        var bolts = ranger.CrossbowArrowsCountObj!.GetComponent<UiLabel>()!;
        var counter = hunt.MainLoop.ClipCounterObj!.GetComponent<UiElement>()!;
        Assert.True(bolts.IsShown, "bolt count hidden");
        Assert.True(counter.IsShown, "clip counter hidden");
        var boltRect = bolts.ReferenceRect;
        var counterRect = counter.ReferenceRect;
        // Centres are compared, not top edges, so the two elements may differ in height.
        Assert.Equal(counterRect.Y + counterRect.Height / 2f, boltRect.Y + boltRect.Height / 2f, 1);

        var overlapping = new List<string>();
        foreach (var element in hunt.World.Registry.All<UiElement>())
        {
            // A canvas is skipped because its rectangle encloses the elements it holds and would
            // overlap the label anyway.
            if (element == bolts || !element.IsShown || element.GameObject.GetComponent<Canvas>() != null || Overlap(boltRect, element.ReferenceRect) <= 0f)
            {
                continue;
            }

            overlapping.Add(element.GameObject.Name);
        }

        Assert.Empty(overlapping);
    }

    /// <summary>
    /// Returns the shared area, or 0 when the rectangles only touch. Two 10 by 10 squares at (0, 0)
    /// and (8, 5) share 2 * 5 = 10.
    /// </summary>
    private static float Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b)
    {
        var width = Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X);
        var height = Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y);
        // Both extents are tested because rectangles apart on both axes give two negative numbers,
        // whose product would look like a real area.
        return width > 0f && height > 0f ? width * height : 0f;
    }
}
