/*
 * Checks SaveJson, which writes structs with public fields as compact JSON and reads them back.
 * The tests fix the exact text of Write, because key order and number forms belong to the file
 * format, and then the texts TryRead accepts or refuses. Bad text makes TryRead return false with
 * an empty record, whereas a field type without a form in the format throws. Sample brings many
 * field kinds together in one record; the other records come from the game's own data.
 */
using System.Text;
using Tolv.ScientificNotation;
using Tolv.Saving;
using Tolv.Settings;
using Tolv.Time.Timer.Data;

namespace Tolv.Tests.Saving;

public class SaveJsonTests
{
    /// <summary>
    /// Blue is 7 and not 1, so the number in the text can only be the enum's value, not its
    /// position.
    /// </summary>
    public enum Colour
    {
        Red = 0,
        Blue = 7,
    }

    public struct Part
    {
        public int Id;
        public TimerData Timer;
    }

    /// <summary>
    /// The order of the fields here is the order of the keys in the expected texts, so moving a
    /// field breaks those tests.
    /// </summary>
    public struct Sample
    {
        public string? Name;
        public float Ratio;
        public double Amount;
        public long Moment;
        public Colour Colour;
        public List<Part>? Parts;
        public List<int>? Numbers;
        public ProgressTimerData Progress;
    }

    [Fact]
    public void Records_are_written_with_their_fields_in_order_and_no_whitespace()
    {
        Assert.Equal(
            "{\"IsActive\":true,\"StartDate\":133000000000000000,\"EndDate\":-1}",
            SaveJson.Write(new TimerData { IsActive = true, StartDate = 133000000000000000, EndDate = -1 }));
        Assert.Equal(
            "{\"IsInitialized\":true,\"FPS\":60,\"IsMusicOn\":false,\"IsSoundOn\":true,\"IsAutoLanguage\":false,\"Langauge\":22}",
            SaveJson.Write(new GameSettingsData { IsInitialized = true, FPS = 60, IsSoundOn = true, Langauge = 22 }));
        // An empty record still writes all its keys. The string and the lists become null, while
        // the nested struct, which cannot be null, is written out with its own empty fields.
        Assert.Equal(
            "{\"Name\":null,\"Ratio\":0.0,\"Amount\":0.0,\"Moment\":0,\"Colour\":0,\"Parts\":null,\"Numbers\":null," +
            "\"Progress\":{\"IsActive\":false,\"TargetTime\":0.0,\"LeftTime\":0.0}}",
            SaveJson.Write(new Sample()));
        // Quotes are escaped but "ë" is written as it is, and an empty list gives [], distinct
        // from the null of a missing one.
        Assert.Equal(
            "{\"Name\":\"Zoë \\\"quoted\\\"\",\"Ratio\":0.1,\"Amount\":2.5,\"Moment\":3,\"Colour\":7,\"Parts\":[{\"Id\":4,\"Timer\":" +
            "{\"IsActive\":false,\"StartDate\":0,\"EndDate\":0}}],\"Numbers\":[],\"Progress\":{\"IsActive\":true,\"TargetTime\":30.0,\"LeftTime\":12.25}}",
            SaveJson.Write(new Sample
            {
                Name = "Zoë \"quoted\"",
                Ratio = 0.1f,
                Amount = 2.5,
                Moment = 3,
                Colour = Colour.Blue,
                Parts = [new Part { Id = 4 }],
                Numbers = [],
                Progress = new ProgressTimerData { IsActive = true, TargetTime = 30, LeftTime = 12.25 },
            }));
    }

