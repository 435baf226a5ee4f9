/*
 * Drives the challenge page through its buttons and reads back rows, popups, phases and balances,
 * with one to three players on separate hosts over shared local services. A test makes its
 * players, opens the page on a host and waits with Until for the state a click should bring,
 * because answers travel through the backend and the room server. The static game calls name no
 * player, so the acting player's host is entered before a step and again after a wait. Open and
 * Reopen show the page, and Shown finds a popup on one host.
 */
using Backend.Contract.Records;
using Engine.UI;
using game.battle;
using game.battle.modes.challenge;
using game.heroes.popup;
using game.lobby.popups;
using game.shop.currencies;
using game.social.challenge;
using Game.Tests.Network;
using game_service;
using kolra;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Social.Challenge;

/// <summary>The challenge page on a player's host over loopback: the backend's switch, the listed rooms, the tabs and the joins it allows.</summary>
[ServicesHost]
public sealed class ChallengeScreenTests : ChallengePlayers
{
    private const string kCheckRoute = "match/challenge-check";

    /// <summary>
    /// Ann's bet of 50 and cid's of 100 are open on the same room server before ben's page opens,
    /// so a tab that ignored its bet would show two rows where one is expected.
    /// </summary>
    [Fact]
    public void The_page_lists_the_open_room_of_its_bet_with_reward_and_burn_and_a_tab_lists_only_its_own_bet_refreshed_from_0()
    {
        var (a, c) = (Challenger("ann"), Challenger("cid"));
        Created(a, 50);
        Created(c, 100);
        var b = Challenger("ben");
        var page = Open(b);
        Until(() => In(b, PhaseId.ChallengeLobby) && page.ShownRows.Any(), "ann's room on ben's page");

        Assert.Equal([50, 100, 200], page.uiBetRoomTabs.Select(tab => tab.Bet));
        var row = Assert.Single(page.ShownRows);
        // Two stakes of 50 make 100; the winner's 90 leaves 10, which the row shows as the burn.
        Assert.Equal(("ann", "90", "10", true), (row.hostNameText.text, row.rewardText.text, row.burnText.text, row.normalNode.ActiveSelf));
        Assert.All(row.igcNodes, node => Assert.True(node.ActiveSelf));
        Assert.All(row.ecgcNodes, node => Assert.False(node.ActiveSelf));
        Assert.Equal(a.Network.DeckInUse().Count(), row.icons.Count(icon => icon.SceneObject.ActiveSelf));

        var listedAt = new List<double>();
        void Listed(List<ChallengeRoomData> _) => listedAt.Add(b.Host.World.Clock.Now);
        b.Host.Enter();
        ChallengeLobbyState.onRoomsUpdated += Listed;
        Until(() => listedAt.Count >= 2, "two refreshes");
        // Answers come one service round trip after their requests, and frames go on meanwhile, so the answers' spacing
        // is the interval give or take the difference of two round trips.
        Assert.InRange(listedAt[1] - listedAt[0], ChallengeManager.kRefreshSeconds / 2, 2 * ChallengeManager.kRefreshSeconds);

        b.Host.Enter();
        page.uiBetRoomTabs[1].button.Click();
        // Read right after the click, with no frame in between: the tab change itself sets the
        // bet, zeroes the time, stops the countdown and empties the rows, so ann's row can't
        // linger under the tab of 100.
        Assert.Equal((100, 0f, false), (page.roomBet, page.time, page.isCountdownRefresh));
        Assert.Empty(page.ShownRows);
        Until(() => page.ShownRows.Any(), "the rooms of bet 100");
        Assert.Equal("cid", Assert.Single(page.ShownRows).hostNameText.text);
        // The countdown runs again after the new list has arrived, and a time under 1 shows that
        // it didn't carry on from the old tab.
        Assert.True(page.isCountdownRefresh && page.time < 1, $"the refresh restarted from 0: {page.time}");
        b.Host.Enter();
        ChallengeLobbyState.onRoomsUpdated -= Listed;
    }

