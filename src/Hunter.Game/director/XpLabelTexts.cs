using System.Globalization;

namespace Hunter.Game.Director;

/// <summary>
/// The award, loss, percentage and count labels' texts made once at start-up, so a frame in which XP
/// changes (a zombie shot, a survivor lost) writes a label without building a string. Values outside the
/// tables, which a hunt does not reach, are formatted as they come.
/// </summary>
public static class XpLabelTexts
{
    /// <summary>Awards are shown to a tenth of an XP; the table reaches this many whole XP.</summary>
    public const int AwardMax = 500;

    public const int LossMax = 100;

    /// <summary>Counts (Sungas, kits, clips) up to this come from the table.</summary>
    public const int CountMax = 10000;

    private static readonly string[] Awards = Make(AwardMax * 10 + 1, static i => "+" + (i / 10.0).ToString("0.#", CultureInfo.InvariantCulture) + "XP");
    private static readonly string[] Losses = Make(LossMax + 1, static i => "-" + i.ToString(CultureInfo.InvariantCulture) + "XP");
    private static readonly string[] Percents = Make(101, static i => i.ToString(CultureInfo.InvariantCulture) + "%");
    private static readonly string[] Counts = Make(CountMax + 1, static i => i.ToString(CultureInfo.InvariantCulture));

    /// <summary>"+4XP", "+2.5XP": the pending award as the award label shows it.</summary>
    public static string Award(float xp)
    {
        var tenths = MathF.Round(xp * 10f, MidpointRounding.AwayFromZero);
        return tenths >= 0f && tenths < Awards.Length
            ? Awards[(int)tenths]
            : "+" + xp.ToString("0.#", CultureInfo.InvariantCulture) + "XP";
    }

    /// <summary>"-1XP": a pending loss, in whole XP.</summary>
    public static string Loss(float xp)
    {
        var whole = MathF.Round(xp, MidpointRounding.AwayFromZero);
        return whole >= 0f && whole < Losses.Length
            ? Losses[(int)whole]
            : "-" + xp.ToString("0", CultureInfo.InvariantCulture) + "XP";
    }

    public static string Percent(int value) =>
        (uint)value < (uint)Percents.Length ? Percents[value] : value.ToString(CultureInfo.InvariantCulture) + "%";

    public static string Count(int value) =>
        (uint)value < (uint)Counts.Length ? Counts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int length, Func<int, string> text)
    {
        var table = new string[length];
        for (var i = 0; i < length; i++)
        {
            table[i] = text(i);
        }

        return table;
    }
}
