namespace Game.Tutorial.Dialog;

/// <summary>What the dialog panel does when its pages have been read.</summary>
public enum DialogType
{
    /// <summary>Stays on screen for the next dialog.</summary>
    AlwaysOpen = 0,

    /// <summary>Slides out.</summary>
    CloseOnEnded = 1,
}
