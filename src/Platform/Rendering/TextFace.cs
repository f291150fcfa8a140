namespace EcoArcade.Platform.Rendering;

/// <summary>Which typeface a text asks for: the reading face, or the display face for titles and big numbers.
/// A screen without a display face draws titles in the reading face.</summary>
public enum TextFace { Body, Title }
