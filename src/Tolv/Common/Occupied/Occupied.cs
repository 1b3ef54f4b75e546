namespace Tolv.Common.Occupied;

/// <summary>Open and busy flags that only the owning subclass drives; each announces real changes only.</summary>
public class Occupied : IOccupied
{
    private bool _isOpen;
    private bool _isBusy;

    public event Action<bool>? OpenChanged;

    public event Action<bool>? BusyChanged;

    public bool IsOpen
    {
        get => _isOpen;
        protected set => Flag.Change(ref _isOpen, value, OpenChanged);
    }

    public bool IsBusy
    {
        get => _isBusy;
        protected set => Flag.Change(ref _isBusy, value, BusyChanged);
    }
}
