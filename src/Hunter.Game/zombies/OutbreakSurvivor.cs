/*
 * Runs the survivor form of an outbreak character as a state machine whose flags live on the
 * shared controller. Frame drives it: view range first, then hazards and behaviour, then the fall,
 * the wait and the rise as a zombie, and last the fade and the walking clips. Behaviour passes
 * between idling, following, riding, being chased, being grabbed and fleeing, and each change must
 * clear the flags of the state it leaves. HumanDie and HumanDieKilled end the standing states from
 * inside or outside, and Reset prepares the body for a new character. The scene registry, when
 * present, tells survivors which zombies chase or grab them and how many ride in the jeep.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>The survivor's life: wandering, following the ranger, riding in the jeep, chased, grabbed, bitten and rising.</summary>
internal sealed class OutbreakSurvivor
{
    private readonly AIZombieController _c;

    internal OutbreakSurvivor(AIZombieController controller) => _c = controller;

    /// <summary>Shot dead rather than bitten: this body will not rise.</summary>
    internal bool KilledOutright;

    /// <summary>
    /// One step of the survivor's life. The order counts: a fall begun in the hazard step is seen
    /// by the steps after it, and the early returns for a killed or out-of-view body also hold back
    /// everything below them.
    /// </summary>
    internal void Frame()
    {
        var body = _c.HumanBody;
        if (body.Transform == null)
        {
            return;
        }

        // Comes first because the range checks below depend on the ranger's distance.
        _c.MeasureRanger(body);

        // Shot dead: a new character takes the slot once the ranger is well away.
        if (_c.HumanKilled)
        {
            if (_c.RangerDistance > AIZombieController.RespawnAwayDistance)
            {
                _c.Activate();
            }

            return;
        }

        // 1: out of view the survivor freezes, unless it rides along.
        if (_c.RangerDistance >= _c.InViewRangeDistance && !_c.HumanEnterJeep)
        {
            // The flag makes the hiding happen once, on crossing the range. The return below
            // applies on each later call too, so a bitten survivor's count towards rising stands
            // still while the ranger is away.
            if (!_c.OutOfView)
            {
                _c.OutOfView = true;
                body.StopAgent();
                body.Show(false);
                if (_c.SurvivorStanding)
                {
                    MakeHumanIdle(standing: true);
                }
            }

            return;
        }

        // 2: back in view, it shows again.
        if (_c.OutOfView)
        {
            _c.OutOfView = false;
            if (_c.SurvivorStanding)
            {
                body.Show(true);
                // Starting again from zero makes step 6 fade the survivor in, and step 3 stays off
                // until the fade is complete.
                _c.HumanFadeDead = 0f;
                body.Fade(0f);
                body.ShadowObj?.SetActive(false);
                MakeHumanIdle(standing: false);
            }
            else if (!KilledOutright || _c.HumanDying)
            {
                // A fallen body is shown again if it is bitten or still falling; one killed
                // outright that has finished falling stays hidden.
                body.Show(true);
            }
        }

        // 3: standing and seen in full: hazards first, then its own behaviour.
        if (_c.SurvivorStanding && _c.HumanFadeDead >= 1f)
        {
            if (!_c.HumanEnterJeep)
            {
                _c.UpdateDetail(body);
            }

            // Behaviour is skipped after a hazard has felled the survivor, since it would set a
            // dying body walking again.
            if (!SurvivorHazards(body.Transform.Position))
            {
                SurvivorBehaviour(body);
            }
        }

        // 4: the end of a fall.
        if (_c.HumanDying && !body.Playing(OutbreakClips.Die1) && !body.Playing(OutbreakClips.Die3))
        {
            // Neither death clip playing means the fall is over. KilledOutright then picks the
            // ending: hidden with a dead shadow, or lying there to rise.
            _c.HumanDying = false;
            if (KilledOutright)
            {
                _c.HumanKilled = true;
                body.Show(false);
                body.DeadShadowObj?.SetActive(true);
            }
            else
            {
                _c.HumanDead = true;
                _c.SetGrounded(_c.HumanAliveNo, true);
            }
        }

        // 5: the bitten rise.
        if (_c.HumanDead && !_c.HumanKilled)
        {
            // Two counters in a row: the second starts on the frame the first reaches
            // RiseCountFrom. With a HumanDieCountMax of 60, the body rises 59 frames after that
            // one.
            _c.HumanDieSecsCount++;
            if (_c.HumanDieSecsCount >= AIZombieController.RiseCountFrom)
            {
                _c.HumanDieMinCount++;
            }

            if (_c.HumanDieMinCount == _c.HumanDieCountMax)
            {
                Rise();
                // The zombie form has taken over, so the survivor's fade and gait must not run on.
                return;
            }
        }

        // 6: fading in after a new spawn.
        if (_c.SurvivorStanding && _c.HumanFadeDead < 1f)
        {
            // From zero, steps of 0.05 take about 20 frames to reach full.
            _c.HumanFadeDead = Math.Min(1f, _c.HumanFadeDead + 0.05f);
            body.Fade(_c.HumanFadeDead);
            if (_c.HumanFadeDead >= 1f)
            {
                body.Solid();
                _c.DetailStale = true;
            }
        }

        if (_c.SurvivorStanding)
        {
            // Runs last so that the clip matches the speed and state chosen in this frame.
            SurvivorGait(body);
        }
    }

    /// <summary>Gas and mines; true when they felled the survivor this frame.</summary>
    private bool SurvivorHazards(Vector3 position)
    {
        if (_c.HumanEnterJeep)
        {
            return false;
        }

        if (_c.GasCanisterOn && _c.GasCanisterTrans != null && Vector3.Distance(position, _c.GasCanisterTrans.Position) < AIZombieController.GasRadius)
        {
            // Gas health drains for each frame spent inside the radius and is not refilled on
            // leaving it; Reset puts it back to 100.
            _c.GasHealth -= AIZombieController.GasDamagePerFrame;
            if (_c.GasHealth <= 0f)
            {
                HumanDie();
                return true;
            }
        }

        if (_c.MineWentOff(position, out var distance))
        {
            // MineWentOff has already limited the distance to MineTriggerDistance, so the other
            // branch means the outer ring, where the survivor falls but will rise.
            if (distance < AIZombieController.BlastKillDistance)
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

    /// <summary>
    /// Picks one state per call. Idling and fleeing are handled first and return; after them being
    /// grabbed outranks being chased, then riding, then following.
    /// </summary>
    private void SurvivorBehaviour(OutbreakBody body)
    {
        if (_c.HumanIdle)
        {
            HumanIdleStep(body);
            // Runs before the test for following, so a zombie noticed in this very call keeps the
            // survivor from setting off after the ranger.
            CheckZombiesAround();
            if (!_c.HumanBeingChased && !_c.HumanAttacked && _c.RangerAlive && _c.OurAIHumanCharController is { RangerReady: true }
                && _c.RangerDistance < _c.RangerFollowDistance && !_c.HumanEnterJeep)
            {
                // Close to the ranger it follows at once. Between that distance and
                // RangerFollowDistance it first lets HumanCalmDownTimeMax frames pass.
                if (_c.RangerDistance <= AIZombieController.FollowAtOnceDistance)
                {
                    StartFollowing();
                }
                else if (_c.HumanCalmDownTime < _c.HumanCalmDownTimeMax)
                {
                    _c.HumanCalmDownTime++;
                }
                else
                {
                    StartFollowing();
                }
            }

            return;
        }

        if (_c.HumanRunAway)
        {
            _c.HumanRunAwayTime++;
            // While a path is still being worked out the remaining distance says nothing about the
            // new goal, so a pending path must not count as arrival.
            if (body.Agent is { } agent && agent.RemainingDistance < 1f && !agent.PathPending)
            {
                RunTo(body);
            }

            if (_c.HumanRunAwayTime >= AIZombieController.RunAwayFrames)
            {
                MakeHumanIdle(standing: false);
            }

            return;
        }

        // Not reached while fleeing, so a survivor that has just broken free is not caught up in a
        // new chase until it idles again.
        CheckZombiesAround();
        if (_c.HumanAttacked)
        {
            SurvivorAttacked(body);
        }
        else if (_c.HumanBeingChased)
        {
            SurvivorChased(body);
        }
        else if (_c.HumanEnterJeep)
        {
            // Off when the ranger has got out; getting in sets the flag back, so it means this ride is over.
            if (_c.OurCarMain is null or { JeepGettingOut: true })
            {
                LeaveJeep(body);
            }
        }
        else if (_c.HumanFollowRanger)
        {
            SurvivorFollowing(body);
        }
    }

    /// <summary>
    /// Switches between standing and wandering each time the count reaches its limit, and draws a
    /// new limit of some 90 to 599 frames for the next spell.
    /// </summary>
    private void HumanIdleStep(OutbreakBody body)
    {
        _c.IdleCount++;
        if (_c.IdleCount < _c.IdleCountMax)
        {
            return;
        }

        _c.IdleCount = 0;
        _c.IdleCountMax = _c.World.Random.Range(90, 599);
        if (!_c.HumanStandIdle)
        {
            _c.HumanStandIdle = true;
            _c.HumanWalk = false;
            body.StopAgent();
            if (body.Agent != null)
            {
                // The agent is off while standing, so whatever sends the survivor on its way must
                // enable it first, as the branch below, StartFollowing and CheckZombiesAround do.
                body.Agent.Enabled = false;
            }

            return;
        }

        _c.HumanStandIdle = false;
        _c.HumanWalk = true;
        if (body.Agent != null)
        {
            body.Agent.Enabled = true;
        }

        // With no spawn table there is no destination; the survivor then stays in place until the
        // next switch.
        if (_c.Placement.WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, _c.World.Random.Range(_c.HumanWalkSpeed, _c.HumanRunSpeed));
        }
    }

    /// <summary>
    /// Common way back to idling from the other states. The argument decides what HumanIdleStep
    /// does when the count runs out: after true the survivor wanders off, after false it stands
    /// still first. HumanEnterJeep is left for the caller to clear.
    /// </summary>
    private void MakeHumanIdle(bool standing)
    {
        _c.HumanIdle = true;
        _c.HumanStandIdle = standing;
        _c.HumanWalk = false;
        _c.HumanRunAway = _c.HumanFollowRanger = _c.HumanBeingChased = _c.HumanBattleStance = false;
        _c.HumanCalmDownTime = 0;
        _c.IdleCount = 0;
        _c.IdleCountMax = _c.World.Random.Range(90, 599);
        if (_c.HumanBody.Agent is { } agent)
        {
            // Undoes what a chase or a standing spell did to the agent: position updates off, a
            // stance offset, or the agent disabled.
            agent.Enabled = true;
            agent.UpdatePosition = true;
            agent.StoppingDistance = AIZombieController.HumanStoppingDistance;
            agent.BaseOffset = AIZombieController.HumanBaseOffset;
        }

        // Drops any path still held, so a caller that wants the survivor to walk must call GoTo
        // after this method.
        _c.HumanBody.StopAgent();
    }

    private void StartFollowing()
    {
        _c.HumanIdle = _c.HumanStandIdle = _c.HumanWalk = false;
        _c.HumanFollowRanger = true;
        _c.HumanCalmDownTime = 0;
        _c.HumanChaseTimeMax = _c.World.Random.Range(0, _c.HumanEndurance);
        if (_c.HumanBody.Agent != null)
        {
            // An idle survivor may be standing with its agent disabled, and could not follow
            // without this.
            _c.HumanBody.Agent.Enabled = true;
            _c.HumanBody.Agent.StoppingDistance = AIZombieController.HumanStoppingDistance;
        }
    }

    private void SurvivorFollowing(OutbreakBody body)
    {
        if (_c.RangerTransform == null)
        {
            return;
        }

        // Once the ranger is this far off, the survivor gives up and idles.
        if (_c.RangerDistance > AIZombieController.FollowLeaveDistance)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        // The ranger climbing into the jeep takes the survivors near him along, four at most.
        if (_c.OurCarMain is { JeepEnter: true, JeepGettingOut: false } && _c.OurSceneCharacters is { } registry
            && registry.JeepPassengersNo <= AIZombieController.JeepPassengersMax)
        {
            BoardJeep(body, registry);
            return;
        }

        // It runs to catch up beyond FollowAtOnceDistance and walks when nearer.
        body.GoTo(_c.RangerTransform.Position, _c.RangerDistance > AIZombieController.FollowAtOnceDistance ? _c.HumanRunSpeed : _c.HumanWalkSpeed);
    }

    private void BoardJeep(OutbreakBody body, Hunter.Game.Director.SceneCharacters registry)
    {
        // The passenger count doubles as the number of the last seat taken. Seats count from 1, so
        // with two aboard the next survivor gets seat 3.
        var seatNo = registry.JeepPassengersNo + 1;
        // A missing seat returns before anything has changed, and the survivor goes on following
        // on foot.
        if ((uint)seatNo >= (uint)registry.JeepPoObj.Length || registry.JeepPoObj[seatNo] is not { } seat)
        {
            return;
        }

        registry.JeepPassengersNo = seatNo;
        _c.JeepSeatNo = seatNo;
        _c.HumanEnterJeep = true;
        _c.HumanFollowRanger = false;
        body.ColliderObj?.SetActive(false);
        body.StopAgent();
        if (body.Agent != null)
        {
            // An enabled agent would go on steering the body and pull it out of the seat.
            body.Agent.Enabled = false;
        }

        body.Play(OutbreakClips.Cower);
        body.Obj!.SetParent(seat, keepWorldPose: false);
        // Zeroed after the change of parent, so the body sits exactly at the seat and moves with
        // it.
        body.Transform!.LocalPosition = Vector3.Zero;
        body.Transform.LocalRotation = Quaternion.Identity;
        body.ShadowObj?.SetActive(false);
        body.ShadowRealObj?.SetActive(false);
    }

    /// <summary>
    /// Ends a ride, both when the ranger gets out and when a rider is felled. It puts the body back
    /// under its home parent, on its agent, and sets it wandering.
    /// </summary>
    private void LeaveJeep(OutbreakBody body)
    {
        if (_c.OurSceneCharacters is { } registry)
        {
            // Set to zero, not lowered by one, so the next boarding starts again at seat 1.
            registry.JeepPassengersNo = 0;
        }

        _c.HumanEnterJeep = false;
        _c.JeepSeatNo = 0;
        body.Obj!.SetParent(body.HomeParent, keepWorldPose: true);
        var exit = _c.OurCarMain?.JeepHumanExitTrans;
        // Without an exit point the survivor gets out where it sits. The position is read after
        // the change of parent, which keeps the world pose.
        var at = exit != null ? exit.Position : body.Transform!.Position;
        // Keeps the heading alone, so a jeep on a slope doesn't leave the survivor tilted.
        body.Transform!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, body.Transform.EulerAngles.Y * MathF.PI / 180f);
        if (body.Agent != null)
        {
            body.Agent.Enabled = true;
            body.Agent.Warp(at);
        }

        MakeHumanIdle(standing: false);
        _c.HumanStandIdle = false;
        // Marks the idle spell as walking, so HumanIdleStep will turn it to standing when the
        // count runs out.
        _c.HumanWalk = true;
        body.ColliderObj?.SetActive(true);
        _c.DetailStale = true;
        if (_c.Placement.WanderDestination(at) is { } destination)
        {
            body.GoTo(destination, _c.HumanWalkSpeed);
        }
    }

    /// <summary>Every fifth call looks at the next zombie slot: a zombie close by that chases this very survivor.</summary>
    private void CheckZombiesAround()
    {
        if (_c.HumanEnterJeep || _c.HumanBeingChased || _c.HumanAttacked || _c.OurSceneCharacters is not { } registry)
        {
            return;
        }

        _c.ZombieAliveCountCheckNo++;
        if (_c.ZombieAliveCountCheckNo < AIZombieController.ScanEvery)
        {
            return;
        }

        _c.ZombieAliveCountCheckNo = 0;
        var count = Math.Min(registry.ZombieAliveNo, registry.ZombieAlive.Length);
        if (count <= 0)
        {
            return;
        }

        // Steps through the slots and wraps round: with three zombies the checks go 0, 1, 2, 0.
        // Looking at one slot per check keeps the cost small, but a chaser may be noticed several
        // checks late.
        _c.ZombieAliveCheckNo = _c.ZombieAliveCheckNo + 1 >= count ? 0 : _c.ZombieAliveCheckNo + 1;
        var z = _c.ZombieAliveCheckNo;
        // The zombie must be alive, on its feet, pursuing this survivor's slot number and near
        // enough. Closeness alone does not start a chase.
        if (!registry.ZombieAlive[z] || registry.ZombieGrounded[z] || registry.ZombiePersueNo[z] != _c.HumanAliveNo
            || registry.ZombieAliveTransform[z] is not { } zombie || _c.HumanBody.Transform == null
            || Vector3.Distance(zombie.Position, _c.HumanBody.Transform.Position) > AIZombieController.ChasedNoticeDistance)
        {
            return;
        }

        _c.HumanBeingChased = true;
        _c.HumanChasedZombieNo = z;
        _c.HumanIdle = _c.HumanStandIdle = _c.HumanWalk = _c.HumanFollowRanger = _c.HumanRunAway = false;
        if (_c.HumanBody.Agent is { } agent)
        {
            agent.Enabled = true;
            // The agent keeps a path to the zombie but does not move the body, so the survivor
            // holds its ground until SurvivorChased puts it in its battle stance.
            agent.UpdatePosition = false;
            agent.StoppingDistance = AIZombieController.ZombieStoppingDistance;
        }

        _c.HumanBody.GoTo(zombie.Position, 0.1f);
    }

    private void SurvivorChased(OutbreakBody body)
    {
        var registry = _c.OurSceneCharacters;
        var z = _c.HumanChasedZombieNo;
        // The cast also rejects -1, the value for no chaser.
        if (registry == null || (uint)z >= (uint)registry.ZombieAlive.Length || registry.ZombieAliveTransform[z] is not { } zombie)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        // Tested before the checks for a lost chaser, so a grab in progress takes hold whatever
        // the pursuit number says.
        if (registry.ZombieGrabbing[z])
        {
            // From the next call SurvivorBehaviour goes to SurvivorAttacked. HumanBeingChased
            // stays set until the struggle ends.
            _c.HumanAttacked = true;
            _c.HumanAttackA = true;
            _c.HumanBattleStance = false;
            body.StopAgent();
            body.Play(OutbreakClips.Attacked1A);
            return;
        }

        // The zombie that chased it is down or gone: nothing more to face.
        if (!registry.ZombieAlive[z] || registry.ZombieGrounded[z] || registry.ZombiePersueNo[z] != _c.HumanAliveNo)
        {
            MakeHumanIdle(standing: false);
            return;
        }

        var distance = Vector3.Distance(zombie.Position, body.Transform!.Position);
        // The stance is taken up once. From then on the other branch runs and moves the survivor
        // towards the zombie at walking speed.
        if (distance <= AIZombieController.BattleStanceDistance && !_c.HumanBattleStance)
        {
            _c.HumanBattleStance = true;
            body.Play(OutbreakClips.BattleStance);
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = AIZombieController.BattleStanceOffset;
                body.Agent.UpdatePosition = true;
            }
        }
        else
        {
            body.GoTo(zombie.Position, _c.HumanBattleStance ? _c.HumanWalkSpeed : 0.1f);
        }
    }

    /// <summary>
    /// Plays the struggle in stages, each ending when its clip stops: the grab (A), the hold (B),
    /// then either the push that frees the survivor (C) or the bite, which ends in HumanDie.
    /// </summary>
    private void SurvivorAttacked(OutbreakBody body)
    {
        if (_c.HumanAttackA)
        {
            if (!body.Playing(OutbreakClips.Attacked1A))
            {
                _c.HumanAttackA = false;
                _c.HumanAttackB = true;
                body.Play(OutbreakClips.Attacked1B);
            }

            return;
        }

        if (_c.HumanAttackB)
        {
            if (body.Playing(OutbreakClips.Attacked1B))
            {
                return;
            }

            _c.HumanAttackB = false;
            // A draw of 1 to 3: a 2 pushes the zombie away, anything else is a bite.
            if (_c.World.Random.Range(1, 3) == 2)
            {
                _c.HumanAttackC = true;
                AIZombieController.PlayOnce(_c.PushSound);
                if (body.Agent != null)
                {
                    body.Agent.BaseOffset = AIZombieController.PushedFreeOffset;
                }

                body.Play(OutbreakClips.Attacked1C);
            }
            else
            {
                // HumanBitten is written here because HumanDie does not set it; that is what tells
                // a bite from a fall by shot, gas or mine.
                if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
                {
                    registry.HumanBitten[_c.HumanAliveNo] = true;
                    registry.HumanAlive[_c.HumanAliveNo] = false;
                }

                HumanDie();
            }

            return;
        }

        if (_c.HumanAttackC && !body.Playing(OutbreakClips.Attacked1C))
        {
            // SurvivorGait holds back while this clip plays, so it is not cut short by a walking
            // clip.
            body.Play(OutbreakClips.Idle2);
            _c.HumanAttackC = _c.HumanAttacked = _c.HumanBeingChased = _c.HumanBattleStance = false;
            _c.HumanChasedZombieNo = -1;
            _c.HumanDieCountMax = _c.World.Random.Range(60, 599);
            if (body.Agent != null)
            {
                body.Agent.BaseOffset = AIZombieController.HumanBaseOffset;
                // Position updates and the normal offset must be back before RunTo, or the
                // survivor would not leave the spot properly.
                body.Agent.UpdatePosition = true;
                body.Agent.StoppingDistance = AIZombieController.HumanStoppingDistance;
            }

            _c.HumanIdle = false;
            _c.HumanRunAway = true;
            _c.HumanRunAwayTime = 0;
            RunTo(body);
        }
    }

    private void RunTo(OutbreakBody body)
    {
        // With no destination the present path is kept; SurvivorBehaviour asks again once the path
        // is nearly done.
        if (_c.Placement.WanderDestination(body.Transform!.Position) is { } destination)
        {
            body.GoTo(destination, _c.HumanRunSpeed);
        }
    }

    // ================= Deaths =================

    /// <summary>Falls and will rise as a zombie; the ranger loses XP for it. Once only.</summary>
    internal void HumanDie()
    {
        if (!_c.HumanAlive || !_c.SurvivorStanding)
        {
            return;
        }

        // Must come before the clip and the zombie's placing: it takes a rider out of the jeep, so
        // the position copied below is the one outside.
        FallCommon();
        _c.HumanBody.Play(OutbreakClips.Die1);
        // The zombie body waits where the survivor fell, to rise from there.
        if (_c.ZombieBody.Transform != null && _c.HumanBody.Transform != null)
        {
            // The agent is warped as well as the transform, so that both agree when the zombie
            // gets up.
            _c.ZombieBody.Agent?.Warp(_c.HumanBody.Transform.Position);
            _c.ZombieBody.Transform.SetPositionAndRotation(_c.HumanBody.Transform.Position, _c.HumanBody.Transform.Rotation);
        }

        _c.OurMainLoop?.AwayZombieTweenerBegin();
    }

    /// <summary>Killed outright: no rising and no XP loss. Once only.</summary>
    internal void HumanDieKilled()
    {
        if (!_c.HumanAlive || !_c.SurvivorStanding)
        {
            return;
        }

        FallCommon();
        // Makes Frame end this fall with a hidden body and a wait for the ranger to leave, in
        // place of the count towards rising. The zombie body is therefore not brought here.
        KilledOutright = true;
        _c.HumanBody.Play(OutbreakClips.Die3);
    }

    /// <summary>
    /// What both deaths share: ends every standing state, stops the agent and marks the slot as no
    /// longer alive. The callers check beforehand that the survivor still stands, and choose the
    /// clip afterwards.
    /// </summary>
    private void FallCommon()
    {
        if (_c.HumanEnterJeep)
        {
            // Has to run before the flags are cleared, because leaving the jeep sets the survivor
            // idling and walking and switches its agent and collider back on.
            LeaveJeep(_c.HumanBody);
        }

        _c.HumanDying = true;
        _c.HumanIdle = _c.HumanStandIdle = _c.HumanWalk = _c.HumanRunAway = _c.HumanFollowRanger = false;
        _c.HumanBeingChased = _c.HumanBattleStance = _c.HumanAttacked = _c.HumanAttackA = _c.HumanAttackB = _c.HumanAttackC = false;
        AIZombieController.PlayOnce(_c.DieSound);
        _c.HumanBody.StopAgent();
        if (_c.HumanBody.Agent != null)
        {
            _c.HumanBody.Agent.Enabled = false;
        }

        _c.HumanBody.ColliderObj?.SetActive(false);
        if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
        {
            registry.HumanAlive[_c.HumanAliveNo] = false;
        }
    }

    /// <summary>The bitten survivor gets up as a zombie where it fell.</summary>
    private void Rise()
    {
        _c.HumanBody.Show(false);
        // These two flags hand the character over: from here Explosion and Hit pass over the
        // survivor and test the zombie.
        _c.HumanAlive = false;
        _c.ZombieAlive = true;
        _c.ResetZombieFlagsForRising();
        _c.ZombieBody.Show(true);
        // The zombie appears in full at once, with no fade, because it replaces a body already in
        // view.
        _c.ZombieFadeDead = 1f;
        _c.ZombieBody.Solid();
        _c.DetailStale = true;
        _c.ZombieBody.Play(OutbreakClips.GetUp);
        // Set after ResetZombieFlagsForRising, so that the reset cannot undo the getting up.
        _c.ZombieGetingUp = true;
        _c.ZombieIdle = false;
        _c.OutOfView = false;
        if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
        {
            // Enters the zombie in the registry, where other survivors' scans can find it.
            registry.ZombieAlive[_c.ZombieAliveNo] = true;
        }
    }

    private void SurvivorGait(OutbreakBody body)
    {
        // In these states other code has chosen the clip, and a gait clip would replace it.
        if (_c.HumanAttacked || _c.HumanEnterJeep || _c.HumanBattleStance || body.Playing(OutbreakClips.Idle2))
        {
            return;
        }

        // Speed counts only when the agent really moves the body. A chased survivor with position
        // updates off therefore shows the standing clip.
        var speed = body.Agent is { Enabled: true, IsStopped: false, HasPath: true } agent && agent.UpdatePosition ? agent.Speed : 0f;
        // The change from walk to run lies halfway between the two speeds: with 1 and 3 it is at
        // 2, so 1.9 walks and 2 runs.
        body.Gait(speed <= 0.05f ? OutbreakClips.HumanStand : speed < (_c.HumanWalkSpeed + _c.HumanRunSpeed) / 2f ? OutbreakClips.HumanWalk : OutbreakClips.HumanRun);
    }

    /// <summary>A fresh survivor: out of any seat, every state cleared, hidden until it fades in.</summary>
    internal void Reset()
    {
        // A rider reset in its seat climbs out first, as when the ranger gets out.
        if (_c.HumanEnterJeep || (_c.HumanBody.Obj is { } obj && _c.HumanBody.HomeParent != null && obj.Parent != _c.HumanBody.HomeParent))
        {
            // Done before the flags are cleared below, as HumanEnterJeep is one of the signs of a
            // seated body. A parent other than the home one counts too, even with the flag off.
            _c.HumanBody.Obj?.SetParent(_c.HumanBody.HomeParent, keepWorldPose: true);
            if (_c.OurSceneCharacters is { } seats)
            {
                seats.JeepPassengersNo = 0;
            }

            _c.HumanBody.ColliderObj?.SetActive(true);
            _c.JeepSeatNo = 0;
        }

        _c.HumanKilled = _c.HumanDying = _c.HumanDead = false;
        KilledOutright = false;
        _c.GasHealth = 100f;
        // Drawn anew for each character, so survivors don't all rise after the same wait.
        _c.HumanDieCountMax = _c.World.Random.Range(60, 599);
        _c.HumanDieSecsCount = _c.HumanDieMinCount = 0;
        _c.HumanIdle = true;
        _c.HumanStandIdle = false;
        _c.HumanWalk = _c.HumanRunAway = _c.HumanFollowRanger = _c.HumanBeingChased = _c.HumanBattleStance = false;
        _c.HumanAttacked = _c.HumanAttackA = _c.HumanAttackB = _c.HumanAttackC = _c.HumanEnterJeep = false;
        _c.HumanHitCount = 0f;
        _c.HumanChaseTime = _c.HumanRunAwayTime = _c.HumanCalmDownTime = 0;
        _c.HumanChasedZombieNo = -1;
        // At zero the survivor neither acts nor meets hazards; Frame raises the value step by
        // step.
        _c.HumanFadeDead = 0f;
        _c.HumanBody.Fade(0f);
        _c.HumanBody.Show(false);
        _c.HumanBody.DeadShadowObj?.SetActive(false);
        if (_c.HumanBody.Agent is { } agent)
        {
            // Enabled first, since the last survivor's fall switched the agent off, and the path
            // reset below needs it running.
            agent.Enabled = true;
            agent.UpdateRotation = true;
            agent.UpdatePosition = true;
            agent.BaseOffset = AIZombieController.HumanBaseOffset;
            agent.StoppingDistance = AIZombieController.HumanStoppingDistance;
            agent.ResetPath();
        }

        if (_c.OurSceneCharacters is { } registry && _c.HasSlot(registry))
        {
            // Clears the last survivor's bite from the slot. The registry's HumanAlive entry is
            // not set here.
            registry.HumanBitten[_c.HumanAliveNo] = false;
        }
    }
}
