using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>The hunt itself: what to go for (a creature, a pick-up, a round of the supplies) and which of the bot's hands does it.</summary>
public sealed partial class AutoplayBot
{
    private void Hunt(AIHumanCharacterController ranger, ShooterGameCamera camera)
    {
        var at = ranger.Transform.Position;
        var weapon = ranger.OurWeaponStateController;
        var outOfAmmo = weapon != null && !weapon.UnlimitedClips && weapon.bullets == 0 && weapon.GunClipsNo <= 1;

        // With the bow the bot hunts only what an arrow hurts (the herd dinosaurs shrug arrows off).
        var target = _creatures.Nearest(at, shownOnly: true, arrowsOnly: outOfAmmo, out var targetDistance);
        var far = target ?? _creatures.Nearest(at, shownOnly: false, arrowsOnly: outOfAmmo, out _);

        // Empty-handed, the bow serves against what an arrow can hurt; against the rest the bot fetches a clip.
        var bowWillDo = outOfAmmo && target != null && targetDistance <= EngageDistance;
        if (target != null)
        {
            _lastSightFrame = _frame;
        }

        // An errand for supplies ends where it has taken the bot out of sight of every creature for long.
        var blind = _frame - _lastSightFrame >= SupplyRunBlindFrames;

        // Nothing about that the bow can hurt, or none of it met for long (a crocodile out in its lake):
        // now and then the clips are worth any walk; between such walks the bot keeps with the herds.
        var bowUseless = outOfAmmo && (far == null || blind);
        if (bowUseless && !_longErrand && _frame >= _nextLongErrand)
        {
            _longErrand = true;
            _nextLongErrand = _frame + LongErrandEvery;
        }

        if (_longErrand && (!outOfAmmo || _frame >= _nextLongErrand - LongErrandEvery + LongErrandFrames))
        {
            _longErrand = false;
        }

        var wantsClips = weapon != null && !weapon.UnlimitedClips && weapon.GunClipsNo <= 1 && !bowWillDo && (!blind || _longErrand);
        if (_supplyRunUntil == 0)
        {
            // The first round early: a hunt starts with a look at what the camps hold.
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 8, SupplyRunEvery / 3);
        }

        // Now and then a round of the supplies within a walk, as a player restocks between stalks.
        var supplyRun = _frame >= _supplyRunUntil && !blind;
        var pickUp = blind && !wantsClips ? null : _pickUps.Nearest(ranger, at, wantsClips ? (_longErrand ? float.MaxValue : ClipErrand) : supplyRun ? SupplyRunReach : PickUpDetour, wantsClips, _frame);
        if (_frame >= _supplyRunUntil && (!supplyRun || pickUp == null || _frame >= _supplyRunUntil + SupplyRunFrames))
        {
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 2, SupplyRunEvery);
        }

        _route.Unstick(at, _input.Stick, _frame);

        _marksman.ChooseWeapon(weapon, outOfAmmo, bowWillDo, noPickUp: pickUp == null, target, targetDistance, _frame);
        if (_route.Unsticking(_frame))
        {
            _steering.Head(camera, _route.UnstickYaw);
            return;
        }

        var reach = weapon is { CompoundBowOn: true } ? BowDistance : EngageDistance;
        if (target != null && targetDistance <= reach && (!outOfAmmo || weapon is { CompoundBowOn: true }) && !(supplyRun && pickUp != null))
        {
            _marksman.Engage(camera, weapon, ranger, target, targetDistance, _frame);
            return;
        }

        if (pickUp is { } spot)
        {
            _pickUps.Watch(spot, Vector3.Distance(at, spot), _frame);
            WalkTo(camera, at, spot);
            return;
        }

        if (target != null)
        {
            WalkTo(camera, at, CreatureProximity.PositionOf(target));
            return;
        }

        // Nothing in sight: head for the nearest creature the pause map shows, as a player would; with
        // the bow long unused, for any creature, to wait by the herds for the next clip.
        if (bowUseless)
        {
            far = _creatures.Nearest(at, shownOnly: false, arrowsOnly: false, out _);
        }

        if (far != null)
        {
            WalkTo(camera, at, CreatureProximity.PositionOf(far));
            return;
        }

        _steering.Head(camera, _route.Wander(_frame));
    }

    // Toward a place, by the way round any fenced camp between.
    private void WalkTo(ShooterGameCamera camera, Vector3 at, Vector3 goal) => _steering.Head(camera, AutoplaySteering.YawTo(at, _route.Waypoint(at, goal)));
}
