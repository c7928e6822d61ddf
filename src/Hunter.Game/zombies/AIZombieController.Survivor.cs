using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>The survivor: wandering, following the ranger, riding in the jeep, chased, grabbed, bitten and rising.</summary>
public sealed partial class AIZombieController
{
    public const float FollowAtOnceDistance = 8f;
    public const float FollowLeaveDistance = 15f;
    public const float BattleStanceDistance = 1.2f;
    public const float ChasedNoticeDistance = 3f;
    public const int RunAwayFrames = 450;
    public const int RiseCountFrom = 31;
    public const int JeepPassengersMax = 3;
    public const float BattleStanceOffset = -0.16f;
    public const float PushedFreeOffset = -0.17f;

    // ---- Survivor state ----
    public bool HumanIdle = true;
    public bool HumanStandIdle;
    public bool HumanWalk;
    public bool HumanRunAway;
    public bool HumanFollowRanger;
    public bool HumanBeingChased;
    public bool HumanBattleStance;
    public bool HumanAttacked;
    public bool HumanAttackA;
    public bool HumanAttackB;
    public bool HumanAttackC;
    public bool HumanEnterJeep;
    public bool HumanDying;
    public bool HumanDead;
    public bool HumanKilled;

    // ---- Survivor counters ----
    public int IdleCount;
    public int IdleCountMax;
    public int HumanRunAwayTime;
    public int HumanCalmDownTime;
    public int HumanCalmDownTimeMax;
    public int HumanChaseTime;
    public int HumanChaseTimeMax;
    public int HumanDieSecsCount;
    public int HumanDieMinCount;
    public int HumanDieCountMax;
    public int HumanChasedZombieNo = -1;
    public int ZombieAliveCheckNo;
    public int ZombieAliveCountCheckNo;
    public int HumanEndurance = 500;
    public int HumanRecovery = 500;

    /// <summary>The seat this survivor took in the jeep, 1 to 4.</summary>
    public int JeepSeatNo;

    private bool _killedOutright;

    private void SurvivorFrame()
    {
        var body = HumanBody;
        if (body.Transform == null)
        {
            return;
        }

        MeasureRanger(body);

        // Shot dead: a new character takes the slot once the ranger is well away.
        if (HumanKilled)
        {
            if (RangerDistance > RespawnAwayDistance)
            {
                Activate();
            }

            return;
        }

        // 1: out of view the survivor freezes, unless it rides along.
        if (RangerDistance >= InViewRangeDistance && !HumanEnterJeep)
        {
            if (!_outOfView)
            {
                _outOfView = true;
                body.StopAgent();
                body.Show(false);
                if (SurvivorStanding)
                {
                    MakeHumanIdle(standing: true);
                }
            }

            return;
        }

        // 2
        if (_outOfView)
        {
            _outOfView = false;
            if (SurvivorStanding)
            {
                body.Show(true);
                HumanFadeDead = 0f;
                body.Fade(0f);
                body.ShadowObj?.SetActive(false);
                MakeHumanIdle(standing: false);
            }
            else if (!_killedOutright || HumanDying)
            {
                body.Show(true);
            }
        }

        // 3
        if (SurvivorStanding && HumanFadeDead >= 1f)
        {
            if (!HumanEnterJeep)
            {
                UpdateDetail(body);
            }

            if (!SurvivorHazards(body.Transform.Position))
            {
                SurvivorBehaviour(body);
            }
        }

        // 4: the end of a fall.
        if (HumanDying && !body.Playing(OutbreakClips.Die1) && !body.Playing(OutbreakClips.Die3))
        {
            HumanDying = false;
            if (_killedOutright)
            {
                HumanKilled = true;
                body.Show(false);
                body.DeadShadowObj?.SetActive(true);
            }
            else
            {
                HumanDead = true;
                SetGrounded(HumanAliveNo, true);
            }
        }

        // 5: the bitten rise.
        if (HumanDead && !HumanKilled)
        {
            HumanDieSecsCount++;
            if (HumanDieSecsCount >= RiseCountFrom)
            {
                HumanDieMinCount++;
            }

            if (HumanDieMinCount == HumanDieCountMax)
            {
                Rise();
                return;
            }
        }

        // 6
        if (SurvivorStanding && HumanFadeDead < 1f)
        {
            HumanFadeDead = Math.Min(1f, HumanFadeDead + 0.05f);
            body.Fade(HumanFadeDead);
            if (HumanFadeDead >= 1f)
            {
                body.Solid();
                _detailStale = true;
            }
        }

        if (SurvivorStanding)
        {
            SurvivorGait(body);
        }
    }

