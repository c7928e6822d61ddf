/*
 * Tests the horse's hoof sounds on a bare world with no scene loaded. Horse builds the controller
 * with its own foot audio source, and the tests call OnFootStrike directly and then read the
 * one-shots that source recorded.
 */
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class AnimalSfxTests
{
    private static AnimalSFXController Horse(float velocity)
    {
        var world = new World(new WorldOptions { Seed = 3, LogSink = new MemoryLogSink() });
        var obj = world.CreateObject("Horse");
        var sfx = obj.AddComponent<AnimalSFXController>();
        sfx.FootAudioSource = world.CreateObject("Foot", obj).AddComponent<AudioSource>();
        sfx.OurFootSteps = true;
        sfx.Footsteps = SoundSynth.Noise("Step", 0.1f);
        sfx.Horse = true;
        sfx.HorseVelocity = velocity;
        return sfx;
    }

    /// <summary>
    /// An expected volume of 0 means no shot at all. Speed 0.1 is silent, 0.2 just sounds at 0.201,
    /// and 2 is held to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 0.201f)]
    [InlineData(2f, 0.3f)]
    public void Hoof_beats_sound_only_above_walking_pace_and_never_too_loud(float velocity, float volume)
    {
        var sfx = Horse(velocity);

        sfx.OnFootStrike();

        var shots = sfx.FootAudioSource!.OneShots;
        Assert.Equal(volume > 0f, shots.Count == 1);
        if (volume > 0f)
        {
            Assert.Equal(volume, shots[0].VolumeScale, 3);
        }
    }

    [Fact]
    public void A_step_never_cuts_into_the_one_still_sounding()
    {
        var sfx = Horse(1f);
        sfx.OnFootStrike();
        // No frame is stepped between the two strikes, so the first sound cannot have ended.
        sfx.OnFootStrike();
        Assert.Single(sfx.FootAudioSource!.OneShots);
    }
}
