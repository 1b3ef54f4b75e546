using Engine;
using Engine.UI;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as the colour of a graphic.</summary>
public class GraphicColorToggle : TolvToggle
{
    private Color _colorOn = Color.White;
    private Color _colorOff = Color.White;
    private Graphic? _graphic;

    public Color ColorOn { init => _colorOn = value; }
    public Color ColorOff { init => _colorOff = value; }

    /// <summary>The graphic; the one on this object when not set.</summary>
    public Graphic Graphic { init => _graphic = value; }

    protected override void Awake() => _graphic ??= GetComponent<Graphic>();

    protected override void Change(bool isOn)
    {
        if (_graphic is not null)
            _graphic.Color = isOn ? _colorOn : _colorOff;
    }
}
