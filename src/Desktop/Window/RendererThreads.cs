using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// The software GL driver starts one rasterising thread per core by default; for frames this small the threads
/// spend more CPU handing tiles around than filling them. Four keep the 3-D snake field at full frame rate (two
/// or one drop it to 50 or 43 frames a second) at less CPU than one per core. A value the user set is left alone.
/// </summary>
public static partial class RendererThreads
{
    const string Variable = "LP_NUM_THREADS", Count = "4";

    /// <summary>Before the window opens: the driver reads the setting once, when the GL context is made.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The runtime's own environment copy is not what the driver reads; only the C library's is.
        try { SetEnv(Variable, Count, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The full name is found at once; the short one is looked for under several names first.
    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
