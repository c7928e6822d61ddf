using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The tutorial's aim-sensitivity slider: a click on its track sets the director's slider value from
/// where the click fell and lets the director clamp, store and apply it; the knob then shows that value.
/// </summary>
public sealed class TutorialSensitivitySlider : Component
{
    public MainLoop? OurMainLoop;
    public UiButton? Track;
    public UiImage? Knob;
    public UiLabel? ValueLabel;

    private float _shown = float.NaN;

    protected override void Awake()
    {
        Track ??= GetComponent<UiButton>();
        if (Track != null)
        {
            Track.OnClick = TrackClicked;
        }
    }

    /// <summary>The track was clicked: 0 at its left end, 1 at its right.</summary>
    public void TrackClicked()
    {
        if (OurMainLoop == null || Track == null)
        {
            return;
        }

        OurMainLoop.SensitivitySliderUI = Track.ClickPoint.X;
        OurMainLoop.TutorialOnSliderChange();
        ShowValue();
    }

    protected override void Update()
    {
        if (OurMainLoop != null && OurMainLoop.SensitivitySliderUI != _shown)
        {
            ShowValue();
        }
    }

    private void ShowValue()
    {
        if (OurMainLoop == null || Track == null)
        {
            return;
        }

        _shown = OurMainLoop.SensitivitySliderUI;
        if (Knob != null)
        {
            Knob.Offset = new Vector2((_shown - 0.5f) * Track.Size.X, Knob.Offset.Y);
        }

        if (ValueLabel != null)
        {
            // Set only when the value moves, so a still slider builds no text.
            var language = OurMainLoop.OurGameControlScripts?.LanguageNo ?? Localization.SavedLanguage(World.Prefs);
            ValueLabel.Text = Localization.Text(TutorialLabels.AimSpeed, language)
                .Replace("{0}", MathF.Round(_shown * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }
}
