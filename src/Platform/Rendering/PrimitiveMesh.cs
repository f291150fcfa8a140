namespace EcoArcade.Platform.Rendering;

/// <summary>Unit solids centred on their object: a 1x1x1 cube, a sphere of diameter 1, a 1x1 plane facing +y,
/// a cylinder of diameter 1 and height 1 along y.</summary>
public enum PrimitiveMesh { Cube, Sphere, Plane, Cylinder }
