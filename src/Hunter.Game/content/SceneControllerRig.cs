/*
 * Fills in the scene controller's links and creates the SceneCharacters object with its gates and
 * jeep seats. Build is the entry: it ties the controller to the main loop, lets SpawnPoints add
 * its data, then hands one SceneCharacters to BuildGates and BuildJeepSeats, which write into its
 * arrays slot by slot. A gate is a turned parent with a hinged bar under it, two clips that turn
 * the bar by name, and a sound, while the posts of all gates go into one shared mesh. An index
 * stands for the same gate in each of the gate arrays, so they are filled together.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The scene controller's data (spawn tables, flock markers, the ranger) and the enclosure gates with
/// their keeper, <see cref="SceneCharacters"/>, and the jeep's passenger seats.
/// </summary>
public static class SceneControllerRig
{
    /// <summary>
    /// BuildGate names its clips from these two constants and BuildGates stores the same ones in
    /// the gate's slot, so a rename keeps both in step.
    /// </summary>
    public const string GateOpenClip = GameClips.GateOpen;
    public const string GateCloseClip = GameClips.GateClose;
    /// <summary>
    /// Names both the bar object and the bone the clips turn; if the two differed, the clips would
    /// not reach the bar.
    /// </summary>
    public const string GateBarName = "Bar";
    public const float GateOpenDistance = 10f;
    /// <summary>
    /// Kept above GateOpenDistance, which leaves a band of 6 m between the two, so small steps
    /// around one distance need not both open and close a gate.
    /// </summary>
    public const float GateCloseDistance = 16f;

    /// <summary>How long the bar takes to swing up or down.</summary>
    public const float GateSwingSeconds = 1.2f;

    /// <summary>
    /// Sets the bar's length, its hinge and the spacing of the posts, so the three stay matched
    /// when it changes.
    /// </summary>
    private const float GateWidth = 6f;
    private const float PostHeight = 1.4f;
    private const float BarHeight = 1.1f;
    private const float OpenPointReach = 4f;
    private const float EnclosureHalfWidth = 14f;

    private static readonly Color4 PostWood = new(0.38f, 0.27f, 0.16f);
    private static readonly Color4 BarPaint = new(0.78f, 0.70f, 0.52f);

    /// <summary>The enclosures, in fractions of the map's half size; each has a gate on its west and east side.</summary>
    private static readonly Vector2[] Enclosures =
    {
        new(0.45f, -0.40f),
        new(0.50f, 0.55f),
        new(-0.50f, 0.55f),
        new(-0.05f, 0.30f),
    };

    /// <summary>
    /// Where the passengers sit, on the jeep's body (which is what moves); seat 0 is the driver's and
    /// unused, 1 beside him, 2 and 3 behind, 4 on the back.
    /// </summary>
    private static readonly Vector3[] SeatOffsets =
    {
        new(-0.4f, -0.25f, -0.2f),
        new(0.45f, -0.25f, -0.2f),
        new(-0.45f, -0.25f, -1.1f),
        new(0.45f, -0.25f, -1.1f),
        new(0f, -0.05f, -1.65f),
    };

    /// <summary>
    /// Needs a main loop that already has its ranger and jeep, since their transforms are read here
    /// once. Without a jeep the JeepTransform is null and the seats are left out.
    /// </summary>
    public static SceneCharacters Build(SceneBuilder scene, SceneController controller, MainLoop mainLoop, GameControlScripts holder)
    {
        controller.OurMainLoop = mainLoop;
        // Both lines fill only what is still null. The hips fall back on RangerTransform, so that
        // one has to be settled first.
        controller.RangerTransform ??= mainLoop.Ranger;
        controller.RangerHipsTransform ??= controller.RangerTransform;
        SpawnPoints.Build(scene, controller);

        var charactersObj = scene.CreateObject("SceneCharacters");
        charactersObj.Tag = GameTags.SceneCharacters;
        var characters = charactersObj.AddComponent<SceneCharacters>();
        characters.OurGameControlScripts = holder;
        characters.RangerTransform = mainLoop.Ranger;
        characters.JeepTransform = mainLoop.JeepAllObj?.Transform;
        BuildGates(scene, characters, charactersObj);
        // Seats hang on the body where there is one, since that is the part that moves, and
        // otherwise on the whole jeep.
        BuildJeepSeats(scene, characters, mainLoop.OurCarMain?.JeepBodyObj ?? mainLoop.JeepAllObj);
        return characters;
    }

    private static void BuildGates(SceneBuilder scene, SceneCharacters characters, GameObject parent)
    {
        var field = WorldTerrain.FieldOf(scene.World);
        // The division binds tighter than the ??, so this is half the terrain field's size, or
        // half the open layout's when the world has no field.
        var half = field?.Size / 2f ?? MapLayout.Open.Size / 2f;
        var centre = field == null ? MapLayout.Open.Centre : new Vector2(field.Origin.X + half, field.Origin.Z + half);
        var creak = SoundSynth.Tone("GateCreak", 0.7f, 190f, 120f, 0.25f, Waveform.Sawtooth, 0.02f, 0.3f);
        // Every gate's posts in one static mesh: one draw for all of them.
        var posts = new MeshBuilder();
        for (var gate = 0; gate < SceneCharacters.GateSlots; gate++)
        {
            // Two gates share an enclosure: even slots take its west side, odd ones its east. Slot
            // 5 gives enclosure 2 and side 1; with a half size of 500 it stands at (-250 + 14,
            // 275) from the map's centre. GateSlots must not exceed twice the number of
            // enclosures, or the lookup runs past the array.
            var enclosure = gate / 2;
            var side = gate % 2 == 0 ? -1f : 1f;
            var at = centre + Enclosures[enclosure] * half + new Vector2(side * EnclosureHalfWidth, 0f);
            // The Y of the flat point is the world's z.
            var ground = new Vector3(at.X, StaticProps.GroundHeight(scene.World, at.X, at.Y), at.Y);
            var gateObj = BuildGate(scene, parent, gate, ground, creak);
            AddPosts(posts, gateObj.Transform);
            var openPoint = scene.CreateObject("GateOpenPoint" + Number(gate), gateObj);
            // Set as a world position after parenting, so the gate's quarter turn does not swing
            // the offset. The point lies 4 m further out than the gate, 18 m from the enclosure's
            // centre.
            openPoint.Transform.Position = ground + new Vector3(side * OpenPointReach, 0f, 0f);

            characters.GatePoTransform[gate] = openPoint.Transform;
            characters.GateClosePoTransform[gate] = gateObj.Transform;
            characters.GateOpenDistance[gate] = GateOpenDistance;
            characters.GateCloseDistance[gate] = GateCloseDistance;
            characters.GateAreaNo[gate] = enclosure;
            characters.GateAnimation[gate] = gateObj.GetComponent<Animation>();
            characters.GateAudio[gate] = gateObj.GetComponent<AudioSource>();
            characters.GateNameOpen[gate] = GateOpenClip;
            characters.GateNameClose[gate] = GateCloseClip;
        }

        // Spawned after the loop, once the builder holds the posts of every slot.
        StaticProps.Spawn(scene, "GatePosts", posts, parent);
    }

    private static void AddPosts(MeshBuilder posts, Transform gate)
    {
        // Reads the gate's own right axis, so the gate must already be placed and turned;
        // BuildGate does both before this is called.
        var across = gate.Right * (GateWidth / 2f);
        posts.AddBox(gate.Position - across, new Vector3(0.3f, PostHeight, 0.3f), PostWood);
        posts.AddBox(gate.Position + across, new Vector3(0.3f, PostHeight, 0.3f), PostWood);
    }

    /// <summary>A bar that swings up on its hinge, spanning north to south; the posts are merged elsewhere.</summary>
    public static GameObject BuildGate(SceneBuilder scene, GameObject? parent, int number, Vector3 position, AudioClip? sound)
    {
        var gateObj = scene.CreateObject("Gate" + Number(number), parent);
        // The quarter turn about the vertical lays the gate's local x axis, along which the bar is
        // built, on the world's z axis.
        gateObj.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

        var bar = scene.CreateObject(GateBarName, gateObj);
        // The bar's origin sits at one end of the opening, 3 m from the middle, because that is
        // the point it turns about.
        bar.Transform.LocalPosition = new Vector3(-GateWidth / 2f, BarHeight, 0f);
        var barMesh = new MeshBuilder();
        // Shifted by half its length so the box runs from the hinge at 0 to 6 m; centred on the
        // origin it would spin about its middle.
        barMesh.AddBox(new Vector3(GateWidth / 2f, -0.1f, 0f), new Vector3(GateWidth, 0.2f, 0.15f), BarPaint);
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.Mesh = barMesh.ToMesh("GateBar");
        renderer.Material = new Material("GateBar", Color4.White);

        // At 75 degrees the free end of the 6 m bar rises by about 5.8 m.
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 75f * MathF.PI / 180f);
        var open = new AnimationClip(GateOpenClip, GateSwingSeconds);
        open.Bone(GateBarName).Rotation(0f, Quaternion.Identity).Rotation(GateSwingSeconds, up);
        var close = new AnimationClip(GateCloseClip, GateSwingSeconds);
        // The opening clip reversed: it starts from the raised pose, so it suits a bar that is
        // already up.
        close.Bone(GateBarName).Rotation(0f, up).Rotation(GateSwingSeconds, Quaternion.Identity);
        var animation = gateObj.AddComponent<Animation>();
        // The bar rests level, as built, until a clip is asked for.
        animation.PlayAutomatically = false;
        animation.AddClip(open);
        animation.AddClip(close);

        var audio = gateObj.AddComponent<AudioSource>();
        audio.Clip = sound;
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 60f;
        return gateObj;
    }

    private static void BuildJeepSeats(SceneBuilder scene, SceneCharacters characters, GameObject? jeep)
    {
        if (jeep == null)
        {
            return;
        }

        // SeatOffsets needs an entry for each of the JeepSeats. Seat 0 gets an object too, so seat
        // numbers and array indices agree.
        for (var seat = 0; seat < SceneCharacters.JeepSeats; seat++)
        {
            var seatObj = scene.CreateObject("JeepSeat" + Number(seat), jeep);
            seatObj.Transform.LocalPosition = SeatOffsets[seat];
            characters.JeepPoObj[seat] = seatObj;
            characters.JeepPoTrans[seat] = seatObj.Transform;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
