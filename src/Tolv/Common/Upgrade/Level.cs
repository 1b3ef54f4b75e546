using Tolv.Common.Values;

namespace Tolv.Common.Upgrade;

/// <summary>A level bounded above by <see cref="MaxValue"/>; it announces every assignment.</summary>
public class Level : IUpgradable
{
    private int _value;

    public Level(int value = 0, int maxValue = int.MaxValue)
    {
        MaxValue = new IntValue(maxValue);
        Set(value);
    }

    public event Action<int>? ValueChanged;

    public IntValue MaxValue { get; }

    public int Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void Set(int value) => Value = Math.Min(value, MaxValue.Value);

    // Summed in 64 bits so that an unbounded level at the top of the range stays there instead of wrapping.
    public void Upgrade(int value = 1) => Value = (int)Math.Min((long)_value + value, MaxValue.Value);

    public void Worsen(int value) => Value = (int)Math.Max((long)_value - value, 0);

    public bool IsMax() => _value == MaxValue.Value;
}
