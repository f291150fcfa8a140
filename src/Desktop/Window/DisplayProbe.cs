using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Window;

/// <summary>Whether a window can be opened. raylib crashes inside InitWindow when its X11 display cannot be reached,
/// so on Linux the display is tried first. The probe's connection stays open until it is disposed: were it the
/// only client, closing it would let a virtual screen reset just as the window connects.</summary>
public sealed partial class DisplayProbe : IDisposable
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    IntPtr display;

    DisplayProbe(IntPtr display) => this.display = display;

    /// <returns>An open connection when a window can be opened, else null with the reason it cannot.</returns>
    public static DisplayProbe? Connect(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) whyNot = "DISPLAY is not set";
        else
        {
            try
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return new DisplayProbe(display);
                whyNot = $"the X display {name} cannot be reached";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                whyNot = "the X11 library (libX11.so.6) is missing";
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
    }
}
