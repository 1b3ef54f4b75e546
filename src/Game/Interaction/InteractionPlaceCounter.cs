/*
 * Sums the places afresh at construction and on each OpenChanged, so the total cannot drift
 * through missed or repeated steps.
 */
using Tolv.Common.Values;

namespace Game.Interaction;

/// <summary>The capacity of a room's content: the place counts of its open places.</summary>
public class InteractionPlaceCounter : IValue<int>
{
    private readonly IReadOnlyList<IInteractionPlace> _collection;
    private int _value;

    public InteractionPlaceCounter(IReadOnlyList<IInteractionPlace> collection)
    {
        _collection = collection;
        foreach (var place in _collection)
            place.OpenChanged += OnOpenChanged;
        Recompute();
    }

    public event Action<int>? ValueChanged;

    public int Value
    {
        get => _value;
        private set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    private void OnOpenChanged(bool isOpen) => Recompute();

    private void Recompute()
    {
        var sum = 0;
        foreach (var place in _collection)
            if (place.IsOpen)
                sum += place.PlaceCount;
        // With counts 2, 3 and 1 and only the first two places open, this gives 5. ValueChanged is
        // raised even when the sum is the same as before.
        Value = sum;
    }
}
