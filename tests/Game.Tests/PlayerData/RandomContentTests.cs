/*
 * Checks which item a random table yields for a chosen draw value, and which content a chest hands
 * out when layers are on or off. The test class owns one ItemData built from the table JSON, and
 * Table looks definitions up through ItemAsset, so that fixture has to exist before a table is
 * read. FixedDraw takes the place of the random stream, which ties each expected item to a known
 * number. The chest test replaces the layer and chest assets first, then updates the active layer
 * and only then asks for the content.
 */
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.items;
using static Game.Tests.PlayerData.ItemData;

namespace Game.Tests.PlayerData;

/// <summary>Random tables drawing among what the player can receive, and chest contents by layer.</summary>
public sealed class RandomContentTests : IDisposable
{
    // Table 1: the knight (300) and the fire rune (100). Table 2: table 3 (300) and the knight (100).
    // Table 3: the fire rune (100) and the archer, whom the player does not hold (500). Table 4: the locked skin (900)
    // and table 5, whose only item is not held (900), next to the knight (1). Table 6 leads to itself and the rune.
    private const string Tables = """
        [{"id": 1, "name": "Two", "randoms": [{"contentId": 101, "weight": 300}, {"contentId": 201, "weight": 100}]},
         {"id": 2, "name": "Outer", "randoms": [{"contentId": 3, "type": "SubRandom", "weight": 300}, {"contentId": 101, "weight": 100}]},
         {"id": 3, "name": "Inner", "randoms": [{"contentId": 201, "weight": 100, "stats": [{"id": 30, "value": 4}]}, {"contentId": 102, "weight": 500}]},
         {"id": 4, "name": "Unavailable", "randoms": [{"contentId": 301, "weight": 900}, {"contentId": 5, "type": "SubRandom", "weight": 900}, {"contentId": 101, "weight": 1}]},
         {"id": 5, "name": "Empty", "randoms": [{"contentId": 102, "weight": 900}]},
         {"id": 6, "name": "Loop", "randoms": [{"contentId": 6, "type": "SubRandom", "weight": 900}, {"contentId": 201, "weight": 0}, {"contentId": 101, "weight": 5}]}]
        """;

    private readonly ItemData _data = new(randoms: Tables);

    public void Dispose() => _data.Dispose();

    private static RandomDetail Table(int id) => ItemAsset.Ins!.FindRandomDetail(id)!;

    /// <summary>
    /// Entries are laid out by ascending weight, not in table order: the rune covers 0 up to 100
    /// and the knight the rest. The value 400 equals the total weight and still has to give the
    /// knight, so the upper end of the range counts as a valid draw.
    /// </summary>
    [Theory]
    [InlineData(0f, FireRune)]
    [InlineData(99.9f, FireRune)]
    [InlineData(100f, Knight)]
    [InlineData(400f, Knight)]
    public void Weights_100_and_300_give_the_lighter_entry_below_100_and_the_heavier_from_there_on(float r, int expected)
    {
        var draw = new FixedDraw(r);

        Assert.Equal(expected, Table(1).DoRandom(draw)!.contentId);
        Assert.Equal([(0f, 400f)], draw.Ranges);
    }

    /// <summary>
    /// The knight, weighing 100, comes first here, so 100 and above lands in table 3. The archer
    /// there is not held, which leaves the rune, and the stat (30, 4) shows that the inner entry
    /// itself comes back.
    /// </summary>
    [Theory]
    [InlineData(0f, Knight)]
    [InlineData(100f, FireRune)]
    [InlineData(399f, FireRune)]
    public void A_sub_table_entry_resolves_to_an_item_of_that_table_never_to_the_table_id(float r, int expected)
    {
        var drawn = Table(2).DoRandom(new FixedDraw(r))!;

        Assert.Equal((RandomContentType.Item, expected), (drawn.type, drawn.contentId));
        Assert.Equal(expected == FireRune ? [(30, 4)] : [], drawn.stats.Select(stat => (stat.id, stat.value)));
    }

    /// <summary>
    /// Only the knight can be drawn from tables 4 and 6, so the unavailable 900 weights must not
    /// count. In table 6 the draws are 0 and 5: at 0 the rune of weight 0 must not win, and 5 is
    /// the knight's full weight.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Locked_or_unheld_items_and_sub_tables_that_cannot_draw_are_never_drawn(float r)
    {
        Assert.Equal(Knight, Table(4).DoRandom(new FixedDraw(r))!.contentId);
        Assert.Equal(Knight, Table(6).DoRandom(new FixedDraw(r * 5))!.contentId);
        Assert.Null(Table(5).DoRandom(new FixedDraw(r)));
    }

    [Fact]
    public void A_table_draws_from_the_games_random_stream_by_default()
    {
        // DoRandom without an argument has to read this stream, where 0 selects the rune.
        _data.Host.World.Random = new FixedDraw(0f);

        Assert.Equal(FireRune, Table(1).DoRandom()!.contentId);
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void A_chest_gives_its_layer_content_only_while_layers_apply_to_it(bool assetLayers, bool chestLayers, int expectedCurrency)
    {
        var on = (bool value) => value ? "true" : "false";
        Resources.Override(LayerAsset.AssetPath, $$$"""
            {"datas": [{"id": 1, "name": "Low", "groupId": {{{Trophy}}}, "requireValue": 0,
                        "chests": [{"chestId": 7, "content": {"currencies": [{"id": 2}]}}]}],
             "groups": [{"id": {{{Trophy}}}, "name": "Trophy", "statId": {{{Trophy}}}}]}
            """);
        // Currency 1 is the chest's own content and currency 2 the layer's, so the single id found
        // tells which source was used; both flags must be true for the layer to win.
        Resources.Override(ChestAsset.AssetPath, $$$"""
            {"layerEnabled": {{{on(assetLayers)}}}, "layerGroupId": {{{Trophy}}},
             "chests": [{"id": 7, "name": "Wood", "layerEnabled": {{{on(chestLayers)}}}, "content": {"currencies": [{"id": 1}], "items": [{"id": 101}]}}]}
            """);
        LayerHelper.UpdateActiveLayer(Trophy);
        var chest = ChestAsset.Ins!.Find(7)!;

        var content = ChestAsset.Ins.GetActualChestContent(chest);

        Assert.Equal(expectedCurrency, Assert.Single(content.currencies).id);
        // A clone must hold new currency objects, or editing the copy would change the definition.
        var copy = content.Clone();
        Assert.NotSame(content.currencies[0], copy.currencies[0]);
        Assert.Equal(content.currencies[0].id, copy.currencies[0].id);
    }
}
