/*
 * Pins sample values of the evolution and transcendence tables, including the levels and rarities
 * they do not cover, which give a cost or chance of 0 and no exception.
 */
using game.heroes.upgrades;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The evolution cost table and the transcendence cost and chance table.</summary>
public sealed class UpgradeTablesTests
{
    [Theory]
    [InlineData(HeroRarity.SR, 3, 15)]
    [InlineData(HeroRarity.SSR, 5, 28)]
    [InlineData(HeroRarity.C, 1, 4)]
    [InlineData(HeroRarity.B, 2, 4)]
    [InlineData(HeroRarity.R, 6, 6)]
    [InlineData(HeroRarity.Undefined, 3, 0)]
    public void Evolution_costs_by_expert_level_and_rarity(HeroRarity rarity, int expert, int cost) =>
        Assert.Equal(cost, EvolutionCostTable.GetCrystalCost(rarity, expert));

    /// <summary>
    /// Levels 1 and 5 give positions 5 and 9. Levels 0 and 6 lie outside the range and fall back to
    /// position 5, the same as level 1, so only HasCrystal tells whether a level can be paid.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(5, 9, true)]
    [InlineData(6, 5, false)]
    [InlineData(0, 5, false)]
    public void The_crystal_kind_follows_the_expert_level_and_other_levels_show_the_first(int expert, int position, bool payable)
    {
        Assert.Equal(position, EvolutionCostTable.CrystalPosition(expert));
        Assert.Equal(payable, EvolutionCostTable.HasCrystal(expert));
    }

    /// <summary>
    /// Target level 7 and an undefined rarity both cost 0, so a 0 here means no entry and not a
    /// free step.
    /// </summary>
    [Theory]
    [InlineData(HeroRarity.SSR, 3, 14)]
    [InlineData(HeroRarity.B, 1, 1)]
    [InlineData(HeroRarity.SR, 6, 32)]
    [InlineData(HeroRarity.R, 7, 0)]
    [InlineData(HeroRarity.Undefined, 1, 0)]
    public void Oculus_costs_by_target_level_and_rarity(HeroRarity rarity, int target, int cost) =>
        Assert.Equal(cost, TranscendRateTable.OculusCost(rarity, target));

    /// <summary>
    /// For an R card at target level 2, two R materials give 100 and one gives 50, while a C gives
    /// 22. An empty list gives 0, as does a card of undefined rarity even with an SSR material.
    /// </summary>
    [Theory]
    [InlineData(HeroRarity.R, 2, new[] { HeroRarity.R, HeroRarity.R }, 100)]
    [InlineData(HeroRarity.R, 2, new[] { HeroRarity.R }, 50)]
    [InlineData(HeroRarity.R, 1, new[] { HeroRarity.SR }, 100)]
    [InlineData(HeroRarity.R, 2, new[] { HeroRarity.C }, 22)]
    [InlineData(HeroRarity.SSR, 1, new[] { HeroRarity.B }, 4)]
    [InlineData(HeroRarity.R, 1, new HeroRarity[0], 0)]
    [InlineData(HeroRarity.Undefined, 1, new[] { HeroRarity.SSR }, 0)]
    public void The_success_chance_weighs_the_materials_against_the_card_and_the_target_level(HeroRarity card, int target, HeroRarity[] materials, float percent) =>
        Assert.Equal(percent, TranscendRateTable.GetSuccessPercent(card, target, materials));
}
