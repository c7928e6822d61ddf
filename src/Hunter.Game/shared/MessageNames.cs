namespace Hunter.Game;

/// <summary>
/// The named messages components send each other, for every subsystem; a receiver's method carries the
/// same name. One table, so two subsystems never pick the same name for different work.
/// </summary>
public static class MessageNames
{
    public const string MakePause = "MakePause";
    public const string UnPause = "UnPause";
    public const string Restart = "Restart";
    public const string StartRender = "StartRender";
    public const string TurnGasOn = "TurnGasOn";
    public const string TurnGasOff = "TurnGasOff";
    public const string TurnProxMinesOn = "TurnProxMinesOn";
    public const string TurnMineOn = "TurnMineOn";
    public const string TurnMineOff = "TurnMineOff";
    public const string OnFire = "OnFire";
    public const string Explosion = "Explosion";
    public const string OnArrow = "OnArrow";
    public const string OnHit = "OnHit";
    public const string OnReload = "OnReload";
    public const string MakeRaptorRun = "MakeRaptorRun";
    public const string MakeVelociraptorRun = "MakeVelociraptorRun";
    public const string MakeInsectorsaurusFly = "MakeInsectorsaurusFly";
    public const string MakeFlyingAnimalsRespawn = "MakeFlyingAnimalsRespawn";
    public const string CanyonOn = "CanyonOn";
    public const string CanyonOff = "CanyonOff";
    public const string HealthMinus = "HealthMinus";
    public const string StatsSetUp = "StatsSetUp";
    public const string ParachuteExplode = "ParachuteExplode";

    /// <summary>A creature tells the ranger he is dead.</summary>
    public const string OnDie = "OnDie";

    /// <summary>A killed creature asks the ranger for its bone drop.</summary>
    public const string BoneReward = "BoneReward";

    /// <summary>The pause number no creature carries, so every creature freezes.</summary>
    public const int PauseEveryone = 999;

    /// <summary>The pause number sent when a hunt returns to the menu.</summary>
    public const int PauseForMenu = 100;

    /// <summary>Argument of "CanyonOn".</summary>
    public const int CanyonOnArgument = 109;

    /// <summary>Argument of "CanyonOff".</summary>
    public const int CanyonOffArgument = 400;
}
