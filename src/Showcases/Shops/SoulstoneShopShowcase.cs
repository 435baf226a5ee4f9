using System.Globalization;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.campaign;
using game.lobby.view;
using game.shop.currencies;
using game.shop.soulstone;
using game_service;
using kolra;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// Stamina, energy and soul stones as a new guest meets them from the lobby on the local services: the player's CGC,
/// ZEK and soul stones come from a gift mail the backend grants on its claim, and four starts of the first campaign
/// map on the backend spend stamina below its regeneration limit. The lobby's campaign button opens the campaign
/// screen, whose stamina display polls the backend and counts down to the next point; the lobby's energy button opens
/// the energy popup with the energy against its maximum and the daily quests' countdown; the shop tab's soul-stone
/// section shows the soul-stone items with their daily counters and the hero shop's refresh price; and the profile's
/// exchange button opens the soul-stone exchange, which steps CGC and ZEK, previews the stones and counts the balances
/// after the backend's exchange.
/// </summary>
public sealed class SoulstoneShopShowcase : ShopPageFromLobbyShowcase
{
    /// <summary>Starts of the first campaign map, which spend the stamina below its regeneration limit.</summary>
    public const int kCampaignPlays = 4;

    private const int kLookFrames = 60;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.ECGC, 250), ((int)ItemType.EZEK, 25), ((int)ItemType.Soulstone, 300)];

    private Task _seeding = Task.CompletedTask;

    public override string Name => "shop/soulstone";

    public override string Description => "Stamina on the campaign screen, energy in the lobby's energy popup, the shop tab's soul-stone items and the profile's soul-stone exchange.";

    private static StaminaManager? StaminaDisplay => World.FindFirst<UICampaignContainer>() is { Popup.IsVisible: true } screen ? screen.staminaManager : null;

    private static EnergyManager? EnergyDisplay => World.FindFirst<EnergyManager>() is { IsActiveAndEnabled: true } display ? display : null;

    private static SoulstoneExchangePopup? Exchange => Visible<SoulstoneExchangePopup>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("claim the gift mail and start the first map four times on the backend", () => _seeding = Seed());
        WaitUntil("the gifts are claimed and the stamina spent", () => _seeding.IsCompleted, HeroCollectionShowcase.kAnswerFrames);

        TapText("open the campaign by the lobby's button", static () => Localization.Get(CampaignLobbyButton.kTextTerm));
        WaitUntil("the stamina display shows the backend's stamina against its limit and counts down", static () => StaminaDisplay is
            { Settled.IsCompleted: true, growCountdown.SceneObject.ActiveSelf: true } display
            && display.staminaText.text == $"{(int)Stamina.Value}{StaminaManager.kSeparator}{display.displayMax}"
            && Stamina.Value < display.regenLimit, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the stamina", kLookFrames);
        TapNamed("go back to the lobby", "Back");
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);

        TapNamed("open the energy popup by the lobby's button", LobbyLabelsLook.kEnergyButtonName);
        WaitUntil("the energy shows against its maximum", static () => EnergyDisplay is { maxEnergy: > 0 } display
            && display.energyText.text == $"{(int)Energy.Value}{StaminaManager.kSeparator}{display.maxEnergy}", HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the energy", kLookFrames);
        CloseTopPopup("close the energy popup");
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);

        OpenShopPage();
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the soul-stone section", () => ScrollTo(Page.Sections["Soul stones"]));
        WaitFrames("the page scrolls", 20);
        Assert("the soul-stone items show their daily counters and the refresh its soul-stone price", () =>
            Page.Soulstone.soulstoneItems.UIList.Where(static item => item.SceneObject.ActiveSelf).ToList() is { Count: > 0 } items
            && items.TrueForAll(static item => item.quantityObj.ActiveSelf)
            && Page.SoulstoneRefresh.priceText.text == GameService.ShopRefreshPrice.ToString(CultureInfo.InvariantCulture));
        WaitFrames("look at the soul-stone section", kLookFrames);

        TapNamed("go back to the lobby page by its tab", LobbyNames.kLobbyTab);
        WaitUntil("the lobby page shows", static () => LobbyView.Ins is { } view && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab
            && !view.pages.smoothMoving, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the profile by the lobby's player strip", "Profile");
        TapNamed("press the profile's exchange button", "CGC exchange", HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the exchange shows", static () => Exchange is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the exchange opens", 30);
        Tap("step CGC once", static () => Exchange?.cGCIncrease);
        Tap("step CGC twice", static () => Exchange?.cGCIncrease);
        Tap("step ZEK once", static () => Exchange?.zEKIncrease);
        Assert("the preview gives the stones of 120 CGC and 10 ZEK", static () => Exchange!.soulStoneText.text == "3");
        WaitFrames("the preview shows", 40);
        Tap("exchange", static () => Exchange?.confirmBtn);
        WaitUntil("the backend exchanged", static () => Exchange is { Settled.IsCompleted: true } && CGC.Value == 130, HeroCollectionShowcase.kAnswerFrames);
        Assert("the balances are the backend's", static () => CGC.Value == 130 && ZEK.Value == 15 && SoulStone.Value == 303);
        WaitFrames("the balances count", 70);
        Tap("choose CGC again", static () => Exchange?.cGCIncrease);
        Tap("choose ZEK again", static () => Exchange?.zEKIncrease);
        WaitFrames("look at the exchange", kLookFrames);
    }

    private static async Task Seed()
    {
        await ShowcaseGiftMail.SendAndClaim("Exchange gifts", "CGC, ZEK and soul stones to try the exchange.", s_gifts);
        for (var play = 0; play < kCampaignPlays; play++)
        {
            await GameService.CampaignMapStart(1, 1);
        }
    }
}
