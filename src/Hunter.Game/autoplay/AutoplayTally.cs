using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// What the bot saw happen, counted from what the world shows after each step: a hunt begun, the
/// ranger's death, a round gone from the clip or an arrow loosed just after the bot's trigger, a
/// creature's hit count rising, a creature beginning to die, a pick-up that lay within reach gone.
/// </summary>
internal sealed class AutoplayTally
{
    private const int ShotWindowFrames = 20;

    private readonly World _world;
    private readonly AutoplayCounts _counts;

    // What was seen after the last step, to count what the step did.
    private float[] _hitCounts = Array.Empty<float>();
    private bool[] _dying = Array.Empty<bool>();
    private readonly Vector3[][] _pickUpAt = new Vector3[4][];
    private readonly bool[][] _pickUpActive = new bool[4][];
    private bool _wasDead;
    private int _lastBullets = -1;
    private int _lastArrow = -1;
    private bool _wasInMenu = true;

    public AutoplayTally(World world, AutoplayCounts counts)
    {
        _world = world;
        _counts = counts;
        for (var i = 0; i < _pickUpAt.Length; i++)
        {
            _pickUpAt[i] = Array.Empty<Vector3>();
            _pickUpActive[i] = Array.Empty<bool>();
        }
    }

    /// <summary>Counts what the last step did; <paramref name="lastFireTap"/> is the step the bot last pressed the trigger on.</summary>
    public void Observe(MainLoop director, int frame, int lastFireTap)
    {
        var ranger = director.OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        if (ranger.RangerDead && !_wasDead && !director.InMenu)
        {
            _counts.Deaths++;
        }

        _wasDead = ranger.RangerDead;
        if (_wasInMenu && !director.InMenu)
        {
            _counts.Hunts++;
        }

        _wasInMenu = director.InMenu;
        var firedLately = frame - lastFireTap <= ShotWindowFrames;
        ObserveShots(ranger.OurWeaponStateController, firedLately);
        ObserveArrows(ranger, firedLately);
        ObserveCreatures();
        var at = ranger.Transform.Position;
        ObservePickUps(0, ranger.GasCanPickUps, at);
        ObservePickUps(1, ranger.GunClipPickUps, at);
        ObservePickUps(2, ranger.MediKitPickUps, at);
        ObservePickUps(3, ranger.QuestScrollPickUps, at);
    }

    private void ObserveShots(WeaponStateController? weapon, bool firedLately)
    {
        if (weapon == null)
        {
            return;
        }

        var bullets = weapon.bullets;
        if (_lastBullets >= 0 && bullets == _lastBullets - 1 && firedLately && !weapon.inReload)
        {
            _counts.Shots++;
        }

        _lastBullets = bullets;
    }

    // Each arrow loosed takes the next of the bow's arrows.
    private void ObserveArrows(AIHumanCharacterController ranger, bool firedLately)
    {
        if (ranger.ArrowReleased && ranger.ArrowUseNo != _lastArrow && firedLately)
        {
            _counts.Shots++;
        }

        _lastArrow = ranger.ArrowReleased ? ranger.ArrowUseNo : -1;
    }

    private void ObserveCreatures()
    {
        var ground = _world.Registry.All<AICharacterController>();
        var herds = _world.Registry.All<AIBrontosaurusController>();
        var total = ground.Count + herds.Count;
        if (_hitCounts.Length != total)
        {
            // The lists are complete once the boot is over; until then start counting afresh.
            _hitCounts = new float[total];
            _dying = new bool[total];
            for (var i = 0; i < total; i++)
            {
                var creature = i < ground.Count ? (Creature)ground[i] : herds[i - ground.Count];
                _hitCounts[i] = creature.AnimalHitCount;
                _dying[i] = creature.AnimalDying;
            }

            return;
        }

        for (var i = 0; i < total; i++)
        {
            var creature = i < ground.Count ? (Creature)ground[i] : herds[i - ground.Count];
            if (creature.AnimalHitCount > _hitCounts[i])
            {
                _counts.Hits++;
            }

            if (creature.AnimalDying && !_dying[i])
            {
                _counts.Kills++;
            }

            _hitCounts[i] = creature.AnimalHitCount;
            _dying[i] = creature.AnimalDying;
        }
    }

    // A pick-up collected is moved to a new place at once (or switched off), so one that lay within
    // reach and is no longer where it lay was picked up.
    private void ObservePickUps(int kind, PickUpSlots slots, Vector3 rangerAt)
    {
        var count = slots.Trans.Length;
        if (_pickUpAt[kind].Length != count)
        {
            _pickUpAt[kind] = new Vector3[count];
            _pickUpActive[kind] = new bool[count];
        }

        var at = _pickUpAt[kind];
        var active = _pickUpActive[kind];
        for (var i = 0; i < count; i++)
        {
            var marker = slots.Trans[i];
            var now = marker?.Position ?? Vector3.Zero;
            var isActive = slots.Active[i] && marker != null;
            if (active[i] && Vector3.Distance(at[i], rangerAt) < AutoplayBot.PickUpReachCheck && (!isActive || Vector3.DistanceSquared(now, at[i]) > 0.25f))
            {
                _counts.Pickups++;
            }

            at[i] = now;
            active[i] = isActive;
        }
    }
}
