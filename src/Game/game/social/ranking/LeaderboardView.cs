using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.competition;
using game.core;
using game.liveops.rewards.daily;
using game.liveops.rewards.season;
using game.lobby.tooltips;
using game_service;
using game_service.records;
using kolra;
using kolra.meta.progress;
using kolra.ui.popups;
using kolra.ui.widgets;
using kolra.userdata.stats;

namespace game.social.ranking;

/// <summary>
/// The lobby's PvP ranking screen: the running season's podium and list (pages of 100 rows), the last season's
/// podium and list, the player's own row, the season label with the countdown to the next season, the daily reward
/// panel and the season reward and rank tooltip buttons. A load of the running season is skipped while the last one
/// is less than 120 s old on the engine's real-time clock, unless the board is marked dirty; a load asked while one
/// runs joins it. A load in which any page fails keeps the rows shown before and leaves the board dirty, so the next
/// load tries again.
/// </summary>
public sealed class LeaderboardView : BaseView
{
    public const string kViewName = "ranking-leaderboard";
    public const string kShowEvent = "ranking-leaderboard/show";
    public const string kShownEvent = "ranking-leaderboard/shown";
    public const string kRemoteDataOffError = "LeaderboardView: remote player data is off, so the PvP leaderboard is not loaded.";
    public const string kSeasonParam = "season";
    public const string kSeasonPrefix = "Season ";

    /// <summary>Rows of one page of the running season.</summary>
    public const int kPageRows = 100;

    /// <summary>Seconds a load of the running season stays fresh.</summary>
    public const int kCacheSeconds = 120;

    public SceneObject? top3Parent;
    public SceneObject? lastTop3Parent;
    public UILeaderboardSlot? mySlot;
    public TextLabel? seasonText;
    public UICountDownTime? seasonCountDownt;
    public UIPVPLeaderboardOSA? leaderboardOSA;
    public UIPVPLeaderboardOSA? lastleaderboardOSA;
    public SceneObject? loadingPanel;
    public SceneObject? leaderboardPanel;
    public SceneObject? lastLeaderboardPanel;
    public LeaderboardDailyReward? dailyReward;
    public Transform? tooltipBtn;

    /// <summary>The player's own row of last season's board, or none.</summary>
    public LeaderboardSlotManager? lastMySlot;

    /// <summary>The score boards of the leaderboard web service and the game service, behind the screen's third tab; or none.</summary>
    public ScoreBoardsPanel? scoreBoards;

    public int page;
    public int limit;
    public List<LeaderboardResultData> seasonRecords = new();
    public GetLeaderboarUserData? myRecord;
    public int myRank;
    public ulong lastTimeLoadLeader;
    public LeaderboardResult? leaderboard;

    private LocalizedText? _seasonParam;
    private bool _seasonParamLooked;
    private Task _loading = Task.CompletedTask;
    private Task _ownRow = Task.CompletedTask;

    /// <summary>The localization-parameter component of the season label, looked up the first time and kept.</summary>
    public LocalizedText? SeasonParam
    {
        get
        {
            if (!_seasonParamLooked)
            {
                _seasonParam = seasonText?.GetComponent<LocalizedText>();
                _seasonParamLooked = true;
            }
            return _seasonParam;
        }
    }

    /// <summary>The last fetch of the own row, or a finished task.</summary>
    public Task OwnRow => _ownRow;

    /// <summary>Opens the screen, building it in the default look the first time in the world, and gives it back.</summary>
    public static LeaderboardView Show()
    {
        var built = World.CurrentState<Built>();
        if (!built.view.IsAlive())
        {
            built.view = LeaderboardViewLook.Build();
        }
        MessageBus.Current.Send(kShowEvent);
        return built.view!;
    }

    protected override void Awake()
    {
        base.Awake();
        (page, limit) = (1, kPageRows);
    }

