namespace Hunter.Game.Director;

/// <summary>The seven editions one build can be; the boot loader's flags say which one runs.</summary>
public enum Edition
{
    Korvath,
    Brimlow,
    Ostrel,
    Dravik2,
    Helvane,
    DravikOstrel,
    Ostrel4x4,
}

public static class Editions
{
    /// <summary>Command-line names, in the order of the enum.</summary>
    public static readonly string[] CommandLineNames =
    {
        "korvath", "brimlow", "ostrel", "dravik2", "helvane", "dravik-ostrel", "ostrel-4x4",
    };

    public static bool TryParse(string? text, out Edition edition)
    {
        for (var i = 0; i < CommandLineNames.Length; i++)
        {
            if (string.Equals(CommandLineNames[i], text, StringComparison.OrdinalIgnoreCase))
            {
                edition = (Edition)i;
                return true;
            }
        }

        edition = Edition.Korvath;
        return false;
    }

    public static string CommandLineName(this Edition edition) => CommandLineNames[(int)edition];

    /// <summary>The edition a director's flags name; the combined one when none of the others is set.</summary>
    public static Edition FromFlags(bool brimlow, bool ostrel, bool dravik2, bool helvane, bool dravikOstrel, bool ostrel4x4) =>
        brimlow ? Edition.Brimlow
        : ostrel ? Edition.Ostrel
        : dravik2 ? Edition.Dravik2
        : helvane ? Edition.Helvane
        : dravikOstrel ? Edition.DravikOstrel
        : ostrel4x4 ? Edition.Ostrel4x4
        : Edition.Korvath;

    /// <summary>The two editions hunted from the jeep on the compact map.</summary>
    public static bool Is4x4(this Edition edition) => edition is Edition.DravikOstrel or Edition.Ostrel4x4;
}
