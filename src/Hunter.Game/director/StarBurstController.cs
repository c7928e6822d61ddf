/*
 * Drives the tutorial as a chain of stages: bottles, supplies, archery, completion. SetUp must run
 * first, since it clears the progress left in the gun aimer and the ranger's controller and raises
 * the first stage flag. Each unpaused Update then runs the method of the first raised flag, and
 * the stage methods choose the bubble through Speech and steer the star burst through
 * StarBurstRule and SendStarBurst. The stages read shots, hits and zombie deaths from those other
 * components, while supplies are counted here by distance. OnDisable hides the zombies, the burst
 * and the bubbles.
 */
using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The tutorial guide: a star burst that runs ahead of the ranger to the next place to go, and speech
/// bubbles for the three stages: shoot the bottles, pick up the ten supplies at the tent, shoot arrows at
/// the archery targets while three zombies come on. The director sets it up at a tutorial hunt start.
/// </summary>
public sealed class StarBurstController : Component
{
    /// <summary>
    /// Ceiling of StarburstCount. The count gets past StarburstResend only while the burst is
    /// hidden, and this stops it from growing without end.
    /// </summary>
    public const int StarburstHold = 220;
    /// <summary>
    /// Frames after which a visible burst that has not arrived is sent again from the ranger's
    /// position.
    /// </summary>
    public const int StarburstResend = 80;
    public const float StarburstArrive = 1.5f;
    public const float RangeNear = 5f;
    public const float TentNear = 8f;
    public const float ArcheryNear = 8f;
    public const float PickUpReach = 1.5f;
    /// <summary>
    /// Equals the supply slots below: 3 gas, 3 gun clips, 1 medi kit and 3 scrolls. An empty slot
    /// cannot be picked up, so the count would stay under ten and archery would not begin.
    /// </summary>
    public const int PickUpsToArchery = 10;
    public const int ArcheryHitsToFinish = 3;
    public const int SmashFrames = 150;
    public const int BottleCount = 3;
    public const int ShardCount = 25;

    /// <summary>Frames the completion bubble shows before a click anywhere also ends the tutorial.</summary>
    public const int CompleteClickDelay = 30;

    /// <summary>
    /// Despite the names, a true value in these three flags marks the stage in progress, not one
    /// that is finished. Update tests them in this order and runs the first that is true.
    /// </summary>
    public bool BottlesDid;
    public bool PickUpsDid;
    public bool ArcheryDid;
    public bool Shot1BottleDid;
    public bool Completed;
    public int PickUpCount;
    public int SetUpCount;

    public MainLoop? OurMainLoop;
    public WeaponStateController? OurTutorialManWeaponState;
    public GunAimer? OurGunAimer;
    public AIHumanCharacterController? OurAIHumanCharController;

    public GameObject? StarBurstObj;
    public Transform? StarBurstTransform;
    public NavAgent? StarBurstAgent;

    /// <summary>The star burst's rays, turned a little each frame so they glint as the burst runs.</summary>
    public Transform? StarBurstLookTransform;
    public const float StarBurstSpinDegrees = 6f;
    public int StarburstCount;
    public Vector3 NavDestination;

    public Transform? TargetsShootTransform;
    public Transform? TentPickUpsTransform;
    public Transform? HumanTransform;
    /// <summary>
    /// Refreshed only in the archery stage; the other stages measure their distance on the spot.
    /// </summary>
    public float RangerDistance;

    public GameObject? AllBottlesObj;
    public GameObject? AllBoxesObj;
    public GameObject? AllArcheryObj;
    /// <summary>
    /// Bottles are numbered from 1, so these arrays have one extra slot and index 0 is not visited.
    /// </summary>
    public GameObject?[] BottleObj = new GameObject?[BottleCount + 1];
    public GameObject?[] BottleSmashObj = new GameObject?[BottleCount + 1];
    public int[] BottleSmashCount = new int[BottleCount + 1];
    /// <summary>
    /// The empty first row keeps the row index equal to the bottle number. Each shard's body must
    /// sit at the same index as its transform in the array below, because ResetShards walks both
    /// with one counter.
    /// </summary>
    public Transform?[][] BottleShardTransform = { Array.Empty<Transform?>(), new Transform?[ShardCount], new Transform?[ShardCount], new Transform?[ShardCount] };
    public RigidBody?[][] BottleShardRigidBody = { Array.Empty<RigidBody?>(), new RigidBody?[ShardCount], new RigidBody?[ShardCount], new RigidBody?[ShardCount] };

