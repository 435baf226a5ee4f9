/*
 * Covers the card detail's level-up, from its static rules for lock, requirements and balance text
 * to the full flow in an open view. In the flow tests UpgradeFixture.Player holds the backend's
 * state, which is compared with the card, the currencies and the panel on the client. The last
 * test uses CardDetailFixture instead, where the grade rises on the device without a backend call.
 * An upgrade runs over several frames, so the tests wait for a state before they assert.
 */
using game.core;
using game.heroes.cards;
using game.shop.currencies;
using Game.Tests.Collection;
using game_service;
using kolra;
using kolra.userdata;

namespace Game.Tests.Heroes;

/// <summary>The level-up panel of the card detail: its lock rule and costs, and level-ups on the backend and on the device.</summary>
[ServicesHost]
public sealed class LevelUpTests
{
    /// <summary>
    /// The fixed 60 is the top grade and the two fixed 100s are the costs. An evolution is due when
    /// the grade reaches ten times the expert value: (10, 1) and (20, 2) are locked despite full
    /// balances, while (10, 2) is open.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 100, 100, true)]
    [InlineData(10, 2, 100, 100, false)]
    [InlineData(60, 6, 100, 100, true)]
    [InlineData(5, 1, 99, 100, true)]
    [InlineData(5, 1, 100, 99, true)]
    [InlineData(5, 1, 100, 100, false)]
    [InlineData(20, 2, 100, 100, true)]
    public void The_next_grade_is_locked_by_short_balances_a_due_evolution_or_the_top_grade(int grade, int expert, int igc, int exp, bool locked) =>
        Assert.Equal(locked, CardDetailView.IsUpgradeLocked(grade, expert, 60, igc, exp, 100, 100));

    [Fact]
    public void The_requirement_list_takes_the_last_entry_of_each_id_ignores_others_and_misses_as_zero()
    {
        // Item 0 fills the first number and item 8 the second; the missing item 0 counts as 0.
        Assert.Equal((0, 40), CardDetailView.Requirements([new() { itemId = 8, require = 40 }]));
        // Item 0 occurs twice, and its last entry, 7, replaces the 5 instead of adding to it. Item
        // 2 is ignored.
        Assert.Equal((7, 3), CardDetailView.Requirements([new() { itemId = 0, require = 5 }, new() { itemId = 8, require = 3 },
            new() { itemId = 2, require = 99 }, new() { itemId = 0, require = 7 }]));
    }

    [Fact]
    public void The_balance_text_carries_the_shortage_prefix_only_below_the_requirement()
    {
        Assert.Equal(CardDetailView.kShortagePrefix + "99" + CardDetailView.kBalanceSuffix, CardDetailView.BalanceText(99, 100));
        // The fraction is cut off, not rounded: 1000.7 reads 1,000.
        Assert.Equal("1,000" + CardDetailView.kBalanceSuffix, CardDetailView.BalanceText(1000.7, 1000));
    }

    [Fact]
    public void A_backend_level_up_fills_the_bar_raises_the_grade_takes_the_backend_balances_and_account_experience_and_reports()
    {
        using var fixture = new UpgradeFixture();
        var id = fixture.CardId();
        // Balances are set before the view opens, so that the panel starts with the upgrade button
        // unlocked.
        fixture.SetBalances(50_000, 50_000);
        var card = UpgradeFixture.Card(id);
        var view = fixture.Open(card);
        Assert.True(view.upgradeBtn!.SceneObject.ActiveSelf);
        Assert.False(view.lockedUpgradeBtn!.SceneObject.ActiveSelf);
        // Kept as numbers before the click, because the level-up changes the card and the level
        // record.
        var grade = card.grade;
        var levelExp = GameService.UserLevelData!.experience;

        view.upgradeBtn.Click();
        // The grade can rise while the currency animation is still running, so both are awaited.
        // The extra second lets the panel settle before its texts and bar are read.
        fixture.Until(() => card.grade == grade + 1 && view.CurrencyAnim.IsCompleted, "the grade rises");
        fixture.Host.RunSeconds(1);

        Assert.Equal(grade + 1, fixture.Player.Card(id).Grade);
        Assert.Equal(fixture.Player.Balance(0), IGC.Value);
        Assert.Equal(fixture.Player.Balance(8), HeroExp.Amount);
        // Without this check the two equalities above would also hold if nothing had been charged.
        Assert.True(IGC.Value < 50_000);
        Assert.Equal(CardDetailView.BalanceText(IGC.Value, card.NextGradeIGC), view.igcCurText!.text);
        Assert.Equal(0, view.gradeProgresor!.percent);
        Assert.Contains(GameActionIds.kUpgradeHero, fixture.Actions);
        Assert.True(GameGlobals.EventQuestsStale);
        // The backend grants the level-up's account experience, which the level record then shows.
        Assert.Equal((levelExp + 10, levelExp + 10), (fixture.Player.Account.Experience, GameService.UserLevelData!.experience));
    }

