/*
 * Sends hero, summon, exchange and account requests to a local backend over HTTP and compares the
 * answers with the state the backend then holds. Each test gets its own instance of the class, and
 * so its own manual clock, logged-in backend and HeroAccount. A test usually arranges cards,
 * counts or balances through HeroAccount, posts a form or gets an address, then reads the JSON
 * body and the stored collection and balances. Time moves only when a test advances the clock,
 * which is how request id expiry and the daily payment are reached without waiting.
 */
using System.Net;
using System.Text.Json;
using Game.Tests.Framework;
using LocalServices;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The backend stand-in's hero and summon rules as a client of our own meets them over loopback.</summary>
[ServicesHost]
public sealed class HeroBackendTests : IDisposable
{
    /// <summary>
    /// Item ids as the backend knows them. The request forms below spell them out as text ("16",
    /// "17", and 15 for the refused crystal summon), so a changed id has to be changed there as
    /// well.
    /// </summary>
    private const int CommonScroll = 16;
    private const int EpicScroll = 17;
    private const int RisenCrystal = 19;
    private const int OculusCrystal = 15;

    /// <summary>
    /// The start at 09:00 UTC matters to the daily payment test, whose 15 hour step lands exactly
    /// on the next midnight.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 5, 4, 9, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    public HeroBackendTests()
    {
        _backend = new LocalBackend(options =>
        {
            options.Clock = _clock;
            // The sign-in below has to outlast the clock steps of the tests, the longest of which
            // add up to 25 hours; five days leave ample room.
            options.Cloud.IdTokenLifetimeSeconds = (int)TimeSpan.FromDays(5).TotalSeconds;
        });
        // The login comes first because HeroAccount reads the signed-in user's id in its
        // constructor, where it also has the starter collection made.
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    public void Dispose()
    {
        // The player's calls were made from the backend, so they are closed while it still exists.
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void A_new_collection_gets_the_starter_pack_once()
    {
        var starter = _player.Service.Heroes.Catalogue.Starter;

        var (status, body) = _player.Get("hero/list/page=1&amount=100");
        // The second read is there for its side effects only: had it granted the pack again, the
        // balances checked at the end would exceed the starter quantities.
        _player.Get("hero/list/page=1&amount=100");

        Assert.Equal(HttpStatusCode.OK, status);
        var docs = JsonDocument.Parse(body).RootElement.GetProperty("data").GetProperty("docs").EnumerateArray().ToList();
        Assert.Equal(starter.Cards.Select(card => (card.HeroId, card.Gen)),
            docs.Select(doc => (doc.GetProperty("heroId").GetInt32(), doc.GetProperty("gen").GetInt32())));
        Assert.Equal(docs.Count, docs.Select(doc => doc.GetProperty("_id").GetString()).Distinct().Count());
        Assert.All(starter.Items, item => Assert.Equal(item.Quantity, _player.Balance(item.ItemId)));
    }

    /// <summary>
    /// Ten cards at four a page make three pages: page 3 holds the two left over, and page 4, past
    /// the end, is served empty with the totals unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 4, 3)]
    [InlineData(3, 4, 2, 3)]
    [InlineData(4, 4, 0, 3)]
    [InlineData(1, 100, 10, 1)]
    public void Hero_pages_cut_the_cards_in_their_order_and_count_them(int page, int amount, int served, int pages)
    {
        _player.SetCards([.. Enumerable.Range(0, 10).Select(i => HeroAccount.NewCard($"c{i}", 1 + i))]);

        var (_, body) = _player.Get($"hero/list/page={page}&amount={amount}");

        var data = JsonDocument.Parse(body).RootElement.GetProperty("data");
        // The expected ids start at (page - 1) * amount: page 3 of 4 cards starts at 8 and expects
        // c8 and c9.
        Assert.Equal(Enumerable.Range((page - 1) * amount, served).Select(i => $"c{i}"),
            data.GetProperty("docs").EnumerateArray().Select(doc => doc.GetProperty("_id").GetString()));
        Assert.Equal((10, pages, page), (data.GetProperty("totalDocs").GetInt32(), data.GetProperty("totalPages").GetInt32(),
            data.GetProperty("pageCounter").GetInt32()));
    }

    /// <summary>
    /// Each row holds a label used only in the failure message, a request written as the route and
    /// its key=value fields parted by spaces, and the balance to run short, or nothing. A value
    /// cannot contain a space, since the request is split there, which is why the name to be
    /// trimmed is padded with tabs.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "a skipped grade", "hero/level-up idHero={own} grade=3", "" },
        { "a short balance", "hero/level-up idHero={own} grade=2", "igc" },
        { "another account's card", "hero/level-up idHero={other} grade=2", "" },
        { "an unknown card", "hero/level-up idHero=nobody grade=2", "" },
        { "a token card through the plain route", "hero/level-up idHero={token} grade=2", "" },
        { "a plain card through the token route", "hero/nft/level-up idHero={own} grade=2", "" },
        { "a grade that is not a number", "hero/level-up idHero={own} grade=two", "" },
        { "an evolution with the card as its own material", "hero/evolve idHero={own} idHeroMaterial={own}", "" },
        { "an evolution with another hero as material", "hero/evolve idHero={own} idHeroMaterial={kind2}", "" },
        { "an evolution short of crystals", "hero/evolve idHero={own} idHeroMaterial={twin}", "crystal" },
        { "a transcendence without materials", "hero/transcend idHero={own} idHeroMaterials=", "" },
        { "a transcendence naming a material twice", "hero/transcend idHero={own} idHeroMaterials={twin},{twin}", "" },
        { "a summon of three", "summon/do scrolls=3 itemId=16", "" },
        { "a summon of a crystal", "summon/do scrolls=1 itemId=15", "" },
        { "a summon short of scrolls", "summon/do scrolls=10 itemId=16", "scroll" },
        { "a milestone not reached", "summon/claim itemId=16", "" },
        { "an exchange of nothing", "shop/convert-soulstone zek=0 cgc=0", "" },
        { "an exchange short of ZEK", "shop/convert-soulstone zek=5 cgc=0", "" },
        { "an exchange above the CGC balance", "shop/convert-soulstone zek=0 cgc=600", "" },
        { "an exchange of a negative amount", "shop/convert-soulstone zek=-10 cgc=60", "" },
        { "an exchange that gives no soul stone", "shop/convert-soulstone zek=0 cgc=30", "cgc" },
        { "a name of two characters", "user/name name=ab", "" },
        { "a name of two characters once trimmed", "user/name name=\tab\t", "" },
        { "a name of thirteen characters", "user/name name=abcdefghijklm", "" },
    };

    /// <summary>
    /// The request names the starter pack's first card ({own}), its second Aatrox ({twin}), its Alena ({kind2}), a
    /// token card ({token}) and another account's card ({other}); the short balance is set just below the price (CGC:
    /// to the amount exchanged).
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_request_answers_4xx_and_changes_nothing(string refusal, string request, string shortOf)
    {
        _player.Service.Accounts.FindOrCreate("other-player");
        // Asking for the other player's collection creates it with its own starter pack, which
        // gives a real card that belongs to somebody else.
        var otherCard = _player.Service.Heroes.Of("other-player").Cards[0].Id;
        var cards = _player.Collection.Cards;
        // The token card goes to the end of the collection, so the positions 0, 1 and 6 used below
        // still mean starter cards.
        _player.ChangeCollection(state => state.Cards.Add(HeroAccount.NewCard("token-1", 1, tokenId: "12")));
        // Grade 2 costs 53 IGC, so 52 is one too few, and 9 scrolls are one short of a summon of
        // ten. With 30 CGC the balance does cover the exchange of 30, so that row is refused for
        // its result and not for want of funds. The last arm writes the IGC balance back
        // unchanged.
        _player.SetBalances(shortOf switch
        {
            "igc" => (BackendLedger.Igc, 52),
            "crystal" => (RisenCrystal, 3),
            "scroll" => (CommonScroll, 9),
            "cgc" => (BackendLedger.Cgc, 30),
            _ => (BackendLedger.Igc, _player.Balance(BackendLedger.Igc)),
        });
        var parts = request.Replace("{own}", cards[0].Id).Replace("{twin}", cards[6].Id).Replace("{kind2}", cards[1].Id)
            .Replace("{other}", otherCard).Replace("{token}", "token-1").Split(' ');
        // Splitting into at most two parts keeps a field with nothing after its equals sign, such
        // as idHeroMaterials=, as a pair with an empty value.
        var form = parts.Skip(1).Select(part => part.Split('=', 2)).Select(pair => (pair[0], pair[1])).ToArray();
        // Taken after the cards and balances are arranged, so that any difference later comes from
        // the request alone.
        var before = _player.Snapshot();

        var (status, body) = _player.Post(parts[0], null, form);

        // A status of 500 or above fails here too: the request must be turned down by a rule, not
        // break the handler.
        Assert.True(status is >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError, $"{refusal}: {status} {body}");
        Assert.Contains("\"err\":", body);
        Assert.Equal(before, _player.Snapshot());
    }

    /// <summary>
    /// An amount of 101 is one above the 100 that the paging test is served. Page and amount both
    /// start at 1, and text that is not a number gets the same 400.
    /// </summary>
    [Theory]
    [InlineData("hero/list/page=1&amount=101")]
    [InlineData("hero/list/page=1&amount=0")]
    [InlineData("hero/list/page=0&amount=10")]
    [InlineData("hero/nft-materials/page=1&amount=x")]
    [InlineData("hero/requirement/level/31/")]
    [InlineData("hero/requirement/evolution/2/rarity/4/")]
    public void A_read_with_a_bad_page_or_table_key_is_refused(string address) =>
        Assert.Equal(HttpStatusCode.BadRequest, _player.Get(address).Status);

    [Fact]
    public void A_hero_route_without_a_token_answers_401()
    {
        using var calls = new RawCalls(_backend);

        Assert.Equal(HttpStatusCode.Unauthorized, calls.Get("hero/list/page=1&amount=10", null).Status);
        // The form lacks both of its fields, yet the answer is 401 and not 400, so the token is
        // judged before the form.
        Assert.Equal(HttpStatusCode.Unauthorized, calls.PostForm("hero/level-up", [], null).Status);
    }

    [Fact]
    public void An_account_route_answers_404_to_a_cloud_user_before_its_first_login_and_401_to_an_unknown_token()
    {
        using var calls = new RawCalls(_backend);
        // This signs a user in with the cloud only, so the token is valid while the backend has no
        // account for it. The user/login call below creates the account, and the same read then
        // succeeds.
        var stranger = _backend.Services.Cloud.Tokens.SignInAnonymously();

        Assert.Equal(HttpStatusCode.NotFound, calls.Get("user/info/x=1", stranger.IdToken).Status);
        // The refresh token stands where an id token belongs, so it counts as unknown although it
        // comes from the same sign-in.
        Assert.Equal(HttpStatusCode.Unauthorized, calls.Get("user/info/x=1", stranger.RefreshToken).Status);
        Assert.Equal(HttpStatusCode.OK, calls.PostForm("user/login", [new("deviceId", "device")], stranger.IdToken).Status);
        Assert.Equal(HttpStatusCode.OK, calls.Get("user/info/x=1", stranger.IdToken).Status);
    }

    [Fact]
    public void A_level_up_takes_the_tables_price_and_a_repeat_with_its_request_id_is_answered_without_charging_again()
    {
        var card = _player.CardId(0);
        var igc = _player.Balance(BackendLedger.Igc);
        var exp = _player.Balance(BackendLedger.HeroExp);

        var first = _player.Post("hero/level-up", "req-1", ("idHero", card), ("grade", "2"));
        var repeat = _player.Post("hero/level-up", "req-1", ("idHero", card), ("grade", "2"));

        Assert.Equal((HttpStatusCode.OK, first.Body), repeat);
        Assert.Equal(2, _player.Card(card).Grade);
        // Both balances fall by one price, 53 and 104, although the request was sent twice.
        Assert.Equal((igc - 53, exp - 104), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.HeroExp)));

