using System.Reflection;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;

namespace Hunter.Game.Tests.Shared;

/// <summary>
/// The names subsystems share (tags, messages, interface clips) stand once in their shared table, and the
/// older per-subsystem tables only name entries of it.
/// </summary>
public class SharedNamesTests
{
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
        var twice = Constants(table).GroupBy(c => c.Value).Where(g => g.Count() > 1).Select(g => g.Key + " as " + string.Join(", ", g.Select(c => c.Name)));
        Assert.Empty(twice);
    }

    public static TheoryData<Type, Type> OlderTables() => new()
    {
        { typeof(Tags), typeof(GameTags) },
        { typeof(WorldTags), typeof(GameTags) },
        { typeof(CreatureTags), typeof(GameTags) },
        { typeof(RangerTags), typeof(GameTags) },
        { typeof(RangerMessages), typeof(MessageNames) },
    };

    [Theory]
    [MemberData(nameof(OlderTables))]
    public void An_older_table_names_only_entries_of_the_shared_one(Type older, Type shared)
    {
        var known = Constants(shared).Select(c => c.Value).ToHashSet();
        Assert.All(Constants(older), c => Assert.True(known.Contains(c.Value), $"{older.Name}.{c.Name} (\"{c.Value}\") is not in {shared.Name}"));
    }

    [Fact]
    public void The_quest_scroll_and_the_menu_scroll_play_their_own_clips()
    {
        Assert.Equal("ScrollQuestOpen", NGUIMessages.ScrollOpenClip);
        Assert.Equal("ScrollOpen", Hunter.Game.Menu.MenuMainLoop.ScrollOpenClip);
        Assert.NotEqual(NGUIMessages.ScrollCloseClip, Hunter.Game.Menu.MenuMainLoop.ScrollCloseClip);
    }
}
