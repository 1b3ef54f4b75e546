namespace Tolv.ScientificNotation;

/// <summary>A large non-negative number saved as a mantissa and a power of ten.</summary>
public struct ScientificNotationData
{
    /// <summary>Values whose decimal logarithm stays below this are saved as they are.</summary>
    public const int Epsilon = 14;

    public double Mantissa;
    public int Order;

    public ScientificNotationData(double value)
    {
        // NaN, infinite and non-positive values have no usable logarithm; they are kept as they are.
        var exponent = value > 0 && double.IsFinite(value) ? Math.Truncate(Math.Log10(value)) : 0;
        if (exponent < Epsilon)
        {
            Mantissa = value;
            Order = 0;
            return;
        }

        Order = (int)exponent - Epsilon;
        Mantissa = value / Math.Pow(10, Order);
    }

    public readonly double ToDouble() => Mantissa * Math.Pow(10, Order);
}
