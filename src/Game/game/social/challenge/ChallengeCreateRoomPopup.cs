using Backend.Contract.Records;
using Engine.UI;
using game.battle.modes.challenge;
using game.lobby.popups;
using kolra;
using kolra.ui.popups;
using kolra.util;

namespace game.social.challenge;

/// <summary>
/// The create-room popup: pairs of toggles choose the deck mode and the stake currency, three toggles the bet level;
/// the create button checks the balance, then creates the room behind a loading popup. The code button creates a room
/// named by a fresh room code, out of the lobby's list, behind the room-info popup's creating status. A created room
/// hides this popup and opens the room popup (with the code above it for a code room); a failure shows a notice and
/// leaves this popup open.
/// </summary>
public sealed class ChallengeCreateRoomPopup : BasePopup
{
    public const string kPopupName = "challenge/create-room";
    public const string kFailedTitleTerm = ScriptTerms.TXT_INFORMATION;
    public const string kFailedTextTerm = "TXT_CHALLENGE_CREATE_FAILED";

    public Toggle normalMode = null!;
    public Toggle randomMode = null!;
    public Toggle igcToken = null!;
    public Toggle ecgcToken = null!;
    public Toggle bet1 = null!;
    public Toggle bet2 = null!;
    public Toggle bet3 = null!;
    public Button createButton = null!;
    public Button createCodeButton = null!;
    public int betId;
    public BetCurrency betCurrency = BetCurrency.IGC;
    public DeckMode challengeMode = DeckMode.Normal;
    public LoadingPopup? loadingPopup;
    public RoomInfoPopup? creatingInfo;

    public bool CreateRoomSuccess { get; private set; }

    /// <summary>Shows the popup through the popup queue (registering its look on first use).</summary>
    public static ChallengeCreateRoomPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            ChallengeCreateRoomPopupLook.Register(kPopupName);
        }
        return Show<ChallengeCreateRoomPopup>(kPopupName)!;
    }

    /// <summary>Each show makes a new popup, so its controls are wired once, here.</summary>
    protected override void OnShow()
    {
        normalMode.ValueChanged += on => OnModeChanged(on, DeckMode.Normal, randomMode);
        randomMode.ValueChanged += on => OnModeChanged(on, DeckMode.Random, normalMode);
        igcToken.ValueChanged += on => OnTokenChanged(on, BetCurrency.IGC, ecgcToken);
        ecgcToken.ValueChanged += on => OnTokenChanged(on, BetCurrency.eCGC, igcToken);
        bet1.ValueChanged += on => OnBetChanged(on, 0);
        bet2.ValueChanged += on => OnBetChanged(on, 1);
        bet3.ValueChanged += on => OnBetChanged(on, 2);
        createButton.Clicked += CreateRoomClick;
        createCodeButton.Clicked += CreateCodeRoomClick;
    }

    protected override void OnEnable()
    {
        ChallengeLobbyState.onCreateRoom += OnCreateRoom;
        CreateRoomSuccess = false;
    }

    protected override void OnDisable() => ChallengeLobbyState.onCreateRoom -= OnCreateRoom;

    public void CreateRoomClick()
    {
        var bet = ChallengeLobbyState.BetAt(betId);
        if (!ChallengeManager.ValidateCurrency(betCurrency, bet))
        {
            return;
        }
        loadingPopup = LoadingPopup.Show();
        _ = ChallengeLobbyState.CreateRoom(bet, betCurrency, challengeMode);
    }

    public void CreateCodeRoomClick()
    {
        var bet = ChallengeLobbyState.BetAt(betId);
        if (!ChallengeManager.ValidateCurrency(betCurrency, bet))
        {
            return;
        }
        creatingInfo = RoomInfoPopup.Show();
        creatingInfo.SetCreatingStatus();
        _ = ChallengeLobbyState.CreateRoom(bet, betCurrency, challengeMode, RoomCode.Endless(Random.Shared));
    }

    private void OnModeChanged(bool on, DeckMode mode, Toggle other)
    {
        if (on)
        {
            challengeMode = mode;
            other.SetIsOnWithoutNotify(false);
        }
    }

    private void OnTokenChanged(bool on, BetCurrency currency, Toggle other)
    {
        if (on)
        {
            betCurrency = currency;
            other.SetIsOnWithoutNotify(false);
        }
    }

    private void OnBetChanged(bool on, int id)
    {
        if (!on)
        {
            return;
        }
        betId = id;
        foreach (var (toggle, index) in new[] { (bet1, 0), (bet2, 1), (bet3, 2) })
        {
            if (index != id)
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }
    }

    private void OnCreateRoom(bool success, ChallengeRoomData? room)
    {
        loadingPopup?.Hide();
        loadingPopup = null;
        var withCode = creatingInfo is not null;
        creatingInfo?.Hide();
        creatingInfo = null;
        if (!success || room is null)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(kFailedTitleTerm, false), TextHelpers.Translate(kFailedTextTerm, false));
            return;
        }
        CreateRoomSuccess = true;
        Hide();
        if (!withCode)
        {
            ChallengeRoomPopup.Show(room);
            return;
        }
        ChallengeRoomPopup.Show(room, PopupShowMethod.NO_QUEUE);
        RoomCodeFlow.ShowCode(room.roomName);
    }
}
