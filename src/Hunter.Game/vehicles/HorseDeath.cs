using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The horse's death and return: shot or blown up it plays its 1.5 s death, its rider (if he lives) lands
/// beside it, then it fades out, comes back at its start point and fades in again, 0.05 a frame.
/// </summary>
/// <remarks>The horse owns one and calls it at fixed points of its frame; the dying flags and the fade stay the horse's.</remarks>
public sealed class HorseDeath
{
    private readonly AHorseCharacterController _horse;

    public HorseDeath(AHorseCharacterController horse) => _horse = horse;

    public void Die()
    {
        var horse = _horse;
        if (horse.AnimalDying || horse.AnimalDead)
        {
            return;
        }

        if (horse.Mounted && horse.OurAIHumanCharController is { RangerDead: false })
        {
            // A rider who outlives his horse lands beside it rather than riding a corpse.
            horse.Riding.RiderLost();
            horse.Riding.PutRangerDown(horse.HorseTransform!.Position - horse.HorseTransform.Right * 1.6f);
        }

        horse.AnimalDying = true;
        horse.HorseClip = AHorseCharacterController.ClipDie;
        horse.HorseClipTime = 0f;
        horse.GroundSpeed = 0f;
        if (horse.HorseAgent != null)
        {
            horse.HorseAgent.Enabled = false;
        }

        horse.OurAnimalSFXController?.OnDie();
        horse.OurMainLoop?.SungaAwayTweenGUIObj?.SetActive(true);
        horse.HorseColliderObj?.SetActive(false);
    }

    // Dead: once the clip has played the horse fades out, then starts again at its start point.
    internal void DeathStep()
    {
        var horse = _horse;
        if (horse.AnimalDying && !horse.AnimalDead && horse.HorseClipTime >= AHorseCharacterController.DieSeconds)
        {
            horse.AnimalDead = true;
            horse.SimpleShadowObj?.SetActive(false);
            horse.RealShadowObj?.SetActive(false);
            SetFade(1f);
            return;
        }

        if (!horse.AnimalDead)
        {
            return;
        }

        SetFade(horse.AnimalFadeDead - 0.02f);
        if (horse.AnimalFadeDead > 0f)
        {
            return;
        }

        horse.HorseClip = AHorseCharacterController.ClipLocomotion;
        horse.HorseClipTime = 0f;
        horse.Restart();
    }

    internal void FadeInStep()
    {
        var horse = _horse;
        horse.HorseSplashObj?.SetActive(false);
        SetFade(horse.AnimalFadeDead + 0.05f);
        if (horse.AnimalFadeDead < 1f)
        {
            return;
        }

        if (horse.OurSceneController != null && horse.OurSceneController.ShadowsOn)
        {
            horse.SimpleShadowObj?.SetActive(true);
        }
    }

    // The see-through copy of the look while fading; the solid one once fully in and alive.
    internal void SetFade(float alpha)
    {
        var horse = _horse;
        horse.AnimalFadeDead = Math.Clamp(alpha, 0f, 1f);
        var solid = horse.AnimalFadeDead >= 1f && !horse.AnimalDead;
        var material = solid ? horse.HorseMaterial : horse.HorseFadeMaterial;
        if (horse.HorseFadeMaterial != null)
        {
            horse.HorseFadeMaterial.Color = Color4.White.WithAlpha(horse.AnimalFadeDead);
        }

        if (material == null)
        {
            return;
        }

        foreach (var renderer in horse.HorseRenderers)
        {
            renderer.Material = material;
        }
    }
}