    public GameObject?[] PickUpGasObj = new GameObject?[3];
    public GameObject?[] PickUpGunClipsObj = new GameObject?[3];
    public GameObject?[] PickUpMediObj = new GameObject?[1];
    public GameObject?[] PickUpScrollsObj = new GameObject?[3];
    public GameObject?[] ArrowObj = new GameObject?[10];

    /// <summary>
    /// Slot 0 is zombie 1 of the ranger's Zombie1Dead to Zombie3Dead flags; ArcheryStage adds one
    /// to convert.
    /// </summary>
    public TutorialZombie?[] Zombies = new TutorialZombie?[3];

    /// <summary>The bubbles, one per <see cref="TutorialSpeech"/>.</summary>
    public GameObject?[] SpeechObj = new GameObject?[15];
    /// <summary>
    /// Indexed by the same TutorialSpeech value as SpeechObj. Speech checks only the length of
    /// SpeechObj, so this array must be at least as long.
    /// </summary>
    public TypeWritterTextEffect?[] SpeechTyping = new TypeWritterTextEffect?[15];

    public AudioSource? GasCanSfx;
    public AudioSource? GunClipSfx;
    public AudioSource? MediKitSfx;

    /// <summary>The bubble showing now, or null.</summary>
    public TutorialSpeech? ShownSpeech { get; private set; }

    /// <summary>
    /// Counts unpaused frames of the completion stage, so that a click made just as the bubble
    /// appears does not end the tutorial at once.
    /// </summary>
    private int _completeFrames;
    private bool _hiddenForPause;

    /// <summary>Starts the guide at its first stage; the director calls it at every tutorial hunt start.</summary>
    public void SetUp()
    {
        SetUpCount++;
        if (OurTutorialManWeaponState != null)
        {
            OurTutorialManWeaponState.gunOn = true;
        }

        AllArcheryObj?.SetActive(false);
        BottlesDid = true;
        PickUpsDid = false;
        ArcheryDid = false;
        Shot1BottleDid = false;
        Completed = false;
        _completeFrames = 0;
        _hiddenForPause = false;
        PickUpCount = 0;
        // Progress held in other components must go back too. A leftover AllBottlesShot would make
        // the next Update jump to the supplies, and three leftover archery hits would complete the
        // archery stage as soon as it began.
        if (OurGunAimer != null)
        {
            OurGunAimer.AllBottlesShot = false;
            OurGunAimer.BootleShotCount = 0;
        }

        if (OurAIHumanCharController != null)
        {
            OurAIHumanCharController.TutorialArcheryHits = 0;
            OurAIHumanCharController.Zombie1Dead = OurAIHumanCharController.Zombie2Dead = OurAIHumanCharController.Zombie3Dead = false;
        }

        AllBottlesObj?.SetActive(true);
        AllBoxesObj?.SetActive(true);
        for (var i = 1; i <= BottleCount; i++)
        {
            BottleObj[i]?.SetActive(true);
            BottleSmashObj[i]?.SetActive(false);
            BottleSmashCount[i] = 0;
            // Brings the shards back together while the smash object is hidden, ready for the next
            // time it is shown.
            ResetShards(i);
        }

        SpeechMoving();
        // Also zeroes StarburstCount and shows the burst at the ranger, so neither needs a reset
        // of its own here.
        DestinationTargetsShoot();
        SetAll(PickUpGasObj, false);
        SetAll(PickUpGunClipsObj, false);
        SetAll(PickUpMediObj, false);
        SetAll(PickUpScrollsObj, false);
        SetAll(ArrowObj, false);
        // Zombies are switched on before they are reset, and stay in the scene from the first
        // stage; CountPickUp sets them walking when archery begins.
        foreach (var zombie in Zombies)
        {
            if (zombie != null)
            {
                zombie.GameObject.SetActive(true);
                zombie.ResetZombie();
            }
        }
    }

