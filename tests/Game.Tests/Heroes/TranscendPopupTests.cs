/*
 * Drives the transcend popup through choosing materials, confirming them and pressing the button,
 * and compares the screen with the local backend's state. Each test assigns _fixture first,
 * because Open and Choose work through it. Open puts a known collection and crystal balance on the
 * backend and reloads the client before showing the popup. The popup's two callbacks count into
 * _hidden and _transcended, which lets a test tell a mere closing from a success.
 */
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.upgrades;
using game.shop.currencies;
using Game.Tests.Collection;
using Game.Tests.Services;
using kolra.userdata;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The transcend popup against the local services: the percentage on confirm, the request and its failure.</summary>
[ServicesHost]
public sealed class TranscendPopupTests
{
    private const int kOculusCrystal = 15;

    private UpgradeFixture _fixture = null!;
    private int _hidden;
    private int _transcended;

    /// <summary>The fixture's collection becomes an R card at grade 10 with two R copies and a C copy at its transcend level.</summary>
    private TranscendHeroPopup Open(int crystals)
    {
        // Read before SetCards replaces the collection it comes from; all four new cards are this
        // same hero.
        var hero = _fixture.Player.Collection.Cards[0].HeroId;
        _fixture.Player.SetCards(
            HeroAccount.NewCard("card-a", hero, gen: 1, grade: 10),
            HeroAccount.NewCard("card-b", hero, gen: 1),
            HeroAccount.NewCard("card-c", hero, gen: 1),
            HeroAccount.NewCard("card-d", hero, gen: 0));
        _fixture.Player.SetBalances((kOculusCrystal, crystals));
        _fixture.Reload();
        var popup = TranscendHeroPopup.Show(UpgradeFixture.Card("card-a"), () => _hidden++, () => _transcended++)!;
        // Visibility alone is not enough, since the material list loads separately and Choose
        // needs its cells.
        _fixture.Until(() => popup.Popup.IsVisible && popup.MaterialList!.Loading.IsCompleted, "the popup shows its materials");
        return popup;
    }

    private void Choose(TranscendHeroPopup popup, string id)
    {
        popup.SelectHero!.SetActive(true);
        _fixture.Host.Step(2);
        // Only the cells the scroller currently has active are searched, so First throws if the
        // card is not among them. The two steps before this give the list time to lay them out.
        popup.MaterialList!.scroller!.ActiveCells.Values.Select(static cell => cell.GetComponent<HeroCellView>()!)
            .First(cell => cell.hero?.recordId == id).button!.Click();
    }

    [Fact]
    public void The_percentage_and_the_button_change_only_on_confirm()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(10);
        Assert.Equal(TranscendHeroPopup.kRedText + "0" + TranscendHeroPopup.kPercentSuffix, popup.successPercentageText!.text);
        Assert.Equal("2", popup.crystalRequiredText!.text);
        Assert.True(popup.TranscendBtnLocked!.SceneObject.ActiveSelf);

        Choose(popup, "card-b");
        // Choosing a card leaves the text alone; the chance is worked out in ConfirmMaterials.
        Assert.Equal(TranscendHeroPopup.kRedText + "0" + TranscendHeroPopup.kPercentSuffix, popup.successPercentageText.text);
        popup.ConfirmMaterials();
        // One R copy for an R card going to its first transcend level gives 100 percent. At target
        // level 2 the same copy would give 50.
        Assert.Equal("100" + TranscendHeroPopup.kPercentSuffix, popup.successPercentageText.text);
        Assert.True(popup.TranscendBtn!.SceneObject.ActiveSelf);

        popup.FilterChanged(HeroRarity.R, true);
        _fixture.Until(() => popup.MaterialList!.Loading.IsCompleted, "the list reloads");
        Assert.Equal(["card-b", "card-c", "card-d"], popup.MaterialList!.heroMaterials.Select(static card => card.recordId));
        // Confirming again after the reload still yields card-b alone, so a choice outlives the
        // rebuilding of the list.
        popup.ConfirmMaterials();
        Assert.Equal(["card-b"], popup.selectedIds);
    }

    [Fact]
    public void A_card_whose_rarity_has_no_weight_shows_0_in_red_and_stays_locked()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(10);
        Choose(popup, "card-b");
        // Changed after the choice and before confirming, so the chance is computed for a rarity
        // without a weight and comes out as 0 despite a chosen material.
        TranscendHeroPopup.heroModel!.rarity = HeroRarity.Undefined;

        popup.ConfirmMaterials();

        Assert.Equal(TranscendHeroPopup.kRedText + "0" + TranscendHeroPopup.kPercentSuffix, popup.successPercentageText!.text);
        Assert.True(popup.TranscendBtnLocked!.SceneObject.ActiveSelf);
        Assert.False(popup.TranscendBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sure_transcendence_consumes_the_materials_and_opens_the_card()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(10);
        Choose(popup, "card-b");
        // One copy already gives 100 percent, so nothing is left to chance; the second is consumed
        // all the same.
        Choose(popup, "card-c");
        popup.ConfirmMaterials();

        popup.TranscendBtn!.Click();
        _fixture.Until(() => popup.Request.IsCompleted && _hidden == 1, "the popup closes");

        Assert.Equal(1, _fixture.Player.Card("card-a").HyperExpert);
        Assert.Null(_fixture.Player.Collection.Card("card-b"));
        Assert.Null(_fixture.Player.Collection.Card("card-c"));
        // The cost of 2 is the one the popup shows for this card.
        Assert.Equal(10 - 2, OculusCrystal.Value);
        Assert.Equal(1, _transcended);
        // The card is looked up after the request, so the detail must hold the instance that is in
        // the collection now.
        Assert.Same(UpgradeFixture.Card("card-a"), CardDetailView.hero);
        Assert.Contains(GameActionIds.kTranscendHero, _fixture.Actions);
    }

    [Fact]
    public void A_refused_request_shows_its_popup_and_closes_with_the_card_unchanged()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(10);
        // Only the backend's balance drops, as no reload follows. The client still counts 10
        // crystals and unlocks the button, so the refusal comes from the service.
        _fixture.Player.SetBalances((kOculusCrystal, 0));
        Choose(popup, "card-b");
        popup.ConfirmMaterials();

        popup.TranscendBtn!.Click();
        _fixture.Until(() => popup.Request.IsCompleted && _hidden == 1, "the popup closes");

        Assert.Contains(SummonFixture.Messages(), message => message.Text == SummonFixture.Text(TranscendHeroPopup.kRequestFailedTerm));
        // The popup closes on failure too, so _hidden reaches 1 while the success callback stays
        // uncalled.
        Assert.Equal(0, _transcended);
        Assert.Equal(0, _fixture.Player.Card("card-a").HyperExpert);
        Assert.NotNull(_fixture.Player.Collection.Card("card-b"));
    }
}
