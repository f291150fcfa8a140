/*
 * Names the two screen shapes that can be asked for, with Portrait as the default value.
 */
namespace EcoArcade.Platform.Rendering;

public enum ScreenOrientation { Portrait, LandscapeLeft }
