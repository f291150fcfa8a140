/*
 * Names the ways a fill can run, with None as the default value.
 */
namespace EcoArcade.Platform.Rendering;

public enum FillMethod { None, Horizontal, Vertical, Radial }
