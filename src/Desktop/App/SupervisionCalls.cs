using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.App;

/// <summary>The process calls the window's supervision needs that the standard library does not offer.</summary>
static partial class SupervisionCalls
{
    const string C = "libc";
    const int SetParentDeathSignal = 1, KillSignal = 9, SetDescriptorFlags = 2, CloseOnExec = 1;

    [LibraryImport(C, EntryPoint = "kill")] private static partial int kill(int pid, int signal);
    [LibraryImport(C, EntryPoint = "prctl")] private static partial int prctl(int option, nuint argument);
    [LibraryImport(C, EntryPoint = "getppid")] private static partial int getppid();
    [LibraryImport(C, EntryPoint = "fcntl")] private static partial int fcntl(int fd, int command, int argument);

    public static void Signal(int pid, int signal) => kill(pid, signal);

    /// <summary>This process is killed when the one that started it ends.</summary>
    /// <returns>False when that one has already ended.</returns>
    public static bool EndWithParent(int parent)
    {
        prctl(SetParentDeathSignal, KillSignal);
        // Asked for after the parent may have gone: then there is nobody to be told of its end.
        return getppid() == parent;
    }

    /// <summary>The descriptor is closed in processes this one starts.</summary>
    public static void KeepFromChildren(int fd) => fcntl(fd, SetDescriptorFlags, CloseOnExec);

    /// <summary>The signal's number on Linux, the only system the window is supervised on.</summary>
    public static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal)),
    };
}
