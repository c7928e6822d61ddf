using System.Numerics;

namespace Hunter.Game.Creatures;

/// <summary>
/// Now and then a ray straight down tells a ground creature whether it stands in water: the ripple at
/// its feet shows or hides, and a sarcosuchus swims there and walks again on land. Each creature's own
/// period (its <c>AnimalWaterNo</c> plus 31 frames) spreads the rays of many creatures over the frames.
/// </summary>
internal sealed class CreatureWaterCheck
{
    private readonly AICharacterController _c;

    internal CreatureWaterCheck(AICharacterController creature) => _c = creature;

    /// <summary>The next step casts its ray at once, a new life being in unknown water.</summary>
    internal void CheckSoon() => _c.WaterCheckCount = _c.AnimalWaterNo + WaterProbe.Period;

    internal void Step()
    {
        if (!WaterProbe.Due(ref _c.WaterCheckCount, _c.AnimalWaterNo))
        {
            return;
        }

        var probe = _c.Sarcosuchus && _c.AnimalCrocWaterDetectTrans != null ? _c.AnimalCrocWaterDetectTrans.Position : _c.Self.Position + Vector3.UnitY;
        if (!_c.World.Physics.Raycast(probe, -Vector3.UnitY, 10f, out var hit, _c.AnimalWaterMask))
        {
            return;
        }

        var ripple = _c.AnimalWaterSplashStanding;
        if (hit.CompareTag(GameTags.Water))
        {
            if (ripple != null)
            {
                ripple.SetActive(true);
                var at = ripple.Transform.Position;
                ripple.Transform.Position = new Vector3(at.X, probe.Y - hit.Distance + 0.03f, at.Z);
            }

            if (_c.Sarcosuchus && !_c.ClipPlaying(ClipNames.SlowSwim))
            {
                _c.AnimalAnimation?.CrossFade(ClipNames.SlowSwim, 0.3f);
                _c.AnimalSwim = true;
                if (_c.AnimalAgent != null)
                {
                    _c.AnimalAgent.BaseOffset = -0.1f;
                }

                _c.SetSpeed(_c.AnimalSwimSpeed);
            }

            return;
        }

        ripple?.SetActive(false);
        if (_c.Sarcosuchus && _c.AnimalSwim)
        {
            _c.SetSpeed(_c.AnimalRunSpeed);
            if (_c.AnimalAgent != null)
            {
                _c.AnimalAgent.BaseOffset = 0.5f;
            }

            var animation = _c.AnimalAnimation;
            if (animation != null && animation.HasClip(ClipNames.Locomotion) && !animation.IsPlaying(ClipNames.Locomotion))
            {
                animation.CrossFade(ClipNames.Locomotion, 0.3f);
                _c.AnimalSwim = false;
            }
        }
    }
}
