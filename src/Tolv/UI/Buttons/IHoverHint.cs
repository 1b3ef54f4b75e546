namespace Tolv.UI.Buttons;

/// <summary>A control that, under the mouse while it cannot be used, says what it lacks.</summary>
public interface IHoverHint
{
    /// <summary>The text to show now, or null when nothing is lacking.</summary>
    string? HoverHint { get; }
}
