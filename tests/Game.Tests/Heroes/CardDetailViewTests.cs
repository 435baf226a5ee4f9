/*
 * Drives the card detail on a headless engine clock and checks what it shows in its collection,
 * view-only and in-match modes. Most tests create cards, open the detail through the fixture,
 * which steps frames until the set-up has ended, then call the button handlers directly and settle
 * again on the expected name. The name passed to a wait must be that of the card expected next, or
 * the wait runs out. The card, deck and mode on show are static members of the view, and the
 * turning of the model is a global flag, so the checks read them there rather than from the
 * instance.
 */
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.core;
using game.decks;
using game.heroes.cards;
using game.heroes.models;
using game.heroes.synergies;
using game.heroes.tooltips;
using kolra.ui.overlays;

namespace Game.Tests.Heroes;

/// <summary>The hero card detail's modes, paging, buttons, synergy counts, overlapping set-ups and upgrade animation.</summary>
public sealed class CardDetailViewTests : IDisposable
{
    private readonly CardDetailFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Neighbouring rows differ in one value to isolate a rule. From 10/1 to 10/2 the second star
    /// ends evolving but not transcending; at grade 20 with 3 stars, going from tier 1 to tier 2
    /// ends transcending, and 25/4 at tier 2 allows it again.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, true, true)]
    [InlineData(10, 2, 0, false, true)]
    [InlineData(60, 1, 0, false, true)]
    [InlineData(60, 6, 6, false, false)]
    [InlineData(20, 3, 1, false, true)]
    [InlineData(20, 3, 2, false, false)]
    [InlineData(25, 4, 2, false, true)]
    [InlineData(9, 5, 0, false, false)]
    [InlineData(15, 1, 0, false, false)]
    public void Evolve_and_transcend_show_by_grade_stars_and_tier(int grade, int expert, int hyperExpert, bool evolve, bool transcend)
    {
        // The 60 is a grade bound given by the caller: the row with grade 60 and 1 star may not
        // evolve, although grade 10 with 1 star may.
        Assert.Equal(evolve, CardDetailView.ShowsEvolve(grade, expert, 60));
        Assert.Equal(transcend, CardDetailView.ShowsTranscend(grade, expert, hyperExpert));
    }

    [Fact]
    public void The_collection_mode_shows_the_buttons_by_their_rules_and_pages_through_every_card_wrapping_at_both_ends()
    {
        // Creation order is the paging order the test relies on: Ragnar, Angelica, Dart. True
        // pages back, so it wraps from Ragnar to Dart; false pages forward, from Dart to Ragnar
        // and then to Angelica.
        var first = CardDetailFixture.Card("Ragnar", grade: 10, expert: 1);
        var middle = CardDetailFixture.Card("Angelica");
        var last = CardDetailFixture.Card("Dart");

        var view = _fixture.Open(() => CardDetailView.Show(first), "Ragnar");
        Assert.True(view.evolutionBtn!.SceneObject.ActiveSelf);
        Assert.True(view.transcendBtn!.SceneObject.ActiveSelf);
        Assert.True(view.selectBtn!.ActiveSelf);
        Assert.True(view.HeroExpPanel!.ActiveSelf);
        Assert.True(view.skinsTabBtnObj!.ActiveSelf);

        view.ChangeHeroBtn(true);
        _fixture.Settle("Dart");
        Assert.Same(last, CardDetailView.hero);
        // Dart has grade 1, so the button lit for Ragnar must go out again: paging has to apply
        // the button rules anew.
        Assert.False(view.evolutionBtn.SceneObject.ActiveSelf);

        view.ChangeHeroBtn(false);
        _fixture.Settle("Ragnar");
        view.ChangeHeroBtn(false);
        _fixture.Settle("Angelica");
        Assert.Same(middle, CardDetailView.hero);
    }

    [Fact]
    public void View_only_hides_select_grade_panel_evolve_and_transcend_and_pages_only_the_given_list()
    {
        // Grade 10 with expert 1 would show both upgrade buttons in the collection mode, so their
        // absence here comes from the view-only flag.
        var shown = CardDetailFixture.Card("Ragnar", grade: 10, expert: 1);
        var other = CardDetailFixture.Card("Angelica");
        // Owned but not in the list passed to the view. Two pages forward from Ragnar must land on
        // Ragnar again, which would fail if Dart were paged too.
        CardDetailFixture.Card("Dart");

        var view = _fixture.Open(() => CardDetailView.Show(shown, [shown, other], true), "Ragnar");
        Assert.False(view.selectBtn!.ActiveSelf);
        Assert.False(view.HeroExpPanel!.ActiveSelf);
        Assert.False(view.evolutionBtn!.SceneObject.ActiveSelf);
        Assert.False(view.transcendBtn!.SceneObject.ActiveSelf);

        view.ChangeHeroBtn(false);
        _fixture.Settle("Angelica");
        view.ChangeHeroBtn(false);
        _fixture.Settle("Ragnar");
        view.ChangeHeroBtn(true);
        _fixture.Settle("Angelica");
    }

