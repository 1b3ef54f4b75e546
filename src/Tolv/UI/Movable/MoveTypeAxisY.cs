namespace Tolv.UI.Movable;

/// <summary>The way a vertical panel slides in.</summary>
public enum MoveTypeAxisY
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
