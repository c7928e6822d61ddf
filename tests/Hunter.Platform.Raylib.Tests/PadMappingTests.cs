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

        Assert.Equal(Enum.GetValues<PadButton>().Length, seen.Count);

        var keys = InputAxes.PadKeys.ToDictionary(binding => binding.Button, binding => binding.Key);
        Assert.Equal(Key.F, keys[PadButton.RightTrigger]);
        Assert.Equal(Key.F, keys[PadButton.RightBumper]);
        Assert.Equal(Key.Q, keys[PadButton.LeftTrigger]);
        Assert.Equal(Key.Space, keys[PadButton.A]);
        Assert.Equal(Key.R, keys[PadButton.X]);
        Assert.Equal(Key.Tab, keys[PadButton.Y]);
        Assert.Equal(Key.LeftShift, keys[PadButton.LeftStick]);
        Assert.Equal(Key.Escape, keys[PadButton.Start]);
    }
}
