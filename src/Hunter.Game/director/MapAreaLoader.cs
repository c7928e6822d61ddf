using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Loads and unloads the map areas around the ranger and finds the objects they hold.</summary>
internal sealed class MapAreaLoader
{
    private readonly MainLoop _loop;

    internal MapAreaLoader(MainLoop loop) => _loop = loop;

    /// <summary>
    /// Requests every area not yet requested, as the director is created. The loads run beside the boot
    /// sequence and nothing waits for them; an area that has not arrived by hunt start is found at a later one.
    /// </summary>
    internal void LoadAllMaps()
    {
        if (!_loop.IsOpenMapEdition)
        {
            return;
        }

        var areaMax = _loop.AreaLimit;
        for (var area = 1; area < areaMax; area++)
        {
            RequestArea(area);
        }
    }

    /// <summary>Requests the areas within <see cref="MainLoop.InitialMapsDistance"/> of the ranger marker.</summary>
    internal void LoadInitalMaps()
    {
        if (!_loop.IsOpenMapEdition || _loop.Ranger == null)
        {
            return;
        }

        var areaMax = _loop.AreaLimit;
        for (var area = 1; area < areaMax; area++)
        {
            var point = _loop.MapArea[area];
            if (point != null && Vector3.Distance(point.Position, _loop.Ranger.Position) < MainLoop.InitialMapsDistance)
            {
                RequestArea(area);
            }
        }
    }

    /// <summary>Switches one area on or off by its distance to the ranger; every third frame.</summary>
    internal void MapAreas()
    {
        if (!_loop.IsOpenMapEdition || _loop.Tutorial)
        {
            return;
        }

        _loop.MapAreaTestWait++;
        if (_loop.MapAreaTestWait < 3)
        {
            return;
        }

        _loop.MapAreaTestWait = 0;
        var areaMax = _loop.AreaLimit;
        if (areaMax < 2)
        {
            return;
        }

        _loop.MapAreaTest++;
        if (_loop.MapAreaTest >= areaMax)
        {
            _loop.MapAreaTest = 1;
        }

        var point = _loop.MapArea[_loop.MapAreaTest];
        if (point == null || _loop.Ranger == null)
        {
            return;
        }

        _loop.MapAreaDistance = Vector3.Distance(point.Position, _loop.Ranger.Position);
        var camera = _loop.OurShooterGameCamera;
        _loop.MapAreaCheckDistance = camera != null && camera.CanJeepDrive && camera.InJeepRifleCam
            ? MainLoop.JeepRifleAreaDistance
            : MainLoop.AreaActiveDistance;
        _loop.MapAreaObj[_loop.MapAreaTest]?.SetActive(_loop.MapAreaDistance < _loop.MapAreaCheckDistance);
    }

    /// <summary>Finds the root of every area, or switches a known one back on, at hunt start.</summary>
    internal void FindMapObjects()
    {
        if (!_loop.IsOpenMapEdition)
        {
            return;
        }

        var areaMax = _loop.AreaLimit;
        for (var area = 1; area < areaMax; area++)
        {
            if (_loop.MapAreaObj[area] == null)
            {
                _loop.MapAreaObj[area] = _loop.World.Find(_loop.AreaRootName(area));
            }
            else
            {
                _loop.MapAreaObj[area]!.SetActive(true);
            }
        }
    }

    /// <summary>The menu's first hunt start: finds the tutorial-island areas, hides them and starts the hunt.</summary>
    internal void FindTutorialTrees()
    {
        if (!_loop.MapFoundTutorialTrees)
        {
            foreach (var area in MainLoop.TutorialIslandAreas)
            {
                _loop.MapAreaObj[area] = _loop.World.Find(_loop.AreaRootName(area));
                _loop.MapAreaLoaded[area] = true;
            }

            _loop.MapFoundTutorialTrees = true;
        }

        foreach (var area in MainLoop.TutorialIslandAreas)
        {
            _loop.MapAreaObj[area]?.SetActive(false);
        }

        _loop.VarInit();
    }

    /// <summary>The portal mirror's request for an area near its destination that has not been asked for yet.</summary>
    internal void LoadPortalArea(int area)
    {
        if (area < 1 || area >= _loop.AreaLimit || area >= _loop.MapPortalAreaLoaded.Length || _loop.MapAreaLoaded[area])
        {
            return;
        }

        _loop.MapPortalAreaLoaded[area] = true;
        if (_loop.World.Scenes.IsLoaded(SceneNames.MapArea(area)))
        {
            // Here already (the console loads areas too): only the marks are needed.
            _loop.MapAreaLoaded[area] = true;
            return;
        }

        RequestArea(area);
    }

    internal void RequestArea(int area)
    {
        if (_loop.MapAreaLoaded[area] || area > SceneNames.MapAreaCount)
        {
            return;
        }

        _loop.MapAreaLoaded[area] = true;
        _loop.asyncMap[area] = _loop.World.Scenes.LoadAsync(SceneNames.MapArea(area));
    }
}
