using System.Runtime.InteropServices;

namespace Splashdown.Engine.Storage;

/// <summary>
/// What a path names once links are followed, asked without opening it: opening a pipe blocks until someone writes to
/// it, and a device such as /dev/zero never ends. Only Linux has these in a data folder; elsewhere every file counts
/// as a regular one.
/// </summary>
internal static partial class FileKind
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int TypeMask = 0xF000; // S_IFMT
    private const int Regular = 0x8000; // S_IFREG

    // statx's record is the same on every Linux architecture, unlike stat's.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxRecord
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out StatxRecord record);

    /// <summary>Why <paramref name="path"/> is not a regular file to read (a pipe, a device, a socket), or null.</summary>
    public static string? NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeAndSize, out var record) != 0)
                return null; // gone or unreadable: the open that follows says why
            return (record.Mode & TypeMask) switch
            {
                Regular => null,
                0x1000 => "a pipe, not a file",
                0x2000 or 0x6000 => "a device, not a file",
                0xC000 => "a socket, not a file",
                _ => "not a regular file",
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
