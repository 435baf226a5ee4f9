/*
 * Takes two players from the cheat search into a match, lets one walk out and compares the hearts
 * left on the other's two boards. EnterCheatSearch sets the static configuration only after
 * entering the player's host, and the inherited Until steps both hosts while it polls.
 */
using game.battle;
using game.battle.modes.pvp;
using game.network.client;
using kolra;

namespace Game.Tests.Network;

/// <summary>Two developers' cheat matches through the room service: the cheat search pairs them and a side that stays away loses by disconnection.</summary>
[ServicesHost]
public sealed class OnlineCheatMatchTests : OnlinePvpPlayers
{
    private static void EnterCheatSearch(PvpPlayer player)
    {
        player.Host.Enter();
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, useRealtimeService = true };
        PVPFindOpponentCheatState.offlineCheat = false;
        player.Phases.ChangePhase(PhaseId.PVPFindOpponentCheat);
    }

    private static bool InCheatPlay(PvpPlayer player) => player.Phases.CurrentPhaseId == PhaseId.PVPPlayCheat;

    [Fact]
    public void The_cheat_search_pairs_two_developers_in_a_room_rated_1000_and_the_side_that_leaves_loses_by_disconnection_on_the_other()
    {
        var (a, b) = (Player("alice", 1500), Player("bob", 1500));
        EnterCheatSearch(a);
        Until(() => a.InRoomWith(1) && a.Network.IsMasterClient, "alice waiting in her cheat room");
        // Both players score 1500, so this shows that the room's rating is the cheat constant and
        // not the player's own.
        Assert.Equal(PVPFindOpponentCheatState.kRoomRating, a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.ELO_PROP_KEY]);
        EnterCheatSearch(b);
        Until(() => InCheatPlay(a) && InCheatPlay(b) && Playing(a) && Playing(b), "both playing the cheat match");
        a.Host.Enter();
        var heartsOfA = a.Battle.Main.Hearts;

        b.Host.Enter();
        b.Phases.ChangePhase(PhaseId.Stand);
        Until(() => a.Phases.CurrentPhaseId == PhaseId.Stand, "alice back in the stand phase");
        // ToList fetches the two report tasks once, so the wait below polls the same tasks.
        var reports = new[] { a, b }.Select(static player => ((PVPPlayCheatState)player.Phases.Phases[PhaseId.PVPPlayCheat]).Reported).ToList();
        Until(() => reports.All(static report => report.IsCompleted), "both match reports answered");

        a.Host.Enter();
        Assert.Equal(heartsOfA, a.Battle.Main.Hearts);
        // The count taken before bob left serves for both boards: alice's own keeps it, and bob's
        // copy drops by the penalty.
        Assert.Equal(heartsOfA - PVPPlayCheatState.kPenaltyHearts, a.Battle.Other.Hearts);
    }
}
