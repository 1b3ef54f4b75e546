/*
 * Checks how amounts are written in the letters, scientific and engineering notations, and how the
 * player's choice among them reaches the screen and the next run. The theories test formatting and
 * the reading of stored values on their own. The long test follows one setting through its life:
 * loaded, cycled, announced to labels already showing amounts, saved at shutdown and read by a
 * second host on the same data folder. Its steps build on each other, so their order matters.
 */
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Tests.Time;
using Tolv.UI.Display;
using Tolv.Common.Values;

namespace Tolv.Tests.ScientificNotation;

public class NumberNotationTests
{
    /// <summary>
    /// Digits are cut, never rounded: 1239999 is 1.239999e6 and gives "1.23e6", and 9999.7 stays
    /// "9.99e3" instead of moving up to the next power. Engineering keeps four digits in total, so
    /// the point moves: 12345 gives "12.34e3" and 123456 gives "123.4e3".
    /// </summary>
    [Theory]
    // Below 1000 every notation writes the whole number, cut.
    [InlineData(999.9, NumberNotation.Scientific, "999")]
    [InlineData(999.9, NumberNotation.Engineering, "999")]
    [InlineData(-7.6, NumberNotation.Scientific, "-7")]
    // Scientific: one digit, two cut decimals.
    [InlineData(1000, NumberNotation.Scientific, "1.00e3")]
    [InlineData(1.23e15, NumberNotation.Scientific, "1.23e15")]
    [InlineData(1239999, NumberNotation.Scientific, "1.23e6")]
    [InlineData(9999.7, NumberNotation.Scientific, "9.99e3")]
    [InlineData(999999, NumberNotation.Scientific, "9.99e5")]
    [InlineData(-2500, NumberNotation.Scientific, "-2.50e3")]
    // The shortest text of the double, not its binary expansion: 1.1e23 is stored as 1.0999...e23.
    [InlineData(1.1e23, NumberNotation.Scientific, "1.10e23")]
    [InlineData(double.MaxValue, NumberNotation.Scientific, "1.79e308")]
    // Engineering: a power of ten divisible by three and four significant digits.
    [InlineData(1234, NumberNotation.Engineering, "1.234e3")]
    [InlineData(12345, NumberNotation.Engineering, "12.34e3")]
    [InlineData(123456, NumberNotation.Engineering, "123.4e3")]
    [InlineData(123.4e12, NumberNotation.Engineering, "123.4e12")]
    [InlineData(1e15, NumberNotation.Engineering, "1.000e15")]
    [InlineData(999999, NumberNotation.Engineering, "999.9e3")]
    [InlineData(-45678, NumberNotation.Engineering, "-45.67e3")]
    [InlineData(double.MaxValue, NumberNotation.Engineering, "179.7e306")]
    // The letters stay the game's own form.
    [InlineData(1.5e15, NumberNotation.Letters, "1.50aa")]
    // Values with no digits to show keep the platform's text.
    [InlineData(double.PositiveInfinity, NumberNotation.Scientific, "Infinity")]
    [InlineData(double.NaN, NumberNotation.Engineering, "NaN")]
    public void Text_of_an_amount_in_each_notation(double value, NumberNotation notation, string text)
    {
        Assert.Equal(text, value.ToScnString(notation));
        Span<char> buffer = stackalloc char[64];
        // The buffer form must agree with the string form character for character, and the length
        // tells how much of the buffer is valid.
        Assert.True(value.TryFormatScn(notation, buffer, out var length));
        Assert.Equal(text, new string(buffer[..length]));
        // Too small a buffer is a refusal, never a cut text.
        Assert.False(value.TryFormatScn(notation, buffer[..(text.Length - 1)], out _));
    }

