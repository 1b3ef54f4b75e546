using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds a model out of shapes as children of a root: each part is a child object with a <see cref="ShapeRenderer"/>,
/// and groups are empty pivots that parts hang from (a leg swings about its hip).
/// <code>
/// var model = new ShapeModelBuilder(car.Transform);
/// model.Box("body", new(0, 0.45f, 0), new(1.1f, 0.5f, 2.2f), red);
/// var wheel = model.Group("wheel.fl", new(-0.55f, 0.22f, 0.7f));
/// model.Cylinder(wheel, "tyre", Vector3.Zero, new(0.44f, 0.2f, 0.44f), black, new(0, 0, 90));
/// </code>
/// </summary>
public sealed class ShapeModelBuilder
{
    public ShapeModelBuilder(Transform root) => Root = root;

    public Transform Root { get; }

    /// <summary>An empty pivot under the root.</summary>
    public Transform Group(string name, Vector3 localPosition, Vector3? localEuler = null) => Group(Root, name, localPosition, localEuler);

    public Transform Group(Transform parent, string name, Vector3 localPosition, Vector3? localEuler = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } e) go.Transform.LocalEulerAngles = e;
        return go.Transform;
    }

    public ShapeRenderer Part(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color, Vector3? localEuler = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } e) go.Transform.LocalEulerAngles = e;
        return go.AddComponent(new ShapeRenderer { Kind = kind, Size = size, Color = color });
    }

    public ShapeRenderer Box(string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(Root, name, ShapeKind.Box, position, size, color, euler);
    public ShapeRenderer Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(parent, name, ShapeKind.Box, position, size, color, euler);
    public ShapeRenderer Cylinder(string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(Root, name, ShapeKind.Cylinder, position, size, color, euler);
    public ShapeRenderer Cylinder(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(parent, name, ShapeKind.Cylinder, position, size, color, euler);
    public ShapeRenderer Sphere(string name, Vector3 position, Vector3 size, Color color) => Part(Root, name, ShapeKind.Sphere, position, size, color);
    public ShapeRenderer Sphere(Transform parent, string name, Vector3 position, Vector3 size, Color color) => Part(parent, name, ShapeKind.Sphere, position, size, color);
    public ShapeRenderer Plane(string name, Vector3 position, Vector2 size, Color color) => Part(Root, name, ShapeKind.Plane, position, new Vector3(size.X, 1f, size.Y), color);
    public ShapeRenderer Capsule(string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(Root, name, ShapeKind.Capsule, position, size, color, euler);
    public ShapeRenderer Capsule(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(parent, name, ShapeKind.Capsule, position, size, color, euler);
    public ShapeRenderer Cone(string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(Root, name, ShapeKind.Cone, position, size, color, euler);
    public ShapeRenderer Cone(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) => Part(parent, name, ShapeKind.Cone, position, size, color, euler);
}
