using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle.phases;
using game.core;
using game.lobby.cheats;
using game.network;
using game.network.client;
using game.playerdata;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>
/// The online search for a player-versus-player opponent. It joins PvP rooms through rating-window filters that widen
/// each time the player waits in vain as room master, and creates rooms that carry the player's rating and streak. A
/// player whose rank score is below the remote-configured threshold searches the same way until the first room wait
/// runs out alone; then the bot fills in: the player leaves the room service, asks the backend for an opponent profile
/// and, after a random pause of 3 to 6 seconds, plays it against the bot on this device. Without a profile such a
/// player searches on online like anyone else. While the profile allows cheats the developer's search rule bends it:
/// <see cref="CheatSearchingRule.NoRule"/> joins through <see cref="kFixedLobbyFilter"/> and
/// <see cref="CheatSearchingRule.Profile"/> asks for a profile at once, without connecting. The developer's cheat
/// search overrides the join filter, the room's properties, the wait and the start of the match.
/// </summary>
public class PVPFindOpponentState : FindOpponentState
{
    /// <summary>The lobby filter that takes only rooms made with the developer's fixed rating of 1000.</summary>
    public const string kFixedLobbyFilter = "(" + ClientNetwork.ELO_PROP_KEY + " >= 1000 AND " + ClientNetwork.ELO_PROP_KEY + " <= 1000)";

    public const string kProfileThresholdKey = "pvp_profile_threshold";
    public const string kRoomWaitKey = "pvp_room_wait";
    public const int kProfileThresholdDefault = 1300;
    private const float kProfileDelayMin = 3.0f;
    private const float kProfileDelayMax = 6.0f;

    private int deckPower;
    private int filterCount = 1;
    private int waitTimeouts = 1;
    private string currentFilter = string.Empty;
    private readonly List<string> pendingFilters = new();
    private RoomFilterSet filterSet = new();
    private bool playWithProfile;
    private OpponentProfileResult? opponentProfile;
    private DelayedCall? profileDelay;

    public override PhaseId Id => PhaseId.PVPFindOpponent;

    /// <summary>The filter the next lobby join uses.</summary>
    public string CurrentFilter => currentFilter;

    public IReadOnlyList<string> PendingFilters => pendingFilters;

    /// <summary>Whether this search ends in a backend profile played by the bot: at once under the developer's rule, else once the first room wait runs out.</summary>
    public bool PlayWithProfile => playWithProfile;

    protected override BaseGameMode? GameMode => GameManager?.pvpMode;

    protected override GameType MatchGameType => GameType.PVP;

    protected override float OpponentWaitSeconds => RemoteConfig.GetInt(kRoomWaitKey, GameConfig.Ins?.pvpRoomWait ?? 20);

    public override void OnEnter(object[] args)
    {
        var rankScore = UserStatIds.RankScore.AsInt;
        var profileRule = CheatSearchingButton.Effective == CheatSearchingRule.Profile;
        playWithProfile = profileRule || rankScore < RemoteConfig.GetInt(kProfileThresholdKey, kProfileThresholdDefault);
        connectOnEnter = !profileRule;
        deckPower = 0;
        BeginSearch();
        base.OnEnter(args);
        if (profileRule)
        {
            _ = FindProfile(rankScore);
        }
    }

    public override void OnExit()
    {
        profileDelay?.Kill();
        profileDelay = null;
        base.OnExit();
    }

    /// <summary>The lobby filter of the next join and of the look for an earlier waiting room.</summary>
    protected virtual string JoinFilter => CheatSearchingButton.Effective == CheatSearchingRule.NoRule ? kFixedLobbyFilter : currentFilter;

    protected override JoinRoomResult JoinRoomByFilter() => Network.JoinPvpRoom(JoinFilter);

    protected override void RequestJoinableRooms() => Network.RequestRoomList(ClientNetwork.PvpLobby, JoinFilter);

    protected override JoinRoomResult CreateMatchRoom(string matchId) =>
        Network.CreateMatchRoom(matchId, UserStatIds.RankScore.AsInt, deckPower, UserStatIds.PvpStreak.AsInt);

