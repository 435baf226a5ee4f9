using Backend.Contract;
using Engine;
using Engine.Platform;
using game.battle;
using game.core;
using game.network.client;
using game.shop.currencies;
using game_service;
using kolra;

namespace game.social.tournament;

/// <summary>
/// The client's picture of the tournament the player is in, kept per world: the lobby offers and the lobby being
/// joined or joined, the tournament last read from the backend, the player's open bracket match, and the events the
/// tournament screens hear. It makes the backend's tournament calls that belong to no one screen and watches the
/// tournament's realtime database node, whose every change after the first notice makes it read the tournament again.
/// The id of the tournament the player is registered in is <see cref="GameService.CurrentTournamentId"/>.
/// </summary>
public static partial class TournamentManager
{
    public const string kMaxPlayersKey = "tournament_max_players";
    public const string kNodeRoot = "tournaments";
    public const short kRoomFullCode = 32765;
    private const string kNoLobbyText = "No tournament lobby is joined.";

    private static TournamentShared Shared => World.Require().State<TournamentShared>();

    private static ClientNetwork Network => ClientNetwork.Instance;

    /// <summary>The tournament size: a remote value, <see cref="GameConfig.maxTournamentPlayer"/> unless set.</summary>
    public static int MaxPlayers => RemoteConfig.GetInt(kMaxPlayersKey, GameConfig.Ins?.maxTournamentPlayer ?? 8);

    public static Tournament? CurrentTournament { get => Shared.currentTournament; private set => Shared.currentTournament = value; }

    public static TournamentMatchInfo? CurrentMatch { get => Shared.currentMatch; set => Shared.currentMatch = value; }

    public static bool IsJoiningMatch { get => Shared.isJoiningMatch; private set => Shared.isJoiningMatch = value; }

    public static TournamentLobby? JoiningLobby { get => Shared.joiningLobby; private set => Shared.joiningLobby = value; }

    public static TournamentLobby? JoinedLobby { get => Shared.joinedLobby; set => Shared.joinedLobby = value; }

    public static event Action onDisconnected { add => Shared.onDisconnected += value; remove => Shared.onDisconnected = NetworkCallbacks.Without(Shared.onDisconnected, value, NetworkCallbacks.None); }

    public static event Action onConnecting { add => Shared.onConnecting += value; remove => Shared.onConnecting = NetworkCallbacks.Without(Shared.onConnecting, value, NetworkCallbacks.None); }

    public static event Action<bool> onLobbyJoined { add => Shared.onLobbyJoined += value; remove => Shared.onLobbyJoined = NetworkCallbacks.Without(Shared.onLobbyJoined, value, NetworkCallbacks.NoneOf); }

    public static event Action<short, TournamentLobby?> onJoinLobbyResult { add => Shared.onJoinLobbyResult += value; remove => Shared.onJoinLobbyResult = NetworkCallbacks.Without(Shared.onJoinLobbyResult, value, NetworkCallbacks.NoneOf); }

    public static event Action<short, TournamentMatchInfo?> onJoinMatchResult { add => Shared.onJoinMatchResult += value; remove => Shared.onJoinMatchResult = NetworkCallbacks.Without(Shared.onJoinMatchResult, value, NetworkCallbacks.NoneOf); }

    public static event Action onLobbiesUpdated { add => Shared.onLobbiesUpdated += value; remove => Shared.onLobbiesUpdated = NetworkCallbacks.Without(Shared.onLobbiesUpdated, value, NetworkCallbacks.None); }

    /// <summary>Creates the tournament of the joined lobby; its id, or an empty text when refused.</summary>
    public static async Task<string> CreateTournamentAsync()
    {
        var lobby = JoinedLobby ?? throw new NullReferenceException(kNoLobbyText);
        var created = await GameService.CreateTournament(lobby.bet, lobby.betCurrency, lobby.deckMode, lobby.size);
        return created.code == ResponseCode.SUCCESS ? created.tournamentId : string.Empty;
    }

    /// <summary>Joins the tournament in the given order, paying the bet: the balances become the backend's and the id is kept. An empty text when refused.</summary>
    public static async Task<string> RequestJoin(string tournamentId, int order)
    {
        var joined = await GameService.RequestJoinTournament(tournamentId, order);
        if (joined.code != ResponseCode.SUCCESS)
        {
            return string.Empty;
        }
        CGC.SetValue(joined.cgc);
        IGC.SetValue(joined.igc);
        GameService.CurrentTournamentId = joined.tournamentId;
        return joined.tournamentId;
    }

    /// <summary>Tells the backend the tournament started, without waiting; nothing without a registered tournament.</summary>
    public static void UpdateTournamentStatus()
    {
        if (GameService.CurrentTournamentId.Length > 0)
        {
            _ = GameService.UpdateTournament(GameService.CurrentTournamentId);
        }
    }

