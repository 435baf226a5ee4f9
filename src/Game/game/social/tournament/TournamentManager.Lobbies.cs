using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle;
using game.network.client;

namespace game.social.tournament;

/// <summary>The lobby offers, their rooms' player counts from the room list, and joining a lobby's room.</summary>
public static partial class TournamentManager
{
    public const int kLobbyBet = 100;
    public const int kLobbyReward = 300;

    /// <summary>The offers, one per deck mode, made when first asked for with the size <see cref="MaxPlayers"/> had then.</summary>
    public static IReadOnlyList<TournamentLobby> Lobbies => Shared.lobbies ??=
    [
        new TournamentLobby(kLobbyBet, kLobbyReward, DeckMode.Normal, BetCurrency.IGC, (byte)MaxPlayers),
        new TournamentLobby(kLobbyBet, kLobbyReward, DeckMode.Random, BetCurrency.IGC, (byte)MaxPlayers),
    ];

    /// <summary>Connected, on the master server and in the room service's lobby.</summary>
    public static bool IsInLobby => Network.Client is { IsConnected: true, IsOnMasterServer: true, InLobby: true };

    public static void RefreshLobbies()
    {
        if (IsInLobby)
        {
            Network.RequestRoomList();
        }
    }

    /// <summary>Each offer takes the player count of the first listed room of its name; offers without a room keep theirs.</summary>
    public static void OnRoomListUpdated(List<RoomInfo> rooms)
    {
        foreach (var lobby in Lobbies)
        {
            if (rooms.Find(room => room.Name == lobby.name) is { } room)
            {
                lobby.SetListedCount(room.PlayerCount);
            }
        }
        Shared.onLobbiesUpdated();
    }

    /// <summary>
    /// Joins or creates the lobby's room; the answer comes through <see cref="onJoinLobbyResult"/>: 32765 for a lobby
    /// the room list showed full (no room call is made), -1 without a connection, else the room service's code or 0
    /// with the lobby, after which the phase is <see cref="PhaseId.TournamentLobby"/>.
    /// </summary>
    public static void JoinLobby(TournamentLobby lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        if (lobby.playerCount >= MaxPlayers)
        {
            Log.Error($"The tournament lobby holds {MaxPlayers} players already.");
            Shared.onJoinLobbyResult(kRoomFullCode, null);
            return;
        }
        if (!Network.Client.IsConnected)
        {
            Shared.onJoinLobbyResult(-1, null);
            return;
        }
        JoiningLobby = lobby;
        lobby.SetStandBy();
        Network.Client.LocalPlayer.SetReady(false);
        Network.JoinOrCreateMatchRoom(lobby).SetJoinedRoom(OnLobbyRoomJoined).SetFailed(OnLobbyRoomFailed).SetCreateRoomFailed(OnLobbyRoomFailed);
    }

    private static void OnLobbyRoomJoined()
    {
        var lobby = JoinedLobby = JoiningLobby;
        if (lobby is null)
        {
            return;
        }
        lobby.RebuildPlayers();
        Shared.onJoinLobbyResult(0, lobby);
        JoiningLobby = null;
        GameManager.Current?.PhaseManager.ChangePhase(PhaseId.TournamentLobby);
    }

    private static void OnLobbyRoomFailed(short code, string message)
    {
        Log.Warning($"The tournament lobby room could not be joined ({code}): {message}");
        Shared.onJoinLobbyResult(code, null);
    }
}