    [Fact]
    public void A_room_hero_clicked_on_the_shown_page_opens_its_card_detail_and_a_hidden_page_opens_none()
    {
        var a = Challenger("ann");
        Created(a, 50);
        var b = Challenger("ben");
        var page = Open(b);
        Until(() => page.ShownRows.Any(), "ann's room on ben's page");
        var row = Assert.Single(page.ShownRows);
        var heroes = row.roomData!.roomHeroes;
        // If the first two heroes shared an id, a detail opened for the wrong button would pass
        // the check below.
        Assert.NotEqual(heroes[0].detailId, heroes[1].detailId);

        b.Host.Enter();
        row.heroButtons[1].Click();
        Until(() => Shown<CardDetailPopup>(b) is not null, "the card detail");
        var detail = Shown<CardDetailPopup>(b)!;
        Assert.Equal(heroes[1].detailId, detail.info.detailId);
        b.Host.Enter();
        detail.OnClose();
        Until(() => Shown<CardDetailPopup>(b) is null, "the card detail closed");

        b.Host.Enter();
        // The handler is called directly on a row of the inactive page, and a second of frames
        // then gives a popup time to appear before the check for none.
        page.SceneObject.SetActive(false);
        row.ShowHeroDetailClick(0);
        b.Host.RunSeconds(1);
        Assert.Null(Shown<CardDetailPopup>(b));
    }

    /// <summary>
    /// The bet is 50 in each case: the first account holds 500 and may play, the second holds 500
    /// but is browse-only, and the third may play but is one IGC short at 49.
    /// </summary>
    [Theory]
    [InlineData(0, 500, true)]
    [InlineData(ChallengeManager.kBrowseOnlyAccountType, 500, false)]
    [InlineData(0, 49, false)]
    public void A_row_joins_only_for_an_account_that_may_play_and_holds_the_bet(int accountType, int igc, bool joins)
    {
        var a = Challenger("ann");
        Created(a, 50);
        var b = Challenger("ben");
        var page = Open(b);
        Until(() => In(b, PhaseId.ChallengeLobby) && page.ShownRows.Any(), "ann's room on ben's page");

        b.Host.Enter();
        // Type and balance change after the row is shown, so the click has to judge them as they
        // are now, not as they were when the page opened.
        GameService.UserData!.accountType = accountType;
        IGC.SetValue(igc);
        Assert.Equal(joins, ChallengeManager.ValidateCurrency(BetCurrency.IGC, 50) && ChallengeManager.MayPlay());
        // Clears what is already on screen, since the refusal below must be the one confirmation
        // popup visible.
        UiSystem.Require().Popups.HideAll(instant: true);
        page.ShownRows.Single().joinButton.Click();

        if (joins)
        {
            Until(() => In(b, PhaseId.ChallengeRoom) && a.InRoomWith(2), "ben in ann's room");
            b.Host.Enter();
            Assert.Null(ChallengeManager.loadingPopup);
            Assert.False(page.isCountdownRefresh);
            return;
        }
        // A join that must not happen gives nothing to wait for, so two seconds of ben's game time
        // pass before he is checked to be in the lobby still and ann alone in her room.
        var until = b.Host.World.Clock.Now + 2;
        Until(() => b.Host.World.Clock.Now >= until, "two seconds after the click");
        b.Host.Enter();
        Assert.True(In(b, PhaseId.ChallengeLobby) && a.InRoomWith(1));
        Assert.Null(ChallengeManager.loadingPopup);
        var refusal = Assert.Single(UiSystem.Require().Popups.Visible, shown => shown.GetComponent<ConfirmationPopup>() is not null);
        var expected = accountType == ChallengeManager.kBrowseOnlyAccountType ? ScriptTerms.TXT_COMMANDER_NOT_ALLOWED : ScriptTerms.TXT_NOT_ENOUGH_IGC;
        Assert.Equal(TextHelpers.Translate(expected, false), refusal.GetComponent<ConfirmationPopup>()!.descriptionText!.text);
    }

