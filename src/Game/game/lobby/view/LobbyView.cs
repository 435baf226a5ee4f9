using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.liveops.mail_news;
using game.liveops.rewards.season;
using game.lobby.loading;
using game.lobby.popups;
using game.lobby.scenes;
using game.playerdata;
using game.shop;
using kolra;
using kolra.boot;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.ui.tabs;

namespace game.lobby.view;

/// <summary>
/// The home screen: swipeable pages (lobby, shop, inventory, challenge) under a tab bar. Each show focuses the tab
/// last asked for, finishes the loading fade, runs the armed pending triggers, hides the match modes, runs the
/// daily-login check (the calendar opens over the lobby on a new calendar day), lets the waiting
/// collect animations play, plays the coin fly a match end asked for and, after a match, runs the offer check.
/// While it is up, a lobby refresh plays the coin fly a closed reward screen asked for (a tournament prize, an earn box
/// result). Selecting the shop page scrolls it to its daily section while that holds a free item; selecting the lobby
/// page runs the level-up trigger and refreshes the lobby. The level-up trigger also runs whenever the popup queue empties. A bought currency pack
/// turns to the shop page.
/// </summary>
public sealed partial class LobbyView : BaseView
{
    public UIPages pages = null!;
    public ScrollRect? scrollRect;
    public UIShopTabItem? shopTab;
    public UITabItem? lobbyTab;

    private Action<GameManager>? _newsShop;
    private Action<GameManager>? _newsInventory;
    private Action<GameManager>? _newsChallenge;
    private Action<GameManager>? _newsEmoji;
    private Action<GameManager>? _refreshed;
    private Action? _newsEvent;

    /// <summary>The lobby view last shown in this world.</summary>
    public static LobbyView? Ins
    {
        get => World.Require().State<LobbyState>().shown;
        private set => World.Require().State<LobbyState>().shown = value;
    }

    /// <summary>The tab focused on each show until the next <see cref="Show"/>.</summary>
    public static string FocusTabName
    {
        get => World.Require().State<LobbyState>().focusTab;
        private set => World.Require().State<LobbyState>().focusTab = value;
    }

    /// <summary>
    /// Asks for the tab to be focused and shows the lobby view, then sends the show event of that name, on which a
    /// screen standing for a lobby page of its own (the world boss panel) shows.
    /// </summary>
    public static void Show(string focusTab)
    {
        FocusTabName = focusTab;
        var bus = UiSystem.Require().Bus;
        bus.Send(LobbyNames.kShowEvent);
        bus.Send(ShowEvent(focusTab));
    }

    /// <summary>The event sent when the lobby is shown at the named page.</summary>
    public static string ShowEvent(string page) => LobbyNames.kPageEventPrefix + page;

    protected override void Awake()
    {
        base.Awake();
        GameGlobals.OnBuyCurrencySuccess += BuyCurrencySuccess;
        CoreHandler.OnLoginEvent += OnLoginDay;
    }

    protected override void Start() => pages.onPageChanged += OnPageChanged;

    protected override void OnEnable()
    {
        UiSystem.Require().Popups.QueueChanged += OnPopupQueueUpdated;
        GameBroker.SubscribeAction(LobbyNames.kNewsOpenShop, _newsShop ??= NewsOpenShop, callNow: false);
        GameBroker.SubscribeAction(LobbyNames.kNewsOpenInventory, _newsInventory ??= NewsOpenInventory, callNow: false);
        GameBroker.SubscribeAction(LobbyNames.kNewsOpenChallenge, _newsChallenge ??= NewsOpenChallenge, callNow: false);
        GameBroker.SubscribeAction(NewsNames.kNewsSeventhScope, _newsEmoji ??= NewsOpenEmoji, callNow: false);
        GameBroker.SubscribeAction(LobbyScopes.Refresh, _refreshed ??= static _ => GameGlobals.PlayRequestedCurrencyFly(), callNow: false);
        MessageBus.Current.Listen(NewsNames.kNewsGameEvent, _newsEvent ??= NewsOpenEvent);
    }

    protected override void OnDisable()
    {
        if (UiSystem.Current is { } ui)
        {
            ui.Popups.QueueChanged -= OnPopupQueueUpdated;
            ui.Bus.Unlisten(NewsNames.kNewsGameEvent, _newsEvent!);
        }
        GameBroker.UnsubscribeAction(NewsNames.kNewsSeventhScope, _newsEmoji!);
        GameBroker.UnsubscribeAction(LobbyScopes.Refresh, _refreshed!);
        GameBroker.UnsubscribeAction(LobbyNames.kNewsOpenShop, _newsShop!);
        GameBroker.UnsubscribeAction(LobbyNames.kNewsOpenInventory, _newsInventory!);
        GameBroker.UnsubscribeAction(LobbyNames.kNewsOpenChallenge, _newsChallenge!);
    }

    protected override void OnDestroy()
    {
        GameGlobals.OnBuyCurrencySuccess -= BuyCurrencySuccess;
        CoreHandler.OnLoginEvent -= OnLoginDay;
    }

