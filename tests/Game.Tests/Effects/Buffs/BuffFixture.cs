using Engine;
using game.battle.board;
using game.battle.heroes;
using game.core;
using game.effects;
using game.effects.bullets;
using game.heroes.gear;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Effects.Buffs;

/// <summary>
/// A started match whose main board's rolls are scripted: heroes made beside the board or placed on its slots from a
/// registered model, still mobs with body colliders on its first road, runes configured by the test, and hero mobs.
/// </summary>
public sealed class BuffFixture : IDisposable
{
    public const string HeroModel = "hero/buff-probe";

    public BuffFixture()
    {
        var template = SceneObject.CreateDetached(HeroModel);
        template.AddComponent<HeroController>();
        template.AddComponent<ShotProbe>();
        PoolSystem.SetObject(HeroModel, template);
    }

    public MobFixture Mobs { get; } = new();

    public CharacterController Board => Mobs.Board;

    public CharacterController Other => Mobs.Battle.Other;

    public HeadlessHost Host => Mobs.Battle.Host;

    /// <summary>A local hero of the main board standing beside it, with a homing missile as its bullet.</summary>
    public HeroController Hero(int maxMana = 100, float attackSpeed = 1)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.AddComponent<ShotProbe>();
        hero.side = Board;
        hero.isLocal = true;
        hero.bulletTemplate = MissileTemplate();
        hero.Initialize(Data(maxMana, attackSpeed));
        hero.Activate();
        return hero;
    }

    /// <summary>A hero of the model placed by the side on the slot of the index, with the given runes.</summary>
    public HeroController Place(CharacterController side, int slot, HeroClass heroClass = HeroClass.NONE, int rune = 0)
    {
        var data = Data(100, 1);
        data.template = HeroModel;
        data.heroClass = heroClass;
        data.rune1 = rune;
        return side.PlaceHero(data, side.Slots[slot]);
    }

    /// <summary>A standing mob at the distance along road 0 with a body collider.</summary>
    public MobController Mob(float distance, long maxHp = 1000)
    {
        var mob = Mobs.Launch(new MobData { maxHp = maxHp }, distance);
        mob.AddComponent<SphereCollider>().radius = 0.3f;
        return mob;
    }

    /// <summary>A bare hero mob of the hero id at the distance along road 0; the stand-in hero mob template is registered for clones.</summary>
    public HeroMobController HeroMob(float distance, int heroId = 1, HeroClass heroClass = HeroClass.NONE, CharacterController? side = null)
    {
        StandInMobs.Register(GameConfig.Ins!);
        var mob = new SceneObject("Hero mob").AddComponent<HeroMobController>();
        mob.SetData(new HeroMobData { mobData = new MobData { maxHp = 1000 }, heroId = heroId, heroClass = heroClass, star = 1 });
        (side ?? Board).LaunchMob(mob, 0, distance);
        return mob;
    }

    /// <summary>A rune of the delivered list that now has these effects; its id.</summary>
    public static int Rune(params RuneEffectConfig[] effects)
    {
        var rune = RuneDetail.All[0];
        rune.detail!.extendConfig.useReference = false;
        rune.detail.extendConfig.directAsset = new RuneConfig { effects = [.. effects] };
        return rune.id;
    }

    /// <summary>The hero fires a normal attack at the mob: its last bullet.</summary>
    public static BaseBullet Attack(HeroController hero, MobController mob)
    {
        hero.SetTarget(mob);
        hero.OnAttackEvent();
        return hero.LastBullet!;
    }

    public void Dispose() => Mobs.Dispose();

    private static HeroData Data(int maxMana, float attackSpeed) => new()
    {
        attackSpeed = attackSpeed,
        targetType = HeroTargetType.Front,
        levelAttack = 100,
        levelAbilityPower = 100,
        star = 1,
        useManaOnSlot = true,
        maxMana = maxMana,
    };

    private static BaseBullet MissileTemplate()
    {
        var template = SceneObject.CreateDetached("Buff missile").AddComponent<Missle>();
        template.bulletType = BulletType.Missle;
        return template;
    }

    /// <summary>Records every bullet the hero announces to its behaviour, in order.</summary>
    public sealed class ShotProbe : BaseHeroBehaviour
    {
        public List<BaseBullet> shots = new();

        public override void OnAttackBullet(BaseBullet? bullet)
        {
            if (bullet is not null)
            {
                shots.Add(bullet);
            }
        }
    }
}
