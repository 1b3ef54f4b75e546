using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A GPU vertex buffer of <see cref="BatchVertex"/> with its attribute bindings, updated in ranges and drawn as
/// triangles in one call. Without vertex array objects (GL ES 2) the bindings are set again at each draw.
/// </summary>
internal sealed unsafe class GpuVertexBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlByte = 0x1400;
    private const int GlUnsignedByte = 0x1401;
    // The attribute locations raylib binds its shaders' standard names to.
    private const uint PositionLocation = 0, TexCoordLocation = 1, NormalLocation = 2, ColorLocation = 3;

    private uint _vao;
    private uint _vbo;

    public int Capacity { get; private set; }

    /// <summary>Uploads everything, first making room when the buffer is too small.</summary>
    public void UploadAll(ReadOnlySpan<BatchVertex> vertices, int capacity)
    {
        if (vertices.Length == 0 && _vbo == 0) return;
        if (capacity > Capacity || _vbo == 0) Allocate(Math.Max(capacity, vertices.Length));
        Upload(vertices, 0);
    }

    /// <summary>Uploads the vertices from <paramref name="from"/> on, or all of them when the buffer must first grow.</summary>
    public void UploadFrom(ReadOnlySpan<BatchVertex> vertices, int from, int capacity)
    {
        if (from <= 0 || capacity > Capacity || _vbo == 0) UploadAll(vertices, capacity);
        else if (from < vertices.Length) Upload(vertices[from..], from);
    }

    /// <summary>Uploads vertices to their place in the buffer, which must already hold it.</summary>
    public void Upload(ReadOnlySpan<BatchVertex> vertices, int start)
    {
        if (vertices.Length == 0) return;
        fixed (BatchVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * BatchVertex.Stride, start * BatchVertex.Stride);
    }

    private void Allocate(int capacity)
    {
        Release();
        Capacity = Math.Max(capacity, 1024);
        _vao = Rlgl.LoadVertexArray();
        if (_vao != 0) Rlgl.EnableVertexArray(_vao);
        // Only the uploaded part is ever drawn, so the rest may start undefined.
        _vbo = Rlgl.LoadVertexBuffer(null, Capacity * BatchVertex.Stride, true);
        if (_vao != 0)
        {
            Bind();
            Rlgl.DisableVertexArray();
        }
        Rlgl.DisableVertexBuffer();
    }

    private void Bind()
    {
        Rlgl.EnableVertexBuffer(_vbo);
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, BatchVertex.Stride, BatchVertex.PositionOffset);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlByte, true, BatchVertex.Stride, BatchVertex.NormalOffset);
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, BatchVertex.Stride, BatchVertex.ColorOffset);
        Rlgl.EnableVertexAttribute(ColorLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 1, GlUnsignedByte, true, BatchVertex.Stride, BatchVertex.LitOffset);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
    }

    /// <summary>Draws the first <paramref name="count"/> vertices with the shader that is enabled.</summary>
    public void Draw(int count)
    {
        if (count <= 0 || _vbo == 0) return;
        if (_vao != 0) Rlgl.EnableVertexArray(_vao);
        else Bind();
        Rlgl.DrawVertexArray(0, count);
        if (_vao != 0) Rlgl.DisableVertexArray();
        else
        {
            Rlgl.DisableVertexAttribute(PositionLocation);
            Rlgl.DisableVertexAttribute(NormalLocation);
            Rlgl.DisableVertexAttribute(ColorLocation);
            Rlgl.DisableVertexAttribute(TexCoordLocation);
        }
        Rlgl.DisableVertexBuffer();
    }

    private void Release()
    {
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vao = 0;
        _vbo = 0;
        Capacity = 0;
    }

    public void Dispose() => Release();
}
