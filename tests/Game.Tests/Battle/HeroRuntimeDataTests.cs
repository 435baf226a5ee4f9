/*
 * Pins the arithmetic of hero stats and the behaviour of skins and board slots. The stat tests
 * fill a plain HeroData and read its computed properties. The skin and slot tests first open a
 * headless host, because they create scene objects and components, and dispose it at the end.
 */
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects.status;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Battle;

public sealed class HeroRuntimeDataTests
{
    /// <summary>
    /// Row one: suppression halves the bonus of 1, so 0.5 × 1.5 = 0.75. Row two: a reduction of 1
    /// leaves 0, which is raised to 0.1. Row three: 2 × (1 − 0.5) = 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 0f, 0.75f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.1f)]
    [InlineData(2f, 0f, 0f, 0.5f, 1f)]
    public void Attack_speed_scales_by_the_unsuppressed_bonus_and_never_falls_below_a_tenth(
        float speed, float percent, float suppression, float reduction, float expected)
    {
        var data = new HeroData
        {
            attackSpeed = speed,
            attackSpeedSuppression = suppression,
            attackSpeedBonus = new AttributeBonus { percent = percent, reduction = reduction },
        };

        Assert.Equal(expected, data.AttackSpeed, 5);
    }

    [Fact]
    public void Damage_factors_stop_at_0_and_the_buffed_attack_never_falls_below_the_plain_one()
    {
        // A percent of -1.5 would make the factor -0.5; it stops at 0, so just the flat 7 is left.
        // With 0.25 the damage is 120 × 2 × 1.25 = 300, while DamageBonusValue works from the
        // plain attack: 40 × 1.25 = 50.
        var data = new HeroData { attack = 40, levelAttack = 120, starMultiplier = 2, attackBonus = new AttributeBonus { percent = -1.5f, flat = 7 } };

        Assert.Equal(7, data.AttackDamage);
        Assert.Equal(40, data.DamageBonusValue);
        data.attackBonus = new AttributeBonus { percent = 0.25f, flat = 0 };
        Assert.Equal(300, data.AttackDamage);
        Assert.Equal(50, data.DamageBonusValue);
    }

    [Fact]
    public void Crit_multiplier_is_at_least_1_and_mana_regen_adds_the_flat_bonus()
    {
        var data = new HeroData { critDamage = 0.5f, manaRegen = 10, manaRegenBonus = new AttributeBonus { flat = 5 } };

        Assert.Equal((1f, (byte)15), (data.CritMultiplier, data.ManaRegen));
        // These values were not set above, so they are the defaults of fresh data.
        Assert.Equal((1, 1, 1f), (data.level, (int)data.star, data.skillMultiplier));
    }

    [Fact]
    public void Skins_keep_speeds_of_seven_indexes_only_and_cross_fade_between_a_twentieth_and_0_4_s()
    {
        using var host = new HeadlessHost();
        var skins = new SceneObject("Skin").AddComponent<HeroSkins>();

        // Index 9 lies outside the seven speeds and must be ignored without an exception.
        skins.SetAnimationSpeed(9, 2);
        Assert.All(skins.animSpeeds, speed => Assert.Equal(1, speed));
        skins.PlayAnimation(1, 1);
        Assert.Equal(0.4f, skins.CurrentFade);
        skins.PlayAnimation(2, 0.01f);
        Assert.Equal(0.05f, skins.CurrentFade);
        // Animation 2 is the one playing, so its new speed has to reach PlaySpeed at once.
        skins.SetAnimationSpeed(2, 3);
        Assert.Equal(3, skins.PlaySpeed);
    }

    [Fact]
    public void A_slot_tells_of_the_old_hero_leaving_before_the_new_one_arrives()
    {
        using var host = new HeadlessHost();
        var slot = new SceneObject("Slot").AddComponent<ActorSlot>();
        var (first, second) = (new SceneObject("A").AddComponent<HeroController>(), new SceneObject("B").AddComponent<HeroController>());
        var journal = new List<string>();
        slot.onHeroInstall += hero => journal.Add("in " + hero.Name);
        slot.onHeroUninstall += hero => journal.Add("out " + hero.Name);

        slot.InstallHero(first);
        // The slot is still occupied, so InstallHero itself has to send the first hero out, and
        // before it reports the second.
        slot.InstallHero(second);

        Assert.Equal(["in A", "out A", "in B"], journal);
    }

    [Fact]
    public void Sealing_stuns_and_mana_locks_the_hero_in_the_slot_and_unsealing_lifts_both()
    {
        using var host = new HeadlessHost();
        var slot = new SceneObject("Slot").AddComponent<ActorSlot>();
        // Sealing an empty slot does not carry over to a hero installed later. The second
        // SetSealed(true) applies the effects, although the slot was sealed already.
        slot.SetSealed(true);
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        slot.InstallHero(hero);
        Assert.Empty(hero.StatusEffects);

        slot.SetSealed(true);
        Assert.Equal([StatusEffectType.Stun, StatusEffectType.LockMana], hero.StatusEffects.Select(effect => effect.Type));
        slot.SetSealed(false);

        Assert.Empty(hero.StatusEffects);
    }

    [Fact]
    public void A_fading_seal_stays_opaque_until_the_last_hundredth_of_the_fade()
    {
        // Steps of 0.01 s are fine enough to look just before the end of the one-second fade, at
        // 0.95 s, and just after it, at 1.05 s.
        using var host = new HeadlessHost(fixedStep: 0.01);
        var slot = new SceneObject("Slot").AddComponent<ActorSlot>();
        slot.sealSprite = slot.SceneObject.AddChild("seal").AddComponent<ShapeRenderer>();

        slot.FadeSeal(1);
        host.RunSeconds(0.95);
        Assert.Equal(255, slot.sealSprite.color.A);
        host.RunSeconds(0.1);

        Assert.Equal(0, slot.sealSprite.color.A);
    }
}
