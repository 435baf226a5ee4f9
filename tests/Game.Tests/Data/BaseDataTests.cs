/*
 * Checks how the base data record gets its identity: the parameterless constructor leaves id 0 and
 * the default text, the naming constructor draws a random id, a clone draws a fresh one, and a
 * detail copies its definition's id and name. xUnit builds a new instance for each test, so the
 * seeded host is created before a test and disposed after it. The nested classes supply concrete
 * types, and the currency one resolves its definition from a static list that the test fills
 * itself.
 */
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.currencies;

namespace Game.Tests.Data;

public sealed class BaseDataTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7);

    public void Dispose() => _host.Dispose();

    private sealed class Currency : BaseDetail<CurrencyDefinition>
    {
        public Currency(CurrencyDefinition definition)
            : base(definition)
        {
        }

        /// <summary>
        /// Static, so an entry added by a test stays for the rest of the process; look-ups go by
        /// id, which is drawn at random.
        /// </summary>
        public static List<CurrencyDefinition> Known { get; } = new();

        protected override CurrencyDefinition? GetDefinition(int definitionId) => Known.Find(known => known.id == definitionId);
    }

    [Fact]
    public void Constructors_give_the_default_record_or_a_random_id_in_range()
    {
        var unnamed = new GameEventProbe();
        Assert.Equal(0, unnamed.id);
        Assert.Equal(BaseData.kDefaultText, unnamed.name);

        var ids = Enumerable.Range(0, 200).Select(i => new GameEvent("e" + i).id).ToList();
        Assert.All(ids, id => Assert.InRange(id, 0, int.MaxValue - 1));
        // Ids are random rather than reserved, so a few repeats among the 200 are tolerated: at
        // least 191 must differ.
        Assert.True(ids.Distinct().Count() > 190);
        Assert.Equal("named", new GameEvent("named").ToString());
    }

    [Fact]
    public void Two_game_events_from_one_name_are_two_records()
    {
        var first = new GameEvent("Boot");
        var second = new GameEvent("Boot");
        Assert.NotSame(first, second);
        Assert.NotEqual(first.id, second.id);
    }

    [Fact]
    public void Truth_test_is_presence_only()
    {
        // The implicit conversion to bool tells null from non-null; an id of 0 still counts as
        // present.
        BaseData? absent = null;
        BaseData zeroId = new GameEventProbe();
        Assert.False(absent);
        Assert.True(zeroId);
    }

    [Fact]
    public void Clone_keeps_the_run_time_class_and_stored_fields_and_draws_a_new_id()
    {
        var icon = new Texture(2, 2);
        // Declared as the base type, so the exact type check on the clone proves that the run-time
        // class is kept.
        RewardRecord source = new ChestReward("chest") { chestKind = "gold", amounts = { 1, 2 }, icon = icon, notStored = 9 };

        var copy = Assert.IsType<ChestReward>(source.Clone());

        Assert.Equal("chest", copy.name);
        Assert.Equal("gold", copy.chestKind);
        Assert.Equal([1, 2], copy.amounts);
        Assert.Same(icon, copy.icon);
        Assert.Equal(0, copy.notStored);
        Assert.NotEqual(source.id, copy.id);
        // Adding to the copy must leave the source at two amounts, which shows that the list is
        // duplicated while the texture above is shared.
        copy.amounts.Add(3);
        Assert.Equal([1, 2], source.amounts);
    }

    [Fact]
    public void Detail_takes_the_definition_id_and_name_and_an_id_of_its_own()
    {
        var definition = new CurrencyDefinition("Gold");
        var detail = new Currency(definition);

        Assert.Equal(definition.id, detail.definitionId);
        Assert.Equal("Gold", detail.name);
        Assert.NotEqual(definition.id, detail.id);
        // The definition is looked up on access, so it is null until the list holds it, and that
        // miss is not remembered.
        Assert.Null(detail.Definition);

        Currency.Known.Add(definition);
        Assert.Same(definition, detail.Definition);
        definition.name = "Coins";
        Assert.Equal("Gold", detail.name);
    }

    private sealed class GameEventProbe : BaseData
    {
    }
}
