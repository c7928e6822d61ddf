/*
 * Reads the tutorial guide, a StarBurstController, along with the aimer and ranger controller it
 * refers to, and flattens them into one JSON object. A world without a guide gives the same keys
 * with zeros, empty values and a stage of "none".
 */
using System.Text.Json.Nodes;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>The tutorial guide's stage and counts, so a script's run shows how far the tutorial got.</summary>
internal static class TutorialReport
{
    public static JsonObject Of(World world)
    {
        var guide = world.FindComponent<StarBurstController>(includeInactive: true);
        var ranger = guide?.OurAIHumanCharController;
        var zombiesDown = 0;
        // Null slots in the array fail the pattern and add nothing.
        foreach (var zombie in guide?.Zombies ?? Array.Empty<Hunter.Game.Zombies.TutorialZombie?>())
        {
            zombiesDown += zombie is { Fallen: true } ? 1 : 0;
        }

        var standing = new JsonArray();
        // Slot 0 is never read: a length of 4 checks bottles 1 to 3. Without a guide the length
        // counts as 0, which is what makes the null-forgiving access below hold.
        for (var i = 1; i < (guide?.BottleObj.Length ?? 0); i++)
        {
            if (guide!.BottleObj[i] is { ActiveSelf: true })
            {
                standing.Add(i);
            }
        }

        // The first flag set decides the stage, so bottles wins over pickups when both are on.
        return new JsonObject
        {
            ["found"] = guide != null,
            ["stage"] = guide == null ? "none" : guide.BottlesDid ? "bottles" : guide.PickUpsDid ? "pickups" : guide.ArcheryDid ? "archery" : guide.Completed ? "complete" : "none",
            ["speech"] = guide?.ShownSpeech?.ToString() ?? "",
            ["bottlesShot"] = guide?.OurGunAimer?.BootleShotCount ?? 0,
            ["bottlesStanding"] = standing,
            ["lastShotHit"] = guide?.OurGunAimer?.RayHitSomething.Collider?.GameObject.Name ?? "",
            ["pickUps"] = guide?.PickUpCount ?? 0,
            ["archeryHits"] = ranger?.TutorialArcheryHits ?? 0,
            ["zombiesDown"] = zombiesDown,
            ["starBurstShown"] = guide?.StarBurstObj?.ActiveSelf ?? false,
        };
    }
}
