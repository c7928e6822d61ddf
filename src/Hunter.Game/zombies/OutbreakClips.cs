namespace Hunter.Game.Zombies;

/// <summary>The clip names of the outbreak's two bodies; the walks, runs and stands are the gait's own.</summary>
public static class OutbreakClips
{
    // ---- Survivor ----
    public const string BattleStance = "Char_BattleStance";
    public const string Attacked1A = "Char_Attacked1A";
    public const string Attacked1B = "Char_Attacked1B";
    public const string Attacked1C = "Char_Attacked1C";
    public const string Idle2 = "Char_Idle2";
    public const string Cower = "Char_Cower";
    public const string HumanStand = "Char_Stand";
    public const string HumanWalk = "Char_Walk";
    public const string HumanRun = "Char_Run";

    // ---- Zombie ----
    public const string Attack1A = "Zomb_Attack1A";
    public const string Attack1B = "Zomb_Attack1B";
    public const string FeedGetUp = "Zomb_Feed-getup";
    public const string Feed = "Zomb_Feed";
    public const string GetUp = "Zomb_GetUp";
    public const string ZombieStand = "Zomb_Stand";
    public const string ZombieWalk = "Zomb_Walk";
    public const string ZombieRun = "Zomb_Run";

    // ---- Both: the fall that turns (or knocks down) and the fall that kills ----
    public const string Die1 = "Zomb_Die1";
    public const string Die3 = "Zomb_Die3";

    /// <summary>The feeding start: the stand-up clip played backwards from this time at this speed.</summary>
    public const float FeedStartTime = 2.33f;
    public const float FeedStartSpeed = -1.8f;
}
