namespace Hunter.Platform;

/// <summary>
/// The player's frame cap and vsync. Drawing only: the simulation steps 30 times a second whatever they are.
/// </summary>
public static class FrameRateChoice
{
    /// <summary>The caps a player can pick; 0 draws as fast as the machine allows.</summary>
    public static readonly int[] Caps = [30, 60, 120, 144, 0];

    public const int DefaultCap = 60;

    public const bool DefaultVSync = true;

    /// <summary>The cap a saved or typed value stands for: one of <see cref="Caps"/>, else null.</summary>
    public static int? Parse(int value) => Array.IndexOf(Caps, value) >= 0 ? value : null;

    /// <summary>
    /// The cap to hand the window. With vsync and no cap of its own the display's refresh rate backs it up,
    /// since some displays (and virtual ones) ignore vsync; an unknown refresh rate counts as 60.
    /// </summary>
    public static int EffectiveCap(int cap, bool vsync, int refreshRate)
    {
        if (cap > 0 || !vsync)
        {
            return Math.Max(0, cap);
        }

        return refreshRate > 0 ? refreshRate : DefaultCap;
    }
}
