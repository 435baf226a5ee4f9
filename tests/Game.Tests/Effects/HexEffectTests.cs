/*
 * Checks that a hex hides a mob's model, shows its own visual and weakens both resistances, and
 * that its end undoes this. Launch builds one of four kinds of mob and returns it with the object
 * expected to disappear, so a single theory covers them all. Damage measures hit points lost,
 * which lets the tests compare hits before, during and after the hex. A separate test covers a mob
 * whose immunity refuses the effect.
 */
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.heroes;
using game.units.mobs;
using game.units.models;
using Game.Tests.Units;
using kolra;

namespace Game.Tests.Effects;

public sealed class HexEffectTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    /// <summary>
    /// Builds new data on each read, so mobs do not share resistance changes. The large hit point
    /// pool outlasts the repeated test hits, and the nonzero armor and resistance give the hex
    /// something to reduce.
    /// </summary>
    private static MobData Sturdy => new() { maxHp = 100_000, armor = 100, magicResist = 100 };

    public enum Kind
    {
        HeroMob,
        StandInMonster,
        AnimatedMonster,
        PlainMob,
    }

    /// <summary>The mob and the object a hex should hide (none for a mob without a model of its own).</summary>
    private (MobController Mob, SceneObject? Model) Launch(Kind kind)
    {
        switch (kind)
        {
            case Kind.HeroMob:
                var template = new SceneObject("Hero model");
                template.AddComponent<HeroController>();
                template.AddComponent<DummyHeroBehaviour>();
                // The template must be in the pool before SetData and LaunchMob, because the hero
                // mob refers to it only by this key.
                PoolSystem.SetObject("hero/hex-test", template);
                var heroMob = new SceneObject("Hero mob").AddComponent<HeroMobController>();
                heroMob.SetData(new HeroMobData { mobData = Sturdy, heroTemplate = "hero/hex-test", star = 1 });
                _mobs.Board.LaunchMob(heroMob, 0, 0);
                return (heroMob, heroMob.heroModel!.SceneObject);
            case Kind.StandInMonster:
                var monster = Monster();
                var body = Models.Mob(Color.Green, monster.Transform);
                return (Launch(monster), body);
            case Kind.AnimatedMonster:
                var animated = Monster();
                var rig = animated.SceneObject.AddChild("Rig");
                var visual = rig.AddChild("Visual");
                // The player animates Visual, a child of the rig, and that child is what the hex
                // has to hide.
                rig.AddComponent<ClipPlayer>().Visual = visual.Transform;
                return (Launch(animated), visual);
            default:
                return (_mobs.Launch(Sturdy), null);
        }
    }

    /// <summary>A monster with a walking trait and a bar, its model still to come.</summary>
    private static MonsterController Monster()
    {
        var monster = MobModel.AddBar(new SceneObject("Monster").AddComponent<MonsterController>(), 0.9f);
        monster.AddComponent<BaseMonsterSkill>();
        return monster;
    }

    private MobController Launch(MobController mob)
    {
        mob.SetData(Sturdy);
        _mobs.Board.LaunchMob(mob, 0, 0);
        return mob;
    }

    private long Damage(MobController mob, DamageType type)
    {
        // Taking the difference includes the effect of resistances. The loss stays on the mob, so
        // each call measures from its current hit points.
        var before = mob.Hp;
        mob.TakeDamage(_mobs.Board, MobFixture.Hit(1000, type: type));
        return before - mob.Hp;
    }

    [Theory]
    [InlineData(Kind.HeroMob)]
    [InlineData(Kind.StandInMonster)]
    [InlineData(Kind.AnimatedMonster)]
    [InlineData(Kind.PlainMob)]
    public void A_hexed_mob_shows_the_hex_instead_of_its_model_and_takes_more_damage_until_the_hex_ends(Kind kind)
    {
        var (mob, model) = Launch(kind);
        var (physical, magic) = (Damage(mob, DamageType.Physic), Damage(mob, DamageType.Magic));
        var hex = new HexEffect(1) { ResistanceReduction = 0.5f, vfxTemplate = new SceneObject("Hex visual") };

        mob.AddStatusEffect(hex);

        Assert.True(hex.vfx!.ActiveSelf);
        Assert.True(mob.SceneObject.ActiveSelf);
        // A plain mob has no model, so the fallback lets this check pass; the later check falls
        // back to true for the same reason.
        Assert.False(model?.ActiveSelf ?? false);
        Assert.True(Damage(mob, DamageType.Physic) > physical);
        Assert.True(Damage(mob, DamageType.Magic) > magic);
        _mobs.Battle.Host.RunSeconds(1.1);
        Assert.Null(mob.GetEffect(StatusEffectType.Hex));
        Assert.True(model?.ActiveSelf ?? true);
        // Equality with the damage measured before the hex shows that the whole reduction was
        // given back.
        Assert.Equal((physical, magic), (Damage(mob, DamageType.Physic), Damage(mob, DamageType.Magic)));
    }

    [Fact]
    public void An_immune_mob_refuses_the_hex_and_spends_a_charge()
    {
        var (mob, model) = Launch(Kind.StandInMonster);
        // Two charges for 10 s: refusing the hex spends one and leaves 1.
        mob.AddStatusEffect(new MobImmuneEffect(2, 10));

        mob.AddStatusEffect(new HexEffect(1) { ResistanceReduction = 0.5f });

        Assert.Null(mob.GetEffect(StatusEffectType.Hex));
        Assert.Equal(1, mob.GetEffect(StatusEffectType.Immuneable)!.charges);
        Assert.True(model!.ActiveSelf);
        Assert.Equal(0, mob.data.armorBonus.reduction);
    }
}
