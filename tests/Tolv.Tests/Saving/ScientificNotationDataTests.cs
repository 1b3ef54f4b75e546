using Tolv.ScientificNotation;

namespace Tolv.Tests.Saving;

public class ScientificNotationDataTests
{
    [Theory]
    [InlineData(250.0, 250.0, 0)]
    [InlineData(0.0, 0.0, 0)]
    [InlineData(-5.0, -5.0, 0)]
    [InlineData(99999999999999.0, 99999999999999.0, 0)]
    [InlineData(1e14, 1e14, 0)]
    [InlineData(1.5e20, 1.5e14, 6)]
    [InlineData(1e300, 1e14, 286)]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity, 0)]
    [InlineData(double.NaN, double.NaN, 0)]
    public void Values_from_ten_to_the_fourteenth_keep_fifteen_digits_before_the_point(double value, double mantissa, int order)
    {
        var data = new ScientificNotationData(value);

        Assert.Equal(order, data.Order);
        // NaN needs its own branch, because a tolerance computed from it would be NaN too.
        if (double.IsNaN(value))
        {
            Assert.True(double.IsNaN(data.Mantissa));
            return;
        }

        // The tolerances grow with the value, since scaling by powers of ten can cost the last
        // digits.
        Assert.Equal(mantissa, data.Mantissa, 1e-9 * Math.Abs(mantissa));
        Assert.Equal(value, data.ToDouble(), 1e-12 * Math.Abs(value));
    }
}
