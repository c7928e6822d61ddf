using System.Globalization;

namespace Hunter.Game.Director;

/// <summary>
/// The wall-clock side of camp building: a build's start is saved as local "yyyyMMddHHmmss", so a build goes
/// on while the game is closed. Elapsed time is the real number of seconds between that start and now;
/// subtracting the two fourteen-digit numbers instead would make a build across a minute, an hour or
/// midnight finish early.
/// </summary>
public static class BuildClock
{
    public const string StampFormat = "yyyyMMddHHmmss";

    public static string Stamp(DateTime now) => now.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a saved start; false for anything the game did not write (empty, short, garbled, an impossible date).</summary>
    public static bool TryParse(string? stamp, out DateTime start) =>
        DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out start);

    /// <summary>Whole seconds from <paramref name="start"/> to <paramref name="now"/>; a start in the future (the clock set back) counts 0.</summary>
    public static long ElapsedSeconds(DateTime start, DateTime now)
    {
        var seconds = (long)Math.Floor((now - start).TotalSeconds);
        return Math.Max(0L, seconds);
    }

    /// <summary>Time left as the countdown label shows it, for example "1hr 5m 9secs".</summary>
    public static string Countdown(long secondsLeft)
    {
        var left = Math.Max(0L, secondsLeft);
        var hours = left / 3600;
        var minutes = left % 3600 / 60;
        var seconds = left % 60;
        return hours.ToString(CultureInfo.InvariantCulture) + "hr " + minutes.ToString(CultureInfo.InvariantCulture) + "m " + seconds.ToString(CultureInfo.InvariantCulture) + "secs";
    }
}
