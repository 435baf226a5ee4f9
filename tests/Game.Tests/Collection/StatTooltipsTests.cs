/*
 * Checks the stat and attack-type tooltips against the description table and the language texts.
 * The Show tests open a tooltip on a small element of the driver's canvas, look up the matching
 * entry in StatDescriptionAsset, and compare the tooltip's title and text with it. The other tests
 * go through the data itself, so a new stat, target type, class or origin without its texts fails
 * here. The current language is shared static state, which the constructor puts back to English
 * before each case.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.effects.synergy;
using game.heroes.synergies;
using game.heroes.tooltips;
using kolra.userdata.heroes;

namespace Game.Tests.Collection;

/// <summary>The stat and attack-type tooltips' titles and descriptions, and the description table delivered with the game.</summary>
public sealed class StatTooltipsTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public StatTooltipsTests() => Localization.SetLanguage("en");

    public void Dispose() => _ui.Dispose();

    private Transform Target() => UiFactory.Element(_ui.Canvas, "Target").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60)).SceneObject.Transform;

    [Theory]
    [InlineData(StatType.CriticalChance, "Critical Chance")]
    [InlineData(StatType.APResist, "A P Resist")]
    [InlineData(StatType.AttackDamage, "Attack Damage")]
    [InlineData(StatType.Heath, "Heath")]
    public void A_stat_tooltip_is_titled_with_the_stats_name_split_into_words_over_its_translated_description(StatType stat, string title)
    {
        var tooltip = StatTooltip.Show(Target(), new StatParam { stat = stat })!;

        // Single throws when the stat has no entry or has two, so the lookup itself also guards
        // against gaps and duplicates.
        var term = StatDescriptionAsset.Ins!.stats.Single(entry => entry.stat == stat).description;
        Assert.Equal((title, Localization.Get(term)), (tooltip.nameText!.text, tooltip.descriptionText!.text));
        // The equality above would also hold if both sides were the raw term, so this proves that
        // a translation was really found.
        Assert.NotEqual(term, tooltip.descriptionText.text);
    }

    [Theory]
    [InlineData(HeroTargetType.Front, "Front")]
    [InlineData(HeroTargetType.Strongest, "Strongest")]
    public void An_attack_type_tooltip_is_titled_with_the_types_name_as_it_stands(HeroTargetType type, string title)
    {
        var tooltip = AtkTypeTooltip.Show(Target(), type)!;

        var term = StatDescriptionAsset.Ins!.targetTypes.Single(entry => entry.type == type).description;
        Assert.Equal((title, Localization.Get(term)), (tooltip.nameText!.text, tooltip.descriptionText!.text));
    }

    [Fact]
    public void A_stat_without_a_description_entry_shows_no_description()
    {
        // The replacement table knows only Heath, so Mana has no entry: its title still comes from
        // the enum name while the description stays empty.
        Resources.Override(StatDescriptionAsset.AssetPath, """{"stats": [{"stat": "Heath", "description": "stat.heath.description"}]}""");

        var tooltip = StatTooltip.Show(Target(), new StatParam { stat = StatType.Mana })!;

        Assert.Equal(("Mana", string.Empty), (tooltip.nameText!.text, tooltip.descriptionText!.text));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_stat_and_target_type_has_a_described_entry_translated_in_each_shipped_language(string language)
    {
        var asset = StatDescriptionAsset.Ins!;
        Localization.SetLanguage(language);

        // Equal compares the sequences in order, so the table must list each enum value once and
        // in the enum's own order.
        Assert.Equal(Enum.GetValues<StatType>(), asset.stats.Select(static entry => entry.stat));
        Assert.Equal(Enum.GetValues<HeroTargetType>(), asset.targetTypes.Select(static entry => entry.type));
        Assert.All(asset.stats.Select(static entry => entry.description).Concat(asset.targetTypes.Select(static entry => entry.description)),
            static term => Assert.True(Localization.HasTranslation(term), term));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_synergy_has_a_description_and_a_group_description_in_each_shipped_language(string language)
    {
        Localization.SetLanguage(language);
        var config = GameConfig.Ins!;

        Assert.All(config.classes.Cast<SynergyEffectConfig>().Concat(config.origins), static synergy =>
        {
            Assert.True(Localization.HasTranslation(synergy.description), synergy.Name);
            // The group text needs a literal {count} placeholder, because the group tooltip fills
            // in the hero count of the reached level there.
            Assert.Contains("{count}", Localization.Get(synergy.description + SynergyGroupTooltip.kGroupTermSuffix));
        });
    }
}
