using System.Runtime.InteropServices;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// The few driver calls the binding does not offer, through the library's own entries to them (known once the
/// window is open): reading a rectangle of pixels, and a depth buffer of a stated precision.
/// </summary>
public static unsafe class DriverCalls
{
    const uint Renderbuffer = 0x8D41, Depth24Stencil8 = 0x88F0;

    static nint library;

    static nint Entry(string name)
    {
        if (library == 0) library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        return *(nint*)NativeLibrary.GetExport(library, name);
    }

    static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    static delegate* unmanaged<uint, uint, int, int, void> renderbufferStorage;

    public static void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* into)
    {
        if (readPixels == null) readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Entry("glad_glReadPixels");
        readPixels(x, y, width, height, format, type, into);
    }

    /// <summary>A depth buffer as precise as the window's own, so that what is drawn off the window meets in depth
    /// exactly as it would on it (the library's own asks the driver for any precision). Unloading the render target
    /// it is attached to deletes it.</summary>
    public static uint NewDepthBuffer(int width, int height)
    {
        if (genRenderbuffers == null)
        {
            genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry("glad_glGenRenderbuffers");
            bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Entry("glad_glBindRenderbuffer");
            renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Entry("glad_glRenderbufferStorage");
        }
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        return id;
    }
}