    protected override void OnEnable() => ShowSeason();

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var list in new[] { leaderboardOSA, lastleaderboardOSA })
        {
            if (list is not null)
            {
                list.parent = this;
            }
        }
        MessageBus.Current.Send(kShownEvent);
        dailyReward?.SceneObject.SetActive(GameService.DailyIGCRewardData is not null);
    }

    /// <summary>The season number (the backend's finished seasons + 1) on the label, and the countdown to the next season.</summary>
    public void ShowSeason()
    {
        var season = (GameService.ConfigData?.currentSeason ?? 0) + 1;
        if (SeasonParam is { } parameter)
        {
            parameter.SetParameter(kSeasonParam, season);
        }
        else if (seasonText is not null)
        {
            seasonText.text = kSeasonPrefix + season.ToString(CultureInfo.InvariantCulture);
        }
        var seconds = UserArena.Ins.LastSeconds;
        if (seconds > 0)
        {
            seasonCountDownt?.StartWithDuration((float)seconds);
        }
    }

    /// <summary>Loads the running season unless it is fresh; a call during a load waits for that load.</summary>
    public Task GetLeaderboardAsync(bool isGetUser)
    {
        if (!_loading.IsCompleted)
        {
            return _loading;
        }
        return _loading = LoadRunningSeason(isGetUser);
    }

    /// <summary>
    /// Fetches last season's board unless it has rows already, and fills the last season's podium; the own row shows
    /// the player's place on that board, or the player unranked when the board does not hold the player.
    /// </summary>
    public async Task GetLastLeaderboardAsync()
    {
        if (GameGlobals.LastSeasonLeaderboard.Count == 0)
        {
            loadingPanel?.SetActive(true);
            await GameGlobals.GetListLastLeaderboard();
            UpdateTop3Player(lastTop3Parent, GameGlobals.LastSeasonLeaderboard);
            loadingPanel?.SetActive(false);
        }
        var place = GameGlobals.LastSeasonLeaderboard.FindIndex(static row => row.userID == UserStatIds.UserId);
        lastMySlot?.SetupRankSlot(place + 1, place < 0 ? null : GameGlobals.LastSeasonLeaderboard[place]);
    }

    /// <summary>Fetches the own row without waiting for it: the player's rank and points, or unranked when the fetch fails.</summary>
    public void GetUserRecord() => _ownRow = FetchOwnRow();

    /// <summary>The whole seconds left of the limit since the last load, or 0 once more than the limit has passed.</summary>
    public double CheckTimeCache(double secondLimit)
    {
        var elapsed = (NowTicks - lastTimeLoadLeader) / TimeSpan.TicksPerSecond;
        return elapsed <= secondLimit ? secondLimit - elapsed : 0;
    }

    /// <summary>The slots under the parent, in order, show the records with places 1, 2, 3; a slot past the records shows its place alone.</summary>
    public static void UpdateTop3Player(SceneObject? parent, IReadOnlyList<LeaderboardResultData> records)
    {
        var slots = parent?.GetComponentsInChildren<UILeaderboardSlot>(true) ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].SetData(i + 1, i < records.Count ? records[i] : null);
        }
    }

    public void ShowSeasonReward() => SeasonRewardNewPopup.Show(myRank);

    /// <summary>The season prize table, with the player's place in the running season.</summary>
    public void ShowSeasonPrizes() => SeasonRewardPopup.Show(myRank);

    public void ShowRankTooltip()
    {
        if (tooltipBtn is not null)
        {
            CGCTooltip.Show(tooltipBtn);
        }
    }

    private sealed class Built
    {
        public LeaderboardView? view;
    }

    private static ulong NowTicks => (ulong)(Time.RealtimePrecise * TimeSpan.TicksPerSecond);

    private async Task LoadRunningSeason(bool isGetUser)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Log.Error(kRemoteDataOffError);
            leaderboardPanel?.SetActive(false);
            return;
        }
        if (!GameGlobals.PvpLeaderboardDirty && CheckTimeCache(kCacheSeconds) > 0)
        {
            return;
        }
        loadingPanel?.SetActive(true);
        var rows = new List<LeaderboardResultData>();
        var failed = false;
        for (var number = 1; number <= page; number++)
        {
            leaderboard = await GameService.GetLeaderboard(number, limit);
            if (leaderboard is { code: ResponseCode.SUCCESS, data.docs: { } docs })
            {
                rows.AddRange(docs);
            }
            else
            {
                failed = true;
            }
        }
        loadingPanel?.SetActive(false);
        lastTimeLoadLeader = NowTicks;
        if (failed || rows.Count == 0)
        {
            GameGlobals.PvpLeaderboardDirty = true;
            return;
        }
        seasonRecords.Clear();
        seasonRecords.AddRange(rows);
        if (isGetUser)
        {
            GetUserRecord();
        }
        UpdateTop3Player(top3Parent, seasonRecords);
        GameGlobals.PvpLeaderboardDirty = false;
    }

    private async Task FetchOwnRow()
    {
        var record = await GameService.GetUserRank(UserStatIds.UserId);
        if (record is { code: ResponseCode.SUCCESS, data: { } data })
        {
            mySlot?.SetData(data.rank, data.user);
            (myRecord, myRank) = (record, data.rank);
        }
        else
        {
            mySlot?.SetData(0, null);
            (myRecord, myRank) = (null, 0);
        }
        leaderboardOSA?.UpdateOwnRow();
    }
}
