using Engine;
using kolra.data;
using kolra.iap;
using kolra.meta;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.remotedata;
using kolra.shop;
using kolra.tracking;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace kolra;

/// <summary>
/// The hub of the game's actions and of the player's login cycle: a login update at boot, again 0.5 s after each
/// next-day stamp while the app runs, and on resume after the day changed, fanned out to the player-data groups;
/// a 0.5 s real-time tick that refreshes shops, grows currencies and uploads remote changes; every game action
/// forwarded to quests, offer triggers and <see cref="OnGameActionEvent"/>; screen locations passed to the offer
/// triggers. Its scene object carries the <see cref="TickInterval"/> it ticks on. Main thread only.
/// </summary>
public sealed partial class CoreHandler : SingletonMono<CoreHandler>
{
    public delegate void OnGameAction(ActionData action);

    public delegate void OnLogin(bool newDay);

    /// <summary>Seconds after the next-day stamp at which the next-day login runs.</summary>
    public const float kGapLoginTime = 0.5f;

    /// <summary>Period of the tick in seconds of real time.</summary>
    public const float kTickInterval = 0.5f;

    /// <summary>The player's shops whose refresh is enabled; rebuilt at every login update.</summary>
    public List<Shop> refreshableShops = new();

    /// <summary>The player's currencies that grow over time; rebuilt at every login update.</summary>
    public List<Currency> growableCurrencies = new();

    /// <summary>The armed next-day timer, or none.</summary>
    public DelayedCall? nextDayLoginDT;

    private bool _initialized;
    private Task? _login;

    /// <summary>Render-resolution scale set at boot.</summary>
    public static float ScaleFactor { get => State.ScaleFactor; set => State.ScaleFactor = value; }

    /// <summary>Raised for every game action, without its value.</summary>
    public static event OnGameAction OnGameActionEvent
    {
        add => State.OnGameActionEvent += value;
        remove => State.OnGameActionEvent = (State.OnGameActionEvent - value)!;
    }

    /// <summary>Raised at the end of every login update.</summary>
    public static event OnLogin OnLoginEvent
    {
        add => State.OnLoginEvent += value;
        remove => State.OnLoginEvent = (State.OnLoginEvent - value)!;
    }

    protected override void Awake()
    {
        base.Awake();
        IAPTriggerController.Ins.Init();
        var ticker = SceneObject.GetComponent<TickInterval>() ?? SceneObject.AddComponent<TickInterval>();
        ticker.interval = kTickInterval;
        ticker.onTick = OnUpdate;
    }

