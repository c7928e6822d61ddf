using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A snake that only slides along its one path, to the marker it was given.</summary>
public sealed class AIPythonCharacterController : Component
{
    public Transform? SnakeDestination;
    public NavAgent? AnimalAgent;

    protected override void Start()
    {
        AnimalAgent ??= GetComponent<NavAgent>();
        if (AnimalAgent != null && SnakeDestination != null)
        {
            AnimalAgent.SetDestination(SnakeDestination.Position);
        }
    }
}
