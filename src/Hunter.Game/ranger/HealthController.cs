using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Shows a hit on a shootable object: an effect stuck where the shot went in, and a sound.</summary>
public sealed class HealthController : Component
{
    public GameObject? hitParticles;
    public AudioClip? hitSound;
    public AudioSource? hitSource;

    public void OnHit(RayAndHit rayAndHit)
    {
        var hit = rayAndHit.Hit;
        if (hitParticles != null)
        {
            var rotation = Hunter.Platform.Transform.LookRotation(-rayAndHit.Direction, System.Numerics.Vector3.UnitY);
            // Templates are kept switched off; the copy is the one that shows.
            World.Instantiate(hitParticles, hit.Point, rotation, hit.GameObject).SetActive(true);
        }

        if (hitSound != null && hitSource != null)
        {
            hitSource.Transform.Position = hit.Point;
            hitSource.PlayOneShot(hitSound, 0.6f);
        }
    }
}
