/*
 * Runs the shop page's cosmetic sections through a fixed script. Build lists steps, waits and
 * asserts in playing order, and their lambdas look the views up again through Page, Bundle,
 * MapSkinEntry and EmojiEntry, so they see the lists as they stand at that moment. The gift gold
 * has to arrive before the two purchases, and each purchase is followed by a wait on its section
 * and its result. The tooltip steps then use the sections as anchors, and the bonus warning is
 * checked against the time kept in _warnedAt.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby;
using game.lobby.popups;
using game.lobby.tooltips;
using game.shop.bundles;
using game.shop.cosmetics;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra.meta;
using kolra.meta.rewards;
using kolra.ui.overlays;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The lobby's shop page, opened by its tab as a new guest, at its map skin, emoji and event bundle sections on the
/// local services: gold from a gift mail buys the Frost Road map skin and an emoji, which leaves the emoji list; then
/// a chest, a currency and the CGC tier tooltips, the hero-experience bonus warning with its two countdowns, a shine
/// sweeping a buy button, and the rows of an event bundle's detail.
/// </summary>
public sealed class CosmeticsShopShowcase : ShopPageFromLobbyShowcase
{
    public const int kFrostRoad = 1;
    public const int kCryVavara = 10;

    /// <summary>
    /// One gift of 3000 gold, which has to cover the map skin and the emoji together; a higher
    /// price for either may need a larger amount here.
    /// </summary>
    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 3000)];

    /// <summary>
    /// Sets the bonus end and also the expected countdown, so both stay in step when it changes: 2
    /// h is 7200 s.
    /// </summary>
    private static readonly TimeSpan s_bonusLeft = TimeSpan.FromHours(2);

    /// <summary>
    /// Precise real time at which the bonus was set; the assert subtracts the time passed since
    /// then from s_bonusLeft.
    /// </summary>
    private double _warnedAt;

    public override string Name => "shop/cosmetics";

    public override string Description => "The shop tab's map skins, emoji and event bundles: a skin and an emoji bought for gold, and the tooltips and popups around them.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Cosmetics gift", "Gold for a map skin and an emoji.", s_gifts);
        Step("scroll to the map skins", () => ScrollTo(Page.Sections["Map skins"]));
        // The sprite is awaited as well as the section, because the next steps use the entry
        // without a null check.
        WaitUntil("the map skins show their pictures", () => Page.MapSkins.Settled.IsCompleted && MapSkinEntry(kFrostRoad) is { mapImg.sprite: not null },
            HeroCollectionShowcase.kAnswerFrames);
        Step("shine on the Frost Road's buy button", () => Shine(MapSkinEntry(kFrostRoad)!.price));
        WaitFrames("the shine sweeps", 150);
        Step("buy the Frost Road for gold", () => MapSkinEntry(kFrostRoad)!.price.BuyMapSkin());
        // Looks for the skin in the held player data, so a change in the shop entry alone does not
        // pass for a purchase.
        WaitUntil("the skin is bought", () => Page.MapSkins.Settled.IsCompleted && GameService.MapSkinInGame.Exists(static skin => skin.mapSkinID == kFrostRoad),
            HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the emoji", () => ScrollTo(Page.Sections["Emoji"]));
        WaitFrames("the page scrolls", 20);
        Step("buy the Cry Vavara", () => EmojiEntry(kCryVavara)!.BuyEmoji());
        WaitFrames("the confirmation opens", 30);
        // First throws when no confirmation is visible, so the wait before this step has to
        // outlast the popup's opening.
        Step("confirm", () => World.FindAll<ConfirmationPopup>().First(static popup => popup.Popup.IsVisible).OnConfirm());
        // The entry counts as gone once no active row carries its id; an inactive row left in the
        // list does not matter.
        WaitUntil("the Cry Vavara leaves the list", () => Page.Emoji.Settled.IsCompleted && EmojiEntry(kCryVavara) is null, HeroCollectionShowcase.kAnswerFrames);
        // The content is made up here, one currency and two items, so the tooltip does not depend
        // on what a shop chest holds.
        Step("show the chest tooltip", () => ChestTooltip.Show(Page.Sections["Emoji"].Transform,
            new ChestContent { currencies = [new CurrencyReward { id = GoldId }], items = [new ItemReward { id = 101 }, new ItemReward { id = 102 }] }));
        WaitFrames("the tooltip opens", 60);
        Step("show the currency tooltip", () => CurrencyTooltip.Show(Page.Sections["Map skins"].Transform, IGC.Currency!.Definition!));
        WaitFrames("the tooltip opens", 60);
        Step("show the CGC tiers", () => CGCTooltip.Show(Page.Sections["Emoji"].Transform));
        WaitFrames("the tooltip opens", 60);
        // Example: one second after the bonus is set, the first countdown should stand near 7199 s
        // and the second near 7199 + 86400 = 93599 s, each within 5 s.
        Step("warn of a running bonus", () =>
        {
            BaseTooltip.Ins?.Hide();
            _warnedAt = Time.RealtimePrecise;
            // The "O" format keeps the UTC mark and the fractions of a second, so the text names
            // the same instant whatever the local time zone.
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
        // The detail data is needed too, since the last assert takes its expected row count from
        // it.
        WaitUntil("the bundle's banner and detail are read", () => Page.Bundles.Settled.IsCompleted && Bundle is { bundleImg.sprite: not null, detailData: not null },
            HeroCollectionShowcase.kAnswerFrames);
        Step("open the bundle's contents", () => Bundle!.ShowEventDetail());
        WaitFrames("the detail opens", 60);
        // Contents and rewards share rows, so the longer list decides: three contents and two
        // rewards make three rows.
        Assert("the detail shows a row per entry", () =>
            World.FindAll<LimitedOfferDetailPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible) is { } detail
            && detail.Rows.Count == Math.Max(Bundle!.detailData!.contentID.Count, Bundle.detailData.rewardID.Count));
    }

    /// <summary>
    /// The first active slot, or null while none is active, which keeps the wait in Build going
    /// instead of throwing.
    /// </summary>
    private ShopEventBundleItem? Bundle => Page.Bundles.bundleList.UIList.FirstOrDefault(static slot => slot.SceneObject.ActiveSelf);

    private static int GoldId => IGC.Currency?.Id ?? -1;

    private ShopMapSkinItem? MapSkinEntry(int mapSkinId) =>
        Page.MapSkins.mapSkinList.UIList.FirstOrDefault(item => item.SceneObject.ActiveSelf && item.mapSkinID == mapSkinId);

    /// <summary>
    /// A row without data never matches, as a null id is unequal to every number.
    /// </summary>
    private ShopEmojiItems? EmojiEntry(int emojiId) =>
        Page.Emoji.emojiList.UIList.FirstOrDefault(item => item.SceneObject.ActiveSelf && item.data?.emojiID == emojiId);

    /// <summary>
    /// Each call adds another image and another GlimmerUI to the button, so call it once per
    /// button. The image ignores raycasts so that it does not take presses meant for the button.
    /// </summary>
    private static void Shine(Component button)
    {
        var shine = UiFactory.Image(button, "Shine", new Color(255, 255, 255, 150), 6);
        shine.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 48));
        shine.raycastTarget = false;
        var glimmer = button.SceneObject.AddComponent<GlimmerUI>();
        glimmer.glimmer = shine.RectTransform;
        glimmer.frequency = 0.6f;
    }
}
