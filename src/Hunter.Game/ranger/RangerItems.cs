/*
 * Keeps the ranger's camp pick-ups, stock gains and item panel in step with the saved counts and
 * the quest. SceneSetUp records which camp buildings stand and lays out the pick-ups; Upkeep then
 * runs PickUpCheck, which offers what lies in reach to Ranger.Stocks and puts a taken pick-up out
 * again elsewhere. Scrolls go another way: touching one clears them all and asks the quest for a
 * new one, while QuestNewScrolls lays the next set. The panel methods re-read counts from the
 * preferences on opening, and closing restores the weapon buttons to suit the fire button in view.
 * HowManyBuilt must be set before any placing or checking, since it chooses how many pick-ups
 * count.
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
public sealed class RangerItems : RangerPart
{
    public const int ShackCount = 7;
    public const int SupplyTentCount = 13;
    /// <summary>
    /// Measured in three dimensions and exclusive, so height counts too: at 1.5 the pick-up is
    /// taken, at exactly 1.6 it is not.
    /// </summary>
    public const float PickUpReach = 1.6f;
    /// <summary>
    /// Doubles as the health bar's X scale when full, so changing it also stretches the bar.
    /// </summary>
    public const int FullHealth = 100;
    /// <summary>
    /// Added once per scroll collection, however many scrolls were lying out.
    /// </summary>
    public const int ScrollXP = 2;

    /// <summary>Names of the camp buildings the bundles build, followed by their number.</summary>
    public const string ShackObjectName = "Shack";
    /// <summary>
    /// The number starts at zero: "Tent0" to "Tent12", and "Shack0" to "Shack6" likewise.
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
    /// Snapshot taken by SceneSetUp and handed to every placement; a building switched on later is
    /// not counted until SceneSetUp runs again.
    /// </summary>
    public bool[] ShackBuilt = new bool[ShackCount];
    public bool[] SupplyTentBuilt = new bool[SupplyTentCount];

    public AudioSource? GasCanPickUpSound;
    public AudioSource? GunClipPickUpSound;
    public AudioSource? MediKitPickUpSound;
    /// <summary>
    /// Also the sound for any supply kind SoundOf does not name.
    /// </summary>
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
    /// These properties keep no copy: reads and writes go straight to the slot sets above, so both
    /// names show the same table.
    /// </summary>
    public int[] HowManyPickUpsGasCans { get => GasCanPickUps.HowManyPickUps; set => GasCanPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsGunClips { get => GunClipPickUps.HowManyPickUps; set => GunClipPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsMediKits { get => MediKitPickUps.HowManyPickUps; set => MediKitPickUps.HowManyPickUps = value; }

    public int[] HowManyPickUpsScrolls { get => QuestScrollPickUps.HowManyPickUps; set => QuestScrollPickUps.HowManyPickUps = value; }

    public Transform?[] GasCanTrans => GasCanPickUps.Trans;

    public Transform?[] GunClipTrans => GunClipPickUps.Trans;

    public Transform?[] MediKitTrans => MediKitPickUps.Trans;

    public Transform?[] QuestScrollTrans => QuestScrollPickUps.Trans;

    /// <summary>
    /// Set on the first search and never cleared, so a building not found then is not searched for
    /// again.
    /// </summary>
    private bool _buildingsFound;

    /// <summary>Lays out the fuel cans, gun clips and medikits of a new hunt; scrolls come with quests.</summary>
    public void SceneSetUp()
    {
        // Must come before the loops below: an entry still null would be recorded as built even if
        // its building exists and is switched off.
        FindBuildings();
        for (var i = 0; i < ShackCount; i++)
        {
            // ActiveSelf reads the building's own switch, so a hidden parent does not make it
            // count as unbuilt.
            ShackBuilt[i] = ShackObj[i] == null || ShackObj[i]!.ActiveSelf;
        }

        for (var i = 0; i < SupplyTentCount; i++)
        {
            SupplyTentBuilt[i] = SupplyTentObj[i] == null || SupplyTentObj[i]!.ActiveSelf;
        }

        // Every set is emptied before any placing, so nothing from the previous hunt stays; the
        // scrolls are emptied too but not laid out here.
        GasCanPickUps.ClearAll();
        GunClipPickUps.ClearAll();
        MediKitPickUps.ClearAll();
        QuestScrollPickUps.ClearAll();

        var random = World.Random;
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

        _buildingsFound = true;
        for (var i = 0; i < ShackCount; i++)
        {
            // A building already assigned is kept; only empty entries are searched by name. The
            // invariant culture keeps the digits plain in any locale.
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
        // Goes over the whole set, not just the current count, so scrolls laid under a larger
        // count are cleared as well.
        for (var i = 0; i < scrolls.Active.Length; i++)
        {
            if (scrolls.Active[i])
            {
                // An active scroll gives up its place before Collect, so the new scrolls can use
                // it.
                scrolls.FreeSlotOf(i);
            }

            scrolls.Collect(i);
        }

        var count = scrolls.CountAt(HowManyBuilt);
        for (var i = 0; i < count; i++)
        {
            // PickUpCheck skips inactive entries, so a scroll left unmarked could not be
            // collected.
            scrolls.Active[i] = true;
            scrolls.PlaceAway(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);
        }
    }

    private MainLoop? MainLoop => Ranger.MainLoop;

    protected override void Upkeep() => PickUpCheck();

    /// <summary>A new hunt: the whistle only for an owned horse, the strap put away.</summary>
    public override void OnHuntStart()
    {
        // Only hides the whistle; showing it is left to ItemVeiwClose, which also checks that the
        // ranger is not riding.
        if (Ranger.TutorialRunning || !Ranger.HorseOwned)
        {
            WhistleButtonObj?.SetActive(false);
        }

        Ranger.StrapItemObj?.SetActive(false);
    }

    /// <summary>Collects the pick-ups in reach; a full stock leaves its pick-up lying.</summary>
    public void PickUpCheck()
    {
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
                CollectScrolls();
                // One touch has already collected every scroll and may have started a new quest,
                // so the rest of this pass is dropped.
                return;
            }
        }
    }

    public void GasCanSpawn(int i) => GasCanPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    public void GunClipSpawn(int i) => GunClipPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    public void MediKitSpawn(int i) => MediKitPickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, Transform.Position);

    private void CollectInReach(PickUpSlots pickUps, SupplyKind kind, Vector3 rangerAt)
    {
        var count = pickUps.CountAt(HowManyBuilt);
        for (var i = 0; i < count; i++)
        {
            if (!pickUps.Active[i] || !InReach(pickUps.Trans[i], rangerAt))
            {
                continue;
            }

            // Gain both adds to the stock and reports whether there was room; on false the pick-up
            // stays active and is offered again at the next check.
            if (!Ranger.Stocks.Gain(kind))
            {
                continue;
            }

            // Played before the respawn, while the marker still stands where the pick-up was
            // taken.
            PlayAt(SoundOf(kind), pickUps.Trans[i]?.Position ?? rangerAt);
            pickUps.Collect(i);
            // The same index is put out again, with the ranger's position passed along as for the
            // other respawns.
            pickUps.Respawn(i, World.Random, ShackBuilt, SupplyTentBuilt, rangerAt);
        }
    }

    private static bool InReach(Transform? marker, Vector3 rangerAt) =>
        marker != null && Vector3.Distance(marker.Position, rangerAt) < PickUpReach;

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
            // With three scrolls out the award still grows by 2, not 6.
            MainLoop.AwardCalc += ScrollXP;
            MainLoop.ShotSomething();
        }

        // Without a quest the scrolls are gone and the award stands, but no new quest starts.
        var quest = Ranger.OurQuest;
        if (quest == null)
        {
            return;
        }

        quest.NewQuest();
        // Checked after NewQuest, so an animal quest already on show is not opened a second time.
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

    private void GainDirect(SupplyKind kind)
    {
        // A refused gain is silent: no sound, and the caller is not told.
        if (!Ranger.Stocks.Gain(kind))
        {
            return;
        }

        // Crates and chests have no marker here, so the sound comes from the ranger.
        PlayAt(SoundOf(kind), Transform.Position);
    }

    private AudioSource? SoundOf(SupplyKind kind) => kind switch
    {
        SupplyKind.GasCan => GasCanPickUpSound,
        SupplyKind.GunClip => GunClipPickUpSound,
        SupplyKind.MediKit => MediKitPickUpSound,
        _ => PistolArrowsPickUpSound,
    };

    // Counters change on collection and when the panel opens, never per frame.
    // ---- Item panel ----

    public void ItemVeiwSetUp()
    {
        // RangerDesktopControls reads this flag to free the mouse and to turn the number keys from
        // weapons to items.
        Ranger.ItemsView = true;
        Ranger.ItemViewObj?.SetActive(true);
        var prefs = World.Prefs;
        // The saved counts overwrite those in memory, so code that changes a stock must write the
        // preference before the panel opens or its change is lost here.
        Ranger.ProxMineCount = prefs.GetInt(SaveKeys.ProxMineCount);
        Ranger.MediKitsNo = prefs.GetInt(SaveKeys.MediKitsNo);
        Ranger.StrapsNo = prefs.GetInt(SaveKeys.StrapsNo);
        Ranger.CrossbowArrowsNo = prefs.GetInt(SaveKeys.CrossbowArrowsNo);
        SetCount(ProxMineCountLabel, Ranger.ProxMineCount);
        SetCount(MediKitsCountLabel, Ranger.MediKitsNo);
        SetCount(StrapsLabel, Ranger.StrapsNo);
        SetCount(Ranger.OurWeaponStateController?.CrossbowArrowsLabel, Ranger.CrossbowArrowsNo);

        PortalItemObj?.SetActive(Ranger.PortalUnlocked);
        MediKitItemObj?.SetActive(true);
        ProxMineItemObj?.SetActive(Ranger.MinesUnlocked);
        ProxMineCountObj?.SetActive(Ranger.MinesUnlocked);
        GasCanisterItemObj?.SetActive(Ranger.GasCanisterUnlocked);
        // Unlimited medikits are never used up, so their count is hidden.
        MediKitCountObj?.SetActive(!Ranger.MediKitsUnlocked);

        // The weapon and camp buttons make way for the items; ItemVeiwClose brings back the weapon
        // buttons that fit.
        Ranger.PistolButtonObj?.SetActive(false);
        Ranger.PistolBowButtonObj?.SetActive(false);
        Ranger.CompoundBowButtonObj?.SetActive(false);
        WhistleButtonObj?.SetActive(false);
        ItemCampFireButtonObj?.SetActive(false);
        ItemAddLogButtonObj?.SetActive(false);
        NightGogglesButtonObj?.SetActive(false);
        Ranger.CrossbowButtonObj?.SetActive(false);
        MainLoop?.HealthTempShow();
    }

    /// <summary>
    /// Also called by both deaths, panel open or not, before they hide the fire button this method
    /// looks at.
    /// </summary>
    public void ItemVeiwClose()
    {
        Ranger.ItemsView = false;
        Ranger.ItemViewObj?.SetActive(false);
        ProxMineItemObj?.SetActive(false);
        ProxMineCountObj?.SetActive(false);
        PortalItemObj?.SetActive(false);
        MediKitItemObj?.SetActive(false);
        MediKitCountObj?.SetActive(false);
        GasCanisterItemObj?.SetActive(false);
        Ranger.CrossbowButtonObj?.SetActive(false);
        WhistleButtonObj?.SetActive(Ranger.HorseOwned && !Ranger.HorseRide);

        var crossbowAllowed = Ranger.PistolCrossbowUnlocked && !Ranger.TutorialRunning;
        // The fire button in view, not a weapon flag, tells which weapon is in hand, and the first
        // match wins. The buttons then offer the other weapons. With none in view the weapon
        // buttons stay as they were.
        if (Shown(Ranger.CompoundFireButtonObj))
        {
            Ranger.PistolBowButtonObj?.SetActive(true);
            Ranger.PistolButtonObj?.SetActive(false);
            Ranger.CrossbowFireButtonObj?.SetActive(false);
            Ranger.CrossbowArrowsCountObj?.SetActive(false);
            Ranger.CrossbowButtonObj?.SetActive(crossbowAllowed);
        }
        else if (Shown(Ranger.FireButtonObj))
        {
            Ranger.Bow.BowObj?.SetActive(false);
            Ranger.CompoundBowButtonObj?.SetActive(true);
            Ranger.PistolButtonObj?.SetActive(false);
            Ranger.PistolBowButtonObj?.SetActive(false);
            Ranger.CompoundFireButtonObj?.SetActive(false);
            Ranger.CrossbowFireButtonObj?.SetActive(false);
            Ranger.CrossbowArrowsCountObj?.SetActive(false);
            Ranger.CrossbowButtonObj?.SetActive(crossbowAllowed);
        }
        else if (Shown(Ranger.CrossbowFireButtonObj))
        {
            Ranger.Bow.BowObj?.SetActive(false);
            Ranger.CompoundBowButtonObj?.SetActive(true);
            // The crossbow's own button stays hidden from above, since its fire button is the one
            // showing.
            Ranger.PistolButtonObj?.SetActive(true);
        }
    }

    /// <summary>Health back to full; one medikit is used unless they are unlimited, and none left refuses.</summary>
    public void UseMediKit()
    {
        if (!Usable(Ranger.ItemsView, MediKitItemObj))
        {
            return;
        }

        var prefs = World.Prefs;
        Ranger.MediKitsNo = prefs.GetInt(SaveKeys.MediKitsNo);
        if (!Ranger.MediKitsUnlocked)
        {
            // Refuses before anything changes: at 0 the health and the open panel stay as they
            // are. At 3, the count drops to 2 and is stored.
            if (Ranger.MediKitsNo <= 0)
            {
                return;
            }

            Ranger.MediKitsNo--;
            prefs.SetInt(SaveKeys.MediKitsNo, Ranger.MediKitsNo);
            SetCount(MediKitsCountLabel, Ranger.MediKitsNo);
            if (MainLoop != null)
            {
                // The director holds its own count and label, which would otherwise keep the old
                // number.
                MainLoop.MediKitsNo = Ranger.MediKitsNo;
                SetCount(MainLoop.MediKitsLabel, Ranger.MediKitsNo);
            }
        }

        // Health lives in three places, the ranger, the preferences and the director, and all
        // three must be set together.
        Ranger.HealthBarNo = FullHealth;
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
                // Only the length changes; the bar keeps its height and depth.
                bar.LocalScale = new Vector3(FullHealth, scale.Y, scale.Z);
            }
        }

        // One save covers both the medikit count and the health.
        prefs.Save();
        PlayAt(MediKitUseSound, Transform.Position);
        director?.HealthTempShow();
        ItemVeiwClose();
    }

    public void UsePortal()
    {
        if (Usable(Ranger.ItemsView, PortalItemObj))
        {
            // Closing hides the portal button, so Usable has to be asked first; the panel is gone
            // before the throw is set up.
            ItemVeiwClose();
            Ranger.OurAIPortalMirror?.PortalThrowSetup();
        }
    }
}
