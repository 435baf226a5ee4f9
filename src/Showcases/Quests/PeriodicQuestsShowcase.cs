using Engine;
using Engine.UI;
using game.liveops.quests;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.quests;
using kolra.userdata;
using Showcases.Battle;
using Showcases.Heroes;
using Showcases.Mail;

namespace Showcases.Quests;

/// <summary>
/// The periodic-quest popup over the local backend: a new player signs in (the backend counts the sign-in), reads
/// the daily, weekly and monthly records and logs in on the device, which builds the periods' quest groups; the popup opens on the daily tab with its
/// six quests, and claiming the sign-in quest flies its 20 points to the bar, whose first chest then glows.
/// </summary>
public sealed class PeriodicQuestsShowcase : Showcase
{
    private const int kLookFrames = 120;
    private const int kSignInServerId = 101;
    private const int kSignInPoints = 20;

    public override string Name => "quests/periodic";

    public override string Description => "The periodic-quest popup over the local backend.";

    /// <summary>The sign-in and reads, then the claim, under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        ShowcaseBackdrop.Build("Periodic quests", "Quests");
        Step("sign in and read the periods", () => Pending = SignInAndRead());
        WaitUntil("the periods are read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the periods are read", () => Pending!.IsCompletedSuccessfully && GameService.DailyQuestResults is { dataReward.Count: > 0 });
        Step("log in on the device", () => UserQuest.Ins.UpdateLogin());
        WaitUntil("the periods' quest groups are held", static () => UserQuest.Ins.FindByGroup(PeriodicQuestNames.kMonthlyGroup).Count > 0);
        Step("log in today", () => CoreHandler.DoAction(GameActionIds.LoginDay(), 1));
        Step("open the periodic quests", () => MonthlyQuestPopup.Show());
        WaitUntil("the daily quests show", () => World.FindFirst<MonthlyQuestPopup>() is { Popup.IsVisible: true } && SignInQuest() is not null);
        Assert("only the sign-in quest can be claimed", () => World.FindAll<UIMonthlyQuest>()
            .Where(static view => view.IsActiveAndEnabled).All(static view => view.claimButton!.interactable == (view == SignInQuest())));
        Step("claim the sign-in quest", () =>
        {
            SignInQuest()!.claimButton!.Click();
            Pending = SignInQuest()!.Claiming;
        });
        WaitUntil("the claim is answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day holds the quest's points and its first chest can be claimed", () =>
            GameService.DailyQuestResults!.point == kSignInPoints
            && World.FindFirst<MonthlyQuestPopup>()!.rewardContainer!.SceneObject.GetChildren(true)
                .First(static box => box.ActiveSelf).GetComponent<UIMonthlyPointReward>()!.canClaimBox!.ActiveSelf);
        WaitFrames("look at the periodic quests", kLookFrames);
    }

    private static UIMonthlyQuest? SignInQuest() => World.FindAll<UIMonthlyQuest>()
        .FirstOrDefault(static view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == kSignInServerId);

    private static async Task SignInAndRead()
    {
        await ShowcasePlayer.LogInAsync();
        await GameService.GetListDailyQuest();
        await GameService.GetListWeeklyQuest();
        await GameService.GetListMonthlyQuest();
    }
}
