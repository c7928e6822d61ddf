using System.Numerics;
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
    public void LoadAllMaps()
    {
        if (!IsOpenMapEdition)
        {
            return;
        }

        var areaMax = AreaLimit;
        for (var area = 1; area < areaMax; area++)
        {
            RequestArea(area);
        }
    }

    /// <summary>Requests the areas within <see cref="InitialMapsDistance"/> of the ranger marker.</summary>
    public void LoadInitalMaps()
    {
        if (!IsOpenMapEdition || Ranger == null)
        {
            return;
        }

        var areaMax = AreaLimit;
        for (var area = 1; area < areaMax; area++)
        {
            var point = MapArea[area];
            if (point != null && Vector3.Distance(point.Position, Ranger.Position) < InitialMapsDistance)
            {
                RequestArea(area);
            }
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
        var areaMax = AreaLimit;
        if (areaMax < 2)
        {
            return;
        }

        MapAreaTest++;
        if (MapAreaTest >= areaMax)
        {
            MapAreaTest = 1;
        }

        var point = MapArea[MapAreaTest];
        if (point == null || Ranger == null)
        {
            return;
        }

        MapAreaDistance = Vector3.Distance(point.Position, Ranger.Position);
        var camera = OurShooterGameCamera;
        MapAreaCheckDistance = camera != null && camera.CanJeepDrive && camera.InJeepRifleCam
            ? JeepRifleAreaDistance
            : AreaActiveDistance;
        MapAreaObj[MapAreaTest]?.SetActive(MapAreaDistance < MapAreaCheckDistance);
    }

    /// <summary>Finds the root of every area, or switches a known one back on, at hunt start.</summary>
    public void FindMapObjects()
    {
        if (!IsOpenMapEdition)
        {
            return;
        }

        var areaMax = AreaLimit;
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

    /// <summary>Areas nearer than this to the ranger are active.</summary>
    public const int AreaActiveDistance = 290;

    /// <summary>The shorter reach while the jeep's rifle is raised: the rifle camera sees less around it.</summary>
    public const int JeepRifleAreaDistance = 200;

    /// <summary>How near an area must be for the initial request.</summary>
    public const float InitialMapsDistance = 135f;

    /// <summary>Areas the portal mirror asked for around its destination; handed back to the streaming on arrival or close.</summary>
    public bool[] MapPortalAreaLoaded = new bool[MapAreaSlots];

    /// <summary>The portal mirror's request for an area near its destination that has not been asked for yet.</summary>
    public void LoadPortalArea(int area)
    {
        if (area < 1 || area >= AreaLimit || area >= MapPortalAreaLoaded.Length || MapAreaLoaded[area])
        {
            return;
        }

        MapPortalAreaLoaded[area] = true;
        if (World.Scenes.IsLoaded(SceneNames.MapArea(area)))
        {
            // Here already (the console loads areas too): only the marks are needed.
            MapAreaLoaded[area] = true;
            return;
        }

        RequestArea(area);
    }

    // Scene data may claim more areas than there are slots; the slots bound every loop.
    private int AreaLimit => Math.Clamp(MapAreaMax, 0, MapAreaSlots);

    private void RequestArea(int area)
    {
        if (MapAreaLoaded[area] || area > SceneNames.MapAreaCount)
        {
            return;
        }

        MapAreaLoaded[area] = true;
        asyncMap[area] = World.Scenes.LoadAsync(SceneNames.MapArea(area));
    }

    // Looked up only at hunt start, so the name is built then and not per frame.
    private string AreaRootName(int area) =>
        (area < MapAreaNameString.Length ? MapAreaNameString[area] : SceneNames.MapAreaPrefix)
        + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
