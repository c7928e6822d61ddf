using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

/// <summary>
/// The engine keeps spare contacts in one pool for every world in the process, so these run on their own:
/// another world stepping at the same time would drain the pool and make the probe pay for refills.
/// </summary>
[CollectionDefinition(nameof(SwitchingAllocationTests), DisableParallelization = true)]
[Collection(nameof(SwitchingAllocationTests))]
public sealed class SwitchingAllocationTests
{
    [Fact]
    public void SwitchingAnAreaOffAndOnAllocatesNothingOnceWarm()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var area = ColliderSwitchingTests.BuildArea(fixture, 50);
        var hut = fixture.World.CreateObject("hut", area);
        hut.Transform.Position = new Vector3(60f, 0f, 0f);
        var floor = new Mesh("floor")
        {
            Vertices = [new(-2f, 0.2f, -2f), new(2f, 0.2f, -2f), new(2f, 0.2f, 2f), new(-2f, 0.2f, 2f)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        floor.Commit();
        hut.AddComponent<MeshCollider>().Mesh = floor;
        var crate = fixture.Box("crate", new Vector3(4f, 3f, 4f), Vector3.One, body: true);
        fixture.Run(60);

        void Cycle()
        {
            area.SetActive(false);
            fixture.Physics.Raycast(new Vector3(4f, 10f, 4f), -Vector3.UnitY, 20f);
            fixture.Run(1);
            area.SetActive(true);
            fixture.Physics.Raycast(new Vector3(4f, 10f, 4f), -Vector3.UnitY, 20f);
            fixture.Run(1);
        }

        Cycle();
        void HundredCycles()
        {
            for (var i = 0; i < 100; i++)
            {
                Cycle();
            }
        }

        Assert.Equal(0, Allocations.Least(HundredCycles));
        Assert.True(crate.Transform.Position.Y > 0f);
    }

    [Fact]
    public void SwitchingCratesOffAndOnAllocatesNothingOnceWarm()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var crates = fixture.World.CreateObject("Crates");
        for (var i = 0; i < 10; i++)
        {
            fixture.Box("crate" + i, new Vector3(i * 3f, 0.5f, 0f), Vector3.One, body: true).SetParent(crates);
        }

        // A creature moved by code, with its hit box on a child.
        var creature = fixture.World.CreateObject("creature", crates);
        creature.Transform.Position = new Vector3(0f, 4f, 6f);
        creature.AddComponent<RigidBody>().IsKinematic = true;
        fixture.World.CreateObject("hitbox", creature).AddComponent<BoxCollider>();

        fixture.Run(60);
        void Cycle()
        {
            crates.SetActive(false);
            fixture.Run(1);
            crates.SetActive(true);
            fixture.Run(1);
        }

        Cycle();
        void HundredCycles()
        {
            for (var i = 0; i < 100; i++)
            {
                Cycle();
            }
        }

        Assert.Equal(0, Allocations.Least(HundredCycles));
        Assert.True(fixture.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.NotNull(hit.RigidBody);
    }
}
