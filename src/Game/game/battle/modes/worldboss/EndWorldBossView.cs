using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud;
using game.competition;
using game.core;
using game.liveops.events.leaderboard;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The end view of a world boss run: the rounds started and the score. At its show the run is reported to the backend
/// (the score divided by 100, with the deck in use); a report that fails in transport is tried again 2 s of real time
/// later, up to three tries, after which the view says the score was not sent and offers a retry; a refused report
/// leaves the starting text. An accepted report counts the score up from 0 in 0.5 s. The first press of continue
/// opens the leaderboard when the run lifts the player past the next place or onto the held leaderboard, else goes
/// back to the lobby; a later press always goes back. The way back fetches the world boss record again, tells the
/// lobby panel, marks the world boss leaderboard for refresh, empties the object pools, shows the lobby at its world boss
/// page and runs the continuation of the scene that played the run (<see cref="BaseEndGameView.OnContinue"/>).
/// </summary>
public sealed class EndWorldBossView : BaseEndGameView
{
    public const string kPopupName = "world-boss/end";
    public const string kStartingScoreText = "...";
    public const string kNotSentText = "Score not sent";
    public const string kShowTrigger = "Show";
    public const string kRemoteDataOffError = "EndWorldBossView: remote player data is off, so the world boss leaderboard is not loaded.";

    /// <summary>How often a report that fails in transport is sent, and the real-time seconds between two sends.</summary>
    public const int kReportTries = 3;
    public const float kRetrySeconds = 2;

    /// <summary>Seconds the score counts up.</summary>
    public const float kCountUpSeconds = 0.5f;

    public TextLabel? roundTxt;
    public TextLabel? scoreTxt;
    public SceneObject? leaderboardObject;
    public UIEventLeaderboardSlot? mySlot;
    public UIEventLeaderboardSlot? mySlot1st;
    public UIEventLeaderboardSlot? mySlot2nd;
    public UIEventLeaderboardSlot? mySlot3rd;
    public UIEventLeaderboardSlot? top1st;
    public UIEventLeaderboardSlot? top2nd;
    public UIEventLeaderboardSlot? top3rd;
    public EndGameLeaderboardList? leaderboardList;
    public SceneObject? leaderboardPanel;
    public SceneObject? topDecor;
    public SceneObject? scrollerHeight;
    public SceneObject? contentsHeight;
    public Animator? leaderboardAnim;
    public EventLeaderboardData? myRecord;
    public EventLeaderboardResult? leaderboard;
    public List<EventLeaderboardData> seasonRecords = new();
    public SceneObject? top3Parent;
    public int myRank;
    public Vector2 defaultMySlotPosition;
    public int state;
    public Button? retryButton;
    public Button? closeLeaderboardButton;

    private LateExecutor? _executor;
    private Tween? _countUp;
    private Task _loading = Task.CompletedTask;
    private Task? _back;

    /// <summary>The report under way, or the last one.</summary>
    public Task Reported { get; private set; } = Task.CompletedTask;

    /// <summary>The way back under way; none before continue led back.</summary>
    public Task? Back => _back;

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndWorldBossView? Ins
    {
        get => State.shown;
        private set => State.shown = value;
    }

    /// <summary>Rounds started in the run shown, in the current world.</summary>
    public static int round
    {
        get => State.round;
        private set => State.round = value;
    }

    /// <summary>The score of the run shown, in the current world.</summary>
    public static long score
    {
        get => State.score;
        private set => State.score = value;
    }

    /// <summary>The run's points as the backend counts them: the score divided by 100.</summary>
    public static int ScorePoints => (int)Math.Min(score / 100, int.MaxValue);

