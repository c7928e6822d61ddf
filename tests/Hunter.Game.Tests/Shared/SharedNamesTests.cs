/*
 * Uses reflection to keep the shared name tables free of double entries and rival tables, and pins
 * the scroll clips that the quest and the menu must keep apart. Constants supplies the name and
 * value pairs that the first two tests work on.
 */
using System.Reflection;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;

namespace Hunter.Game.Tests.Shared;

/// <summary>
/// The names subsystems share (tags, messages, interface clips) stand once in their shared table, and
/// there is no second table of tags or messages beside it.
/// </summary>
public class SharedNamesTests
{
    /// <summary>
    /// Takes public const strings only: IsLiteral leaves out static readonly fields, so a name
    /// declared that way would escape these checks.
    /// </summary>
    private static List<(string Name, string Value)> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
            .ToList();

    public static TheoryData<Type> SharedTables() => new() { typeof(GameTags), typeof(MessageNames), typeof(GameClips) };

    [Theory]
    [MemberData(nameof(SharedTables))]
    public void A_shared_table_gives_each_name_one_entry(Type table)
    {
        // Groups by value, so two constants with the same text are caught under different names.
        // The result reads like "Text as First, Second", which the failed assert prints.
        var twice = Constants(table).GroupBy(c => c.Value).Where(g => g.Count() > 1).Select(g => g.Key + " as " + string.Join(", ", g.Select(c => c.Name)));
        Assert.Empty(twice);
    }

    [Fact]
    public void Tags_and_message_names_have_one_table_each()
    {
        // A static class is abstract and sealed in metadata, which is how it is recognised here. A
        // new one ending in Tags or Messages fails the test as soon as it holds a public string
        // constant.
        var tables = typeof(GameTags).Assembly.GetTypes()
            .Where(t => t.IsAbstract && t.IsSealed && (t.Name.EndsWith("Tags", StringComparison.Ordinal) || t.Name.EndsWith("Messages", StringComparison.Ordinal)))
            .Where(t => Constants(t).Count > 0)
            .Select(t => t.FullName)
            .ToList();
        Assert.Equal(["Hunter.Game.GameTags"], tables);
    }

    /// <summary>
    /// The two opening clips have similar names but are different clips, so merging the constants
    /// would play the wrong one on one of the scrolls.
    /// </summary>
    [Fact]
    public void The_quest_scroll_and_the_menu_scroll_play_their_own_clips()
    {
        Assert.Equal("ScrollQuestOpen", NGUIMessages.ScrollOpenClip);
        Assert.Equal("ScrollOpen", Hunter.Game.Menu.MenuMainLoop.ScrollOpenClip);
        Assert.NotEqual(NGUIMessages.ScrollCloseClip, Hunter.Game.Menu.MenuMainLoop.ScrollCloseClip);
    }
}