    protected override void OnDisable()
    {
        // The zombies stand apart from the guide's objects (a shot reaches a whole body only at its root),
        // so they go with the guide when the tutorial ends.
        foreach (var zombie in Zombies)
        {
            zombie?.GameObject.SetActive(false);
        }

        StarBurstObj?.SetActive(false);
        ResetSpeeches();
    }

    public void SpeechMoving() => Speech(TutorialSpeech.Moving);

    public void SpeechSelectHandgun() => Speech(TutorialSpeech.SelectHandgun);

    public void SpeechShootBottles() => Speech(TutorialSpeech.ShootBottles);

    public void SpeechDoubleTap() => Speech(TutorialSpeech.DoubleTap);

    public void SpeechSelectSensitivity() => Speech(TutorialSpeech.Sensitivity);

    public void SpeechPickUps() => Speech(TutorialSpeech.PickUps);

    public void SpeechGas() => Speech(TutorialSpeech.Gas);

    public void SpeechGunClips() => Speech(TutorialSpeech.GunClips);

    public void SpeechMediKits() => Speech(TutorialSpeech.MediKits);

    public void SpeechScrolls() => Speech(TutorialSpeech.Scrolls);

    public void SpeechArchery() => Speech(TutorialSpeech.Archery);

    public void SpeechSelectCompoundBow() => Speech(TutorialSpeech.SelectCompoundBow);

    public void SpeechShootArrows() => Speech(TutorialSpeech.ShootArrows);

    public void SpeechComplete() => Speech(TutorialSpeech.Complete);

    public void SpeechZombie() => Speech(TutorialSpeech.Zombie);

    /// <summary>Hides all fifteen bubbles.</summary>
    public void ResetSpeeches()
    {
        foreach (var bubble in SpeechObj)
        {
            bubble?.SetActive(false);
        }

        // Without this, a later request for the same bubble would return early in Speech and the
        // bubble would stay hidden.
        ShownSpeech = null;
    }

    public void DestinationTargetsShoot() => SendStarBurst(TargetsShootTransform);

    public void DestinationPickUps() => SendStarBurst(TentPickUpsTransform);

    protected override void Update()
    {
        if (OurMainLoop == null || !OurMainLoop.Tutorial)
        {
            return;
        }

        // The pause map lies over the hunt; a bubble drawn across it would hide the map.
        var paused = OurMainLoop.OurSceneController is { GamePaused: true };
        // Acts only when the pause state changes. ShownSpeech keeps its value meanwhile, so the
        // same bubble comes back when the pause ends.
        if (paused != _hiddenForPause)
        {
            _hiddenForPause = paused;
            if (ShownSpeech is { } shown)
            {
                SpeechObj[(int)shown]?.SetActive(!paused);
            }
        }

        // Returning here also freezes the frame counters below, so a pause uses up none of the
        // smash, resend or completion delays.
        if (paused)
        {
            return;
        }

        if (OurTutorialManWeaponState != null)
        {
            // Written on every unpaused tutorial frame, so a change made elsewhere lasts no longer
            // than until the next one.
            OurTutorialManWeaponState.UnlimitedClips = true;
        }

        if (StarBurstLookTransform != null && StarBurstObj is { ActiveSelf: true })
        {
            // The turn is per frame, not per second: at 6 degrees, 60 frames make a full circle.
            // The product turns the rays about their own Y axis.
            StarBurstLookTransform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, StarBurstSpinDegrees * MathF.PI / 180f);
        }

