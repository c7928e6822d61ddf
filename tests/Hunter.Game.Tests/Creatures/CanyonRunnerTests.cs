/*
 * Follows one canyon runner through its life on a small stage: hidden, running, killed, revived,
 * paused and hidden again. Stage loads the hunter scene, then a canyon scene with a single runner
 * under the director's AnimalsObj. The tests steer it mostly by broadcasting messages to that
 * object, as well as calling Die, NewDest and WalkOff directly. CanyonOn has to be sent before the
 * runner shows itself.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class CanyonRunnerTests
{
    /// <summary>
    /// The order matters: the hunter scene supplies the director and AnimalsObj that the canyon
    /// scene is built under, and the animal is marked as unlocked before its runner exists. Restart
    /// goes out last, once there is a runner to receive it.
    /// </summary>
    private static (HeadlessHost Host, AICanyonCharacterController Runner, MainLoop Director) Stage()
    {
        var world = new World(new WorldOptions { Seed = 5, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = new MemoryLogSink() });
        var host = new HeadlessHost(world);
        world.Scenes.Register(HunterScene.Name, HunterScene.Build);
        world.Scenes.Load(HunterScene.Name);
        var director = world.Find(ObjectNames.MainLoop)!.GetComponent<MainLoop>()!;
        director.AnimalsUnlocked[AnimalSetScenes.CanyonWildebeest.ShopNo] = true;
        // Filled in by the build callback when the Canyon scene loads, and not to be used before
        // that.
        AICanyonCharacterController runner = null!;
        world.Scenes.Register("Canyon", scene => runner = AnimalSetScenes.BuildCanyonRunner(scene, director.AnimalsObj!, 0, 400, null, null));
        world.Scenes.Load("Canyon");
        host.Step();
        director.AnimalsObj!.BroadcastMessage(MessageNames.Restart);
        return (host, runner, director);
    }

    [Fact]
    public void The_herd_waits_for_the_canyon_and_a_kill_stays_down_until_the_next_run()
    {
        var (host, runner, director) = Stage();
        host.StepFrames(5);
        // Restart and a few frames are not enough to bring the animal out.
        Assert.False(runner.AnimalObj!.ActiveSelf);

        director.AnimalsObj!.BroadcastMessage(MessageNames.CanyonOn, MessageNames.CanyonOnArgument);
        Assert.True(runner.AnimaCanyonRun);
        Assert.True(runner.AnimalObj.ActiveSelf);
        var start = runner.Transform.Position;
        host.StepFrames(60);
        Assert.NotEqual(start, runner.Transform.Position);

        // A value the kill must overwrite: had Die added its award or left the field alone, the
        // comparison below would fail.
        director.AwardCalc = 99f;
        runner.Die();
        Assert.Equal(runner.XpAddValue, director.AwardCalc);
        host.StepFrames(300);
        // 300 frames on it is still dead, so only the next CanyonOn below brings it back.
        Assert.True(runner.AnimalDead);

        director.AnimalsObj.BroadcastMessage(MessageNames.CanyonOn, MessageNames.CanyonOnArgument);
        Assert.False(runner.AnimalDead);
        director.AnimalsObj.BroadcastMessage(MessageNames.CanyonOff, MessageNames.CanyonOffArgument);
        Assert.False(runner.AnimalOn);
        Assert.False(runner.AnimalObj.ActiveSelf);
    }

    [Fact]
    public void Destination_draws_end_even_when_every_point_is_too_near()
    {
        var (_, runner, director) = Stage();
        director.AnimalsObj!.BroadcastMessage(MessageNames.CanyonOn, MessageNames.CanyonOnArgument);
        // Each possible destination becomes the runner's own transform, at distance zero, so no
        // draw can find one far enough. A search that redrew until it succeeded would hang here.
        for (var i = 0; i < runner.SuvannahTransform.Length; i++)
        {
            runner.SuvannahTransform[i] = runner.Transform;
        }

        runner.NewDest();
        runner.WalkOff();

        Assert.True(runner.AnimalWalk);
    }

    [Fact]
    public void A_pause_gives_the_runner_back_its_own_pace()
    {
        var (host, runner, director) = Stage();
        var animals = director.AnimalsObj!;
        animals.BroadcastMessage(MessageNames.CanyonOn, MessageNames.CanyonOnArgument);
        host.StepFrames(10);
        var agent = runner.AnimalAgent!;
        // Read while running, before the pause, as the values that have to come back.
        var (speed, acceleration) = (agent.Speed, agent.Acceleration);

        animals.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseEveryone);
        Assert.True(runner.AnimalPause);
        Assert.True(agent.IsStopped);
        // Zeroed by hand during the pause, so UnPause has to write the saved pace back and cannot
        // pass by leaving the agent untouched.
        agent.Speed = 0f;
        agent.Acceleration = 0f;

        animals.BroadcastMessage(MessageNames.UnPause);
        Assert.False(runner.AnimalPause);
        Assert.False(agent.IsStopped);
        Assert.Equal(speed, agent.Speed);
        Assert.Equal(acceleration, agent.Acceleration);
    }
}
