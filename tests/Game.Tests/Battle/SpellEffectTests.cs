/*
 * Exercises the spell effects made by SpellEffectFactory on a real board: slot seals, trap
 * cleaning and the mana boost, and then the factory's mapping from type to effect. Seals are made
 * through one helper that creates, fills and applies the spell; the tests then step the host's
 * clock and look at slots and heroes. The mana boost needs no Apply: it works from its creation,
 * and reaches later heroes through the board's hero-created event.
 */
using System.Reflection;
using Engine;
using game.battle.board;
using game.battle.spells;
using game.effects.spells;
using game.effects.status;
using game.network.packages;
using game.units.heroes;
using kolra;

namespace Game.Tests.Battle;

public sealed class SpellEffectTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose()
    {
        // The time scale is static and some tests change it, so it is put back for whatever runs
        // next.
        Time.TimeScale = 1;
        _f.Dispose();
    }

    private CharacterController Board => _f.Board;

    private HeroController Place(int slot, int heroId = 101) =>
        Board.PlaceHero(Board.Deck!.GetIngameHero(heroId)!.ToHeroData(), Board.Slots[slot]);

    /// <summary>
    /// The first number is the duration and the rest are slot ids: Seal(5, 2, 2) names slot 2 twice
    /// for five seconds. The targets must be set before Apply, which reads them to find the slots.
    /// </summary>
    private SealSlotsSkill Seal(float duration, params byte[] slotIds)
    {
        var spell = (SealSlotsSkill)SpellEffectFactory.Create(SpellType.BlockSlot, new SpellEffectConfig { duration = duration }, Board)!;
        spell.data = new SpellDataCustom { targets = slotIds };
        spell.Apply();
        return spell;
    }

    /// <summary>
    /// Bytes 2, 2 give two entries for the same slot, while 200 and 99 match no slot and are
    /// skipped, leaving 3. An empty list seals nothing.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 2 }, new[] { 2, 2 })]
    [InlineData(new byte[] { 200, 3, 99 }, new[] { 3 })]
    [InlineData(new byte[0], new int[0])]
    public void A_seal_remembers_each_named_slot_once_per_byte_and_skips_bytes_naming_no_slot(byte[] bytes, int[] sealedIds)
    {
        var spell = Seal(5, bytes);

        Assert.Equal(sealedIds, spell.sealedSlots.Select(slot => slot.id));
        // The list may hold a slot twice, but on the board it is a single sealed slot, hence
        // Distinct.
        Assert.Equal(sealedIds.Distinct().Order(), Board.Slots.Where(slot => slot.Sealed).Select(slot => slot.id));
    }

    [Fact]
    public void A_slot_sealed_twice_stuns_and_mana_locks_its_hero_and_the_end_frees_it_of_all_of_them()
    {
        var hero = Place(2);
        var other = Place(4);
        var spell = Seal(5, 2, 2);
        Assert.True(hero.HasStatusEffect(StatusEffectType.Stun) && hero.HasStatusEffect(StatusEffectType.LockMana));
        Assert.False(hero.canAttack || hero.canCastSkill || !hero.manaRegenPaused);
        // The hero in slot 4 is the control: a seal must touch only the heroes on the named slots.
        Assert.Empty(other.StatusEffects);

        // Slot 2 was sealed twice, so one End must undo both seals, or the hero would stay stunned
        // or locked.
        spell.End();

        Assert.False(Board.Slots[2].Sealed);
        Assert.Empty(hero.StatusEffects);
        Assert.True(hero.canAttack && hero.canCastSkill && !hero.manaRegenPaused);
    }

    /// <summary>
    /// The seal lasts 2 seconds, checked at 1.9 and 2.1 real seconds. On game time it would end too
    /// early at scale 2, too late at 0.5 and not at all at 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(0.5, false)]
    [InlineData(2.0, false)]
    [InlineData(1.0, true)]
    [InlineData(0.0, true)]
    public void The_end_timer_counts_real_time_whatever_the_time_scale_and_while_the_match_is_paused(double timeScale, bool paused)
    {
        Seal(2, 1);
        Time.TimeScale = timeScale;
        if (paused)
        {
            _f.Battle.Root.pvpMode!.Pause();
        }

        _f.Host.RunSeconds(1.9);
        Assert.True(Board.Slots[1].Sealed);
        _f.Host.RunSeconds(0.2);
        Assert.False(Board.Slots[1].Sealed);
    }

    /// <summary>
    /// A duration of zero or less creates no end timer, so the seal outlasts even 30 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_seal_without_a_duration_never_ends_and_its_seal_stays_opaque(float duration)
    {
        var slot = Board.Slots[1];
        slot.sealSprite = slot.SceneObject.AddChild("seal").AddComponent<ShapeRenderer>();
        // Starts the seal picture fully transparent, so the 255 at the end must come from the
        // spell.
        slot.SetSealAlpha(0);

        var spell = Seal(duration, 1);
        _f.Host.RunSeconds(30);

        Assert.True(slot.Sealed);
        Assert.Null(spell.endTimer);
        Assert.Equal(255, slot.sealSprite.color.A);
    }

    [Fact]
    public void A_paused_end_timer_holds_until_resumed()
    {
        var spell = Seal(1, 1);
        spell.PauseEndTimer();
        // Two seconds is twice the seal's duration, so only the pause can keep the slot sealed;
        // the full second is still left on resuming.
        _f.Host.RunSeconds(2);
        Assert.True(Board.Slots[1].Sealed);

        spell.ResumeEndTimer();
        _f.Host.RunSeconds(1.1);

        Assert.False(Board.Slots[1].Sealed);
    }

    [Fact]
    public void A_refreshed_seal_restarts_its_end_and_the_mirror_seals_the_same_way()
    {
        var spell = Seal(2, 1);
        _f.Host.RunSeconds(1.5);
        spell.Refresh();
        // 2.5 seconds after the start the original end at 2 has passed, so the seal holds only
        // because of the refresh. The list still has one entry, so refreshing does not add the
        // slot again.
        _f.Host.RunSeconds(1);
        Assert.Equal([Board.Slots[1]], spell.sealedSlots);
        Assert.True(Board.Slots[1].Sealed);
        // 2.1 seconds after the refresh, just past the restarted duration.
        _f.Host.RunSeconds(1.1);
        Assert.False(Board.Slots[1].Sealed);

        spell.ApplyMirror();
        Assert.True(Board.Slots[1].Sealed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cleaning_traps_closes_every_trap_of_the_side_on_the_board_and_on_its_mirror(bool mirror)
    {
        // Three separate traps, so that closing just the first one found would fail.
        var obstacles = new[] { _f.Obstacle(2), _f.Obstacle(5), _f.Obstacle(8) };
        var spell = SpellEffectFactory.Create(SpellType.CleanTrap, new SpellEffectConfig(), Board)!;

        if (mirror)
        {
            spell.ApplyMirror();
        }
        else
        {
            spell.Apply();
        }

        Assert.All(obstacles, obstacle => Assert.False(obstacle.IsOpen));
        Assert.Empty(Board.Traps);
    }

    [Fact]
    public void The_mana_boost_serves_each_hero_on_the_side_and_placed_later_once_and_none_after_the_next_prepare()
    {
        var before = Place(0);
        var spell = SpellEffectFactory.Create(SpellType.WB_ManaGenerateInc, new SpellEffectConfig { flatValue = 4 }, Board)!;
        var later = Place(1);
        // A second report for a hero that is already boosted must change nothing: its bonus stays
        // 4 and does not become 8.
        RaiseHeroCreated(later);

        Assert.Equal((4, 4), (before.data.manaRegenBonus.flat, later.data.manaRegenBonus.flat));
        Assert.Equal([before, later], ((ManaGenerateSpell)spell).boosted);
        // The bonus also has to show in the computed regeneration, not just in the stored bonus.
        Assert.Equal(later.data.manaRegen + 4, later.data.ManaRegen);

        // Preparing the board ends the boost, so a hero placed afterwards gets no bonus.
        Board.Prepare();
        Assert.Equal(0, Place(2).data.manaRegenBonus.flat);
    }

    /// <summary>
    /// The boost must not know its heroes by object alone: a pooled object comes back as a new hero
    /// with new data and has to be served again.
    /// </summary>
    [Fact]
    public void A_hero_object_the_pool_hands_out_again_as_a_new_hero_is_boosted_again()
    {
        PoolSystem.sizePreload = 1;
        var first = Place(0);
        _ = SpellEffectFactory.Create(SpellType.WB_ManaGenerateInc, new SpellEffectConfig { flatValue = 4 }, Board);
        Board.RemoveHero(first);
        PoolSystem.ReturnObject(first.SceneObject);

        var again = Place(3);

        // Confirms that the pool really returned the same object; with a different one the test
        // would prove nothing.
        Assert.Same(first, again);
        Assert.Equal(4, again.data.manaRegenBonus.flat);
    }

    /// <summary>
    /// One row per spell type with the exact class expected; null marks a type that has no effect
    /// and must be logged.
    /// </summary>
    [Theory]
    [InlineData(SpellType.GainMana, typeof(AllHeroesSpellEffect))]
    [InlineData(SpellType.Freeze, typeof(FreezeSpell))]
    [InlineData(SpellType.BlockSlot, typeof(SealSlotsSkill))]
    [InlineData(SpellType.MovementSpeedUp, typeof(MovementSpeedUpSpellEffect))]
    [InlineData(SpellType.CleanTrap, typeof(CleanTrapSpell))]
    [InlineData(SpellType.RegenerationHeal, typeof(RegenerationHealSpellEffect))]
    [InlineData(SpellType.InstantKill, typeof(MeteorSpellEffect))]
    [InlineData(SpellType.SealRune, typeof(SealRuneSpellEffect))]
    [InlineData(SpellType.WB_MoveSpeedDecrease, typeof(WBMoveSpeedDecreaseSpellEffect))]
    [InlineData(SpellType.WB_FirstPickSpell, null)]
    [InlineData(SpellType.WB_AttackDmgInc, typeof(WBAttackDmgIncSpellEffect))]
    [InlineData(SpellType.WB_AttackSpdInc, typeof(WBAttackSpdIncSpellEffect))]
    [InlineData(SpellType.WB_CriticalInc, typeof(WBCriticalIncSpellEffect))]
    [InlineData(SpellType.WB_LevelInc, typeof(WBLevelIncSpellEffect))]
    [InlineData(SpellType.WB_ManaGenerateInc, typeof(ManaGenerateSpell))]
    [InlineData(SpellType.WB_StarInc, typeof(WBStarIncSpellEffect))]
    [InlineData(SpellType.WB_GoldMobInc, typeof(WBGoldMobIncSpellEffect))]
    [InlineData(SpellType.WB_ProtectSkillBoss, typeof(WBProtectSkillBossSpellEffect))]
    [InlineData(SpellType.WB_AttackDmgDes, typeof(WBHeroBuffSpellEffect))]
    public void The_factory_builds_the_effect_of_a_known_type_for_the_side_and_logs_a_type_without_one(SpellType type, Type? expected)
    {
        // The capture has to start before Create, or the error would be missed.
        using var log = Log.Capture();
        var config = new SpellEffectConfig { buff = type };

        var spell = SpellEffectFactory.Create(type, config, Board);

        Assert.Equal(expected, spell?.GetType());
        // Checks both directions: an error naming the type appears when there is no effect, and
        // none appears when there is one.
        Assert.Equal(expected is null, log.Contains(LogLevel.Error, type.ToString()));
        if (spell is not null)
        {
            Assert.Same(Board, spell.side);
            Assert.Same(config, spell.config);
        }
    }

    /// <summary>Raises the side's hero-created event for a hero again, as a second creation report would.</summary>
    private void RaiseHeroCreated(HeroController hero)
    {
        // An event can be raised only inside its own class, so the private field behind it, which
        // has the event's name, is read by reflection. It is null without a subscriber, so the
        // spell must be created first.
        var field = typeof(CharacterController).GetField(nameof(CharacterController.onHeroCreate), BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((Action<HeroController>)field.GetValue(Board)!)(hero);
    }
}
