/*
 * Follows effects from the hero's buff to the projectile or trap that carries them. Buffs made
 * without a trigger put their effect on a missile at launch or on a trap when it is placed, while
 * those triggered by OnAttack act on the bullet of that attack. The tests therefore add the buff
 * first, launch or place next, and then check that the effect goes with the end of its carrier.
 */
using System.Numerics;
using Engine;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Effects.Buffs;

/// <summary>Buffs that put effects on a hero's bullets, skill missiles and traps for as long as those fly or lie.</summary>
public sealed class HeroProjectileBuffTests : IDisposable
{
    private readonly BuffFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A trigger of None suits the effects that come with the launch itself. The duration is copied
    /// into the effect, and 3 is the value that the missile test expects back.
    /// </summary>
    private static HeroBuff Make(BuffType type, float percent, float duration = 3, BuffEventType trigger = BuffEventType.None) =>
        HeroBuffFactory.Create(new BuffConfig { unitType = UnitType.Hero, buff = type, percentValue = percent, duration = duration, eventType = trigger }, false, null)!;

    private SkillMissle Missile(HeroController hero, MobController mob, int amount)
    {
        var missile = new SceneObject("Skill missile").AddComponent<SkillMissle>();
        missile.Launch(hero, mob, Vector3.Zero, new DamageInfo(amount, amount, DamageType.Magic, false, true, 0));
        return missile;
    }

    [Theory]
    [InlineData(BuffType.ChainingLightingSkill)]
    [InlineData(BuffType.FrozenSkill)]
    [InlineData(BuffType.BurnDamageOverTime)]
    public void Every_skill_missile_carries_the_effect_for_its_flight_until_the_buff_is_removed(BuffType type)
    {
        var hero = _f.Hero();
        var mob = _f.Mob(5);
        var buff = Make(type, 0.4f);
        hero.AddBuff(buff);

        var missile = Missile(hero, mob, 200);
        // The base type is queried so that a second effect of any kind would fail as well.
        var effect = Assert.Single(missile.SceneObject.GetComponents<BaseBulletEffect>());
        switch (effect)
        {
            case ChainingLightingBullet chain:
                // The chain's damage is a share of the missile's own, 0.4 of 200.
                Assert.Equal((2, 80), (chain.maxTarget, chain.damage.amount));
                break;
            case AOESlowBullet slow:
                Assert.Equal((0.4f, 3f), (slow.slowValue, slow.slowDuration));
                break;
            case BurnOverTimeBullet burn:
                Assert.Equal((0.4f, 3f), (burn.damagePercent, burn.duration));
                break;
        }
        missile.Despawn(0);
        Assert.Empty(missile.SceneObject.GetComponents<BaseBulletEffect>());
        hero.RemoveBuff(buff);
        // A fresh missile is needed, because the first one already lost its effect when it
        // despawned and would show nothing about the removed buff.
        Assert.Empty(Missile(hero, mob, 200).SceneObject.GetComponents<BaseBulletEffect>());
    }

    [Fact]
    public void A_trap_of_the_hero_burns_with_the_buff_until_it_closes()
    {
        var hero = _f.Hero();
        hero.AddBuff(Make(BuffType.BurnDamageOverTime, 0.5f, duration: 2));
        var trap = new SceneObject("Trap").AddComponent<BaseTrap>();

        trap.PlaceAt(hero, Vector3.Zero, 0);
        var burn = Assert.IsType<BurnOverTimeTrap>(trap.GetComponent<BurnOverTimeTrap>());
        // Closing takes the burn off the trap, so its component is fetched before this call and
        // its values are read from the kept reference afterwards.
        trap.Close();

        Assert.Equal((0.5f, 2f), (burn.damagePercent, burn.duration));
        Assert.Null(trap.GetComponent<BurnOverTimeTrap>());
    }

    [Fact]
    public void A_sure_strike_and_a_charm_mark_go_on_the_last_bullet_only()
    {
        var hero = _f.Hero();
        var mob = _f.Mob(5);
        hero.AddBuff(Make(BuffType.CertainStrike, 0, trigger: BuffEventType.OnAttack));
        hero.AddBuff(Make(BuffType.MarkCharmed, 0, duration: 4, trigger: BuffEventType.OnAttack));

        var first = BuffFixture.Attack(hero, mob);
        // The first bullet ends before the second attack, so its mark must be gone while the
        // second carries its own with the configured 4 s.
        first.Despawn(0);
        var second = BuffFixture.Attack(hero, mob);

        Assert.True(second.SureHit);
        Assert.Equal(4f, second.GetComponent<CharmedMarkBullet>()!.duration);
        Assert.Null(first.GetComponent<CharmedMarkBullet>());
    }
}
