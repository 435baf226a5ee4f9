/*
 * Plays campaign maps, event quests, the event shop and the lucky wheel against a real in-process
 * backend and checks answers together with the balances they leave. Tests act through GameService,
 * or through Player.Post where the HTTP status or a request id matters, while Service and
 * Player.SetBalances prepare server state directly. Stamina regrowth and event runs both follow
 * the clock in ClockedPlayer, so tests move time by advancing it. Expected amounts are compared
 * with balances read just before the step under test, since earlier steps may already have paid
 * something.
 */
using System.Net;
using Backend.Contract;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The backend's campaign and event rules over loopback, on a clock that starts on Tuesday 12 May 2026 at noon UTC,
/// the second day of a run of the shipped event (a new run starts every Monday from 5 January 2026 and lasts the week).
/// </summary>
[ServicesHost]
public sealed class CampaignEventBackendTests : IDisposable
{
    private const int Gold = BackendLedger.Igc;
    private const int Tokens = BackendLedger.TokenEvent;
    private const int Tickets = 26;

    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test starts at this instant with
    /// its own player and backend.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 12, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    /// <summary>
    /// Sets the count time together with the amount, because current stamina is worked out from
    /// both; with an old time, regrowth would be added to the value a test has just set.
    /// </summary>
    private void SetStamina(int stamina) =>
        Service.Documents.UpdatePlayer<CampaignState>(Player.UserId, state =>
            (state.Stamina, state.StaminaCountedAt) = (stamina, _clocked.Clock.GetUtcNow().ToUnixTimeSeconds()));

