/*
 * Checks small value types and helpers: ranges, sizes, cloning, the two JSON helpers and the
 * numeric type test. Most cases build a value, call one method and compare the result, with the
 * weight on edges such as reversed or equal bounds, clamping and malformed text. The random tests
 * draw through the static GameRandom.Source, which one of them replaces with a source that throws.
 * Each test case has its own HeadlessHost, disposed when the case ends.
 */
using Engine;
using kolra.data;
using kolra.data.json;
using Range = kolra.data.Range;

namespace Game.Tests.Data;

public sealed class ValueTypeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Range_keeps_its_bounds_in_the_given_order_until_validated()
    {
        // By does not sort, so the length is 1 - 5 = -4 and 3 lies outside. Validate then swaps
        // the bounds in place.
        var range = Range.By(5, 1);
        Assert.Equal(-4, range.Length);
        Assert.False(range.InRange(3));

        range.Validate();

        Assert.Equal((1f, 5f), (range.min, range.max));
        Assert.True(range.InRange(3));
    }

    /// <summary>
    /// Rounding away from zero would turn 0.5 into 1, so that row tells the two rules apart; 1.5
    /// and 3.5 give 2 and 4 under both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(3.5f, 4)]
    public void RandomInt_of_equal_bounds_rounds_halves_to_even_without_a_draw(float bound, int expected)
    {
        GameRandom.Source = new ThrowingSource();
        Assert.Equal(expected, new Range(bound, bound).RandomInt());
    }

    [Fact]
    public void Random_draws_stay_within_the_bounds()
    {
        var range = new Range(2, 4);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(range.Random(), 2f, 4f);
            // The upper bound 4 is allowed for the integer draw too.
            Assert.InRange(range.RandomInt(), 2, 4);
        }
    }

    /// <summary>
    /// The overlap runs from the larger min to the smaller max: 2 to 6 against 4 to 10 gives 6 - 4
    /// = 2. For 7 to 9 the same sum is -1, which must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 4, 10, 2)]
    [InlineData(2, 6, 7, 9, 0)]
    [InlineData(2, 6, 3, 4, 1)]
    [InlineData(2, 6, 0, 10, 4)]
    public void IntersectValue_is_the_overlap_length(float min, float max, float otherMin, float otherMax, float expected)
    {
        Assert.Equal(expected, new Range(min, max).IntersectValue(new Range(otherMin, otherMax)));
    }

    [Fact]
    public void Lerp_and_InverLerp_clamp()
    {
        var range = new Range(0, 10);
        Assert.Equal(10, range.Lerp(2));
        Assert.Equal(5, range.Lerp(0.5f));
        Assert.Equal(1, range.InverLerp(15));
        // A range of no width gives 0, where a plain division by its length would have a zero
        // divisor.
        Assert.Equal(0, new Range(3, 3).InverLerp(8));
    }

    [Fact]
    public void Size_scales_both_members()
    {
        var half = new Size(750, 1334) * 0.5f;
        Assert.Equal((375f, 667f), (half.width, half.height));
    }

    [Fact]
    public void Cloneable_copies_whole_and_independently()
    {
        var source = new ConfiguredRecord { tags = { "a" } };
        var copy = Assert.IsType<ConfiguredRecord>(source.Clone());

        copy.tags.Add("b");

        Assert.NotSame(source, copy);
        Assert.Equal(["a"], source.tags);
    }

    [Fact]
    public void JsonHelper_reads_integers_doubles_lists_and_literals()
    {
        Assert.Null(JsonHelper.Deserialize(null));
        var map = Assert.IsType<Dictionary<string, object?>>(JsonHelper.Deserialize("""{ "a": 1, "b": 1.5, "c": [true, null], "d": "x\"y" }"""));

        // Whole numbers arrive as long and fractions as double, so a caller that casts to int
        // would fail.
        Assert.Equal(1L, map["a"]);
        Assert.Equal(1.5, map["b"]);
        Assert.Equal([true, null], Assert.IsType<List<object?>>(map["c"]));
        Assert.Equal("x\"y", map["d"]);
    }

    /// <summary>
    /// The rows are an object cut off after a key, an array without its end, a missing colon and a
    /// stray colon. Each gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": """)]
    [InlineData("""[1, 2""")]
    [InlineData("""{ "a" 1 }""")]
    [InlineData("""[ : ]""")]
    public void JsonHelper_gives_none_for_malformed_text(string json)
    {
        Assert.Null(JsonHelper.Deserialize(json));
    }

    [Fact]
    public void JsonHelper_writes_what_it_reads()
    {
        var tree = new Dictionary<string, object?>
        {
            ["n"] = 3L,
            ["f"] = 0.25,
            ["list"] = new List<object?> { "t", false, null },
            ["at"] = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        };

        var compact = JsonHelper.Serialize(tree);
        var pretty = JsonHelper.Serialize(tree, pretty: true, indentText: "\t");

        Assert.Equal("""{"n":3,"f":0.25,"list":["t",false,null],"at":"2026-01-02T03:04:05.000Z"}""", compact);
        Assert.Contains("\n\t\"n\": 3", pretty);
        // Both texts are parsed and written again in compact form, so differences in whitespace
        // drop out of the comparison.
        Assert.Equal(JsonHelper.Serialize(JsonHelper.Deserialize(compact)), JsonHelper.Serialize(JsonHelper.Deserialize(pretty)));
    }

    [Fact]
    public void SerializeHelper_round_trips_and_gives_the_empty_value_for_malformed_text()
    {
        var text = SerializeHelper.Serialize(new Language("vi", "language_vietnamese"));

        Assert.Equal("vi", SerializeHelper.Deserialize<Language>(text)!.code);
        Assert.Null(SerializeHelper.Deserialize<Language>("{ not json"));
        // An array is valid JSON but not an int. A failed read gives the type's default: 0 here,
        // null for a class.
        Assert.Equal(0, SerializeHelper.Deserialize<int>("[]"));
    }

    /// <summary>
    /// An enum reports the type code of its underlying integer, so DayOfWeek counts as numeric,
    /// while bool and char have codes of their own that do not.
    /// </summary>
    [Theory]
    [InlineData(typeof(bool), false)]
    [InlineData(typeof(char), false)]
    [InlineData(typeof(string), false)]
    [InlineData(typeof(decimal), true)]
    [InlineData(typeof(byte), true)]
    [InlineData(typeof(ulong), true)]
    [InlineData(typeof(float), true)]
    [InlineData(typeof(DayOfWeek), true)]
    public void IsNumericType_goes_by_type_code(Type type, bool expected)
    {
        Assert.Equal(expected, type.IsNumericType());
    }

    /// <summary>
    /// Both overloads throw, so a draw of either kind fails the test that installs this source.
    /// </summary>
    private sealed class ThrowingSource : IRandomSource
    {
        public int Range(int min, int maxExclusive) => throw new InvalidOperationException("No draw expected.");

        public float Range(float min, float max) => throw new InvalidOperationException("No draw expected.");
    }
}
