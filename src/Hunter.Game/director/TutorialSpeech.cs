namespace Hunter.Game.Director;

/// <summary>The guide's fifteen speech bubbles, in the order of their slots.</summary>
public enum TutorialSpeech
{
    Moving,
    SelectHandgun,
    SelectCompoundBow,
    ShootBottles,
    ShootArrows,
    PickUps,
    Archery,
    Gas,
    GunClips,
    MediKits,
    Scrolls,
    Sensitivity,
    DoubleTap,
    Complete,
    Zombie,
}
