using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Sound;

/// <summary>Stops libasound printing a screenful of configuration errors when the machine has no sound card;
/// the game says so itself, in one line.</summary>
public static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            // No usable libasound: nothing will print, and raylib falls back on its own.
        }
    }

    // The real handler is variadic; the extra arguments are ignored, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }
}
