/*
 * Builds a JSON summary of the world's Outbreak, inactive ones included: four totals from its
 * Count, plus one text entry for each controller whose game object is active in the hierarchy.
 */
using System.Text.Json.Nodes;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>The outbreak at the end of the run: who is up, who was bitten, who lies dead.</summary>
internal static class ZombieReport
{
    public static JsonObject Build(World world)
    {
        var outbreak = world.FindComponent<Outbreak>(includeInactive: true);
        // Without an Outbreak the totals fall back to default and the character list stays empty.
        var count = outbreak?.Count() ?? default;
        var characters = new JsonArray();
        foreach (var c in outbreak?.Controllers ?? Array.Empty<AIZombieController?>())
        {
            if (c is { GameObject.ActiveInHierarchy: true })
            {
                // HumanAlive is tested before ZombieAlive; with neither, the entry is the bare
                // State.
                characters.Add(JsonValue.Create((c.HumanAlive ? "survivor " : c.ZombieAlive ? "zombie " : string.Empty) + c.State));
            }
        }
        return new JsonObject
        {
            ["survivors"] = count.Survivors,
            ["zombies"] = count.Zombies,
            ["bitten"] = count.Bitten,
            ["dead"] = count.Dead,
            ["characters"] = characters,
        };
    }
}
