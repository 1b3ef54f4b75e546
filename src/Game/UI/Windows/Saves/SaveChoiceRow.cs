using Engine;
using Engine.UI;

namespace Game.UI.Windows.Saves;

/// <summary>One saved game in a choice window: its description and its button.</summary>
public sealed record SaveChoiceRow(GameObject Root, Label Text, Button Button, Label ActionLabel);
