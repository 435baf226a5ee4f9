using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.liveops.events.luckyspin;
using game.liveops.rewards;
using game.lobby.view;
using game.shop.currencies;
using game_service;
using kolra.meta.gacha;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The event's lucky wheel on the lobby's event page: a new guest enters the lobby while the event runs, opens the
/// event page by its tab and its wheel by the banner's button, sees the twelve slots and opens the list of prizes and
/// chances; a press on the ticket spin without a ticket opens the ticket popup with its store price; three campaign
/// wins on the backend earn event tokens, and a press on the token spin takes its price, turns the wheel onto the slot
/// the backend drew, lights it and shows the won prize, after which the tokens match the backend's; the spin points
/// bar counts the spin and its first reward is claimed through the backend.
/// </summary>
public sealed class LuckySpinShowcase : FromLobbyShowcase
{
    private const int kCampaignWins = 3;
    private const int kTurnFrames = 900;
    private const int kLookFrames = 60;

    private int _tokensBefore;
    private int _goldBefore;
    private Task? _playing;

    public override string Name => "events/lucky-spin";

    public override string Description => "The event page's lucky wheel: its prize chances, the ticket popup, tokens from campaign wins, a spin onto the backend's prize and a spin point reward.";

    /// <summary>The backend work under way: the campaign plays, the wheel's spin or the prize popup's refreshes; none while idle.</summary>
    public Task? Pending => new[] { _playing, Wheel?.Asking, Popup?.Refreshing }.FirstOrDefault(static task => task is { IsCompleted: false });

    private static UISpinOnline? Wheel => World.FindFirst<UISpinOnline>();

    private static EventLuckySpinRewardPopup? Popup => World.FindFirst<EventLuckySpinRewardPopup>();

    private static LuckySpinRewardInfoPopup? PrizeList => World.FindFirst<LuckySpinRewardInfoPopup>();

