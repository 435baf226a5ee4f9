using game.battle.board;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.buffs.hero;

/// <summary>
/// Each activation fires extra bullets of the hero's bullet at mobs beside the target of its last bullet: up to
/// (level + 1) / 2 targetable mobs just ahead of it on the road and then as many just behind as make level + 1 in all,
/// each within 3 of the target. An extra bullet carries the last bullet's hit and the hero's extra damage by missing
/// and maximum hit points, each times the percentage, and reports as an additional shot. A second copy raises the
/// level; a rune buff does not fire under IgnorePassive.
/// </summary>
public sealed class HeroAdditionalShotBuff : HeroBuff
{
    public const float kReach = 3;

    private readonly List<MobController> _behind = new(CharacterController.kUnitListRoom);

    public HeroAdditionalShotBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        IsUpgradable = true;
    }

    protected override void OnApply()
    {
        var hero = Owner;
        if (PassiveSuppressed || hero.LastBullet is not { Target: { } target } last || hero.bulletTemplate is null
            || (hero.AttackedSide ?? hero.side) is not { } side)
        {
            return;
        }
        var total = Level + 1;
        var ahead = side.MobsAhead(target, total / 2, kReach, targetableOnly: true);
        var behind = _behind;
        side.MobsAfter(target, total - ahead.Count, kReach, targetableOnly: true, behind);
        var percent = PercentValue;
        var hit = last.damageInfo.MultiplyDamage(percent);
        foreach (var mob in ahead.Concat(behind))
        {
            Fire(hero, mob, hit, percent);
        }
    }

    protected override void OnRemove()
    {
    }

    private static void Fire(HeroController hero, MobController mob, DamageInfo hit, float percent)
    {
        if (PoolSystem.RequireObject<BaseBullet>(hero.bulletTemplate!) is not { } bullet)
        {
            return;
        }
        bullet.Launch(hero, mob, hero.GunPoint.Position, hit);
        bullet.isAdditionShot = true;
        bullet.powerMultiply = percent;
        bullet.MissingHpDamageRate = hero.data.loseHealDamage * percent;
        bullet.MaxHpDamageRate = hero.data.maxHealDamage * percent;
        bullet.StartFlight();
        hero.Behaviour.OnAttackBullet(bullet);
    }
}
