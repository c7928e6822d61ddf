using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The frame cap and vsync rows. They show what the window draws at now (a cap given on the command line
/// included); a change is saved for the next launch and handed to the window host, which takes it at once.
/// </summary>
public sealed partial class OptionsMenu
{
    public OptionChoice? FrameCapChoice;
    public OptionToggle? VSyncCheckbox;

    private void ShowFrameRate()
    {
        FrameCapChoice?.SetValueWithoutNotify(World.Device.FrameCap);
        VSyncCheckbox?.SetWithoutNotify(World.Device.VSync);
    }

    public void FrameCapChanged(int cap)
    {
        World.Device.FrameCap = cap;
        World.Prefs.SetInt(SaveKeys.FrameCap, cap);
        World.Prefs.Save();
    }

    public void VSyncClicked()
    {
        var on = VSyncCheckbox is { IsOn: true };
        World.Device.VSync = on;
        World.Prefs.SetInt(SaveKeys.VSync, on ? 1 : 0);
        World.Prefs.Save();
    }
}
