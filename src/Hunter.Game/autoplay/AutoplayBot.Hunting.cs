using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>The hunt itself: choosing a creature or a pick-up, aiming, walking round the fenced camps, getting unstuck.</summary>
public sealed partial class AutoplayBot
{
    private void Hunt(MainLoop director, AIHumanCharacterController ranger, ShooterGameCamera camera)
    {
        var at = ranger.Transform.Position;
        var weapon = ranger.OurWeaponStateController;
        var outOfAmmo = weapon != null && !weapon.UnlimitedClips && weapon.bullets == 0 && weapon.GunClipsNo <= 1;

        // With the bow the bot hunts only what an arrow hurts (the herd dinosaurs shrug arrows off).
        var target = NearestCreature(at, shownOnly: true, arrowsOnly: outOfAmmo, out var targetDistance);
        var far = target ?? NearestCreature(at, shownOnly: false, arrowsOnly: outOfAmmo, out _);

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
        var pickUp = blind && !wantsClips ? null : NearestPickUp(ranger, at, wantsClips ? (_longErrand ? float.MaxValue : ClipErrand) : supplyRun ? SupplyRunReach : PickUpDetour, wantsClips);
        if (_frame >= _supplyRunUntil && (!supplyRun || pickUp == null || _frame >= _supplyRunUntil + SupplyRunFrames))
        {
            _supplyRunUntil = _frame + _random.Range(SupplyRunEvery / 2, SupplyRunEvery);
        }

        Unstick(at);

        if (weapon != null && outOfAmmo && (bowWillDo || pickUp == null) && !weapon.CompoundBowOn)
        {
            // No rounds and no clip within reach: the bow's arrows never run out.
            _input.Tap(GameAction.CompoundBow);
        }
        else if (weapon != null && ((!outOfAmmo && weapon.CompoundBowOn) || weapon.PistolCrossbowOn))
        {
            // The handgun while it has rounds: it hits at once, where an arrow takes its time.
            _input.Tap(GameAction.Handgun);
        }
        else if (weapon != null && !weapon.CompoundBowOn && !weapon.inReload && !weapon.inFire && !weapon.inTransition)
        {
            var calm = target == null || targetDistance > EngageDistance;
            var wantsReload = !weapon.gunOn || weapon.bullets == 0 || (calm && weapon.bullets < weapon.clipSize / 2);
            var canReload = !weapon.gunOn || weapon.UnlimitedClips || weapon.GunClipsNo > 1;
            if (wantsReload && canReload && _frame - _lastFireTap > FireCooldownFrames)
            {
                _input.Tap(GameAction.Reload);
            }
        }

        if (_frame < _unstickUntil)
        {
            Look(camera, _unstickYaw, 0f);
            Walk(camera, _unstickYaw, 1f);
            return;
        }

        var reach = weapon is { CompoundBowOn: true } ? BowDistance : EngageDistance;
        if (target != null && targetDistance <= reach && (!outOfAmmo || weapon is { CompoundBowOn: true }) && !(supplyRun && pickUp != null))
        {
            Engage(camera, weapon, ranger, target, targetDistance);
            return;
        }

        if (pickUp is { } spot)
        {
            WatchPickUpWalk(spot, Vector3.Distance(at, spot));
            var yaw = YawTo(at, Waypoint(at, spot));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        if (target != null)
        {
            var yaw = YawTo(at, Waypoint(at, CreatureProximity.PositionOf(target)));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        // Nothing in sight: head for the nearest creature the pause map shows, as a player would; with
        // the bow long unused, for any creature, to wait by the herds for the next clip.
        if (bowUseless)
        {
            far = NearestCreature(at, shownOnly: false, arrowsOnly: false, out _);
        }

        if (far != null)
        {
            var yaw = YawTo(at, Waypoint(at, CreatureProximity.PositionOf(far)));
            Look(camera, yaw, 0f);
            Walk(camera, yaw, 1f);
            return;
        }

        if (_frame >= _nextWanderTurn)
        {
            _wanderYaw = _random.Range(0f, 360f);
            _nextWanderTurn = _frame + _random.Range(240, 720);
        }

        Look(camera, _wanderYaw, 0f);
        Walk(camera, _wanderYaw, 1f);
    }

    private void Engage(ShooterGameCamera camera, WeaponStateController? weapon, AIHumanCharacterController ranger, Creature target, float distance)
    {
        var eye = camera.Transform.Position;
        var aimAt = (target.AnimalColTrans ?? target.AnimalTransform ?? target.Transform).Position;
        var bow = weapon is { CompoundBowOn: true };
        if (bow)
        {
            // An arrow flies a metre a step and dips a tenth of a degree more each step: aim over the body.
            var steps = Vector3.Distance(eye, aimAt);
            aimAt.Y += ArrowDipPerStepSquared * steps * steps;
        }

        var toTarget = aimAt - eye;
        var flat = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        var yaw = Degrees(MathF.Atan2(toTarget.X, toTarget.Z));
        var pitch = -Degrees(MathF.Atan2(toTarget.Y, flat));
        Look(camera, yaw, pitch);

        var push = distance > (bow ? BowDistance * 0.6f : RunDistance) ? 1f : distance > StandDistance ? 0.35f : 0f;
        Walk(camera, yaw, push);

        if (weapon == null || (bow ? ranger.ArrowReleased : !weapon.gunOn || weapon.bullets <= 0 || weapon.inReload || weapon.inFire || weapon.inTransition))
        {
            return;
        }

        var forward = camera.Transform.Forward;
        var length = toTarget.Length();
        if (length < 1e-3f || _frame - _lastFireTap < FireCooldownFrames || _input.IsTapped(GameAction.Fire))
        {
            return;
        }

        // Fire when the view's centre lies on the body: half a body's width at that distance, at least a little.
        var off = Degrees(MathF.Acos(Math.Clamp(Vector3.Dot(forward, toTarget / length), -1f, 1f)));
        var tolerance = Math.Clamp(Degrees(MathF.Atan2(0.45f, length)), 0.35f, 4f);
        if (off <= tolerance && length < (bow ? BowDistance : GunAimer.ShotRange - 5f) && (bow || CrosshairOn(camera, target)))
        {
            _input.Tap(GameAction.Fire);
            _lastFireTap = _frame;
        }
    }

    // The gun's shot flies from the ranger's hand to where the crosshair's ray ends. Over the shoulder
    // that hand stands well left of the view, so a ray that grazes past the body ends on the ground behind
    // it and the shot passes wide: the bot fires only when the crosshair's own ray, cast as the camera
    // casts it, ends on this creature.
    private bool CrosshairOn(ShooterGameCamera camera, Creature target)
    {
        var view = camera.Transform;
        var physics = _world.Physics;
        if (!physics.Raycast(view.Position, view.Forward, GunAimer.ShotRange, out var hit, camera.mask) || hit.Root != target.GameObject.Root)
        {
            return false;
        }

        // And the hand sees that point too: a rock or a fence post by his side takes the shot otherwise.
        _gunAimer ??= _world.FindComponent<GunAimer>(includeInactive: true);
        var hand = _gunAimer?.aimPivot;
        if (hand == null)
        {
            return true;
        }

        var toPoint = hit.Point - hand.Position;
        var reach = toPoint.Length();
        return reach < 1e-3f
            || (physics.Raycast(hand.Position, toPoint / reach, GunAimer.ShotRange, out var shot, _gunAimer!.mask) && shot.Root == target.GameObject.Root);
    }

    // Mouse travel that brings the view's aim to the wanted heading and pitch, by the camera's own scale.
    private void Look(ShooterGameCamera camera, float yaw, float pitch)
    {
        var scale = ShooterGameCamera.MouseDegreesPerPixel * camera.AimingSpeed / 35f;
        if (!(scale > 1e-4f))
        {
            return;
        }

        var invert = camera.InvertYOn ? -1f : 1f;
        var dx = Math.Clamp(Wrap(yaw - camera.angleH) / scale, -MaxMousePixels, MaxMousePixels);
        var dy = Math.Clamp((pitch - camera.angleV) * invert / scale, -MaxMousePixels, MaxMousePixels);
        _input.Look(new Vector2(dx, dy));
    }

    // The left stick pushed toward a heading, as seen from the view's present heading.
    private void Walk(ShooterGameCamera camera, float yaw, float push)
    {
        var forward = camera.Transform.Forward;
        var viewYaw = Degrees(MathF.Atan2(forward.X, forward.Z));
        var turn = Wrap(yaw - viewYaw) * MathF.PI / 180f;
        _input.Push(new Vector2(MathF.Sin(turn) * push, MathF.Cos(turn) * push));
    }

    private void Stand() => _input.Push(Vector2.Zero);

    // A fenced camp is entered and left by the gap in its south side, and walked round otherwise, as a
    // player sees it on the map.
    private Vector3 Waypoint(Vector3 at, Vector3 goal)
    {
        _camps ??= WorldTerrain.GroundOf(_world)?.Layout.Camps ?? Array.Empty<CampSite>();
        var from = new Vector2(at.X, at.Z);
        var to = new Vector2(goal.X, goal.Z);
        for (var i = 0; i < _camps.Count; i++)
        {
            var camp = _camps[i];
            if (!camp.Fenced)
            {
                continue;
            }

            var half = camp.Radius - 1f;
            var c = camp.Centre;
            var rangerIn = Inside(from, c, half);
            var goalIn = Inside(to, c, half);
            if (rangerIn && goalIn)
            {
                continue;
            }

            var gateLine = c.Y - half;
            var inLane = MathF.Abs(at.X - c.X) < GateLane;
            Vector2 next;
            if (goalIn)
            {
                next = inLane && at.Z > gateLine - 8f ? new Vector2(c.X, gateLine + 4f) : Around(from, new Vector2(c.X, gateLine - 6f), c, half);
            }
            else if (rangerIn)
            {
                next = inLane && at.Z < gateLine + 5f ? new Vector2(c.X, gateLine - 6f) : new Vector2(c.X, gateLine + 3f);
            }
            else if (Crosses(from, to, c, half))
            {
                next = Around(from, to, c, half);
            }
            else
            {
                continue;
            }

            return new Vector3(next.X, at.Y, next.Y);
        }

        return goal;
    }

    private static bool Inside(Vector2 p, Vector2 centre, float half) => MathF.Abs(p.X - centre.X) < half && MathF.Abs(p.Y - centre.Y) < half;

    // Does the straight way pass through the camp (its fence, with a little room)?
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        const int samples = 24;
        for (var k = 1; k < samples; k++)
        {
            if (Inside(Vector2.Lerp(from, to, k / (float)samples), centre, half + 1.5f))
            {
                return true;
            }
        }

        return false;
    }

    // Straight on when the way is clear, else by the camp corner that is clear from here and shortest overall.
    private static Vector2 Around(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        if (!Crosses(from, to, centre, half))
        {
            return to;
        }

        var best = to;
        var bestLength = float.MaxValue;
        var reach = half + 6f;
        for (var k = 0; k < 4; k++)
        {
            var corner = centre + new Vector2(k % 2 == 0 ? -reach : reach, k < 2 ? -reach : reach);
            if (Crosses(from, corner, centre, half))
            {
                continue;
            }

            var length = Vector2.Distance(from, corner) + Vector2.Distance(corner, to);
            if (length < bestLength)
            {
                best = corner;
                bestLength = length;
            }
        }

        return best;
    }

    // Pushing on but going nowhere (a wall, a shore, a steep bank): turn aside for a while.
    private void Unstick(Vector3 at)
    {
        if (_frame - _stuckCheckFrame < 90)
        {
            return;
        }

        var pushing = MathF.Abs(_input.Stick.Y) + MathF.Abs(_input.Stick.X) > 0.5f;
        var flat = new Vector2(at.X - _stuckCheckAt.X, at.Z - _stuckCheckAt.Z);
        if (pushing && flat.Length() < 1.5f && _frame >= _unstickUntil)
        {
            _unstickYaw = _random.Range(0f, 360f);
            _unstickUntil = _frame + _random.Range(60, 150);
            _wanderYaw = _unstickYaw;
        }

        _stuckCheckAt = at;
        _stuckCheckFrame = _frame;
    }

    private Creature? NearestCreature(Vector3 at, bool shownOnly, bool arrowsOnly, out float distance)
    {
        Creature? best = null;
        distance = float.MaxValue;
        var ground = _world.Registry.All<AICharacterController>();
        for (var i = 0; i < ground.Count; i++)
        {
            Consider(ground[i], at, shownOnly, ref best, ref distance);
        }

        if (arrowsOnly)
        {
            return best;
        }

        var herds = _world.Registry.All<AIBrontosaurusController>();
        for (var i = 0; i < herds.Count; i++)
        {
            Consider(herds[i], at, shownOnly, ref best, ref distance);
        }

        return best;
    }

    // In sight: shown, fully faded in, within the look distance. On the map: any that is alive.
    private static void Consider(Creature creature, Vector3 at, bool shownOnly, ref Creature? best, ref float distance)
    {
        if (shownOnly ? !CreatureProximity.IsShown(creature) || creature.AnimalFadeDead < 1f : !CreatureProximity.IsAlive(creature))
        {
            return;
        }

        var d = Vector3.Distance(CreatureProximity.PositionOf(creature), at);
        if (!shownOnly && d < HidingDistance && !CreatureProximity.IsShown(creature))
        {
            return;
        }

        if (d < distance && (!shownOnly || d <= LookDistance))
        {
            best = creature;
            distance = d;
        }
    }

    // A pick-up walked to that comes no nearer (behind a fence, up a bank), or that a walk at half the
    // ranger's pace would have reached long since (the bot turning back and forth between it and the
    // herd), is left a while, as a player gives it up. Pick-ups lying together are one errand, so two
    // cans side by side behind a fence do not keep the walk starting afresh.
    private void WatchPickUpWalk(Vector3 spot, float distance)
    {
        if (_goalKind < 0)
        {
            return;
        }

        var sameErrand = _walkKind >= 0 && Vector3.Distance(spot, _walkSpot) < PickUpErrandSpan;
        if (_goalKind != _walkKind || _goalIndex != _walkIndex)
        {
            _walkKind = _goalKind;
            _walkIndex = _goalIndex;
            _walkSpot = spot;
            if (sameErrand)
            {
                return;
            }

            _walkNearest = distance;
            _walkNearestFrame = _frame;
            _walkGiveUpFrame = _frame + PickUpStallFrames + (int)(distance * PickUpFramesPerMetre);
            return;
        }

        if (distance < _walkNearest - 2f)
        {
            _walkNearest = distance;
            _walkNearestFrame = _frame;
        }

        if (_frame - _walkNearestFrame > PickUpStallFrames || _frame > _walkGiveUpFrame)
        {
            // The errand stays given up: the next pick-up lying by this one is left at once too.
            _pickUpRefused[_walkKind][_walkIndex] = _frame + RefusedForFrames;
            _walkIndex = -1;
        }
    }

    private Vector3? NearestPickUp(AIHumanCharacterController ranger, Vector3 at, float within, bool clipsOnly)
    {
        _goalKind = -1;
        Vector3? best = null;
        var bestDistance = within;
        Nearest(1, ranger.GunClipPickUps, at, ref best, ref bestDistance);
        if (!clipsOnly)
        {
            Nearest(0, ranger.GasCanPickUps, at, ref best, ref bestDistance);
            Nearest(2, ranger.MediKitPickUps, at, ref best, ref bestDistance);
            Nearest(3, ranger.QuestScrollPickUps, at, ref best, ref bestDistance);
        }

        return best;
    }

    // A pick-up the ranger stands on that stays where it lies is one the stock is full of: leave it a while.
    private void Nearest(int kind, PickUpSlots slots, Vector3 at, ref Vector3? best, ref float bestDistance)
    {
        if (_pickUpRefused[kind].Length != slots.Trans.Length)
        {
            _pickUpRefused[kind] = new int[slots.Trans.Length];
            _pickUpStood[kind] = new int[slots.Trans.Length];
        }

        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null || _frame < _pickUpRefused[kind][i])
            {
                continue;
            }

            var d = Vector3.Distance(marker.Position, at);
            if (d < AIHumanCharacterController.PickUpReach)
            {
                if (++_pickUpStood[kind][i] > RefusedAfterFrames)
                {
                    _pickUpRefused[kind][i] = _frame + RefusedForFrames;
                    _pickUpStood[kind][i] = 0;
                    continue;
                }
            }

            if (d < bestDistance)
            {
                best = marker.Position;
                _goalKind = kind;
                _goalIndex = i;
                bestDistance = d;
            }
        }
    }
}
