/*
 * Checks what the campaign end view shows, grants and reports to the local backend after a won or
 * lost map. Show opens the view for the first delivered map and waits for its Showing to finish. A
 * win is ended and claimed on the backend, and Continue then brings the backend's balances into
 * the game. Two tests leave the view out and call GrantMapRewards, which adds to the static
 * GameGlobals.PendingRewards, so they empty that list first.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.campaign;
using game.lobby.endgame;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.meta.rewards;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Lobby.Campaign;

/// <summary>The campaign end view of a signed-in player of the local backend on the local profile, with the delivered campaign.</summary>
[ServicesHost]
public sealed class EndCampaignViewTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public EndCampaignViewTests()
    {
        BootLoader.SelectProfile("Local");
        Localization.SetLanguage(Localization.DefaultLanguage);
        _backend.Login();
        // Login has to come first, because the stored campaign state is addressed by the signed-in
        // user's id.
        _backend.Services.Backend.Documents.UpdatePlayer<CampaignState>(_backend.User.UserId, state => (state.Stamina, state.StaminaCountedAt) = (60, 0));
        // A step lasts a tenth of a second, which the waits counted in steps rely on.
        _backend.Host.FixedStep = 0.1;
    }

    public void Dispose() => _backend.Dispose();

    private static CampaignMapConfig First => GameCampaignConfig.Ins!.maps[0];

    /// <summary>
    /// Looked up again at every read, so an assertion sees the balance the backend holds at that
    /// moment.
    /// </summary>
    private Account Account => _backend.Services.Backend.Accounts.Find(_backend.User.UserId)!;

    private EndCampaignPVEView Show(bool won)
    {
        var view = EndCampaignPVEView.Show(won, First);
        _backend.Host.Wait(() => view.Showing);
        return view;
    }

    [Fact]
    public void A_lost_map_shows_the_defeat_leaves_the_progress_and_offers_continue_after_a_second()
    {
        var view = Show(won: false);

        Assert.True(view.DefeatedText!.SceneObject.ActiveSelf);
        Assert.False(view.VictoryNode!.ActiveSelf);
        Assert.False(UserCampaign.Ins.FindMap(First.id)!.completed);
        Assert.Equal(0, _backend.Calls("campaign/map-end"));
        // Five steps are half a second, so the button's delay of one second has not yet passed.
        _backend.Host.Step(5);
        Assert.False(view.continueButton!.SceneObject.ActiveSelf);
        _backend.Host.RunUntil(() => view.continueButton.SceneObject.ActiveSelf, 8, "continue shows after 1 s");
    }

    [Fact]
    public void A_won_map_is_ended_on_the_backend_lists_its_rewards_completes_the_map_and_continue_takes_the_backends_balances()
    {
        // The backend has to know of the start before it accepts the end; the test of a refused
        // end leaves this call out and gets no rewards.
        Assert.Equal(ResponseCode.SUCCESS, _backend.Run(() => GameService.CampaignMapStart(1, 1)).code);
        // Read after the start and before the view opens, so the later difference of 200 comes
        // from ending and claiming the map.
        var igc = Account.Igc;
        using var log = Log.Capture();

        var view = Show(won: true);

        Assert.True(view.VictoryNode!.ActiveSelf);
        Assert.Equal(2, view.container!.Transform.ChildCount);
        // The view has taken the granted rewards into its list, so nothing is left pending for
        // another screen.
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.True(UserCampaign.Ins.FindMap(First.id)!.completed);
        Assert.NotNull(UserCampaign.Ins.FindMap(GameCampaignConfig.Ins!.maps[1].id));
        Assert.Equal((1, 1), (_backend.Calls("campaign/map-end"), _backend.Calls("campaign/claim-reward")));
        Assert.DoesNotContain(log.Lines, static line => line.Message.Contains(nameof(GameService.CampaignClaimReward), StringComparison.Ordinal));
        Assert.Equal(igc + 200, Account.Igc);

        view.Continue();
        _backend.Host.Wait(() => view.CurrencyUpdate);

        // The backend's account already held the reward before Continue; the game's own balance is
        // compared only after the currency update has finished.
        Assert.Equal(Account.Igc, (int)IGC.Value);
        Assert.Null(EndCampaignPVEView.Ins);
    }

    [Fact]
    public void A_refused_end_lists_nothing_but_still_completes_the_map()
    {
        // No start was sent to the backend, so it refuses the end. The player's local progress is
        // completed all the same.
        var view = Show(won: true);

        Assert.Equal(0, view.container!.Transform.ChildCount);
        Assert.True(UserCampaign.Ins.FindMap(First.id)!.completed);
    }

    [Fact]
    public void Three_random_heroes_are_granted_after_the_other_rewards_as_one_reward()
    {
        GameGlobals.PendingRewards = [];
        _backend.Host.Enter();

        // The three hero rewards surround the currency on purpose: they collapse into one Stat
        // entry, placed after the currency although the first of them came before it.
        EndCampaignPVEView.GrantMapRewards([Reward(ItemType.ProgressUser, "1"), Reward(ItemType.IGC, "50"), Reward(ItemType.ProgressUser, "1"),
            Reward(ItemType.ProgressUser, "1")]);
        // The grant leads to a call of user/energy, so the pending list is read only after that
        // call and a few more steps.
        _backend.Host.Wait(_backend.Services.Backend.WhenCalled("user/energy", 1));
        _backend.Host.Step(5);

        Assert.Equal([RewardKind.Currency, RewardKind.Stat], GameGlobals.PendingRewards.Select(static entry => entry.kind));
        Assert.Equal(GameGlobals.kProgressUserName, GameGlobals.PendingRewards[1].DisplayName);
    }

    [Theory]
    [InlineData(1, 80)]
    [InlineData(-1, 40)]
    public void Hero_experience_is_doubled_only_while_the_bonus_dates_hold(int hoursLeft, int granted)
    {
        var now = Time.UtcNow;
        // The bonus began a day ago. With 1 it has an hour left and 40 becomes 80; with -1 it
        // ended an hour ago and 40 stays 40.
        GameService.HeroExpMultiBonus = new HeroExpMultiBonusData { fromDate = Date(now.AddDays(-1)), toDate = Date(now.AddHours(hoursLeft)) };
        GameGlobals.PendingRewards = [];

        EndCampaignPVEView.GrantMapRewards([Reward(ItemType.ExpHero, "40")]);

        Assert.Equal(granted, Assert.Single(GameGlobals.PendingRewards).RandomAmount);
    }

    private static CampaignMapReward Reward(ItemType kind, string data) => new() { itemId = (int)kind, data = data };

    /// <summary>
    /// The text holds the UTC time without an offset, and the invariant culture keeps its form the
    /// same on every machine.
    /// </summary>
    private static string Date(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
