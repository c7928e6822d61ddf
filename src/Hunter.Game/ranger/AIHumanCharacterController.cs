using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger: the status flags creatures and vehicles read, the unlocks, the interface and companions the
/// parts share, the reset for a new hunt and the order of his frame's work on foot. Each feature family (camp
/// fire, thrown items, treasure chest, pick-ups and item panel, message bottle, bones and traps, the bow, the
/// stocks) is its own component on this object (see <see cref="RangerPart"/>); the fire buttons and weapon
/// choice, the death, the spawning and the surroundings are plain types it owns and calls where their work
/// always stood. <c>AIHumanCharacterController.Forwards.cs</c> keeps the member names others still call.
/// </summary>
public sealed partial class AIHumanCharacterController : Component
{
    public const int PostMessageCount = 15;
    public const float TapSeconds = 0.35f;
    public const int JeepSpawnCount = 40;

    // Status flags.
    public bool RangerInJeep = true;
    public bool RangerOutofJeep = true;
    public bool RangerCanRun = true;
    public bool RangerOnlyInJeep;
    public bool RangerAbleToEnter = true;
    public bool RangerReady;
    public bool RangerDead;
    public bool HorseRide;
    public bool BikeRide;
    public bool CanJeepDrive;
    public bool ItemsView;
    public bool NightVisonOn;
    public bool MobileVersion;
    public int RangerInDangerCount;

    // Unlocks.
    public bool MinesUnlocked;
    public bool PortalUnlocked;
    public bool ZipLineUnlocked;
    public bool GasCanisterUnlocked;
    public bool PistolCrossbowUnlocked;
    public bool UnlimitedLogsUnlocked;
    public bool NightVisonUnlocked;
    public bool MediKitsUnlocked;

    /// <summary>The zip line's strap in the item strip, hidden at death.</summary>
    public GameObject? StrapItemObj;

    // Looks.
    public GameObject? ShadowObj;
    public MeshRenderer? BodyRenderer;
    public Material? HumanMaterial;
    public Material? HumanInvMaterial;
    public GameObject? HumanSubObj;

    // Interface.
    public GameObject? WeaponsPanelObj;
    public GameObject? PauseButtonObj;
    public GameObject? AimReticleObj;
    public GameObject? FireButtonObj;
    public GameObject? CrossbowFireButtonObj;
    public GameObject? CompoundFireButtonObj;
    public GameObject? PistolButtonObj;
    public GameObject? PistolBowButtonObj;
    public GameObject? CrossbowButtonObj;
    public GameObject? CompoundBowButtonObj;
    public GameObject? CrossbowArrowsCountObj;
    public GameObject? LeftJoystickObj;
    public GameObject? RightJoystickObj;
    public GameObject? SkipTutorialButtonObj;
    public GameObject? ItemViewObj;

    // Companions.
    public SceneController? OurSceneController;
    public ShooterGameCamera? OurShooterGameCamera;
    public MainLoop? MainLoop;
    public AIPortalMirror? OurAIPortalMirror;
    public CarMain? OurCarMain;
    public Quest? OurQuest;
    public RagdollInstantiator? OurRagdollInstantiator;
    public GunAimer? OurGunAimer;
    public WeaponStateController? OurWeaponStateController;
    public CharacterController? OurCharacterController;
    public CharacterMotor? OurCharacterMotor;
    public LegAnimator? OurLegAnimator;
    public GameObject? AnimalsObj;
    public GameObject? JeepObj;

    /// <summary>Where a killed creature's bone reward appears; the creature moves it to itself.</summary>
    public Transform? BoneStartTransform;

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

    private bool _editionSetUp;
    private RangerCampFire? _campFire;
    private RangerMessageBottle? _bottle;
    private RangerTreasureChest? _chest;
    private RangerBonesAndTraps? _bonesAndTraps;
    private RangerThrownItems? _thrownItems;
    private RangerStocks? _stocks;
    private RangerItems? _items;
    private RangerBow? _bow;
    private GameRandom? _fieldItemRandom;
    private RangerWeapons? _weapons;
    private RangerDeath? _death;
    private RangerSpawning? _spawning;
    private RangerSurroundings? _surroundings;

    /// <summary>The frame the ranger's families last had their upkeep opened; see <see cref="RangerPart"/>.</summary>
    public int UpkeepFrame { get; private set; } = -1;

    /// <summary>The frame the ranger was last neither paused nor dead; the bow's flight keeps to it.</summary>
    public int ActiveFrame { get; private set; } = -1;

    /// <summary>The camp fire and night vision family on this object.</summary>
    public RangerCampFire CampFire => _campFire ??= Family<RangerCampFire>();

