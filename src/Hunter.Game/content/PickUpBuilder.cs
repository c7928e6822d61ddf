/*
 * Fills the ranger's item state with the scene objects, counts, sounds and buttons it works with.
 * Build is the way in: it picks the building sites for the ground in play and hands each kind's
 * slot arrays to Kind, which has Slots place the shack and tent positions and then makes the
 * markers itself. Results are written into fields and arrays on ranger.Items instead of being
 * returned, so those arrays must be allocated beforehand, and their lengths decide how many
 * objects are made. Slots, markers and panel items are all left inactive here.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The camp pick-ups and the item panel: hidden slots for fuel cans, gun clips, medikits and quest scrolls
/// on the porch of every shack and supply tent, the pick-ups' markers carrying one shared low-poly body
/// per kind, the count tables, the pick-up sounds, and the panel's item buttons.
/// </summary>
public static class PickUpBuilder
{
    private static readonly Color4 FuelRed = new(0.78f, 0.12f, 0.08f);
    private static readonly Color4 CapBlack = new(0.12f, 0.12f, 0.12f);
    /// <summary>
    /// Colours both the clip's body and the mine button in the panel, as KitWhite does the
    /// medikit's body and button, so a change here shows in both places.
    /// </summary>
    private static readonly Color4 AmmoOlive = new(0.36f, 0.40f, 0.20f);
    private static readonly Color4 Brass = new(0.85f, 0.68f, 0.25f);
    private static readonly Color4 KitWhite = new(0.94f, 0.94f, 0.92f);
    private static readonly Color4 CrossRed = new(0.85f, 0.05f, 0.05f);
    private static readonly Color4 Parchment = new(0.90f, 0.82f, 0.60f);
    private static readonly Color4 Ribbon = new(0.70f, 0.10f, 0.12f);
    private static readonly Color4 ItemKey = new(0.12f, 0.15f, 0.13f, 0.9f);

    // Pick-ups lying at once for each value of buildings built plus one; more camp, more supplies.
    private static readonly int[] GasCansTable = { 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7, 7 };
    /// <summary>
    /// The same steps as the gas cans (2 at index 0, 4 from index 5, 7 from index 15), but in an
    /// array of its own, so either kind can be changed alone.
    /// </summary>
    private static readonly int[] GunClipsTable = { 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7, 7 };
    /// <summary>
    /// The slowest climb of the four: the second medikit comes at index 4 and the third at index
    /// 11, where the cans and clips already stand at 6.
    /// </summary>
    private static readonly int[] MediKitsTable = { 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3, 3, 3, 3 };
    private static readonly int[] ScrollsTable = { 1, 1, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 5 };

    /// <summary>Depth of each kind's row in front of a building's door, so kinds never stand on each other.</summary>
    private static readonly float[] RowDepth = { 0.45f, 0.85f, 1.25f, 1.65f };

    /// <summary>
    /// Measured in the building's own space, before its rotation: slots run from minus to plus the
    /// half width along x, and the front is the z to which the kind's row depth is added. A shack's
    /// gas cans therefore lie at 2.5 + 0.45 = 2.95 and its scrolls at 2.5 + 1.65 = 4.15.
    /// </summary>
    private const float ShackHalfWidth = 1.6f;
    private const float ShackFront = 2.5f;
    private const float TentHalfWidth = 1.2f;
    private const float TentFront = 2.0f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var world = scene.World;
        var compact = WorldTerrain.Ensure(world).IsCompact;
        // The building numbers that Slots writes are indices into whichever lists are chosen here,
        // so a reader of those numbers has to use the same pair of lists.
        var shacks = compact ? CompactCampSites.Shacks : OpenCampSites.Shacks;
        var tents = compact ? CompactCampSites.Tents : OpenCampSites.Tents;
        var root = scene.CreateObject("CampPickUps");

        // Each table is cloned because a readonly array can still have its elements changed:
        // without the copy, a write through ranger.Items would alter the static table for every
        // later Build.
        ranger.Items.HowManyPickUpsGasCans = (int[])GasCansTable.Clone();
        ranger.Items.HowManyPickUpsGunClips = (int[])GunClipsTable.Clone();
        ranger.Items.HowManyPickUpsMediKits = (int[])MediKitsTable.Clone();
        ranger.Items.HowManyPickUpsScrolls = (int[])ScrollsTable.Clone();

        // The number before the mesh picks the row in RowDepth. It must differ for each kind, or
        // two kinds would share a row, and a fifth kind needs a fifth depth or the lookup runs off
        // the array.
        Kind(scene, root, ranger.Items.GasCanPickUps, shacks, tents, 0, GasCanMesh());
        Kind(scene, root, ranger.Items.GunClipPickUps, shacks, tents, 1, GunClipMesh());
        Kind(scene, root, ranger.Items.MediKitPickUps, shacks, tents, 2, MediKitMesh());
        Kind(scene, root, ranger.Items.QuestScrollPickUps, shacks, tents, 3, ScrollMesh());

        var sounds = scene.CreateObject("PickUpSounds", root);
        ranger.Items.GasCanPickUpSound = Sound(scene, sounds, SoundSynth.Noise("GasCanPickUp", 0.3f, 0.35f, 0.4f));
        ranger.Items.GunClipPickUpSound = Sound(scene, sounds, SoundSynth.Tone("GunClipPickUp", 0.12f, 1400f, 900f, 0.4f, Waveform.Square));
        ranger.Items.MediKitPickUpSound = Sound(scene, sounds, SoundSynth.Tone("MediKitPickUp", 0.25f, 520f, 1040f, 0.4f));
        // Just a sound is made for this pick-up; it gets no slots, markers or body here.
        ranger.Items.PistolArrowsPickUpSound = Sound(scene, sounds, SoundSynth.Tone("PistolArrowsPickUp", 0.15f, 800f, 1200f, 0.35f, Waveform.Triangle));
        ranger.Items.MediKitUseSound = Sound(scene, sounds, SoundSynth.Tone("MediKitUse", 0.5f, 440f, 880f, 0.45f));

        BuildItemPanel(scene, mainLoop, ranger);
    }

    /// <summary>
    /// One kind's slots: building b owns the slots b × n to b × n + n − 1, where n is the kind's slots per
    /// building, spread along the front in the kind's row.
    /// </summary>
    private static void Kind(SceneBuilder scene, GameObject root, PickUpSlots slots, IReadOnlyList<Placement> shacks, IReadOnlyList<Placement> tents, int row, Mesh mesh)
    {
        var group = scene.CreateObject(slots.Kind + "Slots", root);
        // One material and one mesh serve all the kind's markers, so changing either through one
        // marker changes them all. The material is plain white because the colours are given to
        // the mesh's own parts.
        var material = new Material(slots.Kind, Color4.White);
        Slots(scene, group, slots.Kind + "ShackSlot", slots.ShackObj, slots.ShackTrans, slots.ShackTentNo, shacks, ShackHalfWidth, ShackFront + RowDepth[row]);
        Slots(scene, group, slots.Kind + "TentSlot", slots.SupplyTentObj, slots.SupplyTentTrans, slots.SupplyTentTentNo, tents, TentHalfWidth, TentFront + RowDepth[row]);

        // Markers are counted by Trans, separately from the shack and tent slots. They are not
        // tied to a slot here: each stays where it was created, hidden, with its transform stored
        // for later placing.
        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = scene.CreateObject(slots.Kind + "Marker" + Number(i), group);
            var renderer = marker.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            marker.SetActive(false);
            slots.Trans[i] = marker.Transform;
        }
    }

    /// <summary>
    /// Spreads the slots over the buildings in order and records each one in three parallel arrays.
    /// The length of objects drives the loop, so transforms and buildingNumbers must be at least as
    /// long.
    /// </summary>
    private static void Slots(
        SceneBuilder scene, GameObject group, string name, GameObject?[] objects, Transform?[] transforms, int[] buildingNumbers,
        IReadOnlyList<Placement> buildings, float halfWidth, float depth)
    {
        // With no buildings the arrays keep what they held, so their entries may still be null;
        // going on would divide by zero below.
        if (buildings.Count == 0)
        {
            return;
        }

        // Division rounded up, so that every slot finds a building: 10 slots on 4 buildings give
        // (10 + 3) / 4 = 3 each, and the last building gets just slot 9. Rounding up can also
        // leave later buildings empty: 5 slots on 4 buildings give 2, 2, 1 and 0.
        var perBuilding = Math.Max(1, (objects.Length + buildings.Count - 1) / buildings.Count);
        for (var slot = 0; slot < objects.Length; slot++)
        {
            var building = Math.Min(slot / perBuilding, buildings.Count - 1);
            var place = buildings[building];
            var along = slot % perBuilding;
            // Evenly spaced with one at each end: three slots at a shack stand at -1.6, 0 and 1.6.
            // A lone slot goes in the middle, which also avoids dividing by zero and getting a
            // position that is not a number.
            var x = perBuilding == 1 ? 0f : -halfWidth + 2f * halfWidth * along / (perBuilding - 1);
            var at = place.Position + Vector3.Transform(new Vector3(x, 0f, depth), place.Rotation);
            // The offset is turned with the building first, and the ground is then sampled at the
            // resulting x and z. The height carried over from the building is dropped, so slots on
            // a slope each follow the ground beneath them.
            at.Y = StaticProps.GroundHeight(scene.World, at.X, at.Z);

            var obj = scene.CreateObject(name + Number(slot), group);
            obj.Transform.SetPositionAndRotation(at, place.Rotation);
            obj.SetActive(false);
            objects[slot] = obj;
            transforms[slot] = obj.Transform;
            // Shacks and tents are each numbered from 0 in their own array, so a number means
            // nothing without knowing which array it came from.
            buildingNumbers[slot] = building;
        }
    }

    internal static Mesh GasCanMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.36f, 0.46f, 0.18f), FuelRed);
        b.AddColumn(new Vector3(0.12f, 0.46f, 0f), 0.04f, 0.035f, 0.08f, 6, CapBlack);
        // The handle spans x from -0.14 to 0.02, which keeps it clear of the spout, whose near
        // side is at 0.08.
        b.AddBox(new Vector3(-0.06f, 0.46f, 0f), new Vector3(0.16f, 0.05f, 0.05f), CapBlack);
        return b.ToMesh("GasCanPickUp");
    }

    internal static Mesh GunClipMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.34f, 0.16f, 0.22f), AmmoOlive);
        // Each part starts at the height where the one below ends: the body is 0.16 high, and the
        // round's tip sits at 0.16 + 0.16 = 0.32. Changing one height means moving the parts above
        // it.
        b.AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.06f, 0.16f, 0.04f), CapBlack);
        b.AddBox(new Vector3(0f, 0.32f, 0f), new Vector3(0.02f, 0.03f, 0.02f), Brass);
        return b.ToMesh("GunClipPickUp");
    }

    internal static Mesh MediKitMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.42f, 0.28f, 0.16f), KitWhite);
        // Both bars of the cross are centred at height 0.14, half the kit's 0.28. They reach from
        // z 0.08, the kit's front face, to 0.09, so they stand proud of it instead of lying in the
        // same plane.
        b.AddBox(new Vector3(0f, 0.06f, 0.085f), new Vector3(0.06f, 0.16f, 0.01f), CrossRed);
        b.AddBox(new Vector3(0f, 0.11f, 0.085f), new Vector3(0.16f, 0.06f, 0.01f), CrossRed);
        b.AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.14f, 0.04f, 0.04f), CapBlack);
        return b.ToMesh("MediKitPickUp");
    }

    private static Mesh ScrollMesh()
    {
        var b = new MeshBuilder();
        b.AddColumn(Vector3.Zero, 0.07f, 0.07f, 0.42f, 8, Parchment);
        // Slightly wider than the parchment, 0.075 against 0.07, or the ribbon would be hidden
        // inside the roll.
        b.AddColumn(new Vector3(0f, 0.18f, 0f), 0.075f, 0.075f, 0.05f, 8, Ribbon);
        return b.ToMesh("QuestScrollPickUp");
    }

    // The panel the fire button opens: medikit always, mines, portal mirror and gas canister when unlocked.
    private static void BuildItemPanel(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        // The ranger's own item view is preferred and the main canvas is the fallback. With
        // neither, the method leaves the item fields on ranger.Items unassigned.
        var panel = ranger.ItemViewObj ?? mainLoop.CanvasGUIObj;
        if (panel == null)
        {
            return;
        }

        // Left to right in the order of their number keys.
        var itemSize = new Vector2(130, 130);
        // Centres are 150 apart and buttons 130 wide, which leaves gaps of 20 and keeps the row
        // centred on 0. The key text is only drawn: ItemButton wires up the click and no keyboard
        // input, so reordering the buttons means changing these texts too.
        var medikit = ItemButton(scene, panel, "MediKitItem", new Vector2(-225, 0), itemSize, KitWhite, "plus", "1", ranger.Items.UseMediKit);
        ranger.Items.MediKitItemObj = medikit;
        // A count is a sibling of its button, not a child, so hiding or showing the button does
        // not carry the count along; both objects are stored for that reason. It sits 55 units off
        // the button's centre on both axes, near a corner.
        var medikitCount = Count(scene, panel, "MediKitCount", new Vector2(-170, 55));
        ranger.Items.MediKitCountObj = medikitCount.GameObject;
        ranger.Items.MediKitsCountLabel = medikitCount;

        ranger.Items.GasCanisterItemObj = ItemButton(scene, panel, "GasCanisterItem", new Vector2(-75, 0), itemSize, new Color4(0.55f, 0.80f, 0.30f), "square", "2", ranger.ThrownItems.UseGasCanister);

        ranger.Items.ProxMineItemObj = ItemButton(scene, panel, "ProxMineItem", new Vector2(75, 0), itemSize, AmmoOlive, "circle", "3", ranger.ThrownItems.UseProxMine);
        var mineCount = Count(scene, panel, "ProxMineCount", new Vector2(130, 55));
        ranger.Items.ProxMineCountObj = mineCount.GameObject;
        ranger.Items.ProxMineCountLabel = mineCount;

        ranger.Items.PortalItemObj = ItemButton(scene, panel, "PortalItem", new Vector2(225, 0), itemSize, new Color4(0.55f, 0.75f, 0.95f), "ring", "4", ranger.Items.UsePortal);

        // Everything starts hidden, the medikit and the two counts included, and is reached
        // afterwards through the fields set above.
        foreach (var item in new[] { medikit, medikitCount.GameObject, mineCount.GameObject, ranger.Items.ProxMineItemObj, ranger.Items.PortalItemObj, ranger.Items.GasCanisterItemObj })
        {
            item.SetActive(false);
        }
    }

    // A dark rounded key with the item's picture and its number key in the corner.
    private static GameObject ItemButton(SceneBuilder scene, GameObject parent, string name, Vector2 offset, Vector2 size, Color4 colour, string sprite, string key, Action onClick)
    {
        var obj = scene.CreateObject(name, parent);
        var backing = obj.AddComponent<UiImage>();
        backing.Anchor = UiAnchor.Center;
        backing.Offset = offset;
        backing.Size = size;
        backing.Color = ItemKey;
        backing.Roundness = 0.25f;
        var button = obj.AddComponent<UiButton>();
        // The button repeats the backing's anchor, offset and size so that the clickable area
        // matches the drawn key; change them together.
        button.Anchor = UiAnchor.Center;
        button.Offset = offset;
        button.Size = size;
        button.OnClick = onClick;

        var picture = scene.CreateObject(name + "Picture", obj).AddComponent<UiImage>();
        picture.Anchor = UiAnchor.Center;
        picture.Size = size * 0.6f;
        picture.Color = colour;
        picture.Sprite = sprite;
        // The picture lies over the button, so it must not catch the pointer, or clicks on the
        // middle of the key would miss.
        picture.RaycastTarget = false;

        var number = scene.CreateObject(name + "Key", obj).AddComponent<UiLabel>();
        number.Anchor = UiAnchor.TopLeft;
        number.Offset = new Vector2(20, 20);
        number.Size = new Vector2(36, 36);
        number.FontSize = 26f;
        number.Color = new Color4(1f, 1f, 1f, 0.7f);
        number.Text = key;
        return obj;
    }

    private static UiLabel Count(SceneBuilder scene, GameObject parent, string name, Vector2 offset)
    {
        var label = scene.CreateObject(name, parent).AddComponent<UiLabel>();
        label.Anchor = UiAnchor.Center;
        label.Offset = offset;
        label.Size = new Vector2(80, 44);
        label.FontSize = 34f;
        label.Color = Color4.White;
        return label;
    }

    /// <summary>
    /// The invariant culture keeps object names the same whatever the machine's language settings.
    /// </summary>
    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
