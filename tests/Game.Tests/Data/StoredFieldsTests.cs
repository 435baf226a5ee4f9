/*
 * Checks how StoredFields turns records into JSON and back, with engine objects replaced by a path
 * or a name. Records go through ToJson, FromJson or Clone, and the tests compare the text or the
 * identity of the objects that come out. Asset texts and templates must be registered before a
 * read that refers to them, and each test case runs inside its own HeadlessHost.
 */
using Engine;
using kolra.data.json;
using kolra.ui;
using kolra.userdata.stats;

namespace Game.Tests.Data;

public sealed class StoredFieldsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_stored_members_are_written()
    {
        var json = StoredFields.ToJson(new ConfiguredRecord { tags = { "a" } });

        Assert.Contains("\"tags\":[\"a\"]", json);
        Assert.DoesNotContain("Computed", json);
        Assert.Contains("\"icon\":\"icons/a.png\"", StoredFields.ToJson(new RewardRecord("r") { icon = new Texture("icons/a.png") }));
        // A texture built from a size has no path to store, so null is written.
        Assert.Contains("\"icon\":null", StoredFields.ToJson(new RewardRecord("r") { icon = new Texture(1, 1) }));
    }

    [Fact]
    public void Data_asset_references_are_stored_by_path_and_read_back_as_one_shared_asset()
    {
        Resources.Override("Balance/Main", """{ "level": 4 }""");
        var json = """{ "balance": "Balance/Main" }""";

        var first = StoredFields.FromJson<ConfiguredRecord>(json)!;
        var second = StoredFields.FromJson<ConfiguredRecord>(json)!;

        // The level comes from the text registered under the path, and the second read must give
        // the same instance, not an equal one.
        Assert.Equal(4, first.balance!.level);
        Assert.Same(first.balance, second.balance);
        Assert.Contains("\"balance\":\"Balance/Main\"", StoredFields.ToJson(first));
    }

    [Fact]
    public void Copies_share_engine_assets_even_without_a_path_and_keep_nothing_else_in_common()
    {
        Templates.Register("stored-fields-card", static _ => { });
        var source = new ConfiguredRecord
        {
            tags = { "x" },
            balance = new BalanceAsset { level = 2 },
            template = Templates.Get("stored-fields-card"),
        };

        var copy = Assert.IsType<ConfiguredRecord>(source.Clone());

        Assert.Same(source.balance, copy.balance);
        Assert.Same(source.template, copy.template);
        // Adding to the copy shows that the list itself was duplicated.
        copy.tags.Add("y");
        Assert.Equal(["x"], source.tags);
    }

    [Fact]
    public void Templates_are_stored_by_name_and_an_unknown_name_reads_as_none()
    {
        Templates.Register("stored-fields-known", static _ => { });
        var known = StoredFields.FromJson<ConfiguredRecord>("""{ "template": "stored-fields-known" }""")!;
        // Capturing has to start before the read that logs the warning.
        using var log = Log.Capture();
        var unknown = StoredFields.FromJson<ConfiguredRecord>("""{ "template": "stored-fields-missing" }""")!;

        Assert.Same(Templates.Get("stored-fields-known"), known.template);
        Assert.Null(unknown.template);
        Assert.True(log.Contains(LogLevel.Warning, "stored-fields-missing"));
    }

    /// <summary>
    /// Each value is read, written and read again. A bare 3 without a type counts as Int, and the
    /// float 2.5 gives 2 as an integer while staying a Float.
    /// </summary>
    [Theory]
    [InlineData("""{ "initValue": { "type": "Float", "value": 2.5 } }""", StatValueType.Float, 2)]
    [InlineData("""{ "initValue": { "type": "Int", "value": 7 } }""", StatValueType.Int, 7)]
    [InlineData("""{ "initValue": 3 }""", StatValueType.Int, 3)]
    public void Stat_values_keep_their_kind(string json, StatValueType kind, int asInt)
    {
        var stat = StoredFields.FromJson<StatDefinition>(json)!;
        var again = StoredFields.FromJson<StatDefinition>(StoredFields.ToJson(stat))!;

        Assert.Equal(kind, again.initValue.Type);
        Assert.Equal(asInt, again.initValue.AsInt);
        Assert.Equal(stat.initValue, again.initValue);
    }

    [Fact]
    public void Stat_value_converts_to_int_only_from_an_integer()
    {
        Assert.Equal(5, (int)(StatValue)5);
        // A whole float is refused as well: the kind decides, not the number. The kind also counts
        // in equality, so integer 5 and float 5 differ.
        Assert.Throws<InvalidCastException>(() => (int)StatValue.FromFloat(5f));
        Assert.NotEqual((StatValue)5, StatValue.FromFloat(5f));
    }
}
