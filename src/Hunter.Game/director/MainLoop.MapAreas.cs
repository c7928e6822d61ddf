using Hunter.Platform;

namespace Hunter.Game.Director;

// Map-area streaming of the open-map editions. The area scenes come with the map builder; until then the
// director keeps the bookkeeping (which areas are requested and found) that the rest of the hunt relies on.
public sealed partial class MainLoop
{
    /// <summary>Requests every area once, as the director is created.</summary>
    public void LoadAllMaps()
    {
        if (!IsOpenMapEdition)
        {
            return;
        }

        var areaMax = Math.Min(MapAreaMax, MapAreaSlots);
        for (var area = 1; area < areaMax; area++)
        {
            MapAreaLoaded[area] = true;
        }
    }

    /// <summary>Switches one area on or off by its distance to the ranger; every third frame.</summary>
    public void MapAreas()
    {
    }

    /// <summary>Finds the root of every area, or switches a known one back on, at hunt start.</summary>
    public void FindMapObjects()
    {
        if (!IsOpenMapEdition)
        {
            return;
        }

        var areaMax = Math.Min(MapAreaMax, MapAreaSlots);
        for (var area = 1; area < areaMax; area++)
        {
            if (MapAreaObj[area] == null)
            {
                MapAreaObj[area] = World.Find(AreaRootName(area));
            }
            else
            {
                MapAreaObj[area]!.SetActive(true);
            }
        }
    }

    /// <summary>The menu's first hunt start: finds the tutorial-island areas, hides them and starts the hunt.</summary>
    public void FindTutorialTrees()
    {
        if (!MapFoundTutorialTrees)
        {
            foreach (var area in TutorialIslandAreas)
            {
                MapAreaObj[area] = World.Find(AreaRootName(area));
                MapAreaLoaded[area] = true;
            }

            MapFoundTutorialTrees = true;
        }

        foreach (var area in TutorialIslandAreas)
        {
            MapAreaObj[area]?.SetActive(false);
        }

        VarInit();
    }

    // Looked up only at hunt start, so the name is built then and not per frame.
    private string AreaRootName(int area) =>
        (area < MapAreaNameString.Length ? MapAreaNameString[area] : ObjectNames.MapScenePrefix)
        + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
