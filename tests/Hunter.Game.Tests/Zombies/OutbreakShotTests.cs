using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.Tests.Zombies;

/// <summary>The ranger's shots, bolts, mines and gas against survivors and zombies, and what each costs or pays.</summary>
public sealed class OutbreakShotTests
{
    /// <summary>A hunt with one survivor (slot 0) and one zombie (slot 1) out in front, faded in and standing.</summary>
    private static OutbreakHunt Ready()
    {
        var hunt = new OutbreakHunt(1, 1);
        // Off to the side, so no shot at one passes through the other.
        hunt.Slot(1).Become(OutbreakForm.Zombie, hunt.Ahead(16f, 10f));

        // The zombie fades in at a hundredth a frame; a survivor at a twentieth.
        Assert.True(hunt.StepsUntil(() => hunt.Slot(1).ZombieFadeDead >= 1f, 200) > 0, "the zombie never faded in");
        return hunt;
    }

    [Theory]
    [InlineData("head", false, true, false)]
    [InlineData("body", false, false, true)]
    [InlineData("body", true, false, false)]
    public void A_survivor_shot_in_the_head_dies_for_good_and_in_the_body_turns_and_costs_XP(string where, bool compoundBow, bool killedOutright, bool turns)
    {
        var hunt = Ready();
        var survivor = hunt.Slot(0);
        hunt.Hunt.MainLoop.OurWeaponStateController!.CompoundBowOn = compoundBow;
        hunt.Command("outbreak shoot " + where + " survivor");

        // One arrow of the compound bow counts three quarters: not enough to fell a survivor.
        Assert.Equal(compoundBow ? 0.75f : 1f, survivor.HumanHitCount);
        Assert.Equal(killedOutright || turns, survivor.HumanDying);
        Assert.Equal(turns ? 1f : 0f, hunt.Director.AwardMinusCalc);
        Assert.Equal(!(killedOutright || turns), hunt.Registry.HumanAlive[0]);

        if (compoundBow)
        {
            // The second arrow fells it, and that costs.
            hunt.Command("outbreak shoot body survivor");
            Assert.True(survivor.HumanDying);
            Assert.Equal(1f, hunt.Director.AwardMinusCalc);
            turns = true;
        }

        hunt.Steps(40);
        Assert.Equal(killedOutright, survivor.HumanKilled);
        Assert.Equal(turns, survivor.HumanDead);
        Assert.Equal(turns, hunt.Registry.ZombieGrounded[0]);
    }

    [Fact]
    public void A_zombie_shot_in_the_head_dies_and_pays_once_and_in_the_body_goes_down_then_gets_up()
    {
        var hunt = Ready();
        var zombie = hunt.Slot(1);
        // Kept off the ranger and the survivor, so the second shot has a clear line.
        zombie.RangerFollowDistance = 0f;
        hunt.Slot(0).HumanDieKilled();
        var pending = hunt.Director.AwardCalc;

        hunt.Command("outbreak shoot body");
        Assert.True(zombie.ZombieKnockedGround);
        Assert.True(hunt.Registry.ZombieGrounded[1]);
        Assert.Equal(pending, hunt.Director.AwardCalc);

        // Down: counted from the first frame after the fall, it gets up 30 + its drawn count frames later.
        Assert.True(hunt.StepsUntil(() => zombie.ZombieGetUpSecsCount == 1, 100) > 0);
        var wait = zombie.ZombieGetUpeCountMax;
        Assert.InRange(wait, 30, 598);
        var frames = hunt.StepsUntil(() => zombie.ZombieGetingUp, 700);
        Assert.Equal(30 + wait - 1, frames);
        Assert.True(hunt.StepsUntil(() => !zombie.ZombieGetingUp, 200) > 0);
        Assert.False(hunt.Registry.ZombieGrounded[1]);

        hunt.Command("outbreak shoot head");
        Assert.True(zombie.ZombieDying);
        Assert.False(hunt.Registry.ZombieAlive[1]);
        Assert.Equal(pending + 3f, hunt.Director.AwardCalc);

        // A falling zombie takes no more shots and pays no more.
        Assert.NotNull(ConsoleCommands.Execute(hunt.Hunt.World, "outbreak shoot head"));
        hunt.Slot(1).Explosion(zombie.ZombieBody.Transform!.Position);
        Assert.Equal(pending + 3f, hunt.Director.AwardCalc);
        Assert.True(hunt.StepsUntil(() => zombie.ZombieDead, 100) > 0);
        Assert.False(zombie.ZombieAlive);
    }

