using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The full-screen fades: a black cover on a canvas of its own, above every other interface.</summary>
public static class FadeBuilder
{
    /// <summary>Over the hunt's interface, the scroll and the menu, so a fade hides all of them.</summary>
    public const int FadeSortOrder = 100;

    // Bigger than any window the reference layout widens to, so no edge shows at any shape of window.
    private static readonly Vector2 Cover = new(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f);

    /// <summary>
    /// A root object carrying a <see cref="Fade"/> that plays <paramref name="onEnable"/> each time it comes on and
    /// switches its own object off at the end, ready for the next time. Built switched off.
    /// </summary>
    public static Fade ScreenFade(SceneBuilder scene, string name, FadeOnEnable onEnable, MenuMainLoop? menu)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = FadeSortOrder;
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        var cover = scene.CreateObject(name + "Cover", obj).AddComponent<UiImage>();
        cover.Size = Cover;
        cover.Color = Color4.Black;
        cover.RaycastTarget = false;

        var fade = obj.AddComponent<Fade>();
        fade.fadeCanvasGroup = group;
        fade.CanvasObj = obj;
        fade.MenuMainLoop = menu;
        fade.PlayOnEnable = onEnable;
        obj.SetActive(false);
        return fade;
    }
}
