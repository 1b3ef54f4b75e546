using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The walkable ground as square cells over the XZ plane. Paths are found by A* over the cells (eight neighbours,
/// no cutting of blocked corners) and pulled straight wherever the line of sight is clear. Search buffers are
/// kept between searches, so finding a path allocates nothing once the buffers have grown.
/// A street's walkers go between the same few places, so nearly every search repeats one made before: the cells
/// found from one cell to another are kept until the ground changes, and a repeat only pulls them straight.
/// </summary>
public sealed class NavGrid
{
    private const float Diagonal = 1.41421356f;
    private static readonly int[] Dx = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] Dz = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly bool[] _blocked;
    private readonly bool[] _solid;
    private float _padding;
    private readonly float[] _g;
    private readonly float[] _f;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapPos;
    private readonly int[] _heap;
    private readonly List<int> _cells = new(256);
    private readonly List<Vector3> _points = new(256);
    private int _heapCount;
    private int _search;
    // Cells of a search, from where it ended back to its start, by start and target cell; and whether it got there.
    // The cells of all kept searches lie end to end in one buffer made up front, so keeping one allocates nothing.
    private readonly Dictionary<long, (int Start, int Length, bool Found)> _found = new(KeptSearches);
    private readonly int[] _keptCells;
    private int _keptEnd;

    /// <summary>Searches kept for repeats, and cells kept for them; past either, all go at once and are found again.</summary>
    public const int KeptSearches = 2048;
    public const int KeptCells = 1 << 18;

    /// <param name="origin">The grid's minimum corner (x, z); its y is the ground height.</param>
    /// <param name="width">Extent along x in world units.</param>
    /// <param name="depth">Extent along z in world units.</param>
    public NavGrid(Vector3 origin, float width, float depth, float cellSize)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        if (width <= 0f || depth <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "The grid must have an area.");
        Origin = origin;
        CellSize = cellSize;
        Columns = Math.Max(1, (int)MathF.Ceiling(width / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(depth / cellSize));
        var n = Columns * Rows;
        _blocked = new bool[n];
        _solid = new bool[n];
        _g = new float[n];
        _f = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapPos = new int[n];
        _heap = new int[n];
        // Room for the cells of a street's walks; a small ground needs less.
        _keptCells = new int[Math.Min(KeptCells, 8 * n)];
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int CellCount => _blocked.Length;

    /// <summary>How far (in cells) a start or destination off the walkable ground is moved onto it.</summary>
    public int SnapRadius { get; set; } = 24;

    private void Forget()
    {
        _found.Clear();
        _keptEnd = 0;
    }

    public void Clear()
    {
        Forget();
        Array.Clear(_blocked);
        Array.Clear(_solid);
        _padding = 0f;
    }

    /// <summary>
    /// Blocks every cell whose centre lies in the box's XZ footprint grown by the padding. Cells of the footprint
    /// itself are solid; a destination in the padding (beside a counter, say) is still walked to exactly.
    /// </summary>
    public void BlockBox(Vector3 min, Vector3 max, float padding = 0f)
    {
        padding = MathF.Max(0f, padding);
        Forget();
        _padding = MathF.Max(_padding, padding);
        Mark(_blocked, min, max, padding);
        Mark(_solid, min, max, 0f);
    }

    private void Mark(bool[] cells, Vector3 min, Vector3 max, float padding)
    {
        var x0 = (int)MathF.Floor((MathF.Min(min.X, max.X) - padding - Origin.X) / CellSize - 0.5f) + 1;
        var x1 = (int)MathF.Floor((MathF.Max(min.X, max.X) + padding - Origin.X) / CellSize - 0.5f);
        var z0 = (int)MathF.Floor((MathF.Min(min.Z, max.Z) - padding - Origin.Z) / CellSize - 0.5f) + 1;
        var z1 = (int)MathF.Floor((MathF.Max(min.Z, max.Z) + padding - Origin.Z) / CellSize - 0.5f);
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(Columns - 1, x1);
        z1 = Math.Min(Rows - 1, z1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                cells[z * Columns + x] = true;
    }

    /// <summary>Inside an obstacle's own footprint (not just its padding), or off the grid.</summary>
    public bool IsSolid(Vector3 position)
    {
        var (x, z) = CellOf(position);
        return !IsInside(x, z) || _solid[z * Columns + x];
    }

    public void SetBlocked(int x, int z, bool blocked)
    {
        Forget();
        _blocked[z * Columns + x] = blocked;
        _solid[z * Columns + x] = blocked;
    }

    public bool IsInside(int x, int z) => x >= 0 && z >= 0 && x < Columns && z < Rows;

    public bool IsWalkable(int x, int z) => IsInside(x, z) && !_blocked[z * Columns + x];

    public bool IsWalkable(Vector3 position)
    {
        var (x, z) = CellOf(position);
        return IsWalkable(x, z);
    }

    public (int X, int Z) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Z) / CellSize));

    public Vector3 CellCenter(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>The position itself when walkable, else the centre of the nearest walkable cell within the snap radius.</summary>
    public bool TrySnap(Vector3 position, out Vector3 snapped)
    {
        if (IsWalkable(position))
        {
            snapped = position;
            return true;
        }
        if (NearestWalkable(position, out var cell))
        {
            snapped = CellCenter(cell % Columns, cell / Columns);
            snapped.Y = position.Y;
            return true;
        }
        snapped = position;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points from <paramref name="from"/> to <paramref name="to"/>
    /// (both ends included, at the start's height).
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        corners.Clear();
        if (!StartCell(from, out var start)) return NavPathStatus.Invalid;

        var goalWalkable = IsWalkable(to);
        int goal;
        if (goalWalkable) goal = Index(to);
        else if (!NearestWalkable(to, out goal)) goal = -1;

        // Without a reachable goal the search heads for the cell under the target and ends nearest it.
        var target = goal >= 0 ? goal : Index(Clamp(to));
        var key = (long)start * CellCount + target;
        bool found;
        if (_found.TryGetValue(key, out var kept))
        {
            _cells.Clear();
            for (var i = kept.Start; i < kept.Start + kept.Length; i++) _cells.Add(_keptCells[i]);
            found = kept.Found;
        }
        else
        {
            found = Search(start, target, out var reached) && goal >= 0;
            _cells.Clear();
            for (var c = reached; c != start; c = _parent[c]) _cells.Add(c);
            _cells.Add(start);
            if (_found.Count >= KeptSearches || _keptEnd + _cells.Count > _keptCells.Length) Forget();
            if (_cells.Count <= _keptCells.Length)
            {
                _cells.CopyTo(_keptCells, _keptEnd);
                _found[key] = (_keptEnd, _cells.Count, found);
                _keptEnd += _cells.Count;
            }
        }
        var end = _cells[0];
        var status = found ? NavPathStatus.Complete : NavPathStatus.Partial;
        var endPoint = found && (goalWalkable || Beside(to, end)) ? to : CenterOf(end);
        endPoint.Y = from.Y;

        _points.Clear();
        _points.Add(from);
        for (var i = _cells.Count - 2; i >= 1; i--)
        {
            var p = CenterOf(_cells[i]);
            p.Y = from.Y;
            _points.Add(p);
        }
        _points.Add(endPoint);

        // Cells off the walkable ground at the start are kept as corners; from there the line of sight decides.
        corners.Add(_points[0]);
        var anchor = _points[0];
        for (var i = 1; i < _points.Count - 1; i++)
        {
            if (HasLineOfSight(anchor, _points[i + 1])) continue;
            corners.Add(_points[i]);
            anchor = _points[i];
        }
        corners.Add(_points[^1]);
        return status;
    }

    /// <summary>True when every cell the segment crosses (in XZ) is walkable.</summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b)
    {
        var ax = (a.X - Origin.X) / CellSize;
        var az = (a.Z - Origin.Z) / CellSize;
        var bx = (b.X - Origin.X) / CellSize;
        var bz = (b.Z - Origin.Z) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        var guard = Columns + Rows + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, or the line would squeeze between blocks.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (tMaxX > 1f + 1e-6f && tMaxZ > 1f + 1e-6f && (x != endX || z != endZ)) break;
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    private bool StartCell(Vector3 from, out int cell)
    {
        if (IsWalkable(from))
        {
            cell = Index(from);
            return true;
        }
        return NearestWalkable(from, out cell);
    }

    private int Index(Vector3 p)
    {
        var (x, z) = CellOf(p);
        return z * Columns + x;
    }

    private Vector3 Clamp(Vector3 p) => new(
        Math.Clamp(p.X, Origin.X, Origin.X + Columns * CellSize - 1e-3f),
        p.Y,
        Math.Clamp(p.Z, Origin.Z, Origin.Z + Rows * CellSize - 1e-3f));

    private Vector3 CenterOf(int cell) => CellCenter(cell % Columns, cell / Columns);

    private bool NearestWalkable(Vector3 position, out int cell)
    {
        var (cx, cz) = CellOf(Clamp(position));
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var r = 0; r <= SnapRadius; r++)
        {
            for (var z = cz - r; z <= cz + r; z++)
            {
                for (var x = cx - r; x <= cx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r || !IsWalkable(x, z)) continue;
                    var c = CellCenter(x, z);
                    var d = (c.X - position.X) * (c.X - position.X) + (c.Z - position.Z) * (c.Z - position.Z);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = z * Columns + x;
                    }
                }
            }
            // A ring further out cannot be nearer than one cell's width beyond this one.
            if (best >= 0 && MathF.Sqrt(bestDistance) <= r * CellSize) break;
        }
        cell = best;
        return best >= 0;
    }

    /// <summary>A* from start to goal; on failure <paramref name="closest"/> is the reached cell nearest the goal.</summary>
    private bool Search(int start, int goal, out int closest)
    {
        _search++;
        if (_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        _heapCount = 0;
        var gx = goal % Columns;
        var gz = goal / Columns;
        closest = start;
        var closestH = float.PositiveInfinity;

        _g[start] = 0f;
        _parent[start] = start;
        _seen[start] = _search;
        Push(start, Heuristic(start % Columns, start / Columns, gx, gz));

        while (_heapCount > 0)
        {
            var current = Pop();
            if (current == goal) { closest = goal; return true; }
            _closed[current] = _search;
            var x = current % Columns;
            var z = current / Columns;
            var h = Heuristic(x, z, gx, gz);
            if (h < closestH) { closestH = h; closest = current; }

            for (var k = 0; k < 8; k++)
            {
                var nx = x + Dx[k];
                var nz = z + Dz[k];
                if (!IsWalkable(nx, nz)) continue;
                if (k >= 4 && (!IsWalkable(nx, z) || !IsWalkable(x, nz))) continue;
                var next = nz * Columns + nx;
                if (_closed[next] == _search) continue;
                var g = _g[current] + (k >= 4 ? Diagonal : 1f);
                if (_seen[next] == _search && g >= _g[next]) continue;
                _g[next] = g;
                _parent[next] = current;
                var f = g + Heuristic(nx, nz, gx, gz);
                if (_seen[next] == _search && _heapPos[next] >= 0) Decrease(next, f);
                else
                {
                    _seen[next] = _search;
                    Push(next, f);
                }
            }
        }
        return false;
    }

    /// <summary>In an obstacle's padding, near the walkable cell: close enough to step to exactly.</summary>
    private bool Beside(Vector3 position, int cell)
    {
        if (IsSolid(position)) return false;
        var c = CenterOf(cell);
        var dx = c.X - position.X;
        var dz = c.Z - position.Z;
        var reach = _padding + CellSize * 1.5f;
        return dx * dx + dz * dz <= reach * reach;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Push(int cell, float f)
    {
        _f[cell] = f;
        var i = _heapCount++;
        _heap[i] = cell;
        _heapPos[cell] = i;
        Up(i);
    }

    private void Decrease(int cell, float f)
    {
        _f[cell] = f;
        Up(_heapPos[cell]);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heapPos[top] = -1;
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapPos[_heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private bool Less(int a, int b)
    {
        var fa = _f[a];
        var fb = _f[b];
        // Equal estimates: the one further along goes first, which keeps the search narrow.
        return fa < fb || (fa == fb && _g[a] > _g[b]);
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Less(_heap[i], _heap[parent])) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= _heapCount) return;
            var r = l + 1;
            var m = r < _heapCount && Less(_heap[r], _heap[l]) ? r : l;
            if (!Less(_heap[m], _heap[i])) return;
            Swap(i, m);
            i = m;
        }
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        _heapPos[_heap[a]] = a;
        _heapPos[_heap[b]] = b;
    }
}
