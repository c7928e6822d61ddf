using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The canyon's entry volume: the jeep driving in sets the canyon herd running.</summary>
public sealed class CanyonRun : Component
{
    public GameObject? AnimalsObj;

    /// <summary>Times the herd was started.</summary>
    public int Fired;

    /// <summary>Points along the gorge where the scenery leaves the way clear.</summary>
    public Transform?[] ClearingMarks = Array.Empty<Transform?>();

    public void OnTriggerEnter(Collider other)
    {
        if (CanyonTrigger.IsJeep(other))
        {
            Fired++;
            AnimalsObj?.BroadcastMessage(MessageNames.CanyonOn, MessageNames.CanyonOnArgument);
        }
    }
}

/// <summary>The canyon's exit volume: the jeep driving through it sends the canyon herd away.</summary>
public sealed class CanyonRunOff : Component
{
    public GameObject? AnimalsObj;

    /// <summary>Times the herd was stopped.</summary>
    public int Fired;

    public void OnTriggerEnter(Collider other)
    {
        if (CanyonTrigger.IsJeep(other))
        {
            Fired++;
            AnimalsObj?.BroadcastMessage(MessageNames.CanyonOff, MessageNames.CanyonOffArgument);
        }
    }
}

internal static class CanyonTrigger
{
    // Only the jeep's own collider carries the canyon tag: the bike, the ranger and the creatures pass freely.
    public static bool IsJeep(Collider? other) => other != null && other.GameObject.CompareTag(GameTags.JeepCanyon);
}
