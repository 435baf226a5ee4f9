using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service;
using game_service.records;
using kolra.userdata.stats;
using kolra.util;

namespace game.social.ranking;

/// <summary>
/// Collects the board rows around the player's rank before and after a match into one list sorted by rank: the page
/// of each rank (pages of 100 rows), one fetch when both lie on the same page. The list is not cleared between runs;
/// a failed rank read forgets both records. Nothing presents the rows it collects.
/// </summary>
public sealed class EndGameRankUpdate : Component
{
    public const int kPageRows = LeaderboardView.kPageRows;

    public RectTransform? rankUpdateSlotTrans;
    public RectTransform? userRankSlotTrans;
    public GetLeaderboarUserData? pastRecord;
    public GetLeaderboarUserData? newRecord;
    public List<LeaderboardUserData> leaderboardList = new();

    /// <summary>The page holding the rank, counted from 1.</summary>
    public static int PageOf(int rank) => (rank + kPageRows - 1) / kPageRows;

    /// <summary>Reads the player's rank as the past one, or as the new one and then collects the rows around both.</summary>
    public async Task GetUserRank(bool isPastRank)
    {
        var result = await GameService.GetUserRank(UserStatIds.UserId);
        if (result is not { code: ResponseCode.SUCCESS })
        {
            ResetSavedRecord();
            return;
        }
        if (isPastRank)
        {
            pastRecord = result;
            return;
        }
        newRecord = result;
        await PrepareSetup();
    }

    public Task PrepareSetup() => GetPageLeaderboard();

    /// <summary>Fetches the page of the past rank and the page of the new one (once when they are the same) and adds their rows, sorted by rank.</summary>
    public async Task GetPageLeaderboard()
    {
        if (newRecord?.data is not { } now)
        {
            return;
        }
        var pages = new List<int>();
        if (pastRecord?.data is { } past && PageOf(past.rank) != PageOf(now.rank))
        {
            pages.Add(PageOf(past.rank));
        }
        pages.Add(PageOf(now.rank));
        foreach (var page in pages)
        {
            var result = await GameService.GetLeaderboard(page, kPageRows);
            if (result is { code: ResponseCode.SUCCESS, data.docs: { } docs })
            {
                leaderboardList.AddRange(docs.Select((row, i) => new LeaderboardUserData { rank = (page - 1) * kPageRows + i + 1, user = row }));
            }
        }
        leaderboardList.SortBy(static row => row.rank);
    }

    public void ResetSavedRecord() => (pastRecord, newRecord) = (null, null);
}
