using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Keeps the radar under the ranger and turned with the view.</summary>
internal sealed class RadarFollower
{
    private readonly MainLoop _loop;

    internal RadarFollower(MainLoop loop) => _loop = loop;

    // Keeps the radar under the ranger, turned with the view, its north marker on north; after everything moved.
    internal void FollowRanger()
    {
        if (_loop.InMenu || _loop.RadarTransform == null)
        {
            return;
        }

        if (_loop.Ranger != null)
        {
            _loop.RadarTransform.Position = _loop.Ranger.Position;
        }

        _loop.RadarTransform.Position -= _loop.RadarTransform.Up * MainLoop.RadarDepth;
        var yaw = _loop.RadarLookAtTransform != null ? _loop.RadarLookAtTransform.EulerAngles.Y : 0f;
        _loop.RadarTransform.Rotation = Transform.FromEuler(new Vector3(0f, yaw, 0f));
        if (_loop.RadarNorthTrans != null && _loop.NorthTrans != null)
        {
            _loop.RadarNorthTrans.LookAt(_loop.NorthTrans.Position);
        }
    }
}
