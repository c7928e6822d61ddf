/*
 * Runs the octopus as a two-state loop held in OctopusOut, stepped once a frame by Update. While
 * it is down, TryToRise draws for an emergence point and RiseAt places the body, shows it and
 * starts the attack clip. While it is out, each frame moves the ripples, tests the tentacles
 * against the ranger, plays the clip's sounds and then decides whether to sink. Awake must have
 * found the ranger, and Restart must have set OctopusOn from what the player owns, before any of
 * this runs.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// The giant octopus under the coast: a hazard that cannot be shot. It rises at one of its emergence
/// points when the ranger comes near, its tentacles kill him on contact, and it sinks again once he is
/// well away and its attack has played out.
/// </summary>
public sealed class AOctopusCharacterController : Component
{
    public const int EmergencePointCount = 67;
    /// <summary>
    /// Random rises draw from slots 1 to 45 alone; RiseAt takes any filled slot of the array, 0 and
    /// 46 to 66 included.
    /// </summary>
    public const int FirstEmergencePoint = 1;
    public const int LastEmergencePoint = 45;
    public const int TentacleCount = 8;
    public const int WaterProbeTentacle = 6;
    public const int FarTentacle = 7;
    public const int RiseDrawLimit = 120;
    public const int RiseDraw = 25;
    public const float GoUnderDistance = 40f;
    public const float GoUnderClipTime = 0.95f;
    public const float WooshTime = 0.3f;
    public const float ThunpTime = 0.15f;

    public int AnimalShopNo = Hunter.Game.Content.CatalogueIndex.GiantOctopus;
    public bool OctopusOn;
    public bool AnimalPause;
    public bool OctopusOut;
    public int OctopusOutNo;
    public Transform?[] OctopusSpawnTransfom = new Transform?[EmergencePointCount];
    public Transform?[] OctopusCollideTransfom = new Transform?[TentacleCount];
    /// <summary>
    /// Reach of each tentacle, matched by index with OctopusCollideTransfom. The test is a strict
    /// less-than, so a slot left at 0 can never kill.
    /// </summary>
    public float[] OctopusCollideDistance = new float[TentacleCount];
    /// <summary>
    /// How near the ranger must be to a point for it to enter the draw. It is 30 for the first rise
    /// and is drawn anew each time the octopus sinks.
    /// </summary>
    public float OctopusAttackDistance = 30f;
    public GameObject? OctopusObj;
    public Transform? OctopusTrans;
    public Animation? OctopusAnimation;
    public GameObject? OctopusWaterSplashMove;
    public Transform? OctopusSplashMoveTransform;
    public AudioSource? OctopusWooshSound;
    public AudioSource? OctopusThunpSound;
    /// <summary>
    /// Distance from the ranger to the last tentacle measured, not to the body. The sinking test in
    /// Update reads what the tentacle loop leaves here.
    /// </summary>
    public float AnimalDistance;
    public GameControlScripts? GameScript;

    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public Transform? RangerTransform;

    /// <summary>
    /// Clip phase (0 up to 1) at the previous frame; a negative value means there is no earlier
    /// frame to compare with.
    /// </summary>
    private float _lastClipPhase = -1f;

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        // A GameScript already assigned is kept, but the three references below are overwritten
        // from it either way.
        GameScript ??= World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        if (GameScript != null)
        {
            RangerTransform = GameScript.RangerTransform;
            OurMainLoop = GameScript.OurMainLoop;
            OurAIHumanCharController = GameScript.OurAIHumanCharController;
        }

        OctopusTrans ??= OctopusObj?.Transform;
    }

    protected override void Start()
    {
        // The savanna and the northern woods have no octopus at all.
        if (OurMainLoop is { OstrelGame: true } or { HelvaneGame: true })
        {
            OctopusOn = false;
            OctopusObj?.SetActive(false);
            GameObject.SetActive(false);
        }
    }

    // ================= Messages =================

    public void Restart()
    {
        OctopusOn = CreatureUnlocks.Owns(OurMainLoop, AnimalShopNo);
        if (!OctopusOn)
        {
            OctopusObj?.SetActive(false);
        }
    }

    /// <summary>Freezes whatever the number: the octopus has no number of its own.</summary>
    public void MakePause(int AnimalKillNo)
    {
        if (!OctopusOn)
        {
            return;
        }

        CreatureLooks.SetAnimationSpeed(OctopusAnimation, 0f);
        AnimalPause = true;
    }

    public void UnPause()
    {
        if (!OctopusOn)
        {
            return;
        }

        CreatureLooks.SetAnimationSpeed(OctopusAnimation, 1f);
        AnimalPause = false;
    }

    // ================= The frame =================

    protected override void Update()
    {
        // RangerTransform stays null when no GameControlScripts was found, and the octopus then
        // does nothing.
        if (!OctopusOn || AnimalPause || RangerTransform == null)
        {
            return;
        }

        if (!OctopusOut)
        {
            TryToRise(RangerTransform.Position);
            return;
        }

        // Ripples round the body.
        Ripple();

        // A tentacle reaching the ranger kills him.
        var ranger = RangerTransform.Position;
        // Slot 0 is not tested. The loop ends on the farthest index, so with every slot filled
        // AnimalDistance is left holding tentacle 7's distance. Once the ranger is dead the loop
        // is skipped and AnimalDistance keeps its old value.
        for (var i = 1; i <= FarTentacle && !RangerIsDead; i++)
        {
            var tentacle = OctopusCollideTransfom[i];
            if (tentacle == null)
            {
                continue;
            }

            AnimalDistance = Vector3.Distance(tentacle.Position, ranger);
            if (AnimalDistance < OctopusCollideDistance[i])
            {
                OurAIHumanCharController?.OnDie();
                return;
            }
        }

        PlayTentacleSounds();

        // Late in the attack clip with the ranger away: go under.
        var attack = OctopusAnimation?[WaterClipNames.OctopusAttack];
        // NormalizedTime is used unwrapped here, so 0.96 passes and so does 1.3. Without the clip,
        // attack is null and the octopus stays out.
        if (AnimalDistance > GoUnderDistance && attack != null && attack.NormalizedTime > GoUnderClipTime)
        {
            OctopusObj?.SetActive(false);
            OctopusWaterSplashMove?.SetActive(false);
            OctopusOut = false;
            // Varies how close the ranger must come next time, in whole units from 20 upward.
            OctopusAttackDistance = World.Random.Range(20, 45);
        }
    }

    private bool RangerIsDead => OurAIHumanCharController is { RangerDead: true };

    private void TryToRise(Vector3 ranger)
    {
        // The array is public and may be replaced by a shorter one, so the end is capped at its
        // last index.
        var last = Math.Min(LastEmergencePoint, OctopusSpawnTransfom.Length - 1);
        Transform? chosen = null;
        for (var i = FirstEmergencePoint; i <= last; i++)
        {
            var point = OctopusSpawnTransfom[i];
            if (point == null || Vector3.Distance(point.Position, ranger) >= OctopusAttackDistance)
            {
                continue;
            }

            // A later point in the same frame may win instead.
            if (World.Random.Range(0, RiseDrawLimit) == RiseDraw)
            {
                chosen = point;
                OctopusOutNo = i;
            }
        }

        if (chosen != null)
        {
            RiseAt(OctopusOutNo);
        }
    }

    /// <summary>Rises at one emergence point, its attack clip from the start.</summary>
    public void RiseAt(int pointNo)
    {
        // The cast to uint turns a negative number into a huge one, so a single comparison rejects
        // both -1 and anything past the end. An empty slot is refused too, before any state
        // changes.
        if ((uint)pointNo >= (uint)OctopusSpawnTransfom.Length || OctopusSpawnTransfom[pointNo] is not { } point)
        {
            return;
        }

        OctopusOut = true;
        OctopusOutNo = pointNo;
        if (OctopusTrans != null)
        {
            // Moved before it is shown, so the body does not appear at its previous point.
            OctopusTrans.SetPositionAndRotation(point.Position, point.Rotation);
        }

        OctopusObj?.SetActive(true);
        OctopusAnimation?.Play(WaterClipNames.OctopusAttack);
        // Forgets the phase of the last rise; otherwise the jump back to the clip's start would
        // look like a wrap and could set off a sound.
        _lastClipPhase = -1f;
    }

    private void Ripple()
    {
        var probe = OctopusCollideTransfom[WaterProbeTentacle];
        if (probe == null || OctopusWaterSplashMove == null)
        {
            return;
        }

        // Looks 10 units straight down from tentacle 6. With nothing hit, the splash keeps its
        // present state; a hit on anything but water hides it.
        if (!World.Physics.Raycast(probe.Position, -Vector3.UnitY, 10f, out var hit, Layers.AllLayers))
        {
            return;
        }

        if (hit.CompareTag(GameTags.Water) || hit.CompareTag(GameTags.Ocean))
        {
            OctopusWaterSplashMove.SetActive(true);
            var marker = OctopusSplashMoveTransform ?? OctopusWaterSplashMove.Transform;
            var at = probe.Position;
            // Lifted 0.01 so the splash does not lie in the same plane as the water.
            marker.Position = new Vector3(at.X, hit.Point.Y + 0.01f, at.Z);
        }
        else
        {
            OctopusWaterSplashMove.SetActive(false);
        }
    }

    // The swish and the slap come at fixed moments of every round of the attack clip.
    private void PlayTentacleSounds()
    {
        var attack = OctopusAnimation?[WaterClipNames.OctopusAttack];
        if (attack == null)
        {
            return;
        }

        // Keeps only the fraction of the current round: 2.3 becomes 0.3.
        var phase = attack.NormalizedTime - MathF.Floor(attack.NormalizedTime);
        if (_lastClipPhase >= 0f)
        {
            if (Crossed(_lastClipPhase, phase, ThunpTime))
            {
                OctopusThunpSound?.Play();
            }

            if (Crossed(_lastClipPhase, phase, WooshTime))
            {
                OctopusWooshSound?.Play();
            }
        }

        _lastClipPhase = phase;
    }

    /// <summary>
    /// True when the mark lies after from and up to and including to, so a mark landed on exactly
    /// sounds once. When to is smaller, the clip has wrapped: going from 0.97 to 0.16 passes 0.15
    /// by the second half of the test, but not 0.3.
    /// </summary>
    private static bool Crossed(float from, float to, float mark) =>
        from <= to ? from < mark && mark <= to : from < mark || mark <= to;
}
