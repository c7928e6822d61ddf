using System.Numerics;

namespace Hunter.Platform.Tests.Rendering;

public class MotionBlendTests
{
    /// <summary>Moves its object by a fixed step every frame, and jumps once when told.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Stride = new(1f, 0f, 0f);
        public bool JumpNext;

        protected internal override void Update()
        {
            Transform.Position += JumpNext ? new Vector3(50f, 0f, 0f) : Stride;
            JumpNext = false;
        }
    }

    private static (TestWorld Test, Walker Walker, Transform Child, Transform Still) Scene()
    {
        var test = new TestWorld();
        var walker = test.Create("Walker").AddComponent<Walker>();
        var child = test.Create("Hat", walker.GameObject);
        child.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var still = test.Create("Rock").Transform;
        still.Position = new Vector3(5f, 0f, 5f);
        test.Frame(3);
        return (test, walker, child.Transform, still);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 2.25f)]
    [InlineData(1f, 3f)]
    public void A_drawn_frame_shows_moving_objects_and_their_children_between_the_last_two_steps(float alpha, float expectedX)
    {
        var (test, walker, child, still) = Scene();
        var motion = test.World.Render.Motion;
        motion.Begin(alpha, test.World.Time.FrameCount);
        Assert.Equal(expectedX, walker.Transform.DrawPosition.X, 4);
        Assert.Equal(new Vector3(expectedX, 2f, 0f), child.DrawPosition);
        Assert.Equal(new Vector3(5f, 0f, 5f), still.DrawPosition);
        motion.End();

        // The stepped pose is untouched by drawing.
        Assert.Equal(3f, walker.Transform.Position.X, 4);
        Assert.Equal(walker.Transform.Position, walker.Transform.DrawPosition);
    }

    [Fact]
    public void A_jump_in_one_step_is_drawn_where_it_landed()
    {
        var (test, walker, _, _) = Scene();
        walker.JumpNext = true;
        test.Frame();
        var motion = test.World.Render.Motion;
        motion.Begin(0.5f, test.World.Time.FrameCount);
        Assert.Equal(53f, walker.Transform.DrawPosition.X, 4);
        motion.End();
    }

    [Theory]
    [InlineData("30 a second draws once a step", 1 / 30.0, new[] { 1, 1, 1, 1 })]
    [InlineData("60 a second steps every other frame", 1 / 60.0, new[] { 0, 1, 0, 1 })]
    [InlineData("a stall catches up at most four steps", 1.0, new[] { 4, 4 })]
    public void The_pacer_hands_out_whole_steps(string pace, double frameSeconds, int[] expected)
    {
        var pacer = new StepPacer();
        var steps = expected.Select(_ => pacer.Advance(frameSeconds)).ToArray();
        Assert.True(expected.SequenceEqual(steps), $"{pace}: {string.Join(",", steps)}");
    }

    /// <summary>Puts its object a fixed way off its blended pose in every drawn frame.</summary>
    private sealed class Nudger : Component, IDrawPoseAdjuster
    {
        public void AdjustDrawPose(MotionBlend blend) =>
            Transform.SetDrawPose(Transform.DrawPosition + new Vector3(0f, 0f, 10f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
    }

    [Fact]
    public void An_adjuster_sets_its_drawing_pose_for_the_frame_drawn_alone_and_children_follow()
    {
        var (test, walker, child, _) = Scene();
        var nudger = walker.GameObject.AddComponent<Nudger>();
        var motion = test.World.Render.Motion;
        motion.Add(nudger);
        motion.Add(nudger);

        motion.Begin(0.5f, test.World.Time.FrameCount);
        Assert.Equal(new Vector3(2.5f, 0f, 10f), walker.Transform.DrawPosition);
        // The hat sits 2 up on the walker: a quarter turn about the vertical leaves it straight above.
        Assert.Equal(2.5f, child.DrawPosition.X, 4);
        Assert.Equal(2f, child.DrawPosition.Y, 4);
        Assert.Equal(10f, child.DrawPosition.Z, 4);
        motion.End();
        Assert.Equal(new Vector3(3f, 0f, 0f), walker.Transform.Position);

        // Outside a drawn frame it changes nothing; removed, the blend is back to the plain one.
        walker.Transform.SetDrawPose(new Vector3(99f, 0f, 0f), Quaternion.Identity);
        Assert.Equal(new Vector3(3f, 0f, 0f), walker.Transform.DrawPosition);
        motion.Remove(nudger);
        motion.Begin(0.5f, test.World.Time.FrameCount);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), walker.Transform.DrawPosition);
        motion.End();
    }
}
