using System.Runtime.InteropServices;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The one OpenGL call raylib does not offer: clearing depth alone, for cameras drawn over another's picture.
/// Found in the system's GL library; without it later cameras draw over the earlier depth.
/// </summary>
internal static unsafe class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> GlClear = Resolve();

    public static bool CanClearDepth => GlClear != null;

    public static void ClearDepth()
    {
        if (GlClear != null)
        {
            GlClear(DepthBufferBit);
        }
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        string[] candidates = OperatingSystem.IsWindows()
            ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS()
                ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
                : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in candidates)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var export))
            {
                return (delegate* unmanaged<uint, void>)export;
            }
        }

        return null;
    }
}
