using System.Runtime.InteropServices;
using EcoArcade.Platform;

namespace EcoArcade.Desktop.Controls;

/// <summary>
/// The left button's presses and releases straight from the X server, on a connection of our own. The window's
/// state is read once a frame, so a press and release between two frames leave no trace there; the server's raw
/// events keep both. Raw events, because only one client may take a window's button presses and the window layer
/// already does.
/// </summary>
public sealed unsafe partial class RawButtonWatch : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    // An XEvent is a union of 24 longs.
    const int EventSize = 24 * 8;
    // Offsets in the 64-bit layouts of the generic event cookie and of the raw event it points to.
    const int CookieExtension = 32, CookieType = 36, CookieData = 48, RawDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, IntPtr ev);
    [LibraryImport(X11)] private static partial int XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);

    IntPtr display, ev;
    readonly nuint root;
    readonly int opcode;

    RawButtonWatch(IntPtr display, nuint root, int opcode)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
        ev = Marshal.AllocHGlobal(EventSize);
    }

    /// <returns>The watch, or null where there is no X display to watch (the window's own state is then all there
    /// is, or there will be no window); a display that cannot be watched is said once in the log.</returns>
    public static RawButtonWatch? Open(Log log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var display = IntPtr.Zero;
        string whyNot;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            // The window cannot open either, and says so: its one line is the whole story.
            if (display == IntPtr.Zero) return null;
            if (Subscribe(display, out var root, out var opcode) is not { } refused) return new RawButtonWatch(display, root, opcode);
            whyNot = refused;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            whyNot = $"{X11} or {Xi} is missing";
        }
        if (display != IntPtr.Zero) XCloseDisplay(display);
        return Unwatched(log, whyNot);
    }

    static RawButtonWatch? Unwatched(Log log, string why)
    {
        log.Info($"clicks shorter than a frame may be missed: {why}");
        return null;
    }

    static string? Subscribe(IntPtr display, out nuint root, out int opcode)
    {
        root = XDefaultRootWindow(display);
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return "the X server has no input extension";
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2) return "the X server's input extension is older than 2.0";
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, root, &mask, 1) != 0) return "the X server refused raw button events";
        XFlush(display);
        return null;
    }

    /// <summary>Hands every left press made over the window, and every left release, since the last call to
    /// <paramref name="clicks"/>. The window is its inside in screen pixels.</summary>
    public void Drain(QuickClicks clicks, int windowX, int windowY, int width, int height)
    {
        if (display == IntPtr.Zero) return;
        bool? over = null;
        try
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                var type = ButtonEvent();
                if (type == RawButtonRelease) clicks.Release();
                else if (type == RawButtonPress && (over ??= PointerInside(windowX, windowY, width, height))) clicks.Press();
            }
        }
        catch (EntryPointNotFoundException)
        {
            // An odd build of the library: the window's own state still works.
            Dispose();
            clicks.Release();
        }
    }

    /// <returns>The kind of raw event when <see cref="ev"/> is one of the left button, else 0.</returns>
    int ButtonEvent()
    {
        var bytes = (byte*)ev;
        if (*(int*)bytes != GenericEvent || *(int*)(bytes + CookieExtension) != opcode) return 0;
        int type = *(int*)(bytes + CookieType);
        if ((type != RawButtonPress && type != RawButtonRelease) || XGetEventData(display, ev) == 0) return 0;
        var data = *(byte**)(bytes + CookieData);
        int button = data == null ? 0 : *(int*)(data + RawDetail);
        XFreeEventData(display, ev);
        return button == LeftButton ? type : 0;
    }

    bool PointerInside(int x, int y, int width, int height)
    {
        if (XQueryPointer(display, root, out _, out _, out int px, out int py, out _, out _, out _) == 0) return false;
        return px >= x && py >= y && px < x + width && py < y + height;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        if (ev != IntPtr.Zero) Marshal.FreeHGlobal(ev);
        ev = IntPtr.Zero;
    }
}
