using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events.leaderboard;
using game_service;
using kolra;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss leaderboard page: the podium of the first three, the list of the places after them and the player's
/// own row. Its list loads the leaderboard whenever the page shows; a load is skipped while the last one is less than
/// 120 s old (on the engine's real-time clock) unless the world boss leaderboard is marked for refresh. With remote
/// player data off it logs an error and shows nothing.
/// </summary>
public sealed class WorldBossLeaderboard : BaseView
{
    public const string kViewName = "world-boss-leaderboard";
    public const string kShowEvent = "world-boss-leaderboard/show";
    public const string kShownEvent = "world-boss-leaderboard/shown";
    public const string kRemoteDataOffError = "WorldBossLeaderboard: remote player data is off, so the world boss leaderboard is not loaded.";

    /// <summary>Seconds a load stays fresh.</summary>
    public const int kCacheSeconds = 120;

    public SceneObject? top3Parent;
    public UIEventLeaderboardSlot? mySlot;
    public EventLeaderboardData? myRecord;
    public EventLeaderboardRecycleList? leaderboardList;
    public EventLeaderboardResult? leaderboard;
    public SceneObject? loadingPanel;
    public SceneObject? top3Panel;
    public SceneObject? leaderboardPanel;
    public List<EventLeaderboardData> seasonRecords = new();
    public bool firstLoad;
    public int myRank;
    public ulong lastTimeLoadLeader;

    private Task _loading = Task.CompletedTask;

    /// <summary>Sends the page's show event.</summary>
    public static void Show() => MessageBus.Current.Send(kShowEvent);

    protected override void OnShow()
    {
        base.OnShow();
        if (leaderboardList is not null)
        {
            leaderboardList.parent = this;
            leaderboardList.SceneObject.SetActive(true);
        }
        MessageBus.Current.Send(kShownEvent);
    }

    protected override void OnHide()
    {
        base.OnHide();
        leaderboardList?.SceneObject.SetActive(false);
    }

    /// <summary>Loads and shows the leaderboard unless it is fresh; a call during a load waits for that load.</summary>
    public Task GetLeaderboardAsync(bool isGetUser)
    {
        if (!_loading.IsCompleted)
        {
            return _loading;
        }
        return _loading = Load(isGetUser);
    }

    /// <summary>The seconds left of the limit since the last load, or 0 once the limit has passed.</summary>
    public double CheckTimeCache(int secondLimit)
    {
        var elapsed = (long)((NowTicks - lastTimeLoadLeader) / TimeSpan.TicksPerSecond);
        return elapsed > secondLimit ? 0 : secondLimit - elapsed;
    }

    public void GetUserRecord() => mySlot?.SetData(myRank, myRecord);

    /// <summary>The slots below the parent, in order, show the records with places 1, 2, 3, ...; a slot past the records shows its place alone.</summary>
    public static void UpdateTop3Player(SceneObject? parent, IReadOnlyList<EventLeaderboardData> records)
    {
        var slots = parent?.GetComponentsInChildren<UIEventLeaderboardSlot>(true) ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].SetData(i + 1, i < records.Count ? records[i] : null);
        }
    }

    private static ulong NowTicks => (ulong)(Time.RealtimePrecise * TimeSpan.TicksPerSecond);

    private async Task Load(bool isGetUser)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Log.Error(kRemoteDataOffError);
            firstLoad = true;
            leaderboardPanel?.SetActive(false);
            return;
        }
        if (!GameGlobals.WorldBossLeaderboardDirty && CheckTimeCache(kCacheSeconds) > 0)
        {
            return;
        }
        loadingPanel?.SetActive(true);
        top3Panel?.SetActive(false);
        leaderboardPanel?.SetActive(false);
        mySlot?.SceneObject.SetActive(false);
        seasonRecords.Clear();
        leaderboard = await GameService.GetTopWorldBoss(false);
        if (leaderboard.code == ResponseCode.SUCCESS && leaderboard.data is { Count: > 0 } data)
        {
            seasonRecords = [.. data];
            (myRecord, myRank) = WorldBossRecords.Own(leaderboard);
        }
        loadingPanel?.SetActive(false);
        top3Panel?.SetActive(true);
        leaderboardPanel?.SetActive(true);
        mySlot?.SceneObject.SetActive(true);
        if (seasonRecords.Count > 0)
        {
            if (isGetUser)
            {
                GetUserRecord();
            }
            UpdateTop3Player(top3Parent, seasonRecords);
            GameGlobals.WorldBossLeaderboardDirty = false;
        }
        leaderboardList?.SetData(seasonRecords);
        lastTimeLoadLeader = NowTicks;
    }
}
