using Engine;

namespace Tolv.Localization.Localized;

/// <summary>A label that renders localized text and takes values of any number kind.</summary>
public abstract class Localized : Behaviour, ILocalized
{
    public abstract void SetValue(string value);
    public abstract void SetValue(int value);
    public abstract void SetValue(long value);
    public abstract void SetValue(float value);
    public abstract void SetValue(double value);
}
