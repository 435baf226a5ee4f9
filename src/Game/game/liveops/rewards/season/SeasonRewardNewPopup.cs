using Backend.Contract.Records;
using Engine.UI;
using game.liveops.events.leaderboard;
using game_service;
using game_service.records;

namespace game.liveops.rewards.season;

/// <summary>
/// The season leaderboard's rank rewards from the backend (<see cref="GameService.LeaderboardRewards"/>), shown in
/// the rows, templates and highlight of the event leaderboard's reward popup.
/// </summary>
public sealed class SeasonRewardNewPopup : EventLeaderboardRewardInfoPopup
{
    public new const string kPopupName = "rewards/season-rank-rewards";

    /// <summary>Shows the popup through the queue for the player's place (0 when the player is not ranked).</summary>
    public static new SeasonRewardNewPopup? Show(int myRank)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EventLeaderboardRewardInfoPopupLook.Register<SeasonRewardNewPopup>(kPopupName);
        }
        return ShowWithParams<SeasonRewardNewPopup>(kPopupName, myRank);
    }

    protected override List<LeaderboardRewardData>? Brackets => GameService.LeaderboardRewards;
}