    [Theory]
    [InlineData(3.5f, false, true, false, false)]
    [InlineData(6.5f, false, false, true, false)]
    [InlineData(7.5f, false, false, false, false)]
    [InlineData(3.5f, true, true, false, true)]
    [InlineData(6.5f, true, false, true, false)]
    [InlineData(7.5f, true, false, false, false)]
    public void The_bolts_blast_reaches_only_the_living_form_and_never_twice(float metres, bool zombie, bool dies, bool down, bool pays)
    {
        var hunt = Ready();
        var character = hunt.Slot(zombie ? 1 : 0);
        var body = zombie ? character.ZombieBody : character.HumanBody;
        var blast = body.Transform!.Position + new Vector3(metres, 0f, 0f);
        var pending = hunt.Director.AwardCalc;
        var animals = hunt.Director.AnimalsObj!;

        animals.BroadcastMessage(MessageNames.Explosion, blast);
        if (zombie)
        {
            Assert.Equal(dies, character.ZombieDying);
            Assert.Equal(down, character.ZombieKnockedGround);
            Assert.Equal(pays ? pending + 3f : pending, hunt.Director.AwardCalc);
        }
        else
        {
            // Near the blast: killed outright and free; farther: falls to turn, and that costs 1 XP.
            Assert.Equal(dies || down, character.HumanDying);
            Assert.Equal(down ? 1f : 0f, hunt.Director.AwardMinusCalc);
        }

        if (!dies && !down)
        {
            return;
        }

        // Once the loss has been taken off, a second blast on the fallen body neither costs nor pays again.
        hunt.StepsUntil(() => hunt.Director.AwardMinusCalc == 0f, 400);
        var after = hunt.Director.AwardCalc;
        animals.BroadcastMessage(MessageNames.Explosion, blast);
        Assert.Equal(0f, hunt.Director.AwardMinusCalc);
        Assert.Equal(after, hunt.Director.AwardCalc);
        if (zombie && dies)
        {
            hunt.StepsUntil(() => character.ZombieDead, 100);
            var lying = hunt.Director.AwardCalc;
            animals.BroadcastMessage(MessageNames.Explosion, blast);
            Assert.Equal(lying, hunt.Director.AwardCalc);
        }
    }

    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(false, 6.5f)]
    [InlineData(true, 3.5f)]
    [InlineData(true, 6.5f)]
    public void A_mine_goes_off_within_7_and_kills_within_4(bool zombie, float metres)
    {
        var hunt = Ready();
        var character = hunt.Slot(zombie ? 1 : 0);
        var body = zombie ? character.ZombieBody : character.HumanBody;
        var mine = hunt.Ranger.ProxMineTransform[1]!;
        mine.GameObject.SetActive(true);
        mine.Position = body.Transform!.Position + new Vector3(metres, 0f, 0f);
        body.StopAgent();
        hunt.Director.AnimalsObj!.BroadcastMessage(MessageNames.TurnMineOn, 1);
        Assert.True(character.ProxMineActive[1]);

        hunt.Steps(1);
        // The mine is spent for everyone.
        Assert.False(character.ProxMineActive[1]);
        if (zombie)
        {
            Assert.Equal(metres < 4f, character.ZombieDying);
            Assert.Equal(metres >= 4f, character.ZombieKnockedGround);
        }
        else
        {
            Assert.True(character.HumanDying);
            hunt.Steps(40);
            Assert.Equal(metres < 4f, character.HumanKilled);
            Assert.Equal(metres >= 4f, character.HumanDead);
        }
    }

    [Fact]
    public void The_gas_wears_a_survivor_down_by_2_5_a_frame_within_5()
    {
        var hunt = Ready();
        var survivor = hunt.Slot(0);
        var canister = hunt.Hunt.World.FindComponent<Hunter.Game.Director.SceneController>(includeInactive: true)!.GasCanisterTrans!;
        canister.Position = survivor.HumanBody.Transform!.Position + new Vector3(3f, 0f, 0f);
        survivor.HumanBody.StopAgent();
        hunt.Director.AnimalsObj!.BroadcastMessage(MessageNames.TurnGasOn);
        Assert.True(survivor.GasCanisterOn);

        hunt.Steps(10);
        Assert.Equal(75f, survivor.GasHealth);
        // 100 / 2.5 = 40 frames in all.
        Assert.Equal(30, hunt.StepsUntil(() => survivor.HumanDying, 100));
        Assert.Equal(1f, hunt.Director.AwardMinusCalc);
        hunt.Director.AnimalsObj!.BroadcastMessage(MessageNames.TurnGasOff);
        Assert.False(survivor.GasCanisterOn);
    }
}
