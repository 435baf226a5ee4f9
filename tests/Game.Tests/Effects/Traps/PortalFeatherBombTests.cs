/*
 * Checks three traps through their whole run: a portal that throws mobs back, a feather that lies
 * dormant until its hero recalls it, and a bomb that goes off by hand or at the end of its
 * lifetime. The Portal and LayFeather helpers set a trap up and place it; the tests then step the
 * host and read mob health, positions and the IsOpen flag. Portals share the static
 * TeleportTrap.TeleportingMobs, which lists the mobs being pulled. A portal closes once its
 * targets are used up, while the pull itself still takes a few frames.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;
using game.units.behaviours.leah;
using game.units.bosses;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class PortalFeatherBombTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    private CharacterController Board => _f.Board;

    /// <summary>
    /// In pvp the mobs land on lane 1 at 2, the spot of ExitPoint and also EntryDistance 5 less
    /// TeleportDistance 3. In the campaign they stay on lane 0 and land at their own 6 less 3,
    /// which is 3, and the exit stays off.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2f)]
    [InlineData(false, 0, 3f)]
    public void A_portal_with_two_targets_throws_two_walking_mobs_back_and_closes_while_bosses_and_flyers_pass_free(
        bool pvp, int lane, float landing)
    {
        if (!pvp)
        {
            // The mode has to change before the portal is activated, because the exit is already
            // switched and placed when Activate returns.
            _f.Battle.Root.SetGameMode(_f.Battle.Root.campaignMode!);
        }
        // Boss and flyer join the road ahead of the walkers, so if they counted as targets they
        // could use up the two places and the walkers would stay at 6.
        var boss = _f.Mob<BossController>(6);
        var flyer = _f.Mob(6, movement: MovementType.Fly);
        var (first, second, third) = (_f.Mob(6), _f.Mob(6), _f.Mob(6));
        var portal = Portal(targets: 2);
        var exit = portal.teleportOut!;
        Assert.Equal(pvp, exit.ActiveSelf);
        Assert.Equal(pvp, exit.Transform.Position == portal.ExitPoint);

        Host.Step();
        Assert.False(portal.IsOpen);
        Host.RunSeconds(0.3);

        foreach (var thrown in new[] { first, second })
        {
            Assert.Equal((Board.splines[lane], landing), (thrown.Spline, thrown.Distance));
            Assert.True(thrown.CanMove);
        }
        foreach (var passer in new[] { boss, flyer, third })
        {
            Assert.Equal((Board.splines[0], 6f), (passer.Spline, passer.Distance));
        }
        Assert.False(exit.ActiveSelf);
        Assert.Empty(TeleportTrap.TeleportingMobs);
    }

    [Fact]
    public void A_mob_pulled_by_one_portal_is_not_pulled_by_another_and_one_that_disappears_during_the_pull_is_forgotten()
    {
        var pulled = _f.Mob(6);
        var (first, second) = (Portal(targets: 1), Portal(targets: 1));
        Host.Step();
        Assert.Equal([pulled], TeleportTrap.TeleportingMobs);
        Assert.False(first.IsOpen);
        Assert.False(second.IsOpen);

        // Both checks follow without a step, so Disappear itself must drop the mob from the shared
        // list and end the tween that moves it.
        pulled.Disappear();

        Assert.Empty(TeleportTrap.TeleportingMobs);
        Assert.False(Tweens.IsTweening(pulled.Transform));
    }

    [Fact]
    public void A_dormant_feather_hits_nothing_and_leaves_its_heros_list_when_its_lifetime_ends()
    {
        var (leah, feather) = LayFeather(at: 3, lifetime: 1);
        // The mob stands right on the feather, so its full health shows that lying there does no
        // harm, nor does the end of the lifetime.
        var mob = _f.Mob(3);

        Host.RunSeconds(0.5);
        Assert.Equal(1000, mob.Hp);
        Assert.Equal([feather], leah.feathers);
        Host.RunSeconds(0.6);

        Assert.False(feather.IsOpen);
        Assert.Empty(leah.feathers);
        Assert.Equal(1000, mob.Hp);
    }

    [Fact]
    public void A_recalled_feather_flies_back_through_the_mobs_hitting_each_once_and_closes_on_reaching_its_hero()
    {
        var (leah, feather) = LayFeather(at: 6, lifetime: 10);
        var hero = leah.Controller;
        // The feather ends its flight on a collider of its hero, so the hero needs one here.
        var body = hero.AddComponent<SphereCollider>();
        body.radius = 0.5f;
        var mobs = new[] { _f.Mob(2), _f.Mob(4) };

        feather.Setup(8);
        Host.RunUntil(() => !feather.IsOpen, 120, "the feather reaches its hero");

        // The feather overlaps a mob for several frames, yet each mob loses 20 just once: 1000 -
        // 20 = 980.
        Assert.All(mobs, mob => Assert.Equal(980, mob.Hp));
        // The feather stops with its centre about at the surface of the hero's collider, not where
        // its own wider sphere of 1.5 first touches it. The 0.2 allows for the way it covers in
        // one frame.
        Assert.InRange(Vector3.Distance(feather.Transform.Position, hero.Transform.Position), body.WorldRadius - 0.2f, body.WorldRadius + 0.2f);
        Assert.Empty(leah.feathers);
        Assert.DoesNotContain(feather, Board.Traps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recalled_feather_closes_on_a_collider_below_its_hero_and_flies_through_one_of_no_hero(bool belowHero)
    {
        var (leah, feather) = LayFeather(at: 6, lifetime: 10);
        var hero = leah.Controller;
        var body = hero.AddComponent<SphereCollider>();
        body.radius = 0.5f;
        var holder = belowHero ? hero.SceneObject.AddChild("post") : new SceneObject("post");
        // Adds the gun point's offset from the hero, which puts the post in the path of the
        // returning feather; off that path, flying through it would prove nothing.
        holder.Transform.Position = _f.At(3) + hero.GunPoint.Position - hero.Transform.Position;
        var post = holder.AddComponent<SphereCollider>();
        post.radius = 0.5f;

        feather.Setup(8);
        Host.RunUntil(() => !feather.IsOpen, 120, "the feather reaches a collider of its hero");

        var reached = belowHero ? post : body;
        Assert.InRange(Vector3.Distance(feather.Transform.Position, reached.WorldCenter), reached.WorldRadius - 0.2f, reached.WorldRadius + 0.2f);
    }

    /// <summary>
    /// The rows fit damage × (1 + half the share of lifetime left). After 1 of 4 seconds that is
    /// 100 × (1 + 0.5 × 3/4) = 137.5, rounded to 138, and 69 at the edge. At once it is 150, and a
    /// bomb without a lifetime gets no bonus.
    /// </summary>
    [Theory]
    [InlineData(4f, 1.0, 138, 69)]
    [InlineData(4f, 0.0, 150, 75)]
    [InlineData(0f, 1.0, 100, 50)]
    public void A_bomb_hits_harder_the_sooner_it_goes_off_with_half_the_damage_at_its_edge(float lifetime, double after, int centre, int edge)
    {
        // Steps of a quarter second make one second exactly four steps, so the share of lifetime
        // left carries no rounding error.
        Host.FixedStep = 0.25;
        var (atCentre, atEdge, beyond) = (_f.Mob(3), _f.Mob(5), _f.Mob(7));
        var bomb = _f.Trap<BombTrap>();
        bomb.damageInfo = TrapFixture.Hit(100);
        bomb.Activate(_f.Hero(), _f.At(3), Quaternion.Identity, lifetime);
        // Puts the second mob exactly on the rim, where half the damage is due, and leaves the mob
        // at 7 outside.
        bomb.radius = Vector3.Distance(bomb.Transform.Position, atEdge.Transform.Position);

        Host.RunSeconds(after);
        bomb.Detonate();

        Assert.Equal((centre, edge, 0L), (1000 - atCentre.Hp, 1000 - atEdge.Hp, 1000 - beyond.Hp));
        Assert.False(bomb.IsOpen);
    }

    [Fact]
    public void A_bomb_explodes_at_the_end_of_its_lifetime_for_its_plain_amount_and_only_once()
    {
        var mob = _f.Mob(3);
        var bomb = _f.Trap<BombTrap>();
        bomb.damageInfo = TrapFixture.Hit(100);
        bomb.Activate(_f.Hero(), _f.At(3), Quaternion.Identity, 1);

        Host.RunSeconds(1.1);
        // Closing again after the explosion must not set off a second one, which would leave the
        // mob at 800.
        bomb.Close();

        Assert.Equal(900, mob.Hp);
    }

    /// <summary>
    /// Sets the whole portal up before Activate, since tests read the state of the exit right after
    /// it.
    /// </summary>
    private TeleportTrap Portal(int targets)
    {
        var portal = _f.Trap<TeleportTrap>(radius: 0.6f);
        portal.teleportOut = new SceneObject("Exit");
        portal.teleportOut.SetActive(false);
        portal.RemainingTargets = targets;
        portal.TeleportDistance = 3;
        portal.EntryDistance = 5;
        portal.Lane = 1;
        portal.ExitPoint = Board.SplinePoint(1, 2);
        portal.Activate(_f.Hero(), _f.At(6), Quaternion.Identity, 0);
        return portal;
    }

    /// <summary>
    /// Links feather and hero in both directions by hand, because the tests check that a closing
    /// feather takes itself off the hero's list. The hero stands at 0, so a recalled feather flies
    /// down the road towards it.
    /// </summary>
    private (Leah Leah, FeatherTrap Feather) LayFeather(float at, float lifetime)
    {
        var leah = (Leah)_f.Hero<Leah>("Leah").Behaviour;
        leah.Transform.Position = _f.At(0);
        var feather = _f.Trap<FeatherTrap>(radius: 1.5f);
        feather.damageInfo = TrapFixture.Hit(20);
        feather.leah = leah;
        leah.feathers.Add(feather);
        feather.PlaceDormant(leah.Controller, _f.At(at), lifetime);
        return (leah, feather);
    }
}
