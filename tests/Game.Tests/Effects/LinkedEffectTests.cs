/*
 * Covers mob effects whose state reaches beyond one simple timer: growth, knock-ups, links, charm
 * marks, hexes and shared visuals. Most tests launch mobs with round hit points, add effects and
 * run the host past chosen moments, so the expected numbers follow from the durations and shares.
 * Several use Take, which hands out spare instances again, to prove that a reused effect carries
 * nothing over from its former mob. Hit supplies the bullet damage that links pass on.
 */
using System.Numerics;
using Engine;
using game.battle.units;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;
using kolra;

namespace Game.Tests.Effects;

public sealed class LinkedEffectTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    private HeadlessHost Host => _mobs.Battle.Host;

    /// <summary>
    /// The gain is base hit points times growth times heal factor: 1000 + 1000 × 0.5 × 0.55 = 1275.
    /// The size ignores the heal factor and reaches 1.5 in both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 1500)]
    [InlineData(0.55f, 1275)]
    public void A_growth_raises_the_hit_points_by_the_heal_factor_and_a_longer_one_only_carries_the_end(float healFactor, long grown)
    {
        var mob = _mobs.Launch(1000);
        mob.HealFactor = healFactor;
        var first = new MobGrowthEffect(0.5f, 1);
        mob.AddStatusEffect(first);
        Host.RunSeconds(0.5);
        Assert.Equal(grown, mob.data.maxHp);
        Assert.Equal(grown, mob.Hp);
        Assert.Equal(1.5f, mob.Transform.LocalScale.X, 3);
        // Added at 0.5 s, this one ends at 3.5 s. It must move the end without adding a second 50
        // percent.
        mob.AddStatusEffect(new MobGrowthEffect(0.5f, 3));
        Assert.Equal(grown, mob.data.maxHp);
        // Now at 1.5 s, past the first growth's own end at 1 s, so only the longer one can keep
        // the mob grown.
        Host.RunSeconds(1);
        Assert.True(mob.HasEffect(StatusEffectType.Growth));
        Host.RunSeconds(2.5);
        Assert.False(mob.HasEffect(StatusEffectType.Growth));
        Assert.Equal(1000, mob.data.maxHp);
        Assert.Equal(1000, mob.Hp);
        Assert.Equal(1, mob.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_growing_mob_that_leaves_play_gets_its_size_back_at_once()
    {
        var mob = _mobs.Launch(1000);
        mob.AddStatusEffect(new MobGrowthEffect(0.5f, 5));
        Host.RunSeconds(0.1);
        mob.Disappear();
        Assert.Equal(Vector3.One, mob.Transform.LocalScale);
        // A scale tween left running after Disappear would change the size again during this half
        // second.
        Host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, mob.Transform.LocalScale);
    }

    [Fact]
    public void A_growth_ending_while_its_given_back_scale_tween_grows_another_mob_leaves_that_mob_growing()
    {
        var (first, second) = (_mobs.Launch(1000), _mobs.Launch(1000));
        // Ends at 0.6 s, just after the second mob starts growing at 0.5 s. That overlap is
        // needed: the first growth's finished tween may by then be working for the second mob, and
        // the ending must not stop it.
        first.AddStatusEffect(MobGrowthEffect.Take(0.5f, 0.6f));
        Host.RunSeconds(0.5);
        Assert.Equal(1.5f, first.Transform.LocalScale.X, 3);

        second.AddStatusEffect(MobGrowthEffect.Take(0.5f, 5));
        Host.RunSeconds(0.2);
        Assert.False(first.HasEffect(StatusEffectType.Growth));
        // At 1.1 s the second mob has had 0.6 s to reach full size and the first 0.5 s to shrink
        // back.
        Host.RunSeconds(0.4);

        Assert.Equal(1.5f, second.Transform.LocalScale.X, 3);
        Assert.Equal(1, first.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_knock_up_caps_its_height_and_immobilizes_until_it_ends()
    {
        var mob = _mobs.Launch(1000);
        // A height of 5 is asked for and 3 is kept.
        var airborne = new MobAirborneEffect(1, 5);
        Assert.Equal(3, airborne.height);
        mob.AddStatusEffect(airborne);
        Assert.True(mob.IsImmobilized);
        Assert.True(mob.IsSkillBlocked);
        Host.RunSeconds(1.1);
        Assert.False(mob.IsImmobilized);
        Assert.Equal(0, airborne.height);
    }

    /// <summary>
    /// With a share of 0.3, a missile hit of 100 passes 30 to each linked mob, while a beam passes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void A_link_roots_every_mob_and_passes_its_share_of_a_missile_hit_as_magic(bool missile, int passed)
    {
        var mob = _mobs.Launch(100000);
        var linked = new[] { _mobs.Launch(100000), _mobs.Launch(100000) };
        mob.AddStatusEffect(new MobLinkEffect(linked, 0.3f, 5));
        // The carrier is appended because the link roots it along with the mobs it is tied to.
        Assert.All(linked.Append(mob), each => Assert.True(each.HasEffect(StatusEffectType.Rooted)));
        Hit(mob, missile, 100);
        Assert.All(linked, each => Assert.Equal(100000 - passed, each.Hp));
        Assert.Equal(missile ? [30, 30] : [], _mobs.Popups.Where(p => p.type == StateUpdateType.MagicDamage).Select(p => p.value).Take(2));
    }

    [Fact]
    public void A_linked_mob_that_leaves_play_takes_no_more_share_and_the_end_drops_every_link()
    {
        var mob = _mobs.Launch(100000);
        var gone = _mobs.Launch(100000);
        var stays = _mobs.Launch(100000);
        var link = new MobLinkEffect([gone, stays], 0.5f, 5);
        mob.AddStatusEffect(link);
        gone.Disappear();
        Assert.Equal([stays], link.linkedMobs);
        // There is one point for the carrier and one for each mob still linked, so losing one of
        // two leaves 2.
        Assert.Equal(2, link.points.Count);
        Hit(mob, true, 10);
        Assert.Equal(100000 - 5, stays.Hp);
        mob.RemoveEffect(link);
        // The first hit passed 0.5 × 10 = 5. This one comes after the link has ended, so the loss
        // must stay at 5.
        Hit(mob, true, 10);
        Assert.Equal(100000 - 5, stays.Hp);
        Assert.Empty(link.linkedMobs);
    }

    [Fact]
    public void A_growth_taken_again_from_the_spares_grows_its_new_mob_by_its_own_amount_and_heal_factor()
    {
        var weak = _mobs.Launch(1000);
        // A heal factor of 0.5 gives the first use values that would be noticed if they survived
        // into the second.
        weak.HealFactor = 0.5f;
        var first = MobGrowthEffect.Take(0.5f, 1);
        weak.AddStatusEffect(first);
        Host.RunSeconds(1.5);
        Assert.Equal(1000, weak.data.maxHp);

        var mob = _mobs.Launch(1000);
        // The right result is 1000 + 1000 × 0.3 = 1300. A leftover amount of 0.5 would give 1500,
        // and a leftover heal factor of 0.5 would give 1150.
        var again = MobGrowthEffect.Take(0.3f, 1);
        mob.AddStatusEffect(again);

        // Proves that the instance really was reused; with a new object the other checks would say
        // nothing about leftovers.
        Assert.Same(first, again);
        Assert.Equal(1300, mob.data.maxHp);
        Host.RunSeconds(1.5);
        Assert.Equal(1000, mob.data.maxHp);
        Assert.Equal(1f, mob.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_link_taken_again_from_the_spares_holds_only_its_new_mobs_and_its_former_mobs_reach_it_no_more()
    {
        var first = _mobs.Launch(100000);
        var formerlyLinked = _mobs.Launch(100000);
        var link = MobLinkEffect.Take([formerlyLinked], 0.5f, 5);
        first.AddStatusEffect(link);
        // Removal returns the link to the spares, so the next Take hands out the same object.
        first.RemoveEffect(link);

        var mob = _mobs.Launch(100000);
        var linked = new[] { _mobs.Launch(100000), _mobs.Launch(100000) };
        var again = MobLinkEffect.Take(linked, 0.2f, 5);
        mob.AddStatusEffect(again);
        // Neither the departure of a former linked mob nor a hit on the former carrier may reach
        // the reused link. Otherwise linkedMobs would shrink or the new mobs would lose more than
        // 0.2 × 100 = 20.
        formerlyLinked.Disappear();
        Hit(first, true, 100);
        Hit(mob, true, 100);

        Assert.Same(link, again);
        Assert.Equal(linked, again.linkedMobs);
        Assert.Equal(3, again.points.Count);
        Assert.Equal(100000, formerlyLinked.Hp);
        Assert.All(linked, each => Assert.Equal(100000 - 20, each.Hp));
    }

    /// <summary>
    /// The first mark lasts 3 s: a newcomer of 2 s is ignored, and one of 4 s takes its place.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(4f, 4f)]
    public void A_charm_mark_replaces_only_a_shorter_one_and_charms_on_magic_damage_from_a_hero(float second, float kept)
    {
        var mob = _mobs.Launch(1000);
        mob.AddMark(new MobCharmMarkEffect(3));
        mob.AddMark(new MobCharmMarkEffect(second));
        var mark = Assert.IsType<MobCharmMarkEffect>(mob.GetMark(MarkType.Charmed));
        Assert.Equal(kept, mark.CharmDuration);
        // The event is fired directly, without dealing damage. It uses up the mark, and the charm
        // takes over the mark's duration.
        mob.FireBuffEvent(BuffEventType.OnSkillCast);
        Assert.Null(mob.GetMark(MarkType.Charmed));
        Assert.Equal(kept, mob.GetEffect(StatusEffectType.Charmed)!.Duration);
    }

    [Fact]
    public void A_charm_mark_on_an_immune_mob_spends_a_charge_and_charms_nothing()
    {
        var mob = _mobs.Launch(1000);
        // With a single charge, refusing the charm also ends the immunity itself.
        mob.AddStatusEffect(new MobImmuneEffect(1, 10));
        mob.AddMark(new MobCharmMarkEffect(3));
        mob.FireBuffEvent(BuffEventType.OnSkillCast);
        Assert.False(mob.HasEffect(StatusEffectType.Charmed));
        Assert.False(mob.HasEffect(StatusEffectType.Immuneable));
    }

    [Fact]
    public void A_hex_clears_non_rune_buffs_and_lowers_both_resistances_by_what_it_applied()
    {
        var mob = _mobs.Launch(1000);
        var plain = new Buffs.ProbeMobBuff();
        var rune = new Buffs.ProbeMobBuff { source = BuffSource.Rune };
        mob.AddBuff(plain);
        mob.AddBuff(rune);
        var hex = new HexEffect(1) { ResistanceReduction = 0.8f };
        mob.AddStatusEffect(hex);
        Assert.Equal([rune], mob.Buffs);
        Assert.Equal(0.8f, mob.data.armorBonus.reduction, 5);
        Assert.Equal(0.8f, mob.data.magicResistBonus.reduction, 5);
        // The newcomer names 0.3 while 0.8 was applied. Giving back only 0.3 would leave 0.5 on
        // the mob, so the amount returned has to match what was really taken.
        var longer = new HexEffect(5) { ResistanceReduction = 0.3f };
        mob.AddStatusEffect(longer);
        mob.RemoveEffect(longer);
        Assert.Equal(0, mob.data.armorBonus.reduction, 5);
        Assert.Equal(0, mob.data.magicResistBonus.reduction, 5);
    }

    [Fact]
    public void A_newcomer_hiding_its_visual_returns_the_visual_of_the_effect_it_replaces()
    {
        var template = new SceneObject("Stun visual");
        var mob = _mobs.Launch(1000);
        var first = new MobStunEffect(1) { vfxTemplate = template };
        mob.AddStatusEffect(first);
        var shown = first.vfx!;
        Assert.True(shown.ActiveSelf);
        // The longer stun replaces the first but shows nothing, so the old visual must be put away
        // and not handed on.
        var hidden = new MobStunEffect(5) { hideVfx = true };
        mob.AddStatusEffect(hidden);
        Assert.Same(hidden, mob.GetEffect(StatusEffectType.Stun));
        Assert.False(shown.ActiveSelf);
        Assert.Null(hidden.vfx);
    }

    [Fact]
    public void A_hidden_newcomer_of_one_source_leaves_the_visual_its_stack_still_shows()
    {
        var template = new SceneObject("Slow visual");
        var mob = _mobs.Launch(1000);
        var first = new MobSlowEffect(0.1f, 5) { vfxTemplate = template, sourceId = 1 };
        mob.AddStatusEffect(first);
        mob.AddStatusEffect(new MobSlowEffect(0.1f, 5) { sourceId = 2 });
        // Source 1 already has a slow here, and source 2 stacks beside it. Unlike the replaced
        // stun, the visible slow keeps its visual when a hidden one arrives.
        mob.AddStatusEffect(new MobSlowEffect(0.1f, 5) { sourceId = 1, hideVfx = true });
        Assert.True(first.vfx!.ActiveSelf);
    }

    [Fact]
    public void A_hero_mob_takes_its_models_mob_skill_sound_and_its_model_jumps_and_hides_under_a_hex()
    {
        var template = new SceneObject("Hero model");
        var model = template.AddComponent<HeroController>();
        template.AddComponent<DummyHeroBehaviour>();
        // The clip sits on the pooled template, and the hero mob must expose this same object as
        // its skill sound.
        model.mobSkillSfx = new AudioClip("cast", 8000, new float[8]);
        PoolSystem.SetObject("hero/linked-test", template);
        var heroMob = new SceneObject("Hero mob").AddComponent<HeroMobController>();
        heroMob.SetData(new HeroMobData { mobData = new MobData { maxHp = 1000 }, heroTemplate = "hero/linked-test", star = 1 });
        _mobs.Board.LaunchMob(heroMob, 0, 0);
        Assert.Same(model.mobSkillSfx, heroMob.SkillSound);
        var body = heroMob.heroModel!.Transform;
        heroMob.AddStatusEffect(new MobAirborneEffect(1, 2));
        // Halfway through the 1 s knock-up the model is near the top of its jump; by 1.1 s it must
        // be back at exactly zero.
        Host.RunSeconds(0.5);
        Assert.True(body.LocalPosition.Y > 1);
        Host.RunSeconds(0.6);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        heroMob.AddStatusEffect(new HexEffect(1));
        Assert.False(body.SceneObject.ActiveSelf);
        Host.RunSeconds(1.1);
        Assert.True(body.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Strikes at once by calling HitMob directly, so no flight time has to be run. Launch comes
    /// first to give the bullet its target and damage, and SureHit is set before the strike. The
    /// bullet's type decides whether a link passes the hit on.
    /// </summary>
    private static void Hit(MobController mob, bool missile, int amount)
    {
        var bulletObject = new SceneObject("Bullet");
        BaseBullet bullet = missile ? bulletObject.AddComponent<Missle>() : bulletObject.AddComponent<Beam>();
        bullet.Launch(null, mob, mob.Center.Position, MobFixture.Hit(amount));
        bullet.SureHit = true;
        bullet.HitMob(mob, mob.Center.Position);
    }
}