    [Fact]
    public void A_refused_level_up_shows_its_popup_and_fills_the_panel_again_with_the_grade_unchanged()
    {
        using var fixture = new UpgradeFixture();
        var id = fixture.CardId();
        fixture.SetBalances(50_000, 50_000);
        var card = UpgradeFixture.Card(id);
        var view = fixture.Open(card);
        // Only the backend's balance is emptied, after the panel has opened. The client still
        // counts on 50,000 and leaves the button open, so the refusal has to come from the
        // backend.
        fixture.Player.SetBalances((0, 0));
        var grade = card.grade;

        view.upgradeBtn!.Click();
        fixture.Until(() => view.LevelUp.IsCompleted && SummonFixture.Messages().Count == 1, "the failure popup");
        fixture.Host.RunSeconds(1);

        Assert.Equal((SummonFixture.Text(CardDetailView.kLevelUpTitleTerm), SummonFixture.Text(CardDetailView.kLevelUpFailedTerm)),
            SummonFixture.Messages()[0]);
        Assert.Equal(grade, card.grade);
        Assert.Equal(grade, fixture.Player.Card(id).Grade);
        // The panel is filled again from the client's balances, so the button is back and the
        // player can retry.
        Assert.True(view.upgradeBtn.SceneObject.ActiveSelf);
        Assert.DoesNotContain(GameActionIds.kUpgradeHero, fixture.Actions);
    }

    [Theory]
    [InlineData(Hero.kHiredTag, false, CardDetailView.kHiredCardTerm)]
    [InlineData(Hero.kNoviceTag, true, CardDetailView.kNoviceCardTerm)]
    public void Hired_and_token_bound_novice_cards_show_their_popup_and_send_nothing(int tag, bool token, string term)
    {
        using var fixture = new UpgradeFixture();
        fixture.SetBalances(50_000, 50_000);
        var card = UpgradeFixture.Card(fixture.CardId());
        var view = fixture.Open(card);
        (card.tag, card.isNFT) = (tag, token);
        var before = fixture.Player.Snapshot();

        // Calls the upgrade directly, since the tag and token were changed after the panel was
        // filled. The 30 steps that follow give a late call time to show up before the count.
        fixture.Host.Wait(view.UpgradeHero);
        fixture.Host.Step(30);

        Assert.Equal((SummonFixture.Text(CardDetailView.kLevelUpTitleTerm), SummonFixture.Text(term)), SummonFixture.Messages().Single());
        // The sum is 0 only if neither the plain nor the token level-up was called.
        Assert.Equal(0, fixture.Backend.Calls("hero/level-up") + fixture.Backend.Calls("hero/nft/level-up"));
        Assert.Equal(before, fixture.Player.Snapshot());
    }

    [Fact]
    public void A_novice_tag_on_a_card_not_bound_to_a_token_goes_to_the_plain_level_up()
    {
        using var fixture = new UpgradeFixture();
        var id = fixture.CardId();
        fixture.SetBalances(50_000, 50_000);
        var card = UpgradeFixture.Card(id);
        var view = fixture.Open(card);
        // The card keeps isNFT at false. The novice popup needs both the tag and the token, so
        // this upgrade goes through to the backend.
        card.tag = Hero.kNoviceTag;

        fixture.Host.Wait(view.UpgradeHero);

        Assert.Equal(1, fixture.Backend.Calls("hero/level-up"));
        Assert.Equal(card.grade + 1, fixture.Player.Card(id).Grade);
    }

    [Fact]
    public void A_card_at_the_top_grade_shows_the_maximum_text_twice_and_is_locked()
    {
        using var fixture = new UpgradeFixture();
        var id = fixture.CardId();
        // The stored card is changed before it is fetched by id for the view. With ample balances,
        // the lock below cannot come from a shortage.
        fixture.ChangeCard(id, card => (card.Grade, card.Expert) = (60, 6));
        fixture.SetBalances(50_000, 50_000);
        var view = fixture.Open(UpgradeFixture.Card(id));

        Assert.Equal(CardDetailView.kMaxGradeText, view.igcRequiredText!.text);
        Assert.Equal(CardDetailView.kMaxGradeText, view.expRequiredText!.text);
        Assert.True(view.lockedUpgradeBtn!.SceneObject.ActiveSelf);
        Assert.False(view.upgradeBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_the_device_alone_the_grade_rises_once_the_bar_is_exactly_full_without_a_call_or_a_report()
    {
        using var fixture = new CardDetailFixture();
        var actions = new List<int>();
        CoreHandler.OnGameActionEvent += action => actions.Add(action.id);
        var card = CardDetailFixture.Card("Ragnar", grade: 3);
        var view = fixture.Open(() => CardDetailView.Show(card), "Ragnar");

        // Just short of full must not raise the grade; only a bar at 1 does.
        view.UpgradeProgress(0.999f);
        Assert.Equal(3, card.grade);

        fixture.Host.Wait(view.UpgradeHero);
        fixture.Host.RunUntil(() => card.grade == 4, 120, "the bar fills");
        fixture.Host.Step(5);

        Assert.Equal(4, card.grade);
        Assert.Equal(0, view.gradeProgresor!.percent);
        // The device path neither reports an action nor marks the event quests as stale, unlike
        // the backend path.
        Assert.Empty(actions);
        Assert.False(GameGlobals.EventQuestsStale);
    }
}
