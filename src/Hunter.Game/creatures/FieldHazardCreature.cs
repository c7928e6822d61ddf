using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// A ground creature the ranger's gas and mines can reach and whose kill counts for the quest and the
/// bone reward: it hears the gas and mine switches, takes bullets and arrows, and suffers the gas and
/// mines as it walks.
/// </summary>
public abstract class FieldHazardCreature : GroundCreature
{
    public const int MineSlots = 4;
    public const float GasRadius = 5f;
    public const float GasDamagePerFrame = 2.5f;
    public const float MineRadius = 6f;

    public float GasHealth = 100f;
    public bool GasCanisterOn;
    public bool[] ProxMineActive = new bool[MineSlots];
    public GameObject? MineExposion;

    public Quest? OurQuest;
    public WeaponStateController? OurWeaponStateController;
    public Transform? GasCanisterTrans;
    public Transform?[] ProxMineTrans = new Transform?[MineSlots];

    // ================= Messages =================

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo)
    {
        if ((uint)MineNo < (uint)ProxMineActive.Length)
        {
            ProxMineActive[MineNo] = true;
        }
    }

    public void TurnMineOff(int MineNo)
    {
        if ((uint)MineNo < (uint)ProxMineActive.Length)
        {
            ProxMineActive[MineNo] = false;
        }
    }

    public void OnFire(Vector3 HitPoint) => ResolveShot(HitPoint, GunRecord);

    public void OnArrow(Vector3 HitPoint) => ResolveShot(HitPoint, ArrowRecord);

    /// <summary>An arrow from the compound bow counts for three quarters of a bullet.</summary>
    protected internal float ShotWeight => OurWeaponStateController is { CompoundBowOn: true } ? 0.75f : 1f;

    /// <summary>A bullet or arrow landed at this point; the record says what it hit.</summary>
    protected abstract void ResolveShot(Vector3 hitPoint, RaycastHit record);

    /// <summary>How the kind answers gas while it is still unaware.</summary>
    protected abstract void FleeGas();

    // ================= Gas, mines and the kill =================

    /// <summary>The gas wears the creature down inside its cloud; a live mine kills it and goes off. True when it died of them.</summary>
    protected bool MetFieldHazard(Vector3 position)
    {
        if (GasCanisterOn && GasCanisterTrans != null)
        {
            if (Vector3.Distance(position, GasCanisterTrans.Position) < GasRadius)
            {
                GasHealth -= GasDamagePerFrame;
                if (AnimalIdle)
                {
                    FleeGas();
                }
            }

            if (GasHealth <= 0f)
            {
                Die();
                return true;
            }
        }

        // Slot 0 is never a mine.
        for (var i = 1; i < MineSlots; i++)
        {
            var mine = ProxMineTrans[i];
            if (!ProxMineActive[i] || mine == null || Vector3.Distance(position, mine.Position) >= MineRadius)
            {
                continue;
            }

            if (MineExposion != null)
            {
                World.Instantiate(MineExposion, mine.Position, mine.Rotation);
            }

            AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, i);
            ProxMineActive[i] = false;
            OurAIHumanCharController?.SendMessage(MessageNames.TurnMineOff, i);
            Die();
            return true;
        }

        return false;
    }

    /// <summary>The ranger's bone reward starts where the creature fell, and the quest hears of the kill.</summary>
    protected internal void ReportKill(Vector3 position)
    {
        KillRewards.StartBones(OurAIHumanCharController, position);

        if (OurQuest != null)
        {
            OurQuest.AnimalKilledNo = AnimalQuestNo;
            OurQuest.QuestCheck();
        }
    }
}
