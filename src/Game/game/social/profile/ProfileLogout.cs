using Engine.UI;
using game.battle.modes.pvp;
using game.core;
using game.lobby;
using game.playerdata;
using game_service;
using kolra.boot.accounts;
using kolra.meta.progress;
using kolra.remotedata;
using kolra.userdata;

namespace game.social.profile;

/// <summary>
/// The profile's logout, the same from the screen and the popup: the online time is sent and the profile trigger
/// disarmed, the remote player data, the backend session and the cloud sign-in end, the saved hero skins are
/// cleared, the leaderboards, the limited shop and the level track are marked to load afresh, every locally saved
/// player data entry is deleted, and the logout event goes out on the message bus.
/// </summary>
public static class ProfileLogout
{
    /// <summary>The lobby trigger of the profile.</summary>
    public const string kProfileTrigger = "UserProfile";

    public const string kLogoutEvent = P2PPlayState.kLogoutEvent;

    public static void Run()
    {
        LocalData.Get<UserOnlineReward>()?.Logout();
        PendingTriggers.Disarm(kProfileTrigger);
        RemoteDataManager.CleanUp();
        GameService.OnLogout();
        Authenticate.Logout();
        UserSaveData.Ins.skins.Clear();
        GameGlobals.PvpLeaderboardDirty = true;
        GameGlobals.WorldBossLeaderboardDirty = true;
        GameGlobals.LimitedShopFirstOpen = true;
        GameService.IsChangeUserLevel = true;
        LocalData.DeleteAll();
        MessageBus.Current.Send(kLogoutEvent);
    }
}
