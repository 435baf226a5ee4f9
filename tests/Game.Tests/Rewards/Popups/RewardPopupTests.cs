/*
 * Runs the immediate and the queued reward popup against the shared pending-reward list, and the
 * balance correction against a local backend. The constructor logs a player in, and the UI driver
 * runs on the backend's host, so disposing the backend is enough. Popup tests fill the pending
 * list, show a popup, wait for its correction and then read the cells. Correction tests change the
 * account on the backend and call the correction directly, without a popup.
 */
using Engine;
using Engine.Tests.UI;
using game.core;
using game.liveops.rewards;
using game.shop.currencies;
using Game.Tests.Framework.Ui;
using Game.Tests.Services;
using game_service;
using kolra.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Rewards.Popups;

/// <summary>The reward popups over the pending rewards, with the balance correction from the local backend on loopback.</summary>
[ServicesHost]
public sealed class RewardPopupTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly UiDriver _ui;

    public RewardPopupTests()
    {
        _ui = new UiDriver(_backend.Host);
        _backend.Login();
    }

    public void Dispose() => _backend.Dispose();

    private static RewardEntry Progress() => GameGlobals.BuildRewardEntry(ItemType.ProgressUser, "1");

    private static RewardEntry Gold(int amount) => GameGlobals.BuildRewardEntry(ItemType.IGC, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Edits the account on the backend's side only, so the client's balance stays behind until a
    /// correction runs.
    /// </summary>
    private void SetBackend(Action<Account> change) => _backend.Services.Backend.Accounts.Update(_backend.User.UserId, change);

    /// <summary>
    /// The popup's correction is waited for before half a second of frames runs, so the checks see
    /// a popup whose backend request has ended.
    /// </summary>
    private void Settle(BaseRewardPopup popup)
    {
        _backend.Host.Wait(() => popup.Correction);
        _ui.Seconds(0.5f);
    }

    [Fact]
    public void Three_progress_entries_merge_into_one_cell_of_three_after_the_currency_and_the_pending_list_holds_the_two()
    {
        // The gold stands between the progress entries, so merging has to gather them from the
        // whole list: 1 + 1 + 1 becomes one cell of 3, placed after the gold.
        GameGlobals.PendingRewards.AddRange([Progress(), Progress(), Gold(120), Progress()]);

        var popup = UIRewardPopup.Show();
        Settle(popup);

        Assert.Equal([(RewardKind.Currency, "120"), (RewardKind.Stat, "3")],
            popup.Cells.Select(cell => (cell.Reward.kind, cell.Reward.Description)));
        Assert.Equal("x3", popup.Cells[1].amountText!.text);
        Assert.Equal(BaseRewardPopup.kRandomStuffLabel, popup.Cells[1].Reward.DisplayName);
        // Merging also rewrites the pending list, which now holds the two entries the cells show
        // in place of the four added.
        Assert.Equal(popup.Cells.Select(cell => cell.Reward), GameGlobals.PendingRewards);
    }

    [Fact]
    public void A_single_progress_entry_stays_as_it_is()
    {
        var single = Progress();
        GameGlobals.PendingRewards.Add(single);

        var popup = UIRewardQueuePopup.Show();
        Settle(popup);

        // With nothing to merge, the very same entry object reaches the cell, not a rebuilt copy.
        Assert.Same(single, Assert.Single(popup.Cells).Reward);
        Assert.Equal("x1", popup.Cells[0].amountText!.text);
    }

    [Fact]
    public void The_queued_popup_waits_behind_another_queued_one_while_the_immediate_one_shows_at_once()
    {
        JournalPopup.Register();
        var journal = new List<string>();
        var first = JournalPopup.Show(journal, "first");
        GameGlobals.PendingRewards.Add(Gold(5));

        var queued = UIRewardQueuePopup.Show();
        var immediate = UIRewardPopup.Show();
        _ui.Seconds(0.5f);
        Assert.True(immediate.Popup.IsVisible);
        Assert.False(queued.Popup.IsVisible);

        first.Hide();
        _ui.Seconds(1);
        Assert.True(queued.Popup.IsVisible);
        // Lets the queued popup's correction end before the test disposes the host.
        Settle(queued);
    }

    [Fact]
    public void Closing_empties_the_pending_list_so_the_next_popup_shows_no_cells()
    {
        GameGlobals.PendingRewards.AddRange([Gold(10), Progress()]);
        var popup = UIRewardQueuePopup.Show();
        Settle(popup);
        Assert.Equal(2, popup.Cells.Count);

        popup.closeButton!.Click();
        _ui.Seconds(1);
        Assert.Empty(GameGlobals.PendingRewards);
        // A closed popup may already be destroyed, so its visibility is read only while it is
        // alive.
        Assert.False(popup.IsAlive() && popup.Popup.IsVisible);

        var again = UIRewardPopup.Show();
        Settle(again);
        Assert.Empty(again.Cells);
    }

    [Theory]
    [InlineData(650, false, 650, new[] { 150 })]
    [InlineData(500, false, 500, new int[0])]
    [InlineData(650, true, 500, new int[0])]
    public void The_correction_adds_the_backend_difference_only_from_an_answer_that_succeeded(int backendGold, bool infoFails, double expected, int[] gains)
    {
        IGC.SetValue(500);
        SetBackend(account => account.Igc = backendGold);
        if (infoFails)
        {
            // One request succeeds while the backend already holds 650, and only then is the fault
            // armed. The value staying at 500 shows that the correction does not fall back on that
            // earlier answer.
            _backend.Host.Wait(GameService.GetUserInfo);
            _backend.Services.Backend.Faults.Arm("user/info", BackendFault.Status(500));
        }
        var added = new List<int>();
        // Gains in other currencies are recorded as 0 and filtered out below, so only gold counts:
        // from 500 to 650 is one gain of 150, and equal balances give none.
        UserCurrency.Ins.OnCurrencyAdded += (currency, _) => added.Add(currency.name == IGC.CurrencyName ? currency.Modifier : 0);

        _backend.Host.Wait(UserBalanceCorrection.UpdateCurrency);

        Assert.Equal(expected, IGC.Value);
        Assert.Equal(gains, added.Where(gain => gain != 0));
    }

    [Fact]
    public void The_correction_sets_hero_experience_and_the_experience_stat_from_the_backend()
    {
        SetBackend(account => (account.HeroExp, account.Level, account.Experience) = (340, 3, 25));

        _backend.Host.Wait(UserBalanceCorrection.UpdateCurrency);

        Assert.Equal(340, HeroExp.Amount);
        // The backend keeps a level and the experience within it, while the stat is a running
        // total: the total for level 3 plus 25.
        Assert.Equal(25 + (int)GameGlobals.TotalExperienceForLevel(3), UserStatIds.Experience.AsInt);
    }
}
