/*
 * Sends each numeric overload through the string one, so every write calls ForgetAmount before the
 * label changes.
 */
using System.Globalization;
using Engine.UI;
using Tolv.Localization.Localized;

namespace Tolv.UI.Display;

/// <summary>A label whose text is set as a finished value.</summary>
public class LabelText : Localized
{
    private Label _label = null!;

    public Label Label { init => _label = value; }

    public string Text => _label.Text;

    public override void SetValue(string value)
    {
        ForgetAmount();
        _label.Text = value;
    }

    public override void SetValue(int value) => SetValue(value.ToString(CultureInfo.CurrentCulture));

    public override void SetValue(long value) => SetValue(value.ToString(CultureInfo.CurrentCulture));

    public override void SetValue(float value) => SetValue(value.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// The current culture picks the separators: 1.5 becomes "1,5" where the decimal sign is a
    /// comma.
    /// </summary>
    public override void SetValue(double value) => SetValue(value.ToString(CultureInfo.CurrentCulture));
}
