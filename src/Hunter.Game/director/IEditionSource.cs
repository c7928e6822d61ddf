namespace Hunter.Game.Director;

/// <summary>Whoever carries the seven edition flags (the boot loader); the directors copy them at creation.</summary>
public interface IEditionSource
{
    bool KorvathGame { get; }
    bool BrimlowGame { get; }
    bool OstrelGame { get; }
    bool Dravik2Game { get; }
    bool HelvaneGame { get; }
    bool DravikOstrelGame { get; }
    bool Ostrel4x4Game { get; }
}
