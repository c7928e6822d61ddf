/*
 * Builds the ranger's animation clips in code and registers the looping ones, with their speeds,
 * as leg motions. AddClips is the entry point: Idle, Cycle and Crouch each assemble a looping clip
 * from shared helpers for trunk, legs, arms, upper body and feet, while the weapon and throwing
 * moves are keyed inline. The looping clips all key the same set of bones, so changing from one to
 * another leaves no bone in the earlier clip's pose. Their last key repeats the first, which hides
 * the seam of the loop.
 */
using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The ranger's clips, keyframed by hand: walk and run cycles with and without the gun, and the weapon moves.</summary>
public static partial class RangerRig
{
    /// <summary>
    /// Clip lengths are in seconds for one full cycle, that is, a step of each leg. The run without
    /// the gun shortens RunLength to 0.9 of it, about 0.59 s.
    /// </summary>
    private const float WalkLength = 1.0f;
    private const float RunLength = 0.66f;
    private const float SneakLength = 1.3f;
    private const float SneakSpeed = 1.0f;

    // The crouch: hips this far down, thighs forward, knees folded so the boots still meet the ground.
    private const float CrouchDrop = 0.24f;
    /// <summary>
    /// Angles are in degrees about X, where a negative thigh angle brings the leg forward. Thigh
    /// and knee add up to -52 + 84 = 32, so CrouchLeg turns the boot by -32 to level it when
    /// standing still. The drop of the hips belongs to these two angles: change one and the boots
    /// no longer meet the ground.
    /// </summary>
    private const float CrouchThigh = -52f;
    private const float CrouchKnee = 84f;
    private const float CrouchLean = 24f;
    /// <summary>
    /// Left upper arm pose while the gun is held. The armed loops, the end of the draw, the start
    /// of the holster and both ends of the reload share it, so the arm doesn't jump where one clip
    /// hands over to another.
    /// </summary>
    private static readonly Vector3 LeftGrip = new(-78f, 38f, 0f);

    /// <summary>
    /// Fills both sides together: each motion refers by name to a clip added to the animation here,
    /// and its number is the speed that clip stands for, 0 for a stand. Motions are split into an
    /// armed and an unarmed group, with crouched ones flagged, so a new gait needs a clip and a
    /// motion in each group it should serve. The armed group is the one active at the start.
    /// </summary>
    private static void AddClips(Animation animation, LegAnimator legs)
    {
        animation.AddClip(Idle(RangerClips.Idle, true));
        animation.AddClip(Idle(RangerClips.IdleNoGun, false));
        animation.AddClip(Cycle(RangerClips.WalkForward, WalkLength, 24f, 35f, 18f, 0.025f, 3f, true));
        animation.AddClip(Cycle(RangerClips.WalkForwardNoGun, WalkLength, 26f, 38f, 22f, 0.025f, 3f, false));
        animation.AddClip(Cycle(RangerClips.RunForward, RunLength, 38f, 70f, 25f, 0.05f, 10f, true));
        animation.AddClip(Cycle(RangerClips.RunForwardNoGun, RunLength * 0.9f, 48f, 85f, 50f, 0.06f, 14f, false));
        legs.motions.Add(new MotionCycle(RangerClips.Idle, RangerClips.AimGroup, 0f));
        legs.motions.Add(new MotionCycle(RangerClips.WalkForward, RangerClips.AimGroup, 1.2f));
        legs.motions.Add(new MotionCycle(RangerClips.RunForward, RangerClips.AimGroup, WeaponStateController.DefaultSpeedWithGun));
        legs.motions.Add(new MotionCycle(RangerClips.IdleNoGun, RangerClips.NoAimGroup, 0f));
        legs.motions.Add(new MotionCycle(RangerClips.WalkForwardNoGun, RangerClips.NoAimGroup, 1.4f));
        legs.motions.Add(new MotionCycle(RangerClips.RunForwardNoGun, RangerClips.NoAimGroup, WeaponStateController.DefaultSpeedWithoutGun));
        animation.AddClip(Crouch(RangerClips.SneakIdle, 0f, true));
        animation.AddClip(Crouch(RangerClips.SneakForward, SneakLength, true));
        animation.AddClip(Crouch(RangerClips.SneakIdleNoGun, 0f, false));
        animation.AddClip(Crouch(RangerClips.SneakForwardNoGun, SneakLength, false));
        legs.motions.Add(new MotionCycle(RangerClips.SneakIdle, RangerClips.AimGroup, 0f, crouched: true));
        legs.motions.Add(new MotionCycle(RangerClips.SneakForward, RangerClips.AimGroup, SneakSpeed, crouched: true));
        legs.motions.Add(new MotionCycle(RangerClips.SneakIdleNoGun, RangerClips.NoAimGroup, 0f, crouched: true));
        legs.motions.Add(new MotionCycle(RangerClips.SneakForwardNoGun, RangerClips.NoAimGroup, SneakSpeed, crouched: true));
        legs.activeGroup = RangerClips.AimGroup;

        // Draw and holster mirror each other: both upper arms go between zero and the armed pose
        // that Arms holds. Keep their end keys equal to that pose when changing either.
        var draw = new AnimationClip(RangerClips.GunOn, 0.35f);
        draw.Bone(RightUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.35f, new Vector3(AimArm, 0f, 0f));
        draw.Bone(LeftUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.35f, LeftGrip);
        animation.AddClip(draw);

        var holster = new AnimationClip(RangerClips.GunOff, 0.35f);
        holster.Bone(RightUpperArm).Rotation(0f, new Vector3(AimArm, 0f, 0f)).Rotation(0.35f, Vector3.Zero);
        holster.Bone(LeftUpperArm).Rotation(0f, LeftGrip).Rotation(0.35f, Vector3.Zero);
        animation.AddClip(holster);

        // Starts and ends in the armed pose, so it can return to an armed loop without a jump.
        // Equal keys at 0.2 and 0.6 s hold the right arm still while the left hand works, reaching
        // its last working pose at 0.45 s.
        var reload = new AnimationClip(RangerClips.Reload, 0.8f);
        reload.Bone(RightUpperArm).Rotation(0f, new Vector3(AimArm, 0f, 0f)).Rotation(0.2f, new Vector3(-40f, 25f, 0f)).Rotation(0.6f, new Vector3(-40f, 25f, 0f)).Rotation(0.8f, new Vector3(AimArm, 0f, 0f));
        reload.Bone(RightForearm).Rotation(0f, Vector3.Zero).Rotation(0.2f, new Vector3(-45f, 0f, 0f)).Rotation(0.6f, new Vector3(-45f, 0f, 0f)).Rotation(0.8f, Vector3.Zero);
        reload.Bone(LeftUpperArm).Rotation(0f, LeftGrip).Rotation(0.3f, new Vector3(-30f, 45f, 0f)).Rotation(0.45f, new Vector3(-50f, 45f, 0f)).Rotation(0.8f, LeftGrip);
        reload.Bone(Head).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(25f, 10f, 0f)).Rotation(0.6f, new Vector3(25f, 10f, 0f)).Rotation(0.8f, Vector3.Zero);
        animation.AddClip(reload);