    [Fact]
    public void A_play_takes_its_stamina_once_and_its_first_win_rewards_once_and_the_end_unlocks_the_next_map()
    {
        SetStamina(20);
        var gold = Player.Balance(Gold);

        // The claim comes before the end here, so the reward is already paid when the end arrives
        // and the end's own reward list is empty.
        var start = Backend.Run(() => GameService.CampaignMapStart(1, 1));
        var claim = Backend.Run(() => GameService.CampaignClaimReward(1, 1));
        var again = Backend.Run(() => GameService.CampaignClaimReward(1, 1));
        var end = Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        var secondEnd = Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        var maps = Backend.Run(() => GameService.GetLocationMaps(1));

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR],
            new[] { start.code, claim.code, again.code, end.code, secondEnd.code });
        Assert.Empty(end.data!.reward);
        // One start costs 5 of the 20 stamina, leaving 15. The first win pays 200 gold once,
        // although it was claimed twice and ended twice.
        Assert.Equal((15, gold + 200), (Backend.Run(GameService.GetStamina).data!.stamina, Player.Balance(Gold)));
        // Each tuple is map number, open, won. Winning map 1 opens maps 2 and 3, while map 4 stays
        // closed.
        Assert.Equal([(1, true, true), (2, true, false), (3, true, false), (4, false, false)], maps.Select(static map => (map.MapID, map.active, map.win)));
    }

    [Fact]
    public void A_replay_ended_first_grants_the_replay_rewards_with_the_end()
    {
        SetStamina(20);
        Backend.Run(() => GameService.CampaignMapStart(1, 1));
        Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        // Read after the first play has ended, so the first win's reward is not mistaken for the
        // replay's.
        var gold = Player.Balance(Gold);

        Backend.Run(() => GameService.CampaignMapStart(1, 1));
        var end = Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        var claim = Backend.Run(() => GameService.CampaignClaimReward(1, 1));
        var again = Backend.Run(() => GameService.CampaignClaimReward(1, 1));

        // The end pays the 60 itself. The first claim after it still succeeds but adds nothing to
        // the balance, and only the second claim is refused.
        Assert.Equal(("60", ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR), (Assert.Single(end.data!.reward).data, claim.code, again.code));
        Assert.Equal(gold + 60, Player.Balance(Gold));
    }

    [Fact]
    public void A_claim_after_a_new_start_belongs_to_the_new_play_and_a_claim_of_another_map_is_refused()
    {
        SetStamina(20);
        // The first play is started, ended and claimed, so nothing of it is left open and the
        // later claim can only belong to the second play.
        Backend.Run(() => GameService.CampaignMapStart(1, 1));
        Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        Backend.Run(() => GameService.CampaignClaimReward(1, 1));
        var gold = Player.Balance(Gold);

        Backend.Run(() => GameService.CampaignMapStart(1, 1));
        // Map 1 is the one being played, so a claim for map 2 is refused, and that refusal must
        // leave the reward of map 1 claimable.
        var other = Backend.Run(() => GameService.CampaignClaimReward(1, 2));
        var claim = Backend.Run(() => GameService.CampaignClaimReward(1, 1));
        var end = Backend.Run(() => GameService.CampaignMapEnd(1, 1));

        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS, ResponseCode.SUCCESS), (other.code, claim.code, end.code));
        Assert.Empty(end.data!.reward);
        Assert.Equal(gold + 60, Player.Balance(Gold));
    }

    /// <summary>
    /// Each row breaks one condition only: 4 stamina is one short of the 5 that map 1 costs, and 30
    /// is plenty but map 2 is locked until map 1 is won.
    /// </summary>
    [Theory]
    [InlineData("short of stamina", 4, 1)]
    [InlineData("a locked map", 30, 2)]
    public void A_start_is_refused_with_nothing_taken(string why, int stamina, int map)
    {
        SetStamina(stamina);

        var start = Backend.Run(() => GameService.CampaignMapStart(1, map));

        Assert.True(start.code == ResponseCode.REQUEST_ERROR, why);
        Assert.Equal(stamina, Backend.Run(GameService.GetStamina).data!.stamina);
    }

    [Fact]
    public void An_end_without_a_start_and_an_unknown_map_are_refused()
    {
        var end = Backend.Run(() => GameService.CampaignMapEnd(1, 1));
        // Posted directly to see the HTTP status: a map the catalogue lacks is answered with 400.
        var (status, _) = Player.Post("campaign/map-start", null, ("campaignId", "1"), ("mapId", "9"));

        Assert.Equal(ResponseCode.REQUEST_ERROR, end.code);
        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public void Stamina_grows_back_one_point_per_five_minutes_up_to_its_cap()
    {
        SetStamina(10);
        // 601 seconds hold two whole intervals of 300 and one second more, so 10 grows to 12 and
        // 299 seconds remain until the next point.
        _clocked.Clock.Advance(TimeSpan.FromSeconds(601));
        var grown = Backend.Run(GameService.GetStamina);
        // A day holds 288 intervals, far more than the 48 points still missing, so the cap of 60
        // applies and the countdown is 0.
        _clocked.Clock.Advance(TimeSpan.FromDays(1));
        var full = Backend.Run(GameService.GetStamina);

        Assert.Equal((12, 299), (grown.data!.stamina, grown.countTime));
        Assert.Equal((60, 0), (full.data!.stamina, full.countTime));
    }

    [Fact]
    public void The_services_publish_the_regrowth_cap_as_the_limits_the_game_shows_and_a_configured_regrowth_limit_stops_the_growth()
    {
        var config = Backend.Services.Cloud.RemoteConfig;
        Assert.Equal(("60", "60"), (config.Get(CampaignCatalogue.StaminaLimitKey), config.Get(CampaignCatalogue.RegenLimitKey)));
        // Changed while the services are already running, so the limit has to be read when stamina
        // is counted; a value kept from start-up would let it grow to 60.
        config.Set(CampaignCatalogue.RegenLimitKey, "20");
        SetStamina(10);
        _clocked.Clock.Advance(TimeSpan.FromDays(1));

        var full = Backend.Run(GameService.GetStamina);

        Assert.Equal((20, 0), (full.data!.stamina, full.countTime));
    }

    [Fact]
    public void A_spin_takes_its_price_grants_the_drawn_slot_and_a_repeat_of_its_request_charges_once()
    {
        Player.SetBalances((Tokens, 60), (Tickets, 0));
        var wheel = Backend.Run(GameService.LuckSpinConfig);
        // Taken after the balances are set and before the spin, as the base for the ticket count;
        // an item the player lacks counts as 0.
        var before = Player.Account.Inventory.ToDictionary(static item => item.ItemId, static item => item.Quantity);

        var (first, body) = Player.Post("event/lucky-spin/spin", "spin-1", ("spin", "1"), ("currency", "25"));
        // The same request id marks this as a repeat of the first call, so it must return the same
        // body without drawing or charging again.
        var (repeat, repeatBody) = Player.Post("event/lucky-spin/spin", "spin-1", ("spin", "1"), ("currency", "25"));
        // The answer's data is the index of the drawn slot, which picks the item and its amount
        // from the wheel's two parallel lists.
        var slot = System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("data").GetInt32();
        var (kind, amount) = (wheel.data!.itemId[slot], wheel.data.itemData[slot]);
        var (tokens, tickets) = (Player.Balance(Tokens), Player.Balance(Tickets));
        // The draw may have granted tickets, so they are cleared again after the balance is read;
        // otherwise the ticket spin could be paid for.
        Player.SetBalances((Tickets, 0));
        var ticketSpin = Backend.Run(() => GameService.DoSpin(Tickets));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK, body), (first, repeat, repeatBody));
        // The slot is not known in advance, so its win is added only if it pays tokens. For other
        // slots 35 remain; a second charge would leave 10.
        Assert.Equal(60 - 25 + (kind == Tokens ? amount : 0), tokens);
        Assert.Equal(before.GetValueOrDefault(Tickets) + (kind == Tickets ? amount : 0), tickets);
        Assert.Equal((ResponseCode.REQUEST_ERROR, 0), (ticketSpin.code, Player.Balance(Tickets)));
    }

    [Fact]
    public void Quests_count_what_the_server_sees_and_are_claimed_once_adding_points_that_unlock_the_free_track()
    {
        // Progress is counted directly on the server, without playing matches; three matches reach
        // the goal of quest 1.
        for (var i = 0; i < 3; i++)
        {
            Service.Quests.Count(Player.UserId, QuestGoals.MatchPlayed);
        }

        var listed = Backend.Run(GameService.GetListEventQuest);
        var claimed = Backend.Run(() => GameService.ClaimEventQuest(1, 1));
        var twice = Backend.Run(() => GameService.ClaimEventQuest(1, 1));
        var notReached = Backend.Run(() => GameService.ClaimEventQuest(2, 1));
        // The first argument is the point threshold as text, the second picks the free track (0)
        // or the premium one (1). The quest claimed above brought the 100 points needed, so this
        // claim has to follow it.
        var free = Backend.Run(() => GameService.ClaimRewardEventByPoint("100", 0));
        var premium = Backend.Run(() => GameService.ClaimRewardEventByPoint("100", 1));
        var track = Backend.Run(GameService.GetEventQuestReward);

        var quest = listed.dataQuest!.Single(static entry => entry.mainID == 1);
        // The list was read before any claim, so isClaim means here that the reward is ready to
        // take, and final is still false.
        Assert.Equal((3, true, false), (quest.progress, quest.isClaim, quest.final));
        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR],
            new[] { claimed.code, twice.code, notReached.code, free.code, premium.code });
        Assert.Equal((100, true), (track.point, track.rewardFree.Single(static row => row.codeNumber == 100).isClaim));
    }

    [Fact]
    public void A_hero_quest_counts_decided_matches_with_the_hero_and_checks_its_required_count()
    {
        Service.Matches.KeepPlayedDeck(Player.UserId, [HeroAccount.NewCard("c1", 1), HeroAccount.NewCard("c2", 12)]);
        // Hero 1 is in both matches and hero 12 only in this one, so with two matches required the
        // first quest can be claimed and the second cannot.
        Service.Events.CountHeroMatch(Player.UserId, [1, 12]);
        Service.Events.CountHeroMatch(Player.UserId, [1]);

        // The caller names the required count, and 5 differs from the quest's own count of 2, so
        // the claim is refused even though the goal is reached.
        var wrongCount = Backend.Run(() => GameService.ClaimEventHeroQuest(1, 1, 5));
        var claimed = Backend.Run(() => GameService.ClaimEventHeroQuest(1, 1, 2));
        var notReached = Backend.Run(() => GameService.ClaimEventHeroQuest(12, 1, 2));

        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR), (wrongCount.code, claimed.code, notReached.code));
        Assert.Equal(120, Backend.Run(GameService.GetEventQuestReward).point);
    }

    [Fact]
    public void The_shop_counts_buys_per_day_refuses_store_paid_entries_and_a_spin_without_tokens_spends_nothing()
    {
        Player.SetBalances((Tokens, 200));

        // ToList runs the four buys at once. A lazy query would run them only when asserted, after
        // the balance has been lowered to 10.
        var buys = Enumerable.Range(0, 4).Select(_ => Backend.Run(() => GameService.BuyItemShopEvent("event-scroll")).code).ToList();
        var storePaid = Backend.Run(() => GameService.BuyItemShopEvent("event-ticket-pack"));
        // 10 tokens are below the spin price of 25, so the spin must be refused and the balance
        // must stay at 10.
        Player.SetBalances((Tokens, 10));
        var spin = Backend.Run(() => GameService.DoSpin(Tokens));
        var shop = Backend.Run(GameService.GetListShopEvent);

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], buys);
        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, 10), (storePaid.code, spin.code, Player.Balance(Tokens)));
        // The counts are what is left, not what was bought: after three buys nothing remains for
        // the day and 7 remain for the run, and the entry is no longer active.
        Assert.Equal((0, 7, false), shop.data!.Where(static entry => entry._id == "event-scroll").Select(static entry => (entry.countBuyDay, entry.countBuyEvent, entry.isActive)).Single());
        // Filled in by reading the shop list above, not by a call of its own.
        Assert.Equal("event-ticket-pack", GameService.SpinTicketIAP!._id);
    }

    [Fact]
    public void Each_spin_is_a_spin_point_and_a_point_reward_they_reach_is_granted_once_in_the_run()
    {
        Player.SetBalances((Tokens, 60), (Gold, 0));
        var fresh = Backend.Run(GameService.LuckSpinConfig).data!;
        var freshPoints = (string.Join(',', fresh.pointRewards.Select(static reward => reward.point)), fresh.point);

        var spin = Backend.Run(() => GameService.DoSpin(Tokens));
        // Read again after the spin, because the drawn slot may itself have paid gold.
        var gold = Player.Balance(Gold);
        var claim = Backend.Run(() => GameService.ClaimLuckySpinPointReward(1));
        var after = (Player.Snapshot(), Player.Balance(Gold));
        // Sent without a request id, so it counts as a new claim of a reward already taken and
        // gets 409, unlike a repeat of the same request.
        var again = Player.Post("event/lucky-spin/point-reward", null, ("point", "1"));
        var read = Backend.Run(GameService.LuckSpinConfig).data!;

        Assert.Equal(("1,5,10,20", 0), freshPoints);
        Assert.Equal((ResponseCode.SUCCESS, 1), (spin.code, spin.point));
        Assert.Equal((ResponseCode.SUCCESS, 1), (claim.code, claim.point));
        Assert.Equal([(Gold, 100)], claim.rewards.Select(static grant => (grant.itemId, grant.quantity)));
        Assert.Equal([(Gold, gold + 100)], claim.balances.Select(static balance => (balance.itemId, balance.value)));
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        Assert.Equal(after, (Player.Snapshot(), Player.Balance(Gold)));
        Assert.Equal((1, "1"), (read.point, string.Join(',', read.claimedPoints)));
    }

    /// <summary>
    /// One spin gives one point. The reward at 5 exists but is not reached, which is a conflict;
    /// there is none at 3, between 1 and 5, and "x" is not a number, so both are bad requests.
    /// </summary>
    [Theory]
    [InlineData("a reward the spins have not reached", "5", HttpStatusCode.Conflict)]
    [InlineData("no reward at that point", "3", HttpStatusCode.BadRequest)]
    [InlineData("no point at all", "x", HttpStatusCode.BadRequest)]
    public void A_point_reward_out_of_reach_or_unknown_is_refused_and_changes_nothing(string why, string point, HttpStatusCode status)
    {
        Player.SetBalances((Tokens, 60));
        Backend.Run(() => GameService.DoSpin(Tokens));
        var before = Player.Snapshot();

        var refused = Player.Post("event/lucky-spin/point-reward", null, ("point", point));

        Assert.True(refused.Status == status, why);
        Assert.Equal(before, Player.Snapshot());
    }

    [Fact]
    public void A_repeated_point_reward_request_is_answered_again_granting_once_and_a_new_run_starts_the_spin_points_over()
    {
        Player.SetBalances((Tokens, 60), (Gold, 0));
        Backend.Run(() => GameService.DoSpin(Tokens));
        var gold = Player.Balance(Gold);

        var first = Player.Post("event/lucky-spin/point-reward", "wheel-point-1", ("point", "1"));
        var repeat = Player.Post("event/lucky-spin/point-reward", "wheel-point-1", ("point", "1"));
        var granted = Player.Balance(Gold);
        // Seven days is the length of one run, so the clock lands on the second day of the next
        // one, where no spin has been made yet.
        _clocked.Clock.Advance(TimeSpan.FromDays(7));
        var nextRun = Backend.Run(GameService.LuckSpinConfig).data!;
        var early = Player.Post("event/lucky-spin/point-reward", null, ("point", "1"));

        // Comparing whole results checks status and body together: the repeat must be answered
        // exactly as the first request was.
        Assert.Equal((HttpStatusCode.OK, first), (first.Status, repeat));
        Assert.Equal(gold + 100, granted);
        Assert.Equal((0, 0), (nextRun.point, nextRun.claimedPoints.Count));
        Assert.Equal(HttpStatusCode.Conflict, early.Status);
    }

    [Fact]
    public void A_test_spin_needs_the_developer_switch_and_the_callers_own_user_id()
    {
        Player.SetBalances((Tokens, 100));
        // Uses the player's own id, so only the missing switch can refuse it. With the switch on,
        // the next call differs only in the id.
        var off = Backend.Run(() => GameService.TestSpin(Player.UserId, Tokens));
        Service.Options.DeveloperCalls = true;

        var other = Backend.Run(() => GameService.TestSpin("someone-else", Tokens));
        var own = Backend.Run(() => GameService.TestSpin(Player.UserId, Tokens));

        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS), (off.code, other.code, own.code));
    }

    [Fact]
    public void Before_the_first_run_the_event_counts_down_to_it_and_refuses_claims_and_spins()
    {
        // Needs a player and backend of its own, because the shared clock already starts in a
        // later run.
        using var early = new ClockedPlayer(new DateTimeOffset(2026, 1, 3, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
        early.Player.SetBalances((Tokens, 100));

        var online = early.Backend.Run(GameService.GetEventOnlineTime);
        var spin = early.Backend.Run(() => GameService.DoSpin(Tokens));
        var claim = early.Backend.Run(() => GameService.ClaimEventQuest(1, 1));

        Assert.False(online.dataEvent!.activeEvent);
        // From noon on 3 January to midnight at the start of 5 January is a day and a half, or
        // 129,600,000 milliseconds.
        Assert.Equal(TimeSpan.FromDays(1.5).TotalMilliseconds, online.dataEvent.countDown);
        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, 100), (spin.code, claim.code, early.Player.Balance(Tokens)));
    }

    [Fact]
    public void A_new_run_starts_the_players_part_over()
    {
        // Gives the current run progress that the next run must not inherit.
        Service.Quests.Count(Player.UserId, QuestGoals.Summon, 5);
        Backend.Run(() => GameService.ClaimEventQuest(3, 1));
        _clocked.Clock.Advance(TimeSpan.FromDays(7));

        var quests = Backend.Run(GameService.GetListEventQuest);
        var track = Backend.Run(GameService.GetEventQuestReward);

        Assert.Equal((0, false), quests.dataQuest!.Where(static quest => quest.mainID == 3).Select(static quest => (quest.progress, quest.final)).Single());
        Assert.Equal(0, track.point);
    }

    [Fact]
    public void Campaign_wins_earn_event_tokens_up_to_the_campaign_cap()
    {
        // Twelve wins are enough to reach the campaign cap of 100 tokens.
        for (var i = 0; i < 12; i++)
        {
            Service.Events.EarnCampaignTokens(Player.UserId);
        }

        var counts = Backend.Run(GameService.GetTokenEventInGame);

        // The counter and the balance must both stand at 100; a counter that stopped while tokens
        // were still being paid would show here. The co-op count is separate and stays at 0.
        Assert.Equal((100, 0, 100), (counts.countTokenCampaign, counts.countTokenCoop, Player.Balance(Tokens)));
    }
}
