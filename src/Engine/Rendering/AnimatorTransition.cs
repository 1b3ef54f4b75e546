namespace Engine.Rendering;

/// <summary>From <see cref="Source"/> (null: any state) to <see cref="Target"/> when the parameter equals the value.</summary>
public sealed record AnimatorTransition(AnimatorState? Source, AnimatorState Target, int ParameterId, bool Value, float BlendSeconds);
