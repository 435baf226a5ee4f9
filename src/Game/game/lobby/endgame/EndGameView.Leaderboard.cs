using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.competition;
using game.core;
using game.lobby.popups;
using game.social.ranking;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.endgame;

public sealed partial class EndGameView
{
    /// <summary>Rows of one leaderboard page read.</summary>
    public const int kPageSize = 100;

    /// <summary>Places below the new rank the climb of a player without a rank starts at.</summary>
    public const int kUnrankedClimb = 50;

    /// <summary>The most places a climb shows.</summary>
    public const int kLongestClimb = 100;

    /// <summary>Notified after the event-token counts were read again.</summary>
    public const string kTokenCountScope = "event-token.count";

    public int limit;
    public int myRank;
    public GetLeaderboarUserData? myRecord;
    public GetLeaderboarUserData? prevRank;
    public bool isUnranked;
    public int rpDiff;
    public List<LeaderboardResultData> seasonRecords = new();
    public LeaderboardResult? leaderboard;
    public Vector2 defaultMySlotPosition;
    public SceneObject? leaderboardObject;
    public SceneObject? leaderboardPanel;
    public SceneObject? topDecor;
    public SceneObject? top3Parent;
    public Animator? leaderboardAnim;
    public EndGamePVPLeaderboardList? leaderboardList;
    public UILeaderboardSlot? mySlot;
    public UILeaderboardSlot? mySlot1st;
    public UILeaderboardSlot? mySlot2nd;
    public UILeaderboardSlot? mySlot3rd;
    public UILeaderboardSlot? top1st;
    public UILeaderboardSlot? top2nd;
    public UILeaderboardSlot? top3rd;
    public Button? closeLeaderboardButton;
    public EndGameRankRows? rankRows;

    /// <summary>The own row shown for the place; none before the climb filled it.</summary>
    public UILeaderboardSlot? ShownOwnSlot { get; private set; }

    /// <summary>
    /// Reads the rank after the match and the leaderboard pages the climb crosses (at most two), from the new rank up
    /// to where the climb starts: 50 places below for a player without a rank, at most 100 places below otherwise.
    /// When a page was read the own row and the podium fill. A failed rank read shows the panel without a climb.
    /// </summary>
    public async Task GetLeaderboardAsync(bool isGetUser)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Log.Error(kRemoteDataOffError);
            leaderboardPanel?.SetActive(false);
            return;
        }
        var ownSlots = leaderboardList?.mySlotContainer?.SceneObject;
        top3Parent?.SetActive(false);
        leaderboardPanel?.SetActive(false);
        ownSlots?.SetActive(false);
        seasonRecords.Clear();
        var loading = LoadingPopup.Show();
        var record = await GameService.GetUserRank(UserStatIds.UserId);
        if (record is { code: ResponseCode.SUCCESS, data: { } now })
        {
            if (isUnranked)
            {
                prevRank = Copy(record, now.rank + kUnrankedClimb);
            }
            else if (prevRank!.data!.rank - now.rank > kLongestClimb)
            {
                prevRank = Copy(record, now.rank + kLongestClimb);
            }
            (myRecord, myRank) = (record, now.rank);
            for (var page = myRank / kPageSize; page <= prevRank!.data!.rank / kPageSize; page++)
            {
                leaderboard = await GameService.GetLeaderboard(page + 1, limit);
                if (leaderboard is { code: ResponseCode.SUCCESS, data.docs: { Count: > 0 } docs })
                {
                    seasonRecords.AddRange(docs);
                }
            }
        }
        else
        {
            myRank = -1;
        }
        loading.Hide();
        if (seasonRecords.Count > 0)
        {
            if (isGetUser)
            {
                GetUserRecord();
            }
            UpdateTop3Player(top3Parent, seasonRecords);
            GameGlobals.PvpLeaderboardDirty = false;
        }
        if (leaderboardAnim is not null)
        {
            leaderboardAnim.Enabled = true;
        }
        topDecor?.SetActive(true);
        leaderboardPanel?.SetActive(true);
        ownSlots?.SetActive(true);
    }

    /// <summary>Exactly one own row shows: the podium rows for places 1 to 3, else the plain one, with the player's record.</summary>
    public void GetUserRecord()
    {
        ShownOwnSlot = myRank switch
        {
            1 => mySlot1st,
            2 => mySlot2nd,
            3 => mySlot3rd,
            _ => mySlot,
        };
        foreach (var slot in new[] { mySlot, mySlot1st, mySlot2nd, mySlot3rd })
        {
            slot?.SceneObject.SetActive(slot == ShownOwnSlot);
        }
        ShownOwnSlot?.SetData(myRank, myRecord?.data?.user);
    }

    /// <summary>
    /// A player placed below the fourth sees a list of five rows and no podium; a player in the first four sees the
    /// podium with the first three records over a list of two rows; a negative place changes nothing.
    /// </summary>
    public void UpdateTop3Player(SceneObject? parent, IReadOnlyList<LeaderboardResultData> records)
    {
        if (myRank > 4)
        {
            leaderboardList?.SizeContent(5);
            return;
        }
        if (myRank < 0)
        {
            return;
        }
        parent?.SetActive(true);
        leaderboardList?.SizeContent(2);
        var podium = parent?.GetComponentsInChildren<UILeaderboardSlot>(includeInactive: true) ?? [];
        for (var i = 0; i < podium.Count; i++)
        {
            podium[i].SetData(i + 1, i < records.Count ? records[i] : null);
        }
    }

    /// <summary>Closes the leaderboard: the row holding the player is drawn fully opaque, the overlay hides and continue shows.</summary>
    public void CloseLeaderboard()
    {
        leaderboardAnim?.ResetTrigger(kLeaderboardTrigger);
        if (leaderboardList?.mySlotContainer is { } container)
        {
            container.anchoredPosition = defaultMySlotPosition;
        }
        if (leaderboardObject is { ActiveSelf: true })
        {
            var slot = myRank switch
            {
                0 => null,
                1 => top1st,
                2 => top2nd,
                3 => top3rd,
                _ => leaderboardList?.Slot(0),
            };
            slot?.SetAlpha(1);
        }
        leaderboardObject?.SetActive(false);
        continueButton?.SceneObject.SetActive(true);
        GameGlobals.PvpLeaderboardDirty = true;
    }

    private static GetLeaderboarUserData Copy(GetLeaderboarUserData record, int rank) => new()
    {
        code = record.code,
        data = new LeaderboardUserData { rank = rank, user = record.data?.user },
    };
}
