/*
 * Checks what a cast, a hit or a spear leaves on mobs, on a board that SkillHeroFixture builds.
 * The Harley tests choose or find targets, call CastSkill and then land the bullets through
 * HitAll, because the effects come with the hit and not with the cast. The Hunken tests mostly add
 * spears directly and read Hunken.stackMarks, which is static and keyed by the mob's InstanceId,
 * so stacks belong to the mob and are reached without the hero. The hero mob tests drive the twin
 * behaviours through their cast point or their animation call.
 */
using Engine;
using game.core;
using game.effects.status;
using game.units;
using game.units.behaviours.harley;
using game.units.behaviours.hunken;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Harley's hexes and her hero mob's growth, Hunken's stacking spears and executions and his hero mob's swap.</summary>
public sealed class HarleyHunkenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own board
    /// and Dispose ends it.
    /// </summary>
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The expected count follows 1 + level / 2 in whole numbers: level 1 gives 1, level 2 gives 2
    /// and level 4 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void Harley_hexes_and_silences_one_mob_more_every_two_levels(int level, int targets)
    {
        var hero = _fixture.Place("Harley", level);
        // Five mobs are more than the largest expected count of 3, so the level sets the number
        // hit and not a shortage of mobs.
        var mobs = Enumerable.Range(0, 5).Select(i => _fixture.Mob(distance: 1 + i)).ToList();
        hero.SetTarget(mobs[0]);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        Assert.Equal(targets, hero.SkillTargetMobs.Distinct().Count());
        Assert.Equal(mobs[0], hero.SkillTargetMobs[0]);
        hero.Behaviour.CastSkill();
        HitAll(hero);
        Assert.Equal(targets, mobs.Count(mob => mob.HasEffect(StatusEffectType.Hex) && mob.HasEffect(StatusEffectType.Silence)));
    }

    [Fact]
    public void A_boss_is_only_silenced_for_the_hex_time_times_its_tenacity_and_a_killed_mob_gets_nothing()
    {
        var hero = _fixture.Place("Harley");
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        boss.tenacity = 0.5f;
        var weak = _fixture.Mob(hp: 1, distance: 3);
        // The targets are put in by hand, which skips target search and brings the boss and the 1
        // hit point mob into the same cast.
        hero.SkillTargetMobs.AddRange([boss, weak]);
        hero.Behaviour.CastSkill();
        HitAll(hero);
        Assert.False(boss.HasEffect(StatusEffectType.Hex));
        // A silence of 2 s times the tenacity of 0.5 leaves 1 s.
        Assert.Equal(2 * 0.5f, boss.GetEffect(StatusEffectType.Silence)!.Duration, 3);
        Assert.True(weak.dead);
        Assert.False(weak.HasEffect(StatusEffectType.Hex));
    }

    [Fact]
    public void A_level_3_harley_hero_mob_grows_the_three_weakest_mobs_of_its_road_itself_included_and_ends_after_the_clip()
    {
        // Harley's own 500 hit points rank second among 300, 500, 800 and 5000, so she must count
        // herself to be among the three weakest.
        var harley = _fixture.HeroMob("Harley", level: 3, hp: 500);
        var weak = _fixture.Mob(hp: 300, distance: 2);
        var middle = _fixture.Mob(hp: 800, distance: 3);
        var strong = _fixture.Mob(hp: 5000, distance: 4);
        harley.StartPlaySkillRPC(harley.behaviour!.SkillAnimIndex, 2, localOnly: true);
        _fixture.Host.RunUntil(() => harley.HasEffect(StatusEffectType.Growth), 120);
        // Where keeps the order of the array, so the expected list follows the array and not the
        // order in which the mobs grew.
        Assert.Equal([harley, weak, middle], new MobController[] { harley, weak, middle, strong }.Where(mob => mob.HasEffect(StatusEffectType.Growth)));
        // Growth comes in the middle of the clip: the cast is still on here and is over one second
        // later.
        Assert.True(harley.IsCastingSkill);
        _fixture.Host.RunSeconds(1);
        Assert.False(harley.IsCastingSkill);
    }

    [Fact]
    public void Hunken_with_spell_damage_200_adds_spears_of_10_and_2_and_at_least_1()
    {
        var hero = _fixture.Place("Hunken");
        SetSpellDamage(hero, 200);
        var hunken = Assert.IsType<Hunken>(hero.Behaviour);
        var mob = _fixture.Mob();
        hunken.OnHitMob(mob);
        // A spell damage of 200 gives 10 for a normal hit and 2 for an additional shot, so the
        // stack goes from 10 to 12.
        Assert.Equal(10, Hunken.stackMarks[mob.InstanceId].Damage);
        hunken.OnAdditionShotHitMob(mob);
        Assert.Equal(12, Hunken.stackMarks[mob.InstanceId].Damage);
        // Without spell damage a spear would add nothing, and the lower bound of 1 takes the stack
        // from 12 to 13.
        SetSpellDamage(hero, 0);
        hunken.OnHitMob(mob);
        Assert.Equal(13, Hunken.stackMarks[mob.InstanceId].Damage);
    }

    [Fact]
    public void A_mob_shows_at_most_10_spears_and_is_executed_when_its_stack_reaches_its_effective_magic_hit_points()
    {
        var hero = _fixture.Place("Hunken");
        SetSpellDamage(hero, 200);
        var hunken = (Hunken)hero.Behaviour;
        var mob = _fixture.Mob(hp: 130);
        // Twelve spears of 10 make 120, still under the 130 hit points, while the spears shown
        // stop at 10. The damage therefore keeps growing after the visible count is full.
        for (var i = 0; i < 12; i++)
        {
            hunken.AddSpear(mob, 10);
        }
        // The mark is held in a variable because the execution removes its entry, and its spears
        // are still to be checked afterwards.
        var mark = Hunken.stackMarks[mob.InstanceId];
        Assert.Equal((10, 120), (mark.spears.Count, mark.Damage));
        Assert.False(mob.dead);
        // The thirteenth spear brings the stack to exactly 130, which shows that reaching the hit
        // points is enough to execute.
        hunken.AddSpear(mob, 10);
        Assert.True(mob.dead);
        Assert.False(Hunken.stackMarks.ContainsKey(mob.InstanceId));
        Assert.All(mark.spears.Concat(World.FindAll<SceneObject>().Where(spear => spear.Name.Contains("spear"))), spear => Assert.False(spear.ActiveSelf));
    }

    [Fact]
    public void A_mob_whose_hit_points_fall_below_its_stack_is_executed_by_the_next_spear_on_any_mob()
    {
        var hunken = (Hunken)_fixture.Place("Hunken").Behaviour;
        var marked = _fixture.Mob(hp: 1000);
        var other = _fixture.Mob(distance: 3);
        hunken.AddSpear(marked, 50);
        // Lowering the health to 40 under a stack of 50 kills nothing by itself. The stacks are
        // compared with the hit points when a spear is added, even one on another mob.
        marked.SetHealth(40, showBar: false);
        Assert.False(marked.dead);
        hunken.AddSpear(other, 1);
        Assert.True(marked.dead);
        Assert.False(other.dead);
    }

    [Fact]
    public void A_reviving_mob_takes_no_spears_and_comes_back_without_its_stack()
    {
        var hunken = (Hunken)_fixture.Place("Hunken").Behaviour;
        var mob = _fixture.Mob(hp: 100);
        mob.CanRevive = true;
        hunken.AddSpear(mob, 30);
        // With CanRevive set, 1000 damage to a mob of 100 hit points starts its revival, and the
        // spear added meanwhile must not count.
        mob.TakeDamage(_fixture.Main, new DamageInfo(1000, 1000, DamageType.Physic, false, true, 0));
        Assert.True(mob.IsReviving);
        hunken.AddSpear(mob, 30);
        // An entry for the mob may remain as long as its damage is 0.
        Assert.DoesNotContain(Hunken.stackMarks.Values, mark => mark.Mob == mob && mark.Damage > 0);
        _fixture.Host.RunSeconds(2);
        Assert.False(mob.IsReviving);
        // Full health keeps the next spear of 5 well below an execution, so the stack can be read.
        mob.SetHealth(100, showBar: false);
        hunken.AddSpear(mob, 5);
        Assert.Equal(5, Hunken.stackMarks[mob.InstanceId].Damage);
    }

    [Fact]
    public void A_stack_that_leaves_while_a_spear_executes_others_is_no_new_mobs_stack_before_that_spear_has_executed_them_all()
    {
        var hunken = (Hunken)_fixture.Place("Hunken").Behaviour;
        var first = _fixture.Mob(hp: 100);
        var second = _fixture.Mob(hp: 100, distance: 3);
        var trigger = _fixture.Mob(hp: 100, distance: 5);
        var late = _fixture.Mob(hp: 100, distance: 6);
        hunken.AddSpear(first, 50);
        hunken.AddSpear(second, 50);
        first.SetHealth(40, showBar: false);
        second.SetHealth(40, showBar: false);
        var killedOther = false;
        // Runs inside the outer AddSpear, while it is still executing. The first death kills the
        // other marked mob, whose stack then leaves early, and puts a spear on a new mob. The flag
        // stops the second death from doing the same again.
        void OnDead(MobController dead)
        {
            if (killedOther)
            {
                return;
            }
            killedOther = true;
            (dead == first ? second : first).TakeDamage(_fixture.Main, new DamageInfo(1000, 1000, DamageType.Physic, false, true, 0));
            hunken.AddSpear(late, 1);
        }
        first.onDead += OnDead;
        second.onDead += OnDead;
        hunken.AddSpear(trigger, 1);
        Assert.True(first.dead && second.dead);
        // Had late been given the stack that just left, the running execution could still reach it
        // there. It must live with its full 100 hit points and a stack of its own holding 1.
        Assert.Equal((false, 100L, 1), (late.dead, late.Hp, Hunken.stackMarks[late.InstanceId].Damage));
        Assert.Same(late, Hunken.stackMarks[late.InstanceId].Mob);
        // Once the execution is over a further mob must start clean, with 3 damage and one spear
        // and nothing left of the earlier 50.
        var next = _fixture.Mob(hp: 100, distance: 7);
        hunken.AddSpear(next, 3);
        Assert.Equal((next, 3, 1), (Hunken.stackMarks[next.InstanceId].Mob, Hunken.stackMarks[next.InstanceId].Damage, Hunken.stackMarks[next.InstanceId].spears.Count));
    }

    [Fact]
    public void A_world_boss_takes_no_spears()
    {
        var hunken = (Hunken)_fixture.Place("Hunken").Behaviour;
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        hunken.OnHitMob(boss);
        // The same boss does take a spear in the ordinary mode, so the empty result below is due
        // to the game mode. The marks are cleared in between to keep this one out of it.
        Assert.True(Hunken.stackMarks.ContainsKey(boss.InstanceId));
        Hunken.ClearStackMarks();
        _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        hunken.OnHitMob(boss);
        hunken.OnAdditionShotHitMob(boss);
        Assert.Empty(Hunken.stackMarks);
    }

    [Fact]
    public void The_hunken_hero_mob_never_casts_alone_and_swaps_with_the_second_mob_when_it_leads()
    {
        var hunken = _fixture.HeroMob("Hunken");
        Assert.False(hunken.behaviour!.CanCastSkill);
        // At 12 the hero mob leads the mobs at 4 and 2, so the one at 4 is second and the one at 2
        // must stay where it is.
        hunken.SetPathPosition(12);
        var second = _fixture.Mob(distance: 4);
        var third = _fixture.Mob(distance: 2);
        Assert.True(hunken.behaviour.CanCastSkill);
        _fixture.Host.RunSeconds(0.4);
        // The roads are read before the cast because the swap exchanges the road as well as the
        // distance.
        var (ownRoad, secondRoad) = (hunken.Spline, second.Spline);
        Assert.True(hunken.behaviour.EndSkillAtCastPoint());
        Assert.Equal((secondRoad, 4f), (hunken.Spline, hunken.Distance));
        Assert.Equal((ownRoad, 12f), (second.Spline, second.Distance));
        Assert.Equal(2, third.Distance);
    }

    /// <summary>
    /// Sets both multipliers to 1 so that star and skill scaling leave the given number as it is.
    /// </summary>
    private static void SetSpellDamage(HeroController hero, int spellDamage)
    {
        hero.data.starMultiplier = 1;
        hero.data.skillMultiplier = 1;
        hero.data.levelAbilityPower = spellDamage;
    }

    /// <summary>
    /// Lands Harley's enabled bullets on their own targets at once, without waiting for the flight.
    /// Bullets of other heroes and disabled ones are passed over.
    /// </summary>
    private static void HitAll(HeroController hero)
    {
        foreach (var effect in World.FindAll<HarleyBullet>().Where(effect => effect.OwnerHero == hero && effect.Bullet!.Enabled))
        {
            var target = effect.Bullet!.Target!;
            effect.Bullet.HitMob(target, target.Transform.Position);
        }
    }
}
