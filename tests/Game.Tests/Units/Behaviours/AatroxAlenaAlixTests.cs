/*
 * Plays out the skills of three heroes and the hero mobs made from two of them on a battle
 * fixture, mostly by calling the cast methods directly instead of waiting for mana and animation.
 * The fixture places heroes and mobs on the main or the opposing board, and its host advances time
 * where an effect needs it. Fire and Chain take pooled objects and start them by hand, so hits and
 * chain slack are exact. Hero mob tests hinge on the last hitter, which TakeHeroDamage sets before
 * the skill ends.
 */
using Engine;
using game.core;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours;
using game.units.behaviours.alena;
using game.units.behaviours.alix;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Aatrox's road chains, Alena's distance bullet and mana burn, Alix's mana lock and her hero mob's burns.</summary>
public sealed class AatroxAlenaAlixTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void An_aatrox_hit_chains_a_plain_mob_but_neither_a_boss_nor_an_immune_one()
    {
        var aatrox = _fixture.Place("Aatrox");
        var skill = Assert.IsType<AatroxSkill>(aatrox.bulletTemplate!.Effect);
        Assert.Equal(1.5f, skill.chainDuration);
        var plain = _fixture.Mob();
        var immune = _fixture.Mob();
        immune.AddStatusEffect(new MobImmuneEffect(0));
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        foreach (var mob in new[] { plain, immune, boss })
        {
            Fire(aatrox, mob);
        }
        // Chain objects without a mob are skipped, so only chains in use are compared.
        var chained = World.FindAll<AatroxChain>().Where(chain => chain.Mob is not null).Select(chain => chain.Mob).ToList();
        Assert.Equal([plain], chained);
    }

    /// <summary>
    /// The mob has speed 0, so only the chain moves it, and the slack of 20 keeps the chain from
    /// pulling by itself. From 10 back to 2 is 8 units: after 1.9 seconds it is still on the way,
    /// after 2.05 it is back at 2 and the chain is off.
    /// </summary>
    [Fact]
    public void A_pull_back_over_8_units_takes_2_seconds()
    {
        var aatrox = _fixture.Place("Aatrox");
        var mob = _fixture.Mob(distance: 2, speed: 0);
        var chain = Chain(aatrox, mob, 20);
        mob.SetPathPosition(10);
        chain.PullBack();
        _fixture.Host.RunSeconds(1.9);
        Assert.True(mob.PathPosition > 2.001f && chain.IsPulling);
        _fixture.Host.RunSeconds(0.15);
        Assert.Equal(2, mob.PathPosition, 2);
        Assert.False(chain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pull_back_that_ends_on_a_halted_board_leaves_the_mob_to_the_board_s_resume()
    {
        var aatrox = _fixture.Place("Aatrox");
        var mob = _fixture.Mob(distance: 2, speed: 1);
        var chain = Chain(aatrox, mob, 20);
        mob.SetPathPosition(4);
        chain.PullBack();
        _fixture.Main.Pause();
        using var log = Log.Capture();
        // The way back is 2 units; at the 8 units in 2 seconds of a long pull that takes 0.5
        // seconds, so it ends within the pause.
        _fixture.Host.RunSeconds(0.6);
        Assert.False(chain.SceneObject.ActiveSelf);
        // Ending the pull while the board is halted must not log a warning.
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Warning);
        _fixture.Main.Resume();
        _fixture.Host.RunSeconds(0.5);
        // At speed 1 the half second after the resume carries the mob from 2 to about 2.5, so a
        // mob still standing would fail here.
        Assert.True(mob.PathPosition > 2.2f);
    }

    [Fact]
    public void A_mob_that_walks_the_slack_is_pulled_back_at_once_and_an_invulnerable_one_breaks_free()
    {
        var aatrox = _fixture.Place("Aatrox");
        var walker = _fixture.Mob(distance: 1, speed: 4);
        // Starting at 1 with a slack of 1.5, the walker reaches the end of the chain near 2.5, so
        // the pull must begin before 3.
        var chain = Chain(aatrox, walker, 1.5f);
        _fixture.Host.RunUntil(() => chain.IsPulling, 120, "the pull-back");
        Assert.True(walker.PathPosition < 3);

        var guarded = _fixture.Mob(distance: 1, speed: 4);
        var broken = Chain(aatrox, guarded, 1.5f);
        var breaks = 0;
        broken.onChainBreaked += () => breaks++;
        // The effect is added after the chain is attached. At the end of the slack the chain
        // breaks once instead of pulling, and the mob walks on past 4.
        guarded.AddStatusEffect(new MobInvulnerableEffect(0));
        _fixture.Host.RunUntil(() => guarded.PathPosition > 4, 120, "the walk past the slack");
        Assert.Equal(1, breaks);
    }

    [Fact]
    public void Alena_s_bullet_starts_at_340_for_a_scaled_damage_of_3_point_4()
    {
        var hero = _fixture.Place("Alena", abilityPower: 340);
        var alena = Assert.IsType<Alena>(hero.Behaviour);
        // ScaledDamage is the ability power divided by 100, 340 / 100 = 3.4, while the bullet
        // below must start from the unscaled 340.
        Assert.Equal(3.4f, hero.data.ScaledDamage, 3);
        hero.SkillTargetMobs.Add(_fixture.Mob());
        Assert.True(alena.CastSkill());
        var bullet = World.FindAll<DistanceDamageBullet>().Single(effect => effect.OwnerHero == hero);
        Assert.Equal(340, bullet.BaseDamage);
        Assert.Equal(0.2f, bullet.DamagePerDistance);
    }

    [Fact]
    public void An_alena_hero_mob_burns_its_last_hitter_by_a_flat_half_and_nobody_without_one()
    {
        var mob = _fixture.HeroMob("Alena");
        var twin = Assert.IsType<AlenaMob>(mob.behaviour);
        twin.OnSkillStart();
        // Nobody has hit the mob yet, so the skill must end normally with no one to burn.
        Assert.True(twin.EndSkillAtCastPoint());

        var hitter = _fixture.Place("Blanka");
        hitter.AddMana(10);
        mob.TakeHeroDamage(hitter, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        twin.OnSkillStart();
        twin.EndSkillAtCastPoint();
        // The burn is a flat 0.5, so 10 becomes 9.5; half of the mana would have left 5.
        Assert.Equal(9.5f, hitter.data.mana, 3);
    }

    /// <summary>
    /// The count is 1 + (level - 1) / 2 in whole numbers: level 2 still gives 1, level 3 gives 2
    /// and level 5 gives 3. Four opposing heroes stand ready, so the supply never limits the pick.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Alix_picks_one_more_opposing_hero_every_two_levels(int level, int picked)
    {
        for (var i = 0; i < 4; i++)
        {
            _fixture.Place("Blanka", board: _fixture.Other);
        }
        var alix = _fixture.Behaviour<Alix>("Alix", level);
        var heroes = alix.FindSkillAllies();
        Assert.Equal(picked, heroes.Count);
        Assert.All(heroes, hero => Assert.Same(_fixture.Other, hero.side));
        Assert.Equal(picked, heroes.Distinct().Count());
    }

    [Fact]
    public void Alix_locks_mana_of_the_picked_heroes_and_without_opposing_heroes_starts_no_skill()
    {
        var hero = _fixture.Place("Alix");
        var alix = Assert.IsType<Alix>(hero.Behaviour);
        hero.FillMana();
        // Mana is full, so the refusal comes from the empty opposing board.
        Assert.False(hero.TryStartSkill());

        var victim = _fixture.Place("Blanka", board: _fixture.Other);
        // The target is entered by hand because the cast is called directly, without the normal
        // start of the skill.
        hero.SkillTargetHeroes.Add(victim);
        alix.CastSkill();
        _fixture.Host.RunUntil(() => victim.HasStatusEffect(StatusEffectType.LockMana), 300, "the mana lock");
    }

    [Fact]
    public void Outside_player_versus_player_alix_and_angelica_fill_no_mana()
    {
        var alix = _fixture.Place("Alix");
        var angelica = _fixture.Place("Angelica");
        alix.AddMana(30);
        angelica.AddMana(30);
        Assert.Equal(30, alix.data.mana);
        // Switching to coop keeps the 30 mana already gained and stops further gains, so both
        // heroes stay at 30.
        _fixture.Battle.Root.EnterCoopMode(_fixture.Battle.Heroes);
        alix.AddMana(30);
        angelica.AddMana(30);
        Assert.Equal(30, alix.data.mana);
        Assert.Equal(30, angelica.data.mana);
    }

    [Fact]
    public void An_alix_hero_mob_with_target_0_burns_its_last_hitter_only_and_without_one_target_2_burns_two_others()
    {
        var heroes = Enumerable.Range(0, 4).Select(_ => _fixture.Place("Blanka")).ToList();
        heroes.ForEach(hero => hero.AddMana(40));
        var mob = _fixture.HeroMob("Alix");
        var twin = Assert.IsType<AlixMob>(mob.behaviour);
        Assert.Equal(0, twin.target);
        // The hit makes the first hero the last hitter; it alone drops from 40 to 20.
        mob.TakeHeroDamage(heroes[0], new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        twin.EndSkillAtCastPoint();
        Assert.Equal([20f, 40f, 40f, 40f], heroes.Select(hero => hero.data.mana));

        // The first hero is already down to 20, so the second burn is measured against each hero's
        // own mana from just before it.
        var before = heroes.Select(hero => hero.data.mana).ToList();
        // The level 5 mob has target 2 and has not been hit, so it picks two heroes itself.
        var fresh = _fixture.HeroMob("Alix", level: 5);
        var other = Assert.IsType<AlixMob>(fresh.behaviour);
        Assert.Equal(2, other.target);
        other.EndSkillAtCastPoint();
        Assert.Equal(2, heroes.Where((hero, i) => hero.data.mana < before[i]).Count());
    }

    /// <summary>
    /// The hit is applied right after the launch, so no flight time has to pass.
    /// </summary>
    private static void Fire(HeroController hero, MobController mob)
    {
        var bullet = PoolSystem.RequireObject(hero.bulletTemplate!)!;
        bullet.Launch(hero, mob, mob.Transform.Position, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        bullet.HitMob(mob, mob.Transform.Position);
    }

    /// <summary>
    /// Attaches one chain to the mob at its present position; slack is the distance it may walk
    /// before the pull begins. Single throws if the holder made any other number of chains.
    /// </summary>
    private static AatroxChain Chain(HeroController aatrox, MobController mob, float slack)
    {
        var skill = Assert.IsType<AatroxSkill>(aatrox.bulletTemplate!.Effect);
        var holder = PoolSystem.RequireObject(skill.chainSkill!)!;
        holder.Begin(mob.Transform.Position, mob, 30, slack);
        return holder.Chains.Single();
    }
}
