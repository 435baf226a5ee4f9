/*
 * Pins the comparison rules shared by number thresholds and stat filters, and the default amount
 * of a stat requirement. One table drives both comparers through the same three inputs, so a
 * change to one that is not made to the other fails here. Mixed integer and float stats have a
 * test of their own, because ordering and equality treat them differently.
 */
using kolra.data;
using kolra.data.definitions;
using kolra.ui;
using kolra.userdata.stats;

namespace Game.Tests.Data;

/// <summary>The stat requirement, the number threshold and the stat filter, operator by operator.</summary>
public class ComparisonTests
{
    /// <summary>
    /// A new requirement has a default amount of 1, and the comparison is inclusive: 0 fails, 1
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_stat_requirement_is_met_from_its_amount_on(int stat, bool met) =>
        Assert.Equal(met, new StatRequireDetail().Satify(stat));

    /// <summary>
    /// The string holds the results for 2, 3 and 4 against the threshold 3, so LessOrEqual reads "1
    /// 1 0". None and an undefined operator such as 42 let every input through.
    /// </summary>
    [Theory]
    [InlineData(CompareFunc.None, "1 1 1")]
    [InlineData(CompareFunc.LessThan, "1 0 0")]
    [InlineData(CompareFunc.LessOrEqual, "1 1 0")]
    [InlineData(CompareFunc.Equal, "0 1 0")]
    [InlineData(CompareFunc.GreaterOrEqual, "0 1 1")]
    [InlineData(CompareFunc.Greater, "0 0 1")]
    [InlineData(CompareFunc.NotEqual, "1 0 1")]
    [InlineData((CompareFunc)42, "1 1 1")]
    public void Numbers_and_integer_stats_compare_by_the_operator_against_three(CompareFunc kind, string belowEqualAbove)
    {
        var threshold = new ComparableValueInt { compareType = kind, value = 3 };
        var filter = new StatFilter("power") { type = kind, value = 3 };

        Assert.Equal(belowEqualAbove, Results(x => threshold.Compare(x)));
        Assert.Equal(belowEqualAbove, Results(x => filter.Satify(new StatDetail { value = x })));
    }

    /// <summary>
    /// Equality includes the kind of number: integer 5 is not equal to float 5, so NotEqual passes.
    /// Ordering uses the value alone: integer 5 is below 5.5 and float 6 is not.
    /// </summary>
    [Fact]
    public void A_stat_filter_compares_integers_with_floats_by_value_but_never_calls_them_equal()
    {
        var equal = new StatFilter("power") { type = CompareFunc.Equal, value = StatValue.FromFloat(5) };
        var notEqual = new StatFilter("power") { type = CompareFunc.NotEqual, value = StatValue.FromFloat(5) };
        var less = new StatFilter("power") { type = CompareFunc.LessThan, value = StatValue.FromFloat(5.5f) };

        Assert.False(equal.Satify(new StatDetail { value = 5 }));
        Assert.True(notEqual.Satify(new StatDetail { value = 5 }));
        Assert.True(equal.Satify(new StatDetail { value = StatValue.FromFloat(5) }));
        Assert.Equal((true, false), (less.Satify(new StatDetail { value = 5 }), less.Satify(new StatDetail { value = StatValue.FromFloat(6) })));
    }

    private static string Results(Func<int, bool> test) => string.Join(' ', new[] { 2, 3, 4 }.Select(x => test(x) ? 1 : 0));
}
