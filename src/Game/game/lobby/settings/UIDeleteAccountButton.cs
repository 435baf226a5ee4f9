using Engine;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using game_service;
using kolra;
using kolra.boot.accounts;
using kolra.remotedata;
using kolra.userdata;

namespace game.lobby.settings;

/// <summary>
/// The settings entry that deletes the account: it shows while a cloud account is signed in. A click asks in a
/// one-button confirmation; confirming deletes the account with all its data on the services behind a loading popup,
/// and a deleted account's data is dropped from the device, the popups are cleared and the game boots again to the
/// sign-in panel. A failed deletion only takes the loading popup away.
/// </summary>
public sealed class UIDeleteAccountButton : Component
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClick;
        }
    }

    protected override void Start() => SceneObject.SetActive(Authenticate.CurrentUser is not null);

    public void OnClick() =>
        ConfirmationPopup.ShowInfo(ScriptLocalization.TXT_DELETE_ACCOUNT.ToUpperInvariant(), ScriptLocalization.TXT_DELETE_ACCOUNT_CONFIRMATION,
            ScriptLocalization.TXT_DELETE, () => _ = DeleteAccount());

    /// <summary>Deletes the account and, once it is gone, signs out and drops its data from the device.</summary>
    public static async Task DeleteAccount()
    {
        var loading = LoadingPopup.Show();
        // The deletion removes the account's session node and backend account: neither is a sign-in elsewhere.
        var watching = GameService.UserData is not null;
        var ping = World.FindFirst<GameServicePing>();
        GameService.StopListenSessionIdChanged();
        ping?.StopPing();
        bool deleted;
        try
        {
            deleted = await Authenticate.DeleteAccount();
        }
        catch (Exception failure)
        {
            Log.Warning("The account was not deleted: " + failure.Message);
            deleted = false;
        }
        finally
        {
            loading.Hide();
        }
        if (!deleted)
        {
            if (watching)
            {
                GameService.ListenSessionIdChanged();
            }
            ping?.StartPing();
            return;
        }
        RemoteDataManager.CleanUp();
        GameService.OnLogout();
        Authenticate.Logout();
        LocalData.DeleteAll();
        UiSystem.Require().Popups.HideAll();
        BootScene.Reboot();
    }
}
