namespace Engine;

/// <summary>An edge of a parent rectangle to anchor to.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
