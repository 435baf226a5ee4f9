using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.social.challenge;
using game.social.profile;
using kolra;
using kolra.util;

namespace game.social.tournament;

/// <summary>
/// One lobby offer of the tournament tab: its bet, prize and the players of its room out of its size, following the
/// bound lobby. A press (refused to commander accounts, whose button is off) checks the player holds the bet in its
/// currency, then joins the lobby's room behind a loading popup; a lobby the room list shows full is announced and the
/// list asked for again. A lost connection hides the loading popup.
/// </summary>
public sealed class UITournamentLobby : Component
{
    public const string kPlayerCountFormat = "{0}/{1}";

    public BetCurrency betCurrency;
    public DeckMode deckMode;
    public TextLabel betText = null!;
    public TextLabel playerCountText = null!;
    public TextLabel rewardText = null!;
    public LoadingPopup? loadingPopup;

    private Button? _button;

    /// <summary>The lobby the offer shows and joins; none until the tab binds one.</summary>
    public TournamentLobby? Lobby { get; private set; }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.Clicked += JoinClick;
        }
    }

    protected override void OnEnable()
    {
        if (_button is not null)
        {
            _button.interactable = !UserProfileActions.IsCommander;
        }
        TournamentManager.onDisconnected += HideLoading;
    }

    protected override void OnDisable() => TournamentManager.onDisconnected -= HideLoading;

    public void SetLobby(TournamentLobby lobby)
    {
        if (Lobby is { } previous)
        {
            previous.onChanged -= Refresh;
        }
        Lobby = lobby;
        lobby.onChanged += Refresh;
        Refresh();
    }

    public void JoinClick()
    {
        if (UserProfileActions.IsCommander || Lobby is not { } lobby || !ChallengeManager.ValidateCurrency(lobby.betCurrency, lobby.bet))
        {
            return;
        }
        loadingPopup = LoadingPopup.Show();
        TournamentManager.onJoinLobbyResult += OnJoinLobbyResult;
        TournamentManager.JoinLobby(lobby);
    }

    private void Refresh()
    {
        if (Lobby is not { } lobby)
        {
            return;
        }
        betText.text = lobby.bet.ToString(CultureInfo.InvariantCulture);
        rewardText.text = lobby.reward.ToString(CultureInfo.InvariantCulture);
        playerCountText.text = string.Format(CultureInfo.InvariantCulture, kPlayerCountFormat, lobby.playerCount, lobby.size);
    }

    private void OnJoinLobbyResult(short code, TournamentLobby? joined)
    {
        TournamentManager.onJoinLobbyResult -= OnJoinLobbyResult;
        HideLoading();
        if (code == TournamentManager.kRoomFullCode)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT, false), TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT_FULL, false));
            TournamentManager.RefreshLobbies();
        }
    }

    private void HideLoading()
    {
        loadingPopup?.Hide();
        loadingPopup = null;
    }
}
