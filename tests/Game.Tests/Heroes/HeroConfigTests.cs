/*
 * Pins the stat growth and level cost formulas to worked numbers, and covers skin choice and the
 * sharing of template loads. Config sets the bases and then calls InitProtected, which copies them
 * into the values the formulas read, so the order matters. The load tests replace
 * Addressables.Provider with one that counts its calls and can fail, and drive the tasks through
 * the host.
 */
using Engine;
using game.heroes.cards;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The growth formulas with their single- and double-precision steps and roundings, and the skin choice.</summary>
public sealed class HeroConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bases must be set before InitProtected, since a later change to a field no longer
    /// reaches the formulas.
    /// </summary>
    private static HeroConfig Config(Action<HeroConfig> set)
    {
        var config = new HeroConfig();
        set(config);
        config.InitProtected();
        return config;
    }

    /// <summary>
    /// The stat is base × 0.05 × rarity factor × (grade - 1) × expert^0.15 + base, plus the tier's
    /// share, rounded with halves to even. The rarity factor is 1 for B, 1.2 for C, 1.4 for R and
    /// 2.4 for SSR. Level 0 with C gives 100 - 6 = 94.
    /// </summary>
    [Theory]
    [InlineData(10, HeroRarity.B, 2, 1, 0, 10)] // 10.5 goes to the even 10
    [InlineData(30, HeroRarity.B, 2, 1, 0, 32)] // 31.5 goes to the even 32
    [InlineData(30, HeroRarity.SSR, 10, 0, 0, 30)] // expert 0 cancels the level growth
    [InlineData(10, HeroRarity.C, 1, 3, 2, 13)] // level 1 grows nothing; tier 2 adds (0.25 × 2 + 1) × 2
    [InlineData(100, HeroRarity.C, 0, 1, 0, 94)] // level 0 falls below the base by one step
    [InlineData(40, HeroRarity.R, 5, 2, 0, 52)] // 40 × 0.05 × 1.4 × 4 × 2^0.15 + 40 = 52.43
    public void Armour_grows_by_level_rarity_evolution_and_transcendence(int armor, HeroRarity rarity, int grade, int expert, int tier, int expected)
    {
        var config = Config(c => c.armor = armor);

        Assert.Equal(expected, config.GetArmor(rarity, grade, expert, tier));
    }

    [Fact]
    public void Attack_at_SR_level_10_expert_2_tier_1_is_39_909_rounded_to_40_and_each_stat_reads_its_own_exponents()
    {
        var config = Config(c =>
        {
            c.attackDamage = 20;
            c.abilityPower = 20;
            c.abilityPowerExponent1 = 0.5f;
            c.heal = 2_000_000_000;
            c.magicResist = 20;
        });

        // The level step 20 × 0.05 × 1.8 × 9 = 16.2 is common to the three stats of base 20. They
        // part in the exponent on the evolution and in the tier's share, so equal bases give 40,
        // 44 and 39.
        Assert.Equal(40, config.GetAttack(HeroRarity.SR, 10, 2, 1));
        Assert.Equal(44, config.GetAbilityPower(HeroRarity.SR, 10, 2, 1)); // 16.2 × 2^0.5 + 20 + 1.3 = 44.21
        Assert.Equal(39, config.GetMagicResist(HeroRarity.SR, 10, 2, 1)); // 16.2 × 2^0.15 + 20 + 1.25 = 39.22
        // Level 1 has no level step and tier 0 adds nothing, so the large base must come back
        // unchanged as a long.
        Assert.Equal(2_000_000_000L, config.GetMaxHeal(HeroRarity.B, 1, 1, 0));
    }

    [Fact]
    public void The_level_step_is_0_at_level_1_negative_at_0_and_every_rarity_has_one()
    {
        Assert.Equal(0f, HeroConfig.GetDelta(50, HeroRarity.SSR, 1));
        Assert.True(HeroConfig.GetDelta(50, HeroRarity.C, 0) < 0);
        Assert.Equal(50 * 0.05f * 2.4f * 9, HeroConfig.GetDelta(50, HeroRarity.SSR, 10), 4);
        // The calls have no result to compare; a rarity without a factor would throw, as the
        // undefined value 9 does in the next assertion.
        Assert.All(Enum.GetValues<HeroRarity>(), rarity => HeroConfig.GetDelta(1, rarity, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeroConfig.GetDelta(1, (HeroRarity)9, 2));
    }

    /// <summary>
    /// A card asks the curves for the grade after its own, so grade 1 reads them at 2. The currency
    /// row 52.5 fixes the rounding: halves to even would give 52, not 53.
    /// </summary>
    [Theory]
    [InlineData(1, 104, 53)] // 103.8 and 52.5, halves away from zero
    [InlineData(2, 111, 58)]
    [InlineData(10, 506, 305)]
    [InlineData(11, 662, 401)]
    [InlineData(29, 10887, 6439)]
    public void The_next_level_costs_follow_the_experience_and_currency_curves(int grade, int exp, int igc)
    {
        var card = new Hero { grade = grade };

        Assert.Equal((exp, igc), (card.NextGradeExp, card.NextGradeIGC));
    }

    [Fact]
    public void The_curves_start_at_100_and_50_and_level_2_needs_the_first_step()
    {
        Assert.Equal((100.0, 50.0), (HeroConfig.GetNextGradeExp(0), HeroConfig.GetNextGradeIGC(1)));
        // The tail of digits comes from 3.8 held in single precision, which is 3.7999999523 once
        // widened and added to 100 in double precision. Working in doubles throughout would give
        // 103.8 and fail.
        Assert.Equal(103.79999995231628, HeroConfig.GetNextGradeExp(2));
        Assert.Equal(52.5, HeroConfig.GetNextGradeIGC(2));
    }

    [Fact]
    public void The_held_copies_are_filled_once_and_the_formulas_read_them()
    {
        var config = Config(c => c.attackDamage = 20);
        // Neither the changed field nor the second InitProtected may reach the held copy. At level
        // 1 the formula gives back its base, so 20 shows that the first value is still in use.
        config.attackDamage = 500;
        config.InitProtected();

        Assert.Equal(20, config.GetAttack(HeroRarity.C, 1, 1, 0));
        Assert.Equal(20f, config.ProtectedAttack);
    }

    [Theory]
    [InlineData(ManaUseType.Slot, true, false)]
    [InlineData(ManaUseType.Road, false, true)]
    [InlineData(ManaUseType.Both, true, true)]
    [InlineData(ManaUseType.None, false, false)]
    public void The_mana_use_type_tells_slot_and_road(ManaUseType type, bool slot, bool road)
    {
        var config = new HeroConfig { useManaType = type };

        Assert.Equal((slot, road), (config.UseManaOnSlot, config.UseManaOnRoad));
    }

    [Fact]
    public void Unknown_or_negative_skins_fall_back_to_the_default_skin_and_unknown_icons_fail()
    {
        // The default skin is deliberately not first, so a fallback to the first entry would show.
        // An entry with id -1 exists too, yet asking for -1 must still select skin 0.
        var config = new HeroConfig
        {
            skinConfig = [new SkinConfig { idSkin = 5 }, new SkinConfig { idSkin = 0, nameSkin = "default" }, new SkinConfig { idSkin = -1 }],
        };

        config.SetSkinConfig(77);
        Assert.Equal("default", config.CurSkinConfig!.nameSkin);
        config.SetSkinConfig(-1);
        Assert.Equal(0, config.CurSkinConfig!.idSkin);
        config.SetSkinConfig(5);
        Assert.Equal(5, config.CurSkinConfig!.idSkin);
        Assert.Throws<KeyNotFoundException>(() => config.GetIconSkin(77));
    }

    [Fact]
    public void A_full_resolution_request_during_a_load_waits_for_it_and_a_failed_load_can_be_asked_again()
    {
        var loads = 0;
        var fail = true;
        // The yield hands control back before the load ends, so the second request arrives while
        // the first is under way. The lambda reads the captured fail at the end of each load,
        // which lets the test switch from failure to success without a new provider.
        Addressables.Provider = async (key, _) =>
        {
            loads++;
            await Task.Yield();
            return fail ? null : SceneObject.CreateDetached(key);
        };
        var config = new HeroConfig { skinConfig = [new SkinConfig { idSkin = 0, skinFullRes = new AssetReference("hero/knight/full") }] };

        var first = config.LoadFullResTemplate();
        var second = config.LoadFullResTemplate();
        _host.Wait(() => second);

        Assert.True(first.IsFaulted);
        Assert.Equal(1, loads);
        // The flag has to drop after a failure as well, otherwise the retry below would wait for a
        // load that is no longer running.
        Assert.False(config.fullResLoading);

        fail = false;
        _host.Wait(() => config.LoadFullResTemplate());

        Assert.Equal(2, loads);
        // A successful load also registers the template in the pool under its asset key, and both
        // must be the same object.
        Assert.Same(config.fullResTemplate, PoolSystem.GetObject("hero/knight/full"));
    }

    [Fact]
    public void Preview_requests_for_one_skin_share_a_load_and_the_mark_is_cleared_after_a_failure()
    {
        var loads = 0;
        Addressables.Provider = async (_, _) =>
        {
            loads++;
            await Task.Yield();
            return null;
        };
        var config = new HeroConfig { skinConfig = [new SkinConfig { idSkin = 3, skinFullRes = new AssetReference("hero/knight/gold") }] };

        var first = config.LoadReviewTemplate(3);
        // The skin id is marked as soon as the request is made, and a second request for it waits
        // on that mark instead of loading again. A mark left behind after the failure would block
        // later requests.
        Assert.Equal([3], config.reviewLoadings);
        _host.Wait(() => config.LoadReviewTemplate(3));

        Assert.True(first.IsFaulted);
        Assert.Equal(1, loads);
        Assert.Empty(config.reviewLoadings);
        // The unknown skin throws from the call itself, not through the returned task, so the
        // lambda discards the task without awaiting it.
        Assert.Throws<KeyNotFoundException>(() => { _ = config.LoadReviewTemplate(4); });
    }
}
