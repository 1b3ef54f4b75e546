namespace Engine.Raylib;

/// <summary>
/// Counts what a frame hands the GPU: draw calls (each batched buffer draw, and each run of immediate-mode
/// geometry that shares a texture and primitive, which rlgl draws as one call), triangles, and vertices uploaded.
/// </summary>
internal sealed class DrawCounter
{
    private uint _texture = uint.MaxValue;
    private int _mode = -1;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int UploadedVertices { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        UploadedVertices = 0;
        Flushed();
    }

    public void BufferDraw(int vertices)
    {
        if (vertices <= 0) return;
        DrawCalls++;
        Triangles += vertices / 3;
    }

    public void Uploaded(int vertices) => UploadedVertices += vertices;

    /// <summary>Immediate-mode geometry: a new call whenever the texture or the primitive changes.</summary>
    public void Immediate(uint texture, int mode)
    {
        if (texture == _texture && mode == _mode) return;
        DrawCalls++;
        _texture = texture;
        _mode = mode;
    }

    public void AddTriangles(int triangles) => Triangles += triangles;

    /// <summary>The pending immediate geometry was drawn (a flush, a scissor change, the end of a pass).</summary>
    public void Flushed()
    {
        _texture = uint.MaxValue;
        _mode = -1;
    }
}
