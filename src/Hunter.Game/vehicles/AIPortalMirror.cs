using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The thrown portal mirror that opens a way to a far point of the map.</summary>
public sealed class AIPortalMirror : Component
{
    public bool PortalActivate;
    public int RestartCount;

    public void Restart() => RestartCount++;
}
