using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The menu director: from launch to a started hunt.</summary>
public sealed class MenuMainLoop : Component
{
    public MainLoop? OurMainLoop;

    /// <summary>The menu's Play button: starts a hunt.</summary>
    public void PlayClicked() => OurMainLoop?.VarInit();
}
