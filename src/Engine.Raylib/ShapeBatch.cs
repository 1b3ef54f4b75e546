using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Every shape of the world in one vertex list, kept from frame to frame: each shape owns a range of it that is
/// written again only when the shape moves, resizes or changes colour, so a still street costs nothing to keep and
/// the GPU gets it in one draw. A shape that leaves frees its range for the next shape of its kind; when too much
/// of the list lies free it is packed again. The ranges written since the last <see cref="Sync"/> are reported,
/// merged, for upload.
/// </summary>
internal sealed class ShapeBatch
{
    private const int MergeGap = 512;

    private readonly UnitMesh[] _units;
    private readonly int[] _vertexCounts;
    private readonly Stack<int>[] _freeRanges;
    private readonly Dictionary<ShapeRenderer, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _freeSlots = new();
    private BatchVertex[] _vertices = new BatchVertex[4096];
    private Slot[] _slots = new Slot[256];
    private int _slotCount;
    private int[] _byRegistryIndex = new int[256];
    private int[] _dirtyStarts = new int[64];
    private int[] _dirtyEnds = new int[64];
    private int _dirtyCount;
    private Range[] _ranges = new Range[64];
    private int _rangeCount;
    private int _freeVertices;
    private int _frame;

    public readonly record struct Range(int Start, int Count);

    private struct Slot
    {
        public ShapeRenderer? Shape;
        public ShapeKind Kind;
        public int Start;
        public int Version;
        public Vector3 Size;
        public Vector3 Offset;
        public Color Color;
        public bool Lit;
        public int Seen;
    }

    /// <summary>The unit meshes by kind; a capsule is drawn as a cylinder body and two sphere ends.</summary>
    public ShapeBatch(UnitMesh box, UnitMesh cylinder, UnitMesh sphere, UnitMesh plane, UnitMesh cone)
    {
        _units = new UnitMesh[6];
        _units[(int)ShapeKind.Box] = box;
        _units[(int)ShapeKind.Cylinder] = cylinder;
        _units[(int)ShapeKind.Sphere] = sphere;
        _units[(int)ShapeKind.Plane] = plane;
        _units[(int)ShapeKind.Cone] = cone;
        _vertexCounts = new int[6];
        for (var k = 0; k < 6; k++) _vertexCounts[k] = _units[k]?.VertexCount ?? 0;
        _vertexCounts[(int)ShapeKind.Capsule] = cylinder.VertexCount + 2 * sphere.VertexCount;
        _freeRanges = new Stack<int>[6];
        for (var k = 0; k < 6; k++) _freeRanges[k] = new Stack<int>();
        Array.Fill(_byRegistryIndex, -1);
    }

    /// <summary>The used part of the list: whole shapes and the collapsed ranges of hidden or freed ones.</summary>
    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    /// <summary>Room for this many vertices; grows by doubling, and the GPU buffer follows.</summary>
    public int Capacity => _vertices.Length;

    /// <summary>The shapes drawn (hidden ones included).</summary>
    public int ShapeCount => _slotOf.Count;

    /// <summary>True when the last sync moved everything (the list grew or was packed): upload it whole.</summary>
    public bool Rebuilt { get; private set; }

    /// <summary>The ranges written by the last sync, in order and merged across small gaps.</summary>
    public ReadOnlySpan<Range> DirtyRanges => _ranges.AsSpan(0, _rangeCount);

    public int VertexCountOf(ShapeKind kind) => _vertexCounts[(int)kind];

    /// <summary>Brings the list up to date with the live shapes.</summary>
    public void Sync(ReadOnlySpan<ShapeRenderer> shapes)
    {
        _frame++;
        _dirtyCount = 0;
        _rangeCount = 0;
        Rebuilt = false;
        if (_byRegistryIndex.Length < shapes.Length)
        {
            var old = _byRegistryIndex.Length;
            Array.Resize(ref _byRegistryIndex, Math.Max(shapes.Length, old * 2));
            Array.Fill(_byRegistryIndex, -1, old, _byRegistryIndex.Length - old);
        }

        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            var id = _byRegistryIndex[i];
            if (id < 0 || id >= _slotCount || !ReferenceEquals(_slots[id].Shape, shape))
            {
                if (!_slotOf.TryGetValue(shape, out id)) id = AddSlot(shape);
                _byRegistryIndex[i] = id;
            }
            ref var slot = ref _slots[id];
            slot.Seen = _frame;
            if (slot.Kind != shape.Kind)
            {
                FreeRange(ref slot);
                slot.Kind = shape.Kind;
                slot.Start = TakeRange(shape.Kind);
                Write(ref slot, shape);
            }
            else if (Changed(slot, shape)) Write(ref slot, shape);
        }

        for (var id = 0; id < _slotCount; id++)
        {
            ref var slot = ref _slots[id];
            if (slot.Shape is null || slot.Seen == _frame) continue;
            _slotOf.Remove(slot.Shape);
            FreeRange(ref slot);
            slot = default;
            _freeSlots.Push(id);
        }

