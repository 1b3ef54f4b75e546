using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// The live particles of every burst as vertex lists, filled anew each frame (they all move). The list has a fixed
/// room: when the bursts hold more than fits, they are handed out in several fills, each drawn before the next, so
/// a crowd of bursts never makes the list (nor the GPU buffer behind it) grow while the street plays. Most of the
/// street's bursts lie outside the window: their particles are left out, as they would cover no pixel.
/// </summary>
internal sealed class ParticleBatch
{
    /// <summary>Vertices in one fill: a busy street's particles fit in one or two.</summary>
    public const int DefaultChunkVertices = 65536;

    private readonly UnitMesh[] _unitsByKind;
    private readonly BatchVertex[] _vertices;
    private int _burst;
    private int _particle;

    public ParticleBatch(UnitMesh[] unitsByKind, int chunkVertices = DefaultChunkVertices)
    {
        _unitsByKind = unitsByKind;
        var largest = 0;
        foreach (var unit in unitsByKind) largest = Math.Max(largest, unit?.VertexCount ?? 0);
        _vertices = new BatchVertex[Math.Max(chunkVertices, largest)];
    }

    public int VertexCount { get; private set; }
    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>Room in the list; the GPU buffer follows it.</summary>
    public int Capacity => _vertices.Length;

    /// <summary>Starts the frame's fills from the first burst.</summary>
    public void Begin()
    {
        _burst = 0;
        _particle = 0;
        VertexCount = 0;
    }

    /// <summary>
    /// Fills the list with the next particles that reach into the view volume, in burst order, as many as fit;
    /// false when none were left. The same bursts and volume must be passed until the frame's fills are done.
    /// </summary>
    public bool FillNext(ReadOnlySpan<ParticleBurst> bursts, in ViewVolume volume)
    {
        VertexCount = 0;
        for (; _burst < bursts.Length; _burst++, _particle = 0)
        {
            var burst = bursts[_burst];
            if (!burst.IsPlaying) continue;
            var proportions = burst.ShapeProportions;
            var unit = _unitsByKind[(int)(burst.Shape == ShapeKind.Capsule ? ShapeKind.Sphere : burst.Shape)];
            var particles = burst.Particles;
            for (; _particle < particles.Length; _particle++)
            {
                ref readonly var p = ref particles[_particle];
                var color = burst.ColorAt(p);
                if (ColorBytes.Channel(color.A) == 0) continue;
                var size = burst.SizeAt(p);
                if (size <= 0f) continue;
                // Every unit shape fills the cube of side 1 about its centre; turned, that cube stays inside this sphere.
                var scale = proportions * size;
                if (!volume.Reaches(p.Position, 0.5f * scale.Length())) continue;
                var start = VertexCount;
                if (start + unit.VertexCount > _vertices.Length) return true;
                var m = Matrix4x4.CreateScale(scale)
                    * Matrix4x4.CreateRotationX(p.Angle * 0.5f * MathUtil.Deg2Rad)
                    * Matrix4x4.CreateRotationY(p.Angle * MathUtil.Deg2Rad)
                    * Matrix4x4.CreateTranslation(p.Position);
                BatchVertex.Write(_vertices.AsSpan(start, unit.VertexCount), unit, m, color, burst.Lit);
                VertexCount = start + unit.VertexCount;
            }
        }
        return VertexCount > 0;
    }
}
