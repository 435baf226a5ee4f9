/*
 * Boots the whole game against a local backend, signs in as a guest and checks the state of the
 * new account once the lobby is visible. One test plays the first deck into a bot match on the
 * backend; the other compares the medals with the backend's account and looks for popups or
 * rewards that a new player should not get. Both drive the boot through BootRun, first to the
 * sign-in panel and then to the lobby, and reset the localization at the end even when an
 * assertion fails.
 */
using Backend.Contract;
using Engine;
using Engine.UI;
using game.competition;
using game.liveops.rewards.season;
using game.lobby;
using game.lobby.view;
using game.network;
using game.playerdata;
using game_service;
using Game.Tests.Services;
using kolra.meta.progress;
using kolra.userdata;

namespace Game.Tests.Boot;

/// <summary>A new account's first lobby in each profile with the backend: the medal it starts with and the notices it gets.</summary>
[ServicesHost]
public sealed class NewAccountLobbyTests
{
    /// <summary>
    /// Frames the lobby runs before the checks that nothing shows; without them a notice that comes
    /// up a little after the lobby would be missed.
    /// </summary>
    private const int kLobbyFrames = 600;

    /// <summary>
    /// A popup that exists but is inactive, itself or through a parent, does not count as showing.
    /// </summary>
    private static bool Showing<T>() where T : Component => World.FindAll<T>().Any(static popup => popup.SceneObject.ActiveInHierarchy);

    /// <summary>A new account's first deck, as the lobby holds it, registers a bot match on the backend in each remote profile.</summary>
    [Theory]
    [InlineData("Local")]
    [InlineData("Dev")]
    [InlineData("LocalNetwork")]
    [InlineData("Live")]
    public void A_new_account_s_first_deck_is_a_valid_team_on_the_backend(string profile)
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        try
        {
            BootRun.Boot(backend, profile);
            host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
            BootRun.Guest(host);
            host.StepUntil(() => LobbyView.Ins is { } lobby && lobby.View.IsVisible, BootRun.kBootFrames, "the lobby");

            // The match has to be created first, since the play request names it by its id; the
            // deck sent is the one the lobby holds, so a success code means the backend accepted
            // that team.
            var matchId = backend.Run(() => GameService.CreateMatch(Backend.Contract.Records.BetCurrency.NONE)).matchId;
            var start = backend.Run(() => GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, "bot", GameType.PVP, true));

            Assert.Equal(ResponseCode.SUCCESS, start.code);
        }
        finally
        {
            Localization.Reset();
        }
    }

    /// <summary>
    /// The first value is a profile booted before the one under test, on the same backend. The row
    /// "Local", "Dev" thus checks that an earlier guest's lobby leaves nothing behind that the next
    /// one would take for a medal change.
    /// </summary>
    [Theory]
    [InlineData(null, "Local")]
    [InlineData(null, "Dev")]
    [InlineData("Local", "Dev")]
    [InlineData(null, "LocalNetwork")]
    [InlineData(null, "Live")]
    public void A_new_account_starts_at_the_backends_medal_and_its_first_lobby_tells_of_no_medal_change_nor_season_end(string? before, string profile)
    {
        using var backend = new LocalBackend();
        var host = backend.Host;
        try
        {
            if (before is not null)
            {
                BootRun.Boot(backend, before);
                host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel of the profile before");
                BootRun.Guest(host);
                host.StepUntil(() => LobbyView.Ins is { } lobby && lobby.View.IsVisible, BootRun.kBootFrames, "the lobby before");
                host.Step(kLobbyFrames);
            }
            BootRun.Boot(backend, profile);
            host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
            BootRun.Guest(host);
            host.StepUntil(() => LobbyView.Ins is { } lobby && lobby.View.IsVisible, BootRun.kBootFrames, "the lobby");
            host.Step(kLobbyFrames);

            var account = backend.Services.Backend.Accounts.Find(UserData.UserId)!;
            // For a new account the highest medal must equal the current one, so both are compared
            // with the backend's single figure.
            Assert.Equal((account.CurrentMedal, account.CurrentMedal), (UserSaveData.Ins.currentMedal, UserSaveData.Ins.highestMedal));
            Assert.False(Showing<RankUpdatePopup>(), "the medal change popup shows");
            // A hidden popup is not enough: an armed trigger would still bring the notice up
            // later, so the waiting state is checked too.
            Assert.False(PendingTriggers.TryGetArmed(TriggerHandler.kMedalUpdated, out _), "the medal change waits");
            Assert.False(Showing<SeasonEndPopup>(), "the season end popup shows");
            Assert.False(UserArena.Ins.CanClaimLeagueReward, "a season's league reward waits");
        }
        finally
        {
            Localization.Reset();
        }
    }
}
