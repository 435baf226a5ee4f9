using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.network.packages;
using game.playerdata;
using game.social.tournament;
using game_service.records;
using kolra;
using kolra.userdata.stats;

namespace game.network.client;

public sealed partial class ClientNetwork
{
    private const string kPvpBaseWidthKey = "pvp_filter_base_width";
    private const int kPvpBaseWidthDefault = 140;
    private const string kWindowPattern = "({0} >= {1} AND {0} <= {2}{3})";
    private const string kExclusionPrefix = " AND " + USERID_PROP_KEY + " <> '";
    private const string kExclusionSuffix = "'";
    private const string kWindowSeparator = " OR ";
    private const string kChallengeListPattern = "{0} = {1}";
    private const string kTournamentListFilter = LOBBY_PROP_KEY + " = 1";
    private const int kTournamentEmptyRoomTtl = 300000;

    /// <summary>Connects, or reports the connection there is; the returned holder hears how the attempt ends.</summary>
    public ConnectResult Connect()
    {
        VerboseLog($"connect in state {Client.State}");
        if (!Client.IsConnected)
        {
            if (Settings is null)
            {
                Log.Warning(kLogPrefix + "no room service is configured; not connecting.");
            }
            else if (Client.ConnectUsingSettings(Settings = WithCountryRegion(Settings)))
            {
                _onConnecting();
            }
        }
        else if (Client.IsOnMasterServer)
        {
            if (Client.State is ClientState.ConnectingToMaster or ClientState.Authenticating)
            {
                _onConnecting();
            }
            else
            {
                _onConnectedToMaster();
            }
        }
        connectResult = new ConnectResult();
        return connectResult;
    }

    /// <summary>The settings with the region of the player's country when they name no region; an empty region lets the service pick.</summary>
    private RoomServiceSettings WithCountryRegion(RoomServiceSettings settings) =>
        settings.UseBestRegion ? settings with { FixedRegion = RemoteRegionConfig.GetRegion(CountryCode) } : settings;

    /// <summary>Asks the service to reconnect and rejoin the last room; none when it cannot, and then nothing changes.</summary>
    public ReconnectResult? ReconnectAndRejoin()
    {
        if (!Client.ReconnectAndRejoin())
        {
            return null;
        }
        connectResult = new ConnectResult();
        joinRoomResult = new JoinRoomResult();
        return new ReconnectResult(connectResult, joinRoomResult);
    }

    public void ClearConnectResult() => connectResult = null;

    public void Disconnect()
    {
        if (Client.IsConnected)
        {
            Client.Disconnect();
        }
    }

    public JoinLobbyResult JoinLobby()
    {
        SetLocalPlayerProperties();
        return StartLobby(TypedLobby.Default);
    }

    public JoinLobbyResult JoinTournamentLobby()
    {
        SetLocalPlayerProperties();
        return StartLobby(TournamentLobbyType);
    }

    /// <summary>Writes the local player's properties in the challenge order (the user id not stored) and joins the challenge lobby.</summary>
    public JoinLobbyResult JoinChallengeLobby()
    {
        var local = Client.LocalPlayer;
        local.NickName = UserStatIds.UserName;
        local.CustomProperties[PLAYER_DECK_KEY] = DeckPackage.FromHeroes(DeckInUse(), ItemCodes);
        local.CustomProperties[PLAYER_MEDAL_KEY] = UserStatIds.CurrentMedal.AsInt;
        local.CustomProperties[PLAYER_RP_KEY] = UserStatIds.RankScore.AsInt;
        local.CustomProperties[PLAYER_MAP_KEY] = UserStatIds.EquippedMapSkin.AsInt;
        local.CustomProperties[PLAYER_USERID_KEY] = SignedInUserId();
        return StartLobby(ChallengeLobby);
    }

    public JoinRoomResult JoinRoom(string roomName) => StartRoomRequest(() => Client.JoinRoom(roomName));

