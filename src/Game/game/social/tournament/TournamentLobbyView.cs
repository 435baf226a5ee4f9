using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.network.client;
using kolra;
using kolra.ui.popups;
using kolra.util;

namespace game.social.tournament;

/// <summary>
/// The tournament lobby-room screen: the lobby's mode, bet and prize, one slot per place of its size (the players in
/// the room, the rest empty), and the stand-by or prepare-to-start line. Leaving the room while it shows returns to
/// the lobby screen.
/// </summary>
public sealed class TournamentLobbyView : BaseView
{
    public const string kViewName = "TournamentLobby";
    public const string kOpenEvent = "open_tournament_lobby";

    public TextLabel modeText = null!;
    public TextLabel betValueText = null!;
    public TextLabel rewardText = null!;
    public SceneObject igcNode = null!;
    public SceneObject ecgcNode = null!;
    public SceneObject standbyNode = null!;
    public SceneObject prepareToStartNode = null!;
    public List<UITournamentSlot> slots = [];

    private TournamentLobby? _listened;

    /// <summary>The lobby the screen shows, kept for the world.</summary>
    public static TournamentLobby? joinedLobby { get => Shown.lobby; private set => Shown.lobby = value; }

    private static ShownLobby Shown => World.Require().State<ShownLobby>();

    /// <summary>Keeps the lobby to show and opens the lobby-room screen, building it on first use in the world.</summary>
    public static TournamentLobbyView Show(TournamentLobby lobby)
    {
        joinedLobby = lobby;
        var view = UiSystem.Require().Views.Find(kViewName)?.GetComponent<TournamentLobbyView>() ?? TournamentLobbyViewLook.Build();
        MessageBus.Current.Send(kOpenEvent);
        return view;
    }

    protected override void OnShow()
    {
        base.OnShow();
        StopListening();
        if (joinedLobby is not { } lobby)
        {
            return;
        }
        slots = SceneObject.GetComponentsInChildren<UITournamentSlot>(includeInactive: true);
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].SceneObject.SetActive(i < lobby.size);
        }
        ClientNetwork.Instance.OnLeftRoom(static () => LobbyView.Show(string.Empty));
        _listened = lobby;
        lobby.onChanged += Refresh;
        lobby.onStageChanged += OnStageChanged;
        Refresh();
        OnStageChanged(lobby.stage);
    }

    protected override void OnHide()
    {
        base.OnHide();
        ClientNetwork.Instance.OnLeftRoom(null);
        StopListening();
    }

    public void QuitClick() => ClientNetwork.Instance.LeaveRoom();

    private void Refresh()
    {
        if (_listened is not { } lobby)
        {
            return;
        }
        modeText.text = TextHelpers.Translate(lobby.deckMode == DeckMode.Random ? ScriptTerms.TXT_RANDOM_MODE : ScriptTerms.TXT_NORMAL_MODE, false);
        betValueText.text = lobby.bet.ToString(CultureInfo.InvariantCulture);
        rewardText.text = lobby.reward.ToString(CultureInfo.InvariantCulture);
        igcNode.SetActive(lobby.betCurrency == BetCurrency.IGC);
        ecgcNode.SetActive(lobby.betCurrency == BetCurrency.eCGC);
        OnStageChanged(lobby.stage);
        for (var i = 0; i < lobby.size && i < slots.Count; i++)
        {
            if (i < lobby.Players.Count)
            {
                slots[i].Setup(lobby.Players[i]);
            }
            else
            {
                slots[i].SetEmpty();
            }
        }
    }

    private void OnStageChanged(LobbyStage stage)
    {
        standbyNode.SetActive(stage == LobbyStage.StandBy);
        prepareToStartNode.SetActive(stage == LobbyStage.PrepareToStart);
    }

    private void StopListening()
    {
        if (_listened is { } lobby)
        {
            lobby.onChanged -= Refresh;
            lobby.onStageChanged -= OnStageChanged;
            _listened = null;
        }
    }

    /// <summary>One world's shown lobby.</summary>
    private sealed class ShownLobby
    {
        public TournamentLobby? lobby;
    }
}
