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
        protected set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    public bool IsBusy
    {
        get => _isBusy;
        protected set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }
}
