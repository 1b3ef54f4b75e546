using Engine;

namespace Tolv.UI.Windows;

/// <summary>Tags a button that closes its window.</summary>
public sealed class CloseWindowButton : Behaviour
{
}
