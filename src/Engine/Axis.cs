namespace Engine;

/// <summary>The two axes of a rectangle.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
