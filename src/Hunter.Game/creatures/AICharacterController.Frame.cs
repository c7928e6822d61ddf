using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The creature's frame: near or far from the ranger, idling, contact, the chase and attack, and the water.</summary>
public sealed partial class AICharacterController
{
    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        // 1: the tracker follows a tracked creature.
        UpdateTracker();

        // 2: a delayed spawn waits its frames.
        if (SpawnDelay || SpawnGameDelay)
        {
            SpawnDelayCount++;
            if (SpawnDelayCount < SpawnRetryFrames)
            {
                return;
            }

            if (SpawnDelay)
            {
                SpawnDelay = false;
                NewSpawn();
            }

            if (SpawnGameDelay)
            {
                SpawnGameDelay = false;
                GameSpawn();
            }

            return;
        }

        // 3: near or far from the ranger.
        MeasureRanger();

        if (RangerDistance < AnimalInRangeDistance)
        {
            InRange();
        }
        else
        {
            OutOfRange();
        }
    }

    private void UpdateTracker()
    {
        var director = OurMainLoop;
        if (director == null || OurQuest == null || !TrackMe || !director.StarBurstTrackerUnlocked || !IsQuestTarget)
        {
            return;
        }

        TrackerCount++;
        if (TrackerCount >= TrackerPeriod)
        {
            TrackerCount = 0;
            if (director.TrackerTargetTransform != null)
            {
                director.TrackerTargetTransform.Position = Self.Position;
            }

            director.TrackerUpdate();
        }
    }

    private void InRange()
    {
        // 1: in range: the body shown.
        if (AnimalObj is { ActiveSelf: false })
        {
            AnimalColObj?.SetActive(true);
            AnimalBodyObj?.SetActive(true);
            AnimalObj.SetActive(true);
            UseFadeMaterial(0f);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(false);
        }

        // 2: the living creature's states.
        if (IsLive)
        {
            if (LiveBehaviour())
            {
                return;
            }
        }

        // 3: the water.
        WaterCheck();

        // 4, 5, 6: the death clip, the fade and the return elsewhere.
        if (RunDeathAndFade(_deathClip))
        {
            ShowShadowForLevel(near: true);
        }
    }

    protected override void ReportDeathToStats() => OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalNo);

    protected override void FleeGas() => GasCanisterRun();

    private void OutOfRange()
    {
        // 1: out of range: the body hidden.
        if (AnimalObj is { ActiveSelf: true })
        {
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }

            AnimalColObj?.SetActive(false);
            AnimalBodyObj?.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalWaterSplashStanding?.SetActive(false);
            SetDangerFlag(true);
            AnimalStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(90, 600);
            TooFarCount = 0;
        }

        // 2: too far for too long: placed again nearer.
        if (RangerDistance <= AnimalTooFarDistance || Brontosaurus || IsQuestTarget)
        {
            return;
        }

        TooFarCount++;
        SpawnDistance = OurAIHumanCharController is { RangerInJeep: true } ? 120f : 95f;
        if (TooFarCount < SpawnDistance)
        {
            return;
        }

        TooFarCount = 0;
        if (OstrelGame || BrimlowGame || Dravik2Game || HelvaneGame)
        {
            GameSpawn();
            return;
        }

        if (RangerTransform == null)
        {
            return;
        }

        var (centre, radius) = Ostrel ? (OstrelAreaTransform, OstrelAreaRadius)
            : Dravik ? (DravikAreaTransform, DravikAreaRadius)
            : Brimlow ? (BrimlowAreaTransform, BrimlowAreaRadius)
            : (null, 0f);
        if (centre == null)
        {
            return;
        }

        RangerInAreaDistance = Vector3.Distance(centre.Position, RangerTransform.Position);
        if (RangerInAreaDistance < radius)
        {
            GameSpawn();
        }
    }

    // True when the frame ends here.
    private bool LiveBehaviour()
    {
        var position = Self.Position;

        // 1, 2: a mine or the gas first.
        if (MetFieldHazard(position))
        {
            return true;
        }

        // 3: the shadow for the distance.
        ShowShadowForLevel(near: RangerDistance <= 50f);

        // 4: pace and the ranger's state.
        AnimalOverallSpeed = AnimalAgent != null ? AnimalAgent.Velocity.Length() : 0f;
        var ranger = OurAIHumanCharController;
        RangerDead = ranger != null ? ranger.RangerDead : OurSceneController?.RangerDead ?? false;
        RangerReady = ranger == null || ranger.RangerReady;

        // Legs keep pace with the ground; a creature standing still stands still.
        if (_locomotion != null && _locomotion.Enabled)
        {
            _locomotion.Speed = Math.Min(3f, AnimalOverallSpeed / Math.Max(0.1f, LocomotionStride));
        }

        // 5: idling.
        if (AnimalIdle)
        {
            Idle();
            return false;
        }

        // 6: going into, staying in and coming out of hiding.
        if (AnimalIntoHide)
        {
            SetSpeed(0f);
            if (!ClipPlaying(ClipNames.Hide))
            {
                AnimalIntoHide = false;
                AnimalHiding = true;
            }

            return true;
        }

        if (AnimalHiding)
        {
            SetSpeed(0f);
            if (RangerDistance > AnimalHideDistance)
            {
                AnimalHideCount++;
            }

            if (AnimalHideCount > 90)
            {
                AnimalHiding = false;
                AnimalOutHide = true;
                AnimalAnimation?.CrossFade(ClipNames.OutHide);
            }

            return true;
        }

        if (AnimalOutHide)
        {
            if (!ClipPlaying(ClipNames.OutHide))
            {
                AnimalOutHide = false;
                AnimalIdle = true;
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                SetNoLook(false);
            }

            return true;
        }

        if (AnimalHurt)
        {
            SetSpeed(AgentSpeed > 0f ? AgentSpeed - 8f : 0f);
            if (!ClipPlaying(ClipNames.Hurt))
            {
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                AnimalHurt = false;
                SetSpeed(AnimalRunSpeed);
                if (AnimalAgent != null)
                {
                    AnimalAgent.IsStopped = false;
                }

                SetNoLook(false);
            }

            return true;
        }

        // 7: contact with the ranger; a dead ranger ends the attack.
        if (AnimalCanKill)
        {
            if (!RangerDead && RangerReady && RangerDistance < AnimalKillDistance)
            {
                Contact();
            }

            if (RangerDead && !AnimalAttack && !AnimalRunLeap)
            {
                MakeIdle();
                return true;
            }
        }

        // 8: the chase.
        if (AnimalChaseRanger && Chase())
        {
            return true;
        }

        // Running away until calm again, unless hurt.
        if (AnimalRunAwayRanger && !AnimalHurt)
        {
            RunAwayStep();
        }

        return false;
    }

    private void Idle()
    {
        // 5.1
        IdleCount++;
        if (AnimalStandIdle)
        {
            if (IdleCount >= IdleCountMax)
            {
                IdleDest();
            }
        }
        else if (IdleCount >= IdleCountMax)
        {
            AnimalStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(90, 600);
            if (AgentEnabled)
            {
                AnimalAgent!.IsStopped = true;
            }
        }

        // 5.2
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady)
        {
            return;
        }

        if (!AnimalDetectsMoveOnly)
        {
            if (RangerDistance > NoticeAlwaysDistance && AnimalCalmDownTime < AnimalCalmDownTimeMax)
            {
                AnimalCalmDownTime++;
            }
            else
            {
                MakeRun();
            }
        }
        else if (RangerOverallSpeed > 0.01f)
        {
            MakeRun();
        }
    }

    private void Contact()
    {
        if (!Velociraptor && AnimalAttackDamage < 1)
        {
            OurAIHumanCharController?.SendMessage(RangerMessages.OnDie);
            AnimalColObj?.SetActive(false);
            AnimalRigidbody?.Sleep();
            return;
        }

        // One bite per attack, even when an attack is cut short on that very frame.
        if (AnimalAttackCount == 5 && !_attackDamageSent)
        {
            _attackDamageSent = true;
            OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
        }
    }

    // True when the frame ends here.
    private bool Chase()
    {
        // 8.1
        if (AnimalDetectsMoveOnly && RangerOverallSpeed <= 0.01f && !AnimalAttack && !AnimalHurt && !AnimalRunLeap)
        {
            MakeIdle();
            return true;
        }

        // 8.2
        if (AnimalAttack)
        {
            if (AnimalAttackTransform != null)
            {
                GoTo(AnimalAttackTransform.Position, force: false);
            }

            AnimalAttackCount++;
            if (AnimalJumpAttack)
            {
                var time = AnimalAnimation?[ClipNames.Attack]?.Time ?? 0f;
                if (time >= AnimalAttackEndStop)
                {
                    SetSpeed(0f);
                }
                else if (time > AnimalAttackMidSlow)
                {
                    SetSpeed(AgentSpeed - 0.0025f);
                }
            }
            else
            {
                SetSpeed(AgentSpeed > 0f ? AgentSpeed - 2f : 0f);
            }

            if (!ClipPlaying(ClipNames.Attack))
            {
                AnimalAttack = false;
                SetSpeed(AnimalRunSpeed);
                SetNoLook(false);
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
            }

            if (AnimalHasTail && AnimalTailColTrans != null && RangerTransform != null && !RangerDead
                && Vector3.Distance(AnimalTailColTrans.Position, RangerTransform.Position) < TailKillDistance)
            {
                OurAIHumanCharController?.SendMessage(RangerMessages.OnDie);
            }

            return false;
        }

        // 8.3
        if (AnimalRunLeap && !AnimalHurt)
        {
            if (AnimalAttackTransform != null)
            {
                GoTo(AnimalAttackTransform.Position, force: false);
            }

            var leap = AnimalAnimation?[ClipNames.RunLeap]?.NormalizedTime ?? 1f;
            if (leap > 0.55f)
            {
                SetSpeed(0f);
            }
            else if (leap > 0.35f)
            {
                SetSpeed(AgentSpeed - 0.125f);
            }
            else if (leap > 0.25f)
            {
                SetSpeed(AgentSpeed - 0.01f);
            }

            if (!ClipPlaying(ClipNames.RunLeap))
            {
                AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
                AnimalRunLeap = false;
                SetSpeed(AnimalRunSpeed);
            }

            return false;
        }

        // 8.4
        if (AnimalHurt)
        {
            return false;
        }

        if (!RangerDead && RangerTransform != null)
        {
            GoTo(RangerTransform.Position, force: false);
        }

        if (AnimalCanRunLeap && World.Random.Range(0, 100) == 50)
        {
            AnimalAnimation?.CrossFade(ClipNames.RunLeap, 0.3f);
            AnimalRunLeap = true;
            return true;
        }

        if (RangerDistance < AnimalAttackDistance && !RangerDead && (World.Random.Range(0, 35) == 7 || AnimalRushAttack))
        {
            AnimalAttack = true;
            AnimalAttackCount = 0;
            _attackDamageSent = false;
            if (AnimalHasTail)
            {
                OurAnimalSFXController?.OnTail();
            }
            else
            {
                OurAnimalSFXController?.OnDie();
            }

            AnimalAnimation?.CrossFade(ClipNames.Attack, 0.75f);
            SetNoLook(true);
            SetSpeed(AnimalRunSpeed);
            return true;
        }

        AnimalChaseTime++;
        if (AnimalChaseTime > AnimalChaseTimeMax)
        {
            MakeIdle();
            return true;
        }

        return false;
    }

    private void WaterCheck()
    {
        WaterCheckCount++;
        if (WaterCheckCount < AnimalWaterNo + 31)
        {
            return;
        }

        WaterCheckCount = 0;
        var probe = Sarcosuchus && AnimalCrocWaterDetectTrans != null ? AnimalCrocWaterDetectTrans.Position : Self.Position + Vector3.UnitY;
        if (!World.Physics.Raycast(probe, -Vector3.UnitY, 10f, out var hit, AnimalWaterMask))
        {
            return;
        }

        if (hit.CompareTag(CreatureTags.Water))
        {
            if (AnimalWaterSplashStanding != null)
            {
                AnimalWaterSplashStanding.SetActive(true);
                var ripple = AnimalWaterSplashStanding.Transform;
                var at = ripple.Position;
                ripple.Position = new Vector3(at.X, probe.Y - hit.Distance + 0.03f, at.Z);
            }

            if (Sarcosuchus && !ClipPlaying(ClipNames.SlowSwim))
            {
                AnimalAnimation?.CrossFade(ClipNames.SlowSwim, 0.3f);
                AnimalSwim = true;
                if (AnimalAgent != null)
                {
                    AnimalAgent.BaseOffset = -0.1f;
                }

                SetSpeed(AnimalSwimSpeed);
            }

            return;
        }

        AnimalWaterSplashStanding?.SetActive(false);
        if (Sarcosuchus && AnimalSwim)
        {
            SetSpeed(AnimalRunSpeed);
            if (AnimalAgent != null)
            {
                AnimalAgent.BaseOffset = 0.5f;
            }

            if (AnimalAnimation != null && AnimalAnimation.HasClip(ClipNames.Locomotion) && !AnimalAnimation.IsPlaying(ClipNames.Locomotion))
            {
                AnimalAnimation.CrossFade(ClipNames.Locomotion, 0.3f);
                AnimalSwim = false;
            }
        }
    }
}
