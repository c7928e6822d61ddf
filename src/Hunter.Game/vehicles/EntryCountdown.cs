using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The count a ride shows once the ranger is off it, before he may get back on (and the portal mirror's
/// before it closes): a number down to 0, one less every given number of frames, drawn from a fixed set
/// of texts so the count allocates nothing.
/// </summary>
public static class EntryCountdown
{
    private static readonly string[] Texts = { "0", "1", "2", "3", "4", "5" };

    /// <summary>The counter is on screen.</summary>
    public static bool Shows(GameObject? counter) => counter != null && counter.ActiveSelf;

    /// <summary>
    /// One frame of a shown count (nothing while it is hidden); in the frame it runs out the engine left
    /// idling, if any, falls silent and the counter hides. True in that frame.
    /// </summary>
    public static bool Step(GameObject? counter, UiLabel? label, ref int number, ref int wait, int stepFrames, AudioSource? idle = null)
    {
        if (!Shows(counter) || !Tick(label, ref number, ref wait, stepFrames))
        {
            return false;
        }

        if (idle != null)
        {
            idle.Volume = 0.8f;
            idle.Stop();
        }

        counter!.SetActive(false);
        return true;
    }

    /// <summary>One frame of the count; true in the frame it runs out (left at 0), when the caller ends it.</summary>
    public static bool Tick(UiLabel? label, ref int number, ref int wait, int stepFrames)
    {
        if (++wait % stepFrames == 0)
        {
            wait = 0;
            number--;
        }

        if (number > 0)
        {
            Show(label, number);
            return false;
        }

        number = 0;
        return true;
    }

    /// <summary>Draws a number (0 to 5) on the counter's label.</summary>
    public static void Show(UiLabel? label, int number)
    {
        if (label != null)
        {
            label.Text = Texts[Math.Clamp(number, 0, 5)];
        }
    }
}