        var fresh = _player.Post("hero/level-up", "req-2", ("idHero", card), ("grade", "2"));
        Assert.Equal(HttpStatusCode.BadRequest, fresh.Status);
        // Refusals are kept under their request id as well: grade 3 would be the card's next step,
        // but req-2 gets its stored 400 back and the grade stays 2.
        Assert.Equal(fresh, _player.Post("hero/level-up", "req-2", ("idHero", card), ("grade", "3")));
        Assert.Equal(2, _player.Card(card).Grade);
    }

    [Fact]
    public void A_request_id_is_kept_for_a_day_and_for_its_action_only()
    {
        var card = _player.CardId(0);
        var exp = _player.Balance(BackendLedger.HeroExp);
        _player.Post("hero/level-up", "req-1", ("idHero", card), ("grade", "2"));
        // The same id with another action is a new request, so it pays out its 300 experience.
        Assert.Equal(HttpStatusCode.OK, _player.Post("hero/free-exp", "req-1").Status);
        Assert.Equal(exp - 104 + 300, _player.Balance(BackendLedger.HeroExp));

        _clock.Advance(TimeSpan.FromHours(23));
        // After 23 hours req-1 still brings back its first answer, so the status is OK although
        // the grade 3 asked for now is not applied.
        Assert.Equal(HttpStatusCode.OK, _player.Post("hero/level-up", "req-1", ("idHero", card), ("grade", "3")).Status);
        Assert.Equal(2, _player.Card(card).Grade);

        // This makes 25 hours since the first use. The id is forgotten even though it was repeated
        // two hours ago, so a repeat does not prolong its life.
        _clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(HttpStatusCode.OK, _player.Post("hero/level-up", "req-1", ("idHero", card), ("grade", "3")).Status);
        Assert.Equal(3, _player.Card(card).Grade);
        // The card is at grade 3, so grade 4 skips nothing; what sets this request apart is its id
        // of 65 characters.
        Assert.Equal(HttpStatusCode.BadRequest, _player.Post("hero/level-up", new string('r', 65), ("idHero", card), ("grade", "4")).Status);
    }

    [Fact]
    public void Evolution_takes_a_material_at_least_as_rare_and_consumes_it_with_the_crystals()
    {
        // All three cards are of hero 3, so only gen, which ranks rarity here, tells the two
        // materials apart.
        _player.SetCards(HeroAccount.NewCard("card", 3, gen: 1), HeroAccount.NewCard("common", 3, gen: 0),
            HeroAccount.NewCard("rare", 3, gen: 1));
        var crystals = _player.Balance(RisenCrystal);

        var commoner = _player.Post("hero/evolve", null, ("idHero", "card"), ("idHeroMaterial", "common"));
        var (status, body) = _player.Post("hero/evolve", null, ("idHero", "card"), ("idHeroMaterial", "rare"));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.OK), (commoner.Status, status));
        Assert.Equal(2, JsonDocument.Parse(body).RootElement.GetProperty("hero").GetProperty("expert").GetInt32());
        Assert.Equal(2, _player.Card("card").Expert);
        // The refused material is still there, and the crystals below fall by 6 just once: the
        // refused attempt cost nothing.
        Assert.Equal(["card", "common"], _player.Collection.Cards.Select(card => card.Id));
        Assert.Equal(crystals - 6, _player.Balance(RisenCrystal));
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, -1)]
    public void Transcendence_rolls_against_the_materials_weights_and_consumes_them_either_way(int cardGen, int materials, int materialGen)
    {
        _player.SetCards([HeroAccount.NewCard("card", 1, cardGen),
            .. Enumerable.Range(0, materials).Select(i => HeroAccount.NewCard($"m{i}", 1, materialGen))]);
        _player.SetBalances((OculusCrystal, 10));

        var (status, body) = _player.Post("hero/transcend", null, ("idHero", "card"),
            ("idHeroMaterials", string.Join(',', Enumerable.Range(0, materials).Select(i => $"m{i}"))));

        Assert.Equal(HttpStatusCode.OK, status);
        var answer = JsonDocument.Parse(body).RootElement;
        var success = answer.GetProperty("success").GetBoolean();
        // The materials of the first two rows make success certain. The card of gen 3 with a
        // material of gen -1 may fail, so the checks below follow the success flag of the answer.
        var certain = cardGen < 3;
        Assert.True(success || !certain);
        Assert.Equal((success ? 1 : 0, success ? 1 : 0), (_player.Card("card").HyperExpert, answer.GetProperty("hero").GetProperty("hyperExpert").GetInt32()));
        Assert.Equal(["card"], _player.Collection.Cards.Select(card => card.Id));
        // Costs are indexed by gen plus one, which leaves index 0 for gen -1: a card of gen 0 pays
        // Costs[1] and one of gen 3 pays Costs[4].
        Assert.Equal(10 - _player.Service.Heroes.Catalogue.Transcendence.Tiers[0].Costs[cardGen + 1], _player.Balance(OculusCrystal));
        // An attempt uses one draw, whatever the number of materials and even when success is
        // certain.
        Assert.Equal(1, _player.Collection.Draws);
    }

    [Fact]
    public void The_backend_draws_of_a_player_repeat_from_run_to_run_and_differ_between_players()
    {
        static List<double> Draws(HeroCollections heroes, string userId)
        {
            // Each sequence starts from a new state, so both sides of a comparison begin at the
            // same point and only the host or the user id differs.
            var state = new HeroCollectionState();
            return [.. Enumerable.Range(0, 5).Select(_ => heroes.Draw(userId, state))];
        }
        // A second host stands in for another run: equal draws from it show that the sequence does
        // not hang on anything one host made up at its start.
        var again = _backend.Host.Wait(LocalServicesHost.StartAsync());
        try
        {
            Assert.Equal(Draws(_player.Service.Heroes, "player-a"), Draws(again.Backend.Heroes, "player-a"));
            Assert.NotEqual(Draws(_player.Service.Heroes, "player-a"), Draws(_player.Service.Heroes, "player-b"));
        }
        finally
        {
            _backend.Host.Wait(again.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void A_summon_takes_its_scrolls_draws_cards_of_the_pool_and_counts_towards_the_milestone()
    {
        // Hero and gen are compared as a pair, since the right hero with a gen that the pool does
        // not pair it with would be a wrong draw.
        var pool = _player.Service.Heroes.Catalogue.Summon(CommonScroll)!.Pool.Select(entry => (entry.HeroId, entry.Gen)).ToHashSet();
        var before = _player.Collection.Cards.Count;

        var (status, body) = _player.Post("summon/do", null, ("scrolls", "10"), ("itemId", "16"));

        Assert.Equal(HttpStatusCode.OK, status);
        var answer = JsonDocument.Parse(body).RootElement;
        var drawn = answer.GetProperty("dataHero").EnumerateArray().ToList();
        Assert.Equal(10, drawn.Count);
        Assert.All(drawn, card => Assert.Contains((card.GetProperty("heroId").GetInt32(), card.GetProperty("gen").GetInt32()), pool));
        Assert.Equal(10, answer.GetProperty("data").GetProperty("commonCount").GetInt32());
        // Ten scrolls are spent and two remain, so this relies on the starter pack giving 12; a
        // change to the pack shows up here.
        Assert.Equal(2, _player.Balance(CommonScroll));
        Assert.Equal(before + 10, _player.Collection.Cards.Count);
        // Each drawn card uses one draw, unlike a transcendence, which uses one for the whole
        // attempt.
        Assert.Equal(10, _player.Collection.Draws);
    }

    [Fact]
    public void A_milestone_pays_once_for_each_time_it_is_reached()
    {
        // A claim takes 20 off the count, so 45 pays twice, going to 25 and then 5, and the third
        // claim finds too little left.
        _player.ChangeCollection(state => state.SummonCounts[EpicScroll] = 45);
        var cards = _player.Collection.Cards.Count;

        var first = _player.Post("summon/claim", null, ("itemId", "17"));
        var second = _player.Post("summon/claim", null, ("itemId", "17"));
        var third = _player.Post("summon/claim", null, ("itemId", "17"));

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.BadRequest), (first.Status, second.Status, third.Status));
        Assert.Equal(36, JsonDocument.Parse(first.Body).RootElement.GetProperty("data")[0].GetProperty("heroId").GetInt32());
        Assert.Equal(5, _player.Collection.SummonCounts[EpicScroll]);
        Assert.Equal(cards + 2, _player.Collection.Cards.Count);
        Assert.Equal(2, _player.Balance(18));
    }

    [Fact]
    public void Free_hero_experience_is_paid_once_per_server_day()
    {
        var exp = _player.Balance(BackendLedger.HeroExp);

        var first = _player.Post("hero/free-exp").Status;
        var again = _player.Post("hero/free-exp").Status;
        // Only 15 hours pass, but they reach the next date, so the payment opens again with the
        // day and not 24 hours after the last one.
        _clock.Advance(TimeSpan.FromHours(15));
        var tomorrow = _player.Post("hero/free-exp").Status;

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest, HttpStatusCode.OK), (first, again, tomorrow));
        // Two payments of 300; the refused one in between adds nothing.
        Assert.Equal(exp + 600, _player.Balance(BackendLedger.HeroExp));
    }
}
