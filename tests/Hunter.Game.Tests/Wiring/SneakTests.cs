using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class SneakTests
{
    /// <summary>Ground covered in one second of pushing forward (and Shift to sneak), after the ranger is up to speed.</summary>
    private static (float Push, float Metres, float Cap) Walk(bool gunDrawn, bool sneak)
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var ranger = hunt.MainLoop.HumanObj!;
        var weapon = hunt.MainLoop.OurWeaponStateController!;
        hunt.Step(20);
        if (!gunDrawn)
        {
            // Refused while the draw at the hunt's start plays; put away as soon as it may be.
            hunt.StepUntil(() =>
            {
                weapon.HolsterGun();
                return !weapon.gunOn;
            }, limit: 120, what: "the gun put away");
            hunt.Step(20);
        }

        Assert.Equal(gunDrawn, weapon.gunOn);
        // W as the window's key reader gives it: the left stick's axis pushed full forward.
        hunt.World.Input.SetAxis("Vertical", 1f);
        hunt.World.Input.SetKey(Key.LeftShift, sneak);
        hunt.Step(30);
        var from = ranger.Transform.Position;
        hunt.Step(30);
        var to = ranger.Transform.Position;
        var push = ranger.GetComponent<PlatformCharacterController>()!.directionVector.Length();
        var cap = ranger.GetComponent<CharacterMotor>()!.maxForwardSpeed;
        hunt.World.Input.SetAxis("Vertical", 0f);
        hunt.World.Input.SetKey(Key.LeftShift, false);
        return (push, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)), cap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sneaking_halves_the_walk_with_the_gun_out_or_put_away(bool gunDrawn)
    {
        var walking = Walk(gunDrawn, sneak: false);
        var sneaking = Walk(gunDrawn, sneak: true);

        Assert.Equal(1f, walking.Push, 3);
        Assert.Equal(0.5f, sneaking.Push, 3);
        // A second at the motor's cap for the gun's state, and half of it sneaking.
        Assert.InRange(walking.Metres / walking.Cap, 0.9f, 1.05f);
        Assert.InRange(sneaking.Metres / (0.5f * sneaking.Cap), 0.9f, 1.05f);
    }
}
