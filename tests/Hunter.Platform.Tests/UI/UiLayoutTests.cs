/*
 * Checks how elements are placed by anchor, offset and size, and how the result is scaled to the
 * window. UiLayout.Place works in layout units inside a parent rectangle, with Y growing
 * downwards, and ToScreen then turns its result into window pixels.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.UI;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 1024)]
    [InlineData(800, 1280)]
    public void AnchoredCornersStayInTheWindowCorners(int width, int height)
    {
        var layout = UiLayout.ForWindow(width, height);
        var size = new Vector2(100f, 50f);

        // The offset moves the centre, so half the size, 50 and 25, sets the element flush with
        // the corner.
        var topRight = layout.ToScreen(UiLayout.Place(layout.Root, UiAnchor.TopRight, new Vector2(-50f, 25f), size));
        var bottomLeft = layout.ToScreen(UiLayout.Place(layout.Root, UiAnchor.BottomLeft, new Vector2(50f, -25f), size));
        var centre = layout.ToScreen(UiLayout.Place(layout.Root, UiAnchor.Center, Vector2.Zero, size));

        Assert.Equal(width, topRight.X + topRight.Width, 2);
        Assert.Equal(0f, topRight.Y, 2);
        Assert.Equal(0f, bottomLeft.X, 2);
        Assert.Equal(height, bottomLeft.Y + bottomLeft.Height, 2);
        Assert.Equal(width / 2f, centre.X + centre.Width / 2f, 2);
        Assert.Equal(height / 2f, centre.Y + centre.Height / 2f, 2);
        // Never stretched: a square stays square.
        Assert.Equal(2f, topRight.Width / topRight.Height, 3);
        // The smaller ratio wins, so 800 by 1280 scales by 800 / 1920, about 0.417, in both
        // directions.
        Assert.Equal(Math.Min(width / 1920f, height / 1080f), layout.Scale, 4);
    }

    [Fact]
    public void ChildrenLayOutInsideTheirParent()
    {
        var parent = new UiRect(100f, 200f, 400f, 300f);

        var child = UiLayout.Place(parent, UiAnchor.BottomRight, new Vector2(-10f, -20f), new Vector2(20f, 40f));

        // Offsets move the element's centre: (500 - 10, 500 - 20), so its corner sits half a size up and left.
        Assert.Equal(new UiRect(480f, 460f, 20f, 40f), child);
        Assert.True(child.Contains(new Vector2(490f, 470f)));
        // The child spans 480 to 500, and its right edge is outside, so neighbours that touch do
        // not both contain the point.
        Assert.False(child.Contains(new Vector2(500f, 470f)));
    }

    [Fact]
    public void ADegenerateWindowStillLaysOut()
    {
        // Taken as they are, these sizes would give a negative scale, the smaller of 0 / 1920 and
        // -5 / 1080.
        var layout = UiLayout.ForWindow(0, -5);

        Assert.True(layout.Scale > 0f && float.IsFinite(layout.RootWidth) && float.IsFinite(layout.RootHeight));
    }
}
