using Engine;
using Engine.Platform;
using game.battle.modes.worldboss;
using game.liveops.events;
using game.liveops.events.leaderboard;
using game.lobby.view;
using game_service;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The event's ranking on the lobby's event page: twenty made-up players with world boss best scores join the
/// backend, a new guest enters the lobby while the event runs, opens the event page by its tab and its ranking by the
/// banner's button; the board loads the backend's best scores: the first three on the podium, the places from the
/// fourth on in the list, and the guest's own row without a place; the rank rewards open by their button.
/// </summary>
public sealed class EventRankingShowcase : FromLobbyShowcase
{
    public const int kPlayers = 20;
    private const int kSeed = 126;
    private const int kLookFrames = 60;

    public override string Name => "events/ranking";

    public override string Description => "The event page's ranking: the backend's world boss best scores on the podium and in the list, the own row and the rank rewards.";

    private static WorldBossLeaderboard? Board => World.FindFirst<EventPageSections>()?.ranking?.GetComponentInChildren<WorldBossLeaderboard>();

    private static EventLeaderboardRewardInfoPopup? Rewards => World.FindFirst<EventLeaderboardRewardInfoPopup>();

    public override void Build(Scene scene)
    {
        Step($"{kPlayers} players with world boss scores join the backend", static () => LocalServiceSwitch.SeedRankedPlayers(kPlayers, kSeed));
        EnterLobbyAsGuest();
        WaitUntil("the event is read", static () => GameService.EventOnlineData is { activeEvent: true }, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the event page by its tab", LobbyNames.kEventTab);
        WaitUntil("the event page shows", static () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kEventTab && !LobbyView.Ins.pages.smoothMoving);
        TapNamed("open the event's ranking", EventPageLook.kRankingButton);
        WaitUntil("the board has loaded the backend's best scores", static () => Board is { IsActiveAndEnabled: true } board
            && board.leaderboardList!.Loading is { IsCompleted: true } && board.seasonRecords.Count == kPlayers, HeroCollectionShowcase.kAnswerFrames);
        Assert("the podium shows the three best scores, highest first", static () =>
            Podium.Select(static slot => slot.Record?.score ?? -1).SequenceEqual(Board!.seasonRecords.Take(3).Select(static record => record.score))
            && Board.seasonRecords.Select(static record => record.score).SequenceEqual(Board.seasonRecords.Select(static record => record.score).OrderDescending()));
        Assert("the list holds the places from the fourth on, the first of them place 4", static () =>
            Board!.leaderboardList!.GetCellCount(Board.leaderboardList.list!) == kPlayers - 3
            && Board.leaderboardList.list!.SceneObject.GetComponentsInChildren<UIEventLeaderboardSlot>().Any(static slot => slot.Rank == EventLeaderboardRecycleList.kFirstRank));
        Assert("the guest's own row shows no place", static () => Board!.mySlot is { Rank: 0 } own && own.rankText!.text == UIEventLeaderboardSlot.kUnrankedText);
        WaitFrames("look at the ranking", kLookFrames);
        TapNamed("open the rank rewards", EventRankingSectionLook.kRewardsButton);
        WaitUntil("the rank rewards show", static () => Rewards is { Popup.IsVisible: true, Rank: 0 }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("read the rank rewards", kLookFrames);
    }

    private static IEnumerable<UIEventLeaderboardSlot> Podium => Board!.top3Parent!.GetComponentsInChildren<UIEventLeaderboardSlot>(true);
}
