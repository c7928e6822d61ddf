using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>What the ranger's boots are on, for the sound of his steps.</summary>
public enum GroundKind
{
    Grass,
    Snow,
    Sand,
    Water,
}

/// <summary>The ranger's gun and footstep sounds, played on the messages of the weapon and the legs.</summary>
public sealed class SoundEffectController : Component
{
    public AudioSource? gunSource;
    public AudioSource? footSource;
    public AudioClip? fire;
    public AudioClip? Pistolfire;
    public AudioClip? reload;
    public AudioClip?[] footsteps = Array.Empty<AudioClip?>();

    /// <summary>Footsteps for each <see cref="GroundKind"/>; a kind without its own uses <see cref="footsteps"/>.</summary>
    public AudioClip?[][] groundFootsteps = Array.Empty<AudioClip?[]>();

    /// <summary>What the ground is at a point; without it every step sounds alike.</summary>
    public Func<Vector3, GroundKind>? GroundUnder;

    /// <summary>The ground of the last footstep played.</summary>
    public GroundKind LastStepGround { get; private set; }
    public WeaponStateController? weaponController;

    public void OnFire() => gunSource?.PlayOneShot(CrossbowOn ? Pistolfire : fire);

    public void OnReload() => gunSource?.PlayOneShot(CrossbowOn ? Pistolfire : reload);

    public void OnFootStrike(float speed)
    {
        if (footSource == null || footsteps.Length == 0)
        {
            return;
        }

        var table = footsteps;
        if (GroundUnder != null)
        {
            var ground = GroundUnder(Transform.Position);
            LastStepGround = ground;
            if ((int)ground < groundFootsteps.Length && groundFootsteps[(int)ground].Length == footsteps.Length)
            {
                // Tables of one length, so a step draws the same number as ever whatever the ground.
                table = groundFootsteps[(int)ground];
            }
        }

        footSource.PlayOneShot(table[World.Random.Range(0, table.Length)], Math.Min(speed + 0.3f, 1f));
    }

    private bool CrossbowOn => weaponController != null && weaponController.PistolCrossbowOn;
}
