using System.Globalization;
using Engine;
using Engine.UI;
using Tolv.Common.Values;

namespace Tolv.UI.Display;

/// <summary>Shows a whole number with its digits grouped in threes.</summary>
public class IntValueDisplay : Behaviour, IValueDisplay<int>
{
    // The grouping of ru-RU (a no-break space every three digits), spelled out because the runtime carries no culture data.
    private static readonly NumberFormatInfo _format = new() { NumberGroupSeparator = "\u00A0", NumberGroupSizes = [3], NegativeSign = "-" };
    private Label _tmpValue = null!;
    private IValue<int>? _value;
    private bool _isListening;

    public Label TmpValue { init => _tmpValue = value; }

    public void Init(IValue<int> value)
    {
        Unlisten();
        _value = value;
        Listen();
    }

    public static string Format(int value) => value == 0 ? "0" : value.ToString("#,#", _format);

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_value is null || _isListening)
            return;
        Render(_value.Value);
        _value.ValueChanged += Render;
        _isListening = true;
    }

    private void Unlisten()
    {
        if (_value is null || !_isListening)
            return;
        _value.ValueChanged -= Render;
        _isListening = false;
    }

    private void Render(int value) => _tmpValue.Text = Format(value);
}
