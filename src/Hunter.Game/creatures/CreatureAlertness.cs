namespace Hunter.Game.Creatures;

/// <summary>
/// The unaware creature's day and its alarm: it stands and wanders, notices a ranger inside its alert
/// radius, sets off at a run (away, or at him), hears its pack's alarm, and calms down to wander again.
/// </summary>
/// <remarks>The creature owns one; the counters it steps are the creature's own fields.</remarks>
internal sealed class CreatureAlertness
{
    // A creature standing still stands between these many frames (the upper bound excluded).

    private readonly AICharacterController _c;

    internal CreatureAlertness(AICharacterController creature) => _c = creature;

    /// <summary>Standing from now on, for a fresh draw of frames.</summary>
    internal void Stand() => WanderSteps.Stand(_c);

    /// <summary>One idle frame: stand or wander by the clock, then notice the ranger if he is near enough.</summary>
    internal void IdleStep()
    {
        // Standing ends in a walk to a new point, a walk ends in standing.
        WanderSteps.Step(_c);

        // A live, ready ranger inside the alert radius is noticed once the calm-down has run out, or at
        // once within a few metres; a creature that sees only movement notices him only while he moves.
        if (_c.RangerDistance >= _c.RangerAttackDistance || _c.RangerDead || !_c.RangerReady)
        {
            return;
        }

        if (!_c.AnimalDetectsMoveOnly)
        {
            if (_c.RangerDistance > AICharacterController.NoticeAlwaysDistance && _c.AnimalCalmDownTime < _c.AnimalCalmDownTimeMax)
            {
                _c.AnimalCalmDownTime++;
            }
            else
            {
                MakeRun();
            }
        }
        else if (_c.RangerOverallSpeed > 0.01f)
        {
            MakeRun();
        }
    }

    /// <summary>The pack's alarm reaches a member that is out, alive, in range and idle: it runs and calls out.</summary>
    internal void PackAlarm()
    {
        if (!_c.BodyOut || !_c.IsLive)
        {
            return;
        }

        if (_c.RangerDistance < _c.AnimalInRangeDistance && _c.AnimalIdle)
        {
            MakeRun();
            _c.OurAnimalSFXController?.OnCallOut();
        }
    }

    internal void MakeRun()
    {
        if (!_c.AnimalIdle)
        {
            return;
        }

        AlarmStart();

        // Fleeing the ranger, judged by whether he is on foot or in a vehicle;
        if (CreatureAlarm.Flees(_c, _c.AnimalScaredOfRanger, _c.AnimalScaredOfRangerJeep))
        {
            _c.NewDest();
            return;
        }

        // or the chase begins, with a fresh chase length and alert radius.
        _c.AnimalChaseRanger = true;
        _c.AnimalChaseTime = 0;
        _c.AnimalChaseTimeMax = _c.World.Random.Range(200, _c.AnimalEndurance);
        if (_c.RangerTransform != null)
        {
            _c.GoTo(_c.RangerTransform.Position, force: true);
        }

        if (_c.AnimalAgent != null)
        {
            _c.AnimalAgent.IsStopped = false;
        }

        _c.RangerAttackDistance = _c.World.Random.Range(_c.RangerAttackDistanceMin, _c.RangerAttackDistanceMax);
    }

    /// <summary>Gas always sends a creature away.</summary>
    internal void GasCanisterRun()
    {
        AlarmStart();
        _c.NewDest();
    }

    private void AlarmStart()
    {
        // Off at a run, looking at the ranger.
        _c.AnimalIdle = false;
        _c.AnimalStandIdle = false;
        var agent = _c.AnimalAgent;
        if (agent != null)
        {
            agent.Enabled = true;
            agent.Speed = _c.AnimalRunSpeed;
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
        }

        var look = _c.OurHeadLookController;
        if (look != null)
        {
            look.NoLook = false;
            look.RangerLook = true;
        }

        // Its call (only while alive), its roar, or its death cry.
        CreatureAlarm.Sound(_c.OurAnimalSFXController, _c.SfxCanCallOut, _c.SfxCanRoar, callHeard: _c.IsLive);
    }

    /// <summary>Calm again: wandering at a fresh pace, the alarm cleared, a fresh calm-down and chase length drawn.</summary>
    internal void MakeIdle()
    {
        _c.AnimalIdle = true;
        _c.AnimalStandIdle = true;
        if (_c.AnimalAgent != null)
        {
            _c.AnimalAgent.Enabled = true;
            _c.AnimalAgent.Speed = _c.World.Random.Range(_c.AnimalWalkSpeed, _c.AnimalRunSpeed);
        }

        _c.IdleDest();
        var look = _c.OurHeadLookController;
        if (look != null)
        {
            look.NoLook = false;
            look.RangerLook = false;
        }

        _c.EndAttack();
        _c.AnimalChaseRanger = false;
        _c.AnimalRunAwayRanger = false;
        _c.AnimalCalmDownTime = 0;
        _c.AnimalCalmDownTimeMax = _c.World.Random.Range(25, _c.AnimalRecovery);
        _c.AnimalChaseTimeMax = _c.World.Random.Range(200, _c.AnimalEndurance);
    }
}