    [Fact]
    public void A_backend_that_says_no_keeps_challenges_closed_for_the_run()
    {
        var b = Challenger("ben");
        // The switch is off for the first check and on again before the reopening, which comes one
        // second past the check interval. A page that took a fresh answer would open now, so the
        // first no has to hold.
        Services.Backend.Options.ChallengesEnabled = false;
        var page = Open(b);
        Until(() => page.Checked.IsCompleted, "the check");
        Services.Backend.Options.ChallengesEnabled = true;
        Reopen(b, page, ChallengeManager.kCheckSeconds + 1);

        b.Host.Enter();
        Assert.False(ChallengeManager.challengeEnabled);
        Assert.NotEqual(PhaseId.ChallengeLobby, b.Phases.CurrentPhaseId);
    }

    [Fact]
    public void A_failed_check_keeps_the_page_closed_until_it_is_asked_again_after_20_s()
    {
        var b = Challenger("ben");
        // A 502 is a failed request, not a no from the backend. The last reopening relies on the
        // fault being spent by then.
        Services.Backend.Faults.Arm(kCheckRoute, BackendFault.Status(502));
        var page = Open(b);
        Until(() => page.Checked.IsCompleted, "the failed check");
        b.Host.Enter();
        // A failure leaves challengeEnabled true, where a no sets it to false, and the lobby is
        // still not entered.
        Assert.True(ChallengeManager.challengeEnabled);
        Assert.NotEqual(PhaseId.ChallengeLobby, b.Phases.CurrentPhaseId);

        Reopen(b, page, 1);
        Assert.NotEqual(PhaseId.ChallengeLobby, b.Phases.CurrentPhaseId);

        // This wait comes on top of the one second of the earlier reopening, so the check interval
        // has passed since the failure.
        Reopen(b, page, ChallengeManager.kCheckSeconds);
        Until(() => In(b, PhaseId.ChallengeLobby), "the lobby after the second check");
    }

