using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Hud;

/// <summary>
/// Every screen of the hunt laid out at the window sizes players use, widget against widget: a counter
/// drawn over another counter, a button over a panel, is read as a fault by anyone who plays. Layers that
/// cover the view on purpose (the scope's mask, the pause scroll, fades) are not widgets of a screen.
/// </summary>
public class HudOverlapTests
{
    private static readonly (int Width, int Height)[] Windows = { (1280, 720), (1920, 1080), (900, 600) };

    // Screens as a player reaches them, set up through the console the screenshot scripts use.
    public static TheoryData<string, string[]> Screens => new()
    {
        { "on foot", Array.Empty<string>() },
        { "all three weapons owned", new[] { "own pistol crossbow", "give arrows 5" } },
        { "jeep rifle's scope", new[] { "open scope" } },
        { "camp at night", new[] { "time 21 stop", "own night vision", "fire 2" } },
        { "pause map", new[] { PauseKey } },
    };

    // Not a console line: the player's own Esc, as the map script presses it.
    private const string PauseKey = "(Esc)";

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_widget_of_a_hunt_screen_is_drawn_over_another(string screen, string[] commands)
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        foreach (var command in commands)
        {
            if (command == PauseKey)
            {
                hunt.OpenMap();
            }
            else
            {
                ConsoleCommands.Execute(hunt.World, command);
            }

            hunt.Step(5);
        }

        hunt.Step(20);
        var found = new List<string>();
        foreach (var (width, height) in Windows)
        {
            found.AddRange(Overlaps(hunt.World, width, height).Select(o => $"{width}x{height}: {o}"));
        }

        Assert.True(found.Count == 0, screen + ":\n" + string.Join("\n", found.Distinct().Take(30)));
    }

    [Fact]
    public void The_checker_sees_two_counters_laid_on_one_spot()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var name in new[] { "ClipCounter", "RifleRounds" })
        {
            var image = world.CreateObject(name, canvas).AddComponent<UiImage>();
            image.Anchor = UiAnchor.BottomRight;
            image.Offset = new System.Numerics.Vector2(-200, -350);
            image.Size = new System.Numerics.Vector2(200, 60);
        }

        Assert.Single(Overlaps(world, 1280, 720));
    }

    /// <summary>The pairs of shown widgets whose drawn areas cross, named by their objects.</summary>
    internal static List<string> Overlaps(World world, int width, int height)
    {
        var layout = UiLayout.ForWindow(width, height);
        var list = new UiDrawList();
        list.Build(world, layout, new UiPointer());
        var screenArea = (float)width * height;

        // Widgets are compared with the others on the same panel (the window itself for the top ones): what
        // a panel holds sits on it on purpose. The pause scroll's strips and rods are its frame, which the
        // scroll's widgets sit on, not panels of their own.
        var drawn = new HashSet<GameObject>();
        foreach (var item in list.Items)
        {
            // The scope's cross lines are its mask's, drawn over the view's centre on purpose.
            var name = item.Element.GameObject.Name;
            if (item.Alpha > 0.01f && Visible(item.Element) && !Frame(item.Element.GameObject) && !name.StartsWith("ScopeCross", StringComparison.Ordinal))
            {
                drawn.Add(item.Element.GameObject);
            }
        }

        // A canvas with a backdrop over most of the window is a layer over the hunt (the pause scroll):
        // its widgets are laid out among themselves, not against the HUD it covers.
        var overlays = new HashSet<Canvas?>();
        var widgets = new List<(string Name, UiRect Rect, Canvas? Canvas, GameObject? Panel, bool Reads)>();
        var placed = new HashSet<GameObject>();
        foreach (var item in list.Items)
        {
            var obj = item.Element.GameObject;
            // One widget an object: a button's picture and its click area are the same thing.
            if (!drawn.Contains(obj) || !placed.Add(obj))
            {
                continue;
            }

            var rect = Drawn(item.Element, item.Rect, layout.Scale);
            if (rect.Width * rect.Height > screenArea * 0.3f)
            {
                overlays.Add(item.Element.Canvas);
                continue;
            }

            widgets.Add((obj.Name, rect, item.Element.Canvas, Panel(obj, drawn), item.Element is UiLabel || obj.GetComponent<UiButton>() != null));
        }

        var overlaps = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
        {
            for (var k = i + 1; k < widgets.Count; k++)
            {
                // On a panel, pictures layer into one picture (a bar's fill on its back, a knob on its
                // track); words and buttons are what must stand clear there.
                if (widgets[i].Panel != widgets[k].Panel || (widgets[i].Panel != null && !(widgets[i].Reads && widgets[k].Reads)))
                {
                    continue;
                }

                if (widgets[i].Canvas != widgets[k].Canvas && (overlays.Contains(widgets[i].Canvas) || overlays.Contains(widgets[k].Canvas)))
                {
                    continue;
                }

                var a = widgets[i].Rect;
                var b = widgets[k].Rect;
                var across = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                var down = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                if (across > 1f && down > 1f)
                {
                    overlaps.Add($"{widgets[i].Name} and {widgets[k].Name}");
                }
            }
        }

        return overlaps;
    }

    // The nearest shown element above an object: the panel it sits on, or none at the top.
    private static GameObject? Panel(GameObject obj, HashSet<GameObject> drawn)
    {
        for (var parent = obj.Parent; parent != null; parent = parent.Parent)
        {
            if (drawn.Contains(parent))
            {
                return parent;
            }
        }

        return null;
    }

    private static bool Frame(GameObject obj) =>
        obj.Name is "ScrollTop" or "ScrollBottom" or "ScrollLeft" or "ScrollRight" or "ScrollRodTop" or "ScrollRodBottom" or "MapSideSheet";

    private static bool Visible(UiElement element) => element switch
    {
        UiImage image => image.Color.A > 0.01f,
        UiLabel label => label.Text.Length > 0 && label.Color.A > 0.01f,
        _ => false,
    };

    // A label's box is often wider than its words; what a player sees is the words, so that is what
    // is measured: about half an em a character, centred, left or right as the label aligns.
    private static UiRect Drawn(UiElement element, UiRect box, float scale)
    {
        if (element is not UiLabel label || label.Wrap)
        {
            return box;
        }

        var textWidth = MathF.Min(box.Width, label.Text.Length * label.FontSize * 0.55f * scale);
        var textHeight = MathF.Min(box.Height, label.FontSize * scale);
        var x = label.Align switch
        {
            UiTextAlign.Left => box.X,
            UiTextAlign.Right => box.X + box.Width - textWidth,
            _ => box.X + (box.Width - textWidth) / 2f,
        };
        return new UiRect(x, box.Y + (box.Height - textHeight) / 2f, textWidth, textHeight);
    }
}
