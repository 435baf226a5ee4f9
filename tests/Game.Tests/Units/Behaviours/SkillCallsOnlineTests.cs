/*
 * Checks who sends a skill's remote call and where the effect then runs. The constructor puts a
 * recording channel in place and sets the board online before any hero is placed. Calling an RPC
 * method with localOnly false stands for the cast, and calling it with true stands for the call
 * arriving.
 */
using Engine;
using game.effects.traps;
using game.units;
using game.units.behaviours.leah;
using game.units.behaviours.lonah;
using game.units.behaviours.lynx;

namespace Game.Tests.Units.Behaviours;

/// <summary>Online, the remote calls of Leah, Lonah and Lynx leave the owner of the hero's view once, to the peers they name, and a copy sends none.</summary>
public sealed class SkillCallsOnlineTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();
    private readonly RecordingChannel _channel = new();

    public SkillCallsOnlineTests()
    {
        BattleAuthority.Current.Channel = _channel;
        _fixture.Main.online = true;
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_owner_sends_lonah_s_pool_to_every_peer_and_lays_it_when_it_arrives()
    {
        var owner = _fixture.Place("Lonah");
        owner.viewId = 7;
        var lonah = Assert.IsType<Lonah>(owner.Behaviour);
        lonah.SpawnLonahTrapRPC(0, 4, 300, localOnly: false);
        var sent = Assert.Single(_channel.Calls);
        Assert.Equal((7, Lonah.SpawnLonahTrapRPCName, true), (sent.ViewId, sent.Call, sent.ToAll));
        // The last argument goes out as true although the caller passed false, so a receiver runs
        // the effect and does not send it on.
        Assert.Equal([0, 4f, 300f, true], sent.Args);
        Assert.DoesNotContain(World.FindAll<LonahTrap>(), pool => pool.IsOpen);

        var copy = _fixture.Place("Lonah");
        copy.isLocal = false;
        ((Lonah)copy.Behaviour).SpawnLonahTrapRPC(0, 4, 300, localOnly: false);
        // The count stays at one because the copy, which is not local, sent nothing.
        Assert.Single(_channel.Calls);
        lonah.SpawnLonahTrapRPC(0, 4, 300, localOnly: true);
        Assert.Single(World.FindAll<LonahTrap>(), pool => pool.IsOpen);
    }

    [Fact]
    public void The_owner_sends_lynx_s_portal_and_her_hero_mob_s_walls_to_every_peer()
    {
        var owner = _fixture.Place("Lynx");
        Assert.IsType<Lynx>(owner.Behaviour).SpawnTeleportTrapRPC(1, 5, localOnly: false);
        var mob = _fixture.HeroMob("Lynx");
        // Only the owning peer sends, so the hero mob is made local by hand before it builds its
        // walls.
        mob.isLocal = true;
        Assert.IsType<LynxMob>(mob.behaviour).CreateWall(localOnly: false);
        Assert.Equal([(Lynx.SpawnTeleportTrapRPCName, true), (LynxMob.CreateWallName, true)], _channel.Calls.Select(call => (call.Call, call.ToAll)));
        Assert.DoesNotContain(World.FindAll<TeleportTrap>(), portal => portal.IsOpen);
    }

    [Fact]
    public void Leah_s_recall_goes_to_the_other_peers_and_runs_here_too()
    {
        var hero = _fixture.Place("Leah");
        var leah = Assert.IsType<Leah>(hero.Behaviour);
        // Gives the hero mana to lose, so the zero below shows that the recall also ran on this
        // peer, although the call went only to the others.
        hero.AddMana(50);
        leah.RecallFeatherRPC(localOnly: false);
        var sent = Assert.Single(_channel.Calls, call => call.Call == Leah.RecallFeatherRPCName);
        Assert.False(sent.ToAll);
        Assert.Equal(0, hero.data.mana);
    }
}
