using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// One kind of map pick-up (fuel cans, gun clips, medikits or quest scrolls): the pick-ups lying at once,
/// each with the slot it occupies and a marker for the reach test, and the hidden slots in the camp shacks
/// and supply tents with the building each belongs to. The draws that lay the pick-ups out live here, so
/// every kind places the same way. The slots are light empty objects; each pick-up's marker carries the
/// body that is seen, so a camp full of slots costs no more draws than the pick-ups lying in it.
/// </summary>
public sealed class PickUpSlots
{
    public const int CountTableLength = 20;
    public const int DrawBudget = 300;
    public const float FarFromRanger = 65f;

    public PickUpSlots(string kind, int pickUps, int shackSlots, int tentSlots)
    {
        Kind = kind;
        Active = new bool[pickUps];
        IsTent = new bool[pickUps];
        ActiveNo = new int[pickUps];
        Trans = new Transform?[pickUps];
        ShackObj = new GameObject?[shackSlots];
        ShackTrans = new Transform?[shackSlots];
        ShackTentNo = new int[shackSlots];
        ShackPoUsed = new bool[shackSlots];
        SupplyTentObj = new GameObject?[tentSlots];
        SupplyTentTrans = new Transform?[tentSlots];
        SupplyTentTentNo = new int[tentSlots];
        SupplyTentPoUsed = new bool[tentSlots];
    }

    public string Kind { get; }

    // Per pick-up.
    public bool[] Active;
    public bool[] IsTent;
    public int[] ActiveNo;
    public Transform?[] Trans;

    // Per slot, in the shacks and in the supply tents.
    public GameObject?[] ShackObj;
    public Transform?[] ShackTrans;
    public int[] ShackTentNo;
    public bool[] ShackPoUsed;
    public GameObject?[] SupplyTentObj;
    public Transform?[] SupplyTentTrans;
    public int[] SupplyTentTentNo;
    public bool[] SupplyTentPoUsed;

    /// <summary>Pick-ups lying at once for each value of the number of camp buildings built plus one.</summary>
    public int[] HowManyPickUps = new int[CountTableLength];

    /// <summary>
    /// The count for a value of buildings built plus one. The last building makes that value 20, one past
    /// the table, so the index is clamped to the last entry; a count beyond the pick-ups there are is cut.
    /// </summary>
    public int CountAt(int howManyBuilt)
    {
        var table = HowManyPickUps;
        if (table.Length == 0)
        {
            return 0;
        }

        var count = table[Math.Clamp(howManyBuilt, 0, table.Length - 1)];
        return Math.Clamp(count, 0, Active.Length);
    }

    /// <summary>Frees every slot, hides every slot's item and clears every pick-up.</summary>
    public void ClearAll()
    {
        Array.Clear(Active);
        Array.Clear(IsTent);
        Array.Clear(ShackPoUsed);
        Array.Clear(SupplyTentPoUsed);
        HideAll(ShackObj);
        HideAll(SupplyTentObj);
        foreach (var marker in Trans)
        {
            marker?.GameObject.SetActive(false);
        }
    }

