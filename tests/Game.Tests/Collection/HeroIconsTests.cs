/*
 * Checks three small hero displays by feeding each a hero and reading which of its nodes are
 * active. The minified card is shared by the first tests and built in the constructor, while the
 * line-up icon and the bundle card are put together by hand inside their tests, with just the
 * fields those tests need. DeckScreenFixture supplies the canvas and the player's heroes. A rarity
 * of B is the recurring special case, since it goes without a badge on the card and the line-up
 * icon.
 */
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using game.heroes;
using game.heroes.collection;
using game.playerdata;
using game.shop.heroshop;
using Game.Tests.Decks;
using kolra.userdata.heroes;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Collection;

/// <summary>The small hero icons: the minified card, the line-up icon and the bundle hero.</summary>
public sealed class HeroIconsTests : IDisposable
{
    private readonly DeckScreenFixture _fixture = new();
    private readonly UIMinifiedHero _minified;

    public HeroIconsTests()
    {
        var card = UiFactory.Image(_fixture.Ui.Canvas, "Card", Engine.Color.Gray);
        _minified = MinifiedHeroLook.Build(card, new System.Numerics.Vector2(120, 160), withButton: true);
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(HeroRarity.B, false)]
    [InlineData(HeroRarity.SR, true)]
    public void A_minified_B_hero_shows_no_rarity_text_or_icon_and_the_others_both(HeroRarity rarity, bool shown)
    {
        var hero = DeckHeroes[0];
        hero.rarity = rarity;

        _minified.SetData(hero);

        Assert.Equal((shown, shown), (_minified.ratiesText!.SceneObject.ActiveSelf, _minified.ratiesImage!.SceneObject.ActiveSelf));
        // SetData was called without showBtn, so the info button cannot be pressed, whichever
        // rarity is shown.
        Assert.False(_minified.showInfoBtn!.interactable);
    }

    [Fact]
    public void After_CleanData_an_owned_hero_brings_back_the_badge_but_not_the_portrait_until_ShowData_and_a_deck_record_shows_both()
    {
        var hero = DeckHeroes[0];
        // R is a rarity that has a badge; with B the badge would stay hidden and its return could
        // not be seen.
        hero.rarity = HeroRarity.R;
        _minified.CleanData();

        // The overload for an owned hero restores the badge only. Portrait and origin background
        // stay off after CleanData until ShowData turns them on.
        _minified.SetData(hero);

        Assert.True(_minified.ratiesText!.SceneObject.ActiveSelf);
        Assert.Equal((false, false), (_minified.iconImage!.SceneObject.ActiveSelf, _minified.originBackground!.SceneObject.ActiveSelf));
        _minified.ShowData();
        Assert.True(_minified.iconImage.SceneObject.ActiveSelf);

        _minified.CleanData();
        // The overload for a HeroInfo needs no ShowData: it brings the portrait back itself, marks
        // the card as holding data, and showBtn makes the info button pressable.
        _minified.SetData(new HeroInfo(hero), showBtn: true);

        Assert.Equal((true, true, true), (_minified.iconImage.SceneObject.ActiveSelf, _minified.isHaveData, _minified.showInfoBtn!.interactable));
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 1f)]
    public void The_bonus_line_is_CGC_for_a_token_hero_and_IGC_for_the_others(bool token, float bonus)
    {
        var hero = TwinOf(DeckHeroes[0]);
        (hero.isNFT, hero.bonus) = (token, bonus);

        _minified.CheckSumBonus(hero);

        // The flag picks which of the two lines must be on; visibility is read from the text's
        // parent, because the whole row is switched and not the label alone.
        var line = token ? _minified.eCGCText! : _minified.igcText!;
        var other = token ? _minified.igcText! : _minified.eCGCText!;
        Assert.True(line.SceneObject.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(other.SceneObject.Transform.Parent!.SceneObject.ActiveSelf);
        // The number follows the current culture, so 2.5 may read "2,5"; the expected text is
        // formatted the same way to pass on any machine.
        Assert.Equal(UIMinifiedHero.kBonusPrefix + bonus.ToString(System.Globalization.CultureInfo.CurrentCulture), line.text);
    }

    [Theory]
    [InlineData(HeroRarity.B, false)]
    [InlineData(HeroRarity.SSR, true)]
    public void A_line_up_icon_always_names_the_rarity_and_shows_the_badge_for_all_but_B(HeroRarity rarity, bool badge)
    {
        // The component is added bare, so the fields Setup and SetRandom touch are filled in
        // first.
        var icon = _fixture.Ui.Canvas.SceneObject.AddComponent<UISimpleHeroIcon>();
        icon.ratiesTxt = UiFactory.Label(_fixture.Ui.Canvas, "", 12, Engine.Color.White);
        icon.ratiesIcon = UiFactory.Image(_fixture.Ui.Canvas, "Badge", Engine.Color.White);
        icon.heroNode = UiFactory.Element(_fixture.Ui.Canvas, "Hero").SceneObject;
        icon.randomNode = UiFactory.Element(_fixture.Ui.Canvas, "Random").SceneObject;

        icon.Setup(new HeroInfo(DeckHeroes[0].DetailId) { rarity = rarity });

        // For B the label still reads "B" while the badge is off, unlike the minified card, which
        // hides both.
        Assert.Equal((rarity.ToString(), badge), (icon.ratiesTxt.text, icon.ratiesIcon.SceneObject.ActiveSelf));
        Assert.Equal((true, false), (icon.heroNode.ActiveSelf, icon.randomNode.ActiveSelf));
        icon.SetRandom();
        Assert.Equal((false, true), (icon.heroNode.ActiveSelf, icon.randomNode.ActiveSelf));
    }

    /// <summary>
    /// The generation number is the rarity's numeric value: 3 gives SSR and -1 gives B, so a
    /// negative generation is valid input.
    /// </summary>
    [Theory]
    [InlineData(3, "SSR")]
    [InlineData(-1, "B")]
    public void A_bundle_hero_reads_its_rarity_from_its_generation_with_that_rarity_s_badge(int gen, string rarity)
    {
        var card = _fixture.Ui.Canvas.SceneObject.AddComponent<HeroesCardRandom>();
        card.heroText = UiFactory.Label(_fixture.Ui.Canvas, "", 12, Engine.Color.White);
        card.rarityText = UiFactory.Label(_fixture.Ui.Canvas, "", 12, Engine.Color.White);
        card.rarityIcon = UiFactory.Image(_fixture.Ui.Canvas, "Badge", Engine.Color.White);

        card.ShowHero(new HeroJson { gen = gen, heroId = DeckHeroes[0].GetServerId });

        // Single makes the test fail if the config has no entry, or more than one, for that rarity
        // name.
        var entry = GameConfig.Ins!.ratiesConfig.Single(config => config.rate == rarity);
        Assert.Equal((rarity, DeckHeroes[0].Name), (card.rarityText.text, card.heroText.text));
        Assert.Equal(entry.colorIcon, card.rarityIcon.color);
        Assert.Same(entry.rateIcon, card.rarityIcon.sprite!.Texture);
    }
}
