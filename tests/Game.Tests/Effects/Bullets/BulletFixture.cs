using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;

namespace Game.Tests.Effects.Bullets;

/// <summary>
/// A started match with a hero of the main board at the world origin and still mobs on its first road, each with a body
/// collider; bullets are made on their own objects with the effects the test adds.
/// </summary>
public sealed class BulletFixture : IDisposable
{
    public BulletFixture()
    {
        Hero = new SceneObject("Hero").AddComponent<HeroController>();
        Hero.side = Board;
        Hero.Initialize(new HeroData { attackSpeed = 1, levelAttack = 10, star = 1 });
        Hero.Activate();
    }

    public MobFixture Mobs { get; } = new();

    public CharacterController Board => Mobs.Board;

    public HeadlessHost Host => Mobs.Battle.Host;

    public HeroController Hero { get; }

    /// <summary>A standing mob at the distance along road 0 with a body collider.</summary>
    public MobController Mob(float distance, long maxHp = 1000)
    {
        var mob = Mobs.Launch(new MobData { maxHp = maxHp }, distance);
        mob.AddComponent<SphereCollider>().radius = 0.3f;
        return mob;
    }

    /// <summary>A bullet of the kind launched by the hero at the mob from the mob's own position, with the effect on it.</summary>
    public (TBullet Bullet, TEffect Effect) Bullet<TBullet, TEffect>(MobController target, DamageInfo damage)
        where TBullet : BaseBullet, new() where TEffect : BaseBulletEffect, new()
    {
        var bullet = new SceneObject(typeof(TBullet).Name).AddComponent<TBullet>();
        var effect = bullet.AddComponent<TEffect>();
        bullet.Launch(Hero, target, target.Transform.Position, damage);
        return (bullet, effect);
    }

    public static DamageInfo Hit(int amount) => MobFixture.Hit(amount, power: Math.Max(1, amount));

    public void Dispose() => Mobs.Dispose();

    /// <summary>A bullet effect that does nothing itself.</summary>
    public sealed class NoEffect : BaseBulletEffect
    {
    }
}
