using Engine;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as the height of a rectangle, such as a panel that folds.</summary>
public class HeightToggle : TolvToggle
{
    private float _onHeight;
    private float _offHeight;
    private RectTransform? _target;

    public float OnHeight { init => _onHeight = value; }
    public float OffHeight { init => _offHeight = value; }

    /// <summary>The rectangle; this object's own when not set.</summary>
    public RectTransform Target { init => _target = value; }

    protected override void Awake() => _target ??= Transform as RectTransform;

    protected override void Change(bool isOn) =>
        _target?.SetSizeWithCurrentAnchors(Axis.Vertical, isOn ? _onHeight : _offHeight);
}
