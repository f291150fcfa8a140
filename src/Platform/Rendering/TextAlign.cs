/*
 * Names the horizontal alignments a text can have; UIText starts centred.
 */
namespace EcoArcade.Platform.Rendering;

public enum TextAlign { Left, Center, Right }
