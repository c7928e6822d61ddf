using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>
/// The drawing cap and vsync of a window run: the command line first, then the player's saved choice, then
/// the defaults (vsync on, otherwise 60). A saved value that is not a choice is logged and left at the default.
/// </summary>
public static class FrameRateSettings
{
    public static (int Cap, bool VSync) Resolve(int? commandLineCap, bool? commandLineVSync, PrefStore prefs, GameLog log)
    {
        var cap = FrameRateChoice.DefaultCap;
        if (commandLineCap.HasValue)
        {
            cap = commandLineCap.Value;
        }
        else if (prefs.HasKey(SaveKeys.FrameCap))
        {
            var saved = prefs.GetInt(SaveKeys.FrameCap);
            if (FrameRateChoice.Parse(saved) is { } known)
            {
                cap = known;
            }
            else
            {
                log.Warn($"The saved frame cap {saved} is not one of {string.Join(", ", FrameRateChoice.Caps)}; drawing at most {FrameRateChoice.DefaultCap} a second.");
            }
        }

        var vsync = commandLineVSync ?? (prefs.HasKey(SaveKeys.VSync) ? prefs.GetInt(SaveKeys.VSync) != 0 : FrameRateChoice.DefaultVSync);
        return (cap, vsync);
    }
}
