using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The shared footstep clips every creature without its own draws from.</summary>
public sealed class AnimalsController : Component
{
    public AudioClip?[] AnimalFootsteps = Array.Empty<AudioClip?>();
}
