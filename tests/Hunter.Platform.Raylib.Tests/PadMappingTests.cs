/*
 * Checks that raylib's gamepad buttons and the game's pad buttons pair up one to one, and that the
 * default bindings put the expected actions on them. The first half reads KeyMap.PadButtons; the
 * second turns InputAxes.PadKeys into a lookup and compares it with the pad slot of each default.
 */
namespace Hunter.Platform.Raylib.Tests;

public class PadMappingTests
{
    [Fact]
    public void Every_pad_button_has_one_raylib_button_and_the_bound_ones_act_as_the_table_says()
    {
        var seen = new HashSet<PadButton>();
        var physical = new HashSet<Raylib_cs.GamepadButton>();
        foreach (var (button, padButton) in KeyMap.PadButtons)
        {
            Assert.True(seen.Add(padButton), $"{padButton} is read twice");
            Assert.True(physical.Add(button), $"{button} is bound twice");
        }

        // No button was seen twice, so equal counts mean that none is left out.
        Assert.Equal(Enum.GetValues<PadButton>().Length, seen.Count);

        // Each pad button is a key of its own, and the default table gives the triggers, faces, stick and Start their actions.
        var keys = InputAxes.PadKeys.ToDictionary(binding => binding.Button, binding => binding.Key);
        // ToDictionary already throws if a button is listed twice; counting distinct values also
        // rules out two buttons sharing a key.
        Assert.Equal(Enum.GetValues<PadButton>().Length, keys.Values.Distinct().Count());
        Assert.Equal(keys[PadButton.RightTrigger], InputBindings.Default(GameAction.Fire).Pad);
        Assert.Equal(keys[PadButton.LeftTrigger], InputBindings.Default(GameAction.ItemPanel).Pad);
        Assert.Equal(keys[PadButton.A], InputBindings.Default(GameAction.InstantShot).Pad);
        Assert.Equal(keys[PadButton.X], InputBindings.Default(GameAction.Reload).Pad);
        Assert.Equal(keys[PadButton.Y], InputBindings.Default(GameAction.NextWeapon).Pad);
        Assert.Equal(keys[PadButton.LeftStick], InputBindings.Default(GameAction.Sneak).Pad);
        Assert.Equal(keys[PadButton.Start], InputBindings.Default(GameAction.Pause).Pad);
    }
}
