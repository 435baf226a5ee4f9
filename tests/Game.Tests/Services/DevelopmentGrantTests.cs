/*
 * Drives the developer cheat controls and the grant route behind them against a local backend. The
 * backend's DeveloperCalls option decides whether a grant is answered, and the tests switch it
 * directly or by selecting a profile. Each control is built on a scene object, filled in and run.
 * The test then compares the backend's stored amount with the value the game shows, because a
 * grant must reach both exactly once.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Routes;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.lobby.cheats;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.boot;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The developer grants of currencies and rank points: refused by a shipped backend, granted once by a development one.</summary>
[ServicesHost]
public sealed class DevelopmentGrantTests : IDisposable
{
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    /// <summary>
    /// Runs before each test case. The profile allows cheats, so a refusal comes from the backend's
    /// option or the input unless a test picks another profile. The starting 500 gold and 40 rank
    /// points are the base of the expected numbers below.
    /// </summary>
    public DevelopmentGrantTests()
    {
        _backend = new LocalBackend();
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        _backend.Login();
        _player = new HeroAccount(_backend);
        _player.SetBalances((BackendLedger.Igc, 500), (BackendLedger.RankingPoint, 40));
    }

    /// <summary>
    /// The account was built on the backend, so it goes first.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    private static CheatCurrencyBtn Gift(string currencyName)
    {
        var gift = new SceneObject("gift").AddComponent<CheatCurrencyBtn>();
        gift.currencyName = currencyName;
        return gift;
    }

    [Fact]
    public void A_backend_not_started_for_development_refuses_the_grant_and_changes_nothing()
    {
        // The same refusal is checked twice, by a raw post for its HTTP status and through the
        // game's client for the response code it turns that into.
        var refused = _player.Post(UserRoutes.DevelopmentGrant, null, (FormFields.ItemId, "0"), (FormFields.Amount, "100000"));
        var throughGame = _backend.Run(() => GameService.GrantDevelopment(ItemType.RankingPoint, 10));

        Assert.Equal(HttpStatusCode.Forbidden, refused.Status);
        Assert.Equal(ResponseCode.REQUEST_ERROR, throughGame.code);
        Assert.Equal((500, 40), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.RankingPoint)));
    }

    [Fact]
    public void The_currency_gift_grants_its_value_once_through_a_development_backend_and_shows_the_answered_balance()
    {
        _player.Service.Options.DeveloperCalls = true;
        // The shown gold starts at 0 while the backend holds 500. Adding the gift locally would
        // show 100000; only taking over the answered balance shows 100500.
        IGC.SetValue(0);

        _backend.Run(Gift(IGC.CurrencyName).Grant);
        // An unknown currency name must grant nothing and must not throw.
        _backend.Run(Gift("NoSuchCurrency").Grant);
        var rank = _backend.Run(() => GameService.GrantDevelopment(ItemType.RankingPoint, 25));

        // 500 + 100000 gold and 40 + 25 rank points; a repeated grant would overshoot either sum.
        Assert.Equal((100500, 65), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.RankingPoint)));
        Assert.Equal((100500.0, 65), (IGC.Value, UserStatIds.RankScore.AsInt));
        Assert.Equal(ResponseCode.SUCCESS, rank.code);
    }

    [Theory]
    [InlineData("Dev", true)]
    [InlineData("Live", false)]
    public void Selecting_a_profile_lets_the_local_backend_answer_the_grants_only_where_cheats_are_allowed(string profile, bool answered)
    {
        // Connects the profile switch to this test's backend. Selecting a profile must call this
        // handler, or the option would keep its old value and the Dev row would be refused.
        LocalServiceSwitch.DeveloperCallsHandler = on => _player.Service.Options.DeveloperCalls = on;

        BootLoader.SelectProfile(profile);
        var grant = _backend.Run(() => GameService.GrantDevelopment(ItemType.IGC, 100));

        Assert.Equal((answered ? ResponseCode.SUCCESS : ResponseCode.REQUEST_ERROR, answered ? 600 : 500),
            (grant.code, _player.Balance(BackendLedger.Igc)));
    }

    /// <summary>
    /// A signed amount is allowed, so -100 takes 500 gold down to 400. Text that is not a number
    /// grants nothing, and so does having no currency chosen; that last row names Soulstone only to
    /// have a balance to check.
    /// </summary>
    [Theory]
    [InlineData("Soulstone", "250", BackendLedger.Soulstone, 250)]
    [InlineData("Hero experience", "30", BackendLedger.HeroExp, 30)]
    [InlineData("Gold", "-100", BackendLedger.Igc, -100)]
    [InlineData("Soulstone", "many", BackendLedger.Soulstone, 0)]
    [InlineData(null, "250", BackendLedger.Soulstone, 0)]
    public void The_currency_field_grants_the_chosen_currency_once_through_a_development_backend_and_shows_its_balance(
        string? chosen, string amount, int itemId, int granted)
    {
        _player.Service.Options.DeveloperCalls = true;
        var before = _player.Balance(itemId);
        var field = new SceneObject("currency field").AddComponent<CheatCurrency>();
        field.inputField = new SceneObject("amount").AddComponent<InputField>();
        field.inputField.text = amount;
        // FindIndex gives -1 when no name matches, as for the null row, and that is how "nothing
        // chosen" reaches the field.
        field.Choose(field.Currencies.ToList().FindIndex(currency => currency.Name == chosen));
        var local = GameService.LedgerCurrency(itemId)!;
        // The shown value starts equal to the stored balance, so both must end at the same number
        // whether or not a grant happens.
        local.SetValue(before);

        _backend.Run(field.Grant);

        Assert.Equal((before + granted, before + granted), (_player.Balance(itemId), (int)local.Value));
        Assert.Equal(chosen is null ? -1 : itemId, field.currencyId);
    }

    /// <summary>The campaign stamina and the world boss tickets, kept outside the ledger, start at 10 and 2.</summary>
    [Theory]
    [InlineData("Stamina", true, "5", 15, 2)]
    [InlineData("Stamina", true, "-11", 10, 2)]
    [InlineData("World boss ticket", true, "3", 10, 5)]
    [InlineData("World boss ticket", true, "-2", 10, 0)]
    [InlineData("World boss ticket", true, "-3", 10, 2)]
    [InlineData("Stamina", false, "5", 10, 2)]
    public void The_currency_field_changes_the_stamina_and_the_world_boss_tickets_once_never_below_zero_and_only_on_a_development_backend(
        string chosen, bool developerCalls, string amount, int stamina, int tickets)
    {
        _player.Service.Options.DeveloperCalls = developerCalls;
        // These amounts live in the player's documents, so they are set there and not with
        // SetBalances. The game's shown values are then brought to the same 10 and 2.
        _player.Service.Documents.UpdatePlayer<CampaignState>(_player.UserId, state => (state.Stamina, state.StaminaCountedAt) = (10, 1));
        _player.Service.Documents.UpdatePlayer<WorldBossState>(_player.UserId, state => state.Tickets = 2);
        Stamina.SetValue(10);
        WorldBossTicket.SetValue(2);
        var field = new SceneObject("currency field").AddComponent<CheatCurrency>();
        field.inputField = new SceneObject("amount").AddComponent<InputField>();
        field.inputField.text = amount;
        field.Choose(field.Currencies.ToList().FindIndex(currency => currency.Name == chosen));

        _backend.Run(field.Grant);

        // Read back from the documents to see what was really kept. A change that would go below
        // zero is refused whole, not cut to fit: 2 - 3 leaves 2 tickets, while 2 - 2 reaches 0.
        var kept = (_player.Service.Documents.Player<CampaignState>(_player.UserId).Stamina, _player.Service.Documents.Player<WorldBossState>(_player.UserId).Tickets);
        Assert.Equal((stamina, tickets), kept);
        Assert.Equal(((double)stamina, (double)tickets), (Stamina.Value, WorldBossTicket.Value));
    }

    /// <summary>
    /// The button's value is a change to the 40 points: -30 leaves 10, but -100 would give -60 and
    /// is refused, leaving 40. With developer calls off, even a valid change does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 140)]
    [InlineData(true, -30, 10)]
    [InlineData(true, -100, 40)]
    [InlineData(false, 100, 40)]
    public void The_rank_button_changes_the_rank_points_once_through_a_development_backend_and_never_below_zero(
        bool developerCalls, int change, int rankAfter)
    {
        _player.Service.Options.DeveloperCalls = developerCalls;
        UserStatIds.SetRankingPoint(40);
        var rank = new SceneObject("rank").AddComponent<RankUpdateCheat>();
        rank.value = change;

        _backend.Run(rank.Grant);

        Assert.Equal((rankAfter, rankAfter), (_player.Balance(BackendLedger.RankingPoint), UserStatIds.RankScore.AsInt));
        // Guards against the grant landing on the wrong currency.
        Assert.Equal(500, _player.Balance(BackendLedger.Igc));
    }

    /// <summary>
    /// The typed number is the total to reach, not a change: from 40, "250" means a grant of 210
    /// and "0" one of -40. Negative or unreadable text leaves the points alone, and so does a
    /// profile that uses the realtime service.
    /// </summary>
    [Theory]
    [InlineData(false, "250", 250)]
    [InlineData(false, "0", 0)]
    [InlineData(false, "-5", 40)]
    [InlineData(false, "many", 40)]
    [InlineData(true, "250", 40)]
    public void The_rank_point_field_brings_the_rank_points_to_its_number_only_where_the_realtime_service_is_not_in_use(
        bool realtime, string text, int rankAfter)
    {
        _player.Service.Options.DeveloperCalls = true;
        // Replaces the constructor's profile. Cheats stay allowed, so the realtime setting is the
        // only difference between the first and the last row.
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true, useRealtimeService = realtime };
        UserStatIds.SetRankingPoint(40);
        var field = new SceneObject("rank field").AddComponent<CheatChangeRP>();
        field.inputField = new SceneObject("input").AddComponent<InputField>();
        field.inputField.text = text;

        _backend.Run(field.Apply);

        Assert.Equal((rankAfter, rankAfter), (_player.Balance(BackendLedger.RankingPoint), UserStatIds.RankScore.AsInt));
    }

    /// <summary>
    /// Both buttons are the same component with the value 7; only the statistic id differs. Rank
    /// points go from 40 to 47 on both sides, while the level stays at 3.
    /// </summary>
    [Fact]
    public void The_rank_score_statistic_button_grants_through_the_backend_and_the_level_statistic_button_changes_nothing()
    {
        _player.Service.Options.DeveloperCalls = true;
        UserStatIds.SetLevel(3);
        var rank = new SceneObject("rank stat").AddComponent<CheatUserStatButton>();
        (rank.id, rank.value) = (UserStatIds.kRankScore, 7);
        var level = new SceneObject("level stat").AddComponent<CheatUserStatButton>();
        (level.id, level.value) = (UserStatIds.kLevel, 7);

        _backend.Run(rank.Apply);
        _backend.Run(level.Apply);

        Assert.Equal((47, 47), (_player.Balance(BackendLedger.RankingPoint), UserStatIds.RankScore.AsInt));
        Assert.Equal(3, UserStatIds.Level.AsInt);
    }

    /// <summary>
    /// Developer calls are on, so each refusal is about the values: 40 - 41 would leave -1, heroes
    /// are not a grantable kind, and the last amount is one more than a billion.
    /// </summary>
    [Theory]
    [InlineData(BackendLedger.RankingPoint, "-41")]
    [InlineData(BackendLedger.Hero, "10")]
    [InlineData(BackendLedger.Igc, "1000000001")]
    public void A_development_backend_refuses_a_balance_below_zero_a_kind_it_does_not_grant_and_an_oversized_change(int itemId, string amount)
    {
        _player.Service.Options.DeveloperCalls = true;

        var refused = _player.Post(UserRoutes.DevelopmentGrant, null, (FormFields.ItemId, $"{itemId}"), (FormFields.Amount, amount));

        // Either status counts as a refusal here; what matters is that both balances stay as they
        // were.
        Assert.True(refused.Status is HttpStatusCode.BadRequest or HttpStatusCode.Conflict, $"{refused.Status}");
        Assert.Equal((500, 40), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.RankingPoint)));
    }
}