    /// <summary>
    /// A number without an exponent gets ".0" if it is whole: 1e15 is written out as
    /// 1000000000000000.0, while 1.5e-7 keeps its exponent. JSON has no number for NaN and the
    /// infinities, so they are written as quoted names.
    /// </summary>
    [Theory]
    [InlineData(250.0, "250.0")]
    [InlineData(0.5, "0.5")]
    [InlineData(0.0, "0.0")]
    [InlineData(-0.0, "-0.0")]
    [InlineData(-3.0, "-3.0")]
    [InlineData(150000000000000.0, "150000000000000.0")]
    [InlineData(1e15, "1000000000000000.0")]
    [InlineData(1.5e-7, "1.5E-07")]
    [InlineData(0.1 + 0.2, "0.30000000000000004")]
    [InlineData(double.MaxValue, "1.7976931348623157E+308")]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData(double.PositiveInfinity, "\"Infinity\"")]
    [InlineData(double.NegativeInfinity, "\"-Infinity\"")]
    public void Doubles_always_carry_a_point_or_an_exponent_and_read_back_exactly(double value, string expected)
    {
        var text = SaveJson.Write(new ProgressTimerData { TargetTime = value });
        Assert.Equal("{\"IsActive\":false,\"TargetTime\":" + expected + ",\"LeftTime\":0.0}", text);
        Assert.True(SaveJson.TryRead(text, out ProgressTimerData read));
        // Bits are compared because 0.0 and -0.0 are equal as numbers, and a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(read.TargetTime));
    }

    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(2f, "2.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(3.4028235E+38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void Floats_are_written_in_their_own_shortest_form(float value, string expected)
    {
        var text = SaveJson.Write(new Sample { Ratio = value });
        // Widened to a double, 0.1f would print as 0.10000000149011612. The comma after the
        // expected text ensures that no further digits follow.
        Assert.Contains("\"Ratio\":" + expected + ",", text);
        Assert.True(SaveJson.TryRead(text, out Sample read));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.Ratio));
    }

    [Fact]
    public void Full_records_round_trip_to_the_same_text()
    {
        // The values sit at the limits of their types, such as long.MinValue and double.Epsilon,
        // where a detour through another number type would lose digits or overflow.
        var sample = new Sample
        {
            Name = "",
            Ratio = -7.25f,
            Amount = 1.2345678901234567e300,
            Moment = long.MinValue,
            Colour = Colour.Blue,
            Parts = [new Part { Id = int.MaxValue, Timer = new TimerData { IsActive = true, StartDate = long.MaxValue, EndDate = 5 } }, new Part()],
            Numbers = [int.MinValue, 0, 1],
            Progress = new ProgressTimerData { IsActive = true, TargetTime = double.Epsilon, LeftTime = double.NegativeInfinity },
        };
        var text = SaveJson.Write(sample);

        Assert.True(SaveJson.TryRead(text, out Sample read));

        // Two Sample values with separate lists are not equal, since a List compares by reference.
        // Comparing the rewritten text covers all the fields at once.
        Assert.Equal(text, SaveJson.Write(read));
        Assert.Equal(sample.Parts, read.Parts);
        Assert.Equal(sample.Numbers, read.Numbers);
    }

    [Fact]
    public void Keys_match_exactly_then_ignoring_case_and_unknown_keys_are_skipped()
    {
        // The unknown keys hold nested objects and arrays, which the reader must skip whole to
        // find the next key. "TARGETTIME" matches by ignoring case, and the whole number 2 is
        // accepted for a double.
        const string text = "{\"isactive\":true,\"Extra\":{\"Deep\":[1,{\"a\":null}],\"x\":\"y\"},\"TARGETTIME\":2,\"Unused\":[[]]}";

        Assert.True(SaveJson.TryRead(text, out ProgressTimerData read));

        Assert.True(read.IsActive);
        Assert.Equal(2.0, read.TargetTime);
        Assert.Equal(0.0, read.LeftTime);
    }

    /// <summary>
    /// Keys follow the field names letter for letter apart from case, so "Language" is an unknown
    /// key and is skipped. Renaming the field Langauge would leave the value in existing files
    /// unread.
    /// </summary>
    [Fact]
    public void A_key_spelled_Language_does_not_fill_Langauge()
    {
        Assert.True(SaveJson.TryRead("{\"IsInitialized\":true,\"Language\":5}", out GameSettingsData settings));
        Assert.True(settings.IsInitialized);
        Assert.Equal(0, settings.Langauge);

        Assert.True(SaveJson.TryRead("{\"langauge\":5}", out settings));
        Assert.Equal(5, settings.Langauge);
    }

    [Fact]
    public void Missing_keys_and_null_records_leave_the_fields_empty()
    {
        // A null in place of a nested record counts as an empty record, also inside a list
        // element, so the list holds one default Part.
        Assert.True(SaveJson.TryRead("{\"Moment\":9,\"Progress\":null,\"Parts\":[{\"Timer\":null}]}", out Sample read));

        Assert.Equal(9, read.Moment);
        Assert.Null(read.Name);
        Assert.Null(read.Numbers);
        Assert.Equal(default, read.Progress);
        Assert.Equal([new Part()], read.Parts);
    }

    /// <summary>
    /// An int field takes any spelling whose value is whole and in range: 12.0 and 1.2e1 both give
    /// 12. The last case fills Mantissa alone, from a quoted name, and Order stays 0.
    /// </summary>
    [Theory]
    [InlineData("{\"Order\":12}", 12)]
    [InlineData("{\"Order\":12.0}", 12)]
    [InlineData("{\"Order\":1.2e1}", 12)]
    [InlineData("{\"Order\":-2147483648}", int.MinValue)]
    [InlineData("{\"Mantissa\":\"Infinity\"}", 0)]
    public void Readers_accept_any_number_form_that_fits_the_field(string text, int order)
    {
        Assert.True(SaveJson.TryRead(text, out ScientificNotationData read));
        Assert.Equal(order, read.Order);
    }

    /// <summary>
    /// The cases are roots that are no object, broken or trailing text, and values that do not fit:
    /// 1.5 has a fraction and 2147483648 is one above int.MaxValue. A null is refused for a number,
    /// though a nested record accepts it, and "nan" fails because the special names are
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("\"{}\"")]
    [InlineData("{")]
    [InlineData("{\"Order\":1,}")]
    [InlineData("{}{}")]
    [InlineData("{} x")]
    [InlineData("{\"Order\":1.5}")]
    [InlineData("{\"Order\":2147483648}")]
    [InlineData("{\"Order\":1e300}")]
    [InlineData("{\"Order\":\"1\"}")]
    [InlineData("{\"Order\":null}")]
    [InlineData("{\"Order\":true}")]
    [InlineData("{\"Mantissa\":\"nan\"}")]
    [InlineData("{\"Mantissa\":{}}")]
    [InlineData("{\"Mantissa\":[1]}")]
    [InlineData("{\"Mantissa\":1} // comment")]
    public void Text_that_is_not_json_of_the_record_is_refused(string text)
    {
        Assert.False(SaveJson.TryRead(text, out ScientificNotationData read));
        // No half-filled record may escape: in {"Order":1,} the 1 comes before the error, yet
        // Order must read as 0.
        Assert.Equal(default, read);
    }

    [Fact]
    public void Wrong_shapes_deep_nesting_and_invalid_utf8_are_refused()
    {
        // The first four give a Sample field the wrong kind of value. The last nests 5000 arrays
        // under an unknown key, so the depth limit holds for skipped values too.
        string[] texts =
        [
            "{\"Parts\":{}}",
            "{\"Parts\":[1]}",
            "{\"Name\":5}",
            "{\"Colour\":\"Blue\"}",
            "{\"Unknown\":" + new string('[', 5000) + new string(']', 5000) + "}",
        ];
        foreach (var text in texts)
            Assert.False(SaveJson.TryRead(text, out Sample _), text);
        // 0xC3 starts a two-byte UTF-8 sequence that 0x28 cannot continue. The text is passed as
        // bytes because a C# string cannot hold such a sequence.
        Assert.False(SaveJson.TryRead([.. "{\"Name\":\""u8, 0xC3, 0x28, .. "\"}"u8], out Sample _));
    }

    public struct Unsupported
    {
        public DateTime Moment;
    }

    public struct NullableField
    {
        public int? Count;
    }

    [Fact]
    public void Fields_of_kinds_the_file_format_has_no_form_for_are_refused_as_misuse()
    {
        // The field's type decides, not its content: Count is null in the next line and is still
        // refused. Such a type is a mistake in the program rather than in a file, hence an
        // exception and not false.
        Assert.Throws<NotSupportedException>(() => SaveJson.Write(new Unsupported()));
        Assert.Throws<NotSupportedException>(() => SaveJson.Write(new NullableField()));
        Assert.Throws<NotSupportedException>(() => SaveJson.TryRead("{\"Moment\":1}", out Unsupported _));
    }
}
