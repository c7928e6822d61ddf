using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The key hints: under the hunt's own buttons, the key that does the same, as the player has bound it.
/// Written when a hunt starts and when the in-game options close, so a rebound key shows at once.
/// </summary>
public static class KeyHints
{
    public const string HintSuffix = "KeyHint";

    // Inside the round buttons, at their foot (the clip counter sits close below them); under the pause button.
    private static readonly (string Button, GameAction Action, float Below)[] Hinted =
    {
        ("ReloadButton", GameAction.Reload, -22f),
        ("WeaponSwapButton", GameAction.NextWeapon, -22f),
        ("PauseButton", GameAction.Pause, 20f),
        ("FireButton", GameAction.Fire, -34f),
    };

    private static readonly Color4 HintInk = new(1f, 0.85f, 0.4f);

    /// <summary>Hints are on unless the player cleared the key hints check box.</summary>
    public static bool Shown(PrefStore prefs) => prefs.GetInt(SaveKeys.DesktopWordsOn) == 0;

    public static void Apply(MainLoop mainLoop)
    {
        var canvas = mainLoop.CanvasGUIObj;
        if (canvas == null)
        {
            return;
        }

        var world = mainLoop.World;
        var shown = Shown(world.Prefs);
        foreach (var (name, action, below) in Hinted)
        {
            var button = canvas.FindChild(name);
            if (button == null)
            {
                continue;
            }

            var key = world.Input.Bindings[action].Primary;
            var hint = button.FindChild(name + HintSuffix)?.GetComponent<UiLabel>() ?? MakeHint(world, button, name, below);
            hint.Text = OptionsText.KeyName(key);
            hint.GameObject.SetActive(shown && key != Key.None);
        }
    }

    private static UiLabel MakeHint(World world, GameObject button, string name, float below)
    {
        var label = world.CreateObject(name + HintSuffix, button).AddComponent<UiLabel>();
        label.Anchor = UiAnchor.Bottom;
        label.Offset = new Vector2(0f, below);
        label.Size = new Vector2(110f, 30f);
        label.FontSize = 24f;
        label.Color = HintInk;
        return label;
    }
}
