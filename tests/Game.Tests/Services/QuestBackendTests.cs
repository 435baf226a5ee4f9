/*
 * Tests the backend's quest, login, level, online-time and shop rules, partly through the game's
 * service client and partly through direct posts that expose the HTTP status. A clocked player
 * supplies the backend, the account and a manual clock, and tests advance that clock to cross day,
 * week and month borders. Snapshots taken before and after a request show whether it changed the
 * account. Requests in the theories are short texts that Parse splits into a route and its form
 * pairs. Several tests write progress directly into the backend's services, to reach a state
 * without playing for it.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using game.playerdata;
using Game.Tests.Framework;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The backend stand-in's quest and reward rules over loopback: progress counts what the server sees, periods follow
/// its clock (a zone ten hours ahead of UTC, starting on Wednesday 6 May 2026 at 20:00 local), claims count once.
/// </summary>
[ServicesHost]
public sealed class QuestBackendTests : IDisposable
{
    /// <summary>
    /// Item id of the scroll, used as a balance key here; the summon request further down passes
    /// the same number as its itemId.
    /// </summary>
    private const int CommonScroll = 16;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(10));

    private ManualWallClock Clock => _clocked.Clock;

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    /// <summary>
    /// Routes that must answer a repeated request id with the stored answer. Each entry is the
    /// route, a space, then key=value pairs, and a route without pairs stands alone.
    /// </summary>
    public static TheoryData<string> RepeatableRequests => new()
    {
        "quest/daily/claim-quest questId=101",
        "quest/rookie/claim rewardID=1",
        "quest/daily-login/claim day=1",
        "quest/daily-gift/claim questId=501",
        "shop/igc-daily-reward/claim",
        "shop/daily/buy idBuy=daily-scroll",
        "shop/offer/buy idBuy=offer-starter",
    };

    [Theory]
    [MemberData(nameof(RepeatableRequests))]
    public void A_request_repeated_with_its_id_gets_its_first_answer_and_counts_once(string request)
    {
        var (action, form) = Parse(request);
        var before = Player.Snapshot();

        // Both posts carry the id request-1, which is what marks the second as a repeat and not as
        // a new claim.
        var first = Player.Post(action, "request-1", form);
        var changed = Player.Snapshot();
        var again = Player.Post(action, "request-1", form);

        Assert.Equal(HttpStatusCode.OK, first.Status);
        // Guards the test itself: if the first request changed nothing, the closing comparison
        // would hold without proving anything.
        Assert.NotEqual(before, changed);
        // Status and body are compared together, so the repeat has to return the first answer and
        // not a refusal.
        Assert.Equal(first, again);
        Assert.Equal(changed, Player.Snapshot());
    }

    [Theory]
    [InlineData("quest/daily/claim-quest questId=101")]
    [InlineData("quest/rookie/claim rewardID=1")]
    [InlineData("quest/daily-login/claim day=1")]
    [InlineData("quest/daily-gift/claim questId=501")]
    [InlineData("shop/igc-daily-reward/claim")]
    public void A_claim_sent_again_is_refused_and_changes_nothing(string request)
    {
        var (action, form) = Parse(request);
        // The two posts use different request ids, so the second is judged as a new claim and
        // meets the claimed state, giving 409 where a repeated id would give the first answer.
        Assert.Equal(HttpStatusCode.OK, Player.Post(action, "first", form).Status);
        var claimed = Player.Snapshot();

        var (status, _) = Player.Post(action, "second", form);

        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.Equal(claimed, Player.Snapshot());
    }

    /// <summary>
    /// The player has signed in once (the login quests are reached and nothing else), is at account level 3 without
    /// the premium track, has 299 gold, no soul stones, and has taken today's free daily shop gift.
    /// </summary>
    [Theory]
    [InlineData("an unreached daily quest", "quest/daily/claim-quest questId=103", 409)]
    [InlineData("an unknown daily quest", "quest/daily/claim-quest questId=999", 400)]
    [InlineData("a weekly quest through the daily route", "quest/daily/claim-quest questId=201", 400)]
    [InlineData("a quest id that is not a number", "quest/daily/claim-quest questId=abc", 400)]
    [InlineData("a point reward below its threshold", "quest/daily/claim-point point=20", 409)]
    [InlineData("a point that no reward has", "quest/weekly/claim-point point=30", 400)]
    [InlineData("an unreached beginner quest", "quest/rookie/claim rewardID=2", 409)]
    [InlineData("a main step before the earlier one", "quest/main/claim mainID=3 subID=2", 409)]
    [InlineData("an unreached main step", "quest/main/claim mainID=1 subID=1", 409)]
    [InlineData("an unknown main step", "quest/main/claim mainID=1 subID=9", 400)]
    [InlineData("a group whose quests are not claimed", "quest/group/claim groupQuestId=1", 409)]
    [InlineData("an unknown group", "quest/group/claim groupQuestId=7", 400)]
    [InlineData("a level not reached", "level/rewards/claim level=5 premium=0", 409)]
    [InlineData("the premium track without premium", "level/rewards/claim level=2 premium=1", 409)]
    [InlineData("a track other than free or premium", "level/rewards/claim level=2 premium=2", 400)]
    [InlineData("a level without a reward", "level/rewards/claim level=99 premium=0", 400)]
    [InlineData("an online reward before its time", "quest/online/claim onlineID=1", 409)]
    [InlineData("a login day ahead of the calendar", "quest/daily-login/claim day=2", 409)]
    [InlineData("a login day past the calendar", "quest/daily-login/claim day=8", 400)]
    [InlineData("a login day that is not a number", "quest/daily-login/claim day=one", 400)]
    [InlineData("a login-day gift not due yet", "quest/daily-gift/claim questId=502", 409)]
    [InlineData("an unknown login-day gift", "quest/daily-gift/claim questId=999", 400)]
    [InlineData("a login-day gift id that is not a number", "quest/daily-gift/claim questId=day-1", 400)]
    [InlineData("an unreached ranking quest", "quest/leaderboard/claim questId=401", 409)]
    [InlineData("a daily quest through the ranking route", "quest/leaderboard/claim questId=101", 400)]
    [InlineData("a ranking quest id that is not a number", "quest/leaderboard/claim questId=ranked", 400)]
    [InlineData("a buy past its daily count", "shop/daily/buy idBuy=daily-gift", 409)]
    [InlineData("a buy past the balance", "shop/daily/buy idBuy=daily-scroll", 400)]
    [InlineData("a store-paid daily entry", "shop/daily/buy idBuy=daily-epic-pack", 400)]
    [InlineData("an unknown daily entry", "shop/daily/buy idBuy=daily-nothing", 400)]
    [InlineData("an item shop buy short of soul stones", "shop/item/buy idBuy=item-epic", 400)]
    [InlineData("a store-paid currency pack", "shop/currency/buy idBuy=igc-small", 400)]
    [InlineData("a currency exchange short of soul stones", "shop/currency/buy idBuy=igc-for-soulstones", 400)]
    [InlineData("a store-paid offer", "shop/offer/buy idBuy=offer-legend", 400)]
    [InlineData("an offer buy without an id", "shop/offer/buy", 400)]
    public void A_refused_claim_or_buy_answers_4xx_and_changes_nothing(string refusal, string request, int expected)
    {
        // Level 3 puts the level 2 reward within reach, so its premium case fails on the track
        // alone, while level 5 stays out of reach.
        Service.Accounts.Update(Player.UserId, account => account.Level = 3);
        // Uses up the free gift so that the case buying it again meets its daily count.
        Assert.Equal(HttpStatusCode.OK, Player.Post("shop/daily/buy", null, ("idBuy", "daily-gift")).Status);
        // Set last, so nothing paid during the setup can move it; 299 is too little for the daily
        // scroll.
        Player.SetBalances((BackendLedger.Igc, 299));
        var (action, form) = Parse(request);
        var before = Player.Snapshot();

        // The expected codes follow a pattern: 409 for something that exists but is not due, not
        // reached or already used up, such as quest 103, and 400 for unknown or malformed ids, the
        // wrong route, store-paid entries and a short balance, such as quest 999.
        var (status, body) = Player.Post(action, null, form);

        // The case's description serves only this message, which also prints the answer's body
        // when a status is wrong.
        Assert.True((int)status == expected, $"{refusal}: {status} {body}");
        Assert.Equal(before, Player.Snapshot());
    }

    /// <summary>
    /// Hero offers are asked for with two numbers that have no offer and with a word; the currency
    /// list is asked for once without its currency pair and once with a currency it does not know.
    /// </summary>
    [Theory]
    [InlineData("shop/hero-offer/4/")]
    [InlineData("shop/hero-offer/-1/")]
    [InlineData("shop/hero-offer/rare/")]
    [InlineData("shop/bundle-event/winter/")]
    [InlineData("shop/currency/itemId=0")]
    [InlineData("shop/currency/itemId=0&currency=gold")]
    public void A_read_of_an_unknown_id_or_bad_pairs_answers_400(string address) =>
        Assert.Equal(HttpStatusCode.BadRequest, Player.Get(address).Status);

    [Fact]
    public void Logins_summons_and_upgrades_count_towards_quests_and_a_refused_upgrade_does_not()
    {
        var card = Player.CardId(0);

        // The second login: the first was counted while the player was set up, so the expected
        // count is 2.
        Backend.Login();
        Player.Post("summon/do", null, ("scrolls", "10"), ("itemId", "16"));
        // Two upgrades are posted and one is refused. The upgrade count below is 1, so only the
        // accepted one is progress; the summon counts its 10 scrolls and not the single request.
        Player.Post("hero/level-up", null, ("idHero", card), ("grade", "2"));
        Player.Post("hero/level-up", null, ("idHero", card), ("grade", "4"));

        var quests = Player.Quests;
        // One event feeds four counters, the lifetime total and those of the day, week and month,
        // and all must agree as long as no period has ended.
        foreach (var counts in new[] { quests.Totals, quests.Day.Counts, quests.Week.Counts, quests.Month.Counts })
        {
            Assert.Equal((2, 10, 1), (counts[QuestGoals.Login], counts[QuestGoals.Summon], counts[QuestGoals.Upgrade]));
        }
        Assert.All(new[] { 101, 104, 105 }, id => Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimPointDailyQuestByID(id)).code));
        // Quest 101 is worth 20 of these points, as the period test shows, which leaves 30 for the
        // other two.
        Assert.Equal(50, Backend.Run(GameService.GetListDailyQuest).point);
    }

    /// <summary>From Wednesday 20:00 local: 23:00 the same day, 01:00 on Thursday, 01:00 on Monday, and Monday 1 June at 20:00.</summary>
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(5, true, false, false)]
    [InlineData(4 * 24 + 5, true, true, false)]
    [InlineData(26 * 24, true, true, true)]
    public void Quest_periods_start_over_at_local_midnight_on_monday_and_on_the_first(int hours, bool day, bool week, bool month)
    {
        // Gives the day something to lose: the login was counted at sign-in, and this claim adds
        // 20 points.
        Backend.Run(() => GameService.ClaimPointDailyQuestByID(101));

        Clock.Advance(TimeSpan.FromHours(hours));

        var quests = Player.Quests;
        // After 3 hours it is still Wednesday, so the day keeps one login and 20 points; after 5
        // hours it is Thursday and both are 0, while week and month keep their login.
        Assert.Equal((day ? 0 : 1, day ? 0 : 20), (quests.Day.Count(QuestGoals.Login), quests.Day.Points));
        Assert.Equal((week ? 0 : 1, month ? 0 : 1), (quests.Week.Count(QuestGoals.Login), quests.Month.Count(QuestGoals.Login)));
        // Asked again through the client, because the list the game shows must start over together
        // with the stored progress.
        Assert.Equal(day ? 0 : 20, Backend.Run(GameService.GetListDailyQuest).point);
        // The lifetime total belongs to no period and keeps its 1 even after 26 days.
        Assert.Equal(1, quests.Total(QuestGoals.Login));
    }

    [Fact]
    public void A_point_reward_pays_once_at_its_threshold_and_a_group_pays_its_amounts_once_its_quests_are_claimed()
    {
        // Reaches the two match quests without playing: together with the sign-in that makes 101,
        // 102 and 103 claimable.
        Service.Quests.Count(Player.UserId, QuestGoals.MatchPlayed, 3);
        Service.Quests.Count(Player.UserId, QuestGoals.MatchWon);
        var (gold, scrolls) = (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll));

        var claims = new[] { 101, 102, 103 }.Select(id => Backend.Run(() => GameService.ClaimPointDailyQuestByID(id)).code).ToList();
        // Order matters: 20 and 50 are within the 60 points earned, the second 20 is already
        // claimed, and 100 is not reached.
        var rewards = new[] { 20, 50, 20, 100 }.Select(point => Backend.Run(() => GameService.ClaimRewardDailyQuestByPoint(point)).code).ToList();
        // Must follow the quest claims, since a group pays only once its quests are claimed; the
        // repeat answers with its own code and zero gold.
        var group = Backend.Run(() => GameService.UpdateQuestClaim(1));
        var again = Backend.Run(() => GameService.UpdateQuestClaim(1));
        var list = Backend.Run(GameService.GetListDailyQuest);

        Assert.All(claims, code => Assert.Equal(ResponseCode.SUCCESS, code));
        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR], rewards);
        Assert.Equal((ResponseCode.SUCCESS, 200, 0, 50, 0), (group.code, group.igc, group.cgc, group.igcPoint, group.cgcPoint));
        Assert.Equal((ResponseCode.QUEST_CLAIMED, 0), (again.code, again.igc));
        // The two point rewards add 100 gold and one scroll between them, and the group adds 200
        // gold.
        Assert.Equal((gold + 100 + 200, scrolls + 1), (Player.Balance(BackendLedger.Igc), Player.Balance(CommonScroll)));
        Assert.Equal((60, 100), (list.point, list.maxPoint));
        Assert.Equal([true, true, false], list.dataReward.Select(reward => reward.isClaim));
        Assert.Equal((3, 15), (Player.Account.Level, Player.Account.Experience));
    }

    [Fact]
    public void The_login_calendar_gives_one_day_a_server_day_and_the_gold_conversion_for_an_owned_gift()
    {
        var gold = Player.Balance(BackendLedger.Igc);

        var first = Backend.Run(() => GameService.ClaimDailyLoginReward(1));
        // Still the same server day, so day 2 is refused although it is next in the calendar.
        var sameDay = Backend.Run(() => GameService.ClaimDailyLoginReward(2));
        var claimed = Backend.Run(GameService.GetListDailyLogin);
        // Saved now because the list fetched after the clock moves sets the flag back to false.
        var taken = UserSaveData.Ins.ReceiveDailyLoginReward;
        Clock.Advance(TimeSpan.FromDays(1));
        var next = Backend.Run(GameService.GetListDailyLogin);
        var second = Backend.Run(() => GameService.ClaimDailyLoginReward(2));
        Clock.Advance(TimeSpan.FromDays(1));
        // Puts hero 12 into the collection before day 3 is claimed, so that the gift is already
        // owned and is paid in gold. The card count is taken after this, and must not rise.
        Player.ChangeCollection(state => state.Cards.Add(HeroAccount.NewCard("owned", 12)));
        var cards = Player.Collection.Cards.Count;
        var third = Backend.Run(() => GameService.ClaimDailyLoginReward(3));

        Assert.Equal((ResponseCode.SUCCESS, DailyRewardFlag.NOT_OWNED), (first.code, first.flg));
        Assert.Equal(ResponseCode.REQUEST_ERROR, sameDay.code);
        Assert.Equal((7, 1, true), (claimed.dataConfig.Count, claimed.day, taken));
        Assert.Equal(["1"], claimed.activeDays);
        Assert.Equal((2, false), (next.day, UserSaveData.Ins.ReceiveDailyLoginReward));
        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS, DailyRewardFlag.OWNED), (second.code, third.code, third.flg));
        Assert.Equal(cards, Player.Collection.Cards.Count);
        // The claimed days bring 500 gold in all, including the conversion, and the scrolls go
        // from 12 to 14; the refused claim adds to neither.
        Assert.Equal(gold + 200 + 300, Player.Balance(BackendLedger.Igc));
        Assert.Equal(12 + 2, Player.Balance(CommonScroll));
    }

    [Fact]
    public void Level_rewards_follow_the_experience_the_server_granted_and_the_premium_track_needs_premium()
    {
        var before = Player.Snapshot();
        var early = Backend.Run(() => GameService.ClaimLevelReward(2, 0));
        // The client's own level report is answered with success, but the snapshot right after it
        // shows that the backend takes nothing from it.
        var report = Backend.Run(GameService.AddLevelUserLocal);
        Assert.Equal(before, Player.Snapshot());
        // Experience counts only when the server grants it; 20 is exactly enough for level 2,
        // leaving 0 towards the next, as the list below confirms.
        Service.Rewards.Grant(Player.UserId, [new CatalogueReward(RewardGranter.Experience, 20)]);
        var (gold, cgc) = (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc));

        var free = Backend.Run(() => GameService.ClaimLevelReward(2, 0));
        var premiumRefused = Backend.Run(() => GameService.ClaimLevelReward(2, 1));
        // Switches the premium track on directly, so the claim that was just refused can succeed
        // with nothing else changed.
        Service.Documents.UpdatePlayer<LevelRewardState>(Player.UserId, state => state.Premium = true);
        var premium = Backend.Run(() => GameService.ClaimLevelReward(2, 1));
        var levels = Backend.Run(GameService.GetListRewardLevel);

        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS), (early.code, report.code));
        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS), (free.code, premiumRefused.code, premium.code));
        Assert.Equal((gold + 300, cgc + 20), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
        Assert.Equal((2, 0, true), (levels.level, levels.experience, levels.premium));
        // The first entry of both lists is the level just claimed; the next free entry stays open.
        Assert.Equal((true, true, false), (levels.data[0].isClaim, levels.dataPremium[0].isClaim, levels.data[1].isClaim));
        // Reading the list also brings the client's own level stat up to the server's value.
        Assert.Equal(2, UserStatIds.Level.AsInt);
    }

    /// <summary>
    /// Moves the clock before each ping, so n pings spaced t apart end n times t later, with the
    /// last ping at the present moment.
    /// </summary>
    private void Pings(int count, TimeSpan apart)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(apart);
            Backend.Run(GameService.Ping);
        }
    }

    [Fact]
    public void Online_rewards_need_the_days_online_time_counted_from_the_sign_in_the_pings_and_the_claim_itself()
    {
        // Nine pings of 30 seconds give 270 of the 300 seconds that the first reward needs.
        Pings(9, TimeSpan.FromSeconds(30));
        var early = Backend.Run(() => GameService.ClaimOnlineReward(1));
        // A gap of two minutes adds nothing, so the total is still 270 and the claim is refused
        // again.
        Pings(1, TimeSpan.FromMinutes(2));
        var afterGap = Backend.Run(() => GameService.ClaimOnlineReward(1));
        // No ping follows this advance: the claim itself counts the last 30 seconds, which brings
        // the total to 300.
        Clock.Advance(TimeSpan.FromSeconds(30));
        var onTime = Backend.Run(() => GameService.ClaimOnlineReward(1));
        var listed = Backend.Run(GameService.GetListOnlineReward);

        Assert.Equal((ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS), (early.code, afterGap.code, onTime.code));
        // A claimed reward leaves the list, so it now starts with the second.
        Assert.Equal(["2", "3", "4"], listed.data.Select(reward => reward.code));
        Assert.Equal(300, Service.OnlineTimes.Of(Player.UserId).Seconds);
    }

    [Fact]
    public void Online_time_keeps_the_fractions_of_a_second_between_pings()
    {
        Pings(10, TimeSpan.FromSeconds(29.9));

        // Ten times 29.9 is 299 seconds; dropping the fraction at each ping would give 290. The 6
        // is the number of decimals compared, which allows for floating-point rounding.
        Assert.Equal(299, Service.OnlineTimes.Of(Player.UserId).Seconds, 6);
    }

    [Fact]
    public void Another_account_keeps_its_own_progress_claims_and_counts()
    {
        Service.Accounts.FindOrCreate("other-player");
        // Gives the other account some progress of its own, so that a reset or overwrite would
        // show in its snapshot and not just an addition.
        Service.Quests.Count("other-player", QuestGoals.Login);
        var other = Snapshot("other-player");

        Backend.Run(() => GameService.ClaimPointDailyQuestByID(101));
        Backend.Run(() => GameService.ClaimDailyLoginReward(1));
        Backend.Run(() => GameService.BuyItemDailyShop("daily-gift"));
        Backend.Run(() => GameService.ClaimQuestRookie(1));

        Assert.Equal(other, Snapshot("other-player"));
        Assert.Equal(0, Service.Quests.Of("other-player").Day.Points);
    }

    /// <summary>
    /// Serialises the account and its quest, login, claim and shop states into one text for
    /// comparison. State kept in another kind of document would go unnoticed until it is added
    /// here.
    /// </summary>
    private string Snapshot(string userId) => string.Join('\n',
        System.Text.Json.JsonSerializer.Serialize(Service.Accounts.Find(userId)),
        System.Text.Json.JsonSerializer.Serialize(Service.Documents.Player<QuestProgressState>(userId)),
        System.Text.Json.JsonSerializer.Serialize(Service.Documents.Player<DailyLoginState>(userId)),
        System.Text.Json.JsonSerializer.Serialize(Service.Documents.Player<QuestClaimState>(userId)),
        System.Text.Json.JsonSerializer.Serialize(Service.Documents.Player<ShopState>(userId)));

    private static (string Action, (string Key, string Value)[] Form) Parse(string request)
    {
        var parts = request.Split(' ');
        // Splits each pair at its first equals sign only, so a value may contain one. A route
        // without pairs, such as shop/igc-daily-reward/claim, yields an empty form, while a part
        // with no equals sign would throw.
        return (parts[0], parts.Skip(1).Select(part => part.Split('=', 2)).Select(pair => (pair[0], pair[1])).ToArray());
    }
}
