using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

// Map-area streaming of the open-map editions: every area is loaded once in the background, and only the
// areas near the ranger stay active, one area tested every third frame so the cost per frame is constant.
public sealed partial class MainLoop
{
    /// <summary>
    /// Requests every area not yet requested, as the director is created. The loads run beside the boot
    /// sequence and nothing waits for them; an area that has not arrived by hunt start is found at a later one.
    /// </summary>
    public void LoadAllMaps() => _mapAreas.LoadAllMaps();

    /// <summary>Requests the areas within <see cref="InitialMapsDistance"/> of the ranger marker.</summary>
    public void LoadInitalMaps() => _mapAreas.LoadInitalMaps();

    /// <summary>Switches one area on or off by its distance to the ranger; every third frame.</summary>
    public void MapAreas() => _mapAreas.MapAreas();

    /// <summary>Finds the root of every area, or switches a known one back on, at hunt start.</summary>
    public void FindMapObjects() => _mapAreas.FindMapObjects();

    /// <summary>The menu's first hunt start: finds the tutorial-island areas, hides them and starts the hunt.</summary>
    public void FindTutorialTrees() => _mapAreas.FindTutorialTrees();

    /// <summary>Areas nearer than this to the ranger are active.</summary>
    public const int AreaActiveDistance = 290;

    /// <summary>The shorter reach while the jeep's rifle is raised: the rifle camera sees less around it.</summary>
    public const int JeepRifleAreaDistance = 200;

    /// <summary>How near an area must be for the initial request.</summary>
    public const float InitialMapsDistance = 135f;

    /// <summary>Areas the portal mirror asked for around its destination; handed back to the streaming on arrival or close.</summary>
    public bool[] MapPortalAreaLoaded = new bool[MapAreaSlots];

    /// <summary>The portal mirror's request for an area near its destination that has not been asked for yet.</summary>
    public void LoadPortalArea(int area) => _mapAreas.LoadPortalArea(area);

    // Scene data may claim more areas than there are slots; the slots bound every loop.
    internal int AreaLimit => Math.Clamp(MapAreaMax, 0, MapAreaSlots);

    // Looked up only at hunt start, so the name is built then and not per frame.
    internal string AreaRootName(int area) =>
        (area < MapAreaNameString.Length ? MapAreaNameString[area] : SceneNames.MapAreaPrefix)
        + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