    protected override void OnJoinRoomFailed(short code, string message)
    {
        if (pendingFilters.Count == 0)
        {
            _ = CreateRoom();
            return;
        }
        currentFilter = pendingFilters[0];
        pendingFilters.RemoveAt(0);
        JoinRoom();
    }

    /// <summary>
    /// The 1st, 3rd, 5th … time-out each add a filter, up to all three; the room is left and the search runs again, or,
    /// for a player whose search ends in a profile, the room service is left and the bot fills in.
    /// </summary>
    protected override void OnOpponentWaitTimeout()
    {
        Widen();
        if (playWithProfile)
        {
            LeaveRoomService();
            _ = FindProfile(UserStatIds.RankScore.AsInt);
            return;
        }
        Network.LeaveRoom();
    }

    /// <summary>A new search tries the first filter only.</summary>
    internal void BeginSearch()
    {
        filterCount = 1;
        waitTimeouts = 1;
        TakeFilters();
    }

    /// <summary>Counts a time-out and takes the filters of the next search: the current one and those pending after it.</summary>
    internal void Widen()
    {
        waitTimeouts++;
        if (waitTimeouts == 2 || (waitTimeouts >= 3 && waitTimeouts % 2 == 0))
        {
            filterCount++;
        }
        TakeFilters();
    }

    protected override void StartMatch()
    {
        if (GameManager is not { } manager)
        {
            return;
        }
        manager.StartPvpWithDeck(Network.DeckInUse().ToList());
        var online = Network.IsConnectedAndReady;
        if (manager.pvpMode?.mainCharacter is { } main)
        {
            main.online = online;
        }
        manager.UseRoom(online ? Network : null);
        manager.PhaseManager.ChangePhase(PhaseId.PVPPlay);
    }

    private void TakeFilters()
    {
        filterSet = ClientNetwork.BuildPvpFilters(UserStatIds.RankScore.AsInt, UserStatIds.PvpStreak.AsInt, []);
        pendingFilters.Clear();
        pendingFilters.AddRange(filterSet.filters.Take(filterCount));
        currentFilter = pendingFilters.Count > 0 ? pendingFilters[0] : string.Empty;
        if (pendingFilters.Count > 0)
        {
            pendingFilters.RemoveAt(0);
        }
    }

    private async Task FindProfile(int rankScore)
    {
        var profile = await GameService.FindOpponent(rankScore);
        if (!IsCurrent)
        {
            return;
        }
        if (profile is null || profile.code != ResponseCode.SUCCESS)
        {
            playWithProfile = false;
            ConnectToService();
            return;
        }
        opponentProfile = profile;
        profileDelay = Tweens.DelayedCall(GameRandom.Range(kProfileDelayMin, kProfileDelayMax), PlayWithStoredProfile, ignoreTimeScale: true);
    }

    private void PlayWithStoredProfile()
    {
        if (opponentProfile is { } profile && IsCurrent)
        {
            _ = ProccessPlayWithProfile(profile);
        }
    }

    public async Task ProccessPlayWithProfile(OpponentProfileResult profile)
    {
        var earliest = Time.Now + kMinFindSeconds;
        var phase = PhaseToken;
        var matchId = await RequestCreateMatch();
        if (string.IsNullOrEmpty(matchId) || Mode is null || !IsCurrent)
        {
            return;
        }
        var side = Mode.mainCharacter?.Partner;
        if (side is not null)
        {
            side.UserId = profile.userID;
            side.rankingPoints = profile.rankingPoint;
            side.medal = profile.medal;
            side.PlayerName = profile.name;
            // A profile names no map skin; its board shows the default map.
            side.ApplyMapSkin(0);
        }
        Mode.matchId = matchId;
        Mode.profileId = profile.userID;
        var answer = await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, profile.userID, GameType.PVP, true);
        if (!TakeRegistration(answer, matchId, phase.IsCancellationRequested))
        {
            return;
        }
        var heroes = profile.GetHeroInfos();
        side?.InitDeck(heroes, []);
        FindOpponentView.SetOpponents(heroes);
        await PrepareMatchAsync();
        if (earliest > Time.Now)
        {
            await Tweens.Delay(earliest - Time.Now);
        }
        if (IsCurrent)
        {
            BeginMatch();
        }
    }
}
