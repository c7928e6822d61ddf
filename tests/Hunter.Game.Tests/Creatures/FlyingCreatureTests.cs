/*
 * Plays whole hunts in a booted edition and follows the pterodactyl, the insect and mallard flocks
 * and the flamingo through approach, attack, flight, death and return. A test boots an edition,
 * buying the shop item where the flyer needs it, brings the flyer near with a console command and
 * waits for the fade in. It then shoots by writing a hit record and broadcasting to the animal
 * group, and steps until a state flag changes or the frame limit runs out. The second class checks
 * that the flyers' pause numbers do not collide with those of the ground creatures.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class FlyingCreatureTests
{
    /// <summary>
    /// Returns the first flyer of the type in registry order, narrowed by the optional test.
    /// </summary>
    private static T Flyer<T>(BootedHunt hunt, Func<T, bool>? which = null)
        where T : FlyingCreature
    {
        foreach (var flyer in hunt.World.Registry.All<FlyingCreature>())
        {
            if (flyer is T wanted && (which == null || which(wanted)))
            {
                return wanted;
            }
        }

        // Throwing here makes a wrong edition or a missing flyer fail by name instead of as a null
        // reference later.
        throw new Xunit.Sdk.XunitException("no such flyer in this edition");
    }

    /// <summary>
    /// Bees, giant insects and mallards share one controller class, so only the Flock value tells
    /// them apart. An edition without the flock gives an empty list.
    /// </summary>
    private static List<AIInsectCharacterController> Flock(BootedHunt hunt, InsectFlock flock)
    {
        var members = new List<AIInsectCharacterController>();
        foreach (var flyer in hunt.World.Registry.All<FlyingCreature>())
        {
            if (flyer is AIInsectCharacterController member && member.Flock == flock)
            {
                members.Add(member);
            }
        }

        return members;
    }

    /// <summary>
    /// A command that succeeds returns null, so any reply fails the test at the line that sent it.
    /// </summary>
    private static void Console(BootedHunt hunt, string line) => Assert.Null(ConsoleCommands.Execute(hunt.World, line));

    /// <summary>The gun aimer's way: its record of what the ray struck, then "OnFire" to the animal group.</summary>
    private static void ShootAt(BootedHunt hunt, FlyingCreature target, bool arrow = false)
    {
        // The record must carry the target's own collider, because flyers tell a hit from a miss
        // by what was struck and not just by the point.
        var collider = target.AnimalColTrans!.GameObject.GetComponent<Collider>()!;
        var point = target.AnimalColTrans.Position;
        var record = new RaycastHit(point, Vector3.UnitY, 10f, collider);
        if (arrow)
        {
            // Arrow hits are recorded on the ranger's controller and bullet hits on the gun aimer,
            // matching the two messages sent below.
            hunt.MainLoop.OurAIHumanCharController!.RayHitSomething = record;
        }
        else
        {
            hunt.MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true)!.RayHitSomething = record;
        }

        // Cleared before each shot so that the result of an earlier one does not carry over.
        hunt.MainLoop.BulletHitSomething = false;
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(arrow ? MessageNames.OnArrow : MessageNames.OnFire, point);
    }

    [Fact]
    public void The_pterodactyl_swoops_bites_and_climbs_back_showing_the_health_bar_only_meanwhile()
    {
        // Full health, so a few bites leave the ranger standing.
        var hunt = new BootedHunt(Edition.Dravik2, new Dictionary<string, int> { [SaveKeys.HealthBarNoAmount] = 100 }).Play();
        var ptero = Flyer<AIPteradactylCharacterController>(hunt);
        var director = hunt.MainLoop;
        Assert.True(ptero.AnimalOn);
        // The flag starts true, meaning no danger. It must drop when the swoop begins, stay down
        // through the attack and come back once the pterodactyl cruises again.
        Assert.True(director.PteroEagleTooFar);

        Console(hunt, "flyer pterodactyl 45");
        hunt.StepUntil(() => ptero.PterdactylSwoop, 60, "the swoop");
        Assert.False(director.PteroEagleTooFar);
        hunt.StepUntil(() => director.HealthAllObj is { ActiveSelf: true }, 70, "the health bar shown");

        hunt.StepUntil(() => ptero.PterdactylAttack, 900, "the attack");
        Assert.False(ptero.PterdactylSwoop);
        // Read after the attack has begun, so that any drop below this value counts as a bite.
        var health = director.HealthBarNo;
        hunt.StepUntil(() => director.HealthBarNo < health, 1500, "a bite");
        Assert.False(director.PteroEagleTooFar);

        // The ranger runs off: 15 m away it gives up and climbs back to cruising, no danger any more.
        var ranger = director.HumanObj!.Transform.Position;
        // Sixty metres along both axes is about 85 m in a straight line, well past the distance at
        // which the attack is given up.
        Console(hunt, $"teleport {ranger.X + 60f:0} {ranger.Z + 60f:0}");
        hunt.StepUntil(() => !ptero.PterdactylAttack, 30, "the return to cruising");
        Assert.True(ptero.PterdactylFlap);
        Assert.True(director.PteroEagleTooFar);
    }

    [Fact]
    public void Shot_down_the_pterodactyl_falls_as_a_rag_doll_comes_to_rest_fades_and_comes_back_far_off()
    {
        var hunt = new BootedHunt(Edition.Dravik2).Play();
        var ptero = Flyer<AIPteradactylCharacterController>(hunt);
        var director = hunt.MainLoop;
        Console(hunt, "flyer pterodactyl 30");
        hunt.StepUntil(() => ptero.AnimalFadeDead >= 1f, 40, "the fade in");
        var xp = director.AwardCalc;

        // One arrow counts three quarters: not yet down; a second brings it down.
        ShootAt(hunt, ptero, arrow: true);
        Assert.False(ptero.PterdactylDying);
        ShootAt(hunt, ptero, arrow: true);
        Assert.True(ptero.PterdactylDying);
        Assert.True(director.PteroEagleTooFar);
        // A kill may show up in the award or in the experience bar, so a rise in either is enough.
        Assert.True(director.AwardCalc > xp || director.XPBarNo > 0);
        // Kept in a local because the instantiator's own reference is null again once the
        // pterodactyl is back.
        var ragdoll = ptero.OurRagdollInstantiator!.dead;
        Assert.NotNull(ragdoll);
        Assert.False(ptero.AnimalObj!.ActiveSelf);
        // Taken before any frame has run, so this is the height at which the fall begins.
        var fallFrom = ragdoll!.Transform.Position.Y;

        hunt.StepUntil(() => ptero.PterdactylDead, 300, "the rag doll at rest");
        Assert.True(ragdoll.Transform.Position.Y < fallFrom - 2f, $"it fell from {fallFrom:0.0} only to {ragdoll.Transform.Position.Y:0.0}");
        // The dead flag clears only when the new life starts, so this wait covers the fade as
        // well.
        hunt.StepUntil(() => !ptero.PterdactylDead, 120, "the fade out and the new life");
        var rangerAt = director.HumanObj!.Transform.Position;
        Assert.True(ptero.AnimalObj.ActiveSelf);
        Assert.Null(ptero.OurRagdollInstantiator.dead);
        // The new life must begin out of the ranger's sight and reach, not where the body fell.
        Assert.True(Vector3.Distance(ptero.Transform.Position, rangerAt) > 100f);
    }

    [Fact]
    public void One_bullet_brings_the_pterodactyl_down_and_a_miss_does_nothing()
    {
        var hunt = new BootedHunt(Edition.Dravik2).Play();
        var ptero = Flyer<AIPteradactylCharacterController>(hunt);
        Console(hunt, "flyer pterodactyl 30");
        hunt.StepUntil(() => ptero.AnimalFadeDead >= 1f, 40, "the fade in");

        // A record without a rigid body is nobody's hit, though the point is on the pterodactyl.
        hunt.MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true)!.RayHitSomething = new RaycastHit(ptero.Transform.Position, Vector3.UnitY, 5f, null!);
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.OnFire, ptero.Transform.Position);
        Assert.False(ptero.PterdactylDying);

        // The same flyer that ignored the empty record falls to a single real hit, which shows
        // that the record made the difference.
        ShootAt(hunt, ptero);
        Assert.True(ptero.PterdactylDying);
    }

    /// <summary>
    /// The last number is how many deaths bring the flock back: five for bees, three for giant
    /// insects and mallards.
    /// </summary>
    [Theory]
    [InlineData(Edition.Korvath, 57, InsectFlock.Bee, 5)]
    [InlineData(Edition.Dravik2, 57, InsectFlock.Insectorsaurus, 3)]
    [InlineData(Edition.Helvane, 58, InsectFlock.Mallard, 3)]
    public void A_flock_counts_its_deaths_and_comes_back_once_enough_have_fallen(Edition edition, int shopNo, InsectFlock flock, int deathsToRespawn)
    {
        var hunt = new BootedHunt(edition, new Dictionary<string, int> { [SaveKeys.ShopSQBought(shopNo)] = 1 }).Play();
        var members = Flock(hunt, flock);
        // Guards the indexing below, and also the checks over all members, which would pass on an
        // empty list.
        Assert.True(members.Count >= deathsToRespawn);
        Assert.All(members, m => Assert.True(m.AnimalOn));
        var scene = hunt.MainLoop.OurSceneController!;
        // A delegate rather than a value, so that each call reads the scene's counter as it stands
        // at that moment.
        Func<int> count = flock switch
        {
            InsectFlock.Bee => () => scene.BeeDeadCount,
            InsectFlock.Mallard => () => scene.MallardDeadCount,
            _ => () => scene.InsectorsaurusDeadCount,
        };
        Console(hunt, $"flyer {flock switch { InsectFlock.Bee => "bee", InsectFlock.Mallard => "mallard", _ => "insect" }} 20");
        hunt.StepUntil(() => members.TrueForAll(m => m.AnimalFadeDead >= 1f), 60, "the flock faded in");

        // Kills one fewer than needed. For bees that is four, with the counter going 1, 2, 3, 4.
        for (var i = 0; i < deathsToRespawn - 1; i++)
        {
            KillOne(hunt, members[i]);
            Assert.Equal(i + 1, count());
        }

        // The dead so far fade and stay away: their flock has not been placed afresh.
        hunt.Step(130);
        for (var i = 0; i < deathsToRespawn - 1; i++)
        {
            Assert.True(members[i].AnimalDead);
        }

        // The last death resets the counter within the shot itself, as no frame runs before the
        // check. The members return later, which is why the respawn is waited for separately.
        KillOne(hunt, members[deathsToRespawn - 1]);
        Assert.Equal(0, count());
        hunt.StepUntil(() => members.TrueForAll(m => !m.AnimalDead && !m.AnimalDying), 200, "the flock's respawn");
    }

    /// <summary>
    /// Insects may take more than one bullet, so it shoots up to five times and stops at the hit
    /// that kills. No frame passes between shots, and exactly one death is added to the flock's
    /// count.
    /// </summary>
    private static void KillOne(BootedHunt hunt, AIInsectCharacterController member)
    {
        for (var shot = 0; shot < 5 && !member.AnimalDying; shot++)
        {
            ShootAt(hunt, member);
        }

        Assert.True(member.AnimalDying);
    }

    [Fact]
    public void A_flamingo_in_the_air_turns_for_the_shared_marker_when_another_moves_it()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.ShopSQBought(64)] = 1 }).Play();
        var flamingo = Flyer<AIFlamingoCharacterController>(hunt);
        Console(hunt, "flyer flamingo 18");
        hunt.StepUntil(() => flamingo.AnimalFadeDead >= 1f, 40, "the fade in");
        Console(hunt, "flyer flamingo takeoff");
        // The marker must be moved only once the flamingo is flying; its own take-off also
        // concerns the marker, and the test is about a change made after that.
        hunt.StepUntil(() => flamingo.FlamingoFlying, 400, "the flight");

        // Another flamingo's take-off has moved the one landing marker 40 m from where this one stands.
        var marker = hunt.MainLoop.OurSceneController!.FlamingoDest!;
        marker.Position = flamingo.Transform.Position + new Vector3(40f, 0f, 0f) with { Y = marker.Position.Y };
        hunt.StepUntil(() => flamingo.FlamingOnFoot, 900, "the landing at the moved marker");
        Assert.True(Vector3.Distance(flamingo.Transform.Position, marker.Position) < 2f);
    }

    [Fact]
    public void A_flamingo_runs_takes_off_climbs_and_flies_to_the_shared_landing_marker()
    {
        var hunt = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.ShopSQBought(64)] = 1 }).Play();
        var flamingo = Flyer<AIFlamingoCharacterController>(hunt);
        Assert.True(flamingo.AnimalOn);
        Console(hunt, "flyer flamingo 18");
        hunt.StepUntil(() => flamingo.AnimalFadeDead >= 1f, 40, "the fade in");
        // Take-off starts from standing idle, so this confirms the starting state before the
        // command is sent.
        Assert.True(flamingo.FlamingOnFoot && flamingo.FlamingoIdle);
        var marker = hunt.MainLoop.OurSceneController!.FlamingoDest!;

        Console(hunt, "flyer flamingo takeoff");
        Assert.True(flamingo.FlamingoTakeOffRun);
        // The marker should lie at least 50 m off, but with fewer than two spawn points there is
        // no other place to choose, so the distance is then not required.
        Assert.True(Vector3.Distance(flamingo.Transform.Position, marker.Position) >= 50f || flamingo.SpawnMax < 2);
        // The run lasts exactly 120 frames: after 119 it is still running, and the next step moves
        // it on to the adjustment.
        hunt.Step(119);
        Assert.True(flamingo.FlamingoTakeOffRun);
        hunt.Step();
        Assert.True(flamingo.FlamingoTakeOffAdjust);
        hunt.StepUntil(() => flamingo.FlamingoFlying, 200, "the climb to cruising height");
        // Height is held in the agent's base offset, so the climb shows there.
        Assert.True(flamingo.AnimalAgent!.BaseOffset > 4.15f);
        // The flamingo has two bodies, one for walking and one for flying, and exactly one of them
        // should show. The landing below checks the swap back.
        Assert.True(flamingo.AnimalFlyObj!.ActiveSelf);
        Assert.False(flamingo.AnimalWalkObj!.ActiveSelf);

        // Down again at the marker: glide, landing, and on its feet within a metre of it.
        hunt.StepUntil(() => flamingo.FlamingoGlide, 2400, "the glide in");
        hunt.StepUntil(() => flamingo.FlamingOnFoot, 600, "the landing");
        Assert.True(Vector3.Distance(flamingo.Transform.Position, marker.Position) < 2f);
        Assert.True(flamingo.AnimalWalkObj.ActiveSelf);
        Assert.False(flamingo.AnimalFlyObj.ActiveSelf);
    }

    [Fact]
    public void A_shot_landing_near_sends_a_standing_flamingo_up_and_the_giant_insects_at_the_ranger_but_not_the_mallards()
    {
        var owned = new Dictionary<string, int> { [SaveKeys.ShopSQBought(64)] = 1, [SaveKeys.ShopSQBought(57)] = 1 };
        var hunt = new BootedHunt(Edition.Korvath, owned).Play();
        var flamingo = Flyer<AIFlamingoCharacterController>(hunt);
        var insects = Flock(hunt, InsectFlock.Insectorsaurus);
        Console(hunt, "flyer flamingo 18");
        Console(hunt, "flyer insect 45");
        hunt.StepUntil(() => flamingo.AnimalFadeDead >= 1f && insects.TrueForAll(i => i.AnimalFadeDead >= 1f), 60, "the fade in");
        // Confirms that the flock is idle before the shot; otherwise the change checked below
        // would prove nothing.
        Assert.All(insects, i => Assert.True(i.AnimalIdle));

        // A bullet into the ground a few metres from each: a miss, not a hit.
        var aimer = hunt.MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true)!;
        // An empty record has no collider, so the shot counts as a miss and only the place where
        // it lands matters.
        aimer.RayHitSomething = default;
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.OnFire, flamingo.Transform.Position + new Vector3(3f, 0f, 0f));
        Assert.True(flamingo.FlamingoTakeOffRun);
        hunt.MainLoop.AnimalsObj.BroadcastMessage(MessageNames.OnFire, insects[0].Transform.Position + new Vector3(3f, 0f, 0f));
        // The shot lands beside the first insect only, yet every member must leave its idling and
        // go for the ranger.
        Assert.All(insects, i => Assert.False(i.AnimalIdle));
        Assert.All(insects, i => Assert.True(i.AnimalChaseRanger));
    }

    /// <summary>
    /// Five metres is inside the blast's reach of 6 and seven is outside. In the third case the
    /// distance would kill, but the flyer has been switched off and must survive.
    /// </summary>
    [Theory]
    [InlineData(5f, true, true)]
    [InlineData(7f, true, false)]
    [InlineData(5f, false, false)]
    public void A_blast_kills_a_flyer_within_6_that_is_out(float away, bool shown, bool dies)
    {
        var hunt = new BootedHunt(Edition.Dravik2, new Dictionary<string, int> { [SaveKeys.ShopSQBought(57)] = 1 }).Play();
        var ptero = Flyer<AIPteradactylCharacterController>(hunt);
        var insect = Flock(hunt, InsectFlock.Insectorsaurus)[0];
        Console(hunt, "flyer pterodactyl 30");
        Console(hunt, "flyer insect 20");
        hunt.StepUntil(() => ptero.AnimalFadeDead >= 1f && insect.AnimalFadeDead >= 1f, 60, "the fade in");
        foreach (FlyingCreature flyer in new FlyingCreature[] { ptero, insect })
        {
            if (!shown)
            {
                // Sent to this flyer alone, so the other one stays out until its own turn in the
                // loop.
                flyer.SendMessage("AnimalsOff");
            }

            hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.Explosion, flyer.Transform.Position + new Vector3(away, 0f, 0f));
            // Either state counts, since the test does not depend on how far the death has got.
            Assert.Equal(dies, flyer.AnimalDying || flyer.AnimalDead);
        }
    }

    [Fact]
    public void Mallards_ignore_a_near_miss()
    {
        var hunt = new BootedHunt(Edition.Helvane, new Dictionary<string, int> { [SaveKeys.ShopSQBought(58)] = 1 }).Play();
        var mallards = Flock(hunt, InsectFlock.Mallard);
        Console(hunt, "flyer mallard 30");
        hunt.StepUntil(() => mallards.TrueForAll(m => m.AnimalFadeDead >= 1f), 60, "the fade in");
        hunt.MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true)!.RayHitSomething = default;
        // Two metres is closer than the 3 m miss that rouses the giant insects, so the mallards'
        // calm comes from their kind and not from the distance.
        hunt.MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.OnFire, mallards[0].Transform.Position + new Vector3(2f, 0f, 0f));
        Assert.All(mallards, m => Assert.True(m.AnimalIdle));
    }
}

/// <summary>
/// Works on the number tables alone, without booting a hunt.
/// </summary>
public class FlyerNumberTests
{
    [Fact]
    public void Flyers_pause_numbers_are_their_own_and_the_flocks_keep_theirs()
    {
        // Collects every number the ground creatures can hold. Each kind owns a run from its first
        // number, four times its count long: a count of 3 starting at n covers n to n + 11.
        var ground = new HashSet<int>();
        var first = Hunter.Game.Content.AnimalSetScenes.UniqueNumbers();
        for (var k = 0; k < first.Length; k++)
        {
            for (var i = 0; i < Hunter.Game.Content.CreatureKinds.All[k].Count * 4; i++)
            {
                ground.Add(first[k] + i);
            }
        }

        // The flocks' numbers are written out as literals, so a change to them in the scene code
        // has to be repeated here. The pterodactyl's and the flamingos' are read from the scene
        // code.
        var flyers = new List<int> { 30, 31, 32, 121, 122, 123, 124, 125, 150, 151, 152, 153, Hunter.Game.Content.FlyerScenes.PteroUniqueNo };
        for (var i = 0; i < Hunter.Game.Content.FlyerScenes.FlamingoCount; i++)
        {
            // Flamingos are numbered in sequence from the first, one for each bird.
            flyers.Add(Hunter.Game.Content.FlyerScenes.FlamingoFirstUniqueNo + i);
        }

        // The set's own Contains is the test applied to each flyer number, so a single shared
        // number fails it.
        Assert.DoesNotContain(flyers, ground.Contains);
        Assert.DoesNotContain(999, flyers);
    }
}
