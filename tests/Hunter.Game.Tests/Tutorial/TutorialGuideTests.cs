/*
 * Plays the tutorial through the ranger's position, shots and button clicks, and checks that the
 * guide moves from bottles to supplies to archery and then hands over to the hunt. Each test boots
 * a fresh tutorial, places the ranger directly instead of walking him, and steps frames so that
 * the guide can react. Shots go through the guide's own gun aimer. The stages depend on one
 * another: the supplies need three bottles shot, and the archery needs all ten supplies.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Tutorial;

public class TutorialGuideTests
{
    /// <summary>
    /// A saved TutorialNo of 0 makes the boot begin the tutorial; finishing or skipping it saves 5.
    /// </summary>
    private static BootedHunt FreshTutorial() => new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.TutorialNo] = 0 }).Play();

    private static StarBurstController Guide(BootedHunt hunt) => hunt.MainLoop.OurStarBurstController!;

    /// <summary>
    /// Sets the position outright, then steps so that the guide sees it. Collecting a supply takes
    /// one frame.
    /// </summary>
    private static void Stand(BootedHunt hunt, Vector3 at, int frames = 2)
    {
        hunt.MainLoop.OurAIHumanCharController!.Transform.Position = at;
        hunt.Step(frames);
    }

    // A shot along a ray straight at a target, through the ranger's own shot resolver.
    private static void ShootAt(BootedHunt hunt, GameObject target)
    {
        // The ray starts 4 units before the target on the Z axis and runs level towards it, 0.1
        // above the target's origin. The step afterwards lets the guide act on the hit.
        var at = target.Transform.Position + new Vector3(0f, 0.1f, 0f);
        var from = at - new Vector3(0f, 0f, 4f);
        Guide(hunt).OurGunAimer!.Resolve(from, Vector3.UnitZ, crossbow: false);
        hunt.Step();
    }

    [Fact]
    public void The_stages_run_bottles_then_ten_supplies_then_archery_then_complete_and_land_in_the_hunt()
    {
        var hunt = FreshTutorial();
        var guide = Guide(hunt);
        Assert.True(hunt.MainLoop.Tutorial);
        Assert.True(guide.BottlesDid);
        Assert.Equal(TutorialSpeech.Moving, guide.ShownSpeech);
        Assert.True(guide.StarBurstObj!.ActiveSelf);
        Assert.False(guide.AllArcheryObj!.ActiveSelf);

        // At the range the star burst goes and the bubbles follow the bottles shot: 0, 1, 2.
        var range = guide.TargetsShootTransform!.Position;
        // Three units from the targets counts as being at the range; the nine used further down
        // does not.
        Stand(hunt, range - new Vector3(0f, 0f, 3f));
        Assert.False(guide.StarBurstObj.ActiveSelf);
        hunt.Tap(Key.Digit1);
        hunt.Step(15);
        Assert.Equal(TutorialSpeech.ShootBottles, guide.ShownSpeech);
        ShootAt(hunt, guide.BottleObj[1]!);
        Assert.Equal(TutorialSpeech.DoubleTap, guide.ShownSpeech);
        ShootAt(hunt, guide.BottleObj[2]!);
        Assert.Equal(TutorialSpeech.Sensitivity, guide.ShownSpeech);

        // Walking away brings the moving bubble and the star burst back.
        Stand(hunt, range - new Vector3(0f, 0f, 9f));
        Assert.Equal(TutorialSpeech.Moving, guide.ShownSpeech);
        Assert.True(guide.StarBurstObj.ActiveSelf);

        // The two bottles already shot still count after the walk away, so one more ends the
        // stage.
        Stand(hunt, range - new Vector3(0f, 0f, 3f));
        ShootAt(hunt, guide.BottleObj[3]!);
        Assert.True(guide.PickUpsDid);
        Assert.False(guide.BottlesDid);
        // The order matters for the speech checks: the scrolls come last, so the tenth supply is a
        // scroll and the scroll bubble is showing after nine.
        var supplies = guide.PickUpGasObj.Concat(guide.PickUpGunClipsObj).Concat(guide.PickUpMediObj).Concat(guide.PickUpScrollsObj).ToArray();
        Assert.Equal(10, supplies.Length);
        Assert.All(supplies, s => Assert.True(s!.ActiveSelf));

        // Nine supplies keep the stage; the tenth starts the archery at once, at the tent.
        for (var i = 0; i < 9; i++)
        {
            Stand(hunt, supplies[i]!.Transform.Position, 1);
        }

        Assert.Equal(9, guide.PickUpCount);
        Assert.True(guide.PickUpsDid);
        Assert.Equal(TutorialSpeech.Scrolls, guide.ShownSpeech);
        Stand(hunt, supplies[9]!.Transform.Position, 1);
        Assert.Equal(10, guide.PickUpCount);
        Assert.True(guide.ArcheryDid);
        Assert.True(guide.AllArcheryObj.ActiveSelf);
        Assert.False(guide.AllBottlesObj!.ActiveSelf);
        Assert.Equal(TutorialSpeech.Archery, guide.ShownSpeech);

        // The zombies come on; three target hits fell them all, though none was hit itself.
        var zombie = guide.Zombies[0]!;
        var before = zombie.Transform.Position;
        hunt.Step(30);
        Assert.True(Vector3.Distance(before, zombie.Transform.Position) > 0.3f, "the zombies do not walk");
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        // The hits are set directly instead of shot. Two must leave the stage running, and the
        // third fells the zombies and completes it.
        ranger.TutorialArcheryHits = 2;
        hunt.Step(2);
        Assert.True(guide.ArcheryDid);
        ranger.TutorialArcheryHits = 3;
        hunt.Step(2);
        Assert.All(guide.Zombies, z => Assert.True(z!.Fallen));
        Assert.Equal(TutorialSpeech.Complete, guide.ShownSpeech);

        // The speech objects are indexed by the speech's enum value. Clicking the last bubble is
        // what ends the tutorial and saves it as done.
        BootedHunt.Click(guide.SpeechObj[(int)TutorialSpeech.Complete]);
        hunt.Step(3);
        Assert.False(hunt.MainLoop.Tutorial);
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.TutorialNo));
        Assert.False(guide.GameObject.ActiveInHierarchy);
        Assert.All(guide.Zombies, z => Assert.False(z!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_shot_tutorial_zombie_falls_and_the_others_keep_coming()
    {
        var hunt = FreshTutorial();
        var guide = Guide(hunt);
        Stand(hunt, guide.TargetsShootTransform!.Position - new Vector3(0f, 0f, 3f));
        // The bottles to shoot sit at indices 1 to 3, so the loop starts at 1.
        for (var i = 1; i <= 3; i++)
        {
            ShootAt(hunt, guide.BottleObj[i]!);
        }

        foreach (var supply in guide.PickUpGasObj.Concat(guide.PickUpGunClipsObj).Concat(guide.PickUpMediObj).Concat(guide.PickUpScrollsObj))
        {
            Stand(hunt, supply!.Transform.Position, 1);
        }

        Assert.True(guide.ArcheryDid);

        // The shot is aimed at the zombie's collider object, which is switched off once it has
        // fallen.
        ShootAt(hunt, guide.Zombies[1]!.ColliderObj!);
        hunt.Step(2);
        Assert.True(guide.Zombies[1]!.Fallen);
        Assert.False(guide.Zombies[1]!.ColliderObj!.ActiveSelf);

        // Down on the ground after its fall: the chest lies below knee height.
        hunt.Step(45);
        var fallen = guide.Zombies[1]!;
        // Height is taken from the zombie's own origin, so the level of the ground under it does
        // not matter.
        var chest = fallen.GameObject.FindChild("Chest")!.Transform.Position;
        Assert.True(chest.Y - fallen.Transform.Position.Y < 0.5f, $"chest {chest.Y - fallen.Transform.Position.Y:0.00} m up");
        // A zombie still on its feet must measure above 0.7, which shows that the limit of 0.5
        // really tells lying from standing.
        var standing = guide.Zombies[0]!;
        Assert.True(standing.GameObject.FindChild("Chest")!.Transform.Position.Y - standing.Transform.Position.Y > 0.7f);
        Assert.False(guide.Zombies[0]!.Fallen);
        Assert.False(guide.Zombies[2]!.Fallen);
        // One zombie shot does not end the stage; that takes the target hits.
        Assert.True(guide.ArcheryDid);
    }

    [Fact]
    public void The_skip_button_ends_the_guide_and_a_new_tutorial_starts_from_the_bottles()
    {
        var hunt = FreshTutorial();
        var guide = Guide(hunt);
        BootedHunt.Click(hunt.MainLoop.TutorialSkipButtonObj);
        hunt.Step(3);
        Assert.False(hunt.MainLoop.Tutorial);
        Assert.Equal(5, hunt.World.Prefs.GetInt(SaveKeys.TutorialNo));
        // Checked through the hierarchy, since a bubble may keep its own active flag while a
        // parent is switched off.
        Assert.All(guide.SpeechObj, s => Assert.False(s!.ActiveInHierarchy));
        Assert.All(guide.Zombies, z => Assert.False(z!.GameObject.ActiveSelf));
        Assert.True(hunt.MainLoop.AnimalsObj!.ActiveSelf);
    }
}
