namespace Hunter.Platform;

/// <summary>Rigid bodies, colliders and ray casts of one world.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    public World World => _world;

    internal void Step(float deltaSeconds)
    {
        _ = deltaSeconds;
    }
}
