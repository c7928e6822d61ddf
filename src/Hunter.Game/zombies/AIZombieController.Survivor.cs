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

    /// <summary>Falls and will rise as a zombie; the ranger loses XP for it. Once only.</summary>
    public void HumanDie() => _survivor.HumanDie();

    /// <summary>Killed outright: no rising and no XP loss. Once only.</summary>
    public void HumanDieKilled() => _survivor.HumanDieKilled();

    internal static void SetGroundedIn(Hunter.Game.Director.SceneCharacters? registry, int slot, bool grounded)
    {
        if (registry != null && (uint)slot < (uint)registry.ZombieGrounded.Length)
        {
            registry.ZombieGrounded[slot] = grounded;
        }
    }

    internal void SetGrounded(int slot, bool grounded) => SetGroundedIn(OurSceneCharacters, slot, grounded);
}
