using Engine.UI;
using game_service;
using kolra;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.shop;
using kolra.ui;
using kolra.ui.meta.quests;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;
using kolra.userdata.items;
using Showcases.Meta;

namespace Showcases.UiKit;

/// <summary>
/// The meta-game widgets on one screen over the showcase's own quests, market and calendar and the shipped online
/// rewards: a quest claimed flies its three points to the point icon, the online gift becomes ready and two presses
/// claim it (the first one of the day would open the game's popup), a gem pack is bought, four stars are rated, and
/// the navigation button presses the shop tab. The calendar is laid out as for a player whose data is mirrored to the cloud, from a
/// calendar as the backend answers it.
/// </summary>
public sealed class MetaShowcase : Showcase
{
    public const int kStartGold = 120;

    /// <summary>Online seconds counted when the screen opens: the first step, of 5 minutes, is ready 3 s later.</summary>
    public const float kOnlineSeconds = 297;

    public override string Name => "ui/meta";

    public override string Description => "The meta-game widgets on one screen: a quest claimed, the online gift, a gem pack, a rating and the shop tab; no way in from the lobby.";

    public MetaScene Scene { get; private set; } = null!;

    public override void Build(Engine.Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        var definitions = GameDefinitionAsset.Ins!;
        var gold = definitions.FindCurrencyByName(MetaSampleData.kGold)!;
        var gems = definitions.FindCurrencyByName(MetaSampleData.kGems)!;
        (gold.icon, gold.bigIcon) = (PaintedIcons.Coin(), PaintedIcons.Coin());
        (gems.icon, gems.bigIcon) = (PaintedIcons.Gem(), PaintedIcons.Gem());
        ItemAsset.Ins!.FindDefinition("Hero")!.uiTemplate = MetaScene.HeroCardView();
        MetaSampleData.Provide(gold.id, gems.id);
        ResetPlayer(gold.id);
        var screen = Scene = MetaScene.Build();
        var group = UserQuest.Ins.FindGroup(MetaSampleData.kGroup)!;
        var profile = GlobalConfig.SelectedProfile;

        Step("show the sections and lay the calendar out", () =>
        {
            screen.achievement.SetData(UserAchievement.Ins.FindByGroup(MetaSampleData.kAchievements)[0]);
            GlobalConfig.SelectedProfile = MirroredToTheCloud(profile);
            screen.Show();
            screen.calendar.SceneObject.SetActive(true);
        });
        Step("back to the player's own profile", () => GlobalConfig.SelectedProfile = profile);
        Assert("both badges show and the market marks its prices", () =>
            screen.questBadge.SceneObject.ActiveSelf && screen.shopBadge.SceneObject.ActiveSelf
            && Item(screen, MetaSampleData.kKnights) is { button.interactable: false } knights
            && knights.price!.priceText!.color == knights.price.cantPayColor
            && Item(screen, MetaSampleData.kGift).price!.priceText!.text == UIPrice.kZeroPriceText
            && Item(screen, MetaSampleData.kCrystals).outStockNode!.ActiveSelf);
        Assert("the calendar shows 28 days, today the tenth", () => screen.calendar.focusDay == MetaSampleData.kToday
            && screen.calendar.SceneObject.GetChildren().Count() == 28);
        Step("claim the quest worth three points", () => Quest(screen, MetaSampleData.kWin).claimButton!.Click());
        Assert("the group gained three points", () => group.point == 5);
        WaitUntil("the three points have flown", () => !screen.PointsFlying, 90);
        var goldBefore = 0.0;
        Step("buy the gem pack", () =>
        {
            goldBefore = UserCurrency.Get(gold.id)!.Value;
            Item(screen, MetaSampleData.kGemPack).button!.Click();
        });
        Assert("the gold paid for it", () => UserCurrency.Get(gold.id)!.Value == goldBefore - 50);
        WaitUntil("the online gift is ready", () => screen.onlineButton.highlightNode!.ActiveSelf, 300);
        Step("press the online gift twice", () =>
        {
            screen.onlineButton.button!.Click();
            screen.onlineButton.button.Click();
        });
        Assert("the first step is claimed and the next counts down", () =>
            UserOnlineReward.Ins.Rewards[0].claimed && screen.onlineButton.MaxSeconds == OnlineRewardAsset.Ins!.onlineRewards[1].minutes * 60
            && screen.onlineButton.countDownTime!.Counting);
        Step("choose four stars and rate", () =>
        {
            screen.rating.stars[3].GetComponent<Button>()!.Click();
            screen.rating.ratingButton!.Click();
        });
        Assert("the rating was reported", () => screen.ratedText.text == "Rated 4");
        Step("press the navigation button", () => screen.navigation.navigationButton!.Click());
        WaitUntil("the shop tab is selected", () => screen.tabs.CurrTabIndex == 1, 30);
    }

    /// <summary>The showcase's quests, online rewards and market as on a fresh day, and the player's gold at its start amount.</summary>
    private static void ResetPlayer(int gold)
    {
        var quests = UserQuest.Ins;
        if (quests.FindGroup(MetaSampleData.kGroup) is null)
        {
            quests.OnLoad();
        }
        var group = quests.FindGroup(MetaSampleData.kGroup)!;
        (group.point, group.completed) = (2, false);
        group.pointClaimeds.Clear();
        foreach (var (id, progress, claimed) in new[] { (MetaSampleData.kWin, 3, false), (MetaSampleData.kMerge, 6, false), (MetaSampleData.kBuy, 20, true), (MetaSampleData.kVisit, 0, false) })
        {
            var quest = quests.Find(id)!;
            (quest.progress.value, quest.claimed) = (progress, claimed);
        }
        if (UserAchievement.Ins.FindGroup(MetaSampleData.kAchievements) is null)
        {
            UserAchievement.Ins.OnLoad();
        }
        UserShop.Ins.shops.Remove(MetaSampleData.kShop);
        UserShop.Ins.OnLoad();
        var online = UserOnlineReward.Ins;
        online.UpdateNewDay();
        online.onlineDuration = kOnlineSeconds;
        GameService.DailyLoginData = MetaSampleData.Calendar();
        UserCurrency.Get(gold)!.SetValue(kStartGold);
    }

    private static ProfileConfig MirroredToTheCloud(ProfileConfig? profile)
    {
        var mirrored = (ProfileConfig?)profile?.Clone() ?? new ProfileConfig();
        mirrored.storeRemoteData = true;
        return mirrored;
    }

    private static UIShopItem Item(MetaScene screen, int detailId) => screen.shop.UIShopItems.First(view => view.ShopItem?.detailId == detailId);

    private static UIQuest Quest(MetaScene screen, int detailId) => screen.quests.listContainer.UIList.First(view => view.Quest?.DetailId == detailId);
}
