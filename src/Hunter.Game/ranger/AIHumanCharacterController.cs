using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger. For now it holds what the director switches at hunt start (the unlock flags, the share
/// texts) and answers Activate and SceneSetUp; walking, weapons and pick-ups come with the ranger itself.
/// </summary>
public sealed class AIHumanCharacterController : Component
{
    public const int PostMessageCount = 15;

    public SceneController? OurSceneController;
    public WeaponStateController? OurWeaponStateController;
    public RagdollInstantiator? OurRagdollInstantiator;

    public bool PortalUnlocked;
    public bool PistolCrossbowUnlocked;
    public bool MediKitsUnlocked;
    public bool ZipLineUnlocked;
    public bool GasCanisterUnlocked;
    public bool MinesUnlocked;
    public bool UnlimitedLogsUnlocked;
    public bool NightVisonUnlocked;

    public bool RangerDead;
    public bool RangerCanRun = true;
    public bool RangerInJeep;
    public bool ItemViewOpen;
    public int ActivateCount;
    public int SceneSetUpCount;

    // Read by the creatures: the last arrow's hit, the bone reward's spot, ready to be noticed, riding the jeep.
    public RaycastHit RayHitSomething;
    public Transform? BoneStartTransform;
    public bool RangerReady = true;
    public bool RangerOnlyInJeep;

    /// <summary>Share texts per language (0 to 8), fifteen each; the menu's post offer picks from them.</summary>
    public string[] PostMessages0String = NewPostMessages();
    public string[] PostMessages1String = NewPostMessages();
    public string[] PostMessages2String = NewPostMessages();
    public string[] PostMessages3String = NewPostMessages();
    public string[] PostMessages4String = NewPostMessages();
    public string[] PostMessages5String = NewPostMessages();
    public string[] PostMessages6String = NewPostMessages();
    public string[] PostMessages7String = NewPostMessages();
    public string[] PostMessages8String = NewPostMessages();

    /// <summary>Resets the ranger for a new hunt; the director clears the pause flag this sets.</summary>
    public void Activate()
    {
        ActivateCount++;
        RangerDead = false;
        RangerCanRun = true;
        RangerInJeep = false;
        if (OurSceneController != null)
        {
            OurSceneController.RangerCanRun = true;
            OurSceneController.RangerDead = false;
            OurSceneController.GamePaused = true;
        }

        OurRagdollInstantiator?.DestroyDie();
    }

    /// <summary>Lays out the pick-ups of the hunt.</summary>
    public void SceneSetUp() => SceneSetUpCount++;

    public void UsePistol()
    {
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.PistolDrawn = true;
        }
    }

    public void ItemVeiwClose() => ItemViewOpen = false;

    private static string[] NewPostMessages()
    {
        var texts = new string[PostMessageCount];
        Array.Fill(texts, string.Empty);
        return texts;
    }
}
