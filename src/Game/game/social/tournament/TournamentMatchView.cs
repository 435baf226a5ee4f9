using Engine;
using Engine.UI;
using game.battle.modes.tournament;
using game.heroes;
using game.network.client;
using kolra.ui.popups;
using kolra.ui.widgets;
using kolra.userdata;

namespace game.social.tournament;

/// <summary>
/// The match-room screen: the signed-in player's panel and the opponent's, each with its name and team once its
/// player is in the room; the waiting node with the backend's countdown and the back button while no prepare
/// countdown runs, the ready node with the prepare countdown while it does. An expired match hides the back button,
/// reads the tournament again 1 s of real time later and leaves the room.
/// </summary>
public sealed class TournamentMatchView : BaseView
{
    public const string kViewName = "TournamentMatch";
    public const string kOpenEvent = "open_tournament_match";
    public const float kLeaveDelay = 1f;

    public TextLabel userNameText = null!;
    public TextLabel opponentNameText = null!;
    public SceneObject waitingNode = null!;
    public UICountDownTime waitingCountDown = null!;
    public SceneObject readyNode = null!;
    public UICountDownTime readyCountDown = null!;
    public SceneObject userTeamNode = null!;
    public SceneObject opponentTeamNode = null!;
    public Button backButton = null!;
    public List<HeroIcon> opponentHeroes = [];
    public List<HeroIcon> userHeroes = [];

    private TournamentMatchInfo? _listened;
    private TournamentPlayer? _userShown;
    private TournamentPlayer? _opponentShown;

    /// <summary>The match the screen shows, kept for the world.</summary>
    public static TournamentMatchInfo? s_match { get => Shown.match; private set => Shown.match = value; }

    /// <summary>The read and leave after an expiry, once started; complete when none runs.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    private static ShownMatch Shown => World.Require().State<ShownMatch>();

    /// <summary>Keeps the match to show and opens the match-room screen, building it on first use in the world.</summary>
    public static TournamentMatchView Show(TournamentMatchInfo match)
    {
        s_match = match;
        var view = UiSystem.Require().Views.Find(kViewName)?.GetComponent<TournamentMatchView>() ?? TournamentMatchViewLook.Build();
        MessageBus.Current.Send(kOpenEvent);
        return view;
    }

    protected override void OnShow()
    {
        base.OnShow();
        StopListening();
        if (s_match is not { } match)
        {
            return;
        }
        _listened = match;
        match.onChanged += OnMatchChanged;
        match.onExpired += OnMatchExpired;
        TournamentMatchState.onPlayerJoined += SetPlayer;
        TournamentMatchState.onPlayerLeft += OnPlayerLeft;
        OnMatchChanged();
        ClearPanel(isUser: true);
        ClearPanel(isUser: false);
        if (ClientNetwork.Instance.Client.CurrentRoom is { PlayerCount: 2 } room)
        {
            foreach (var member in room.Players.Values)
            {
                SetPlayer(match.FindPlayer(member.GetUserID()));
            }
        }
        else
        {
            SetPlayer(match.FindPlayer(UserData.UserId));
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopListening();
    }

    /// <summary>A screen that goes with its scene while shown (the match scene loading) stops listening too.</summary>
    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    public void BackClick() => TournamentManager.LeaveMatch();

    /// <summary>Puts the player in its panel: the signed-in player's own, any other the opponent's; nothing without one.</summary>
    public void SetPlayer(TournamentPlayer? player)
    {
        if (player is null)
        {
            return;
        }
        var isUser = player.userId == UserData.UserId;
        if (isUser)
        {
            _userShown = player;
        }
        else
        {
            _opponentShown = player;
        }
        Fill(isUser, player);
    }

    private void OnMatchChanged()
    {
        if (s_match is not { } match)
        {
            return;
        }
        backButton.SceneObject.SetActive(!match.isPreparing);
        waitingNode.SetActive(!match.isPreparing);
        waitingCountDown.SceneObject.SetActive(match.status == global::Backend.Contract.Records.TournamentStatus.Prepare);
        if (match.status == global::Backend.Contract.Records.TournamentStatus.Prepare)
        {
            waitingCountDown.StartWithDuration(match.RemainingTime);
        }
        readyNode.SetActive(match.isPreparing);
        if (match.isPreparing)
        {
            readyCountDown.StartWithDuration(match.prepareEndTime - Time.RealtimeSinceStartup);
        }
    }

    private void OnPlayerLeft(TournamentPlayer player)
    {
        if (ReferenceEquals(player, _userShown))
        {
            ClearPanel(isUser: true);
        }
        if (ReferenceEquals(player, _opponentShown))
        {
            ClearPanel(isUser: false);
        }
    }

    private void OnMatchExpired()
    {
        backButton.SceneObject.SetActive(false);
        Tweens.DelayedCall(kLeaveDelay, () => Pending = SyncAndLeave(), ignoreTimeScale: true);
    }

    private static async Task SyncAndLeave()
    {
        await TournamentManager.SyncPlayingTournament();
        ClientNetwork.Instance.LeaveRoom();
    }

    private void Fill(bool isUser, TournamentPlayer player)
    {
        (isUser ? userTeamNode : opponentTeamNode).SetActive(true);
        var name = isUser ? userNameText : opponentNameText;
        name.SceneObject.SetActive(true);
        name.text = player.name;
        var icons = isUser ? userHeroes : opponentHeroes;
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].SceneObject.SetActive(i < player.heroes.Count);
            if (i < player.heroes.Count)
            {
                icons[i].Show(player.heroes[i]);
            }
        }
    }

    private void ClearPanel(bool isUser)
    {
        if (isUser)
        {
            _userShown = null;
        }
        else
        {
            _opponentShown = null;
        }
        (isUser ? userTeamNode : opponentTeamNode).SetActive(false);
        (isUser ? userNameText : opponentNameText).SceneObject.SetActive(false);
    }

    private void StopListening()
    {
        if (_listened is { } match)
        {
            match.onChanged -= OnMatchChanged;
            match.onExpired -= OnMatchExpired;
            TournamentMatchState.onPlayerJoined -= SetPlayer;
            TournamentMatchState.onPlayerLeft -= OnPlayerLeft;
            _listened = null;
        }
    }

    /// <summary>One world's shown match.</summary>
    private sealed class ShownMatch
    {
        public TournamentMatchInfo? match;
    }
}
