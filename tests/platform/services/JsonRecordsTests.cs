/*
 * Checks the conversion of plain records with public fields to JSON and back. One test round-trips
 * a record holding nested structs, arrays and extreme numbers under a culture with a decimal
 * comma. The others read text that lacks keys, has extra ones or is not the record at all, through
 * both the throwing call and the one that returns false.
 */
using System.Globalization;

namespace Platform.Tests.Services;

public class JsonRecordsTests
{
    public struct Vec
    {
        public float x, y, z;

        /// <summary>Computed: must not become a key of the saved form.</summary>
        public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);
    }

    /// <summary>
    /// The arrays start empty, not null, so a new record can be written without filling them.
    /// </summary>
    public class Record
    {
        public int id;
        public Vec NBodyPosition;
        public string[] path = Array.Empty<string>();
        public Vec[] positions = Array.Empty<Vec>();
        public bool electricity;
        public float fuel_capacity;
        public double precise;
    }

    public class Notice
    {
        public int version;
        public int adMinutes;
        public bool isMessage;
        public string? message;
    }

    [Fact]
    public void Records_round_trip_bit_for_bit_in_declaration_order_whatever_the_culture()
    {
        // The culture belongs to the thread, which later tests may share, so it is put back in the
        // finally block.
        var saved = CultureInfo.CurrentCulture;
        // French formatting would write 0.1 as 0,1, which is not a valid JSON number.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            var r = new Record
            {
                id = 4711,
                NBodyPosition = new Vec { x = 0.1f, y = -1e-30f, z = float.MaxValue },
                path = new[] { "Parts/Engine(Clone)", "Parts/Tank" },
                positions = new[] { new Vec { x = float.Epsilon, y = float.NaN, z = float.NegativeInfinity } },
                electricity = true,
                fuel_capacity = 1234.5678f,
                precise = Math.PI,
            };
            string json = JsonRecords.ToJson(r);
            // Fixes both the order of the keys and the short form of the float, 0.1 and not
            // 0.10000000149.
            Assert.StartsWith("{\"id\":4711,\"NBodyPosition\":{\"x\":0.1,", json, StringComparison.Ordinal);
            Assert.DoesNotContain(" ", json.Replace("Parts/Engine(Clone)", "", StringComparison.Ordinal), StringComparison.Ordinal);
            // JSON has no number for NaN, so it is written as a string and must be read back from
            // one.
            Assert.Contains("\"NaN\"", json, StringComparison.Ordinal);
            Assert.DoesNotContain("IsFinite", json, StringComparison.Ordinal);
            var back = JsonRecords.FromJson<Record>(json);
            Assert.Equal(r.NBodyPosition, back.NBodyPosition);
            Assert.Equal(r.path, back.path);
            // Epsilon is the smallest positive float, with the bit pattern 1; any loss on the way
            // would turn it into zero.
            Assert.Equal(BitConverter.SingleToInt32Bits(float.Epsilon), BitConverter.SingleToInt32Bits(back.positions[0].x));
            Assert.True(float.IsNaN(back.positions[0].y));
            Assert.Equal(float.NegativeInfinity, back.positions[0].z);
            Assert.Equal(r.fuel_capacity, back.fuel_capacity);
            Assert.Equal(Math.PI, back.precise);
            Assert.True(back.electricity);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Missing_keys_keep_defaults_and_unknown_keys_are_ignored()
    {
        var n = JsonRecords.FromJson<Notice>("{\"version\":3,\"isMessage\":true,\"message\":\"Hi\",\"extra\":[1,{}]}");
        Assert.Equal(3, n.version);
        // The text has no adMinutes key, so the field keeps its default.
        Assert.Equal(0, n.adMinutes);
        Assert.Equal("Hi", n.message);
    }

    /// <summary>
    /// Covers empty text, a null literal, a cut-off object, a value of the wrong type and an HTML
    /// error page. The null literal is valid JSON but holds no record, so it must fail too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"version\":")]
    [InlineData("{\"version\":\"three\"}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Text_that_is_not_the_record_is_a_false_result_or_a_clear_exception(string text)
    {
        Assert.False(JsonRecords.TryFromJson<Notice>(text, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        var ex = Assert.Throws<JsonRecordException>(() => JsonRecords.FromJson<Notice>(text));
        // The message has to name the record type, so a log shows which read failed.
        Assert.Contains("Notice", ex.Message, StringComparison.Ordinal);
    }
}
