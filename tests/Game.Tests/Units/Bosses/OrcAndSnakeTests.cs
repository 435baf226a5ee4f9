/*
 * Checks how the orc holds heroes in a stun and how the snake dashes. Both take their status
 * effects from a pool, so an effect object let go by one hold or dash comes back in the next, and
 * several tests compare references to make sure that reuse really happened. The orc tests stun
 * heroes directly or through casts and then release them by merge, by call or by the boss leaving.
 * The snake tests follow a dash from its first frame to its end, where the next interval starts.
 */
using Engine;
using game.battle.board;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.units.bosses;
using game.units.heroes;

namespace Game.Tests.Units.Bosses;

public sealed class OrcAndSnakeTests : IDisposable
{
    private readonly BossFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private CharacterController Board => _fixture.Board;

    [Fact]
    public void A_merge_into_another_hero_frees_both_stunned_heroes_and_the_result_can_be_stunned_again()
    {
        var heroes = _fixture.PlaceHeroes(6);
        var boss = _fixture.Spawn(BossKind.Orc);
        var orc = BossFixture.Kind<OrcController>(boss);
        var (dragged, target) = (heroes[0], heroes[5]);
        orc.StunHero(dragged, record: false);
        orc.StunHero(target, record: false);
        // Stunning a hero already held must change nothing: two heroes stay in the list and the
        // target carries one stun, not two.
        orc.StunHero(target, record: false);
        Assert.Equal(2, orc.StunnedHeroes.Count);
        Assert.Single(target.StatusEffects, effect => effect.Type == StatusEffectType.Stun);
        Assert.True(target.HasStatusEffect(StatusEffectType.IgnorePassive));

        var resultId = Board.Deck!.GetCardAt(2)!.HeroId;
        // The slot is kept before the merge because the target leaves it, and the merged hero is
        // then read from the same slot.
        var slot = target.slot!;
        Board.MergeHeroesInSlots(dragged, target, resultId);
        Assert.Empty(orc.StunnedHeroes);
        // The old target is checked after it has left the board, since effects still on it could
        // not be given back for use on another hero.
        Assert.False(target.HasStatusEffect(StatusEffectType.Stun) || target.HasStatusEffect(StatusEffectType.IgnorePassive));

        var result = slot.Hero!;
        orc.StunHero(result, record: false);
        Assert.True(result.HasStatusEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void A_hold_on_the_effects_a_released_hold_let_go_of_stuns_its_hero_alone_and_a_stale_hold_takes_off_no_later_stun()
    {
        var heroes = _fixture.PlaceHeroes(3);
        var boss = _fixture.Spawn(BossKind.Orc);
        var orc = BossFixture.Kind<OrcController>(boss);
        orc.StunHero(heroes[0], record: false);
        var first = heroes[0].StatusEffects.Single(effect => effect.Type == StatusEffectType.Stun);
        orc.ReleaseHero(heroes[0]);

        orc.StunHero(heroes[1], record: false);
        // This confirms that the pool handed out the very effect released before. Without it the
        // checks below would say nothing about reuse.
        Assert.Same(first, heroes[1].StatusEffects.Single(effect => effect.Type == StatusEffectType.Stun));
        Assert.False(heroes[0].HasStatusEffect(StatusEffectType.Stun) || heroes[0].HasStatusEffect(StatusEffectType.IgnorePassive));
        Assert.True(heroes[1].HasStatusEffect(StatusEffectType.IgnorePassive));
        Assert.All(heroes[1].StatusEffects, effect => Assert.Equal(0, effect.Duration));

        // The hold's stun is taken off behind its back and returns to the pool, and the next Take
        // hands out the same object for a new stun on the same hero. Comparing references cannot
        // tell the two uses apart, yet the old hold's release must leave the new stun on and take
        // off only its own IgnorePassive.
        var stale = new OrcStun(heroes[2]);
        heroes[2].RemoveStatusEffect(stale.Stun);
        var later = HeroStunEffect.Take(3);
        Assert.Same(stale.Stun, later);
        heroes[2].AddStatusEffect(later);
        stale.Release();
        Assert.Same(later, heroes[2].StatusEffects.Single(effect => effect.Type == StatusEffectType.Stun));
        Assert.False(heroes[2].HasStatusEffect(StatusEffectType.IgnorePassive));
    }

    [Fact]
    public void A_cast_stuns_only_heroes_not_yet_held_and_once_all_are_held_the_orc_keeps_walking()
    {
        _fixture.PlaceHeroes(3);
        // Two targets per cast on three heroes: the first cast holds 2, and the second finds only
        // 1 free and brings the count to 3.
        var boss = _fixture.Spawn(BossKind.Orc, skill => (skill.amountTarget, skill.maxTarget, skill.skillInterval) = (new ValueGrowable(2, 0), 2, new ValueGrowable(4, 0)));
        var orc = BossFixture.Kind<OrcController>(boss);
        _fixture.RunToSkill(boss);
        var stopped = boss.Distance;
        _fixture.RunPastHitFrame();
        // The distance stays the same from the start of the cast to past the hit frame, so the orc
        // stands still while it casts.
        Assert.Equal(stopped, boss.Distance);
        Assert.Equal(2, orc.StunnedHeroes.Count);
        _fixture.RunToSkill(boss);
        _fixture.RunPastHitFrame();
        Assert.Equal(3, orc.StunnedHeroes.Count);
        Assert.All(Board.Heroes, hero => Assert.True(hero.HasStatusEffect(StatusEffectType.Stun)));

        _fixture.Host.RunSeconds(1);
        var distance = boss.Distance;
        _fixture.RunToSkill(boss);
        _fixture.Host.RunSeconds(0.3);
        Assert.True(boss.Distance > distance);

        // Leaving the side, and not only dying or merging, must free the heroes; otherwise they
        // would stay stunned with no boss to release them.
        boss.RemoveFromSide();
        Assert.All(Board.Heroes, hero => Assert.False(hero.HasStatusEffect(StatusEffectType.Stun)));
    }

    [Fact]
    public void The_dash_runs_half_a_second_at_speed_3_keeps_its_rest_over_a_pause_and_then_the_interval_starts()
    {
        var boss = _fixture.Spawn(BossKind.Snake, skill => skill.skillInterval = new ValueGrowable(8, 0), speed: 0.5f);
        var snake = BossFixture.Kind<SnakeController>(boss);
        _fixture.RunToSkill(boss);
        // RunToSkill steps one frame past the due time and the dash starts in that frame, so its
        // start lies one fixed step back.
        var dashStart = Time.Now - (float)_fixture.Host.FixedStep;
        Assert.True(snake.IsDashing);
        Assert.Equal(3, boss.FollowerSpeed);
        Assert.True(boss.HasEffect(StatusEffectType.ImmuneSlow));
        // A slow added during the dash must not lower the speed of 3, because the snake is immune
        // to slows until the dash ends.
        boss.AddStatusEffect(new MobSlowEffect(0.5f, 3));
        _fixture.Host.Step();
        Assert.Equal(3, boss.FollowerSpeed);

        _fixture.Host.RunSeconds(0.2);
        var ranBeforePause = Time.Now - dashStart;
        // The time left is stored under the boss's instance id. It must read the same after the
        // paused second, or the dash would run out while the snake stands still.
        var left = BossTables.Current.DashTimes[boss.SceneObject.InstanceId];
        boss.Pause();
        _fixture.Host.RunSeconds(1);
        Assert.True(snake.IsDashing);
        Assert.Equal(left, BossTables.Current.DashTimes[boss.SceneObject.InstanceId]);
        boss.Resume();
        var start = Time.Now;
        _fixture.Host.RunUntil(() => !snake.IsDashing, 120);
        // The time before the pause and the time after it add up to half a second; the paused
        // second is in neither part. The tolerance covers a few frames of rounding.
        Assert.Equal(0.5f, ranBeforePause + Time.Now - start, 0.04f);
        Assert.Equal(snake.NormalSpeed, boss.FollowerSpeed);
        Assert.False(boss.HasEffect(StatusEffectType.ImmuneSlow));
        // The 8 seconds count from the end of the dash, not from its start.
        Assert.Equal(Time.Now + 8, snake.nextSkillTime, 1);
    }

    [Fact]
    public void A_second_dash_is_slow_immune_and_hastened_on_the_effects_the_first_let_go_of_and_ends_without_them()
    {
        var boss = _fixture.Spawn(BossKind.Snake, skill => skill.skillInterval = new ValueGrowable(2, 0), speed: 0.5f);
        var snake = BossFixture.Kind<SnakeController>(boss);
        _fixture.RunToSkill(boss);
        var immunity = Assert.Single(boss.EffectsOfType(StatusEffectType.ImmuneSlow));
        var dash = Assert.Single(boss.EffectsOfType(StatusEffectType.HasteUnstoppable));
        _fixture.Host.RunUntil(() => !snake.IsDashing, 120);
        Assert.False(boss.HasEffect(StatusEffectType.ImmuneSlow) || boss.HasEffect(StatusEffectType.HasteUnstoppable));

        _fixture.RunToSkill(boss);
        Assert.True(snake.IsDashing);
        // Both effects are the objects of the first dash, so this dash shows that they work again
        // after having been removed once.
        Assert.Same(immunity, Assert.Single(boss.EffectsOfType(StatusEffectType.ImmuneSlow)));
        Assert.Same(dash, Assert.Single(boss.EffectsOfType(StatusEffectType.HasteUnstoppable)));
        // This setting must still hold on the reused effect, not just on a newly made one.
        Assert.True(dash.restartOnReapply);
        _fixture.Host.RunUntil(() => !snake.IsDashing, 120);
        Assert.False(boss.HasEffect(StatusEffectType.ImmuneSlow) || boss.HasEffect(StatusEffectType.HasteUnstoppable));
        Assert.Equal(snake.NormalSpeed, boss.FollowerSpeed);
    }
}
