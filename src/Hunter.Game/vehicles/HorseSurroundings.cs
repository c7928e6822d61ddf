/*
 * Three independent steps that switch scene objects and navigation according to where the horse
 * stands. Each reads the horse component afresh and writes its result back there or onto the scene
 * objects it refers to, so this class holds nothing but that reference. None relies on another
 * having run, and each returns early when an object it needs is missing.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>What the horse's surroundings do to it: the splash in shallow water, the portal mirror it keeps away from, the snow round its rider.</summary>
public sealed class HorseSurroundings
{
    private readonly AHorseCharacterController _horse;

    public HorseSurroundings(AHorseCharacterController horse) => _horse = horse;

    // Snow country: the flakes fall round the rider within 115 m of its centre, as they do round him on foot.
    public void SnowStep()
    {
        var snow = _horse.SnowObj;
        var area = _horse.OurAIHumanCharController?.SnowAreaTransform;
        if (snow == null)
        {
            return;
        }

        // The `or` joins the two game patterns only, so the mounted, null and distance tests apply
        // in both games.
        var show = _horse.Mounted && area != null && _horse.HorseTransform != null && _horse.OurMainLoop is { KorvathGame: true } or { BrimlowGame: true }
            && Vector3.Distance(_horse.HorseTransform.Position, area.Position) < AHorseCharacterController.SnowRadius;
        if (show != snow.ActiveSelf)
        {
            snow.SetActive(show);
        }

        if (show && _horse.SnowHolder != null)
        {
            // The holder follows the horse only while snow shows; the flakes' own object is left
            // alone.
            _horse.SnowHolder.Position = _horse.HorseTransform!.Position;
        }
    }

    public void MirrorStep()
    {
        if (_horse.OurMainLoop is not { KorvathGame: true } || _horse.HorseAgent == null || _horse.HorseTransform == null)
        {
            return;
        }

        var mirror = _horse.OurMainLoop.OurAIPortalMirror;
        if (mirror == null || !mirror.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Exactly 8 m still counts as near. While near, the agent no longer moves the transform;
        // beyond that the next call hands it back.
        var near = Vector3.Distance(mirror.Transform.Position, _horse.HorseTransform.Position) <= 8f;
        _horse.HorseMirrorStop = near;
        _horse.HorseAgent.UpdatePosition = !near;
    }

    public void WaterStep()
    {
        // The count advances even without a transform; only every WaterCheckFrames-th call gets
        // through to the raycast.
        if (++_horse.WaterCheckCount % AHorseCharacterController.WaterCheckFrames != 0 || _horse.HorseTransform == null)
        {
            return;
        }

        _horse.WaterCheckCount = 0;
        var splash = _horse.HorseSplashObj;
        if (splash == null)
        {
            return;
        }

        var from = _horse.HorseTransform.Position;
        // Only the first hit counts, so ground lying above the water turns the splash off.
        if (_horse.World.Physics.Raycast(from, -Vector3.UnitY, 10f, out var hit, Hunter.Game.Content.WorldLayers.GroundMask, hitTriggers: true) && hit.Tag == GameTags.Water)
        {
            var at = splash.Transform.Position;
            splash.Transform.Position = new Vector3(at.X, hit.Point.Y + 0.03f, at.Z);
            splash.SetActive(true);
        }
        else
        {
            splash.SetActive(false);
        }
    }
}
