namespace Engine.UI;

/// <summary>What a label does with lines that do not fit its rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>Lines run past the rectangle (a mask may clip them).</summary>
    Overflow,

    /// <summary>Lines that do not fit are left out.</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown ends in "...".</summary>
    Ellipsis,
}
