using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The shared reference holder on the object tagged "AreaParts": creatures and menus reach the director
/// and its companions through it. It also applies the language to the hunt's own labels.
/// </summary>
public sealed class GameControlScripts : Component
{
    /// <summary>Hour the world shows while the menu is up and when a hunt begins.</summary>
    public const int MenuHour = 14;

    public GameObject? MainLoopObj;
    public GameObject? TutorialObj;
    public GameObject? AnimalsObj;
    public MainLoop? OurMainLoop;
    public Quest? OurQuest;
    public Quest? Quest;
    public SceneController? OurSceneController;
    public GameObject? HumanObj;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public CarMain? OurCarMain;
    public DayNightCycle? OurDayNightCycle;
    public Transform? RangerTransform;

    /// <summary>True until a hunt starts.</summary>
    public bool InMenu;

    public int LanguageNo;
    public int No;

    protected override void Awake()
    {
        InMenu = true;
        if (OurDayNightCycle != null)
        {
            OurDayNightCycle.SetTime(0f, MenuHour);
            OurDayNightCycle.Restart();
        }
    }

    protected override void Start()
    {
        // The director switches the cycle on when a hunt begins.
        if (OurDayNightCycle != null)
        {
            OurDayNightCycle.Enabled = false;
        }
    }

    /// <summary>Takes the saved language for the hunt's labels.</summary>
    public void ChangeLanguage()
    {
        No = ClampLanguage(World.Prefs.GetInt(SaveKeys.LanguageNo));
        LanguageNo = No;
    }

    /// <summary>A type-writer text asks for its label again in the language in use.</summary>
    public void UpdateMe(int No)
    {
        _ = No;
    }

    // A language number from a damaged save falls back to English rather than indexing past the texts.
    private static int ClampLanguage(int languageNo) => languageNo is >= 0 and <= 8 ? languageNo : 0;
}
