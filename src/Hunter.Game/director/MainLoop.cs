using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The director of the game world: hunt set-up, per-frame duties and the return to the menu.</summary>
public sealed class MainLoop : Component
{
    public bool KorvathGame;
    public bool BrimlowGame;
    public bool OstrelGame;
    public bool Dravik2Game;
    public bool HelvaneGame;
    public bool DravikOstrelGame;
    public bool Ostrel4x4Game;

    public bool InMenu = true;
    public bool Tutorial;
    public int SungaAmount;
    public int XPBarNo;
    public int HealthBarNo;
    public int AnimalsAliveNo;

    public void VarInit()
    {
        InMenu = false;
    }
}