    protected override void OnShow()
    {
        base.OnShow();
        BootTiming.LobbyShown();
        BootMemory.LobbyShown();
        Ins = this;
        if (!string.IsNullOrEmpty(FocusTabName))
        {
            Focus(FocusTabName);
        }
        LoadingFadeControl.FadeOut();
        PendingTriggers.Invoke(TriggerHandler.kAskName, true);
        PendingTriggers.Invoke(TriggerHandler.kMedalUpdated, true);
        PendingTriggers.Invoke(TriggerHandler.kHaveNewVersion, true);
        if (!UserSaveData.Ins.NewsOff)
        {
            PendingTriggers.Invoke(TriggerHandler.kShowNews, true);
        }
        GameManager.Current?.HideAllModes();
        CheckDailyLogin();
        SeasonEndPopup.ShowWaitingReward();
        CollectingManager.Ins.AllowCollect = true;
        CollectingManager.Ins.NotifyAll();
        GameGlobals.PlayRequestedCurrencyFly();
        if (GameGlobals.MatchJustEnded)
        {
            CheckOffer();
        }
        GameGlobals.MatchJustEnded = false;
    }

    /// <summary>Opens the shop page, in place of its store tab, and scrolls it to the named section; nothing for an empty name.</summary>
    public void FocusShop(string child)
    {
        if (string.IsNullOrEmpty(child) || scrollRect is null)
        {
            return;
        }
        scrollRect.GetComponentInParent<ShopManager>()?.ShowStore(false);
        if (pages.CurrTabItem?.Name == LobbyNames.kShopTab)
        {
            scrollRect.ScrollToChild(child);
            return;
        }
        Focus(LobbyNames.kShopTab);
        var scroll = scrollRect;
        Tweens.DelayedCall(pages.scrollDuration, () => scroll.ScrollToChild(child), ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>Turns to the shop page after a bought currency pack.</summary>
    public void BuyCurrencySuccess() => Focus(LobbyNames.kCurrencyTab);

    /// <summary>Opens the news popup.</summary>
    public void OpenNews() => BrimwaldNewsPopup.Show();

    public void NewsOpenShop(GameManager _) => FocusIfNotCurrent(LobbyNames.kShopTab);

    public void NewsOpenInventory(GameManager _) => FocusIfNotCurrent(LobbyNames.kInventoryTab);

    public void NewsOpenChallenge(GameManager _) => FocusIfNotCurrent(LobbyNames.kChallengeTab);

    /// <summary>A news entry's game event (action 6): the event page.</summary>
    public void NewsOpenEvent() => FocusIfNotCurrent(LobbyNames.kEventTab);

    /// <summary>A news entry's seventh scope (action 7): the emoji page.</summary>
    public void NewsOpenEmoji(GameManager _) => FocusIfNotCurrent(LobbyNames.kEmojiTab);

    /// <summary>Opens the profile view.</summary>
    public void OpenProfile() => UiSystem.Require().Bus.Send(LobbyNames.kProfileEvent);

    /// <summary>Opens the energy information popup.</summary>
    public void OpenEnergyPopup() => EnergyInfoPopup.Show();

    /// <summary>Starts a world boss run, in the world boss scene when the current battle root has no world boss mode.</summary>
    public void PlayWorldBoss() => WorldBossMatchScene.Play();

    /// <summary>Focuses the page of the tab name: at once before the pages have started, else by sliding to it.</summary>
    public void Focus(string tabName)
    {
        if (pages.TabItem(tabName) is not { } item)
        {
            return;
        }
        if (pages.CurrTabItem is null)
        {
            pages.defaultIndex = pages.TabItems.IndexOf(item);
            return;
        }
        pages.FocusTab(item);
    }

    private void FocusIfNotCurrent(string tabName)
    {
        if (pages.CurrTabItem?.Name != tabName)
        {
            Focus(tabName);
        }
    }

    private void OnPopupQueueUpdated()
    {
        var popups = UiSystem.Require().Popups;
        if (popups.QueueCount == 0 && popups.CurrentQueued is null)
        {
            PendingTriggers.Invoke(TriggerHandler.kUserLevelUp, true);
        }
    }

    private void OnPageChanged(UITabItem tab)
    {
        if (tab.Name == LobbyNames.kShopTab && shopTab is not null && scrollRect is not null)
        {
            if (shopTab.HasFreeDailyItem)
            {
                scrollRect.ScrollToChild(LobbyNames.kDailySection);
            }
            else if (shopTab.HasOpenableChest)
            {
                scrollRect.ScrollToChild(LobbyNames.kChestSection);
            }
        }
        else if (tab == lobbyTab)
        {
            PendingTriggers.Invoke(TriggerHandler.kUserLevelUp, true);
            GameBroker.Notify(LobbyScopes.Refresh);
        }
    }

    /// <summary>One world's lobby: the view last shown and the tab asked for.</summary>
    private sealed class LobbyState
    {
        public LobbyView? shown;
        public string focusTab = LobbyNames.kDefaultTab;
    }
}
