/*
 * Draws the icon with AppIcon.Pixels and compares it with the packaged PNG and ICO in the
 * repository's packaging folder. When the environment variable asks for it, Write first replaces
 * both files from the same bytes, so that run then checks what it has just written. The PNG is
 * compared pixel by pixel through raylib, the ICO byte by byte against the PNG.
 */
using EcoArcade.Desktop.Window;
using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>The packaged icon files are the picture the icon's art code draws (ECOARCADE_WRITE_ICON=1 writes them
/// anew after a change to the art).</summary>
public class AppIconTests
{
    static readonly string Folder = Path.Combine(HostProtocolTests.RepositoryRoot(), "packaging");
    static string Png => Path.Combine(Folder, "ecoarcade.png");
    static string Ico => Path.Combine(Folder, "ecoarcade.ico");

    [Fact]
    public void The_packaged_png_and_ico_hold_the_icon_the_art_code_draws()
    {
        const int size = AppIcon.PackagedPixels;
        var drawn = AppIcon.Pixels(size);
        if (Environment.GetEnvironmentVariable("ECOARCADE_WRITE_ICON") == "1") Write(drawn, size);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(Png);
        try
        {
            Assert.Equal((size, size), (image.Width, image.Height));
            int worst = 0;
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Four bytes per pixel, row by row, in the order red, green, blue, alpha: with a
                // size of 256, x 3 and y 2 give (2 * 256 + 3) * 4 = 2060.
                int i = (y * size + x) * 4;
                worst = Math.Max(worst, new[] { c.R - drawn[i], c.G - drawn[i + 1], c.B - drawn[i + 2], c.A - drawn[i + 3] }.Max(Math.Abs));
            }
            Assert.True(worst <= 2, $"the packaged icon differs from the drawn one by {worst} in a channel");
        }
        finally { Raylib.UnloadImage(image); }
        // The Windows icon holds the same PNG.
        Assert.Equal(File.ReadAllBytes(Png), File.ReadAllBytes(Ico)[22..]);
    }

    static void Write(byte[] rgba, int size)
    {
        var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        for (int i = 0; i < size * size; i++)
            Raylib.ImageDrawPixel(ref image, i % size, i / size, new Raylib_cs.Color(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]));
        Assert.True(Raylib.ExportImage(image, Png));
        Raylib.UnloadImage(image);
        var png = File.ReadAllBytes(Png);
        using var ico = new BinaryWriter(File.Create(Ico));
        // One image, stored as PNG: reserved, type 1 (icon), count; then its entry (0 stands for 256 pixels).
        ico.Write((short)0); ico.Write((short)1); ico.Write((short)1);
        // Width and height have one byte each, so a size of 256 is written as 256 % 256 = 0.
        ico.Write((byte)(size % 256)); ico.Write((byte)(size % 256)); ico.Write((byte)0); ico.Write((byte)0);
        // The last number is where the PNG starts: 6 bytes of header plus 16 of entry make 22. The
        // test skips the same 22 bytes, so the two must change together.
        ico.Write((short)1); ico.Write((short)32); ico.Write(png.Length); ico.Write(22);
        ico.Write(png);
    }
}
