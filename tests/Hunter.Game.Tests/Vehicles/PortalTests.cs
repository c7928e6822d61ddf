using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>A hunt with the portal mirror bought, booted as the menu starts it; the mirror used from the item panel.</summary>
internal sealed class PortalHunt : KeyedHunt
{
    public PortalHunt()
        : this(HuntFixture.TutorialDone((SaveKeys.ShopSQBought(36), 1)))
    {
    }

    public PortalHunt(Dictionary<string, int> saved)
        : base(saved)
    {
        Portal = Hunt.MainLoop.OurAIPortalMirror!;
    }

    public AIPortalMirror Portal { get; }

    /// <summary>Opens the item panel, picks the mirror with 4 and uses it with Enter, as the player does.</summary>
    public void Throw()
    {
        Ranger.ItemVeiwSetUp();
        Assert.True(Ranger.PortalItemObj!.ActiveSelf, "the mirror is not in the item panel");
        Keys.Tap(Key.Digit4);
        Steps(1);
        Keys.Tap(Key.Enter);
        Steps(1);
        Assert.True(Portal.PortalOn, "Enter on the picked mirror did not throw it");
    }
}

public sealed class PortalTests
{
    [Fact]
    public void The_thrown_mirror_grows_from_a_tenth_to_full_size_in_18_frames_then_counts_down_five_times_51_frames_and_closes()
    {
        var hunt = new PortalHunt();
        var portal = hunt.Portal;
        hunt.Throw();
        Assert.True(portal.PortalHumanThrow);
        Assert.False(portal.PortalMirrorObj!.ActiveSelf);
        Assert.True(portal.PortalCameraObj!.ActiveSelf);

        // A second throw while this one runs is refused.
        var destination = portal.Destination;
        portal.PortalThrowSetup();
        Assert.Equal(destination, portal.Destination);

        Assert.True(hunt.StepsUntil(() => portal.PortalAppearing, 120) > 0, "the throw never ended");
        Assert.True(portal.PortalMirrorObj.ActiveSelf);
        Assert.False(portal.PortalRigidBody!.IsKinematic);
        // It grew once in the frame it landed, 0.05 a frame on each axis.
        var grown = hunt.StepsUntil(() => !portal.PortalAppearing, 40) + 1;
        Assert.InRange(grown, 18, 19);
        Assert.Equal(1f, portal.PortalXScale);
        Assert.False(portal.PortalCameraObj.ActiveSelf);
        Assert.True(portal.EnterCounterObj!.ActiveSelf);
        Assert.Equal(5, portal.EnterCounterNo);

        // The mirror lands some metres ahead; the ranger stays put, so it closes unused.
        var thrown = Vector3.Distance(portal.PortalMirrorTransform!.Position, hunt.Ranger.Transform.Position);
        Assert.True(thrown > 1.9f, $"the mirror fell {thrown} m from the ranger");
        var closed = hunt.StepsUntil(() => !portal.PortalOn, 400);
        Assert.InRange(closed, 5 * 51 - 2, 5 * 51 + 1);
        Assert.False(portal.PortalMirrorObj.ActiveSelf);
        Assert.False(portal.EnterCounterObj.ActiveSelf);
        Assert.False(portal.PortalFunctioning);

        // Closed, it may be thrown again.
        hunt.Throw();
    }

