/*
 * Checks a dropdown's value, caption, list and change handler. Build wires three options to a
 * caption, a list object and three entry images, steps one frame, and returns the list that the
 * handler fills. The tests then act without stepping again, so each effect must show at once.
 */
using Hunter.Platform;
using Xunit;

namespace Hunter.Platform.Tests.UI;

public class UiDropdownTests
{
    private static (UiDropdown Dropdown, UiLabel Caption, List<int> Changes) Build()
    {
        var test = new TestWorld();
        var root = test.Create("Dropdown");
        var caption = test.Create("Caption", root).AddComponent<UiLabel>();
        var list = test.Create("List", root);
        var dropdown = root.AddComponent<UiDropdown>();
        dropdown.Options = new[] { "zero", "one", "two" };
        dropdown.EntryImages = new UiImage?[] { test.Create("E0", list).AddComponent<UiImage>(), test.Create("E1", list).AddComponent<UiImage>(), test.Create("E2", list).AddComponent<UiImage>() };
        dropdown.EntryColor = Color4.Black;
        dropdown.ChosenColor = Color4.White;
        dropdown.CaptionLabel = caption;
        dropdown.ListObj = list;
        var changes = new List<int>();
        dropdown.OnValueChanged = changes.Add;
        test.Frame();
        return (dropdown, caption, changes);
    }

    [Fact]
    public void A_value_set_from_code_shows_in_the_caption_without_calling_the_handler()
    {
        var (dropdown, caption, changes) = Build();

        dropdown.Value = 2;

        Assert.Equal("two", caption.Text);
        Assert.Empty(changes);
    }

    /// <summary>
    /// With three entries the valid values are 0 to 2, so -4 becomes 0 and 9 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(9, 2)]
    public void A_value_from_code_outside_the_entries_is_held_to_them(int value, int held)
    {
        var (dropdown, _, _) = Build();

        dropdown.Value = value;

        Assert.Equal(held, dropdown.Value);
    }

    [Fact]
    public void A_pick_closes_the_list_and_reports_only_a_changed_value()
    {
        var (dropdown, caption, changes) = Build();
        Assert.False(dropdown.IsOpen);

        dropdown.Toggle();
        Assert.True(dropdown.IsOpen);
        dropdown.Pick(1);
        // The first pick closed the list, so this toggle opens it again. Picking 1 a second time
        // closes it without a report.
        dropdown.Toggle();
        dropdown.Pick(1);
        // Unlike a value set from code, a pick outside the entries is ignored: held to 2, it would
        // have changed the caption and called the handler.
        dropdown.Pick(7);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(new[] { 1 }, changes);
        Assert.Equal("one", caption.Text);
        Assert.Equal(new[] { Color4.Black, Color4.White, Color4.Black }, dropdown.EntryImages.Select(image => image!.Color));
    }
}
