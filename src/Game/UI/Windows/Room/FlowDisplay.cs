using Engine;
using Game.Core.World.Rooms.Service;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.Room;

/// <summary>How many visitors a room's counters serve a minute; shown only in a room that has counters.</summary>
public class FlowDisplay : Behaviour
{
    private Localized _flowDisplay = null!;
    private GameObject? _row;
    private ServiceFlow? _flow;

    public Localized FlowLabel { init => _flowDisplay = value; }

    /// <summary>What hides with the figure; the label's own object when not set.</summary>
    public GameObject Row { init => _row = value; }

    public void Set(ServiceFlow flow)
    {
        Clear();
        (_row ?? _flowDisplay.GameObject).SetActive(flow.IsExist);
        if (!flow.IsExist)
            return;
        _flow = flow;
        _flow.ValueChanged += OnValueChanged;
        OnValueChanged(_flow.Value);
    }

    public void Clear()
    {
        if (_flow is not null)
            _flow.ValueChanged -= OnValueChanged;
        _flow = null;
    }

    protected override void OnDestroy() => Clear();

    private void OnValueChanged(double value) => _flowDisplay.SetValue(value.ToScnString(3));
}
