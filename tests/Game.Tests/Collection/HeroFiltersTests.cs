/*
 * Drives the hero collection's filter panel, tabs, sort and switches by clicking the real buttons
 * and reading back what the grid lists. The constructor first rewrites the player's heroes so that
 * only class and star count tell them apart, which makes each expected list predictable. A test
 * then calls Open, picks a tab with Tab, taps options with Tap, and compares Lit, the options
 * switched on, with Listed, the classes left in the grid. Anything the view reads while it is
 * built, such as a tag, the profile or cached materials, has to be set before Open.
 */
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using Game.Tests.Decks;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata.heroes;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Collection;

/// <summary>The collection's filter panel slide, filter tabs, all-switch, heroes/materials switch and sort, over the deck screens' player.</summary>
public sealed class HeroFiltersTests : IDisposable
{
    private static readonly HeroClass[] s_classes = [HeroClass.Hunter, HeroClass.Wizard, HeroClass.Duelist];

    private readonly DeckScreenFixture _fixture = new();

    public HeroFiltersTests()
    {
        // Index i gets class i % 3 and expert 1 + i % 4: hero 0 is a one-star Hunter, hero 5 a
        // two-star Duelist. Stars therefore stop at 4, so a filter on five or six stars matches
        // none of these heroes.
        var cards = Hero.GetAllHeroes();
        for (var i = 0; i < cards.Count; i++)
        {
            (cards[i].Class, cards[i].Origin, cards[i].TargetType, cards[i].rarity, cards[i].expert) =
                (s_classes[i % 3], HeroOrigin.Brawler, HeroTargetType.Front, HeroRarity.C, 1 + i % 4);
        }
    }

    public void Dispose() => _fixture.Dispose();

    private HeroInventoryView Open()
    {
        var view = HeroInventoryView.Build();
        // Gives the new view a few frames to run before a test reads positions or clicks on it.
        _fixture.Ui.Frames(3);
        return view;
    }

    /// <summary>The tab with that title, opened in the opened filter panel.</summary>
    private static HeroesFillterTab Tab(HeroInventoryView view, string title)
    {
        // The filter button and the tab buttons are toggles, so each is clicked only when its
        // panel or tab is still closed; an unconditional click would close what an earlier call
        // had opened.
        if (view.Control.panelClosed)
        {
            view.Control.filterButton!.Click();
        }
        var found = view.Filter.lsTab.Single(tab => tab.button!.SceneObject.Name == title + " tab");
        if (!found.isOn)
        {
            found.button!.Click();
        }
        return found;
    }

    /// <summary>
    /// Options of one tab may share a type, as the stars do, so index picks among them from zero:
    /// index 2 with Star is the third star.
    /// </summary>
    private static void Tap(HeroesFillterTab tab, FillOptionType type, int index = 0) =>
        tab.options.Where(option => option.type == type).ElementAt(index).toggle!.Click();

    /// <summary>
    /// Sorted by enum value, so expected arrays must be written in that order and not in the order
    /// of the grid.
    /// </summary>
    private static HeroClass[] Listed(HeroInventoryView view) => view.Grid.ShownHeroes.Select(static hero => hero.Class).Distinct().Order().ToArray();

    private static FillOptionType[] Lit(HeroesFillterTab tab) => tab.options.Where(static option => option.isActive).Select(static option => option.type).ToArray();

    [Fact]
    public void The_filter_panel_slides_in_over_the_raised_grid_and_hides_only_once_it_has_slid_out()
    {
        var view = Open();
        var panel = view.Control.filterPanel!.GetComponent<RectTransform>()!;
        var below = panel.anchoredPosition;

        view.Control.filterButton!.Click();
        _fixture.Ui.Frames(2);
        // Sampled two frames into the slide, when the panel must lie between its resting and its
        // open position; half a second then lets the animation finish.
        var sliding = (panel.anchoredPosition.Y, view.Control.showAnim!.IsPlaying);
        _fixture.Ui.Seconds(0.5f);
        var open = panel.anchoredPosition;
        view.Control.filterButton.Click();
        _fixture.Ui.Frames(2);
        // Closing is sampled in mid-slide as well: the panel must still be active while hideAnim
        // plays, and is inactive only after the further half second.
        var closing = (view.Control.filterPanel.ActiveSelf, view.Control.hideAnim!.IsPlaying);
        _fixture.Ui.Seconds(0.5f);

        Assert.True(sliding.IsPlaying);
        Assert.InRange(sliding.Y, below.Y, open.Y);
        Assert.Equal(below.Y + HeroFilterBarLook.kSlide, open.Y, 3);
        Assert.Equal((true, true), closing);
        Assert.False(view.Control.filterPanel.ActiveSelf);
        Assert.Equal(below.Y, panel.anchoredPosition.Y, 3);
    }

