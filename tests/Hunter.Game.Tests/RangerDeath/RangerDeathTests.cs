/*
 * Kills and revives the ranger in a running hunt and follows what changes around him. Death on
 * foot goes through OnDie, which hides the living ranger, leaves a rag doll in the instantiator's
 * dead field and shows one blood overlay; JeepDie shows another overlay and leaves no rag doll.
 * Either overlay gives way to the continue panel after some frames, and Activate undoes the death.
 */
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.RangerDeath;

public class RangerDeathTests
{
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger, RagdollInstantiator Ragdoll) Hunt()
    {
        var hunt = new HuntFixture(withMenu: false, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        return (hunt, ranger, ranger.OurRagdollInstantiator!);
    }

    [Fact]
    public void However_often_death_comes_there_is_one_rag_doll_and_it_settles_on_the_ground()
    {
        var (hunt, ranger, ragdoll) = Hunt();
        ranger.OnDie();
        var first = ragdoll.dead;
        Assert.NotNull(first);
        Assert.False(hunt.MainLoop.HumanObj!.ActiveSelf);

        // Death arrives again by both routes, a direct call and lost health; the same object in
        // dead shows that neither built a second rag doll.
        ranger.OnDie();
        hunt.MainLoop.HealthMinus(500);
        Assert.Same(first, ragdoll.dead);
        Assert.True(ranger.RangerDead);

        // Gives the rag doll 240 frames to fall and come to rest before its height and speed are
        // measured.
        for (var i = 0; i < 240; i++)
        {
            hunt.Host.Step();
        }

        var hips = first!.FindChild(Hunter.Game.Content.RangerRig.Hips)!;
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(hunt.World, hips.Transform.Position.X, hips.Transform.Position.Z);
        // Measured against the terrain height under the hips, since the ground need not lie at
        // zero where the body ends up.
        Assert.InRange(hips.Transform.Position.Y - ground, -0.1f, 0.6f);
        Assert.InRange(hips.GetComponent<RigidBody>()!.Velocity.Length(), 0f, 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_blood_overlay_ends_in_the_continue_panel(bool inJeep)
    {
        var (hunt, ranger, ragdoll) = Hunt();
        var main = hunt.MainLoop;
        if (inJeep)
        {
            ranger.JeepDie();
        }
        else
        {
            ranger.OnDie();
        }

        var overlay = inJeep ? main.BloodSplashGUIObj! : main.BloodSlashGUIObj!;
        Assert.True(overlay.ActiveSelf);
        // The two sides agree when a death on foot has a rag doll and a death in the jeep has
        // none.
        Assert.Equal(!inJeep, ragdoll.dead != null);
        Assert.True(main.OurSceneController!.RangerDead);
        Assert.True(main.OurCarMain!.RangerDead);
        for (var i = 0; i < 200 && overlay.ActiveSelf; i++)
        {
            hunt.Host.Step();
        }

        Assert.False(overlay.ActiveSelf);
        Assert.True(main.ContinueObj!.ActiveSelf);
    }

    [Fact]
    public void Activate_removes_the_rag_doll_and_brings_the_ranger_back()
    {
        var (hunt, ranger, ragdoll) = Hunt();
        ranger.OnDie();
        hunt.Host.Step();
        // Held separately because Activate empties the dead field, and the test still has to see
        // that the object itself was destroyed.
        var copy = ragdoll.dead!;

        ranger.Activate();
        hunt.Host.Step();

        Assert.Null(ragdoll.dead);
        Assert.True(copy.IsDestroyed);
        Assert.False(ranger.RangerDead);
        Assert.True(hunt.MainLoop.HumanObj!.ActiveSelf);
    }
}
