using Hunter.Game.Director;

namespace Hunter.Game.Content;

public enum CatalogueKind
{
    Creature,
    Vehicle,
    Equipment,
}

/// <summary>The editions an item is sold in: bit n stands for the edition numbered n in <see cref="Edition"/>.</summary>
[Flags]
public enum EditionSet
{
    None = 0,
    Korvath = 1 << 0,
    Brimlow = 1 << 1,
    Ostrel = 1 << 2,
    Dravik2 = 1 << 3,
    Helvane = 1 << 4,
    DravikOstrel = 1 << 5,
    Ostrel4x4 = 1 << 6,

    OpenMap = Korvath | Brimlow | Ostrel | Dravik2 | Helvane,
    All = OpenMap | DravikOstrel | Ostrel4x4,

    // Where each animal set lives: the combined edition hunts three of them.
    OstrelAnimals = Ostrel | Korvath | Ostrel4x4,
    BrimlowAnimals = Brimlow | Korvath,
    DravikAnimals = Dravik2 | Korvath | DravikOstrel,
    HelvaneAnimals = Helvane,
}

public readonly record struct CatalogueItem(
    int Index,
    string Name,
    CatalogueKind Kind,
    int PriceSungas,
    bool UnlimitedUse,
    EditionSet SoldIn)
{
    public bool IsSoldIn(Edition edition) => (SoldIn & (EditionSet)(1 << (int)edition)) != 0;
}

/// <summary>Catalogue indices with a fixed meaning in the hunt set-up; every other index is a creature.</summary>
public static class CatalogueIndex
{
    public const int Jeep = 6;
    public const int TrailBike = 17;

    /// <summary>Switched on by the edition, not by ownership: every edition but the ice-age one.</summary>
    public const int Crocodile = 21;

    /// <summary>Switched on by the edition, not by ownership: the editions with deep water.</summary>
    public const int GiantOctopus = 34;

    public const int Horse = 35;
    public const int PortalMirror = 36;
    public const int PickAxe = 37;
    public const int UnlimitedClips = 39;
    public const int UnlimitedGas = 40;
    public const int MediKits = 41;
    public const int ZipLine = 42;
    public const int GasCanister = 44;
    public const int ProximityMines = 45;
    public const int PistolCrossbow = 49;
    public const int StarBurstTracker = 63;
    public const int UnlimitedLogs = 65;
    public const int RiverBoat = 68;
    public const int NightVision = 71;
}

/// <summary>
/// The shop's catalogue: one row per item with its price and the editions that sell it. The shop's seven
/// per-edition lists and the director's five per-set lists are all derived from this table, so an item
/// is added or moved in one place.
/// </summary>
public static class Catalogue
{
    /// <summary>Length of the director's per-item lists; the catalogue uses the first <see cref="Count"/>.</summary>
    public const int DirectorListLength = 100;

    private const CatalogueKind C = CatalogueKind.Creature;
    private const CatalogueKind V = CatalogueKind.Vehicle;
    private const CatalogueKind E = CatalogueKind.Equipment;

    private const EditionSet Os = EditionSet.OstrelAnimals;
    private const EditionSet Br = EditionSet.BrimlowAnimals;
    private const EditionSet Dr = EditionSet.DravikAnimals;
    private const EditionSet He = EditionSet.HelvaneAnimals;
    private const EditionSet All = EditionSet.All;
    private const EditionSet Open = EditionSet.OpenMap;

    // Creatures of the sea and the big lakes only live on the open map.
    private const EditionSet DrWater = EditionSet.Dravik2 | EditionSet.Korvath;

