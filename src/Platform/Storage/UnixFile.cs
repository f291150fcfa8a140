using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace EcoArcade.Platform.Storage;

/// <summary>The few calls the standard library does not offer: opening without waiting on a FIFO, asking what an
/// open descriptor or a name (not following a link) is, and an advisory lock on a folder.</summary>
internal static class UnixFile
{
    const int AtCurrentFolder = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
    const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int LockExclusive = 2, LockNonBlocking = 4, LockUnlock = 8;
    const int WouldBlock = 11, Interrupted = 4, NoReader = 6;
    const int EveryoneMayWrite = 0x1B6;
    const uint WantTypeModeNlinkUidSize = 0x1 | 0x2 | 0x4 | 0x8 | 0x200;
    const int NlinkOffset = 16, UidOffset = 20, ModeOffset = 28, SizeOffset = 40, StatxBytes = 256;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    static extern int Fcntl(int fd, int command, int argument);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    static extern int Dup2(int fd, int onto);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "geteuid")]
    static extern uint Geteuid();

    public static bool Available => OperatingSystem.IsLinux();

    public readonly record struct Status(int Type, int Mode, uint Links, uint Owner, long Size)
    {
        public bool IsRegular => Type == 0x8000;
        public bool IsLink => Type == 0xA000;
        public bool OwnedByUs => Owner == Geteuid();
    }

    /// <summary>Opened for reading without waiting: a FIFO or a device swapped in after a look at the name must not
    /// block the open. The caller checks what it got with <see cref="Of(SafeFileHandle)"/>.</summary>
    public static SafeFileHandle OpenForReading(string path)
    {
        int fd = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);
        if (fd < 0) throw Failure(path);
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Opened (created when absent, the umask applying) for writing without waiting; the caller checks what
    /// it got. A FIFO nobody reads fails at once.</summary>
    public static SafeFileHandle OpenForWriting(string path)
    {
        int fd = Open(path, WriteOnly | Create | NonBlocking | NoControllingTerminal | CloseOnExec, EveryoneMayWrite);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        if (Marshal.GetLastPInvokeError() != NoReader) throw Failure(path);
        throw NotRegular(FileProbe.Of(path) is { Kind: FileProbe.Kinds.Other } special ? special.What : "a special file");
    }

    public static Status Of(SafeFileHandle handle)
    {
        var buffer = new byte[StatxBytes];
        if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, WantTypeModeNlinkUidSize, buffer) != 0) throw Failure("an open file");
        return Read(buffer);
    }

    /// <summary>What the name itself is; a link is reported as a link.</summary>
    public static Status? OfName(string path)
    {
        var buffer = new byte[StatxBytes];
        return Statx(AtCurrentFolder, path, AtSymlinkNoFollow, WantTypeModeNlinkUidSize, buffer) == 0 ? Read(buffer) : null;
    }

    static Status Read(byte[] b)
    {
        int mode = BitConverter.ToUInt16(b, ModeOffset);
        return new Status(mode & 0xF000, mode & 0xFFF, BitConverter.ToUInt32(b, NlinkOffset), BitConverter.ToUInt32(b, UidOffset), BitConverter.ToInt64(b, SizeOffset));
    }

    /// <summary>An exclusive advisory lock on a folder, which every instance saving there takes: no file of ours is
    /// created for it. Null when it cannot be had within <paramref name="wait"/> (or the file system has none).</summary>
    public static SafeFileHandle? LockFolder(string folder, TimeSpan wait)
    {
        int fd = Open(folder, ReadOnly | CloseOnExec, 0);
        if (fd < 0) return null;
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var until = DateTime.UtcNow + wait;
        while (true)
        {
            if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return handle;
            int errno = Marshal.GetLastPInvokeError();
            if ((errno != WouldBlock && errno != Interrupted) || DateTime.UtcNow > until) { handle.Dispose(); return null; }
            Thread.Sleep(2);
        }
    }

    public static void Unlock(SafeFileHandle folderLock)
    {
        Flock((int)folderLock.DangerousGetHandle(), LockUnlock);
        folderLock.Dispose();
    }

    /// <summary>A standard descriptor the parent closed is taken by /dev/null: left free, the next file opened
    /// would get its number, and what was meant for standard error would be written into it.</summary>
    public static void KeepTaken(int fd)
    {
        const int GetFlags = 1, BadDescriptor = 9;
        if (!Available || Fcntl(fd, GetFlags, 0) >= 0 || Marshal.GetLastPInvokeError() != BadDescriptor) return;
        int devNull = Open("/dev/null", WriteOnly, 0);
        if (devNull < 0 || devNull == fd) return;
        Dup2(devNull, fd);
        Close(devNull);
    }

    public static IOException NotRegular(string what) => new($"it is {what}, not a regular file");

    static IOException Failure(string what)
    {
        int errno = Marshal.GetLastPInvokeError();
        var message = Marshal.GetPInvokeErrorMessage(errno);
        return errno is 2 or 20 ? new FileNotFoundException(message, what) : new IOException(message, errno);
    }
}
