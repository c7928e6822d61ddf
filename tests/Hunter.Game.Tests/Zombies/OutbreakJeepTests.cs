/*
 * Checks that following survivors ride with the ranger: four at most board, they leave when he
 * does, and a new outbreak empties the seats. Both facts place the jeep, start survivors through
 * the console, tune them to follow, wait until they do, and only then put the ranger beside the
 * jeep to get in. The registry's passenger count is compared with each survivor's own state and
 * with the parent of its body, which is the seat while riding.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Zombies;

/// <summary>Survivors following the ranger climb into the jeep with him, four at most, and get out with him.</summary>
public sealed class OutbreakJeepTests
{
    [Fact]
    public void Four_following_survivors_board_the_jeep_the_fifth_does_not_and_all_leave_when_the_ranger_gets_out()
    {
        // The saved values go in before the hunt boots; the JeepOn check confirms that they give a
        // jeep.
        var hunt = new OutbreakHunt(0, 0, (SaveKeys.ShopSQBought(6), 1), (SaveKeys.GasLevelNo, 100), (SaveKeys.GasCansNo, 1));
        var car = hunt.Director.OurCarMain!;
        Assert.True(car.JeepOn);
        hunt.Command("jeep here");
        hunt.Steps(5);
        hunt.Command("outbreak 5 0");
        for (var slot = 0; slot < 5; slot++)
        {
            // Eager followers: they join at once from anywhere within 20.
            hunt.Slot(slot).RangerFollowDistance = 20f;
            hunt.Slot(slot).HumanCalmDownTimeMax = 0;
        }

        // StepsUntil gives a negative number when the limit runs out, so > 0 means the state was
        // reached. Boarding before all five follow would not test the limit of four.
        Assert.True(hunt.StepsUntil(() => CountFollowing(hunt, 5) == 5, 300) > 0, "the survivors never all followed");
        hunt.Command("jeep near 1.5");
        Assert.True(hunt.StepsUntil(() => car.JeepEnter, 5) > 0, "the ranger did not get in");
        hunt.Steps(60);

        // Boarding is allowed while three or fewer ride: the fourth gets in, the fifth stays out.
        Assert.Equal(4, hunt.Registry.JeepPassengersNo);
        var riding = 0;
        for (var slot = 0; slot < 5; slot++)
        {
            var survivor = hunt.Slot(slot);
            if (survivor.HumanEnterJeep)
            {
                riding++;
                // Seats count from 1 and index JeepPoObj directly; the body hangs under its seat
                // object.
                Assert.InRange(survivor.JeepSeatNo, 1, 4);
                Assert.Same(hunt.Registry.JeepPoObj[survivor.JeepSeatNo], survivor.HumanBody.Obj!.Parent);
                Assert.True(survivor.HumanBody.Playing("Char_Cower"));
            }
        }

        Assert.Equal(4, riding);

        hunt.Keys.Tap(Key.E);
        Assert.True(hunt.StepsUntil(() => car.JeepGettingOut, 200) > 0, "the ranger never got out");
        hunt.Steps(2);
        Assert.Equal(0, hunt.Registry.JeepPassengersNo);
        for (var slot = 0; slot < 5; slot++)
        {
            Assert.False(hunt.Slot(slot).HumanEnterJeep);
            Assert.NotSame(hunt.Registry.JeepPoObj[1], hunt.Slot(slot).HumanBody.Obj!.Parent);
        }
    }

    [Fact]
    public void A_new_outbreak_takes_the_riders_out_of_their_seats()
    {
        var hunt = new OutbreakHunt(0, 0, (SaveKeys.ShopSQBought(6), 1), (SaveKeys.GasLevelNo, 100), (SaveKeys.GasCansNo, 1));
        hunt.Command("jeep here");
        hunt.Steps(5);
        hunt.Command("outbreak 2 0");
        for (var slot = 0; slot < 2; slot++)
        {
            hunt.Slot(slot).RangerFollowDistance = 20f;
            hunt.Slot(slot).HumanCalmDownTimeMax = 0;
        }

        Assert.True(hunt.StepsUntil(() => CountFollowing(hunt, 2) == 2, 300) > 0);
        hunt.Command("jeep near 1.5");
        hunt.Steps(60);
        Assert.Equal(2, hunt.Registry.JeepPassengersNo);

        hunt.Command("outbreak 2 0");
        // No frame is stepped after the command, so starting the outbreak must itself clear the
        // seats.
        Assert.Equal(0, hunt.Registry.JeepPassengersNo);
        for (var slot = 0; slot < 2; slot++)
        {
            Assert.False(hunt.Slot(slot).HumanEnterJeep);
            // The body must be back under its own controller's object, or it would go on moving
            // with the jeep.
            Assert.Same(hunt.Slot(slot).GameObject, hunt.Slot(slot).HumanBody.Obj!.Parent);
        }
    }

    /// <summary>
    /// Looks at slots 0 to slots - 1, which must all be filled: an empty one would throw.
    /// </summary>
    private static int CountFollowing(OutbreakHunt hunt, int slots)
    {
        var following = 0;
        for (var slot = 0; slot < slots; slot++)
        {
            following += hunt.Slot(slot).HumanFollowRanger ? 1 : 0;
        }

        return following;
    }
}
