/*
 * Runs the game's mail, news and broadcast calls against a LocalBackend and checks both ends: what
 * went over the wire, and what the static caches MailsData and NewsData hold afterwards. The
 * constructor gives each test its own logged-in backend and an account on it; mails enter through
 * Service.Mail and are read back through GameService or through raw requests of _player. The
 * caches belong to GameService and not to a test, so a test that checks a replacement first seeds
 * or clears them. ListMail is the shared way to refresh the list and wait for its callback.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using Game.Tests.Framework;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using Wire;

namespace Game.Tests.Services;

/// <summary>
/// The mail list, news and broadcast calls, what they send and cache, and the backend's mailboxes over loopback, on a
/// hand-moved clock of the services and the game that stands inside the shipped news's dates.
/// </summary>
[ServicesHost]
public sealed class MailCallTests : IDisposable
{
    private const string MailListRoute = "mail/list";

    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;

    public MailCallTests()
    {
        _backend = new LocalBackend(clock: _clock);
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendService Service => _backend.Services.Backend;

    private string UserId => _backend.User.UserId;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void The_mail_list_replaces_the_cache_newest_first_without_a_callback()
    {
        // All three mails are sent at the same clock instant, as nothing moves the clock between
        // them, so the order checked below must also hold for mails of equal time. The third has a
        // lifetime of zero: it has ended by the time the list is read and must be left out.
        Service.Mail.Send(UserId, "Welcome", "A gift for you", [new CatalogueReward(BackendLedger.Igc, Quantity: 500)], TimeSpan.FromDays(7));
        Service.Mail.Send(UserId, "News", "No gift", [], TimeSpan.FromDays(7));
        Service.Mail.Send(UserId, "Ended", "Not shown", [], TimeSpan.Zero);
        GameService.MailsData = null;

        _backend.Run(async () =>
        {
            GameService.GetMailList(UserId);
            // Without a callback the only sign of completion is the cache itself, which is why it
            // was set to null before the call; the short delay lets the call go on between two
            // looks.
            while (GameService.MailsData is null)
            {
                await Task.Delay(5);
            }
        });

        var mails = GameService.MailsData!;
        Assert.Equal(["News", "Welcome"], mails.Select(mail => mail.title));
        // Gift ids and amounts reach the game as strings: 500 of the gold balance arrives as the
        // pair "0" and "500".
        Assert.Equal([("0", "500")], mails[1].itemGift.Select(gift => (gift.itemId, gift.data)));
        Assert.Equal((false, false), (mails[1].isClaim, mails[1].isActive));
        Assert.True(mails[1].endDate > mails[1].startDate);
    }

    /// <summary>Every failure, not only a transport one, leaves an empty list in place of the previous one and calls back once.</summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"code":500,"data":{"docs":[{"_id":"a"}]}}""")]
    [InlineData(200, """{"code":0}""")]
    [InlineData(200, "not json")]
    public void A_failed_mail_list_leaves_an_empty_list_and_calls_back_once(int status, string body)
    {
        // The seeded mail makes the empty list below prove a replacement and not merely a cache
        // that was never filled.
        GameService.MailsData = [new MailDocs { _id = "previous" }];
        // A row without a body arms the bare status. The others answer with HTTP 200 and fail
        // later: by a failure code beside a mail that must be ignored, by missing data, or by text
        // that does not parse.
        Service.Faults.Arm(MailListRoute, body.Length == 0 ? BackendFault.Status(status) : BackendFault.Body(status, body));

        var calls = ListMail();

        Assert.Equal(1, calls);
        Assert.Empty(GameService.MailsData!);
    }

    [Fact]
    public void The_mail_calls_send_page_1_and_limit_100_the_id_in_the_path_and_a_plain_claim_form()
    {
        var (listAddress, _) = EchoedCall.Run(_backend, () =>
        {
            // GetMailList reports its end only through the callback, so the callback is turned
            // into a task for the echo to wait on.
            var listed = new TaskCompletionSource();
            GameService.GetMailList(UserId, listed.SetResult);
            return listed.Task;
        });
        var (_, seen) = EchoedCall.Run(_backend, () => GameService.UpdateSeenMail("m42"));
        var (_, deleted) = EchoedCall.Run(_backend, () => GameService.DeleteMail("m42"));
        var (_, claim) = EchoedCall.Run(_backend, () => GameService.ClaimMailGift("m42", UserId));

        // The list's parameters stand in the last path segment, with no question mark before them,
        // so the end of the whole address is compared.
        Assert.EndsWith($"/mail/list/page=1&limit=100&userId={UserId}", listAddress, StringComparison.Ordinal);
        Assert.Equal(["mail", "seen", "m42"], seen.path);
        Assert.Equal(["mail", "delete", "m42"], deleted.path);
        // Seen and delete carry the mail's id in the path alone, so their forms must hold no
        // pairs; only the claim sends a form.
        Assert.Equal([("POST", 0), ("POST", 0)], new[] { seen, deleted }.Select(echo => (echo.method, echo.form.Count)));
        Assert.Equal([["mailEventID", "m42"], ["userID", UserId]], claim.form);
        Assert.False(claim.encrypted);
    }

    [Fact]
    public void A_gift_mail_is_claimed_once_and_its_gifts_granted_once()
    {
        var gold = _player.Balance(BackendLedger.Igc);
        var mailId = Service.Mail.Send(UserId, "Gift", "Three gifts",
            [new CatalogueReward(BackendLedger.Igc, Quantity: 500), new CatalogueReward(RewardGranter.Emoji, Id: 13),
                new CatalogueReward(RewardGranter.MapSkin, Id: 2)], TimeSpan.FromDays(1));

        var claimed = _backend.Run(() => GameService.ClaimMailGift(mailId, UserId));
        // The second claim goes out as a raw post to show the backend's own HTTP answer. It
        // carries no request id, so it counts as a new claim and gets a conflict.
        var again = _player.Post("mail/claim", null, ("mailEventID", mailId), ("userID", UserId));
        ListMail();

        Assert.Equal(ResponseCode.SUCCESS, claimed.code);
        Assert.Equal([("0", "500"), ("3", "13"), ("11", "2")], claimed.data.Select(gift => (gift.itemId, gift.data)));
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        // Read after both claims: a second grant would show here as 1,000 more gold instead of
        // 500.
        Assert.Equal(gold + 500, _player.Balance(BackendLedger.Igc));
        Assert.Equal([13], _player.GainedEmoji());
        Assert.Equal([2], Service.Documents.Player<MapSkinState>(UserId).Owned);
        // Claiming also sets isActive, the flag that UpdateSeenMail sets, although this mail was
        // never marked as seen.
        Assert.Equal((true, true), (GameService.MailsData![0].isClaim, GameService.MailsData[0].isActive));
    }

    [Fact]
    public void Another_accounts_mailbox_and_mails_are_refused_and_left_as_they_were()
    {
        Service.Accounts.FindOrCreate("other-player");
        var theirs = Service.Mail.Send("other-player", "Theirs", "Not yours", [new CatalogueReward(BackendLedger.Igc, Quantity: 500)],
            TimeSpan.FromDays(1));
        // A claimable mail of the player's own, so that the claim naming the other account can be
        // refused only for its userID.
        var mine = Service.Mail.Send(UserId, "Mine", "Yours", [new CatalogueReward(BackendLedger.Igc, Quantity: 500)], TimeSpan.FromDays(1));
        // Taken after both mails are sent and before the first request, so any difference at the
        // end comes from the refused calls.
        var before = (_player.Snapshot(), Stored("other-player"));

        var statuses = new[]
        {
            _player.Get("mail/list/page=1&limit=100&userId=other-player").Status,
            _player.Post("mail/claim", null, ("mailEventID", mine), ("userID", "other-player")).Status,
            _player.Post("mail/claim", null, ("mailEventID", theirs), ("userID", UserId)).Status,
            _player.Post("mail/seen/" + theirs).Status,
            _player.Post("mail/delete/" + theirs).Status,
            _player.Get($"mail/list/page=1&limit=101&userId={UserId}").Status,
        };

        // Naming another account, or asking for 101 mails a page, is a bad request; the id of
        // another account's mail is answered as not found, just like an id that does not exist in
        // the caller's mailbox.
        Assert.Equal([HttpStatusCode.BadRequest, HttpStatusCode.BadRequest, HttpStatusCode.NotFound, HttpStatusCode.NotFound,
            HttpStatusCode.NotFound, HttpStatusCode.BadRequest], statuses);
        Assert.Equal(before, (_player.Snapshot(), Stored("other-player")));
    }

    [Fact]
    public void Seen_and_delete_change_only_the_named_mail()
    {
        var first = Service.Mail.Send(UserId, "First", "", [], TimeSpan.FromDays(1));
        var second = Service.Mail.Send(UserId, "Second", "", [], TimeSpan.FromDays(1));

        var seen = _backend.Run(() => GameService.UpdateSeenMail(first));
        ListMail();
        // Copied out before the delete, so it keeps what the list showed after the first change
        // alone.
        var afterSeen = GameService.MailsData!.Select(mail => (mail._id, mail.isActive)).ToList();
        var deleted = _backend.Run(() => GameService.DeleteMail(second));
        ListMail();

        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS), (seen.code, deleted.code));
        Assert.Equal([(second, false), (first, true)], afterSeen);
        Assert.Equal([first], GameService.MailsData!.Select(mail => mail._id));
    }

    /// <summary>
    /// The refusal comes from Send itself, so the sender learns of it at once and not the player at
    /// claim time.
    /// </summary>
    [Fact]
    public void A_mail_of_a_gift_the_backend_cannot_grant_is_not_sent() =>
        Assert.Throws<ArgumentException>(() => Service.Mail.Send(UserId, "Bad", "", [new CatalogueReward(23, Quantity: 1)], TimeSpan.FromDays(1)));

    [Fact]
    public void The_news_send_five_pairs_with_the_limit_last_and_a_failure_or_an_answer_without_news_leaves_an_empty_list()
    {
        // The call runs twice: first through the echo, which shows only the query sent, then
        // against the real action, which fills the titles.
        var (_, echo) = EchoedCall.Run(_backend, GameService.GetNewsLinkData);
        var news = _backend.Run(GameService.GetNewsLinkData);
        var titles = GameService.NewsData!.Select(item => item.title).ToList();
        Service.Faults.Arm("news", BackendFault.Body(200, """{"code":0}"""));
        _backend.Run(GameService.GetNewsLinkData);
        var withoutNews = GameService.NewsData;
        // The answer without news has just emptied the cache, so one item is put back; otherwise
        // the failed call would pass without doing anything.
        GameService.NewsData = [new NewsData()];
        Service.Faults.Arm("news", BackendFault.Status(500));
        var failed = _backend.Run(GameService.GetNewsLinkData);

        // The comparison covers the order of the pairs as well as their values, so moving the
        // limit from the last place fails it.
        Assert.Equal([[BackendWire.PlatformHeader, "Desktop"], [BackendWire.VersionHeader, "v7"], ["day", "0"], ["type", "news"], ["limit", "1000"]],
            echo.query);
        Assert.Equal(ResponseCode.SUCCESS, news.code);
        Assert.Equal(["Map skins have arrived", "Welcome, defender"], titles);
        Assert.Empty(withoutNews!);
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, failed.code);
        Assert.Empty(GameService.NewsData!);
    }

    [Fact]
    public void An_added_broadcast_changes_the_notice_node_and_is_answered_while_it_lasts()
    {
        var now = _clock.GetUtcNow();
        // With the clock at 10:00, the three run from 11:00 to 12:00, from 8:00 to 9:00 and from
        // 9:59 to 11:00. Only the second has ended, so the answer holds the other two, including
        // the one that has not begun.
        Service.Broadcasts.Add(new BroadcastMessage("Later today", 2, now.AddHours(1), now.AddHours(2)));
        Service.Broadcasts.Add(new BroadcastMessage("Over", 1, now.AddHours(-2), now.AddHours(-1)));
        Service.Broadcasts.Add(new BroadcastMessage("Now", 3, now.AddMinutes(-1), now.AddHours(1)));

        var answer = _backend.Run(GameService.GetBroadcasts);
        // Started is worked out from the clock whenever it is read, so its values are fixed in a
        // list before the clock moves.
        var startedNow = answer.data.Select(message => (message.content, message.count, message.Started)).ToList();
        _clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal("3", _backend.Services.Cloud.Database.GetJson(Broadcasts.NoticePath));
        Assert.Equal([("Later today", 2, false), ("Now", 3, true)], startedNow);
        // At 11:30 the later message has begun. The other ended at 11:00 and still reads as
        // started, so Started looks at the beginning only.
        Assert.All(answer.data, message => Assert.True(message.Started));
    }

    /// <summary>Reads the mail list with a callback and gives back how often it was called.</summary>
    private int ListMail()
    {
        var calls = 0;
        var listed = new TaskCompletionSource();
        _backend.Run(() =>
        {
            GameService.GetMailList(UserId, () =>
            {
                calls++;
                // TrySetResult lets a second callback be counted; SetResult would throw on it.
                listed.TrySetResult();
            });
            return listed.Task;
        });
        // Two further steps of the host give a surplus callback the chance to arrive before the
        // count is returned.
        _backend.Host.Step(2);
        return calls;
    }

    /// <summary>
    /// Serialised to text so that two readings compare by content and not by reference.
    /// </summary>
    private string Stored(string userId) => System.Text.Json.JsonSerializer.Serialize(Service.Documents.Player<MailboxState>(userId));
}
