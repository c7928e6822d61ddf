using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The in-game pause screen with the big map. The director restarts it and closes its map flags.</summary>
public sealed class NGUIMessages : Component
{
    public bool MapScrollOpening;
    public bool MapIsShowing;
    public bool MapScrollClosing;
    public bool GamePaused;
    public bool MapHorseOn;
    public bool MapBikeOn;
    public bool MapJeepOn;
    public bool MapBoatOn;
    public bool MapAircraftOn;
    public int RestartCount;

    public void Restart()
    {
        RestartCount++;
        GamePaused = false;
    }

    /// <summary>Resumes from the pause map.</summary>
    public void PauseResumeClicked()
    {
        MapScrollOpening = false;
        MapIsShowing = false;
        MapScrollClosing = false;
    }
}
