using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits until a window has opened; done at once when it is open already.</summary>
public class WaitOpenWindowPart() : WaitWindowPart(StateWindow.Open);
