namespace Tolv.UI.Movable;

/// <summary>The side a horizontal panel sits on.</summary>
public enum MoveTypeAxisX
{
    Left = 0,
    Right = 1,
}
