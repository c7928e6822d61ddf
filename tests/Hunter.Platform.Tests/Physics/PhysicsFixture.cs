/*
 * Gives the physics tests a fresh world with a fixed default seed and a host that advances it on
 * request. Tests add ground and boxes first, then call Run, and query through Physics.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>A world with optional ground, stepped through the headless host.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture(int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public PhysicsWorld Physics => World.Physics;

    /// <summary>Ground sloping up along +X by the given rise per metre (0 = flat), starting at y = 0 on x = origin.</summary>
    public HeightField AddGround(int samples = 65, float spacing = 2f, float slope = 0f, float originX = -64f, float originZ = -64f)
    {
        // The samples span (samples - 1) * spacing metres, so the defaults cover 64 * 2 = 128 m,
        // from -64 to 64.
        var field = new HeightField(samples, spacing, new Vector3(originX, 0f, originZ));
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
            {
                // With slope 0.5 and spacing 2, sample x = 3 is 3 m high.
                field[x, z] = slope * x * spacing;
            }
        }

        field.MarkChanged();
        var ground = World.CreateObject("Ground");
        ground.AddComponent<TerrainCollider>().HeightField = field;
        return field;
    }

    /// <summary>
    /// The position is the box's centre. Without a body the box is static scenery; with one it is
    /// simulated under gravity until the caller changes that.
    /// </summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool body = false)
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        if (body)
        {
            obj.AddComponent<RigidBody>();
        }

        return obj;
    }

    public void Run(int frames) => Host.StepFrames(frames);
}
