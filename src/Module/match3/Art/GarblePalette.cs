/*
 * Holds the shared colours that GarbleArt and DotArt build their layers from. They are fixed once
 * the type initialises, and code that needs a fainter one derives it with WithAlpha at the point
 * of use.
 */
namespace EcoArcade.Module.Match3;

/// <summary>The match-three game's colours outside the dots: a deep sea-green night with warm gold accents.</summary>
public static class GarblePalette
{
    public static readonly Color SkyTop = Color.Hex("#134B5F");
    public static readonly Color SkyBottom = Color.Hex("#0B2233");
    public static readonly Color Glow = Color.Hex("#3FA7A0");
    public static readonly Color Frame = Color.Hex("#0E1E2C");
    public static readonly Color FrameEdge = Color.Hex("#4F8FA8");
    public static readonly Color TileTop = Color.Hex("#2D5870");
    public static readonly Color TileBottom = Color.Hex("#234559");
    public static readonly Color TileEdge = Color.Hex("#3F7590");
    /// <summary>
    /// Equal to FrameEdge but used separately: this one edges the banner and the bar, FrameEdge the
    /// board's frame.
    /// </summary>
    public static readonly Color PanelEdge = Color.Hex("#4F8FA8");
    public static readonly Color Ink = Color.Hex("#F4F1E6");
    public static readonly Color Muted = Color.Hex("#9CC3CF");
    public static readonly Color Outline = Color.Hex("#081520");
    public static readonly Color Gold = Color.Hex("#FFD54A");
    public static readonly Color Spark = Color.Hex("#FFF3B0");
    public static readonly Color Bolt = Color.Hex("#E6D9FF");
    /// <summary>
    /// The two ends of the bar fill's gradient, so changing one shifts the blend between them too.
    /// </summary>
    public static readonly Color BarStart = Color.Hex("#F6B93B");
    public static readonly Color BarEnd = Color.Hex("#6DDB7A");
}
