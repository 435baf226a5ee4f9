using Engine;
using game.battle;
using game.lobby.popups;
using game.lobby.view;
using game.network.client;
using game.social.profile;
using kolra;
using kolra.ui.tabs;
using kolra.util;

namespace game.social.tournament;

/// <summary>
/// The lobby's tournament tab. On its first start it binds each lobby offer below it (hidden ones included) to the
/// tournament lobby of the offer's currency and deck mode, hiding an offer that matches none, and enters the tab's
/// phase (<see cref="PhaseId.TournamentMain"/>), which connects and joins the room service's tournament lobby; the
/// loading node shows while connecting and the offers once the lobby is joined. It enters that phase again whenever
/// it is shown later and goes back to <see cref="PhaseId.Stand"/> when hidden while the phase is still current.
/// Turning to the tab with a commander account shows the refusal; a failed lobby join shows why.
/// </summary>
public sealed class UITournamentTab : Component
{
    public const string kFullMessage = "The tournament lobby is full. Try again in a moment.";
    public const string kJoinFailedMessage = "The tournament lobby could not be joined.";

    public UIPages? pages;
    public UITabItem? tournamentTabItem;
    public SceneObject loadingNode = null!;
    public SceneObject mainNode = null!;
    public bool started;
    public List<UITournamentLobby> lobbies = [];

    private Action<UITabItem>? _pageChanged;

    protected override void Start()
    {
        TournamentManager.onConnecting += OnConnecting;
        TournamentManager.onLobbyJoined += OnLobbyJoined;
        TournamentManager.onJoinLobbyResult += OnJoinLobbyResult;
        lobbies = SceneObject.GetComponentsInChildren<UITournamentLobby>(includeInactive: true);
        foreach (var offer in lobbies)
        {
            var lobby = TournamentManager.Lobbies.FirstOrDefault(candidate => candidate.betCurrency == offer.betCurrency && candidate.deckMode == offer.deckMode);
            offer.SceneObject.SetActive(lobby is not null);
            if (lobby is not null)
            {
                offer.SetLobby(lobby);
            }
        }
        started = true;
        EnterTab();
        if (pages is not null)
        {
            pages.onPageChanged += _pageChanged = OnPageChanged;
        }
    }

    protected override void OnEnable()
    {
        if (started)
        {
            EnterTab();
        }
    }

    protected override void OnDisable()
    {
        if (GameManager.Current is { } root && root.PhaseManager.CurrentPhaseId == PhaseId.TournamentMain)
        {
            root.PhaseManager.ChangePhase(PhaseId.Stand);
        }
    }

    protected override void OnDestroy()
    {
        if (!started)
        {
            return;
        }
        TournamentManager.onConnecting -= OnConnecting;
        TournamentManager.onLobbyJoined -= OnLobbyJoined;
        TournamentManager.onJoinLobbyResult -= OnJoinLobbyResult;
        if (pages is not null && _pageChanged is not null)
        {
            pages.onPageChanged = NetworkCallbacks.Without(pages.onPageChanged, _pageChanged, NetworkCallbacks.NoneOf);
        }
    }

    private static void EnterTab() => GameManager.Current?.PhaseManager.ChangePhase(PhaseId.TournamentMain);

    private void OnConnecting()
    {
        loadingNode.SetActive(true);
        mainNode.SetActive(false);
    }

    private void OnLobbyJoined(bool joined)
    {
        if (joined)
        {
            mainNode.SetActive(true);
            loadingNode.SetActive(false);
        }
    }

    private void OnPageChanged(UITabItem tab)
    {
        if (tab == tournamentTabItem && UserProfileActions.IsCommander)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT, false), TextHelpers.Translate(ScriptTerms.TXT_COMMANDER_NOT_ALLOWED, false),
                TextHelpers.Translate(ScriptTerms.TXT_CLOSE, false), static () => LobbyView.Show(string.Empty));
        }
    }

    private static void OnJoinLobbyResult(short code, TournamentLobby? joined)
    {
        if (joined is null)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT, false), code == TournamentManager.kRoomFullCode ? kFullMessage : kJoinFailedMessage);
        }
    }
}
