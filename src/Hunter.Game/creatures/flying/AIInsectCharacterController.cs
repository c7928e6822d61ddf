/*
 * Flies the members of three flocks with one controller, the flock being told by two flags and the
 * member's place by its number. Update first settles whether the ranger is in range: out of range
 * a member is hidden and just moves between goals, in range Behave sends it to Roam, Hover or
 * Swarm. Members act on one another through broadcasts on AnimalsObj, which raise the alarm or
 * bring the flocks back, and through the scene's death counts and the main loop's flags. A killed
 * member goes from Die through EndDeath to GoneForGood and waits hidden until Activate runs again.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The three flocks one controller flies.</summary>
public enum InsectFlock
{
    /// <summary>
    /// The numeric values index FirstUniqueNo and FlyPhases, so the order here must match both
    /// tables, and a new flock needs an entry in each.
    /// </summary>
    Insectorsaurus,
    Bee,
    Mallard,
}

/// <summary>
/// A member of a flying flock: the giant insects and the bees hover at their flock's destination, swarm
/// a ranger who comes near or shoots near them, sting him in short attacks and calm down again; the
/// mallards roam between spawn points. Dead members stay away until their flock has lost enough to be
/// placed afresh, when every flock comes back at once.
/// </summary>
public sealed class AIInsectCharacterController : FlyingCreature
{
    public const string FlyClip = "Fly";
    /// <summary>
    /// Updates spent at the goal before Hover calls MakeIdle. The test is for more than 750, so it
    /// happens on the 751st.
    /// </summary>
    public const int HiveFrames = 750;
    public const int AttackFrames = 30;

    /// <summary>First pause number of each flock; a member's danger flag is its number less this.</summary>
    public static readonly int[] FirstUniqueNo = { 30, 121, 150 };

    /// <summary>
    /// Starting points within the fly clip, as fractions of its length, one row for a flock and one
    /// entry for a slot. Different values keep flock-mates from beating their wings in step.
    /// </summary>
    private static readonly float[][] FlyPhases =
    {
        new[] { 0.3f, 0.9f, 0.6f },
        new[] { 0.3f, 0.9f, 0.6f, 0.4f, 0.8f },
        new[] { 0.2f, 0.9f, 0.7f, 0.5f },
    };

    public bool AnimalBee;
    public bool AnimalMallard;
    public float AnimalSlowFlySpeed = 2.2f;
    public float AnimalFlySpeed = 5.2f;
    public float AnimalAttackDistance = 6f;
    public float AnimalKillDistance = 1.5f;
    /// <summary>
    /// Upper ends of random draws: a chase lasts from 200 updates up to AnimalEndurance, a calm
    /// spell from 25 up to AnimalRecovery. Keep them above those lower ends.
    /// </summary>
    public int AnimalEndurance = 500;
    public int AnimalRecovery = 500;
    public int AnimalAtHiveCount;
    public float AnimalNavNearDistance;
    public int AnimalAttackCount;
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int WaterCheckCount;
    public bool AnimalHurt;
    public bool AnimalAttack;
    public bool AnimalChaseRanger;
    public bool RangerDead;
    public bool RangerReady;
    public bool SfxCanCallOut;
    public bool SfxCanRoar;
    public bool AnimalScaredOfRanger;
    public bool AnimalScaredOfRangerJeep;
    public bool AnimalCanRunDie;
    public GameObject? AnimalBodyWingsObj;
    public MeshRenderer? AnimalWing1Renderer;
    public MeshRenderer? AnimalWing2Renderer;
    public Material? AnimalWingsMaterial;
    public Transform? AnimalAttackTransform;
    public AnimalSFXController? OurAnimalSFXController;
    public AudioSource? WingSound;

    /// <summary>
    /// Set by Die and polled by Update, which ends the dying stage when this clip stops.
    /// </summary>
    private string _deathClip = ClipNames.Die;

    /// <summary>
    /// The mallard flag is tested first and so wins if both are set. The result also fixes the
    /// slot: a bee numbered 123 gets 123 - 121 = 2.
    /// </summary>
    public InsectFlock Flock => AnimalMallard ? InsectFlock.Mallard : AnimalBee ? InsectFlock.Bee : InsectFlock.Insectorsaurus;

    /// <summary>Which of its flock's danger flags this member writes.</summary>
    public int FlockSlot => AnimalUniqueNo - FirstUniqueNo[(int)Flock];

    protected override void Start()
    {
        PrepareFlight();
        AnimalInRangeDistance = OurMainLoop?.FarClipPlaneMax ?? AnimalInRangeDistance;
        var scene = OurSceneController;
        // Roaming goals come from the ranger's spawn table, bounded by the smaller of its
        // configured count and its length. Without a scene the range is empty.
        SpawnMin = 0;
        SpawnMax = scene == null ? 0 : Math.Min(scene.HumanSpawnMax, scene.HumanSpawnTransform.Length);
    }

    // ================= Messages =================

    public override void AnimalsOff()
    {
        base.AnimalsOff();
        // In these arrays true means too far to be a danger, so a member that is switched off must
        // not leave false behind.
        SetFlag(DangerFlags, FlockSlot, true);
    }

    /// <summary>The whole flock placed afresh; every member of every flock answers.</summary>
    public void MakeFlyingAnimalsRespawn() => Activate();

    /// <summary>A flock-mate's alarm: a calm member near enough takes off at the ranger.</summary>
    public void MakeInsectorsaurusFly()
    {
        // The same margin of 3 that Update uses, so a member beyond the visible range does not
        // answer.
        var reach = (OurMainLoop?.FarClipPlaneMax ?? AnimalInRangeDistance) + 3f;
        // The distance is measured now, because the message can arrive before this member's own
        // Update has refreshed RangerDistance. A member already swarming is not idle and keeps its
        // current chase.
        if (!IsLive || !AnimalIdle || BodyHidden || RangerDistanceNow() >= reach)
        {
            return;
        }

        MakeFly();
        OurAnimalSFXController?.OnCallOut();
    }

    // ================= Life =================

    public override void Activate()
    {
        if (!BeginFlight(readRange: true))
        {
            return;
        }

        AnimalObj?.SetActive(true);
        AnimalIdle = true;
        AnimalHurt = AnimalAttack = AnimalChaseRanger = AnimalRunAwayRanger = AnimalDying = AnimalDead = false;
        AnimalHitCount = 0f;
        AnimalChaseTime = AnimalChaseTimeMax = 0;
        GasHealth = 100f;
        UseFadeMaterial(0f);
        HideShadows();
        AnimalRigidbody?.WakeUp();
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = false;
        }

        // A random arrival radius for each life, so members turn to their next goals at different
        // distances.
        AnimalNavNearDistance = Rand.Range(0f, 10f);
        RangerAttackDistance = Rand.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        SetRenderersEnabled(true);
        var spawn = SpawnMarker;
        if (spawn != null)
        {
            // The marker is lowered by AnimalSpawnHeight to give the point where the member is
            // put; Shuffle is called after the placement.
            var at = spawn.Position - new Vector3(0f, AnimalSpawnHeight, 0f);
            if (AnimalAgent != null)
            {
                AnimalAgent.Warp(at);
            }
            else
            {
                Self.Position = at;
            }

            Shuffle();
        }

        AnimalWaterSplashStanding?.SetActive(false);
        // A new life starts hidden and flagged as too far. The next Update within range finds the
        // body hidden and shows it through ComeIntoRange.
        HideMember();
        GameBegin = false;
        Fly();
    }

    /// <summary>Back to the flock: slowly to its destination, wings beating in the member's own phase.</summary>
    public void Fly()
    {
        AnimalAtHiveCount = 0;
        if (AnimalAgent != null)
        {
            AnimalAgent.StoppingDistance = 0.65f;
            AnimalAgent.UpdateRotation = true;
        }

        var destination = DestinationMarker;
        if (destination != null)
        {
            FlyTo(destination.Position, AnimalSlowFlySpeed);
        }

        var state = AnimalAnimation?[FlyClip];
        var phases = FlyPhases[(int)Flock];
        // The unsigned comparison rejects both ends at once: a slot of -1 becomes 4294967295 and
        // fails like one past the end. Such a member keeps the clip's current phase.
        if (state != null && (uint)FlockSlot < (uint)phases.Length)
        {
            state.NormalizedTime = phases[FlockSlot];
        }

        AnimalAnimation?.CrossFade(FlyClip, 0.3f);
    }

    /// <summary>A roaming goal among the ranger's spawn points, at least 10 away.</summary>
    public override void NewDest()
    {
        var table = OurSceneController?.HumanSpawnTransform ?? Array.Empty<Transform?>();
        // The table may be shorter than SpawnMax or missing altogether, so the upper bound is cut
        // again here.
        var point = DrawAway(table, SpawnMin, Math.Min(SpawnMax, table.Length), Self.Position, 10f);
        if (point != null)
        {
            // Keeps a speed already above the slow one, so a fleeing member does not brake when it
            // picks its next goal.
            FlyTo(point.Position, Math.Max(AgentSpeed, AnimalSlowFlySpeed));
        }

        // Set even when no point was found. Swarm reads it to choose fleeing over chasing, and the
        // next arrival tries for another goal.
        AnimalRunAwayRanger = true;
        AnimalNavNearDistance = Rand.Range(0f, 10f);
    }

    /// <summary>
    /// Leaves the idle state either to flee or to chase, as CreatureAlarm.Flees decides. Clearing
    /// AnimalIdle is what moves Behave from Hover to Swarm.
    /// </summary>
    public void MakeFly()
    {
        AnimalIdle = false;
        if (AnimalAgent != null)
        {
            AnimalAgent.Enabled = true;
            AnimalAgent.Speed = AnimalFlySpeed;
            AnimalAgent.StoppingDistance = 0.01f;
            AnimalAgent.UpdateRotation = true;
            AnimalAgent.IsStopped = false;
        }

        CreatureAlarm.Sound(OurAnimalSFXController, SfxCanCallOut, SfxCanRoar);
        if (CreatureAlarm.Flees(this, AnimalScaredOfRanger, AnimalScaredOfRangerJeep))
        {
            NewDest();
        }
        else
        {
            AnimalChaseRanger = true;
            AnimalChaseTime = 0;
            // From the flyers' own source, flying at the ranger at full speed; the walkers draw from the world's.
            AnimalChaseTimeMax = Rand.Range(200, AnimalEndurance);
            if (RangerTransform != null)
            {
                FlyTo(RangerTransform.Position, AnimalFlySpeed);
            }
        }

        // Drawn anew for each alarm, so the distance at which a member reacts next time, or feels
        // far enough away when fleeing, varies.
        RangerAttackDistance = Rand.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>
    /// Restarts the calm-down count and returns to the flock. Fly also clears AnimalAtHiveCount,
    /// without which Hover would call this again on its next update at the goal.
    /// </summary>
    public override void MakeIdle()
    {
        AnimalIdle = true;
        AnimalChaseRanger = AnimalRunAwayRanger = AnimalAttack = false;
        AnimalCalmDownTime = 0;
        AnimalCalmDownTimeMax = Rand.Range(25, AnimalRecovery);
        Fly();
    }

    protected override void Update()
    {
        if (!AnimalOn || AnimalPause)
        {
            return;
        }

        MeasureRanger();
        // The margin of 3 applies to living, dying and dead members alike, and the return keeps
        // the in-range clip and fade steps from running on a hidden body.
        if (RangerDistance > AnimalInRangeDistance + 3f)
        {
            OutOfRange();
            return;
        }

        // A dead member is left hidden; it is shown again after Activate has cleared AnimalDead.
        if (BodyHidden && !AnimalDead)
        {
            ComeIntoRange();
        }

        // Behave returns true when it has changed the member's state, by gas, alarm or calming
        // down, and the rest of the update is then skipped.
        if (IsLive && Behave())
        {
            return;
        }

        if (!BodyHidden)
        {
            CheckWater();
        }

        if (AnimalDying)
        {
            Sink(0.05f, float.MinValue);
            if (!CreatureLooks.IsPlaying(AnimalAnimation, _deathClip))
            {
                EndDeath();
            }
        }
        else if (AnimalDead)
        {
            // A hidden dead body has already been through GoneForGood, so this check keeps the
            // respawn broadcast from being repeated on each update.
            if (!BodyHidden)
            {
                Sink(0.05f, float.MinValue);
                if (FadeOutDeadBody())
                {
                    GoneForGood();
                }
            }
        }
        else if (FadeInLivingBody() && AnimalWingsMaterial != null)
        {
            // The wings have a material of their own, put on when FadeInLivingBody reports true.
            // Without a wing material they keep what they have.
            AnimalWing1Renderer?.Material = AnimalWingsMaterial;
            AnimalWing2Renderer?.Material = AnimalWingsMaterial;
        }
    }

    private void OutOfRange()
    {
        if (!BodyHidden)
        {
            HideMember();
        }

        // A member that dies or lies dead out of sight is gone at once: its clip and fade would never
        // play out with the body hidden, and its flock would never come back.
        if (AnimalDying)
        {
            EndDeath();
        }

        if (AnimalDead)
        {
            // A value above zero marks a body whose departure has not been handled. Setting it to
            // zero first makes GoneForGood run once, not on each update out of range.
            if (AnimalFadeDead > 0f)
            {
                AnimalFadeDead = 0f;
                GoneForGood();
            }

            return;
        }

        // A hidden living member keeps travelling, so it may come into view somewhere other than
        // where it was last seen.
        if (Arrived(AnimalNavNearDistance))
        {
            NewDest();
        }
    }

    private void ComeIntoRange()
    {
        AnimalObj?.SetActive(true);
        AnimalBodyWingsObj?.SetActive(true);
        SetFlag(DangerFlags, FlockSlot, false);
        if (ShadowsOn)
        {
            (HighestVersion ? AnimalShadowRealObj : AnimalShadowObj)?.SetActive(true);
        }

        if (!AnimalDying && !AnimalDead)
        {
            // Fly may have asked for this clip while the body was hidden, so it is requested again
            // now that the body is active.
            AnimalAnimation?.CrossFade(FlyClip, 0.3f);
        }

        // A member comes back into view calm, but its goal is not changed. One that had been
        // roaming flies on to that point, and after 751 updates there MakeIdle sends it to the
        // flock's destination.
        AnimalAttack = AnimalChaseRanger = false;
        AnimalIdle = true;
        if (!AnimalDying && !AnimalDead && WingSound is { IsPlaying: false })
        {
            WingSound.Play();
        }
    }

    /// <summary>Out of sight: body, collider and wings away, and no danger to the ranger.</summary>
    private void HideMember()
    {
        AnimalObj?.SetActive(false);
        SetFlag(DangerFlags, FlockSlot, true);
        AnimalWaterSplashStanding?.SetActive(false);
        HideShadows();
        WingSound?.Stop();
    }

    // True when the frame ends here.
    private bool Behave()
    {
        if (DiedOfGas())
        {
            return true;
        }

        // Measured directly for the decisions below. Without a ranger it is the largest float, so
        // no nearness test passes.
        RangerDistance = RangerDistanceNow();
        AnimalOverallSpeed = AnimalAgent?.Velocity.Length() ?? 0f;
        // With no ranger controller he counts as alive and ready.
        RangerDead = OurAIHumanCharController?.RangerDead ?? false;
        RangerReady = OurAIHumanCharController?.RangerReady ?? true;
        // One draw serves the speed changes at 10 and 20 and the height changes at 13 and 25, so
        // an update makes at most one of them, each with a chance of about 1 in 27.
        var r = Rand.Range(0, 27);
        if (AnimalMallard)
        {
            Roam(r);
            return false;
        }

        return AnimalIdle ? Hover(r) : Swarm(r);
    }

    private void Roam(int r)
    {
        // Roaming speed wanders around AnimalFlySpeed by about 1, and height between 2.5 and 7.7
        // in steps of 0.01.
        JitterSpeed(r, 0.05f, AnimalFlySpeed, 1f);
        if (r == 13)
        {
            Climb(0.01f, 7.7f);
        }
        else if (r == 25)
        {
            Sink(0.01f, 2.5f);
        }

        if (Rand.Range(0, 145) == 7)
        {
            // A call to the sound controller on a living mallard, made in about one update out of
            // 145; the bird's state is not touched.
            OurAnimalSFXController?.OnDie();
        }

        if (Arrived(AnimalNavNearDistance))
        {
            NewDest();
        }
    }

    private bool Hover(int r)
    {
        if (RangerDistance < RangerAttackDistance && !RangerDead && RangerReady)
        {
            // Within 10 the alarm is immediate. Farther out, but inside the attack distance, the
            // calm spell must run out first: with a maximum of 100, the ranger is tolerated for
            // 100 such updates and the alarm goes out on the next.
            if (RangerDistance < 10f || AnimalCalmDownTime >= AnimalCalmDownTimeMax)
            {
                // Sent to the group rather than handled here, so flock-mates rise together. This
                // member's own state may change during the broadcast, which is why the update
                // ends.
                AnimalsObj?.BroadcastMessage(MessageNames.MakeInsectorsaurusFly);
                return true;
            }

            AnimalCalmDownTime++;
        }

        if (Arrived(1.5f))
        {
            // At the goal the member rises toward 4.75; on the way there JitterHeight works
            // between 1.25 and 1.75.
            Climb(0.01f, 4.75f);
            AnimalAtHiveCount++;
            if (AnimalAtHiveCount > HiveFrames)
            {
                MakeIdle();
            }
        }
        else
        {
            JitterSpeed(r, 0.025f, AnimalSlowFlySpeed, 0.1f);
            JitterHeight(r);
        }

        return false;
    }

    private bool Swarm(int r)
    {
        // Brings a member down from hovering height to the ranger's level. From 4.75 this takes
        // about 350 updates of 0.01, and a later random climb above 1.25 is taken back on the next
        // update.
        if (BaseOffset > 1.25f)
        {
            Sink(0.01f, 1.25f);
        }
        else
        {
            JitterHeight(r);
        }

        JitterSpeed(r, 0.05f, AnimalFlySpeed, 1f);
        var rangerAlive = !RangerDead && RangerReady;
        // The numbers form a single pattern, so the distance and the living ranger are required
        // for all three. In an attack that runs on undisturbed the count passes 5, 10 and 15,
        // which allows up to three stings.
        if (RangerDistance < AnimalKillDistance && rangerAlive && AnimalAttackCount is 5 or 10 or 15)
        {
            OurMainLoop?.SendMessage(MessageNames.HealthMinus, AnimalAttackDamage);
        }

        // An attack in progress is allowed to finish before the member calms down over a dead
        // ranger.
        if (RangerDead && !AnimalAttack)
        {
            MakeIdle();
            return true;
        }

        // Fleeing comes before attack and chase and returns in either case, so a fleeing member
        // never starts an attack. It calms down once the ranger is beyond RangerAttackDistance.
        if (AnimalRunAwayRanger)
        {
            if (Arrived(AnimalNavNearDistance))
            {
                NewDest();
            }

            if (RangerDistance > RangerAttackDistance)
            {
                MakeIdle();
                return true;
            }

            return false;
        }

        if (AnimalAttack)
        {
            if (AnimalAttackTransform != null)
            {
                FollowTo(AnimalAttackTransform.Position);
            }

            // The count starts at 0 and must exceed 30, so an attack ends on its 31st update and
            // the chase resumes on the next.
            AnimalAttackCount++;
            if (AnimalAttackCount > AttackFrames)
            {
                AnimalAttack = false;
            }

            return false;
        }

        if (RangerTransform != null)
        {
            FollowTo(RangerTransform.Position);
        }

        // Attack updates return earlier and are not counted, so the limit covers pure chasing and
        // attacks lengthen the whole pursuit.
        AnimalChaseTime++;
        if (AnimalChaseTime > AnimalChaseTimeMax)
        {
            MakeIdle();
            return true;
        }

        // Within reach, about one update in ten starts an attack, at a speed drawn from
        // AnimalFlySpeed up to 1.5 above it.
        if (RangerDistance < AnimalAttackDistance && !RangerDead && Rand.Range(0, 10) == 7)
        {
            AnimalAttack = true;
            AnimalAttackCount = 0;
            OurAnimalSFXController?.OnDie();
            SetSpeed(Rand.Range(AnimalFlySpeed, AnimalFlySpeed + 1.5f));
        }

        return false;
    }

    /// <summary>
    /// Walks the speed at random around a centre. The limit is tested before the step, so it can be
    /// passed by less than one step: with 5.2, 1 and 0.05, a speed of 6.19 still becomes 6.24. A
    /// faster attack speed can then only drift down.
    /// </summary>
    private void JitterSpeed(int r, float step, float around, float spread)
    {
        if (r == 10 && AgentSpeed < around + spread)
        {
            SetSpeed(AgentSpeed + step);
        }
        else if (r == 20 && AgentSpeed > around - spread)
        {
            SetSpeed(AgentSpeed - step);
        }
    }

    private void JitterHeight(int r)
    {
        if (r == 13)
        {
            Climb(0.01f, 1.75f);
        }
        else if (r == 25)
        {
            Sink(0.01f, 1.25f);
        }
    }

    private void CheckWater()
    {
        if (!WaterProbe.Due(ref WaterCheckCount, AnimalWaterNo))
        {
            return;
        }

        // Unlike a walker's, a flyer ripples the water only when it skims within 4 of it.
        if (!World.Physics.Raycast(Self.Position, -Vector3.UnitY, 10f, out var hit, Layers.AllLayers))
        {
            return;
        }

        var water = hit.CompareTag(GameTags.Water) && hit.Distance < 4f;
        AnimalWaterSplashStanding?.SetActive(water);
        if (water && AnimalWaterSplashStanding != null)
        {
            var at = AnimalWaterSplashStanding.Transform.Position;
            AnimalWaterSplashStanding.Transform.Position = new Vector3(at.X, hit.Point.Y + 0.03f, at.Z);
        }
    }

    /// <summary>
    /// Reached from Update when the death clip ends, or from OutOfRange at once. Clearing
    /// AnimalDying here keeps the jeep game's statistics message to one for each death.
    /// </summary>
    private void EndDeath()
    {
        if (OstrelJeepGame)
        {
            OurMainLoop?.SendMessage(MessageNames.StatsSetUp, AnimalTypeNo);
        }

        AnimalDying = false;
        AnimalDead = true;
        HideShadows();
        UseFadeMaterial(1f);
    }

    /// <summary>The faded body leaves; once its flock has been placed afresh, every flock comes back.</summary>
    private void GoneForGood()
    {
        HideMember();
        // Zero means the count has started over since the flock was placed afresh. While it is
        // above zero this member just stays hidden. With no scene the count reads as zero and the
        // broadcast goes out straight away.
        if (FlockDeadCount == 0)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeFlyingAnimalsRespawn);
        }
    }

    // ================= Shots and the kill =================

    protected override void ResolveShot(Vector3 hitPoint, RaycastHit record, bool arrow)
    {
        if (!CanBeShot || (arrow && BodyHidden))
        {
            return;
        }

        if (HitsMe(record))
        {
            CountHit(record, hitPoint, 1f);
            return;
        }

        // A near miss rouses the flock as the ranger's approach does in Hover. Mallards do not
        // raise this alarm.
        if (!AnimalMallard && !BodyHidden && Vector3.Distance(Self.Position, hitPoint) < NearMissDistance)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakeInsectorsaurusFly);
        }
    }

    public override void Die()
    {
        // Without this guard a second hit on a dying member would add to the scene's death count
        // and pay the award again.
        if (AnimalDying || AnimalDead)
        {
            return;
        }

        var scene = OurSceneController;
        if (scene != null)
        {
            switch (Flock)
            {
                case InsectFlock.Bee:
                    // The bee count alone decides: its fifth death places the hive's flock afresh.
                    scene.BeeDie();
                    break;
                case InsectFlock.Mallard:
                    // The count is read before this death is reported, so 4 is the number already
                    // recorded. The new place is therefore chosen before MallardDie runs; the
                    // insectorsaurus branch does the same at 3.
                    if (scene.MallardDeadCount == 4)
                    {
                        scene.NewMallardSpawn();
                    }

                    scene.MallardDie();
                    break;
                default:
                    if (scene.InsectorsaurusDeadCount == 3)
                    {
                        scene.NewInsectorsaurusSpawn();
                    }

                    scene.InsectorsaurusDie();
                    break;
            }
        }

        if (OstrelJeepGame)
        {
            AnimalsObj?.BroadcastMessage(MessageNames.MakePause, AnimalUniqueNo);
        }

        // AnimalOverallSpeed comes from the last Behave, so it must be read as the speed before
        // StopAgent below brings the member to rest.
        _deathClip = AnimalOverallSpeed > 0.3f && AnimalCanRunDie ? ClipNames.RunDie : ClipNames.Die;
        AnimalAnimation?.CrossFade(_deathClip, 0.3f);
        AnimalIdle = true;
        AnimalDying = true;
        AnimalAttack = AnimalChaseRanger = false;
        OurAnimalSFXController?.OnDie();
        WingSound?.Stop();
        StopAgent();
        // A dead member no longer counts as a danger, even while its body is still in view.
        SetFlag(DangerFlags, FlockSlot, true);
        CreatureLooks.Award(OurMainLoop, XpAddValue, replacePending: true);
    }

    /// <summary>
    /// Empty so that the inherited report is not made; EndDeath sends the statistics message
    /// instead, in the jeep game.
    /// </summary>
    protected override void ReportDeathToStats()
    {
    }

    // ================= Helpers =================

    private bool BodyHidden => AnimalObj is { ActiveSelf: false };

    private float RangerDistanceNow() => RangerTransform == null ? float.MaxValue : Vector3.Distance(Self.Position, RangerTransform.Position);

    private bool[]? DangerFlags => Flock switch
    {
        InsectFlock.Bee => OurMainLoop?.BeeIsTooFar,
        InsectFlock.Mallard => OurMainLoop?.MalIsTooFar,
        _ => OurMainLoop?.InsIsTooFar,
    };

    private int FlockDeadCount => OurSceneController == null ? 0 : Flock switch
    {
        InsectFlock.Bee => OurSceneController.BeeDeadCount,
        InsectFlock.Mallard => OurSceneController.MallardDeadCount,
        _ => OurSceneController.InsectorsaurusDeadCount,
    };

    private Transform? SpawnMarker => Flock switch
    {
        InsectFlock.Bee => OurSceneController?.BeeSpawnTransform,
        InsectFlock.Mallard => OurSceneController?.MallardSpawnTransform,
        _ => OurSceneController?.InsectorsaurusSpawnTransform,
    };

    private Transform? DestinationMarker => Flock switch
    {
        InsectFlock.Bee => OurSceneController?.BeeFlyDestTransform,
        InsectFlock.Mallard => OurSceneController?.MallardFlyDestTransform,
        _ => OurSceneController?.InsectorsaurusFlyDestTransform,
    };
}
