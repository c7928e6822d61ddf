using System.Numerics;
using Hunter.Game.Director;

namespace Hunter.Game.Creatures;

/// <summary>What a chasing creature is doing besides running at the ranger: a leap or an attack, never both.</summary>
public enum ChaseLunge
{
    /// <summary>Running, or not chasing at all.</summary>
    None,

    /// <summary>A leap through the "RunLeap" clip.</summary>
    RunLeap,

    /// <summary>An attack through the "Attack" clip.</summary>
    Attack,
}

/// <summary>
/// The alarmed creature's frame once it is out of its shell: the pause of a hurt creature, contact with
/// the ranger, and the chase with its leaps and attacks.
/// </summary>
/// <remarks>
/// The creature owns one and runs it after its hiding. The lunge under way is written here only; the
/// creature's <c>AnimalRunLeap</c> and <c>AnimalAttack</c> read it. The attack's single bite is remembered here too.
/// </remarks>
internal sealed class CreatureChase
{
    private readonly AICharacterController _c;
    private bool _attackDamageSent;

    internal CreatureChase(AICharacterController creature) => _c = creature;

    internal ChaseLunge Lunge { get; private set; }

    /// <summary>The same lunge and bite, for a copy of the creature.</summary>
    internal CreatureChase CopyFor(AICharacterController creature) => new(creature) { Lunge = Lunge, _attackDamageSent = _attackDamageSent };

    /// <summary>A new life starts neither leaping nor attacking.</summary>
    internal void Clear() => Lunge = ChaseLunge.None;

    /// <summary>An attack is broken off (a hit, calming down); a leap under way goes on.</summary>
    internal void EndAttack()
    {
        if (Lunge == ChaseLunge.Attack)
        {
            Lunge = ChaseLunge.None;
        }
    }

    /// <summary>The hurt pause, the contact and the chase; true when the frame ends here.</summary>
    internal bool Step()
    {
        if (_c.AnimalHurt)
        {
            HurtStep();
            return true;
        }

        // Contact with the ranger; a dead ranger ends the attack.
        if (_c.AnimalCanKill)
        {
            if (!_c.RangerDead && _c.RangerReady && _c.RangerDistance < _c.AnimalKillDistance)
            {
                Contact();
            }

            if (_c.RangerDead && Lunge == ChaseLunge.None)
            {
                _c.MakeIdle();
                return true;
            }
        }

        return _c.AnimalChaseRanger && Chase();
    }

    // Slowed to a stop until the "Hurt" clip ends, then off again at a run.
    private void HurtStep()
    {
        _c.SetSpeed(_c.AgentSpeed > 0f ? _c.AgentSpeed - 8f : 0f);
        if (!_c.ClipPlaying(ClipNames.Hurt))
        {
            _c.AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
            _c.AnimalHurt = false;
            _c.SetSpeed(_c.AnimalRunSpeed);
            if (_c.AnimalAgent != null)
            {
                _c.AnimalAgent.IsStopped = false;
            }

            _c.SetNoLook(false);
        }
    }

    private void Contact()
    {
        if (!_c.Velociraptor && _c.AnimalAttackDamage < 1)
        {
            _c.OurAIHumanCharController?.SendMessage(MessageNames.OnDie);
            _c.AnimalColObj?.SetActive(false);
            _c.AnimalRigidbody?.Sleep();
            return;
        }

        // One bite per attack, even when an attack is cut short on that very frame.
        if (_c.AnimalAttackCount == 5 && !_attackDamageSent)
        {
            _attackDamageSent = true;
            _c.OurMainLoop?.SendMessage(MessageNames.HealthMinus, _c.AnimalAttackDamage);
        }
    }

    // True when the frame ends here.
    private bool Chase()
    {
        // A creature that sees only movement loses a ranger who stands still.
        if (_c.AnimalDetectsMoveOnly && _c.RangerOverallSpeed <= 0.01f && Lunge == ChaseLunge.None && !_c.AnimalHurt)
        {
            _c.MakeIdle();
            return true;
        }

        if (Lunge == ChaseLunge.Attack)
        {
            AttackStep();
            return false;
        }

        if (Lunge == ChaseLunge.RunLeap && !_c.AnimalHurt)
        {
            LeapStep();
            return false;
        }

        return !_c.AnimalHurt && RunAtRanger();
    }