    private LateExecutor executor => _executor ??= new LateExecutor(this);

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Keeps the rounds and the score and shows the view at once (registering its look on first use).</summary>
    public static EndWorldBossView Show(int rounds, long runScore)
    {
        round = rounds;
        score = runScore;
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndWorldBossViewLook.Register();
        }
        return Ins = BasePopup.Show<EndWorldBossView>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    protected override void Awake()
    {
        base.Awake();
        leaderboardObject?.SetActive(false);
        if (leaderboardList is not null)
        {
            leaderboardList.parent = this;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (retryButton is not null)
        {
            retryButton.Clicked += RetryReport;
        }
        if (closeLeaderboardButton is not null)
        {
            closeLeaderboardButton.Clicked += CloseLeaderboard;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (leaderboardList is not null)
        {
            leaderboardList.parent = this;
            defaultMySlotPosition = leaderboardList.mySlotContainer?.anchoredPosition ?? Vector2.Zero;
        }
        state = 0;
        if (roundTxt is not null)
        {
            roundTxt.text = HudTexts.Number(round);
        }
        retryButton?.SceneObject.SetActive(false);
        Reported = Report();
    }

    protected override void OnContinued() => Ins = null;

    /// <summary>The first press opens the leaderboard when the run climbs, else goes back; a later press goes back.</summary>
    public override void Continue()
    {
        if (state != 0)
        {
            BackToLobby();
            return;
        }
        var held = GameService.EventLeaderboardData;
        var list = held?.data ?? [];
        var mine = WorldBossRecords.Mine(held);
        if (mine == 0)
        {
            BackToLobby();
            state += 1;
            return;
        }
        long threshold;
        long candidate;
        if (mine > 0)
        {
            threshold = list[mine - 1].score;
            candidate = (long)list[mine].score + ScorePoints;
        }
        else
        {
            threshold = list.Count > 0 ? list[^1].score : 0;
            candidate = ScorePoints;
        }
        if (threshold < candidate)
        {
            topDecor?.SetActive(false);
            if (leaderboardAnim is not null)
            {
                leaderboardAnim.Enabled = false;
            }
            leaderboardObject?.SetActive(true);
        }
        else
        {
            BackToLobby();
        }
        state += 1;
    }

    /// <summary>Goes back to the lobby once; a press while the way back runs waits for it.</summary>
    public Task BackToLobby() => _back is { IsCompleted: false } running ? running : _back = BackToLobbyAsync();

    /// <summary>Sends the report again after it was not sent.</summary>
    public void RetryReport()
    {
        if (!Reported.IsCompleted)
        {
            return;
        }
        retryButton?.SceneObject.SetActive(false);
        Reported = Report();
    }

    /// <summary>Loads and shows the leaderboard; a call during a load waits for that load.</summary>
    public Task GetLeaderboardAsync(bool isGetUser)
    {
        if (!_loading.IsCompleted)
        {
            return _loading;
        }
        return _loading = Load(isGetUser);
    }

    /// <summary>The own row of the place shows (the podium rows for places 1 to 3, else the plain one) with the player's record.</summary>
    public void GetUserRecord()
    {
        var shown = myRank switch
        {
            1 => mySlot1st,
            2 => mySlot2nd,
            3 => mySlot3rd,
            _ => mySlot,
        };
        foreach (var slot in new[] { mySlot, mySlot1st, mySlot2nd, mySlot3rd })
        {
            slot?.SceneObject.SetActive(slot == shown);
        }
        shown?.SetData(myRank, myRecord);
    }

    /// <summary>
    /// For a player placed below the fifth, the content area is sized for five rows; for a player in the first five,
    /// the podium shows the first three records and the content area is sized for two rows; an unplaced player
    /// changes nothing.
    /// </summary>
    public void UpdateTop3Player(SceneObject? parent, IReadOnlyList<EventLeaderboardData> records)
    {
        var top = leaderboard?.topUser ?? -1;
        if (top > 4)
        {
            leaderboardList?.SizeContent(5);
            return;
        }
        if (top < 0)
        {
            return;
        }
        parent?.SetActive(true);
        leaderboardList?.SizeContent(2);
        WorldBossLeaderboard.UpdateTop3Player(parent, records);
    }

    /// <summary>Closes the leaderboard overlay: the row that holds the player is drawn fully opaque and the overlay hides.</summary>
    public void CloseLeaderboard()
    {
        leaderboardAnim?.ResetTrigger(kShowTrigger);
        if (leaderboardList?.mySlotContainer is { } container)
        {
            container.anchoredPosition = defaultMySlotPosition;
        }
        if (leaderboardObject is not { ActiveSelf: true })
        {
            return;
        }
        var top = leaderboard?.topUser ?? -1;
        var slot = top is >= 0 and <= 4
            ? myRank switch
            {
                1 => top1st,
                2 => top2nd,
                3 => top3rd,
                4 or 5 => leaderboardList?.Slot(myRank - 4),
                _ => null,
            }
            : leaderboardList?.Slot(0);
        slot?.SetAlpha(1);
        leaderboardObject.SetActive(false);
    }

    private async Task Report()
    {
        if (scoreTxt is not null)
        {
            scoreTxt.text = kStartingScoreText;
        }
        var points = ScorePoints;
        for (var attempt = 1; ; attempt++)
        {
            var answer = await GameService.OnEndWorldBoss(points, UserSaveData.Ins.UsingDeck);
            if (answer.code == ResponseCode.SUCCESS)
            {
                executor.RunAfterFrames(1, () => CountUp(points));
                return;
            }
            if (answer.code is not (ResponseCode.CONNECTION_ERROR or ResponseCode.UNKNOWN_ERROR))
            {
                return;
            }
            if (attempt == kReportTries)
            {
                if (scoreTxt is not null)
                {
                    scoreTxt.text = kNotSentText;
                }
                retryButton?.SceneObject.SetActive(true);
                return;
            }
            await Tweens.Delay(kRetrySeconds);
        }
    }

    private void CountUp(int points)
    {
        _countUp?.Kill();
        _countUp = Tweens.Float(0, points, kCountUpSeconds, value =>
        {
            if (scoreTxt is not null)
            {
                scoreTxt.text = HudTexts.Number((long)value);
            }
        }).SetIgnoreTimeScale();
    }

    private async Task Load(bool isGetUser)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Log.Error(kRemoteDataOffError);
            leaderboardPanel?.SetActive(false);
            return;
        }
        var loading = LoadingPopup.Show();
        var ownSlots = leaderboardList?.mySlotContainer?.SceneObject;
        top3Parent?.SetActive(false);
        leaderboardPanel?.SetActive(false);
        ownSlots?.SetActive(false);
        seasonRecords.Clear();
        leaderboard = await GameService.GetTopWorldBoss(false);
        loading.Hide();
        if (leaderboard.code == ResponseCode.SUCCESS && leaderboard.data is { Count: > 0 } data)
        {
            seasonRecords = [.. data];
            myRecord = WorldBossRecords.Mine(leaderboard) is var mine and >= 0 ? data[mine] : null;
            myRank = leaderboard.topUser + 1;
        }
        if (seasonRecords.Count > 0)
        {
            if (isGetUser)
            {
                GetUserRecord();
            }
            UpdateTop3Player(top3Parent, seasonRecords);
            GameGlobals.WorldBossLeaderboardDirty = false;
        }
        if (leaderboardAnim is not null)
        {
            leaderboardAnim.Enabled = true;
        }
        topDecor?.SetActive(true);
        leaderboardPanel?.SetActive(true);
        ownSlots?.SetActive(true);
    }

    private async Task BackToLobbyAsync()
    {
        await GameService.GetWorldBoss(false);
        GameBroker.Notify(BattleScopes.WorldBossInfo);
        leaderboardObject?.SetActive(false);
        GameGlobals.WorldBossLeaderboardDirty = true;
        PoolSystem.Cleanup();
        OnContinued();
        Hide();
        LobbyView.Show(WorldBossUIController.kLobbyPage);
        OnContinue?.Invoke();
    }

    private sealed class WorldState
    {
        public EndWorldBossView? shown;
        public int round;
        public long score;
    }
}
