/*
 * Pairs two players through the local room server and checks that purchases, a lost board,
 * streamed values and a rejoin on one peer show on the other. StartedMatch brings both into a
 * running first round with alice as master. Each test then acts on one player's Main board and
 * polls the other's Other board with Until, which steps both hosts. View ids tie a unit to its
 * copy, as the two peers hold separate objects.
 */
using game.battle;
using game.battle.phases;
using game.core;
using game.network.client;
using game.units;
using kolra.userdata.heroes;

namespace Game.Tests.Network;

/// <summary>Two players paired through the room service play on each other's opponent boards.</summary>
[ServicesHost]
public sealed class OnlinePvpMatchTests : OnlinePvpPlayers
{
    [Fact]
    public void A_creates_and_waits_B_joins_by_filter_both_wait_3_s_then_the_handshake_starts_play_and_a_buy_of_A_shows_on_B()
    {
        var (a, b) = StartedMatch();
        a.Host.Enter();
        Assert.True(a.Battle.Main.TrySummon());
        Until(() => b.Battle.Other.Heroes.Count == 1, "alice's hero on bob's opponent board");

        var bought = Assert.Single(a.Battle.Main.Heroes);
        var copy = Assert.Single(b.Battle.Other.Heroes);
        Assert.Equal((bought.HeroId, bought.viewId, bought.slot!.id), (copy.HeroId, copy.viewId, copy.slot!.id));
        Assert.Empty(a.Battle.Other.Heroes);
        Assert.Empty(b.Battle.Main.Heroes);
        // Bob has bought nothing, so his gold serves as the measure for what alice paid.
        Assert.True(a.Battle.Main.Gold < b.Battle.Main.Gold);
    }

    [Fact]
    public void The_first_board_to_lose_is_written_into_the_room_as_its_loser_and_the_other_peer_ends_on_it()
    {
        var (a, b) = StartedMatch();
        a.Host.Enter();
        // The owner key names the same board on both peers: alice's Main board here is bob's Other
        // board, as checked below.
        var loser = a.Battle.Main.ownerKey;
        a.Battle.Main.AddHearts(-a.Battle.Main.Hearts);
        Until(() => RoomLoser(b) is not null, "the loser property in bob's copy of the room");

        Assert.Equal(loser, RoomLoser(b));
        Assert.Equal(loser, b.Battle.Other.ownerKey);
        // The hearts on bob's side and the property in alice's own copy of the room are waited for
        // as well, since neither has to be there when bob first sees the loser.
        Until(() => b.Battle.Other.Hearts == 0 && RoomLoser(a) == loser, "alice's board lost on bob's side and the loser in alice's room");
    }

    /// <summary>
    /// Gives null when the player is in no room, when the property is missing and when its value is
    /// not an int.
    /// </summary>
    private static int? RoomLoser(PvpPlayer player) =>
        player.Network.Client.CurrentRoom?.CustomProperties.GetValueOrDefault(ClientNetwork.LoserKey) as int?;

    /// <summary>
    /// Alice creates a room and waits, Bob joins it by filter, both wait the minimum find time from their pairing and
    /// the handshakes take both through the play phase's start into the first round.
    /// </summary>
    private (PvpPlayer A, PvpPlayer B) StartedMatch()
    {
        var (a, b) = (Player("alice", 1500), Player("bob", 1500));
        Enter(a, PhaseId.PVPFindOpponent);
        Until(() => a.InRoomWith(1) && a.Network.IsMasterClient, "alice waiting in her room");
        var matchId = (string)a.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]!;

        Enter(b, PhaseId.PVPFindOpponent);
        // The single & is needed: Paired also records the time of pairing, and && would skip bob
        // for as long as alice is not yet paired, leaving his time late or unset.
        Until(() => Paired(a) & Paired(b), "both in one room");
        Assert.Equal(matchId, b.Network.Client.CurrentRoom!.CustomProperties[ClientNetwork.MATCH_ID_KEY]);
        Assert.False(b.Network.IsMasterClient);
        Until(() => InPlay(a) && InPlay(b), "both in the play phase");

        foreach (var player in new[] { a, b })
        {
            var playAt = player.PhaseTimes.Last(change => change.Phase == PhaseId.PVPPlay).At;
            // Each player's wait is measured on its own game clock. A pairing time that was never
            // recorded makes the comparison false, so the test fails then too.
            Assert.True(playAt - player.PairedAt >= FindOpponentState.kMinFindSeconds - 0.05f, $"{playAt} - {player.PairedAt}");
            Assert.Equal(matchId, player.Battle.Root.pvpMode!.matchId);
        }
        Assert.Equal(a.UserId, b.Battle.Other.UserId);
        Assert.Equal(b.UserId, a.Battle.Other.UserId);

