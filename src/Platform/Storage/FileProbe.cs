/*
 * Asks Linux for a path's type and size through statx, and turns to the File and Directory checks
 * on other systems or when libc lacks that call. The settings store branches on the kind before it
 * reads or replaces its file. The answer holds only for that moment, so code that opens the path
 * checks the handle again.
 */
using System.Runtime.InteropServices;

namespace EcoArcade.Platform.Storage;

/// <summary>What a path names, following links, found without opening it: opening a FIFO waits for a writer,
/// and a device would be read as if it were the settings.</summary>
public readonly record struct FileProbe(FileProbe.Kinds Kind, long Size, string What)
{
    public enum Kinds { Missing, Regular, Directory, Other, Unknown }

    const int AtCurrentFolder = -100;
    const uint WantTypeModeSize = 0x1 | 0x2 | 0x200;
    /// <summary>
    /// Byte positions in the kernel's struct statx, which fills the whole 256-byte buffer.
    /// </summary>
    const int ModeOffset = 28, SizeOffset = 40, StatxBytes = 256;
    const int NoSuchFile = 2, NotAFolder = 20;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    public static FileProbe Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try { return OfStatx(path); }
            catch (EntryPointNotFoundException) { }
            catch (DllNotFoundException) { }
        }
        if (File.Exists(path)) return new FileProbe(Kinds.Regular, new FileInfo(path).Length, "file");
        return new FileProbe(Directory.Exists(path) ? Kinds.Directory : Kinds.Missing, 0, "");
    }

    static FileProbe OfStatx(string path)
    {
        var buffer = new byte[StatxBytes];
        // Flags of 0 follow links, so a dangling link ends as Missing.
        if (Statx(AtCurrentFolder, path, 0, WantTypeModeSize, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // NotAFolder arises when a parent in the path is a file, as in a.txt/b.
            if (errno is NoSuchFile or NotAFolder) return new FileProbe(Kinds.Missing, 0, "");
            return new FileProbe(Kinds.Unknown, 0, Marshal.GetPInvokeErrorMessage(errno));
        }
        // The top four bits hold the type: 0x81A4 (a file with mode 0644) gives 0x8000.
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        long size = BitConverter.ToInt64(buffer, SizeOffset);
        return type switch
        {
            0x8000 => new FileProbe(Kinds.Regular, size, "file"),
            0x4000 => new FileProbe(Kinds.Directory, 0, "folder"),
            _ => new FileProbe(Kinds.Other, 0, Describe(type)),
        };
    }

    /// <summary>
    /// Expects type bits already masked with 0xF000; a full mode would match no case.
    /// </summary>
    public static string Describe(int type) => type switch
    {
        0x8000 => "a file",
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a file",
    };
}