    private static EventBuyTicketPopup? TicketPopup => World.FindFirst<EventBuyTicketPopup>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the event is read", static () => GameService.EventOnlineData is { activeEvent: true } && GameService.LuckySpinInfo is not null,
            HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the event page by its tab", LobbyNames.kEventTab);
        WaitUntil("the event page shows", static () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kEventTab && !LobbyView.Ins.pages.smoothMoving);
        TapNamed("open the event's wheel", EventPageLook.kWheelButton);
        WaitUntil("the wheel shows", static () => Wheel is { IsActiveAndEnabled: true });
        Assert("the wheel shows its twelve entries, the world boss ticket in slot 0", static () =>
            Wheel!.spinItems[0].itemId == (int)ItemType.WorlBoss
            && Wheel.spinItems.Select(static slot => slot.index).Order().SequenceEqual(Enumerable.Range(0, UISpinOnline.kSlots)));
        TapNamed("open the prize list", LuckySpinWheelLook.kPrizesButton);
        WaitUntil("the prize list shows", static () => PrizeList?.Popup.IsVisible == true, HeroCollectionShowcase.kAnswerFrames);
        Assert("the list holds every entry with its chance", static () =>
            PrizeList!.listContainer.UIList.Count(static row => row.SceneObject.ActiveSelf) == UISpinOnline.kSlots
            && PrizeList.listContainer.UIList[0].itemPropability!.text.EndsWith(SpinRewardItem.kChanceSuffix, StringComparison.Ordinal));
        WaitFrames("look at the chances", kLookFrames);
        Tap("close the prize list by its cross", static () => PrizeList?.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(static button => button.SceneObject.Name == "Close"));
        WaitUntil("the prize list closes", static () => PrizeList?.Popup.IsVisible != true, HeroCollectionShowcase.kAnswerFrames);
        Assert("the player holds no spin ticket", static () => LuckySpinTicket.Value <= 0);
        TapNamed("spin the wheel for a ticket", LuckySpinWheelLook.kTicketButton);
        WaitUntil("the ticket popup shows its store price", static () => TicketPopup is { Popup.IsVisible: true } ticket
            && ticket.uIIAPPackage!.priceText!.text.Length > 0, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the ticket", kLookFrames);
        Tap("close the ticket popup by its cross", static () => TicketPopup?.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(static button => button.SceneObject.Name == "Close"));
        WaitUntil("the ticket popup closes", static () => TicketPopup?.Popup.IsVisible != true, HeroCollectionShowcase.kAnswerFrames);
        Step($"win the first campaign map {kCampaignWins} times on the backend", () => _playing = WinCampaignMaps());
        WaitUntil("the campaign plays are answered", () => _playing!.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the wins earned enough tokens for a spin", () => _playing!.IsCompletedSuccessfully && Wheel!.spinButton!.IsInteractable());
        Step("note the tokens", () => _tokensBefore = (int)EventToken.Value);
        TapNamed("spin the wheel for tokens", LuckySpinWheelLook.kTokenButton);
        Assert("the price is taken and the wheel is locked", () =>
            (int)EventToken.Value == _tokensBefore - Config.payAmount[0] && !Wheel!.spinButton!.IsInteractable() && !Wheel.spinButton2nd!.IsInteractable());
        WaitUntil("the wheel turns", static () => Wheel!.dt is { IsActive: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the won prize shows", static () => Popup?.Popup.IsVisible == true, kTurnFrames);
        WaitUntil("the balances are read again", static () => Popup!.Refreshing.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the won slot is lit, the wheel free again and the tokens the backend's", () =>
            Wheel!.selectedItem is { } won && won.highlightAnim!.SceneObject.ActiveSelf && Wheel.spinButton2nd!.IsInteractable()
            && (int)EventToken.Value == _tokensBefore - Config.payAmount[0] + TokensOf(won.index));
        WaitFrames("look at the prize", kLookFrames);
        Tap("collect the prize", static () => Popup?.closeButton);
        WaitUntil("the prize popup closes", static () => Popup?.Popup.IsVisible != true, HeroCollectionShowcase.kAnswerFrames);
        Assert("the spin points bar counts the spin and its first reward, at one spin point, can be claimed", static () =>
            Wheel!.progress!.Spin!.Point == 1 && FirstMark is { unlocked: true, canClaimed: true } && FirstMark.Reward!.point == 1);
        Step("note the gold", () => _goldBefore = (int)IGC.Value);
        Tap("claim the first spin point reward", static () => FirstMark?.button);
        WaitUntil("the reward the backend granted shows", static () => Wheel!.progress!.Claiming.IsCompleted && TopPopup()?.GetComponent<UIRewardPopup>() is not null,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the mark is claimed and the gold grew by the backend's grant", () =>
            FirstMark is { unlocked: true, canClaimed: false } && (int)IGC.Value == _goldBefore + FirstRewardGold);
        WaitFrames("look at the claimed reward", kLookFrames);
        TapText("collect the point reward", static () => RewardPopupLook.kCollect);
        WaitUntil("the reward popup closes", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);
    }

    private static LuckySpinConfig Config => GameService.LuckySpinInfo!;

    private static UISpinPointReward? FirstMark => Wheel?.progress?.listContainer.UIList.FirstOrDefault(static mark => mark.SceneObject.ActiveSelf);

    /// <summary>The gold the wheel's first point reward grants.</summary>
    private static int FirstRewardGold => Config.pointRewards[0].reward.Where(static reward => reward.itemId == (int)ItemType.IGC)
        .Sum(static reward => int.Parse(reward.data, CultureInfo.InvariantCulture));

    /// <summary>The event tokens the entry gives; none for an entry of another kind.</summary>
    private static int TokensOf(int entry) => Config.itemId[entry] == (int)ItemType.TokenEvent ? Config.itemData[entry] : 0;

    /// <summary>Starts and ends the first campaign map the given number of times, then reads the event tokens they earned.</summary>
    private static async Task WinCampaignMaps()
    {
        for (var win = 0; win < kCampaignWins; win++)
        {
            var start = await GameService.CampaignMapStart(1, 1);
            var end = start.code == ResponseCode.SUCCESS ? await GameService.CampaignMapEnd(1, 1) : null;
            if (end?.code != ResponseCode.SUCCESS)
            {
                throw new InvalidOperationException($"The backend refused the campaign play: {end?.code ?? start.code}");
            }
        }
        await GameService.GetTokenInventory();
    }
}
