namespace Hunter.Game.Director;

/// <summary>
/// The guide's bubble texts by language. Only English is written so far; every other language reads the
/// English line until its own is added, so a bubble is never empty.
/// </summary>
public static class TutorialLabels
{
    private static readonly string[] English =
    {
        "Practice moving: follow the stars with W A S D and look round with the mouse.",
        "Draw the handgun with 1.",
        "Take the compound bow with 3.",
        "Shoot the three bottles: aim with the mouse, fire with the left button.",
        "Aim at a target and let an arrow fly with the left button.",
        "Follow the stars to the tent and pick up the supplies.",
        "Well done! Follow the stars back to the range for some archery.",
        "Gas canister: throw it to put animals to sleep.",
        "Gun clips: more shots for the handgun.",
        "Medikit: heals the ranger when he is hurt.",
        "Scrolls: treasure maps of the island.",
        "Too fast or too slow? Set the aim speed on the slider at the left.",
        "Space fires at once: the double tap.",
        "Tutorial complete! Click here to start hunting.",
        "Zombies! Shoot them before they reach you.",
    };

    /// <summary>The text of one bubble in a language (0 English); unknown languages read English.</summary>
    public static string Text(TutorialSpeech speech, int language)
    {
        _ = language;
        var index = (int)speech;
        return (uint)index < (uint)English.Length ? English[index] : string.Empty;
    }
}
