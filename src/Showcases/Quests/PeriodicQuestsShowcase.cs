using Engine;
using game.liveops.quests;
using game_service;
using kolra.meta.quests;
using Showcases.Heroes;

namespace Showcases.Quests;

/// <summary>
/// The periodic-quest popup of a new guest who has finished the beginner quests, opened from the lobby by its quests
/// button: the popup opens on the daily tab with its six quests, where only the sign-in quest can be claimed, and
/// claiming it by its button flies its 20 points to the bar, whose first chest then glows.
/// </summary>
public sealed class PeriodicQuestsShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 120;
    private const int kSignInServerId = 101;
    private const int kSignInPoints = 20;

    public override string Name => "quests/periodic";

    public override string Description => "The daily quests from the lobby's quests button: the sign-in quest claimed and its points lighting the first chest.";

    /// <summary>The claim under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("finish the beginner quests", FinishedBeginnerQuests.Apply);
        WaitUntil("the periods' quest groups are held", FinishedBeginnerQuests.PeriodsHeld, kWaitFrames);
        TapNamed("open the periodic quests by the lobby's button", PeriodicQuestNames.kLobbyButtonName);
        WaitUntil("the daily quests show", () => World.FindFirst<MonthlyQuestPopup>() is { Popup.IsVisible: true } && SignInQuest() is not null, kWaitFrames);
        Assert("only the sign-in quest can be claimed", () => World.FindAll<UIMonthlyQuest>()
            .Where(static view => view.IsActiveAndEnabled).All(static view => view.claimButton!.interactable == (view == SignInQuest())));
        Tap("claim the sign-in quest", static () => SignInQuest()?.claimButton);
        Step("follow the claim", () => Pending = SignInQuest()!.Claiming);
        WaitUntil("the claim is answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day holds the quest's points and its first chest can be claimed", () =>
            GameService.DailyQuestResults!.point == kSignInPoints
            && World.FindFirst<MonthlyQuestPopup>()!.rewardContainer!.SceneObject.GetChildren(true)
                .First(static box => box.ActiveSelf).GetComponent<UIMonthlyPointReward>()!.canClaimBox!.ActiveSelf);
        WaitFrames("look at the periodic quests", kLookFrames);
    }

    private static UIMonthlyQuest? SignInQuest() => World.FindAll<UIMonthlyQuest>()
        .FirstOrDefault(static view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == kSignInServerId);
}
