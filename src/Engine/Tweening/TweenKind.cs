namespace Engine.Tweening;

/// <summary>What a tween drives; a switch instead of a closure keeps running tweens free of allocations.</summary>
internal enum TweenKind
{
    None,
    Position,
    LocalPosition,
    Scale,
    Rotation,
    LocalRotation,
    AnchoredPosition,
    SizeDelta,
    Alpha,
    Color,
    Fill,
    OrthographicSize,
    Padding,
    SliderValue,
    Float,
    Vector2,
    Vector3,
}
