using Backend.Contract;
using Engine;
using Engine.Platform;
using game.liveops.quests;
using game.lobby.coins;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.userdata;
using kolra.userdata.stats;
using Showcases.Heroes;

namespace Showcases.Quests;

/// <summary>
/// The earn-quest popup over the local backend, ending in its result: a new guest enters the lobby, plays three
/// matches and wins one (counted on the backend, whose day's quests the player claims there), and does the same on the
/// device; a press on the lobby's earn-quest button opens the popup, whose first group collects its three quests at once, so its box
/// can be opened. Opening it claims box 1 on the backend, which pays 200 gold, 50 of it as bonus, and the popup
/// gives way to the result, which reveals the gold line; collecting it flies the gold onto the lobby.
/// </summary>
public sealed class EarnQuestsShowcase : FromLobbyShowcase
{
    public const int kFirstGroup = 1101;
    public const int kLookFrames = 120;

    private static readonly int[] s_dayQuests = [101, 102, 103];

    public override string Name => "quests/earn";

    public override string Description => "The earn-quest popup from the lobby's button: a group's three quests collected, its box opened for 200 gold and the gold flown onto the lobby.";

    /// <summary>The sign-in and claims under way, or the box claim once it runs.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("play three matches and win one on the backend", () => Pending = PlayOnTheBackend());
        WaitUntil("the backend counted the matches", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day's quests are claimed on the backend", () => Pending!.IsCompletedSuccessfully);
        Step("play three matches and win one on the device", () =>
        {
            CoreHandler.DoAction(ActionDefinition.LoginDayAction(), 1);
            CoreHandler.DoAction(GameActionIds.MatchPlayed(), 3);
            CoreHandler.DoAction(GameActionIds.MatchOutcomeAction(), 1);
        });
        TapNamed("press the lobby's earn-quest button", EarnQuestButtonLook.kButtonName);
        WaitUntil("the earn popup shows", () => Popup() is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the first group collected its quests and its box can be opened", () =>
            UserQuest.Ins.FindGroup(kFirstGroup)!.point == 30 && FirstBox().button!.interactable);
        WaitFrames("look at the earn quests", kLookFrames);
        Step("open the first box", () =>
        {
            FirstBox().button!.Click();
            Pending = FirstGroup().Claiming;
        });
        WaitUntil("the result shows", () => World.FindFirst<DailyQuestRewardPopup>() is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the result shows the gold paid and its bonus", () => World.FindFirst<DailyQuestRewardPopup>()!.rewardControl is
            { IgcReward: 200, IgcBonus: 50, EcgcBonus: 0 });
        WaitUntil("the gold line is revealed", () => World.FindFirst<DailyQuestRewardPopup>()!.rewardControl!.igcResult!.SceneObject.ActiveSelf, 300);
        WaitFrames("look at the result", kLookFrames);
        TapNamed("collect the result", DailyQuestRewardPopupLook.kCollect);
        WaitUntil("the gold flies onto the lobby", () => World.FindFirst<CoinsAnimationManager>()!.Items.Any(static coin => coin.SceneObject.ActiveSelf), 60);
        WaitFrames("watch the gold fly", 30);
    }

    private static DailyQuestPopup? Popup() => World.FindFirst<DailyQuestPopup>();

    private static UIDailyQuestGroup FirstGroup() => World.FindAll<UIDailyQuestGroup>().First(static group => group.questID == 1);

    private static UIQuestPointReward FirstBox() => FirstGroup().uiQuestPointReward!;

    private static async Task PlayOnTheBackend()
    {
        LocalServiceSwitch.CountQuestGoal(UserStatIds.UserId, "matchPlayed", 3);
        LocalServiceSwitch.CountQuestGoal(UserStatIds.UserId, "matchWon", 1);
        foreach (var quest in s_dayQuests)
        {
            var claim = await GameService.ClaimPointDailyQuestByID(quest);
            if (claim.code != ResponseCode.SUCCESS)
            {
                throw new InvalidOperationException($"The backend refused the day's quest {quest}: {claim.code}");
            }
        }
    }
}
