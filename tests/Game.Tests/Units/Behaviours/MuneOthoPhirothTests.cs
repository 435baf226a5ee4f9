/*
 * Exercises Mune's trap, Otho's star raise, Phiroth's marks and the blink of his hero mob, with a
 * shared check that Otho and Lenus fill their gauges and cast. The trap tests run the host in
 * short slices, because the trap first waits, then hits, then drags its victims by a tween, and
 * each slice looks at one of these phases. Otho's raise is started through the round reset, and
 * Phiroth's marks are hit by hand. StandingHeroMob provides the targets at exact path distances.
 */
using Engine;
using game.effects;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.mune;
using game.units.behaviours.otho;
using game.units.behaviours.phiroth;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Mune's pulling trap, Otho's star raise at the round change, Phiroth's marks and his blinking hero mob.</summary>
public sealed class MuneOthoPhirothTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_mune_trap_hits_and_drags_the_mobs_around_its_target_to_the_target_s_place_but_spares_an_immune_one()
    {
        var hero = _fixture.Place("Mune");
        // With the hero's own attacks off, lost hit points can come from the trap alone.
        hero.canAttack = false;
        var target = StandingHeroMob(3);
        var dragged = StandingHeroMob(3.8f);
        // At 0.7 from the target it is nearer than the dragged mob at 0.8, so it is immunity and
        // not distance that spares it.
        var immune = StandingHeroMob(2.3f);
        immune.AddStatusEffect(new MobImmuneEffect(10));
        hero.SkillTargetMobs.Add(target);
        Assert.True(hero.Behaviour.CastSkill());
        // The slices end at 0.1, 0.3 and 0.8 s: before the hit, during the drag, and after the mob
        // has reached the target's place at 3.
        _fixture.Host.RunSeconds(0.1);
        Assert.Equal(100000, dragged.Hp);
        _fixture.Host.RunSeconds(0.2);
        Assert.True(dragged.Hp < 100000);
        Assert.InRange(dragged.PathPosition, 3.01f, 3.79f);
        _fixture.Host.RunSeconds(0.5);
        Assert.Equal(3, dragged.PathPosition, 2);
        Assert.Equal((100000L, 2.3f), (immune.Hp, immune.PathPosition));
    }

    [Fact]
    public void A_mune_trap_closed_before_its_pull_neither_hits_nor_moves_and_its_object_returns_to_the_pool()
    {
        var hero = _fixture.Place("Mune");
        hero.canAttack = false;
        var target = StandingHeroMob(3);
        var caught = StandingHeroMob(3.8f);
        hero.SkillTargetMobs.Add(target);
        hero.Behaviour.CastSkill();
        var trap = Assert.Single(World.FindAll<MuneSkill>(), skill => skill.IsOpen);
        _fixture.Host.RunSeconds(0.1);
        // Closed at 0.1 s, when the trap has not yet hit. The following second would be ample for
        // the hit and the full drag if either were still pending.
        trap.Close();
        _fixture.Host.RunSeconds(1);
        Assert.Equal((100000L, 3.8f), (caught.Hp, caught.PathPosition));
        Assert.False(trap.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mob_killed_by_the_trap_or_dying_during_the_pull_is_not_moved_any_more(bool killedByTheTrap)
    {
        var hero = _fixture.Place("Mune");
        hero.canAttack = false;
        var target = StandingHeroMob(3);
        // With 1 hit point the trap's own hit kills it. With 100000 it survives that hit and is
        // killed below, while the pull is under way.
        var victim = StandingHeroMob(3.8f, killedByTheTrap ? 1 : 100000);
        hero.SkillTargetMobs.Add(target);
        hero.Behaviour.CastSkill();
        _fixture.Host.RunSeconds(0.3);
        if (!killedByTheTrap)
        {
            victim.TakeDamage(_fixture.Main, new DamageInfo(1000000, 1000000, DamageType.Physic, false, false, 0));
        }
        Assert.True(victim.dead);
        var fallen = victim.PathPosition;
        _fixture.Host.RunSeconds(0.5);
        Assert.Equal(fallen, victim.PathPosition);
        // Pulls are tweens with an id per mob, and a dead mob's tween must be stopped, or it would
        // go on moving the body.
        Assert.False(Tweens.IsTweeningId(MuneSkill.PullTweenId(victim)));

        // A second cast on a new mob shows that the broken-off pull does not hinder later ones.
        var next = StandingHeroMob(3.8f);
        hero.SkillTargetMobs.Clear();
        hero.SkillTargetMobs.Add(target);
        hero.Behaviour.CastSkill();
        _fixture.Host.RunSeconds(1);
        Assert.Equal(3, next.PathPosition, 2);
    }

    [Theory]
    [InlineData("Otho")]
    [InlineData("Lenus")]
    public void The_delivered_hero_fills_its_gauge_on_the_board_and_as_a_hero_mob_and_casts_when_it_is_full(string name)
    {
        var hero = _fixture.Place(name);
        var casts = 0;
        hero.onBuffEvent += type => casts += type == BuffEventType.CastSkill ? 1 : 0;
        _fixture.Mob(distance: 2);
        _fixture.Mob(distance: 3);
        _fixture.Host.RunSeconds(11);
        Assert.True(casts > 0, $"{name} cast nothing with {hero.data.mana} mana");
        // The hero's card is turned into hero mob data as well, because the gauge must also work
        // when the same hero is sent as a mob.
        var card = _fixture.Main.Deck!.GetIngameHero(SkillHeroFixture.IdOf(name))!;
        Assert.True(HeroMobDataBuilder.FromIngameHero(card, 0).mobData.usesMana);
    }

    [Fact]
    public void A_mune_hero_mob_flies()
    {
        Assert.Equal(MovementType.Fly, _fixture.HeroMob("Mune").MovementType);
    }

    [Fact]
    public void With_every_hero_above_the_limit_the_round_change_plays_no_animation_and_raises_nobody()
    {
        // Both heroes start above Otho's default limit, so there is nobody to raise and the skill
        // animation must stay unplayed.
        var otho = _fixture.Place("Otho", star: 2);
        var other = _fixture.Place("Lucia", star: 3);
        otho.ResetForNewRound();
        Assert.NotEqual(otho.Behaviour.SkillAnimIndex, otho.Skins!.CurrentIndex);
        Assert.Equal((2, 3), (otho.Grade, other.Grade));
    }

    /// <summary>
    /// In the first row the limit of 1 raises the two heroes at star 1 and leaves 2 and 3 alone. In
    /// the second the hero at star 3 is within the limit, yet keeps its star, because a raise leads
    /// to star 2 and never downwards.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 1, 2, 3 }, new[] { 2, 2, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3, 4 }, new[] { 2, 2, 3, 4 })]
    public void The_round_change_raises_the_heroes_at_or_below_the_limit_otho_included_to_star_2_and_lowers_none(int limit, int[] stars, int[] raised)
    {
        var heroes = stars.Select((star, i) => _fixture.Place(i == 0 ? "Otho" : "Lynx", star: star)).ToList();
        var otho = Assert.IsType<Otho>(heroes[0].Behaviour);
        otho.starWillUpgrade = limit;
        otho.OnRoundReset();
        Assert.Equal(raised, heroes.Select(hero => hero.Grade));
        Assert.Equal(otho.SkillAnimIndex, heroes[0].Skins!.CurrentIndex);
    }

    [Fact]
    public void The_opponent_s_copy_of_otho_raises_nothing()
    {
        // Both flags are set before the hero is placed, so it comes onto the board as the
        // opponent's copy.
        _fixture.Main.online = true;
        _fixture.Main.isMC = false;
        var otho = _fixture.Place("Otho");
        otho.Behaviour.OnRoundReset();
        Assert.Equal(1, otho.Grade);
    }

    [Fact]
    public void Phiroth_with_3_targets_and_only_2_mobs_marks_those_2_for_3_s_times_the_skill_multiplier()
    {
        var hero = _fixture.Place("Phiroth");
        var phiroth = Assert.IsType<Phiroth>(hero.Behaviour);
        var mobs = new[] { _fixture.Mob(distance: 2), _fixture.Mob(distance: 3) };
        hero.SetTarget(mobs[0]);
        hero.data.skillMultiplier = 2;
        hero.SkillTargetMobs.AddRange(phiroth.FindSkillTargets(1));
        // Distinct removes repeats, as three target slots meet only two mobs, and sorting by path
        // position makes the comparison independent of the order in which they were found.
        Assert.Equal(mobs, hero.SkillTargetMobs.Distinct().OrderBy(mob => mob.PathPosition));
        Assert.True(phiroth.CastSkill());
        // The list is fixed before the loop, so hits that disable bullets cannot disturb the
        // enumeration.
        foreach (var mark in World.FindAll<PhirothSkill>().Where(skill => skill.OwnerHero == hero && skill.Bullet!.Enabled).ToList())
        {
            mark.Bullet!.HitMob(mark.Bullet.Target, mark.Bullet.Transform.Position);
        }
        Assert.All(mobs, mob => Assert.True(mob.HasEffect(StatusEffectType.IncDmgReceive)));
        // 3 s times the skill multiplier of 2 gives 6.
        Assert.All(mobs, mob => Assert.Equal(6, mob.GetEffect(StatusEffectType.IncDmgReceive)!.Duration));
    }

    /// <summary>
    /// In the first row a quarter of the fresh loss of 400 gives 100. In the second the loss is
    /// more than half a second old and the mob has since gained 300, so there is no recent loss and
    /// the minimum of 1 applies.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 1)]
    public void A_phiroth_hero_mob_blinks_forward_and_heals_a_quarter_of_what_it_lost_in_the_last_half_second_or_1(bool healedMeanwhile, int heal)
    {
        var mob = _fixture.HeroMob("Phiroth", hp: 1000);
        mob.SetPathPosition(2);
        var twin = Assert.IsType<PhirothMob>(mob.behaviour);
        // Gives the mob over half a second at full hit points, so the blink has an earlier value
        // to measure the loss against.
        _fixture.Host.RunSeconds(0.6);
        mob.TakeDamage(_fixture.Main, new DamageInfo(400, 400, DamageType.Physic, false, false, 0));
        if (healedMeanwhile)
        {
            _fixture.Host.RunSeconds(0.6);
            mob.Heal(300);
        }
        // Read after the optional healing, so the difference is the blink's own heal.
        var before = mob.Hp;
        twin.Blink();
        Assert.Equal(before + heal, mob.Hp);
        Assert.Equal(2 + twin.flashDistance, mob.PathPosition, 3);
    }

    private HeroMobController StandingHeroMob(float distance, long hp = 100000)
    {
        var mob = _fixture.HeroMob("Otho", hp: hp);
        mob.SetPathPosition(distance);
        return mob;
    }
}
