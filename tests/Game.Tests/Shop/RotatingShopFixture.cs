using Engine;
using Game.Tests.Framework;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.shop;

namespace Game.Tests.Shop;

/// <summary>
/// A headless host on a hand-moved clock with a shop asset written from the given shops and items and, when asked, a
/// layer group on the trophy stat whose layer 4 (reached at 0 trophies) varies the shops it lists.
/// </summary>
internal sealed class RotatingShopFixture : IDisposable
{
    public const int TrophyStat = 11;
    public const int Layer = 4;

    public RotatingShopFixture(int seed = 3)
    {
        Clock = new ManualWallClock(new DateTimeOffset(2027, 5, 1, 12, 0, 0, TimeSpan.Zero));
        Host = new HeadlessHost(seed);
        Host.World.Clock.Wall = Clock;
        GlobalConfig.SelectedProfile = new ProfileConfig { syncDate = false };
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties": {"id": 1, "name": "User", "stats": [{"id": {{{TrophyStat}}}, "name": "Trophy"}]}}
            """);
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    /// <summary>A shop detail as JSON.</summary>
    public static string ShopJson(int id, bool refresh = true, int maxSlot = 6, string type = "List", bool layer = false, bool sync = false, bool activeOnLoad = true) =>
        $$$"""{"id": {{{id}}}, "name": "Shop {{{id}}}", "type": "{{{type}}}", "layerEnabled": {{{Bool(layer)}}}, "sync": {{{Bool(sync)}}}, "activeOnLoad": {{{Bool(activeOnLoad)}}}, "refreshConfig": {"enabled": {{{Bool(refresh)}}}, "maxSlot": {{{maxSlot}}}, "period": 10}}""";

    /// <summary>An item detail as JSON.</summary>
    public static string ItemJson(int id, int shopId, string kind = "Many", int slot = -1, int quantity = 3, int price = 10) =>
        $$$"""{"id": {{{id}}}, "name": "Item {{{id}}}", "shopId": {{{shopId}}}, "kind": "{{{kind}}}", "slot": {{{slot}}}, "quantity": {{{quantity}}}, "price": {"currencyId": 1, "value": {{{price}}}}}""";

    /// <summary>Writes the shop asset; <paramref name="layerShops"/> are the layer's variants as (shop id, its items' JSON).</summary>
    public static void Provide(IEnumerable<string> shops, IEnumerable<string> items, params (int ShopId, string[] Items)[] layerShops)
    {
        Resources.Override(ShopAsset.AssetPath, $$$"""
            {"layerEnabled": true, "layerGroupId": {{{TrophyStat}}}, "groups": [{{{string.Join(",", shops)}}}], "datas": [{{{string.Join(",", items)}}}]}
            """);
        var variants = layerShops.Select(static variant => $$$"""{"shopId": {{{variant.ShopId}}}, "shopItems": [{{{string.Join(",", variant.Items)}}}]}""");
        Resources.Override(LayerAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{TrophyStat}}}, "statId": {{{TrophyStat}}}, "name": "Trophy"}],
             "datas": [{"id": {{{Layer}}}, "name": "Tier", "groupId": {{{TrophyStat}}}, "requireValue": 0, "shops": [{{{string.Join(",", variants)}}}]}]}
            """);
        LayerHelper.UpdateActiveLayer(TrophyStat);
    }

    /// <summary>The player's shop of that id, made when missing.</summary>
    public static global::kolra.shop.Shop PlayerShop(int id)
    {
        var shops = UserShop.Ins.shops;
        return shops.TryGetValue(id, out var shop) ? shop : shops[id] = new global::kolra.shop.Shop(ShopAsset.Ins!.FindShop(id)!);
    }

    /// <summary>Refreshes the shop at once and gives the offered detail ids in offer order.</summary>
    public List<int> Refresh(global::kolra.shop.Shop shop)
    {
        Host.Wait(shop.DoRefreshAsync(true));
        return shop.ShopItems.ConvertAll(static item => item.detailId);
    }

    private static string Bool(bool value) => value ? "true" : "false";

    public void Dispose() => Host.Dispose();
}
