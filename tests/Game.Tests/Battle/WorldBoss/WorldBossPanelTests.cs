/*
 * Checks the lobby panel of the world boss: which play buttons are usable, what a play costs and
 * when the panel reads its data again. Balances exist twice, as client values and in the local
 * backend, so the payment test compares both sides before and after a play. Clicks start
 * asynchronous work, which the tests wait for through Panel.Pending before looking at the result.
 * The record and the leaderboard are held in GameService, and tests fill or empty them to choose
 * the case.
 */
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.liveops.events.leaderboard;
using game.shop.currencies;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The world boss lobby panel against the local backend: what it shows, which plays it allows and what a play pays.</summary>
[ServicesHost]
public sealed class WorldBossPanelTests : IDisposable
{
    private readonly WorldBossScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private WorldBossUIController Panel => _screens.Panel;

    /// <summary>
    /// In turn: 2 tokens miss the price of 3 and there is no ticket; 3 tokens cover it exactly and
    /// one ticket is enough; both balances suffice but no plays are left; tokens pass on their last
    /// play while the ticket balance is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, 0, 3, false, false)]
    [InlineData(3, 3, 3, 1, 3, true, true)]
    [InlineData(9, 3, 0, 5, 0, false, false)]
    [InlineData(9, 3, 1, 0, 1, true, false)]
    public void A_play_button_is_usable_while_its_balance_covers_the_price_and_plays_of_its_kind_are_left(
        int tokens, int price, int tokenPlays, int tickets, int ticketPlays, bool tokenUsable, bool ticketUsable)
    {
        GameService.WorldBossUIInfo = new WorldBossData { tokenPlayGame = price, playTokenWorldBoss = tokenPlays, playItemWorldBoss = ticketPlays, maxTokenWorldBoss = 3, maxItemWorlBoss = 3 };
        EventToken.SetValue(tokens);
        WorldBossTicket.SetValue(tickets);

        Panel.UpdateUI();

        Assert.Equal((tokenUsable, ticketUsable), (Panel.playTokenBtn!.IsInteractable(), Panel.playTicketBtn!.IsInteractable()));
        Assert.Equal((HudTexts.Number(price), "1"), (Panel.tokenPriceText!.text, Panel.ticketPriceText!.text));
        Assert.EndsWith($"{tokenPlays}/3", Panel.playRemainingTokenText!.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_play_pays_and_starts_the_run_only_once_the_backend_accepted_the_start(bool token, bool refused)
    {
        _screens.Stock(tokens: 25, tickets: 2);
        if (refused)
        {
            _screens.Service.Faults.Arm("world-boss/start", BackendFault.Status(500));
        }
        // Client tokens, client tickets, backend tokens and backend tickets, in that order.
        var before = (EventToken.Value, WorldBossTicket.Value, _screens.ServerTokens, _screens.Boss.Tickets);

        (token ? Panel.playTokenBtn : Panel.playTicketBtn)!.Click();
        _screens.Host.Wait(Panel.Pending);

        var price = _screens.Boss.TokenPrice;
        var after = (EventToken.Value, WorldBossTicket.Value, _screens.ServerTokens, _screens.Boss.Tickets);
        if (refused)
        {
            // A refused start must leave all four balances untouched, so nothing may be paid
            // before the answer.
            Assert.Equal(before, after);
            Assert.NotEqual(PhaseId.WorldBossLoading, _screens.Phase);
            Assert.True(Panel.playTokenBtn!.IsInteractable() && Panel.playTicketBtn!.IsInteractable());
        }
        else
        {
            // A token play takes the price from both token balances; a ticket play takes one
            // ticket from both sides, 2 to 1, and leaves the 25 tokens.
            Assert.Equal(token ? (25.0 - price, 2.0, 25 - price, 2) : (25.0, 1.0, 25, 1), after);
            // Loading may already have finished when the pending play completes, so either phase
            // is accepted.
            Assert.True(_screens.Phase is PhaseId.WorldBossLoading or PhaseId.WorldBossPlay);
        }
    }

    [Fact]
    public void A_token_play_without_enough_tokens_asks_nothing_of_the_backend()
    {
        _screens.Stock(tokens: 2, tickets: 0);

        // Called directly, past the button, so the method's own check of the balance is what stops
        // the request.
        _screens.Host.Wait(Panel.PlayWorldBoss(true));

        Assert.Equal(0, _screens.Backend.Calls("world-boss/start"));
        Assert.Equal(2, EventToken.Value);
    }

    [Fact]
    public void The_panel_shows_the_record_fetched_again_when_it_is_announced()
    {
        _screens.Stock(tokens: 0, tickets: 0);
        _screens.SetBoss(state => state.Score = 4321);
        _screens.Backend.Run(() => GameService.GetWorldBoss(false));
        // Fetching the record does not redraw the panel; the notification below does.
        Assert.DoesNotContain("4321", Panel.scoreText!.text, StringComparison.Ordinal);

        GameBroker.Notify(BattleScopes.WorldBossInfo);

        Assert.EndsWith(": 4321", Panel.scoreText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_rewards_read_the_leaderboard_while_it_is_marked_for_refresh_and_only_a_listed_board_clears_the_mark()
    {
        _screens.Stock(tokens: 0, tickets: 0);
        // Dropping the held board makes the next popup depend on a fresh read.
        GameService.EventLeaderboardData = null;

        _screens.Host.Wait(Panel.LeaderboardRewardPopupShow());
        // Nobody has a score yet, so the board comes back without entries: the mark stays set and
        // the rank is 0, but the popup still opens.
        Assert.Equal((1, true, 0), (_screens.Backend.Calls("world-boss/top"), GameGlobals.WorldBossLeaderboardDirty, Panel.myRank));
        Assert.NotNull(World.FindFirst<EventLeaderboardRewardInfoPopup>());

        _screens.Service.Documents.UpdatePlayer<LocalServices.Backend.State.WorldBossState>("rival", state => state.Score = 900);
        _screens.SetBoss(state => state.Score = 500);
        GameService.EventLeaderboardData = null;
        _screens.Host.Wait(Panel.LeaderboardRewardPopupShow());
        // With the rival at 900 and the player at 500 the board has entries, which clears the mark
        // and puts the player second.
        Assert.Equal((2, false, 2), (_screens.Backend.Calls("world-boss/top"), GameGlobals.WorldBossLeaderboardDirty, Panel.myRank));
        Assert.Equal(500, Panel.myRecord!.score);

        _screens.Host.Wait(Panel.LeaderboardRewardPopupShow());
        // The board is held and the mark is clear, so a third popup makes no request.
        Assert.Equal(2, _screens.Backend.Calls("world-boss/top"));
    }
}
