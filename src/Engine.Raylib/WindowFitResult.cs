namespace Engine.Raylib;

/// <summary>The window's place and size, the smallest size it may be dragged to, and whether the remembered placement was kept.</summary>
internal readonly record struct WindowFitResult(ScreenArea Area, int MinimumWidth, int MinimumHeight, bool Restored);
