using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// Gives the system back what a change of window size took. Every size makes new window-sized buffers (the frame's
/// picture, the kept layers, the driver's own); the C library would keep the freed ones in its heap for good, so
/// while sizes change large blocks are mapped on their own (freed, they go back at once), and once a size has held
/// for a second the heap's free top is handed back. Then large blocks come from the heap again: mapped on its own,
/// the driver's window-sized buffer of each frame would be faulted in afresh every frame.
/// </summary>
public static partial class MemoryReturn
{
    const int MmapThreshold = -3, LargeBlock = 128 * 1024, SteadyBlock = 32 * 1024 * 1024;
    const int SettleFrames = 60;

    static int lastWidth, lastHeight, steadyFrames = -1;

    /// <summary>Once a frame, with the window's size.</summary>
    public static void Frame(int width, int height)
    {
        if (width != lastWidth || height != lastHeight)
        {
            (lastWidth, lastHeight) = (width, height);
            if (steadyFrames < 0) Threshold(LargeBlock);
            steadyFrames = 0;
            return;
        }
        if (steadyFrames < 0 || ++steadyFrames < SettleFrames) return;
        steadyFrames = -1;
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        Threshold(SteadyBlock);
    }

    static void Threshold(int bytes)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThreshold, bytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
