using System.Numerics;
using Hunter.Game.World;
using Hunter.Platform;

namespace Hunter.Game.Director;

// Map-area streaming of the open-map editions: only the areas near the ranger are active, one area tested
// every third frame.
public sealed partial class MainLoop
{
    /// <summary>
    /// Marks every area as requested, as the director is created. Starting the background loads comes
    /// with the streaming proper; until then only the areas the boot loads exist.
    /// </summary>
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
        if (!IsOpenMapEdition || Tutorial)
        {
            return;
        }

        MapAreaTestWait++;
        if (MapAreaTestWait < 3)
        {
            return;
        }

        MapAreaTestWait = 0;
        var areaMax = Math.Min(MapAreaMax, MapAreaSlots);
        MapAreaTest++;
        if (MapAreaTest >= areaMax)
        {
            MapAreaTest = 1;
        }

        var point = MapAreaTest < areaMax ? MapArea[MapAreaTest] : null;
        if (point == null || Ranger == null)
        {
            return;
        }

        MapAreaDistance = Vector3.Distance(point.Position, Ranger.Position);
        var camera = OurShooterGameCamera;
        MapAreaCheckDistance = camera != null && camera.CanJeepDrive && camera.InJeepRifleCam ? 200 : 290;
        MapAreaObj[MapAreaTest]?.SetActive(MapAreaDistance < MapAreaCheckDistance);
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
        (area < MapAreaNameString.Length ? MapAreaNameString[area] : SceneNames.MapAreaPrefix)
        + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
