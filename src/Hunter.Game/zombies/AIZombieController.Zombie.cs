using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>The zombie: roaming, hunting survivors, grabbing, feeding, knocked down, getting up, and going for the ranger.</summary>
public sealed partial class AIZombieController
{
    public const float AttackDistance = 0.7f;
    public const float RangerKillDistance = 0.6f;
    public const int RangerKillDamage = 101;
    public const float AttackOffset = -0.09f;

    // ---- Zombie state ----
    public bool ZombieIdle = true;
    public bool ZombieStandIdle;
    public bool ZombieChasing;
    public bool ZombieAttacking;
    public bool ZombieAttackA;
    public bool ZombieAttackB;
    public bool ZombieAttackC;
    public bool ZombieFeed;
    public bool ZombieFeeding;
    public bool ZombieFeedGetUp;
    public bool ZombieKillingHuman;
    public bool ZombieBiteHumanA;
    public bool ZombieBiteHumanC;
    public bool ZombieKnockedGround;
    public bool ZombieGetingUp;
    public bool ZombieDying;
    public bool ZombieDead;

    // ---- Zombie counters ----
    public int ZombieGetUpSecsCount;
    public int ZombieGetUpeMinCount;
    public int ZombieGetUpeCountMax;
    public int ZombieCalmDownTime;
    public int ZombieCalmDownTimeMax;
    public int HumanCheckNo;
    public int HumanCountNo;
    public int ZombieAttackCharNo = -1;
    public int TooFarCount;
    public int ZombieRecovery = 500;
    public float HumanInAreaDistance;

    private bool _headingForRanger;

    private bool ZombieDown => ZombieKnockedGround || ZombieGetingUp;

    private void ZombieFrame()
    {
        var body = ZombieBody;
        if (body.Transform == null)
        {
            return;
        }

        MeasureRanger(body);

        // 1: out of view it freezes, and one left far behind moves to a new spawn point.
        if (RangerDistance >= InViewRangeDistance)
        {
            if (!_outOfView)
            {
                _outOfView = true;
                body.StopAgent();
                body.Show(false);
                if (!ZombieDying && !ZombieDown && !ZombieFeed && !ZombieFeeding)
                {
                    MakeZombieIdle(standing: true);
                }
            }

            if (RangerDistance > RespawnAwayDistance && !ZombieDying && !ZombieDown)
            {
                TooFarCount++;
                if (TooFarCount >= TooFarCountMax)
                {
                    TooFarCount = 0;
                    PlaceBody(body, SpawnSearch(ZombieSpawnMin, ZombieSpawnMax, 25f, 100f));
                }
            }

            return;
        }

        // 2
        if (_outOfView)
        {
            _outOfView = false;
            body.Show(true);
            if (!ZombieDying && !ZombieDown)
            {
                ZombieFadeDead = 0f;
                body.Fade(0f);
                body.ShadowObj?.SetActive(false);
                MakeZombieIdle(standing: false);
            }
        }

        // 3
        if (!ZombieDying && ZombieFadeDead >= 1f)
        {
            if (MineWentOff(body.Transform.Position, out var mineDistance))
            {
                if (mineDistance < BlastKillDistance)
                {
                    ZombieDie();
                }
                else
                {
                    ZombieShotGround();
                }

                return;
            }

            UpdateDetail(body);
            if (!ZombieDown)
            {
                CheckHumansAround(body);
                ZombieAttack(body);
                ZombieFeeds(body);
            }
        }

        // 4
        if (ZombieGetingUp && !body.Playing(OutbreakClips.GetUp))
        {
            ZombieGetingUp = ZombieKnockedGround = false;
            ZombieGetUpSecsCount = ZombieGetUpeMinCount = 0;
            ZombieGetUpeCountMax = World.Random.Range(30, 599);
            ZombieBody.ColliderObj?.SetActive(true);
            MakeZombieIdle(standing: false);
            SetGrounded(ZombieAliveNo, false);
            SetGrabbing(false);
        }

        // 5: down until the same two counters as a survivor's rising have run.
        if (ZombieKnockedGround && !ZombieGetingUp && !body.Playing(OutbreakClips.Die1))
        {
            ZombieGetUpSecsCount++;
            if (ZombieGetUpSecsCount >= RiseCountFrom)
            {
                ZombieGetUpeMinCount++;
            }

            if (ZombieGetUpeMinCount == ZombieGetUpeCountMax)
            {
                ZombieGetingUp = true;
                body.Play(OutbreakClips.GetUp);
            }
        }

        // 6
        if (ZombieDying && !body.Playing(OutbreakClips.Die3))
        {
            ZombieDying = false;
            ZombieDead = true;
            ZombieAlive = false;
            MoanSound?.Stop();
            body.Show(false);
            body.DeadShadowObj?.SetActive(true);
            if (OurSceneCharacters is { } registry && HasSlot(registry))
            {
                registry.ZombieAlive[ZombieAliveNo] = false;
                registry.ZombieGrounded[ZombieAliveNo] = false;
            }

            return;
        }

        // 7
        if (!ZombieDying && ZombieFadeDead < 1f)
        {
            ZombieFadeDead = Math.Min(1f, ZombieFadeDead + 0.01f);
            body.Fade(ZombieFadeDead);
            if (ZombieFadeDead >= 1f)
            {
                body.Solid();
                _detailStale = true;
            }
        }

        ZombieGait(body);
    }

