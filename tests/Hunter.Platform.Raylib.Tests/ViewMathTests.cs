/*
 * Pins down the conventions of ViewMath and Frustum: the camera looks along +Z, +X is right, +Y is
 * up, and depth runs from -1 to 1. ViewProjection builds the combined matrix that most tests pass
 * to ViewMath.Project or to Frustum.FromViewProjection, so a flipped sign in either matrix shows
 * up here.
 */
using System.Numerics;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class ViewMathTests
{
    private static Matrix4x4 ViewProjection(Vector3 eye, Quaternion rotation, bool orthographic = false)
    {
        var projection = orthographic
            ? ViewMath.Orthographic(10f, 16f / 9f, 0.3f, 100f)
            : ViewMath.Perspective(60f, 16f / 9f, 0.3f, 100f);
        // View comes first because System.Numerics multiplies row vectors from the left; the other
        // order would project before moving into camera space.
        return ViewMath.View(eye, rotation) * projection;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RightOfTheCameraIsRightOnScreenAndUpIsUp(bool orthographic)
    {
        var viewProjection = ViewProjection(Vector3.Zero, Quaternion.Identity, orthographic);

        // In perspective the half width at depth 10 is 10 * tan(30°) * 16/9, about 10.3, so x = 3
        // lands near 0.29, clear of the 0.1 limit.
        var (right, rightInFront) = ViewMath.Project(new Vector3(3f, 0f, 10f), viewProjection);
        var (up, _) = ViewMath.Project(new Vector3(0f, 3f, 10f), viewProjection);

        Assert.True(rightInFront);
        Assert.True(right.X > 0.1f, $"x = {right.X}");
        Assert.True(up.Y > 0.1f, $"y = {up.Y}");
    }

    [Fact]
    public void TurnedCameraSeesItsOwnRightOnTheRight()
    {
        // Yawed a quarter turn to the right, the camera looks along +X and its right is -Z.
        var rotation = Transform.FromEuler(new Vector3(0f, 90f, 0f));
        var eye = new Vector3(5f, 1f, 5f);
        var viewProjection = ViewProjection(eye, rotation);

        var (ahead, aheadInFront) = ViewMath.Project(eye + new Vector3(10f, 0f, 0f), viewProjection);
        var (right, _) = ViewMath.Project(eye + new Vector3(10f, 0f, -3f), viewProjection);
        var (_, behindInFront) = ViewMath.Project(eye - new Vector3(10f, 0f, 0f), viewProjection);

        Assert.True(aheadInFront);
        Assert.InRange(ahead.X, -1e-4f, 1e-4f);
        Assert.True(right.X > 0.1f);
        Assert.False(behindInFront);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(100f, 1f)]
    public void ClipPlanesMapToTheEdgesOfDepth(float distance, float expectedDepth)
    {
        var (ndc, _) = ViewMath.Project(new Vector3(0f, 0f, distance), ViewProjection(Vector3.Zero, Quaternion.Identity));

        Assert.Equal(expectedDepth, ndc.Z, 3);
    }

    [Fact]
    public void NonsenseCameraValuesStillGiveAFiniteProjection()
    {
        var projection = ViewMath.Perspective(float.NaN, 0f, -1f, -5f);

        Assert.True(float.IsFinite(projection.M11) && float.IsFinite(projection.M33) && float.IsFinite(projection.M43));
    }

    /// <summary>
    /// Centres outside the frustum still count when the radius reaches in: 100.5 - 1 = 99.5 is
    /// before the far plane at 100, and -0.5 + 1 = 0.5 is past the near plane at 0.3. At depth 50
    /// the half width is about 51, so x = 200 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(200f, 0f, 50f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    public void FrustumKeepsWhatTheCameraCanSee(float x, float y, float z, float radius, bool visible)
    {
        var frustum = Frustum.FromViewProjection(ViewProjection(Vector3.Zero, Quaternion.Identity));
        var centre = new Vector3(x, y, z);

        Assert.Equal(visible, frustum.IntersectsSphere(centre, radius));
        Assert.Equal(visible, frustum.IntersectsBox(centre - new Vector3(radius), centre + new Vector3(radius)));
    }
}