    /// <summary>
    /// Reads the tournament into <see cref="CurrentTournament"/> (none when refused); whether it was read. An answer
    /// that comes after the answer of a read sent later, or after the cache was dropped, changes nothing.
    /// </summary>
    public static async Task<bool> SetCurrentAsync(string tournamentId)
    {
        var shared = Shared;
        var sent = ++shared.readsSent;
        var read = await GameService.RequestGetTournament(tournamentId);
        var ok = read.code == ResponseCode.SUCCESS && read.data is not null;
        if (sent < shared.newestReadTaken)
        {
            // A newer read answered first: this older answer leaves the tournament that one gave.
            return ok;
        }
        shared.newestReadTaken = sent;
        CurrentTournament = ok ? new Tournament(read.data!) : null;
        return ok;
    }

    /// <summary>Reads the cached tournament again; false without a call when none is cached.</summary>
    public static Task<bool> SyncPlayingTournament() => CurrentTournament is { } tournament ? SetCurrentAsync(tournament.id) : Task.FromResult(false);

    /// <summary>Leaves the tournament: back to <see cref="PhaseId.Stand"/>, the backend told, the cache dropped.</summary>
    public static async Task Quit()
    {
        GameManager.Current?.PhaseManager.ChangePhase(PhaseId.Stand);
        await GameService.QuitTournament(GameService.CurrentTournamentId);
        ClearCache();
    }

    /// <summary>Drops the registered tournament's id, the cached tournament and the player's match.</summary>
    public static void ClearCache()
    {
        GameService.CurrentTournamentId = string.Empty;
        CurrentTournament = null;
        Shared.newestReadTaken = Shared.readsSent + 1;
        CurrentMatch = null;
    }

    /// <summary>
    /// Watches the cached tournament's node: the first notice (the node's current value) is skipped, every later one
    /// reads the tournament again and hands it to the handler once read. Nothing without a cached tournament.
    /// </summary>
    public static void SubscribeTournamentUpdates(Action<Tournament>? handler)
    {
        if (CurrentTournament is not { } tournament || !CloudBackend.IsConfigured)
        {
            return;
        }
        var shared = Shared;
        StopWatching(shared);
        shared.skipNextChange = true;
        shared.updateHandler = handler ?? NetworkCallbacks.NoneOf;
        shared.node = CloudBackend.Database.GetReference(kNodeRoot).Child(tournament.id);
        shared.node.ValueChanged += OnNodeChanged;
    }

    public static void UnsubscribeTournamentUpdates()
    {
        var shared = Shared;
        shared.updateHandler = NetworkCallbacks.NoneOf;
        StopWatching(shared);
    }

    public static void Disconnected() => Shared.onDisconnected();

    public static void NotifyConnecting() => Shared.onConnecting();

    public static void NotifyLobbyJoined(bool joined) => Shared.onLobbyJoined(joined);

    private static void StopWatching(TournamentShared shared)
    {
        if (shared.node is { } node)
        {
            node.ValueChanged -= OnNodeChanged;
            shared.node = null;
        }
    }

    private static void OnNodeChanged(object? sender, ValueChangedEventArgs change)
    {
        var shared = Shared;
        if (shared.skipNextChange)
        {
            shared.skipNextChange = false;
            return;
        }
        _ = ReadChanged(shared);
    }

    private static async Task ReadChanged(TournamentShared shared)
    {
        if (await SyncPlayingTournament() && CurrentTournament is { } tournament)
        {
            shared.updateHandler(tournament);
        }
    }

    /// <summary>What the tournament service keeps for the world.</summary>
    private sealed class TournamentShared
    {
        public Tournament? currentTournament;
        public int readsSent;
        public int newestReadTaken;
        public TournamentMatchInfo? currentMatch;
        public bool isJoiningMatch;
        public TournamentLobby? joiningLobby;
        public TournamentLobby? joinedLobby;
        public List<TournamentLobby>? lobbies;
        public Action<Tournament> updateHandler = NetworkCallbacks.NoneOf;
        public bool skipNextChange;
        public DatabaseReference? node;

        public Action onDisconnected = NetworkCallbacks.None;
        public Action onConnecting = NetworkCallbacks.None;
        public Action<bool> onLobbyJoined = NetworkCallbacks.NoneOf;
        public Action<short, TournamentLobby?> onJoinLobbyResult = NetworkCallbacks.NoneOf;
        public Action<short, TournamentMatchInfo?> onJoinMatchResult = NetworkCallbacks.NoneOf;
        public Action onLobbiesUpdated = NetworkCallbacks.None;
    }
}