    /// <summary>Gas and mines; true when they felled the survivor this frame.</summary>
    private bool SurvivorHazards(Vector3 position)
    {
        if (HumanEnterJeep)
        {
            return false;
        }

        if (GasCanisterOn && GasCanisterTrans != null && Vector3.Distance(position, GasCanisterTrans.Position) < GasRadius)
        {
            GasHealth -= GasDamagePerFrame;
            if (GasHealth <= 0f)
            {
                HumanDie();
                return true;
            }
        }

        if (MineWentOff(position, out var distance))
        {
            if (distance < BlastKillDistance)
            {
                HumanDieKilled();
            }
            else
            {
                HumanDie();
            }

            return true;
        }

        return false;
    }

    private void SurvivorBehaviour(OutbreakBody body)
    {
        if (HumanIdle)
        {
            HumanIdleStep(body);
            CheckZombiesAround();
            if (!HumanBeingChased && !HumanAttacked && RangerAlive && OurAIHumanCharController is { RangerReady: true }
                && RangerDistance < RangerFollowDistance && !HumanEnterJeep)
            {
                if (RangerDistance <= FollowAtOnceDistance)
                {
                    StartFollowing();
                }
                else if (HumanCalmDownTime < HumanCalmDownTimeMax)
                {
                    HumanCalmDownTime++;
                }
                else
                {
                    StartFollowing();
                }
            }

            return;
        }

        if (HumanRunAway)
        {
            HumanRunAwayTime++;
            if (body.Agent is { } agent && agent.RemainingDistance < 1f && !agent.PathPending)
            {
                RunTo(body);
            }

            if (HumanRunAwayTime >= RunAwayFrames)
            {
                MakeHumanIdle(standing: false);
            }

            return;
        }

        CheckZombiesAround();
        if (HumanAttacked)
        {
            SurvivorAttacked(body);
        }
        else if (HumanBeingChased)
        {
            SurvivorChased(body);
        }
        else if (HumanEnterJeep)
        {
            // Off when the ranger has got out; getting in sets the flag back, so it means this ride is over.
            if (OurCarMain is null or { JeepGettingOut: true })
            {
                LeaveJeep(body);
            }
        }
        else if (HumanFollowRanger)
        {
            SurvivorFollowing(body);
        }
    }

    private void HumanIdleStep(OutbreakBody body)
    {
        IdleCount++;
        if (IdleCount < IdleCountMax)
        {
            return;
        }

        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 599);
        if (!HumanStandIdle)
        {
            HumanStandIdle = true;
            HumanWalk = false;
            body.StopAgent();
            if (body.Agent != null)
            {
                body.Agent.Enabled = false;
            }

            return;
        }

        HumanStandIdle = false;
        HumanWalk = true;
        if (body.Agent != null)
        {
            body.Agent.Enabled = true;
        }

