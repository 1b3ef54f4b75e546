namespace Engine.Raylib;

/// <summary>
/// What the last drawn frame cost: draw calls, triangles, vertices uploaded to the GPU, the time spent
/// submitting the world, submitting the canvas, and finishing the frame (the buffer swap, where a software
/// renderer does most of its work), in <see cref="System.Diagnostics.Stopwatch"/> ticks, and the bytes the
/// drawing allocated on the main thread.
/// </summary>
public readonly record struct DrawStats(int DrawCalls, int Triangles, int UploadedVertices, long WorldTicks, long CanvasTicks, long PresentTicks, long AllocatedBytes);
