using Hunter.Game.Director;

namespace Hunter.Game.Tests.Ranger;

/// <summary>
/// A camp stock's count before one more is taken and after: one more up to its limit (9 fuel cans, 9 clips,
/// 3 medikits), none past it. Read by the camp pick-up tests by saved key and by the supply gain tests by kind.
/// </summary>
internal static class CampStockLimits
{
    private static readonly (SupplyKind Kind, string Key, int Before, int After)[] Cases =
    {
        (SupplyKind.GasCan, SaveKeys.GasCansNo, 8, 9),
        (SupplyKind.GasCan, SaveKeys.GasCansNo, 9, 9),
        (SupplyKind.GunClip, SaveKeys.GunClipsNo, 8, 9),
        (SupplyKind.GunClip, SaveKeys.GunClipsNo, 9, 9),
        (SupplyKind.MediKit, SaveKeys.MediKitsNo, 2, 3),
        (SupplyKind.MediKit, SaveKeys.MediKitsNo, 3, 3),
    };

    public static TheoryData<string, int, int> ByKey()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var (_, key, before, after) in Cases)
        {
            rows.Add(key, before, after);
        }

        return rows;
    }

    public static TheoryData<SupplyKind, int, int> ByKind()
    {
        var rows = new TheoryData<SupplyKind, int, int>();
        foreach (var (kind, _, before, after) in Cases)
        {
            rows.Add(kind, before, after);
        }

        return rows;
    }
}
