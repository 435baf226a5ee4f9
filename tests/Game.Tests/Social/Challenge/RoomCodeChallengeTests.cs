/*
 * Plays challenge rooms through with two or three simulated players, each of which has its own
 * host and network client. The lobby and room states are static, so a test enters a player's host
 * before it reads or calls them on that player's behalf. Codes are handed in as fixed lists, which
 * makes it known beforehand which try collides with a room already open.
 */
using Backend.Contract.Records;
using game.battle;
using game.battle.modes.challenge;
using game.social.challenge;
using Game.Tests.Network;
using game_service.records;

namespace Game.Tests.Social.Challenge;

/// <summary>Challenge rooms named by a room code: kept out of the lobby's list, joined by the code as a friend types or pastes it, and a code in use replaced by the next.</summary>
[ServicesHost]
public sealed class RoomCodeChallengeTests : ChallengePlayers
{
    [Fact]
    public void A_code_room_is_not_listed_and_a_friend_joins_it_by_the_code_typed_in_lower_case_with_spaces_around()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        CreatedWithCodes(a, ["K7P2QX"]);
        Assert.Equal("K7P2QX", a.Network.Client.CurrentRoom!.Name);

        InLobby(b);
        Assert.Empty(Listed(b, 50));
        b.Host.Enter();
        ChallengeLobbyState.JoinRoom(RoomCode.Normalize(" k7p2qx "));
        Until(() => In(b, PhaseId.ChallengeRoom), "ben in ann's room");
        // Ann's side learns of the arrival over the network, so the test waits for her deadline to
        // start before it reads the room as Ben sees it.
        Exchanged(() => RoomState(a).DeadlineActive, "ann sees ben arrive");
        b.Host.Enter();
        Assert.Equal("ann", ChallengeRoomState.Room!.hostName);
        Assert.Equal(["ben", "ann"], ChallengeRoomState.Room.players.Select(player => player.name));
    }

    [Fact]
    public void A_code_in_use_is_followed_by_the_next_and_when_every_try_is_taken_the_creation_fails()
    {
        var (a, b, c) = (Challenger("ann"), Challenger("ben"), Challenger("cid"));
        CreatedWithCodes(a, ["K7P2QX"]);
        CreatedWithCodes(b, ["K7P2QX", "M3NW8R"]);
        Assert.Equal("M3NW8R", b.Network.Client.CurrentRoom!.Name);

        InLobby(c);
        // Null means no answer yet, so the wait below ends on a refusal as well as on a success.
        bool? created = null;
        void Answer(bool success, ChallengeRoomData? _) => created = success;
        c.Host.Enter();
        ChallengeLobbyState.onCreateRoom += Answer;
        // No room here holds ZZZZZZ, yet the creation must still fail, so the tries end before the
        // fourth code.
        _ = ChallengeLobbyState.CreateRoom(50, BetCurrency.IGC, DeckMode.Normal, ["K7P2QX", "M3NW8R", "K7P2QX", "ZZZZZZ"]);
        Until(() => created is not null, "cid's answer");
        c.Host.Enter();
        ChallengeLobbyState.onCreateRoom -= Answer;
        Assert.False(created);
        Assert.Equal(PhaseId.ChallengeLobby, c.Phases.CurrentPhaseId);
        Assert.False(c.Network.Client.InRoom);
    }

    [Fact]
    public void A_new_code_is_six_characters_of_the_code_alphabet()
    {
        // The fixed seed gives the same fifty codes on each run, so the check for duplicates
        // cannot fail by chance.
        var random = new Random(7);
        var codes = RoomCode.Endless(random).Take(50).ToList();
        Assert.All(codes, code => Assert.True(code.Length == RoomCode.kLength && code.All(RoomCode.kAlphabet.Contains), code));
        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    private void CreatedWithCodes(PvpPlayer player, IEnumerable<string> codes)
    {
        InLobby(player);
        player.Host.Enter();
        _ = ChallengeLobbyState.CreateRoom(50, BetCurrency.IGC, DeckMode.Normal, codes);
        Until(() => In(player, PhaseId.ChallengeRoom) && player.InRoomWith(1), "the code room");
    }
}
