using System.Runtime.InteropServices;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The Linux sound library prints a screenful of its own configuration errors when a machine has no sound
/// card. The game says it once in its own log line instead, so this hands the library a handler that drops them.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        _installed = true;
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // The library's handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
