/*
 * Checks the countdown label and the currency balance that embeds one, with simulated time moved
 * on by a UI driver. Each test starts with a new driver on a wallet's host and a countdown whose
 * end event adds to _ends. The tests advance time through Seconds, Frames or NextTick, then
 * compare text, remaining seconds and the number of ends. The balance tests build a row through
 * Balance and change amounts through Wallet.Of, so the label has to pick up the change by itself.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.PlayerData;
using kolra.ui.helpers;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace Game.Tests.Framework.Ui;

/// <summary>Countdown labels on real-time ticks, and balances with the countdown to their next growth step.</summary>
public sealed class CountdownAndBalanceTests : IDisposable
{
    private readonly UiDriver _ui = new(new Wallet().Host);
    private readonly UICountDownTime _countdown;
    private int _ends;

    public CountdownAndBalanceTests()
    {
        _countdown = TestCountdowns.Make(_ui.Canvas);
        _countdown.OnEndCountdown += () => _ends++;
    }

    public void Dispose() => _ui.Dispose();

    private static string Shown(double seconds) => CommonUtils.FormatDuration(seconds);

    /// <summary>Runs to just after the ticker's next tick.</summary>
    private void NextTick()
    {
        // The tick time is read once before the wait, which gives the wait a fixed target; the
        // extra frame lets the countdown act on that tick.
        var next = _countdown.TickInterval.NextTickTime;
        _ui.Host.RunUntil(() => Time.RealtimePrecise >= next, 120);
        _ui.Frame();
    }

    [Fact]
    public void A_start_of_0_4_s_on_a_1_s_tick_shows_zero_after_the_first_tick_and_ends_one_tick_later()
    {
        // 0.4 s is shorter than one tick, so the first tick brings Seconds to 0 with the countdown
        // still running, and the second one raises the end.
        _countdown.StartWithDuration(0.4f);
        Assert.Equal(Shown(0), _countdown.timeText!.text);

        NextTick();
        Assert.Equal((0f, 0, true), (_countdown.Seconds, _ends, _countdown.Counting));
        NextTick();
        Assert.Equal((1, false), (_ends, _countdown.Counting));
        NextTick();
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_second_start_replaces_the_first_and_the_countdown_ends_once_after_it()
    {
        _countdown.StartWithDuration(5);
        _ui.Seconds(0.5f);
        _countdown.StartWithDuration(2);
        Assert.Equal(Shown(2), _countdown.timeText!.text);
        var started = Time.RealtimePrecise;

        _ui.Host.RunUntil(() => _ends > 0, 600);
        // Two ticks bring 2 down to 0 and a third ends the countdown, hence about 3 s after the
        // second start and not 2.
        Assert.InRange(Time.RealtimePrecise - started, 2.9, 3.1);
        _ui.Seconds(6);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_countdown_hidden_for_ten_minutes_reaches_zero_on_its_first_tick_when_shown_and_ends_a_tick_later()
    {
        _countdown.StartWithDuration(60);
        _ui.Seconds(1.5f);
        _countdown.SceneObject.SetActive(false);
        // With a step of 1 s, 600 frames cover the ten minutes. Seconds stays at 59, the result of
        // the single tick in the first 1.5 s, because the hidden countdown does not tick.
        _ui.Host.FixedStep = 1;
        _ui.Frames(600);
        _ui.Host.FixedStep = 1.0 / 60;
        Assert.Equal((59f, 0), (_countdown.Seconds, _ends));

        _countdown.SceneObject.SetActive(true);
        _ui.Frame();
        Assert.Equal((0f, 0, Shown(0)), (_countdown.Seconds, _ends, _countdown.timeText!.text));
        NextTick();
        Assert.Equal(1, _ends);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_start_of_no_time_after_a_finished_countdown_changes_nothing_and_raises_nothing(float seconds)
    {
        // This start reaches zero on the first tick and ends on the second, so 2.5 s is enough to
        // bring _ends to 1 before the start under test.
        _countdown.StartWithDuration(0.5f);
        _ui.Seconds(2.5f);
        Assert.Equal(1, _ends);

        _countdown.StartWithDuration(seconds);
        _ui.Seconds(3);

        Assert.Equal((1, false, Shown(0)), (_ends, _countdown.Counting, _countdown.timeText!.text));
    }

    private UICurrency Balance(int currency)
    {
        var row = UiFactory.Element(_ui.Canvas, "Balance");
        // The row stays inactive until currency, label and countdown are assigned, so the balance
        // first wakes with all of them in place.
        row.SceneObject.SetActive(false);
        var balance = row.SceneObject.AddComponent<UICurrency>();
        balance.currencyId = new CurrencyId(currency);
        balance.valueText = UiFactory.Label(row, "", 24, Color.White, name: "Value");
        balance.growCountdown = TestCountdowns.Make(row);
        row.SceneObject.SetActive(true);
        return balance;
    }

    [Fact]
    public void A_balance_at_its_growth_cap_hides_the_growth_countdown_and_one_unit_spent_shows_it_with_the_time_to_the_next_unit()
    {
        var balance = Balance(Wallet.Energy);
        Assert.Equal("20", balance.valueText!.text);
        Assert.False(balance.growCountdown!.SceneObject.ActiveSelf);

        Wallet.Of(Wallet.Energy).AddValue(-1);

        Assert.Equal("19", balance.valueText.text);
        Assert.True(balance.growCountdown.SceneObject.ActiveSelf);
        Assert.Equal(600f, balance.growCountdown.Seconds, 1);
    }

    [Fact]
    public void While_the_collect_animation_draws_the_balance_a_change_leaves_its_text_and_hidden_it_follows_no_more()
    {
        var balance = Balance(Wallet.Gold);
        var gold = Wallet.Of(Wallet.Gold);
        gold.AddValue(70);
        Assert.Equal("100", balance.valueText!.text);

        balance.CollectHandlerListening = true;
        gold.AddValue(50);
        // The wallet went from 100 to 150 while the text stood still, so half way shows 100 + 0.5
        // * 50 = 125, and ShowLastValue returns to 100.
        balance.ShowLastValueWithPercent(0.5f);
        Assert.Equal("125", balance.valueText.text);
        balance.ShowLastValue();
        Assert.Equal("100", balance.valueText.text);

        balance.CollectHandlerListening = false;
        balance.SceneObject.SetActive(false);
        // The wallet now holds 151, which the inactive label picks up only when it is activated
        // again.
        gold.AddValue(1);
        Assert.Equal("100", balance.valueText.text);
        balance.SceneObject.SetActive(true);
        Assert.Equal("151", balance.valueText.text);
    }

    [Fact]
    public void A_balance_of_a_currency_the_player_does_not_have_shows_nothing()
    {
        var balance = Balance(999);

        Assert.Equal("", balance.valueText!.text);
        // Passes if the growth countdown is hidden, and also if it is visible but not counting.
        Assert.False(balance.growCountdown!.SceneObject.ActiveSelf && balance.growCountdown.Counting);
    }
}
