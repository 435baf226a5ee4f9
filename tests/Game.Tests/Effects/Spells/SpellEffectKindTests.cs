/*
 * Casts spells made by SpellEffectFactory on the started board of a TrapFixture and reads the
 * outcome off heroes, mobs, gold, deck cards and the seal chance. GainMana, Freeze and InstantKill
 * are driven through Apply or ApplyMirror, while the WB_ kinds are just created and must work from
 * then on. Whether a unit is placed before or after that creation decides what a test proves.
 * Board.Stop followed by Board.Prepare begins the next match.
 */
using System.Reflection;
using Engine;
using game.battle.board;
using game.battle.modes.worldboss;
using game.battle.spells;
using game.core;
using game.effects.buffs.hero;
using game.effects.spells;
using game.effects.status;
using game.units;
using game.units.heroes;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Spells;

/// <summary>The spell effect kinds on a started board: what each does on the board, on its mirror and, for the world boss ones, from their creation on.</summary>
public sealed class SpellEffectKindTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CharacterController Board => _f.Board;

    private HeroController Place(int slot, int heroId = 101) =>
        Board.PlaceHero(Board.Deck!.GetIngameHero(heroId)!.ToHeroData(), Board.Slots[slot]);

    /// <summary>
    /// Writes the type into the config as well, so that the config's buff and the type given to the
    /// factory agree. A caller's config is changed in place.
    /// </summary>
    private SpellEffect Create(SpellType type, SpellEffectConfig? config = null)
    {
        config ??= new SpellEffectConfig();
        config.buff = type;
        return SpellEffectFactory.Create(type, config, Board)!;
    }

    [Fact]
    public void Gain_mana_fills_every_hero_and_shows_the_visual_and_its_mirror_shows_the_visual_only()
    {
        // A detached template carrying a ManaMark: its copies can be found by type, while the
        // template stays out of World.FindAll. That is why the final count is 4, two marks from
        // the mirror and two from the real cast.
        GameConfig.Ins!.instantMana = SceneObject.CreateDetached("instant mana");
        GameConfig.Ins.instantMana.AddComponent<ManaMark>();
        var heroes = new[] { Place(0), Place(3) };
        var spell = Create(SpellType.GainMana, new SpellEffectConfig { flatValue = 30 });

        spell.ApplyMirror();
        Assert.All(heroes, hero => Assert.Equal(0, hero.data.mana));
        Assert.Equal(heroes.Select(hero => hero.Transform.Position), World.FindAll<ManaMark>().Select(mark => mark.Transform.Position));

        spell.Apply();
        Assert.All(heroes, hero => Assert.Equal(30, hero.data.mana));
        Assert.Equal(4, World.FindAll<ManaMark>().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Freeze_changes_nothing_on_the_board_or_its_mirror(bool mirror)
    {
        var hero = Place(0);
        var mob = _f.Mob(2, speed: 1);
        var spell = Create(SpellType.Freeze, new SpellEffectConfig { flatValue = 10, percentValue = 0.5f, duration = 3 });

        if (mirror)
        {
            spell.ApplyMirror();
        }
        else
        {
            spell.Apply();
        }

        Assert.Empty(hero.StatusEffects);
        Assert.DoesNotContain(Enum.GetValues<StatusEffectType>(), mob.HasEffect);
        Assert.Equal(0, hero.data.mana);
    }

    [Fact]
    public void The_meteor_kills_the_mobs_it_strikes_spares_a_boss_and_ends_a_clone_without_a_hit()
    {
        StandInSpellVisuals.Register(GameConfig.Ins!);
        var first = _f.Mob(3);
        var boss = _f.Mob<BossMob>(3.2f);
        var clone = _f.Mob(3.4f);
        clone.IsClone = true;
        clone.SetHitLives(3);
        var far = _f.Mob(9);
        Board.RefreshMobOrder();

        Create(SpellType.InstantKill).Apply();
        // The strike comes with the end of the fall, so nothing may die at the cast itself; the
        // extra 0.2 seconds below let it land.
        Assert.False(first.dead);
        _f.Host.RunSeconds(StandInSpellVisuals.kMeteorFall + 0.2);

        Assert.True(first.dead);
        Assert.Equal((false, 1000L), (boss.dead, boss.Hp));
        // Dead with all 1000 hit points left: the clone was ended outright and not damaged, in
        // spite of its three hit lives.
        Assert.Equal((true, 1000L), (clone.dead, clone.Hp));
        Assert.Equal((false, 1000L), (far.dead, far.Hp));
    }

    [Fact]
    public void The_meteors_mirror_falls_without_a_strike_and_a_board_without_mobs_gets_no_meteor()
    {
        StandInSpellVisuals.Register(GameConfig.Ins!);
        Create(SpellType.InstantKill).Apply();
        Assert.Empty(World.FindAll<SpellCollide>());

        var mob = _f.Mob(3);
        Create(SpellType.InstantKill).ApplyMirror();
        _f.Host.RunSeconds(StandInSpellVisuals.kMeteorFall + 0.2);

        Assert.Equal((false, 1000L), (mob.dead, mob.Hp));
    }

    /// <summary>
    /// 429,496,729 times five is 2,147,483,645, two below int.MaxValue, and passes unchanged;
    /// 500,000,000 gives 2.5 billion and saturates. Five times half of long.MaxValue is beyond even
    /// a long and still has to come out as int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1000L, 5000)]
    [InlineData(429_496_729L, 2_147_483_645)]
    [InlineData(500_000_000L, int.MaxValue)]
    [InlineData(long.MaxValue / 2, int.MaxValue)]
    public void The_meteors_hit_is_five_times_the_maximum_hit_points_saturated_at_the_largest_amount(long maxHp, int amount) =>
        Assert.Equal(amount, SpellCollide.HitAmount(maxHp));

    [Fact]
    public void A_hero_buff_spell_serves_each_hero_now_and_later_once_and_a_later_match_inherits_none()
    {
        var before = Place(0);
        var spell = (EachHeroSpellEffect)Create(SpellType.WB_AttackDmgInc, new SpellEffectConfig { percentValue = 0.5f, duration = 4 });
        var later = Place(1);
        // A second report for a hero already served: it must stay listed once, with two buffs and
        // a bonus of 0.5, not 1.
        RaiseHeroCreated(later);

        Assert.Equal([before, later], spell.servedHeroes);
        Assert.Equal(2, later.GetBuffs().Count);
        Assert.Equal(4, later.GetBuffs().OfType<HeroAttackDamageBuff>().Single().Duration);
        Assert.Equal(0.5f, later.data.attackBonus.percent);

        // The spell also serves heroes created later, so a hero of the next match shows whether
        // that ended with the old one.
        Board.Stop();
        Board.Prepare();
        Assert.Empty(Place(2).GetBuffs());
    }

    [Fact]
    public void The_attack_cut_spares_the_heroes_of_the_world_boss_event()
    {
        GameConfig.Ins!.worldBossMode.heroBuffEvent = [102];
        var spared = Place(0, 102);
        var cut = Place(1, 101);

        Create(SpellType.WB_AttackDmgDes, new SpellEffectConfig { flatValue = 5, percentValue = 0.2f });

        Assert.Empty(spared.StatusEffects);
        Assert.True(cut.HasStatusEffect(StatusEffectType.AttackReduce));
    }

    [Fact]
    public void The_slow_spell_slows_every_mob_now_and_later_once_until_the_match_ends()
    {
        var before = _f.Mob(2, speed: 1);
        var spell = (WBMoveSpeedDecreaseSpellEffect)Create(SpellType.WB_MoveSpeedDecrease, new SpellEffectConfig { percentValue = 0.3f, duration = 5 });
        // Launched after the spell, with no report raised by hand: the launch alone must get the
        // mob slowed.
        var later = _f.Mob(4, speed: 1);

        Assert.Equal([before, later], spell.servedMobs);
        Assert.All(spell.servedMobs, mob => Assert.True(mob.HasEffect(StatusEffectType.Slow)));

        Board.Stop();
        Board.Prepare();
        Assert.False(_f.Mob(5, speed: 1).HasEffect(StatusEffectType.Slow));
    }

    /// <summary>
    /// Half of 7 is 3.5, paid as 3; at chance 0 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 7, 3)]
    [InlineData(0f, 0.5f, 7, 0)]
    public void The_gold_spell_pays_the_truncated_share_of_each_kill_reward_at_its_chance(float probability, float percent, int reward, int paid)
    {
        // The plain reward has to be measured first, because the spell adds to kills from its
        // creation on.
        var plain = KillGold(reward);

        Create(SpellType.WB_GoldMobInc, new SpellEffectConfig { probability = probability, percentValue = percent });

        Assert.Equal(plain + paid, KillGold(reward));
    }

    [Fact]
    public void The_boss_protection_lowers_the_worlds_slot_seal_chance()
    {
        Assert.Equal(1, WorldBossController.sealChance);

        Create(SpellType.WB_ProtectSkillBoss, new SpellEffectConfig { percentValue = 0.4f });
        // Two protections add up: 1 - 0.4 - 0.4 = 0.2, where multiplying would leave 0.36.
        Create(SpellType.WB_ProtectSkillBoss, new SpellEffectConfig { percentValue = 0.4f });

        Assert.Equal(0.2f, WorldBossController.sealChance, 5);
    }

    [Fact]
    public void The_level_and_star_spells_raise_every_deck_card_and_every_hero_at_their_creation()
    {
        var hero = Place(0);
        // ToList fixes the levels before the spells; a lazy query would read the raised ones at
        // the comparison.
        var levels = Board.Deck!.Cards.Select(card => card.Level).ToList();

        Create(SpellType.WB_LevelInc);
        Create(SpellType.WB_StarInc);

        Assert.Equal(levels.Select(level => level + 1), Board.Deck.Cards.Select(card => card.Level));
        Assert.Equal(2, hero.Grade);
    }

    /// <summary>The gold the board gains from the kill of a mob of that reward.</summary>
    private int KillGold(int reward)
    {
        var mob = _f.Mob(2);
        mob.data.gold = reward;
        var gold = Board.Gold;
        Board.MobKilled(mob);
        return Board.Gold - gold;
    }

    /// <summary>Raises the side's hero-created event for a hero again, as a second creation report would.</summary>
    private void RaiseHeroCreated(HeroController hero)
    {
        // An event can be raised only inside its declaring class, so its private backing field,
        // which bears the event's name, is read by reflection. Without a subscriber it is null and
        // the call throws, so a listening spell has to exist first.
        var field = typeof(CharacterController).GetField(nameof(CharacterController.onHeroCreate), BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((Action<HeroController>)field.GetValue(Board)!)(hero);
    }

    private sealed class ManaMark : Component;

    private sealed class BossMob : MobController
    {
        public override bool IsBoss => true;
    }
}
