/*
 * Launches bullets that leave a trap where they land and checks what ends up in the board's Traps.
 * Each test builds a detached template holding the trap, hands it to the bullet, launches it and
 * steps the host past jumpDuration; the lob test reads the target straight after the launch
 * instead. What is laid takes its values from the bullet, such as HoldTime, SlowValue or the stun
 * time.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.bullets;
using game.effects.status;
using game.effects.traps;
using game.units.heroes;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class TrapBulletTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    private CharacterController Board => _f.Board;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_road_block_rises_to_the_height_of_its_jump_power_and_drops_into_an_obstacle_unless_its_side_was_disabled(bool sideEnabled)
    {
        var hero = _f.Hero();
        hero.Transform.Position = new Vector3(0, 2, 0);
        var template = SceneObject.CreateDetached("Pillar");
        template.AddComponent<BoxCollider>();
        var bullet = new SceneObject("Block road").AddComponent<BlockRoadBullet>();
        bullet.obstacleSample = template.AddComponent<Obstacle>();
        (bullet.jumpPower, bullet.HoldTime, bullet.Rotation) = (6, 2.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1));
        bullet.LaunchAndDrop(hero, _f.At(4), default, Vector3.One * 1.5f, Quaternion.Identity, 0.2f, 0);
        Host.RunSeconds(bullet.jumpDuration + 0.1);
        // The top of the jump is at height 6, the jump power itself, and not at 2 + 6 above the
        // hero.
        Assert.Equal(6, bullet.Transform.Position.Y, 3);
        if (!sideEnabled)
        {
            // Stopping the board while the pillar is still in the air makes the landing find its
            // side disabled, so the pillar comes down without laying anything.
            Board.Stop();
        }
        Host.RunUntil(() => !bullet.SceneObject.ActiveSelf, 60, "the pillar lands");

        var laid = Board.Traps.OfType<Obstacle>().ToList();
        Assert.Equal(sideEnabled ? 1 : 0, laid.Count);
        if (sideEnabled)
        {
            // The obstacle takes the bullet's own Rotation, not the identity passed to
            // LaunchAndDrop.
            Assert.Equal((2.5f, bullet.Rotation), (laid[0].HoldTime, laid[0].Transform.Rotation));
            Assert.True(Vector3.Distance(_f.At(4), laid[0].Transform.Position) < 0.01f);
        }
    }

    /// <summary>
    /// Confusion changes the side that is aimed at, but the bullet still belongs to the hero's own
    /// board.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lob_on_a_road_aims_at_the_side_the_hero_attacks(bool confused)
    {
        var hero = _f.Hero();
        hero.isConfused = confused;
        var bullet = new SceneObject("Seed").AddComponent<SaplingBullet>();

        bullet.LaunchOnSpline(hero, 1, 3, 5);

        var attacked = confused ? _f.Battle.Other : Board;
        Assert.Equal(attacked.SplinePoint(1, 3), bullet.targetPosition);
        Assert.Equal(Board, bullet.OwnerController);
    }

    [Fact]
    public void A_lobbed_bomb_sets_off_the_open_bombs_lying_within_reach_and_then_lies_down_itself()
    {
        var hero = _f.Hero();
        var mob = _f.Mob(3);
        var stunning = LyingBomb(hero, 3);
        stunning.StunDuration = 1;
        var plain = LyingBomb(hero, 3.5f);
        var far = LyingBomb(hero, 8);
        var template = SceneObject.CreateDetached("Bomb");
        template.AddComponent<SphereCollider>();
        var bullet = new SceneObject("Lobbed bomb").AddComponent<ParabolBulllet>();
        bullet.bombTrap = template.AddComponent<BombTrap>();
        (bullet.DetonateRadius, bullet.BombStunDuration) = (2, 1.5f);

        // The bomb lands at 3 with a reach of 2, so the bombs at 3 and 3.5 go off and the one at 8
        // stays. Their lifetime of 10 seconds is far from over, so nothing else can have set them
        // off.
        bullet.Launch(hero, _f.At(3), TrapFixture.Hit(50), 4);
        Host.RunSeconds(bullet.jumpDuration + 0.05);

        Assert.Equal((false, false, true), (stunning.IsOpen, plain.IsOpen, far.IsOpen));
        // The bombs set off take over the reach of the bullet that hit them.
        Assert.Equal((2f, 2f), (stunning.radius, plain.radius));
        Assert.True(mob.HasEffect(StatusEffectType.Stun));
        // The set-off bombs have left the board, so apart from the far one just the new bomb
        // remains, and its own landing must not have set it off.
        var lying = Assert.Single(Board.Traps.OfType<BombTrap>(), bomb => bomb != far);
        Assert.Equal((1.5f, 50, true), (lying.StunDuration, lying.damageInfo.amount, lying.IsOpen));
        Assert.True(bullet.SceneObject.ActiveSelf);
        // The bullet's object outlasts the landing and goes off after delayHide.
        Host.RunSeconds(bullet.delayHide);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The blocker stands at 2, halfway to the target at 4. Stopped there, the tornado switches off
    /// as it does on arrival, but leaves no area behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tornado_rolls_to_the_road_and_leaves_its_slowing_area_unless_a_blocker_stops_it_on_the_way(bool blocked)
    {
        var hero = _f.Hero();
        hero.Transform.Position = _f.At(0);
        if (blocked)
        {
            var blocker = new SceneObject("Blocker") { Tag = Missle.kBlockerTag };
            blocker.AddComponent<SphereCollider>().radius = 0.5f;
            blocker.Transform.Position = _f.At(2);
        }
        var template = SceneObject.CreateDetached("Tornado area");
        template.AddComponent<BoxCollider>();
        var bullet = new SceneObject("Tornado").AddComponent<TornadoSlowBullet>();
        bullet.AddComponent<BoxCollider>();
        (bullet.trap, bullet.SlowValue, bullet.jumpPower) = (template.AddComponent<TornadoSlowTrap>(), 0.3f, 0);

        bullet.Launch(hero, 0, 4, 3);
        Host.RunSeconds(bullet.jumpDuration + 0.05);

        var areas = Board.Traps.OfType<TornadoSlowTrap>().ToList();
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(blocked ? [] : [0.3f], areas.Select(area => area.SlowValue));
    }

    /// <summary>
    /// Lays an open bomb whose lifetime outlasts the test.
    /// </summary>
    private BombTrap LyingBomb(HeroController hero, float distance)
    {
        var bomb = _f.Trap<BombTrap>(radius: 0.5f);
        bomb.damageInfo = TrapFixture.Hit(100);
        bomb.Activate(hero, _f.At(distance), Quaternion.Identity, 10);
        return bomb;
    }
}