    [Fact]
    public void In_a_full_class_tab_a_tap_keeps_only_that_class_and_a_second_tap_relights_every_class()
    {
        var view = Open();
        var classes = Tab(view, "Class");

        // All class options start lit. Tapping one in that full state narrows to it instead of
        // switching it off.
        Tap(classes, FillOptionType.Hunter);

        Assert.Equal([FillOptionType.Hunter], Lit(classes));
        Assert.Equal([HeroClass.Hunter], Listed(view));
        Assert.True(classes.selectAllBtn!.SceneObject.ActiveSelf);

        // Hunter is now the only lit option; switching it off would leave nothing lit, so the tab
        // goes back to all 10.
        Tap(classes, FillOptionType.Hunter);

        Assert.Equal(10, Lit(classes).Length);
        Assert.Equal(Hero.GetAllHeroes().Count, view.Grid.ShownHeroes.Count);
    }

    [Fact]
    public void With_two_classes_lit_a_tap_drops_one_and_a_tap_on_the_last_lit_relights_all()
    {
        var view = Open();
        var classes = Tab(view, "Class");
        Tap(classes, FillOptionType.Hunter);
        // The tab is no longer full after the first tap, so this one adds Wizard to Hunter. The
        // same tap below removes it again.
        Tap(classes, FillOptionType.Wizard);
        Assert.Equal([HeroClass.Hunter, HeroClass.Wizard], Listed(view));

        Tap(classes, FillOptionType.Wizard);

        Assert.Equal([FillOptionType.Hunter], Lit(classes));
        Assert.Equal([HeroClass.Hunter], Listed(view));

        Tap(classes, FillOptionType.Hunter);

        Assert.Equal(10, Lit(classes).Length);
        // Three, since the constructor deals out just three classes, though ten options are lit.
        Assert.Equal(3, Listed(view).Length);
    }

    [Fact]
    public void The_third_star_lights_stars_1_to_3_lists_expert_3_exactly_and_tapped_again_clears_the_star_filter()
    {
        var view = Open();
        var stars = Tab(view, "Stars");
        // Unlike the class tab, the star tab starts with nothing lit, which stands for no star
        // filter.
        Assert.Empty(Lit(stars));

        Tap(stars, FillOptionType.Star, 2);

        // The lit stars work as a gauge, not as a set of choices: stars 1 to 3 light up, yet only
        // heroes with expert equal to 3 pass, not those with 1 or 2.
        Assert.Equal([true, true, true, false, false, false], stars.options.Select(static option => option.isActive));
        Assert.Equal(3, view.Filter.starFill);
        Assert.NotEmpty(view.Grid.ShownHeroes);
        Assert.All(view.Grid.ShownHeroes, static hero => Assert.Equal(3, hero.expert));

        Tap(stars, FillOptionType.Star, 2);

        Assert.Equal(0, view.Filter.starFill);
        Assert.Empty(Lit(stars));
        Assert.Equal(Hero.GetAllHeroes().Count, view.Grid.ShownHeroes.Count);
    }

    [Fact]
    public void A_token_bound_novice_card_counts_as_a_bounty_and_an_empty_result_shows_the_empty_label_until_one_is_not()
    {
        // The twin is tagged before the view is built, so it is the one hero of kind Bounty in the
        // list the filter works on.
        var novice = TwinOf(DeckHeroes[0]);
        novice.tag = Hero.kNoviceTag;
        var view = Open();
        Assert.False(view.Filter.emptyLableObj!.ActiveSelf);

        Tap(Tab(view, "Kind"), FillOptionType.Bounty);

        Assert.Equal([novice], view.Grid.ShownHeroes);
        Assert.Equal(FillOptionType.Bounty, HeroesFillterManager.KindOf(novice));
        var stars = Tab(view, "Stars");

        // Index 5 is the sixth star. The Bounty filter is still on and the two combine, so the
        // lone novice drops out and the grid is empty; the same tap again lifts only the star
        // filter.
        Tap(stars, FillOptionType.Star, 5);

        Assert.Empty(view.Grid.ShownHeroes);
        Assert.True(view.Filter.emptyLableObj.ActiveSelf);

        Tap(stars, FillOptionType.Star, 5);

        Assert.False(view.Filter.emptyLableObj.ActiveSelf);
    }

