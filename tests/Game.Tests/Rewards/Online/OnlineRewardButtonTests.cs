/*
 * Tests the online-reward button and its popup where two sides decide: the game's ladder says
 * which step is ready, and the backend's counted online time says whether a claim is paid. The
 * constructor installs the ladder, starts the day's data, gives the backend an hour and reads its
 * reward list. Tests then tap the button, press a row or close the popup, and wait through
 * Answered() before comparing the claimed steps with the backend's gold and call count.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.online;
using Game.Tests.Boot;
using Game.Tests.GameCore;
using Game.Tests.Services;
using game_service;
using kolra.meta.progress;
using LocalServices.Backend;
using static Game.Tests.Rewards.Online.OnlineRewardFixture;

namespace Game.Tests.Rewards.Online;

/// <summary>
/// The lobby's online-reward button and the ladder's popup, on a wall clock that follows the engine's, claiming at
/// the local backend, which has counted an hour of the day's online time (its first two rewards, 100 gold and a
/// common scroll, go with the fixture's steps of server ids 1 and 2).
/// </summary>
[ServicesHost]
public sealed class OnlineRewardButtonTests : IDisposable
{
    private const string kClaimRoute = "quest/online/claim";

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    private readonly UiDriver _ui;

    public OnlineRewardButtonTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        // The wall clock is derived from the engine's clock, so stepping frames also moves the
        // time of day.
        _ui.Host.World.Clock.Wall = new EngineWallClock(_ui.Host.World.Clock, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        // The ladder must be installed before the new day is started, because the day's rewards
        // come from it.
        Install();
        Data.UpdateNewDay();
        _clocked.Service.OnlineTimes.Change(_clocked.Player.UserId, static state => state.Seconds = 3600);
        _clocked.Backend.Run(GameService.GetListOnlineReward);
    }

    public void Dispose() => _clocked.Dispose();

    private static UserOnlineReward Data => UserOnlineReward.Ins;

    /// <summary>
    /// Sees only the queue's current popup: null when there is none or when it is of another kind.
    /// </summary>
    private static OnlineRewardPopup? Shown => UiSystem.Require().Popups.CurrentQueued?.GetComponent<OnlineRewardPopup>();

    /// <summary>
    /// The backend's own ledger, not the fixture's gold: step 1 reads 10 gold in the ladder but
    /// pays 100 here.
    /// </summary>
    private int BackendGold => _clocked.Player.Balance(BackendLedger.Igc);

    private OnlineRewardButton Button()
    {
        var button = OnlineRewardButtonLook.Build(_ui.Canvas, new Vector2(0.5f, 0.5f), Vector2.Zero);
        _ui.Frame();
        return button;
    }

    /// <summary>
    /// Hiding the popup can itself start a claim, so closing ends with a wait for its answer.
    /// </summary>
    private void Close(OnlineRewardPopup popup)
    {
        popup.Hide();
        _ui.Host.StepUntil(() => !popup.IsAlive(), 60 * 60, "the popup is gone");
        Answered();
    }

    /// <summary>
    /// Passes straight on when no claim is running, so it also serves tests that expect none.
    /// </summary>
    private void Answered()
    {
        _ui.Host.StepUntil(static () => !OnlineRewardBackendClaim.Claiming, 60 * 60, "the claim is answered");
        _ui.Seconds(1);
    }

    [Fact]
    public void The_day_s_first_ready_tap_opens_the_popup_unclaimed_closing_it_claims_and_a_later_ready_step_takes_one_tap()
    {
        var gold = BackendGold;
        var button = Button();
        Assert.True(button.highlightNode!.ActiveSelf);

        button.OnClick();
        _ui.Seconds(1);
        var popup = Shown!;
        Assert.NotNull(popup);
        Assert.False(Data.Rewards[0].Claimed);

        Close(popup);
        Assert.Equal((true, false, gold + 100), (Data.Rewards[0].Claimed, Data.Rewards[1].Claimed, BackendGold));
        // With step 1 taken, step 2 has its five minutes to run, so the countdown replaces the
        // highlight.
        Assert.Equal((false, true), (button.highlightNode.ActiveSelf, button.countDownTime!.SceneObject.ActiveSelf));

        // 300 seconds are the five minutes of step 2. Notify tells the button about the directly
        // written value.
        Data.onlineDuration = 300;
        Data.Notify();
        button.OnClick();
        Answered();

        Assert.True(Data.Rewards[1].Claimed);
        Assert.Equal(2, _clocked.Backend.Calls(kClaimRoute));
        Assert.Null(Shown);
    }

    [Fact]
    public void A_tap_while_counting_down_opens_the_popup_and_closing_it_with_the_step_not_ready_claims_nothing()
    {
        // Takes step 1 in the game's data only, with no backend call, which leaves step 2 counting
        // down.
        Data.TakeReward();
        var button = Button();

        button.OnClick();
        _ui.Seconds(1);
        Close(Shown!);

        Assert.Equal((false, 0, true), (Data.Rewards[1].Claimed, _clocked.Backend.Calls(kClaimRoute), Data.FirstTimeReceive));
    }

    [Fact]
    public void A_press_on_the_ready_row_claims_it_at_the_backend_shows_its_reward_and_hides_the_popup_once()
    {
        var gold = BackendGold;
        var popup = OnlineRewardPopup.Show();
        _ui.Seconds(1);
        var rows = popup.controler!.onlineRewardContainer.UIList;
        Assert.All(rows, static row => Assert.IsType<UIOnlineRewardSlot>(row));

        rows[0].button!.Click();
        Answered();

        // One call and an unclaimed second step show that hiding the popup after a row's claim
        // does not claim again.
        Assert.Equal((true, false, gold + 100, 1), (Data.Rewards[0].Claimed, Data.Rewards[1].Claimed, BackendGold, _clocked.Backend.Calls(kClaimRoute)));
        Assert.Equal(["x100"], World.FindFirst<UIRewardQueuePopup>()!.Cells.Select(static cell => cell.amountText!.text));
        Assert.Null(Shown);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Only_the_ready_row_reads_claim_and_can_be_pressed()
    {
        var popup = OnlineRewardPopup.Show();
        _ui.Seconds(1);

        var rows = popup.controler!.onlineRewardContainer.UIList;
        // Only step 1, at 0 minutes, is ready at the start of the day.
        Assert.Equal([true, false, false], rows.Select(static row => row.button!.interactable));
        Assert.Equal([true, false, false], rows.Select(static row =>
            row.SceneObject.GetComponentsInChildren<TextLabel>().Any(static label => label.IsActiveAndEnabled && label.text == OnlineRewardPopupLook.kClaim)));
    }

    [Fact]
    public void A_claim_the_backend_refuses_leaves_the_step_ready_pays_nothing_and_is_not_sent_again_as_the_popup_hides()
    {
        var gold = BackendGold;
        // With no time counted the backend refuses, while the game's ladder still shows step 1 as
        // ready.
        _clocked.Service.OnlineTimes.Change(_clocked.Player.UserId, static state => state.Seconds = 0);
        var popup = OnlineRewardPopup.Show();
        _ui.Seconds(1);

        popup.controler!.onlineRewardContainer.UIList[0].button!.Click();
        Answered();
        _ui.Host.StepUntil(() => !popup.IsAlive(), 60 * 60, "the popup is gone");
        // A second wait, now that the popup is gone, would let a claim sent by the hiding finish
        // and show up in the call count.
        Answered();

        Assert.Equal((false, gold, 1), (Data.Rewards[0].Claimed, BackendGold, _clocked.Backend.Calls(kClaimRoute)));
        Assert.Null(World.FindFirst<UIRewardQueuePopup>());
    }

    [Fact]
    public void With_the_day_s_steps_claimed_the_button_stays_without_countdown_or_highlight_and_a_tap_does_nothing()
    {
        var button = Button();
        // Writes the flags directly, so no reward is paid and no backend call is made before the
        // tap.
        Data.Rewards.ForEach(static reward => reward.Claimed = true);
        Data.Notify();

        button.OnClick();
        _ui.Seconds(1);

        Assert.Equal((true, false, false), (button.SceneObject.ActiveSelf, button.highlightNode!.ActiveSelf, button.countDownTime!.SceneObject.ActiveSelf));
        Assert.Null(Shown);
    }

    /// <summary>
    /// Code 2 equals the server id of step 2, so its amount of 7 is shown. Code 9 matches no step
    /// and "two" is not a number, so both fall back; a bare "x" marks these cases, as the drawn
    /// amount is not known in advance.
    /// </summary>
    [Theory]
    [InlineData("2", "x7")]
    [InlineData("9", "x")]
    [InlineData("two", "x")]
    public void A_row_shows_the_backend_reward_whose_code_is_the_step_s_server_id_else_the_drawn_one(string code, string expected)
    {
        GameService.OnlineRewardDatas = [new OnlineRewardData { code = code, reward = [new ServerReward { itemId = (int)ItemType.CommonScroll, data = "7" }] }];
        var popup = OnlineRewardPopup.Show();
        _ui.Seconds(1);

        var shown = popup.controler!.onlineRewardContainer.UIList[1].reward!.amountText!.text;

        // Step 2 draws one of two rewards, id 21 with 50 gold or id 22 with 60, so the expected
        // text follows the draw.
        var drawn = Data.Rewards[1].RewardId == 21 ? "x50" : "x60";
        Assert.Equal(expected == "x" ? drawn : expected, shown);
    }
}
