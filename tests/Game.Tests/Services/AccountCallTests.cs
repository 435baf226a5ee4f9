/*
 * Runs the static GameService calls against a LocalBackend and compares what the client then holds
 * with what the backend stores. The usual path is to set options or edit the account through
 * backend.Services, log in, make the call through backend.Run, and read the static currencies,
 * stats and GameService state. That state belongs to the current host. Armed faults replace the
 * answer of a route, while backend.Calls and backend.Events show which requests went out and which
 * events were raised.
 */
using Backend.Contract;
using Engine;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Data;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Services;

[ServicesHost]
public class AccountCallTests
{
    [Fact]
    public void Login_takes_over_balances_stats_session_and_token_expiry()
    {
        using var backend = new LocalBackend(options =>
        {
            options.Backend.StartingIgc = 120;
            options.Backend.StartingCgc = 7;
            options.Backend.StartingZek = 3;
            options.Backend.StartingEnergy = 30;
        });
        var userId = backend.User.UserId;
        backend.Services.Backend.Accounts.FindOrCreate(userId);
        // Making the hero collection also credits the starter pack. It is done before the update
        // so that the values set there, HeroExp among them, are the ones login finds.
        backend.Services.Backend.Heroes.Of(userId);
        backend.Services.Backend.Accounts.Update(userId, account =>
        {
            account.Name = "Ann";
            account.RankingPoint = 900;
            account.CurrentMedal = 3;
            account.TotalCoopEarnedCgc = 12;
            account.TournamentId = "t-1";
            account.HeroExp = 2896;
        });
        // A higher local value than the account's 2896: login must replace it with the backend's
        // number, not keep the larger one.
        HeroExp.SetValue(3000);

        var result = backend.Login();

        // The gold is the configured 120 plus the starter pack's share; the other balances are the
        // plain option and account values.
        Assert.Equal((120.0 + StarterGold(backend), 7.0, 3.0, 30.0, 2896.0), (IGC.Value, CGC.Value, ZEK.Value, Energy.Value, HeroExp.Amount));
        Assert.Equal((userId, "Ann", 900, 3, 12), (UserStatIds.UserId, UserStatIds.UserName, UserStatIds.RankScore.AsInt,
            UserStatIds.CurrentMedal.AsInt, UserStatIds.TotalCoopEarnedCgc.AsInt));
        Assert.Same(result.user, GameService.UserData);
        Assert.Equal("t-1", GameService.CurrentTournamentId);
        var sessionNode = backend.Services.Cloud.Database.GetJson(backend.Services.Cloud.SessionPath(userId));
        // The node is read as JSON text, so the session id is expected inside quotation marks.
        Assert.Equal($"\"{GameService.SessionId}\"", sessionNode);
        // Login has also stored the token's expiry, so a new token passes without the expired
        // event, as the empty event list below confirms.
        Assert.True(backend.Run(() => GameService.ValidateToken(false)));
        Assert.Empty(backend.Events);
    }

    [Fact]
    public void A_second_host_starts_with_no_login_record_or_world_boss_state_while_the_first_keeps_its_own()
    {
        using var backend = new LocalBackend();
        var login = backend.Login();
        // Fills WorldBossUIInfo in the first host, so the null in the second one shows separate
        // state and not merely state that was never loaded.
        backend.Run(() => GameService.GetWorldBoss(true));

        using (new HeadlessHost())
        {
            Assert.Null(GameService.UserData);
            Assert.Null(GameService.WorldBossUIInfo);
        }

        // The second host was current until here; the first has to be entered again before its
        // static state can be read.
        backend.Host.Enter();
        Assert.Same(login.user, GameService.UserData);
        Assert.NotNull(GameService.WorldBossUIInfo);
    }