    [Fact]
    public void The_chosen_notation_is_remembered_and_every_amount_on_screen_follows_it_at_once()
    {
        using (var world = new TimeWorld(withTicker: false))
        {
            // Nothing loaded yet: the letters.
            Assert.Equal("1.23M", 1234567.0.ToScnString());
            var setting = NumberNotationSetting.Load();
            // With nothing stored, loading gives the letters too.
            Assert.Equal(NumberNotation.Letters, setting.Choice);

            var go = new GameObject("Amounts");
            var price = go.AddComponent(new LabelText { Label = go.AddComponent<Label>() });
            price.SetAmount(1234567, 2);
            var small = new GameObject("Small");
            var smallText = small.AddComponent(new LabelText { Label = small.AddComponent<Label>() });
            // Below 1000 this amount is rounded to one decimal, so 12.75 shows as "12.8", and a
            // change of notation must leave it so.
            smallText.SetAmount(12.75, 1);
            var money = new DoubleValue(45678);
            var moneyGo = new GameObject("Money");
            var moneyText = moneyGo.AddComponent(new LabelText { Label = moneyGo.AddComponent<Label>() });
            // This label gets its amount through a bound value rather than directly, so both
            // routes are checked against a change of notation.
            moneyGo.AddComponent(new DoubleValueDisplay { TmpValue = moneyText, RountToUp = 0 }).Init(money);
            var plain = new GameObject("Plain");
            var plainText = plain.AddComponent(new LabelText { Label = plain.AddComponent<Label>() });
            plainText.SetAmount(5000);
            // The plain text replaces the amount, so the label must forget the 5000; otherwise the
            // next change of notation would write it over "Sold".
            plainText.SetValue("Sold");
            // A frame is run before the first check. The checks after each Cycle run no frame,
            // which is what shows that labels update at once.
            world.Host.StepFrames(1);
            Assert.Equal(("1.23M", "45.67K"), (price.Text, moneyText.Text));

            var changes = new List<NumberNotation>();
            setting.Changed += changes.Add;
            // Cycle goes from letters to scientific to engineering and back to letters.
            setting.Cycle();
            Assert.Equal(NumberNotation.Scientific, setting.Choice);
            Assert.Equal(("1.23e6", "4.56e4", "12.8", "Sold"), (price.Text, moneyText.Text, smallText.Text, plainText.Text));
            setting.Cycle();
            Assert.Equal(("1.234e6", "45.67e3"), (price.Text, moneyText.Text));
            // An amount that changes later must also be written in the notation now chosen, not
            // just those on screen at the switch.
            money.Set(2_000_000);
            Assert.Equal("2.000e6", moneyText.Text);
            // Setting the same notation again announces nothing.
            setting.Choice = NumberNotation.Engineering;
            Assert.Equal([NumberNotation.Scientific, NumberNotation.Engineering], changes);
            // A destroyed label is let go, not written to.
            GameObject.Destroy(go);
            world.Host.StepFrames(1);
            // Wraps round to the letters, with the price label already destroyed.
            setting.Cycle();
            Assert.Equal("1.23M", 1234567.0.ToScnString());
            // Ends on a choice other than the default letters, so that reading it back proves it
            // was stored.
            setting.Choice = NumberNotation.Engineering;
            // The first host is shut down before another opens the same folder.
            world.Host.Shutdown();

            // The next run reads it back.
            var folder = world.Host.Options.DataPath!;
            using var next = new Engine.Hosting.GameHost(new Engine.Hosting.HeadlessBackend(world.Clock, world.Clock.Advance),
                new Engine.Hosting.HostOptions { RethrowErrors = true, DataPath = folder });
            // A new host starts from the letters; the stored choice takes effect only once Load is
            // called.
            Assert.Equal(NumberNotation.Letters, NumberNotationSetting.Current);
            Assert.Equal(NumberNotation.Engineering, NumberNotationSetting.Load().Choice);
            Assert.Equal("1.234e6", 1234567.0.ToScnString());
        }
    }

    /// <summary>
    /// The number is a case of its own because .NET enum parsing accepts numeric text even when no
    /// member has that value. All three must give the letters instead of an error or an undefined
    /// notation.
    /// </summary>
    [Theory]
    [InlineData("Sideways")]
    [InlineData("7")]
    [InlineData("")]
    public void An_unknown_stored_notation_means_the_letters(string stored)
    {
        using var world = new TimeWorld(withTicker: false);
        // Stored before Load, which is the call that reads the preference.
        Preferences.SetString(NumberNotationSetting.Key, stored);
        Assert.Equal(NumberNotation.Letters, NumberNotationSetting.Load().Choice);
    }
}