    [Fact]
    public void A_joined_room_shows_both_teams_and_when_the_opponent_leaves_after_the_ready_press_it_waits_again_with_the_ready_button()
    {
        var a = Challenger("ann");
        Created(a, 50);
        var b = Challenger("ben");
        var page = Open(b);
        Until(() => In(b, PhaseId.ChallengeLobby) && page.ShownRows.Any(), "ann's room on ben's page");
        b.Host.Enter();
        page.ShownRows.Single().joinButton.Click();
        ChallengeRoomPopup? popup = null;
        Until(() => (popup = Shown<ChallengeRoomPopup>(b)) is not null && In(b, PhaseId.ChallengeRoom), "ben's room popup");

        Assert.Equal(("ann", true, false, true), (popup!.guessName.text, popup.step2.ActiveSelf, popup.step1.ActiveSelf, popup.readyBtnObj.ActiveSelf));
        Assert.InRange(popup.readyTime, 0, ChallengeLobbyState.AcceptSeconds);
        b.Host.Enter();
        popup.readyBtnObj.GetComponent<Button>()!.Click();
        // The swap from button to waiting text is read before another frame runs, so it has to
        // come from the click itself.
        Assert.Equal((false, true), (popup.readyBtnObj.ActiveSelf, popup.waitOppAcceptTxt.SceneObject.ActiveSelf));

        a.Host.Enter();
        ChallengeRoomState.LeaveRoom();
        Until(() => popup.userLeftText.SceneObject.ActiveSelf, "ann left");
        // Ben had already pressed ready, yet his button is back. He is now the host, at step one
        // again, with the opponent's name hidden.
        Assert.Equal((true, false, true, true, false), (popup.step1.ActiveSelf, popup.step2.ActiveSelf, popup.readyBtnObj.ActiveSelf, popup.isHost,
            popup.guessName.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_room_created_from_the_popup_is_joined_from_the_other_page_and_both_ready_buttons_start_the_staked_match()
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        var (pageA, pageB) = (Open(a), Open(b));
        Until(() => In(a, PhaseId.ChallengeLobby) && pageA.createRoomButton.IsInteractable() && In(b, PhaseId.ChallengeLobby), "both pages in the lobby");
        a.Host.Enter();
        pageA.createRoomButton.Click();
        ChallengeCreateRoomPopup? create = null;
        Until(() => (create = Shown<ChallengeCreateRoomPopup>(a)) is not null && create.createButton.IsInteractable(), "the create-room popup");
        a.Host.Enter();
        create!.createButton.Click();
        ChallengeRoomPopup? roomA = null;
        Until(() => (roomA = Shown<ChallengeRoomPopup>(a)) is not null && In(a, PhaseId.ChallengeRoom), "ann's room popup");
        Assert.True(create.CreateRoomSuccess);
        Assert.Equal((true, false), (roomA!.step1.ActiveSelf, roomA.guessName.SceneObject.ActiveSelf));

        Until(() => pageB.ShownRows.Any(), "ann's room on ben's page");
        b.Host.Enter();
        pageB.ShownRows.Single().joinButton.Click();
        ChallengeRoomPopup? roomB = null;
        // The two popups change on their own hosts and not at the same moment, so ann's must have
        // reached step two and ben's button must take input before either is pressed.
        Until(() => (roomB = Shown<ChallengeRoomPopup>(b)) is not null && roomB.readyBtnObj.GetComponent<Button>()!.IsInteractable() && roomA.step2.ActiveSelf,
            "both room popups in the versus step");
        Assert.Equal("ben", roomA.guessName.text);
        a.Host.Enter();
        roomA.readyBtnObj.GetComponent<Button>()!.Click();
        b.Host.Enter();
        roomB!.readyBtnObj.GetComponent<Button>()!.Click();
        Until(() => In(a, PhaseId.ChallengePlay) && In(b, PhaseId.ChallengePlay), "both playing");
        // 500 less the stake of 50 leaves 450 on each backend account, so neither side was charged
        // twice on the way into play.
        Assert.Equal((kStart - 50, kStart - 50), (Account(a).Igc, Account(b).Igc));
        Assert.Null(Shown<ChallengeRoomPopup>(a));
    }

    /// <summary>
    /// The room's stake is 50, so 500 lets the friend in and 49 is one short. The room-code popup
    /// opens in both cases; the refusal comes after the code is sent.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(49, false)]
    public void A_room_made_with_a_code_shows_it_above_the_room_popup_and_a_friend_who_pastes_it_joins_once_holding_the_stake(int friendIgc, bool joins)
    {
        var (a, b) = (Challenger("ann"), Challenger("ben"));
        var (pageA, pageB) = (Open(a), Open(b));
        Until(() => pageA.createRoomButton.IsInteractable() && pageB.enterCodeButton.IsInteractable(), "both pages in the lobby");
        a.Host.Enter();
        pageA.createRoomButton.Click();
        ChallengeCreateRoomPopup? create = null;
        Until(() => (create = Shown<ChallengeCreateRoomPopup>(a)) is not null && create.createCodeButton.IsInteractable(), "the create-room popup");
        a.Host.Enter();
        create!.createCodeButton.Click();
        // Dots are cut from the shown text but not from the translated term, so the term itself
        // must end without one.
        Assert.Equal(TextHelpers.Translate(RoomInfoPopup.kCreatingTerm, false), Shown<RoomInfoPopup>(a)!.statusText.text.TrimEnd('.'));
        RoomInfoPopup? code = null;
        Until(() => (code = Shown<RoomInfoPopup>(a)) is { creatingRoom: false } && Shown<ChallengeRoomPopup>(a) is not null, "the code above ann's room popup");
        a.Host.Enter();
        var shown = UiSystem.Require().Popups.Visible;
        // The last visible popup is the topmost, so it must be the code and not ann's room popup.
        Assert.Equal(code!.Popup, shown[^1]);
        Assert.Equal(a.Network.Client.CurrentRoom!.Name, code.statusText.text);
        Assert.True(code.copyButton.interactable);
        Assert.Empty(Enumerable.Range(0, 3).SelectMany(tab => pageB.ShownRows));

        b.Host.Enter();
        IGC.SetValue(friendIgc);
        pageB.enterCodeButton.Click();
        RoomJoinPopup? join = null;
        Until(() => (join = Shown<RoomJoinPopup>(b)) is not null, "ben's room-code popup");
        b.Host.Enter();
        b.Host.Step();
        // A leading space and lower case, as in " abc123" for a room named ABC123, still have to
        // lead to the room.
        Engine.Platform.Clipboard.Text = " " + code.statusText.text.ToLowerInvariant();
        join!.PasteRoomName();
        join.joinButton.Click();

        if (joins)
        {
            // The code popup closes as ben's room popup opens, in that frame or the next, so it is waited for with it.
            Until(() => Shown<ChallengeRoomPopup>(b) is { } room && room.step2.ActiveSelf && Shown<RoomInfoPopup>(a) is null && Shown<RoomJoinPopup>(b) is null,
                "ben in the room, his code popup closed and ann's code gone");
            Assert.Equal("ben", Shown<ChallengeRoomPopup>(a)!.guessName.text);
            return;
        }
        // The refusal must leave no trace in ann's room: she is alone in it with a ready count of
        // 0, while ben is in the lobby with a notice.
        Until(() => In(b, PhaseId.ChallengeLobby) && Shown<ConfirmationPopup>(b) is not null && a.InRoomWith(1) && RoomState(a).ReadyCount == 0, "ben refused for his stake");
        Assert.Null(Shown<ChallengeRoomPopup>(b));
        Assert.Equal(TextHelpers.Translate(ScriptTerms.TXT_NOT_ENOUGH_IGC, false), Shown<ConfirmationPopup>(b)!.descriptionText!.text);
    }

    [Fact]
    public void A_code_that_names_no_room_gives_the_join_button_back_with_a_notice()
    {
        var b = Challenger("ben");
        var page = Open(b);
        Until(() => page.enterCodeButton.IsInteractable(), "the page in the lobby");
        b.Host.Enter();
        page.enterCodeButton.Click();
        RoomJoinPopup? join = null;
        Until(() => (join = Shown<RoomJoinPopup>(b)) is not null, "the room-code popup");
        b.Host.Enter();
        b.Host.Step();
        join!.roomNameInput.text = "NONE42";
        join.joinButton.Click();
        // Without this check, the wait below could pass on a button that the click had never
        // disabled.
        Assert.False(join.joinButton.interactable);

        Until(() => join.joinButton.interactable && Shown<ConfirmationPopup>(b) is not null, "the refusal");
        Assert.Equal(TextHelpers.Translate(RoomCodeFlow.kNoRoomTerm, false), Shown<ConfirmationPopup>(b)!.descriptionText!.text);
        Assert.Equal(PhaseId.ChallengeLobby, b.Phases.CurrentPhaseId);
    }

    /// <summary>
    /// Gives the first visible popup that has a T component, or null when there is none, so it can
    /// be polled inside Until. It leaves this player's host entered; a caller acting for another
    /// player next must enter that host.
    /// </summary>
    private static T? Shown<T>(PvpPlayer player) where T : class
    {
        player.Host.Enter();
        return UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<T>()).FirstOrDefault(found => found is not null);
    }

    /// <summary>Builds the challenge page on the player's host and shows it.</summary>
    private static ChallengeManager Open(PvpPlayer player)
    {
        // Entering comes first so that the page is built on this player's host. The opening check
        // is not awaited here; callers wait for the state they need.
        player.Host.Enter();
        var page = ChallengeManagerLook.Build();
        page.SceneObject.SetActive(true);
        return page;
    }

    /// <summary>Hides the page, lets the seconds pass and shows it again, then waits for its opening.</summary>
    private void Reopen(PvpPlayer player, ChallengeManager page, double seconds)
    {
        player.Host.Enter();
        page.SceneObject.SetActive(false);
        // The seconds are counted on the player's own world clock while the page is hidden, so
        // they are game time.
        var until = player.Host.World.Clock.Now + seconds;
        Until(() => player.Host.World.Clock.Now >= until, $"{seconds} s");
        player.Host.Enter();
        page.SceneObject.SetActive(true);
        Until(() => page.Checked.IsCompleted, "the page's opening");
        player.Host.Enter();
    }
}