        Until(() => Playing(a) && Playing(b), "the first round started through the start handshake");
        return (a, b);
    }

    [Fact]
    public void A_player_that_drops_and_rejoins_gets_the_heroes_and_mobs_of_both_boards_back_by_view_id()
    {
        var (a, b) = StartedMatch();
        foreach (var player in new[] { a, b })
        {
            player.Host.Enter();
            StandInMobs.Register(GameConfig.Ins!);
            Assert.True(player.Battle.Main.TrySummon());
        }
        a.Host.Enter();
        var mobData = MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 500, 0.5f);
        a.Battle.Main.SpawnMobOnSpline(mobData, 0, online: true);
        var mobView = a.Battle.Main.Mobs[0].viewId;
        Until(() => b.Battle.Other.Heroes.Count == 1 && a.Battle.Other.Heroes.Count == 1 && b.Battle.Other.Mobs.Count > 0, "the units on both peers");
        // Far enough along its road on bob's side, by the positions streamed to him, that a restart would show.
        Until(() => b.Battle.Other.FindMobByViewId(mobView) is { Distance: > 0.4f }, "bob's copy of the mob well along its road");
        // Kept as an object reference, so that the end of the test can tell a hero that was
        // rebuilt from one that merely stayed.
        var ownHero = Assert.Single(b.Battle.Main.Heroes);
        var (heroView, heroSlot) = (b.Battle.Other.Heroes[0].viewId, b.Battle.Other.Heroes[0].slot!.id);

        var lost = false;
        // Set before the disconnect, so that the loss cannot go unnoticed.
        b.Network.SetDisconnectedCallback(_ => lost = true);
        b.Host.Enter();
        b.Network.Disconnect();
        Until(() => lost, "bob's connection lost");
        // A lost connection clears only the opponent's units; bob's own hero stays on his board
        // until the rejoin replaces it.
        Assert.Empty(b.Battle.Other.Heroes);
        Assert.Empty(b.Battle.Other.Mobs);
        Assert.Same(ownHero, Assert.Single(b.Battle.Main.Heroes));
        var rejoined = false;
        b.Network.ReconnectAndRejoin()!.JoinRoom.SetJoinedRoom(() => rejoined = true);
        // The list pattern asks for exactly one own hero and the reference check for a new object,
        // so the wait cannot end on the hero that was there before the drop.
        Until(() => rejoined && b.Battle.Other.Heroes.Count == 1 && b.Battle.Other.FindMobByViewId(mobView) is not null
            && b.Battle.Main.Heroes is [var handedBack] && !ReferenceEquals(handedBack, ownHero), "bob back with the units and his own hero handed back");

        var hero = Assert.Single(b.Battle.Other.Heroes);
        Assert.Equal((heroView, heroSlot), (hero.viewId, hero.slot!.id));
        var back = Assert.Single(b.Battle.Main.Heroes);
        Assert.Equal(ownHero.viewId, back.viewId);
        Assert.NotSame(ownHero, back);
        Assert.False(ownHero.SceneObject.ActiveSelf);
        var mob = b.Battle.Other.FindMobByViewId(mobView)!;
        // The mob was past 0.4 before the drop, so a copy put back at the start of its road would
        // show here as a smaller distance.
        Assert.True(mob.Distance > 0.3f, $"the mob restarted its road at {mob.Distance}");
        // Nothing may be left in the cache for this view id once the mob is back on the board.
        Assert.False(b.Battle.Other.TakeCachedMobData(mobView, out _));
    }

    [Fact]
    public void A_hero_streams_its_star_and_mana_and_its_attacks_and_skills_replay_on_the_other_peer()
    {
        var (a, b) = StartedMatch();
        foreach (var player in new[] { a, b })
        {
            player.Host.Enter();
            StandInMobs.Register(GameConfig.Ins!);
        }
        a.Host.Enter();
        // Alena's skill needs a mob only; a drawn Alix would wait for opposing heroes and never cast.
        Assert.True(a.Battle.Main.TrySummonRandomSlot(HeroDetail.All.First(detail => detail.Name == "Alena").id));
        var mobData = MobDataArgs.Create(GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key, 1_000_000, 0.2f);
        a.Battle.Main.SpawnMobOnSpline(mobData, 0, online: true);
        var mobView = a.Battle.Main.Mobs[0].viewId;
        Until(() => b.Battle.Other.Heroes.Count == 1 && b.Battle.Other.FindMobByViewId(mobView) is not null, "the hero and the mob on bob's side");
        var (hero, copy) = (a.Battle.Main.Heroes[0], b.Battle.Other.Heroes[0]);

        // A copy without a target gives null here, which never equals the mob's view id, so the
        // wait goes on until the attack has been replayed.
        Until(() => copy.target?.viewId == mobView, "the replayed attack on bob's copy of the mob");
        a.Host.Enter();
        hero.SetStar(2);
        Until(() => copy.data.star == 2, "the streamed star");
        Assert.True(hero.usesMana);
        // The copy holds whole numbers and trails the source, so a lag of up to one ManaRegen is
        // accepted: with 12.7 on alice's side, 12 is compared with the copy. The floor of 10 keeps
        // the test from passing while both are still near zero.
        Until(() => hero.data.mana >= 10 && Math.Abs(copy.data.mana - (int)hero.data.mana) <= hero.data.ManaRegen, "the streamed mana");
        a.Host.Enter();
        // Filling the mana on alice's side sets off the cast; bob's copy is only watched, so its
        // casting flag has to come from the replay.
        hero.FillMana();
        Until(() => copy.isCastingSkill, "the replayed skill");
    }
}
