/*
 * Loads the item, hero, chest and gacha catalogues in a headless host and follows the ids in them
 * to the entries they name, so a reward with an unknown id fails here.
 */
using Engine;
using kolra.data.definitions;
using kolra.meta;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Game.Tests.Assets;

/// <summary>The item, chest and gacha catalogues delivered with the game load and point at items and currencies that exist.</summary>
public sealed class DeliveredItemContentTests
{
    [Fact]
    public void Heroes_are_items_and_chests_tables_and_prizes_point_at_existing_content()
    {
        using var host = new HeadlessHost();
        var items = ItemAsset.Ins!;
        var heroes = HeroDetail.All;

        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(heroes);
        Assert.All(heroes, hero => Assert.True(hero.GetServerId > 0));
        // Equal counts before and after Distinct mean that no two heroes share a server id.
        Assert.Equal(heroes.Count, heroes.Select(hero => hero.GetServerId).Distinct().Count());
        Assert.All(items.itemRandoms.SelectMany(table => table.randoms), entry => Assert.NotNull(entry.Item));
        var chestContents = ChestAsset.Ins!.chests.Select(chest => chest.content).ToList();
        Assert.All(chestContents, content => Assert.NotEmpty(content.currencies));
        Assert.All(chestContents.SelectMany(content => content.currencies), reward => Assert.NotNull(GameDefinitionAsset.Ins!.FindCurrency(reward.id)));
        var gatcha = GatchaAsset.Ins!;
        Assert.True(gatcha.spins.Count > 1 && gatcha.luckyBoxes.Count > 1);
        Assert.All(gatcha.luckyBoxes, boxes => Assert.Equal(LuckyBoxesDetail.kBoxCount, boxes.boxes.Count));
        // Spin items and box items have different types, so Concat names their common base type to
        // put both into one sequence of prizes.
        var prizes = gatcha.spins.SelectMany(spin => spin.items).Concat<BaseGatchaItemDetail>(gatcha.luckyBoxes.SelectMany(boxes => boxes.boxes));
        Assert.All(prizes.SelectMany(prize => prize.reward.items), reward => Assert.NotNull(items.Find(reward.id)));
    }
}
