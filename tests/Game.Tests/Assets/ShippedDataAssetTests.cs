/*
 * Checks that data assets exist as JSON files under the resource root, load as the expected type
 * and refer to each other by ids that resolve. Singleton assets are found by reflection, with
 * SingletonBase deciding which types count and supplying the path; assets with a path constant are
 * listed by hand. The last test loads the shop, navigation and quest assets and follows their ids
 * across catalogues. Each test opens its own headless host before it loads anything.
 */
using Engine;
using game.battle.board;
using game.core;
using game.liveops.events.quests;
using game.lobby;
using game.lobby.popups;
using game.lobby.settings;
using game.lobby.view;
using kolra;
using kolra.data.definitions;
using kolra.shop;
using kolra.ui.navigation;
using kolra.userdata.items;

namespace Game.Tests.Assets;

/// <summary>Every data asset the game loads at run time is delivered with it and reads as its type.</summary>
public sealed class ShippedDataAssetTests
{
    /// <summary>The asset types reached through their singleton, each loaded from <c>Data/</c> and its class name.</summary>
    public static TheoryData<Type> SingletonAssets()
    {
        var data = new TheoryData<Type>();
        // Searches both the framework's and the game's assembly, so a new concrete singleton asset
        // class in either is tested without being listed here. Abstract classes are left out
        // because they cannot be loaded as assets themselves.
        foreach (var type in new[] { typeof(BaseScriptableObject).Assembly, typeof(GameConfig).Assembly }.SelectMany(static assembly => assembly.GetTypes()).Where(static type => !type.IsAbstract && SingletonBase(type) is not null))
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SingletonAssets))]
    public void Each_singleton_data_asset_is_shipped_and_reads_as_its_type(Type type)
    {
        using var host = new HeadlessHost();
        // Capturing starts before the load, so an error logged while the asset is read fails the
        // test even if an object of the right type comes back.
        using var log = Log.Capture();
        // AssetPath is a static property of the generic base, and reflection on the derived type
        // would not return it by default; it is therefore read from the closed base type.
        // GameConfig only supplies the property's name.
        var path = (string)SingletonBase(type)!.GetProperty(nameof(GameConfig.AssetPath))!.GetValue(null)!;

        Assert.True(File.Exists(Path.Combine(Resources.DefaultRoot, path + ".json")), $"{path} is not shipped.");
        Assert.IsType(type, Resources.Load(type, path));
        Assert.DoesNotContain(log.Lines, static line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// An asset that is not a singleton has to be added here by hand, with the constant that holds
    /// its path.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoardTemplate), BoardTemplate.kResourcePath)]
    [InlineData(typeof(CreditsData), CreditPopup.kResourcePath)]
    [InlineData(typeof(SupportArticles), SupportArticles.kResourcePath)]
    public void Each_data_asset_loaded_by_its_path_is_shipped_and_reads_as_its_type(Type type, string path)
    {
        using var host = new HeadlessHost();
        Assert.True(File.Exists(Path.Combine(Resources.DefaultRoot, path + ".json")), $"{path} is not shipped.");
        Assert.IsType(type, Resources.Load(type, path));
    }

    [Fact]
    public void The_shipped_shops_hold_the_lobby_s_daily_and_chest_shops_and_every_item_s_shop_and_content()
    {
        using var host = new HeadlessHost();
        var shops = ShopAsset.Ins!;
        Assert.NotNull(shops.FindShop(LobbyNames.kDailyShopId));
        Assert.NotNull(shops.FindShop(LobbyNames.kChestShopId));
        Assert.All(shops.Items, item =>
        {
            Assert.NotNull(shops.FindShop(item.shopId));
            Assert.NotNull(GameDefinitionAsset.Ins!.FindCurrency(item.price.currencyId));
            // The item's type decides which catalogue must know its content id: currencies for
            // Currency, chests for Chest, and the item catalogue for any other type, including one
            // added later.
            Assert.True(item.type switch
            {
                ShopItemType.Currency => GameDefinitionAsset.Ins!.FindCurrency(item.contentId) is not null,
                ShopItemType.Chest => ChestAsset.Ins!.Find(item.contentId) is not null,
                _ => ItemAsset.Ins!.Find(item.contentId) is not null,
            }, $"{item.name} sells nothing the game knows.");
        });
        Assert.All(NavigationAsset.Ins!.navigationDatas.SelectMany(static navigation => navigation.paths),
            path => Assert.NotNull(GameDefinitionAsset.Ins!.FindGameEvent(path.gameEventId)));
        Assert.All(NavigationIdMapAsset.Ins!.features.SelectMany(static feature => feature.idMaps),
            map => Assert.NotNull(NavigationAsset.Ins!.FindNavigationData(map.navigationId.id)));
        // Quests that cannot navigate are skipped, so their navigation id may point at nothing.
        Assert.All(EventQuestAsset.Ins!.details.Where(static detail => detail.canNavigate),
            detail => Assert.NotNull(NavigationAsset.Ins!.FindNavigationData(detail.navigationId)));
    }

    /// <summary>
    /// Walks up from the direct base and returns the closed generic base, such as
    /// SingletonScriptObject&lt;T&gt; with its T filled in, or null when the chain ends without
    /// one. The walk starts above the type itself, so the generic class does not count as its own
    /// asset.
    /// </summary>
    private static Type? SingletonBase(Type type)
    {
        for (var current = type.BaseType; current is not null; current = current.BaseType)
        {
            // IsGenericType has to be tested first, because GetGenericTypeDefinition throws for a
            // type that is not generic.
            if (current.IsGenericType && current.GetGenericTypeDefinition() == typeof(SingletonScriptObject<>))
            {
                return current;
            }
        }
        return null;
    }
}
