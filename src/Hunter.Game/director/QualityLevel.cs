using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Sets the one quality level: every detail on, the far clip and the fog at their distances.</summary>
internal sealed class QualityLevel
{
    private readonly MainLoop _loop;

    internal QualityLevel(MainLoop loop) => _loop = loop;

    /// <summary>The one quality level: everything on, far clip 100, fog to 70.</summary>
    internal void QualityChanged()
    {
        foreach (var hive in _loop.HivesObj)
        {
            hive?.SetActive(true);
        }

        foreach (var branch in _loop.BranchesObj)
        {
            branch?.SetActive(true);
        }

        if (_loop.OurSceneController != null)
        {
            _loop.OurSceneController.HighestVersion = true;
            _loop.OurSceneController.ShadowsOn = true;
        }

        _loop.FarClipPlaneMax = MainLoop.FarClipDistance;
        _loop.distances[14] = MainLoop.FarClipDistance;
        _loop.distances[2] = 95f;
        _loop.RainObj?.SetActive(true);
        if (_loop.GameCamera != null)
        {
            _loop.GameCamera.SetLayerCullDistances(_loop.distances);
            _loop.GameCamera.FarClipPlane = MainLoop.FarClipDistance;
        }

        _loop.World.Render.FogEndDistance = 70f;
        _loop.Prefs.Save();
    }
}
