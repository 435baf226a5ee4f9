using Engine;
using Engine.Platform;
using game.liveops.quests;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.userdata;
using kolra.userdata.stats;
using Showcases.Heroes;

namespace Showcases.Quests;

/// <summary>
/// The quest store counting the day's quests behind the lobby's quests button: a new guest who has finished the
/// beginner quests signs in and plays three matches (counted on the device and on the backend); the periodic-quest
/// popup, opened by its lobby button, then offers the sign-in and the three-match quests to claim and nothing else,
/// and claiming both by their buttons puts their 40 points on the day's bar.
/// </summary>
public sealed class QuestStoreShowcase : FromLobbyShowcase
{
    public const int kSignInServerId = 101;
    public const int kMatchesServerId = 102;
    public const int kMatches = 3;
    public const int kPoints = 40;
    private const int kWaitFrames = 600;
    private const int kLookFrames = 90;

    private static readonly int[] s_claimable = [kSignInServerId, kMatchesServerId];

    public override string Name => "quests/store";

    public override string Description => "The day's quests counted as the player signs in and plays, claimed together from the lobby's quests button.";

    /// <summary>The claim under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("finish the beginner quests", FinishedBeginnerQuests.Apply);
        WaitUntil("the periods' quest groups are held", FinishedBeginnerQuests.PeriodsHeld, kWaitFrames);
        Step("play three matches", static () =>
        {
            LocalServiceSwitch.CountQuestGoal(UserStatIds.UserId, "matchPlayed", kMatches);
            CoreHandler.DoAction(GameActionIds.MatchPlayed(), kMatches);
        });
        TapNamed("open the periodic quests by the lobby's button", PeriodicQuestNames.kLobbyButtonName);
        WaitUntil("the day's quests show", () => World.FindFirst<MonthlyQuestPopup>() is { Popup.IsVisible: true } && Quest(kMatchesServerId) is not null, kWaitFrames);
        // The views take their counts from the store's answers, which may come frames after the popup shows.
        WaitUntil("only the sign-in and the three-match quests can be claimed", () => World.FindAll<UIMonthlyQuest>()
            .Where(static view => view.IsActiveAndEnabled)
            .All(static view => view.claimButton!.interactable == s_claimable.Contains(view.Quest?.Detail?.serverId ?? 0)), kWaitFrames);
        foreach (var serverId in s_claimable)
        {
            Tap($"claim quest {serverId}", () => Quest(serverId)?.claimButton);
            Step($"follow the claim of quest {serverId}", () => Pending = Quest(serverId)!.Claiming);
            WaitUntil($"the claim of quest {serverId} is answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        }
        Assert("the day holds both quests' points", static () => GameService.DailyQuestResults!.point == kPoints);
        WaitFrames("look at the claimed quests", kLookFrames);
    }

    private static UIMonthlyQuest? Quest(int serverId) => World.FindAll<UIMonthlyQuest>()
        .FirstOrDefault(view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == serverId);
}
