/*
 * Checks that a rarity label picks the matching entry of the rate list and takes its text and
 * colour from it. Label builds the control with a starting choice, which takes effect on
 * activation, while ShowRarity changes it later.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.social.emoji;
using kolra.userdata.heroes;

namespace Game.Tests.Emoji;

/// <summary>The rarity label over the delivered rate list.</summary>
public sealed class RarityControllerTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The holder is inactive while the text and choice are assigned, because the label shows its
    /// choice when it is activated; active from the start, it would run without them.
    /// </summary>
    private RarityController Label(RarityLevel choice)
    {
        var holder = UiFactory.Element(_ui.Canvas, "Rarity");
        holder.SceneObject.SetActive(false);
        var label = holder.SceneObject.AddComponent<RarityController>();
        (label.rarityText, label.rarityChoice) = (UiFactory.Label(holder, string.Empty, 20, Color.Black), choice);
        holder.SceneObject.SetActive(true);
        return label;
    }

    [Theory]
    [InlineData(RarityLevel.B)]
    [InlineData(RarityLevel.C)]
    [InlineData(RarityLevel.R)]
    [InlineData(RarityLevel.SR)]
    [InlineData(RarityLevel.SSR)]
    public void Each_rarity_finds_its_own_entry_of_the_rate_list_and_shows_its_name_in_that_colour(RarityLevel rarity)
    {
        var label = Label(rarity);

        Assert.Equal(rarity.ToString(), label.rateConfig!.rate);
        Assert.Equal(rarity.ToString(), label.rarityText!.text);
        Assert.Equal(label.rateConfig.colorIcon, label.rarityText.color);
    }

    [Fact]
    public void A_label_set_to_none_shows_nothing_until_a_rarity_is_given()
    {
        var label = Label(RarityLevel.None);
        // None matches no rate entry, so the text is empty and rateConfig stays null until
        // ShowRarity supplies a rarity.
        Assert.Equal((string.Empty, null), (label.rarityText!.text, label.rateConfig));

        label.ShowRarity(RarityLevel.SR);
        Assert.Equal("SR", label.rarityText.text);
    }
}
