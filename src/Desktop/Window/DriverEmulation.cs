using System.Globalization;
using EcoArcade.Platform;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// What the drawing checks ask of the window through <c>ECOARCADE_EMULATE</c>, never set for a player: a driver
/// that keeps its buffer (<c>swap=kept</c>, as here), flips two (<c>swap=flip</c>) or leaves the buffer undefined after a swap (<c>swap=undefined</c>),
/// a clock of exactly 1/60 s a frame (<c>clock=fixed</c>) so that two runs draw the same frames, and window sizes
/// at given frames (<c>resize=120:500x700,240:450x800</c>).
/// </summary>
public sealed class DriverEmulation
{
    public const string Variable = "ECOARCADE_EMULATE";

    public enum SwapKind { Kept, Flip, Undefined }

    public SwapKind Swap { get; private set; }
    public bool FixedClock { get; private set; }
    public IReadOnlyList<(int Frame, int Width, int Height)> Resizes => resizes;

    readonly List<(int Frame, int Width, int Height)> resizes = new();

    /// <summary>A part it does not know is told in one line and left out.</summary>
    public static DriverEmulation Parse(string? text, Log log)
    {
        var e = new DriverEmulation();
        foreach (var part in (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (!e.Take(part)) log.Warn(Printable.Escape($"{Variable}: '{part}' not understood, left out"));
        return e;
    }

    bool Take(string part)
    {
        int eq = part.IndexOf('=');
        if (eq < 0) return false;
        string key = part[..eq], value = part[(eq + 1)..];
        switch (key)
        {
            case "swap" when value == "kept": Swap = SwapKind.Kept; return true;
            case "swap" when value == "flip": Swap = SwapKind.Flip; return true;
            case "swap" when value == "undefined": Swap = SwapKind.Undefined; return true;
            case "clock" when value == "fixed": FixedClock = true; return true;
            case "resize": return TakeResizes(value);
            default: return false;
        }
    }

    bool TakeResizes(string value)
    {
        var found = new List<(int, int, int)>();
        foreach (var step in value.Split(','))
        {
            var (frame, size) = (step.Split(':') is [var f, var s] ? (f, s) : ("", ""));
            var sides = size.Split('x');
            if (!Whole(frame, out int at) || sides.Length != 2 || !Whole(sides[0], out int w) || !Whole(sides[1], out int h)
                || at < 1 || w < 160 || h < 160) return false;
            found.Add((at, w, h));
        }
        resizes.AddRange(found);
        return true;
    }

    static bool Whole(string s, out int value) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
