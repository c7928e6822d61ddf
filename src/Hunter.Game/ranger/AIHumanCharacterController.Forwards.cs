/*
 * Routes the ranger's public members to the object that owns each: Stocks, Spawning, Surroundings,
 * Weapons, Death, Bow, CampFire, ThrownItems, Chest, Items, Bottle or BonesAndTraps. Constants are
 * taken from the owning type at compile time, while properties and methods go through the ranger's
 * instance of it at run time. The members here keep no value, add no check and make no second
 * call, so a change of behaviour belongs in the owner. Those instances have to be created before
 * callers reach the ranger, because a null one would throw at the first access.
 */
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The member names the other subsystems and the tests still call on the ranger, as one-line forwards to the
/// family or owned part that holds them, so a caller need not know where a member lives. The ranger's own
/// families and their builders reach the family itself; a name nobody calls has no forward. The messages
/// sent to the ranger ("OnDie", "BoneReward", "TurnMineOff") have their one receiver here.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    // Stocks mirrored from the saved state (RangerStocks).
    public int GasCansNo { get => Stocks.GasCansNo; set => Stocks.GasCansNo = value; }
    /// <summary>
    /// An assignment goes to the part's setter, and this line does not call ShowStock. Whether a
    /// display follows the new number is settled in Stocks, not here.
    /// </summary>
    public int GunClipsNo { get => Stocks.GunClipsNo; set => Stocks.GunClipsNo = value; }
    public int MediKitsNo { get => Stocks.MediKitsNo; set => Stocks.MediKitsNo = value; }
    /// <summary>
    /// Not to be confused with ProxMineNo, which is held by ThrownItems and is a separate value.
    /// </summary>
    public int ProxMineCount { get => Stocks.ProxMineCount; set => Stocks.ProxMineCount = value; }
    public int CrossbowArrowsNo { get => Stocks.CrossbowArrowsNo; set => Stocks.CrossbowArrowsNo = value; }
    public int StrapsNo { get => Stocks.StrapsNo; set => Stocks.StrapsNo = value; }
    public int CampLogsNo { get => Stocks.CampLogsNo; set => Stocks.CampLogsNo = value; }
    /// <summary>
    /// Held by Stocks, while the constant FullHealth comes from RangerItems; nothing on this path
    /// caps the value at that constant.
    /// </summary>
    public int HealthBarNo { get => Stocks.HealthBarNo; set => Stocks.HealthBarNo = value; }
    /// <summary>
    /// Both the kind and the number come from the caller. The forward does not read the stock
    /// properties, so passing a stale number or the wrong kind is not caught here.
    /// </summary>
    public void ShowStock(SupplyKind kind, int stock) => Stocks.ShowStock(kind, stock);

    // Spawn table and placement (RangerSpawning).
    public int HumanSpawnMax { get => Spawning.HumanSpawnMax; set => Spawning.HumanSpawnMax = value; }
    /// <summary>
    /// Set separately from HumanSpawnMax, and the two are not compared here. Assigning a 6-slot
    /// table while HumanSpawnMax is 10 passes through without complaint, so change them together.
    /// </summary>
    public Transform?[] HumanSpawnTransform { get => Spawning.HumanSpawnTransform; set => Spawning.HumanSpawnTransform = value; }
    /// <summary>
    /// A table apart from HumanSpawnTransform. Slots in both may be null, so check the entry as
    /// well as the index.
    /// </summary>
    public Transform?[] OstrelJeepSpawnTransform { get => Spawning.OstrelJeepSpawnTransform; set => Spawning.OstrelJeepSpawnTransform = value; }
    /// <summary>
    /// Passed on as given, negative values included; this line does not test it against
    /// HumanSpawnMax or a table's length.
    /// </summary>
    public int SpawnNo { get => Spawning.SpawnNo; set => Spawning.SpawnNo = value; }
    /// <summary>
    /// One transform and not a table, so the test before use is for null, not for a length.
    /// </summary>
    public Transform? TutorialSpawnTransform { get => Spawning.TutorialSpawnTransform; set => Spawning.TutorialSpawnTransform = value; }
    /// <summary>
    /// Belongs to Spawning. BottleRespawn is a separate call into Bottle, and neither runs the
    /// other from here.
    /// </summary>
    public void Respawn() => Spawning.Respawn();
    /// <summary>
    /// Goes to its own method and not to Respawn with another argument, so a change to placement
    /// has to be considered for both.
    /// </summary>
    public void TutorialSpawn() => Spawning.TutorialSpawn();

    // Wading splash and snowfall (RangerSurroundings).
    public Transform? WaterCheckTransform { get => Surroundings.WaterCheckTransform; set => Surroundings.WaterCheckTransform = value; }
    /// <summary>
    /// WaterSplash and WaterSplashAudio can be null independently, so finding one does not prove
    /// that the other is there.
    /// </summary>
    public GameObject? WaterSplash { get => Surroundings.WaterSplash; set => Surroundings.WaterSplash = value; }
    public AudioSource? WaterSplashAudio { get => Surroundings.WaterSplashAudio; set => Surroundings.WaterSplashAudio = value; }
    public GameObject? SnowObj { get => Surroundings.SnowObj; set => Surroundings.SnowObj = value; }
    /// <summary>
    /// Assigning SnowObj does not refresh this transform on the way through; code that swaps the
    /// object has to see to both.
    /// </summary>
    public Transform? SnowAreaTransform { get => Surroundings.SnowAreaTransform; set => Surroundings.SnowAreaTransform = value; }

    // Fire buttons and weapon choice (RangerWeapons).
    public void FirePressed() => Weapons.FirePressed();
    /// <summary>
    /// The plain, crossbow and compound presses are three distinct calls. The forward does not look
    /// at which weapon is in use, so the caller's choice of method is what reaches the part.
    /// </summary>
    public void CrossbowFirePressed() => Weapons.CrossbowFirePressed();
    public void CompoundFirePressed() => Weapons.CompoundFirePressed();
    /// <summary>
    /// One release call stands beside three press calls and takes no argument, so it cannot tell
    /// the part which press came before it; the part has to know that from its own state.
    /// </summary>
    public void FireReleased() => Weapons.FireReleased();
    public void DoubleTapFireClicked() => Weapons.DoubleTapFireClicked();
    public void UsePistol() => Weapons.UsePistol();
    /// <summary>
    /// UsePistol and UsePistolCrossbow have the same shape and nearly the same name, so a mix-up
    /// compiles and shows up at run time.
    /// </summary>
    public void UsePistolCrossbow() => Weapons.UsePistolCrossbow();
    public void UseCompoundBow() => Weapons.UseCompoundBow();

    // Death on foot and in the vehicles (RangerDeath); "OnDie" is the creatures' message.
    public GameObject? BloodSlashGUIObj { get => Death.BloodSlashGUIObj; set => Death.BloodSlashGUIObj = value; }
    /// <summary>
    /// Differs from BloodSlashGUIObj by one letter, and both have the same type, so an assignment
    /// to the wrong one is not caught by the compiler.
    /// </summary>
    public GameObject? BloodSplashGUIObj { get => Death.BloodSplashGUIObj; set => Death.BloodSplashGUIObj = value; }
    public GameObject? RifleTouchObj { get => Death.RifleTouchObj; set => Death.RifleTouchObj = value; }
    public GameObject? ScreenTouchObj { get => Death.ScreenTouchObj; set => Death.ScreenTouchObj = value; }
    public GameObject? ZipLineTouchObj { get => Death.ZipLineTouchObj; set => Death.ZipLineTouchObj = value; }
    public GameObject? BoatSeatedHumanObj { get => Death.BoatSeatedHumanObj; set => Death.BoatSeatedHumanObj = value; }
    /// <summary>
    /// Typed as the boat's own class and not as a GameObject, so callers reach its members
    /// directly, after a null test.
    /// </summary>
    public RiverBoatMain? OurRiverBoatMain { get => Death.OurRiverBoatMain; set => Death.OurRiverBoatMain = value; }
    /// <summary>
    /// The name is a contract with the creatures that send it. Renaming it here means changing the
    /// senders too, and the compiler may not point them out.
    /// </summary>
    public void OnDie() => Death.OnDie();
    /// <summary>
    /// A second way into Death and not a wrapper round OnDie, so a step added to the OnDie forward
    /// would not run for the jeep.
    /// </summary>
    public void JeepDie() => Death.JeepDie();

    // The compound bow (RangerBow).
    public const int ArrowCount = RangerBow.ArrowCount;
    public RaycastHit RayHitSomething { get => Bow.RayHitSomething; set => Bow.RayHitSomething = value; }
    /// <summary>
    /// ArrowObj, ArrowCameraObj and ArrowTransform are replaced one at a time, with no length
    /// compared to ArrowCount here. Code that installs new arrays should size them from that
    /// constant and fill them in the same order.
    /// </summary>
    public GameObject?[] ArrowObj { get => Bow.ArrowObj; set => Bow.ArrowObj = value; }
    public GameObject?[] ArrowCameraObj { get => Bow.ArrowCameraObj; set => Bow.ArrowCameraObj = value; }
    public Transform?[] ArrowTransform { get => Bow.ArrowTransform; set => Bow.ArrowTransform = value; }
    /// <summary>
    /// An increment reads through the getter and writes through the setter, with no wrap at
    /// ArrowCount in between: from 4, ranger.ArrowUseNo++ hands 5 to the part.
    /// </summary>
    public int ArrowUseNo { get => Bow.ArrowUseNo; set => Bow.ArrowUseNo = value; }
    public bool ArrowReleased { get => Bow.ArrowReleased; set => Bow.ArrowReleased = value; }
    public Transform? FPSArrowTransform { get => Bow.FPSArrowTransform; set => Bow.FPSArrowTransform = value; }
    public GameObject? TouchScreenArcheryObj { get => Bow.TouchScreenArcheryObj; set => Bow.TouchScreenArcheryObj = value; }
    public int TutorialArcheryHits { get => Bow.TutorialArcheryHits; set => Bow.TutorialArcheryHits = value; }
    public GameObject? BowObj { get => Bow.BowObj; set => Bow.BowObj = value; }
    public Animation? BowAnimation { get => Bow.BowAnimation; set => Bow.BowAnimation = value; }
    public AudioSource? BowAudio { get => Bow.BowAudio; set => Bow.BowAudio = value; }
    public AudioClip? ArrowReleaseSound { get => Bow.ArrowReleaseSound; set => Bow.ArrowReleaseSound = value; }
    public AudioClip? ArrowHitSound { get => Bow.ArrowHitSound; set => Bow.ArrowHitSound = value; }
    /// <summary>
    /// Returns nothing, so the caller cannot learn from the call itself whether anything happened.
    /// </summary>
    public void ArrowReleasePressed() => Bow.ArrowReleasePressed();
    public void ArrowTouchScreen() => Bow.ArrowTouchScreen();

    // Camp fire and night vision (RangerCampFire).
    public const int CollectLogCount = RangerCampFire.CollectLogCount;
    /// <summary>
    /// LogNearest and LogFarthest are fixed at compile time, so they cannot be tuned on a running
    /// ranger as the properties below can.
    /// </summary>
    public const float LogNearest = RangerCampFire.LogNearest;
    public const float LogFarthest = RangerCampFire.LogFarthest;
    /// <summary>
    /// Separate from CampLogsNo, which Stocks holds. Writing one does not change the other from
    /// here, so code that means to alter both has to write both.
    /// </summary>
    public int LogsOnFire { get => CampFire.LogsOnFire; set => CampFire.LogsOnFire = value; }
    public int LogsSpawnCount { get => CampFire.LogsSpawnCount; set => CampFire.LogsSpawnCount = value; }
    public int LogCheckNo { get => CampFire.LogCheckNo; set => CampFire.LogCheckNo = value; }
    public Transform?[] CollectLogTransform { get => CampFire.CollectLogTransform; set => CampFire.CollectLogTransform = value; }
    public float[] CampLightStart { get => CampFire.CampLightStart; set => CampFire.CampLightStart = value; }
    /// <summary>
    /// CampLightStart and CampLightEnd are separate arrays whose lengths are not compared here; an
    /// index valid in one is not thereby valid in the other.
    /// </summary>
    public float[] CampLightEnd { get => CampFire.CampLightEnd; set => CampFire.CampLightEnd = value; }
    /// <summary>
    /// Reading it does not call CampFireLightDistance from here, so how fresh the number is depends
    /// on when the part last set it.
    /// </summary>
    public float RangerFireDistance { get => CampFire.RangerFireDistance; set => CampFire.RangerFireDistance = value; }
    public GameObject? CampFireObj { get => CampFire.CampFireObj; set => CampFire.CampFireObj = value; }
    public Transform? CampFireDropTransform { get => CampFire.CampFireDropTransform; set => CampFire.CampFireDropTransform = value; }
    public DayNightCycle? OurDayNightCycle { get => CampFire.OurDayNightCycle; set => CampFire.OurDayNightCycle = value; }
    public NightVisionEffect? OurNightVisionEffect { get => CampFire.OurNightVisionEffect; set => CampFire.OurNightVisionEffect = value; }
    public GameObject? CampFireButtonObj { get => CampFire.CampFireButtonObj; set => CampFire.CampFireButtonObj = value; }
    public GameObject? AddFireButtonObj { get => CampFire.AddFireButtonObj; set => CampFire.AddFireButtonObj = value; }
    public GameObject? AddLogButtonObj { get => CampFire.AddLogButtonObj; set => CampFire.AddLogButtonObj = value; }
    public GameObject? NightVisionButtonObj { get => CampFire.NightVisionButtonObj; set => CampFire.NightVisionButtonObj = value; }
    public UiImage? NightVisionFace { get => CampFire.NightVisionFace; set => CampFire.NightVisionFace = value; }
    public Color4 NightVisionFaceOff { get => CampFire.NightVisionFaceOff; set => CampFire.NightVisionFaceOff = value; }
    /// <summary>
    /// Assigning either colour does not repaint NightVisionFace on this path; the new colour shows
    /// once something applies it to the image.
    /// </summary>
    public Color4 NightVisionFaceOn { get => CampFire.NightVisionFaceOn; set => CampFire.NightVisionFaceOn = value; }
    public GameObject? LogPanelObj { get => CampFire.LogPanelObj; set => CampFire.LogPanelObj = value; }
    public UiLabel?[] CampLogsLabels { get => CampFire.CampLogsLabels; set => CampFire.CampLogsLabels = value; }
    /// <summary>
    /// CampLogsLabels and CampBurnLabels share one type, so swapping them compiles. Their slots may
    /// be null, so test each label before writing to it.
    /// </summary>
    public UiLabel?[] CampBurnLabels { get => CampFire.CampBurnLabels; set => CampFire.CampBurnLabels = value; }
    public void CampFireUpdate() => CampFire.CampFireUpdate();
    public void BuildCampFire() => CampFire.BuildCampFire();
    /// <summary>
    /// Does not fall back on BuildCampFire when there is no fire, at least not from here; the
    /// caller picks the method and the part deals with its own state.
    /// </summary>
    public void AddLogCampFire() => CampFire.AddLogCampFire();
    public void CampFireLightDistance() => CampFire.CampFireLightDistance();
    public void CampFireKey() => CampFire.CampFireKey();
    public void NightVisionKey() => CampFire.NightVisionKey();
    public void NightVisionToggle() => CampFire.NightVisionToggle();
    public void NightVisionOff() => CampFire.NightVisionOff();

    // Gas canister and mines (RangerThrownItems).
    public const int MineFuseFrames = RangerThrownItems.MineFuseFrames;
    /// <summary>
    /// GasCountStart and GasCountFrames are constants, while EnterCounterNo and EnterCounterWait
    /// are settable ints. A running count is therefore changed through those two properties, as the
    /// constants cannot be assigned.
    /// </summary>
    public const int GasCountStart = RangerThrownItems.GasCountStart;
    public const int GasCountFrames = RangerThrownItems.GasCountFrames;
    /// <summary>
    /// Setting the flag runs the part's setter and does not call UseGasCanister from here.
    /// </summary>
    public bool GasCanisterThrow { get => ThrownItems.GasCanisterThrow; set => ThrownItems.GasCanisterThrow = value; }
    public GameObject? GasCanisterObj { get => ThrownItems.GasCanisterObj; set => ThrownItems.GasCanisterObj = value; }
    public Transform? GasCanisterTrans { get => ThrownItems.GasCanisterTrans; set => ThrownItems.GasCanisterTrans = value; }
    public RigidBody? GasCanisterRigidbody { get => ThrownItems.GasCanisterRigidbody; set => ThrownItems.GasCanisterRigidbody = value; }
    /// <summary>
    /// A separate reference from GasCanisterObj, so clearing one does not clear the other.
    /// </summary>
    public GameObject? GasCanisterHandObj { get => ThrownItems.GasCanisterHandObj; set => ThrownItems.GasCanisterHandObj = value; }
    public GameObject? GasCloudObj { get => ThrownItems.GasCloudObj; set => ThrownItems.GasCloudObj = value; }
    public GameObject? EnterCounterObj { get => ThrownItems.EnterCounterObj; set => ThrownItems.EnterCounterObj = value; }
    public GameObject?[] SpinCountNosTexture { get => ThrownItems.SpinCountNosTexture; set => ThrownItems.SpinCountNosTexture = value; }
    public int EnterCounterNo { get => ThrownItems.EnterCounterNo; set => ThrownItems.EnterCounterNo = value; }
    public int EnterCounterWait { get => ThrownItems.EnterCounterWait; set => ThrownItems.EnterCounterWait = value; }
    /// <summary>
    /// Mine data is spread over six arrays: objects, transforms, bodies, active flags, explode
    /// counts and sounds. Their lengths are not compared here, so allowing for more mines means
    /// replacing each of them.
    /// </summary>
    public GameObject?[] ProxMineObj { get => ThrownItems.ProxMineObj; set => ThrownItems.ProxMineObj = value; }
    public Transform?[] ProxMineTransform { get => ThrownItems.ProxMineTransform; set => ThrownItems.ProxMineTransform = value; }
    public RigidBody?[] ProxMineRigidbody { get => ThrownItems.ProxMineRigidbody; set => ThrownItems.ProxMineRigidbody = value; }
    public bool[] ProxMineActive { get => ThrownItems.ProxMineActive; set => ThrownItems.ProxMineActive = value; }
    /// <summary>
    /// Writing an element, such as ProxMineExplodeCount[1] = 0, runs no setter, so it cannot switch
    /// ProxMineActive[1] off by itself.
    /// </summary>
    public int[] ProxMineExplodeCount { get => ThrownItems.ProxMineExplodeCount; set => ThrownItems.ProxMineExplodeCount = value; }
    public AudioSource?[] ProxMinesSound { get => ThrownItems.ProxMinesSound; set => ThrownItems.ProxMinesSound = value; }
    public int ProxMineNo { get => ThrownItems.ProxMineNo; set => ThrownItems.ProxMineNo = value; }
    public bool ProxMineThrow { get => ThrownItems.ProxMineThrow; set => ThrownItems.ProxMineThrow = value; }
    public GameObject? MineExposion { get => ThrownItems.MineExposion; set => ThrownItems.MineExposion = value; }
    public Transform? ThrowHandTransform { get => ThrownItems.ThrowHandTransform; set => ThrownItems.ThrowHandTransform = value; }
    public void UseGasCanister() => ThrownItems.UseGasCanister();
    /// <summary>
    /// Takes no mine number, unlike TurnMineOff, so a caller cannot say through this call which
    /// mine is meant.
    /// </summary>
    public void UseProxMine() => ThrownItems.UseProxMine();
    /// <summary>
    /// Runs DisarmMine under the name the senders use, so the two names have to stay linked here.
    /// The number is not checked: TurnMineOff(2) becomes DisarmMine(2), and one beyond the mine
    /// arrays is not stopped on the way.
    /// </summary>
    public void TurnMineOff(int mine) => ThrownItems.DisarmMine(mine); // the creatures' message

    // Treasure chest (RangerTreasureChest).
    public const int ChestRewardCount = RangerTreasureChest.ChestRewardCount;
    public const float ChestRewardRise = RangerTreasureChest.ChestRewardRise;
    public const int ChestDoneAfter = RangerTreasureChest.ChestDoneAfter;
    public const string ChestClosedClip = RangerTreasureChest.ChestClosedClip;
    /// <summary>
    /// Change the text in RangerTreasureChest and in the animation data together, since a string
    /// that matches no clip still compiles.
    /// </summary>
    public const string ChestOpenClip = RangerTreasureChest.ChestOpenClip;
    public GameObject? TreasureChestObj { get => Chest.TreasureChestObj; set => Chest.TreasureChestObj = value; }
    public Animation? TreasureChestAnimation { get => Chest.TreasureChestAnimation; set => Chest.TreasureChestAnimation = value; }
    public GameObject?[] TreasureChestRewardsObj { get => Chest.TreasureChestRewardsObj; set => Chest.TreasureChestRewardsObj = value; }
    public Transform?[] TreasureChestSpawnTransform { get => Chest.TreasureChestSpawnTransform; set => Chest.TreasureChestSpawnTransform = value; }
    /// <summary>
    /// A second spawn table beside TreasureChestSpawnTransform. The choice between them is not made
    /// here, so callers that fill one should not expect it to stand in for the other.
    /// </summary>
    public Transform?[] TreasureChest4x4SpawnTransform { get => Chest.TreasureChest4x4SpawnTransform; set => Chest.TreasureChest4x4SpawnTransform = value; }
    public bool TreasureChestOpened { get => Chest.TreasureChestOpened; set => Chest.TreasureChestOpened = value; }
    /// <summary>
    /// Two flags, opened and done, allow four combinations; the forwards accept them all, so any
    /// order between the two is kept by the part or its callers.
    /// </summary>
    public bool TreasureChestDone { get => Chest.TreasureChestDone; set => Chest.TreasureChestDone = value; }
    public int TreasureChestRewardsNo { get => Chest.TreasureChestRewardsNo; set => Chest.TreasureChestRewardsNo = value; }
    public void TreasureChestCheck() => Chest.TreasureChestCheck();
    /// <summary>
    /// Does not set TreasureChestRewardsNo on the way, and an out-of-range number is not filtered
    /// here.
    /// </summary>
    public void OpenTreasureChest(int rewards) => Chest.OpenTreasureChest(rewards);

    // Pick-ups and the item panel (RangerItems).
    public const float PickUpReach = RangerItems.PickUpReach;
    public const int FullHealth = RangerItems.FullHealth;
    public PickUpSlots GasCanPickUps { get => Items.GasCanPickUps; set => Items.GasCanPickUps = value; }
    /// <summary>
    /// The four pick-up properties share the type PickUpSlots, so assigning gun clips to the
    /// gas-can property would compile. The type is not marked nullable, so a null should not be
    /// assigned.
    /// </summary>
    public PickUpSlots GunClipPickUps { get => Items.GunClipPickUps; set => Items.GunClipPickUps = value; }
    public PickUpSlots MediKitPickUps { get => Items.MediKitPickUps; set => Items.MediKitPickUps = value; }
    public PickUpSlots QuestScrollPickUps { get => Items.QuestScrollPickUps; set => Items.QuestScrollPickUps = value; }
    public int HowManyBuilt { get => Items.HowManyBuilt; set => Items.HowManyBuilt = value; }
    public GameObject?[] SupplyTentObj { get => Items.SupplyTentObj; set => Items.SupplyTentObj = value; }
    public GameObject? MediKitItemObj { get => Items.MediKitItemObj; set => Items.MediKitItemObj = value; }
    public GameObject? ProxMineItemObj { get => Items.ProxMineItemObj; set => Items.ProxMineItemObj = value; }
    /// <summary>
    /// The label is held by Items and the number, ProxMineCount, by Stocks, so setting the number
    /// does not rewrite this text from here.
    /// </summary>
    public UiLabel? ProxMineCountLabel { get => Items.ProxMineCountLabel; set => Items.ProxMineCountLabel = value; }
    public GameObject? PortalItemObj { get => Items.PortalItemObj; set => Items.PortalItemObj = value; }
    public GameObject? GasCanisterItemObj { get => Items.GasCanisterItemObj; set => Items.GasCanisterItemObj = value; }
    public GameObject? WhistleButtonObj { get => Items.WhistleButtonObj; set => Items.WhistleButtonObj = value; }
    public void SceneSetUp() => Items.SceneSetUp();
    public void QuestNewScrolls() => Items.QuestNewScrolls();
    /// <summary>
    /// The four calls below name one kind of pick-up each and can be used directly; doing so does
    /// not pass through PickUpCheck, so a test placed there would be skipped.
    /// </summary>
    public void PickUpCheck() => Items.PickUpCheck();
    public void PickUpGunClip() => Items.PickUpGunClip();
    public void PickUpGasCan() => Items.PickUpGasCan();
    public void PickUpMediKit() => Items.PickUpMediKit();
    public void PickUpPistolArrows() => Items.PickUpPistolArrows();
    public void ItemVeiwSetUp() => Items.ItemVeiwSetUp();
    public void ItemVeiwClose() => Items.ItemVeiwClose();
    /// <summary>
    /// Runs in Items, while MediKitsNo and HealthBarNo are held by Stocks, so a change to this
    /// action may have to be followed through two parts.
    /// </summary>
    public void UseMediKit() => Items.UseMediKit();
    public void UsePortal() => Items.UsePortal();

    // Message bottle (RangerMessageBottle).
    public const int DayRewardLabelCount = RangerMessageBottle.DayRewardLabelCount;
    public const float BottleIconHeight = RangerMessageBottle.BottleIconHeight;
    /// <summary>
    /// If dates have been stored in this format, changing it also affects how the older text reads
    /// back, so treat it as a storage layout and not just as display.
    /// </summary>
    public const string BottleDateFormat = RangerMessageBottle.BottleDateFormat;
    public const int StoredDateSet = RangerMessageBottle.StoredDateSet;
    public GameObject? BottleObj { get => Bottle.BottleObj; set => Bottle.BottleObj = value; }
    public GameObject? BottleIconObj { get => Bottle.BottleIconObj; set => Bottle.BottleIconObj = value; }
    public Transform?[] BottleSpawnTransform { get => Bottle.BottleSpawnTransform; set => Bottle.BottleSpawnTransform = value; }
    public Transform?[] Bottle4x4SpawnTransform { get => Bottle.Bottle4x4SpawnTransform; set => Bottle.Bottle4x4SpawnTransform = value; }
    public GameObject? TweetScrollObj { get => Bottle.TweetScrollObj; set => Bottle.TweetScrollObj = value; }
    public GameObject? TweetMessagePanelObj { get => Bottle.TweetMessagePanelObj; set => Bottle.TweetMessagePanelObj = value; }
    public UiLabel? TweetMessageLabel { get => Bottle.TweetMessageLabel; set => Bottle.TweetMessageLabel = value; }
    public UiLabel?[] DayRewardLabels { get => Bottle.DayRewardLabels; set => Bottle.DayRewardLabels = value; }
    public int[] DayRewardMin { get => Bottle.DayRewardMin; set => Bottle.DayRewardMin = value; }
    public int[] DayRewardMax { get => Bottle.DayRewardMax; set => Bottle.DayRewardMax = value; }
    /// <summary>
    /// A single value beside the DayRewardMin and DayRewardMax arrays; nothing here holds it
    /// between their entries.
    /// </summary>
    public int TodaysRewardValue { get => Bottle.TodaysRewardValue; set => Bottle.TodaysRewardValue = value; }
    public int DayRwardLevelNo { get => Bottle.DayRwardLevelNo; set => Bottle.DayRwardLevelNo = value; }
    public int TweetMessageNo { get => Bottle.TweetMessageNo; set => Bottle.TweetMessageNo = value; }
    public bool TweetScrollClose { get => Bottle.TweetScrollClose; set => Bottle.TweetScrollClose = value; }
    /// <summary>
    /// Callers can ask but not assign, so the answer follows the state in Bottle alone.
    /// </summary>
    public bool BottleOut => Bottle.BottleOut;
    public void BottleRespawn() => Bottle.BottleRespawn();
    /// <summary>
    /// The language number is not checked here, and the signature allows null, so a caller needs a
    /// path for no messages.
    /// </summary>
    public string[]? PostMessagesFor(int language) => Bottle.PostMessagesFor(language);
    /// <summary>
    /// Takes no argument, so a caller cannot report a failure or name a message through it.
    /// </summary>
    public void TwiiterCompleteTask() => Bottle.TwiiterCompleteTask();

    // Bones, snare traps and the tutorial zombies (RangerBonesAndTraps).
    public const int BoneSlots = RangerBonesAndTraps.BoneSlots;
    public bool Zombie1Dead { get => BonesAndTraps.Zombie1Dead; set => BonesAndTraps.Zombie1Dead = value; }
    public bool Zombie2Dead { get => BonesAndTraps.Zombie2Dead; set => BonesAndTraps.Zombie2Dead = value; }
    /// <summary>
    /// Three separate flags and not an array, so a test for all of them has to name each:
    /// Zombie1Dead &amp;&amp; Zombie2Dead &amp;&amp; Zombie3Dead.
    /// </summary>
    public bool Zombie3Dead { get => BonesAndTraps.Zombie3Dead; set => BonesAndTraps.Zombie3Dead = value; }
    public int BonesMaxNo { get => BonesAndTraps.BonesMaxNo; set => BonesAndTraps.BonesMaxNo = value; }
    /// <summary>
    /// Not limited to BonesMaxNo or BoneSlots here, so 12 is passed on as 12 whatever those hold.
    /// </summary>
    public int BonesAmount { get => BonesAndTraps.BonesAmount; set => BonesAndTraps.BonesAmount = value; }
    public bool BonesAlive { get => BonesAndTraps.BonesAlive; set => BonesAndTraps.BonesAlive = value; }
    public GameObject?[] BonesObj { get => BonesAndTraps.BonesObj; set => BonesAndTraps.BonesObj = value; }
    public Transform?[] BonesTransform { get => BonesAndTraps.BonesTransform; set => BonesAndTraps.BonesTransform = value; }
    public RigidBody?[] BonesRigidBody { get => BonesAndTraps.BonesRigidBody; set => BonesAndTraps.BonesRigidBody = value; }
    public int TrapNo { get => BonesAndTraps.TrapNo; set => BonesAndTraps.TrapNo = value; }
    /// <summary>
    /// One float, whereas TrapFading is an array of flags, so there is no separate fade value here
    /// for each flag.
    /// </summary>
    public float TrapFade { get => BonesAndTraps.TrapFade; set => BonesAndTraps.TrapFade = value; }
    public Material?[] TrapFadeMaterial { get => BonesAndTraps.TrapFadeMaterial; set => BonesAndTraps.TrapFadeMaterial = value; }
    public MeshRenderer?[] TrapRenderer { get => BonesAndTraps.TrapRenderer; set => BonesAndTraps.TrapRenderer = value; }
    public GameObject?[] TrapGroundMesh { get => BonesAndTraps.TrapGroundMesh; set => BonesAndTraps.TrapGroundMesh = value; }
    public bool[] TrapFading { get => BonesAndTraps.TrapFading; set => BonesAndTraps.TrapFading = value; }
    /// <summary>
    /// Keep this name even if DropBones is renamed, since the message is addressed to it.
    /// </summary>
    public void BoneReward() => BonesAndTraps.DropBones(); // the creatures' message
    public void TrapFadeOut() => BonesAndTraps.TrapFadeOut();
    public void TrapFadingOut() => BonesAndTraps.TrapFadingOut();
    /// <summary>
    /// Alone among this group's methods in returning a value. Ignoring the bool compiles, so make
    /// sure it is used; the slot number is not checked here.
    /// </summary>
    public bool TrapSet(int slot) => BonesAndTraps.TrapSet(slot);
}
