/*
 * Tests three scene helpers in small worlds that are stepped frame by frame: the gates run by
 * SceneCharacters, the ParentObj that hangs itself under a tagged object, and the AnimationEnded
 * notifier. The gate tests share the Gates rig, move the ranger or jeep, let enough frames pass
 * for the gates to be looked at, and then read the open flags. The other two build their own scene
 * through Scenes.Register and Scenes.Load, which runs the builder, so the captured variables are
 * null until the load.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.SceneController;

/// <summary>Counts the notifier's messages.</summary>
internal sealed class EndReceiver : Component
{
    /// <summary>
    /// Grows by one per message, so the test can tell a single report from one repeated each frame.
    /// </summary>
    public int Count;

    /// <summary>
    /// Reached through the string put in FunctionName, so renaming this method means changing that
    /// string as well.
    /// </summary>
    public void ClipDone() => Count++;
}

public class GateAndNotifierTests
{
    /// <summary>
    /// Lies 1000 units off in Z, far outside the closing distance of 16 at all three gates.
    /// </summary>
    private static readonly Vector3 Nowhere = new(0f, 0f, 1000f);

    /// <summary>Three gates: 0 and 1 belong to enclosure 0, 2 to enclosure 1; ranger and jeep far off.</summary>
    private sealed class Gates
    {
        public Gates()
        {
            World = new World(new WorldOptions { Seed = 5, LogSink = new MemoryLogSink() });
            Host = new HeadlessHost(World);
            World.Scenes.Register("Gates", scene =>
            {
                var areaParts = scene.CreateObject("AreaParts");
                areaParts.Tag = GameTags.AreaParts;
                Holder = areaParts.AddComponent<GameControlScripts>();
                Ranger = scene.CreateObject("Ranger").Transform;
                Jeep = scene.CreateObject("Jeep").Transform;
                Characters = scene.CreateObject("SceneCharacters").AddComponent<SceneCharacters>();
                Characters.RangerTransform = Ranger;
                Characters.JeepTransform = Jeep;
                // Gates stand 100 units apart at X 0, 100 and 200, so a character near one is out
                // of range of the others. Opening at 10 and closing at 16 leaves a band between
                // them in which a gate keeps its state.
                for (var gate = 0; gate < 3; gate++)
                {
                    var gateObj = SceneControllerRig.BuildGate(scene, null, gate, new Vector3(gate * 100f, 0f, 0f), null);
                    Characters.GatePoTransform[gate] = gateObj.Transform;
                    Characters.GateClosePoTransform[gate] = gateObj.Transform;
                    Characters.GateOpenDistance[gate] = 10f;
                    Characters.GateCloseDistance[gate] = 16f;
                    Characters.GateAreaNo[gate] = gate < 2 ? 0 : 1;
                    Characters.GateAnimation[gate] = gateObj.GetComponent<Animation>();
                    Characters.GateNameOpen[gate] = SceneControllerRig.GateOpenClip;
                    Characters.GateNameClose[gate] = SceneControllerRig.GateCloseClip;
                }
            });
            World.Scenes.Load("Gates");
            // Gates rest while the menu shows, so the rig has to leave the menu before a test can
            // see one open.
            Holder.InMenu = false;
            Ranger.Position = Nowhere;
            Jeep.Position = Nowhere;
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public GameControlScripts Holder { get; private set; } = null!;
        public SceneCharacters Characters { get; private set; } = null!;
        public Transform Ranger { get; private set; } = null!;
        public Transform Jeep { get; private set; } = null!;

        /// <summary>
        /// Three units from the gate's centre, inside the opening distance of 10: Near(1) is X 103,
        /// which is 103 from gate 0 and 97 from gate 2.
        /// </summary>
        public Vector3 Near(int gate) => new(gate * 100f + 3f, 0f, 0f);

        // Two full rounds of the eight slots: every gate is looked at twice.
        public void TwoRounds() => Host.StepFrames(2 * SceneCharacters.GateSlots * SceneCharacters.GateCheckFrames);
    }

    [Fact]
    public void One_gate_is_looked_at_every_fifth_frame_and_opens_when_the_ranger_is_near()
    {
        var gates = new Gates();
        gates.Ranger.Position = gates.Near(1);

        // Four frames are one short of the first check. The fifth frame looks at gate 1 and not
        // gate 0, because the gate number moves on from 0 before the look; that is why the ranger
        // waits at gate 1.
        gates.Host.StepFrames(4);
        Assert.False(gates.Characters.GateOpen[1]);
        gates.Host.Step();

        Assert.True(gates.Characters.GateOpen[1]);
        Assert.True(gates.Characters.GateAreaOpen[0]);
        Assert.True(gates.Characters.GateAnimation[1]!.IsPlaying(SceneControllerRig.GateOpenClip));
        Assert.Equal(1, gates.Characters.GateNo);
    }

    [Fact]
    public void Nothing_moves_while_the_menu_shows()
    {
        var gates = new Gates();
        gates.Holder.InMenu = true;
        gates.Ranger.Position = gates.Near(1);

        gates.TwoRounds();

        Assert.False(gates.Characters.GateOpen[1]);
        // The frame counter stays at 0 too, so time spent in the menu does not bring the next
        // check closer.
        Assert.Equal(0, gates.Characters.GateCount);
    }

    [Fact]
    public void A_gate_stays_shut_while_another_gate_of_its_enclosure_is_open()
    {
        var gates = new Gates();
        gates.Ranger.Position = gates.Near(1);
        gates.TwoRounds();
        // Both moves happen before the next frame, so the jeep takes over at gate 1 without a
        // check finding it deserted. Gate 1 stays open and holds enclosure 0, which keeps gate 0
        // shut although the ranger stands in front of it.
        gates.Ranger.Position = gates.Near(0);
        gates.Jeep.Position = gates.Near(1);

        gates.TwoRounds();

        Assert.True(gates.Characters.GateOpen[1]);
        Assert.False(gates.Characters.GateOpen[0]);
    }

    [Fact]
    public void A_gate_closes_only_once_ranger_and_jeep_have_both_left()
    {
        var gates = new Gates();
        gates.Ranger.Position = gates.Near(2);
        gates.TwoRounds();
        Assert.True(gates.Characters.GateOpen[2]);

        // The ranger and the jeep change places between frames; from here the jeep alone has to
        // hold the gate open.
        gates.Ranger.Position = Nowhere;
        gates.Jeep.Position = gates.Near(2);
        gates.TwoRounds();
        Assert.True(gates.Characters.GateOpen[2]);

        gates.Jeep.Position = Nowhere;
        gates.TwoRounds();
        Assert.False(gates.Characters.GateOpen[2]);
        // The enclosure's flag must fall together with the gate, or its other gates would stay
        // blocked.
        Assert.False(gates.Characters.GateAreaOpen[1]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ParentObj_hangs_under_the_tagged_object_when_it_appears_and_moves_to_its_reset_point(bool parentFirst, bool reset)
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        var host = new HeadlessHost(world);
        ParentObj? hanger = null;
        var resetPoint = world.CreateObject("ResetPoint").Transform;
        resetPoint.Position = new Vector3(4f, 5f, 6f);
        if (parentFirst)
        {
            world.CreateObject("Holder").Tag = "Holder";
        }

        // The fields are set inside the builder because the component wakes during the load and
        // needs ParentString for its first search.
        world.Scenes.Register("Hanger", scene =>
        {
            hanger = scene.CreateObject("Hanger").AddComponent<ParentObj>();
            hanger.ParentString = "Holder";
            hanger.Reset = reset;
            hanger.ResetTransform = resetPoint;
        });
        world.Scenes.Load("Hanger");
        // The search on waking succeeds if the holder already exists; otherwise GameObj stays null
        // and the first frame has to find the parent.
        Assert.Equal(parentFirst, hanger!.GameObj != null);
        if (!parentFirst)
        {
            // The parent's scene arrives after the hanger woke but before its first frame.
            world.CreateObject("Holder").Tag = "Holder";
        }

        host.Step();

        Assert.Equal("Holder", hanger.GameObject.Parent?.Name);
        // Without Reset the hanger keeps its place at the origin; with it, it lands on the reset
        // point at (4, 5, 6).
        Assert.Equal(reset ? resetPoint.Position : Vector3.Zero, hanger.Transform.Position);
    }

    [Fact]
    public void AnimationEnded_reports_every_frame_after_its_clip_until_switched_off_and_replays_when_on_again()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        var host = new HeadlessHost(world);
        var receiver = world.CreateObject("Receiver").AddComponent<EndReceiver>();
        AnimationEnded? notifier = null;
        world.Scenes.Register("Award", scene =>
        {
            var obj = scene.CreateObject("Award");
            var animation = obj.AddComponent<Animation>();
            animation.AddClip(new AnimationClip("AwardPop", 0.5f));
            notifier = obj.AddComponent<AnimationEnded>();
            notifier.OurAnimation = animation;
            notifier.AnimationName = "AwardPop";
            notifier.Function = receiver.GameObject;
            notifier.FunctionName = "ClipDone";
        });
        world.Scenes.Load("Award");

        // The clip lasts 0.5 seconds, about 15 frames at 30 a second. Ten frames therefore bring
        // no report, and 20 bring about five, one for each frame after the end; the range of 3 to
        // 6 allows for a frame or two at the edges.
        host.StepFrames(10);
        Assert.Equal(0, receiver.Count);
        host.StepFrames(10);
        Assert.InRange(receiver.Count, 3, 6);

        notifier!.GameObject.SetActive(false);
        var count = receiver.Count;
        host.StepFrames(5);
        Assert.Equal(count, receiver.Count);

        // Switching the object on starts the clip afresh, so ten frames are again too few to reach
        // its end. A notifier that resumed in its finished state would raise the count at once.
        notifier.GameObject.SetActive(true);
        host.StepFrames(10);
        Assert.Equal(count, receiver.Count);
    }
}
