/*
 * Drives the deck screen that the fixture builds and compares what it shows with the save. xUnit
 * makes a new instance of the class per test, so each test gets its own fixture, which Dispose
 * releases. A test arranges save data, heroes or the sort choice, builds the screen, acts with a
 * click or a direct call, then reads the views back. State the screen must pick up at the start is
 * set before Build; changes made afterwards check that the views follow without a rebuild.
 */
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.decks;
using game.heroes;
using game.heroes.cards;
using game.heroes.collection;
using kolra.ui.tabs;
using kolra.userdata.heroes;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Decks;

/// <summary>The deck screen's tabs, rows, 3D deck, earn rate and hero grid, driven with the pointer.</summary>
public sealed class DeckScreenTests : IDisposable
{
    private readonly DeckScreenFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private UiDriver Ui => _fixture.Ui;

    [Fact]
    public void Selecting_the_second_tab_makes_deck_1_the_deck_in_use_and_every_deck_view_follows()
    {
        // Deck 1 gets a token with a bonus before the screen is built, while deck 0 shows no earn
        // rate. The text is therefore hidden at first, and its appearance after the click proves
        // that it follows the tab.
        var token = TwinOf(Save.decks[1].OwnedHeroes[0]!);
        token.bonus = 0.5f;
        Save.decks[1].heroIds[0] = token.Id;
        var screen = _fixture.Build();
        Assert.False(screen.EarnRate.eCGCText!.SceneObject.ActiveSelf);
        // Cleared after Build, so the true asserted below comes from the click.
        Save.dirty = false;

        Ui.Click(UiDriver.CenterOf(screen.Decks.Tab.TabItem(1).button!));

        Assert.Equal((1, true), (Save.UsingDeckIdx, Save.dirty));
        Assert.Equal(Save.decks[1].heroIds, screen.Deck3D.Views.Select(static view => view.hero!.Id));
        Assert.Equal(token.Id, screen.Decks.Decks[1].Slots[0].Hero!.Id);
        Assert.True(screen.EarnRate.eCGCText.SceneObject.ActiveSelf);
        // The number is formatted in the current culture, so 0.5 is expected as "0,5" where
        // decimals take a comma.
        Assert.Equal(UIDeckEarnRate.kPrefix + 0.5f.ToString(System.Globalization.CultureInfo.CurrentCulture), screen.EarnRate.eCGCText.text);
        Assert.False(screen.Decks.Tab.TabItem(1).button!.interactable);
    }

    [Fact]
    public void The_tab_of_the_deck_in_use_is_selected_when_the_tabs_are_shown()
    {
        Save.UsingDeckIdx = 2;

        var screen = _fixture.Build();

        Assert.Equal(2, screen.Decks.Tab.CurrTabIndex);
        Assert.True(screen.Decks.Decks[2].SceneObject.ActiveInHierarchy);
        Assert.False(screen.Decks.Decks[0].SceneObject.ActiveInHierarchy);
        // Showing the tabs must not write a default tab's index back into the save.
        Assert.Equal(2, Save.UsingDeckIdx);
    }

