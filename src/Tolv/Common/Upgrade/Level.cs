using Tolv.Common.Values;

namespace Tolv.Common.Upgrade;

/// <summary>A level bounded above by <see cref="MaxValue"/>; it announces every assignment.</summary>
public class Level : ObservableValue<int>, IUpgradable
{
    public Level(int value = 0, int maxValue = int.MaxValue) : base(0)
    {
        MaxValue = new IntValue(maxValue);
        Set(value);
    }

    public IntValue MaxValue { get; }

    public void Set(int value) => Value = Math.Min(value, MaxValue.Value);

    // Summed in 64 bits so that an unbounded level at the top of the range stays there instead of wrapping.
    public void Upgrade(int value = 1) => Value = (int)Math.Min((long)Value + value, MaxValue.Value);

    public void Worsen(int value) => Value = (int)Math.Max((long)Value - value, 0);

    public bool IsMax() => Value == MaxValue.Value;
}