        for (var i = 1; i <= BottleCount; i++)
        {
            // The count rises only while the smash is showing, because the pattern is tested
            // first. It stays up for counts 1 to 150 and is hidden at 151; SetUp zeroes the count.
            if (BottleSmashObj[i] is { ActiveSelf: true } smash && ++BottleSmashCount[i] > SmashFrames)
            {
                smash.SetActive(false);
            }
        }

        // The flag is taken down as it is read, so the move to the supply stage happens once. The
        // supplies hidden by SetUp appear only now and cannot be collected early.
        if (OurGunAimer != null && OurGunAimer.AllBottlesShot)
        {
            OurGunAimer.AllBottlesShot = false;
            BottlesDid = false;
            PickUpsDid = true;
            SpeechPickUps();
            DestinationPickUps();
            SetAll(PickUpGasObj, true);
            SetAll(PickUpGunClipsObj, true);
            SetAll(PickUpMediObj, true);
            SetAll(PickUpScrollsObj, true);
        }

        if (BottlesDid)
        {
            BottleStage();
        }
        else if (PickUpsDid)
        {
            PickUpStage();
        }
        else if (ArcheryDid)
        {
            ArcheryStage();
        }
        else if (Completed)
        {
            CompleteStage();
        }
    }

    /// <summary>
    /// Leads the ranger to the range, then picks a hint by weapon and score. This method does not
    /// end the stage; Update does so when the gun aimer reports all bottles shot.
    /// </summary>
    private void BottleStage()
    {
        StarBurstRule(TargetsShootTransform);
        if (DistanceTo(TargetsShootTransform) >= RangeNear)
        {
            StarBurstObj?.SetActive(true);
            SpeechMoving();
            return;
        }

        StarBurstObj?.SetActive(false);
        // SetUp puts the gun in hand, so this hint shows only after both gun and compound bow have
        // been put away.
        if (OurTutorialManWeaponState != null && !OurTutorialManWeaponState.gunOn && !OurTutorialManWeaponState.CompoundBowOn)
        {
            SpeechSelectHandgun();
            return;
        }

        // A missing gun aimer counts as no bottle shot. Two or more hits bring up the sensitivity
        // hint, which stays until the stage ends.
        switch (OurGunAimer?.BootleShotCount ?? 0)
        {
            case 0:
                SpeechShootBottles();
                break;
            case 1:
                SpeechDoubleTap();
                break;
            default:
                SpeechSelectSensitivity();
                break;
        }
    }

    private void PickUpStage()
    {
        StarBurstRule(TentPickUpsTransform);
        if (DistanceTo(TentPickUpsTransform) < TentNear)
        {
            StarBurstObj?.SetActive(false);
        }
        else
        {
            // Away from the tent the general hint is requested each frame, before the supplies are
            // checked. A supply's own bubble can therefore stand only while the ranger is within
            // TentNear, where nothing replaces it until the next pick-up.
            StarBurstObj?.SetActive(true);
            SpeechPickUps();
        }

        PickUp(PickUpGasObj, TutorialSpeech.Gas, GasCanSfx);
        PickUp(PickUpGunClipsObj, TutorialSpeech.GunClips, GunClipSfx);
        PickUp(PickUpMediObj, TutorialSpeech.MediKits, MediKitSfx);
        PickUp(PickUpScrollsObj, TutorialSpeech.Scrolls, null);
    }

    private void PickUp(GameObject?[] supplies, TutorialSpeech speech, AudioSource? sound)
    {
        if (HumanTransform == null)
        {
            return;
        }

        foreach (var supply in supplies)
        {
            // The active test keeps a collected supply from being counted again on the next frame.
            // Reach is exclusive: at exactly 1.5 the supply stays where it is.
            if (supply == null || !supply.ActiveSelf || Vector3.Distance(supply.Transform.Position, HumanTransform.Position) >= PickUpReach)
            {
                continue;
            }

            supply.SetActive(false);
            Speech(speech);
            if (sound != null)
            {
                // The one source serves all supplies of its kind, so it is moved to the spot
                // before it plays.
                sound.Transform.Position = supply.Transform.Position;
                sound.Play();
            }

            // Comes after the supply's bubble, so on the tenth pick-up the archery bubble replaces
            // it within the same frame.
            CountPickUp();
        }
    }

    private void CountPickUp()
    {
        PickUpCount++;
        // True at the tenth supply. Testing PickUpsDid as well keeps the change of stage from
        // running twice, since the remaining PickUp calls of that frame still follow.
        if (PickUpCount > PickUpsToArchery - 1 && PickUpsDid)
        {
            PickUpsDid = false;
            ArcheryDid = true;
            AllArcheryObj?.SetActive(true);
            SpeechArchery();
            AllBottlesObj?.SetActive(false);
            AllBoxesObj?.SetActive(false);
            // PickUpStage may have just hidden the burst at the tent; this shows it again and
            // sends it back to the range.
            DestinationTargetsShoot();
            foreach (var zombie in Zombies)
            {
                if (zombie != null)
                {
                    zombie.Walking = true;
                }
            }
        }
    }

    private void ArcheryStage()
    {
        StarBurstRule(TargetsShootTransform);
        RangerDistance = DistanceTo(TargetsShootTransform);
        var ranger = OurAIHumanCharController;
        // Three hits are not enough while the touch archery view is still up; completion waits
        // until that object is missing or inactive.
        if (ranger != null && ranger.TutorialArcheryHits >= ArcheryHitsToFinish && (ranger.TouchScreenArcheryObj == null || !ranger.TouchScreenArcheryObj.ActiveSelf))
        {
            // Every zombie is told to fall, including those already down, so none is left walking
            // behind the completion bubble.
            foreach (var zombie in Zombies)
            {
                zombie?.Fall();
            }

            ArcheryDid = false;
            Completed = true;
            StarBurstObj?.SetActive(false);
            SpeechComplete();
            return;
        }

        for (var i = 0; i < Zombies.Length; i++)
        {
            // Skipping the fallen ones means a death flag that stays true brings its zombie down
            // once, not on every frame.
            if (Zombies[i] is { Fallen: false } zombie && ZombieDead(i + 1))
            {
                zombie.Fall();
            }
        }

        if (RangerDistance < ArcheryNear)
        {
            StarBurstObj?.SetActive(false);
            if (OurTutorialManWeaponState != null && OurTutorialManWeaponState.CompoundBowOn)
            {
                SpeechShootArrows();
            }
            else
            {
                SpeechSelectCompoundBow();
            }
        }
        else
        {
            StarBurstObj?.SetActive(true);
            SpeechArchery();
        }
    }

    // The completion bubble is a button bound to the director's end of the tutorial; with the mouse
    // captured for aiming a click cannot reach it, so after a moment any click or Enter does the same.
    private void CompleteStage()
    {
        // The first 29 calls return here, and input is looked at from the 30th on.
        if (++_completeFrames < CompleteClickDelay)
        {
            return;
        }

        var input = World.Input;
        // With the mouse free the player can press the bubble's button, so this path stays out of
        // the way and one click does not end the tutorial twice.
        if (input.MouseCaptured && (input.WasPressed(MouseButton.Left) || input.WasPressed(Key.Enter)))
        {
            OurMainLoop?.TutorialEnd();
        }
    }

    private bool ZombieDead(int number)
    {
        var ranger = OurAIHumanCharController;
        return ranger != null && number switch
        {
            1 => ranger.Zombie1Dead,
            2 => ranger.Zombie2Dead,
            3 => ranger.Zombie3Dead,
            _ => false,
        };
    }

    /// <summary>
    /// Keeps the burst running ahead by starting it again from the ranger whenever it arrives or
    /// has run too long. Counting goes on while the burst is hidden, but sending does not.
    /// </summary>
    private void StarBurstRule(Transform? goal)
    {
        if (StarburstCount < StarburstHold)
        {
            StarburstCount++;
        }

        if (StarBurstObj is not { ActiveSelf: true })
        {
            return;
        }

        // HasPath is needed as well as the distance, so an agent with no path is not taken to have
        // arrived.
        var arrived = StarBurstAgent != null && StarBurstAgent.HasPath && StarBurstAgent.RemainingDistance < StarburstArrive;
        // SendStarBurst sets the count back to 0, so a burst that stays visible and does not
        // arrive restarts every 80 frames.
        if (arrived || StarburstCount == StarburstResend)
        {
            SendStarBurst(goal);
        }
    }

    /// <summary>
    /// Puts the burst at the ranger and sends it to the goal. The agent is off while the transform
    /// is moved, then it is enabled and warped to the same place, so that agent and transform agree
    /// before the path is requested.
    /// </summary>
    private void SendStarBurst(Transform? goal)
    {
        StarburstCount = 0;
        if (StarBurstAgent != null)
        {
            StarBurstAgent.Enabled = false;
        }

        if (StarBurstTransform != null && HumanTransform != null)
        {
            StarBurstTransform.SetPositionAndRotation(HumanTransform.Position, HumanTransform.Rotation);
        }

        // Without a goal the burst runs to the last destination again.
        if (goal != null)
        {
            NavDestination = goal.Position;
        }

        StarBurstObj?.SetActive(true);
        if (StarBurstAgent != null)
        {
            StarBurstAgent.Enabled = true;
            if (HumanTransform != null)
            {
                StarBurstAgent.Warp(HumanTransform.Position);
            }

            StarBurstAgent.IsStopped = false;
            StarBurstAgent.SetDestination(NavDestination);
        }
    }

    /// <summary>
    /// A missing place or ranger reads as infinitely far, so the stages keep showing their travel
    /// hint and never treat the ranger as having arrived.
    /// </summary>
    private float DistanceTo(Transform? place) =>
        place == null || HumanTransform == null ? float.MaxValue : Vector3.Distance(place.Position, HumanTransform.Position);

    private void Speech(TutorialSpeech speech)
    {
        // The stages ask for their bubble on every frame. Leaving at once when it is already up
        // keeps the typing from starting over each time.
        if (ShownSpeech == speech)
        {
            return;
        }

        var shown = (int)speech;
        for (var i = 0; i < SpeechObj.Length; i++)
        {
            if (i != shown)
            {
                SpeechObj[i]?.SetActive(false);
            }
        }

        // A speech with no slot of its own shows nothing, yet it still hides the others and is
        // remembered as the current one.
        if (shown < SpeechObj.Length)
        {
            // The text is set as the bubble comes up, in the language the hunt began with, as the other hunt labels.
            if (SpeechTyping[shown] is { } typing && typing.OriginalText.Length > 0)
            {
                // Uses the language number of the running game, or the saved setting when the
                // director or its control scripts are missing. Only the first text is replaced,
                // and typing goes back to index 0 to begin with it.
                typing.OriginalText[0] = TutorialLabels.Text(speech, OurMainLoop?.OurGameControlScripts?.LanguageNo ?? Localization.SavedLanguage(World.Prefs));
                typing.currentlyDisplayingText = 0;
            }

            SpeechObj[shown]?.SetActive(true);
        }

        ShownSpeech = speech;

        // The general hint bubble below says how to move; once the guide's own bubbles take over from
        // that first lesson it would only repeat itself, so it goes.
        if (speech != TutorialSpeech.Moving)
        {
            OurMainLoop?.TutorialTeasersObj?.SetActive(false);
        }
    }

    private void ResetShards(int bottle)
    {
        var transforms = BottleShardTransform[bottle];
        var bodies = BottleShardRigidBody[bottle];
        for (var i = 0; i < transforms.Length; i++)
        {
            // Motion is cleared along with position; otherwise the shards would carry the speed of
            // their last burst into the next one.
            if (bodies[i] is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            if (transforms[i] is { } shard)
            {
                // Zero in local space gathers the shards at their parent's origin, wherever that
                // bottle stands.
                shard.LocalPosition = Vector3.Zero;
                shard.LocalRotation = Quaternion.Identity;
            }
        }
    }

    private static void SetAll(GameObject?[] objects, bool shown)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(shown);
        }
    }
}
