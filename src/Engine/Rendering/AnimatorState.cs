namespace Engine.Rendering;

/// <summary>A named state of an animator; with no motion the parts hold their rest pose.</summary>
public sealed record AnimatorState(string Name, AnimatorMotion? Motion);
