/*
 * Writes text settings straight to a live UIText, whose string UIKit.TextOn has already set, so a
 * repeated call replaces the earlier value.
 */
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>Size is the wrap box.</summary>
public sealed class TextBuilder : ElementBuilder<TextBuilder, UIText>
{
    internal TextBuilder(UIText text) : base(text) { }

    /// <summary>
    /// Returning the concrete builder lets these calls mix in any order with inherited ones such as
    /// At, which return TSelf.
    /// </summary>
    public TextBuilder FontSize(float size) { Element.FontSize = size; return this; }
    public TextBuilder Outline(Color color) { Element.OutlineColor = color; return this; }
    public TextBuilder Shadow(Color color) { Element.ShadowColor = color; return this; }
    public TextBuilder Align(TextAlign align) { Element.Align = align; return this; }
    public TextBuilder Wrap(bool wrap) { Element.Wrap = wrap; return this; }
    public TextBuilder LineSpacing(float spacing) { Element.LineSpacing = spacing; return this; }
    public TextBuilder Face(TextFace face) { Element.Face = face; return this; }
}
