/*
 * Runs the login step against an in-process backend that counts calls and can be told to fail.
 * Control enters in two ways: RunStep calls OnStep on the GameUpdateLogin component to settle a
 * match left unfinished, and CoreHandler.UpdateLogin, or the component's static reads, handle a
 * new day. The constructor logs in, saves the user data and adds the component before each test,
 * so the tests only set the state they care about. Results are read from the shared user, shop and
 * energy state and from what was announced or saved.
 */
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.core;
using game.playerdata;
using game.shop;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.GameCore;

/// <summary>The game's login step: the unfinished match at boot and the new-day reads, over loopback.</summary>
[ServicesHost]
public sealed class GameLoginStepTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    public GameLoginStepTests()
    {
        // Saving after the login leaves the dirty flag clear, so a test that later finds it set
        // knows the step changed the data. The component is then given one frame before a test
        // uses it.
        _backend.Login();
        UserSaveData.Ins.Save();
        new SceneObject("Game login").AddComponent<GameUpdateLogin>();
        _backend.Host.Step(1);
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A loss ends a winning streak at -1 and lengthens a losing one: 3 and 0 both become -1, and
    /// -2 becomes -3. The stored match id returns to its default, and the save data is left dirty
    /// rather than already saved.
    /// </summary>
    [Theory]
    [InlineData(3, -1)]
    [InlineData(-2, -3)]
    [InlineData(0, -1)]
    public void A_match_the_app_stopped_in_counts_as_a_loss_at_the_next_boot_and_its_backend_match_is_not_used_again(int streak, int after)
    {
        UserStatIds.SetPvpStreak(streak);
        UserSaveData.Ins.playingPVP = true;
        UserSaveData.Ins.matchId = "started-match";

        var completed = RunStep();

        Assert.True(completed);
        Assert.Equal((after, false, true), (UserStatIds.PvpStreak, UserSaveData.Ins.playingPVP, UserSaveData.Ins.dirty));
        Assert.Equal(UserSaveData.kDefaultMatchId, UserSaveData.Ins.matchId);
    }

    [Fact]
    public void A_co_op_match_the_app_stopped_in_leaves_no_stored_match_and_no_loss_at_the_next_boot()
    {
        UserStatIds.SetPvpStreak(2);
        UserSaveData.Ins.playingCoop = true;
        UserSaveData.Ins.matchId = "started-coop-match";

        var completed = RunStep();

        Assert.True(completed);
        // Unlike the PvP case, the streak of 2 is untouched; only the flag and the match id are
        // cleared.
        Assert.Equal((2, false, true), (UserStatIds.PvpStreak, UserSaveData.Ins.playingCoop, UserSaveData.Ins.dirty));
        Assert.Equal(UserSaveData.kDefaultMatchId, UserSaveData.Ins.matchId);
    }

    [Fact]
    public void Without_an_unfinished_match_the_step_only_completes()
    {
        UserStatIds.SetPvpStreak(2);

        Assert.True(RunStep());
        Assert.Equal((2, false), (UserStatIds.PvpStreak, UserSaveData.Ins.dirty));
    }

    /// <summary>
    /// The first row has remote data but the same day, so nothing moves. The second has a new day
    /// without remote data, so the online time and the news switch are reset locally.
    /// </summary>
    [Theory]
    [InlineData(true, false, 90f, true)]
    [InlineData(false, true, 0f, false)]
    public void A_same_day_login_changes_nothing_and_without_remote_data_a_new_day_only_resets_the_counters(bool storeRemoteData,
        bool newDay, float onlineAfter, bool newsOffAfter)
    {
        StoreRemoteData(storeRemoteData);
        UserSaveData.Ins.timeOnlineCount = 90;
        UserSaveData.Ins.newsOff = true;

        CoreHandler.UpdateLogin(newDay);

        Assert.Equal((onlineAfter, newsOffAfter), (UserSaveData.Ins.timeOnlineCount, UserSaveData.Ins.newsOff));
        // Call counts cannot be negative, so a sum of zero means that none of the three addresses
        // was asked.
        Assert.Equal(0, _backend.Calls("user/energy") + _backend.Calls("shop/igc-daily-reward") + _backend.Calls("shop/rent"));
    }

    [Fact]
    public void A_new_day_reads_energy_the_day_reward_and_the_rent_shop_in_the_background()
    {
        StoreRemoteData(true);
        // The backend gets values that differ from the local ones, energy 44 against 1, so each
        // read leaves a visible trace.
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.Energy = 44);
        _backend.Services.Backend.Documents.UpdateCatalogue<RentShopCatalogue>(catalogue => catalogue.Heroes = [new HeroOffer("r1", 4, 2)]);
        Energy.SetAmount(1);
        GameService.DailyIGCRewardData = null;
        var announced = 0;
        GameManager.Ins.Observers.AddListener(ShopMessages.RentShopChanged, _ => announced++);

        // The three reads finish in no promised order, so the wait covers all of their effects
        // before anything is checked.
        NewDayLogin(() => announced == 1 && Energy.Value == 44 && GameService.DailyIGCRewardData is not null);

        Assert.Equal("r1", Assert.Single(ShopSaveData.Ins.ShopRentData!.hero)._id);
        // Loading the file again shows that the rent shop was written to storage and not only
        // changed in memory.
        var saved = LocalData.Ins.Files.Load<ShopSaveData>(LocalData.EncodeString(nameof(ShopSaveData)), LocalData.kDefaultPassword);
        Assert.Equal("r1", Assert.Single(saved.ShopRentData!.hero)._id);
    }

    [Fact]
    public void Failed_reads_keep_the_energy_and_the_last_good_rent_shop()
    {
        var lastGood = new ShopRendResult { hero = [new RemoteHeroData { _id = "kept" }] };
        ShopSaveData.Ins.ShopRentData = lastGood;
        Energy.SetAmount(7);
        var faults = _backend.Services.Backend.Faults;
        // Two kinds of failure are covered: an HTTP 500 status, and a 200 answer whose body
        // carries an error code.
        faults.Arm("user/energy", BackendFault.Status(500));
        faults.Arm("shop/rent", BackendFault.Body(200, """{"code":500}"""));
        var announced = 0;
        GameManager.Ins.Observers.AddListener(ShopMessages.RentShopChanged, _ => announced++);

        // The reads are run directly rather than through UpdateLogin, so both have ended when the
        // unchanged state is checked.
        _backend.Run(GameUpdateLogin.CheckEnergy);
        _backend.Run(GameUpdateLogin.GetShopRentData);

        Assert.Equal(7, Energy.Value);
        Assert.Same(lastGood, ShopSaveData.Ins.ShopRentData);
        Assert.Equal(0, announced);
    }

    /// <summary>
    /// Subscribes before calling OnStep and pumps no frames, so true means that the step completed
    /// within the call itself.
    /// </summary>
    private bool RunStep()
    {
        var step = World.FindFirst<GameUpdateLogin>()!;
        var completed = false;
        step.onStepCompleted += () => completed = true;
        step.OnStep();
        return completed;
    }

    private static void StoreRemoteData(bool on) => GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = on };

    /// <summary>Runs a new-day login update on the main thread and pumps it until the background reads have done their part.</summary>
    private void NewDayLogin(Func<bool> done) => _backend.Run(async () =>
    {
        CoreHandler.UpdateLogin(true);
        while (!done())
        {
            // Yielding on every turn hands the main thread back, which lets the background reads
            // continue between checks.
            await Task.Yield();
        }
    });
}
