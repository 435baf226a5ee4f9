using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby;
using game.lobby.popups;
using game.lobby.tooltips;
using game.lobby.view;
using game.shop;
using game.shop.bundles;
using game.shop.cosmetics;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra.meta;
using kolra.meta.rewards;
using kolra.ui.overlays;
using Showcases.Heroes;
using Showcases.LiveEvents;

namespace Showcases.Shops;

/// <summary>
/// The shop page's map skin and emoji sections on the local services, with the small pieces around them: gold from a
/// gift mail buys the Frost Road map skin and an emoji, which leaves the emoji list; then a chest, a currency and the
/// CGC tier tooltips, the hero-experience bonus warning with its two countdowns, a shine sweeping a buy button, and
/// the event bundle section with the rows of a bundle's detail.
/// </summary>
public sealed class CosmeticsShopShowcase : SignedInShopShowcase
{
    public const int kFrostRoad = 1;
    public const int kCryVavara = 10;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 3000)];

    private ShopManager? _page;
    private static readonly TimeSpan s_bonusLeft = TimeSpan.FromHours(2);

    private double _warnedAt;

    public override string Name => "shop/cosmetics";

    public override string Description => "The shop page's map skin and emoji sections on the local services, with the small pieces around them.";

    public ShopManager Page => _page ?? throw new InvalidOperationException("The page is not built.");

    /// <summary>The work the showcase waits for at each frame.</summary>
    public Task Work => Task.WhenAll(SignedInWork, _page?.MapSkins.Settled ?? Task.CompletedTask, _page?.Emoji.Settled ?? Task.CompletedTask,
        _page?.Bundles.Settled ?? Task.CompletedTask);

    public override void Build(Scene scene)
    {
        SignIn();
        Read("claim the gold and read the cosmetics", ClaimAndRead);
        Step("draw the page", () =>
        {
            Screen.SceneObject.SetActive(false);
            _page = ShopManager.Build(LobbyNames.kChestShopId, LobbyNames.kDailyShopId);
        });
        Step("scroll to the map skins", () => ScrollTo(Page.Sections["Map skins"]));
        WaitUntil("the map skins show their pictures", () => Page.MapSkins.Settled.IsCompleted && MapSkinEntry(kFrostRoad) is { mapImg.sprite: not null },
            HeroCollectionShowcase.kAnswerFrames);
        Step("shine on the Frost Road's buy button", () => Shine(MapSkinEntry(kFrostRoad)!.price));
        WaitFrames("the shine sweeps", 150);
        Step("buy the Frost Road for gold", () => MapSkinEntry(kFrostRoad)!.price.BuyMapSkin());
        WaitUntil("the skin is bought", () => Page.MapSkins.Settled.IsCompleted && GameService.MapSkinInGame.Exists(static skin => skin.mapSkinID == kFrostRoad),
            HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the emoji", () => ScrollTo(Page.Sections["Emoji"]));
        WaitFrames("the page scrolls", 20);
        Step("buy the Cry Vavara", () => EmojiEntry(kCryVavara)!.BuyEmoji());
        WaitFrames("the confirmation opens", 30);
        Step("confirm", () => World.FindAll<ConfirmationPopup>().First(static popup => popup.Popup.IsVisible).OnConfirm());
        WaitUntil("the Cry Vavara leaves the list", () => Page.Emoji.Settled.IsCompleted && EmojiEntry(kCryVavara) is null, HeroCollectionShowcase.kAnswerFrames);
        Step("show the chest tooltip", () => ChestTooltip.Show(Page.Sections["Emoji"].Transform,
            new ChestContent { currencies = [new CurrencyReward { id = GoldId }], items = [new ItemReward { id = 101 }, new ItemReward { id = 102 }] }));
        WaitFrames("the tooltip opens", 60);
        Step("show the currency tooltip", () => CurrencyTooltip.Show(Page.Sections["Map skins"].Transform, IGC.Currency!.Definition!));
        WaitFrames("the tooltip opens", 60);
        Step("show the CGC tiers", () => CGCTooltip.Show(Page.Sections["Emoji"].Transform));
        WaitFrames("the tooltip opens", 60);
        Step("warn of a running bonus", () =>
        {
            BaseTooltip.Ins?.Hide();
            _warnedAt = Time.RealtimePrecise;
            GameService.HeroExpMultiBonus = new HeroExpMultiBonusData { toDate = (Time.UtcNow + s_bonusLeft).ToString("O") };
            ExpBonusWarningPopup.Show(24);
        });
        WaitFrames("the warning opens", 60);
        // The countdowns run on the engine's clock, which a slow frame holds back against the wall clock.
        Assert("the warning counts to the bonus end and 24 h past it", () =>
            World.FindAll<ExpBonusWarningPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible) is { } warning
            && Math.Abs(warning.curBonusTime!.Seconds - (s_bonusLeft.TotalSeconds - (Time.RealtimePrecise - _warnedAt))) < 5
            && Math.Abs(warning.totalBonusTime!.Seconds - warning.curBonusTime.Seconds - 24 * 3600) < 5);
        Step("close the warning and scroll to the bundles", () =>
        {
            World.FindAll<ExpBonusWarningPopup>().First(static popup => popup.Popup.IsVisible).Hide();
            ScrollTo(Page.Sections["Event bundles"]);
        });
        WaitUntil("the bundle's banner and detail are read", () => Page.Bundles.Settled.IsCompleted && Bundle is { bundleImg.sprite: not null, detailData: not null },
            HeroCollectionShowcase.kAnswerFrames);
        Step("open the bundle's contents", () => Bundle!.ShowEventDetail());
        WaitFrames("the detail opens", 60);
        Assert("the detail shows a row per entry", () =>
            World.FindAll<LimitedOfferDetailPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible) is { } detail
            && detail.Rows.Count == Math.Max(Bundle!.detailData!.contentID.Count, Bundle.detailData.rewardID.Count));
    }

    private ShopEventBundleItem? Bundle => Page.Bundles.bundleList.UIList.FirstOrDefault(static slot => slot.SceneObject.ActiveSelf);

    private static int GoldId => IGC.Currency?.Id ?? -1;

    private ShopMapSkinItem? MapSkinEntry(int mapSkinId) =>
        Page.MapSkins.mapSkinList.UIList.FirstOrDefault(item => item.SceneObject.ActiveSelf && item.mapSkinID == mapSkinId);

    private ShopEmojiItems? EmojiEntry(int emojiId) =>
        Page.Emoji.emojiList.UIList.FirstOrDefault(item => item.SceneObject.ActiveSelf && item.data?.emojiID == emojiId);

    private void ScrollTo(RectTransform section)
    {
        var content = Page.Scroll.content!;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, -section.anchoredPosition.Y - 10);
    }

    private static void Shine(Component button)
    {
        var shine = UiFactory.Image(button, "Shine", new Color(255, 255, 255, 150), 6);
        shine.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 48));
        shine.raycastTarget = false;
        var glimmer = button.SceneObject.AddComponent<GlimmerUI>();
        glimmer.glimmer = shine.RectTransform;
        glimmer.frequency = 0.6f;
    }

    private static async Task ClaimAndRead()
    {
        await ShowcaseGiftMail.SendAndClaim("Cosmetics gift", "Gold for a map skin and an emoji.", s_gifts);
        await GameService.GetListMapSkinConfig();
        await GameService.GetMapSkinShopList();
        await GameService.GetMapSkinInGame();
        await GameService.GetShopEmojiData();
        await GameService.GetUserEmojiOwned();
        await GameService.GetUserInfo();
        await GameService.GetListBundleEvent();
    }
}
