namespace EcoArcade.Platform.Rendering;

public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    LocalRotationZ,
    /// <summary>Alpha of the sprite, UI image or texts on the object.</summary>
    Alpha,
}
