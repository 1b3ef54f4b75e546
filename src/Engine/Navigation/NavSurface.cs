using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The walkable ground of a world: a rectangle of the XZ plane cut into cells, minus the footprints of the enabled
/// <see cref="NavObstacle"/>s grown by the agents' radius. The cells are worked out again after obstacles change.
/// </summary>
public class NavSurface : Behaviour
{
    private NavGrid? _grid;
    private bool _dirty = true;

    // The enabled surfaces of one game.
    private sealed class EnabledSet
    {
        public readonly List<NavSurface> Surfaces = new();
    }

    private static List<NavSurface> EnabledSurfaces => Hosting.HostRuntime.Current.Get<EnabledSet>().Surfaces;

    /// <summary>The surface agents use: the first enabled one.</summary>
    public static NavSurface? Active => EnabledSurfaces.Count > 0 ? EnabledSurfaces[0] : null;

    /// <summary>The minimum corner of the ground (x, z); y is the ground height.</summary>
    public Vector3 Origin { get; init; } = new(-50f, 0f, -50f);

    /// <summary>Extent along x and z in world units.</summary>
    public Vector2 Size { get; init; } = new(100f, 100f);

    public float CellSize { get; init; } = 0.25f;

    /// <summary>How far agents keep from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    public NavGrid Grid
    {
        get
        {
            _grid ??= new NavGrid(Origin, Size.X, Size.Y, CellSize);
            var obstacles = NavObstacle.EnabledObstacles;
            // An obstacle that moved since it was counted makes the ground be worked out again.
            for (var i = 0; i < obstacles.Count && !_dirty; i++)
                if (obstacles[i].CountedVersion != obstacles[i].Transform.Version) _dirty = true;
            if (_dirty)
            {
                _dirty = false;
                _grid.Clear();
                foreach (var obstacle in obstacles)
                {
                    var (min, max) = obstacle.WorldBounds;
                    obstacle.CountedVersion = obstacle.Transform.Version;
                    _grid.BlockBox(min, max, AgentRadius);
                }
            }
            return _grid;
        }
    }

    /// <summary>Counts the obstacles again at the next path (moved obstacles are noticed without this).</summary>
    public void MarkDirty() => _dirty = true;

    internal static void MarkAllDirty()
    {
        foreach (var s in EnabledSurfaces) s._dirty = true;
    }

    protected override void OnEnable()
    {
        EnabledSurfaces.Add(this);
        _dirty = true;
    }

    protected override void OnDisable() => EnabledSurfaces.Remove(this);
}
