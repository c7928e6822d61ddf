/*
 * Checks how sounds play, fade and sit between the ears, and how clips are generated, without an
 * audio device. The playback tests get a world with one speaker from Fixture and move time on by
 * stepping a HeadlessHost, so lengths are counted in whole frames. The gain and balance tests
 * place a source and compare one returned number. The synthesis tests look straight at the samples
 * of the clips made.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Audio;

public class AudioSourceTests
{
    // 0.5 s at a rate that makes one 1/30 s frame exactly 800 samples.
    private static readonly AudioClip HalfSecond = new("half", new float[12000], 24000);

    /// <summary>
    /// The clip is assigned before setup runs, so a test can replace or clear it. Setup also comes
    /// before the first step, so settings such as PlayOnAwake are in place when that step runs.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Fixture(Action<AudioSource>? setup = null)
    {
        var world = new World();
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        setup?.Invoke(source);
        var host = new HeadlessHost(world);
        host.Step();
        return (host, source);
    }

    /// <summary>
    /// The clip holds 12000 samples and a frame uses 800 times the pitch. Pitch 1 ends on frame 15
    /// and pitch 0.5 on frame 30; at pitch 2 it lasts 7.5 frames, so it still plays after 7 and has
    /// ended after 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 14, 15)]
    [InlineData(2f, 7, 8)]
    [InlineData(0.5f, 29, 30)]
    public void ClipPlaysForItsLengthAtItsPitch(float pitch, int framesStillPlaying, int framesToEnd)
    {
        var (host, source) = Fixture(s => s.Pitch = pitch);
        source.Play();

        host.StepFrames(framesStillPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal(framesStillPlaying * HeadlessHost.FrameSeconds * pitch, source.Time, 4);

        host.StepFrames(framesToEnd - framesStillPlaying);
        Assert.False(source.IsPlaying);
        // A clip that runs out goes back to the start instead of resting at its end.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopingClipWrapsAndKeepsPlaying()
    {
        var (host, source) = Fixture(s => s.Loop = true);
        source.Play();

        host.StepFrames(20);

        Assert.True(source.IsPlaying);
        // Twenty frames are 0.667 s, so one pass of 0.5 s is taken off and about 0.167 s is left.
        // The remainder must be carried over; restarting from zero would lose time on lengths that
        // do not fit whole frames.
        Assert.Equal(20 * HeadlessHost.FrameSeconds - HalfSecond.Length, source.Time, 4);
    }

    [Fact]
    public void OneShotsSoundOverTheClipAndCountAsPlaying()
    {
        var (host, source) = Fixture();
        var shortClip = new AudioClip("blip", new float[2400], 24000);

        source.PlayOneShot(shortClip, 0.5f);
        source.PlayOneShot(shortClip);
        Assert.True(source.IsPlaying);
        // IsPlaying includes one-shots, while IsClipPlaying speaks of the source's own clip only,
        // which was not started here.
        Assert.False(source.IsClipPlaying);
        Assert.Equal(2, source.OneShots.Count);
        // Serials rise with each one-shot, which keeps two plays of the same clip distinguishable.
        Assert.True(source.OneShots[1].Serial > source.OneShots[0].Serial);

        // The short clip has 2400 samples, 800 per frame, so both one-shots are finished and
        // removed after three frames.
        host.StepFrames(3);
        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void StopSilencesEverythingAndCountsForTheDevice()
    {
        var (_, source) = Fixture();
        source.Play();
        source.PlayOneShot(HalfSecond);
        var stops = source.StopCount;

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
        // One Stop adds one to the count, though both a clip and a one-shot were sounding. The
        // count is compared with its earlier value because only the increase matters.
        Assert.Equal(stops + 1, source.StopCount);
    }

    [Fact]
    public void DeactivatingStopsAndPlayOnAwakeStartsAgain()
    {
        var (host, source) = Fixture(s => s.PlayOnAwake = true);
        source.Play();

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Requests made while the object is inactive are dropped, not saved up; it is PlayOnAwake
        // that makes the source sound after it is activated again.
        source.Play();
        source.PlayOneShot(HalfSecond);
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        host.Step();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PausedAudioHoldsItsTime()
    {
        var (host, source) = Fixture();
        source.Play();
        host.StepFrames(3);
        var time = source.Time;

        source.World.Audio.Paused = true;
        // Thirty frames are twice the clip's length, so it would have run out if time still moved.
        // A paused source goes on reporting that it plays.
        host.StepFrames(30);
        Assert.Equal(time, source.Time);
        Assert.True(source.IsPlaying);

        source.World.Audio.Paused = false;
        host.Step();
        Assert.True(source.Time > time);
    }

    [Fact]
    public void PlayWithoutAClipIsQuiet()
    {
        var (_, source) = Fixture(s => s.Clip = null);

        source.Play();
        source.PlayOneShot(null);
        // With no clip there is nothing to seek in, so the time set here must read back as 0.
        source.Time = 3f;

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Full gain holds up to the minimum distance of 2, then falls as minimum over distance: 2 / 4
    /// gives 0.5. Past the maximum of 500 it is 0. The blend mixes this with the flat gain of 1, so
    /// a blend of 0.5 at distance 4 gives 0.5 * 1 + 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 4f, 0.5f)]
    [InlineData(1f, 600f, 0f)]
    [InlineData(0.5f, 4f, 0.75f)]
    public void SpatialSoundsFadeWithDistance(float blend, float distance, float expected)
    {
        var (_, source) = Fixture(s =>
        {
            s.SpatialBlend = blend;
            s.MinDistance = 2f;
            s.MaxDistance = 500f;
        });
        source.Transform.Position = new Vector3(0f, 0f, distance);

        Assert.Equal(expected, source.DistanceGain(Vector3.Zero), 4);
    }
}

public class StereoBalanceTests
{
    /// <summary>
    /// Fully to one side gives 0.8 and not 1, so the other ear still hears something. At 45 degrees
    /// the side share is 0.7071, and 0.7071 * 0.8 = 0.5657; a spatial blend of 0.5 halves 0.8 to
    /// 0.4. Ahead and behind both give 0, and nearness pulls the balance towards the middle.
    /// </summary>
    [Theory]
    [InlineData("to the right", 10f, 0f, 0f, 1f, 0.8f)]
    [InlineData("to the left", -10f, 0f, 0f, 1f, -0.8f)]
    [InlineData("straight ahead", 0f, 0f, 10f, 1f, 0f)]
    [InlineData("behind", 0f, 0f, -10f, 1f, 0f)]
    [InlineData("half right and ahead", 7.0710678f, 0f, 7.0710678f, 1f, 0.5656854f)]
    [InlineData("a flat sound", 10f, 0f, 0f, 0f, 0f)]
    [InlineData("half spatial", 10f, 0f, 0f, 0.5f, 0.4f)]
    [InlineData("close by fills both ears more", 1f, 0f, 0f, 1f, 0.4f)]
    [InlineData("at the listener", 0.1f, 0f, 0f, 1f, 0f)]
    public void A_sound_sits_between_the_ears_by_its_side_and_how_spatial_it_is(string where, float x, float y, float z, float spatial, float expected)
    {
        var world = new World();
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.SpatialBlend = spatial;
        source.MinDistance = 1f;
        source.Transform.Position = new Vector3(100f + x, y, 50f + z);

        // The listener stands away from the origin, so only the offset between the two may count.
        // The right-hand vector has length 3 on purpose: the result must depend on its direction
        // alone.
        var balance = source.StereoBalance(new Vector3(100f, 0f, 50f), new Vector3(3f, 0f, 0f));

        Assert.True(MathF.Abs(balance - expected) < 1e-4f, $"{where}: {balance}");
    }
}

public class SoundSynthTests
{
    [Fact]
    public void ToneHasItsLengthAndFadesAtBothEnds()
    {
        var clip = SoundSynth.Tone("beep", 0.25f, 440f, 880f, volume: 0.8f, sampleRate: 8000);

        // 0.25 s at 8000 samples a second makes 2000 samples.
        Assert.Equal(2000, clip.Samples.Length);
        Assert.Equal(0.25f, clip.Length, 4);
        Assert.Equal(0f, clip.Samples[0], 4);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
        // The peak must come near the volume, which shows the fades at the ends do not dampen the
        // whole tone, and must not exceed it.
        Assert.InRange(clip.Samples.Max(), 0.7f, 0.8f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -0.8f, 0.8f));
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeed()
    {
        var a = SoundSynth.Noise("shot", 0.1f, seed: 7);
        var b = SoundSynth.Noise("shot", 0.1f, seed: 7);
        var c = SoundSynth.Noise("shot", 0.1f, seed: 8);

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
    }

    [Fact]
    public void MixClampsAndTakesTheLongestLength()
    {
        var loud = new AudioClip("a", new[] { 0.9f, 0.9f, 0.9f }, 100);
        var short_ = new AudioClip("b", new[] { 0.5f }, 100);

        var mix = SoundSynth.Mix("ab", loud, short_);

        // The first sample adds up to 1.4 and is held at 1. The shorter clip counts as silence
        // after its end, so the rest stays at 0.9.
        Assert.Equal(new[] { 1f, 0.9f, 0.9f }, mix.Samples);
        // Clips of different sample rates are rejected, since adding them sample by sample would
        // shift one in speed.
        Assert.Throws<ArgumentException>(() => SoundSynth.Mix("bad", loud, new AudioClip("c", new float[1], 200)));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void NonsenseLengthsGiveAnEmptyClipNotACrash(float seconds)
    {
        Assert.Empty(SoundSynth.Tone("x", seconds, 440f, 440f).Samples);
        // A negative sample rate falls back to the default, so a clip's length is never worked out
        // with it.
        Assert.Equal(AudioClip.DefaultSampleRate, new AudioClip("y", new float[1], -5).SampleRate);
    }
}
