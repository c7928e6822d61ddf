using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>The ranger's gun: clip stock, loaded bullets and the unlimited-clips switch.</summary>
public sealed class WeaponStateController : Component
{
    public bool UnlimitedClips;
    public int GunClipsNo;
    public int clipSize = 7;
    public int bullets;
    public bool PistolDrawn;

    /// <summary>The compound bow is drawn: its arrows count three quarters of a hit.</summary>
    public bool CompoundBowOn;
}
