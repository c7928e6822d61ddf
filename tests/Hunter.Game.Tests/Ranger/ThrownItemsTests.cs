/*
 * Checks thrown mines and the gas canister from the item panel to the blast or the end of the gas:
 * stock, slots, countdown, refusals, interrupted throws and desktop controls. Hunt starts a hunt
 * with both items unlocked and puts a GasAndMineWord on the animal group, which writes down the
 * messages arriving there. Field bundles the hunt, the ranger and that recorder. A throw goes
 * through UseMine or UseGas, then StepUntilReleased, since the item leaves the hand only some
 * frames after it is used.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

/// <summary>What the ranger's thrown items tell the animal group.</summary>
internal sealed class GasAndMineWord : Component
{
    /// <summary>
    /// Kept in order of arrival, because several tests read the last word to see whether the gas
    /// ended up on or off.
    /// </summary>
    public List<string> Heard { get; } = new();

    /// <summary>
    /// These methods are reached by message and not called from the tests, so their names and
    /// parameters have to match what is sent to the animal group.
    /// </summary>
    public void TurnGasOn() => Heard.Add("gas on");

    public void TurnGasOff() => Heard.Add("gas off");

    public void TurnProxMinesOn() => Heard.Add("mines on");

    public void TurnMineOn(int mine) => Heard.Add("mine on " + mine);

    public void TurnMineOff(int mine) => Heard.Add("mine off " + mine);
}

public class ThrownItemsTests
{
    private sealed record Field(HuntFixture Hunt, AIHumanCharacterController Ranger, GasAndMineWord Word)
    {
        public PrefStore Prefs => Hunt.World.Prefs;

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                Hunt.Host.Step();
            }
        }

        /// <summary>
        /// The panel is opened first because an item is used from the open panel. No frame is
        /// stepped, so on return the throw has only begun.
        /// </summary>
        public void UseMine()
        {
            Ranger.ItemVeiwSetUp();
            Ranger.UseProxMine();
        }

        public void UseGas()
        {
            Ranger.ItemVeiwSetUp();
            Ranger.UseGasCanister();
        }

        /// <summary>
        /// The limit of 120 frames turns a throw that never ends into a failed test instead of an
        /// endless loop. With no throw under way it returns at once.
        /// </summary>
        public void StepUntilReleased()
        {
            for (var i = 0; i < 120 && (Ranger.ProxMineThrow || Ranger.GasCanisterThrow); i++)
            {
                Step();
            }

            Assert.False(Ranger.ProxMineThrow || Ranger.GasCanisterThrow, "the throw never left the hand");
        }

        /// <summary>Holds a lying mine still at a distance from the ranger, as if it had landed there.</summary>
        public void LayMine(int slot, float distance)
        {
            // A kinematic body is not moved by physics, so the mine keeps the distance set here
            // through the steps that follow.
            Ranger.ProxMineRigidbody[slot]!.IsKinematic = true;
            Ranger.ProxMineTransform[slot]!.Position = Ranger.Transform.Position + new Vector3(distance, 0f, 0f);
        }
    }

    /// <summary>
    /// Stock comes from the saved count, while the unlocks are set directly on the ranger once the
    /// hunt has started.
    /// </summary>
    private static Field Hunt(int mines = 3)
    {
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: HuntFixture.TutorialDone((SaveKeys.ProxMineCount, mines)));
        hunt.StartHunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        ranger.MinesUnlocked = true;
        ranger.GasCanisterUnlocked = true;
        // Added after StartHunt, so messages sent while the hunt was being set up are not in the
        // list.
        var word = hunt.MainLoop.AnimalsObj!.AddComponent<GasAndMineWord>();
        return new Field(hunt, ranger, word);
    }

    [Fact]
    public void Standing_by_ones_own_mine_is_safe_for_90_frames_and_the_91st_sets_it_off()
    {
        var field = Hunt(mines: 3);
        var ranger = field.Ranger;
        field.UseMine();
        // The mine leaves the stock when it is used, not when it lands or goes off.
        Assert.Equal(2, field.Prefs.GetInt(SaveKeys.ProxMineCount));
        field.StepUntilReleased();
        // The first mine takes slot 1, which is why the mine arrays in these tests are read at
        // index 1.
        Assert.Contains("mine on 1", field.Word.Heard);

        // Creatures find the lying mines and the canister through the scene controller.
        var scene = field.Hunt.MainLoop.OurSceneController!;
        Assert.Same(ranger.ProxMineTransform[1], scene.ProxMineTrans[1]);
        Assert.Same(ranger.GasCanisterTrans, scene.GasCanisterTrans);

        // Stepping away before the fuse runs out starts it again from nothing.
        field.LayMine(1, 2f);
        // 60 frames are well into the fuse but short of its end. One frame at 3.5 units must then
        // bring the count back to 0, so the next stretch is timed from the start.
        field.Step(60);
        field.LayMine(1, 3.5f);
        field.Step();
        Assert.Equal(0, ranger.ProxMineExplodeCount[1]);

        field.LayMine(1, 2f);
        // After the full fuse the ranger still lives and the mine still lies there, its sound at
        // pitch 2. The single step that follows is the one that sets it off.
        field.Step(AIHumanCharacterController.MineFuseFrames);
        Assert.False(ranger.RangerDead);
        Assert.True(ranger.ProxMineObj[1]!.ActiveSelf);
        Assert.Equal(2f, ranger.ProxMinesSound[1]!.Pitch);

        field.Step();
        Assert.True(ranger.RangerDead);
        Assert.False(ranger.ProxMineObj[1]!.ActiveSelf);
        Assert.False(ranger.ProxMineActive[1]);
        Assert.Contains("mine off 1", field.Word.Heard);
        // The exploded mine goes back into the stock, from 2 to 3.
        Assert.Equal(3, field.Prefs.GetInt(SaveKeys.ProxMineCount));
    }

    /// <summary>
    /// Each row is the stock at the moment the mine goes: 1 becomes 2, 2 becomes 3, and 3 stays at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void A_mine_that_is_gone_returns_to_a_stock_of_at_most_three_and_only_once(int stockMeanwhile, int after)
    {
        var field = Hunt(mines: 3);
        field.UseMine();
        field.StepUntilReleased();
        // Overwrites the 2 left by the throw, so the return can be tried from any stock, a full
        // one included.
        field.Prefs.SetInt(SaveKeys.ProxMineCount, stockMeanwhile);

        field.Ranger.TurnMineOff(1);
        // The second call finds the slot already free and must add nothing. Starting from 1, a
        // double return would give 3 instead of 2.
        field.Ranger.TurnMineOff(1);

        Assert.Equal(after, field.Prefs.GetInt(SaveKeys.ProxMineCount));
        Assert.False(field.Ranger.ProxMineActive[1]);
        Assert.False(field.Ranger.ProxMineObj[1]!.ActiveSelf);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), field.Ranger.ProxMineCountLabel!.Text);
    }

    [Fact]
    public void The_gas_countdown_shows_five_to_one_for_301_frames_each_then_the_gas_goes_off()
    {
        var field = Hunt();
        var ranger = field.Ranger;
        field.UseGas();
        Assert.Equal("gas on", field.Word.Heard[^1]);
        Assert.True(ranger.GasCanisterHandObj!.ActiveSelf);
        field.StepUntilReleased();
        Assert.True(ranger.GasCanisterObj!.ActiveSelf);
        Assert.False(ranger.GasCanisterHandObj.ActiveSelf);

        var shown = new List<(int Number, int Frames)>();
        var counter = ranger.EnterCounterObj!;
        // The countdown takes 5 * 301 = 1505 frames, so 2000 leaves room and still ends the loop
        // if the counter never goes away. The number is read before the step, so the frame of the
        // release counts as the first.
        for (var frame = 0; frame < 2000 && counter.ActiveSelf; frame++)
        {
            var number = ranger.EnterCounterNo;
            Assert.True(ranger.SpinCountNosTexture[number]!.ActiveSelf);
            // Groups equal neighbours: a repeated number adds a frame to the last entry, a new one
            // starts an entry at 1. A number that came back later would therefore show up as an
            // extra entry.
            if (shown.Count > 0 && shown[^1].Number == number)
            {
                shown[^1] = (number, shown[^1].Frames + 1);
            }
            else
            {
                shown.Add((number, 1));
            }

            // The gas must stay on as long as the counter is shown; the word may come only with
            // the step that hides it.
            Assert.DoesNotContain("gas off", field.Word.Heard);
            field.Step();
        }

        Assert.Equal(new[] { (5, 301), (4, 301), (3, 301), (2, 301), (1, 301) }, shown);
        Assert.Equal("gas off", field.Word.Heard[^1]);
        Assert.False(ranger.GasCanisterObj.ActiveSelf);
        Assert.False(ranger.GasCloudObj!.ActiveSelf);
        Assert.True(ranger.GasCanisterRigidbody!.IsKinematic);
        // The counter is back at its start value, ready for the next canister.
        Assert.Equal(AIHumanCharacterController.GasCountStart, ranger.EnterCounterNo);
    }

    [Fact]
    public void A_canister_thrown_again_as_its_countdown_ends_keeps_the_new_gas_on()
    {
        var field = Hunt();
        var ranger = field.Ranger;
        field.UseGas();
        field.StepUntilReleased();
        // Moves the first countdown to number 1 and a few frames from its end, so that it would
        // run out around the time of the second throw instead of some 1500 frames later.
        ranger.EnterCounterNo = 1;
        ranger.EnterCounterWait = AIHumanCharacterController.GasCountFrames - 3;

        field.UseGas();
        field.StepUntilReleased();

        // If the first countdown still ended here, the last word would be "gas off" and the new
        // canister and its counter would be gone.
        Assert.Equal("gas on", field.Word.Heard[^1]);
        Assert.True(ranger.EnterCounterObj!.ActiveSelf);
        Assert.Equal(AIHumanCharacterController.GasCountStart, ranger.EnterCounterNo);
        Assert.True(ranger.GasCanisterObj!.ActiveSelf);
    }

    public enum Interruption
    {
        Death,
        NewHunt,
    }

    /// <summary>
    /// Both cases call Activate; the death case calls OnDie before it. The results must be the same
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(Interruption.Death)]
    [InlineData(Interruption.NewHunt)]
    public void A_throw_cut_short_before_release_gives_the_mine_back_and_leaves_no_canister(Interruption cut)
    {
        var field = Hunt(mines: 2);
        var ranger = field.Ranger;
        field.UseMine();
        // Three frames are too few for the release, so the mine is out of the stock but still in
        // the hand when the cut comes.
        field.Step(3);
        Assert.True(ranger.ProxMineThrow);
        Assert.Equal(1, field.Prefs.GetInt(SaveKeys.ProxMineCount));

        if (cut == Interruption.Death)
        {
            ranger.OnDie();
        }

        ranger.Activate();
        // Gives a throw that was not really cancelled 30 frames to let its item go, which the
        // checks below would then notice.
        field.Step(30);

        Assert.False(ranger.ProxMineActive[1]);
        Assert.False(ranger.ProxMineObj[1]!.ActiveSelf);
        Assert.Equal(2, field.Prefs.GetInt(SaveKeys.ProxMineCount));

        field.UseGas();
        field.Step(3);
        Assert.True(ranger.GasCanisterThrow);
        if (cut == Interruption.Death)
        {
            ranger.OnDie();
        }

        ranger.Activate();
        field.Step(30);

        Assert.False(ranger.GasCanisterThrow);
        Assert.False(ranger.GasCanisterObj!.ActiveSelf);
        Assert.False(ranger.GasCanisterHandObj!.ActiveSelf);
        Assert.False(ranger.EnterCounterObj!.ActiveSelf);
        // The gas was announced when the canister was used, so cutting the throw short has to take
        // that word back.
        Assert.Equal("gas off", field.Word.Heard[^1]);

        // The freed slot is the first one taken again.
        field.UseMine();
        // Slot 1 again and not 2: the interrupted throw must not keep its slot occupied.
        Assert.Equal(1, ranger.ProxMineNo);
        Assert.True(ranger.ProxMineThrow);
    }

    public enum Refusal
    {
        NoMinesInStock,
        MineWhileAMineFlies,
        GasWhileAMineFlies,
        MineWhileGasFlies,
        AllThreeMinesOut,
    }

    [Theory]
    [InlineData(Refusal.NoMinesInStock)]
    [InlineData(Refusal.MineWhileAMineFlies)]
    [InlineData(Refusal.GasWhileAMineFlies)]
    [InlineData(Refusal.MineWhileGasFlies)]
    [InlineData(Refusal.AllThreeMinesOut)]
    public void An_item_that_cannot_be_thrown_leaves_stock_slots_and_panel_as_they_were(Refusal refusal)
    {
        // The refusal under test has to be the only reason to refuse, so the other cases start
        // with three mines in stock.
        var field = Hunt(mines: refusal == Refusal.NoMinesInStock ? 0 : 3);
        var ranger = field.Ranger;
        switch (refusal)
        {
            case Refusal.MineWhileAMineFlies:
            case Refusal.GasWhileAMineFlies:
                field.UseMine();
                break;
            case Refusal.MineWhileGasFlies:
                field.UseGas();
                break;
            case Refusal.AllThreeMinesOut:
                // Each mine has to leave the hand before the next is used, because a throw under
                // way refuses another.
                for (var i = 0; i < 3; i++)
                {
                    field.UseMine();
                    field.StepUntilReleased();
                }

                // Three throws have emptied the stock. Filling it again makes the lack of a free
                // slot the reason for the refusal, not the lack of mines.
                field.Prefs.SetInt(SaveKeys.ProxMineCount, 3);
                break;
        }

        var stock = field.Prefs.GetInt(SaveKeys.ProxMineCount);
        // A copy is needed: with the ranger's own array the later comparison would set it against
        // itself and pass whatever changed.
        var slots = (bool[])ranger.ProxMineActive.Clone();
        var gasThrow = ranger.GasCanisterThrow;
        var heard = field.Word.Heard.Count;

        ranger.ItemVeiwSetUp();
        if (refusal == Refusal.GasWhileAMineFlies)
        {
            ranger.UseGasCanister();
        }
        else
        {
            ranger.UseProxMine();
        }

        // A throw that succeeds closes the panel, so an open panel shows that nothing was used.
        Assert.True(ranger.ItemsView);
        Assert.Equal(stock, field.Prefs.GetInt(SaveKeys.ProxMineCount));
        Assert.Equal(slots, ranger.ProxMineActive);
        Assert.Equal(gasThrow, ranger.GasCanisterThrow);
        Assert.Equal(heard, field.Word.Heard.Count);
    }

    [Fact]
    public void In_the_open_panel_number_keys_pick_shown_items_and_enter_or_a_click_beside_the_buttons_uses_them()
    {
        var field = Hunt(mines: 3);
        var ranger = field.Ranger;
        var input = field.Hunt.World.Input;
        var controls = ranger.GetComponent<RangerDesktopControls>()!;
        // The key is held for one frame and released for one, so the next Press is seen as a new
        // one.
        void Press(Key key)
        {
            input.SetKey(key, true);
            field.Step();
            input.SetKey(key, false);
            field.Step();
        }

        void Click(Vector2 at)
        {
            input.MousePosition = at;
            input.SetMouseButton(MouseButton.Left, true);
            field.Step();
            input.SetMouseButton(MouseButton.Left, false);
            field.Step();
        }

        ranger.ItemVeiwSetUp();
        // Key 4 picks nothing, and 0 stands for no pick. Keys 2 and 3 pick the gas canister and
        // the mines further down.
        Press(Key.Digit4);
        Assert.Equal(0, controls.PickedItem);

        Press(Key.Digit3);
        Assert.Equal(RangerDesktopControls.MinesPick, controls.PickedItem);
        Assert.True(controls.PickMarker!.GameObject.ActiveSelf);
        Assert.True(ranger.ItemsView);

        Press(Key.Enter);
        Assert.False(ranger.ItemsView);
        Assert.True(ranger.ProxMineActive[1]);
        Assert.Equal(0, controls.PickedItem);
        // The gas canister is refused while a mine is being thrown, so the hand has to be empty
        // before the second half.
        field.StepUntilReleased();

        // The medikit button's own click belongs to the interface: the picked gas canister stays put.
        ranger.ItemVeiwSetUp();
        Press(Key.Digit2);
        var device = field.Hunt.World.Device;
        // The layout is drawn for 1920 by 1080, scaled by the smaller ratio and centred. On a 1600
        // by 720 screen the scale is 2/3, so reference x = 0 lands at (0 - 960) * 2/3 + 800 = 160.
        var scale = Math.Min(device.ScreenWidth / 1920f, device.ScreenHeight / 1080f);
        var medikit = ranger.MediKitItemObj!.GetComponent<UiImage>()!.ReferenceRect;
        var onMedikit = new Vector2(
            (medikit.X + medikit.Width / 2f - 960f) * scale + device.ScreenWidth / 2f,
            (medikit.Y + medikit.Height / 2f - 540f) * scale + device.ScreenHeight / 2f);
        Click(onMedikit);
        Assert.True(ranger.ItemsView);
        Assert.False(ranger.GasCanisterThrow);

        // This corner point lies beside the buttons, so the click uses the picked canister, which
        // was still picked after the click on the medikit.
        Click(new Vector2(20f, 20f));
        Assert.False(ranger.ItemsView);
        Assert.True(ranger.GasCanisterThrow);
    }
}
