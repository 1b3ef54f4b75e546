namespace Engine.Rendering;

/// <summary>The low-poly primitives the world is built from. Each fills a unit cube centred on its origin before sizing.</summary>
public enum ShapeKind
{
    Box,
    Cylinder,
    Sphere,
    /// <summary>A flat square in the XZ plane, facing up.</summary>
    Plane,
    /// <summary>A cylinder with round ends; its size's Y is the whole height.</summary>
    Capsule,
    /// <summary>A cone standing on its base, apex up.</summary>
    Cone,
}
