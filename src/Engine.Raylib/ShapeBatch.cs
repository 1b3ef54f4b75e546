using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Every shape of the world in one vertex list, kept from frame to frame: each shape owns a range of it that is
/// written again only when the shape moves, resizes or changes colour, so a still street costs nothing to keep.
/// A shape that leaves frees its range for the next shape of its kind; when too much of the list lies free it is
/// packed again. <see cref="Gather"/> then copies the shapes the camera sees, in a stable order, into the list the
/// GPU draws in one call; most of the street lies outside the window, and that copy is made again only when a
/// shape or the view changed. Every unit shape is convex, so the far side of an opaque one is always hidden by its
/// near side: those triangles are left out too.
/// Shapes that have kept still for a while are scenery: their vertices lead the visible list and are copied (and
/// uploaded) again only when the view or the scenery changes, while what moves follows them and is copied each
/// frame something moved, so a busy street uploads its cars and people, not its buildings.
/// A shape that changed is written when it is first gathered in view, not when it changed: most of the street's
/// cars and people move outside the window, and their vertices would be written for nothing.
/// </summary>
internal sealed class ShapeBatch
{
    private readonly UnitMesh[] _units;
    private readonly int[] _vertexCounts;
    private readonly Stack<int>[] _freeRanges;
    private readonly Dictionary<ShapeRenderer, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    // Sized for a busy street's comings and goings, so they do not grow while it plays.
    private readonly Stack<int> _freeSlots = new(512);
    private BatchVertex[] _vertices = new BatchVertex[4096];
    private Slot[] _slots = new Slot[256];
    private int _slotCount;
    private int[] _byRegistryIndex = new int[256];
    private BatchVertex[] _visible = new BatchVertex[4096];
    private bool _changed = true;
    private bool _sceneryChanged = true;
    private ViewVolume _lastVolume;
    private int _freeVertices;
    private int _frame;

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
        public float Highlight;
        public int Seen;
        public bool Hidden;
        public bool Opaque;
        public Vector3 Center;
        public float Radius;
        public int Written;
        public bool Scenery;
        // Changed since its vertices were last written; World is where they go.
        public bool Stale;
        public Matrix4x4 World;
    }

    /// <summary>Frames a shape keeps still before it counts as scenery.</summary>
    public const int SceneryFrames = 120;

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
        for (var k = 0; k < 6; k++) _freeRanges[k] = new Stack<int>(512);
        Array.Fill(_byRegistryIndex, -1);
    }

    /// <summary>The end of the used part of the list, free ranges included.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The shapes drawn (hidden ones included).</summary>
    public int ShapeCount => _slotOf.Count;

    /// <summary>The vertices of the shapes found in view by the last <see cref="Gather"/>.</summary>
    public ReadOnlySpan<BatchVertex> Visible => _visible.AsSpan(0, VisibleCount);

    public int VisibleCount { get; private set; }

    /// <summary>The scenery's vertices at the head of <see cref="Visible"/>.</summary>
    public int SceneryCount { get; private set; }

    /// <summary>Where the vertices the last <see cref="Gather"/> changed begin (0: all of them; else the moving ones).</summary>
    public int ChangedFrom { get; private set; }

    /// <summary>Room in the visible list; the GPU buffer follows it.</summary>
    public int VisibleCapacity => _visible.Length;

    /// <summary>
    /// Vertices written since the last sync began: those of the moved, recoloured or new shapes that the gathers
    /// since then found in view.
    /// </summary>
    public int WrittenVertices { get; private set; }

    public int VertexCountOf(ShapeKind kind) => _vertexCounts[(int)kind];

    /// <summary>Brings the list up to date with the live shapes.</summary>
    public void Sync(ReadOnlySpan<ShapeRenderer> shapes)
    {
        _frame++;
        WrittenVertices = 0;
        Reserve(shapes);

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
                Record(ref slot, shape);
            }
            else if (Changed(slot, shape)) Record(ref slot, shape);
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
        ReserveVertices();
        // Shapes join the scenery in batches, so the scenery's part is copied again at most every so often.
        if (_frame % (SceneryFrames / 2) == 0) PromoteStill();
    }

    private void PromoteStill()
    {
        for (var id = 0; id < _slotCount; id++)
        {
            ref var slot = ref _slots[id];
            // Translucent shapes stay with what moves, drawn after the opaque scenery they may show.
            if (slot.Shape is null || slot.Scenery || !slot.Opaque || _frame - slot.Written < SceneryFrames) continue;
            slot.Scenery = true;
            _sceneryChanged = true;
            _changed = true;
        }
    }

    // The street gains shapes a few at a time as it fills with cars; the books are grown ahead of the registry, to
    // twice its size once it passes three quarters of their room, so those few never make them grow mid-play.
    private void Reserve(ReadOnlySpan<ShapeRenderer> shapes)
    {
        if (shapes.Length <= _byRegistryIndex.Length * 3 / 4) return;
        GrowBooks(shapes.Length);
        // A street built at once (the load) sizes the vertex list in one step rather than growing it through.
        long vertices = 0;
        foreach (var shape in shapes) vertices += _vertexCounts[(int)shape.Kind];
        EnsureCapacity((int)Math.Min(int.MaxValue / 2, vertices * Room / shapes.Length));
    }

    private void GrowBooks(int shapes)
    {
        var room = Math.Max(shapes * 2, _byRegistryIndex.Length);
        var old = _byRegistryIndex.Length;
        Array.Resize(ref _byRegistryIndex, room);
        Array.Fill(_byRegistryIndex, -1, old, room - old);
        if (_slots.Length < room) Array.Resize(ref _slots, room);
        _slotOf.EnsureCapacity(room);
    }

    // The vertex list, like the books, grows once it passes three quarters of its room, to room for as many shapes
    // as the books at the live shapes' mean size. It holds every shape of the street, so it is not rounded up
    // further: that would keep megabytes nothing uses.
    private void ReserveVertices()
    {
        if (_slotOf.Count == 0 || VertexCount <= _vertices.Length / 4 * 3) return;
        EnsureCapacity((int)Math.Min(int.MaxValue / 2, (long)VertexCount * Room / _slotOf.Count));
    }

    /// <summary>The shapes the books have room for before they grow.</summary>
    public int Room => _byRegistryIndex.Length;

    /// <summary>
    /// Copies the shapes whose bounds reach into the view volume into <see cref="Visible"/>: the scenery first, then
    /// what moves, each in slot order. Only the moving part is copied again when the view and the scenery stayed
    /// (<see cref="ChangedFrom"/> says where the copy began). Returns false, leaving the list as it was, when
    /// neither a shape nor the view changed since the last call.
    /// </summary>
    public bool Gather(in ViewVolume volume)
    {
        if (!_changed && volume == _lastVolume) return false;
        var all = _sceneryChanged || volume != _lastVolume;
        _changed = false;
        _sceneryChanged = false;
        _lastVolume = volume;
        var count = 0;
        if (all)
        {
            count = Copy(volume, scenery: true, 0);
            SceneryCount = count;
        }
        else count = SceneryCount;
        ChangedFrom = all ? 0 : SceneryCount;
        VisibleCount = Copy(volume, scenery: false, count);
        return true;
    }

    private int Copy(in ViewVolume volume, bool scenery, int count)
    {
        var forward = volume.Forward;
        for (var id = 0; id < _slotCount; id++)
        {
            ref var slot = ref _slots[id];
            if (slot.Shape is null || slot.Scenery != scenery || slot.Hidden || !volume.Reaches(slot.Center, slot.Radius)) continue;
            if (slot.Stale) WriteVertices(ref slot);
            var n = _vertexCounts[(int)slot.Kind];
            if (count + n > _visible.Length)
            {
                var size = _visible.Length;
                while (size < count + n) size *= 2;
                Array.Resize(ref _visible, size);
            }
            var source = _vertices.AsSpan(slot.Start, n);
            if (slot.Opaque) count += CopyNearSide(source, _visible.AsSpan(count), slot.Center, slot.Radius, forward);
            else
            {
                // Through a translucent shape its far side shows.
                source.CopyTo(_visible.AsSpan(count, n));
                count += n;
            }
        }
        return count;
    }

    // A triangle of a convex shape faces out along the side of its plane the shape's centre is not on; it is
    // left out when that faces away from the camera. Triangles through the centre (a flat shape) and those seen
    // edge on are kept.
    private static int CopyNearSide(ReadOnlySpan<BatchVertex> source, Span<BatchVertex> target, Vector3 center, float radius, Vector3 forward)
    {
        var count = 0;
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            var a = source[i].Position;
            var b = source[i + 1].Position;
            var c = source[i + 2].Position;
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            var outward = Vector3.Dot(normal, (a + b + c) / 3f - center);
            var toward = Vector3.Dot(normal, forward);
            var away = MathF.Abs(outward) > 1e-4f * length * radius && MathF.Abs(toward) > 1e-4f * length && (outward > 0) == (toward > 0);
            if (away) continue;
            target[count] = source[i];
            target[count + 1] = source[i + 1];
            target[count + 2] = source[i + 2];
            count += 3;
        }
        return count;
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
        _changed = true;
        _slotOf[shape] = id;
        Record(ref _slots[id], shape);
        return id;
    }

    private static bool Changed(in Slot slot, ShapeRenderer shape) =>
        slot.Version != shape.Transform.Version || slot.Size != shape.Size || slot.Offset != shape.Offset ||
        slot.Color != shape.Color || slot.Lit != shape.Lit || slot.Highlight != shape.Highlight;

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
        _freeRanges[(int)slot.Kind].Push(slot.Start);
        _freeVertices += _vertexCounts[(int)slot.Kind];
        _changed = true;
        if (slot.Scenery) _sceneryChanged = true;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _vertices.Length) return;
        Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length + _vertices.Length / 2));
    }

    private void Record(ref Slot slot, ShapeRenderer shape)
    {
        slot.Version = shape.Transform.Version;
        slot.Size = shape.Size;
        slot.Offset = shape.Offset;
        slot.Color = shape.Color;
        slot.Highlight = shape.Highlight;
        slot.Lit = shape.Lit;
        _changed = true;
        // A piece of scenery that moves moves out of it.
        if (slot.Scenery)
        {
            slot.Scenery = false;
            _sceneryChanged = true;
        }
        slot.Written = _frame;
        // Fully transparent shapes are skipped, as they always were.
        var alpha = ColorBytes.Channel(slot.Color.A);
        slot.Hidden = alpha == 0;
        slot.Opaque = alpha == 255;
        if (slot.Hidden) return;
        slot.World = Matrix4x4.CreateTranslation(slot.Offset) * shape.Transform.LocalToWorld;
        // Every unit shape fills the cube of side 1 about its centre, whose corners bound it.
        var placed = Matrix4x4.CreateScale(slot.Size) * slot.World;
        slot.Center = placed.Translation;
        slot.Radius = 0.5f * (Axis(placed.M11, placed.M12, placed.M13) + Axis(placed.M21, placed.M22, placed.M23) + Axis(placed.M31, placed.M32, placed.M33));
        slot.Stale = true;
    }

    private void WriteVertices(ref Slot slot)
    {
        slot.Stale = false;
        var count = _vertexCounts[(int)slot.Kind];
        WrittenVertices += count;
        var target = _vertices.AsSpan(slot.Start, count);
        var color = ShapeRenderer.Drawn(slot.Color, slot.Highlight);
        var world = slot.World;
        var size = slot.Size;
        var placed = Matrix4x4.CreateScale(size) * world;
        if (slot.Kind != ShapeKind.Capsule)
        {
            BatchVertex.Write(target, _units[(int)slot.Kind], placed, color, slot.Lit);
            return;
        }
        // A capsule: a body as tall as the size less one diameter, with a half sphere's worth of end at each side.
        var cylinder = _units[(int)ShapeKind.Cylinder];
        var sphere = _units[(int)ShapeKind.Sphere];
        var diameter = MathF.Min(size.X, size.Z);
        var half = MathF.Max(0f, size.Y - diameter) / 2f;
        BatchVertex.Write(target[..cylinder.VertexCount], cylinder, Matrix4x4.CreateScale(size.X, half * 2f, size.Z) * world, color, slot.Lit);
        var end = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        var rest = target[cylinder.VertexCount..];
        BatchVertex.Write(rest[..sphere.VertexCount], sphere, end * Matrix4x4.CreateTranslation(0f, half, 0f) * world, color, slot.Lit);
        BatchVertex.Write(rest[sphere.VertexCount..], sphere, end * Matrix4x4.CreateTranslation(0f, -half, 0f) * world, color, slot.Lit);
    }

    private static float Axis(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    // Lays the live shapes out again end to end, in the order of their slots; each is written again when next in view.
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
            if (slot.Shape is not null) Record(ref slot, slot.Shape);
        }
    }
}
