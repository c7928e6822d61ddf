/*
 * Sets the clock of the day-night cycle from a typed hour or HH:MM, and can stop it there.
 * CheckTime and SetTime share ReadTime, so both understand a time alike; SetTime ignores its
 * message and needs words that CheckTime passed.
 */
using Hunter.Platform;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's time command: sets the hour of the day-night cycle, and can hold it there.</summary>
internal static class TimeCommands
{
    internal static string? CheckTime(string[] args) => args.Length is < 1 or > 2
        ? "takes an hour (0 to 23, or HH:MM) and an optional 'stop'"
        : ReadTime(args[0], out _, out _) ?? (args.Length == 2 && !args[1].Equals("stop", StringComparison.OrdinalIgnoreCase) ? $"the second word may only be 'stop', not '{args[1]}'" : null);

    /// <summary>
    /// Returns null for a good time. "6" gives hour 6 and minute 0; "6:30" gives 6 and 30;
    /// "6:30:10" is refused. A bad hour is reported before anything after the colon is looked at.
    /// </summary>
    internal static string? ReadTime(string text, out int hour, out int minute)
    {
        minute = 0;
        var parts = text.Split(':');
        var problem = WholeNumber(parts[0], "the hour", 0, 23, out hour);
        if (problem != null || parts.Length == 1)
        {
            return problem;
        }

        return parts.Length > 2 ? $"the time must read HOUR or HH:MM, not '{text}'" : WholeNumber(parts[1], "the minutes", 0, 59, out minute);
    }

    internal static string? SetTime(Scene scene, string[] args)
    {
        ReadTime(args[0], out var hour, out var minute);
        var cycle = scene.Hunt.OurDayNightCycle ?? scene.World.FindComponent<DayNightCycle>();
        if (cycle == null)
        {
            return "this world has no day-night cycle";
        }

        // The word itself is not compared again, since CheckTime allows only "stop" in second
        // place.
        if (args.Length == 2)
        {
            cycle.DayLengthSeconds = 0f;
        }

        // The minutes go in as seconds past the hour: 6:30 becomes 1800 and 6.
        cycle.SetTime(minute * 60f, hour);
        return null;
    }
}
