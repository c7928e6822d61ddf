namespace Hunter.Game.Director;

/// <summary>The start of a hunt: the saved state read, the parts reset and the tutorial begun or skipped.</summary>
public sealed partial class MainLoop
{
    /// <summary>Starts a hunt: reads the saved state, unlocks what the player owns and hands over the screen.</summary>
    public void VarInit() => _huntStart.VarInit();

    internal void SetTutorialShown(bool shown) => _huntStart.SetTutorialShown(shown);
}
