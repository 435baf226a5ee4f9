using Engine;
using game.shop.store;
using kolra.data.definitions;
using kolra.iap;
using Engine.UI;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Shop;

/// <summary>
/// The store card of the shipped weekend offer (package 402 of the offers group) shows what the package gives in the
/// layer its group took at its refresh, its currencies named in English: the trophy layer "Contender" (600 trophies) gives 4,500 gold and 200 soul
/// stones, below it the package's own 3,000 gold and 150 soul stones.
/// </summary>
public sealed class StoreCardRewardsTests : IDisposable
{
    private const int Offers = 4;
    private const int Weekend = 402;

    private readonly HeadlessHost _host = new();

    public StoreCardRewardsTests() => Localization.SetLanguage("en");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "3,000", "150")]
    [InlineData(600, "4,500", "200")]
    public void The_card_shows_the_rewards_of_the_layer_its_group_took(int trophies, string gold, string soulstones)
    {
        UserData.SetStat(UserStatIds.kRankScore, trophies);
        LayerHelper.UpdateActiveLayer(UserStatIds.kRankScore);
        UserStore.Ins.RefreshGroup(UserStore.Ins.GetOrCreateGroup(IAPPackageAsset.Ins!.FindGroup(Offers)!));
        var card = IAPPackageCard.Build(UiFactory.Canvas("Store"));

        card.SetData(UserStore.Ins.Find(Weekend)!);
        card.UpdateUI();

        var shown = card.rewards!.listContainer.UIList.Where(static entry => entry.SceneObject.ActiveSelf)
            .Select(static entry => (entry.amountText!.text, entry.nameText!.text));
        Assert.Equal([(gold, "Gold"), (soulstones, "Soul Stones")], shown);
    }
}
