using Tolv.Localization.Localized;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as one of two localization keys, so the text follows the language.</summary>
public class TextKeyToggle : TolvToggle
{
    private string _textOn = "";
    private string _textOff = "";
    private FormattedLocalizedTmp? _text;

    public string TextOn { init => _textOn = value; }
    public string TextOff { init => _textOff = value; }

    /// <summary>The label; the one on this object when not set.</summary>
    public FormattedLocalizedTmp Text { init => _text = value; }

    protected override void Awake() => _text ??= GetComponent<FormattedLocalizedTmp>();

    protected override void Change(bool isOn) => _text?.SetKey(isOn ? _textOn : _textOff);
}
