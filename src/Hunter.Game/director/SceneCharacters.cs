/*
 * Runs the enclosure gates by polling: while the game is out of its menu, Update counts frames and
 * hands one gate at a time to CheckGate, which compares distances and plays the opening or closing
 * animation. Two sets of flags carry the state between checks, one per gate and one per enclosure,
 * and both change together with the animation. Awake must run first, since it finds the ranger and
 * jeep and brings the flag arrays up to size. The character registry, jeep seats and tuning values
 * are only stored here; the gate code does not use them.
 */
using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The enclosure gates, which open as the ranger comes near and close once ranger and jeep have both
/// left, one gate looked at every fifth frame; and the registry where survivors and zombies meet.
/// </summary>
public sealed class SceneCharacters : Component
{
    /// <summary>Gate slots; the enclosure flags use the same range.</summary>
    public const int GateSlots = 8;

    /// <summary>Frames between two gate checks.</summary>
    public const int GateCheckFrames = 5;

    /// <summary>Registry slots of survivors and zombies.</summary>
    public const int CharacterSlots = 23;

    /// <summary>Passenger seats of the jeep; seats 1 to 4 are used.</summary>
    public const int JeepSeats = 5;

    public GameControlScripts? OurGameControlScripts;
    public Transform? RangerTransform;
    public Transform? JeepTransform;

    public Transform?[] GatePoTransform = new Transform?[GateSlots];
    public Transform?[] GateClosePoTransform = new Transform?[GateSlots];
    /// <summary>
    /// Measured to the gate's opening point, while the close distance is measured to its closing
    /// point. An entry of 0 means the gate never opens, because no distance is below 0.
    /// </summary>
    public float[] GateOpenDistance = new float[GateSlots];
    public float[] GateCloseDistance = new float[GateSlots];
    public bool[] GateOpen = new bool[GateSlots];
    public int[] GateAreaNo = new int[GateSlots];
    /// <summary>
    /// Indexed by the enclosure number taken from GateAreaNo, not by gate number, so gates sharing
    /// an enclosure share one flag.
    /// </summary>
    public bool[] GateAreaOpen = new bool[GateSlots];
    public AudioSource?[] GateAudio = new AudioSource?[GateSlots];
    public Animation?[] GateAnimation = new Animation?[GateSlots];
    public string[] GateNameOpen = NewNames();
    public string[] GateNameClose = NewNames();
    public int GateCount;
    public int GateNo;

    public Transform?[] JeepPoTrans = new Transform?[JeepSeats];
    public GameObject?[] JeepPoObj = new GameObject?[JeepSeats];

    // The registry the survivors and zombies fill in as they wake; empty until they do.
    public int HumanAliveNo;
    public int ZombieAliveNo;
    public bool[] HumanAlive = new bool[CharacterSlots];
    public bool[] ZombieAlive = new bool[CharacterSlots];
    public Transform?[] HumansAliveTransform = new Transform?[CharacterSlots];
    public Transform?[] ZombieAliveTransform = new Transform?[CharacterSlots];
    public bool[] HumanBitten = new bool[CharacterSlots];
    public int[] ZombiePersueNo = new int[CharacterSlots];
    public bool[] ZombieGrabbing = new bool[CharacterSlots];
    public bool[] ZombieGrounded = new bool[CharacterSlots];
    public int JeepPassengersNo;

    // Outbreak tuning every character copies before its first frame.
    public float RangerFollowDistanceMin = 10f;
    public float RangerFollowDistanceMax = 20f;
    public float HumanInAreaDistanceMin = 8f;
    public float HumanInAreaDistanceMax = 16f;
    public float HumanWalkSpeed = 1.2f;
    public float HumanRunSpeed = 4.5f;
    public float ZombieWalkSpeed = 0.6f;
    public float ZombieRunSpeed = 1.7f;
    public float ZombieXpAddValue = 3f;

