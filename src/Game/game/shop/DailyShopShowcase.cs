using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The day's rewards on the local backend: a new player signs in; the first login day is claimed, the sign-in quest
/// adds its points and opens the first point chest, and a common scroll is bought in the daily shop, each with the
/// screen's buttons, while the gold, the scrolls, the calendar, the points and the shop's counter follow the backend.
/// </summary>
public sealed class DailyShopShowcase : Showcase
{
    private const string kScrollEntry = "daily-scroll";
    private const int kSignInQuest = 101;
    private const int kFirstChest = 20;

    private DailyRewardsScreen? _screen;
    private (int Gold, int Scrolls) _before;

    public override string Name => "shop/daily";

    public DailyRewardsScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = DailyRewardsScreen.Build();

        Step("sign in and read the day's rewards", Screen.SignIn);
        WaitUntil("the rewards are shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the calendar stands on its first day and the shop has its entries", () =>
            Screen.Days.Count(day => day.Claimed) == 0 && Screen.ShopTiles.Count(tile => tile.Entry is not null) == DailyRewardsScreen.kShopTiles
            && Screen.Gold.Amount > 0 && Screen.UntilRestock > TimeSpan.Zero);
        Step("claim the first login day", () => Press(Screen.ClaimDayButton));
        WaitUntil("the login claim is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the first day is claimed and its gold arrived", () =>
            Screen.Days[0].Claimed && Screen.Gold.Amount > _before.Gold && !Screen.ClaimDayButton.IsInteractable());
        Step("claim the sign-in quest", () => Press(Screen.Quests.First(row => row.QuestId == kSignInQuest).ClaimButton));
        WaitUntil("the quest claim is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("open the first point chest", () => Press(Chest(kFirstChest)));
        WaitUntil("the chest is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the quest is claimed and its chest paid gold", () =>
            Screen.Quests.First(row => row.QuestId == kSignInQuest).Claimed && Screen.Points.IsClaimed(kFirstChest) && Screen.Gold.Amount > _before.Gold);
        Step("buy a common scroll in the daily shop", () => Press(Screen.ShopTiles.First(tile => tile.Entry?._id == kScrollEntry).BuyButton));
        WaitUntil("the buy is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the scroll was bought for gold and the day's counter fell", () =>
            Screen.Scrolls.Amount == _before.Scrolls + 1 && Screen.Gold.Amount < _before.Gold
            && Screen.ShopTiles.First(tile => tile.Entry?._id == kScrollEntry).Entry!.countBuyDay == 2);
    }

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    private Button Chest(int threshold) =>
        Screen.Points.SceneObject.GetComponentsInChildren<Button>().First(button => button.SceneObject.Name == "Chest " + threshold);

    /// <summary>Notes the balances, then clicks the button, which must be usable.</summary>
    private void Press(Button button)
    {
        if (!button.IsInteractable())
        {
            throw new ShowcaseFailedException(Name, button.SceneObject.Name, "the button is not usable");
        }
        _before = (Screen.Gold.Amount, Screen.Scrolls.Amount);
        button.Click();
    }
}
