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

    /// <summary>Killed: it pays the ranger once, however it died.</summary>
    public void ZombieDie() => _zombie.ZombieDie();

    /// <summary>Knocked down by a body hit, a blast or a push; it gets up later.</summary>
    public void ZombieShotGround() => _zombie.ZombieShotGround();

    internal void ResetZombieFlagsForRising() => _zombie.ResetZombieFlagsForRising();
}
