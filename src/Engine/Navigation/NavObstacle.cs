using System.Numerics;

namespace Engine.Navigation;

/// <summary>A box that agents walk around: its footprint blocks the walkable ground while it is enabled.</summary>
public class NavObstacle : Behaviour
{
    // The enabled obstacles of one game.
    private sealed class EnabledSet
    {
        public readonly List<NavObstacle> Obstacles = new();
    }

    internal static List<NavObstacle> EnabledObstacles => Hosting.HostRuntime.Current.Get<EnabledSet>().Obstacles;

    internal int CountedVersion = -1;

    public Vector3 Center { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The box's corners in world space, as an axis-aligned extent.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var half = Size * 0.5f;
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (var i = 0; i < 8; i++)
            {
                // The low three bits of i pick the signs of X, Y and Z: i = 5 gives +X, -Y, +Z.
                // Rotation can make any corner the outermost, so all eight are tested.
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    protected override void OnEnable()
    {
        EnabledObstacles.Add(this);
        NavSurface.MarkAllDirty();
    }

    protected override void OnDisable()
    {
        EnabledObstacles.Remove(this);
        NavSurface.MarkAllDirty();
    }
}