    /// <summary>Pick-up <paramref name="i"/> is taken: it and its slot's item disappear; the slot stays taken until re-placing frees it.</summary>
    public void Collect(int i)
    {
        if ((uint)i >= (uint)Active.Length)
        {
            return;
        }

        Active[i] = false;
        SlotObjectOf(i)?.SetActive(false);
        Trans[i]?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays out <paramref name="count"/> pick-ups for a new hunt: six in ten go to a shack. A draw is repeated
    /// while its slot is taken or its building unbuilt, until the kind's budget of draws has passed; then
    /// the last draw stands, even if that is a taken slot.
    /// </summary>
    public void PlaceForHunt(int count, GameRandom random, bool[] shackBuilt, bool[] tentBuilt)
    {
        var budget = 0;
        for (var i = 0; i < count && i < Active.Length; i++)
        {
            Active[i] = true;
            var tent = random.Range(0, 10) >= 6;
            var slot = DrawFree(tent, random, shackBuilt, tentBuilt, ref budget);
            Occupy(i, tent, slot);
        }
    }

    /// <summary>
    /// Re-places pick-up <paramref name="i"/> after it was collected: first a list and a slot at least
    /// 65 units from the ranger in a built building, then a free slot in that same list.
    /// </summary>
    public void Respawn(int i, GameRandom random, bool[] shackBuilt, bool[] tentBuilt, Vector3 rangerAt)
    {
        if ((uint)i >= (uint)Active.Length)
        {
            return;
        }

        FreeSlotOf(i);
        Active[i] = true;
        PlaceAway(i, random, shackBuilt, tentBuilt, rangerAt);
    }

    /// <summary>Places pick-up <paramref name="i"/> the way a collected one is re-placed, without freeing first.</summary>
    public void PlaceAway(int i, GameRandom random, bool[] shackBuilt, bool[] tentBuilt, Vector3 rangerAt)
    {
        var tent = false;
        var budget = 0;
        do
        {
            // Here five in ten go to a shack, where the hunt's first layout sends six.
            tent = random.Range(0, 10) <= 4;
            var slot = random.Range(0, SlotCount(tent));
            budget++;
            if (!TooNear(tent, slot, rangerAt) && BuildingBuilt(tent, slot, shackBuilt, tentBuilt))
            {
                break;
            }
        }
        while (budget <= DrawBudget);

        budget = 0;
        var chosen = DrawFree(tent, random, shackBuilt, tentBuilt, ref budget);
        Occupy(i, tent, chosen);
    }

    /// <summary>The slot object pick-up <paramref name="i"/> stands in, if it has one.</summary>
    public GameObject? SlotObjectOf(int i)
    {
        if ((uint)i >= (uint)Active.Length)
        {
            return null;
        }

        var list = IsTent[i] ? SupplyTentObj : ShackObj;
        var slot = ActiveNo[i];
        return (uint)slot < (uint)list.Length ? list[slot] : null;
    }

    public void FreeSlotOf(int i)
    {
        var used = IsTent[i] ? SupplyTentPoUsed : ShackPoUsed;
        var slot = ActiveNo[i];
        if ((uint)slot < (uint)used.Length)
        {
            used[slot] = false;
        }
    }

    public bool BuildingBuilt(bool tent, int slot, bool[] shackBuilt, bool[] tentBuilt)
    {
        var numbers = tent ? SupplyTentTentNo : ShackTentNo;
        var built = tent ? tentBuilt : shackBuilt;
        if ((uint)slot >= (uint)numbers.Length)
        {
            return false;
        }

        var building = numbers[slot];
        return (uint)building < (uint)built.Length && built[building];
    }

    private int DrawFree(bool tent, GameRandom random, bool[] shackBuilt, bool[] tentBuilt, ref int budget)
    {
        var used = tent ? SupplyTentPoUsed : ShackPoUsed;
        int slot;
        do
        {
            slot = random.Range(0, SlotCount(tent));
            budget++;
            var taken = (uint)slot < (uint)used.Length && used[slot];
            if (!taken && BuildingBuilt(tent, slot, shackBuilt, tentBuilt))
            {
                break;
            }
        }
        while (budget <= DrawBudget);

        return slot;
    }

    private void Occupy(int i, bool tent, int slot)
    {
        IsTent[i] = tent;
        ActiveNo[i] = slot;
        var used = tent ? SupplyTentPoUsed : ShackPoUsed;
        if ((uint)slot >= (uint)used.Length)
        {
            return;
        }

        used[slot] = true;
        var place = (tent ? SupplyTentTrans : ShackTrans)[slot];
        var marker = Trans[i];
        if (marker != null)
        {
            if (place != null)
            {
                marker.SetPositionAndRotation(place.Position, place.Rotation);
            }

            marker.GameObject.SetActive(true);
        }

        (tent ? SupplyTentObj : ShackObj)[slot]?.SetActive(true);
    }

    private bool TooNear(bool tent, int slot, Vector3 rangerAt)
    {
        var places = tent ? SupplyTentTrans : ShackTrans;
        var place = (uint)slot < (uint)places.Length ? places[slot] : null;
        return place == null || Vector3.Distance(place.Position, rangerAt) < FarFromRanger;
    }

    private int SlotCount(bool tent) => tent ? SupplyTentObj.Length : ShackObj.Length;

    private static void HideAll(GameObject?[] objects)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(false);
        }
    }
}
