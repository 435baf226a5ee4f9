using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events.luckyspin;
using game.shop.currencies;
using game_service;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The event's lucky wheel on the local backend: a new player signs in while the event runs, sees its countdown, point
/// track and wheel and opens the list of prizes and chances; three campaign wins earn event tokens, and a spin takes
/// its price in tokens, turns the wheel onto the slot the backend drew, lights it and shows the won prize, after which
/// the tokens match the backend's.
/// </summary>
public sealed class LuckySpinShowcase : Showcase
{
    private const int kCampaignWins = 3;
    private const int kTurnFrames = 900;
    private const int kLookFrames = 60;

    private LuckySpinScreen? _screen;
    private int _tokensBefore;

    public override string Name => "events/lucky-spin";

    public override string Description => "The event's lucky wheel: its prize chances, tokens from campaign wins and a spin onto the backend's prize; no way in from the lobby.";

    public LuckySpinScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    /// <summary>The backend work under way: the screen's, the wheel's spin or the prize popup's refreshes; none while idle.</summary>
    public Task? Pending => new[] { Screen.Pending, Screen.Wheel.Asking, Popup?.Refreshing }.FirstOrDefault(static task => task is { IsCompleted: false });

    private static EventLuckySpinRewardPopup? Popup => World.FindFirst<EventLuckySpinRewardPopup>();

    private static LuckySpinRewardInfoPopup? PrizeList => World.FindFirst<LuckySpinRewardInfoPopup>();

    public override void Build(Scene scene)
    {
        global::kolra.boot.BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        _screen = LuckySpinScreen.Build();

        Step("sign in and read the event", Screen.SignIn);
        WaitUntil("the event is shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the event runs and the wheel shows its twelve entries, the world boss ticket in slot 0", () =>
            GameService.EventOnlineData is { activeEvent: true } && Screen.Wheel.spinItems[0].itemId == (int)ItemType.WorlBoss
            && Screen.Wheel.spinItems.Select(static slot => slot.index).Order().SequenceEqual(Enumerable.Range(0, UISpinOnline.kSlots)));
        Step("open the prize list", () => World.FindFirst<LuckySpinController>()!.RewardInfoBtn!.Click());
        WaitUntil("the prize list shows", () => PrizeList?.Popup.IsVisible == true, HeroCollectionShowcase.kAnswerFrames);
        Assert("the list holds every entry with its chance", () =>
            PrizeList!.listContainer.UIList.Count(static row => row.SceneObject.ActiveSelf) == UISpinOnline.kSlots
            && PrizeList.listContainer.UIList[0].itemPropability!.text.EndsWith(SpinRewardItem.kChanceSuffix, StringComparison.Ordinal));
        WaitFrames("look at the chances", kLookFrames);
        Step("close the prize list", () => PrizeList!.Hide());
        WaitUntil("the prize list closes", () => PrizeList?.Popup.IsVisible != true, HeroCollectionShowcase.kAnswerFrames);
        for (var win = 1; win <= kCampaignWins; win++)
        {
            Step($"win the first campaign map ({win} of {kCampaignWins})", () => Screen.CampaignButton.Click());
            WaitUntil("the campaign play is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        }
        Step("show the tokens won on the wheel", () => Screen.Wheel.UpdateUI(false));
        Assert("the wins earned enough tokens for a spin", () => Screen.Wheel.spinButton!.IsInteractable());
        Step("spin the wheel for tokens", () =>
        {
            _tokensBefore = (int)EventToken.Value;
            Screen.Wheel.spinButton!.Click();
        });
        Assert("the price is taken and the wheel is locked", () =>
            (int)EventToken.Value == _tokensBefore - Wheel.payAmount[0] && !Screen.Wheel.spinButton!.IsInteractable() && !Screen.Wheel.spinButton2nd!.IsInteractable());
        WaitUntil("the wheel turns", () => Screen.Wheel.dt is { IsActive: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the won prize shows", () => Popup?.Popup.IsVisible == true, kTurnFrames);
        WaitUntil("the balances are read again", () => Popup!.Refreshing.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the won slot is lit, the wheel free again and the tokens the backend's", () =>
            Screen.Wheel.selectedItem is { } won && won.highlightAnim!.SceneObject.ActiveSelf && Screen.Wheel.spinButton2nd!.IsInteractable()
            && (int)EventToken.Value == _tokensBefore - Wheel.payAmount[0] + TokensOf(won.index));
        WaitFrames("look at the prize", kLookFrames);
        Step("collect the prize", () => Popup!.closeButton!.Click());
        WaitUntil("the prize popup closes and the screen reads the balances again", () => Popup?.Popup.IsVisible != true && Idle(), HeroCollectionShowcase.kAnswerFrames);
        Assert("the screen shows the backend's tokens", () => Screen.Tokens.Amount == (int)EventToken.Value);
    }

    private static LuckySpinConfig Wheel => GameService.LuckySpinInfo!;

    /// <summary>The event tokens the entry gives; none for an entry of another kind.</summary>
    private static int TokensOf(int entry) => Wheel.itemId[entry] == (int)ItemType.TokenEvent ? Wheel.itemData[entry] : 0;

    private bool Idle() => Screen.Pending is { IsCompleted: true };
}
