using Engine;
using Engine.UI;
using game.shop.daily;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The day's rewards on the local backend: a new player signs in; the first login day is claimed, and the sign-in
/// quest adds its points and opens the first point chest, each with the screen's buttons, while the gold, the
/// calendar and the points follow the backend.
/// </summary>
public sealed class DailyRewardsShowcase : Showcase
{
    private const int kSignInQuest = 101;
    private const int kFirstChest = 20;

    private DailyRewardsScreen? _screen;
    private int _goldBefore;

    public override string Name => "shop/daily-rewards";

    public override string Description => "The day's rewards: the login calendar's first day, the sign-in quest and its first point chest claimed; no way in from the lobby.";

    public DailyRewardsScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = DailyRewardsScreen.Build();

        Step("sign in and read the day's rewards", Screen.SignIn);
        WaitUntil("the rewards are shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the calendar stands on its first day", () => Screen.Days.Count(day => day.Claimed) == 0 && Screen.Gold.Amount > 0);
        Step("claim the first login day", () => Press(Screen.ClaimDayButton));
        WaitUntil("the login claim is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the first day is claimed and its gold arrived", () =>
            Screen.Days[0].Claimed && Screen.Gold.Amount > _goldBefore && !Screen.ClaimDayButton.IsInteractable());
        Step("claim the sign-in quest", () => Press(Screen.Quests.First(row => row.QuestId == kSignInQuest).ClaimButton));
        WaitUntil("the quest claim is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("open the first point chest", () => Press(Chest(kFirstChest)));
        WaitUntil("the chest is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the quest is claimed and its chest paid gold", () =>
            Screen.Quests.First(row => row.QuestId == kSignInQuest).Claimed && Screen.Points.IsClaimed(kFirstChest) && Screen.Gold.Amount > _goldBefore);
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
        _goldBefore = Screen.Gold.Amount;
        button.Click();
    }
}
