namespace Game.Tutorial.Dialog;

/// <summary>One dialog step: its pages as localization keys, in order, and what the panel does afterwards.</summary>
public readonly record struct BigDialogData(DialogType DialogType, IReadOnlyList<string> Dialogs);
