/*
 * Checks the timing of small screen effects: a canvas fade, a scale pulse, a typewriter text, and
 * a fade-in paired with a timed switch-off. The pulse is tested as a plain function; the others
 * run in a fresh seeded world, moved on one frame of 1/30 s at a time by the host. Their
 * components are added and set up on a switched-off object, which is then switched on, so that an
 * effect starting on enable finds its settings in place.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Fades;

public class FadeTests
{
    private static (World World, HeadlessHost Host) NewWorld()
    {
        var world = new World(new WorldOptions { Seed = 3, Prefs = new PrefStore(new MemoryPrefBackend()) });
        return (world, new HeadlessHost(world));
    }

    [Fact]
    public void The_game_fade_is_clear_just_before_its_canvas_goes_off_at_1_2_seconds()
    {
        var (world, host) = NewWorld();
        var canvas = world.CreateObject("FadeCanvas");
        var group = canvas.AddComponent<CanvasGroup>();
        var fadeObj = world.CreateObject("Fade", canvas);
        fadeObj.SetActive(false);
        var fade = fadeObj.AddComponent<Fade>();
        fade.fadeCanvasGroup = group;
        fade.CanvasObj = canvas;
        fade.PlayOnEnable = FadeOnEnable.FadeClearGameBegin;
        fadeObj.SetActive(true);
        Assert.Equal(1f, group.Alpha);

        // 35 frames of 1/30 s at 0.85 per second leave the screen all but clear, the canvas still on.
        for (var i = 0; i < 35; i++)
        {
            host.Step();
        }

        Assert.True(canvas.ActiveSelf);
        // 1 - 35/30 × 0.85 is about 0.0083. The lower bound fails a fade that has already reached
        // zero, the upper one a fade that lags.
        Assert.InRange(group.Alpha, 0.001f, 0.01f);
        // Frame 36 ends at 1.2 s, where 36/30 × 0.85 = 1.02 has used up the whole alpha.
        host.Step();
        Assert.False(canvas.ActiveSelf);
    }

    /// <summary>
    /// From t 0 to 1 the scale runs to the second value, and from 1 to 2 it runs back: between 1
    /// and 2, both t 0.5 and t 1.5 give 1.5, and t 2 is at the start again.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.7f, 1f)]
    [InlineData(1f, 2f, 0.5f, 1.5f)]
    [InlineData(1f, 2f, 1.5f, 1.5f)]
    [InlineData(1f, 2f, 2f, 1f)]
    [InlineData(2f, 1f, 0.5f, 1.5f)]
    public void The_pulse_goes_back_and_forth_between_the_two_scales(float from, float to, float t, float expected) =>
        Assert.Equal(expected, TweenScale.ScaleAt(t, from, to), 4);

    [Fact]
    public void An_empty_typewriter_text_shows_nothing_and_ticks_once()
    {
        var (world, host) = NewWorld();
        var obj = world.CreateObject("Bubble");
        obj.SetActive(false);
        var label = obj.AddComponent<UiLabel>();
        var sound = obj.AddComponent<AudioSource>();
        sound.Clip = SoundSynth.Tone("Tick", 0.02f, 800f, 800f);
        var typer = obj.AddComponent<TypeWritterTextEffect>();
        typer.TextOuput = label;
        typer.TypeSound = sound;
        typer.OriginalText = [string.Empty, "Hi"];
        obj.SetActive(true);
        for (var i = 0; i < 5; i++)
        {
            host.Step();
        }

        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(1, sound.PlayCount);

        typer.SkipToNextText();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
        }

        Assert.Equal("Hi", label.Text);
        // The count runs on across texts: 1 tick for the empty one, then 3 for "Hi".
        Assert.Equal(4, sound.PlayCount);
    }

    [Fact]
    public void A_group_fades_in_when_switched_on_and_an_object_switches_itself_off_after_its_time()
    {
        var (world, host) = NewWorld();
        var obj = world.CreateObject("Group");
        obj.SetActive(false);
        var group = obj.AddComponent<CanvasGroup>();
        var tweener = obj.AddComponent<FadeTweener>();
        tweener.Speed = 2f;
        obj.AddComponent<DisableObJectAfterTime>().TimeToWait = 1f;
        obj.SetActive(true);
        Assert.Equal(0f, group.Alpha);
        for (var i = 0; i < 15; i++)
        {
            host.Step();
        }

        Assert.Equal(1f, group.Alpha, 4);
        // The 15 frames above were 0.5 s, a full rise at speed 2. These 16 make 31 in all, about
        // 1.03 s, just past the 1 s wait.
        for (var i = 0; i < 16; i++)
        {
            host.Step();
        }

        Assert.False(obj.ActiveSelf);
    }
}
