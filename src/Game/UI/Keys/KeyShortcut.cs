using Engine.Input;
using Engine.UI;
using Tolv.UI.Windows;

namespace Game.UI.Keys;

/// <summary>A key that does what tapping a side button does, and closes that button's window when it is on top.</summary>
public readonly record struct KeyShortcut(Key Key, Window Window, Button Opener);
