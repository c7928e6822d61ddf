/*
 * Drives the zip line through a booted hunt, from the strap button at the start through slide,
 * drop and landing to walking free again. ZipHunt boots the hunt and holds the line's controller;
 * its TakeOff brings the ranger to the beginning of a slide, where the ride tests pick up. From
 * there they advance the world frame by frame and check the controller's phase flags, its
 * ZipSwingCount and the positions of carriage, figure and ranger. Each test builds its own hunt,
 * so no ride carries over into another.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>A hunt with the zip line bought, booted as the menu starts it, ridden through the keys.</summary>
internal sealed class ZipHunt : KeyedHunt
{
    /// <summary>
    /// With owned false, shop item 42 is left out of the saved values, which gives a hunt where the
    /// line must refuse him.
    /// </summary>
    public ZipHunt(bool owned = true)
        : base(owned ? HuntFixture.TutorialDone((SaveKeys.ShopSQBought(42), 1)) : HuntFixture.TutorialDone())
    {
        // Read only after the base constructor has started the hunt and stepped it five frames.
        Zip = Hunt.MainLoop.OurAIZipLineController!;
    }

    public AIZipLineController Zip { get; }

    /// <summary>At the start, strapped on with E; returns once sliding has begun.</summary>
    public void TakeOff()
    {
        // A null answer from the console means the command was accepted.
        Assert.Null(ConsoleCommands.Execute(Hunt.World, "zip"));
        Steps(2);
        Assert.True(Zip.ItemStrapObj!.ActiveSelf, "the strap button did not show at the start");
        Keys.Tap(Key.E);
        Steps(1);
        Assert.True(Zip.ZipLineStrapOn, "E at the start did not strap him on");
        // StepsUntil gives -1 on a timeout, so above zero means the slide began within 60 frames.
        Assert.True(StepsUntil(() => Zip.ZipLineInMotion, 60) > 0, "the take-off never became a slide");
    }
}

public sealed class ZipLineTests
{
    [Fact]
    public void The_strap_button_shows_only_within_1_m_of_the_start_and_only_when_the_line_is_owned()
    {
        var hunt = new ZipHunt();
        var strap = hunt.Zip.ItemStrapObj!;
        // The distances run inward and then out to 2 m again, so the button must also hide once it
        // has been shown.
        foreach (var (metres, shown) in new[] { (3f, false), (1.2f, false), (0.6f, true), (0f, true), (2f, false) })
        {
            // The invariant culture keeps 0.6 from being written as "0,6" on a machine with a
            // decimal comma.
            Assert.Null(ConsoleCommands.Execute(hunt.Hunt.World, "zip " + metres.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            hunt.Steps(2);
            Assert.True(shown == strap.ActiveSelf, $"{metres} m from the start the strap button was {(strap.ActiveSelf ? "shown" : "hidden")}");
        }

        var unowned = new ZipHunt(owned: false);
        Assert.NotNull(ConsoleCommands.Execute(unowned.Hunt.World, "zip"));
        // The console refuses an unowned line, so he is put at the start directly; standing there
        // must not bring up the button.
        unowned.Ranger.Transform.Position = unowned.Zip.HumanZipLineStartTransform!.Position;
        unowned.Steps(2);
        Assert.False(unowned.Zip.ItemStrapObj!.ActiveSelf);
        // Calling the set-up without the button shows that it checks ownership itself.
        unowned.Zip.ZipLineStrapOnSetUp();
        Assert.False(unowned.Zip.OnLine);
    }

    [Fact]
    public void A_ride_without_a_tap_slides_163_frames_moving_the_carriage_0_3_m_a_frame_then_drops_and_lands()
    {
        var hunt = new ZipHunt();
        var zip = hunt.Zip;
        var human = hunt.Hunt.MainLoop.HumanObj!;
        hunt.TakeOff();
        Assert.False(human.ActiveSelf);
        Assert.True(zip.HumanSubObj!.ActiveSelf);
        Assert.True(zip.TouchZipLineObj!.ActiveSelf);
        Assert.False(hunt.Hunt.MainLoop.PauseButtonObj!.ActiveSelf);

        // TakeOff returns with the first sliding frame already counted, so slid starts at 1 to
        // stay level with ZipSwingCount.
        var slid = 1;
        var rest = zip.ZipLineMoveRestatTrans!.Position;
        hunt.Steps(1);
        slid++;
        Assert.Equal(2, zip.ZipSwingCount);
        // Two frames at 0.3 m each put the carriage 0.6 m from its rest position.
        Assert.InRange(Vector3.Distance(rest, zip.ZipLineMoveTrans!.Position), 0.6f - 0.01f, 0.6f + 0.01f);

        // The hidden ranger rides along under the carriage.
        Assert.True(Vector3.Distance(hunt.Ranger.Transform.Position, zip.HumanSubTransform!.Position) < 0.01f);
        // The limit of 300 ends the loop if the slide never does.
        while (zip.ZipLineInMotion && slid < 300)
        {
            hunt.Steps(1);
            slid++;
        }

        // 163 frames move the carriage, 48.9 m in all, and the 164th ends the slide.
        Assert.Equal(164, slid);
        Assert.True(zip.ZipLineRelease || zip.ZipLineLand);
        Assert.Equal(AIZipLineController.ClipRelease, zip.FigureClip);
        Assert.InRange(Vector3.Distance(rest, zip.ZipLineMoveTrans.Position), 163 * 0.3f - 0.05f, 163 * 0.3f + 0.05f);
        Assert.False(zip.TouchZipLineObj.ActiveSelf);
        Assert.False(zip.ZipLineStrapObj!.ActiveSelf);

        // Let go at the cable's end about 5 m up: one drop of 4 m, then on the ground, landing.
        Assert.True(hunt.StepsUntil(() => zip.ZipLineLand, 20) > 0, "the figure never reached the ground");
        Assert.Equal(1, zip.ShortDrops);
        Assert.Equal(0, zip.LongDrops);
        Assert.Equal(AIZipLineController.ClipLand, zip.FigureClip);
        var ground = Hunter.Game.Content.StaticProps.GroundHeight(hunt.Hunt.World, zip.HumanSubTransform.Position.X, zip.HumanSubTransform.Position.Z);
        Assert.InRange(zip.HumanSubTransform.Position.Y - ground, -0.2f, 0.2f);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    [InlineData(120, true)]
    public void Letting_go_is_refused_in_the_first_50_frames_of_the_slide(int frames, bool lets)
    {
        var hunt = new ZipHunt();
        var zip = hunt.Zip;
        hunt.TakeOff();
        // The tap arrives in the step that counts the given frame of the slide.
        hunt.StepsUntil(() => zip.ZipSwingCount >= frames - 1, 200);
        // The count stands at frames - 1 here, so the next step handles the tap as frame number
        // frames: 50 is still refused, 51 lets go.
        hunt.Keys.Tap(Key.Space);
        hunt.Steps(1);
        Assert.Equal(frames, zip.ZipSwingCount);
        Assert.Equal(lets, zip.ZipLineRelease || zip.ZipLineLand);
        Assert.Equal(!lets, zip.ZipLineInMotion);
    }

    [Fact]
    public void After_landing_the_ranger_walks_freely_with_his_controls_back_and_may_ride_again()
    {
        var hunt = new ZipHunt();
        var zip = hunt.Zip;
        var director = hunt.Hunt.MainLoop;
        hunt.TakeOff();
        // Past 60 the refusal of the first 50 frames is over, so the E below is heeded.
        hunt.StepsUntil(() => zip.ZipSwingCount > 60, 200);

        // Let go in mid-slide, high above the slope: drops of 7 and 4 m until the ground is near.
        hunt.Keys.Tap(Key.E);
        Assert.True(hunt.StepsUntil(() => zip.ZipLineLand, 40) > 0, "the figure never reached the ground");
        Assert.True(hunt.StepsUntil(() => !zip.ZipLineLand, 60) > 0, "the landing never ended");

        // No phase is left set: the line no longer holds him.
        Assert.False(zip.ZipLineStrapOn || zip.ZipLineInMotion || zip.ZipLineRelease || zip.ZipLineLand);
        Assert.False(zip.OnLine);
        var human = director.HumanObj!;
        Assert.True(human.ActiveSelf);
        Assert.False(zip.HumanSubObj!.ActiveSelf);
        Assert.True(director.PauseButtonObj!.ActiveSelf);
        Assert.True(director.LeftJoystickObj!.ActiveSelf);
        Assert.True(director.OurNGUIMessages!.WeaponButtonsObj!.ActiveSelf);
        Assert.True(Math.Abs(human.Transform.Up.Y - 1f) < 0.001f, "he landed pitched over");

        // He walks off under his own power, and the figure stays put.
        var landed = human.Transform.Position;
        var figure = zip.HumanSubTransform!.Position;
        hunt.Keys.Down(Key.W);
        hunt.Steps(45);
        hunt.Keys.Up(Key.W);
        Assert.True(Vector3.Distance(landed, human.Transform.Position) > 2f, "the ranger could not walk away after landing");
        // Compared exactly: once he has landed, the figure must no longer follow the ranger.
        Assert.Equal(figure, zip.HumanSubTransform.Position);

        // Back at the start he may ride again.
        hunt.TakeOff();
    }
}
