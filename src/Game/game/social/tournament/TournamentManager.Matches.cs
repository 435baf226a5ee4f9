using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle;
using game.effects.spells;
using game.network.client;
using game.playerdata;
using game.units.bosses;
using game_service;

namespace game.social.tournament;

/// <summary>Joining, entering and leaving the room of the player's bracket match.</summary>
public static partial class TournamentManager
{
    /// <summary>
    /// Joins the match's room with the team the room carries when this client creates it (a random team of five in a
    /// <see cref="DeckMode.Random"/> match, the deck in use otherwise):
    /// connects, joins the room service's lobby and joins or creates the room; the outcome comes through
    /// <see cref="onJoinMatchResult"/>, and on success the phase is <see cref="PhaseId.TournamentMatch"/>.
    /// </summary>
    public static void JoinMatch(TournamentMatchInfo match)
    {
        var team = match.deckMode == DeckMode.Random ? RandomTeamGenerator.Generate() : Network.DeckInUse().ToList();
        List<int> spellCards = [.. SpellCardCatalog.DeckSpellIds];
        IsJoiningMatch = true;
        CurrentMatch = match;
        Network.SetConnectedToMasterCallback(() =>
        {
            Network.SetConnectedToMasterCallback(null);
            Network.JoinLobby().SetJoinedLobby(() =>
            {
                Network.Client.LocalPlayer.SetReady(false);
                Network.JoinOrCreatePrivateRoom(match, team, spellCards)
                    .SetJoinedRoom(() => _ = OnJoinMatchSuccess())
                    .SetFailed(OnJoinMatchFailed)
                    .SetCreateRoomFailed(OnJoinMatchFailed);
            });
        });
        Network.Connect();
    }

    /// <summary>
    /// The room is joined: the backend is told; a refusal is reported and the room left; a countdown that ran out
    /// meanwhile quits the tournament; otherwise the match's players get their heroes (the room's team in
    /// <see cref="DeckMode.Random"/>, each player's deck otherwise), the shared random values take the room's seed
    /// and the match room's phase follows.
    /// </summary>
    public static async Task OnJoinMatchSuccess()
    {
        if (CurrentTournament is not { } tournament || CurrentMatch is not { } match)
        {
            IsJoiningMatch = false;
            Network.LeaveRoom();
            return;
        }
        var joined = await GameService.JoinTournamentMatch(tournament.id, match.id);
        if (joined.code != ResponseCode.SUCCESS)
        {
            IsJoiningMatch = false;
            Shared.onJoinMatchResult((short)joined.code, null);
            Network.LeaveRoom();
            return;
        }
        if (match.CountdownOver)
        {
            await Quit();
            Network.LeaveRoom();
            return;
        }
        IsJoiningMatch = false;
        if (Network.Client.CurrentRoom is { } room)
        {
            foreach (var member in room.Players.Values)
            {
                GiveHeroes(match, member, room);
            }
            if (room.CustomProperties.GetValueOrDefault(ClientNetwork.RANDOM_INIT_KEY) is int seed)
            {
                BossTables.Current.SeedRandomValues(seed);
            }
        }
        Shared.onJoinMatchResult(0, match);
        GameManager.Current?.PhaseManager.ChangePhase(PhaseId.TournamentMatch, match);
    }

    public static void OnJoinMatchFailed(short code, string message)
    {
        IsJoiningMatch = false;
        Log.Warning($"The tournament match room could not be joined ({code}): {message}");
        Shared.onJoinMatchResult(code, null);
    }

    /// <summary>Leaves the match's room and tells the backend, without waiting; nothing without a match.</summary>
    public static void LeaveMatch()
    {
        if (CurrentMatch is not { } match)
        {
            return;
        }
        Network.LeaveRoom();
        _ = GameService.LeftTournamentMatch(match.tournamentId, match.id);
        CurrentMatch = null;
    }

    /// <summary>The match's player of the room member gets its heroes: the room's team in a random match, its own deck otherwise; none for a stranger.</summary>
    public static TournamentPlayer? GiveHeroes(TournamentMatchInfo match, RoomPlayer member, Room room)
    {
        if (match.FindPlayer(member.GetUserID()) is not { } player)
        {
            return null;
        }
        var codes = Network.ItemCodes;
        player.heroes = match.deckMode == DeckMode.Random ? room.GetDeck()?.ToHeroInfos(codes) ?? [] : member.GetDeck()?.ToHeroInfos(codes) ?? [];
        return player;
    }
}
