/*
 * Checks what the GameService shop calls send and what they keep in static members after good,
 * unreadable and failed answers. EchoedCall.Run returns the request as the backend received it,
 * while Faults.Arm replaces the answer of a route with a chosen status or body. An armed fault
 * serves one call, so it is armed again before each failure a test needs. The caches do not share
 * one policy: the double purchase list is emptied by a failure, the shop lists survive it.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Game.Tests.Framework;
using game_service;
using game_service.records;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The item shop and offer calls of the backend client over loopback.</summary>
[ServicesHost]
public sealed class ShopCallTests : IDisposable
{
    /// <summary>
    /// Lies years before the days under test, so it doubles as a marker for a refresh time that was
    /// left alone.
    /// </summary>
    private static readonly DateTimeOffset s_earlier = new(2020, 1, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly LocalBackend _backend = new();

    public ShopCallTests() => _backend.Login();

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_hero_offer_asks_the_path_ending_in_the_rarity_and_the_gold_claim_sends_no_form()
    {
        var (address, offer) = EchoedCall.Run(_backend, () => GameService.GetOfferData(3));
        var (_, claim) = EchoedCall.Run(_backend, GameService.ClaimIGCDailyReward);

        // The address keeps its closing slash, which the echoed path segments no longer show.
        Assert.EndsWith("/shop/hero-offer/3/", address, StringComparison.Ordinal);
        Assert.Equal(["shop", "hero-offer", "3"], offer.path);
        Assert.Equal(("POST", 0), (claim.method, claim.form.Count));
    }

    [Fact]
    public void A_failed_double_purchase_read_leaves_an_empty_list_and_no_record()
    {
        // The good read comes first, so the empty list at the end is the work of the failure and
        // not a list that was never filled.
        var read = _backend.Run(GameService.GetFirstX2Purchase);
        Faults.Arm("shop/first-x2", BackendFault.Status(500));

        var failed = _backend.Run(GameService.GetFirstX2Purchase);

        Assert.Equal(["igc_small", "igc_medium", "igc_large", "soulstone_small"], read!.package);
        Assert.Null(failed);
        Assert.Empty(Assert.IsType<List<string>>(GameService.X2IGCPackageData));
    }

    /// <summary>
    /// The day is read in the invariant culture, month first, even where the current culture puts the day first; a day
    /// without an offset is one of the local zone (here five hours ahead).
    /// </summary>
    [Theory]
    [InlineData("2026-05-04T00:00:00", "2026-05-04T08:00:00+05:00")]
    [InlineData("2026-05-04T00:00:00+02:00", "2026-05-04T08:00:00+02:00")]
    [InlineData("2026-05-04T00:00:00Z", "2026-05-04T08:00:00+00:00")]
    [InlineData("05/04/2026 00:00:00", "2026-05-04T08:00:00+05:00")]
    public void The_daily_shop_is_restocked_eight_hours_into_the_servers_current_day(string currentDay, string restock)
    {
        // Sets the zone that a day without an offset falls into, so the result does not depend on
        // the machine's own zone.
        _backend.Host.World.Clock.Wall = new ManualWallClock(s_earlier,
            TimeZoneInfo.CreateCustomTimeZone("five ahead", TimeSpan.FromHours(5), "five ahead", "five ahead"));
        // With two dollar signs only double braces are filled in; the single braces stay JSON
        // text.
        Faults.Arm("shop/daily", BackendFault.Body(200, $$"""{"code":0,"data":[{"_id":"a"}],"currentDay":"{{currentDay}}"}"""));
        var culture = CultureInfo.CurrentCulture;
        // British order would read 05/04/2026 as 5 April, while the row expects 4 May, so parsing
        // by the current culture fails the test.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            _backend.Run(GameService.GetListDaiLyShop);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var expected = DateTimeOffset.Parse(restock, CultureInfo.InvariantCulture);
        // DateTimeOffset equality compares only the instant: 08:00+05:00 equals 03:00Z. The offset
        // needs its own comparison.
        Assert.Equal((expected, expected.Offset), (GameService.ShopDailyRefreshTime, GameService.ShopDailyRefreshTime.Offset));
        Assert.Equal("a", Assert.Single(GameService.ShopDailyDatas!)._id);
    }

    [Theory]
    [InlineData("shop/daily", """{"code":0,"data":[],"currentDay":"next tuesday"}""", true)]
    [InlineData("shop/daily", """{"code":0,"data":[]}""", true)]
    [InlineData("shop/item", """{"code":0,"data":[],"currentDay":"2026-05-04T00:00:00"}""", false)]
    public void A_day_that_cannot_be_read_is_logged_and_the_item_shop_ignores_the_day(string route, string body, bool logged)
    {
        // The refresh time is static, so it is set to a known value that the calls below must
        // leave in place.
        GameService.ShopDailyRefreshTime = s_earlier;
        Faults.Arm(route, BackendFault.Body(200, body));
        // Has to start before the call, or the error would be logged unseen.
        using var capture = Log.Capture();

        Func<Task<ShopDailyResult>> read = route == "shop/daily" ? GameService.GetListDaiLyShop : GameService.GetListItemShop;
        var answer = _backend.Run(read);

        Assert.Equal(ResponseCode.SUCCESS, answer.code);
        Assert.Equal(s_earlier, GameService.ShopDailyRefreshTime);
        Assert.Equal(logged, capture.Contains(LogLevel.Error, "current day"));
    }

    /// <summary>
    /// A route added here needs its own arm in both switches below, or it falls through to the
    /// offer list.
    /// </summary>
    public static TheoryData<string> ShopLists => new() { "shop/daily", "shop/item", "shop/offer" };

    [Theory]
    [MemberData(nameof(ShopLists))]
    public void A_failed_shop_read_keeps_the_list_read_before(string route)
    {
        // Each delegate reads the static member when it is invoked, so cached() shows the state at
        // that moment.
        Func<object?> cached = route switch
        {
            "shop/daily" => () => GameService.ShopDailyDatas,
            "shop/item" => () => GameService.ShopItemSoulstoneDatas,
            _ => () => GameService.OfferShopDatas,
        };
        Func<Task> read = route switch
        {
            "shop/daily" => GameService.GetListDaiLyShop,
            "shop/item" => GameService.GetListItemShop,
            _ => GameService.GetOfferShop,
        };
        // A failure before any good read leaves the cache null and does not create an empty list.
        Faults.Arm(route, BackendFault.Status(500));
        _backend.Run(read);
        Assert.Null(cached());

        _backend.Run(read);
        var list = cached();
        Faults.Arm(route, BackendFault.Status(500));
        _backend.Run(read);

        Assert.NotNull(list);
        // The same instance shows that the second failure neither cleared nor rebuilt the list.
        Assert.Same(list, cached());
    }
}
