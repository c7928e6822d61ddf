/*
 * Reduces the world's Quest component to the same five JSON keys whether or not a quest runs, so a
 * reader of the report never has to test for a missing key.
 */
using System.Text.Json.Nodes;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>The report's "quest" block: the running quest and the camp builds under way.</summary>
public static class QuestReport
{
    public static JsonObject Build(World world)
    {
        var quest = world.FindComponent<Quest>(includeInactive: true);
        // A quest number of zero or less counts as no quest. Builds are still counted in that
        // case, and only a missing component gives 0 outright.
        if (quest == null || quest.AnimalQuestNo <= 0)
        {
            return new JsonObject
            {
                ["kind"] = "none",
                ["target"] = "",
                ["count"] = 0,
                ["done"] = 0,
                ["buildsInProgress"] = quest?.BuildsInProgress() ?? 0,
            };
        }

        return new JsonObject
        {
            ["kind"] = quest.AnimalQuestDone ? "find" : "kill",
            ["target"] = quest.AnimalName(quest.AnimalQuestNo),
            ["count"] = quest.AnimalQuestKillNo,
            ["done"] = quest.AnimalQuestCurrentKillNo,
            ["buildsInProgress"] = quest.BuildsInProgress(),
        };
    }
}
