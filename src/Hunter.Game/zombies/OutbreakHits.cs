/*
 * Turns blasts, shots and mines into falls for whichever form, survivor or zombie, is current.
 * Explosion and Hit pick the form from the controller's flags, grade the damage by distance or by
 * a running hit count, and hand the outcome to the controller's death methods. MineWentOff works
 * the other way round: a moving character passes in its own position, and the caller decides from
 * the returned distance how badly it is hurt. Hit counts and mine flags live on the controller, so
 * this class holds no state of its own.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>Shots, bolts and blasts on whichever form is current, and the mines they may set off.</summary>
internal sealed class OutbreakHits
{
    private readonly AIZombieController _c;

    internal OutbreakHits(AIZombieController controller) => _c = controller;

    /// <summary>
    /// The pistol crossbow's bolt. Only the living form it finds is reached: a body already falling or
    /// lying dead neither costs nor pays a second time.
    /// </summary>
    internal void Explosion(Vector3 ExplodePosition)
    {
        if (_c.HumanAlive && _c.SurvivorStanding && _c.HumanBody.Transform != null)
        {
            var distance = Vector3.Distance(_c.HumanBody.Transform.Position, ExplodePosition);
            // Two rings: inside BlastKillDistance the survivor is killed outright, and from there
            // up to MineTriggerDistance it falls through HumanDie and can rise again. Further out
            // nothing happens.
            if (distance < AIZombieController.BlastKillDistance)
            {
                _c.HumanDieKilled();
            }
            else if (distance < AIZombieController.MineTriggerDistance)
            {
                _c.HumanDie();
            }
        }
        else if (_c.ZombieAlive && !_c.ZombieDying && !_c.ZombieDead && _c.ZombieBody.Transform != null)
        {
            var distance = Vector3.Distance(_c.ZombieBody.Transform.Position, ExplodePosition);
            if (distance < AIZombieController.BlastKillDistance)
            {
                _c.ZombieDie();
            }
            else if (distance < AIZombieController.MineTriggerDistance)
            {
                // In the outer ring a zombie is knocked to the ground instead of killed.
                _c.ZombieShotGround();
            }
        }
    }

    internal void Hit(Vector3 hitPoint, RaycastHit record)
    {
        // Ruling out a null rigid body here matters below: a body whose own RigidBody is null
        // would otherwise compare equal to it and take the hit.
        if (_c.OurMainLoop is { BulletHitSomething: true } || record.RigidBody == null)
        {
            return;
        }

        if (_c.HumanAlive && _c.HumanBody.Shown && _c.SurvivorStanding && record.RigidBody == _c.HumanBody.RigidBody)
        {
            // A head hit is a point within NearMissDistance of the head point, whichever part of
            // the body was struck. Without a head point the shot counts towards the total like a
            // body shot.
            var head = _c.HumanBody.HeadPoint != null && Vector3.Distance(hitPoint, _c.HumanBody.HeadPoint.Position) <= _c.NearMissDistance;
            _c.HumanHitCount += ShotWeight;
            Bleed(record, hitPoint, _c.HumanBody);
            if (head)
            {
                _c.HumanDieKilled();
            }
            else if (_c.HumanHitCount >= _c.HumanHitCountDie)
            {
                _c.HumanDie();
            }
        }
        else if (_c.ZombieAlive && _c.ZombieBody.Shown && !_c.ZombieDying && !_c.ZombieDead && record.RigidBody == _c.ZombieBody.RigidBody)
        {
            var head = _c.ZombieBody.HeadPoint != null && Vector3.Distance(hitPoint, _c.ZombieBody.HeadPoint.Position) <= _c.NearMissDistance;
            _c.ZombieHitCount += ShotWeight;
            Bleed(record, hitPoint, _c.ZombieBody);
            if (head)
            {
                _c.ZombieDie();
            }
            else if (_c.ZombieHitCount >= _c.ZombieHitCountDie)
            {
                // Enough body shots put the zombie on the ground; a head hit above goes straight
                // to ZombieDie.
                _c.ZombieShotGround();
            }
        }
    }

    /// <summary>An arrow from the compound bow counts for three quarters of a bullet.</summary>
    private float ShotWeight => _c.OurWeaponStateController is { CompoundBowOn: true } ? 0.75f : 1f;

    private void Bleed(RaycastHit record, Vector3 at, OutbreakBody body) =>
        CreatureLooks.Bleed(_c.World, _c.HitParticles, record, at, body.ColliderObj?.Transform);

    /// <summary>A live mine within reach goes off: everyone hears it is spent. True when one did.</summary>
    internal bool MineWentOff(Vector3 position, out float distance)
    {
        // Callers should read the distance only on a true result. On false it is either this
        // maximum or the distance to the last live mine that was out of reach.
        distance = float.MaxValue;
        // Slots count from 1, so index 0 is not looked at. The first live mine in reach wins, even
        // if a later slot holds a nearer one.
        for (var i = 1; i < AIZombieController.MineSlots; i++)
        {
            var mine = _c.ProxMineTrans[i];
            if (!_c.ProxMineActive[i] || mine == null || !mine.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            distance = Vector3.Distance(position, mine.Position);
            if (distance >= AIZombieController.MineTriggerDistance)
            {
                continue;
            }

            if (_c.MineExposion != null)
            {
                _c.World.Instantiate(_c.MineExposion, mine.Position, mine.Rotation).SetActive(true);
            }

            _c.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, i);
            // Clearing the flag keeps the same mine from going off again on the next check.
            _c.ProxMineActive[i] = false;
            _c.OurAIHumanCharController?.TurnMineOff(i);
            return true;
        }

        return false;
    }
}
