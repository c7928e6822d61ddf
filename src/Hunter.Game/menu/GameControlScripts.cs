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

    /// <summary>
    /// Takes the saved language for the hunt's labels. The director calls it as it reloads its preferences
    /// at a hunt start, so a language chosen in the menu reaches the hunt's texts then and not mid-hunt.
    /// </summary>
    public void ChangeLanguage()
    {
        No = Localization.SavedLanguage(World.Prefs);
        LanguageNo = No;
        LocalizedLabel.ApplyAll(World, TextScope.Hunt, No);
    }

    /// <summary>
    /// A type-writer text asks for its label again in the language in use: 0 to 14 the guide's speech
    /// bubbles, 20 the offer to watch a video, 21 the death notice.
    /// </summary>
    public void UpdateMe(int No)
    {
        var key = No switch
        {
            >= 0 and <= 14 => TextKeys.SpeechSelect(No),
            20 => TextKeys.WatchAd,
            21 => TextKeys.DiedNextTime,
            _ => null,
        };
        if (key != null)
        {
            LocalizedLabel.ApplyKey(World, TextScope.Hunt, key, LanguageNo);
        }
    }
}
