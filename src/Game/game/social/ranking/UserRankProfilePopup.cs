using Backend.Contract.Records;
using Engine;
using game.battle.broker;
using game.core;
using game.heroes.popup;
using game.lobby;
using game_service.records;
using kolra.ui.popups;
using kolra.ui.tabs;
using kolra.util;

namespace game.social.ranking;

/// <summary>
/// A ranked player's profile: one tab for each of the player's recent ranked matches, both players' names, rank
/// points, changes and decks hero by hero; a hero of a deck opens its card detail inside the popup. Profiles and
/// decks are read from the backend once and kept in <see cref="GameGlobals.RankProfileCache"/> for the run of the
/// game (emptied when it holds more than <see cref="kCacheLimit"/> players as the popup shows). A failed read, a tab
/// past the player's matches or no answer within <see cref="kLoadingTimeout"/> s of game time show the failure panel.
/// </summary>
public sealed partial class UserRankProfilePopup : BasePopup, IScopeObserver
{
    public const string kPopupName = "ranking/user-rank-profile";
    public const string kHeroDetailScope = "ranking/rank-profile-hero";
    public const string kProfileFailed = "The ranked profile could not be loaded.";
    public const string kDecksFailed = "The decks of a ranked match could not be loaded.";
    public const int kCacheLimit = 20;
    public const float kLoadingTimeout = 10;

    public SceneObject? infoObj;
    public SceneObject? loadingObj;
    public SceneObject? failObj;
    public SceneObject? cardDetailObj;
    public HeroCardPopupManager? cardDetail;
    public UITab? uiTab;
    public List<RankUserMatchRecordManager> lsMatchRecord = new();

    public bool checkLoading;
    public float time;
    public float timeCheckLoading;

    /// <summary>The player shown, or none.</summary>
    public LeaderboardResultData? UserData { get; private set; }

    /// <summary>The hero whose card detail is asked for, or none; kept until the card detail closes.</summary>
    public static RemoteHeroData? heroData
    {
        get => State.heroData;
        set => State.heroData = value;
    }

    private int CurrentTab => uiTab?.CurrTabIndex ?? 0;

    public static UserRankProfilePopup? Show(LeaderboardResultData userData)
    {
        UserRankProfilePopupLook.RegisterOnce();
        return ShowWithParams<UserRankProfilePopup>(kPopupName, userData);
    }

    public override void SetParams(object?[] parameters) =>
        UserData = parameters.Length > 0 ? parameters[0] as LeaderboardResultData : null;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (cardDetailObj is { ActiveSelf: false } && heroData is { } hero)
        {
            cardDetail?.Setup(hero);
            cardDetailObj.SetActive(true);
        }
    }

    /// <summary>Hides the card detail and forgets the hero it showed.</summary>
    public void CloseCardDetail()
    {
        cardDetailObj?.SetActive(false);
        heroData = null;
    }

    protected override void Awake()
    {
        base.Awake();
        timeCheckLoading = kLoadingTimeout;
    }

    protected override void OnEnable()
    {
        GameBroker.Subscribe(this, kHeroDetailScope);
        failObj?.SetActive(false);
        infoObj?.SetActive(false);
        loadingObj?.SetActive(true);
        if (uiTab is not null)
        {
            uiTab.onTabSelected += OnChangeTab;
        }
        checkLoading = true;
    }

    protected override void OnDisable()
    {
        GameBroker.Unsubscribe(this);
        if (uiTab is not null)
        {
            uiTab.onTabSelected = (uiTab.onTabSelected - OnChangeTab) ?? (static _ => { });
        }
        checkLoading = false;
    }

    protected override void Start()
    {
        if (cardDetailObj is { ActiveSelf: true })
        {
            cardDetailObj.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!checkLoading)
        {
            return;
        }
        if (loadingObj is not { ActiveSelf: true })
        {
            (time, checkLoading) = (0, false);
            return;
        }
        time += Time.DeltaTime;
        if (time >= timeCheckLoading)
        {
            (time, checkLoading) = (0, false);
            ShowFailure();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var cache = GameGlobals.RankProfileCache;
        if (cache.Count > kCacheLimit)
        {
            cache.Clear();
        }
        uiTab?.FocusTab(0);
        if (UserData is null)
        {
            Fail(kProfileFailed);
            return;
        }
        if (Cached() is { } record)
        {
            ShowMatch(record, 0);
            loadingObj?.SetActive(false);
            infoObj?.SetActive(true);
            return;
        }
        _ = GetUserData();
    }
}
