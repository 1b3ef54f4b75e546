using Tolv.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits until a window has closed; done at once when it is closed already.</summary>
public class WaitClosedWindowPart() : WaitWindowPart(StateWindow.Close);