    /// <summary>The daily message bottle family on this object.</summary>
    public RangerMessageBottle Bottle => _bottle ??= Family<RangerMessageBottle>();

    /// <summary>The treasure chest family on this object.</summary>
    public RangerTreasureChest Chest => _chest ??= Family<RangerTreasureChest>();

    /// <summary>The bones, snare traps and zombie flags family on this object.</summary>
    public RangerBonesAndTraps BonesAndTraps => _bonesAndTraps ??= Family<RangerBonesAndTraps>();

    /// <summary>The gas canister and proximity mines family on this object.</summary>
    public RangerThrownItems ThrownItems => _thrownItems ??= Family<RangerThrownItems>();

    /// <summary>The compound bow's arrows, on this object.</summary>
    public RangerBow Bow => _bow ??= Family<RangerBow>();

    /// <summary>The fire buttons and the weapon choice.</summary>
    public RangerWeapons Weapons => _weapons ??= new RangerWeapons(this);

    /// <summary>The death on foot and in the vehicles.</summary>
    public RangerDeath Death => _death ??= new RangerDeath(this);

    /// <summary>The spawn table and the placement at a spawn point.</summary>
    public RangerSpawning Spawning => _spawning ??= new RangerSpawning(this);

    /// <summary>The wading splash and the snowfall round the ranger.</summary>
    public RangerSurroundings Surroundings => _surroundings ??= new RangerSurroundings(this);

    /// <summary>The stocks mirrored from the saved state, on this object.</summary>
    public RangerStocks Stocks => _stocks ??= Family<RangerStocks>();

    /// <summary>The pick-ups and the item panel family on this object.</summary>
    public RangerItems Items => _items ??= Family<RangerItems>();

    // The bottle and the chest draw from their own generator, so their draws never shift the creatures'.
    internal GameRandom FieldItemRandom => _fieldItemRandom ??= new GameRandom(World.Random.Seed ^ 0x0B0771E);

    /// <summary>True while the tutorial runs (the director's flag).</summary>
    public bool TutorialRunning => MainLoop != null && MainLoop.Tutorial;

    internal bool Is4x4 => MainLoop != null && MainLoop.Is4x4Edition;

    protected override void Awake()
    {
        // The field starts out true, so until this runs a reader sees the ranger as sitting in the
        // jeep.
        RangerInJeep = false;
        // References already assigned are kept; the lookup on the same object only fills the empty
        // ones.
        OurCharacterController ??= GetComponent<CharacterController>();
        OurCharacterMotor ??= GetComponent<CharacterMotor>();
        OurLegAnimator ??= GetComponent<LegAnimator>();
        OurWeaponStateController ??= GetComponent<WeaponStateController>();
    }

    // The edition is known once the director has woken, so the spawn set-up waits for the first frame.
    protected override void Start() => EditionSetUp();

    /// <summary>The director's references and the spawn table for the edition; runs once.</summary>
    public void EditionSetUp()
    {
        if (_editionSetUp)
        {
            return;
        }

        _editionSetUp = true;
        TakeDirectorReferences();
        MobileVersion = OurSceneController?.MobileVersion ?? false;
        Spawning.TableForEdition();
        Bottle.BottleTweetReset();
    }

    // The scene builds the ranger before the animal group and the vehicles, so those come from the director.
    private void TakeDirectorReferences()
    {
        var director = MainLoop;
        if (director == null)
        {
            return;
        }

        // Only empty references are filled, so one set in the scene wins over the director's.
        AnimalsObj ??= director.AnimalsObj;
        JeepObj ??= director.JeepAllObj;
        OurQuest ??= director.OurQuest;
        OurCarMain ??= director.OurCarMain;
        OurAIPortalMirror ??= director.OurAIPortalMirror;
        if (OurGunAimer != null)
        {
            OurGunAimer.AnimalsObj ??= director.AnimalsObj;
            OurGunAimer.JeepObj ??= director.JeepAllObj;
        }
    }

