using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// Gives the system back what a change of window size took. Every size makes new window-sized buffers (the frame's
/// picture, the kept layers, the driver's own); the C library would keep the freed ones in its heap for good, so
/// once the size has held for a second the heap's free pages are handed back. Large blocks are left to the
/// library's own choice of heap or mapping: mapping each on its own would fault in the driver's window-sized
/// buffer afresh every frame.
/// </summary>
public static partial class MemoryReturn
{
    const int SettleFrames = 60;

    static int lastWidth, lastHeight, steadyFrames = -1;

    /// <summary>Once a frame, with the window's size.</summary>
    public static void Frame(int width, int height)
    {
        if (width != lastWidth || height != lastHeight)
        {
            (lastWidth, lastHeight) = (width, height);
            steadyFrames = 0;
            return;
        }
        if (steadyFrames < 0 || ++steadyFrames < SettleFrames) return;
        steadyFrames = -1;
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
