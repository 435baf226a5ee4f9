using game_service;
using kolra.boot.accounts;
using kolra.meta.progress;
using kolra.remotedata;
using kolra.userdata;

namespace game.boot;

/// <summary>Ends the player's session on this device and boots again to the sign-in panel.</summary>
public static class AccountSession
{
    /// <summary>
    /// Sends the online time counted and what the player's cloud documents have queued, signs out of the cloud and the backend, drops the
    /// signed-out account's data from the device (its copy stays in the cloud) and boots again.
    /// </summary>
    public static void SignOut()
    {
        LocalData.Get<UserOnlineReward>()?.Logout();
        RemoteDataManager.Update();
        Authenticate.Logout();
        GameService.OnLogout();
        RemoteDataManager.CleanUp();
        LocalData.DeleteAll();
        BootScene.Reboot();
    }
}
