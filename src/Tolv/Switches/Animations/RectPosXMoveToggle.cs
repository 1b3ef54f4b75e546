using Engine;
using Engine.Tweening;

namespace Tolv.Switches.Animations;

/// <summary>Slides a rectangle along X between an "in" place (on) and an "off" place.</summary>
public class RectPosXMoveToggle : AnimationToggle
{
    private RectTransform _target = null!;
    private float _inPosition;
    private float _offPosition;
    private float _timeAction = 0.1f;

    public RectTransform Target { init => _target = value; }
    public float InPosition { init => _inPosition = value; }
    public float OffPosition { init => _offPosition = value; }
    public float TimeAction { init => _timeAction = value; }

    /// <summary>Places the rectangle at once: in when true.</summary>
    public void Set(bool isOn)
    {
        _target.KillTweens();
        var position = _target.LocalPosition;
        _target.LocalPosition = position with { X = isOn ? _inPosition : _offPosition };
    }

    // The first look is placed, not slid.
    protected override void OnStart() => Set(StoredIsOn);

    protected override void Change(bool isOn)
    {
        _target.KillTweens();
        _target.TweenLocalPositionX(isOn ? _inPosition : _offPosition, _timeAction);
    }
}
