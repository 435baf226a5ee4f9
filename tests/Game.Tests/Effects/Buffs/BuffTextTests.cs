/*
 * Pins the exact text that ToString gives for a buff config and a buff condition config, in
 * English and German. The tests choose the language before they build any text, because it is set
 * through a static call and is not held by the config.
 */
using Engine;
using Engine.UI;
using game.effects;
using kolra.data;

namespace Game.Tests.Effects.Buffs;

public sealed class BuffTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("en", "Hero: 50% chance to get +5 and -10% AttackSpeed for 3 s, when: HitTarget", "Heal below 30% of max Heal")]
    [InlineData("de", "Hero: 50 % Chance auf +5 und -10 % AttackSpeed für 3 s, wenn: HitTarget", "Heal unter 30 % des maximalen Werts Heal")]
    public void Buff_and_condition_descriptions_read_in_both_shipped_languages(string language, string buff, string condition)
    {
        Assert.True(Localization.SetLanguage(language));
        // The fractions print as whole percents, so -0.1 becomes -10% and 0.5 becomes a 50%
        // chance, while the flat 5 gains a plus sign.
        var config = new BuffConfig
        {
            unitType = UnitType.Hero, buff = BuffType.AttackSpeed, eventType = BuffEventType.HitTarget,
            flatValue = 5, percentValue = -0.1f, probability = 0.5f, duration = 3,
        };
        // Here 30 is already a percent and prints unchanged, unlike percentValue above.
        var heal = new BuffConditionConfig
        {
            attribute = BuffAttribute.Heal, compareFunc = CompareFunc.LessThan, compareType = ConditionValueType.PercentOfMaxValue, value = 30, usePercent = true,
        };

        Assert.Equal((buff, condition), (config.ToString(), heal.ToString()));
    }

    [Fact]
    public void A_sure_lasting_buff_without_amounts_or_event_shows_only_its_unit_and_kind()
    {
        Assert.True(Localization.SetLanguage("en"));

        Assert.Equal("Mob: Dazzle", new BuffConfig { unitType = UnitType.Mob, buff = BuffType.Dazzle }.ToString());
        Assert.Equal("Hero: -7 Armor", new BuffConfig { unitType = UnitType.Hero, buff = BuffType.Armor, flatValue = -7 }.ToString());
        // The expected text ends with a space, and the comparison is exact.
        Assert.Equal("Armor at 5 ", new BuffConditionConfig { attribute = BuffAttribute.Armor, compareFunc = CompareFunc.NotEqual, value = 5 }.ToString());
    }
}
