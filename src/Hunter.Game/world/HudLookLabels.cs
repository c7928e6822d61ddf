namespace Hunter.Game.World;

/// <summary>
/// The English words the HUD's pictures carry: the weapon choosers and the pause map's legend. One table,
/// so the translations have one place to take them from.
/// </summary>
public static class HudLookLabels
{
    public const string Handgun = "Handgun";
    public const string Crossbow = "Crossbow";
    public const string Bow = "Bow";
    public const string MapLegend = "Legend";
    public const string MapYou = "You";
    public const string MapCamp = "Camp";
    public const string MapCreature = "Creatures";
    public const string MapVehicle = "Vehicle";
    public const string MapQuest = "Quest";
    public const string MapWater = "Water";
}
