using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;
using static Hunter.Game.Ranger.RangerPart;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerItems"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public const int ShackCount = RangerItems.ShackCount;

    public const int SupplyTentCount = RangerItems.SupplyTentCount;

    public const float PickUpReach = RangerItems.PickUpReach;

    public const int FullHealth = RangerItems.FullHealth;

    public const int ScrollXP = RangerItems.ScrollXP;

    public const string ShackObjectName = RangerItems.ShackObjectName;

    public const string SupplyTentObjectName = RangerItems.SupplyTentObjectName;

    public PickUpSlots GasCanPickUps { get => Items.GasCanPickUps; set => Items.GasCanPickUps = value; }

    public PickUpSlots GunClipPickUps { get => Items.GunClipPickUps; set => Items.GunClipPickUps = value; }

    public PickUpSlots MediKitPickUps { get => Items.MediKitPickUps; set => Items.MediKitPickUps = value; }

    public PickUpSlots QuestScrollPickUps { get => Items.QuestScrollPickUps; set => Items.QuestScrollPickUps = value; }

    public int HowManyBuilt { get => Items.HowManyBuilt; set => Items.HowManyBuilt = value; }

    public GameObject?[] ShackObj { get => Items.ShackObj; set => Items.ShackObj = value; }

    public GameObject?[] SupplyTentObj { get => Items.SupplyTentObj; set => Items.SupplyTentObj = value; }

    public bool[] ShackBuilt { get => Items.ShackBuilt; set => Items.ShackBuilt = value; }

    public bool[] SupplyTentBuilt { get => Items.SupplyTentBuilt; set => Items.SupplyTentBuilt = value; }

    public AudioSource? GasCanPickUpSound { get => Items.GasCanPickUpSound; set => Items.GasCanPickUpSound = value; }

    public AudioSource? GunClipPickUpSound { get => Items.GunClipPickUpSound; set => Items.GunClipPickUpSound = value; }

    public AudioSource? MediKitPickUpSound { get => Items.MediKitPickUpSound; set => Items.MediKitPickUpSound = value; }

    public AudioSource? PistolArrowsPickUpSound { get => Items.PistolArrowsPickUpSound; set => Items.PistolArrowsPickUpSound = value; }

    public AudioSource? MediKitUseSound { get => Items.MediKitUseSound; set => Items.MediKitUseSound = value; }

    public GameObject? MediKitItemObj { get => Items.MediKitItemObj; set => Items.MediKitItemObj = value; }

    public GameObject? MediKitCountObj { get => Items.MediKitCountObj; set => Items.MediKitCountObj = value; }

    public UiLabel? MediKitsCountLabel { get => Items.MediKitsCountLabel; set => Items.MediKitsCountLabel = value; }

    public GameObject? ProxMineItemObj { get => Items.ProxMineItemObj; set => Items.ProxMineItemObj = value; }

    public GameObject? ProxMineCountObj { get => Items.ProxMineCountObj; set => Items.ProxMineCountObj = value; }

    public UiLabel? ProxMineCountLabel { get => Items.ProxMineCountLabel; set => Items.ProxMineCountLabel = value; }

    public GameObject? PortalItemObj { get => Items.PortalItemObj; set => Items.PortalItemObj = value; }

    public GameObject? GasCanisterItemObj { get => Items.GasCanisterItemObj; set => Items.GasCanisterItemObj = value; }

    public UiLabel? StrapsLabel { get => Items.StrapsLabel; set => Items.StrapsLabel = value; }

    public GameObject? WhistleButtonObj { get => Items.WhistleButtonObj; set => Items.WhistleButtonObj = value; }

    public GameObject? ItemCampFireButtonObj { get => Items.ItemCampFireButtonObj; set => Items.ItemCampFireButtonObj = value; }

    public GameObject? ItemAddLogButtonObj { get => Items.ItemAddLogButtonObj; set => Items.ItemAddLogButtonObj = value; }

    public GameObject? NightGogglesButtonObj { get => Items.NightGogglesButtonObj; set => Items.NightGogglesButtonObj = value; }

    public int[] HowManyPickUpsGasCans { get => Items.HowManyPickUpsGasCans; set => Items.HowManyPickUpsGasCans = value; }

    public int[] HowManyPickUpsGunClips { get => Items.HowManyPickUpsGunClips; set => Items.HowManyPickUpsGunClips = value; }

    public int[] HowManyPickUpsMediKits { get => Items.HowManyPickUpsMediKits; set => Items.HowManyPickUpsMediKits = value; }

    public int[] HowManyPickUpsScrolls { get => Items.HowManyPickUpsScrolls; set => Items.HowManyPickUpsScrolls = value; }

    public Transform?[] GasCanTrans => Items.GasCanTrans;

    public Transform?[] GunClipTrans => Items.GunClipTrans;

    public Transform?[] MediKitTrans => Items.MediKitTrans;

    public Transform?[] QuestScrollTrans => Items.QuestScrollTrans;

    public void SceneSetUp() => Items.SceneSetUp();

    public void QuestNewScrolls() => Items.QuestNewScrolls();

    public void PickUpCheck() => Items.PickUpCheck();

    public void GasCanSpawn(int i) => Items.GasCanSpawn(i);

    public void GunClipSpawn(int i) => Items.GunClipSpawn(i);

    public void MediKitSpawn(int i) => Items.MediKitSpawn(i);

    public void PickUpGunClip() => Items.PickUpGunClip();

    public void PickUpGasCan() => Items.PickUpGasCan();

    public void PickUpMediKit() => Items.PickUpMediKit();

    public void PickUpPistolArrows() => Items.PickUpPistolArrows();

    public void ItemVeiwSetUp() => Items.ItemVeiwSetUp();

    public void ItemVeiwClose() => Items.ItemVeiwClose();

    public void UseMediKit() => Items.UseMediKit();

    public void UsePortal() => Items.UsePortal();
}
