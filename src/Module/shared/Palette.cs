/*
 * Holds the shared colours as read-only static values, so screens agree on them and a change here
 * reaches every use by name. Static sprites such as the pause screen's read them once, while being
 * initialised, and code needing transparency derives it with WithAlpha instead of adding another
 * entry.
 */
namespace EcoArcade.Module.Shared;

/// <summary>The colours of the playthrough screens: deep water, leaves, sand and sun.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex("#0E3B43");
    public static readonly Color Deep = Color.Hex("#145C5E");
    public static readonly Color Lagoon = Color.Hex("#2A8C82");
    public static readonly Color Mint = Color.Hex("#9ED9C0");
    public static readonly Color Leaf = Color.Hex("#4CAF50");
    public static readonly Color LeafDark = Color.Hex("#2E7D32");
    public static readonly Color Sun = Color.Hex("#F6B93B");
    public static readonly Color SunDark = Color.Hex("#D98E04");
    /// <summary>
    /// The pause screen's exit button pairs this with CoralDark as its edge and label outline, so
    /// the two need to stay distinct.
    /// </summary>
    public static readonly Color Coral = Color.Hex("#E8574C");
    public static readonly Color CoralDark = Color.Hex("#A8322B");
    public static readonly Color Cream = Color.Hex("#FFF8EA");
    public static readonly Color Sand = Color.Hex("#F1E2C3");
    public static readonly Color Ink = Color.Hex("#173B3F");
    public static readonly Color Oil = Color.Hex("#2B2A33");
    /// <summary>
    /// The last two digits are alpha: 0x55 is 85 of 255, about a third opaque.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#00000055");
    /// <summary>The light tint a big button takes under the pointer.</summary>
    public static readonly Color Hover = new(0.94f, 0.97f, 1f);
}
