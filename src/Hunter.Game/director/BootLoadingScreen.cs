using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Keeps the loading screen up while the boot runs and hides its canvas once the boot is over. The object
/// stays in the world, still tagged, for the menu director to take down for good.
/// </summary>
public sealed class BootLoadingScreen : Component
{
    public LoadMainLoop? OurLoadMainLoop;

    public Canvas? OurCanvas;

    protected override void LateUpdate()
    {
        if (OurLoadMainLoop == null || !OurLoadMainLoop.BootFinished)
        {
            return;
        }

        if (OurCanvas != null)
        {
            OurCanvas.Enabled = false;
        }

        Enabled = false;
    }
}
