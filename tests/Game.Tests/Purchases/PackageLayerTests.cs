/*
 * Checks how the player's trophy count picks a layer and how that layer changes the rewards of a
 * store package group. The stats object is built first with the layer data, then the constructor
 * overrides the store catalogue with a small one holding group 4. A layered test sets the trophy
 * stat, recomputes the active layer and then refreshes the group, in that order, because the
 * refresh is where the group takes its layer. The rewards are then read back through the user's
 * store.
 */
using Game.Tests.Data;
using kolra.data.definitions;
using kolra.iap;
using kolra.userdata;

namespace Game.Tests.Purchases;

/// <summary>
/// The layer overrides of store package groups: layer 1 ("Bronze") overrides the offers group for package 402 only,
/// layer 2 ("Silver") links layer 1's override, layer 3 ("Gold") links layer 4, which holds no override of the group.
/// The active layer follows the trophy stat.
/// </summary>
public sealed class PackageLayerTests : IDisposable
{
    private const int Offers = 4;
    private const int Listed = 402;
    private const int Unlisted = 401;

    /// <summary>
    /// The `requireValue` thresholds split the trophy count: 0 to 99 gives layer 1, 100 to 299
    /// layer 2, 300 to 899 layer 3, and 900 or more layer 4.
    /// </summary>
    private const string Layers = """
        {
          "datas": [
            {"id": 1, "name": "Bronze", "groupId": 11, "requireValue": 0, "iapPackageGroups": [
              {"name": "Bronze offers", "groupId": 4, "packages": [{"iapPackageId": 402, "rewards": [{"name": "Bronze weekend"}]}]}]},
            {"id": 2, "name": "Silver", "groupId": 11, "requireValue": 100, "iapPackageGroups": [
              {"name": "Silver offers", "groupId": 4, "iapLinkedLayer": 1}]},
            {"id": 3, "name": "Gold", "groupId": 11, "requireValue": 300, "iapPackageGroups": [
              {"name": "Gold offers", "groupId": 4, "iapLinkedLayer": 4}]},
            {"id": 4, "name": "Platinum", "groupId": 11, "requireValue": 900}
          ],
          "groups": [{"id": 11, "name": "Trophy", "statId": 11}]
        }
        """;

    private readonly PlayerStats _stats = new(layers: Layers);

    public PackageLayerTests() => Catalogue(layerEnabled: true);

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// Layer 2 lists no packages itself, so it answers with layer 1's entry. Layer 3's link ends at
    /// layer 4, which has nothing for group 4, so the result is null, as it is for the unknown
    /// group 9 and the unknown layer 7.
    /// </summary>
    [Theory]
    [InlineData(1, Offers, "Bronze offers")]
    [InlineData(2, Offers, "Bronze offers")]
    [InlineData(3, Offers, null)]
    [InlineData(4, Offers, null)]
    [InlineData(1, 9, null)]
    [InlineData(7, Offers, null)]
    public void A_group_override_is_the_layers_entry_or_the_linked_layers(int layerId, int groupId, string? name)
    {
        Assert.Equal(name, IAPPackageAsset.Ins!.GetIAPGroupLayer(layerId, groupId)?.name);
    }

    [Fact]
    public void Layers_switched_off_give_no_layer_and_no_override()
    {
        Catalogue(layerEnabled: false);
        LayerHelper.UpdateActiveLayer(PlayerStats.Trophy);

        Assert.Null(IAPPackageAsset.Ins!.GetLayerById(1));
        Assert.Null(IAPPackageAsset.Ins.GetActiveLayer());
        Assert.Null(IAPPackageAsset.Ins.GetIAPGroupLayer(1, Offers));
    }

    /// <summary>
    /// At 150 trophies Silver is active and its link leads to Bronze's rewards; at 500 Gold is
    /// active, its link finds no override, and package 402 keeps its own reward.
    /// </summary>
    [Theory]
    [InlineData(0, "Bronze weekend")]
    [InlineData(150, "Bronze weekend")]
    [InlineData(500, "Own weekend")]
    public void A_refreshed_group_takes_the_active_layer_and_its_packages_grant_the_layers_rewards(int trophies, string weekend)
    {
        _stats.Set(PlayerStats.Trophy, trophies);
        LayerHelper.UpdateActiveLayer(PlayerStats.Trophy);
        var group = UserStore.Ins.GetOrCreateGroup(IAPPackageAsset.Ins!.FindGroup(Offers)!);

        UserStore.Ins.RefreshGroup(group);

        Assert.Equal(LayerHelper.GetActiveLayer(PlayerStats.Trophy)!.id, group.layerId);
        Assert.Equal(weekend, UserStore.Ins.Find(Listed)!.RewardDetail!.name);
        Assert.Equal("Own starter", UserStore.Ins.Find(Unlisted)!.RewardDetail!.name);
    }

    [Fact]
    public void A_group_without_an_active_layer_grants_each_packages_own_rewards()
    {
        // Nothing calls `UpdateActiveLayer` before this refresh, so no layer is active and the
        // group's layer id is expected to be -1.
        var group = UserStore.Ins.GetOrCreateGroup(IAPPackageAsset.Ins!.FindGroup(Offers)!);

        UserStore.Ins.RefreshGroup(group);

        Assert.Equal((-1, "Own weekend"), (group.layerId, UserStore.Ins.Find(Listed)!.RewardDetail!.name));
    }

    private static void Catalogue(bool layerEnabled) => Engine.Resources.Override(IAPPackageAsset.AssetPath, $$"""
        {
          "layerEnabled": {{(layerEnabled ? "true" : "false")}}, "layerGroupId": 11,
          "groups": [{ "id": 4, "name": "Offers", "refreshConfig": { "enabled": true, "limit": { "type": "Unlimit" } } }],
          "datas": [
            { "id": 401, "name": "Starter", "groupId": 4, "productId": "offer_starter", "rewards": [{ "name": "Own starter" }] },
            { "id": 402, "name": "Weekend", "groupId": 4, "productId": "offer_weekend", "rewards": [{ "name": "Own weekend" }] }
          ]
        }
        """);
}