        if (_freeVertices > 4096 && _freeVertices > VertexCount / 2) Pack();
        if (Rebuilt) _dirtyCount = 0;
        MergeDirty();
    }

    private int AddSlot(ShapeRenderer shape)
    {
        int id;
        if (_freeSlots.Count > 0) id = _freeSlots.Pop();
        else
        {
            if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            id = _slotCount++;
        }
        _slots[id] = new Slot { Shape = shape, Kind = shape.Kind, Start = TakeRange(shape.Kind), Version = -1 };
        _slotOf[shape] = id;
        Write(ref _slots[id], shape);
        return id;
    }

    private static bool Changed(in Slot slot, ShapeRenderer shape) =>
        slot.Version != shape.Transform.Version || slot.Size != shape.Size || slot.Offset != shape.Offset ||
        slot.Color != shape.Color || slot.Lit != shape.Lit;

    private int TakeRange(ShapeKind kind)
    {
        var count = _vertexCounts[(int)kind];
        if (_freeRanges[(int)kind].TryPop(out var start))
        {
            _freeVertices -= count;
            return start;
        }
        start = VertexCount;
        EnsureCapacity(start + count);
        VertexCount = start + count;
        return start;
    }

    private void FreeRange(ref Slot slot)
    {
        var count = _vertexCounts[(int)slot.Kind];
        Collapse(slot.Start, count);
        _freeRanges[(int)slot.Kind].Push(slot.Start);
        _freeVertices += count;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _vertices.Length) return;
        var size = _vertices.Length;
        while (size < needed) size *= 2;
        Array.Resize(ref _vertices, size);
        Rebuilt = true;
    }

    private void Write(ref Slot slot, ShapeRenderer shape)
    {
        slot.Version = shape.Transform.Version;
        slot.Size = shape.Size;
        slot.Offset = shape.Offset;
        slot.Color = shape.Color;
        slot.Lit = shape.Lit;
        var count = _vertexCounts[(int)slot.Kind];
        var target = _vertices.AsSpan(slot.Start, count);
        MarkDirty(slot.Start, count);
        // Fully transparent shapes are skipped, as unset ones always were.
        if (ColorBytes.Channel(slot.Color.A) == 0)
        {
            target.Clear();
            return;
        }
        var world = Matrix4x4.CreateTranslation(slot.Offset) * shape.Transform.LocalToWorld;
        var size = slot.Size;
        if (slot.Kind != ShapeKind.Capsule)
        {
            BatchVertex.Write(target, _units[(int)slot.Kind], Matrix4x4.CreateScale(size) * world, slot.Color, slot.Lit);
            return;
        }
        // A capsule: a body as tall as the size less one diameter, with a half sphere's worth of end at each side.
        var cylinder = _units[(int)ShapeKind.Cylinder];
        var sphere = _units[(int)ShapeKind.Sphere];
        var diameter = MathF.Min(size.X, size.Z);
        var half = MathF.Max(0f, size.Y - diameter) / 2f;
        BatchVertex.Write(target[..cylinder.VertexCount], cylinder, Matrix4x4.CreateScale(size.X, half * 2f, size.Z) * world, slot.Color, slot.Lit);
        var end = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        var rest = target[cylinder.VertexCount..];
        BatchVertex.Write(rest[..sphere.VertexCount], sphere, end * Matrix4x4.CreateTranslation(0f, half, 0f) * world, slot.Color, slot.Lit);
        BatchVertex.Write(rest[sphere.VertexCount..], sphere, end * Matrix4x4.CreateTranslation(0f, -half, 0f) * world, slot.Color, slot.Lit);
    }

    private void Collapse(int start, int count)
    {
        _vertices.AsSpan(start, count).Clear();
        MarkDirty(start, count);
    }

    private void MarkDirty(int start, int count)
    {
        if (_dirtyCount == _dirtyStarts.Length)
        {
            Array.Resize(ref _dirtyStarts, _dirtyCount * 2);
            Array.Resize(ref _dirtyEnds, _dirtyCount * 2);
        }
        _dirtyStarts[_dirtyCount] = start;
        _dirtyEnds[_dirtyCount] = start + count;
        _dirtyCount++;
    }

    private void MergeDirty()
    {
        if (Rebuilt)
        {
            AddRange(0, VertexCount);
            return;
        }
        if (_dirtyCount == 0) return;
        Array.Sort(_dirtyStarts, _dirtyEnds, 0, _dirtyCount);
        int start = _dirtyStarts[0], end = _dirtyEnds[0];
        for (var i = 1; i < _dirtyCount; i++)
        {
            if (_dirtyStarts[i] <= end + MergeGap)
            {
                end = Math.Max(end, _dirtyEnds[i]);
                continue;
            }
            AddRange(start, end - start);
            start = _dirtyStarts[i];
            end = _dirtyEnds[i];
        }
        AddRange(start, Math.Min(end, VertexCount) - start);
    }

    private void AddRange(int start, int count)
    {
        if (count <= 0) return;
        if (_rangeCount == _ranges.Length) Array.Resize(ref _ranges, _rangeCount * 2);
        _ranges[_rangeCount++] = new Range(start, count);
    }

    // Lays the live shapes out again end to end, in the order of their slots, and rewrites them all.
    private void Pack()
    {
        VertexCount = 0;
        _freeVertices = 0;
        foreach (var free in _freeRanges) free.Clear();
        for (var id = 0; id < _slotCount; id++)
        {
            ref var slot = ref _slots[id];
            if (slot.Shape is null) continue;
            slot.Start = VertexCount;
            VertexCount += _vertexCounts[(int)slot.Kind];
        }
        for (var id = 0; id < _slotCount; id++)
        {
            ref var slot = ref _slots[id];
            if (slot.Shape is not null) Write(ref slot, slot.Shape);
        }
        Rebuilt = true;
    }
}