    private void MakeZombieIdle(bool standing)
    {
        ZombieIdle = true;
        ZombieStandIdle = standing;
        ZombieChasing = false;
        _headingForRanger = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 599);
        if (ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = ZombieBaseOffset;
            agent.StoppingDistance = ZombieStoppingDistance;
        }

        ZombieBody.StopAgent();
        SetPersue(-1);
    }

    private void ZombieIdleStep(OutbreakBody body)
    {
        IdleCount++;
        if (IdleCount < IdleCountMax)
        {
            return;
        }

        IdleCount = 0;
        IdleCountMax = World.Random.Range(90, 599);
        ZombieStandIdle = !ZombieStandIdle;
        if (ZombieStandIdle)
        {
            body.StopAgent();
        }
        else if (WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, ZombieWalkSpeed);
        }
    }

    /// <summary>Hunting: a survivor near enough is chased and grabbed; otherwise the ranger, when he comes close.</summary>
    private void CheckHumansAround(OutbreakBody body)
    {
        if (ZombieFeed || ZombieFeeding || ZombieFeedGetUp || ZombieAttacking || OurSceneCharacters is not { } registry)
        {
            return;
        }

        if (!ZombieChasing)
        {
            ScanForSurvivor(body, registry);
        }

        if (ZombieChasing)
        {
            ChaseVictim(body, registry);
            return;
        }

        // The ranger: turned on when near, killed within arm's reach.
        if (RangerAlive && RangerTransform != null && !RangerInJeep && RangerDistance < RangerFollowDistance)
        {
            ZombieIdle = false;
            _headingForRanger = true;
            body.GoTo(RangerTransform.Position, ZombieRunSpeed);
            if (RangerDistance < RangerKillDistance)
            {
                ZombieKillingHuman = true;
                ZombieAttacking = true;
                ZombieAttackA = true;
                body.StopAgent();
                body.Play(OutbreakClips.Attack1A);
                if (OurAIHumanCharController is { RangerDead: false })
                {
                    OurMainLoop?.GameObject.SendMessage(MessageNames.HealthMinus, RangerKillDamage);
                }
            }

            return;
        }

        if (_headingForRanger)
        {
            MakeZombieIdle(standing: false);
        }

        if (ZombieIdle)
        {
            ZombieIdleStep(body);
        }
    }

    private void ScanForSurvivor(OutbreakBody body, SceneCharacters registry)
    {
        HumanCountNo++;
        if (HumanCountNo < ScanEvery)
        {
            return;
        }

        HumanCountNo = 0;
        var count = Math.Min(registry.HumanAliveNo, registry.HumanAlive.Length);
        if (count <= 0)
        {
            return;
        }

        HumanCheckNo = HumanCheckNo + 1 >= count ? 0 : HumanCheckNo + 1;
        var slot = HumanCheckNo;
        if (!registry.HumanAlive[slot] || registry.HumansAliveTransform[slot] is not { } survivor)
        {
            return;
        }

        HumanInAreaDistance = World.Random.Range(HumanInAreaDistanceMin, HumanInAreaDistanceMax);
        if (Vector3.Distance(survivor.Position, body.Transform!.Position) > HumanInAreaDistance)
        {
            return;
        }

        ZombieChasing = true;
        ZombieIdle = ZombieStandIdle = false;
        _headingForRanger = false;
        ZombieAttackCharNo = slot;
        SetPersue(slot);
    }

    private void ChaseVictim(OutbreakBody body, SceneCharacters registry)
    {
        var slot = ZombieAttackCharNo;
        if ((uint)slot >= (uint)registry.HumanAlive.Length || !registry.HumanAlive[slot] || registry.HumansAliveTransform[slot] is not { } victim)
        {
            // The victim fell to someone else or is gone: back to roaming.
            MakeZombieIdle(standing: false);
            return;
        }

        body.GoTo(victim.Position, ZombieRunSpeed);
        if (Vector3.Distance(victim.Position, body.Transform!.Position) > AttackDistance)
        {
            return;
        }

        ZombieChasing = false;
        ZombieAttacking = true;
        ZombieAttackA = true;
        ZombieAttackB = ZombieAttackC = false;
        body.StopAgent();
        if (body.Agent != null)
        {
            body.Agent.BaseOffset = AttackOffset;
        }

        Face(body, victim.Position);
        body.Play(OutbreakClips.Attack1A);
        SetGrabbing(true);
    }

    private void ZombieAttack(OutbreakBody body)
    {
        if (ZombieAttackA)
        {
            if (body.Playing(OutbreakClips.Attack1A))
            {
                return;
            }

            ZombieAttackA = false;
            if (ZombieKillingHuman)
            {
                StartFeeding(body);
                return;
            }

            ZombieAttackB = true;
            body.Play(OutbreakClips.Attack1B);
            return;
        }

        if (!ZombieAttackB)
        {
            return;
        }

        var registry = OurSceneCharacters;
        if (registry != null && (uint)ZombieAttackCharNo < (uint)registry.HumanBitten.Length && registry.HumanBitten[ZombieAttackCharNo])
        {
            StartFeeding(body);
            return;
        }

        if (!body.Playing(OutbreakClips.Attack1B))
        {
            // Pushed away: it goes down.
            ZombieShotGround();
        }
    }

    private void StartFeeding(OutbreakBody body)
    {
        ZombieAttacking = ZombieAttackA = ZombieAttackB = ZombieAttackC = false;
        ZombieFeed = true;
        ZombieGetUpeCountMax = World.Random.Range(30, 599);
        body.Play(OutbreakClips.FeedGetUp, OutbreakClips.FeedStartSpeed, OutbreakClips.FeedStartTime);
        PlayOnce(EatSound);
        SetGrabbing(false);
    }

    private void ZombieFeeds(OutbreakBody body)
    {
        if (ZombieFeed && !body.Playing(OutbreakClips.FeedGetUp))
        {
            ZombieFeed = false;
            ZombieFeeding = true;
            body.Play(OutbreakClips.Feed);
            return;
        }

        if (ZombieFeeding && !ZombieKillingHuman && OurSceneCharacters is { } registry
            && (uint)ZombieAttackCharNo < (uint)registry.ZombieGrounded.Length && !registry.ZombieGrounded[ZombieAttackCharNo])
        {
            // The victim has risen: the feeder stands up with it.
            ZombieFeeding = false;
            ZombieFeedGetUp = true;
            body.Play(OutbreakClips.FeedGetUp, 1f, 0f);
            PlayOnce(MoanSound);
            return;
        }

        if (ZombieFeedGetUp && !body.Playing(OutbreakClips.FeedGetUp))
        {
            ZombieFeedGetUp = false;
            ZombieIdle = false;
            _headingForRanger = true;
            SetPersue(-1);
            ZombieAttackCharNo = -1;
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = ZombieBaseOffset;
            }

            if (RangerTransform != null)
            {
                body.GoTo(RangerTransform.Position, ZombieRunSpeed);
            }
        }
    }

    // ================= Deaths =================

    /// <summary>Killed: it pays the ranger once, however it died.</summary>
    public void ZombieDie()
    {
        if (!ZombieAlive || ZombieDying || ZombieDead)
        {
            return;
        }

        ClearZombieActions();
        ZombieDying = true;
        ZombieKnockedGround = ZombieGetingUp = false;
        ZombieBody.Play(OutbreakClips.Die3);
        PlayOnce(DieSound);
        ZombieBody.StopAgent();
        ZombieBody.ColliderObj?.SetActive(false);
        if (OurSceneCharacters is { } registry && HasSlot(registry))
        {
            registry.ZombieAlive[ZombieAliveNo] = false;
        }

        SetGrabbing(false);
        Creatures.CreatureLooks.Award(OurMainLoop, ZombieXpAddValue);
    }

    /// <summary>Knocked down by a body hit, a blast or a push; it gets up later.</summary>
    public void ZombieShotGround()
    {
        if (!ZombieAlive || ZombieDying || ZombieDead)
        {
            return;
        }

        ClearZombieActions();
        ZombieKnockedGround = true;
        ZombieGetingUp = false;
        ZombieGetUpSecsCount = ZombieGetUpeMinCount = 0;
        ZombieBody.Play(OutbreakClips.Die1);
        PlayOnce(DieSound);
        ZombieBody.StopAgent();
        SetGrounded(ZombieAliveNo, true);
        SetGrabbing(false);
    }

    private void ClearZombieActions()
    {
        ZombieIdle = ZombieStandIdle = ZombieChasing = ZombieAttacking = ZombieAttackA = ZombieAttackB = ZombieAttackC = false;
        ZombieFeed = ZombieFeeding = ZombieFeedGetUp = ZombieKillingHuman = false;
        _headingForRanger = false;
        SetPersue(-1);
        if (ZombieBody.Agent != null)
        {
            ZombieBody.Agent.BaseOffset = ZombieBaseOffset;
        }
    }

    private void ResetZombieFlagsForRising()
    {
        ClearZombieActions();
        ZombieKnockedGround = ZombieDying = ZombieDead = false;
        ZombieGetUpSecsCount = ZombieGetUpeMinCount = 0;
        ZombieHitCount = 0f;
        ZombieAttackCharNo = -1;
        if (ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.StoppingDistance = ZombieStoppingDistance;
        }
    }

    private void SetGrabbing(bool grabbing)
    {
        if (OurSceneCharacters is { } registry && (uint)ZombieAliveNo < (uint)registry.ZombieGrabbing.Length)
        {
            registry.ZombieGrabbing[ZombieAliveNo] = grabbing;
        }
    }

    private void SetPersue(int slot)
    {
        if (OurSceneCharacters is { } registry && (uint)ZombieAliveNo < (uint)registry.ZombiePersueNo.Length)
        {
            registry.ZombiePersueNo[ZombieAliveNo] = slot;
        }
    }

    private static void Face(OutbreakBody body, Vector3 target)
    {
        var to = target - body.Transform!.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
        {
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        }
    }

    private void ZombieGait(OutbreakBody body)
    {
        if (ZombieDying || ZombieDown || ZombieAttacking || ZombieFeed || ZombieFeeding || ZombieFeedGetUp)
        {
            return;
        }

        var speed = body.Agent is { Enabled: true, IsStopped: false, HasPath: true } agent ? agent.Speed : 0f;
        body.Gait(speed <= 0.05f ? OutbreakClips.ZombieStand : speed < (ZombieWalkSpeed + ZombieRunSpeed) / 2f ? OutbreakClips.ZombieWalk : OutbreakClips.ZombieRun);
    }
}