    /// <summary>Leaves the room as an inactive player, who keeps its place for the room's player time-to-live.</summary>
    public void LeaveRoom()
    {
        if (Client.InRoom)
        {
            Client.LeaveRoom(becomeInactive: true);
        }
    }

    public JoinRoomResult JoinPvpRoom(string filter) => StartRoomRequest(() => Client.JoinRandomRoom(PvpLobby, 2, filter));

    /// <summary>Asks for the lobby's rooms that match the filter, oldest first; they reach the room-list callback.</summary>
    public void RequestRoomList(TypedLobby lobby, string filter) => Client.GetCustomRoomList(lobby, filter);

    /// <summary>Creates the PvP room; either player may record the loser, only the master client the other properties.</summary>
    public JoinRoomResult CreateMatchRoom(string matchId, int rating, int power, int streak)
    {
        var options = new RoomOptions
        {
            MaxPlayers = 2,
            PlayerTtl = RoomPlayerTTL,
            CustomRoomProperties = new()
            {
                [ELO_PROP_KEY] = rating,
                [POWER_PROP_KEY] = power,
                [MATCH_ID_KEY] = matchId,
                [USERID_PROP_KEY] = UserId,
                [STREAK_PROP_KEY] = streak,
                [RANDOM_INIT_KEY] = RandomInit(),
            },
            CustomRoomPropertiesForLobby = [ELO_PROP_KEY, POWER_PROP_KEY, USERID_PROP_KEY, STREAK_PROP_KEY],
            CustomRoomPropertiesOpenToAll = [LoserKey],
        };
        return StartRoomRequest(() => Client.CreateRoom(null, options, PvpLobby));
    }

    public JoinRoomResult JoinRandomCoopRoom() => StartRoomRequest(() => Client.JoinRandomRoom(CoopLobby, 2, kDefaultText));

    public JoinRoomResult CreateCoopRoom(string matchId)
    {
        var options = new RoomOptions
        {
            MaxPlayers = 2,
            PlayerTtl = RoomPlayerTTL,
            CustomRoomProperties = new() { [MATCH_ID_KEY] = matchId, [RANDOM_INIT_KEY] = RandomInit() },
        };
        return StartRoomRequest(() => Client.CreateRoom(null, options, CoopLobby));
    }

    public void RequestChallengeRoomList(int bet) =>
        Client.GetCustomRoomList(ChallengeLobby, string.Format(CultureInfo.InvariantCulture, kChallengeListPattern, BET_PROP_KEY, bet));

    /// <summary>
    /// Creates the challenge room; the spell-card ids are accepted and carried by no property. A room given a name
    /// (a room code) stays out of the lobby's list: it is joined by its name.
    /// </summary>
    public JoinRoomResult CreateChallengeRoom(string matchId, int bet, BetCurrency betCurrency, DeckMode deckMode, List<HeroInfo>? heroes, List<int> spellCardIds,
        string? roomName = null)
    {
        var options = new RoomOptions
        {
            MaxPlayers = 2,
            IsVisible = roomName is null,
            CustomRoomProperties = new()
            {
                [BET_PROP_KEY] = bet,
                [BET_CURRENCY_KEY] = (int)betCurrency,
                [DECK_MODE_KEY] = (int)deckMode,
                [HOST_NAME_KEY] = UserStatIds.UserName,
                [MATCH_ID_KEY] = matchId,
                [ROOM_DECK_KEY] = heroes is null ? null : DeckPackage.FromHeroes(heroes, ItemCodes),
                [RANDOM_INIT_KEY] = RandomInit(),
            },
            CustomRoomPropertiesForLobby = [BET_PROP_KEY, BET_CURRENCY_KEY, DECK_MODE_KEY, HOST_NAME_KEY, ROOM_DECK_KEY],
        };
        return StartRoomRequest(() => Client.CreateRoom(roomName, options, ChallengeLobby));
    }

