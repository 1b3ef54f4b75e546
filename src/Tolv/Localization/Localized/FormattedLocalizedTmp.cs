using System.Globalization;
using System.Text.RegularExpressions;
using Engine.UI;

namespace Tolv.Localization.Localized;

/// <summary>A label showing a localized format filled with values; the values survive a language change.</summary>
public partial class FormattedLocalizedTmp : Localized
{
    private string? _keyLocalization;
    private Label? _tmp;
    private string? _text;
    private string[]? _values;
    private readonly LanguageFollower _language;

    public FormattedLocalizedTmp()
    {
        _language = new LanguageFollower(Render);
    }

    public string KeyLocalization { init => _keyLocalization = value; }

    /// <summary>The label; the one on this object when not set.</summary>
    public Label Tmp { init => _tmp = value; }

    protected override void Awake()
    {
        _tmp ??= GetComponent<Label>();
        _language.Follow();
        Render();
    }

    protected override void OnDestroy() => _language.Leave();

    public void SetKey(string key) => SetKey(key, true);

    /// <summary>Without reset only the format is looked up; the label changes at the next value or language change.</summary>
    public void SetKey(string key, bool reset)
    {
        _keyLocalization = key;
        if (reset)
            Render();
        else
            _text = LookUp();
    }

    public override void SetValue(string value) => SetValues([value]);

    public void SetValue(string first, string second) => SetValues([first, second]);

    public void SetValue(string first, string second, string third) => SetValues([first, second, third]);

    public override void SetValue(int value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(long value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(float value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(double value) => SetValue(value.ToString(CultureInfo.InvariantCulture));

    private void SetValues(string[] values)
    {
        ForgetAmount();
        _values = values;
        Show();
    }

    private void Render()
    {
        _text = LookUp();
        Show();
    }

    private string? LookUp() => _language.LookUp(_keyLocalization);

    private void Show()
    {
        if (_tmp is null)
            return;
        var text = _text ?? "";
        _tmp.Text = _values is null ? text : Format(text, _values);
    }

    // A translation with more placeholders than values, or a stray brace, must not crash the label:
    // the placeholders that have a value are filled and the rest stays as written.
    private static string Format(string format, string[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return Placeholder().Replace(format, match =>
            {
                var index = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                return index < values.Length ? values[index] : match.Value;
            });
        }
    }

    [GeneratedRegex(@"\{(\d{1,3})(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();
}
