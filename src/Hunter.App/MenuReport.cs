using System.Text.Json.Nodes;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>The report's "menu" block: the screen showing, and the shop and control state as saved.</summary>
public static class MenuReport
{
    public static JsonObject Build(World world)
    {
        var prefs = world.Prefs;
        var menu = world.FindComponent<MenuMainLoop>(includeInactive: true);
        var owned = new JsonArray();
        for (var i = 0; i < Catalogue.Count; i++)
        {
            if (prefs.GetInt(SaveKeys.ShopSQBought(i)) > 0)
            {
                owned.Add(i);
            }
        }

        var easy = prefs.GetInt(SaveKeys.EasyControls) > 0;
        var pad = easy ? prefs.GetInt(SaveKeys.EasyPadControls) > 0 : prefs.GetInt(SaveKeys.ExpertPadControls) > 0;
        // The key the options screen writes, read as the hunt reads it (absent means the game's 60 degrees).
        var fov = DesktopOptions.FieldOfView(prefs);
        var language = prefs.GetInt(SaveKeys.LanguageNo);
        return new JsonObject
        {
            ["screen"] = menu?.CurrentScreen ?? "none",
            ["sungas"] = prefs.GetInt(SaveKeys.SungaAmount),
            ["owned"] = owned,
            ["language"] = language is >= 0 and <= 8 ? language : 0,
            ["controls"] = new JsonObject
            {
                ["easy"] = easy,
                ["pad"] = pad,
                ["sensitivity"] = Math.Round(prefs.GetFloat(SaveKeys.ControlsSlider), 3),
                ["invertY"] = prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1,
                ["fov"] = fov,
            },
        };
    }
}
