namespace SeafoodPlant.Engine;

/// <summary>The built-in shapes, each filling the unit cube centred on its origin before sizing.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    /// <summary>Upright along y, with flat caps.</summary>
    Cylinder,
    /// <summary>A flat square in the x–z plane facing up (+y).</summary>
    Plane,
    /// <summary>A flat square in the x–y plane facing back along -z, towards a camera that looks along +z.</summary>
    Quad,
}
