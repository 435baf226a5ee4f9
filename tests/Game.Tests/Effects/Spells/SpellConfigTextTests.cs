/*
 * Pins down the texts SpellConfig builds from its values, including which parts are left out when
 * they are not set.
 */
using game.effects;
using game.effects.spells;

namespace Game.Tests.Effects.Spells;

public sealed class SpellConfigTextTests
{
    /// <summary>
    /// The percentage is printed as stored, so 0.25 reads 0.25% and not 25%. A zero part is
    /// dropped, and two zeros give kNone.
    /// </summary>
    [Theory]
    [InlineData(5, 0.25f, "+5 +0.25%")]
    [InlineData(-5, -0.25f, "-5 -0.25%")]
    [InlineData(0, -0.5f, "-0.5%")]
    [InlineData(-3, 0f, "-3")]
    [InlineData(0, 0f, SpellConfig.kNone)]
    public void The_value_text_signs_the_flat_amount_and_the_percentage_it_has(int flat, float percent, string text) =>
        Assert.Equal(text, new SpellConfig { flatValue = flat, percentValue = percent }.ToValueString());

    [Fact]
    public void The_texts_name_the_kind_duration_trigger_and_an_uncertain_chance()
    {
        var timed = new SpellConfig { buff = SpellType.BlockSlot, duration = 8, eventType = BuffEventType.KillMob, probability = 0.5f };
        // Leaves duration, trigger and chance at their defaults, so only the kind is named and the
        // chance text is kNone.
        var plain = new SpellConfig { buff = SpellType.Freeze };

        Assert.Equal("Spell: BlockSlot for 8 s on KillMob", timed.ToString());
        Assert.Equal("Spell: Freeze", plain.ToString());
        Assert.Equal(("0.5 chance", SpellConfig.kNone), (timed.ToProbabilityString(), plain.ToProbabilityString()));
    }
}
