/*
 * Moves a fixed set of camp-site objects and radar tiles to new positions, and switches off or
 * destroys scenery, all reached through the main loop it is given. The camp sites go through one
 * shared routine that takes coordinates from parallel tables, while the radar tiles and map camera
 * get positions written in the code. It keeps no state beyond the loop reference, and objects the
 * scene lacks are passed over.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Sets the scenery of the jeep editions up when the director is created: the camp sites moved to their tables, the scenery they lack hidden and their radar tiles placed.</summary>
internal sealed class EditionScenery
{
    private readonly MainLoop _loop;

    internal EditionScenery(MainLoop loop) => _loop = loop;

    internal void PlaceCampSites()
    {
        // The count is the upper limit on sites tried, so table entries beyond it are ignored.
        PlaceSites(24, _loop.MoundTransform, _loop.MoundX, _loop.MoundY, _loop.MoundZ, _loop.MoundRotX, _loop.MoundRotY, _loop.MoundRotZ);
        PlaceSites(13, _loop.TentTransform, _loop.TentX, _loop.TentY, _loop.TentZ, _loop.TentRotX, _loop.TentRotY, _loop.TentRotZ);
        PlaceSites(7, _loop.ShackTransform, _loop.ShackX, _loop.ShackY, _loop.ShackZ, _loop.ShackRotX, _loop.ShackRotY, _loop.ShackRotZ);
        PlaceSites(12, _loop.PickShovelTentTransform, _loop.PickShovelTentX, _loop.PickShovelTentY, _loop.PickShovelTentZ, _loop.PickShovelTentRotX, _loop.PickShovelTentRotY, _loop.PickShovelTentRotZ);
        PlaceSites(6, _loop.PickShovelShackTransform, _loop.PickShovelShackX, _loop.PickShovelShackY, _loop.PickShovelShackZ, _loop.PickShovelShackRotX, _loop.PickShovelShackRotY, _loop.PickShovelShackkRotZ);
    }

    // Scene data may give shorter tables than the sites; a missing entry leaves its site where it stands.
    internal static void PlaceSites(int count, Transform?[] sites, float[] x, float[] y, float[] z, float[] rotX, float[] rotY, float[] rotZ)
    {
        for (var i = 0; i < count; i++)
        {
            // A site moves only when all six tables reach its index, so it never gets a position
            // without its rotation. With a count of 24 and one table of 20 entries, sites 20 to 23
            // stay put.
            if (i >= sites.Length || sites[i] == null || i >= x.Length || i >= y.Length || i >= z.Length
                || i >= rotX.Length || i >= rotY.Length || i >= rotZ.Length)
            {
                continue;
            }

            sites[i]!.SetPositionAndRotation(
                new Vector3(x[i], y[i], z[i]),
                Transform.FromEuler(new Vector3(rotX[i], rotY[i], rotZ[i])));
        }
    }

    internal void Hide4x4Scenery()
    {
        _loop.Cages?.SetActive(false);
        _loop.WallsObj?.SetActive(false);
        _loop.DravikHives?.SetActive(false);
        _loop.OstrelHives?.SetActive(false);
        _loop.OstrelBranches?.SetActive(false);
        _loop.OstrelMounds?.SetActive(false);

        // Tile 0 lies in the middle, with 1 and 4 on either side along Z and 2 and 3 along X, all
        // at height -300.
        PlaceRadarTile(0, new Vector3(156.5844f, -300f, -51.85475f), new Vector3(90.67646f, 0f, 90f));
        PlaceRadarTile(1, new Vector3(156.5783f, -300f, -523.5039f), new Vector3(133.3477f, 0f, 40.90676f));
        PlaceRadarTile(2, new Vector3(-391.6429f, -300f, -51.86177f), new Vector3(23.49808f, 0f, 92.72198f));
        PlaceRadarTile(3, new Vector3(712.3717f, -300f, -51.86177f), new Vector3(22.06145f, 0f, 92.72198f));
        PlaceRadarTile(4, new Vector3(156.5912f, -300f, 425.2344f), new Vector3(92.72198f, 0f, 40.90676f));
        if (_loop.ScrollMapCamera != null)
        {
            // The view is orthographic, so the size, not the camera's height, sets how much of the
            // map it covers.
            _loop.ScrollMapCamera.Transform.Position = new Vector3(155f, 167.0121f, -35f);
            _loop.ScrollMapCamera.OrthographicSize = 650f;
        }

        if (_loop.Ostrel4x4Game)
        {
            var portal = _loop.World.Find(ObjectNames.PortalMirror);
            if (portal != null)
            {
                _loop.World.Destroy(portal);
            }
        }
    }

    internal void PlaceRadarTile(int tile, Vector3 position, Vector3 scale)
    {
        // A tile number past the end of the array counts as missing: with four tiles, number 4 is
        // skipped.
        var transform = _loop.RadarMapTransform.Length > tile ? _loop.RadarMapTransform[tile] : null;
        if (transform != null)
        {
            transform.Position = position;
            transform.LocalScale = scale;
        }
    }
}
