/*
 * Runs the find-opponent screen by entering the real PvP search phase in an offline battle. The
 * constructor sets the ranking points and the deck source first and changes the phase last,
 * because entering the phase is what shows the screen and reads the deck. Tests then read the view
 * through its static instance, or push opponents in through its static methods as a search result
 * would.
 */
using Engine.UI;
using game.battle;
using game.battle.heroes;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.network.client;
using kolra.userdata.heroes;
using kolra.userdata.stats;

namespace Game.Tests.Battle.Hud;

/// <summary>The find-opponent screen as the PvP search phase shows and drives it on the headless host, offline.</summary>
public sealed class FindOpponentViewTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public FindOpponentViewTests()
    {
        UserStatIds.SetRankingPoint(PVPFindOpponentState.kProfileThresholdDefault + 200);
        // The deck is supplied by a delegate, so a test can swap it and enter the phase again to
        // show another deck.
        ClientNetwork.Instance.DeckInUse = () => _battle.Heroes;
        ClientNetwork.Instance.Settings = null;
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPFindOpponent);
        _battle.Host.RunSeconds(0.1);
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Throws when the screen is hidden, so a test fails here with a clear message and not on a
    /// null reference.
    /// </summary>
    private static FindOpponentView View => FindOpponentView.ins ?? throw new InvalidOperationException("The screen is not shown.");

    /// <summary>
    /// Reads the names off the cards in hierarchy order, so comparing the list checks the order of
    /// the deck too.
    /// </summary>
    private static List<string> Names(RectTransform? container) =>
        container!.SceneObject.GetComponentsInChildren<UIMinifiedHero>()
            .Select(card => card.nameText!.text).ToList();

    [Fact]
    public void Entering_the_search_shows_the_players_deck_the_pvp_icon_and_a_clock_counting_up()
    {
        Assert.True(FindOpponentView.IsShow);
        Assert.True(FindOpponentView.isPVP);
        Assert.Equal((true, false, false), (View.PVPIcon!.ActiveSelf, View.CoopIcon!.ActiveSelf, View.IsFound));
        var expected = _battle.Heroes.Take(FindOpponentViewBuilder.kCardsPerDeck).Select(hero => HeroDetail.FindById(hero.detailId).Name).ToList();
        Assert.Equal(expected, Names(View.myContainer));
        Assert.All(View.myContainer!.SceneObject.GetComponentsInChildren<UIMinifiedHero>(), card => Assert.False(card.showInfoBtn!.interactable));
        Assert.Empty(Names(View.opponentContainer));

        // With the 0.1 seconds from the constructor the search has lasted 65.1 seconds, which is
        // shown in whole seconds as 01:05.
        _battle.Host.RunSeconds(65);
        Assert.Equal("01:05", View.timeText!.text);
    }

    [Fact]
    public void The_decks_gold_and_cgc_bonus_sum_its_ordinary_and_its_token_linked_cards_apart()
    {
        // ToList makes a separate list, so replacing its first card leaves the fixture's deck as
        // it was.
        var deck = _battle.Heroes.Take(FindOpponentViewBuilder.kCardsPerDeck).ToList();
        deck[0] = deck[0] with { isNFT = true, original = true };
        ClientNetwork.Instance.DeckInUse = () => deck;
        // The screen already shows the old deck. Leaving for the stand phase and coming back makes
        // it read the new one.
        _battle.Root.PhaseManager.ChangePhase(PhaseId.Stand);
        _battle.Root.PhaseManager.ChangePhase(PhaseId.PVPFindOpponent);
        _battle.Host.RunSeconds(0.1);

        var cards = deck.Select(static (hero, index) => new IngameHero(index, hero)).ToList();
        // The bonuses are summed before the cast drops the fraction: two cards of 1.5 would give
        // 3, while casting each first would give 2.
        Assert.Equal(((int)cards.Skip(1).Sum(static card => card.earnBonus)).ToString(), View.goldBonus!.bonusText!.text);
        Assert.Equal(((int)cards[0].earnBonus).ToString(), View.cgcBonus!.bonusText!.text);
        // Guards against both sides of the comparison above being zero, which would prove nothing.
        Assert.NotEqual("0", View.cgcBonus.bonusText.text);
    }

    [Fact]
    public void A_found_opponent_fills_the_other_row_and_going_back_to_searching_empties_it()
    {
        var opponents = _battle.Heroes.Take(2).ToList();
        FindOpponentView.SetOpponents(opponents);
        Assert.True(View.IsFound);
        Assert.Equal(FindOpponentView.kFoundText, View.statusText!.text);
        Assert.Equal(2, Names(View.opponentContainer).Count);

        // Going back to searching must clear the static opponent list as well as the cards, or a
        // later opening could show the old opponent.
        FindOpponentView.SetFinding();
        Assert.Null(FindOpponentView.opponentHeroes);
        Assert.False(View.IsFound);
        Assert.Empty(Names(View.opponentContainer));
    }

    [Fact]
    public void Cancel_leaves_the_search_for_the_stand_phase_and_hides_the_screen()
    {
        // Held in a local because the View property relies on the static instance, which may be
        // gone once the screen is hidden.
        var view = View;
        view.cancelButton!.Click();
        _battle.Host.RunSeconds(1);
        Assert.Equal(PhaseId.Stand, _battle.Root.PhaseManager.CurrentPhaseId);
        Assert.False(FindOpponentView.IsShow);
        Assert.False(view.SceneObject.ActiveSelf);
    }
}
