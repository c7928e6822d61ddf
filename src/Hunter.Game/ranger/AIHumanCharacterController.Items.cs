/*
 * Runs the ranger's supplies: laying out and collecting fuel cans, gun clips, medikits and quest
 * scrolls, opening and closing the item panel, and switching the scene over at death. SceneSetUp
 * comes first, because it fills the building flags that later placements and respawns pass on.
 * PickUpCheck then measures the ranger against the markers and sends a gain through SupplyGains,
 * ShowStock and a respawn, while crates and chests enter through GainDirect and touch no marker.
 * Saved preferences hold the stock, and the numbers on the ranger, director and weapon controller
 * are copies of it. The panel and both death methods share ItemVeiwClose, which chooses the weapon
 * buttons from the fire button that is showing.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// What the ranger collects, carries and uses: the pick-ups lying in the camp shacks and supply tents,
/// direct gains from crates and chests, the item panel with the medikit, and the hooks the camp fire,
/// thrown items, treasure chest, message bottle, bones and the ranger's death fill in.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    public const int ShackCount = 7;
    public const int SupplyTentCount = 13;
    /// <summary>
    /// Compared with a strict less-than in InReach, so a marker exactly 1.6 away is still out of
    /// reach.
    /// </summary>
    public const float PickUpReach = 1.6f;
    public const int FullHealth = 100;
    /// <summary>
    /// Awarded once per quest pick-up, not per scroll: with three scrolls lying, touching one adds
    /// 2 to AwardCalc, not 6.
    /// </summary>
    public const int ScrollXP = 2;

    /// <summary>Names of the camp buildings the bundles build, followed by their number.</summary>
    public const string ShackObjectName = "Shack";
    /// <summary>
    /// The lookup appends an index from zero, giving Tent0 to Tent12 here and Shack0 to Shack6 for
    /// the shacks, so the scene objects must carry exactly these names.
    /// </summary>
    public const string SupplyTentObjectName = "Tent";


    // ---- Map pick-ups ----

    public PickUpSlots GasCanPickUps = new("GasCan", 7, 35, 91);
    public PickUpSlots GunClipPickUps = new("GunClip", 7, 35, 91);
    public PickUpSlots MediKitPickUps = new("MediKit", 3, 21, 39);
    public PickUpSlots QuestScrollPickUps = new("QuestScroll", 5, 28, 52);

    /// <summary>One more than the camp buildings built; the quest work sets it. It indexes the count tables.</summary>
    public int HowManyBuilt = 1;

    /// <summary>The camp buildings; a missing one counts as built, since its slots stand in the world anyway.</summary>
    public GameObject?[] ShackObj = new GameObject?[ShackCount];
    public GameObject?[] SupplyTentObj = new GameObject?[SupplyTentCount];
    /// <summary>
    /// Snapshots taken by SceneSetUp and passed to each placement and respawn. A building switched
    /// on later does not count until SceneSetUp runs again.
    /// </summary>
    public bool[] ShackBuilt = new bool[ShackCount];
    public bool[] SupplyTentBuilt = new bool[SupplyTentCount];

    /// <summary>
    /// One source serves each kind; PlayAt moves it to the place of the gain before playing. A
    /// source left null only makes that gain silent.
    /// </summary>
    public AudioSource? GasCanPickUpSound;
    public AudioSource? GunClipPickUpSound;
    public AudioSource? MediKitPickUpSound;
    public AudioSource? PistolArrowsPickUpSound;
    public AudioSource? MediKitUseSound;

    // ---- Item panel ----

    public GameObject? MediKitItemObj;
    public GameObject? MediKitCountObj;
    public UiLabel? MediKitsCountLabel;
    public GameObject? ProxMineItemObj;
    public GameObject? ProxMineCountObj;
    public UiLabel? ProxMineCountLabel;
    public GameObject? PortalItemObj;
    public GameObject? GasCanisterItemObj;
    public UiLabel? StrapsLabel;
    public GameObject? WhistleButtonObj;
    public GameObject? ItemCampFireButtonObj;
    public GameObject? ItemAddLogButtonObj;
    public GameObject? NightGogglesButtonObj;

    /// <summary>
    /// This and the next three properties pass straight through to the slot sets, so there is no
    /// second table to keep in step.
    /// </summary>
    public int[] HowManyPickUpsGasCans { get => GasCanPickUps.HowManyPickUps; set => GasCanPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsGunClips { get => GunClipPickUps.HowManyPickUps; set => GunClipPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsMediKits { get => MediKitPickUps.HowManyPickUps; set => MediKitPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsScrolls { get => QuestScrollPickUps.HowManyPickUps; set => QuestScrollPickUps.HowManyPickUps = value; }

    /// <summary>
    /// The four marker arrays are the slot sets' own, handed out without a setter. Entries may be
    /// null, and InReach treats a null marker as out of reach.
    /// </summary>
    public Transform?[] GasCanTrans => GasCanPickUps.Trans;

    public Transform?[] GunClipTrans => GunClipPickUps.Trans;

    public Transform?[] MediKitTrans => MediKitPickUps.Trans;

    public Transform?[] QuestScrollTrans => QuestScrollPickUps.Trans;

    private bool _buildingsFound;

    /// <summary>Lays out the fuel cans, gun clips and medikits of a new hunt; scrolls come with quests.</summary>
    public void SceneSetUp()
    {
        // Must precede the loops below: a building not yet looked up is null and would be counted
        // as built even if it stands switched off.
        FindBuildings();
        for (var i = 0; i < ShackCount; i++)
        {
            ShackBuilt[i] = ShackObj[i] == null || ShackObj[i]!.ActiveSelf;
        }

        for (var i = 0; i < SupplyTentCount; i++)
        {
            SupplyTentBuilt[i] = SupplyTentObj[i] == null || SupplyTentObj[i]!.ActiveSelf;
        }

        // The scroll set is cleared with the others but not refilled below; QuestNewScrolls fills
        // it when a quest starts.
        GasCanPickUps.ClearAll();
        GunClipPickUps.ClearAll();
        MediKitPickUps.ClearAll();
        QuestScrollPickUps.ClearAll();

        var random = World.Random;
        // HowManyBuilt has to be up to date before this point, since it decides how many pick-ups
        // of each kind are laid out.
        GasCanPickUps.PlaceForHunt(GasCanPickUps.CountAt(HowManyBuilt), random, ShackBuilt, SupplyTentBuilt);
        GunClipPickUps.PlaceForHunt(GunClipPickUps.CountAt(HowManyBuilt), random, ShackBuilt, SupplyTentBuilt);
        MediKitPickUps.PlaceForHunt(MediKitPickUps.CountAt(HowManyBuilt), random, ShackBuilt, SupplyTentBuilt);
    }

    // The buildings come with the map bundles, after the hunt scene; they are looked up once, while all stand.
    private void FindBuildings()
    {
        if (_buildingsFound)
        {
            return;
        }

        // Set before the search, so a name that is not found stays null for good and is not
        // searched for again on the next hunt.
        _buildingsFound = true;
        for (var i = 0; i < ShackCount; i++)
        {
            // Assigns only where the entry is still null, so a building already put in the array
            // is kept and not searched for.
            ShackObj[i] ??= World.Find(ShackObjectName + i.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < SupplyTentCount; i++)
        {
            SupplyTentObj[i] ??= World.Find(SupplyTentObjectName + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Places the quest scrolls of a new quest, each away from the ranger.</summary>
    public void QuestNewScrolls()
    {
        var scrolls = QuestScrollPickUps;
        // Goes through the whole array and not just the current count, so scrolls left from a
        // quest with a larger count are cleared too. An active scroll gives its slot back before
        // it is collected.
        for (var i = 0; i < scrolls.Active.Length; i++)
        {
            if (scrolls.Active[i])
            {
                scrolls.FreeSlotOf(i);
            }

            scrolls.Collect(i);
        }

        var count = scrolls.CountAt(HowManyBuilt);
        for (var i = 0; i < count; i++)
        {
            scrolls.Active[i] = true;
            // Passes the ranger's position so that a new scroll does not land where PickUpCheck
            // would collect it at once.
            scrolls.PlaceAway(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);
        }
    }

    /// <summary>Collects the pick-ups in reach; a full stock leaves its pick-up lying.</summary>
    public void PickUpCheck()
    {
        // Read once, so that the checks in this pass measure from the same point.
        var rangerAt = Transform.Position;
        CollectInReach(GasCanPickUps, SupplyKind.GasCan, rangerAt);
        CollectInReach(GunClipPickUps, SupplyKind.GunClip, rangerAt);
        CollectInReach(MediKitPickUps, SupplyKind.MediKit, rangerAt);

        var scrolls = QuestScrollPickUps;
        var count = scrolls.CountAt(HowManyBuilt);
        for (var i = 0; i < count; i++)
        {
            if (scrolls.Active[i] && InReach(scrolls.Trans[i], rangerAt))
            {
                // One scroll in reach settles the whole set. The return matters because
                // CollectScrolls starts the next quest, so count and the active flags read by this
                // loop may no longer apply.
                CollectScrolls();
                return;
            }
        }
    }

    /// <summary>
    /// The three spawn methods put back a single pick-up by its index, using the same building
    /// flags and ranger position as the respawn after a collection.
    /// </summary>
    public void GasCanSpawn(int i) => GasCanPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    public void GunClipSpawn(int i) => GunClipPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    public void MediKitSpawn(int i) => MediKitPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    private void CollectInReach(PickUpSlots pickUps, SupplyKind kind, Vector3 rangerAt)
    {
        // Only the first count entries are looked at, so pick-ups beyond the count for the present
        // number of buildings cannot be collected.
        var count = pickUps.CountAt(HowManyBuilt);
        for (var i = 0; i < count; i++)
        {
            if (!pickUps.Active[i] || !InReach(pickUps.Trans[i], rangerAt))
            {
                continue;
            }

            // The stock is raised before anything changes in the world. On refusal the loop moves
            // on with no sound and no respawn, and the same pick-up is tried again at the next
            // check.
            if (!SupplyGains.TryAdd(World.Prefs, kind, out var stock))
            {
                continue;
            }

            // The marker's position is read before Collect and Respawn, so the sound comes from
            // where the pick-up lay and not from its next place.
            PlayAt(SoundOf(kind), pickUps.Trans[i]?.Position ?? rangerAt);
            pickUps.Collect(i);
            ShowStock(kind, stock);
            pickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, rangerAt);
        }
    }

    /// <summary>
    /// Measures in all three dimensions, so height counts: a marker 1 away on the ground and 1.5
    /// higher is about 1.8 off and stays out of reach.
    /// </summary>
    private static bool InReach(Transform? marker, Vector3 rangerAt) =>
        marker != null && Vector3.Distance(marker.Position, rangerAt) < PickUpReach;

    /// <summary>
    /// Clears the active scrolls, gives the award and then moves the quest on. Without a quest
    /// object the scrolls and the award are still dealt with, and only the quest step is left out.
    /// </summary>
    private void CollectScrolls()
    {
        var scrolls = QuestScrollPickUps;
        for (var i = 0; i < scrolls.Active.Length; i++)
        {
            if (scrolls.Active[i])
            {
                scrolls.Collect(i);
            }
        }

        if (MainLoop != null)
        {
            MainLoop.AwardCalc += ScrollXP;
            MainLoop.ShotSomething();
        }

        var quest = OurQuest;
        if (quest == null)
        {
            return;
        }

        // The new quest is set up before its panel opens, so the panel comes up with that quest in
        // place. A panel already showing is not opened a second time.
        quest.NewQuest();
        if (!quest.AnimalQuestShowing)
        {
            quest.QuestOpen();
        }
    }

    // ---- Direct gains (supply crates, the treasure chest) ----

    public void PickUpGunClip() => GainDirect(SupplyKind.GunClip);

    public void PickUpGasCan() => GainDirect(SupplyKind.GasCan);

    public void PickUpMediKit() => GainDirect(SupplyKind.MediKit);

    public void PickUpPistolArrows() => GainDirect(SupplyKind.PistolArrows);

    /// <summary>
    /// Shared path for gains that have no marker. A refused gain changes nothing and makes no
    /// sound; otherwise the sound plays at the ranger.
    /// </summary>
    private void GainDirect(SupplyKind kind)
    {
        if (!SupplyGains.TryAdd(World.Prefs, kind, out var stock))
        {
            return;
        }

        ShowStock(kind, stock);
        PlayAt(SoundOf(kind), Transform.Position);
    }

    // The ranger's copy, the director's copy and every counter that shows the stock.
    internal void ShowStock(SupplyKind kind, int stock)
    {
        // Each holder is checked by itself, so a missing director or weapon controller does not
        // stop the others from being updated. No preference is written here; callers pass a stock
        // that is already settled.
        var director = MainLoop;
        var weapon = OurWeaponStateController;
        switch (kind)
        {
            case SupplyKind.GasCan:
                GasCansNo = stock;
                if (director != null)
                {
                    director.GasCansNo = stock;
                    SetCount(director.GasCansLabel, stock);
                }

                break;
            case SupplyKind.GunClip:
                GunClipsNo = stock;
                if (weapon != null)
                {
                    weapon.GunClipsNo = stock;
                    SetCount(weapon.GunClipsLabel, stock);
                }

                if (director != null)
                {
                    director.GunClipsNo = stock;
                    SetCount(director.GunClipsLabel, stock);
                }

                break;
            case SupplyKind.MediKit:
                MediKitsNo = stock;
                SetCount(MediKitsCountLabel, stock);
                if (director != null)
                {
                    director.MediKitsNo = stock;
                    SetCount(director.MediKitsLabel, stock);
                }

                break;
            // Catches pistol arrows and any kind not named above, as SoundOf does. A new
            // SupplyKind needs its own case in both, or its number would overwrite the crossbow
            // arrows.
            default:
                CrossbowArrowsNo = stock;
                if (weapon != null)
                {
                    weapon.CrossbowArrowsNo = stock;
                    SetCount(weapon.CrossbowArrowsLabel, stock);
                }

                break;
        }
    }

    private AudioSource? SoundOf(SupplyKind kind) => kind switch
    {
        SupplyKind.GasCan => GasCanPickUpSound,
        SupplyKind.GunClip => GunClipPickUpSound,
        SupplyKind.MediKit => MediKitPickUpSound,
        _ => PistolArrowsPickUpSound,
    };

    private static void PlayAt(AudioSource? sound, Vector3 at)
    {
        if (sound == null)
        {
            return;
        }

        sound.Transform.Position = at;
        sound.Play();
    }

    /// <summary>
    /// Prefers the shooter camera and falls back to the director's game camera; the result is null
    /// when neither is there, which TurnUprightToward accepts.
    /// </summary>
    private Transform? CameraTransform => OurShooterGameCamera?.Transform ?? MainLoop?.GameCamera?.Transform;

    // Icons and counters turn about the vertical only, so they stand upright however high the camera is.
    private static void TurnUprightToward(Transform? item, Transform? eye)
    {
        if (item == null || eye == null)
        {
            return;
        }

        var toward = eye.Position - item.Position;
        // Compares the squared ground distance, so the cut-off is 0.001 units. With the eye
        // straight above or below the item there is no direction to turn to, and the old rotation
        // is kept.
        if (toward.X * toward.X + toward.Z * toward.Z < 1e-6f)
        {
            return;
        }

        // The angle runs from the +Z axis towards +X. An eye 3 units off along +X gives Atan2(3,
        // 0), a quarter turn, which brings the item's +Z side round to face it.
        item.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toward.X, toward.Z));
    }

    // Counters change on collection and when the panel opens, never per frame.
    private static void SetCount(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    // ---- Item panel ----

    public void ItemVeiwSetUp()
    {
        ItemsView = true;
        ItemViewObj?.SetActive(true);
        var prefs = World.Prefs;
        // The counts are read afresh from the preferences each time the panel opens, so fields
        // that have fallen behind are corrected before the labels are written.
        ProxMineCount = prefs.GetInt(SaveKeys.ProxMineCount);
        MediKitsNo = prefs.GetInt(SaveKeys.MediKitsNo);
        StrapsNo = prefs.GetInt(SaveKeys.StrapsNo);
        CrossbowArrowsNo = prefs.GetInt(SaveKeys.CrossbowArrowsNo);
        SetCount(ProxMineCountLabel, ProxMineCount);
        SetCount(MediKitsCountLabel, MediKitsNo);
        SetCount(StrapsLabel, StrapsNo);
        SetCount(OurWeaponStateController?.CrossbowArrowsLabel, CrossbowArrowsNo);

        PortalItemObj?.SetActive(PortalUnlocked);
        MediKitItemObj?.SetActive(true);
        ProxMineItemObj?.SetActive(MinesUnlocked);
        ProxMineCountObj?.SetActive(MinesUnlocked);
        GasCanisterItemObj?.SetActive(GasCanisterUnlocked);
        // With unlimited medikits a number would mean nothing, so the counter is hidden while the
        // medikit itself stays usable.
        MediKitCountObj?.SetActive(!MediKitsUnlocked);

        // Weapon, whistle, camp fire, log and goggles buttons are hidden while the panel is open.
        // The fire buttons are left alone, because ItemVeiwClose reads them to tell which weapon
        // is in hand.
        PistolButtonObj?.SetActive(false);
        PistolBowButtonObj?.SetActive(false);
        CompoundBowButtonObj?.SetActive(false);
        WhistleButtonObj?.SetActive(false);
        ItemCampFireButtonObj?.SetActive(false);
        ItemAddLogButtonObj?.SetActive(false);
        NightGogglesButtonObj?.SetActive(false);
        CrossbowButtonObj?.SetActive(false);
        MainLoop?.HealthTempShow();
    }

    public void ItemVeiwClose()
    {
        ItemsView = false;
        ItemViewObj?.SetActive(false);
        ProxMineItemObj?.SetActive(false);
        ProxMineCountObj?.SetActive(false);
        PortalItemObj?.SetActive(false);
        MediKitItemObj?.SetActive(false);
        MediKitCountObj?.SetActive(false);
        GasCanisterItemObj?.SetActive(false);
        // Hidden first and shown again only by the first two branches below, so it stays off when
        // the crossbow is already the weapon in hand.
        CrossbowButtonObj?.SetActive(false);
        WhistleButtonObj?.SetActive(HorseOwned && !HorseRide);

        var crossbowAllowed = PistolCrossbowUnlocked && !TutorialRunning;
        // The fire button on screen stands for the current weapon, and the first match wins:
        // compound bow, then FireButtonObj, then crossbow. Each branch offers the other weapons'
        // buttons. With none showing, as may happen at death, the bow and pistol buttons keep
        // their state.
        if (Shown(CompoundFireButtonObj))
        {
            PistolBowButtonObj?.SetActive(true);
            PistolButtonObj?.SetActive(false);
            CrossbowFireButtonObj?.SetActive(false);
            CrossbowArrowsCountObj?.SetActive(false);
            CrossbowButtonObj?.SetActive(crossbowAllowed);
        }
        else if (Shown(FireButtonObj))
        {
            BowObj?.SetActive(false);
            CompoundBowButtonObj?.SetActive(true);
            PistolButtonObj?.SetActive(false);
            PistolBowButtonObj?.SetActive(false);
            CompoundFireButtonObj?.SetActive(false);
            CrossbowFireButtonObj?.SetActive(false);
            CrossbowArrowsCountObj?.SetActive(false);
            CrossbowButtonObj?.SetActive(crossbowAllowed);
        }
        else if (Shown(CrossbowFireButtonObj))
        {
            BowObj?.SetActive(false);
            CompoundBowButtonObj?.SetActive(true);
            PistolButtonObj?.SetActive(true);
        }
    }

    /// <summary>
    /// The length test comes before the index, so an unlock array too short to hold the horse gives
    /// false instead of an exception.
    /// </summary>
    private bool HorseOwned => MainLoop != null && MainLoop.AnimalsUnlocked.Length > Hunter.Game.World.CatalogueIndex.Horse
        && MainLoop.AnimalsUnlocked[Hunter.Game.World.CatalogueIndex.Horse];

    private static bool Shown(GameObject? obj) => obj != null && obj.ActiveSelf;

    // Item buttons act only while they are shown, so a stale click after the panel closed does nothing.
    private static bool Usable(bool itemsView, GameObject? item) => itemsView && (item == null || item.ActiveSelf);

    /// <summary>Health back to full; one medikit is used unless they are unlimited, and none left refuses.</summary>
    public void UseMediKit()
    {
        if (!Usable(ItemsView, MediKitItemObj))
        {
            return;
        }

        var prefs = World.Prefs;
        // The saved number decides, not the field, so a gain or use recorded elsewhere is
        // respected. With 3 saved, 2 is written back and shown on both counters; with 0 the method
        // leaves before touching health.
        MediKitsNo = prefs.GetInt(SaveKeys.MediKitsNo);
        if (!MediKitsUnlocked)
        {
            if (MediKitsNo <= 0)
            {
                return;
            }

            MediKitsNo--;
            prefs.SetInt(SaveKeys.MediKitsNo, MediKitsNo);
            SetCount(MediKitsCountLabel, MediKitsNo);
            if (MainLoop != null)
            {
                MainLoop.MediKitsNo = MediKitsNo;
                SetCount(MainLoop.MediKitsLabel, MediKitsNo);
            }
        }

        HealthBarNo = FullHealth;
        prefs.SetInt(SaveKeys.HealthBarNoAmount, FullHealth);
        var director = MainLoop;
        if (director != null)
        {
            director.HealthBarNo = FullHealth;
            if (director.HealthPercentLabel != null)
            {
                director.HealthPercentLabel.Text = "100%";
            }

            var bar = director.HealthBarTransform;
            if (bar != null)
            {
                var scale = bar.LocalScale;
                // The bar's X scale is the health number itself, so full health is a scale of 100;
                // Y and Z keep their values.
                bar.LocalScale = new Vector3(FullHealth, scale.Y, scale.Z);
            }
        }

        // One save after both values are set, so the spent medikit and the restored health are
        // stored together.
        prefs.Save();
        PlayAt(MediKitUseSound, Transform.Position);
        director?.HealthTempShow();
        ItemVeiwClose();
    }

    public void UsePortal()
    {
        if (Usable(ItemsView, PortalItemObj))
        {
            // The panel is closed first, so the buttons it restores are settled before the portal
            // throw sets itself up.
            ItemVeiwClose();
            OurAIPortalMirror?.PortalThrowSetup();
        }
    }

    // ---- Death ----

    /// <summary>The blood overlays whose end opens the director's continue panel.</summary>
    public GameObject? BloodSlashGUIObj;
    public GameObject? BloodSplashGUIObj;

    /// <summary>Interface hidden at death; all scene data, any may be missing.</summary>
    public GameObject? StrapItemObj;
    public GameObject? RifleRoundsObj;
    public GameObject? ZoomOffButtonObj;
    public GameObject? RifleTouchObj;
    public GameObject? ScreenTouchObj;
    public GameObject? ZipLineTouchObj;
    public GameObject? ScopeImageObj;
    public GameObject? ScopeZoomObj;
    public GameObject? ZoomObj;

    /// <summary>The walk buttons of the bike, jeep, horse, boat and aircraft.</summary>
    public GameObject?[] WalkButtonsObj = new GameObject?[5];

    /// <summary>The ranger figure seated in the boat, and the one seated in the other vehicles.</summary>
    public GameObject? BoatSeatedHumanObj;
    public GameObject? VehicleSeatedHumanObj;

    public RiverBoatMain? OurRiverBoatMain;

    /// <summary>Death on foot, mounted or in the boat: the slash overlay starts the death screen.</summary>
    public void OnDie()
    {
        // 1-2
        ItemVeiwClose();
        StrapItemObj?.SetActive(false);
        CloseQuestPanel();

        // 3
        if (OurCarMain != null)
        {
            // The vehicles and the scene controller each keep their own death flag, apart from the
            // ranger's own RangerDead, so each has to be told.
            OurCarMain.RangerDead = true;
        }

        if (OurRiverBoatMain != null)
        {
            OurRiverBoatMain.RangerDead = true;
        }

        // 4-5
        OurShooterGameCamera?.Restart();
        // Has to follow ItemVeiwClose, which looks at FireButtonObj to choose the weapon buttons;
        // this call switches that button off.
        HideControlsAtDeath(showRightJoystick: !RangerInJeep);

        // 6
        BloodSlashGUIObj?.SetActive(true);

        // 7
        ShadowObj?.SetActive(true);
        SetBody(true, HumanMaterial);
        WaterSplash?.SetActive(false);
        SetCamOffset(0.4f, -2.2f);
        OurWeaponStateController?.PistolCrossbowObj?.SetActive(false);
        BowObj?.SetActive(false);

        // 8-9
        MarkSceneDead();
        BoatSeatedHumanObj?.SetActive(false);

        // 10: the body is swapped only once, however often death is reported.
        if (!RangerDead)
        {
            // Guarded by the ranger's own flag, which JeepDie sets as well. A call to OnDie after
            // a death at the wheel therefore makes no rag doll.
            OurRagdollInstantiator?.Die();
            OurCarMain?.StopJeep();
            VehicleSeatedHumanObj?.SetActive(false);
        }

        // 11-12
        ShowGameCamera();
        // Set last, because the check above has to see the value from before this death; set any
        // earlier, the first call would skip the body swap too.
        RangerDead = true;
    }

    /// <summary>Death at the jeep's wheel: the splash overlay, no rag doll, the driver stays seated.</summary>
    public void JeepDie()
    {
        // Follows the same order as OnDie, with the panel closed before the controls are hidden,
        // but leaves body, shadow and camera offset as they are.
        ItemVeiwClose();
        StrapItemObj?.SetActive(false);
        CloseQuestPanel();
        if (OurCarMain != null)
        {
            OurCarMain.RangerDead = true;
        }

        OurShooterGameCamera?.Restart();
        HideControlsAtDeath(showRightJoystick: null);
        BloodSplashGUIObj?.SetActive(true);
        MarkSceneDead();
        // StopJeep runs only for the first report of death, so the flag is again set after this
        // check.
        if (!RangerDead)
        {
            OurCarMain?.StopJeep();
        }

        ShowGameCamera();
        RangerDead = true;
    }

    /// <summary>
    /// Closes the panel only if it is open, so repeated death reports do not call QuestClose again.
    /// </summary>
    private void CloseQuestPanel()
    {
        if (OurQuest != null && OurQuest.AnimalQuestShowing)
        {
            OurQuest.QuestClose();
        }
    }

    // The right joystick is shown on foot, hidden in the jeep, and left alone (null) by the jeep's own death.
    private void HideControlsAtDeath(bool? showRightJoystick)
    {
        OurWeaponStateController?.GunAimTarget?.SetActive(false);
        AimReticleObj?.SetActive(false);
        LeftJoystickObj?.SetActive(false);
        // Three cases: true shows the joystick, false hides it, and null skips the call so that
        // its present state stays.
        if (showRightJoystick.HasValue)
        {
            RightJoystickObj?.SetActive(showRightJoystick.Value);
        }

        FireButtonObj?.SetActive(false);
        RifleRoundsObj?.SetActive(false);
        WeaponsPanelObj?.SetActive(false);
        foreach (var button in WalkButtonsObj)
        {
            button?.SetActive(false);
        }

        ZoomOffButtonObj?.SetActive(false);
        RifleTouchObj?.SetActive(false);
        ScreenTouchObj?.SetActive(false);
        ZipLineTouchObj?.SetActive(false);
        ScopeImageObj?.SetActive(false);
        ScopeZoomObj?.SetActive(false);
        ZoomObj?.SetActive(false);
    }

    private void MarkSceneDead()
    {
        if (OurSceneController != null)
        {
            OurSceneController.RangerDead = true;
        }
    }

    /// <summary>
    /// Switches on the camera's object, so the death is seen through the game camera even if
    /// another view had turned it off.
    /// </summary>
    private void ShowGameCamera() => OurShooterGameCamera?.GameObject.SetActive(true);
}
