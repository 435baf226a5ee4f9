/*
 * Checks when the tutorial's buy button accepts clicks, what it shows and what a purchase does to
 * gold, price and board. The constructor enters the match before each test, so each starts with
 * fresh gold and the first price of 6. Tests set permission and gold, then read the button or
 * press it.
 */
using game.battle.hud;
using game.battle.modes.tutorial;
using Game.Tests.Battle.Hud;

namespace Game.Tests.Battle.Tutorial;

/// <summary>The tutorial's buy button on the game's tutorial match, entered without tutorial steps (150 gold, price 10).</summary>
public sealed class BuyRandomButtonTutorialTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new(playsTutorial: false);

    public BuyRandomButtonTutorialTests() => _tutorial.Enter();

    public void Dispose() => _tutorial.Dispose();

    private BuyRandomButtonTutorial Buy => _tutorial.Match.Hud.tutorialBuy!;

    /// <summary>
    /// The fourth value allows a click only with permission, enough gold and a free slot. A full
    /// board greys the button but leaves the price white, as the last row shows; only missing gold,
    /// 5 against a price of 6, turns it red. Lacking permission alone changes neither colour.
    /// </summary>
    [Theory]
    [InlineData(true, 150, true, true, false, false)]
    [InlineData(false, 150, true, false, false, false)]
    [InlineData(true, 5, true, false, true, true)]
    [InlineData(false, 5, true, false, true, true)]
    [InlineData(true, 150, false, false, false, true)]
    public void The_button_takes_clicks_only_while_allowed_and_affordable_and_greys_out_only_while_not_affordable(
        bool allowed, int gold, bool freeSlot, bool interactable, bool redPrice, bool grey)
    {
        var main = _tutorial.Main;
        if (!freeSlot)
        {
            while (main.HasFreeSlot)
            {
                _tutorial.Place(0);
            }
        }
        // Adds the difference, which may be negative, so the gold ends at exactly the row's
        // amount.
        main.AddGold(gold - main.Gold);

        Buy.SetAllowed(allowed);
        main.AddGold(0);

        Assert.Equal(interactable, Buy.button!.interactable);
        Assert.Equal("6", Buy.buyCostText!.text);
        Assert.Equal(redPrice ? HudTexts.s_red : HudTexts.s_white, Buy.buyCostText.color);
        Assert.All(Buy.effects, effect => Assert.Equal(grey, effect.ActiveSelf));
    }

    [Fact]
    public void A_click_buys_the_card_at_its_deck_position_and_raises_the_price()
    {
        Buy.SetAllowed(true);
        // Deck positions count from 0, so 3 means the fourth card.
        Buy.heroIdx = 3;

        Buy.button!.Click();
        Buy.button.Click();

        var card = _tutorial.Main.Deck!.GetCardAt(3)!;
        Assert.Equal([card.HeroId, card.HeroId], _tutorial.Main.Heroes.Select(static hero => hero.HeroId));
        // The two clicks cost 6 and then 8, leaving 151 of 165 gold, and the next price is 10.
        Assert.Equal(165 - 6 - 8, _tutorial.Main.Gold);
        Assert.Equal("10", Buy.buyCostText!.text);
    }

    [Fact]
    public void The_gold_burst_plays_at_the_button_even_when_no_hero_is_placed()
    {
        _tutorial.Main.AddGold(-_tutorial.Main.Gold);

        // Calls the purchase directly, with no gold and without permission being granted, so no
        // hero can be placed and only the burst remains to be seen.
        Buy.Buy();

        Assert.Empty(_tutorial.Main.Heroes);
        Assert.Equal(1, GoldBursts.At(Buy.button!));
    }
}