    /// <summary>
    /// The first two rows differ only in the token flag, showing that the novice tag decides before
    /// the flag is looked at.
    /// </summary>
    [Theory]
    [InlineData(Hero.kNoviceTag, true, FillOptionType.Bounty)]
    [InlineData(Hero.kNoviceTag, false, FillOptionType.Bounty)]
    [InlineData(Hero.kHiredTag, true, FillOptionType.NFT)]
    [InlineData(0, false, FillOptionType.NonNFT)]
    public void The_card_kind_is_bounty_for_a_novice_then_token_then_plain(int tag, bool token, FillOptionType kind)
    {
        var hero = DeckHeroes[0];
        (hero.tag, hero.isNFT) = (tag, token);

        Assert.Equal(kind, HeroesFillterManager.KindOf(hero));
    }

    [Fact]
    public void The_sort_button_cycles_rarity_star_rarity_showing_one_label_and_closing_the_tabs()
    {
        var view = Open();
        var classes = Tab(view, "Class");
        Assert.True(classes.isOn);

        view.Sort.NextSort();

        Assert.Equal(HeroSortOption.Star, GameGlobals.HeroListSort);
        Assert.Equal([false, true], view.Sort.options.Select(static option => option.label!.ActiveSelf));
        Assert.False(classes.isOn);
        // Compares the first five star counts with the same five sorted downwards, so the check
        // holds for whatever heroes are listed.
        Assert.Equal(view.Grid.ShownHeroes.Select(static hero => hero.expert).Take(5).OrderDescending(), view.Grid.ShownHeroes.Select(static hero => hero.expert).Take(5));

        view.Sort.NextSort();

        Assert.Equal(HeroSortOption.Rarity, GameGlobals.HeroListSort);
        Assert.Equal([true, false], view.Sort.options.Select(static option => option.label!.ActiveSelf));
    }

    [Fact]
    public void The_all_switch_while_on_refilters_nothing_and_while_off_clears_every_filter()
    {
        var view = Open();
        Assert.True(view.Filter.allSwitcher!.On);
        // A one-hero list placed by hand acts as a probe: any refiltering would replace it with
        // the full list, so finding it unchanged after the click shows that the switch did
        // nothing.
        view.Grid.SetHeroes([DeckHeroes[0]]);

        view.AllButton.Click();

        Assert.Equal([DeckHeroes[0]], view.Grid.ShownHeroes);

        var classes = Tab(view, "Class");
        Tap(classes, FillOptionType.Hunter);
        classes.ShowAndHideTab_Click();
        // Narrowing a single tab is enough to turn the all-switch off, and that is the state in
        // which its button resets the filters.
        Assert.False(view.Filter.allSwitcher.On);

        view.AllButton.Click();

        Assert.True(view.Filter.allSwitcher.On);
        Assert.Equal(10, Lit(classes).Length);
        Assert.Equal(Hero.GetAllHeroes().Count, view.Grid.ShownHeroes.Count);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_materials_switch_shows_only_with_remote_data_on_and_materials_cached(bool remote, bool cached, bool shown)
    {
        // Profile and material cache are set ahead of Open, as the button's visibility is checked
        // right after the view is built. Either one missing keeps it hidden.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = remote };
        var material = new RemoteHeroData { heroId = DeckHeroes[0].GetServerId, heroClass = HeroClass.Hunter, heroOrigin = HeroOrigin.Brawler, targetType = HeroTargetType.Front, gen = 0 };
        GameService.NFTMaterials = cached ? [material] : null;

        var view = Open();

        Assert.Equal(shown, view.MaterialsButton.SceneObject.ActiveSelf);
        if (shown)
        {
            view.MaterialsButton.Click();
            Assert.Equal([material], view.Grid.ShownMaterials);
            Assert.True(view.Grid.materialMode);
        }
    }
}
