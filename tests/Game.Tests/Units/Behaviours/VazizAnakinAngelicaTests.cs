/*
 * Checks the numbers behind the skills of Vaziz, Anakin and Angelica and how their hero mobs
 * behave on the road. Damage and spawn counts are read right after a direct call, while the
 * blocked Anakin tests let the host run until a state is reached. The fixture starts in player
 * versus player, and some tests switch to coop because scaling and spawning depend on the mode.
 * Vaziz's missiles are caught by the Cast helper, and his tests then call the missile's callbacks
 * by hand or make it hit.
 */
using System.Numerics;
using Engine;
using game.battle.modes.pvp;
using game.core;
using game.effects.bullets;
using game.effects.status;
using game.effects.traps;
using game.units.behaviours;
using game.units.behaviours.anakin;
using game.units.behaviours.angelica;
using game.units.behaviours.vaziz;
using game.units.bosses;

namespace Game.Tests.Units.Behaviours;

/// <summary>Vaziz's growing damage scale and shield, Anakin's share of the target's hit points and obstacle blast, Angelica's mini mobs.</summary>
public sealed class VazizAnakinAngelicaTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Outside player versus player a survival adds 0.5, so 1 goes to 1.5, then 2, and stays there.
    /// In it the step is 0.25, and three survivals reach only 1.75, below the limit.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1.5f, 2f, 2f })]
    [InlineData(true, new[] { 1.25f, 1.5f, 1.75f })]
    public void Vaziz_s_scale_grows_on_each_survival_up_to_2_and_a_kill_sets_it_back(bool pvp, float[] scales)
    {
        if (!pvp)
        {
            _fixture.Battle.Root.EnterCoopMode(_fixture.Battle.Heroes);
        }
        var hero = _fixture.Place("Vaziz", abilityPower: 100);
        var vaziz = Assert.IsType<Vaziz>(hero.Behaviour);
        var mob = _fixture.Mob();
        hero.SkillTargetMobs.Add(mob);
        Assert.Equal(1, vaziz.damageScale);
        foreach (var scale in scales)
        {
            var missile = Cast(vaziz);
            // The missile carries the scale from the moment of the cast; the callback below raises
            // it for the next one. In coop the three casts therefore deal 100, 150 and 200.
            Assert.Equal((int)Math.Round(100 * (vaziz.damageScale)), missile.damageInfo.amount);
            missile.OnHitTargetAlive!();
            Assert.Equal(scale, vaziz.damageScale, 3);
        }
        Cast(vaziz).OnKillTargetAlive!();
        Assert.Equal(1, vaziz.damageScale);
    }

    [Fact]
    public void Vaziz_s_missile_reveals_what_it_damages_and_his_hero_mob_shields_itself()
    {
        var hero = _fixture.Place("Vaziz");
        var mob = _fixture.Mob();
        hero.SkillTargetMobs.Add(mob);
        var missile = Cast(Assert.IsType<Vaziz>(hero.Behaviour));
        missile.HitMob(mob, mob.Transform.Position);
        Assert.True(mob.HasEffect(StatusEffectType.Revealed));

        var heroMob = _fixture.HeroMob("Vaziz", hp: 1000);
        Assert.True(heroMob.behaviour!.EndSkillAtCastPoint());
        var shield = Assert.Single(heroMob.ShieldEffects);
        Assert.Equal(150, shield.PointsLeft);
    }

    [Fact]
    public void Anakin_adds_a_fifth_of_the_target_s_hit_points_and_against_a_boss_at_most_twice_the_spell_part()
    {
        var anakin = Assert.IsType<Anakin>(_fixture.Place("Anakin", abilityPower: 300).Behaviour);
        // The spell part of 300 plus a fifth of 10000 gives 2300.
        Assert.Equal(2300, anakin.DamageAgainst(_fixture.Mob(10000)), 1);
        var boss = _fixture.Main.SpawnBoss(BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]), online: false)!;
        // The maximum is raised before the health, and the boss ends with the same 10000 as the
        // mob, so the result differs only through the limit: 2300 is cut to 2 * 300 = 600.
        boss.SetMaxHp(10000);
        boss.SetHealth(10000, showBar: false);
        Assert.Equal(600, anakin.DamageAgainst(boss), 1);
    }

    [Fact]
    public void An_anakin_hero_mob_casts_only_while_blocked_and_its_blast_frees_it()
    {
        var mob = _fixture.HeroMob("Anakin");
        var casts = 0;
        for (var i = 0; i < 300; i++)
        {
            _fixture.Host.Step();
            // Casting is sampled after every step, so a cast that started and ended within the 300
            // steps would still be counted.
            casts += mob.IsCastingSkill ? 1 : 0;
        }
        Assert.Equal(0, casts);
        // Blocked by hand with no trap on the road, so the blast itself has to clear the state.
        mob.SetBlocked(true);
        _fixture.Host.RunUntil(() => mob.IsCastingSkill, 60, "the passive cast");
        _fixture.Host.RunUntil(() => !mob.IsBlocked, 120, "the blast freeing the mob");
    }

    [Fact]
    public void An_anakin_hero_mob_held_by_a_road_block_blasts_it_and_walks_on()
    {
        var mob = _fixture.HeroMob("Anakin", speed: 1);
        var block = SkillVisual.Take(StandInTraps.RoadBlock())!;
        // Set before activation and long, so that the block's closing can be put down to the blast
        // and not to the hold running out.
        block.HoldTime = 60;
        block.ActivateForSide(_fixture.Main, _fixture.Main.SplinePoint(0, 2), Quaternion.Identity, 0);
        _fixture.Host.RunUntil(() => mob.IsBlocked, 240, "the road block holding the mob");
        _fixture.Host.RunUntil(() => !block.IsOpen, 240, "the blast closing the road block");
        // The block stands at 2, so passing 3 proves the mob has walked through the place where it
        // was held.
        _fixture.Host.RunUntil(() => mob.PathPosition > 3, 240, "the mob walking on");
    }

    /// <summary>
    /// The count is level plus one, so level 4 gives 5; with the skill multiplier at 0.5 the same
    /// level gives a single mini.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 2)]
    [InlineData(4, 1f, 5)]
    [InlineData(4, 0.5f, 1)]
    public void Angelica_sends_one_more_mini_per_level_and_one_when_weakened(int level, float factor, int expected)
    {
        var hero = _fixture.Place("Angelica", level);
        hero.data.skillMultiplier = factor;
        Assert.Equal(expected, Assert.IsType<Angelica>(hero.Behaviour).MiniCount);
    }

    [Fact]
    public void Angelica_spawns_minis_on_the_opposing_roads_in_player_versus_player_only()
    {
        var pvp = _fixture.Battle.Root.pvpMode!;
        pvp.WaveController = new PVPMiniBossWaveSpawner(pvp, GameConfig.Ins!.pvpMode, _fixture.Main, _fixture.Other);
        var angelica = Assert.IsType<Angelica>(_fixture.Place("Angelica", level: 4).Behaviour);
        angelica.SpawnMiniAngelicas(online: false);
        Assert.Equal(5, _fixture.Other.Mobs.Count);
        // The minis must start in the first half of the road, not close to its end.
        Assert.All(_fixture.Other.Mobs, mob => Assert.True(mob.Distance <= mob.Spline!.Length * 0.5f));

        _fixture.Battle.Root.EnterCoopMode(_fixture.Battle.Heroes);
        angelica.SpawnMiniAngelicas(online: false);
        // The mode is looked up at the call, so the same Angelica adds nothing once the match is
        // coop and the count stays at the earlier 5.
        Assert.Equal(5, _fixture.Other.Mobs.Count);
    }

    [Fact]
    public void An_angelica_hero_mob_leaves_minis_where_it_dies_and_its_clone_none()
    {
        var mob = _fixture.HeroMob("Angelica", level: 2, hp: 1000);
        var clone = _fixture.Main.CloneHeroMob(mob, 0, 0, 0, online: false)!;
        // The clone dies first, while the original is still on the road, so any mini it left would
        // show up beside the original.
        clone.Die();
        Assert.Equal([mob], _fixture.Main.Mobs);
        mob.Die();
        Assert.Equal(2, _fixture.Main.Mobs.Count);
        Assert.All(_fixture.Main.Mobs, mini => Assert.Equal(150, mini.MaxHp));
    }

    /// <summary>
    /// Casts and returns the one missile that this cast fired. Earlier missiles may still be
    /// enabled, since the tests call their callbacks without letting them land, so the enabled ones
    /// are stored in a set beforehand; a query left lazy would run after the cast and include the
    /// new one. Single throws if the cast fired none or several.
    /// </summary>
    private static AoeSkillMissle Cast(Vaziz vaziz)
    {
        var flying = World.FindAll<AoeSkillMissle>().Where(missile => missile.Enabled).ToHashSet();
        vaziz.CastSkill();
        return World.FindAll<AoeSkillMissle>().Single(missile => missile.Enabled && !flying.Contains(missile));
    }
}
