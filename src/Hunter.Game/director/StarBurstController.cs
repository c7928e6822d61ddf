using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The tutorial guide: the star burst and the speech bubbles of the three stages.</summary>
public sealed class StarBurstController : Component
{
    public bool BottlesDid;
    public bool PickUpsDid;
    public bool ArcheryDid;
    public int PickUpCount;
    public int SetUpCount;

    /// <summary>Starts the guide at its first stage.</summary>
    public void SetUp()
    {
        SetUpCount++;
        BottlesDid = true;
        PickUpsDid = false;
        ArcheryDid = false;
        PickUpCount = 0;
    }
}
