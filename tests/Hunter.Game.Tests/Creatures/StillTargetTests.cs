/*
 * Tests the targets that stay in place, the meerkat and the lemur, for death, payment and their
 * answer to a near miss. Stage builds one of them in the seeded hunt scene and returns it with the
 * director and the gun's aimer. A test sets the aimer's record, sends the shot as a message and
 * reads the target's state without another step.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class StillTargetTests
{
    private static (HeadlessHost Host, Component Target, MainLoop Director, Hunter.Game.Ranger.GunAimer Aimer) Stage(bool meerkat)
    {
        var (world, host, director) = SeededHuntScene.Load();
        var kind = meerkat ? AnimalSetScenes.Meerkat : AnimalSetScenes.Lemur;
        // The animal is unlocked before its target is built and before Restart is broadcast, so
        // both find it owned.
        director.AnimalsUnlocked[kind.ShopNo] = true;
        // Filled in by the scene builder, so it is null until the scene has been loaded.
        Component target = null!;
        world.Scenes.Register("Still", scene => target = AnimalSetScenes.BuildStillTarget(scene, director.AnimalsObj!, kind, 0, 300, null, meerkat));
        world.Scenes.Load("Still");
        host.Step();
        director.AnimalsObj!.BroadcastMessage(MessageNames.Restart);

        // The ranger stands 40 away: in range, beyond any hide distance.
        var ranger = director.HumanObj!;
        ranger.SetActive(true);
        ranger.Transform.Position = target.Transform.Position + new Vector3(40f, 0f, 0f);
        for (var i = 0; i < 60; i++)
        {
            host.Step();
        }

        return (host, target, director, ranger.GetComponentInChildren<Hunter.Game.Ranger.GunAimer>(true)!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_hit_kills_and_pays_once(bool meerkat)
    {
        var (_, target, director, aimer) = Stage(meerkat);
        var colObj = meerkat ? ((AIMeerkatCharacterController)target).AnimalColObj! : ((AIMonkeyCharacterController)target).AnimalColObj!;
        aimer.RayHitSomething = new RaycastHit(colObj.Transform.Position, Vector3.UnitY, 5f, colObj.GetComponent<Collider>()!);
        director.AwardCalc = 0f;

        target.SendMessage(MessageNames.OnFire, colObj.Transform.Position);
        target.SendMessage(MessageNames.OnFire, colObj.Transform.Position);
        // Three deadly messages in a row, the last of another kind, must pay a single Xp award.
        target.SendMessage(MessageNames.Explosion, colObj.Transform.Position);

        var dying = meerkat ? ((AIMeerkatCharacterController)target).AnimalDying : ((AIMonkeyCharacterController)target).AnimalDying;
        Assert.True(dying);
        Assert.Equal(meerkat ? AnimalSetScenes.Meerkat.Xp : AnimalSetScenes.Lemur.Xp, director.AwardCalc);
    }

    [Fact]
    public void A_near_miss_sends_a_meerkat_down_and_leaves_a_lemur_be()
    {
        // Two separate worlds, each with its own aimer, so neither shot can disturb the other
        // animal.
        var (_, meerkat, _, meerkatAimer) = Stage(meerkat: true);
        var (_, lemur, _, lemurAimer) = Stage(meerkat: false);
        meerkatAimer.RayHitSomething = default;
        lemurAimer.RayHitSomething = default;
        var kat = (AIMeerkatCharacterController)meerkat;
        Assert.False(kat.AnimalDown);

        // The meerkat ducks from a shot 10 away, while the lemur ignores one only 1 away; with
        // empty records neither is hit.
        meerkat.SendMessage(MessageNames.OnFire, meerkat.Transform.Position + new Vector3(10f, 0f, 0f));
        lemur.SendMessage(MessageNames.OnFire, lemur.Transform.Position + new Vector3(1f, 0f, 0f));

        Assert.True(kat.AnimalDown);
        Assert.Equal(0f, ((AIMonkeyCharacterController)lemur).AnimalHitCount);
        Assert.False(((AIMonkeyCharacterController)lemur).AnimalDying);
    }
}
