/*
 * Checks what a boss does in an online match: which calls its owner sends, and how a boss created
 * again under a known view id takes up the work stored for it in BossTables. A test first fills
 * the table or seeds the draws, then creates the boss through the fake room, because creation is
 * what reads them. The sent calls pile up in the recording channel until Deliver runs them on a
 * chosen boss. Steps of the host stand between the two where a kind waits some frames before
 * acting.
 */
using game.battle.board;
using game.effects.status;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.bosses;
using Game.Tests.Battle;

namespace Game.Tests.Units.Bosses;

/// <summary>
/// Bosses of an online match on a one-peer room: the calls a boss sends are recorded and delivered by hand to the copy
/// they are meant for, and a boss created again under its old view id finishes what its kind kept for it.
/// </summary>
public sealed class BossNetworkTests : IDisposable
{
    private readonly BossFixture _fixture = new();
    private readonly FakeRoom _room = new() { HandsOverUnits = true };
    private readonly RecordingChannel _channel = new();
    private readonly RemoteCallTable _calls = new();

    /// <summary>
    /// Both boards go online with different owner keys, because the key packed into a boss decides
    /// its side: 1 puts it on the main board, 2 on the other one.
    /// </summary>
    public BossNetworkTests()
    {
        _fixture.Battle.Root.UseRoom(_room);
        Board.online = Other.online = true;
        (Board.ownerKey, Other.ownerKey) = (1, 2);
        BattleAuthority.Current.Channel = _channel;
    }

    public void Dispose() => _fixture.Dispose();

    private CharacterController Board => _fixture.Board;

    private CharacterController Other => _fixture.Battle.Other;

    /// <summary>
    /// Builds the boss from a package with 100,000 maximum hit points and the side's owner key as
    /// its last value, so the caller chooses the side just by passing the board.
    /// </summary>
    private BossController Recreate(string key, int viewId, CharacterController side) =>
        _room.Recreate(key, viewId, BossPackage.Create(100_000, 0.05f, 0.01f, 1, 100, 1, 0, side.ownerKey))!.GetComponent<BossController>()!;

    /// <summary>Runs every recorded call on the boss, as its copy on the receiving peer would.</summary>
    private void Deliver(BossController to)
    {
        // The calls are copied and cleared before they run, so a call sent during delivery is
        // recorded for a later round and does not change the list being walked.
        var calls = _channel.Calls.ToList();
        _channel.Calls.Clear();
        foreach (var (_, call, args, _) in calls)
        {
            // The recorded view id and target are ignored, which lets a call sent by one boss run
            // on another. A call the table cannot run fails the test here.
            Assert.True(_calls.Invoke(to.SceneObject, call, args));
        }
    }

    [Fact]
    public void The_owner_s_rune_reaches_the_other_peer_s_copy()
    {
        BossTables.Current.SeedRandomValues(5);
        var key = _fixture.Template(BossKind.Dakula);
        // The copy on the other board comes first and must send nothing, so the single call
        // recorded afterwards can come only from the owner's boss.
        var mirror = Recreate(key, 4001, Other);
        Assert.Same(Other, mirror.side);
        Assert.Empty(_channel.Calls);
        var owner = Recreate(key, 4002, Board);
        var sent = Assert.Single(_channel.Calls);
        Assert.Equal((4002, DakulaController.UpdateRuneOpponentRPCName, false), (sent.ViewId, sent.Call, sent.ToAll));

        Deliver(mirror);
        Assert.Equal(BossFixture.Kind<DakulaController>(owner).IsFrost, BossFixture.Kind<DakulaController>(mirror).IsFrost);
        // Comparing the two bosses alone would also pass if both were wrong, so the rune is
        // checked against the draw too: level 1 reads index 0, and a value below 0.5 means frost.
        Assert.Equal(BossTables.Current.States[0] < 0.5f, BossFixture.Kind<DakulaController>(mirror).IsFrost);
    }

