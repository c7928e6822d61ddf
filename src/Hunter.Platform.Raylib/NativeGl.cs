using System.Runtime.InteropServices;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The OpenGL calls raylib does not offer: clearing depth alone, for cameras drawn over another's picture, and
/// waiting for the drawing to finish, to time it. Found in the system's GL library; without it later cameras
/// draw over the earlier depth, and the drawing's time is only what was handed to the driver.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Resolve("glClear");
    private static readonly delegate* unmanaged<void> GlFinish = (delegate* unmanaged<void>)Resolve("glFinish");

    public static bool CanClearDepth => GlClear != null;

    public static void ClearDepth()
    {
        if (GlClear != null)
        {
            GlClear(DepthBufferBit);
        }
    }

    public static void Finish()
    {
        if (GlFinish != null)
        {
            GlFinish();
        }
    }

    private static IntPtr Resolve(string function)
    {
        string[] candidates = OperatingSystem.IsWindows()
            ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS()
                ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
                : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in candidates)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var export))
            {
                return export;
            }
        }

        return IntPtr.Zero;
    }
}
