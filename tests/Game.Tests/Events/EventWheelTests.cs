/*
 * Builds the lucky wheel on a bare canvas and spins it against a local backend with a fixed clock.
 * Build reads the configuration before creating the wheel, and Balances sets the account and then
 * reads it into the device. A spin passes through three stages that the tests wait for separately:
 * the backend's answer, the turn, and the prize popup with its refreshes. Armed faults replace
 * single answers to force a result or a refusal. Backend ledger and device values are compared
 * separately, since the device takes the price ahead of the answer.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.liveops.events.luckyspin;
using game.liveops.rewards;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.meta.gacha;
using LocalServices.Backend;

namespace Game.Tests.Events;

/// <summary>
/// The event's lucky wheel over loopback on a day the shipped event runs: its slots as filled from the configuration
/// answered, its buttons against the balances, a spin the backend takes or refuses, and the won-prize popup.
/// </summary>
[ServicesHost]
public sealed class EventWheelTests : IDisposable
{
    private const int Tokens = BackendLedger.TokenEvent;
    private const int Tickets = 26;
    /// <summary>
    /// Frame limit for a whole turn with its highlight, so a wheel that never stops fails the wait.
    /// </summary>
    private const int TurnFrames = 1200;
    private const string SpinRoute = "event/lucky-spin/spin";
    private const string PointRoute = "event/lucky-spin/point-reward";

    /// <summary>
    /// The fixed time and zero zone offset keep the event running whatever the clock and zone of
    /// the machine.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 12, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private SceneObject? _cover;

    public EventWheelTests()
    {
        BootLoader.SelectProfile();
        // The user id is static, so it is set for each test to the account whose balances Player
        // reads and sets.
        global::kolra.userdata.UserData.UserId = _clocked.Player.UserId;
    }

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    public void Dispose() => _clocked.Dispose();

    /// <summary>A configuration of the given entry kinds, entry k paying k + 1, at the shipped prices.</summary>
    private static string Config(params int[] kinds) =>
        "{\"code\":0,\"data\":{\"payCurrency\":[25,26],\"payAmount\":[25,1],\"itemId\":[" + string.Join(',', kinds)
        + "],\"itemData\":[" + string.Join(',', kinds.Select(static (_, k) => k + 1))
        + "],\"itemProbility\":[" + string.Join(',', kinds.Select(static _ => "0.5")) + "]}}";

    /// <summary>
    /// Starts with every slot paying IGC and then replaces single entries. Kinds((5, 27)) gives
    /// twelve entries with 27 at index 5; if an entry is named twice, the later pair wins.
    /// </summary>
    private static int[] Kinds(params (int Entry, int Kind)[] special)
    {
        var kinds = Enumerable.Repeat((int)ItemType.IGC, UISpinOnline.kSlots).ToArray();
        foreach (var (entry, kind) in special)
        {
            kinds[entry] = kind;
        }
        return kinds;
    }

    /// <summary>Reads the configuration (the backend's own without one) and builds the wheel on a live canvas, under an event tab's cover.</summary>
    private UISpinOnline Build(string? config = null)
    {
        if (config is not null)
        {
            // Armed before the read below, which takes this body in place of the backend's own
            // configuration.
            _clocked.Service.Faults.Arm("event/lucky-spin/{wheel}", BackendFault.Body(200, config));
        }
        // The wheel fills its slots from the configuration held by GameService, so this read has
        // to finish before the wheel is built.
        Backend.Run(GameService.LuckSpinConfig);
        var canvas = UiFactory.Canvas("Event wheel test");
        var tabObject = UiFactory.Element(canvas, "Event tab");
        // The tab is switched off before its component is added, as the wheel here needs it just
        // as the owner of the cover.
        tabObject.SceneObject.SetActive(false);
        var tab = tabObject.SceneObject.AddComponent<EventTab>();
        _cover = UiFactory.Element(canvas, "Cover").SceneObject;
        // Starts hidden, so a visible cover later means that the wheel has locked the tabs.
        _cover.SetActive(false);
        tab.BotGray = _cover;
        var holder = UiFactory.Element(canvas, "Holder").At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(680, 570));
        var wheel = LuckySpinWheelLook.Build(holder, 440, tab);
        Backend.Host.Step();
        return wheel;
    }

    /// <summary>Sets the balances on the backend and reads them into the device.</summary>
    private void Balances(int tokens, int tickets)
    {
        Player.SetBalances((Tokens, tokens), (Tickets, tickets));
        // The wheel judges its buttons and takes its price from the device's values, so setting
        // the backend alone would change nothing on screen.
        Backend.Run(() => GameService.GetUserInventory(true));
    }

    private static EventLuckySpinRewardPopup? Prize => World.FindFirst<EventLuckySpinRewardPopup>();

    /// <summary>Waits for the spin's answer, then runs the turn and the highlight until the won prize shows and its refreshes end.</summary>
    private void SpinToPrize(UISpinOnline wheel)
    {
        // The turn starts after the answer, so that is awaited first. Refreshing is awaited last
        // because the popup's reads bring the final balances to the device.
        Backend.Host.Wait(wheel.Asking);
        Backend.Host.RunUntil(() => Prize?.Popup.IsVisible == true, TurnFrames, "the won prize");
        Backend.Host.Wait(Prize!.Refreshing);
    }

    /// <summary>
    /// The last array gives the entry shown by each slot, with -1 for a hidden slot. With kind 27
    /// at entry 5, slots 0 and 5 swap. With it at entries 3 and 8, slot 0 takes entry 8, slot 8
    /// takes entry 0, and entry 3 stays where it is.
    /// </summary>
    public static TheoryData<string, int[], int[]> Fillings => new()
    {
        { "the world boss ticket at entry 5 swaps with slot 0", Kinds((5, 27)), [5, 1, 2, 3, 4, 0, 6, 7, 8, 9, 10, 11] },
        { "of two world boss tickets the last goes to slot 0", Kinds((3, 27), (8, 27)), [8, 1, 2, 3, 4, 5, 6, 7, 0, 9, 10, 11] },
        { "without a world boss ticket the entries keep their order", Kinds(), [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { "ten entries fill ten slots in order and hide the rest", [27, 0, 0, 0, 0, 0, 0, 0, 0, 0], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void The_slots_show_the_entries_with_the_world_boss_ticket_in_slot_0(string why, int[] kinds, int[] shown)
    {
        var wheel = Build(Config(kinds));

        var slots = wheel.spinItems.Select(static slot => slot.SceneObject.ActiveSelf ? slot.index : -1).ToArray();

        Assert.True(shown.SequenceEqual(slots), why + ": " + string.Join(',', slots));
        // Entry k pays k + 1, so the amount identifies the entry: slot 0 showing entry 5 must read
        // 6 after the prefix.
        Assert.Equal((shown[0] + 1).ToString(CultureInfo.InvariantCulture), wheel.spinItems[0].text!.text[UISpinItemOnline.kAmountPrefix.Length..]);
        Assert.Equal(kinds[shown[0]], wheel.spinItems[0].itemId);
    }

    [Fact]
    public void A_result_of_entry_5_turns_onto_slot_0_sets_the_event_quests_stale_before_the_prize_shows_and_unlocks_the_wheel()
    {
        var wheel = Build(Config(Kinds((5, 27))));
        Balances(60, 0);
        // The answer names an entry and not a slot. Entry 5 holds kind 27 and was swapped to slot
        // 0, so the wheel must translate 5 to slot 0 before turning.
        _clocked.Service.Faults.Arm(SpinRoute, BackendFault.Body(200, """{"code":0,"data":5}"""));
        GameGlobals.EventQuestsStale = false;

        wheel.spinButton!.Click();
        // Read straight after the click, before any frame or answer, so the lock must be set
        // within the click itself.
        var locked = (_cover!.ActiveSelf, wheel.spinButton.IsInteractable(), wheel.spinButton2nd!.IsInteractable());
        Backend.Host.Wait(wheel.Asking);
        Backend.Host.RunUntil(() => !wheel.spining, TurnFrames, "the end of the turn");
        // Captured between the end of the turn and the popup, to prove the order: the quests are
        // already stale while the prize is still hidden.
        var atStop = (GameGlobals.EventQuestsStale, Prize?.Popup.IsVisible == true);
        SpinToPrize(wheel);

        Assert.Equal((true, false, false), locked);
        Assert.Equal((true, false), atStop);
        Assert.Same(wheel.spinItems[0], wheel.selectedItem);
        // The slot's angle less the wheel's angle is how far it rests from the pointer.
        // IEEERemainder folds it into -180 to 180, so 359 degrees counts as 1 off and not as 359.
        var resting = TransformTweens.ToEuler(wheel.spinItems[0].Transform.Rotation).Z - TransformTweens.ToEuler(wheel.Transform.Rotation).Z;
        Assert.InRange(Math.Abs(Math.IEEERemainder(resting, 360)), 0, wheel.anglePadding + 0.5);
        Assert.True(wheel.spinItems[0].highlightAnim!.SceneObject.ActiveSelf);
        Assert.Equal("x6", Prize!.rewardAmount!.text);
        Assert.Equal((false, true), (_cover.ActiveSelf, wheel.spinButton2nd.IsInteractable()));
    }

    [Fact]
    public void An_accepted_spin_charges_once_and_the_prize_popup_brings_the_tokens_to_the_backends()
    {
        var wheel = Build();
        Balances(60, 0);
        var config = GameService.LuckySpinInfo!;

        wheel.spinButton!.Click();
        // The device pays at the click, before the backend answers: 60 - 25 = 35.
        var taken = (int)EventToken.Value;
        SpinToPrize(wheel);

        var won = wheel.selectedItem!.index;
        // The prize is the backend's choice and may itself be tokens. If the entry won pays 10
        // tokens, for example, the expected balance is 60 - 25 + 10 = 45.
        var expected = 60 - 25 + (config.itemId[won] == Tokens ? config.itemData[won] : 0);
        Assert.Equal(35, taken);
        Assert.Equal(1, Backend.Calls(SpinRoute));
        Assert.Equal((expected, expected), (Player.Balance(Tokens), (int)EventToken.Value));
        Assert.Equal(expected >= 25, wheel.spinButton.IsInteractable());
    }

    public static TheoryData<string, BackendFault?> Failures => new()
    {
        { "the backend refuses the spin", BackendFault.ErrorCode(5) },
        { "the backend cannot be reached", BackendFault.Status(502) },
        { "the wheel has no rotator", null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_spin_that_does_not_happen_gives_the_price_back_and_unlocks_the_wheel_and_the_tabs(string why, BackendFault? fault)
    {
        var wheel = Build();
        Balances(60, 3);
        if (fault is null)
        {
            // A null fault stands for the broken wheel. It must give up before asking, which is
            // why the expected number of spin calls is 0 here and 1 for the other two cases.
            wheel.rotator = null;
        }
        else
        {
            _clocked.Service.Faults.Arm(SpinRoute, fault);
        }

        wheel.spinButton2nd!.Click();
        Backend.Host.Wait(wheel.Asking);
        // Extra frames after the answer, so a late turn or popup would show before the checks.
        Backend.Host.Step(10);

        Assert.True(((int)LuckySpinTicket.Value, (int)EventToken.Value) == (3, 60), why);
        Assert.Equal((3, 60), (Player.Balance(Tickets), Player.Balance(Tokens)));
        Assert.Equal((false, true, true, false), (wheel.spining, wheel.spinButton!.IsInteractable(), wheel.spinButton2nd.IsInteractable(), _cover!.ActiveSelf));
        Assert.Null(Prize);
        Assert.Equal(fault is null ? 0 : 1, Backend.Calls(SpinRoute));
    }

    [Fact]
    public void Tokens_below_the_price_disable_only_the_token_button_and_no_ticket_opens_the_ticket_shop_taking_nothing()
    {
        var wheel = Build();
        Balances(10, 0);
        wheel.UpdateUI(false);

        // Ten tokens are below the price of 25, so that button is off. The ticket button stays on
        // with no tickets, because its click is the way into the ticket shop.
        var buttons = (wheel.spinButton!.IsInteractable(), wheel.spinButton2nd!.IsInteractable());
        wheel.spinButton2nd.Click();
        Backend.Host.RunUntil(() => World.FindFirst<EventBuyTicketPopup>()?.Popup.IsVisible == true, 600, "the ticket popup");

        Assert.Equal((false, true), buttons);
        Assert.Equal((10, 0), ((int)EventToken.Value, (int)LuckySpinTicket.Value));
        Assert.Equal((false, false), (wheel.spining, _cover!.ActiveSelf));
        Assert.Equal(0, Backend.Calls(SpinRoute));
    }

    /// <summary>
    /// Hidden entries of the list are skipped, so index 0 is the first mark on screen.
    /// </summary>
    private static List<UISpinPointReward> Marks(UISpinOnline wheel) =>
        [.. wheel.progress!.listContainer.UIList.Where(static mark => mark.SceneObject.ActiveSelf)];

    [Fact]
    public void The_point_bar_shows_the_backends_spin_points_once_the_turn_ends_and_a_reached_mark_claims_its_reward_once()
    {
        var wheel = Build();
        Balances(60, 0);
        Player.SetBalances((BackendLedger.Igc, 0));
        var marks = Marks(wheel);
        var locked = marks.Select(static mark => (mark.Reward!.point, mark.unlocked)).ToArray();

        wheel.spinButton!.Click();
        Backend.Host.Wait(wheel.Asking);
        // The backend has already counted the spin here, but the bar must still show 0 until the
        // turn ends, or it would give the result away early.
        var whileTurning = (wheel.progress!.Spin!.Point, marks[0].unlocked);
        SpinToPrize(wheel);
        var reached = (marks[0].unlocked, marks[0].button!.IsInteractable(), marks[1].unlocked);
        // Read after the spin, since its prize may be gold too. The difference of 100 then belongs
        // to the point reward alone.
        var gold = Player.Balance(BackendLedger.Igc);
        marks[0].button!.Click();
        Backend.Host.Wait(wheel.progress.Claiming);
        // The button is disabled by now, so the handler is called directly to prove that it
        // refuses a second claim itself. The route's count must stay at 1.
        wheel.progress.OnRewardClicked(marks[0]);
        Backend.Host.Wait(wheel.progress.Claiming);

        Assert.Equal([(1, false), (5, false), (10, false), (20, false)], locked);
        Assert.Equal((0, false), whileTurning);
        // One spin gives one point, which reaches the mark at 1 but not the one at 5.
        Assert.Equal((true, true, false), reached);
        Assert.Equal(1, Backend.Calls(PointRoute));
        Assert.Equal((true, false, false), (marks[0].unlocked, marks[0].canClaimed, marks[0].button!.IsInteractable()));
        Assert.Equal((gold + 100, gold + 100), (Player.Balance(BackendLedger.Igc), (int)IGC.Value));
        Assert.True(World.FindFirst<UIRewardPopup>()?.Popup.IsVisible);
    }

    [Fact]
    public void A_point_reward_the_backend_refuses_leaves_its_mark_claimable_and_grants_nothing()
    {
        var wheel = Build();
        Balances(60, 0);
        wheel.spinButton!.Click();
        SpinToPrize(wheel);
        // Taken after the spin, so the comparison covers just the refused claim and not the price
        // or the prize.
        var before = Player.Snapshot();
        _clocked.Service.Faults.Arm(PointRoute, BackendFault.Status(409));

        Marks(wheel)[0].button!.Click();
        Backend.Host.Wait(wheel.progress!.Claiming);

        Assert.Equal((true, true), (Marks(wheel)[0].canClaimed, Marks(wheel)[0].button!.IsInteractable()));
        Assert.Equal(before, Player.Snapshot());
        Assert.Null(World.FindFirst<UIRewardPopup>());
    }
}
