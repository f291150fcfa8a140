namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The bubble game's colours. Bubble colours are indexed Black 0, Blue 1, Brown 2, Green 3, Orange 4,
/// Pink 5, Purple 6, Red 7, White 8, Yellow 9.</summary>
public static class BubblePalette
{
    public const int ColorCount = 10;

    static readonly Color[] bodies =
    {
        Color.Hex("#3A3F4B"), Color.Hex("#2F7FE0"), Color.Hex("#9A5F33"), Color.Hex("#35B24A"), Color.Hex("#FF8A1F"),
        Color.Hex("#FF6FB3"), Color.Hex("#8D4BDB"), Color.Hex("#E5383B"), Color.Hex("#F2F5F8"), Color.Hex("#FFD23F"),
    };

    /// <summary>The middle tone of a bubble colour; out-of-range values get the black bubble's.</summary>
    public static Color Body(int color) => bodies[Index(color)];

    public static Color Light(int color) => Color.Lerp(Body(color), Color.White, color == 0 ? 0.3f : 0.45f);

    public static Color Dark(int color) => color == 8 ? Color.Hex("#8F9BB0") : Body(color).Scaled(color == 0 ? 0.4f : 0.5f);

    /// <summary>The edge line: pale round the black bubble so it reads on night skies, dark elsewhere.</summary>
    public static Color Outline(int color) => color switch
    {
        0 => Color.Hex("#B8C2D6"),
        8 => Color.Hex("#5E6B82"),
        _ => Body(color).Scaled(0.35f),
    };

    /// <summary>Light bubbles carry a dark mark, the rest a light one.</summary>
    public static bool DarkMark(int color) => color is 8 or 9;

    public static int Index(int color) => color >= 0 && color < ColorCount ? color : 0;

    public static readonly Color Ink = Color.Hex("#1D2A3A");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    /// <summary>Words on the pale popup panel: dark, with no outline to blur them at small sizes.</summary>
    public static readonly Color PanelInk = Ink;
    /// <summary>A warning or a hint on the pale panel, dark enough to read there.</summary>
    public static readonly Color PanelAccent = Color.Hex("#3F2200");
    public static readonly Color GoldDark = Color.Hex("#C07A00");
    public static readonly Color LeafDark = Color.Hex("#2F7D32");
    public static readonly Color Oil = Color.Hex("#15131C");
    public static readonly Color Shadow = Color.Black.WithAlpha(0.3f);
}
