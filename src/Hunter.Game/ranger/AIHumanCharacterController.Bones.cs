namespace Hunter.Game.Ranger;

/// <summary>
/// Bones dropped by killed creatures, each worth a point of XP when walked over, and the zombies' flags.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public bool Zombie1Dead;
    public bool Zombie2Dead;
    public bool Zombie3Dead;
    public int BonesMaxNo = 4;

    private void ZombiesAndBonesReset()
    {
        Zombie1Dead = Zombie2Dead = Zombie3Dead = false;
        BonesMaxNo = 4;
    }

    private void BonesUpdate()
    {
    }
}
