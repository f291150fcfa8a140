using System.Runtime.InteropServices;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// Copies a part of an off-screen target into the window, colour and depth together, as the driver's plain copy:
/// no texturing, no shading, and the depth saves drawing the solids again for it. The binding offers the call
/// without its arguments, so it is fetched from the system's GL library.
/// </summary>
public static unsafe partial class FramebufferCopy
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    const uint ColourBit = 0x4000, DepthBit = 0x100, Nearest = 0x2600;

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    static delegate* unmanaged<uint> error;
    static bool looked, depthRefused;

    /// <summary>False when the driver has no such copy; then nothing was drawn.</summary>
    /// <param name="depth">Asks for the depth too; false on return when the driver would not copy it.</param>
    public static bool Copy(uint from, int sourceX, int sourceY, int x, int y, int width, int height, ref bool depth)
    {
        if (!looked)
        {
            looked = true;
            try
            {
                blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)glXGetProcAddressARB("glBlitFramebuffer");
                error = (delegate* unmanaged<uint>)glXGetProcAddressARB("glGetError");
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without it the picture is drawn as a quad and the depth drawn again.
            }
        }
        if (blit == null || error == null) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        while (error() != 0) { }
        depth &= !depthRefused;
        blit(sourceX, sourceY, sourceX + width, sourceY + height, x, y, x + width, y + height, ColourBit | (depth ? DepthBit : 0), Nearest);
        // Depth formats must match for the copy; where they do not, nothing was copied and colour alone goes again.
        if (depth && error() != 0)
        {
            depthRefused = true;
            depth = false;
            blit(sourceX, sourceY, sourceX + width, sourceY + height, x, y, x + width, y + height, ColourBit, Nearest);
        }
        Rlgl.BindFramebuffer(Framebuffer, 0);
        return true;
    }
}
