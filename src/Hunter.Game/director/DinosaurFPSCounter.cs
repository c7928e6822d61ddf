using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Measures the frame rate over intervals of real time, and shows it in a corner label while the
/// player has the meter switched on (F3). The label's text changes only when the rounded rate does.
/// </summary>
public sealed class DinosaurFPSCounter : Component
{
    /// <summary>The key that shows and hides the meter.</summary>
    public const Key ToggleKey = Key.F3;

    private const int MostShown = 999;

    public float updateInterval = 1f;
    public float fps = 15f;
    public float accum;
    public int frames;
    public float timeleft;
    public float lastSample;
    public int gotIntervals;

    /// <summary>The meter's label; shown while <see cref="MeterShown"/>.</summary>
    public UiLabel? MeterLabel;

    private static readonly string[] RateTexts = MakeRateTexts();
    private int _shownRate = -1;

    public bool MeterShown { get; private set; }

    public bool HasFPS => gotIntervals > 2;

    public float GetFPS() => fps;

    protected override void Start()
    {
        timeleft = updateInterval;
        ShowMeter(false);
    }

    /// <summary>Shows or hides the corner label.</summary>
    public void ShowMeter(bool shown)
    {
        MeterShown = shown;
        MeterLabel?.GameObject.SetActive(shown);
        _shownRate = -1;
    }

    protected override void Update()
    {
        if (World.Input.WasPressed(ToggleKey))
        {
            ShowMeter(!MeterShown);
        }

        frames++;
        var delta = Time.UnscaledDeltaTime;
        lastSample = delta;
        timeleft -= delta;
        if (delta > 0f)
        {
            accum += 1f / delta;
        }

        if (timeleft <= 0f)
        {
            // In a window the meter shows frames drawn, which may be many more than the 30 steps a second.
            var drawn = World.Render.DrawnFramesPerSecond;
            fps = drawn > 0f ? drawn : frames > 0 ? accum / frames : 0f;
            accum = 0f;
            frames = 0;
            timeleft = updateInterval > 0f ? updateInterval : 1f;
            gotIntervals++;
        }

        if (MeterShown && MeterLabel != null)
        {
            var rate = Math.Clamp((int)MathF.Round(fps), 0, MostShown);
            if (rate != _shownRate)
            {
                _shownRate = rate;
                MeterLabel.Text = RateTexts[rate];
            }
        }
    }

    private static string[] MakeRateTexts()
    {
        var texts = new string[MostShown + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS";
        }

        return texts;
    }
}
