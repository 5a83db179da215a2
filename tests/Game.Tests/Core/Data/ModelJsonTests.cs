/*
 * Pins down the JSON text of two serializers through one private Sample type. ModelJson writes
 * public fields and then properties, and its exact output and reading rules are compared here;
 * PlainJson carries public fields only. The defaults in Sample matter to the tests, because a
 * value that survives reading shows that the member was missing from the text.
 */
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Tests.Core.Data;

public sealed class ModelJsonTests
{
    [Fact]
    public void Models_are_written_fields_first_then_properties_with_the_save_rules()
    {
        var sample = new Sample
        {
            Name = null,
            Ratio = 0f,
            Half = 0.5,
            Local = new DateTime(2021, 3, 4, 18, 5, 9, DateTimeKind.Local).AddTicks(1234500),
            Utc = new DateTime(2021, 3, 4, 18, 5, 9, DateTimeKind.Utc),
            Plain = new DateTime(1, 1, 1),
            Kind = DayOfWeek.Friday,
            Variants = new() { [12] = 1 },
            Bytes = [1, 2, 3],
            At = new Vector3(1, 2.5f, -3),
            Tag = "t",
        };

        var json = ModelJson.ToJson(sample);

        // The expected offset comes from the machine's own zone, so the test holds anywhere. The
        // sign is added by hand because a custom TimeSpan format leaves it out. The 1234500 ticks
        // appear as .12345, without trailing zeros.
        var offset = TimeZoneInfo.Local.GetUtcOffset(sample.Local);
        var zone = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(@"hh\:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            "{\"Name\":null,\"Ratio\":0.0,\"Half\":0.5,\"Local\":\"2021-03-04T18:05:09.12345" + zone + "\","
            + "\"Utc\":\"2021-03-04T18:05:09Z\",\"Plain\":\"0001-01-01T00:00:00\",\"Kind\":5,\"Variants\":{\"12\":1},"
            + "\"Bytes\":\"AQID\",\"At\":{\"x\":1.0,\"y\":2.5,\"z\":-3.0},\"Tag\":\"t\",\"Count\":3}",
            json);
    }

    [Fact]
    public void Reading_keeps_kinds_and_constructor_defaults_and_skips_what_it_does_not_know()
    {
        // Count has no setter, so the 99 is dropped and 3 follows from the bytes. Upper-case X, Y
        // and Z are accepted although writing uses lower case.
        var text = "{\"Utc\":\"2021-03-04T18:05:09Z\",\"Plain\":\"2021-03-04T18:05:09\",\"Variants\":{\"7\":2},"
            + "\"Bytes\":\"AQID\",\"At\":{\"X\":1.0,\"Y\":2.0,\"Z\":3.0},\"Count\":99,\"Unknown\":[1,2]}";

        var read = ModelJson.FromJson<Sample>(text)!;

        Assert.Equal(DateTimeKind.Utc, read.Utc.Kind);
        Assert.Equal(DateTimeKind.Unspecified, read.Plain.Kind);
        Assert.Equal(2, read.Variants[7]);
        // The entry for 7 replaces the default dictionary; merging would have kept key 1 as well.
        Assert.Single(read.Variants);
        Assert.Equal([1, 2, 3], read.Bytes);
        Assert.Equal(new Vector3(1, 2, 3), read.At);
        Assert.Equal(3, read.Count);
        Assert.Equal("made", read.Tag);
        Assert.Null(ModelJson.FromJson<Sample>("null"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Tag\":")]
    [InlineData("{\"Tag\":\"a\"} trailing")]
    [InlineData("<xml/>")]
    public void Text_that_is_not_json_throws_in_both_forms(string text)
    {
        Assert.ThrowsAny<Exception>(() => ModelJson.FromJson<Sample>(text));
        Assert.ThrowsAny<Exception>(() => PlainJson.FromJson<Sample>(text));
    }

    [Fact]
    public void Plain_json_carries_public_fields_only_and_missing_ones_keep_defaults()
    {
        Assert.DoesNotContain("Count", PlainJson.ToJson(new Sample()), StringComparison.Ordinal);
        var read = PlainJson.FromJson<Sample>("{\"Half\":2}");
        Assert.Equal(2, read.Half);
        Assert.Equal("made", read.Tag);
    }

    private sealed class Sample
    {
        public string? Name;
        public float Ratio;
        public double Half;
        public DateTime Local;
        public DateTime Utc;
        public DateTime Plain;
        public DayOfWeek Kind;
        public Dictionary<int, int> Variants = new() { [1] = 1 };
        public byte[]? Bytes;
        public Vector3 At;
        /// <summary>
        /// Set by default, so its absence from the written text shows that delegates are skipped,
        /// not written as null.
        /// </summary>
        public Action? Callback = () => { };
        public string Tag = "made";

        public int Count => Bytes?.Length ?? 0;
    }
}
