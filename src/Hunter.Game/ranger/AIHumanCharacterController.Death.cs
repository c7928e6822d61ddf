using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerDeath"/>, so the creatures' "OnDie", the jeep and the builders keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public GameObject? BloodSlashGUIObj { get => Death.BloodSlashGUIObj; set => Death.BloodSlashGUIObj = value; }

    public GameObject? BloodSplashGUIObj { get => Death.BloodSplashGUIObj; set => Death.BloodSplashGUIObj = value; }

    public GameObject? RifleTouchObj { get => Death.RifleTouchObj; set => Death.RifleTouchObj = value; }

    public GameObject? ScreenTouchObj { get => Death.ScreenTouchObj; set => Death.ScreenTouchObj = value; }

    public GameObject? ZipLineTouchObj { get => Death.ZipLineTouchObj; set => Death.ZipLineTouchObj = value; }

    public GameObject? BoatSeatedHumanObj { get => Death.BoatSeatedHumanObj; set => Death.BoatSeatedHumanObj = value; }

    public RiverBoatMain? OurRiverBoatMain { get => Death.OurRiverBoatMain; set => Death.OurRiverBoatMain = value; }

    /// <summary>Death on foot, mounted or in the boat (the creatures' message).</summary>
    public void OnDie() => Death.OnDie();

    /// <summary>Death at the jeep's wheel.</summary>
    public void JeepDie() => Death.JeepDie();
}
