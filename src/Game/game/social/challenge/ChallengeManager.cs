using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.modes.challenge;
using game.core;
using game.heroes.popup;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.lists;
using kolra.util;

namespace game.social.challenge;

/// <summary>
/// The challenge page of the lobby: while shown it asks the backend whether challenges are open (at most every 20 s),
/// enters the challenge lobby phase, shows one tab per bet level and the open rooms of the selected bet, and asks for
/// that list again every 5 s between a received list and the next tab change or join. A backend that says no keeps
/// the page closed for the rest of the run; a check that fails is asked again after 20 s. Rooms are created
/// through the create-room popup and joined from their rows or by their room code; a created or joined room opens
/// the room popup, once the player holds the stake of a room joined by its code. While
/// shown, a hero asked for (a room row's hero) opens its card detail.
/// </summary>
public sealed class ChallengeManager : Component
{
    public const float kRefreshSeconds = 5;
    public const float kCheckSeconds = 20;
    public const int kBrowseOnlyAccountType = 2;
    public const string kHeaderTerm = "TXT_CHALLENGE_TITLE";
    public const string kCreateTerm = "TXT_CHALLENGE_CREATE";
    public const string kConnectingTerm = "TXT_CHALLENGE_CONNECTING";
    public const string kRoomsTitleTerm = "TXT_CHALLENGE_ROOMS_AT";
    public const string kBetParameter = "bet";
    public const string kClosedTitleTerm = ScriptTerms.TXT_CHALLENGE;
    public const string kClosedTextTerm = "TXT_CHALLENGE_CLOSED";

    public int roomBet = 50;
    public List<ChallengeRoomData> rooms = new();
    public UIChallengeRoom challengeRoomSlot = null!;
    public Transform challengeRoomParent = null!;
    public TextLabel roomListTextTitle = null!;
    public SceneObject loadingPanel = null!;
    public List<UIBetRoomTab> uiBetRoomTabs = new();
    public List<Button> challengeBtn = new();
    public Button createRoomButton = null!;
    public Button enterCodeButton = null!;
    public bool isCountdownRefresh;
    public float time;
    public bool init;
    public float checkTime;

    private readonly UIListContainer<ChallengeRoomData, UIChallengeRoom> lsContainer = new();
    private bool _subscribed;
    private bool checkPassed;

    /// <summary>Whether challenges are open as far as the backend said this run; true until it says no.</summary>
    public static bool challengeEnabled
    {
        get => Shared.challengeEnabled;
        set => Shared.challengeEnabled = value;
    }

    /// <summary>The loading popup of a pending join, hidden when the join is answered.</summary>
    public static LoadingPopup? loadingPopup
    {
        get => Shared.loadingPopup;
        set => Shared.loadingPopup = value;
    }

    /// <summary>The opening of the last enable: done once the lobby phase was entered or the closed notice shown.</summary>
    public Task Checked { get; private set; } = Task.CompletedTask;

    /// <summary>The rows showing rooms now.</summary>
    public IEnumerable<UIChallengeRoom> ShownRows => lsContainer.UIList.Where(row => row.SceneObject.ActiveSelf);

    private static ScreenShared Shared => World.Require().State<ScreenShared>();

