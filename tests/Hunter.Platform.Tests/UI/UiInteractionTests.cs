/*
 * Tests the interface from layout to click and to drawing between steps. The draw list is built
 * from the world, the layout and the pointer; the pointer then handles the world's input against
 * that build, so Build has to come before Handle. The helpers create canvases, elements and
 * click-counting buttons, and most click tests go through one shared press-and-release routine.
 * xUnit creates a new instance of the class for each test case, so the world, list and pointer
 * carry nothing over.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.UI;

public class UiInteractionTests
{
    private readonly World _world = new();
    private readonly UiDrawList _list = new();
    private readonly UiPointer _pointer = new();
    /// <summary>
    /// At this size one unit of offset is one window pixel, so expected positions can be worked out
    /// directly from 960 and 540.
    /// </summary>
    private readonly UiLayout _layout = UiLayout.ForWindow(1920, 1080);

    private GameObject NewCanvas(string name, int sortOrder)
    {
        var gameObject = _world.CreateObject(name);
        gameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return gameObject;
    }

    private T Element<T>(string name, GameObject parent, Vector2 offset, Vector2 size) where T : UiElement, new()
    {
        var element = _world.CreateObject(name, parent).AddComponent<T>();
        element.Offset = offset;
        element.Size = size;
        return element;
    }

    /// <summary>
    /// Returns the count as a function because clicks happen after this method returns; a plain int
    /// would be a copy stuck at 0.
    /// </summary>
    private (UiButton Button, Func<int> Clicks) Button(string name, GameObject parent, Vector2 offset, Vector2 size)
    {
        var button = Element<UiButton>(name, parent, offset, size);
        var clicks = 0;
        button.OnClick = () => clicks++;
        return (button, () => clicks);
    }

    /// <summary>
    /// Presses and releases at one point, with a world step after each so the two fall in separate
    /// frames. The list is built once, before the press, so both are judged against the same
    /// layout.
    /// </summary>
    private void Click(Vector2 windowPoint)
    {
        _list.Build(_world, _layout, _pointer);
        var input = _world.Input;
        input.MousePosition = windowPoint;
        input.SetMouseButton(MouseButton.Left, true);
        _pointer.Handle(input);
        new HeadlessHost(_world).Step();
        input.SetMouseButton(MouseButton.Left, false);
        _pointer.Handle(input);
        new HeadlessHost(_world).Step();
    }

    /// <summary>
    /// The middle of the 1920 by 1080 window, where an element with zero offset directly on a
    /// canvas is centred by default.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);

    [Fact]
    public void CanvasesDrawBySortOrderAndElementsByHierarchy()
    {
        var top = NewCanvas("Top", 5);
        var bottom = NewCanvas("Bottom", -1);
        var a = Element<UiImage>("A", top, Vector2.Zero, new Vector2(10, 10));
        var b = Element<UiImage>("B", bottom, Vector2.Zero, new Vector2(10, 10));
        var c = Element<UiLabel>("C", b.GameObject, Vector2.Zero, new Vector2(10, 10));
        var d = Element<UiImage>("D", bottom, Vector2.Zero, new Vector2(10, 10));
        var hidden = Element<UiImage>("Hidden", bottom, Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);

        _list.Build(_world, _layout, _pointer);

        // Bottom comes first by its order of -1 although it was created second. Within it a parent
        // precedes its children and siblings keep creation order, giving B, C, D; the inactive
        // element is left out.
        Assert.Equal(new UiElement[] { b, c, d, a }, _list.Items.Select(item => item.Element));
    }

    [Fact]
    public void ChildrenPlaceInsideTheirParentAndGroupsMultiplyAlpha()
    {
        var canvas = NewCanvas("Canvas", 0);
        var panel = Element<UiImage>("Panel", canvas, new Vector2(100f, 0f), new Vector2(400f, 200f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Inner carries a group but no element, so Badge is still placed against Panel while both
        // groups apply: 0.5 * 0.5 = 0.25.
        var inner = _world.CreateObject("Inner", panel.GameObject);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var badge = Element<UiImage>("Badge", inner, Vector2.Zero, new Vector2(20f, 20f));
        badge.Anchor = UiAnchor.TopLeft;

        _list.Build(_world, _layout, _pointer);

        var item = _list.Items.Single(i => i.Element == badge);
        Assert.Equal(0.25f, item.Alpha, 4);
        // The panel's top-left is (960 + 100 - 200, 540 - 100); the badge centres on it.
        Assert.Equal(new UiRect(850f, 430f, 20f, 20f), item.Rect);
    }

    [Fact]
    public void TheTopmostButtonTakesTheClick()
    {
        var low = NewCanvas("Low", 0);
        var high = NewCanvas("High", 1);
        var (under, underClicks) = Button("Under", low, Vector2.Zero, new Vector2(200f, 200f));
        var (over, overClicks) = Button("Over", high, Vector2.Zero, new Vector2(100f, 100f));

        // Over spans x 910 to 1010 and Under 860 to 1060. The first click is inside both; the
        // second, at 1040, is inside Under only. One click each shows the first did not pass
        // through.
        Click(Centre);
        Click(Centre + new Vector2(80f, 0f));

        Assert.Equal(1, overClicks());
        Assert.Equal(1, underClicks());
    }

    [Fact]
    public void APictureOnAButtonPassesTheClickToIt()
    {
        var canvas = NewCanvas("Canvas", 0);
        var (button, clicks) = Button("Button", canvas, Vector2.Zero, new Vector2(200f, 80f));
        // Both children cover the centre and are drawn after the button, so they lie over the
        // clicked point without taking the click.
        Element<UiImage>("Icon", button.GameObject, Vector2.Zero, new Vector2(40f, 40f));
        Element<UiLabel>("Caption", button.GameObject, Vector2.Zero, new Vector2(200f, 80f));

        Click(Centre);

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void HiddenOrBlockedButtonsTakeNoClicks()
    {
        var canvas = NewCanvas("Canvas", 0);
        var (hidden, hiddenClicks) = Button("Hidden", canvas, Vector2.Zero, new Vector2(100f, 100f));
        // Order 3 puts this canvas above the other one at the centre, so its button would be the
        // first to be hit if disabling the canvas had no effect.
        var (disabledCanvasButton, disabledCanvasClicks) = Button("InDisabledCanvas", NewCanvas("Off", 3), Vector2.Zero, new Vector2(100f, 100f));
        disabledCanvasButton.Canvas!.Enabled = false;
        var blockedObject = _world.CreateObject("Blocked", canvas);
        // The group sits on the parent, not on the button, so this checks that blocking reaches
        // down the hierarchy.
        blockedObject.AddComponent<CanvasGroup>().Interactable = false;
        var (_, blockedClicks) = Button("BlockedButton", blockedObject, new Vector2(300f, 0f), new Vector2(100f, 100f));

        // Built while Hidden is still active, so the pointer has already seen the button; the
        // build inside Click must drop it again.
        _list.Build(_world, _layout, _pointer);
        hidden.GameObject.SetActive(false);
        Click(Centre);
        Click(Centre + new Vector2(300f, 0f));

        Assert.Equal(0, hiddenClicks());
        Assert.Equal(0, disabledCanvasClicks());
        Assert.Equal(0, blockedClicks());
    }

    [Fact]
    public void PressingOnOneButtonAndReleasingOnAnotherClicksNeither()
    {
        var canvas = NewCanvas("Canvas", 0);
        var (_, leftClicks) = Button("Left", canvas, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var (_, rightClicks) = Button("Right", canvas, new Vector2(200f, 0f), new Vector2(100f, 100f));
        // Driven by hand because Click presses and releases at the same point. Here the press
        // lands on Left at x 760 and the release on Right at x 1160.
        _list.Build(_world, _layout, _pointer);
        var input = _world.Input;

        input.MousePosition = Centre - new Vector2(200f, 0f);
        input.SetMouseButton(MouseButton.Left, true);
        _pointer.Handle(input);
        new HeadlessHost(_world).Step();
        input.MousePosition = Centre + new Vector2(200f, 0f);
        input.SetMouseButton(MouseButton.Left, false);
        _pointer.Handle(input);

        Assert.Equal(0, leftClicks());
        Assert.Equal(0, rightClicks());
    }

    [Fact]
    public void ACapturedMouseClicksNothing()
    {
        var canvas = NewCanvas("Canvas", 0);
        var (_, clicks) = Button("Button", canvas, Vector2.Zero, new Vector2(100f, 100f));
        _world.Input.MouseCaptured = true;

        Click(Centre);

        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// The track is centred at 1060 and 400 wide, so it starts at 860. The click point is the
    /// fraction across it: (910 - 860) / 400 = 0.125. The first case shows that the left edge
    /// itself counts as a hit, and y 540 is halfway down in each case.
    /// </summary>
    [Theory]
    [InlineData(860f, 0f, 0.5f)]
    [InlineData(910f, 0.125f, 0.5f)]
    [InlineData(1160f, 0.75f, 0.5f)]
    [InlineData(1000f, 0.35f, 0.5f)]
    public void A_click_tells_the_button_where_on_it_the_pointer_was(float x, float expectedX, float expectedY)
    {
        var canvas = NewCanvas("Canvas", 0);
        var (track, clicks) = Button("Track", canvas, new Vector2(100f, 0f), new Vector2(400f, 40f));

        Click(new Vector2(x, 540f));

        Assert.Equal(1, clicks());
        Assert.Equal(expectedX, track.ClickPoint.X, 3);
        Assert.Equal(expectedY, track.ClickPoint.Y, 3);
    }

    /// <summary>
    /// Small changes are blended by alpha: 960 + 100 * 0.25 = 985, and a scale of 1 to 1.2 at 0.5
    /// gives 1.1, so a width of 110. Large ones are not: the 600 move is drawn at 1560 rather than
    /// 1110, and scale 20 at 2000 rather than 1050.
    /// </summary>
    [Theory]
    [InlineData("a slide is drawn part way", 100f, 1f, 0.25f, 985f, 100f)]
    [InlineData("a long move is a jump, drawn where it landed", 600f, 1f, 0.25f, 1560f, 100f)]
    [InlineData("a pulse is drawn part way", 0f, 1.2f, 0.5f, 960f, 110f)]
    [InlineData("a hidden sprite shown is drawn at its size at once", 0f, 20f, 0.5f, 960f, 2000f)]
    public void A_frame_drawn_between_two_steps_shows_the_interface_between_them(string what, float moveTo, float scaleTo, float alpha, float expectedCentreX, float expectedWidth)
    {
        var canvas = NewCanvas("Canvas", 0);
        var panel = Element<UiImage>("Panel", canvas, Vector2.Zero, new Vector2(100f, 100f));
        var host = new HeadlessHost(_world);
        // This step runs before the mover exists, so there is an earlier pose at the centre to
        // blend from.
        host.Step();
        var mover = panel.GameObject.AddComponent<Mover>();
        mover.To = new Vector2(moveTo, 0f);
        mover.Scale = scaleTo;
        host.Step();

        var motion = _world.Render.Motion;
        // Only a build between Begin and End sees blended positions. The list has to be read
        // before it is built again below.
        motion.Begin(alpha, _world.Time.FrameCount);
        _list.Build(_world, _layout, _pointer);
        motion.End();
        var drawn = _list.Items.Single(i => i.Element == panel).Rect;
        Assert.True(Math.Abs(drawn.X + drawn.Width / 2f - expectedCentreX) < 0.01f, $"{what}: centre {drawn.X + drawn.Width / 2f}");
        Assert.True(Math.Abs(drawn.Width - expectedWidth) < 0.01f, $"{what}: width {drawn.Width}");

        // Outside a drawn frame, as for clicks, the layout is the stepped one.
        _list.Build(_world, _layout, _pointer);
        var stepped = _list.Items.Single(i => i.Element == panel).Rect;
        Assert.Equal(960f + moveTo, stepped.X + stepped.Width / 2f, 3);
        Assert.Equal(100f * scaleTo, stepped.Width, 3);
    }

    /// <summary>Moves and scales its element once, in the first step it runs.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Update reads To and Scale only once, so both must be set before the next step. The
        /// object also needs a UiImage.
        /// </summary>
        public Vector2 To;
        public float Scale = 1f;
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
            {
                return;
            }

            _done = true;
            GetComponent<UiImage>()!.Offset = To;
            Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        }
    }
}
