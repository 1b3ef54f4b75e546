using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>The live particles of every burst as one vertex list, filled anew each frame (they all move).</summary>
internal sealed class ParticleBatch(UnitMesh[] unitsByKind)
{
    private BatchVertex[] _vertices = new BatchVertex[1024];

    public int VertexCount { get; private set; }
    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>Room in the list; the GPU buffer follows it, so it is not made again as bursts come and go.</summary>
    public int Capacity => _vertices.Length;

    public void Fill(ReadOnlySpan<ParticleBurst> bursts)
    {
        VertexCount = 0;
        foreach (var burst in bursts)
        {
            if (!burst.IsPlaying) continue;
            var proportions = burst.ShapeProportions;
            var unit = unitsByKind[(int)(burst.Shape == ShapeKind.Capsule ? ShapeKind.Sphere : burst.Shape)];
            foreach (ref readonly var p in burst.Particles)
            {
                var color = burst.ColorAt(p);
                if (ColorBytes.Channel(color.A) == 0) continue;
                var size = burst.SizeAt(p);
                if (size <= 0f) continue;
                var m = Matrix4x4.CreateScale(proportions * size)
                    * Matrix4x4.CreateRotationX(p.Angle * 0.5f * MathUtil.Deg2Rad)
                    * Matrix4x4.CreateRotationY(p.Angle * MathUtil.Deg2Rad)
                    * Matrix4x4.CreateTranslation(p.Position);
                var start = VertexCount;
                if (start + unit.VertexCount > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, start + unit.VertexCount));
                BatchVertex.Write(_vertices.AsSpan(start, unit.VertexCount), unit, m, color, burst.Lit);
                VertexCount = start + unit.VertexCount;
            }
        }
    }
}
