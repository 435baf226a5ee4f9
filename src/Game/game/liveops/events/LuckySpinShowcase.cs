using Engine;

/// <summary>
/// The event's lucky spin on the local backend: a new player signs in while the event runs and sees its countdown,
/// point track and wheel; three campaign wins earn event tokens, and a spin takes its price in tokens and lands on the
/// slot the backend drew.
/// </summary>
public sealed class LuckySpinShowcase : Showcase
{
    private const int kCampaignWins = 3;

    private LuckySpinScreen? _screen;
    private int _tokensBefore;

    public override string Name => "events/lucky-spin";

    public LuckySpinScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        kolra.BootLoader.SelectProfile();
        _screen = LuckySpinScreen.Build();

        Step("sign in and read the event", Screen.SignIn);
        WaitUntil("the event is shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the event runs and the wheel holds its twelve slots", () =>
            game_service.GameService.EventOnlineData is { activeEvent: true } && game_service.GameService.LuckySpinInfo?.itemId.Count == LuckySpinScreen.kSlots);
        for (var win = 1; win <= kCampaignWins; win++)
        {
            Step($"win the first campaign map ({win} of {kCampaignWins})", () => Screen.CampaignButton.Click());
            WaitUntil("the campaign play is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        }
        Assert("the wins earned enough tokens for a spin", () => Screen.SpinButton.IsInteractable());
        Step("spin the wheel", () =>
        {
            _tokensBefore = Screen.Tokens.Amount;
            Screen.SpinButton.Click();
        });
        WaitUntil("the spin is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the spin took its price in tokens and landed on a slot", () =>
            Screen.LandedSlot >= 0 && Screen.Tokens.Amount == _tokensBefore - Wheel.payAmount[0] + TokensOf(Screen.LandedSlot));
    }

    private static game_service.LuckySpinConfig Wheel => game_service.GameService.LuckySpinInfo!;

    /// <summary>The event tokens the slot gives; none for a slot of another kind.</summary>
    private static int TokensOf(int slot) => Wheel.itemId[slot] == (int)ItemType.TokenEvent ? Wheel.itemData[slot] : 0;

    private bool Idle() => Screen.Pending is { IsCompleted: true };
}