        // Unlike the reload, these keys start and end at zero instead of AimArm, so the clip holds
        // only the kick: 14 degrees at the upper arm and 10 at the forearm, reached in 0.04 s and
        // eased out by 0.25 s.
        var fire = new AnimationClip(RangerClips.Fire, 0.25f);
        fire.Bone(RightUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.04f, new Vector3(-14f, 0f, 0f)).Rotation(0.25f, Vector3.Zero);
        fire.Bone(RightForearm).Rotation(0f, Vector3.Zero).Rotation(0.04f, new Vector3(-10f, 0f, 0f)).Rotation(0.25f, Vector3.Zero);
        animation.AddClip(fire);

        // A left-handed throw, so the right arm has no keys here. The spine winds back until 0.2 s
        // and swings through by 0.4 s, in step with the arm.
        var toss = new AnimationClip(RangerClips.Throw, 0.6f);
        toss.Bone(Spine).Rotation(0f, Vector3.Zero).Rotation(0.2f, new Vector3(-15f, -10f, 0f)).Rotation(0.4f, new Vector3(20f, 10f, 0f)).Rotation(0.6f, Vector3.Zero);
        toss.Bone(LeftUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.2f, new Vector3(-150f, 0f, 0f)).Rotation(0.4f, new Vector3(-60f, 0f, 0f)).Rotation(0.6f, Vector3.Zero);
        animation.AddClip(toss);

