/*
 * Follows one value and the notation setting between Listen and Unlisten, which run on enabling,
 * disabling and a new Init. Both events lead to Render, which formats into a reused buffer and
 * passes only changed text on to Show. The listening flag keeps handlers from being added twice.
 */
using Engine;
using Tolv.Common.Values;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;

namespace Tolv.UI.Display;

/// <summary>Shows a money-like value in the short number form, kept current while enabled.</summary>
public class DoubleValueDisplay : Behaviour, IValueDisplay<double>
{
    private Localized _tmpValue = null!;
    private int _rountToUp;
    private IValue<double>? _value;
    private bool _isListening;
    // The money changes with every payment while its short text mostly stays; the text is written here first.
    private readonly char[] _buffer = new char[64];
    private string? _shown;
    private NumberNotationSetting? _notation;

    public Localized TmpValue { init => _tmpValue = value; }
    public int RountToUp { init => _rountToUp = value; }

    public void Init(IValue<double> value)
    {
        // Must precede the assignment, since Unlisten removes the handler from whatever value the
        // field holds.
        Unlisten();
        _value = value;
        if (GameObject.ActiveInHierarchy)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_value is null || _isListening)
            return;
        Render(_value.Value);
        _value.ValueChanged += Render;
        // Kept in a field so that Unlisten detaches from this same object.
        _notation = NumberNotationSetting.Instance;
        if (_notation is not null)
            _notation.Changed += OnNotationChanged;
        _isListening = true;
    }

    private void Unlisten()
    {
        if (_value is null || !_isListening)
            return;
        _value.ValueChanged -= Render;
        if (_notation is not null)
            _notation.Changed -= OnNotationChanged;
        _notation = null;
        _isListening = false;
        // Forgetting the text makes the next Listen write the label even if the value reads the
        // same.
        _shown = null;
    }

    private void OnNotationChanged(NumberNotation _)
    {
        if (_value is not null)
            Render(_value.Value);
    }

    private void Render(double value)
    {
        // When formatting into the buffer fails, the string is built and written without
        // comparison.
        if (!value.TryFormatScn(_rountToUp, _buffer, out var length))
        {
            Show(value.ToScnString(_rountToUp));
            return;
        }
        var text = _buffer.AsSpan(0, length);
        // Two amounts that shorten to the same text end here, with no string allocated and no
        // label write.
        if (_shown is not null && text.SequenceEqual(_shown))
            return;
        Show(new string(text));
    }

    private void Show(string text)
    {
        _shown = text;
        _tmpValue.SetValue(text);
    }
}
