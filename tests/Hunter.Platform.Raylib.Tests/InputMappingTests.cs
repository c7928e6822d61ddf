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
            bound.Add(key);
            Assert.True(physical.Add(keyboardKey), $"{keyboardKey} is bound twice");
        }

        var buttons = new HashSet<Raylib_cs.GamepadButton>();
        foreach (var (button, key) in KeyMap.PadBindings)
        {
            Assert.True(InputBindings.IsPadKey(key), $"{key} is not a gamepad key");
            Assert.True(bound.Add(key), $"{key} has two buttons");
            Assert.True(buttons.Add(button), $"{button} is bound twice");
        }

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
        var input = new InputState();
        foreach (var key in held)
        {
            input.SetKey(key, true);
        }

        Assert.Equal((horizontal, vertical), KeyMap.KeyboardAxes(input));
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    public void StickRestsAtZeroAndStillReachesFull(float x, float y, float expectedX, float expectedY)
    {
        var result = InputReader.DeadZone(new Vector2(x, y));

        Assert.Equal(expectedX, result.X, 3);
        Assert.Equal(expectedY, result.Y, 3);
    }

    [Fact]
    public void NewCodePointsAskForOneRebuild()
    {
        var set = new CodepointSet();
        set.TakeSnapshot();

        Assert.False(set.AddText("Score 120"));
        Assert.False(set.Changed);
        Assert.True(set.AddText("猎人 Охотник 🦌"));
        Assert.True(set.Changed);
        var snapshot = set.TakeSnapshot();
        Assert.False(set.Changed);
        Assert.False(set.AddText("人 Охотник"));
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
    [InlineData("Landscape", SpriteShape.Rectangle, false)]
    public void SpriteNamesPickAShape(string name, SpriteShape shape, bool known)
    {
        Assert.Equal((shape, known), SpriteIcons.Resolve(name));
    }
}