        if (WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, World.Random.Range(HumanWalkSpeed, HumanRunSpeed));
        }
    }

    private void MakeHumanIdle(bool standing)
    {
        HumanIdle = true;
        HumanStandIdle = standing;
        HumanWalk = false;
        HumanRunAway = HumanFollowRanger = HumanBeingChased = HumanBattleStance = false;
        HumanCalmDownTime = 0;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 599);
        if (HumanBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.StoppingDistance = HumanStoppingDistance;
            agent.BaseOffset = HumanBaseOffset;
        }

        HumanBody.StopAgent();
    }

    private void StartFollowing()
    {
        HumanIdle = HumanStandIdle = HumanWalk = false;
        HumanFollowRanger = true;
        HumanCalmDownTime = 0;
        HumanChaseTimeMax = World.Random.Range(0, HumanEndurance);
        if (HumanBody.Agent != null)
        {
            HumanBody.Agent.Enabled = true;
            HumanBody.Agent.StoppingDistance = HumanStoppingDistance;
        }
    }

    private void SurvivorFollowing(OutbreakBody body)
    {
        if (RangerTransform == null)
        {
            return;
        }

        if (RangerDistance > FollowLeaveDistance)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        // The ranger climbing into the jeep takes the survivors near him along, four at most.
        if (OurCarMain is { JeepEnter: true, JeepGettingOut: false } && OurSceneCharacters is { } registry
            && registry.JeepPassengersNo <= JeepPassengersMax)
        {
            BoardJeep(body, registry);
            return;
        }

        body.GoTo(RangerTransform.Position, RangerDistance > FollowAtOnceDistance ? HumanRunSpeed : HumanWalkSpeed);
    }

    private void BoardJeep(OutbreakBody body, Hunter.Game.Director.SceneCharacters registry)
    {
        var seatNo = registry.JeepPassengersNo + 1;
        if ((uint)seatNo >= (uint)registry.JeepPoObj.Length || registry.JeepPoObj[seatNo] is not { } seat)
        {
            return;
        }

        registry.JeepPassengersNo = seatNo;
        JeepSeatNo = seatNo;
        HumanEnterJeep = true;
        HumanFollowRanger = false;
        body.ColliderObj?.SetActive(false);
        body.StopAgent();
        if (body.Agent != null)
        {
            body.Agent.Enabled = false;
        }

        body.Play(OutbreakClips.Cower);
        body.Obj!.SetParent(seat, keepWorldPose: false);
        body.Transform!.LocalPosition = Vector3.Zero;
        body.Transform.LocalRotation = Quaternion.Identity;
        body.ShadowObj?.SetActive(false);
        body.ShadowRealObj?.SetActive(false);
    }

    private void LeaveJeep(OutbreakBody body)
    {
        if (OurSceneCharacters is { } registry)
        {
            registry.JeepPassengersNo = 0;
        }

        HumanEnterJeep = false;
        JeepSeatNo = 0;
        body.Obj!.SetParent(body.HomeParent, keepWorldPose: true);
        var exit = OurCarMain?.JeepHumanExitTrans;
        var at = exit != null ? exit.Position : body.Transform!.Position;
        body.Transform!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, body.Transform.EulerAngles.Y * MathF.PI / 180f);
        if (body.Agent != null)
        {
            body.Agent.Enabled = true;
            body.Agent.Warp(at);
        }

        MakeHumanIdle(standing: false);
        HumanStandIdle = false;
        HumanWalk = true;
        body.ColliderObj?.SetActive(true);
        _detailStale = true;
        if (WanderDestination(at) is { } destination)
        {
            body.GoTo(destination, HumanWalkSpeed);
        }
    }

    /// <summary>Every fifth call looks at the next zombie slot: a zombie close by that chases this very survivor.</summary>
    private void CheckZombiesAround()
    {
        if (HumanEnterJeep || HumanBeingChased || HumanAttacked || OurSceneCharacters is not { } registry)
        {
            return;
        }

        ZombieAliveCountCheckNo++;
        if (ZombieAliveCountCheckNo < ScanEvery)
        {
            return;
        }

        ZombieAliveCountCheckNo = 0;
        var count = Math.Min(registry.ZombieAliveNo, registry.ZombieAlive.Length);
        if (count <= 0)
        {
            return;
        }

        ZombieAliveCheckNo = ZombieAliveCheckNo + 1 >= count ? 0 : ZombieAliveCheckNo + 1;
        var z = ZombieAliveCheckNo;
        if (!registry.ZombieAlive[z] || registry.ZombieGrounded[z] || registry.ZombiePersueNo[z] != HumanAliveNo
            || registry.ZombieAliveTransform[z] is not { } zombie || HumanBody.Transform == null
            || Vector3.Distance(zombie.Position, HumanBody.Transform.Position) > ChasedNoticeDistance)
        {
            return;
        }

        HumanBeingChased = true;
        HumanChasedZombieNo = z;
        HumanIdle = HumanStandIdle = HumanWalk = HumanFollowRanger = HumanRunAway = false;
        if (HumanBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = false;
            agent.StoppingDistance = ZombieStoppingDistance;
        }

        HumanBody.GoTo(zombie.Position, 0.1f);
    }

    private void SurvivorChased(OutbreakBody body)
    {
        var registry = OurSceneCharacters;
        var z = HumanChasedZombieNo;
        if (registry == null || (uint)z >= (uint)registry.ZombieAlive.Length || registry.ZombieAliveTransform[z] is not { } zombie)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        if (registry.ZombieGrabbing[z])
        {
            HumanAttacked = true;
            HumanAttackA = true;
            HumanBattleStance = false;
            body.StopAgent();
            body.Play(OutbreakClips.Attacked1A);
            return;
        }

        // The zombie that chased it is down or gone: nothing more to face.
        if (!registry.ZombieAlive[z] || registry.ZombieGrounded[z] || registry.ZombiePersueNo[z] != HumanAliveNo)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        var distance = Vector3.Distance(zombie.Position, body.Transform!.Position);
        if (distance <= BattleStanceDistance && !HumanBattleStance)
        {
            HumanBattleStance = true;
            body.Play(OutbreakClips.BattleStance);
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = BattleStanceOffset;
                body.Agent.UpdatePosition = true;
            }
        }
        else
        {
            body.GoTo(zombie.Position, HumanBattleStance ? HumanWalkSpeed : 0.1f);
        }
    }

    private void SurvivorAttacked(OutbreakBody body)
    {
        if (HumanAttackA)
        {
            if (!body.Playing(OutbreakClips.Attacked1A))
            {
                HumanAttackA = false;
                HumanAttackB = true;
                body.Play(OutbreakClips.Attacked1B);
            }

            return;
        }

        if (HumanAttackB)
        {
            if (body.Playing(OutbreakClips.Attacked1B))
            {
                return;
            }

            HumanAttackB = false;
            // A draw of 1 to 3: a 2 pushes the zombie away, anything else is a bite.
            if (World.Random.Range(1, 3) == 2)
            {
                HumanAttackC = true;
                PlayOnce(PushSound);
                if (body.Agent != null)
                {
                    body.Agent.BaseOffset = PushedFreeOffset;
                }

                body.Play(OutbreakClips.Attacked1C);
            }
            else
            {
                if (OurSceneCharacters is { } registry && HasSlot(registry))
                {
                    registry.HumanBitten[HumanAliveNo] = true;
                    registry.HumanAlive[HumanAliveNo] = false;
                }

                HumanDie();
            }

            return;
        }

        if (HumanAttackC && !body.Playing(OutbreakClips.Attacked1C))
        {
            body.Play(OutbreakClips.Idle2);
            HumanAttackC = HumanAttacked = HumanBeingChased = HumanBattleStance = false;
            HumanChasedZombieNo = -1;
            HumanDieCountMax = World.Random.Range(60, 599);
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = HumanBaseOffset;
                body.Agent.UpdatePosition = true;
                body.Agent.StoppingDistance = HumanStoppingDistance;
            }

            HumanIdle = false;
            HumanRunAway = true;
            HumanRunAwayTime = 0;
            RunTo(body);
        }
    }

    private void RunTo(OutbreakBody body)
    {
        if (WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, HumanRunSpeed);
        }
    }

    // ================= Deaths =================

    /// <summary>Falls and will rise as a zombie; the ranger loses XP for it. Once only.</summary>
    public void HumanDie()
    {
        if (!HumanAlive || !SurvivorStanding)
        {
            return;
        }

        FallCommon();
        HumanBody.Play(OutbreakClips.Die1);
        // The zombie body waits where the survivor fell, to rise from there.
        if (ZombieBody.Transform != null && HumanBody.Transform != null)
        {
            ZombieBody.Agent?.Warp(HumanBody.Transform.Position);
            ZombieBody.Transform.SetPositionAndRotation(HumanBody.Transform.Position, HumanBody.Transform.Rotation);
        }

        OurMainLoop?.AwayZombieTweenerBegin();
    }

    /// <summary>Killed outright: no rising and no XP loss. Once only.</summary>
    public void HumanDieKilled()
    {
        if (!HumanAlive || !SurvivorStanding)
        {
            return;
        }

        FallCommon();
        _killedOutright = true;
        HumanBody.Play(OutbreakClips.Die3);
    }

    private void FallCommon()
    {
        if (HumanEnterJeep)
        {
            LeaveJeep(HumanBody);
        }

        HumanDying = true;
        HumanIdle = HumanStandIdle = HumanWalk = HumanRunAway = HumanFollowRanger = false;
        HumanBeingChased = HumanBattleStance = HumanAttacked = HumanAttackA = HumanAttackB = HumanAttackC = false;
        PlayOnce(DieSound);
        HumanBody.StopAgent();
        if (HumanBody.Agent != null)
        {
            HumanBody.Agent.Enabled = false;
        }

        HumanBody.ColliderObj?.SetActive(false);
        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.HumanAlive[HumanAliveNo] = false;
        }
    }

    /// <summary>The bitten survivor gets up as a zombie where it fell.</summary>
    private void Rise()
    {
        HumanBody.Show(false);
        HumanAlive = false;
        ZombieAlive = true;
        ResetZombieFlagsForRising();
        ZombieBody.Show(true);
        ZombieFadeDead = 1f;
        ZombieBody.Solid();
        _detailStale = true;
        ZombieBody.Play(OutbreakClips.GetUp);
        ZombieGetingUp = true;
        ZombieIdle = false;
        _outOfView = false;
        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.ZombieAlive[ZombieAliveNo] = true;
        }
    }

    private static void SetGroundedIn(Hunter.Game.Director.SceneCharacters? registry, int slot, bool grounded)
    {
        if (registry != null && (uint)slot < (uint)registry.ZombieGrounded.Length)
        {
            registry.ZombieGrounded[slot] = grounded;
        }
    }

    private void SetGrounded(int slot, bool grounded) => SetGroundedIn(OurSceneCharacters, slot, grounded);

    private void SurvivorGait(OutbreakBody body)
    {
        if (HumanAttacked || HumanEnterJeep || HumanBattleStance || body.Playing(OutbreakClips.Idle2))
        {
            return;
        }

        var speed = body.Agent is { Enabled: true, IsStopped: false, HasPath: true } agent && agent.UpdatePosition ? agent.Speed : 0f;
        body.Gait(speed <= 0.05f ? OutbreakClips.HumanStand : speed < (HumanWalkSpeed + HumanRunSpeed) / 2f ? OutbreakClips.HumanWalk : OutbreakClips.HumanRun);
    }
}
