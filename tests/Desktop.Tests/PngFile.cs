/*
 * Decodes a saved picture with raylib so that tests can check its size and colours. Both methods
 * load the image, read pixels and free it again.
 */
using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>A saved screenshot, read back: its size and how many distinct colours a grid of samples finds.</summary>
public sealed record PngFile(int Width, int Height, int SampledColours)
{
    static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static PngFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(Signature), $"{path} is not a PNG file");
        // This level is global to the process; it keeps raylib's information lines out of the test
        // output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            // LoadImage does not throw on failure but returns an empty image, so the size shows
            // whether decoding worked.
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} could not be decoded");
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < 24; y++)
            for (int x = 0; x < 24; x++)
            {
                // Multiplying before dividing spreads the samples evenly and keeps them inside: at
                // width 1280 the last column is 23 * 1280 / 24 = 1226.
                var c = Raylib.GetImageColor(image, x * image.Width / 24, y * image.Height / 24);
                colours.Add((c.R, c.G, c.B));
            }
            return new PngFile(image.Width, image.Height, colours.Count);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public static Raylib_cs.Color ColourAt(string path, int x, int y)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > x && image.Height > y, $"{path} could not be decoded or is smaller than ({x}, {y})");
            return Raylib.GetImageColor(image, x, y);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
