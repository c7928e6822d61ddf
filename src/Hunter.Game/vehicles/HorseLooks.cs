using System.Numerics;

namespace Hunter.Game.Vehicles;

/// <summary>
/// Draws the horse's and its rider's clips by turning their parts each frame: the legs by the gait's
/// cycle, the body's rise and pitch, the neck's nod, the tail's sway, the fall on its side when it dies;
/// the rider swinging up, sitting, bobbing with the gait, patting the neck and sliding down again.
/// </summary>
public static class HorseLooks
{
    public static void Pose(AHorseCharacterController horse)
    {
        var gait = horse.Gait;
        var phase = horse.StridePhase;
        for (var leg = 0; leg < 4; leg++)
        {
            var upper = horse.LegTransforms[leg];
            if (upper == null)
            {
                continue;
            }

            var swing = HorseGaits.Swing(gait, leg, phase, out var fold);

            // A fore knee folds backward, a hind hock forward.
            var fore = leg < 2;
            upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
            var knee = horse.KneeTransforms[leg];
            if (knee != null)
            {
                knee.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (fore ? 1.3f : -0.9f) * fold);
            }
        }

        var pose = horse.BodyPoseTransform;
        if (pose != null)
        {
            var lift = HorseGaits.BodyLift(gait, phase);
            var pitch = gait == HorseGait.Gallop ? 0.08f * MathF.Sin(2f * MathF.PI * phase) : 0f;
            var roll = 0f;
            var drop = 0f;
            if (horse.AnimalDying || horse.AnimalDead)
            {
                // It sinks onto its side.
                var s = Math.Clamp(horse.HorseClipTime / AHorseCharacterController.DieSeconds, 0f, 1f);
                roll = 1.45f * s * s;
                drop = 0.55f * s;
            }

            pose.LocalPosition = new Vector3(0f, lift - drop, 0f);
            pose.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        }

        var neck = horse.NeckTransform;
        if (neck != null)
        {
            var nod = gait switch
            {
                HorseGait.Walk => 0.08f * MathF.Sin(4f * MathF.PI * phase),
                HorseGait.Gallop => 0.18f * MathF.Sin(2f * MathF.PI * phase + 1f),
                HorseGait.Trot => 0.03f * MathF.Sin(4f * MathF.PI * phase),
                _ => 0f,
            };
            neck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f + nod);
        }

        var tail = horse.TailTransform;
        if (tail != null)
        {
            var sway = 0.2f * MathF.Sin(2f * MathF.PI * phase);
            var raised = gait == HorseGait.Gallop ? 0.6f : gait == HorseGait.Trot ? 0.3f : 0f;
            tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sway) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f + raised);
        }

        RiderPose(horse, pose?.LocalPosition.Y ?? 0f);
    }

    private static void RiderPose(AHorseCharacterController horse, float bodyLift)
    {
        var pose = horse.HumanSubPose;
        if (pose == null)
        {
            return;
        }

        var t = horse.RiderClipTime;
        var offset = new Vector3(0f, bodyLift, 0f);
        var rotation = Quaternion.Identity;
        switch (horse.RiderClip)
        {
            case AHorseCharacterController.ClipMount:
                {
                    // From standing at the horse's left, up and over into the saddle.
                    var s = Math.Clamp(t / AHorseCharacterController.MountSeconds, 0f, 1f);
                    offset += new Vector3(-0.8f * (1f - s), -1.2f * (1f - s) + 0.35f * MathF.Sin(MathF.PI * s), 0f);
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f * MathF.Sin(MathF.PI * s));
                    break;
                }

            case AHorseCharacterController.ClipDismount:
                {
                    // Over the horse's left side and down to the ground.
                    var s = Math.Clamp(t / AHorseCharacterController.DismountSeconds, 0f, 1f);
                    offset += new Vector3(-1.4f * s, 0.3f * MathF.Sin(MathF.PI * s) - 1.2f * s * s, 0f);
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f * MathF.Sin(MathF.PI * s));
                    break;
                }

            case AHorseCharacterController.ClipRide:
                {
                    // Leaning into the ride, more at a gallop, rising with the trot.
                    var lean = horse.Gait == HorseGait.Gallop ? 0.35f : horse.Gait == HorseGait.Trot ? 0.15f : 0.05f;
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean);
                    if (horse.Gait == HorseGait.Trot)
                    {
                        offset += new Vector3(0f, 0.06f * MathF.Abs(MathF.Sin(2f * MathF.PI * horse.StridePhase)), 0f);
                    }

                    break;
                }

            case AHorseCharacterController.ClipPat:
                {
                    // Bending forward to the neck and back up.
                    var s = Math.Clamp(t / AHorseCharacterController.PatSeconds, 0f, 1f);
                    rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f * MathF.Sin(MathF.PI * s));
                    break;
                }
        }

        pose.LocalPosition = offset;
        pose.LocalRotation = rotation;
    }
}
