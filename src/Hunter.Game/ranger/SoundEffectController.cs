/*
 * Answers OnFire, OnReload and OnFootStrike with one-shot clips, reading the weapon controller's
 * PistolCrossbowOn at each shot or reload, so a weapon switch needs no notice here.
 */
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>The ranger's gun and footstep sounds, played on the messages of the weapon and the legs.</summary>
public sealed class SoundEffectController : Component
{
    public AudioSource? gunSource;
    public AudioSource? footSource;
    public AudioClip? fire;
    public AudioClip? Pistolfire;
    public AudioClip? reload;
    public AudioClip?[] footsteps = Array.Empty<AudioClip?>();
    public WeaponStateController? weaponController;

    public void OnFire() => gunSource?.PlayOneShot(CrossbowOn ? Pistolfire : fire);

    public void OnReload() => gunSource?.PlayOneShot(CrossbowOn ? Pistolfire : reload);

    public void OnFootStrike(float speed)
    {
        if (footSource == null || footsteps.Length == 0)
        {
            return;
        }

        // Volume is the speed plus 0.3, capped at 1: speed 0.2 plays at 0.5, 0.7 or more at full.
        footSource.PlayOneShot(footsteps[World.Random.Range(0, footsteps.Length)], Math.Min(speed + 0.3f, 1f));
    }

    private bool CrossbowOn => weaponController != null && weaponController.PistolCrossbowOn;
}