        // The overhand lob of field items: wind up behind the head, the item leaves the hand at 0.52 s.
        var lob = new AnimationClip(RangerClips.KorvathThrow, 0.9f);
        // Spine, upper arm and forearm share the key at 0.52 s, the moment of release, so they
        // must be moved together if that time changes.
        lob.Bone(Spine).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-12f, -20f, 0f)).Rotation(0.52f, new Vector3(15f, 15f, 0f)).Rotation(0.9f, Vector3.Zero);
        lob.Bone(RightUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-170f, 0f, 0f)).Rotation(0.52f, new Vector3(-95f, 0f, 0f)).Rotation(0.7f, new Vector3(-45f, 0f, 0f)).Rotation(0.9f, Vector3.Zero);
        lob.Bone(RightForearm).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-70f, 0f, 0f)).Rotation(0.52f, new Vector3(-10f, 0f, 0f)).Rotation(0.9f, Vector3.Zero);
        animation.AddClip(lob);
    }

    /// <summary>
    /// A standing loop that breathes: the hips sink by 0.01 and the spine bends 2 degrees at the
    /// halfway point, 1.2 s. The legs don't move but are still keyed, with two equal keys, to clear
    /// whatever a stride left in them.
    /// </summary>
    private static AnimationClip Idle(string name, bool gun)
    {
        var clip = new AnimationClip(name, 2.4f, WrapMode.Loop);
        clip.Bone(Hips).Position(0f, new Vector3(0f, HipHeight, 0f)).Position(1.2f, new Vector3(0f, HipHeight - 0.01f, 0f)).Position(2.4f, new Vector3(0f, HipHeight, 0f));
        clip.Bone(Spine).Rotation(0f, Vector3.Zero).Rotation(1.2f, new Vector3(2f, 0f, 0f)).Rotation(2.4f, Vector3.Zero);
        foreach (var leg in new[] { LeftThigh, RightThigh })
        {
            clip.Bone(leg).Rotation(0f, Vector3.Zero).Rotation(2.4f, Vector3.Zero);
        }

        foreach (var shin in new[] { LeftShin, RightShin })
        {
            clip.Bone(shin).Rotation(0f, new Vector3(3f, 0f, 0f)).Rotation(2.4f, new Vector3(3f, 0f, 0f));
        }

        Arms(clip, gun, 2.4f, 3f, 8f);
        UpperRest(clip, 2.4f);
        FeetLevel(clip, 2.4f);
        return clip;
    }

    /// <summary>A stride: thighs swing, shins fold on the back swing, hips bob twice, spine leans, arms swing or aim.</summary>
    private static AnimationClip Cycle(string name, float length, float thighSwing, float kneeFold, float armSwing, float bob, float lean, bool gun)
    {
        // The legs run the same curve half a cycle apart through the phases 0 and 0.5. The elbow
        // bend follows the knee fold, so a harder run also bends the arms more; with the gun, Arms
        // ignores both arm values.
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        Trunk(clip, length, HipHeight, bob, lean);
        Leg(clip, LeftThigh, LeftShin, length, thighSwing, kneeFold, 0f);
        Leg(clip, RightThigh, RightShin, length, thighSwing, kneeFold, 0.5f);
        Arms(clip, gun, length, armSwing, kneeFold * 0.7f);
        UpperRest(clip, length);
        FeetLevel(clip, length);
        return clip;
    }

    /// <summary>
    /// The sneak: low hips, bent knees, the body leant forward over short, careful steps; a length of 0
    /// makes the crouched stand.
    /// </summary>
    private static AnimationClip Crouch(string name, float length, bool gun)
    {
        var moving = length > 0f;
        // The stand can't keep a length of 0, since its keys would all fall at the same time, so
        // it takes the 2.4 s of the upright idle. Its leg swing of 0 then makes the five leg keys
        // equal.
        var clipLength = moving ? length : 2.4f;
        var clip = new AnimationClip(name, clipLength, WrapMode.Loop);
        Trunk(clip, clipLength, HipHeight - CrouchDrop, moving ? 0.02f : 0.008f, CrouchLean);
        CrouchLeg(clip, LeftThigh, LeftShin, LeftFoot, clipLength, moving ? 18f : 0f, 0f);
        CrouchLeg(clip, RightThigh, RightShin, RightFoot, clipLength, moving ? 18f : 0f, 0.5f);
        Arms(clip, gun, clipLength, moving ? 12f : 3f, 40f);
        UpperRest(clip, clipLength);
        return clip;
    }

    // The hips at their height dip by the bob twice a cycle, at each footfall; the spine holds its lean.
    private static void Trunk(AnimationClip clip, float length, float height, float bob, float lean)
    {
        // Keys fall on quarters of the cycle: a 1 s walk with a bob of 0.025 is lowest at 0.25 and
        // 0.75 s.
        var q = length / 4f;
        clip.Bone(Hips)
            .Position(0f, new Vector3(0f, height, 0f))
            .Position(q, new Vector3(0f, height - bob, 0f))
            .Position(2f * q, new Vector3(0f, height, 0f))
            .Position(3f * q, new Vector3(0f, height - bob, 0f))
            .Position(length, new Vector3(0f, height, 0f));
        clip.Bone(Spine).Rotation(0f, new Vector3(lean, 0f, 0f)).Rotation(length, new Vector3(lean, 0f, 0f));
    }

    /// <summary>
    /// Phase is a fraction of a cycle, not an angle. With a swing of 18 and phase 0, the thigh keys
    /// are -70, -52, -34, -52, -70 and the knee keys 84, 98.4, 84, 84, 84.
    /// </summary>
    private static void CrouchLeg(AnimationClip clip, string thigh, string shin, string foot, float length, float swing, float phase)
    {
        var t = clip.Bone(thigh);
        var s = clip.Bone(shin);
        var f = clip.Bone(foot);
        for (var i = 0; i <= 4; i++)
        {
            var time = i * length / 4f;
            var p = (i / 4f + phase) * MathF.Tau;
            var thighAngle = CrouchThigh - swing * MathF.Cos(p);

            // The knee lifts the foot on the forward swing; the boot stays level with the ground.
            var kneeAngle = CrouchKnee + swing * 0.8f * Math.Max(0f, MathF.Sin(p));
            t.Rotation(time, new Vector3(thighAngle, 0f, 0f));
            s.Rotation(time, new Vector3(kneeAngle, 0f, 0f));
            // Thigh, knee and boot turn about X alone, so their angles simply add and the negated
            // sum cancels the tilt: -70 + 84 gives a boot angle of -14.
            f.Rotation(time, new Vector3(-(thighAngle + kneeAngle), 0f, 0f));
        }
    }

    // Head look bends these on top of the pose each frame, so every cycle sets them afresh.
    private static void UpperRest(AnimationClip clip, float length)
    {
        foreach (var bone in new[] { Chest, Neck, Head })
        {
            clip.Bone(bone).Rotation(0f, Vector3.Zero).Rotation(length, Vector3.Zero);
        }
    }

    // The crouch tilts the boots to keep them flat; the upright clips set them back.
    private static void FeetLevel(AnimationClip clip, float length)
    {
        foreach (var bone in new[] { LeftFoot, RightFoot })
        {
            clip.Bone(bone).Rotation(0f, Vector3.Zero).Rotation(length, Vector3.Zero);
        }
    }

    /// <summary>
    /// Five keys cover the cycle, the last a full turn after the first and so equal to it. A swing
    /// of 24 and fold of 35 at phase 0 give thigh keys -24, 0, 24, 0, -24 and knee keys 5, 40, 5,
    /// 5, 5. The constant 5 keeps the knee from ever locking straight.
    /// </summary>
    private static void Leg(AnimationClip clip, string thigh, string shin, float length, float swing, float fold, float phase)
    {
        var t = clip.Bone(thigh);
        var s = clip.Bone(shin);
        for (var i = 0; i <= 4; i++)
        {
            var time = i * length / 4f;
            var p = (i / 4f + phase) * MathF.Tau;
            t.Rotation(time, new Vector3(-swing * MathF.Cos(p), 0f, 0f));

            // The knee folds most as the leg passes under the body on its way forward.
            s.Rotation(time, new Vector3(5f + fold * Math.Max(0f, MathF.Sin(p)), 0f, 0f));
        }
    }

    private static void Arms(AnimationClip clip, bool gun, float length, float swing, float elbow)
    {
        // The armed pose is held still through the whole loop, so swing and elbow have no effect
        // here.
        if (gun)
        {
            clip.Bone(RightUpperArm).Rotation(0f, new Vector3(AimArm, 0f, 0f)).Rotation(length, new Vector3(AimArm, 0f, 0f));
            clip.Bone(RightForearm).Rotation(0f, Vector3.Zero).Rotation(length, Vector3.Zero);
            clip.Bone(LeftUpperArm).Rotation(0f, LeftGrip).Rotation(length, LeftGrip);
            clip.Bone(LeftForearm).Rotation(0f, new Vector3(-12f, 0f, 0f)).Rotation(length, new Vector3(-12f, 0f, 0f));
            return;
        }

        // The phases are the reverse of those Cycle and Crouch give the legs, so each arm swings
        // with the opposite leg.
        foreach (var (upper, fore, phase) in new[] { (LeftUpperArm, LeftForearm, 0.5f), (RightUpperArm, RightForearm, 0f) })
        {
            var u = clip.Bone(upper);
            var f = clip.Bone(fore);
            for (var i = 0; i <= 4; i++)
            {
                var time = i * length / 4f;
                var p = (i / 4f + phase) * MathF.Tau;
                u.Rotation(time, new Vector3(-swing * MathF.Cos(p), 0f, upper == LeftUpperArm ? -6f : 6f));
                // The forearm keeps one bend for the whole cycle. The cap limits it to -43
                // degrees; the unarmed run, with 85 * 0.7 = 59.5, stays below the cap and gets
                // -37.75.
                f.Rotation(time, new Vector3(-Math.Min(elbow, 70f) * 0.5f - 8f, 0f, 0f));
            }
        }
    }
}
