/*
 * Keeps a label equal to one integer cost of a room: subclasses choose the value through GetCosts,
 * and Set subscribes to it until Clear, another Set or destruction.
 */
using Engine;
using Game.Core.World.Rooms;
using Tolv.Common.Values;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>What one utility the whole room draws, kept current while the room is shown.</summary>
public abstract class RoomCostsDisplay : Behaviour
{
    private Localized _label = null!;
    private IValue<int>? _costs;

    protected Localized Label { init => _label = value; }

    public void Set(RoomState room)
    {
        // Detaches from the previous room first, so two rooms cannot write to one label.
        Clear();
        _costs = GetCosts(room);
        _costs.ValueChanged += OnChanged;
        OnChanged(_costs.Value);
    }

    public void Clear()
    {
        if (_costs is not null)
            _costs.ValueChanged -= OnChanged;
        _costs = null;
    }

    protected abstract IValue<int> GetCosts(RoomState room);

    protected override void OnDestroy() => Clear();

    private void OnChanged(int value) => _label.SetValue(value);
}
