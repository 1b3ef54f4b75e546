using Engine.Splines;
using Engine.Tweening;

namespace Game.Ways;

/// <summary>One spline segment of a car way as the designer sets it.</summary>
public readonly record struct MovementData(SplinePath Path, bool IsBackwards, float Speed, Ease EasyType);
