using Engine.UI;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as the alpha of a graphic: full when on, half when off by default.</summary>
public class AlphaToggle : TolvToggle
{
    private float _alphaOn = 1f;
    private float _alphaOff = 0.5f;
    private Graphic? _graphic;

    public float AlphaOn { init => _alphaOn = value; }
    public float AlphaOff { init => _alphaOff = value; }

    /// <summary>The graphic; the one on this object when not set.</summary>
    public Graphic Graphic { init => _graphic = value; }

    protected override void Awake() => _graphic ??= GetComponent<Graphic>();

    protected override void Change(bool isOn)
    {
        if (_graphic is not null)
            _graphic.Alpha = isOn ? _alphaOn : _alphaOff;
    }
}
