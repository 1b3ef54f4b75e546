using System.Globalization;
using Engine.UI;

namespace Tolv.Localization.Localized;

/// <summary>A label showing the text of one key, re-rendered whenever the language changes.</summary>
public class LocalizedTmp : Localized
{
    private string? _key;
    private Label? _tmp;
    private readonly LanguageFollower _language;

    public LocalizedTmp()
    {
        _language = new LanguageFollower(Render);
    }

    public string Key { init => _key = value; }

    /// <summary>The label; the one on this object when not set.</summary>
    public Label Tmp { init => _tmp = value; }

    protected override void Awake()
    {
        _tmp ??= GetComponent<Label>();
        if (_language.Follow())
            Render();
    }

    protected override void OnDestroy() => _language.Leave();

    /// <summary>Shows another key; a value that is no key shows as itself.</summary>
    public override void SetValue(string value)
    {
        ForgetAmount();
        _key = value;
        Render();
    }

    public override void SetValue(int value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(long value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(float value) => SetValue(value.ToString(CultureInfo.InvariantCulture));
    public override void SetValue(double value) => SetValue(value.ToString(CultureInfo.InvariantCulture));

    private void Render()
    {
        if (_tmp is null)
            return;
        _tmp.Text = _language.LookUp(_key) ?? "";
    }
}