    /// <summary>Resets the ranger for a new hunt; the director clears the pause flag this sets.</summary>
    public void Activate()
    {
        EditionSetUp();
        MobileVersion = OurSceneController?.MobileVersion ?? false;
        Bottle.HideMessageBottle();
        if (OurLegAnimator != null)
        {
            OurLegAnimator.maxFootAdjustmentDistance = 0.5f;
            OurLegAnimator.maxStepHeight = 0.5f;
        }

        Chest.OnHuntStart();
        Bottle.OnHuntStart();
        BonesAndTraps.OnHuntStart();
        Bow.TouchScreenArcheryObj?.SetActive(false);

        RangerInDangerCount = 0;
        RangerInJeep = false;
        RangerCanRun = true;
        RangerOutofJeep = true;
        RangerDead = false;
        RangerReady = true;
        RangerAbleToEnter = true;
        if (OurSceneController != null)
        {
            OurSceneController.RangerCanRun = true;
            OurSceneController.RangerDead = false;
            OurSceneController.GamePaused = true;
        }

        Weapons.ResetUsePistol();

        ShadowObj?.SetActive(true);
        SetBody(true, HumanMaterial);
        SetCamOffset(0.4f, -2.2f);
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        WaterSplash?.SetActive(false);

        OurWeaponStateController?.UnHolsterGun();
        UsePistol();

        Spawning.Respawn();

        ThrownItems.OnHuntStart();

        HumanSubObj?.SetActive(false);
        if (OurWeaponStateController?.muzzleFlash != null)
        {
            OurWeaponStateController.muzzleFlash.Enabled = false;
        }

        OurRagdollInstantiator?.DestroyDie();

        var prefs = World.Prefs;
        CampLogsNo = prefs.GetInt(SaveKeys.CampLogsNo);
        CrossbowArrowsNo = prefs.GetInt(SaveKeys.CrossbowArrowsNo);
        CampFire.OnHuntStart();
        if (CrossbowArrowsNo < 0)
        {
            CrossbowArrowsNo = 0;
            prefs.SetInt(SaveKeys.CrossbowArrowsNo, 0);
            prefs.Save();
        }

        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.CrossbowArrowsNo = CrossbowArrowsNo;
        }

        WeaponsPanelObj?.SetActive(true);
        Items.ItemVeiwClose();
        Weapons.ClearHold();
        Bow.TutorialArcheryHits = 0;
        LogPanelAndItemsShow();
    }

    private void LogPanelAndItemsShow()
    {
        CampFire.ShowLogPanel();
        Items.OnHuntStart();
    }

    internal void CloseQuestPanel()
    {
        if (OurQuest != null && OurQuest.AnimalQuestShowing)
        {
            OurQuest.QuestClose();
        }
    }

    internal Transform? CameraTransform => OurShooterGameCamera?.Transform ?? MainLoop?.GameCamera?.Transform;

    internal bool HorseOwned => MainLoop != null && MainLoop.AnimalsUnlocked.Length > Hunter.Game.Content.CatalogueIndex.Horse
        && MainLoop.AnimalsUnlocked[Hunter.Game.Content.CatalogueIndex.Horse];

    protected override void Update()
    {
        if ((OurSceneController != null && OurSceneController.GamePaused) || RangerDead)
        {
            return;
        }

        // The bow's arrow flies after this Update, in the tutorial too.
        ActiveFrame = Time.FrameCount;
        Weapons.FireButtonTiming();
        if (TutorialRunning)
        {
            return;
        }

        // The families on this object (camp fire, ...) run after this Update, in the order the scene added them.
        UpkeepFrame = Time.FrameCount;
        Surroundings.Upkeep();
    }

    protected override void LateUpdate()
    {
        // Tests neither pause nor death, so the short fog is written every frame while night
        // vision is on. When the flag drops, the last values stay until other code changes them.
        if (NightVisonOn)
        {
            World.Render.FogStartDistance = 10f;
            World.Render.FogEndDistance = 100f;
        }
    }

    internal void SetBody(bool enabled, Material? material)
    {
        if (BodyRenderer == null)
        {
            return;
        }

        BodyRenderer.Enabled = enabled;
        if (material != null)
        {
            BodyRenderer.Material = material;
        }

        var parts = BodyParts;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] != null)
            {
                parts[i]!.Enabled = enabled;
                if (material != null)
                {
                    parts[i]!.Material = material;
                }
            }
        }
    }

    /// <summary>The renderers of the rig's limbs, switched with the body.</summary>
    public MeshRenderer?[] BodyParts = Array.Empty<MeshRenderer?>();

    internal void SetCamOffset(float height, float depth)
    {
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.camOffset = new Vector3(0f, height, depth);
        }
    }

    internal void SetCameraBow(bool on)
    {
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.CompoundBowOn = on;
        }
    }

    // The scene adds every family right after this controller; a hand-made ranger gets one when first asked.
    private T Family<T>()
        where T : RangerPart, new() => GetComponent<T>() ?? GameObject.AddComponent<T>();

    private static string[] NewPostMessages()
    {
        var texts = new string[PostMessageCount];
        // Unset texts are empty strings, not null. Each call makes its own array, so filling in
        // one language does not change another.
        Array.Fill(texts, string.Empty);
        return texts;
    }
}
