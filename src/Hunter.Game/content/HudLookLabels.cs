namespace Hunter.Game.Content;

/// <summary>
/// The text keys of the words the HUD's pictures carry: the weapon choosers and the pause map's legend
/// (the texts are in <c>QuestAndMapTexts</c>).
/// </summary>
public static class HudLookLabels
{
    public const string Handgun = "HudLookHandgun";
    public const string Crossbow = "HudLookCrossbow";
    public const string Bow = "HudLookBow";
    public const string MapLegend = "HudLookMapLegend";
    public const string MapYou = "HudLookMapYou";
    public const string MapCamp = "HudLookMapCamp";
    public const string MapCreature = "HudLookMapCreature";
    public const string MapVehicle = "HudLookMapVehicle";
    public const string MapQuest = "HudLookMapQuest";
    public const string MapWater = "HudLookMapWater";
    public const string MapOutbreak = "HudLookMapOutbreak";
}