    /// <summary>Every item, in index order: the row's position is its index.</summary>
    public static readonly CatalogueItem[] Items =
    {
        new(0, "Reedbuck", C, 0, false, Os),
        new(1, "Steppe Bison", C, 0, false, Br),
        new(2, "Parasaurolophus", C, 0, false, Dr),
        new(3, "Roe Deer", C, 0, false, He),
        new(4, "Zebra", C, 2, false, Os),
        new(5, "Woolly Mammoth", C, 6, false, Br),
        new(6, "Jeep", V, 12, false, All),
        new(7, "Red Deer Stag", C, 3, false, He),
        new(8, "Triceratops", C, 4, false, Dr),
        new(9, "Lion", C, 6, false, Os),
        new(10, "Sabre-tooth Cat", C, 6, false, Br),
        new(11, "Tyrannosaurus", C, 8, false, Dr),
        new(12, "Elephant", C, 7, false, Os),
        new(13, "Cave Bear", C, 5, false, Br),
        new(14, "Dimetrodon", C, 4, false, Dr),
        new(15, "Wild Boar", C, 3, false, He),
        new(16, "Giraffe", C, 3, false, Os),
        new(17, "Trail Bike", V, 8, false, Open),
        new(18, "Giant Elk", C, 3, false, Br),
        new(19, "Raptor", C, 4, false, Dr),
        new(20, "Rhinoceros", C, 5, false, Os),
        new(21, "Crocodile", C, 4, false, All & ~EditionSet.Brimlow),
        new(22, "Woolly Rhino", C, 5, false, Br),
        new(23, "Velociraptor", C, 4, false, Dr),
        new(24, "Cape Buffalo", C, 4, false, Os),
        new(25, "Dire Wolf", C, 4, false, Br),
        new(26, "Pteranodon", C, 5, false, Dr),
        new(27, "Lioness", C, 5, false, Os),
        new(28, "Doedicurus", C, 3, false, Br),
        new(29, "Brontosaurus", C, 7, false, Dr),
        new(30, "Brown Bear", C, 6, false, He),
        new(31, "Warthog", C, 5, false, Os),
        new(32, "Giant Sloth", C, 4, false, Br),
        new(33, "Euoplocephalus", C, 5, false, Dr),
        new(34, "Giant Octopus", C, 6, false, EditionSet.Korvath | EditionSet.Brimlow | EditionSet.Dravik2),
        new(35, "Horse", V, 5, false, Open),
        new(36, "Portal Mirror", E, 10, false, EditionSet.Korvath | EditionSet.Dravik2 | EditionSet.Brimlow | EditionSet.DravikOstrel),
        new(37, "Pick Axe", E, 4, false, All),
        new(38, "Grey Wolf", C, 4, false, He),
        new(39, "Unlimited Clips", E, 12, true, All),
        new(40, "Unlimited Gas", E, 10, true, All),
        new(41, "Medikits", E, 6, true, All),
        new(42, "Zip Line", E, 6, true, Open),
        new(43, "Plesiosaur", C, 6, false, DrWater),
        new(44, "Gas Canister", E, 8, true, All),
        new(45, "Proximity Mines", E, 8, true, All),
        new(46, "Leopard", C, 5, false, Os),
        new(47, "Cave Lion", C, 6, false, Br),
        new(48, "Spinosaurus", C, 8, false, Dr),
        new(49, "Pistol Crossbow", E, 10, false, All),
        new(50, "Moose", C, 4, false, He),
        new(51, "Lemur", C, 3, false, Os),
        new(52, "Musk Ox", C, 3, false, Br),
        new(53, "Dilophosaurus", C, 6, false, Dr),
        new(54, "European Bison", C, 4, false, He),
        new(55, "Ostrich", C, 2, false, Os),
        new(56, "Arctic Fox", C, 2, false, Br),
        new(57, "Insectorsaurus", C, 5, false, Dr),
        new(58, "Mallard", C, 2, false, He),
        new(59, "Wildebeest", C, 3, false, Os),
        new(60, "Diatryma", C, 3, false, Br),
        new(61, "Dunkleosteus", C, 6, false, DrWater),
        new(62, "Red Fox", C, 2, false, He),
        new(63, "Star-burst Tracker", E, 6, true, All),
        new(64, "Flamingo", C, 2, false, Os),
        new(65, "Unlimited Logs", E, 5, true, All),
        new(66, "Pachycephalosaurus", C, 4, false, Dr),
        new(67, "Badger", C, 2, false, He),
        new(68, "River Boat", V, 8, false, Open),
        new(69, "Meerkat", C, 2, false, EditionSet.Ostrel),
        new(70, "Giant Scarab", C, 3, false, Dr),
        new(71, "Night Vision", E, 8, false, All),
        new(72, "Giant Worm", C, 5, false, Dr),
    };

    /// <summary>Number of catalogue items (the shop's N).</summary>
    public static int Count => Items.Length;

    /// <summary>The shop's availability list of one edition: entry i is true when item i is sold there.</summary>
    public static bool[] SoldIn(Edition edition)
    {
        var list = new bool[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            list[i] = Items[i].IsSoldIn(edition);
        }

        return list;
    }

    public static bool[] ShopKorvath() => SoldIn(Edition.Korvath);

    public static bool[] ShopBrimlow() => SoldIn(Edition.Brimlow);

    public static bool[] ShopOstrel2() => SoldIn(Edition.Ostrel);

    public static bool[] ShopDravikOstrel2() => SoldIn(Edition.Dravik2);

    public static bool[] ShopHelvane() => SoldIn(Edition.Helvane);

    public static bool[] ShopDravikOstrel() => SoldIn(Edition.DravikOstrel);

    public static bool[] Shop4x4Ostrel() => SoldIn(Edition.Ostrel4x4);

    // The director keeps one list per flag group: the dinosaur list serves both dinosaur editions and the
    // savanna list both savanna editions, so an item is in a group's list when either edition sells it.
    public static bool[] IsDravik() => DirectorList(EditionSet.Dravik2 | EditionSet.DravikOstrel);

    public static bool[] IsOstrel() => DirectorList(EditionSet.Ostrel | EditionSet.Ostrel4x4);

    public static bool[] IsBrimlow() => DirectorList(EditionSet.Brimlow);

    public static bool[] IsHelvane() => DirectorList(EditionSet.Helvane);

    public static bool[] IsKorvath() => DirectorList(EditionSet.Korvath);

    /// <summary>Prices in Sungas in index order, the shop's scene data.</summary>
    public static int[] Prices()
    {
        var prices = new int[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            prices[i] = Items[i].PriceSungas;
        }

        return prices;
    }

    private static bool[] DirectorList(EditionSet editions)
    {
        var list = new bool[DirectorListLength];
        for (var i = 0; i < Items.Length; i++)
        {
            list[i] = (Items[i].SoldIn & editions) != 0;
        }

        return list;
    }
}
