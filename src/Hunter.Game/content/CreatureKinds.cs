/*
 * Holds the catalogue of ground animals as plain data: each row of the table joins a set, a shop
 * number, a head count, a temper and a body plan with the speeds, distances and behaviour switches
 * that differ from the defaults. A row's position is part of its meaning, because KindNo turns it
 * into the number sent with "StatsSetUp", so inserting or reordering rows renumbers all the kinds
 * after that point. KindNo searches by record equality, which compares the values of the kind and
 * its body plan: an altered copy of a row is not found and gives 0. InstanceName turns a row and a
 * zero-based index into a scene object's name. Names and shop numbers can repeat between sets, so
 * neither identifies a kind by itself.
 */
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The animal sets a creature can belong to; each is one scene with its own tagged root.</summary>
public enum CreatureSet
{
    /// <summary>
    /// The savanna rows, kind numbers 1 to 13. Their free herd is the Reedbuck, shop number 0.
    /// </summary>
    Ostrel,
    /// <summary>
    /// The ice age rows, kind numbers 14 to 26. Its Bison is number 14, while the Bison of Helvane
    /// is number 45, so a lookup by name needs the set as well.
    /// </summary>
    Brimlow,
    /// <summary>
    /// The dinosaur rows, kind numbers 27 to 38. Besides its area marker, this set's centre also
    /// anchors the RaptorSpawn and VelociraptorSpawn markers, offset from it by (30, -20) and (-40,
    /// 30) metres.
    /// </summary>
    Dravik,
    /// <summary>
    /// The woodland rows, kind numbers 39 to 48. CreatureSpawnPoints.Build makes area markers for
    /// the other three sets but none for this one.
    /// </summary>
    Helvane,
}

/// <summary>How a kind meets the ranger.</summary>
public enum CreatureTemper
{
    /// <summary>Flees on foot and from the jeep.</summary>
    Grazer,

    /// <summary>Stands its ground against a ranger on foot and charges; runs from the jeep.</summary>
    Defender,

    /// <summary>Stalks, chases and attacks whatever the ranger rides.</summary>
    Predator,

    /// <summary>Withdraws into its shell when hit anywhere but the head; swings a club tail at close range.</summary>
    Armoured,
}

/// <summary>The body shapes the procedural bodies are made from.</summary>
public enum BodyShape
{
    /// <summary>
    /// Shape is separate from temper and set: Triceratops and the armoured kinds stand on this
    /// shape as well as the deer and cats.
    /// </summary>
    Quadruped,
    /// <summary>
    /// Covers the ground birds as well as two-legged dinosaurs: Ostrich and Diatryma differ from
    /// TRex by proportions and the Beak feature, not by shape.
    /// </summary>
    Biped,
    /// <summary>
    /// Shape alone does not make a kind a crocodile: Dimetrodon has this body but leaves the
    /// Crocodile switch off.
    /// </summary>
    Crocodilian,
    Sauropod,
    Percher,
}

/// <summary>What a body has beyond its trunk, legs, neck, head and tail.</summary>
[Flags]
public enum BodyFeature
{
    /// <summary>
    /// The default of BodyPlan.Features, so a row such as Lioness or TRex can end its plan after
    /// the accent colour.
    /// </summary>
    None = 0,
    /// <summary>
    /// Each feature from here on owns one bit, so a row can join several with | and each can be
    /// tested by itself. Zebra's Stripes | Mane is 256 + 128 = 384. A new feature needs a bit of
    /// its own; reusing one would give both features to every row that has either.
    /// </summary>
    Trunk = 1 << 0,
    /// <summary>
    /// Independent of Trunk: Elephant and Mammoth set both, while Warthog and WildBoar 0 have tusks
    /// alone.
    /// </summary>
    Tusks = 1 << 1,
    NoseHorn = 1 << 2,
    BrowHorns = 1 << 3,
    /// <summary>
    /// Triceratops joins this with BrowHorns and NoseHorn, since the frill brings no horns with it.
    /// </summary>
    Frill = 1 << 4,
    Antlers = 1 << 5,
    PalmAntlers = 1 << 6,
    Mane = 1 << 7,
    Stripes = 1 << 8,
    Spots = 1 << 9,
    Sail = 1 << 10,
    /// <summary>
    /// Does not set the temper: the rows with a shell also state CreatureTemper.Armoured, and a new
    /// shelled kind has to state both.
    /// </summary>
    Shell = 1 << 11,
    ClubTail = 1 << 12,
    Crest = 1 << 13,
    Hump = 1 << 14,
    Shag = 1 << 15,
    Sabres = 1 << 16,
    CurvedHorns = 1 << 17,
    Beak = 1 << 18,
    Wattle = 1 << 19,

