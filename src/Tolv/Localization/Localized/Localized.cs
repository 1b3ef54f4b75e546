using Engine;
using Tolv.ScientificNotation;

namespace Tolv.Localization.Localized;

/// <summary>A label that renders localized text and takes values of any number kind.</summary>
public abstract class Localized : Behaviour, ILocalized
{
    private double _amount;
    private int? _amountDigits;
    private bool _showsAmount;
    private NumberNotationSetting? _notation;

    public abstract void SetValue(string value);
    public abstract void SetValue(int value);
    public abstract void SetValue(long value);
    public abstract void SetValue(float value);
    public abstract void SetValue(double value);

    /// <summary>
    /// Shows an amount in the player's notation, written again whenever the notation changes; below 1000 with the
    /// given decimals, or cut to a whole number without them.
    /// </summary>
    public void SetAmount(double value, int? digits = null)
    {
        SetValue(digits is { } d ? value.ToScnString(d) : value.ToScnString());
        _amount = value;
        _amountDigits = digits;
        _showsAmount = true;
        if (_notation is null && NumberNotationSetting.Instance is { } notation)
        {
            _notation = notation;
            notation.Changed += OnNotationChanged;
        }
    }

    /// <summary>Called by every other way of setting the text: what shows then is no amount to rewrite.</summary>
    protected void ForgetAmount() => _showsAmount = false;

    private void OnNotationChanged(NumberNotation _)
    {
        if (!IsAlive)
        {
            _notation!.Changed -= OnNotationChanged;
            _notation = null;
            return;
        }
        if (_showsAmount)
            SetAmount(_amount, _amountDigits);
    }
}