    [Fact]
    public void A_banned_login_keeps_only_the_token_and_the_reason_can_be_read()
    {
        using var backend = new LocalBackend();
        // The account is created before login, because the ban has to be stored on an existing
        // account.
        backend.Services.Backend.Accounts.FindOrCreate(backend.User.UserId);
        backend.Services.Backend.Accounts.Update(backend.User.UserId, account => account.BanReason = (int)global::game_service.BanReason.WithdrawCheat);
        var token = backend.IdToken();

        var result = backend.Run(() => GameService.Login(token));

        Assert.Equal(ResponseCode.BANNED, result.code);
        // The token is kept although login was refused, whereas the user record stays unset; the
        // reason is then fetched by a separate call, which returns it in err.
        Assert.Equal(token, GameService.AuthToken);
        Assert.Null(GameService.UserData);
        Assert.Equal((int)global::game_service.BanReason.WithdrawCheat, backend.Run(GameService.BanReason)!.err);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(9, true)]
    public void The_token_counts_as_expired_ten_seconds_before_the_server_says(int lifetimeSeconds, bool refreshes)
    {
        // Validation runs right after login: a lifetime of 9 seconds already lies within the
        // ten-second margin and raises OnTokenExpired, while 30 seconds leaves about 20 to spare.
        using var backend = new LocalBackend(options => options.Cloud.IdTokenLifetimeSeconds = lifetimeSeconds);
        backend.Login();

        backend.Run(() => GameService.ValidateToken(false));

        Assert.Equal(refreshes ? [nameof(GameService.OnTokenExpired)] : [], backend.Events);
    }

    /// <summary>
    /// Each case gives setValue, the backend's items, the FaithfulCrystal balance before the call
    /// and the balances expected after it. Currencies whose item is absent drop to 0, as 13 and 26
    /// do in the first case and 12 does in the second. Items 21 and 99 do not stop 12 and 13 from
    /// being zeroed. When item 13 is listed twice, with 9 and then 1, the last quantity stands.
    /// </summary>
    public static TheoryData<bool, (int Id, int Quantity)[], double, (int Id, double Expected)[]> InventoryCases => new()
    {
        { true, [(12, 5), (22, 3)], 4, [(12, 5), (22, 3), (13, 0), (26, 0)] },
        { false, [(13, 10)], 4, [(13, 10), (12, 0)] },
        { false, [(13, 2)], 4, [(13, 2)] },
        { true, [(21, 7), (99, 1)], 4, [(13, 0), (12, 0)] },
        { true, [(13, 9), (13, 1)], 4, [(13, 1)] },
    };

    [Theory]
    [MemberData(nameof(InventoryCases))]
    public void The_inventory_brings_item_currencies_to_the_backend_quantities(bool setValue, (int Id, int Quantity)[] items,
        double faithfulBefore, (int Id, double Expected)[] expected)
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Accounts.Update(backend.User.UserId,
            account => account.Inventory = items.Select(item => new InventoryItem(item.Id, $"item {item.Id}", item.Quantity)).ToList());
        // Starting from 8 makes a drop to 0 visible for item 12 when the backend does not list it.
        VainCystal.SetValue(8);
        FaithfulCrystal.SetValue(faithfulBefore);
        // Created after the balance is set, so only changes made by the inventory call are
        // recorded.
        using var changes = new CurrencyChanges(FaithfulCrystal.CurrencyName);

        var result = backend.Run(() => GameService.GetUserInventory(setValue));

