/*
 * Plays an evolution from the material list to the reply of the local services and compares both
 * sides: the player's stored cards and balances, and the client's own cards and crystal count.
 * Each test builds the fixture, replaces the collection through Cards, opens the popup through
 * Open and reaches list cells through CellOf, in that order. The popup holds two materials, the
 * one selected in the list and the one confirmed into the slot, and the tests depend on the
 * request using the confirmed one. The callbacks passed to the popup count its closing and its
 * success.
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

/// <summary>The evolution popup against the local services: its material list and filters, the kept material, the request and the callbacks.</summary>
[ServicesHost]
public sealed class EvolutionPopupTests
{
    /// <summary>
    /// The key under which the player's balances hold the crystals an evolution spends; the client
    /// shows the same amount as RisenCrystal.Value.
    /// </summary>
    private const int kRisenCrystal = 19;

    /// <summary>
    /// Assigned at the start of each test, whose using declaration disposes it; the helpers below
    /// can't run before that.
    /// </summary>
    private UpgradeFixture _fixture = null!;
    /// <summary>
    /// Counted rather than flagged, so that a callback run twice fails the test.
    /// </summary>
    private int _hidden;
    private int _evolved;


    /// <summary>The fixture's collection becomes an R card at expert 1 with copies: R and SR at expert 1, C at expert 1, R at expert 2, and an R of another hero.</summary>
    private Hero Cards(int crystals)
    {
        // Both hero ids are read before SetCards replaces the collection they come from. The
        // second lookup throws if the collection holds a single hero.
        var hero = _fixture.Player.Collection.Cards[0].HeroId;
        var other = _fixture.Player.Collection.Cards.First(card => card.HeroId != hero).HeroId;
        _fixture.Player.SetCards(
            HeroAccount.NewCard("card-a", hero, gen: 1, grade: 10),
            HeroAccount.NewCard("card-b", hero, gen: 1),
            HeroAccount.NewCard("card-c", hero, gen: 2),
            HeroAccount.NewCard("card-d", hero, gen: 0),
            HeroAccount.NewCard("card-e", hero, gen: 1, expert: 2),
            HeroAccount.NewCard("card-f", other, gen: 1));
        _fixture.Player.SetBalances((kRisenCrystal, crystals));
        // The client's cards are reloaded after the stored ones changed, and the returned card is
        // looked up after that, so it belongs to the new collection.
        _fixture.Reload();
        return UpgradeFixture.Card("card-a");
    }

    private EvolutionHeroPopup Open(Hero card)
    {
        var popup = EvolutionHeroPopup.Show(card, () => _hidden++, () => _evolved++)!;
        // Being visible isn't enough: the material list loads on its own task, and its cells and
        // entries are read right after this.
        _fixture.Until(() => popup.Popup.IsVisible && popup.MaterialList!.Loading.IsCompleted, "the popup shows its materials");
        return popup;
    }

    private static List<string> Listed(EvolutionHeroPopup popup) => [.. popup.MaterialList!.heroMaterials.Select(static card => card.recordId)];

    private HeroCellView CellOf(EvolutionHeroPopup popup, string id)
    {
        // Cells are found among the scroller's active ones, so the panel is opened and two frames
        // run first. A cell may later show another hero, so look it up again instead of keeping
        // it.
        popup.SelectHero!.SetActive(true);
        _fixture.Host.Step(2);
        return popup.MaterialList!.scroller!.ActiveCells.Values.Select(static cell => cell.GetComponent<HeroCellView>()!)
            .First(cell => cell.hero?.recordId == id);
    }

    [Fact]
    public void An_R_card_hides_the_lower_filters_opens_on_R_copies_of_its_level_and_the_lit_filter_lists_every_allowed_copy()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(Cards(100));
        var hidden = popup.materialFilters.Where(static filter => !filter.SceneObject.ActiveSelf).Select(static filter => filter.Rarity);
        Assert.Equal([HeroRarity.B, HeroRarity.C], hidden);
        Assert.Equal(["card-b"], Listed(popup));
        Assert.Equal([HeroRarity.R], popup.materialFilters.Where(static filter => filter.isActive).Select(static filter => filter.Rarity));

        // Pressing the lit filter puts it out. With no filter lit the SR copy card-c joins card-b,
        // while card-d (C), card-e (expert 2) and card-f (another hero) stay out.
        popup.materialFilters.First(static filter => filter.Rarity == HeroRarity.R).Press();
        _fixture.Until(() => popup.MaterialList!.Loading.IsCompleted, "the list reloads");

        Assert.Equal(["card-b", "card-c"], Listed(popup));
        Assert.DoesNotContain(popup.materialFilters, static filter => filter.isActive);
    }

    [Fact]
    public void The_crystal_cost_is_red_when_short_and_the_button_shows_only_with_a_kept_material_and_enough_crystals()
    {
        using var fixture = _fixture = new UpgradeFixture();
        // Three crystals against a cost of six: the owned amount turns red, and the button stays
        // locked even though a material is confirmed below.
        var popup = Open(Cards(3));
        Assert.Equal(EvolutionHeroPopup.kRedText + "3", popup.crystalOwnText!.text);
        Assert.Equal("6", popup.crystalRequiredText!.text);

        CellOf(popup, "card-b").button!.Click();
        popup.ConfirmMaterial();

        Assert.Equal("card-b", popup.confirmedMaterial!.Id);
        Assert.False(popup.EvolutionBtn!.SceneObject.ActiveSelf);
        Assert.True(popup.EvolutionBtnLocked!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Deselecting_after_confirming_keeps_the_slot_and_confirming_nothing_empties_it()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(Cards(100));
        var cell = CellOf(popup, "card-b");
        cell.button!.Click();
        popup.ConfirmMaterial();
        Assert.True(popup.EvolutionBtn!.SceneObject.ActiveSelf);
        Assert.True(popup.heroIcon!.SceneObject.ActiveSelf);

        // The second click clears the selection but not the slot, which changes at the next
        // confirmation; confirming with nothing selected then empties it.
        CellOf(popup, "card-b").button!.Click();
        Assert.Null(popup.selectedMaterial);
        Assert.Equal("card-b", popup.confirmedMaterial!.Id);
        Assert.True(popup.EvolutionBtn.SceneObject.ActiveSelf);

        popup.ConfirmMaterial();
        Assert.Null(popup.confirmedMaterial);
        Assert.False(popup.heroIcon.SceneObject.ActiveSelf);
        Assert.True(popup.EvolutionBtnLocked!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_kept_material_is_sent_even_after_its_cell_shows_another_hero_and_success_opens_the_evolved_card()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(Cards(100));
        var cell = CellOf(popup, "card-b");
        cell.button!.Click();
        popup.ConfirmMaterial();
        // Puts another hero into the clicked cell, as happens when a list reuses its cells. The
        // request must send the confirmed id, so card-b is used up and card-e survives.
        cell.ShowHero(UpgradeFixture.Card("card-e"));

        popup.EvolutionBtn!.Click();
        _fixture.Until(() => popup.Request.IsCompleted && _hidden == 1, "the popup closes");
        _fixture.Until(() => CardDetailView.Current is { } view && view.SetUp.IsCompleted && view.nameText?.text == UpgradeFixture.Card("card-a").Name,
            "the evolved card's detail");

        Assert.Equal(2, _fixture.Player.Card("card-a").Expert);
        Assert.Null(_fixture.Player.Collection.Card("card-b"));
        Assert.NotNull(_fixture.Player.Collection.Card("card-e"));
        Assert.Equal(2, UpgradeFixture.Card("card-a").expert);
        Assert.Same(UpgradeFixture.Card("card-a"), CardDetailView.hero);
        Assert.Equal(100 - 6, _fixture.Player.Balance(kRisenCrystal));
        // The stored balance and the client's figure must both fall from 100 to 94, so the reply
        // has to be applied to the client too.
        Assert.Equal(100 - 6, RisenCrystal.Value);
        Assert.Equal((1, 1), (_hidden, _evolved));
        Assert.Contains(GameActionIds.kEvolveHero, _fixture.Actions);
    }

    [Fact]
    public void A_refused_evolution_shows_its_popup_and_closes_without_the_upgrade_callback()
    {
        using var fixture = _fixture = new UpgradeFixture();
        var popup = Open(Cards(100));
        // Changed in the stored player without a reload, so the client still counts 100 crystals
        // and offers the button; the refusal then comes from the service.
        _fixture.Player.SetBalances((kRisenCrystal, 0));
        CellOf(popup, "card-b").button!.Click();
        popup.ConfirmMaterial();
        var card = UpgradeFixture.Card("card-a");

        popup.EvolutionBtn!.Click();
        _fixture.Until(() => popup.Request.IsCompleted && _hidden == 1, "the popup closes");

        Assert.Equal(1, SummonFixture.Messages().Count(message => message.Text == SummonFixture.Text(EvolutionHeroPopup.kFailedTerm)));
        // The popup closes on a refusal too, so closing alone doesn't mean success; the second
        // callback does.
        Assert.Equal(0, _evolved);
        Assert.Equal(1, card.expert);
        Assert.NotNull(_fixture.Player.Collection.Card("card-b"));
        Assert.DoesNotContain(GameActionIds.kEvolveHero, _fixture.Actions);
    }
}
