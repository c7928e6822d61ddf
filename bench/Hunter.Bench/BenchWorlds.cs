using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Bench;

/// <summary>How every benchmark brings a world up: an edition booted to its menu, then the Play button.</summary>
internal static class BenchWorlds
{
    /// <summary>
    /// Boots an edition and steps until its loader is done; a boot that hangs fails the run.
    /// <paramref name="beforeFirstFrame"/> may swap scene builders once the boot has registered its own.
    /// </summary>
    public static HeadlessHost BootToMenu(World world, Edition edition, Action<World>? beforeFirstFrame = null)
    {
        var loader = GameScenes.Boot(world, edition);
        beforeFirstFrame?.Invoke(world);
        var host = new HeadlessHost(world);
        for (var frame = 0; !loader.BootFinished; frame++)
        {
            if (frame == 1000)
            {
                throw new InvalidOperationException("The boot did not finish within 1000 frames.");
            }

            host.Step();
        }

        host.Step();
        return host;
    }

    /// <summary>Presses the menu's Play button as the command line does and runs frames until the hunt has begun.</summary>
    public static void StartHunt(HeadlessHost host)
    {
        var menu = host.World.FindComponent<MenuMainLoop>();
        menu?.PlayFromCommandLine();
        host.Step();
        for (var frame = 0; frame < 90 && menu is { MenuScreen: true }; frame++)
        {
            host.Step();
        }
    }
}