        Assert.Equal(ResponseCode.SUCCESS, result.code);
        Assert.Equal(items.Length, GameService.UserInventoryDataList.Count);
        foreach (var (id, value) in expected)
        {
            Assert.Equal(value, Balance(id));
        }
        var faithfulItem = items.Where(item => item.Id == 13).Select(item => item.Quantity).ToList();
        // With setValue the balance is set without a reported change. Otherwise the difference is
        // reported once: from 4 to 10 gives 6, and from 4 to 2 gives -2.
        Assert.Equal(setValue || faithfulItem.Count == 0 ? new List<int>() : [(int)(faithfulItem[0] - faithfulBefore)], changes.Changes);
    }

    [Fact]
    public void A_failed_inventory_read_changes_no_balance_and_a_failed_validation_sends_nothing()
    {
        using var backend = new LocalBackend(refreshTokens: false);
        backend.Login();
        SoulStone.SetValue(5);
        // The fault answers with HTTP status 500, which the client turns into UNKNOWN_ERROR; the 5
        // soul stones must survive it.
        backend.Services.Backend.Faults.Arm("user/inventory", BackendFault.Status(500));

        Assert.Equal(ResponseCode.UNKNOWN_ERROR, backend.Run(() => GameService.GetUserInventory(true)).code);
        Assert.Equal(5, SoulStone.Value);

        // Here the HTTP status is 200 and the failure is only in the body's code, so the client
        // has to read the body to arrive at REQUEST_ERROR.
        backend.Services.Backend.Faults.Arm("user/refresh-token", BackendFault.Body(200, "{\"code\":500}"));
        var token = backend.IdToken();
        Assert.Equal(ResponseCode.REQUEST_ERROR, backend.Run(() => GameService.RefreshToken(token)).code);
        // After the failed refresh, calls stop at token validation and return TOKEN_EXPIRED
        // without sending their own request.
        Assert.Equal(ResponseCode.TOKEN_EXPIRED, backend.Run(() => GameService.GetUserInventory(true)).code);
        Assert.Equal(ResponseCode.TOKEN_EXPIRED, backend.Run(() => GameService.UpdateName("Bo")).code);
        // The one inventory request is the earlier one that met the fault; the later inventory and
        // name calls never reached the backend.
        Assert.Equal((1, 0), (backend.Calls("user/inventory"), backend.Calls("user/name")));
    }

    [Fact]
    public void The_game_configuration_gives_the_refresh_price_and_a_failure_leaves_none()
    {
        using var backend = new LocalBackend(options => options.Backend.ShopRefreshPrice = 50);
        backend.Login();
        // A count of 3 raises the effective price: ShopRefreshPrice becomes 400, eight times the
        // configured 50, while ConfigData keeps the plain 50.
        UserSaveData.Ins.refeshIAPCount = 3;

        backend.Run(GameService.GetGameConfig);
        Assert.Equal((50, 400), (GameService.ConfigData!.refeshShopPrice, GameService.ShopRefreshPrice));

        backend.Services.Backend.Faults.Arm("config/game", BackendFault.Status(500));
        backend.Run(GameService.GetGameConfig);
        // A failed read clears the configuration loaded before instead of leaving the old prices
        // in use.
        Assert.Null(GameService.ConfigData);
    }

    /// <summary>A new player's first login answers with the balances of the starter pack its hero collection is made with.</summary>
    [Fact]
    public void A_new_players_login_takes_over_the_starter_packs_balances()
    {
        using var backend = new LocalBackend();

        backend.Login();

        var account = backend.Services.Backend.Accounts.Find(backend.User.UserId)!;
        // Without this check the equality below would also hold for a starter pack with no gold, 0
        // on both sides.
        Assert.True(StarterGold(backend) > 0);
        Assert.Equal(StarterGold(backend), account.Igc);
        Assert.Equal((account.Igc, account.HeroExp), ((int)IGC.Value, (int)HeroExp.Amount));
    }

    [Fact]
    public void The_country_is_the_default_text_without_a_backend_address()
    {
        using var backend = new LocalBackend(options => options.Backend.DefaultCountryCode = "VN");
        backend.Login();

        Assert.Equal("VN", backend.Run(GameService.GetCountryCode));
        // The default text in place of a URL counts as having no address: the call answers with
        // that text and sends nothing, so the request count stays at 1.
        GameService.GameServiceURL = GameService.DefaultText;
        Assert.Equal(GameService.DefaultText, backend.Run(GameService.GetCountryCode));
        Assert.Equal(1, backend.Calls("user/country"));
    }

    [Fact]
    public void Name_report_and_social_reward_change_the_account_on_the_backend()
    {
        using var backend = new LocalBackend(options =>
        {
            options.Backend.SocialRewardIgc = 50;
            options.Backend.StartingCgc = 40;
        });
        backend.Login();
        var userId = backend.User.UserId;

        var renamed = backend.Run(() => GameService.UpdateName("Zoë"));
        var report = backend.Run(() => GameService.ReportUser(userId, "cheater", 2, "too fast"));
        // The reporter's id is not that of the logged-in player, so the report is refused and the
        // count for the reported player stays at 1.
        var foreignReport = backend.Run(() => GameService.ReportUser("someone else", "cheater", 2, string.Empty));
        var firstClaim = backend.Run(() => GameService.CheckSocialReward(2));
        // Claiming the same link again succeeds but pays nothing: both answers show the starter
        // gold plus a single 50.
        var secondClaim = backend.Run(() => GameService.CheckSocialReward(2));
        var info = backend.Run(GameService.GetUserInfo);

        // The first name is free: the answer is the untouched CGC balance.
        Assert.Equal((ResponseCode.SUCCESS, 40), (renamed.code, renamed.data));
        Assert.Equal(ResponseCode.SUCCESS, report.code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, foreignReport.code);
        Assert.Equal(1, backend.Services.Backend.Accounts.ReportCount("cheater"));
        Assert.Equal(StarterGold(backend) + 50, firstClaim.igc);
        // Link ids start at 1 while the array starts at 0, so claiming link 2 sets the middle
        // entry.
        Assert.Equal([false, true, false], firstClaim.social);
        Assert.Equal(StarterGold(backend) + 50, secondClaim.igc);
        Assert.Equal([false, true, false], secondClaim.social);
        Assert.Equal(("Zoë", StarterGold(backend) + 50), (info.data!.name, info.data.igc));
        Assert.Same(info.data, GameService.UserInfoData);
    }

    /// <summary>A link id outside 1 to the number of links is refused with a 400 and changes nothing.</summary>
    [Theory]
    [InlineData("0")]
    [InlineData("4")]
    [InlineData("-1")]
    [InlineData("one")]
    public void A_social_link_id_outside_the_links_is_refused_and_changes_nothing(string socialID)
    {
        using var backend = new LocalBackend();
        backend.Login();
        using var player = new HeroAccount(backend);
        // Taken after login, so the starter pack is already included and any difference later
        // would come from the refused request.
        var before = player.Snapshot();

        // Posts the form field directly, because the value is text here and "one" could not be
        // passed through CheckSocialReward, which is called with a number.
        var (status, _) = player.Post("user/social-reward", null, ("socialID", socialID));

        Assert.Equal(System.Net.HttpStatusCode.BadRequest, status);
        Assert.Equal(before, player.Snapshot());
    }

    /// <summary>
    /// Reads the client balance that belongs to a backend item id. It knows only the ids that
    /// InventoryCases expects a balance for; another id throws, so a new case needs its currency
    /// added here.
    /// </summary>
    private static double Balance(int itemId) => itemId switch
    {
        12 => VainCystal.Amount,
        13 => FaithfulCrystal.Value,
        22 => SoulStone.Value,
        26 => LuckySpinTicket.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(itemId)),
    };

    /// <summary>
    /// Adds up the gold items of the catalogue's starter pack, giving 0 if there are none. Taking
    /// the sum from the catalogue keeps the expected balances right when the pack's content
    /// changes.
    /// </summary>
    private static int StarterGold(LocalBackend backend) =>
        backend.Services.Backend.Heroes.Catalogue.Starter.Items.Where(static item => item.ItemId == BackendLedger.Igc).Sum(static item => item.Quantity);
}
