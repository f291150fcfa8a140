using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EcoArcade.Platform;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>Sends raylib's own log lines to standard error (warnings and worse, all of them when verbose): standard
/// output may belong to a host.</summary>
public static unsafe class RaylibLog
{
    public const TraceLogLevel Level = TraceLogLevel.Warning;

    public static void Install(bool verbose = false)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.All : Level);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Console.Error.WriteLine(Printable.Escape("raylib: " + line));
            WindowStartGuard.Notice(line);
        }
        catch
        {
            // A log line must never take the game down from inside native code.
        }
    }
}
