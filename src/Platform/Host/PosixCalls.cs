using System.Runtime.InteropServices;

namespace EcoArcade.Platform.Host;

/// <summary>The few system calls standard output needs that the standard library does not offer: a write through
/// the descriptor's own file position, and the descriptor's state.</summary>
static class PosixCalls
{
    const string C = "libc.so.6";
    public const int EINTR = 4, EAGAIN = 11;
    const int F_DUPFD_CLOEXEC = 1030, F_GETFL = 3, O_ACCMODE = 3, O_RDONLY = 0;

    [DllImport(C, SetLastError = true)] static extern nint write(int fd, ref byte buffer, nint count);
    [DllImport(C, SetLastError = true)] static extern int fcntl(int fd, int command, int argument);
    [DllImport(C, SetLastError = true)] static extern int dup2(int from, int to);

    public static nint Write(int fd, ReadOnlySpan<byte> bytes)
        => write(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);

    public static int LastError => Marshal.GetLastPInvokeError();

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>False for a closed descriptor, and for one the runtime opened for reading in its place.</summary>
    public static bool IsOpenForWriting(int fd)
    {
        int flags = fcntl(fd, F_GETFL, 0);
        return flags != -1 && (flags & O_ACCMODE) != O_RDONLY;
    }

    /// <returns>A new descriptor for the same open file, closed in child processes; -1 on failure.</returns>
    public static int Duplicate(int fd) => fcntl(fd, F_DUPFD_CLOEXEC, 3);

    public static bool Replace(int target, int with) => dup2(with, target) == target;
}
