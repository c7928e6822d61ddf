using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Hides the ordinary scenery the tutorial island must not show, and shows it again afterwards.</summary>
public sealed class BrimlowIslandMainLoop : Component
{
    public bool TutorialIsOn;

    /// <summary>Scenery hidden while the tutorial runs.</summary>
    public GameObject?[] HideDuringTutorialObj = Array.Empty<GameObject?>();

    public void TutorialOn() => Switch(true);

    public void TutorialOff() => Switch(false);

    private void Switch(bool tutorialOn)
    {
        TutorialIsOn = tutorialOn;
        foreach (var scenery in HideDuringTutorialObj)
        {
            scenery?.SetActive(!tutorialOn);
        }
    }
}