    [Fact]
    public void With_four_deck_rows_and_three_saved_decks_only_three_rows_are_filled()
    {
        var block = UiFactory.Element(Ui.Canvas, "Four rows");
        // The block stays inactive until its labels, pages and tab are wired together; activating
        // it is what brings the rows up, so the wiring has to be complete by then.
        block.SceneObject.SetActive(false);
        var labels = UiFactory.Element(block, "Labels");
        for (var i = 0; i < 4; i++)
        {
            var page = UiFactory.Element(block, $"Page {i}");
            DeckLook.Row(page, $"Row {i}", 5, 60, 4, 40);
            var label = UiFactory.Element(labels, $"Tab {i}").SceneObject.AddComponent<UITabItem>();
            label.tabContent = page.SceneObject.AddComponent<UITabContent>();
        }
        block.SceneObject.AddComponent<UITab>().labelContainer = labels;
        var decks = block.SceneObject.AddComponent<UIDecks>();
        Save.decks[2].heroIds.Reverse();

        block.SceneObject.SetActive(true);

        Assert.Equal(4, decks.Decks.Count);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Save.decks[i].heroIds, decks.Decks[i].Slots.Select(static slot => slot.Hero!.Id));
        }
        // The fourth row has no saved deck behind it, so its slots must stay at a null hero and
        // index 0 instead of reading past the three decks.
        Assert.All(decks.Decks[3].Slots, static slot => Assert.Equal((null, 0), (slot.Hero, slot.Index)));
    }

    [Fact]
    public void A_deck_without_token_heroes_hides_the_earn_rate_and_a_token_hero_shows_it()
    {
        var screen = _fixture.Build();
        Assert.False(screen.EarnRate.eCGCObj!.ActiveSelf);

        var twin = TwinOf(DeckHeroes[3]);
        twin.bonus = 2;
        // The incoming hero's id goes first, the replaced one's second. The screen is already
        // built, so the earn rate has to react to the swap itself.
        Save.DoSwapHero(twin.Id, DeckHeroes[3].Id);

        Assert.True(screen.EarnRate.eCGCObj!.ActiveSelf);
        Assert.Equal(UIDeckEarnRate.kPrefix + "2", screen.EarnRate.eCGCText!.text);
    }

    /// <summary>
    /// Rarity puts SR card 1 first in the deck group, then the R cards 0, 4, 3 by falling grade (9,
    /// 7, 2), then C card 2. Star follows falling expert instead: 6, 5, 4, 2, 1 for cards 2, 4, 3,
    /// 0, 1.
    /// </summary>
    public static TheoryData<HeroSortOption, int[]> Sorts => new()
    {
        // Cards 0-4 are the deck's, 5-7 the others; rarity, expert and grade are set so each option orders them differently.
        { HeroSortOption.Rarity, [1, 0, 4, 3, 2, 6, 5, 7] },
        { HeroSortOption.Star, [2, 4, 3, 0, 1, 7, 6, 5] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void In_hero_mode_the_deck_s_heroes_come_first_even_when_others_rank_higher_and_each_group_follows_the_sort(HeroSortOption sort, int[] order)
    {
        var deck = DeckHeroes;
        var others = Hero.FindAll(hero => !hero.isNFT && !deck.Contains(hero)).Take(3).ToList();
        var cards = deck.Concat(others).ToList();
        (HeroRarity Rarity, int Expert, int Grade)[] stats =
        [
            (HeroRarity.R, 2, 9), (HeroRarity.SR, 1, 3), (HeroRarity.C, 6, 1), (HeroRarity.R, 4, 2), (HeroRarity.R, 5, 7),
            (HeroRarity.SSR, 7, 1), (HeroRarity.SSR, 8, 5), (HeroRarity.B, 9, 9),
        ];
        for (var i = 0; i < cards.Count; i++)
        {
            (cards[i].rarity, cards[i].expert, cards[i].grade) = stats[i];
        }
        GameGlobals.HeroListSort = sort;
        var screen = _fixture.Build();

        screen.HeroList.SetHeroes(cards);

        // Under Rarity the SSR cards 6 and 5 still come after the deck's C card 2, because deck
        // membership is compared before the sort.
        Assert.Equal(order.Select(i => cards[i].Id), screen.HeroList.ShownHeroes.Select(static hero => hero.Id));
        Assert.Equal(cards.Count, screen.HeroList.grid!.CellCount);
    }

    [Fact]
    public void Cards_without_a_backend_record_are_in_the_deck_only_when_they_are_the_deck_s_own()
    {
        var outsider = OutsideKind();
        (DeckHeroes[0].recordId, outsider.recordId) = (Hero.kNoRecord, Hero.kNoRecord);
        outsider.rarity = HeroRarity.B;
        var screen = _fixture.Build();

        Assert.Equal(Save.UsingDeck.heroIds.Order(), screen.HeroList.ShownHeroes.Take(5).Select(static hero => hero.Id).Order());
        Assert.DoesNotContain(outsider, screen.HeroList.ShownHeroes.Take(5));
    }

    [Fact]
    public void A_card_of_the_same_backend_record_as_a_deck_card_counts_as_in_the_deck()
    {
        var outsider = OutsideKind();
        // The outsider keeps its own id but shares a deck card's record, so six cards count as in
        // the deck; hence the six taken below.
        outsider.recordId = DeckHeroes[4].recordId;
        outsider.rarity = HeroRarity.B;
        var screen = _fixture.Build();

        Assert.Contains(outsider, screen.HeroList.ShownHeroes.Take(6));
    }

    [Fact]
    public void In_material_mode_the_grid_shows_the_backend_s_materials_sorted()
    {
        var screen = _fixture.Build();
        var list = screen.HeroList;
        list.fillterManager.isFillMaterial = true;
        global::game_service.records.RemoteHeroData Material(int gen, int expert, int grade) => new() { heroId = 1, gen = gen, expert = expert, grade = grade };
        var materials = new List<global::game_service.records.RemoteHeroData> { Material(0, 3, 1), Material(2, 1, 2), Material(2, 1, 8) };

        list.SetMaterials(materials);

        // Both gen 2 materials lead, grade 8 before grade 2; expert 3 does not lift the gen 0 one.
        Assert.Equal([materials[2], materials[1], materials[0]], list.ShownMaterials);
        Assert.True(list.materialMode);
        Assert.All(list.grid!.ActiveCells.Values, static cell => Assert.NotNull(((HeroCardViewsHolder)cell).Material));
    }

    [Fact]
    public void A_slot_draws_its_hero_s_icon_again_when_the_inventory_scope_of_the_hero_s_detail_id_is_notified()
    {
        var screen = _fixture.Build();
        var slot = screen.Decks.Decks[0].Slots[1];
        var shown = slot.Hero!;
        var icon = slot.image!.initials;
        // A marker that a redraw overwrites, so the text shows whether the notification reached
        // the slot.
        icon.text = "stale";

        shown.DirtyAndNotifyUpdate();
        Assert.Equal(HeroIcon.Initials(shown.Name), icon.text);

        var other = OutsideKind();
        slot.SetHero(other, 2);
        // Set again after SetHero, which may draw the icon itself. The old hero's notification
        // must then leave the marker alone, and the new hero's must replace it.
        icon.text = "stale";
        shown.DirtyAndNotifyUpdate();
        Assert.Equal("stale", icon.text);
        other.DirtyAndNotifyUpdate();
        Assert.Equal(HeroIcon.Initials(other.Name), icon.text);
    }

    [Fact]
    public void A_tap_on_a_slot_of_the_screen_places_nothing()
    {
        var screen = _fixture.Build();
        var before = Save.UsingDeck.heroIds.ToList();
        // Cleared so that even a write that leaves the ids equal would show.
        Save.dirty = false;

        Ui.Click(Over(screen.Decks.Decks[0].Slots[0]));

        Assert.Equal(before, Save.UsingDeck.heroIds);
        Assert.False(Save.dirty);
    }
}
