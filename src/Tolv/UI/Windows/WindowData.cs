using Engine.UI;

namespace Tolv.UI.Windows;

/// <summary>A window and the button that opens it.</summary>
public readonly record struct WindowData(Window Window, Button OpenButton);