    protected override void Awake()
    {
        createRoomButton.Clicked += CreateRoomClick;
        enterCodeButton.Clicked += EnterCodeClick;
        ChallengeLobbyState.onJoinLobby += OnJoinLobbyResult;
        ChallengeLobbyState.onJoinRoom += OnJoinRoom;
        ChallengeLobbyState.onRoomsUpdated += OnRoomsUpdated;
        ChallengeLobbyState.onConnecting += ConnectingLobby;
        _subscribed = true;
        checkTime = Time.Now;
        init = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }
        ChallengeLobbyState.onJoinLobby -= OnJoinLobbyResult;
        ChallengeLobbyState.onJoinRoom -= OnJoinRoom;
        ChallengeLobbyState.onRoomsUpdated -= OnRoomsUpdated;
        ChallengeLobbyState.onConnecting -= ConnectingLobby;
        _subscribed = false;
    }

    protected override void OnEnable()
    {
        GameGlobals.HeroDetailRequested += ShowCardDetail;
        Checked = Open();
    }

    protected override void OnDisable()
    {
        GameGlobals.HeroDetailRequested -= ShowCardDetail;
        isCountdownRefresh = false;
        HideRows();
        if (GameManager.Current is { } root && root.PhaseManager.CurrentPhaseId == PhaseId.ChallengeLobby)
        {
            root.PhaseManager.ChangePhase(PhaseId.Stand);
        }
    }

    protected override void Update()
    {
        if (!isCountdownRefresh)
        {
            return;
        }
        time += Time.DeltaTime;
        if (time >= kRefreshSeconds)
        {
            time = 0;
            ChallengeLobbyState.RequestRoomList(roomBet);
        }
    }

    /// <summary>Opens the card detail popup of the hero asked for while the page is shown.</summary>
    public void ShowCardDetail(HeroInfo hero) => CardDetailPopup.Show(hero);

    /// <summary>Whether the player's account may create or join rooms; otherwise shows the refusal, whose close returns to the lobby's default page.</summary>
    public static bool MayPlay()
    {
        if (GameService.UserData?.AccountType != kBrowseOnlyAccountType)
        {
            return true;
        }
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_CHALLENGE, false), TextHelpers.Translate(ScriptTerms.TXT_COMMANDER_NOT_ALLOWED, false),
            TextHelpers.Translate(ScriptTerms.TXT_CLOSE, false), static () => LobbyView.Show(LobbyNames.kDefaultTab));
        return false;
    }

    /// <summary>Whether the player holds the bet in its currency (CGC for eCGC, IGC otherwise); otherwise shows the not-enough message.</summary>
    public static bool ValidateCurrency(BetCurrency betCurrency, int bet)
    {
        var (balance, term) = betCurrency == BetCurrency.eCGC
            ? (CGC.Value, ScriptTerms.TXT_NOT_ENOUGH_CGC)
            : (IGC.Value, ScriptTerms.TXT_NOT_ENOUGH_IGC);
        if (balance >= bet)
        {
            return true;
        }
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(term, false));
        return false;
    }

    /// <summary>Shows the rooms of the tab's bet: the rows are hidden, the refresh waits for the new list.</summary>
    public void ShowListRoomByBet(int index)
    {
        HideRows();
        isCountdownRefresh = false;
        roomBet = ChallengeLobbyState.BetAt(index);
        ShowTitle();
        time = 0;
        ChallengeLobbyState.RequestRoomList(roomBet);
    }

    private async Task Open()
    {
        ChallengeLobbyState.RefreshBetTable();
        for (var i = 0; i < uiBetRoomTabs.Count; i++)
        {
            uiBetRoomTabs[i].Setup(i, ChallengeLobbyState.BetAt(i));
            uiBetRoomTabs[i].onClick = ShowListRoomByBet;
        }
        isCountdownRefresh = false;
        SetButtons(false);
        roomListTextTitle.SceneObject.SetActive(false);
        rooms.Clear();
        if (challengeEnabled && Time.Now >= checkTime)
        {
            checkTime = Time.Now + kCheckSeconds;
            var answer = await GameService.CheckChallengeEnabled();
            challengeEnabled = answer != false;
            checkPassed = answer == true;
        }
        if (!challengeEnabled || !checkPassed)
        {
            ShowClosed();
            return;
        }
        if (SceneObject.ActiveInHierarchy && GameManager.Current is { } root)
        {
            root.PhaseManager.ChangePhase(PhaseId.ChallengeLobby);
        }
    }

    private void ShowClosed()
    {
        loadingPanel.SetActive(false);
        ConfirmationPopup.ShowInfo(Localization.Get(kClosedTitleTerm), Localization.Get(kClosedTextTerm));
    }

    private void ConnectingLobby()
    {
        rooms.Clear();
        HideRows();
        isCountdownRefresh = false;
        loadingPanel.SetActive(true);
    }

    private void OnJoinLobbyResult(bool joined)
    {
        ChallengeLobbyState.RequestRoomList(roomBet);
        ShowTitle();
        SetButtons(true);
        loadingPanel.SetActive(false);
    }

    /// <summary>Shows a received list of rooms and starts the refresh from 0.</summary>
    public void OnRoomsUpdated(List<ChallengeRoomData> list)
    {
        time = 0;
        isCountdownRefresh = true;
        rooms = list;
        HideRows();
        lsContainer.SetList(challengeRoomParent, rooms, row => row.onJoin = Join);
    }

    private void OnJoinRoom(bool success, ChallengeRoomData? room)
    {
        loadingPopup?.Hide();
        loadingPopup = null;
        if (!success)
        {
            ChallengeLobbyState.RequestRoomList(roomBet);
            return;
        }
        isCountdownRefresh = false;
        if (room is null)
        {
            return;
        }
        // A room joined by its code was not listed, so its stake is checked only now.
        if (!ValidateCurrency(room.betCurrency, room.bet))
        {
            ChallengeRoomState.LeaveRoom();
            return;
        }
        ChallengeRoomPopup.Show(room);
    }

    /// <summary>Opens the room-code popup for an account that may play.</summary>
    public void EnterCodeClick()
    {
        if (MayPlay())
        {
            RoomCodeFlow.OpenJoin();
        }
    }

    /// <summary>Opens the create-room popup for an account that may play, with the refresh stopped until it closes without a room.</summary>
    public void CreateRoomClick()
    {
        if (!MayPlay())
        {
            return;
        }
        isCountdownRefresh = false;
        var popup = ChallengeCreateRoomPopup.Show();
        popup.onHide += () =>
        {
            if (!popup.CreateRoomSuccess)
            {
                isCountdownRefresh = true;
            }
        };
    }

    /// <summary>A row's join: refused for a browse-only account or a short balance; otherwise the refresh stops and the join runs behind a loading popup.</summary>
    public void Join(ChallengeRoomData room)
    {
        if (!MayPlay() || !ValidateCurrency(room.betCurrency, room.bet))
        {
            return;
        }
        isCountdownRefresh = false;
        loadingPopup = LoadingPopup.Show();
        ChallengeLobbyState.JoinRoom(room.roomName);
    }

    /// <summary>Shows the list's title, the selected bet in the current language's words.</summary>
    private void ShowTitle()
    {
        var title = roomListTextTitle.GetComponent<LocalizedText>() ?? roomListTextTitle.SceneObject.AddComponent<LocalizedText>();
        title.term = kRoomsTitleTerm;
        title.SetParameter(kBetParameter, roomBet.ToString(CultureInfo.InvariantCulture));
        roomListTextTitle.SceneObject.SetActive(true);
    }

    private void HideRows()
    {
        foreach (var row in challengeRoomParent.SceneObject.GetComponentsInChildren<UIChallengeRoom>(includeInactive: true))
        {
            row.SceneObject.SetActive(false);
        }
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in challengeBtn)
        {
            button.interactable = interactable;
        }
    }

    /// <summary>What the challenge screens keep for the world: the backend's answer and the pending join's loading popup.</summary>
    private sealed class ScreenShared
    {
        public bool challengeEnabled = true;
        public LoadingPopup? loadingPopup;
    }
}
