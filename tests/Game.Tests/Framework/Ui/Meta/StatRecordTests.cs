/*
 * Checks the plain stat records by value: what a detail takes from a definition or a bare name,
 * that a cloned list is independent, and how a protected stat turns a float into an integer; the
 * headless host is created for each test and no UI is built.
 */
using Engine;
using kolra.ui;
using kolra.userdata.stats;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Stat values of configured entries, the player's protected stats and stat lists.</summary>
public sealed class StatRecordTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_stat_detail_carries_what_its_definition_says_and_one_from_a_name_is_an_integer_zero_that_tells_no_copies_apart()
    {
        var level = new StatDefinition("Level") { distinct = true, initValue = 3 };
        var fromDefinition = new StatDetail(level);
        var fromName = new StatDetail("Power");

        Assert.Equal((level.id, "Level", true, (StatValue)3), (fromDefinition.id, fromDefinition.ToString(), fromDefinition.distinct, fromDefinition.value));
        Assert.Equal(("Power", false, StatValueType.Int, 0), (fromName.ToString(), fromName.distinct, fromName.value.Type, fromName.value.AsInt));
    }

    [Fact]
    public void A_cloned_stat_list_has_its_own_values()
    {
        var original = new StatListDetail { name = "Damage", values = [1, 2] };
        var copy = original.Clone();
        // Growing the copy would also grow the original if `Clone` handed over the same list.
        copy.values.Add(3);

        Assert.Equal([(StatValue)1, 2], original.values);
        Assert.Equal(("Damage", 3), (copy.name, copy.values.Count));
    }

    /// <summary>
    /// 2.7 becomes 2, where rounding would give 3. Both constructors must cut alike, the one taking
    /// a value and the one reading `initValue` from a definition.
    /// </summary>
    [Fact]
    public void A_protected_stat_from_a_float_holds_the_integer_it_cuts_to()
    {
        var definition = new StatDefinition("Rank") { safe = true, initValue = StatValue.FromFloat(2.7f) };

        Assert.Equal(2, (int)new SafeStatData(StatValue.FromFloat(2.7f)).value);
        Assert.Equal((2, "Rank"), ((int)new SafeStatData(definition).value, new SafeStatData(definition).name));
    }
}
