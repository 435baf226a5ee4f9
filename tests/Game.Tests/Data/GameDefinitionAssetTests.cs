/*
 * Checks the asset that holds the game's shared definitions: what it seeds on load, how it
 * converts between currencies and how its look-ups choose among entries. Most tests put their own
 * JSON at the asset's path and then read the singleton; the last one reads the shipped data
 * instead. The override has to come before the first read of the singleton, which is why both
 * steps sit in one helper.
 */
using Engine;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.userdata.currencies;
using kolra.userdata.stats;

namespace Game.Tests.Data;

public sealed class GameDefinitionAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();


    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Replaces the stored text first, then reads the singleton, which loads from that text.
    /// </summary>
    private static GameDefinitionAsset LoadFrom(string json)
    {
        Resources.Override(GameDefinitionAsset.AssetPath, json);
        return GameDefinitionAsset.Ins!;
    }

    [Fact]
    public void Loaded_by_class_name_it_seeds_the_built_in_entries_into_empty_lists_only()
    {
        // One currency is given while features and actions are absent, so the currency list must
        // stay as it is and the other two get their built-in entries.
        var asset = LoadFrom("""{ "currencies": [ { "id": 5, "name": "Ruby", "type": "Soft" } ] }""");

        Assert.Equal(["OnlineReward", "Achievement", "Arena", "Gatcha"], asset.features.Select(f => f.name));
        Assert.All(asset.features, feature => Assert.False(feature.canEditName));
        Assert.Equal(["Ruby"], asset.currencies.Select(c => c.name));
        Assert.Equal(
            [ActionDefinition.LoginDay, ActionDefinition.UseCurrency, ActionDefinition.OpenChest, ActionDefinition.CompleteQuestInGroup],
            asset.actions.Select(a => a.id));
        // Pairs with the ids above by position: login takes no parameter, spending takes a
        // currency, opening takes a chest and quest completion takes a quest group.
        Assert.Equal([ActionParamType.None, ActionParamType.Currency, ActionParamType.Chest, ActionParamType.QuestGroup], asset.actions.Select(a => a.paramTypes[0]));
        Assert.All(asset.actions, action => Assert.False(action.deletable));
    }

    [Fact]
    public void With_no_currencies_it_adds_one_hard_and_one_soft_number_currency()
    {
        var asset = LoadFrom("{}");

        // The order is part of the check: the hard currency comes first.
        Assert.Equal([CurrencyType.Hard, CurrencyType.Soft], asset.currencies.Select(c => c.type));
        Assert.All(asset.currencies, currency => Assert.Equal(NumericType.Number, currency.numericType));
        Assert.All(asset.currencies, currency => Assert.Equal(99999999, currency.maxValue));
    }

    /// <summary>
    /// The result is value * srcValue / destValue, rounded up: 5 * 3 / 2 = 7.5 gives 8, and 250 * 1
    /// / 100 = 2.5 gives 3. Without a rate for that direction (2 to 1), or with a destValue of 0,
    /// the value comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 5, 8)]
    [InlineData(2, 1, 5, 5)]
    [InlineData(3, 4, 250, 3)]
    [InlineData(5, 6, 7, 7)]
    public void Exchange_value_rounds_up_by_the_first_matching_rate(int src, int dest, double value, double expected)
    {
        // The pair 1 to 2 appears twice; using the second rate would give 500 instead of 8, so the
        // case shows that the first one wins.
        var asset = LoadFrom("""
            { "currencyExchanges": [
                { "srcCurrency": 1, "destCurrency": 2, "srcValue": 3, "destValue": 2 },
                { "srcCurrency": 1, "destCurrency": 2, "srcValue": 100, "destValue": 1 },
                { "srcCurrency": 3, "destCurrency": 4, "srcValue": 1, "destValue": 100 },
                { "srcCurrency": 5, "destCurrency": 6, "srcValue": 1, "destValue": 0 } ] }
            """);

        Assert.Equal(expected, asset.GetExchangeValue(src, dest, value));
    }

    [Fact]
    public void Look_ups_scan_in_stored_order()
    {
        // Two currencies share id 1 so that the look-up has to choose; the earlier one, Gold, is
        // returned.
        var asset = LoadFrom("""
            { "currencies": [ { "id": 1, "name": "Gold", "type": "Soft" }, { "id": 1, "name": "Gem", "type": "Hard" },
                              { "id": 3, "name": "Dust", "type": "Soft" } ],
              "features": [ { "id": 7, "name": "Shop" } ],
              "events": [ { "id": 8, "name": "Opened" } ] }
            """);

        Assert.Equal("Gold", asset.FindCurrency(1)!.name);
        // Names are compared with case, and a miss gives null rather than an exception.
        Assert.Null(asset.FindCurrencyByName("gold"));
        Assert.Equal(["Gold", "Dust"], asset.FindCurrenciesByType(CurrencyType.Soft).Select(c => c.name));
        Assert.Equal(7, asset.FindFeature("Shop")!.id);
        Assert.Equal("Shop", asset.FindFeature(7)!.name);
        Assert.Equal("Opened", asset.FindGameEvent(8)!.name);
        Assert.Null(asset.FindAction(12345));
    }

    [Fact]
    public void The_shipped_definitions_hold_every_currency_in_its_reward_position()
    {
        var asset = GameDefinitionAsset.Ins!;

        // The whole sequence is compared because a currency's position carries meaning, so
        // inserting or reordering entries in the shipped data fails here.
        Assert.Equal(
            ["CGC", "ZEK", "Energy", "IGC", "Stamina", "RisenCrystal", "ShineCrystal", "VainCystal", "FaithfulCrystal",
             "EternalCrystal", "OculusCrystal", "SoulStone", "CommonScroll", "EpicScroll", "LegendaryScroll", "ExpHero",
             "EventToken", "LuckySpinTicket", "WorldBossTicket"],
            asset.currencies.Select(c => c.name));
        // Id look-ups stop at the first match, so a repeated id would make the later currency
        // unreachable by id.
        Assert.Equal(asset.currencies.Count, asset.currencies.Select(c => c.id).Distinct().Count());
        Assert.Equal(4, asset.actions.Count);
        Assert.Equal(ActionDefinition.CompleteQuestInGroup, asset.FindAction(ActionDefinition.CompleteQuestInGroup)!.id);
        Assert.NotEmpty(asset.locations);
        Assert.NotEmpty(asset.events);
        Assert.NotNull(asset.FindFeature("Gatcha"));
    }
}
