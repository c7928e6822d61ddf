/*
 * Holds the animation names as compile-time string constants, which the compiler copies into the
 * code that uses them, so an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Hunter.Game.Ranger;

/// <summary>Clip and motion names of the ranger's rig and the bow.</summary>
public static class RangerClips
{
    public const string Idle = "Idle";
    public const string WalkForward = "WalkForward";
    public const string RunForward = "RunForward";
    public const string IdleNoGun = "IdleNoGun";
    public const string WalkForwardNoGun = "WalkForwardNoGun";
    public const string RunForwardNoGun = "RunForwardNoGun";
    public const string SneakIdle = "SneakIdle";
    public const string SneakForward = "SneakForward";
    public const string SneakIdleNoGun = "SneakIdleNoGun";
    public const string SneakForwardNoGun = "SneakForwardNoGun";
    public const string GunOn = "GunOn";
    public const string GunOff = "GunOff";
    public const string Reload = "Reload";
    public const string Throw = "Throw";
    public const string KorvathThrow = "KorvathThrow";
    public const string Fire = "Fire";
    public const string BowFire = "BowFire";
    /// <summary>
    /// Here the text drops the identifier's ending, "Aim" for AimGroup, while the constants above
    /// spell their own names, so nameof would give a different string.
    /// </summary>
    public const string AimGroup = "Aim";
    public const string NoAimGroup = "NoAim";
}
