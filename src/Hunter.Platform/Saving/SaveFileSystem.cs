using System.Runtime.InteropServices;

namespace Hunter.Platform;

/// <summary>The saved state's file cannot be used at all (not a regular file, or not readable); nothing was changed.</summary>
public sealed class SavedStateUnusableException(string message) : IOException(message);

/// <summary>
/// The two file-system questions .NET does not answer on Linux: what kind of thing a path is (a named pipe
/// or a device must never be opened as a save: one blocks for ever, the other never ends), and flushing
/// a folder so a rename inside it survives a power cut.
/// </summary>
internal static unsafe class SaveFileSystem
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x0001;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;

    private static readonly Native Libc = Native.Load();

    /// <summary>What the path names, links followed: null for a regular file or nothing at all, else its kind.</summary>
    public static string? NonRegularKind(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        if (Libc.Statx == null)
        {
            return null;
        }

        var buffer = stackalloc byte[StatxBufferBytes];
        var name = Marshal.StringToCoTaskMemUTF8(path);
        try
        {
            if (Libc.Statx(AtFdCwd, name, 0, StatxType, buffer) != 0)
            {
                // Missing (or a dangling link): a save will create it.
                return null;
            }
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }

        var mode = *(ushort*)(buffer + StatxModeOffset) & TypeMask;
        return mode switch
        {
            0x8000 => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            0x4000 => "a folder",
            _ => "not a regular file",
        };
    }

    /// <summary>Forces a folder's entries to disk, so the file renamed into it is found after a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        if (Libc.Open == null || Libc.Fsync == null || Libc.Close == null)
        {
            return;
        }

        var name = Marshal.StringToCoTaskMemUTF8(folder);
        try
        {
            var descriptor = Libc.Open(name, 0);
            if (descriptor < 0)
            {
                return;
            }

            Libc.Fsync(descriptor);
            Libc.Close(descriptor);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    private readonly struct Native
    {
        public readonly delegate* unmanaged<int, nint, int, uint, byte*, int> Statx;
        public readonly delegate* unmanaged<nint, int, int> Open;
        public readonly delegate* unmanaged<int, int> Fsync;
        public readonly delegate* unmanaged<int, int> Close;

        private Native(nint library)
        {
            Statx = (delegate* unmanaged<int, nint, int, uint, byte*, int>)Export(library, "statx");
            Open = (delegate* unmanaged<nint, int, int>)Export(library, "open");
            Fsync = (delegate* unmanaged<int, int>)Export(library, "fsync");
            Close = (delegate* unmanaged<int, int>)Export(library, "close");
        }

        public static Native Load()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library))
            {
                return default;
            }

            return new Native(library);
        }

        private static nint Export(nint library, string name) =>
            NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
    }
}
