using Engine;
using game.core;
using game.effects;
using game.effects.buffs;
using game.heroes.gear;
using game.network.packages;
using game.units;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Units.Mobs;

/// <summary>
/// Two peers, each with its own room stand-in: Alice sends a hero mob across; on Bob's peer it is granted a rune that
/// gives mobs a buff, its copy is given back when the connection drops and created again under its view id.
/// </summary>
public sealed class GrantedRuneTests : IDisposable
{
    private readonly BattleFixture _alice = new();
    private readonly FakeRoom _aliceRoom = new();
    private readonly BattleFixture _bob;
    private readonly FakeRoom _bobRoom = new() { HandsOverUnits = true };
    private readonly int _runeId;

    public GrantedRuneTests()
    {
        Join(_alice, _aliceRoom, mainKey: 1, otherKey: 2);
        _bob = new BattleFixture();
        Join(_bob, _bobRoom, mainKey: 2, otherKey: 1);
        var rune = RuneDetail.All[0];
        _runeId = rune.id;
        rune.detail!.extendConfig.useReference = false;
        rune.detail.extendConfig.directAsset = new RuneConfig
        {
            effects = [new RuneEffectConfig { unitType = UnitType.Mob, buff = BuffType.Speed, percentValue = 0.2f }],
        };
    }

    public void Dispose()
    {
        _bob.Dispose();
        _alice.Host.Enter();
        _alice.Dispose();
    }

    [Fact]
    public void A_granted_rune_comes_back_on_the_hero_mob_the_room_creates_again_after_a_dropped_connection()
    {
        var (template, package) = SentByAlice();
        _bob.Host.Enter();
        using var log = Log.Capture();
        var view = _bobRoom.ArriveFromOtherPeer(template, package)!;
        var mob = Assert.IsType<HeroMobController>(_bob.Other.FindMobByViewId(view.ViewId));
        GrantedRunes.Current.Grant(view.ViewId, _runeId);
        mob.ApplyRuneWithCallback(_runeId, null);
        Assert.Equal(1, RuneBuffsOffered(log));

        _bobRoom.onObjectLost(view.ViewId);
        Assert.Null(_bob.Other.FindMobByViewId(view.ViewId));
        Assert.NotNull(GrantedRunes.Current.Find(view.ViewId));

        _bobRoom.Recreate(template, view.ViewId, package);
        var again = Assert.IsType<HeroMobController>(_bob.Other.FindMobByViewId(view.ViewId));
        Assert.True(again.active);
        Assert.Equal(2, RuneBuffsOffered(log));
        Assert.Null(GrantedRunes.Current.Find(view.ViewId));
    }

    [Fact]
    public void The_runes_granted_to_a_hero_mob_that_leaves_play_for_good_are_forgotten()
    {
        var (template, package) = SentByAlice();
        _bob.Host.Enter();
        var view = _bobRoom.ArriveFromOtherPeer(template, package)!;
        GrantedRunes.Current.Grant(view.ViewId, _runeId);

        _bob.Other.MobDisappeared(_bob.Other.FindMobByViewId(view.ViewId)!);

        Assert.Null(GrantedRunes.Current.Find(view.ViewId));
    }

    [Fact]
    public void A_hero_mob_the_room_creates_joins_the_synergy_sets_of_both_boards()
    {
        var (template, package) = SentByAlice();
        _bob.Host.Enter();

        var view = _bobRoom.ArriveFromOtherPeer(template, package)!;

        var mob = Assert.IsType<HeroMobController>(_bob.Other.FindMobByViewId(view.ViewId));
        Assert.Equal([mob], _bob.Main.Synergies!.Mobs);
        Assert.Equal([mob], _bob.Other.Synergies!.Mobs);
    }

    /// <summary>The room object Alice's board creates for its first deck card's hero mob.</summary>
    private (string Template, object? Package) SentByAlice()
    {
        _alice.Host.Enter();
        var card = _alice.Main.Deck!.GetCardAt(0)!;
        _alice.Main.SpawnHeroMob(HeroMobDataBuilder.FromIngameHero(card, 0), online: true, miniBoss: false, splineNumber: 1, isOriginal: true);
        var created = Assert.Single(_aliceRoom.Created);
        return (created.Template, Assert.IsType<HeroMobPackage>(Assert.Single(created.Data)));
    }

    /// <summary>
    /// How often the rune's mob effect reached the mob buff factory: buffs from runes made, or, while no kind makes the
    /// effect's buff type, the factory's report of it.
    /// </summary>
    private int RuneBuffsOffered(LogCapture log) =>
        _bob.Other.Mobs.Sum(mob => mob.Buffs.Count(buff => buff.source == BuffSource.Rune))
        + log.Lines.Count(line => line.Message == string.Format(BuffFactory.kUnknownBuffFormat, nameof(MobBuff), BuffType.Speed));

    private static void Join(BattleFixture peer, FakeRoom room, int mainKey, int otherKey)
    {
        peer.StartMatch();
        StandInMobs.Register(GameConfig.Ins!);
        peer.Main.ownerKey = mainKey;
        peer.Other.ownerKey = otherKey;
        peer.Main.online = peer.Other.online = true;
        peer.Root.UseRoom(room);
    }
}