    /// <summary>Heavy horns joined in a boss over the brow that droop out and hook up, as a buffalo's.</summary>
    HeavyHorns = 1 << 20,
}

/// <summary>Proportions and colours of one kind's body, in metres.</summary>
public sealed record BodyPlan(
    BodyShape Shape,
    float Length,
    float Depth,
    float LegLength,
    float NeckLength,
    float NeckRise,
    float HeadLength,
    float TailLength,
    Color4 Main,
    Color4 Under,
    Color4 Accent,
    BodyFeature Features = BodyFeature.None);

/// <summary>
/// One ground kind's scene data. Speeds are metres per second, distances metres; the catalogue index
/// decides ownership and the quest number, the set decides where it lives.
/// </summary>
public sealed record CreatureKind(string Name, CreatureSet Set, int ShopNo, int Count, CreatureTemper Temper, BodyPlan Body)
{
    /// <summary>
    /// The defaults from here on fill in whatever a row leaves out, so changing one changes all the
    /// rows that do not set it. Most rows keep this walk; the crocodiles slow it to 0.6,
    /// Brontosaurus to 0.8, and TRex raises it to 1.5. In each row it stays below RunSpeed.
    /// </summary>
    public float WalkSpeed { get; init; } = 1f;
    /// <summary>
    /// Every row sets its own value, from 3 for Doedicurus and Brontosaurus to 9 for Ostrich, so
    /// changing this default moves no kind now in the table.
    /// </summary>
    public float RunSpeed { get; init; } = 6f;
    /// <summary>
    /// Rows depart from 3 at both ends: the foxes and Badger have 1, Brontosaurus has 8.
    /// </summary>
    public float HitPoints { get; init; } = 3f;
    /// <summary>
    /// Zero when a row leaves it out, and that is not confined to grazers: TRex, Spinosaurus and
    /// the crocodile kinds are predators that set no damage either.
    /// </summary>
    public int Damage { get; init; }
    public float Xp { get; init; } = 5f;
    /// <summary>
    /// Larger than KillDistance in each row, so the two form an outer and an inner ring. Lion has 7
    /// and 1.5, TRex 9 and 4. Keep that order when changing either one.
    /// </summary>
    public float AttackDistance { get; init; } = 6f;
    /// <summary>
    /// Grows with the body in the bigger kinds, from the default 1.5 to 3.5 for Elephant and 4 for
    /// TRex.
    /// </summary>
    public float KillDistance { get; init; } = 1.5f;
    /// <summary>
    /// Lower end of the alert range. Rows that change it set AlertMax too, because changing one
    /// alone can cross the other's default: a minimum of 60 would lie above the default maximum of
    /// 50.
    /// </summary>
    public float AlertMin { get; init; } = 35f;
    public float AlertMax { get; init; } = 50f;
    /// <summary>
    /// No row overrides this or Recovery, so both values apply to every kind in the table and a
    /// change here reaches them all.
    /// </summary>
    public int Endurance { get; init; } = 500;
    public int Recovery { get; init; } = 500;
    /// <summary>
    /// Set for Leopard, TRex and the crocodile kinds. It is independent of the alert range: Leopard
    /// keeps the default 35 to 50, while TRex widens it to 45 to 60.
    /// </summary>
    public bool DetectsMoveOnly { get; init; }
    /// <summary>
    /// Only predators set this. It does not imply JumpAttack: the wolves, the raptors and
    /// Dilophosaurus have this switch without the other.
    /// </summary>
    public bool RunLeap { get; init; }
    /// <summary>
    /// The rows that set this, the big cats, set RunLeap too, and none of them sets RushAttack.
    /// </summary>
    public bool JumpAttack { get; init; }
    /// <summary>
    /// Shared by defenders such as Rhino and predators such as Diatryma, so it cannot be worked out
    /// from the temper.
    /// </summary>
    public bool RushAttack { get; init; }
    /// <summary>
    /// On unless a row turns it off, which only the crocodile kinds do; those rows also leave
    /// Damage at zero.
    /// </summary>
    public bool CanHurt { get; init; } = true;
    /// <summary>
    /// Separate from Velociraptor: each of the two kinds sets only its own switch, so a rule meant
    /// for both has to test both.
    /// </summary>
    public bool Raptor { get; init; }
    public bool Velociraptor { get; init; }
    /// <summary>
    /// Set on three rows: Crocodile in Ostrel and in Helvane, and Sarcosuchus. All three also share
    /// shop number 21.
    /// </summary>
    public bool Crocodile { get; init; }
    /// <summary>
    /// Added on top of Crocodile, not in place of it, so a test for Crocodile also catches this
    /// kind and a special case for it must be checked first.
    /// </summary>
    public bool Sarcosuchus { get; init; }
    /// <summary>
    /// This row also sets Herd although its Count is 1, so herd control does not depend on the
    /// number of animals.
    /// </summary>
    public bool Brontosaurus { get; init; }
    /// <summary>
    /// On by default; Velociraptor is the one row that turns it off.
    /// </summary>
    public bool TrackMe { get; init; } = true;