    // At the ranger through the "Attack" clip, slowing as it goes; the tail kills on touch.
    private void AttackStep()
    {
        if (_c.AnimalAttackTransform != null)
        {
            _c.GoTo(_c.AnimalAttackTransform.Position, force: false);
        }

        _c.AnimalAttackCount++;
        if (_c.AnimalJumpAttack)
        {
            var time = _c.AnimalAnimation?[ClipNames.Attack]?.Time ?? 0f;
            if (time >= _c.AnimalAttackEndStop)
            {
                _c.SetSpeed(0f);
            }
            else if (time > _c.AnimalAttackMidSlow)
            {
                _c.SetSpeed(_c.AgentSpeed - 0.0025f);
            }
        }
        else
        {
            _c.SetSpeed(_c.AgentSpeed > 0f ? _c.AgentSpeed - 2f : 0f);
        }

        if (!_c.ClipPlaying(ClipNames.Attack))
        {
            Lunge = ChaseLunge.None;
            _c.SetSpeed(_c.AnimalRunSpeed);
            _c.SetNoLook(false);
            _c.AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
        }

        if (_c.AnimalHasTail && _c.AnimalTailColTrans != null && _c.RangerTransform != null && !_c.RangerDead
            && Vector3.Distance(_c.AnimalTailColTrans.Position, _c.RangerTransform.Position) < AICharacterController.TailKillDistance)
        {
            _c.OurAIHumanCharController?.SendMessage(MessageNames.OnDie);
        }
    }

    // A leap through the "RunLeap" clip, braking late in it.
    private void LeapStep()
    {
        if (_c.AnimalAttackTransform != null)
        {
            _c.GoTo(_c.AnimalAttackTransform.Position, force: false);
        }

        var leap = _c.AnimalAnimation?[ClipNames.RunLeap]?.NormalizedTime ?? 1f;
        if (leap > 0.55f)
        {
            _c.SetSpeed(0f);
        }
        else if (leap > 0.35f)
        {
            _c.SetSpeed(_c.AgentSpeed - 0.125f);
        }
        else if (leap > 0.25f)
        {
            _c.SetSpeed(_c.AgentSpeed - 0.01f);
        }

        if (!_c.ClipPlaying(ClipNames.RunLeap))
        {
            _c.AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.3f);
            Lunge = ChaseLunge.None;
            _c.SetSpeed(_c.AnimalRunSpeed);
        }
    }

    // Running at the ranger: now and then a leap, an attack once in reach, calm again when the chase has lasted.
    private bool RunAtRanger()
    {
        if (!_c.RangerDead && _c.RangerTransform != null)
        {
            _c.GoTo(_c.RangerTransform.Position, force: false);
        }

        var random = _c.World.Random;
        if (_c.AnimalCanRunLeap && random.Range(0, 100) == 50)
        {
            _c.AnimalAnimation?.CrossFade(ClipNames.RunLeap, 0.3f);
            Lunge = ChaseLunge.RunLeap;
            return true;
        }

        if (_c.RangerDistance < _c.AnimalAttackDistance && !_c.RangerDead && (random.Range(0, 35) == 7 || _c.AnimalRushAttack))
        {
            Lunge = ChaseLunge.Attack;
            _c.AnimalAttackCount = 0;
            _attackDamageSent = false;
            if (_c.AnimalHasTail)
            {
                _c.OurAnimalSFXController?.OnTail();
            }
            else
            {
                _c.OurAnimalSFXController?.OnDie();
            }

            _c.AnimalAnimation?.CrossFade(ClipNames.Attack, 0.75f);
            _c.SetNoLook(true);
            _c.SetSpeed(_c.AnimalRunSpeed);
            return true;
        }

        _c.AnimalChaseTime++;
        if (_c.AnimalChaseTime > _c.AnimalChaseTimeMax)
        {
            _c.MakeIdle();
            return true;
        }

        return false;
    }
}