    protected override void Awake()
    {
        // References already set are kept; only empty ones are looked up, and only here. If no
        // ranger is found, CheckGate does nothing until one is assigned.
        OurGameControlScripts ??= World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        var holder = OurGameControlScripts;
        RangerTransform ??= holder?.OurAIHumanCharController?.Transform ?? holder?.RangerTransform;
        JeepTransform ??= holder?.OurCarMain?.Transform;
        // CheckGate indexes these flags directly instead of through At, so a shorter array from
        // scene data must be grown first; Resize keeps the existing entries.
        if (GateOpen.Length < GateSlots)
        {
            Array.Resize(ref GateOpen, GateSlots);
        }

        if (GateAreaOpen.Length < GateSlots)
        {
            Array.Resize(ref GateAreaOpen, GateSlots);
        }
    }

    protected override void Update()
    {
        // Also stops when the scripts are null. The frame count is held, not reset, while the menu
        // is open.
        if (OurGameControlScripts is not { InMenu: false })
        {
            return;
        }

        GateCount++;
        if (GateCount < GateCheckFrames)
        {
            return;
        }

        GateCount = 0;
        // Steps before checking, so from 0 the first gate checked is 1; after 7 it wraps to 0. A
        // full round takes 8 x 5 = 40 frames.
        GateNo = GateNo >= GateSlots - 1 ? 0 : GateNo + 1;
        CheckGate(GateNo);
    }

    private void CheckGate(int gate)
    {
        if (gate >= GateAnimation.Length || GateAnimation[gate] is not { } animation
            || gate >= GatePoTransform.Length || GatePoTransform[gate] is not { } openPoint
            || RangerTransform == null)
        {
            return;
        }

        // The flags flip when an animation starts, not when it ends, so a moving gate is left
        // alone until its next turn, 40 frames on.
        if (animation.IsAnyPlaying)
        {
            return;
        }

        var enclosure = At(GateAreaNo, gate);
        var enclosureKnown = enclosure >= 0 && enclosure < GateAreaOpen.Length;
        if (Vector3.Distance(openPoint.Position, RangerTransform.Position) < At(GateOpenDistance, gate))
        {
            // A gate stays shut if its enclosure is already flagged open, for instance through
            // another gate, or if its enclosure number is out of range.
            if (!GateOpen[gate] && enclosureKnown && !GateAreaOpen[enclosure])
            {
                animation.Play(At(GateNameOpen, gate));
                GateOpen[gate] = true;
                GateAreaOpen[enclosure] = true;
                At(GateAudio, gate)?.Play();
            }

            // Returns even when nothing opened, so a gate cannot close while the ranger is within
            // its open distance.
            return;
        }

        if (!GateOpen[gate])
        {
            return;
        }

        var closePoint = At(GateClosePoTransform, gate)?.Position ?? openPoint.Position;
        var closeDistance = At(GateCloseDistance, gate);
        var rangerAway = Vector3.Distance(closePoint, RangerTransform.Position) > closeDistance;
        // A missing jeep counts as away. With a close distance of 15, a ranger at 20 and a jeep at
        // 12 keep the gate open.
        var jeepAway = JeepTransform == null || Vector3.Distance(closePoint, JeepTransform.Position) > closeDistance;
        if (rangerAway && jeepAway)
        {
            animation.Play(At(GateNameClose, gate));
            GateOpen[gate] = false;
            if (enclosureKnown)
            {
                GateAreaOpen[enclosure] = false;
            }

            At(GateAudio, gate)?.Play();
        }
    }

    // Scene data may give shorter arrays than the eight slots; a missing entry reads as its default.
    private static T? At<T>(T[] values, int index) => index < values.Length ? values[index] : default;

    /// <summary>
    /// Chosen over the generic version for string arrays, so a missing name reads as an empty
    /// string rather than null.
    /// </summary>
    private static string At(string[] values, int index) => index < values.Length ? values[index] : string.Empty;

    private static string[] NewNames()
    {
        var names = new string[GateSlots];
        // A new string array holds nulls, so each slot is filled to keep the names non-null.
        Array.Fill(names, string.Empty);
        return names;
    }
}
