/*
 * Opens the profile as a full screen or as a popup against a local backend and compares what both
 * show with the player's stored statistics, account type and sign-in method. The constructor logs
 * a player in and loads the reward levels before a test runs, and OpenView or OpenPopup then lets
 * frames pass so that the shown texts and buttons can be read. Account data, save data and the
 * selected profile are static, so tests set them before opening a view. Dispose clears the
 * selected profile so that it does not reach the next test.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.settings;
using game.playerdata;
using game.shop.soulstone;
using game.social.profile;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.userdata.stats;
using LocalServices.Backend.State;

namespace Game.Tests.Social;

/// <summary>The profile screen and popup for a signed-in player of the local backend: the record, the account buttons, the premium purchase and the logouts.</summary>
[ServicesHost]
public sealed class UserProfileTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own backend and login.
    /// </summary>
    private readonly LocalBackend _backend = new();

    public UserProfileTests()
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        _backend.Login();
        _backend.Run(GameService.GetListRewardLevel);
        CountryLookup.SaveCountry("FR");
    }

    public void Dispose()
    {
        GlobalConfig.SelectedProfile = null;
        _backend.Dispose();
    }

    private static IReadOnlyList<UiPopup> Popups => UiSystem.Require().Popups.Visible;

    /// <summary>
    /// One frame runs between building the view and sending the show event, and thirty more follow
    /// before the view is handed back for reading.
    /// </summary>
    private UserProfileView OpenView()
    {
        var view = UserProfileViewLook.Build();
        _backend.Host.Step(1);
        UiSystem.Require().Bus.Send(UserProfileView.kShowEvent);
        _backend.Host.Step(30);
        return view;
    }

    private UserProfilePopup OpenPopup()
    {
        var popup = UserProfilePopup.Show();
        _backend.Host.Step(30);
        return popup;
    }

    /// <summary>
    /// With 3 wins and 1 loss the rate is 3 / 4, shown as 0.75, and 0 of 2 gives 0.00. With no
    /// matches there is nothing to divide by, so the fixed text appears.
    /// </summary>
    [Theory]
    [InlineData(0, 0, UserProfileStats.kWinRateFormat)]
    [InlineData(3, 1, "0.75")]
    [InlineData(0, 2, "0.00")]
    public void The_win_rate_is_the_share_of_wins_and_the_fixed_text_without_matches(int wins, int losses, string shown)
    {
        UserStatIds.SetPvpWins(wins);
        UserStatIds.SetPvpLosses(losses);

        var view = OpenView();

        Assert.Equal((wins.ToString(), losses.ToString(), shown), (view.winText!.text, view.loseText!.text, view.winRateText!.text));
    }

    [Fact]
    public void The_highest_rank_points_rise_to_the_rank_score_and_save_but_never_fall()
    {
        // The stored 1100 is below the rank score of 1200, so opening the popup raises it to 1200.
        UserSaveData.Ins.HighestRP = 1100;
        UserStatIds.SetRankingPoint(1200);

        var raised = OpenPopup().highestRPText!.text;
        // The dirty flag is read before the score changes again; a clear flag means the raised
        // value has been saved.
        var saved = !UserSaveData.Ins.dirty;
        UserStatIds.SetRankingPoint(900);
        // A score of 900 is below the stored 1200, so the update returns 1200 unchanged.
        var later = UserProfileStats.UpdateHighestRP();

        Assert.Equal(("1200", true, 1200), (raised, saved, later));
    }

    /// <summary>A save that never saw a rank score holds no highest rank points of its own, so the profile shows the backend's rank points.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(640)]
    public void A_new_save_shows_the_backend_s_rank_points_as_its_highest(int rankPoints)
    {
        // The points are changed on the backend's account, so a second login is needed to bring
        // them to the client.
        _backend.Services.Backend.Accounts.Update(GameService.UserData!.userID, account => account.RankingPoint = rankPoints);
        _backend.Login();

        Assert.Equal(rankPoints.ToString(), OpenPopup().highestRPText!.text);
    }

    /// <summary>The popup and the screen (with remote player data) offer the password change to a password account that is no commander.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void Only_a_password_account_other_than_a_commander_is_offered_the_password_change(int accountType, bool offered)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        // Creating the account with e-mail and password gives the current user a password sign-in,
        // the first condition for the button. The account type set next decides the rest: 2 is the
        // commander, 0 is not.
        _backend.Run(() => CloudBackend.Auth.CreateUserWithEmailAndPasswordAsync("player@example.com", "secret-42"));
        GameService.UserData!.accountType = accountType;

        var popup = OpenPopup().changePassObj!.ActiveSelf;
        var screen = OpenView().changePassObj!.ActiveSelf;

        Assert.Equal((offered, offered), (popup, screen));
    }

    [Fact]
    public void An_account_without_a_password_sign_in_is_not_offered_the_password_change()
    {
        // Type 0 rules out the commander refusal, so the hidden button can only come from the
        // missing password sign-in.
        GameService.UserData!.accountType = 0;

        Assert.False(OpenPopup().changePassObj!.ActiveSelf);
    }

    [Fact]
    public void Without_remote_player_data_the_screen_leaves_the_password_button_as_the_scene_has_it()
    {
        // With remote data off the screen does not touch the button, so it stays inactive even
        // though the account has a password.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        _backend.Run(() => CloudBackend.Auth.CreateUserWithEmailAndPasswordAsync("player@example.com", "secret-42"));

        var view = OpenView();

        Assert.False(view.changePassObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void A_commander_gets_an_information_popup_instead_of_the_soul_stone_exchange(int accountType, bool exchange)
    {
        GameService.UserData!.accountType = accountType;
        var view = OpenView();

        view.CGCExchangeBtn!.Click();
        _backend.Host.Step(30);

        // The two popups exclude each other: the exchange opens for type 0, and the information
        // popup, known by its upper-cased title, for type 2.
        Assert.Equal(exchange, Popups.Any(popup => popup.GetComponent<SoulstoneExchangePopup>() is not null));
        Assert.Equal(!exchange, Popups.Any(popup => popup.GetComponent<ConfirmationPopup>()?.titleText?.text
            == Localization.Get(UserProfileView.kCommanderTitleTerm).ToUpperInvariant()));
    }

    [Fact]
    public void A_completed_premium_purchase_hides_the_banner_at_once_and_rebuilds_the_track_with_premium()
    {
        var view = OpenView();
        var bannerBefore = view.premiumBanner!.ActiveSelf;
        var track = World.FindFirst<UserProfileListController>()!;
        // Premium is written straight into the backend state, so the test covers what follows a
        // purchase and not the purchase itself.
        _backend.Services.Backend.Documents.UpdatePlayer<LevelRewardState>(_backend.User.UserId, state => state.Premium = true);

        // The task is kept and not yet run to its end. Reading the banner here proves it is hidden
        // in the synchronous part, before the backend answers; running the task then rebuilds the
        // rows.
        var completing = view.PurchaseCompleted();
        var bannerAtOnce = view.premiumBanner.ActiveSelf;
        _backend.Run(() => completing);

        Assert.Equal((true, false), (bannerBefore, bannerAtOnce));
        Assert.All(track.userLevelList, row => Assert.True(row.premium));
    }

    /// <summary>Both logouts end the sessions, mark the leaderboards, the limited shop and the level track to load afresh and leave no player data.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_logout_resets_the_reload_flags_and_leaves_no_player_data(bool fromScreen)
    {
        (GameGlobals.PvpLeaderboardDirty, GameGlobals.WorldBossLeaderboardDirty, GameGlobals.LimitedShopFirstOpen) = (false, false, false);
        // A saved value other than 0 is needed to show that the logout clears it.
        UserSaveData.Ins.HighestRP = 4321;
        UserSaveData.Ins.Save();
        var events = 0;
        UiSystem.Require().Bus.Listen(ProfileLogout.kLogoutEvent, () => events++);
        Action logout = fromScreen ? OpenView().Logout : OpenPopup().Logout;
        // Cleared only after the view is open, so that a true value at the end comes from the
        // logout and not from opening the profile.
        GameService.IsChangeUserLevel = false;

        logout();

        Assert.Equal((true, true, true, true), (GameGlobals.PvpLeaderboardDirty, GameGlobals.WorldBossLeaderboardDirty,
            GameGlobals.LimitedShopFirstOpen, GameService.IsChangeUserLevel));
        Assert.Null(CloudBackend.Auth.CurrentUser);
        Assert.Equal(0, UserSaveData.Ins.HighestRP);
        // One logout raises the event once, although more than one session ends.
        Assert.Equal(1, events);
    }
}
