using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Swaps a body for its rag doll on death and removes the copy again.</summary>
public sealed class RagdollInstantiator : Component
{
    public GameObject? deadReplacement;
    public GameObject? dead;

    public void DestroyDie()
    {
        if (dead != null)
        {
            World.Destroy(dead);
            dead = null;
        }
    }
}