    /// <summary>
    /// Subscribes the currency spending, the login fan-out and the stat-driven layers, unlocks and progress roads,
    /// which are each brought up to date at once. Runs once; later calls change nothing.
    /// </summary>
    public void Init()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        UserCurrency.Ins.OnCurrencyUsed += OnCurrencyUsed;
        UserData.Ins.onLogin += UpdateLogin;
        SubscribeStatHandlers();
        QuestProgressDrawer.Init();
        CollectingManager.Ins.Init();
    }

    /// <summary>
    /// Reads the player's server stamps, runs the user data's login update (and so the fan-out) and arms the next-day
    /// timer. A call while a login is under way joins it. A failure faults the task; nothing is retried.
    /// </summary>
    public Task DoLogin()
    {
        if (_login is { IsCompleted: false })
        {
            return _login;
        }
        _login = RunLogin();
        return _login;
    }

    private async Task RunLogin()
    {
        await SynchronizableTime.CacheTimes(UserData.UserId);
        await UserData.Ins.UpdateLogin();
        PrepareForNextDayLogin();
        if (GlobalConfig.VerboseLog)
        {
            Log.Info($"Login updated for profile {GlobalConfig.SelectedProfile?.id ?? -1}, user {UserData.UserId}.");
        }
    }

    /// <summary>Arms the next-day timer on real time for the time left until the next-day stamp plus the gap.</summary>
    public void PrepareForNextDayLogin()
    {
        var seconds = UserData.SecondsForNextDay;
        KillNextDayTimer();
        nextDayLoginDT = Tweens.DelayedCall(seconds + kGapLoginTime, OnNextDay, ignoreTimeScale: true);
    }

    private void OnNextDay()
    {
        nextDayLoginDT = null;
        StartLogin();
    }

    private void KillNextDayTimer()
    {
        nextDayLoginDT?.Kill();
        nextDayLoginDT = null;
    }

    /// <summary>A login that nobody awaits: its failure is logged and dropped, and no timer is armed until the next resume.</summary>
    private void StartLogin() => _ = LogDroppedFailure(DoLogin(), "The login update");

    /// <summary>Awaits work that nobody else awaits, so its failure is logged before it is dropped.</summary>
    private static async Task LogDroppedFailure(Task work, string what)
    {
        try
        {
            await work;
        }
        catch (Exception failure)
        {
            Log.Error($"{what} failed: {failure}");
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            KillNextDayTimer();
            return;
        }
        if (UserData.SecondsForNextDay <= 0)
        {
            StartLogin();
        }
        else
        {
            PrepareForNextDayLogin();
        }
    }

    /// <summary>The login fan-out to the player-data groups, then <see cref="OnLoginEvent"/>.</summary>
    public static void UpdateLogin(bool newDay)
    {
        UserCurrency.Ins.UpdateLogin();
        UserShop.Ins.UpdateLogin();
        if (newDay)
        {
            UserArena.Ins.UpdateSeason();
            _ = LogDroppedFailure(UserOnlineReward.Ins.UpdateNewDayLogin(), "The online rewards' new day");
            UserStore.Ins.UpdateNewDayLogin();
            _ = LogDroppedFailure(UserQuest.Ins.UpdateNewDayLogin(static () => DoAction(ActionDefinition.LoginDayAction(), 1)), "The quests' new day");
            UserGatcha.Ins.UpdateNewDayLogin();
            TrackingManager.OnFirstLoginDay();
        }
        else
        {
            UserOnlineReward.Ins.UpdateLogin();
            UserStore.Ins.UpdateLogin();
            UserQuest.Ins.UpdateLogin();
        }
        if (GlobalConfig.StoreRemoteData)
        {
            UserShop.Ins.CorrectSyncShops();
            UserStore.Ins.CorrectSyncStores();
        }
        Ins.growableCurrencies = UserCurrency.Ins.GrowableCurrencies;
        Ins.refreshableShops = UserShop.Ins.Shops.FindAll(static shop => shop.RefreshEnabled);
        State.OnLoginEvent(newDay);
    }

    /// <summary>The tick: due shop refreshes, currency growth and the batched remote upload.</summary>
    public void OnUpdate()
    {
        foreach (var shop in refreshableShops)
        {
            if (shop.CanRefresh)
            {
                _ = LogDroppedFailure(shop.DoRefreshAsync(false), $"The refresh of shop {shop}");
            }
        }
        foreach (var currency in growableCurrencies)
        {
            _ = LogDroppedFailure(currency.UpdateGrow(), $"The regeneration of {currency.name}");
        }
        if (GlobalConfig.StoreRemoteData)
        {
            RemoteDataManager.Update();
        }
    }

    /// <summary>A spend reports the use-currency action of that currency with the amount spent.</summary>
    public void OnCurrencyUsed(Currency currency, UnitApplyType applyType) =>
        DoAction(ActionDefinition.UseCurrencyAction(currency.id), Math.Abs(currency.Modifier));

    /// <summary>Forwards a game action to the quests, the offer triggers and the listeners, in that order.</summary>
    public static void DoAction(ActionData action, int value)
    {
        UserQuest.DoAction(action, value);
        IAPTriggerController.Ins.OnUserAction(action, value);
        State.OnGameActionEvent(action);
    }

    public static void EnterLocation(LocationId location) => IAPTriggerController.Ins.OnEnterLocation(location.id);

    public static void ExitLocation(LocationId location)
    {
    }
}
