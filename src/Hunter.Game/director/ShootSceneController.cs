using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>A shooting gallery's hit effect: a puff where the shot landed, facing back along the shot, and the knock of the hit.</summary>
public sealed class ShootSceneController : Component
{
    public const float HitVolume = 0.6f;

    public GameObject? hitParticles;
    public AudioClip? hitSound;

    /// <summary>Plays the hit sound; it is moved to each hit point.</summary>
    public AudioSource? hitSource;

    /// <summary>Hits answered since the gallery was built.</summary>
    public int HitCount;

    public void OnHit(RayAndHit rayAndHit)
    {
        if (rayAndHit == null)
        {
            return;
        }

        HitCount++;
        var point = rayAndHit.Hit.Point;
        if (hitParticles != null)
        {
            var back = rayAndHit.Direction.LengthSquared() > 1e-8f ? -Vector3.Normalize(rayAndHit.Direction) : Vector3.UnitZ;
            var up = MathF.Abs(Vector3.Dot(back, Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            // The template is kept switched off; the copy is the one that shows.
            World.Instantiate(hitParticles, point, Transform.LookRotation(back, up), GameObject).SetActive(true);
        }

        if (hitSound != null && hitSource != null)
        {
            hitSource.Transform.Position = point;
            hitSource.PlayOneShot(hitSound, HitVolume);
        }
    }
}
