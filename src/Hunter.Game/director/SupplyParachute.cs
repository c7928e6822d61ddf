using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>The supply parachute: its drop, its fall, its burst when shot and the supplies it leaves.</summary>
internal sealed class SupplyParachute
{
    private readonly MainLoop _loop;

    internal SupplyParachute(MainLoop loop) => _loop = loop;

    /// <summary>Each frame of a hunt: the countdown, the burst's end and the collection of supplies.</summary>
    internal void ParachuteUpdate()
    {
        if (_loop.Tutorial || _loop.RangerIsDead)
        {
            return;
        }

        if (_loop.ParachuteOff)
        {
            _loop.ParachuteCount++;
            if (_loop.ParachuteCount >= _loop.ParachuteCountMax)
            {
                LaunchParachute();
            }
        }

        if (_loop.ParachuteShot)
        {
            _loop.ParachuteExplodeCount++;
            if (_loop.ParachuteExplodeCount > MainLoop.BurstFrames)
            {
                _loop.ParachuteShot = false;
                _loop.ParachuteOff = true;
                _loop.ParachuteBoxObj?.SetActive(false);
                _loop.ParachuteObj?.SetActive(false);
            }
        }

        CollectSupplies();
    }

    /// <summary>The "ParachuteExplode" message of a shot at the crate; a crate already bursting ignores it.</summary>
    internal void ParachuteExplode()
    {
        if (_loop.ParachuteShot)
        {
            return;
        }

        // 1: the crate shot: the burst begins.
        _loop.ParachuteShot = true;
        _loop.ParachuteExplodeCount = 0;
        _loop.ParachuteBoxObj?.SetActive(true);
        _loop.ParachuteLayer1Obj?.SetActive(false);
        _loop.ParachuteLayer2Obj?.SetActive(false);

        // 2: the crate and the burst where the crate hangs.
        var crateAt = _loop.ParachuteBoxStartTrans?.Position ?? _loop.ParachuteBoxTransform?.Position ?? Vector3.Zero;
        if (_loop.ParachuteBoxTransform != null)
        {
            _loop.ParachuteBoxTransform.Position = crateAt;
        }

        var burstAt = crateAt + new Vector3(0f, MainLoop.BurstRise, 0f);
        if (_loop.ParachuteStartTrans != null)
        {
            _loop.ParachuteStartTrans.Position = burstAt;
        }

        // 3: which supplies come out of the crate.
        for (var i = 0; i < MainLoop.SupplyCount; i++)
        {
            _loop.RewardObj(i)?.SetActive(false);
        }

        _loop.rndIntNo = _loop.World.Random.Range(1, MainLoop.SupplyCount);

        // 4: arrows (the last supply) are never part of a burst.
        for (var i = 0; i < _loop.rndIntNo; i++)
        {
            _loop.RewardObj(i)?.SetActive(true);
            var body = i < _loop.ParachuteRewardsRigidBody.Length ? _loop.ParachuteRewardsRigidBody[i] : null;
            var place = i < _loop.ParachuteRewardsTransform.Length ? _loop.ParachuteRewardsTransform[i] : null;
            if (body != null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            if (place != null)
            {
                place.LocalPosition = Vector3.Zero;
                place.Rotation = Transform.FromEuler(new Vector3(_loop.World.Random.Range(0, 360), _loop.World.Random.Range(0, 360), _loop.World.Random.Range(0, 360)));
                place.Position = burstAt;
            }

            // The body still stands where it was last hidden; it must start the blast from the burst point.
            if (body != null && place != null)
            {
                body.MovePosition(place.Position);
                body.MoveRotation(place.Rotation);
            }

            body?.AddExplosionForce(_loop.World.Random.Range(400, 750), burstAt, 3f, 4f);
        }

        // 5: the crate's boards blown apart.
        for (var i = 0; i < MainLoop.BoardCount && i < _loop.ParachuteBoxPartsRigidBody.Length; i++)
        {
            var body = _loop.ParachuteBoxPartsRigidBody[i];
            var place = i < _loop.ParachuteBoxPartsTransform.Length ? _loop.ParachuteBoxPartsTransform[i] : null;
            if (body != null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            if (place != null)
            {
                place.LocalPosition = Vector3.Zero;
                place.LocalRotation = Quaternion.Identity;
                body?.MovePosition(place.Position);
                body?.MoveRotation(place.Rotation);
            }

            body?.AddExplosionForce(_loop.World.Random.Range(80, 250), crateAt, 3f, 0.3f);
        }
    }

    internal void LaunchParachute()
    {
        _loop.ParachuteOff = false;
        _loop.ParachuteShot = false;
        _loop.ParachuteObj?.SetActive(true);
        _loop.ParachuteLayer1Obj?.SetActive(true);
        _loop.ParachuteLayer2Obj?.SetActive(true);
        _loop.ParachuteBoxObj?.SetActive(false);
        _loop.ParachuteCount = 0;
        _loop.ParachuteCountMax = _loop.World.Random.Range(MainLoop.NextDropMin, MainLoop.NextDropMax);

        var area = _loop.DropArea;
        var x = _loop.World.Random.Range(area.XMin, area.XMax);
        var z = _loop.World.Random.Range(area.ZMin, area.ZMax);
        var start = _loop.ParachuteTransform ?? _loop.ParachuteObj?.Transform;
        if (start != null)
        {
            start.Position = new Vector3(x, MainLoop.DropStartHeight, z);
        }
    }

    // Supplies go through the ranger's own gains, so a crate's supply counts, sounds and shows exactly as
    // one found in a camp or a chest does.
    internal void CollectSupplies()
    {
        var ranger = _loop.OurAIHumanCharController;
        if (_loop.Ranger == null || ranger == null)
        {
            return;
        }

        var rangerAt = _loop.Ranger.Position;
        for (var i = 0; i < MainLoop.SupplyCount; i++)
        {
            var supply = _loop.RewardObj(i);
            if (supply == null || !supply.ActiveSelf)
            {
                continue;
            }

            var at = i < _loop.ParachuteRewardsTransform.Length && _loop.ParachuteRewardsTransform[i] != null ? _loop.ParachuteRewardsTransform[i]!.Position : supply.Transform.Position;
            if (Vector3.Distance(at, rangerAt) >= MainLoop.SupplyReach)
            {
                continue;
            }

            supply.SetActive(false);
            switch ((SupplyKind)i)
            {
                case SupplyKind.GunClip:
                    ranger.PickUpGunClip();
                    break;
                case SupplyKind.GasCan:
                    ranger.PickUpGasCan();
                    break;
                case SupplyKind.MediKit:
                    ranger.PickUpMediKit();
                    break;
                default:
                    ranger.PickUpPistolArrows();
                    return;
            }
        }
    }

    // Puts the drop back to waiting, hidden, with a new wait drawn.
    internal void ResetSupplyDrops()
    {
        _loop.ParachuteOff = true;
        _loop.ParachuteCount = 0;
        _loop.ParachuteCountMax = _loop.World.Random.Range(1200, 12000);
        _loop.ParachuteShot = false;
        _loop.ParachuteObj?.SetActive(false);
        _loop.ParachuteBoxObj?.SetActive(false);
        foreach (var reward in _loop.ParachuteRewardsObj)
        {
            reward?.SetActive(false);
        }
    }
}
