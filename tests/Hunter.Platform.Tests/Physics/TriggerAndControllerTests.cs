using System.Numerics;
using Hunter.Platform;

namespace Hunter.Platform.Tests.Physics;

public sealed class TriggerAndControllerTests
{
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Events = new();

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    [Fact]
    public void TriggersReportBodiesAndWalkersEnteringAndLeaving()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        var zone = fixture.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        fixture.Box("wall", new Vector3(0, 1, 1), Vector3.One);

        var falling = fixture.Box("crate", new Vector3(1f, 8, 0f), Vector3.One, body: true);
        var crateLog = falling.AddComponent<TriggerLog>();
        fixture.Run(60);
        Assert.Equal(new[] { "enter crate" }, log.Events);
        Assert.Equal(new[] { "enter zone" }, crateLog.Events);

        var walker = fixture.World.CreateObject("walker");
        walker.Transform.Position = new Vector3(-10, 0, -1.8f);
        var controller = walker.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 1, 0);
        controller.Radius = 0.4f;
        fixture.Host.BeforeFrame = _ => controller.Move(new Vector3(0.2f, -0.1f, 0));
        fixture.Run(100);
        fixture.Host.BeforeFrame = null;
        fixture.Run(2);
        Assert.True(walker.Transform.Position.X > 5f, $"walker at {walker.Transform.Position}, {controller.CollisionFlags}");
        Assert.Equal(new[] { "enter crate", "enter walker", "exit walker" }, log.Events);

        falling.SetActive(false);
        fixture.Run(1);
        Assert.Equal("exit crate", log.Events[^1]);
    }

    [Fact]
    public void WalkerClimbsAGentleSlopeStaysGroundedAndStopsAtASteepOne()
    {
        var fixture = new PhysicsFixture();
        // Level for x < 0, a gentle rise (about 11 degrees) to x = 20, then a wall of ground (about 63 degrees).
        var field = new HeightField(81, 1f, new Vector3(-20f, 0f, -40f));
        for (var z = 0; z < 81; z++)
        {
            for (var x = 0; x < 81; x++)
            {
                var wx = x - 20f;
                field[x, z] = wx < 0 ? 0 : wx < 20 ? wx * 0.2f : 4f + (wx - 20f) * 2f;
            }
        }

        fixture.World.CreateObject("Ground").AddComponent<TerrainCollider>().HeightField = field;
        var walker = fixture.World.CreateObject("walker");
        walker.Transform.Position = new Vector3(-5, 0, 0);
        var controller = walker.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 1, 0);
        var groundedFrames = 0;
        var frames = 0;
        fixture.Host.BeforeFrame = _ =>
        {
            controller.Move(new Vector3(0.15f, -0.3f, 0));
            frames++;
            groundedFrames += controller.IsGrounded ? 1 : 0;
        };

        fixture.Run(120);
        var p = walker.Transform.Position;
        Assert.InRange(p.X, 12f, 16f);
        Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 2);
        Assert.Equal(frames, groundedFrames);
        Assert.Equal(4.5f, controller.Velocity.X, 1);

        fixture.Run(200);
        p = walker.Transform.Position;
        Assert.InRange(p.X, 19f, 20.5f);
        Assert.True(controller.IsGrounded);
        Assert.True(p.Y < 4.5f);
    }

    [Fact]
    public void WalkerSlidesAlongWallsAndStepsOntoLowLedges()
    {
        var fixture = new PhysicsFixture();
        fixture.AddGround();
        fixture.Box("wall", new Vector3(5, 2, 0), new Vector3(1, 4, 20));
        fixture.Box("ledge", new Vector3(0, 0.1f, 10), new Vector3(4, 0.2f, 4));
        var walker = fixture.World.CreateObject("walker");
        walker.Transform.Position = new Vector3(0, 0, 0);
        var controller = walker.AddComponent<CharacterController>();
        controller.Center = new Vector3(0, 1, 0);

        for (var i = 0; i < 60; i++)
        {
            fixture.Run(1);
            controller.Move(new Vector3(0.2f, -0.2f, 0.1f));
        }

        var p = walker.Transform.Position;
        Assert.InRange(p.X, 3.9f, 4.5f);
        Assert.True(p.Z > 5f, "slid along the wall");
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);

        walker.Transform.Position = new Vector3(0, 0, 5);
        for (var i = 0; i < 30; i++)
        {
            fixture.Run(1);
            controller.Move(new Vector3(0, -0.2f, 0.2f));
        }

        Assert.InRange(walker.Transform.Position.Y, 0.2f, 0.25f);
        Assert.True(controller.IsGrounded);
    }
}
