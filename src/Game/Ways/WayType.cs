namespace Game.Ways;

/// <summary>A designer label on a way; nothing branches on it.</summary>
public enum WayType
{
    NULL = 0,
    Full = 1,
    Part = 2,
    Begin = 3,
    End = 4,
}
