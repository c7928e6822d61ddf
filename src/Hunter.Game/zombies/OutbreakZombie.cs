/*
 * Steps one zombie through its states each time Frame is called. The flags and counters live on
 * the controller, and only HeadingForRanger is kept here. Frame first settles whether the zombie
 * is in view, then runs CheckHumansAround, ZombieAttack and ZombieFeeds in that order, then the
 * ends of rising, falling and fading, and last the gait clip. ZombieDie and ZombieShotGround can
 * break in from outside or from Frame itself; both wipe the running action before they set their
 * own flag. Clips act as timers: most stages end when Playing turns false for the clip that the
 * stage started. What others need to know goes into the scene registry under this zombie's slot.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>The zombie's life: roaming, hunting survivors, grabbing, feeding, knocked down, getting up, and going for the ranger.</summary>
internal sealed class OutbreakZombie
{
    private readonly AIZombieController _c;

    internal OutbreakZombie(AIZombieController controller) => _c = controller;

    /// <summary>No survivor to hunt: on its way to the ranger instead.</summary>
    internal bool HeadingForRanger;

    /// <summary>
    /// True from the knock until the GetUp clip has ended, because both flags are cleared together
    /// there. Hunting, attacking, feeding and gait all wait on it.
    /// </summary>
    private bool ZombieDown => _c.ZombieKnockedGround || _c.ZombieGetingUp;

    internal void Frame()
    {
        var body = _c.ZombieBody;
        if (body.Transform == null)
        {
            return;
        }

        _c.MeasureRanger(body);

        // 1: out of view it freezes, and one left far behind moves to a new spawn point.
        if (_c.RangerDistance >= _c.InViewRangeDistance)
        {
            // Runs only on the frame it leaves view. A zombie that is dying, down or feeding keeps
            // its state, so that it can carry on from there when seen again.
            if (!_c.OutOfView)
            {
                _c.OutOfView = true;
                body.StopAgent();
                body.Show(false);
                if (!_c.ZombieDying && !ZombieDown && !_c.ZombieFeed && !_c.ZombieFeeding)
                {
                    MakeZombieIdle(standing: true);
                }
            }

            if (_c.RangerDistance > AIZombieController.RespawnAwayDistance && !_c.ZombieDying && !ZombieDown)
            {
                // Counts frames, not seconds. Coming nearer does not clear the count, so separate
                // spells far away add up until the move below or Reset sets it to zero.
                _c.TooFarCount++;
                if (_c.TooFarCount >= AIZombieController.TooFarCountMax)
                {
                    _c.TooFarCount = 0;
                    _c.Placement.PlaceBody(body, _c.Placement.SpawnSearch(_c.ZombieSpawnMin, _c.ZombieSpawnMax, 25f, 100f));
                }
            }

            // Leaving here also holds back falls, rising, feeding and fading: none of their
            // counters or clip checks advance until the zombie is in view again.
            return;
        }

        // 2: back in view, it shows again.
        if (_c.OutOfView)
        {
            _c.OutOfView = false;
            body.Show(true);
            if (!_c.ZombieDying && !ZombieDown)
            {
                // Starting again from zero makes step 7 fade it in, and step 3 stays shut until
                // the fade is complete. A zombie just come into view therefore neither hunts nor
                // reacts to mines for about 100 frames.
                _c.ZombieFadeDead = 0f;
                body.Fade(0f);
                body.ShadowObj?.SetActive(false);
                MakeZombieIdle(standing: false);
            }
        }

        // 3: up and seen in full: mines and gas first, then it hunts.
        if (!_c.ZombieDying && _c.ZombieFadeDead >= 1f)
        {
            // Tested before the ZombieDown check, so a mine also reaches a zombie lying on the
            // ground: close by it dies, further off its time on the ground starts over.
            if (_c.MineWentOff(body.Transform.Position, out var mineDistance))
            {
                if (mineDistance < AIZombieController.BlastKillDistance)
                {
                    ZombieDie();
                }
                else
                {
                    ZombieShotGround();
                }

                // The blast has replaced the whole state, so the rest of the frame is skipped and
                // the new fall is first looked at on the next one.
                return;
            }

            _c.UpdateDetail(body);
            if (!ZombieDown)
            {
                // The order matters: a grab begun here is picked up by ZombieAttack in the same
                // frame, and a meal begun there by ZombieFeeds. Each of them relies on Playing
                // being true straight after Play; otherwise the stage would be skipped at once.
                CheckHumansAround(body);
                ZombieAttack(body);
                ZombieFeeds(body);
            }
        }

        // 4: the end of getting up.
        if (_c.ZombieGetingUp && !body.Playing(OutbreakClips.GetUp))
        {
            // Both must drop together, or ZombieDown would stay true and step 5 would start
            // counting again.
            _c.ZombieGetingUp = _c.ZombieKnockedGround = false;
            _c.ZombieGetUpSecsCount = _c.ZombieGetUpeMinCount = 0;
            // Draws the length of the next stay on the ground now; ZombieShotGround resets the
            // counters but keeps this limit.
            _c.ZombieGetUpeCountMax = _c.World.Random.Range(30, 599);
            _c.ZombieBody.ColliderObj?.SetActive(true);
            MakeZombieIdle(standing: false);
            _c.SetGrounded(_c.ZombieAliveNo, false);
            SetGrabbing(false);
        }

        // 5: down until the same two counters as a survivor's rising have run.
        if (_c.ZombieKnockedGround && !_c.ZombieGetingUp && !body.Playing(OutbreakClips.Die1))
        {
            // Two counters in a row: the first runs up to RiseCountFrom, and from that frame on
            // the second runs as well. With a limit of 30, the zombie rises on the 29th frame
            // after the first counter reaches RiseCountFrom, since the second already stands at 1
            // on that frame.
            _c.ZombieGetUpSecsCount++;
            if (_c.ZombieGetUpSecsCount >= AIZombieController.RiseCountFrom)
            {
                _c.ZombieGetUpeMinCount++;
            }

            // An exact match is enough because the second counter starts at 0, grows by one and
            // the limit is drawn from 30 upward.
            if (_c.ZombieGetUpeMinCount == _c.ZombieGetUpeCountMax)
            {
                _c.ZombieGetingUp = true;
                body.Play(OutbreakClips.GetUp);
            }
        }

        // 6: the end of the death fall.
        if (_c.ZombieDying && !body.Playing(OutbreakClips.Die3))
        {
            // ZombieDie only starts the fall; here it becomes final. Until now ZombieAlive was
            // still true on the controller, though the registry already listed the zombie as dead.
            _c.ZombieDying = false;
            _c.ZombieDead = true;
            _c.ZombieAlive = false;
            _c.MoanSound?.Stop();
            body.Show(false);
            body.DeadShadowObj?.SetActive(true);
            if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
            {
                registry.ZombieAlive[_c.ZombieAliveNo] = false;
                registry.ZombieGrounded[_c.ZombieAliveNo] = false;
            }

            // Nothing below may run for a body that has just been hidden, or ZombieGait would put
            // a standing clip on it.
            return;
        }

        // 7: fading in after a new spawn.
        if (!_c.ZombieDying && _c.ZombieFadeDead < 1f)
        {
            // One hundredth per frame, so about 100 frames from clear to solid; Math.Min keeps
            // rounding from carrying it past 1.
            _c.ZombieFadeDead = Math.Min(1f, _c.ZombieFadeDead + 0.01f);
            body.Fade(_c.ZombieFadeDead);
            if (_c.ZombieFadeDead >= 1f)
            {
                body.Solid();
                _c.DetailStale = true;
            }
        }

        // Comes last so that it sees the state this frame ended in, and not the one it began with.
        ZombieGait(body);
    }

    /// <summary>
    /// The common way back to roaming. It ends a chase and restores the agent settings that a grab
    /// changed, but leaves the attack, feed and knocked-down flags alone; callers clear those first
    /// where needed. The agent is stopped in both cases: standing only decides which way
    /// ZombieIdleStep flips first. With true, it walks off after one countdown; with false, the
    /// first countdown flips it to standing and it walks after the second.
    /// </summary>
    private void MakeZombieIdle(bool standing)
    {
        _c.ZombieIdle = true;
        _c.ZombieStandIdle = standing;
        _c.ZombieChasing = false;
        HeadingForRanger = false;
        _c.IdleCount = 0;
        _c.IdleCountMax = _c.World.Random.Range(90, 599);
        if (_c.ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = AIZombieController.ZombieBaseOffset;
            agent.StoppingDistance = AIZombieController.ZombieStoppingDistance;
        }

        _c.ZombieBody.StopAgent();
        // -1 means nobody, as 0 is a valid survivor slot.
        SetPersue(-1);
    }

    /// <summary>
    /// Alternates between standing and wandering, with a fresh random length for each spell. If no
    /// wander destination is found, the zombie stays where it is for that spell and tries again two
    /// flips later.
    /// </summary>
    private void ZombieIdleStep(OutbreakBody body)
    {
        _c.IdleCount++;
        if (_c.IdleCount < _c.IdleCountMax)
        {
            return;
        }

        _c.IdleCount = 0;
        _c.IdleCountMax = _c.World.Random.Range(90, 599);
        _c.ZombieStandIdle = !_c.ZombieStandIdle;
        if (_c.ZombieStandIdle)
        {
            body.StopAgent();
        }
        else if (_c.Placement.WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, _c.ZombieWalkSpeed);
        }
    }

    /// <summary>Hunting: a survivor near enough is chased and grabbed; otherwise the ranger, when he comes close.</summary>
    private void CheckHumansAround(OutbreakBody body)
    {
        // Once a grab or a meal has begun it must run its course: a new target here would send the
        // agent off in the middle of the clip. Without a registry the zombie does not go for the
        // ranger either.
        if (_c.ZombieFeed || _c.ZombieFeeding || _c.ZombieFeedGetUp || _c.ZombieAttacking || _c.OurSceneCharacters is not { } registry)
        {
            return;
        }

        if (!_c.ZombieChasing)
        {
            // Also runs while it is heading for the ranger, so a survivor found on the way takes
            // it off him.
            ScanForSurvivor(body, registry);
        }

        if (_c.ZombieChasing)
        {
            ChaseVictim(body, registry);
            return;
        }

        // The ranger: turned on when near, killed within arm's reach.
        if (_c.RangerAlive && _c.RangerTransform != null && !_c.RangerInJeep && _c.RangerDistance < _c.RangerFollowDistance)
        {
            _c.ZombieIdle = false;
            HeadingForRanger = true;
            // Sent again each frame because the ranger moves.
            body.GoTo(_c.RangerTransform.Position, _c.ZombieRunSpeed);
            if (_c.RangerDistance < AIZombieController.RangerKillDistance)
            {
                // Tells ZombieAttack to go from the first clip straight to feeding, with no
                // struggle, and keeps ZombieFeeds from waiting for this victim to rise.
                _c.ZombieKillingHuman = true;
                _c.ZombieAttacking = true;
                _c.ZombieAttackA = true;
                body.StopAgent();
                body.Play(OutbreakClips.Attack1A);
                if (_c.OurAIHumanCharController is { RangerDead: false })
                {
                    // Sent once per grab: ZombieAttacking, set above, turns CheckHumansAround away
                    // from the next frame on.
                    _c.OurMainLoop?.GameObject.SendMessage(MessageNames.HealthMinus, AIZombieController.RangerKillDamage);
                }
            }

            return;
        }

        // Reached when the ranger is dead, in the jeep or beyond follow distance: the pursuit is
        // dropped and the zombie roams.
        if (HeadingForRanger)
        {
            MakeZombieIdle(standing: false);
        }

        if (_c.ZombieIdle)
        {
            ZombieIdleStep(body);
        }
    }

    /// <summary>
    /// Spreads the search over time: one slot is tested every ScanEvery calls, going round in turn.
    /// With 3 slots, each survivor is looked at once in 3 × ScanEvery calls, so noticing one takes
    /// a while even at close range.
    /// </summary>
    private void ScanForSurvivor(OutbreakBody body, SceneCharacters registry)
    {
        _c.HumanCountNo++;
        if (_c.HumanCountNo < AIZombieController.ScanEvery)
        {
            return;
        }

        _c.HumanCountNo = 0;
        // The smaller of the two keeps the slot inside the array if the registry's number runs
        // ahead of its length.
        var count = Math.Min(registry.HumanAliveNo, registry.HumanAlive.Length);
        if (count <= 0)
        {
            return;
        }

        // Steps to the next slot and wraps: with a count of 3, slot 2 is followed by 0. A count
        // that has shrunk since the last scan also lands on 0.
        _c.HumanCheckNo = _c.HumanCheckNo + 1 >= count ? 0 : _c.HumanCheckNo + 1;
        var slot = _c.HumanCheckNo;
        if (!registry.HumanAlive[slot] || registry.HumansAliveTransform[slot] is not { } survivor)
        {
            return;
        }

        // Sight range is drawn anew for each test, so a survivor passed over at some distance may
        // be noticed at the same distance next time round.
        _c.HumanInAreaDistance = _c.World.Random.Range(_c.HumanInAreaDistanceMin, _c.HumanInAreaDistanceMax);
        if (Vector3.Distance(survivor.Position, body.Transform!.Position) > _c.HumanInAreaDistance)
        {
            return;
        }

        _c.ZombieChasing = true;
        _c.ZombieIdle = _c.ZombieStandIdle = false;
        HeadingForRanger = false;
        // Kept through the chase, the grab and the meal; ZombieAttack and ZombieFeeds find the
        // victim by it.
        _c.ZombieAttackCharNo = slot;
        SetPersue(slot);
    }

    private void ChaseVictim(OutbreakBody body, SceneCharacters registry)
    {
        var slot = _c.ZombieAttackCharNo;
        // The cast to uint turns -1 into a huge number, so one comparison refuses both negative
        // and too large slots.
        if ((uint)slot >= (uint)registry.HumanAlive.Length || !registry.HumanAlive[slot] || registry.HumansAliveTransform[slot] is not { } victim)
        {
            // The victim fell to someone else or is gone: back to roaming.
            MakeZombieIdle(standing: false);
            return;
        }

        body.GoTo(victim.Position, _c.ZombieRunSpeed);
        if (Vector3.Distance(victim.Position, body.Transform!.Position) > AIZombieController.AttackDistance)
        {
            return;
        }

        // Chasing gives way to attacking, which closes CheckHumansAround and leaves the rest to
        // ZombieAttack.
        _c.ZombieChasing = false;
        _c.ZombieAttacking = true;
        _c.ZombieAttackA = true;
        _c.ZombieAttackB = _c.ZombieAttackC = false;
        body.StopAgent();
        if (body.Agent != null)
        {
            // Holds for the grab and the meal; MakeZombieIdle, ClearZombieActions and the end of
            // ZombieFeeds set the normal offset back.
            body.Agent.BaseOffset = AIZombieController.AttackOffset;
        }

        Face(body, victim.Position);
        body.Play(OutbreakClips.Attack1A);
        SetGrabbing(true);
    }

    /// <summary>
    /// Two stages. A is the lunge; when its clip ends, the ranger's killer starts feeding and any
    /// other zombie goes on to B, the struggle. B ends in a meal if the victim's HumanBitten flag
    /// goes up, which this class only reads, or in a fall if the clip runs out first.
    /// </summary>
    private void ZombieAttack(OutbreakBody body)
    {
        if (_c.ZombieAttackA)
        {
            if (body.Playing(OutbreakClips.Attack1A))
            {
                return;
            }

            _c.ZombieAttackA = false;
            if (_c.ZombieKillingHuman)
            {
                StartFeeding(body);
                return;
            }

            _c.ZombieAttackB = true;
            body.Play(OutbreakClips.Attack1B);
            return;
        }

        if (!_c.ZombieAttackB)
        {
            return;
        }

        var registry = _c.OurSceneCharacters;
        // Looked at before the end of the clip, so a bite that lands on the last frame still
        // counts.
        if (registry != null && (uint)_c.ZombieAttackCharNo < (uint)registry.HumanBitten.Length && registry.HumanBitten[_c.ZombieAttackCharNo])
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
        _c.ZombieAttacking = _c.ZombieAttackA = _c.ZombieAttackB = _c.ZombieAttackC = false;
        _c.ZombieFeed = true;
        _c.ZombieGetUpeCountMax = _c.World.Random.Range(30, 599);
        // The same clip serves for getting down to feed and for standing up after it, with other
        // speed and start values; ZombieFeed and ZombieFeedGetUp tell the two uses apart.
        body.Play(OutbreakClips.FeedGetUp, OutbreakClips.FeedStartSpeed, OutbreakClips.FeedStartTime);
        AIZombieController.PlayOnce(_c.EatSound);
        SetGrabbing(false);
    }

    /// <summary>
    /// Three stages in turn: ZombieFeed while getting down, ZombieFeeding while eating,
    /// ZombieFeedGetUp while standing up. Eating has no timer. It lasts until the victim rises, and
    /// a meal on the ranger goes on until something else clears the flags.
    /// </summary>
    private void ZombieFeeds(OutbreakBody body)
    {
        if (_c.ZombieFeed && !body.Playing(OutbreakClips.FeedGetUp))
        {
            _c.ZombieFeed = false;
            _c.ZombieFeeding = true;
            body.Play(OutbreakClips.Feed);
            return;
        }

        // The victim's survivor slot is looked up in ZombieGrounded, so the two share one
        // numbering here: while that entry is true the victim still lies there.
        if (_c.ZombieFeeding && !_c.ZombieKillingHuman && _c.OurSceneCharacters is { } registry
            && (uint)_c.ZombieAttackCharNo < (uint)registry.ZombieGrounded.Length && !registry.ZombieGrounded[_c.ZombieAttackCharNo])
        {
            // The victim has risen: the feeder stands up with it.
            _c.ZombieFeeding = false;
            _c.ZombieFeedGetUp = true;
            body.Play(OutbreakClips.FeedGetUp, 1f, 0f);
            AIZombieController.PlayOnce(_c.MoanSound);
            return;
        }

        if (_c.ZombieFeedGetUp && !body.Playing(OutbreakClips.FeedGetUp))
        {
            _c.ZombieFeedGetUp = false;
            _c.ZombieIdle = false;
            // The next CheckHumansAround keeps this course only if the ranger is within follow
            // distance; otherwise it turns into roaming.
            HeadingForRanger = true;
            SetPersue(-1);
            _c.ZombieAttackCharNo = -1;
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = AIZombieController.ZombieBaseOffset;
            }

            if (_c.RangerTransform != null)
            {
                body.GoTo(_c.RangerTransform.Position, _c.ZombieRunSpeed);
            }
        }
    }

    // ================= Deaths =================

    /// <summary>Killed: it pays the ranger once, however it died.</summary>
    internal void ZombieDie()
    {
        // ZombieAlive stays true during the fall, so ZombieDying has to be tested too, or a second
        // hit would start the fall again and pay again.
        if (!_c.ZombieAlive || _c.ZombieDying || _c.ZombieDead)
        {
            return;
        }

        // Must come before the new flag is set, as it also resets the agent offset and frees the
        // victim's pursuit entry.
        ClearZombieActions();
        _c.ZombieDying = true;
        _c.ZombieKnockedGround = _c.ZombieGetingUp = false;
        _c.ZombieBody.Play(OutbreakClips.Die3);
        AIZombieController.PlayOnce(_c.DieSound);
        _c.ZombieBody.StopAgent();
        _c.ZombieBody.ColliderObj?.SetActive(false);
        if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
        {
            // Reported at the start of the fall, so others stop counting this zombie at once and
            // not only when the clip is over.
            registry.ZombieAlive[_c.ZombieAliveNo] = false;
        }

        SetGrabbing(false);
        Creatures.CreatureLooks.Award(_c.OurMainLoop, _c.ZombieXpAddValue);
    }

    /// <summary>Knocked down by a body hit, a blast or a push; it gets up later.</summary>
    internal void ZombieShotGround()
    {
        // A zombie already down or rising passes this test: it falls again and its wait begins
        // from zero.
        if (!_c.ZombieAlive || _c.ZombieDying || _c.ZombieDead)
        {
            return;
        }

        ClearZombieActions();
        _c.ZombieKnockedGround = true;
        _c.ZombieGetingUp = false;
        _c.ZombieGetUpSecsCount = _c.ZombieGetUpeMinCount = 0;
        _c.ZombieBody.Play(OutbreakClips.Die1);
        AIZombieController.PlayOnce(_c.DieSound);
        _c.ZombieBody.StopAgent();
        _c.SetGrounded(_c.ZombieAliveNo, true);
        SetGrabbing(false);
    }

    /// <summary>
    /// Ends every action but keeps the knocked-down, rising and dying flags, the hit count and
    /// ZombieAttackCharNo, which the callers handle themselves.
    /// </summary>
    private void ClearZombieActions()
    {
        _c.ZombieIdle = _c.ZombieStandIdle = _c.ZombieChasing = _c.ZombieAttacking = _c.ZombieAttackA = _c.ZombieAttackB = _c.ZombieAttackC = false;
        _c.ZombieFeed = _c.ZombieFeeding = _c.ZombieFeedGetUp = _c.ZombieKillingHuman = false;
        HeadingForRanger = false;
        SetPersue(-1);
        if (_c.ZombieBody.Agent != null)
        {
            _c.ZombieBody.Agent.BaseOffset = AIZombieController.ZombieBaseOffset;
        }
    }

    /// <summary>
    /// Clears the state but leaves the fade, the random limits and ZombieAlive as they are, unlike
    /// a full Reset for the fade and limits. ZombieIdle comes out false, so the wander countdown
    /// does not run until MakeZombieIdle is called.
    /// </summary>
    internal void ResetZombieFlagsForRising()
    {
        ClearZombieActions();
        _c.ZombieKnockedGround = _c.ZombieDying = _c.ZombieDead = false;
        _c.ZombieGetUpSecsCount = _c.ZombieGetUpeMinCount = 0;
        _c.ZombieHitCount = 0f;
        _c.ZombieAttackCharNo = -1;
        if (_c.ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.StoppingDistance = AIZombieController.ZombieStoppingDistance;
        }
    }

    private void SetGrabbing(bool grabbing)
    {
        // The unsigned comparison also skips a zombie whose slot is negative.
        if (_c.OurSceneCharacters is { } registry && (uint)_c.ZombieAliveNo < (uint)registry.ZombieGrabbing.Length)
        {
            registry.ZombieGrabbing[_c.ZombieAliveNo] = grabbing;
        }
    }

    private void SetPersue(int slot)
    {
        if (_c.OurSceneCharacters is { } registry && (uint)_c.ZombieAliveNo < (uint)registry.ZombiePersueNo.Length)
        {
            registry.ZombiePersueNo[_c.ZombieAliveNo] = slot;
        }
    }

    /// <summary>
    /// Turns the body about the vertical axis only, so a target higher or lower does not tilt it.
    /// The angle takes +Z to the target: one straight along +X gives Atan2(1, 0), a quarter turn.
    /// Closer than a thousandth of a unit there is no usable direction and the rotation is kept.
    /// </summary>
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
        // These states play clips of their own, which a gait clip would replace and so end their
        // stage early.
        if (_c.ZombieDying || ZombieDown || _c.ZombieAttacking || _c.ZombieFeed || _c.ZombieFeeding || _c.ZombieFeedGetUp)
        {
            return;
        }

        // A stopped, disabled or pathless agent counts as speed 0, whatever its Speed says. The
        // line between walk and run is the mean of the two speeds: with 1 and 3, anything from 2
        // up runs.
        var speed = body.Agent is { Enabled: true, IsStopped: false, HasPath: true } agent ? agent.Speed : 0f;
        body.Gait(speed <= 0.05f ? OutbreakClips.ZombieStand : speed < (_c.ZombieWalkSpeed + _c.ZombieRunSpeed) / 2f ? OutbreakClips.ZombieWalk : OutbreakClips.ZombieRun);
    }

    /// <summary>A fresh zombie: every state cleared, hidden until it fades in.</summary>
    internal void Reset()
    {
        // Does not touch ZombieAlive or the position; the caller sees to those.
        _c.ZombieIdle = true;
        _c.ZombieStandIdle = _c.ZombieChasing = _c.ZombieAttacking = _c.ZombieAttackA = _c.ZombieAttackB = _c.ZombieAttackC = false;
        _c.ZombieFeed = _c.ZombieFeeding = _c.ZombieFeedGetUp = _c.ZombieKillingHuman = _c.ZombieBiteHumanA = _c.ZombieBiteHumanC = false;
        _c.ZombieKnockedGround = _c.ZombieGetingUp = _c.ZombieDying = _c.ZombieDead = false;
        _c.ZombieGetUpSecsCount = _c.ZombieGetUpeMinCount = 0;
        _c.ZombieGetUpeCountMax = _c.World.Random.Range(30, 599);
        _c.ZombieCalmDownTime = 0;
        _c.ZombieAttackCharNo = -1;
        _c.TooFarCount = 0;
        _c.ZombieHitCount = 0f;
        HeadingForRanger = false;
        // Shuts step 3 of Frame until step 7 has brought this back to 1.
        _c.ZombieFadeDead = 0f;
        _c.ZombieBody.Fade(0f);
        _c.ZombieBody.Show(false);
        _c.ZombieBody.DeadShadowObj?.SetActive(false);
        if (_c.ZombieBody.Agent is { } agent)
        {
            agent.Enabled = true;
            agent.UpdateRotation = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = AIZombieController.ZombieBaseOffset;
            agent.StoppingDistance = AIZombieController.ZombieStoppingDistance;
            agent.ResetPath();
        }

        if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
        {
            registry.ZombieGrounded[_c.ZombieAliveNo] = false;
            registry.ZombieGrabbing[_c.ZombieAliveNo] = false;
            // Nobody is chased by a zombie that chases nobody; slot 0 is a real survivor.
            registry.ZombiePersueNo[_c.ZombieAliveNo] = -1;
        }
    }
}