    public void RequestRoomList() => Client.GetCustomRoomList(TournamentLobbyType, kTournamentListFilter);

    public JoinRoomResult JoinOrCreateMatchRoom(TournamentLobby lobby)
    {
        var options = new RoomOptions
        {
            MaxPlayers = lobby.size,
            EmptyRoomTtl = kTournamentEmptyRoomTtl,
            CustomRoomProperties = new()
            {
                [BET_PROP_KEY] = lobby.bet,
                [BET_CURRENCY_KEY] = (int)lobby.betCurrency,
                [DECK_MODE_KEY] = (int)lobby.deckMode,
                [LOBBY_PROP_KEY] = 1,
                [RANDOM_INIT_KEY] = RandomInit(),
            },
            CustomRoomPropertiesForLobby = [BET_PROP_KEY, BET_CURRENCY_KEY, DECK_MODE_KEY, LOBBY_PROP_KEY],
        };
        return StartRoomRequest(() => Client.JoinOrCreateRoom(lobby.name, options, TournamentLobbyType));
    }

    /// <summary>
    /// Joins or creates the hidden room of one tournament match, named by the match id, with the creator's random team
    /// and shared random seed; the spell-card ids are not used.
    /// </summary>
    public JoinRoomResult JoinOrCreatePrivateRoom(TournamentMatchInfo match, List<HeroInfo> heroes, List<int> spellCardIds)
    {
        var options = new RoomOptions
        {
            MaxPlayers = 2,
            IsVisible = false,
            CustomRoomProperties = new() { [ROOM_DECK_KEY] = DeckPackage.FromHeroes(heroes, ItemCodes), [RANDOM_INIT_KEY] = RandomInit() },
        };
        return StartRoomRequest(() => Client.JoinOrCreateRoom(match.id, options, TournamentLobbyType));
    }

    /// <summary>The three widening rating windows of the PvP search, each excluding the given opponents.</summary>
    public static RoomFilterSet BuildPvpFilters(int rating, int streak, string[] excludedUserIds) =>
        BuildPvpFilters(rating, streak, excludedUserIds, RemoteConfig.GetInt(kPvpBaseWidthKey, kPvpBaseWidthDefault));

    public static RoomFilterSet BuildPvpFilters(int rating, int streak, string[] excludedUserIds, int baseWidth)
    {
        var step = Math.Round(0.2 * baseWidth);
        var lower = Math.Round(Math.Max(0.4 * baseWidth, baseWidth - streak * step));
        var upper = Math.Max(Math.Round(0.1 * baseWidth), baseWidth + streak * step);
        var exclusion = kDefaultText;
        foreach (var id in excludedUserIds)
        {
            exclusion += id.Length == 0 ? kDefaultText : kExclusionPrefix + id.Replace("'", "''") + kExclusionSuffix;
        }
        var windows = new List<string>();
        for (var i = 1; i <= 3; i++)
        {
            var low = Math.Max(0, rating - i * lower);
            var high = rating + i * upper;
            windows.Add(string.Format(CultureInfo.InvariantCulture, kWindowPattern, ELO_PROP_KEY, low, high, exclusion));
        }
        var set = new RoomFilterSet();
        for (var count = 1; count <= windows.Count; count++)
        {
            set.filters.Add(string.Join(kWindowSeparator, windows.Take(count)));
        }
        return set;
    }

    private JoinLobbyResult StartLobby(TypedLobby lobby)
    {
        LobbyResult = new JoinLobbyResult();
        if (!Client.JoinLobby(lobby))
        {
            Log.Warning(kLogPrefix + $"cannot join lobby '{lobby.Name}' in state {Client.State}.");
        }
        return LobbyResult;
    }

    private JoinRoomResult StartRoomRequest(Func<bool> send)
    {
        joinRoomResult = new JoinRoomResult();
        if (!send())
        {
            Log.Warning(kLogPrefix + $"cannot send a room request in state {Client.State}.");
        }
        return joinRoomResult;
    }
}
