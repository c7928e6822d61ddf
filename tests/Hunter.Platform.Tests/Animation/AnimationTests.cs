/*
 * Tests clip playback by stepping a headless world at 30 frames a second and reading the clip
 * states back. Rig builds a Body with an Arm child that two clips move: Raise, which runs once for
 * a second, and Walk, which loops every half second and fires an event. Play or CrossFade starts a
 * clip, and the host's steps then advance its time, weights and events.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Animation;

public class AnimationTests
{
    private sealed class EventCounter : Component
    {
        public int Steps;

        /// <summary>
        /// Walk's event refers to this method by the string "FootStrike", so the two names must
        /// stay the same for Steps to count.
        /// </summary>
        public void FootStrike() => Steps++;
    }

    private static (World World, HeadlessHost Host, Platform.Animation Animation, GameObject Arm) Rig()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var body = world.CreateObject("Body");
        var arm = world.CreateObject("Arm", body);
        var animation = body.AddComponent<Platform.Animation>();

        var raise = new AnimationClip("Raise", 1f);
        raise.Bone("Arm").Rotation(0f, Vector3.Zero).Rotation(1f, new Vector3(-90, 0, 0));
        animation.AddClip(raise);

        var walk = new AnimationClip("Walk", 0.5f, WrapMode.Loop);
        walk.Bone("Arm").Position(0f, Vector3.Zero).Position(0.25f, new Vector3(0, 0, 1)).Position(0.5f, Vector3.Zero);
        walk.AddEvent(0.25f, "FootStrike");
        animation.AddClip(walk);

        body.AddComponent<EventCounter>();
        return (world, host, animation, arm);
    }

    [Fact]
    public void Play_reports_playing_at_once_and_a_once_clip_ends_after_its_length()
    {
        var (_, host, animation, arm) = Rig();
        Assert.True(animation.Play("Raise"));
        Assert.True(animation.IsPlaying("Raise"));

        // 15 frames are 0.5 s, half of Raise. The 16 below bring it to 31 frames, one past its
        // length, so rounding in the summed time can't leave it playing.
        host.StepFrames(15);
        Assert.True(animation.IsPlaying("Raise"));
        Assert.InRange(animation["Raise"]!.NormalizedTime, 0.49f, 0.51f);

        host.StepFrames(16);
        Assert.False(animation.IsPlaying("Raise"));
        // The end pose stays where the clip left it.
        var pitch = arm.Transform.LocalEulerAngles.X;
        // The clip ends at -90 degrees, which reads back as 270.
        Assert.InRange(pitch, 269f, 271f);
    }

    [Fact]
    public void Play_stops_the_other_clips_of_its_layer_only()
    {
        var (_, _, animation, _) = Rig();
        // On separate layers, starting Raise leaves Walk running. Once Walk is back on the layer
        // Raise uses, playing it stops Raise.
        animation["Walk"]!.Layer = 1;
        animation.Play("Walk");
        animation.Play("Raise");
        Assert.True(animation.IsPlaying("Walk"));

        animation["Walk"]!.Layer = 0;
        animation.Play("Walk");
        Assert.False(animation.IsPlaying("Raise"));
    }

    [Fact]
    public void Loop_fires_its_events_once_per_cycle_and_speed_zero_pauses()
    {
        var (_, host, animation, _) = Rig();
        var counter = animation.GameObject.GetComponent<EventCounter>()!;
        animation.Play("Walk");
        // The event at 0.25 s falls between frame 7 (0.233 s) and frame 8 (0.267 s), so it has to
        // fire when time passes over it, not when time equals it.
        host.StepFrames(60); // two seconds: four cycles
        Assert.Equal(4, counter.Steps);

        animation["Walk"]!.Speed = 0f;
        var time = animation["Walk"]!.Time;
        host.StepFrames(10);
        Assert.Equal(time, animation["Walk"]!.Time);
        Assert.True(animation.IsPlaying("Walk"));
    }

    [Fact]
    public void CrossFade_moves_weight_over_the_fade_and_stops_the_old_clip()
    {
        var (_, host, animation, _) = Rig();
        animation.Play("Walk");
        animation.CrossFade("Raise", 0.5f);
        // Six frames are 0.2 s of a 0.5 s fade, so the weights should be near 0.4 and 0.6. After
        // 18 frames (0.6 s) the fade is over, while Raise still has 0.4 s to run.
        host.StepFrames(6);
        var raise = animation["Raise"]!;
        var walk = animation["Walk"]!;
        Assert.InRange(raise.Weight, 0.3f, 0.5f);
        Assert.InRange(walk.Weight, 0.5f, 0.7f);

        host.StepFrames(12);
        Assert.False(animation.IsPlaying("Walk"));
        Assert.Equal(1f, raise.Weight);
    }

    [Fact]
    public void Negative_speed_plays_backwards_from_the_end()
    {
        var (_, host, animation, _) = Rig();
        var raise = animation["Raise"]!;
        raise.Speed = -1f;
        animation.Play("Raise");
        // Play itself moves the time to the clip's end when the speed is negative; starting at 0
        // would leave nothing to play.
        Assert.Equal(1f, raise.Time);
        host.StepFrames(15);
        Assert.InRange(raise.NormalizedTime, 0.49f, 0.51f);
    }

    [Fact]
    public void A_hidden_object_stops_its_clips()
    {
        var (_, host, animation, _) = Rig();
        animation.Play("Walk");
        animation.GameObject.SetActive(false);
        host.Step();
        Assert.False(animation.IsPlaying("Walk"));
    }
}
