namespace Tolv.Common;

/// <summary>An open flag that only its owner (a subclass) can open or close; it announces real changes only.</summary>
public class Openable : IOpenable
{
    private bool _isOpen;

    public event Action<bool>? OpenChanged;

    public bool IsOpen
    {
        get => _isOpen;
        protected set => Flag.Change(ref _isOpen, value, OpenChanged);
    }
}