    /// <summary>A herd kind runs on the herd controller, with its own spawn table.</summary>
    public bool Herd { get; init; }

    /// <summary>
    /// Names of its instances. The first carries the name the map looks for; a name ending in " 0"
    /// numbers all of them ("Bear 0", "Bear 1"), any other name numbers the rest ("Zebra", "Zebra 1").
    /// </summary>
    public string InstanceName(int instance)
    {
        // The space is part of the test, so a name that merely ends in the digit, such as
        // "Unit10", takes the other branch. The ordinal comparison keeps the result the same under
        // any system language.
        if (Name.EndsWith(" 0", StringComparison.Ordinal))
        {
            // Cuts off only the digit and keeps the space. "WildBoar 0" with instance 2 becomes
            // "WildBoar " + "2", and instance 0 gives the stored name back unchanged.
            return Name[..^1] + instance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Instance 0 must keep the bare name because the map looks for it. With a Count of 3,
        // Zebra yields "Zebra", "Zebra 1" and "Zebra 2".
        return instance == 0 ? Name : Name + " " + instance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Every ground kind of the four animal sets.</summary>
public static class CreatureKinds
{
    /// <summary>
    /// One-letter aliases keep each row of the table on a single line. The temper also picks the
    /// voice: CreatureSounds.VoiceOf shares clips by size class and temper, so Reedbuck and Zebra,
    /// both grazers between 1.2 and 2.6 metres long, sound alike. Changing a row's letter therefore
    /// changes its sounds too.
    /// </summary>
    private const CreatureTemper G = CreatureTemper.Grazer;
    private const CreatureTemper D = CreatureTemper.Defender;
    private const CreatureTemper P = CreatureTemper.Predator;
    /// <summary>
    /// The rows with this temper also take the close-range alert limits below, which the temper
    /// does not bring by itself.
    /// </summary>
    private const CreatureTemper A = CreatureTemper.Armoured;

    // The club-tailed armoured kinds only turn on a ranger who comes this close; farther off they graze on.
    private const float CloseRangeAlertMin = 12f;
    /// <summary>
    /// Used together with CloseRangeAlertMin and must stay above it. The Crocodile rows write the
    /// same 12 and 20 as plain numbers, so changing these constants moves Doedicurus and
    /// Euoplocephalus but not them.
    /// </summary>
    private const float CloseRangeAlertMax = 20f;
    /// <summary>
    /// Only the two commonest shapes have an alias; rows with a crocodilian or sauropod body spell
    /// the shape out.
    /// </summary>
    private const BodyShape Q = BodyShape.Quadruped;
    private const BodyShape B = BodyShape.Biped;

    /// <summary>
    /// Each set's free kind (the shop's price-0 row) comes in a herd this big: a new player owns nothing
    /// else, and fewer than this left whole stretches of a hunt with nothing in sight.
    /// </summary>
    public const int StarterHerd = 8;

    /// <summary>Kinds in a fixed order: a kind's number (sent when its death completes) is its row plus one.</summary>
    public static readonly CreatureKind[] All =
    {
        // ---- Savanna ----
        new("Reedbuck", CreatureSet.Ostrel, 0, StarterHerd, G, new(Q, 1.3f, 0.5f, 0.8f, 0.45f, 0.6f, 0.35f, 0.15f, C(0.72f, 0.52f, 0.3f), C(0.92f, 0.88f, 0.8f), C(0.25f, 0.2f, 0.15f), BodyFeature.CurvedHorns)) { RunSpeed = 8f, Xp = 4f },
        new("Zebra", CreatureSet.Ostrel, 4, 3, G, new(Q, 1.9f, 0.7f, 0.9f, 0.6f, 0.65f, 0.5f, 0.4f, C(0.95f, 0.95f, 0.93f), C(0.95f, 0.95f, 0.93f), C(0.08f, 0.08f, 0.08f), BodyFeature.Stripes | BodyFeature.Mane)) { RunSpeed = 7.5f, Xp = 6f },
        new("Lion", CreatureSet.Ostrel, 9, 1, P, new(Q, 1.9f, 0.75f, 0.8f, 0.3f, 0.2f, 0.5f, 0.8f, C(0.78f, 0.6f, 0.32f), C(0.88f, 0.75f, 0.5f), C(0.4f, 0.22f, 0.1f), BodyFeature.Mane)) { RunSpeed = 7f, Damage = 25, Xp = 14f, RunLeap = true, JumpAttack = true, AttackDistance = 7f },
        new("Elephant", CreatureSet.Ostrel, 12, 2, D, new(Q, 4.2f, 2.1f, 1.7f, 0.4f, 0.1f, 1.0f, 0.9f, C(0.5f, 0.5f, 0.5f), C(0.45f, 0.45f, 0.45f), C(0.95f, 0.93f, 0.85f), BodyFeature.Trunk | BodyFeature.Tusks)) { RunSpeed = 5.5f, HitPoints = 5f, Damage = 35, Xp = 16f, KillDistance = 3.5f, AttackDistance = 8f },
        new("Giraffe", CreatureSet.Ostrel, 16, 2, G, new(Q, 2.2f, 0.9f, 2.0f, 2.4f, 2.2f, 0.55f, 0.6f, C(0.88f, 0.7f, 0.35f), C(0.95f, 0.88f, 0.7f), C(0.5f, 0.28f, 0.12f), BodyFeature.Spots)) { RunSpeed = 6.5f, Xp = 8f },
        new("Rhino", CreatureSet.Ostrel, 20, 1, D, new(Q, 3.2f, 1.3f, 0.9f, 0.3f, 0.05f, 0.9f, 0.4f, C(0.55f, 0.52f, 0.48f), C(0.5f, 0.48f, 0.44f), C(0.85f, 0.8f, 0.7f), BodyFeature.NoseHorn)) { RunSpeed = 6.5f, HitPoints = 4f, Damage = 30, Xp = 14f, KillDistance = 2.5f, RushAttack = true },
        new("Buffalo", CreatureSet.Ostrel, 24, 2, D, new(Q, 2.6f, 1.2f, 0.95f, 0.3f, 0.1f, 0.6f, 0.5f, C(0.27f, 0.23f, 0.2f), C(0.22f, 0.19f, 0.17f), C(0.62f, 0.57f, 0.48f), BodyFeature.HeavyHorns | BodyFeature.Hump)) { RunSpeed = 6.5f, Damage = 20, Xp = 10f, KillDistance = 2f },
        new("Lioness", CreatureSet.Ostrel, 27, 2, P, new(Q, 1.8f, 0.65f, 0.8f, 0.3f, 0.2f, 0.45f, 0.8f, C(0.8f, 0.64f, 0.38f), C(0.9f, 0.8f, 0.6f), C(0.35f, 0.25f, 0.15f))) { RunSpeed = 7.5f, Damage = 20, Xp = 12f, RunLeap = true, JumpAttack = true },
        new("Warthog", CreatureSet.Ostrel, 31, 2, G, new(Q, 1.3f, 0.55f, 0.45f, 0.2f, 0.0f, 0.5f, 0.3f, C(0.45f, 0.38f, 0.33f), C(0.4f, 0.34f, 0.3f), C(0.92f, 0.9f, 0.8f), BodyFeature.Tusks | BodyFeature.Mane)) { RunSpeed = 6f, Xp = 5f },
        new("Leopard", CreatureSet.Ostrel, 46, 1, P, new(Q, 1.6f, 0.6f, 0.7f, 0.3f, 0.2f, 0.42f, 0.9f, C(0.85f, 0.68f, 0.35f), C(0.95f, 0.9f, 0.75f), C(0.15f, 0.1f, 0.05f), BodyFeature.Spots)) { RunSpeed = 7.5f, Damage = 20, Xp = 12f, RunLeap = true, JumpAttack = true, DetectsMoveOnly = true },
        new("Ostrich", CreatureSet.Ostrel, 55, 2, G, new(B, 1.0f, 0.8f, 1.2f, 0.9f, 0.9f, 0.2f, 0.25f, C(0.12f, 0.1f, 0.1f), C(0.95f, 0.95f, 0.95f), C(0.85f, 0.6f, 0.55f), BodyFeature.Beak)) { RunSpeed = 9f, Xp = 5f },
        new("Wildebeast", CreatureSet.Ostrel, 59, 3, G, new(Q, 2.0f, 0.9f, 0.9f, 0.4f, 0.4f, 0.55f, 0.4f, C(0.38f, 0.36f, 0.34f), C(0.33f, 0.32f, 0.3f), C(0.12f, 0.1f, 0.1f), BodyFeature.CurvedHorns | BodyFeature.Mane | BodyFeature.Hump)) { RunSpeed = 7f, Xp = 6f },
        new("Crocodile", CreatureSet.Ostrel, 21, 1, P, new(BodyShape.Crocodilian, 3.6f, 0.45f, 0.3f, 0.1f, 0f, 0.9f, 1.8f, C(0.3f, 0.36f, 0.2f), C(0.7f, 0.68f, 0.5f), C(0.9f, 0.85f, 0.6f))) { WalkSpeed = 0.6f, RunSpeed = 5f, HitPoints = 4f, Xp = 15f, Crocodile = true, DetectsMoveOnly = true, AlertMin = 12f, AlertMax = 20f, CanHurt = false },

        // ---- Ice age ----
        new("Bison", CreatureSet.Brimlow, 1, StarterHerd, G, new(Q, 2.5f, 1.2f, 0.9f, 0.3f, 0.1f, 0.6f, 0.4f, C(0.4f, 0.28f, 0.18f), C(0.35f, 0.25f, 0.16f), C(0.15f, 0.1f, 0.08f), BodyFeature.Hump | BodyFeature.Shag | BodyFeature.BrowHorns)) { RunSpeed = 6.5f, Xp = 4f },
        new("Mammoth", CreatureSet.Brimlow, 5, 2, D, new(Q, 4.4f, 2.2f, 1.7f, 0.4f, 0.1f, 1.0f, 0.6f, C(0.42f, 0.28f, 0.18f), C(0.34f, 0.22f, 0.14f), C(0.96f, 0.94f, 0.86f), BodyFeature.Trunk | BodyFeature.Tusks | BodyFeature.Shag | BodyFeature.Hump)) { RunSpeed = 5.5f, HitPoints = 5f, Damage = 35, Xp = 18f, KillDistance = 3.5f, AttackDistance = 8f },
        new("Sabertooth", CreatureSet.Brimlow, 10, 2, P, new(Q, 1.9f, 0.8f, 0.8f, 0.3f, 0.2f, 0.5f, 0.25f, C(0.7f, 0.55f, 0.35f), C(0.88f, 0.8f, 0.65f), C(0.97f, 0.95f, 0.9f), BodyFeature.Sabres | BodyFeature.Spots)) { RunSpeed = 7f, Damage = 30, Xp = 15f, RunLeap = true, JumpAttack = true },
        new("Bear", CreatureSet.Brimlow, 13, 1, P, new(Q, 2.3f, 1.2f, 0.8f, 0.3f, 0.2f, 0.55f, 0.15f, C(0.35f, 0.24f, 0.15f), C(0.3f, 0.2f, 0.13f), C(0.12f, 0.08f, 0.06f), BodyFeature.Hump)) { RunSpeed = 6f, HitPoints = 4f, Damage = 30, Xp = 14f, KillDistance = 2f },
        new("Megaloceros", CreatureSet.Brimlow, 18, 2, G, new(Q, 2.3f, 1.0f, 1.2f, 0.6f, 0.6f, 0.55f, 0.2f, C(0.55f, 0.4f, 0.25f), C(0.75f, 0.65f, 0.5f), C(0.85f, 0.78f, 0.62f), BodyFeature.PalmAntlers)) { RunSpeed = 7.5f, Xp = 8f },
        new("WoolyRhino", CreatureSet.Brimlow, 22, 1, D, new(Q, 3.3f, 1.4f, 0.9f, 0.3f, 0.05f, 0.9f, 0.3f, C(0.5f, 0.38f, 0.25f), C(0.42f, 0.32f, 0.22f), C(0.2f, 0.18f, 0.15f), BodyFeature.NoseHorn | BodyFeature.Shag | BodyFeature.Hump)) { RunSpeed = 6f, HitPoints = 4f, Damage = 30, Xp = 14f, KillDistance = 2.5f, RushAttack = true },
        new("Wolf", CreatureSet.Brimlow, 25, 3, P, new(Q, 1.4f, 0.55f, 0.75f, 0.3f, 0.25f, 0.45f, 0.5f, C(0.82f, 0.82f, 0.8f), C(0.95f, 0.95f, 0.93f), C(0.4f, 0.4f, 0.42f))) { RunSpeed = 7f, Damage = 10, Xp = 8f, RunLeap = true },
        new("Doedicurus", CreatureSet.Brimlow, 28, 1, A, new(Q, 3.0f, 1.3f, 0.5f, 0.1f, 0f, 0.45f, 1.4f, C(0.45f, 0.35f, 0.25f), C(0.38f, 0.3f, 0.22f), C(0.3f, 0.25f, 0.2f), BodyFeature.Shell | BodyFeature.ClubTail)) { RunSpeed = 3f, Damage = 25, Xp = 12f, KillDistance = 2.5f, AlertMin = CloseRangeAlertMin, AlertMax = CloseRangeAlertMax },
        new("Sloth", CreatureSet.Brimlow, 32, 1, D, new(Q, 3.0f, 1.5f, 1.0f, 0.5f, 0.6f, 0.55f, 0.6f, C(0.5f, 0.42f, 0.3f), C(0.45f, 0.38f, 0.27f), C(0.2f, 0.18f, 0.15f), BodyFeature.Shag)) { RunSpeed = 3.5f, HitPoints = 4f, Damage = 20, Xp = 10f, KillDistance = 2.5f },
        new("CaveLion", CreatureSet.Brimlow, 47, 1, P, new(Q, 2.1f, 0.85f, 0.85f, 0.3f, 0.2f, 0.5f, 0.8f, C(0.85f, 0.78f, 0.62f), C(0.92f, 0.88f, 0.78f), C(0.5f, 0.4f, 0.3f))) { RunSpeed = 7f, Damage = 25, Xp = 14f, RunLeap = true, JumpAttack = true },
        new("MuskOx", CreatureSet.Brimlow, 52, 3, D, new(Q, 2.0f, 1.1f, 0.6f, 0.2f, 0.05f, 0.5f, 0.15f, C(0.3f, 0.22f, 0.15f), C(0.24f, 0.17f, 0.12f), C(0.82f, 0.77f, 0.64f), BodyFeature.Shag | BodyFeature.HeavyHorns)) { RunSpeed = 5.5f, Damage = 15, Xp = 7f, KillDistance = 2f },
        new("ArcticFox", CreatureSet.Brimlow, 56, 2, G, new(Q, 0.7f, 0.3f, 0.3f, 0.15f, 0.15f, 0.22f, 0.4f, C(0.93f, 0.89f, 0.82f), C(0.98f, 0.98f, 0.98f), C(0.1f, 0.1f, 0.1f))) { RunSpeed = 7f, Xp = 3f, HitPoints = 1f },
        new("Diatryma", CreatureSet.Brimlow, 60, 2, P, new(B, 1.2f, 0.9f, 0.9f, 0.6f, 0.6f, 0.45f, 0.3f, C(0.35f, 0.4f, 0.45f), C(0.55f, 0.58f, 0.6f), C(0.95f, 0.75f, 0.2f), BodyFeature.Beak)) { RunSpeed = 7f, Damage = 15, Xp = 10f, RushAttack = true },

        // ---- Dinosaurs ----
        new("Parasaurolophus", CreatureSet.Dravik, 2, StarterHerd, G, new(B, 4.0f, 1.5f, 1.8f, 0.8f, 0.6f, 0.9f, 3.0f, C(0.45f, 0.55f, 0.3f), C(0.8f, 0.75f, 0.55f), C(0.7f, 0.35f, 0.2f), BodyFeature.Crest)) { RunSpeed = 6f, HitPoints = 4f, Xp = 6f, Herd = true },
        new("Triceratops", CreatureSet.Dravik, 8, 2, D, new(Q, 5.0f, 2.0f, 1.4f, 0.2f, 0f, 1.6f, 1.8f, C(0.55f, 0.42f, 0.3f), C(0.7f, 0.6f, 0.45f), C(0.88f, 0.84f, 0.72f), BodyFeature.Frill | BodyFeature.BrowHorns | BodyFeature.NoseHorn)) { RunSpeed = 6f, HitPoints = 5f, Damage = 35, Xp = 16f, KillDistance = 3.5f, AttackDistance = 8f },
        new("TRex", CreatureSet.Dravik, 11, 1, P, new(B, 6.0f, 2.2f, 3.0f, 0.8f, 0.4f, 1.6f, 5.0f, C(0.35f, 0.38f, 0.25f), C(0.6f, 0.58f, 0.45f), C(0.55f, 0.2f, 0.15f))) { WalkSpeed = 1.5f, RunSpeed = 7.5f, HitPoints = 6f, Xp = 30f, DetectsMoveOnly = true, KillDistance = 4f, AttackDistance = 9f, AlertMin = 45f, AlertMax = 60f },
        new("Dimetrodon", CreatureSet.Dravik, 14, 2, P, new(BodyShape.Crocodilian, 3.0f, 0.6f, 0.4f, 0.2f, 0.05f, 0.7f, 1.5f, C(0.55f, 0.35f, 0.25f), C(0.7f, 0.55f, 0.4f), C(0.75f, 0.25f, 0.15f), BodyFeature.Sail)) { RunSpeed = 5f, Damage = 15, Xp = 10f, KillDistance = 2f },
        new("Raptor", CreatureSet.Dravik, 19, 3, P, new(B, 2.2f, 0.6f, 1.0f, 0.5f, 0.4f, 0.5f, 1.8f, C(0.55f, 0.5f, 0.3f), C(0.8f, 0.75f, 0.55f), C(0.3f, 0.25f, 0.15f), BodyFeature.Stripes)) { RunSpeed = 8f, Damage = 10, Xp = 10f, Raptor = true, RunLeap = true, RushAttack = true },
        new("Velociraptor", CreatureSet.Dravik, 23, 5, P, new(B, 1.6f, 0.45f, 0.75f, 0.4f, 0.35f, 0.4f, 1.3f, C(0.3f, 0.45f, 0.55f), C(0.75f, 0.8f, 0.8f), C(0.15f, 0.2f, 0.3f), BodyFeature.Stripes | BodyFeature.Crest)) { RunSpeed = 8.5f, Damage = 8, Xp = 8f, Velociraptor = true, RunLeap = true, RushAttack = true, TrackMe = false },
        new("Brontosaurus", CreatureSet.Dravik, 29, 1, G, new(BodyShape.Sauropod, 9.0f, 3.2f, 3.4f, 7.0f, 4.5f, 1.1f, 9.0f, C(0.45f, 0.45f, 0.4f), C(0.6f, 0.6f, 0.52f), C(0.35f, 0.35f, 0.3f))) { WalkSpeed = 0.8f, RunSpeed = 3f, HitPoints = 8f, Xp = 25f, Brontosaurus = true, Herd = true },
        new("Euoplocephalus", CreatureSet.Dravik, 33, 1, A, new(Q, 4.5f, 1.4f, 0.8f, 0.3f, 0f, 0.7f, 2.0f, C(0.45f, 0.4f, 0.3f), C(0.5f, 0.45f, 0.35f), C(0.75f, 0.7f, 0.55f), BodyFeature.Shell | BodyFeature.ClubTail)) { RunSpeed = 3.5f, Damage = 25, Xp = 14f, KillDistance = 3f, AlertMin = CloseRangeAlertMin, AlertMax = CloseRangeAlertMax },
        new("Spinosaurus", CreatureSet.Dravik, 48, 1, P, new(B, 7.0f, 2.0f, 2.6f, 1.0f, 0.4f, 1.8f, 5.5f, C(0.35f, 0.3f, 0.3f), C(0.6f, 0.55f, 0.5f), C(0.7f, 0.25f, 0.2f), BodyFeature.Sail)) { RunSpeed = 7f, HitPoints = 6f, Xp = 28f, KillDistance = 4f, AttackDistance = 9f },
        new("Dilophosaurus", CreatureSet.Dravik, 53, 2, P, new(B, 3.2f, 0.8f, 1.4f, 0.7f, 0.5f, 0.6f, 2.5f, C(0.55f, 0.6f, 0.25f), C(0.85f, 0.8f, 0.5f), C(0.85f, 0.2f, 0.15f), BodyFeature.Crest | BodyFeature.Wattle)) { RunSpeed = 7f, Damage = 15, Xp = 12f, RunLeap = true },
        new("Pachycephalosaurus", CreatureSet.Dravik, 66, 2, D, new(B, 2.8f, 0.9f, 1.3f, 0.5f, 0.4f, 0.6f, 2.0f, C(0.5f, 0.45f, 0.55f), C(0.75f, 0.7f, 0.7f), C(0.85f, 0.75f, 0.55f), BodyFeature.Hump)) { RunSpeed = 6.5f, Damage = 15, Xp = 9f, RushAttack = true },
        new("Sarcosuchus", CreatureSet.Dravik, 21, 1, P, new(BodyShape.Crocodilian, 6.0f, 0.7f, 0.4f, 0.1f, 0f, 1.6f, 3.0f, C(0.28f, 0.32f, 0.22f), C(0.65f, 0.62f, 0.48f), C(0.9f, 0.85f, 0.6f))) { WalkSpeed = 0.6f, RunSpeed = 5f, HitPoints = 5f, Xp = 20f, Sarcosuchus = true, Crocodile = true, DetectsMoveOnly = true, AlertMin = 15f, AlertMax = 25f, CanHurt = false },

        // ---- Woodland ----
        new("RoeDeer", CreatureSet.Helvane, 3, StarterHerd, G, new(Q, 1.2f, 0.5f, 0.8f, 0.45f, 0.55f, 0.32f, 0.1f, C(0.62f, 0.42f, 0.25f), C(0.9f, 0.85f, 0.78f), C(0.3f, 0.22f, 0.15f), BodyFeature.Antlers)) { RunSpeed = 8f, Xp = 4f },
        new("Stag", CreatureSet.Helvane, 7, 2, G, new(Q, 2.0f, 0.85f, 1.1f, 0.6f, 0.6f, 0.45f, 0.15f, C(0.55f, 0.35f, 0.22f), C(0.8f, 0.7f, 0.55f), C(0.8f, 0.72f, 0.58f), BodyFeature.Antlers | BodyFeature.Mane)) { RunSpeed = 8f, Xp = 8f },
        new("WildBoar 0", CreatureSet.Helvane, 15, 3, D, new(Q, 1.5f, 0.7f, 0.5f, 0.2f, 0f, 0.5f, 0.2f, C(0.3f, 0.25f, 0.2f), C(0.26f, 0.22f, 0.18f), C(0.92f, 0.9f, 0.82f), BodyFeature.Tusks | BodyFeature.Mane | BodyFeature.Hump)) { RunSpeed = 6.5f, Damage = 10, Xp = 6f, RushAttack = true },
        new("Bear 0", CreatureSet.Helvane, 30, 1, P, new(Q, 2.2f, 1.1f, 0.8f, 0.3f, 0.2f, 0.55f, 0.15f, C(0.4f, 0.26f, 0.15f), C(0.34f, 0.22f, 0.13f), C(0.15f, 0.1f, 0.07f), BodyFeature.Hump)) { RunSpeed = 6f, HitPoints = 4f, Damage = 30, Xp = 14f, KillDistance = 2f },
        new("Wolf 0", CreatureSet.Helvane, 38, 3, P, new(Q, 1.4f, 0.55f, 0.75f, 0.3f, 0.25f, 0.45f, 0.5f, C(0.5f, 0.48f, 0.45f), C(0.75f, 0.72f, 0.68f), C(0.2f, 0.2f, 0.2f))) { RunSpeed = 7f, Damage = 10, Xp = 8f, RunLeap = true },
        new("Moose", CreatureSet.Helvane, 50, 2, D, new(Q, 2.6f, 1.2f, 1.4f, 0.4f, 0.3f, 0.7f, 0.1f, C(0.38f, 0.27f, 0.17f), C(0.45f, 0.36f, 0.26f), C(0.68f, 0.6f, 0.45f), BodyFeature.PalmAntlers | BodyFeature.Hump | BodyFeature.Wattle)) { RunSpeed = 6.5f, HitPoints = 4f, Damage = 20, Xp = 10f, KillDistance = 2.5f },
        new("Bison", CreatureSet.Helvane, 54, 2, D, new(Q, 2.6f, 1.3f, 0.9f, 0.3f, 0.1f, 0.6f, 0.4f, C(0.3f, 0.2f, 0.12f), C(0.26f, 0.17f, 0.1f), C(0.15f, 0.1f, 0.08f), BodyFeature.Hump | BodyFeature.Shag | BodyFeature.BrowHorns)) { RunSpeed = 6f, Damage = 20, Xp = 9f, KillDistance = 2f },
        new("Fox", CreatureSet.Helvane, 62, 2, G, new(Q, 0.75f, 0.3f, 0.32f, 0.15f, 0.15f, 0.22f, 0.45f, C(0.85f, 0.42f, 0.15f), C(0.95f, 0.93f, 0.9f), C(0.15f, 0.1f, 0.08f))) { RunSpeed = 7f, Xp = 3f, HitPoints = 1f },
        new("Badger", CreatureSet.Helvane, 67, 2, G, new(Q, 0.8f, 0.35f, 0.2f, 0.1f, 0f, 0.25f, 0.1f, C(0.35f, 0.35f, 0.36f), C(0.1f, 0.1f, 0.1f), C(0.95f, 0.95f, 0.95f), BodyFeature.Stripes)) { RunSpeed = 4f, Xp = 3f, HitPoints = 1f },
        new("Crocodile", CreatureSet.Helvane, 21, 1, P, new(BodyShape.Crocodilian, 3.4f, 0.45f, 0.3f, 0.1f, 0f, 0.9f, 1.7f, C(0.22f, 0.26f, 0.18f), C(0.6f, 0.6f, 0.45f), C(0.9f, 0.85f, 0.6f))) { WalkSpeed = 0.6f, RunSpeed = 5f, HitPoints = 4f, Xp = 15f, Crocodile = true, DetectsMoveOnly = true, AlertMin = 12f, AlertMax = 20f, CanHurt = false },
    };

    /// <summary>Kind number sent with "StatsSetUp": its row plus one.</summary>
    public static int KindNo(CreatureKind kind) => Array.IndexOf(All, kind) + 1;

    /// <summary>
    /// Shortens the three colours each row passes in the order main, under, accent. Channels are
    /// written as fractions from 0 to 1 and passed on without a range check, so a value on the 0 to
    /// 255 scale would go through as it is.
    /// </summary>
    private static Color4 C(float r, float g, float b) => new(r, g, b);
}