    [Fact]
    public void A_list_of_one_card_pages_to_the_same_card()
    {
        var only = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(only, [only], true), "Ragnar");

        view.ChangeHeroBtn(false);
        _fixture.Settle("Ragnar");
        view.ChangeHeroBtn(true);
        _fixture.Settle("Ragnar");

        // The name is the same before and after paging, so the waits above can't tell whether the
        // card changed; the reference can.
        Assert.Same(only, CardDetailView.hero);
    }

    [Fact]
    public void In_match_the_skins_tab_and_the_upgrades_are_hidden_and_the_synergies_count_the_given_team()
    {
        // Ragnar and Aatrox are Slayers, Angelica is not; the collection holds a third Slayer the team does not.
        var cards = new[] { CardDetailFixture.Card("Ragnar"), CardDetailFixture.Card("Aatrox"), CardDetailFixture.Card("Angelica") };
        CardDetailFixture.Card("Blanka");
        // The index given to the in-match card is its place in the team, and its hero's
        // configuration is loaded before the card is built.
        var team = cards.Select((card, i) => _fixture.Ingame(card, i)).ToList();

        var view = _fixture.Open(() => CardDetailView.Show(team[0], team, false), "Ragnar");

        Assert.False(view.skinsTabBtnObj!.ActiveSelf);
        Assert.False(view.selectBtn!.ActiveSelf);
        Assert.False(view.evolutionBtn!.SceneObject.ActiveSelf);
        Assert.False(view.HeroExpPanel!.ActiveSelf);
        Assert.Equal(2, view.SynergyTracker(isClass: true)!.Count);

        // Paging back from place 0 of three wraps to place 2, Angelica. Her class count is then 1,
        // herself, so the tracker has to be rebuilt for the card shown.
        view.ChangeHeroBtn(true);
        _fixture.Settle("Angelica");
        Assert.Same(team[2], CardDetailView.heroDeck);
        Assert.Equal(1, view.SynergyTracker(isClass: true)!.Count);
    }

    [Fact]
    public void Two_overlapping_set_ups_end_on_the_card_selected_last()
    {
        var first = CardDetailFixture.Card("Ragnar");
        CardDetailFixture.Card("Angelica");

        // Show is called directly because the fixture's Open would wait for the first set-up to
        // end, and the two would no longer overlap.
        CardDetailView.Show(first);
        CardDetailView.Current!.ChangeHeroBtn(false);
        var view = _fixture.Settle("Angelica");
        // The extra half second lets a superseded set-up run on; if it still wrote its results,
        // Ragnar's data would replace Angelica's.
        _fixture.Host.RunSeconds(0.5);

        Assert.Equal("Angelica", view.nameText!.text);
        Assert.Equal("Angelica", view.uIHero3D!.hero!.Name);
        // The model and the skill text are compared as well as the name, since a mix of two cards
        // could show the right name over the wrong skills.
        Assert.Equal(view.uIHero3D.hero.Config!.skillInfo1.skillName, view.skill1!.nameTxt!.text);
    }

    [Fact]
    public void Cancelling_the_evolution_brings_back_the_panels_and_turning_at_once_and_its_end_never_runs()
    {
        var card = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        view.EvolutionAnim();
        Assert.True(view.cancelAnim!.ActiveSelf);
        Assert.False(GameGlobals.HeroModelRotatable);
        Assert.All(view.relatedObj, static part => Assert.False(part.ActiveSelf));
        _fixture.Host.RunSeconds(1);

        view.AnimCancel();
        Assert.False(view.cancelAnim.ActiveSelf);
        Assert.True(GameGlobals.HeroModelRotatable);
        Assert.All(view.relatedObj, static part => Assert.True(part.ActiveSelf));

        // Cancelling has just set the flag to true. Setting it to false by hand makes a late end
        // of the animation visible, because that end would turn it on again during the next five
        // seconds.
        GameGlobals.HeroModelRotatable = false;
        _fixture.Host.RunSeconds(5);
        Assert.False(GameGlobals.HeroModelRotatable);
    }

    [Theory]
    [InlineData(StatType.ManaGain)]
    [InlineData(StatType.DodgeChance)]
    [InlineData(StatType.CriticalBlock)]
    [InlineData(StatType.CriticalDefense)]
    public void A_stat_without_a_panel_text_has_no_tooltip_anchor(StatType stat)
    {
        var card = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        Assert.Null(view.StatAnchor(stat));
        // Nothing is asserted after this click: the test passes as long as the missing anchor
        // causes no exception.
        view.ShowStatTooltipClick(stat);
    }

    [Fact]
    public void The_stat_attack_type_and_class_icons_open_their_tooltips_for_the_card_shown()
    {
        var card = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        view.ShowStatTooltipClick(StatType.Armor);
        // The tooltip is read from one shared static, so each check has to come before the next
        // click replaces it.
        Assert.Equal(StatType.Armor, Assert.IsType<StatTooltip>(BaseTooltip.Ins).statParam!.stat);

        view.ShowAtkTypeTooltipClick();
        Assert.Equal(card.TargetType, Assert.IsType<AtkTypeTooltip>(BaseTooltip.Ins).atkType!.type);

        view.ShowSynergyTooltipClick(true);
        // Comparing the configuration by reference ties the tooltip to the very class synergy that
        // the detail's tracker counts.
        Assert.Same(view.SynergyTracker(true)!.Config, Assert.IsType<SynergyTooltip>(BaseTooltip.Ins).syneryEffect!.Config);
    }

    [Fact]
    public void Start_mana_points_at_the_mana_gain_text_and_attack_at_the_attack_text()
    {
        var card = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        // Start mana borrows the text of mana gain, although the mana gain stat itself has no
        // anchor.
        Assert.Same(view.manaGainText, view.StatAnchor(StatType.StartMana));
        Assert.Same(view.adText, view.StatAnchor(StatType.AttackDamage));
    }

    [Fact]
    public void An_opponent_icon_of_the_match_opens_the_in_match_detail_paging_the_opponent_deck()
    {
        var cards = new[] { CardDetailFixture.Card("Ragnar"), CardDetailFixture.Card("Angelica") };
        var team = cards.Select((card, i) => _fixture.Ingame(card, i)).ToList();
        // The icon is given one hero, so the deck to page through comes from this global, which
        // must be set before the click. The last check expects the same list instance, not a copy.
        GameGlobals.OpponentDeckHeroes = team;
        var icon = new SceneObject("Opponent card").AddComponent<UIIngameMinifiedHero>();
        icon.SetHeroDeck(team[1]);

        icon.ShowCardDetailClick();
        _fixture.Settle("Angelica");

        Assert.True(CardDetailView.useDeck);
        Assert.True(CardDetailView.isOpp);
        Assert.Same(team, CardDetailView.heroDecks);
    }

    [Fact]
    public void The_detail_button_of_a_3D_view_opens_the_collection_detail_of_the_shown_hero()
    {
        var card = CardDetailFixture.Card("Dart");
        var manager = new SceneObject("Detail button").AddComponent<Hero3DDetailShowManager>();
        manager.uiHero3D = new SceneObject("Hero 3D").AddComponent<UIHero3D>();
        manager.uiHero3D.hero = card;

        manager.ShowDetail();
        var view = _fixture.Settle("Dart");

        // With both flags off the detail is in neither the in-match nor the summon mode, which
        // leaves the collection mode; the visible select button confirms it.
        Assert.False(CardDetailView.useDeck || CardDetailView.isSummon);
        Assert.True(view.selectBtn!.ActiveSelf);
    }

    [Fact]
    public void Select_hides_the_model_and_opens_the_deck_popup_whose_hiding_brings_the_model_and_turning_back()
    {
        var card = CardDetailFixture.Card("Ragnar");
        var view = _fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        view.SelectHero();
        _fixture.Host.RunSeconds(1);
        // The popup is looked up after a second of engine time, when it has become the current one
        // of the queue.
        var popup = UiSystem.Require().Popups.CurrentQueued?.GetComponent<ChangeHeroDeckPopup>();
        Assert.Same(card, popup?.Hero);
        Assert.False(view.uIHero3D!.SceneObject.ActiveSelf);
        Assert.False(GameGlobals.HeroModelRotatable);

        // Hiding the popup is what gives back the model and its turning, so the detail depends on
        // the popup reporting its end.
        popup!.Hide();
        _fixture.Host.RunSeconds(1);
        Assert.True(view.uIHero3D.SceneObject.ActiveSelf);
        Assert.True(GameGlobals.HeroModelRotatable);
    }
}