    [Fact]
    public void A_re_created_orc_holds_its_kept_heroes_again_10_frames_later()
    {
        var heroes = _fixture.PlaceHeroes(3);
        for (var i = 0; i < heroes.Count; i++)
        {
            // The kept list names heroes by view id, so known ids are given before the boss is
            // created: 501 and 502 are the heroes at indexes 1 and 2, and 500 must stay free.
            heroes[i].viewId = 500 + i;
        }
        BossTables.Current.StunnedHeroes[4003] = [501, 502];
        var orc = BossFixture.Kind<OrcController>(Recreate(_fixture.Template(BossKind.Orc), 4003, Board));
        // After 9 frames nobody is held yet. Two more frames carry the host past the tenth, where
        // the hold is taken up.
        _fixture.Host.Step(9);
        Assert.Empty(orc.StunnedHeroes);
        _fixture.Host.Step(2);
        Assert.Equal([heroes[1], heroes[2]], orc.StunnedHeroes);
        Assert.False(heroes[0].HasStatusEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void A_re_created_dragon_sends_its_kept_targets_to_every_peer_and_the_board_s_peer_lowers_their_stars()
    {
        var heroes = _fixture.PlaceHeroes(2);
        heroes[0].SetStar(3);
        // Star losses are kept by slot id, not by view id. Creation sends one call for each slot
        // and drops the entry, so the same loss is not kept for another creation.
        BossTables.Current.DownStars[4004] = [heroes[0].slot!.id, heroes[1].slot!.id];
        var boss = Recreate(_fixture.Template(BossKind.Dragon), 4004, Board);
        Assert.Equal(2, _channel.Calls.Count(call => call is { Call: DragonController.CallRestoreDownStarRPCName, ToAll: true }));
        Assert.False(BossTables.Current.DownStars.ContainsKey(4004));

        Deliver(boss);
        // Nothing changes until the calls are delivered. Then 3 stars become 2, and the hero with
        // 1 star has none to lose and leaves the board.
        Assert.Equal(2, heroes[0].Grade);
        Assert.DoesNotContain(heroes[1], Board.Heroes);
    }

    [Fact]
    public void A_re_created_spider_king_lays_the_spiders_still_to_come_through_the_room()
    {
        var key = _fixture.Template(BossKind.SpiderKing, skill => skill.minions =
            [.. new[] { 0.1f, 0.2f, 0.3f }.Select(scale => new BossMinionConfig { key = "minimob/test-spider", healScale = scale })]);
        // With 2 of the 3 spiders still to come, the first minion counts as laid and the last two
        // remain. Their scales 0.2 and 0.3 of 100,000 hit points give 20,000 and 30,000.
        BossTables.Current.SpiderSpawns[4005] = 2;
        var boss = Recreate(key, 4005, Board);
        Assert.Equal(2, _channel.Calls.Count(call => call is { Call: SpiderKingController.CallSpawnSpiderRPCName, ToAll: true }));

        // The room's count is taken before delivery so that only objects created by the delivered
        // calls are read.
        var created = _room.Created.Count;
        Deliver(boss);
        var spiders = _room.Created.Skip(created).Select(entry => Assert.IsType<MiniMobPackage>(Assert.Single(entry.Data))).ToList();
        Assert.Equal([20_000, 30_000], spiders.Select(spider => spider.maxHp));
        Assert.All(spiders, spider => Assert.Equal(0, spider.goldReward));
    }

    [Fact]
    public void A_re_created_psycho_makes_its_kept_swap_10_frames_later_through_every_peer()
    {
        var hero = _fixture.PlaceHeroes(1, star: 2)[0];
        var newHeroId = Board.Deck!.GetCardAt(3)!.HeroId;
        var slotId = (byte)hero.slot!.id;
        // The entry holds the old hero's view id and hero id, the new hero id, the star 2 and the
        // slot id. The last three come back as arguments of the sent call.
        BossTables.Current.HeroChanges[4006] = [new InfoHeroChange(hero.viewId, hero.HeroId, newHeroId, 2, slotId)];
        var boss = Recreate(_fixture.Template(BossKind.Psycho), 4006, Board);
        _fixture.Host.Step(9);
        Assert.Empty(_channel.Calls);
        _fixture.Host.Step(2);
        var sent = Assert.Single(_channel.Calls);
        Assert.Equal((PsychoController.ReplaceHeroRPCName, true), (sent.Call, sent.ToAll));
        Assert.Equal([newHeroId, slotId, (byte)2, true], sent.Args);

        Deliver(boss);
        Assert.DoesNotContain(hero, Board.Heroes);
        // The delivered swap takes its change off the list, but the boss's key stays in the table
        // with an empty list.
        Assert.Empty(BossTables.Current.HeroChanges[4006]);
    }
}
