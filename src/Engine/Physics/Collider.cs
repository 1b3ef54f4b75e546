using System.Numerics;

namespace Engine.Physics;

/// <summary>A shape that rays can hit while it is enabled on an active object. Shapes are in the object's space.</summary>
public abstract class Collider : Behaviour
{
    internal int LiveIndex = -1;

    // The enabled colliders of one game.
    private sealed class EnabledSet
    {
        public readonly List<Collider> Colliders = new();
    }

    internal static List<Collider> Live => Hosting.HostRuntime.Current.Get<EnabledSet>().Colliders;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The nearest crossing of the ray with the shape within the distance, from outside or inside.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable()
    {
        if (LiveIndex >= 0) return;
        LiveIndex = Live.Count;
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        if (LiveIndex < 0) return;
        var last = Live[^1];
        Live[LiveIndex] = last;
        last.LiveIndex = LiveIndex;
        Live.RemoveAt(Live.Count - 1);
        LiveIndex = -1;
    }
}
