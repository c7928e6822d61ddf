using System.Numerics;

namespace Hunter.Platform.Raylib;

/// <summary>
/// View and projection matrices for OpenGL from the world's left-handed frame, in System.Numerics'
/// row-vector form (transpose before handing them to raylib).
/// </summary>
public static class ViewMath
{
    /// <summary>
    /// World to OpenGL eye space. The camera's own frame is left-handed (x right, y up, z forward); OpenGL's eye
    /// looks down -Z, so flipping z turns one into the other and keeps +X on the right of the picture. The flip
    /// mirrors the winding too: faces that are clockwise in the world come out counter-clockwise.
    /// </summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var worldToCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective (depth -1..1) from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        (near, far) = SaneClip(near, far);
        var fov = Math.Clamp(float.IsNaN(fieldOfViewDegrees) ? 60f : fieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f;
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        var f = 1f / MathF.Tan(fov / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>OpenGL orthographic projection showing halfHeight world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        (near, far) = SaneClip(near, far);
        halfHeight = halfHeight > 0f && float.IsFinite(halfHeight) ? halfHeight : 5f;
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect) => camera.Orthographic
        ? Orthographic(camera.OrthographicSize, aspect, camera.NearClipPlane, camera.FarClipPlane)
        : Perspective(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);

    /// <summary>Normalised device coordinates of a world point (x right, y up, -1..1 on screen), and whether it lies in front.</summary>
    public static (Vector3 Ndc, bool InFront) Project(Vector3 worldPoint, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), viewProjection);
        if (clip.W <= 1e-6f)
        {
            return (Vector3.Zero, false);
        }

        return (new Vector3(clip.X, clip.Y, clip.Z) / clip.W, true);
    }

    private static (float Near, float Far) SaneClip(float near, float far)
    {
        near = near > 0f && float.IsFinite(near) ? near : 0.3f;
        far = far > near && float.IsFinite(far) ? far : near + 1000f;
        return (near, far);
    }
}
