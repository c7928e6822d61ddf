namespace Hunter.Game.Ranger;

/// <summary>Count labels without building a string per change: small numbers come from a table.</summary>
public static class RangerText
{
    private static readonly string[] Small = BuildSmall(1000);

    public static string Number(int value) => (uint)value < (uint)Small.Length ? Small[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] BuildSmall(int count)
    {
        var table = new string[count];
        for (var i = 0; i < count; i++)
        {
            table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return table;
    }
}
