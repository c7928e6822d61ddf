/*
 * Runs the ranger's trap fade inside a hunt built by HuntFixture, once by calling the fade methods
 * directly and once by walking the ranger into traps. TrapFadeOut starts the fade of the trap that
 * TrapNo selects, and TrapFadingOut then takes it down step by step. The theory checks the
 * arithmetic of those steps; the fact checks the trigger, the waiting of a second trap, and what a
 * new hunt restores.
 */
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;

namespace Hunter.Game.Tests.Ranger;

public class TrapTests
{
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt()
    {
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: HuntFixture.TutorialDone());
        hunt.StartHunt();
        return (hunt, hunt.MainLoop.OurAIHumanCharController!);
    }

    /// <summary>
    /// Alpha is 1 minus calls / 100: 50 calls leave 0.5, the hundredth hides the trap, and 130
    /// still give 0 because the fade stops there.
    /// </summary>
    [Theory]
    [InlineData(1, 0.99f, true)]
    [InlineData(50, 0.5f, true)]
    [InlineData(99, 0.01f, true)]
    [InlineData(100, 0f, false)]
    [InlineData(130, 0f, false)]
    public void The_fade_takes_a_hundredth_a_call_and_hides_the_trap_at_nothing(int calls, float alpha, bool shown)
    {
        var (_, ranger) = Hunt();
        var trap = ranger.TrapRenderer[1]!;

        ranger.TrapNo = 1;
        ranger.TrapFadeOut();
        Assert.Same(ranger.TrapFadeMaterial[1], trap.Material);
        Assert.Equal(1f, trap.Material!.Color.A);
        Assert.True(ranger.TrapGroundMesh[1]!.ActiveSelf);

        for (var i = 0; i < calls; i++)
        {
            ranger.TrapFadingOut();
        }

        Assert.Equal(alpha, ranger.TrapFade, 4);
        Assert.Equal(alpha, trap.Material.Color.A, 4);
        Assert.Equal(shown, trap.GameObject.ActiveSelf);
        Assert.True(ranger.TrapGroundMesh[1]!.ActiveSelf, "the dug earth stays where the trap was");
    }

    [Fact]
    public void Walking_up_to_a_trap_springs_and_fades_it_and_a_new_hunt_sets_it_again()
    {
        var (hunt, ranger) = Hunt();
        var trap = ranger.TrapRenderer[2]!;
        // Kept before the fade swaps in its own material, so the end of the test can tell that
        // this one came back.
        var look = trap.Material;
        ranger.Transform.Position = trap.Transform.Parent!.Position;

        hunt.Host.Step();
        Assert.Equal(2, ranger.TrapNo);
        Assert.True(ranger.TrapFading[2]);

        // Another trap walked into mid-fade waits: the ranger runs one fade at a time.
        var other = ranger.TrapRenderer[3]!;
        ranger.Transform.Position = other.Transform.Parent!.Position;
        // A fade takes 100 steps; the cap of 110 turns a stuck fade into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 110 && trap.GameObject.ActiveSelf; i++)
        {
            hunt.Host.Step();
            Assert.True(!trap.GameObject.ActiveSelf || !ranger.TrapFading[3]);
        }

        Assert.False(trap.GameObject.ActiveSelf);
        Assert.False(ranger.TrapFading[2]);
        hunt.Host.Step();
        Assert.True(ranger.TrapFading[3], "the waiting trap springs once the first is gone");

        hunt.StartHunt();
        Assert.True(trap.GameObject.ActiveSelf);
        Assert.Same(look, trap.Material);
        Assert.False(ranger.TrapGroundMesh[2]!.ActiveSelf);
        Assert.True(ranger.TrapSet(2));
    }
}