    [Fact]
    public void Walking_into_the_grown_mirror_carries_the_ranger_to_a_far_destination_and_the_view_narrows_back_to_60()
    {
        var hunt = new PortalHunt();
        var portal = hunt.Portal;
        var director = hunt.Hunt.MainLoop;

        // One destination, 120 m from an area's marker; every area reads as not yet requested, so the
        // throw shows which ones it asks for.
        var only = portal.HumanSpawnTransform[0]!;
        only.Position = director.MapArea[5]!.Position + new Vector3(120f, 0f, 0f);
        portal.HumanSpawnMax = 1;
        Array.Clear(director.MapAreaLoaded);
        hunt.Throw();
        var destination = portal.Destination;
        var near = new List<int>();
        for (var area = 1; area < director.MapAreaMax; area++)
        {
            var within = Vector3.Distance(director.MapArea[area]!.Position, destination) < 135f;
            Assert.Equal(within, director.MapAreaLoaded[area]);
            Assert.Equal(within, director.MapPortalAreaLoaded[area]);
            if (within)
            {
                near.Add(area);
            }
        }

        Assert.Contains(5, near);
        Assert.Equal(near.Count, portal.AreasRequested);
        Assert.True(hunt.StepsUntil(() => portal.PortalFunctioning && !portal.PortalAppearing && !portal.PortalHumanThrow && portal.PortalMirrorObj!.ActiveSelf, 200) > 0);

        // Walk up to the mirror.
        var start = hunt.Ranger.Transform.Position;
        var mirror = portal.PortalMirrorTransform!.Position;
        var toward = mirror - start;
        var yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, FormattableString.Invariant($"teleport {start.X} {start.Z} {yaw}")));
        hunt.Keys.Down(Key.W);
        Assert.True(hunt.StepsUntil(() => portal.PortalHumanArrived, 200) > 0, "walking into the mirror did nothing");
        hunt.Keys.Up(Key.W);
        // Opened to 120 and narrowed by the first step of 1.6 in the same frame.
        Assert.Equal(120f - 1.6f, director.GameCamera!.FieldOfView, 3);
        Assert.True(Vector3.Distance(hunt.Ranger.Transform.Position, destination) < 0.5f);
        Assert.True(Vector3.Distance(start, destination) > 100f, "the portal's destination was close by");

        // The view narrows by a growing step back to 60; the areas are handed back to the streaming.
        hunt.Steps(1);
        Assert.True(director.HumanObj!.ActiveSelf);
        for (var area = 1; area < director.MapAreaMax; area++)
        {
            Assert.False(director.MapPortalAreaLoaded[area]);
        }

        Assert.True(hunt.StepsUntil(() => !portal.PortalOn, 30) > 0);
        Assert.Equal(60f, director.GameCamera.FieldOfView, 3);
        Assert.False(portal.PortalMirrorObj!.ActiveSelf);
    }

    [Fact]
    public void A_mirror_thrown_at_the_ranger_s_feet_carries_him_as_soon_as_it_has_grown()
    {
        var hunt = new PortalHunt();
        var portal = hunt.Portal;

        // Aimed at the hand it was thrown from: it drops straight down beside him.
        portal.aimTarget = portal.PortalThrowStartTransform;
        hunt.Throw();
        Assert.True(hunt.StepsUntil(() => portal.PortalAppearing, 120) > 0);
        Assert.True(hunt.StepsUntil(() => !portal.PortalAppearing, 40) > 0);
        hunt.Steps(1);
        Assert.True(portal.PortalHumanArrived);
    }

    [Theory]
    [InlineData("horse")]
    [InlineData("bike")]
    [InlineData("jeep")]
    public void An_open_mirror_is_hidden_as_the_ranger_gets_on_a_ride_and_carries_no_one_after_he_is_off(string ride)
    {
        // The mirror, the three rides and fuel for the two with engines.
        var hunt = new PortalHunt(HuntFixture.TutorialDone(
            (SaveKeys.ShopSQBought(36), 1), (SaveKeys.ShopSQBought(35), 1), (SaveKeys.ShopSQBought(17), 1), (SaveKeys.ShopSQBought(6), 1),
            (SaveKeys.GasLevelNo, 100), (SaveKeys.GasCansNo, 1)));
        var portal = hunt.Portal;
        var director = hunt.Hunt.MainLoop;
        var horse = director.HorseObj!.GetComponent<AHorseCharacterController>()!;
        hunt.Throw();
        Assert.True(hunt.StepsUntil(() => portal.PortalFunctioning && !portal.PortalAppearing && !portal.PortalHumanThrow, 200) > 0, "the mirror never opened");
        Assert.True(portal.PortalMirrorObj!.ActiveSelf);

        // The ride stands 30 m off the mirror; the ranger walks up to it from 4 m with W until he is on.
        var at = hunt.Ranger.Transform.Position;
        Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, FormattableString.Invariant($"teleport {at.X + 30f} {at.Z} 90")));
        hunt.Steps(1);
        Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, ride + " here"));
        if (ride == "horse")
        {
            Assert.True(hunt.StepsUntil(() => horse.AnimalFadeDead >= 1f, 60) > 0, "the horse never faded in");
        }

        hunt.Steps(1);
        Assert.True(portal.PortalMirrorObj.ActiveSelf, "the mirror went before anyone got on a ride");
        Func<bool> on = ride switch
        {
            "horse" => () => horse.Mounted,
            "bike" => () => director.OurBikeMain!.Mounted,
            _ => () => director.OurCarMain!.Mounted,
        };
        Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, ride + " near 4"));
        hunt.Keys.Down(Key.W);
        var steps = hunt.StepsUntil(on, 120);
        hunt.Keys.Up(Key.W);
        Assert.True(steps > 0, $"walking up to the {ride} did not get him on it");
        Assert.False(portal.PortalMirrorObj.ActiveSelf, $"the mirror still shows with the ranger on the {ride}");
        Assert.True(portal.PortalRigidBody!.IsKinematic);

        // The unused portal closed with it: no count hangs over the ride, and it stays so while he rides.
        Assert.False(portal.PortalOn);
        Assert.False(portal.EnterCounterObj!.ActiveSelf, $"the portal's count still shows with the ranger on the {ride}");
        hunt.Steps(60);
        Assert.True(on());
        Assert.False(portal.PortalMirrorObj.ActiveSelf);
        Assert.False(portal.EnterCounterObj.ActiveSelf);

        // Off again (E), nothing comes back and nothing carries him; the mirror may be thrown again.
        hunt.Keys.Tap(Key.E);
        Assert.True(hunt.StepsUntil(() => !on(), 300) > 0, $"he never got off the {ride}");
        at = hunt.Ranger.Transform.Position;
        Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, FormattableString.Invariant($"teleport {at.X} {at.Z + 20f} 0")));
        var shown = false;
        for (var frame = 0; frame < 300; frame++)
        {
            hunt.Steps(1);
            shown |= portal.PortalMirrorObj.ActiveSelf || portal.EnterCounterObj.ActiveSelf;
        }

        Assert.False(shown, "the closed portal came back");
        Assert.False(portal.PortalHumanArrived);
        hunt.Throw();
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    [InlineData(30f, true)]
    public void The_bike_and_the_horse_take_no_rider_within_5_m_of_the_standing_mirror(float metres, bool far)
    {
        var hunt = new PortalHunt();
        var portal = hunt.Portal;

        // Before a throw no mirror stands anywhere, so nothing is near it.
        Assert.True(AIPortalMirror.FarFrom(portal, hunt.Ranger, 5f));
        hunt.Throw();
        Assert.True(hunt.StepsUntil(() => portal.PortalFunctioning && !portal.PortalAppearing && !portal.PortalHumanThrow, 200) > 0, "the mirror never opened");

        // The ranger stands to the mirror's side, where it does not carry him.
        var mirror = portal.PortalMirrorTransform!.Position;
        hunt.Ranger.Transform.Position = mirror + new Vector3(metres, 0f, 0f);
        Assert.Equal(far, AIPortalMirror.FarFrom(portal, hunt.Ranger, 5f));
    }
}
