using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The menu's scene: the menu director and its interface.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    public static void Build(SceneBuilder scene)
    {
        var menu = scene.CreateObject("MenuMainLoop");
        menu.Tag = "MenuMainLoop";
        menu.AddComponent<MenuMainLoop>();
    }
}
