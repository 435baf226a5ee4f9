/*
 * Runs the mailbox UI against a local backend and checks listing, refreshing, seen marks, claims,
 * deletes and the background poller. A test sends mail on the service side, calls ReadList to
 * bring it into GameService.MailsData, and then opens the popups that draw from that list. Button
 * presses start tasks that the test awaits before it looks at the result. Faults armed on a route
 * replace or delay the backend's answer, and call counts show whether a request was really made.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.mail_news;
using game.lobby.popups;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Mail;

/// <summary>The mailbox, its rows and the mail detail over loopback on the local backend.</summary>
[ServicesHost]
public sealed class MailboxTests : IDisposable
{
    /// <summary>
    /// The routes serve as keys for counting calls and arming faults. The seen route is written
    /// with its {id} placeholder, so one key covers the mails whatever their id.
    /// </summary>
    private const string kListRoute = "mail/list";
    private const string kSeenRoute = "mail/seen/{id}";
    private const string kClaimRoute = "mail/claim";

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;
    private readonly UiDriver _ui;

    public MailboxTests()
    {
        // The login comes first, the player is made on that backend, and its id is then set as the
        // current user, because the mail calls below are made for that id.
        _backend.Login();
        _player = new HeroAccount(_backend);
        global::kolra.userdata.UserData.UserId = _player.UserId;
        _ui = new UiDriver(_backend.Host); // the backend disposes the host it drives
    }

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    private BackendService Service => _backend.Services.Backend;

    private string Send(string title, params CatalogueReward[] gifts) =>
        Service.Mail.Send(_player.UserId, title, "A letter", gifts, TimeSpan.FromDays(7));

    /// <summary>
    /// Blocks until the callback reports the answer, after which GameService.MailsData holds the
    /// list. TrySetResult tolerates a callback that runs twice, where SetResult would throw.
    /// </summary>
    private void ReadList()
    {
        var read = new TaskCompletionSource();
        GameService.GetMailList(_player.UserId, () => read.TrySetResult());
        _ui.Host.Wait(read.Task);
    }

    private MailboxPopup OpenMailbox()
    {
        // Show takes the rows from the list read earlier, so ReadList comes before this; the
        // second lets the opening finish.
        var popup = MailboxPopup.Show()!;
        _ui.Seconds(1);
        return popup;
    }

    private MailDetailPopup OpenDetail(MailDocs mail)
    {
        var popup = MailDetailPopup.Show(mail)!;
        _ui.Seconds(1);
        return popup;
    }

    private void Await(Task? task)
    {
        // The task may be done before the popup has drawn its result, hence the two extra frames.
        _ui.Host.Wait(task!);
        _ui.Frames(2);
    }

    /// <summary>
    /// The container can hold rows that are switched off, and those must not count as listed mail.
    /// </summary>
    private static MailSlotManager[] Rows(MailboxPopup popup) =>
        [.. popup.lsContainer.UIList.Where(static row => row.SceneObject.ActiveSelf)];

    private static (bool Claim, bool Claimed, bool Delete) Buttons(MailDetailPopup popup) =>
        (popup.giftClaimObj!.ActiveSelf, popup.giftClaimedObj!.ActiveSelf, popup.deleteMailObj!.ActiveSelf);

    [Fact]
    public void The_mailbox_lists_the_mails_in_the_backends_order_new_and_seen_and_the_empty_notice_only_without_mail()
    {
        var seen = Send("Older");
        Send("Newer");
        // The older mail is marked seen on the backend before the list is read, so the read itself
        // brings one new and one seen row.
        _backend.Run(() => GameService.UpdateSeenMail(seen));
        // Emptying the local list is enough to get the empty notice, although the backend holds
        // two mails: the popup shows MailsData and does not ask the backend on opening.
        GameService.MailsData = [];
        var empty = OpenMailbox();
        var emptyShown = empty.emptyTxt!.ActiveSelf;
        empty.Hide();
        // The hidden popup gets time to close before the mailbox is opened again with the real
        // list.
        _ui.Seconds(1);
        ReadList();

        var rows = Rows(OpenMailbox());

        Assert.True(emptyShown);
        Assert.Equal(["Newer", "Older"], rows.Select(static row => row.mailTitleTxt!.text));
        Assert.Equal([(true, false), (false, true)], rows.Select(static row => (row.newMailObj!.ActiveSelf, row.seenMailObj!.ActiveSelf)));
    }

    /// <summary>
    /// The limit is inclusive: a pull to -150 refreshes and one to -149 does not.
    /// </summary>
    [Theory]
    [InlineData(-149, 0)]
    [InlineData(-150, 1)]
    public void A_pull_refreshes_from_150_units_down(float pulledTo, int refreshes)
    {
        Send("First");
        ReadList();
        var popup = OpenMailbox();
        var before = _backend.Calls(kListRoute);

        Pull(popup, pulledTo);
        // For the pull to -149 the condition never comes true, so the full 120 frames pass and a
        // late request would still be counted.
        FramesUntil(() => popup.waitResetMail);

        Assert.Equal((before + refreshes, refreshes == 1), (_backend.Calls(kListRoute), popup.waitResetMail));
        Assert.Equal(["First"], Rows(popup).Select(static row => row.mailTitleTxt!.text));
    }

    [Fact]
    public void A_second_pull_within_60_seconds_of_the_refreshed_list_does_nothing_and_one_after_refreshes()
    {
        ReadList();
        var popup = OpenMailbox();
        Pull(popup, -200);
        FramesUntil(() => popup.waitResetMail);
        // Counted after the refresh has been answered, so that only later pulls can raise the
        // number.
        var afterFirst = _backend.Calls(kListRoute);

        // The second pull comes about 55 seconds after the first refresh and must be ignored. With
        // 1 and 5 seconds more it is about 61, past the limit of 60, so the third pull refreshes.
        _ui.Seconds(55);
        Pull(popup, -200);
        _ui.Seconds(1);
        var withinCoolDown = _backend.Calls(kListRoute);
        _ui.Seconds(5);
        Pull(popup, -200);
        FramesUntil(() => popup.waitResetMail);

        Assert.Equal(afterFirst, withinCoolDown);
        Assert.Equal(afterFirst + 1, _backend.Calls(kListRoute));
    }

    /// <summary>Holds the list at the pulled position for a frame, then lets it spring back.</summary>
    private void Pull(MailboxPopup popup, float y)
    {
        // The position must last for a frame, or the popup would never see the list pulled down.
        popup.mailBoxRect!.anchoredPosition = new Vector2(0, y);
        _ui.Frames(1);
        popup.mailBoxRect.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Runs frames until the condition holds, waiting a little real time between them for loopback answers, at most 2 s of game time.</summary>
    private void FramesUntil(Func<bool> condition)
    {
        for (var i = 0; i < 120 && !condition(); i++)
        {
            _ui.Host.Wait(Task.Delay(10));
            _ui.Frames(1);
        }
    }

    [Fact]
    public void Opening_an_unseen_mail_marks_it_seen_once_flips_its_row_and_tells_the_mail_list_scope()
    {
        Send("Unseen");
        ReadList();
        var row = Rows(OpenMailbox())[0];
        var told = 0;
        // With callNow false the subscription itself does not raise the count, so the 1 expected
        // below comes from the seen mark.
        GameBroker.SubscribeAction(MailNames.kMailListScope, _ => told++, callNow: false);

        row.OnMailClicked();
        Await(row.SeenMark);
        var detail = World.FindAll<MailDetailPopup>().Single(static popup => popup.Popup.IsVisible);
        // The detail is closed so that the second click has to open it again, which the last
        // assertion checks.
        detail.Hide();
        _ui.Seconds(1);
        // Kept to compare after the second click: the same task object means no new request was
        // started, and the count of calls on the route confirms it.
        var markedTask = row.SeenMark;
        row.OnMailClicked();

        Assert.Equal((false, true), (row.newMailObj!.ActiveSelf, row.seenMailObj!.ActiveSelf));
        Assert.True(GameService.MailsData![0].isActive);
        Assert.Equal(1, told);
        Assert.Same(markedTask, row.SeenMark);
        Assert.Equal(1, _backend.Calls(kSeenRoute));
        _ui.Seconds(1);
        Assert.Contains(World.FindAll<MailDetailPopup>(), static popup => popup.Popup.IsVisible && popup.mailData?.title == "Unseen");
    }

    [Fact]
    public void A_refused_seen_mark_leaves_the_row_new()
    {
        Send("Unseen");
        ReadList();
        var row = Rows(OpenMailbox())[0];
        // Armed before the click, because the click sends the request at once. After the refusal
        // neither the row nor the mail record may change.
        Service.Faults.Arm(kSeenRoute, BackendFault.Status(500));

        row.OnMailClicked();
        Await(row.SeenMark);

        Assert.Equal((true, false, false), (row.newMailObj!.ActiveSelf, row.seenMailObj!.ActiveSelf, GameService.MailsData![0].isActive));
    }

    /// <summary>
    /// Until the gift is claimed the delete button stays hidden, so a player cannot throw away a
    /// gift by deleting its mail.
    /// </summary>
    [Fact]
    public void An_unclaimed_gift_mail_shows_claim_and_no_delete_and_after_the_claim_the_claimed_mark_and_delete()
    {
        Send("Gift", new CatalogueReward(BackendLedger.Igc, Quantity: 300));
        ReadList();
        var gold = IGC.Value;
        var detail = OpenDetail(GameService.MailsData![0]);
        // The buttons are read before the click, since the claim changes the same popup.
        var before = Buttons(detail);

        detail.ClaimGift_Click();
        Await(detail.Pending);

        Assert.Equal((true, false, false), before);
        Assert.Equal((false, true, true), Buttons(detail));
        Assert.Equal(gold + 300, IGC.Value);
        Assert.Equal("x300", detail.lsContainer.UIList[0].amountText!.text);
        // The claim flag is checked on the local list, so the list is read again first to hold the
        // backend's state.
        WaitOutListReads();
        Assert.True(GameService.MailsData![0].isClaim);
    }

    [Fact]
    public void A_mail_without_gifts_shows_delete_at_once_and_a_delete_drops_it_and_rebuilds_the_open_mailbox()
    {
        Send("Keep");
        Send("Plain");
        ReadList();
        var mailbox = OpenMailbox();
        // The list is newest first, so index 0 is Plain, the mail sent last, and Keep is the one
        // that must survive.
        var detail = OpenDetail(GameService.MailsData![0]);
        var shown = (detail.giftContent!.ActiveSelf, detail.deleteMailObj!.ActiveSelf);

        detail.DeleteMail_Click();
        Await(detail.Pending);
        // Gives the detail time to close and the mailbox behind it time to rebuild its rows.
        _ui.Seconds(1);

        Assert.Equal((false, true), shown);
        Assert.Equal(["Keep"], GameService.MailsData!.Select(static mail => mail.title));
        Assert.Equal(["Keep"], Rows(mailbox).Select(static row => row.mailTitleTxt!.text));
        Assert.False(detail.Popup.IsVisible);
    }

    /// <summary>
    /// A refusal comes in two forms: an HTTP status of 500, and a status of 200 whose body carries
    /// code 500. The second also lists 500 gold, which must not be added.
    /// </summary>
    public static TheoryData<BackendFault> Refusals => new()
    {
        BackendFault.Status(500),
        BackendFault.Body(200, """{"code": 500, "data": [{"itemId": "0", "data": "500"}]}"""),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_claim_re_enables_the_claim_button_and_adds_nothing(BackendFault refusal)
    {
        Send("Gift", new CatalogueReward(BackendLedger.Igc, Quantity: 300));
        ReadList();
        var gold = IGC.Value;
        var detail = OpenDetail(GameService.MailsData![0]);
        Service.Faults.Arm(kClaimRoute, refusal);

        detail.ClaimGift_Click();
        Await(detail.Pending);

        Assert.Equal((true, false, false), Buttons(detail));
        // A visible button is not enough: it must be pressable again so that the player can retry.
        Assert.True(detail.giftClaimObj!.GetComponent<Button>()!.interactable);
        Assert.Equal(gold, IGC.Value);
    }

    [Fact]
    public void A_claim_answering_500_gold_and_a_hero_adds_500_reloads_the_heroes_once_then_shows_the_information_popup()
    {
        Send("Gift", new CatalogueReward(BackendLedger.Igc, Quantity: 1));
        ReadList();
        var gold = IGC.Value;
        var reloads = 0;
        GameGlobals.OnHeroesReloaded = () => reloads++;
        var detail = OpenDetail(GameService.MailsData![0]);
        // Counted before the claim, so that the reload shows as exactly one more request.
        var heroLists = _backend.Calls("hero/list");
        // The armed body replaces the real answer, so the gold rises by its 500 and not by the 1
        // that was sent. Of the four entries, the hero is the one that asks for a reload.
        Service.Faults.Arm(kClaimRoute, BackendFault.Body(200,
            """{"code": 0, "data": [{"_id": "a", "itemId": "0", "data": "500"}, {"_id": "b", "itemId": "2", "data": "{\"heroId\": 1}"}, {"_id": "c", "itemId": "6", "data": "40"}, {"_id": "d", "itemId": "21", "data": "1"}]}"""));

        detail.ClaimGift_Click();
        Await(detail.Pending);
        // Reloads run as tasks of their own after the claim, so they are awaited separately before
        // counting.
        Await(Task.WhenAll(detail.Reloads));

        Assert.Equal(gold + 500, IGC.Value);
        Assert.Single(detail.Reloads);
        Assert.Equal((1, heroLists + 1), (reloads, _backend.Calls("hero/list")));
        Assert.Contains(World.FindAll<ConfirmationPopup>(), static popup => popup.Popup.IsVisible);
        WaitOutListReads();
    }

    /// <summary>
    /// The last two columns are the expected gains in gold and soulstones. Data that is not a
    /// number, such as lots, adds nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("0", "250", 250, 0)]
    [InlineData("22", "7", 0, 7)]
    [InlineData("6", "40", 0, 0)]
    [InlineData("21", "1", 0, 0)]
    [InlineData("0", "lots", 0, 0)]
    public void A_claimed_gift_adds_its_currency_and_a_ranking_point_or_progress_gift_changes_nothing(string itemId, string data, int gold, int soulstones)
    {
        // The other three currencies are recorded too, to show that a gift does not end up in the
        // wrong one.
        var before = (IGC.Value, SoulStone.Value, CGC.Value, ZEK.Value, Energy.Value);

        var noted = _ui.Host.Wait(() => MailGifts.Apply(new MailReward { itemId = itemId, data = data }));

        Assert.Null(noted);
        Assert.Equal((before.Item1 + gold, before.Item2 + soulstones, before.Item3, before.Item4, before.Item5),
            (IGC.Value, SoulStone.Value, CGC.Value, ZEK.Value, Energy.Value));
    }

    /// <summary>
    /// The wait of 300 seconds starts again when a read is answered: 300 + 2 for the read + 300 =
    /// 602. A timer that ignored the read would give 600, outside the tolerance of 0.1.
    /// </summary>
    [Fact]
    public void With_2_second_reads_the_poller_reads_at_300_and_602_seconds()
    {
        var starts = new List<float>();
        var read = new TaskCompletionSource();
        // The lambda captures the variable, not its value, so it completes whichever source the
        // loop has put in read last.
        GameBroker.SubscribeAction(MailNames.kMailListScope, _ => read.TrySetResult(), callNow: false);
        var poller = new SceneObject("Mail poller").AddComponent<MailListUpdate>();
        _ui.Frames(1);
        var start = Time.Now;

        for (var fetch = 0; fetch < 2; fetch++)
        {
            read = new TaskCompletionSource();
            var calls = _backend.Calls(kListRoute);
            // The answer is held back so that the two seconds of game time below pass while the
            // read is still running.
            Service.Faults.Arm(kListRoute, BackendFault.Slow(TimeSpan.FromSeconds(3)));
            // The poller stops counting when it starts a read, so the end of this loop marks the
            // start time.
            while (poller.isCounting)
            {
                _ui.Frames(1);
            }
            starts.Add(Time.Now - start);
            _ui.Seconds(2);
            _ui.Host.Wait(read.Task);
            // One more call per round shows that the poller does not send a second request while
            // the slow one is pending.
            Assert.Equal(calls + 1, _backend.Calls(kListRoute));
        }
        // Removed so that it starts no further reads once the measurement is done.
        World.Destroy(poller.SceneObject);

        Assert.Equal(300, starts[0], 0.1f);
        Assert.Equal(602, starts[1], 0.1f);
    }

    /// <summary>Waits until the list reads started by a claim or a refresh are answered.</summary>
    private void WaitOutListReads() => ReadList();
}
