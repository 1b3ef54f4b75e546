using Tolv.Localization.Localized;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as one of two texts on a localized label.</summary>
public class TextToggle : TolvToggle
{
    private string _textOn = "";
    private string _textOff = "";
    private Localized? _text;

    public string TextOn { init => _textOn = value; }
    public string TextOff { init => _textOff = value; }

    /// <summary>The label; the one on this object when not set.</summary>
    public Localized Text { init => _text = value; }

    protected override void Awake() => _text ??= GetComponent<Localized>();

    protected override void Change(bool isOn) => _text?.SetValue(isOn ? _textOn : _textOff);
}
