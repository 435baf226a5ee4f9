/*
 * Checks target choice, missiles, links and smoke for Dimm, FadurSteelberd and Fahn, with enemies
 * placed on the fixture's other board. Most hero casts go through FillMana and TryStartSkill,
 * which fills the target list, then CastSkill, and then some host time for the missiles to land.
 * FadurSteelberd.cachedTarget is static and shared by all its instances: it holds the heroes
 * already picked for a stun, so the tests follow when entries join and leave it. Fire does the
 * same work for Fahn's bullets without any waiting.
 */
using Engine;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.effects.traps;
using game.units;
using game.units.behaviours.dimm;
using game.units.behaviours.fadursteelberd;
using game.units.behaviours.fahn;
using game.units.heroes;

namespace Game.Tests.Units.Behaviours;

/// <summary>Dimm's confusion, FadurSteelberd's stun missiles and shielded hero mob, Fahn's link or slow and her hero mob's smoke.</summary>
public sealed class DimmFadurSteelberdFahnTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Dimm")]
    [InlineData("FadurSteelberd")]
    [InlineData("Kabuki")]
    public void Outside_player_versus_player_the_hero_gains_no_mana(string name)
    {
        var hero = _fixture.Place(name);
        hero.AddMana(10);
        // Shows that the hero does gain mana in the fixture's starting mode, so the 0 further down
        // comes from the change of mode.
        Assert.True(hero.data.mana > 0);
        hero.EmptyMana();
        _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.coopMode!);
        hero.AddMana(10);
        Assert.Equal(0, hero.data.mana);
    }

    [Fact]
    public void Dimm_skips_stunned_and_disarmed_heroes_and_does_not_cast_when_all_are()
    {
        var dimm = _fixture.Place("Dimm");
        var stunned = _fixture.Place("Alena", board: _fixture.Other);
        var disarmed = _fixture.Place("Alix", board: _fixture.Other);
        stunned.AddStatusEffect(new HeroStunEffect(10));
        disarmed.AddStatusEffect(new HeroDisarmEffect(10));
        dimm.FillMana();
        // Mana is full, so the refusal can only come from the lack of a valid target.
        Assert.False(dimm.TryStartSkill());
        Assert.False(dimm.isCastingSkill);

        var free = _fixture.Place("Anub", board: _fixture.Other);
        // No new FillMana: the refused start must have left the mana in place for this one.
        Assert.True(dimm.TryStartSkill());
        Assert.Equal([free], dimm.SkillTargetHeroes);
        Assert.True(dimm.Behaviour.CastSkill());
        // Gives the missile time to reach its target; the confusion comes with the hit, not with
        // the cast.
        _fixture.Host.RunSeconds(0.5);
        Assert.True(free.HasStatusEffect(StatusEffectType.Confuse));
    }

    [Fact]
    public void A_dimm_target_that_left_play_before_the_cast_gets_no_missile()
    {
        var dimm = _fixture.Place("Dimm");
        var target = _fixture.Place("Anub", board: _fixture.Other);
        var behaviour = Assert.IsType<Dimm>(dimm.Behaviour);
        Assert.Equal([target], behaviour.FindSkillAllies());
        target.Deactivate();
        Assert.True(behaviour.CastSkill());
        Assert.DoesNotContain(World.FindAll<TargetHeroMissle>(), missile => missile.Enabled);
    }

    /// <summary>
    /// One missile at level 1, then 1 + (level - 1) / 2, so level 5 gives 1 + 4 / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Fadur_steelberd_sends_one_stun_missile_more_every_two_levels(int level, int missiles)
    {
        var fadur = _fixture.Place("FadurSteelberd", level);
        // Four enemies against at most three missiles, so there is a free hero left at every
        // tested level.
        var heroes = new[] { "Alena", "Alix", "Anub", "Blanka" }.Select(name => _fixture.Place(name, board: _fixture.Other)).ToList();
        fadur.FillMana();
        Assert.True(fadur.TryStartSkill());
        Assert.Equal(missiles, fadur.SkillTargetHeroes.Distinct().Count());
        fadur.Behaviour.CastSkill();
        Assert.Equal(missiles, World.FindAll<TargetHeroMissle>().Count(missile => missile.Enabled));
        _fixture.Host.RunSeconds(1);
        // Counts stunned heroes rather than hits: two missiles on one hero would make this number
        // too low.
        Assert.Equal(missiles, heroes.Count(hero => hero.HasStatusEffect(StatusEffectType.Stun)));
        // Arrived missiles take their targets off the shared list, which frees those heroes for
        // later picks.
        Assert.Empty(FadurSteelberd.cachedTarget);
    }

    [Fact]
    public void A_second_fadur_steelberd_against_one_free_hero_falls_back_to_any_hero_and_two_missiles_need_two_heroes()
    {
        var first = Assert.IsType<FadurSteelberd>(_fixture.Place("FadurSteelberd").Behaviour);
        var second = Assert.IsType<FadurSteelberd>(_fixture.Place("FadurSteelberd").Behaviour);
        // At level 3 it needs two targets, unlike the two level 1 casters above.
        var third = Assert.IsType<FadurSteelberd>(_fixture.Place("FadurSteelberd", level: 3).Behaviour);
        var only = _fixture.Place("Alena", board: _fixture.Other);
        Assert.Equal([only], first.FindSkillAllies());
        Assert.Equal([only], FadurSteelberd.cachedTarget);
        // The only enemy is already on the shared list, so no unclaimed one is left; a single
        // missile may then take a claimed hero.
        Assert.Equal([only], second.FindSkillAllies());
        // One hero cannot serve two missiles, so the pick comes back empty and adds nothing to the
        // shared list.
        Assert.Empty(third.FindSkillAllies());
        Assert.Equal([only], FadurSteelberd.cachedTarget);
    }

    [Fact]
    public void The_stun_list_forgets_a_hero_whose_missile_ends_without_arriving_a_cast_that_did_not_fire_and_every_pick_at_match_start()
    {
        var fadur = _fixture.Place("FadurSteelberd");
        var target = _fixture.Place("Alena", board: _fixture.Other);
        fadur.FillMana();
        Assert.True(fadur.TryStartSkill());
        fadur.Behaviour.CastSkill();
        // The target leaves while the missile is on its way, so the entry has to go when the
        // missile ends and not only on arrival.
        target.Deactivate();
        _fixture.Host.RunSeconds(0.1);
        Assert.Empty(FadurSteelberd.cachedTarget);

        var other = _fixture.Place("Alix", board: _fixture.Other);
        fadur.FillMana();
        Assert.True(fadur.TryStartSkill());
        Assert.Equal([other], FadurSteelberd.cachedTarget);
        // The pick was made at the skill start, but nothing was fired; the interruption itself has
        // to release the hero.
        fadur.InterruptSkill();
        Assert.Empty(FadurSteelberd.cachedTarget);

        // Picks without starting a skill, so no missile or interruption will release the entry and
        // only Prepare can clear it.
        fadur.Behaviour.FindSkillAllies();
        Assert.NotEmpty(FadurSteelberd.cachedTarget);
        _fixture.Main.Prepare();
        Assert.Empty(FadurSteelberd.cachedTarget);
    }

    [Fact]
    public void A_fadur_steelberd_hero_mob_walks_on_shielded_without_mana_and_ends_its_skill_with_the_1_2_second_immunity()
    {
        var mob = _fixture.HeroMob("FadurSteelberd", speed: 1);
        var twin = Assert.IsType<FadurSteelberdMob>(mob.behaviour);
        mob.StartPlaySkillRPC(-1, 2, localOnly: true);
        // Read after the start, so the distance compared below was walked during the skill.
        var start = mob.Distance;
        Assert.True(twin.isShielded && twin.shieldObj!.ActiveSelf);
        Assert.False(twin.CanGainMana);
        // The checks stand on both sides of the 1.2 second end: still casting at 1.1, finished at
        // 1.3. At speed 1 the mob covers clearly more than 0.5 in the first stretch.
        _fixture.Host.RunSeconds(1.1);
        Assert.True(mob.IsCastingSkill);
        Assert.True(mob.Distance > start + 0.5f);
        _fixture.Host.RunSeconds(0.2);
        Assert.False(mob.IsCastingSkill);
        Assert.False(mob.HasEffect(StatusEffectType.Immuneable));
        Assert.True(twin.CanGainMana);
    }

    /// <summary>
    /// Slow and link exclude one another: a mob with no follower, or with an immune one, is slowed;
    /// a follower that can be linked replaces the slow.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void A_fahn_bullet_slows_a_lone_mob_and_links_one_close_behind_unless_that_one_is_immune(bool follower, bool immune, bool slowed, bool linked)
    {
        var hero = _fixture.Place("Fahn", level: 3);
        var mob = _fixture.Mob(distance: 5);
        // Two units further back on the path than the mob that is hit, close enough for the link.
        var behind = follower ? _fixture.Mob(distance: 3) : null;
        if (immune)
        {
            // The rows set immune only together with follower, so behind is not null here.
            behind!.AddStatusEffect(new MobImmuneEffect(0));
        }
        var effect = Fire(hero, mob);
        Assert.Equal(slowed, mob.HasEffect(StatusEffectType.Slow));
        if (slowed)
        {
            var slow = mob.GetEffect(StatusEffectType.Slow)!;
            Assert.Equal(3, slow.Duration);
            Assert.Equal(0.4f, effect.SlowValue);
        }
        var link = mob.EffectsOfType(StatusEffectType.Link).OfType<MobLinkEffect>().SingleOrDefault();
        Assert.Equal(linked, link is not null);
        if (link is not null)
        {
            Assert.Equal([behind!], link.linkedMobs);
            Assert.Equal((0.2f, 3f), (link.shareRatio, link.Duration));
        }
    }

    [Fact]
    public void A_fahn_bullet_that_kills_its_mob_links_and_slows_nobody()
    {
        var hero = _fixture.Place("Fahn", level: 3);
        // With 1 health the mob dies from the hit itself.
        var mob = _fixture.Mob(hp: 1, distance: 5);
        var behind = _fixture.Mob(distance: 3);
        Fire(hero, mob);
        Assert.True(mob.dead);
        Assert.False(behind.HasEffect(StatusEffectType.Rooted));
    }

    [Fact]
    public void The_fahn_smoke_blinds_every_hero_inside_it_not_only_the_chosen_slot_s()
    {
        // Ten heroes fill enough slots for some to stand inside the smoke and others possibly
        // outside.
        var heroes = Enumerable.Range(0, 10).Select(_ => _fixture.Place("Alena")).ToList();
        var twin = Assert.IsType<FahnMob>(_fixture.HeroMob("Fahn").behaviour);
        var chosen = heroes[0];
        twin.CreateSmoke(chosen.slot!.id, 0, localOnly: true);
        var smoke = World.FindAll<CountdownSkill>().Single(cloud => cloud.SceneObject.ActiveSelf);
        var blinded = heroes.Where(hero => hero.HasStatusEffect(StatusEffectType.Blind)).ToList();
        Assert.Contains(chosen, blinded);
        // The chosen hero alone would make 1, so a second one proves that the area counts and not
        // the slot.
        Assert.True(blinded.Count >= 2);
        // The other half of the rule: a hero that was not blinded must lie beyond the cloud's
        // radius.
        Assert.All(heroes.Except(blinded), hero => Assert.True(System.Numerics.Vector3.Distance(hero.Transform.Position, smoke.Transform.Position) > smoke.Sphere.WorldRadius));
        _fixture.Host.RunSeconds(2.1);
        Assert.False(smoke.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Online_a_peer_that_does_not_own_the_fahn_hero_mob_neither_sends_nor_lays_smoke()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        // The match goes online before the hero mob is made, and this peer then does not own it.
        // Its cast point returns true, which ends the skill there, and leaves the smoke to the
        // owner.
        _fixture.Main.online = true;
        _fixture.Place("Alena");
        var mob = _fixture.HeroMob("Fahn");
        Assert.True(mob.behaviour!.EndSkillAtCastPoint());
        Assert.DoesNotContain(channel.Calls, call => call.Call == FahnMob.CreateSmokeName);
        Assert.DoesNotContain(World.FindAll<CountdownSkill>(), cloud => cloud.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Replaces earlier targets with the one mob, casts, and finds the bullet by that target, as
    /// older ones may still be in the world. The hit is called directly, so the effects are on the
    /// mobs when this returns. The caller gets the FahnBullet back to read its SlowValue.
    /// </summary>
    private static FahnBullet Fire(HeroController hero, MobController mob)
    {
        hero.SkillTargetMobs.Clear();
        hero.SkillTargetMobs.Add(mob);
        hero.Behaviour.CastSkill();
        var effect = World.FindAll<FahnBullet>().Single(bullet => bullet.Bullet!.Enabled && bullet.Bullet.Target == mob);
        effect.Bullet!.HitMob(mob, mob.Transform.Position);
        return effect;
    }
}
