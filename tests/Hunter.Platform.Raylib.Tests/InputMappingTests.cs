/*
 * Checks the way from physical input to game input: key and pad bindings, movement axes and the
 * stick's dead zone. It also covers two helpers of the renderer, the set of characters to load and
 * the choice of a shape from a sprite's name. Every test creates the state it needs, so rebinding
 * in one does not reach another.
 */
using System.Numerics;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class InputMappingTests
{
    [Fact]
    public void EveryGameKeyHasAKeyOrButtonAndNoneServesTwo()
    {
        var bound = new HashSet<Key>();
        var physical = new HashSet<Raylib_cs.KeyboardKey>();
        foreach (var (key, keyboardKey) in KeyMap.Bindings)
        {
            Assert.True(InputBindings.IsKeyboardKey(key), $"{key} is not a keyboard key");
            // The result of this Add is not checked, so a game key may have two keyboard keys. It
            // is the physical key that may appear only once.
            bound.Add(key);
            Assert.True(physical.Add(keyboardKey), $"{keyboardKey} is bound twice");
        }

        var buttons = new HashSet<Raylib_cs.GamepadButton>();
        foreach (var (button, padButton) in KeyMap.PadButtons)
        {
            // Find returns a default pair when no entry matches, so the check on the next line
            // also covers a pad button missing from PadKeys.
            var key = Array.Find(InputAxes.PadKeys, pair => pair.Button == padButton).Key;
            Assert.True(InputBindings.IsPadKey(key), $"{padButton} is not a gamepad key");
            Assert.True(bound.Add(key), $"{key} has two buttons");
            Assert.True(buttons.Add(button), $"{button} is bound twice");
        }

        // The loops above start from the tables; this one starts from the enum, so a newly added
        // Key without a binding fails here.
        foreach (var key in Enum.GetValues<Key>())
        {
            Assert.True(key == Key.None || bound.Contains(key), $"{key} has no keyboard key or gamepad button");
        }

        Assert.DoesNotContain(Key.None, bound);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.Up }, -1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.Up, Key.Right }, 1f, 1f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void MovementKeysFeedTheAxes(Key[] held, float horizontal, float vertical)
    {
        // Opposite keys cancel out, as A with D gives 0, and two keys for the same direction do
        // not add up: W with Up still gives 1.
        var input = new InputState();
        foreach (var key in held)
        {
            input.SetKey(key, true);
        }

        Assert.Equal((horizontal, vertical), KeyMap.KeyboardAxes(input));
    }

    [Fact]
    public void Rebound_movement_and_walk_keys_feed_the_axes_and_the_old_keys_no_longer_do()
    {
        var input = new InputState();
        input.Bindings.Set(GameAction.MoveForward, BindingSlot.Primary, Key.I);
        // The second slot has to be emptied as well, or its default key would still move forward.
        input.Bindings.Set(GameAction.MoveForward, BindingSlot.Secondary, Key.None);
        input.Bindings.Set(GameAction.Walk, BindingSlot.Primary, Key.LeftAlt);

        input.SetKey(Key.W, true);
        Assert.Equal((0f, 0f), KeyMap.KeyboardAxes(input));
        input.SetKey(Key.I, true);
        Assert.Equal((0f, 1f), KeyMap.KeyboardAxes(input));
        input.SetKey(Key.LeftAlt, true);
        // Walk does not replace the movement key but scales it: forward drops from 1 to 0.7 while
        // both are held.
        Assert.Equal((0f, 0.7f), KeyMap.KeyboardAxes(input));
    }

    [Fact]
    public void An_action_on_two_keys_is_released_only_when_both_are_up()
    {
        var input = new InputState();
        input.Bindings.Set(GameAction.Fire, BindingSlot.Secondary, Key.G);
        input.SetKey(Key.F, true);
        input.SetKey(Key.G, true);
        // All key changes happen without a frame step between them. Pressed and released are
        // judged for the action as a whole, so letting go of F while G is held is not a release.
        Assert.True(input.WasPressed(GameAction.Fire));

        input.SetKey(Key.F, false);
        Assert.False(input.WasReleased(GameAction.Fire));
        Assert.True(input.IsDown(GameAction.Fire));
        input.SetKey(Key.G, false);
        Assert.True(input.WasReleased(GameAction.Fire));
    }

    [Theory]
    [InlineData(BindingSlot.Primary, Key.PadA, false)]
    [InlineData(BindingSlot.Pad, Key.G, false)]
    [InlineData(BindingSlot.Pad, Key.PadB, true)]
    [InlineData(BindingSlot.Secondary, Key.None, true)]
    [InlineData(BindingSlot.Primary, (Key)999, false)]
    public void A_slot_takes_only_its_own_kind_of_key(BindingSlot slot, Key key, bool taken)
    {
        var bindings = new InputBindings();
        var before = bindings[GameAction.Reload];

        Assert.Equal(taken, bindings.Set(GameAction.Reload, slot, key));
        // A refused key must leave the binding as it was. The second half is for the row that puts
        // None in the second slot: if that slot is already empty, nothing changes and the call
        // still returns true.
        Assert.Equal(taken, bindings[GameAction.Reload] != before || key == before.Secondary);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    public void StickRestsAtZeroAndStillReachesFull(float x, float y, float expectedX, float expectedY)
    {
        // The values fit a dead zone of 0.15 with the rest stretched to the full range: (0.575 -
        // 0.15) / 0.85 = 0.5, while 1 stays 1 and 0.1 falls to 0.
        var result = InputReader.DeadZone(new Vector2(x, y));

        Assert.Equal(expectedX, result.X, 3);
        Assert.Equal(expectedY, result.Y, 3);
    }

    [Fact]
    public void NewCodePointsAskForOneRebuild()
    {
        var set = new CodepointSet();
        // Taking a snapshot clears Changed, so the characters the set starts with do not count as
        // new below.
        set.TakeSnapshot();

        Assert.False(set.AddText("Score 120"));
        Assert.False(set.Changed);
        Assert.True(set.AddText("猎人 Охотник 🦌"));
        Assert.True(set.Changed);
        var snapshot = set.TakeSnapshot();
        Assert.False(set.Changed);
        Assert.False(set.AddText("人 Охотник"));
        // The deer is two chars in a C# string but must be stored as one code point.
        Assert.Contains(0x1F98C, snapshot);
        Assert.Contains('猎', snapshot);
        Assert.DoesNotContain('\n', snapshot);
        Assert.Equal(snapshot.Length, snapshot.Distinct().Count());
    }

    [Theory]
    [InlineData("circle", SpriteShape.Circle, true)]
    [InlineData("CompassArrow", SpriteShape.Arrow, true)]
    [InlineData("HealthRing", SpriteShape.Ring, true)]
    [InlineData("ButtonClose", SpriteShape.Cross, true)]
    [InlineData("icon-crossbow", SpriteShape.Crossbow, true)]
    [InlineData("icon-bow", SpriteShape.Bow, true)]
    [InlineData("icon-handgun", SpriteShape.Handgun, true)]
    [InlineData("icon-fuel", SpriteShape.FuelCan, true)]
    [InlineData("icon-logs", SpriteShape.Logs, true)]
    [InlineData("Landscape", SpriteShape.Rectangle, false)]
    public void SpriteNamesPickAShape(string name, SpriteShape shape, bool known)
    {
        // Crossbow contains the word bow, so the more specific name has to win. An unknown name
        // gives a rectangle and false, not an error.
        Assert.Equal((shape, known), SpriteIcons.Resolve(name));
    }
}
