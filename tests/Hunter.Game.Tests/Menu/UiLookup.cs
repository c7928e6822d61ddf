using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Menu;

/// <summary>A label or button of the booted world found by its name, as the menu and language tests read them.</summary>
internal static class UiLookup
{
    public static UiLabel LabelNamed(HuntFixture hunt, string name) => Named<UiLabel>(hunt, name, "label");

    public static UiButton ButtonNamed(HuntFixture hunt, string name) => Named<UiButton>(hunt, name, "button");

    private static T Named<T>(HuntFixture hunt, string name, string kind)
        where T : UiElement
    {
        var elements = hunt.World.Registry.All<UiElement>();
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] is T element && element.Name == name)
            {
                return element;
            }
        }

        throw new Xunit.Sdk.XunitException($"No {kind} named '{name}'.");
    }
}
